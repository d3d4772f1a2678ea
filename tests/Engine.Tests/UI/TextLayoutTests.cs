/*
 * Checks how TextLayoutEngine breaks, aligns, sizes, cuts and styles text. Many tests first call
 * Measure on the piece that should fit and use its width plus a small slack as the rectangle, so
 * the expected breaks do not hang on which face is installed. Tests that need known metrics pass
 * their own FontSet of approximate faces. The Lines helper turns a layout back into strings for
 * comparison. Y grows upwards, so later lines have smaller baselines.
 */
using Engine.UI;
using Engine.UI.Text;

namespace Engine.Tests.UI;

/// <summary>Text layout on the system's faces (DejaVu where installed, else the approximate face); no window needed.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// Shared base settings. Tests derive variants through "with", which copies, so one test cannot
    /// change another's settings.
    /// </summary>
    private static readonly TextSettings _plain = new() { FontSize = 40f, Wrap = true };

    [Fact]
    public void Lines_break_at_spaces_within_the_width()
    {
        var width = TextLayoutEngine.Measure("aaa bbb", _plain).X + 1f;
        var layout = TextLayoutEngine.Layout("aaa bbb ccc", _plain, new UiRect(0f, 0f, width, 500f));

        Assert.Equal(["aaa bbb", "ccc"], Lines(layout));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
    }

    [Fact]
    public void A_word_longer_than_the_line_is_split_and_no_line_overflows()
    {
        // Room for four m's, so ten of them split as 4 + 4 + 2. The remaining two leave space for
        // the next word, which joins them instead of starting a line of its own.
        var width = TextLayoutEngine.Measure("mmmm", _plain).X + 0.5f;
        var layout = TextLayoutEngine.Layout("mmmmmmmmmm xx", _plain, new UiRect(0f, 0f, width, 500f));

        Assert.Equal(["mmmm", "mmmm", "mm xx"], Lines(layout));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f));
    }

    /// <summary>
    /// The columns are the text, the part whose width sets the rectangle, and the expected lines
    /// joined by '|'. In each row a plain break after the fitting part would be wrong, so the break
    /// moves back: in the last row "!" would stand alone, and it takes "peu" down with it.
    /// </summary>
    [Theory]
    // Closing punctuation stays on the line it ends; an opening bracket goes down with what it opens.
    [InlineData("ライフを1つ失います！", "ライフを1つ失います", "ライフを1つ失いま|す！")]
    [InlineData("あいう「えお」", "あいう「", "あいう|「えお」")]
    [InlineData("Attends un peu !", "Attends un peu", "Attends un|peu !")]
    public void No_line_starts_with_closing_punctuation_or_ends_with_an_opening_bracket(string text, string fitting, string expected)
    {
        var width = TextLayoutEngine.Measure(fitting, _plain).X + 0.5f;
        var layout = TextLayoutEngine.Layout(text, _plain, new UiRect(0f, 0f, width, 500f));

        Assert.Equal(expected.Split('|'), Lines(layout));
    }

    [Fact]
    public void Newlines_and_br_tags_end_lines_and_keep_empty_ones()
    {
        var layout = TextLayoutEngine.Layout("one\n\ntwo<br>three", _plain, new UiRect(0f, 0f, 1000f, 500f));

        Assert.Equal(["one", "", "two", "three"], Lines(layout));
        var baselines = layout.Lines.Select(l => l.Baseline).ToArray();
        // Pairs each baseline with the next one. The comparison is strict, so the empty line must
        // take up height too.
        Assert.True(baselines.Zip(baselines.Skip(1)).All(p => p.First > p.Second), "lines go down the rectangle");
    }

    /// <summary>
    /// One fraction serves both axes, 0 for left and top, 1 for right and bottom, so the rows use
    /// anchors on the diagonal.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f)]
    public void Alignment_places_the_line_in_the_rectangle(TextAnchor anchor, float fraction)
    {
        var rect = new UiRect(-300f, -100f, 600f, 200f);
        var layout = TextLayoutEngine.Layout("Hello", _plain with { Alignment = anchor }, rect);
        var line = layout.Lines[0];
        var first = layout.Characters[0].Origin.X;

        Assert.Equal(rect.XMin + (rect.Width - line.Width) * fraction, first, 2);
        var top = line.Baseline + line.Ascent;
        // Descent is negative below the baseline, so it is added, not subtracted.
        var bottom = line.Baseline + line.Descent;
        Assert.Equal(rect.YMax - (rect.Height - (top - bottom)) * fraction, top, 2);
    }

    [Fact]
    public void Auto_size_sets_an_ideographic_text_smaller_rather_than_leave_one_character_alone_on_its_last_line()
    {
        var settings = _plain with { AutoSize = true, MaxSize = 40f, MinSize = 20f };
        var width = TextLayoutEngine.Measure("アカウント削", _plain).X + 0.5f;
        // With a height of 500, two lines at size 40 fit easily. Shrinking therefore comes from
        // the lone last character and not from lack of room.
        var rect = new UiRect(0f, 0f, width, 500f);

        Assert.Equal(["アカウント削", "除"], Lines(TextLayoutEngine.Layout("アカウント削除", _plain, rect)));
        // If the seven characters are equally wide, they need about 40 * 6 / 7 = 34 to share one
        // line, which lies above the minimum of 20.
        Assert.Equal(["アカウント削除"], Lines(TextLayoutEngine.Layout("アカウント削除", settings, rect)));
        // Latin words keep the largest size that fits: a short last word is no fault.
        var latin = TextLayoutEngine.Measure("Delete my", _plain).X + 0.5f;
        Assert.Equal(["Delete my", "account"], Lines(TextLayoutEngine.Layout("Delete my account", settings, new UiRect(0f, 0f, latin, 500f))));
    }

    [Fact]
    public void Auto_size_takes_the_largest_size_that_fits()
    {
        var settings = _plain with { AutoSize = true, MinSize = 10f, MaxSize = 200f, Wrap = false };
        var rect = new UiRect(0f, 0f, 300f, 300f);

        var layout = TextLayoutEngine.Layout("Level complete", settings, rect);

        // The upper bound is below MaxSize, which proves that the text was really shrunk.
        Assert.InRange(layout.FontSize, 10f, 199f);
        Assert.True(layout.Size.X <= rect.Width + 0.01f);
        // One unit larger must overflow the width, so the chosen size is within one unit of the
        // best possible.
        var bigger = TextLayoutEngine.Measure("Level complete", _plain with { FontSize = layout.FontSize + 1f, Wrap = false });
        Assert.True(bigger.X > rect.Width);
    }

    [Fact]
    public void Ellipsis_ends_the_last_line_that_fits()
    {
        var settings = _plain with { Overflow = TextOverflow.Ellipsis, Wrap = false };
        var layout = TextLayoutEngine.Layout("A name far too long for the box", settings, new UiRect(0f, 0f, 260f, 100f));

        Assert.True(layout.Truncated);
        Assert.Equal('\u2026', (char)layout.Characters[^1].Codepoint);
        // The ellipsis has no place in the source text, so its index is -1. Code that maps
        // characters back to the source has to allow for that.
        Assert.Equal(-1, layout.Characters[^1].SourceIndex);
        Assert.True(layout.Lines[0].Width <= 260.01f);
    }

    [Fact]
    public void Truncate_drops_the_lines_below_the_rectangle()
    {
        var lineHeight = TextLayoutEngine.Measure("x", _plain).Y;
        // Two and a half lines of height: two whole lines fit, and the third, which would be half
        // visible, is dropped with the fourth.
        var layout = TextLayoutEngine.Layout("a\nb\nc\nd", _plain with { Overflow = TextOverflow.Truncate },
            new UiRect(0f, 0f, 500f, lineHeight * 2.5f));

        Assert.Equal(["a", "b"], Lines(layout));
        Assert.True(layout.Truncated);
    }

    [Fact]
    public void Colour_tags_colour_only_what_they_enclose_and_nest()
    {
        var layout = TextLayoutEngine.Layout("a<color=#FF0000>b<color=blue>c</color>d</color>e", _plain, new UiRect(0f, 0f, 900f, 100f));

        Assert.Equal("abcde", layout.PlainText);
        // After the inner tag closes, "d" is red again and not white, so closing a tag restores
        // the enclosing colour rather than the default.
        Assert.Equal([Color.White, Color.Red, Color.Blue, Color.Red, Color.White], layout.Characters.Select(c => c.Color).ToArray());
    }

    [Fact]
    public void Size_tags_scale_by_percent_or_set_an_absolute_size()
    {
        var layout = TextLayoutEngine.Layout("a<size=50%>b</size><size=12>c</size>d", _plain, new UiRect(0f, 0f, 900f, 100f));

        // The percentage is taken from the base size, 40 * 0.5 = 20, while a bare number replaces
        // it. Each closing tag returns to 40.
        Assert.Equal([40f, 20f, 12f, 40f], layout.Characters.Select(c => c.Size).ToArray());
    }

    [Fact]
    public void Bold_tags_set_bold_and_unknown_tags_stay_as_written()
    {
        var layout = TextLayoutEngine.Layout("<b>B</b><i>x</i><color=nope>y", _plain, new UiRect(0f, 0f, 900f, 100f));

        // The italic tag is not among the supported ones and "nope" is no colour, so both stay in
        // the text as characters. Character 1 is therefore the "<" of the italic tag, drawn
        // without bold.
        Assert.Equal("B<i>x</i><color=nope>y", layout.PlainText);
        Assert.True(layout.Characters[0].Bold);
        Assert.False(layout.Characters[1].Bold);
    }

    [Fact]
    public void Without_rich_text_tags_are_plain_characters()
    {
        var layout = TextLayoutEngine.Layout("<b>x</b>", _plain with { RichText = false }, new UiRect(0f, 0f, 900f, 100f));
        Assert.Equal("<b>x</b>", layout.PlainText);
        Assert.Equal(8, layout.Characters.Count);
    }

    [Fact]
    public void Strip_tags_leaves_the_visible_text()
    {
        Assert.Equal("Hi there!", RichText.StripTags("<color=#E4FF00>Hi</color> <size=80%>there</size><b>!</b>"));
    }

    [Fact]
    public void Approximate_metrics_measure_text_where_no_font_file_exists()
    {
        var fonts = new FontSet(new ApproximateFontFace(false), new ApproximateFontFace(true));
        var settings = _plain with { Fonts = fonts };

        var narrow = TextLayoutEngine.Measure("iiii", settings);
        var wide = TextLayoutEngine.Measure("MMMM", settings);

        Assert.True(wide.X > narrow.X * 2f);
        // One line is 1.17 times the font size high, which is 46.8 at size 40.
        Assert.Equal(40f * (0.93f + 0.24f), narrow.Y, 2);
    }

    [Fact]
    public void Bold_text_is_thickened_only_where_the_face_drawing_it_has_no_bold_weight()
    {
        var regular = new ApproximateFontFace(false);
        // Bold is requested, but this set has no bold face, so the regular one has to draw it.
        var onlyRegular = _plain with { Fonts = new FontSet(regular), Bold = true };
        var withBold = _plain with { Fonts = new FontSet(regular, new ApproximateFontFace(true)), Bold = true };

        var synthetic = TextLayoutEngine.Layout("abc", onlyRegular, new UiRect(0f, 0f, 1000f, 100f));
        var real = TextLayoutEngine.Layout("abc", withBold, new UiRect(0f, 0f, 1000f, 100f));

        Assert.All(synthetic.Characters, c => Assert.False(c.Face.IsBold));
        Assert.All(real.Characters, c => Assert.True(c.Face.IsBold));
        // Synthesised bold widens each glyph a little, as the thickening does.
        var plain = TextLayoutEngine.Measure("abc", onlyRegular with { Bold = false }).X;
        // Each of the three glyphs widens by 0.04 of the font size, so the word gains 3 * 0.04 *
        // 40 = 4.8 units.
        Assert.Equal(plain + 3 * 0.04f * 40f, TextLayoutEngine.Measure("abc", onlyRegular).X, 2);
    }

    [Fact]
    public void Fits_says_whether_a_text_needs_more_room_than_its_rectangle_at_a_size()
    {
        var settings = _plain with { Fonts = new FontSet(new ApproximateFontFace(false)), Wrap = true };
        var rect = new UiRect(0f, 0f, 250f, 60f);

        Assert.True(TextLayoutEngine.Fits("Play", settings, rect, 40f));
        // A line takes 46.8 units at size 40, so a height of 60 holds one. A word too wide for 250
        // cannot get by through being split over two lines.
        Assert.False(TextLayoutEngine.Fits("Ondersteuning", settings, rect, 40f));
        Assert.True(TextLayoutEngine.Fits("Ondersteuning", settings, rect, 20f));
        // Wrapped onto two lines the text needs 2 * 46.8 = 93.6 units, which 120 holds and the 50
        // of the next case does not.
        Assert.True(TextLayoutEngine.Fits("Two words", settings, new UiRect(0f, 0f, 150f, 120f), 40f));
        Assert.False(TextLayoutEngine.Fits("Two words", settings, new UiRect(0f, 0f, 150f, 50f), 40f));
    }

    /// <summary>
    /// Cuts each line's characters out of the layout's flat list by start and count. TrimEnd drops
    /// a space left at the end where the line broke. The cast to char is right for code points up
    /// to U+FFFF, which covers the texts used here.
    /// </summary>
    private static string[] Lines(TextLayout layout) => layout.Lines
        .Select(l => new string(layout.Characters.Skip(l.FirstCharacter).Take(l.CharacterCount).Select(c => (char)c.Codepoint).ToArray()).TrimEnd())
        .ToArray();
}
