/*
 * Issues signed receipts and reads them back. Issue encodes the claims as base64url and signs that
 * encoded text; Read recomputes the signature over the payload as received, and decodes the claims
 * only once it matches. Both depend on the same key, so receipts issued under another key read as
 * null.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Backend.Store;

/// <summary>
/// The store's receipts: <c>{"Store", "TransactionID", "Payload", "Signature"}</c>, the payload being base64url JSON
/// of the account, product, transaction and issue time, signed with HMAC-SHA256 under the service's own store key.
/// </summary>
internal sealed class StoreReceipts
{
    public const string StoreName = "TintoraDesktop";

    private readonly byte[] _key;

    public StoreReceipts(byte[] key) => _key = key;

    public sealed record Claims(string Account, string Product, string Transaction);

    public string Issue(string account, string product, string transaction, DateTimeOffset now)
    {
        var payload = Base64Url(Encoding.UTF8.GetBytes(new JsonObject
        {
            ["account"] = account,
            ["product"] = product,
            ["transaction"] = transaction,
            ["issuedAt"] = now.ToUnixTimeSeconds(),
        }.ToJsonString()));
        // The outer TransactionID is not covered by the signature, so Read requires it to equal
        // the signed one.
        return new JsonObject
        {
            ["Store"] = StoreName,
            ["TransactionID"] = transaction,
            ["Payload"] = payload,
            ["Signature"] = Base64Url(Sign(payload)),
        }.ToJsonString();
    }

    /// <summary>The claims of a receipt this service signed; null for any other text.</summary>
    public Claims? Read(string? receipt)
    {
        try
        {
            // The order matters: the payload is parsed only after its signature matches.
            // FixedTimeEquals returns false for a signature of another length.
            if (JsonNode.Parse(receipt ?? string.Empty) is not JsonObject body
                || body["Payload"]?.GetValue<string>() is not { Length: > 0 } payload
                || body["Signature"]?.GetValue<string>() is not { Length: > 0 } signature
                || !CryptographicOperations.FixedTimeEquals(FromBase64Url(signature), Sign(payload))
                || JsonNode.Parse(Encoding.UTF8.GetString(FromBase64Url(payload))) is not JsonObject claims)
            {
                return null;
            }
            var account = claims["account"]?.GetValue<string>();
            var product = claims["product"]?.GetValue<string>();
            var transaction = claims["transaction"]?.GetValue<string>();
            return account is null || product is null || transaction is null || body["TransactionID"]?.GetValue<string>() != transaction
                ? null
                : new Claims(account, product, transaction);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            // Malformed JSON, bad base64 and a field that is not a string (GetValue throws
            // InvalidOperationException) all end here, so callers have only null to handle.
            return null;
        }
    }

    private byte[] Sign(string payload) => HMACSHA256.HashData(_key, Encoding.ASCII.GetBytes(payload));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[] FromBase64Url(string text)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        // Restores the stripped padding: a 32-byte signature is 43 characters, 43 % 4 is 3, so one
        // '=' is added. The outer % 4 turns 4 into 0 for lengths that are already multiples of
        // four.
        return Convert.FromBase64String(padded + new string('=', (4 - padded.Length % 4) % 4));
    }
}
