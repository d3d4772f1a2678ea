using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Documents;

/// <summary>
/// A player's document: a flat JSON object whose members are numbers, texts, booleans or null. Nested objects and
/// arrays are refused, so a document is always a plain map of persisted values.
/// </summary>
internal static class FlatDocument
{
    /// <summary>Reads <paramref name="node"/> as a flat document; false with the reason otherwise.</summary>
    public static bool TryRead(JsonNode? node, string what, out JsonObject document, out string problem)
    {
        document = new JsonObject();
        problem = string.Empty;
        if (node is not JsonObject source)
        {
            problem = $"{what} must be a JSON object.";
            return false;
        }
        foreach (var (name, value) in source)
        {
            if (value is JsonObject or JsonArray)
            {
                problem = $"{what}: the member \"{name}\" must be a number, a text, a flag or null.";
                return false;
            }
            if (value is JsonValue number && number.GetValueKind() == JsonValueKind.Number && NumberProblem(number.ToJsonString()) is { } bad)
            {
                problem = $"{what}: the member \"{name}\" {bad}.";
                return false;
            }
            document[name] = value?.DeepClone();
        }
        return true;
    }

    /// <summary>The longest run of digits a stored number may have: far beyond any value the game saves.</summary>
    public const int MaxDigits = 40;

    /// <summary>Why a number's text cannot be stored (it does not fit a double, or has too many digits), or null.</summary>
    public static string? NumberProblem(string text)
    {
        if (text.Count(char.IsAsciiDigit) > MaxDigits)
        {
            return $"has more than {MaxDigits} digits";
        }
        return double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? null
            : "is a number that does not fit a double";
    }

    /// <summary>Parses a request body; false with the reason when it is not JSON or names a member twice.</summary>
    public static bool TryParse(string body, out JsonNode? node, out string problem) => Http.RequestJson.TryParse(body, out node, out problem);

    /// <summary>The members of <paramref name="patch"/> merged over <paramref name="existing"/>.</summary>
    public static JsonObject Merge(JsonObject? existing, JsonObject patch)
    {
        var merged = existing?.DeepClone().AsObject() ?? new JsonObject();
        foreach (var (name, value) in patch)
        {
            merged[name] = value?.DeepClone();
        }
        return merged;
    }

    public static int SizeInBytes(JsonObject document) => Encoding.UTF8.GetByteCount(document.ToJsonString());
}
