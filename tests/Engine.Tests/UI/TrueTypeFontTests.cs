/*
 * Checks the font reader against the installed DejaVu face and against broken input, and how
 * FontSet picks faces. Tests that need an installed face are SkippableFacts and are skipped where
 * it is missing; the others write their own file or pass bytes. Font metrics are fractions of the
 * font size with y upwards, while rendered bitmaps count y downwards from the baseline. Files go
 * to the temp folder under a GUID name, so parallel runs do not collide, and are deleted in a
 * finally block.
 */
using Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class TrueTypeFontTests
{
    [SkippableFact]
    public void DejaVu_covers_latin_greek_and_cyrillic_and_kerns_pairs()
    {
        var font = Regular();

        foreach (var c in "AzéßΩλЖщ")
        {
            // Glyph 0 is TrueType's missing glyph, so any other index means the character is
            // covered.
            Assert.NotEqual(0, font.GetGlyph(c));
        }
        Assert.Equal(0, font.GetGlyph(0x4E2D));
        Assert.True(font.Ascender > 0.7f && font.Descender < -0.1f);
        // Negative kerning moves the pair closer together.
        Assert.True(font.GetKerning(font.GetGlyph('A'), font.GetGlyph('V')) < 0f);
        Assert.True(font.GetAdvance(font.GetGlyph('m')) > font.GetAdvance(font.GetGlyph('i')));
    }

    [SkippableFact]
    public void A_rendered_O_has_ink_around_a_clear_middle()
    {
        var font = Regular();
        var o = font.Render(font.GetGlyph('O'), 64f, 0f);

        // Coverage holds one byte per pixel, row after row, from 0 for empty to 255 for fully
        // inked.
        byte At(int x, int y) => o.Coverage[y * o.Width + x];
        var (cx, cy) = (o.Width / 2, o.Height / 2);
        Assert.Equal(0, At(cx, cy));
        // The middle row crosses both sides of the letter, so its highest value has to be solid
        // ink even though its centre is empty.
        var ink = Enumerable.Range(0, o.Width).Max(x => At(x, cy));
        Assert.Equal(255, ink);
        Assert.True(o.Top < 0, "the glyph rises above the baseline");
    }

    [SkippableFact]
    public void A_composite_glyph_draws_its_accent_above_the_letter()
    {
        var font = Regular();
        var plain = font.GetBounds(font.GetGlyph('e'));
        var accented = font.GetBounds(font.GetGlyph('é'));

        Assert.True(accented.YMax > plain.YMax + 0.1f);
        // An equal lower edge shows that adding the accent does not shift the letter itself.
        Assert.Equal(plain.YMin, accented.YMin, 2);
    }

    [SkippableFact]
    public void Dilation_grows_a_glyph_for_its_outline()
    {
        var font = Regular();
        var glyph = font.GetGlyph('l');
        var thin = font.Render(glyph, 40f, 0f);
        var thick = font.Render(glyph, 40f, 3f);

        // Counts pixels at least half covered, so faint edge pixels do not blur the comparison.
        static int Ink(GlyphBitmap b) => b.Coverage.Count(v => v > 127);
        Assert.True(Ink(thick) > Ink(thin) * 2);
        // A dilation of 3 pixels adds 3 on each side, hence 6 in width.
        Assert.Equal(thin.Width + 6, thick.Width);
    }

    [SkippableFact]
    public void A_font_file_is_read_once_per_process_until_it_changes()
    {
        var system = SystemFonts.FindRegular();
        Skip.If(system is null, "DejaVu Sans is not installed (CI installs fonts-dejavu-core).");
        var path = Path.Combine(Path.GetTempPath(), $"shared-{Guid.NewGuid():N}.ttf");
        // Works on a copy, because the test rewrites the file later.
        File.Copy(system!, path);
        try
        {
            var first = TrueTypeFont.Load(path);

            // The extra "." spells the same file differently, so the cache must compare resolved
            // paths and not the strings it was given.
            Assert.Same(first, TrueTypeFont.Load(Path.Combine(Path.GetDirectoryName(path)!, ".", Path.GetFileName(path))));

            // Another file under the same name is another face.
            File.WriteAllBytes(path, [.. File.ReadAllBytes(system!), 0, 0, 0, 0]);
            // Sets the write time explicitly, so that it differs from the first copy's even if
            // both writes fall within the same clock tick.
            File.SetLastWriteTimeUtc(path, new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            var changed = TrueTypeFont.Load(path);
            Assert.NotSame(first, changed);
            Assert.Same(changed, TrueTypeFont.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_with_its_name()
    {
        var path = Path.Combine(Path.GetTempPath(), $"not-a-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllText(path, "This is a text file, not a font.");
        try
        {
            var e = Assert.Throws<FontFormatException>(() => TrueTypeFont.Load(path));
            Assert.Contains(path, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_table_pointing_past_the_end_is_refused_naming_the_table()
    {
        // A TrueType header with one 'head' table that claims to lie beyond the file.
        byte[] data = [0, 1, 0, 0, 0, 1, 0, 16, 0, 0, 0, 0, (byte)'h', (byte)'e', (byte)'a', (byte)'d', 0, 0, 0, 0, 0, 0, 3, 232, 0, 0, 0, 54];

        // Parse takes bytes from memory and uses the name only to identify the font in messages,
        // so no file is needed.
        var e = Assert.Throws<FontFormatException>(() => TrueTypeFont.Parse(data, "broken.ttf"));

        Assert.Contains("broken.ttf", e.Message);
        Assert.Contains("'head'", e.Message);
    }

    [Fact]
    public void A_broken_setting_font_falls_back_to_the_system_faces()
    {
        var path = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, [1, 2, 3]);
        try
        {
            var fonts = FontSet.LoadSystem(path);
            // LoadSystem must not throw for an unreadable font. The regular face's name shows that
            // the broken file was passed over.
            Assert.DoesNotContain(path, fonts.Regular.Name);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [SkippableFact]
    public void The_fallback_faces_are_read_only_once_a_character_the_main_faces_lack_is_resolved()
    {
        Skip.If(SystemFonts.FindRegular() is null || SystemFonts.FindFallbacks().Count == 0,
            "DejaVu Sans or a CJK fallback face is not installed (CI installs them).");
        var fonts = FontSet.LoadSystem();
        var fallbacks = Assert.IsType<DeferredFaces>(fonts.Fallbacks);

        Assert.Equal(fonts.Regular, fonts.Resolve('Ж', bold: false).Face);
        Assert.True(fonts.CanDraw('é'));
        // This check has to come before the next Resolve, which is what triggers loading. The two
        // characters above are covered by the main faces and must not trigger it.
        Assert.False(fallbacks.IsLoaded);

        var (face, glyph) = fonts.Resolve(0x4E2D, bold: false);
        Assert.True(fallbacks.IsLoaded);
        Assert.NotEqual(fonts.Regular, face);
        Assert.NotEqual(0, glyph);
    }

    /// <summary>
    /// Loads the installed face or skips the calling test. Skip.If works by throwing, so callers
    /// have to be SkippableFacts: under a plain Fact the skip would count as a failure.
    /// </summary>
    private static TrueTypeFont Regular()
    {
        var path = SystemFonts.FindRegular();
        Skip.If(path is null, "DejaVu Sans is not installed (CI installs fonts-dejavu-core).");
        return TrueTypeFont.Load(path!);
    }
}
