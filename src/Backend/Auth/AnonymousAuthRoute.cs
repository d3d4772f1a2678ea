using System.Text.Json.Nodes;

namespace Backend.Auth;

/// <summary>
/// POST /auth/anonymous: a new player id and its signed identity token. With a valid token in "Authorization:
/// Bearer …" the same player gets a fresh token instead, so a signed-in device keeps its id.
/// </summary>
internal static class AnonymousAuthRoute
{
    public const string Path = "/auth/anonymous";

    public static IResult Handle(HttpRequest request, IdentityTokens tokens)
    {
        var header = request.Headers.Authorization.ToString();
        string? playerId = null;
        if (header.StartsWith("Bearer ", StringComparison.Ordinal))
        {
            playerId = tokens.Validate(header["Bearer ".Length..]);
            if (playerId is null)
            {
                return Http.ErrorResponses.Error(StatusCodes.Status401Unauthorized, "The identity token is not valid.");
            }
        }
        playerId ??= Guid.NewGuid().ToString("N");
        var (token, expires) = tokens.Issue(playerId);
        return Results.Json(new JsonObject
        {
            ["playerId"] = playerId,
            ["idToken"] = token,
            ["expiresAt"] = expires.ToUnixTimeSeconds(),
        });
    }
}
