/*
 * Turns a player id into a signed, expiring text and back without storing any token. Issue encodes
 * the claims and signs that encoded text; Validate splits the text, recomputes the signature with
 * the same key and only then reads the claims. A token therefore passes only under the key that
 * signed it, until its expiry.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Backend.Auth;

/// <summary>
/// Signed identity tokens: base64url(JSON claims) "." base64url(HMAC-SHA256 over the first part). The claims are the
/// player id ("sub"), issue and expiry times in Unix seconds ("iat", "exp").
/// </summary>
public sealed class IdentityTokens
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    private readonly byte[] _key;
    private readonly TimeProvider _time;

    public IdentityTokens(byte[] key, TimeProvider time)
    {
        _key = key;
        _time = time;
    }

    public (string Token, DateTimeOffset ExpiresAt) Issue(string playerId)
    {
        var now = _time.GetUtcNow();
        var expires = now + Lifetime;
        var claims = new JsonObject
        {
            ["sub"] = playerId,
            ["iat"] = now.ToUnixTimeSeconds(),
            ["exp"] = expires.ToUnixTimeSeconds(),
        };
        var body = Base64Url(Encoding.UTF8.GetBytes(claims.ToJsonString()));
        return (body + "." + Base64Url(Sign(body)), expires);
    }

    /// <summary>The player id of a token signed with this key and not yet expired; null for any other text.</summary>
    public string? Validate(string? token)
    {
        var dot = token?.IndexOf('.') ?? -1;
        // Exactly one dot, with text before it: "a.b" goes on, while "ab", ".b" and "a.b.c" are
        // refused.
        if (token is null || dot <= 0 || dot != token.LastIndexOf('.'))
        {
            return null;
        }
        var body = token[..dot];
        byte[] signature;
        JsonObject? claims;
        try
        {
            signature = FromBase64Url(token[(dot + 1)..]);
            claims = JsonNode.Parse(Encoding.UTF8.GetString(FromBase64Url(body))) as JsonObject;
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException)
        {
            return null;
        }
        // The signature covers the encoded text as received, so the JSON is never serialized again
        // to check it. A signature of another length compares as unequal.
        if (!CryptographicOperations.FixedTimeEquals(signature, Sign(body)) || claims is null)
        {
            return null;
        }
        try
        {
            // A missing "exp" counts as 0, so the token is expired; a claim of the wrong type
            // throws and gives null below.
            var expires = claims["exp"]?.GetValue<long>() ?? 0;
            return _time.GetUtcNow().ToUnixTimeSeconds() < expires ? claims["sub"]?.GetValue<string>() : null;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private byte[] Sign(string body) => HMACSHA256.HashData(_key, Encoding.ASCII.GetBytes(body));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[] FromBase64Url(string text)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        // Restores the padding Base64Url trimmed: 43 characters (a 32-byte signature) get one '=',
        // 44 get none.
        padded += new string('=', (4 - padded.Length % 4) % 4);
        return Convert.FromBase64String(padded);
    }
}
