/*
 * Maps the store's HTTP routes onto the ledger and the receipts. Each route is registered through
 * Post, which checks the account headers, then the secret, then parses the body, and only then
 * calls the route's handler with the account and a JSON object. A purchase runs from recording a
 * pending payment, through verifying its receipt, to confirming it; verification only reads, and
 * confirmation is what changes the status. Handlers keep no state of their own, so what one
 * request leaves for the next is in the ledger.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Backend.Http;

namespace Backend.Store;

/// <summary>
/// The store, for the desktop store of the game; every route is a POST with a JSON body and names its store account in
/// <c>X-Store-Account</c> and <c>X-Store-Secret</c> (401 without them; 403 for a known account with another secret):
/// <c>/store/products</c> the listing; <c>/store/payments/list</c> the account's pending payments and owned products;
/// <c>/store/payments</c> {"productId"} a new pending payment with its signed receipt (409 with the held payment for an
/// owned non-consumable or a consumable still pending); <c>/store/receipts/verify</c> {"receipt"} whether the service
/// signed it for this account and a payment of that product and transaction; <c>/store/payments/confirm</c>
/// {"transactionId"} the game granted it.
/// </summary>
internal static partial class StoreRoutes
{
    public const int MaxBodyBytes = 16 * 1024;

    public static void Map(WebApplication app, StoreLedger ledger, StoreReceipts receipts, TimeProvider time)
    {
        // The handler ignores account and body, but Post still demands both headers and a JSON
        // object or an empty body.
        Post(app, "/store/products", ledger, (_, _) => Results.Json(new JsonObject
        {
            ["products"] = new JsonArray([.. ledger.Listing().Select(p => (JsonNode)new JsonObject
            {
                ["id"] = p.Id, ["type"] = p.Type, ["title"] = p.Title, ["price"] = p.Price, ["currency"] = p.Currency,
            })]),
        }));
        Post(app, "/store/payments/list", ledger, (account, _) => Results.Json(new JsonObject
        {
            ["payments"] = new JsonArray([.. ledger.HeldPayments(account).Select(p => (JsonNode)Describe(p))]),
        }));
        Post(app, "/store/payments", ledger, (account, body) =>
        {
            if (Text(body, "productId") is not { } productId)
            {
                return BadRequest("The body must name a \"productId\".");
            }
            if (ledger.Listing().FirstOrDefault(p => p.Id == productId) is not { } product)
            {
                return ErrorResponses.Error(StatusCodes.Status404NotFound, "The store does not sell this product.");
            }
            // The clock is read once so that the receipt's issue time and the payment's creation
            // time agree.
            var now = time.GetUtcNow();
            // The receipt is made in a callback because RecordPayment creates the transaction id
            // that gets signed. For a duplicate the callback is not run, and the stored receipt
            // comes back.
            var (payment, duplicate) = ledger.RecordPayment(product, account, tx => receipts.Issue(account, product.Id, tx, now), now.ToUnixTimeSeconds());
            var answer = Describe(payment);
            if (duplicate)
            {
                // The conflict answer still carries the held payment with its receipt, so the
                // client can go on to verify and confirm that one.
                answer["error"] = product.IsConsumable ? "A payment of this product is still pending." : "This product is owned already.";
                return Results.Json(answer, statusCode: StatusCodes.Status409Conflict);
            }
            return Results.Json(answer);
        });
        Post(app, "/store/receipts/verify", ledger, (account, body) =>
        {
            var claims = receipts.Read(Text(body, "receipt"));
            var payment = claims is null ? null : ledger.Find(claims.Transaction);
            // A valid signature is not enough: the ledger must hold the payment, and the calling
            // account must match both the claims and the stored row. Every mismatch gets the same
            // answer.
            if (claims is null || payment is null || claims.Account != account || payment.AccountId != account || payment.ProductId != claims.Product)
            {
                return Results.Json(new JsonObject { ["valid"] = false, ["reason"] = "invalid" });
            }
            // A confirmed payment was granted already: a consumable's receipt is spent, an owned product is no new purchase.
            var confirmed = payment.Status == "confirmed";
            // A product no longer in the listing counts as consumable, so its confirmed payment is
            // answered as "consumed" rather than "owned". A pending payment is unaffected.
            var consumable = ledger.Listing().FirstOrDefault(p => p.Id == payment.ProductId)?.IsConsumable ?? true;
            if (confirmed && consumable)
            {
                return Results.Json(new JsonObject { ["valid"] = false, ["reason"] = "consumed", ["transactionId"] = claims.Transaction });
            }
            return Results.Json(new JsonObject
            {
                ["valid"] = true,
                ["productId"] = claims.Product,
                ["transactionId"] = claims.Transaction,
                ["status"] = confirmed ? "owned" : "pending",
            });
        });
        // A missing transactionId is treated as Unknown and gives 404, not 400. Repeating a
        // confirmation still answers ok, so a client that lost the first reply can retry.
        Post(app, "/store/payments/confirm", ledger, (account, body) =>
            (Text(body, "transactionId") is { } tx ? ledger.Confirm(account, tx) : StoreLedger.ConfirmResult.Unknown) switch
            {
                StoreLedger.ConfirmResult.Confirmed => Results.Json(new JsonObject { ["ok"] = true, ["alreadyConfirmed"] = false }),
                StoreLedger.ConfirmResult.AlreadyConfirmed => Results.Json(new JsonObject
                {
                    ["ok"] = true, ["alreadyConfirmed"] = true, ["message"] = "This payment was confirmed before; nothing changed.",
                }),
                _ => ErrorResponses.Error(StatusCodes.Status404NotFound, "This account has no payment of that transaction."),
            });
    }

    private static void Post(WebApplication app, string route, StoreLedger ledger, Func<string, JsonObject, IResult> handle) =>
        app.MapPost(route, async (HttpRequest request) =>
        {
            var account = request.Headers["X-Store-Account"].ToString();
            var secret = request.Headers["X-Store-Secret"].ToString();
            // An absent header becomes an empty string, which fails these checks and gives 401
            // before the ledger is touched.
            if (!AccountPattern().IsMatch(account) || secret.Length is 0 or > 256)
            {
                return ErrorResponses.Error(StatusCodes.Status401Unauthorized, "A store account and its secret are required.");
            }
            // This call also writes: an account not seen before is bound to the secret it came
            // with and passes, whichever route it used first.
            if (ledger.CheckAccount(account, secret) != StoreLedger.AccountCheck.Known)
            {
                return ErrorResponses.Error(StatusCodes.Status403Forbidden, "This store account belongs to another install.");
            }
            using var reader = new StreamReader(request.Body);
            var text = await reader.ReadToEndAsync(request.HttpContext.RequestAborted);
            JsonNode? node;
            try
            {
                // An empty body stands for an empty object, so routes that need no fields can be
                // called without one. The JSON text null parses to a null node and is refused
                // below, as is an array.
                node = text.Length == 0 ? new JsonObject() : JsonNode.Parse(text);
            }
            catch (System.Text.Json.JsonException)
            {
                node = null;
            }
            return node is JsonObject body ? handle(account, body) : BadRequest("The body must be a JSON object.");
        }).WithBodyLimit(MaxBodyBytes);

    /// <summary>
    /// Returns a new object each time, which lets the payment route add its "error" field.
    /// </summary>
    private static JsonObject Describe(StoreLedger.Payment payment) => new()
    {
        ["transactionId"] = payment.TransactionId,
        ["productId"] = payment.ProductId,
        ["status"] = payment.Status,
        ["receipt"] = payment.Receipt,
    };

    /// <summary>
    /// Gives null for a missing field, a non-string, an empty text or one above 4096 characters, so
    /// handlers treat all of these alike.
    /// </summary>
    private static string? Text(JsonObject body, string name) =>
        body[name] is JsonValue value && value.TryGetValue<string>(out var text) && text.Length is > 0 and <= 4096 ? text : null;

    private static IResult BadRequest(string problem) => ErrorResponses.Error(StatusCodes.Status400BadRequest, problem);

    [GeneratedRegex("^[A-Za-z0-9-]{1,64}$")]
    private static partial Regex AccountPattern();
}
