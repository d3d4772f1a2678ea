/*
 * Lays text out in stages that hand over through one per-thread Scratch: RichText.Parse fills
 * Styled, Shape turns that into measured glyphs for one font size, BreakLines cuts those into
 * index ranges, and Place writes positioned characters and lines into the TextLayout. The order
 * matters, since each stage reads the list the one before it filled. Auto-sizing repeats Shape and
 * BreakLines at several trial sizes over the same Styled list, so those lists describe only the
 * last size tried. Measure and Fits use the same stages but stop before Place.
 */
using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// Sets text in a rectangle: rich-text styles, advances and kerning from the font files, greedy line breaking at
/// spaces (and between ideographs; a word longer than the line is split), auto-size, alignment and overflow. Works
/// without a window: metrics come from the font files, or an approximation when there are none.
/// </summary>
public static class TextLayoutEngine
{
    private const char Ellipsis = '\u2026';

    /// <summary>
    /// Created on first use in each entry point, because an initialiser on a thread-static field
    /// would run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static Scratch? _scratch;

    /// <summary>Lays out <paramref name="text"/> in <paramref name="rect"/> (local space, y up).</summary>
    public static TextLayout Layout(string text, TextSettings settings, UiRect rect, TextLayout? into = null)
    {
        var layout = into ?? new TextLayout();
        // A layout passed in is emptied and refilled, so a caller can reuse it; its earlier
        // characters and lines are gone after this call.
        layout.Clear();
        var s = _scratch ??= new Scratch();
        var fonts = settings.Fonts ?? FontSet.Default;
        RichText.Parse(text, settings.RichText, settings.Color, settings.Bold, s.Styled);
        var width = settings.Wrap ? rect.Width : float.PositiveInfinity;
        var size = settings.AutoSize ? FitSize(s, fonts, settings, rect) : settings.FontSize;
        // Needed even after FitSize, whose last trial may have left the glyphs and lines of a
        // different size in the scratch lists.
        Shape(s, fonts, settings, size);
        BreakLines(s, width);
        Place(s, fonts, settings, size, rect, layout);
        return layout;
    }

    /// <summary>The size text takes when set <paramref name="width"/> wide (infinity: on unbroken lines).</summary>
    public static Vector2 Measure(string text, TextSettings settings, float width = float.PositiveInfinity)
    {
        var s = _scratch ??= new Scratch();
        var fonts = settings.Fonts ?? FontSet.Default;
        RichText.Parse(text, settings.RichText, settings.Color, settings.Bold, s.Styled);
        // There is no rectangle to fit here, so an auto-sized text is measured at its largest
        // size.
        var size = settings.AutoSize ? settings.MaxSize : settings.FontSize;
        Shape(s, fonts, settings, size);
        BreakLines(s, settings.Wrap ? width : float.PositiveInfinity);
        var widest = 0f;
        foreach (var (start, end) in s.Lines)
        {
            widest = MathF.Max(widest, LineWidth(s, start, end));
        }
        // Empty text still has one empty line, so it measures zero wide but one line of the
        // regular face high.
        return new Vector2(widest, TextHeight(s, fonts, settings, size, s.Lines.Count));
    }

    /// <summary>
    /// Whether <paramref name="text"/> fits <paramref name="rect"/> whole at <paramref name="size"/>: no line wider, no
    /// word split, no line below the bottom.
    /// </summary>
    public static bool Fits(string text, TextSettings settings, UiRect rect, float size)
    {
        var s = _scratch ??= new Scratch();
        RichText.Parse(text, settings.RichText, settings.Color, settings.Bold, s.Styled);
        return Fits(s, settings.Fonts ?? FontSet.Default, settings, size, rect);
    }

    /// <summary>
    /// Finds a size between the minimum and maximum by bisection, with Styled already filled. The
    /// maximum is tried first and wins if it fits; if even the minimum fails, that is returned and
    /// Place deals with the overflow.
    /// </summary>
    private static float FitSize(Scratch s, FontSet fonts, TextSettings settings, UiRect rect)
    {
        var lo = MathF.Min(settings.MinSize, settings.MaxSize);
        var hi = settings.MaxSize;
        if (Fits(s, fonts, settings, hi, rect))
        {
            return AvoidOrphan(s, fonts, settings, rect, hi, lo);
        }
        if (!Fits(s, fonts, settings, lo, rect))
        {
            return lo;
        }
        // Keeps the original lower limit for AvoidOrphan, since lo moves up during the search.
        var floor = lo;
        // Throughout the loop lo is a size that fits and hi one that doesn't, which is why lo is
        // returned. A range of 10 to 40 takes ten halvings to get below 0.05.
        for (var i = 0; i < 12 && hi - lo > 0.05f; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Fits(s, fonts, settings, mid, rect))
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return AvoidOrphan(s, fonts, settings, rect, lo, floor);
    }

