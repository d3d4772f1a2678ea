/*
 * Writes a JSON token tree as text, trying the one-line form first and opening a container only
 * when that form is too wide. Format recurses through the children into one shared StringBuilder,
 * while Inline builds the string it measures.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tintora.Level.Loading;

/// <summary>The layout of our data files: small objects and arrays on one line, larger ones one entry a line.</summary>
public static class InlineJsonLayout
{
    public const int InlineWidth = 120;

    public static void Format(JToken token, StringBuilder text, int indent)
    {
        ArgumentNullException.ThrowIfNull(token);
        ArgumentNullException.ThrowIfNull(text);
        var inline = Inline(token);
        // Scalars and empty containers stay on one line at any length. For others the indent
        // counts too: at indent 2, 118 characters fit and 119 break. A property's name is not
        // counted.
        if (token is not JContainer container || container.Count == 0 || indent + inline.Length <= InlineWidth)
        {
            text.Append(inline);
            return;
        }
        var (open, close) = token is JArray ? ('[', ']') : ('{', '}');
        // The opening bracket gets no indent because the caller has already positioned the line.
        text.Append(open).Append('\n');
        var children = container.Children().ToList();
        for (var i = 0; i < children.Count; i++)
        {
            text.Append(' ', indent + 2);
            if (children[i] is JProperty property)
            {
                text.Append(JsonConvert.ToString(property.Name)).Append(": ");
                Format(property.Value, text, indent + 2);
            }
            else
            {
                Format(children[i], text, indent + 2);
            }
            text.Append(i + 1 < children.Count ? ",\n" : "\n");
        }
        text.Append(' ', indent).Append(close);
    }

    public static string Inline(JToken token) => token switch
    {
        JObject obj => "{" + string.Join(", ", obj.Properties().Select(p => JsonConvert.ToString(p.Name) + ": " + Inline(p.Value))) + "}",
        JArray array => "[" + string.Join(", ", array.Select(Inline)) + "]",
        _ => token.ToString(Formatting.None),
    };
}
