using System.Text.Json.Nodes;

namespace Backend.Http;

/// <summary>Every refusal carries a JSON body <c>{"error": message}</c> saying what was wrong.</summary>
internal static class ErrorResponses
{
    public static IResult Error(int status, string message) =>
        Results.Json(new JsonObject { ["error"] = message }, statusCode: status);
}
