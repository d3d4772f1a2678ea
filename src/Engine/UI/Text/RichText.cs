/*
 * Turns marked-up label text into a flat list of code points that each carry their own colour,
 * relative size, weight and source index. Parse walks the string once and hands each short
 * bracketed run to TryApplyTag, which updates the current style or refuses the run so that it is
 * kept as text. Colours and sizes each have a stack of outer values, while bold is a depth count,
 * so tags of different kinds may overlap without closing in order. StripTags runs the same parser
 * and keeps only the characters.
 */
using System.Globalization;

namespace Engine.UI.Text;

/// <summary>
/// The rich-text tags labels understand: &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt;, &lt;size=80%&gt; and
/// &lt;size=N&gt;, &lt;b&gt;, each closed by its &lt;/…&gt;, and &lt;br&gt;. Anything else in angle brackets is shown as
/// written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> _names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.FromHex("#000000"),
        ["white"] = Color.FromHex("#FFFFFF"),
        ["red"] = Color.FromHex("#FF0000"),
        ["green"] = Color.FromHex("#00FF00"),
        ["blue"] = Color.FromHex("#0000FF"),
        ["yellow"] = Color.FromHex("#FFFF00"),
        ["orange"] = Color.FromHex("#FF8000"),
        ["purple"] = Color.FromHex("#A020F0"),
        ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"),
        ["cyan"] = Color.FromHex("#00FFFF"),
        ["magenta"] = Color.FromHex("#FF00FF"),
    };

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryParseColor(string value, out Color color)
    {
        // Quotes go after the outer spaces, so color="red" and color='red' both reach the name
        // lookup as red.
        value = value.Trim().Trim('"', '\'');
        if (value.StartsWith('#'))
        {
            return Color.TryParseHex(value, out color);
        }
        return _names.TryGetValue(value, out color);
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string StripTags(string text)
    {
        var chars = new List<StyledChar>();
        // The base style passed here is dropped. Stripping follows the parser's other rules too: a
        // br tag becomes a line feed and carriage returns vanish.
        Parse(text, true, Color.White, false, chars);
        var builder = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars)
        {
            builder.Append(char.ConvertFromUtf32(c.Codepoint));
        }
        return builder.ToString();
    }

    /// <summary>
    /// Replaces whatever output held, so callers can reuse one list. With rich false the tags stay
    /// in as plain characters.
    /// </summary>
    internal static void Parse(string text, bool rich, Color baseColor, bool baseBold, List<StyledChar> output)
    {
        output.Clear();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var color = baseColor;
        var size = 1f;
        var boldDepth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (rich && ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // A tag may hold at most 63 characters between its brackets. A refused run gives
                // up only its '<' as text and scanning goes on at the next character, so in "<<b>"
                // the first '<' is shown and the b tag still applies.
                if (close > i && close - i <= 64 &&
                    TryApplyTag(text.AsSpan(i + 1, close - i - 1), baseColor, ref color, ref size, ref boldDepth, colors, sizes, out var newline))
                {
                    if (newline)
                    {
                        output.Add(new StyledChar('\n', i, color, size, boldDepth > 0 || baseBold));
                    }
                    i = close;
                    continue;
                }
            }
            // Dropped so that "\r\n" yields one line break, not two.
            if (ch == '\r')
            {
                continue;
            }
            var codepoint = (int)ch;
            // Kept before i moves on, so a surrogate pair becomes one entry whose source index is
            // that of its first half.
            var start = i;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(ch))
            {
                // A surrogate without its partner becomes the replacement character;
                // char.ConvertFromUtf32, which later rebuilds the text, throws on surrogate
                // values.
                codepoint = 0xFFFD;
            }
            output.Add(new StyledChar(codepoint, start, color, size, boldDepth > 0 || baseBold));
        }
    }

    /// <summary>
    /// Applies one tag's inner text to the running style. Returning false leaves colour, size, bold
    /// depth and both stacks as they were, which lets the caller show the run as written.
    /// </summary>
    private static bool TryApplyTag(ReadOnlySpan<char> tag, Color baseColor, ref Color color, ref float size, ref int boldDepth,
        Stack<Color> colors, Stack<float> sizes, out bool newline)
    {
        newline = false;
        var t = tag.Trim();
        if (t.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            boldDepth++;
            return true;
        }
        if (t.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // A stray closing tag stops at zero, so it can't cancel a later opening one.
            boldDepth = Math.Max(0, boldDepth - 1);
            return true;
        }
        if (t.Equals("br", StringComparison.OrdinalIgnoreCase) || t.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            newline = true;
            return true;
        }
        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // Goes back to the enclosing colour, or to the label's own when nothing is open.
            color = colors.Count > 0 ? colors.Pop() : baseColor;
            return true;
        }
        if (t.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            size = sizes.Count > 0 ? sizes.Pop() : 1f;
            return true;
        }
        if (t.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColor(t[6..].ToString(), out var c))
            {
                return false;
            }
            colors.Push(color);
            // A tagged colour keeps the label's own alpha, so fading the label fades every run.
            color = c with { A = c.A * baseColor.A };
            return true;
        }
        if (t.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = t[5..].Trim().Trim('"');
            var percent = value.EndsWith("%");
            if (percent)
            {
                value = value[..^1];
            }
            // Zero and negative numbers are refused because the sign of the stored size carries
            // meaning: 80% is stored as 0.8 and a plain 24 as -24.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v <= 0f)
            {
                return false;
            }
            sizes.Push(size);
            // Absolute sizes are stored negated; layout turns them into sizes that scale with an auto-sized label.
            size = percent ? v / 100f : -v;
            return true;
        }
        return false;
    }
}