    /// <summary>
    /// A wrapped ideographic text whose last line would hold one character alone ("アカウント削" over "除") is set a
    /// little smaller, down to <paramref name="floor"/>, while that keeps it whole and gives the character company.
    /// </summary>
    private static float AvoidOrphan(Scratch s, FontSet fonts, TextSettings settings, UiRect rect, float size, float floor)
    {
        if (!settings.Wrap)
        {
            return size;
        }
        // Called for its side effect: it refills the glyphs and lines for this size, which
        // EndsInOrphan reads next.
        Fits(s, fonts, settings, size, rect);
        if (!EndsInOrphan(s))
        {
            return size;
        }
        // Steps down 5% at a time: from 20 with a floor of 18 it tries 19 and 18.05, then gives up
        // and keeps 20.
        for (var smaller = size * 0.95f; smaller >= floor; smaller *= 0.95f)
        {
            if (Fits(s, fonts, settings, smaller, rect) && !EndsInOrphan(s))
            {
                return smaller;
            }
        }
        return size;
    }

    /// <summary>
    /// Reads the lines left by the last BreakLines. Spaces and marks that cling to the character
    /// before them are not counted, so a last line of "除。" still holds one letter.
    /// </summary>
    private static bool EndsInOrphan(Scratch s)
    {
        if (s.Lines.Count < 2)
        {
            return false;
        }
        var (start, end) = s.Lines[^1];
        var letters = 0;
        var ideograph = false;
        for (var i = start; i < end; i++)
        {
            var c = s.Shaped[i].Source.Codepoint;
            if (c is ' ' or '\u200B' || StaysWithPrevious(c))
            {
                continue;
            }
            letters++;
            ideograph |= IsIdeograph(c);
        }
        return letters == 1 && ideograph;
    }

    /// <summary>
    /// Reshapes and rebreaks at the given size, overwriting both lists. A split word fails at once,
    /// even if the height would do, which drives auto-sizing towards sizes that keep words whole.
    /// </summary>
    private static bool Fits(Scratch s, FontSet fonts, TextSettings settings, float size, UiRect rect)
    {
        Shape(s, fonts, settings, size);
        var splitWord = BreakLines(s, settings.Wrap ? rect.Width : float.PositiveInfinity);
        if (splitWord)
        {
            return false;
        }
        if (!settings.Wrap)
        {
            foreach (var (start, end) in s.Lines)
            {
                // The 0.01 lets a line whose summed advances land a hair over the edge still count
                // as fitting.
                if (LineWidth(s, start, end) > rect.Width + 0.01f)
                {
                    return false;
                }
            }
        }
        return TextHeight(s, fonts, settings, size, s.Lines.Count) <= rect.Height + 0.01f;
    }

    /// <summary>
    /// Turns each styled character into one Shaped entry, newlines included, with its face, glyph,
    /// final size and advance.
    /// </summary>
    private static void Shape(Scratch s, FontSet fonts, TextSettings settings, float baseSize)
    {
        s.Shaped.Clear();
        foreach (var c in s.Styled)
        {
            // A negative size is absolute, written for the label's FontSize, and scales with it:
            // size=24 on a 20 label shaped at 10 gives 24 * 10 / 20 = 12. A relative 0.8 gives 8
            // there. The small minimum avoids dividing by zero.
            var size = c.RelativeSize >= 0f ? c.RelativeSize * baseSize : -c.RelativeSize * baseSize / MathF.Max(settings.FontSize, 1e-3f);
            if (c.Codepoint == '\n')
            {
                // Stays in the list with no advance so BreakLines can find it. Its glyph 0 also
                // keeps kerning from reaching across the break.
                s.Shaped.Add(new Shaped(c, fonts.Regular, 0, size, 0f));
                continue;
            }
            var codepoint = c.Codepoint == '\t' ? ' ' : c.Codepoint;
            var (face, glyph) = fonts.Resolve(codepoint, c.Bold);
            var advance = face.GetAdvance(glyph) * size + settings.CharacterSpacing * size;
            if (c.Bold && !face.IsBold)
            {
                // Bold text set in a face that isn't bold is given 4% of its size more room, 0.8
                // at size 20.
                advance += 0.04f * size;
            }
            if (s.Shaped.Count > 0)
            {
                var previous = s.Shaped[^1];
                if (ReferenceEquals(previous.Face, face) && previous.Size == size && previous.Glyph != 0)
                {
                    // Kerning depends on the pair, so it is only known now and goes into the
                    // previous character's advance. Shaped is a value type, so the list entry has
                    // to be replaced.
                    s.Shaped[^1] = previous with { Advance = previous.Advance + face.GetKerning(previous.Glyph, glyph) * size };
                }
            }
            s.Shaped.Add(new Shaped(c with { Codepoint = codepoint }, face, glyph, size, advance));
        }
    }

