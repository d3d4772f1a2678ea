/*
 * Parses a request body into a dictionary of attributes, reporting failure through the return
 * value and a reason, not an exception. The parser options refuse repeated names, so no entry
 * overwrites another.
 */
using System.Text.Json;

namespace Backend.Http;

/// <summary>
/// The body of an evaluation request, <c>{"attributes": {name: text or null}}</c>. Attributes this service does not
/// know are ignored; a body of another shape is refused with the reason.
/// </summary>
internal static class EvalRequest
{
    public static bool TryRead(string body, out Dictionary<string, string?> attributes, out string problem)
    {
        // Filled while reading, so it is only complete when the method returns true: for
        // {"attributes": {"id": "a", "n": 1}} it already holds "id" when "n" fails.
        attributes = new Dictionary<string, string?>(StringComparer.Ordinal);
        problem = string.Empty;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(body, RequestJson.Options);
        }
        catch (JsonException e)
        {
            problem = "The body is not valid JSON: " + e.Message;
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            // The order matters: TryGetProperty throws on a root that is not an object. Other root
            // members are ignored.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("attributes", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                problem = "The body must be an object with an \"attributes\" object.";
                return false;
            }
            foreach (var attribute in list.EnumerateObject())
            {
                switch (attribute.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        attributes[attribute.Name] = attribute.Value.GetString();
                        break;
                    case JsonValueKind.Null:
                        attributes[attribute.Name] = null;
                        break;
                    // Applies to unknown names as well, since names are not looked at here.
                    default:
                        problem = $"The attribute \"{attribute.Name}\" must be a text or null.";
                        return false;
                }
            }
            return true;
        }
    }
}
