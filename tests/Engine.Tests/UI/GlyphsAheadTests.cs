using Engine.UI.Drawing;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class GlyphsAheadTests : IDisposable
{
    public void Dispose() => GlyphsAhead.Forget();

    /// <summary>
    /// A run's glyphs written, read back and rendered on workers are what a later cache places: the same pixels in
    /// its atlas as rendering them in place, and each taken from the workers' bitmaps, none rendered again. Sizes above
    /// 64 pixels are irrational steps of an octave, so the list must keep them exactly.
    /// </summary>
    [SkippableFact]
    public async Task Glyphs_rendered_ahead_from_a_written_list_place_the_same_pixels_as_glyphs_rendered_in_place()
    {
        var font = Regular();
        // Sizes no other test asks for: the bitmaps rendered ahead are shared by the process.
        var asks = new (char C, float Size, float Dilation, bool Moving)[]
        {
            ('A', 37.75f, 0f, false), ('g', 37.75f, 1.5f, false), ('W', 131f, 0f, false), ('é', 203f, 2f, true), ('7', 19.25f, 0f, true),
        };
        var inPlace = new GlyphCache(new TextureAtlas(pageSize: 256));
        foreach (var (c, size, dilation, moving) in asks)
        {
            inPlace.Get(font, font.GetGlyph(c), size, dilation, moving);
        }
        var list = Path.Combine(Path.GetTempPath(), $"glyphs-ahead-{Guid.NewGuid():N}.txt");
        try
        {
            GlyphsAhead.Write(list, inPlace);
            var requests = GlyphsAhead.Read(list);
            Assert.Equal(asks.Length, requests.Count);
            await GlyphsAhead.PaintAhead(requests);
            Assert.Equal(asks.Length, GlyphsAhead.Waiting);

            var atlas = new TextureAtlas(pageSize: 256);
            var ahead = new GlyphCache(atlas);
            foreach (var (c, size, dilation, moving) in asks)
            {
                ahead.Get(font, font.GetGlyph(c), size, dilation, moving);
            }
            Assert.Equal(0, GlyphsAhead.Waiting);
            var expected = inPlace.Rendered.ToList();
            Assert.Equal(expected, ahead.Rendered.ToList());
            foreach (var (c, size, dilation, moving) in asks)
            {
                var a = inPlace.Get(font, font.GetGlyph(c), size, dilation, moving);
                var b = ahead.Get(font, font.GetGlyph(c), size, dilation, moving);
                Assert.Equal((a.Left, a.Top, a.Width, a.Height), (b.Left, b.Top, b.Width, b.Height));
                Assert.Equal(Pixels(a.Region!.Value), Pixels(b.Region!.Value));
            }
        }
        finally
        {
            File.Delete(list);
        }
    }

    /// <summary>The list is a hint from outside the process: what does not parse, or names anything but a font file by a full path, is skipped.</summary>
    [Fact]
    public void A_list_keeps_its_sound_lines_and_skips_the_rest()
    {
        var font = Path.Combine(Path.GetTempPath(), "fonts", "Face.ttf");
        var list = Path.Combine(Path.GetTempPath(), $"glyphs-ahead-{Guid.NewGuid():N}.txt");
        string[] lines =
        [
            $"36\t30\t6\t{font}",
            "36\t30\t6\tfonts/Face.ttf",
            $"36\t30\t6\t{Path.Combine(Path.GetTempPath(), "notes.txt")}",
            $"36\tNaN\t0\t{font}",
            $"36\t0.5\t0\t{font}",
            $"36\t1e9\t0\t{font}",
            $"-1\t30\t0\t{font}",
            $"70000\t30\t0\t{font}",
            $"36\t30\t-2\t{font}",
            $"36\t30\t6",
            "garbage",
            "",
            $"40\t131.00001\t0\t{font}",
        ];
        try
        {
            File.WriteAllLines(list, lines);
            var requests = GlyphsAhead.Read(list);
            Assert.Equal([new GlyphsAhead.Request(font, 36, 30f, 6), new GlyphsAhead.Request(font, 40, 131.00001f, 0)], requests);
            Assert.Empty(GlyphsAhead.Read(list + ".missing"));
        }
        finally
        {
            File.Delete(list);
        }
    }

    private static byte[] Pixels(AtlasRegion region)
    {
        var page = region.Page;
        var bytes = new byte[region.Width * region.Height * 4];
        for (var y = 0; y < region.Height; y++)
        {
            page.Pixels.AsSpan(((region.Y + y) * page.Width + region.X) * 4, region.Width * 4).CopyTo(bytes.AsSpan(y * region.Width * 4));
        }
        return bytes;
    }

    private static TrueTypeFont Regular()
    {
        var path = SystemFonts.FindRegular();
        Skip.If(path is null, "DejaVu Sans is not installed (CI installs fonts-dejavu-core).");
        return TrueTypeFont.Load(path!);
    }
}
