/*
 * Copies each glyph of raylib's default font into a BitmapFontFace, keeping only the alpha channel
 * as coverage.
 */
using Engine.UI.Text;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>Raylib's built-in bitmap font as a UI face: the last fallback when the machine has no TrueType font.</summary>
internal static class DefaultFontFace
{
    public static unsafe BitmapFontFace Create()
    {
        var font = RL.GetFontDefault();
        var size = Math.Max(1, font.BaseSize);
        var face = new BitmapFontFace("raylib-default", size, size * 0.8f);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var image = glyph.Image;
            var w = image.Width;
            var h = image.Height;
            var coverage = new byte[w * h];
            // ImageFormat converts in place, so it works on a copy and the font's own glyph image
            // stays intact.
            var copy = RL.ImageCopy(image);
            RL.ImageFormat(ref copy, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var data = (byte*)copy.Data;
            for (var p = 0; p < w * h; p++)
            {
                // Alpha is the fourth byte of each RGBA pixel: pixel 2 reads byte 11.
                coverage[p] = data[p * 4 + 3];
            }
            RL.UnloadImage(copy);
            // A glyph without an advance gets its width plus one: 5 wide advances 6.
            face.Add(glyph.Value, w, h, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX > 0 ? glyph.AdvanceX : w + 1, coverage);
        }
        return face;
    }
}
