/*
 * Draws a text label as textured quads in world space. Draw scales the font to the label's size,
 * measures the text to find its starting x, then calls Emit for each outline offset and once more
 * for the fill, all inside one quad batch. Emit moves a pen from glyph to glyph and hands the
 * corners to Vertex, which applies the world matrix. Measure and Emit must keep the same advance
 * rule, or centred and right-aligned text would drift.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Scene3D;

/// <summary>
/// Lays a label's text out with the font's glyph metrics on its local x-y plane (x right, y up, centred on the
/// origin) and draws the glyph quads through Raylib's batch, outline first.
/// </summary>
internal static unsafe class LabelDrawer
{
    /// <summary>
    /// Eight directions in units of outline thickness; 0.7 on both axes gives a length of about
    /// 0.99, so diagonals are as thick as the sides.
    /// </summary>
    private static readonly Vector2[] _outlineOffsets =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    public static void Draw(TextLabel label, Matrix4x4 world, FontLibrary fonts)
    {
        var font = label.Bold ? fonts.Bold : fonts.Regular;
        // Converts font pixels to label units: size 0.5 with a base size of 32 gives 0.015625 per
        // pixel.
        var scale = label.Size / font.BaseSize;
        var width = Measure(font, label.Text) * scale;
        var startX = label.Align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => -width,
            _ => -width * 0.5f,
        };
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        if (label.OutlineColor.A > 0f)
        {
            // Multiplying by the text's alpha fades both together: outline 0.8 with text 0.5 gives
            // 0.4.
            var outline = label.OutlineColor with { A = label.OutlineColor.A * label.Color.A };
            foreach (var o in _outlineOffsets)
            {
                Emit(label.Text, font, scale, startX, label.Size, world, outline, new Vector3(o * label.Size * 0.045f, 0.002f));
            }
        }
        Emit(label.Text, font, scale, startX, label.Size, world, label.Color, Vector3.Zero);
        Rlgl.End();
        // Unbinds the font atlas so that later batched shapes do not sample it.
        Rlgl.SetTexture(0);
    }

    private static float Measure(Font font, string text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = RL.GetGlyphIndex(font, rune.Value);
            var advance = font.Glyphs[index].AdvanceX;
            // A zero advance means the font gives none, so the glyph's width stands in.
            width += advance != 0 ? advance : font.Recs[index].Width;
        }
        return width;
    }

    private static void Emit(string text, Font font, float scale, float startX, float size, Matrix4x4 world, Color color, Vector3 offset)
    {
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        var pad = font.GlyphPadding;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        var pen = startX;
        // The text sits in the z = 0 plane and is read from −z; the outline is pushed a hair toward +z, behind it.
        foreach (var rune in text.EnumerateRunes())
        {
            var index = RL.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            // A space needs no quad but still advances the pen below.
            if (rune.Value != ' ')
            {
                // The quad and its atlas rectangle both grow by the padding on every side, so the
                // glyph keeps its place and scale: a width of 10 with padding 4 spans 18 atlas
                // pixels.
                var x0 = pen + (glyph.OffsetX - pad) * scale;
                // OffsetY counts down from the top of the line while local y points up, hence the
                // subtraction from half the size.
                var yTop = size * 0.5f - (glyph.OffsetY - pad) * scale;
                var x1 = x0 + (rec.Width + 2 * pad) * scale;
                var yBottom = yTop - (rec.Height + 2 * pad) * scale;
                var u0 = (rec.X - pad) / texW;
                var v0 = (rec.Y - pad) / texH;
                var u1 = (rec.X + rec.Width + pad) / texW;
                var v1 = (rec.Y + rec.Height + pad) / texH;
                Vertex(new Vector3(x0, yTop, 0) + offset, u0, v0, world);
                Vertex(new Vector3(x0, yBottom, 0) + offset, u0, v1, world);
                Vertex(new Vector3(x1, yBottom, 0) + offset, u1, v1, world);
                Vertex(new Vector3(x1, yTop, 0) + offset, u1, v0, world);
            }
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            pen += advance * scale;
        }
    }

    private static void Vertex(Vector3 local, float u, float v, Matrix4x4 world)
    {
        var p = Vector3.Transform(local, world);
        // The texture coordinate must come first, because Vertex3f stores the vertex with the
        // coordinate current at that moment.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