    /// <summary>Fills the line list; returns whether a word had to be split because it was longer than a line.</summary>
    private static bool BreakLines(Scratch s, float width)
    {
        // Ranges are half-open, and a newline belongs to neither line beside it. Width 5 with
        // advances of 1 breaks "ab cdef" at e: the line closes as (0, 3) with its space, c and d
        // move down, and the rest becomes (3, 7).
        s.Lines.Clear();
        var chars = s.Shaped;
        var splitWord = false;
        var lineStart = 0;
        var lineWidth = 0f;
        // Index where the next line could start, or -1 when the current line has no such place
        // yet.
        var lastBreak = -1;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i].Source.Codepoint;
            if (c == '\n')
            {
                s.Lines.Add((lineStart, i));
                lineStart = i + 1;
                lineWidth = 0f;
                lastBreak = -1;
                continue;
            }
            var isSpace = c is ' ' or '\u200B';
            var ideograph = IsIdeograph(c);
            // Lets a line break between a Latin word and an ideograph that follows it without a
            // space.
            if (ideograph && i > lineStart && CanBreakBefore(chars, i))
            {
                lastBreak = i;
            }
            // Spaces never start a new line here; they hang past the edge. Requiring i > lineStart
            // gives each line one character even when that alone is too wide.
            if (!isSpace && i > lineStart && lineWidth + chars[i].Advance > width)
            {
                if (lastBreak > lineStart)
                {
                    s.Lines.Add((lineStart, lastBreak));
                    lineStart = lastBreak;
                    lineWidth = 0f;
                    // These characters were counted on the line just closed, so their advances are
                    // summed again for the new one.
                    for (var k = lineStart; k < i; k++)
                    {
                        lineWidth += chars[k].Advance;
                    }
                }
                else
                {
                    s.Lines.Add((lineStart, i));
                    lineStart = i;
                    lineWidth = 0f;
                    splitWord = true;
                }
                // The remembered place belongs to the closed line and must not be used again.
                lastBreak = -1;
            }
            lineWidth += chars[i].Advance;
            if ((isSpace || ideograph) && CanBreakBefore(chars, i + 1))
            {
                lastBreak = i + 1;
            }
        }
        // Runs unconditionally, so empty text gives one empty line and text ending in a newline
        // gives an empty last one.
        s.Lines.Add((lineStart, chars.Count));
        return splitWord;
    }

    private static void Place(Scratch s, FontSet fonts, TextSettings settings, float size, UiRect rect, TextLayout layout)
    {
        var lineCount = s.Lines.Count;
        var kept = lineCount;
        if (settings.Overflow != TextOverflow.Overflow)
        {
            // The first line is kept however low the rectangle is; later ones only while the total
            // height still fits within half a unit.
            kept = 1;
            while (kept < lineCount && TextHeight(s, fonts, settings, size, kept + 1) <= rect.Height + 0.5f)
            {
                kept++;
            }
        }
        layout.Truncated = kept < lineCount;
        var textHeight = TextHeight(s, fonts, settings, size, kept);
        var top = settings.Alignment.Vertical() switch
        {
            >= 1f => rect.YMax,
            <= 0f => rect.YMin + textHeight,
            _ => rect.Center.Y + textHeight * 0.5f,
        };
        var horizontal = settings.Alignment.Horizontal();
        var widest = 0f;
        var lineTop = top;
        for (var l = 0; l < kept; l++)
        {
            var (start, end) = s.Lines[l];
            var (ascent, descent, gap) = LineMetrics(s, fonts, size, start, end);
            var baseline = lineTop - ascent;
            // An ellipsis goes on the last kept line when lines were dropped, and also on any kept
            // line that is itself too wide.
            var ellipsis = settings.Overflow == TextOverflow.Ellipsis &&
                (l == kept - 1 && layout.Truncated || LineWidth(s, start, end) > rect.Width + 0.01f);
            var ellipsisAdvance = 0f;
            Shaped? ellipsisChar = null;
            if (ellipsis)
            {
                // The ellipsis copies the size, colour and weight of the line's last character
                // before trimming, or the label's own style on an empty line.
                var style = end > start ? s.Shaped[end - 1] : new Shaped(new StyledChar(Ellipsis, -1, settings.Color, 1f, settings.Bold), fonts.Regular, 0, size, 0f);
                var (face, glyph) = fonts.Resolve(Ellipsis, style.Source.Bold);
                ellipsisAdvance = face.GetAdvance(glyph) * style.Size;
                ellipsisChar = style with { Source = style.Source with { Codepoint = Ellipsis, Source = -1 }, Face = face, Glyph = glyph, Advance = ellipsisAdvance };
                // Drops characters from the end until the ellipsis fits beside the rest, or until
                // only the ellipsis remains.
                while (end > start && LineWidth(s, start, end) + ellipsisAdvance > rect.Width + 0.01f)
                {
                    end--;
                }
                // LineWidth ignores trailing spaces but Emit advances over them, so leaving them
                // would put the ellipsis beyond the measured width.
                while (end > start && s.Shaped[end - 1].Source.Codepoint == ' ')
                {
                    end--;
                }
                layout.Truncated = true;
            }
            var width = LineWidth(s, start, end) + ellipsisAdvance;
            widest = MathF.Max(widest, width);
            // Shares out the free room: a 60 wide line in a 100 wide rectangle moves by 0, 20 or
            // 40 for factors 0, 0.5 and 1.
            var x = rect.XMin + (rect.Width - width) * horizontal;
            var first = layout.CharacterList.Count;
            for (var i = start; i < end; i++)
            {
                x = Emit(layout, s.Shaped[i], x, baseline, l);
            }
            if (ellipsisChar is { } e)
            {
                Emit(layout, e, x, baseline, l);
            }
            layout.LineList.Add(new TextLine(first, layout.CharacterList.Count - first, baseline, width, ascent, descent));
            // Descent is negative below the baseline, so subtracting it adds height: ascent 16,
            // descent -4 and gap 2 step down by 22 before line spacing.
            lineTop -= (ascent - descent + gap) * settings.LineSpacing;
        }
        layout.FontSize = size;
        layout.Size = new Vector2(widest, textHeight);
        // Built from the parsed characters, so it includes text cut from the layout and no added
        // ellipsis.
        layout.PlainText = BuildPlain(s);
    }

    /// <summary>
    /// Adds one character at pen position x and returns the pen position for the next. Glyph bounds
    /// are in ems and scaled by the character's size; a blank one gets an empty box, which makes
    /// IsVisible false.
    /// </summary>
    private static float Emit(TextLayout layout, in Shaped c, float x, float baseline, int line)
    {
        if (c.Source.Codepoint == '\n')
        {
            return x;
        }
        var origin = new Vector2(x, baseline);
        var (xMin, yMin, xMax, yMax) = c.Face.GetBounds(c.Glyph);
        var bounds = xMax > xMin && c.Source.Codepoint != ' '
            ? new UiRect(x + xMin * c.Size, baseline + yMin * c.Size, (xMax - xMin) * c.Size, (yMax - yMin) * c.Size)
            : new UiRect(x, baseline, 0f, 0f);
        layout.CharacterList.Add(new TextCharacter(c.Source.Codepoint, c.Source.Source, c.Face, c.Glyph, origin, c.Advance, c.Size,
            c.Source.Color, c.Source.Bold, line, bounds));
        return x + c.Advance;
    }

    private static float LineWidth(Scratch s, int start, int end)
    {
        // Trailing spaces hang past the edge and do not count.
        while (end > start && s.Shaped[end - 1].Source.Codepoint is ' ' or '\n' or '\u200B')
        {
            end--;
        }
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += s.Shaped[i].Advance;
        }
        return width;
    }

    /// <summary>
    /// Takes the largest ascent, descent and gap separately, so mixed sizes on a line don't
    /// collide. An empty range uses the regular face at the base size, which gives blank lines
    /// their height.
    /// </summary>
    private static (float Ascent, float Descent, float Gap) LineMetrics(Scratch s, FontSet fonts, float baseSize, int start, int end)
    {
        if (end <= start)
        {
            var f = fonts.Regular;
            return (f.Ascender * baseSize, f.Descender * baseSize, f.LineGap * baseSize);
        }
        var ascent = 0f;
        var descent = 0f;
        var gap = 0f;
        for (var i = start; i < end; i++)
        {
            var c = s.Shaped[i];
            ascent = MathF.Max(ascent, c.Face.Ascender * c.Size);
            descent = MathF.Min(descent, c.Face.Descender * c.Size);
            gap = MathF.Max(gap, c.Face.LineGap * c.Size);
        }
        return (ascent, descent, gap);
    }

    /// <summary>
    /// Height of the first given number of broken lines. The last one adds neither gap nor line
    /// spacing: three lines of 16, -4 and 2 at spacing 1 make 22 + 22 + 20 = 64.
    /// </summary>
    private static float TextHeight(Scratch s, FontSet fonts, TextSettings settings, float size, int lines)
    {
        var height = 0f;
        for (var l = 0; l < lines; l++)
        {
            var (start, end) = s.Lines[l];
            var (ascent, descent, gap) = LineMetrics(s, fonts, size, start, end);
            height += l == lines - 1 ? ascent - descent : (ascent - descent + gap) * settings.LineSpacing;
        }
        return height;
    }

    private static string BuildPlain(Scratch s)
    {
        var builder = new System.Text.StringBuilder(s.Styled.Count);
        foreach (var c in s.Styled)
        {
            builder.Append(char.ConvertFromUtf32(c.Codepoint));
        }
        return builder.ToString();
    }

    /// <summary>
    /// Whether a line may start at <paramref name="at"/>: never with closing punctuation, a prolonged-sound mark or a small
    /// kana ("！" alone on a line), never right after an opening bracket.
    /// </summary>
    private static bool CanBreakBefore(List<Shaped> chars, int at) =>
        at >= chars.Count || !StaysWithPrevious(chars[at].Source.Codepoint) && (at == 0 || !StaysWithNext(chars[at - 1].Source.Codepoint));

    /// <summary>
    /// Used both to refuse a line start and to ignore marks when looking for an orphan, so a change
    /// to this set affects line breaking and auto-sizing alike.
    /// </summary>
    private static bool StaysWithPrevious(int c) =>
        c is '!' or '?' or '.' or ',' or ':' or ';' or ')' or ']' or '}' or '%' or '\u2026' or '\u00BB'
            or '\u3001' or '\u3002' or '\u3005' or '\u30FB' or '\u30FC' or '\u309D' or '\u309E' or '\u30FD' or '\u30FE'
            or '\u3009' or '\u300B' or '\u300D' or '\u300F' or '\u3011' or '\u3015' or '\u3017' or '\u3019'
            or '\uFF01' or '\uFF09' or '\uFF0C' or '\uFF0E' or '\uFF1A' or '\uFF1B' or '\uFF1F' or '\uFF3D' or '\uFF5D'
            or '\u3041' or '\u3043' or '\u3045' or '\u3047' or '\u3049' or '\u3063' or '\u3083' or '\u3085' or '\u3087' or '\u308E'
            or '\u30A1' or '\u30A3' or '\u30A5' or '\u30A7' or '\u30A9' or '\u30C3' or '\u30E3' or '\u30E5' or '\u30E7' or '\u30EE'
            or '\u30F5' or '\u30F6';

    /// <summary>
    /// Refusing the break after a bracket leaves the earlier one standing: in "あ（い", if い
    /// overflows, the line breaks before （ and both move down.
    /// </summary>
    private static bool StaysWithNext(int c) =>
        c is '(' or '[' or '{' or '\u00AB' or '\u3008' or '\u300A' or '\u300C' or '\u300E' or '\u3010' or '\u3014' or '\u3016' or '\u3018'
            or '\uFF08' or '\uFF3B' or '\uFF5B';

    /// <summary>
    /// Also covers kana and Hangul syllables: it marks characters that may be broken between
    /// without a space.
    /// </summary>
    private static bool IsIdeograph(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0x3040 and <= 0x30FF;

    /// <summary>
    /// Size is final here, and Advance already includes character spacing, bold widening and
    /// kerning with the next character.
    /// </summary>
    private readonly record struct Shaped(StyledChar Source, FontFace Face, int Glyph, float Size, float Advance);

    /// <summary>
    /// Lists reused between calls on a thread. Place copies what it needs into the layout, so no
    /// result refers to them after the call.
    /// </summary>
    private sealed class Scratch
    {
        public List<StyledChar> Styled { get; } = [];

        public List<Shaped> Shaped { get; } = [];

        public List<(int Start, int End)> Lines { get; } = [];
    }
}
