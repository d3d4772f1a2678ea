using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Auth;

/// <summary>
/// POST /auth/anonymous: a new player id, its signed identity token and its renewal credential ("renewalKey", handed
/// out only here). With a valid token in "Authorization: Bearer …" the same player gets a fresh token instead.
/// POST /auth/renew {"playerId", "renewalKey"}: a fresh token for the player whose credential it is, also after the
/// last token expired, so a device keeps its player across launches.
/// </summary>
internal static class AnonymousAuthRoute
{
    public const string Path = "/auth/anonymous";
    public const string RenewPath = "/auth/renew";

    public static IResult Handle(HttpRequest request, IdentityTokens tokens, PlayerCredentials credentials)
    {
        var header = request.Headers.Authorization.ToString();
        if (header.StartsWith("Bearer ", StringComparison.Ordinal))
        {
            var known = tokens.Validate(header["Bearer ".Length..]);
            return known is null
                ? Http.ErrorResponses.Error(StatusCodes.Status401Unauthorized, "The identity token is not valid.")
                : Answer(tokens, known, renewalKey: null);
        }
        var playerId = Guid.NewGuid().ToString("N");
        return Answer(tokens, playerId, credentials.Create(playerId));
    }

    public static async Task<IResult> RenewAsync(HttpRequest request, IdentityTokens tokens, PlayerCredentials credentials)
    {
        using var reader = new StreamReader(request.Body);
        var text = await reader.ReadToEndAsync(request.HttpContext.RequestAborted);
        string? playerId = null;
        string? key = null;
        try
        {
            var body = JsonNode.Parse(text, documentOptions: Http.RequestJson.Options) as JsonObject;
            playerId = (body?["playerId"] as JsonValue)?.TryGetValue<string>(out var p) == true ? p : null;
            key = (body?["renewalKey"] as JsonValue)?.TryGetValue<string>(out var k) == true ? k : null;
        }
        catch (JsonException)
        {
        }
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(key))
        {
            return Http.ErrorResponses.Error(StatusCodes.Status400BadRequest, "The body must be an object with \"playerId\" and \"renewalKey\" texts.");
        }
        return credentials.Verify(playerId, key)
            ? Answer(tokens, playerId, renewalKey: null)
            : Http.ErrorResponses.Error(StatusCodes.Status401Unauthorized, "The renewal credential is not valid.");
    }

    private static IResult Answer(IdentityTokens tokens, string playerId, string? renewalKey)
    {
        var (token, expires) = tokens.Issue(playerId);
        var answer = new JsonObject
        {
            ["playerId"] = playerId,
            ["idToken"] = token,
            ["expiresAt"] = expires.ToUnixTimeSeconds(),
        };
        if (renewalKey is not null)
        {
            answer["renewalKey"] = renewalKey;
        }
        return Results.Json(answer);
    }
}
