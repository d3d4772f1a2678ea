using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Http;

/// <summary>
/// The one reader of request bodies: a body that is not JSON, or holds an object with a member named twice, is refused
/// with the reason (a 400), never left to fail later inside a route (a 500).
/// </summary>
internal static class RequestJson
{
    public static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false, MaxDepth = 64 };

    /// <summary>Parses <paramref name="text"/>; false with the reason when it is not JSON or names a member twice.</summary>
    public static bool TryParse(string text, out JsonNode? node, out string problem)
    {
        problem = string.Empty;
        try
        {
            node = JsonNode.Parse(text, documentOptions: Options);
            return true;
        }
        catch (JsonException e)
        {
            node = null;
            problem = "The body is not valid JSON: " + e.Message;
            return false;
        }
    }
}
