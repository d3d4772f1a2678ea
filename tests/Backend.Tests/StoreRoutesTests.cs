/*
 * Drives the store routes of a running backend over HTTP and checks what an account sees as a
 * payment goes from pending to confirmed. Every test gets a new class instance, so each starts its
 * own backend from a written listing and shares no payments with another. Requests go through
 * PostAsync, with BuyAsync and VerifyAsync as shorthands that use an account's regular secret. A
 * typical test buys, takes the transaction id or receipt out of the reply, feeds it to the confirm
 * or verify route, and then reads the payment list to see what is held.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Backend.Tests;

public sealed class StoreRoutesTests : IDisposable
{
    /// <summary>
    /// The two products cover both types, because a confirmed consumable can be bought again while
    /// a confirmed non-consumable stays owned. Prices are written as text with two decimals, which
    /// the listing test expects back unchanged.
    /// </summary>
    private const string Listing = """
        {"Products": [
            {"Id": "coins_small", "Type": "Consumable", "Title": "Coins", "Price": "2.00", "Currency": "USD"},
            {"Id": "remove_ads", "Type": "NonConsumable", "Title": "No Ads", "Price": "3.00", "Currency": "EUR"}]}
        """;

    /// <summary>
    /// The listing is written before Start because the backend checks it while starting; a broken
    /// one makes Start throw, as the last test shows.
    /// </summary>
    private readonly BackendFixture _backend = new BackendFixture().WriteFile("store-listing.json", Listing).Start();

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Posts JSON to a route and returns the status with the parsed body, without throwing on error
    /// statuses, so tests can assert on 401, 403, 404 and 409 directly. A null body is sent as an
    /// empty object.
    /// </summary>
    private async Task<(HttpStatusCode Status, JsonObject Body)> PostAsync(string route, string account, string secret, JsonObject? body = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_backend.BaseAddress, route))
        {
            Content = new StringContent((body ?? []).ToJsonString(), Encoding.UTF8, "application/json"),
        };
        // An empty account name leaves out both headers, which is how a test makes a request that
        // carries no account at all.
        if (account.Length > 0)
        {
            request.Headers.Add("X-Store-Account", account);
            request.Headers.Add("X-Store-Secret", secret);
        }
        using var response = await _backend.Http.SendAsync(request);
        // The body is read here because the response is disposed when the method returns.
        return (response.StatusCode, await BackendFixture.ReadObjectAsync(response));
    }

    /// <summary>
    /// The secret is built from the account name, so each call for "a1" presents "secret-a1" and
    /// counts as the same caller.
    /// </summary>
    private Task<(HttpStatusCode Status, JsonObject Body)> BuyAsync(string account, string product) =>
        PostAsync("store/payments", account, "secret-" + account, new JsonObject { ["productId"] = product });

    /// <summary>
    /// Reads only the "valid" field and drops the status. A reply without that field makes the cast
    /// throw, so a refused receipt has to come back as an ordinary verdict with valid set to false.
    /// </summary>
    private async Task<bool> VerifyAsync(string account, string receipt) =>
        (bool)(await PostAsync("store/receipts/verify", account, "secret-" + account, new JsonObject { ["receipt"] = receipt })).Body["valid"]!;

    [Fact]
    public async Task The_listing_is_served_as_written_with_its_prices_and_currencies()
    {
        var (status, body) = await PostAsync("store/products", "a1", "secret-a1");

        Assert.Equal(HttpStatusCode.OK, status);
        // Joining the fields into one string per product pins the order of the listing too, and
        // shows that "2.00" keeps its trailing zero.
        Assert.Equal(["coins_small:Consumable:2.00:USD", "remove_ads:NonConsumable:3.00:EUR"],
            body["products"]!.AsArray().Select(p => $"{p!["id"]}:{p["type"]}:{p["price"]}:{p["currency"]}"));
    }

    [Theory]
    [InlineData("store/products")]
    [InlineData("store/payments/list")]
    [InlineData("store/payments")]
    [InlineData("store/receipts/verify")]
    [InlineData("store/payments/confirm")]
    public async Task Another_accounts_secret_gets_403_and_no_account_401_on_every_route(string route)
    {
        // The purchase gives the account one held payment, so the count at the end would reveal a
        // refused call that had added or removed one.
        await BuyAsync("a1", "coins_small");

        // The same body goes to every route, although verify and confirm work on a receipt or a
        // transaction id. They must still answer 403, so a wrong secret outweighs an unsuitable
        // body.
        Assert.Equal(HttpStatusCode.Forbidden, (await PostAsync(route, "a1", "someone-else", new JsonObject { ["productId"] = "coins_small" })).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await PostAsync(route, "", "")).Status);
        var (_, held) = await PostAsync("store/payments/list", "a1", "secret-a1");
        Assert.Single(held["payments"]!.AsArray());
    }

    [Fact]
    public async Task A_payment_is_pending_with_a_receipt_only_its_account_can_verify_until_it_is_confirmed()
    {
        var (status, payment) = await BuyAsync("a1", "coins_small");
        Assert.Equal(HttpStatusCode.OK, status);
        var receipt = (string)payment["receipt"]!;
        Assert.Equal("pending", (string?)payment["status"]);
        // The receipt is a string that itself contains JSON, so it is parsed a second time to
        // compare its TransactionID with the one in the reply.
        Assert.Equal((string?)payment["transactionId"], (string?)JsonNode.Parse(receipt)!["TransactionID"]);

        Assert.True(await VerifyAsync("a1", receipt));
        // Account b2 presents its own secret here, so the request is accepted and only the receipt
        // is judged not to be valid for it.
        Assert.False(await VerifyAsync("b2", receipt));
        var tampered = JsonNode.Parse(receipt)!.AsObject();
        // Swaps the first four characters and keeps the length, so "abcdEFGH" would become
        // "AAAAEFGH"; the receipt stays well-formed and only its signature is wrong.
        tampered["Signature"] = "AAAA" + ((string)tampered["Signature"]!)[4..];
        Assert.False(await VerifyAsync("a1", tampered.ToJsonString()));
        Assert.False(await VerifyAsync("a1", "{\"Payload\": \"made-up\", \"Signature\": \"made-up\"}"));

        // The other account tries first, while the payment is still pending, so its 404 cannot
        // come from the payment having been confirmed already. DeepClone is needed because a
        // JsonNode can have only one parent, and this id already belongs to the payment reply.
        Assert.Equal(HttpStatusCode.NotFound, (await PostAsync("store/payments/confirm", "b2", "secret-b2", new JsonObject { ["transactionId"] = payment["transactionId"]!.DeepClone() })).Status);
        Assert.Equal(HttpStatusCode.OK, (await PostAsync("store/payments/confirm", "a1", "secret-a1", new JsonObject { ["transactionId"] = payment["transactionId"]!.DeepClone() })).Status);
        // A confirmed consumable leaves the list, whereas a confirmed non-consumable stays on it.
        Assert.Empty((await PostAsync("store/payments/list", "a1", "secret-a1")).Body["payments"]!.AsArray());
    }

    [Fact]
    public async Task An_owned_non_consumable_or_a_pending_consumable_is_a_duplicate_that_returns_the_held_payment()
    {
        var first = (await BuyAsync("a1", "coins_small")).Body;
        var again = await BuyAsync("a1", "coins_small");
        // The conflict reply carries the transaction id of the payment already held, so a client
        // that lost the first reply can still go on to confirm it.
        Assert.Equal((HttpStatusCode.Conflict, (string?)first["transactionId"]), (again.Status, (string?)again.Body["transactionId"]));
        await PostAsync("store/payments/confirm", "a1", "secret-a1", new JsonObject { ["transactionId"] = first["transactionId"]!.DeepClone() });
        // Confirming frees the consumable to be bought again. This new payment is left pending on
        // purpose and shows up in the list below.
        Assert.Equal(HttpStatusCode.OK, (await BuyAsync("a1", "coins_small")).Status);

        var noAds = (await BuyAsync("a1", "remove_ads")).Body;
        await PostAsync("store/payments/confirm", "a1", "secret-a1", new JsonObject { ["transactionId"] = noAds["transactionId"]!.DeepClone() });
        var owned = await BuyAsync("a1", "remove_ads");
        Assert.Equal(HttpStatusCode.Conflict, owned.Status);
        // The conflict for an owned product also returns a receipt, and that receipt must still
        // verify after confirmation.
        Assert.True(await VerifyAsync("a1", (string)owned.Body["receipt"]!));

        var held = (await PostAsync("store/payments/list", "a1", "secret-a1")).Body["payments"]!.AsArray();
        // Three purchases succeeded but two entries remain: the first coins payment was used up by
        // its confirmation, the second is pending, and remove_ads is kept as confirmed.
        Assert.Equal(["coins_small:pending", "remove_ads:confirmed"], held.Select(p => $"{p!["productId"]}:{p["status"]}"));
        // Ownership counts per account, so b2 can buy what a1 already owns.
        Assert.Equal(HttpStatusCode.OK, (await BuyAsync("b2", "remove_ads")).Status);
    }

    [Fact]
    public async Task A_confirmed_consumable_receipt_is_refused_as_consumed_and_a_second_confirm_changes_nothing_and_says_so()
    {
        var payment = (await BuyAsync("a1", "coins_small")).Body;
        var receipt = (string)payment["receipt"]!;
        var confirm = new JsonObject { ["transactionId"] = payment["transactionId"]!.DeepClone() };

        var first = await PostAsync("store/payments/confirm", "a1", "secret-a1", confirm);
        var second = await PostAsync("store/payments/confirm", "a1", "secret-a1", confirm.DeepClone().AsObject());
        // Calls the route directly instead of VerifyAsync because the reason is needed as well as
        // the verdict.
        var verdict = (await PostAsync("store/receipts/verify", "a1", "secret-a1", new JsonObject { ["receipt"] = receipt })).Body;

        Assert.Equal((HttpStatusCode.OK, false), (first.Status, (bool)first.Body["alreadyConfirmed"]!));
        // Repeating a confirmation succeeds with 200 and differs only in the flag, so a client may
        // retry after a lost reply.
        Assert.Equal((HttpStatusCode.OK, true), (second.Status, (bool)second.Body["alreadyConfirmed"]!));
        Assert.Equal((false, "consumed"), ((bool)verdict["valid"]!, (string?)verdict["reason"]));
        // A new payment of the same product is a purchase of its own, with a receipt of its own.
        var again = (await BuyAsync("a1", "coins_small")).Body;
        Assert.NotEqual((string?)payment["transactionId"], (string?)again["transactionId"]);
        Assert.True(await VerifyAsync("a1", (string)again["receipt"]!));
    }

    [Fact]
    public async Task An_owned_non_consumable_verifies_as_owned_and_a_pending_payment_as_pending()
    {
        var noAds = (await BuyAsync("a1", "remove_ads")).Body;
        var receipt = new JsonObject { ["receipt"] = noAds["receipt"]!.DeepClone() };
        // The same receipt is checked before and after confirmation. It stays valid both times and
        // only the reported status moves from pending to owned, unlike a consumable's receipt,
        // which stops being valid.
        var pending = (await PostAsync("store/receipts/verify", "a1", "secret-a1", receipt)).Body;
        await PostAsync("store/payments/confirm", "a1", "secret-a1", new JsonObject { ["transactionId"] = noAds["transactionId"]!.DeepClone() });
        var owned = (await PostAsync("store/receipts/verify", "a1", "secret-a1", receipt.DeepClone().AsObject())).Body;

        Assert.Equal((true, "pending"), ((bool)pending["valid"]!, (string?)pending["status"]));
        Assert.Equal((true, "owned"), ((bool)owned["valid"]!, (string?)owned["status"]));
    }

    [Fact]
    public async Task A_receipt_with_a_forged_transaction_id_or_signature_is_refused()
    {
        var payment = (await BuyAsync("a1", "coins_small")).Body;
        var receipt = JsonNode.Parse((string)payment["receipt"]!)!.AsObject();
        var otherTransaction = receipt.DeepClone().AsObject();
        // Changes only the outer transaction id; payload and signature stay as issued.
        otherTransaction["TransactionID"] = "tin-" + Guid.NewGuid().ToString("N");
        var resigned = receipt.DeepClone().AsObject();
        // 32 bytes encode to 44 Base64 characters, or 43 without the padding, so this replacement
        // is decodable text that does not match the payload.
        resigned["Signature"] = Convert.ToBase64String(new byte[32]).TrimEnd('=');
        var otherPayload = receipt.DeepClone().AsObject();
        // Puts the made-up transaction id inside the payload while the outer id and the signature
        // stay as issued, so the signature no longer covers what the payload says.
        otherPayload["Payload"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(
            $$"""{"account":"a1","product":"coins_small","transaction":"{{otherTransaction["TransactionID"]}}","issuedAt":1}""")).TrimEnd('=');

        foreach (var forged in new[] { otherTransaction, resigned, otherPayload })
        {
            var verdict = (await PostAsync("store/receipts/verify", "a1", "secret-a1", new JsonObject { ["receipt"] = forged.ToJsonString() })).Body;
            // A forged receipt is "invalid", which keeps it apart from a real one that is
            // "consumed".
            Assert.Equal((false, "invalid"), ((bool)verdict["valid"]!, (string?)verdict["reason"]));
        }
        // The untouched receipt passes after the three refusals, so they came from the altered
        // fields and not from parsing and rewriting the JSON.
        Assert.True(await VerifyAsync("a1", receipt.ToJsonString()));
    }

    [Fact]
    public async Task A_product_id_that_reads_as_sql_is_only_an_unknown_product()
    {
        // One real payment is stored first, so the list at the end shows that it survived and that
        // the odd product id added nothing.
        await BuyAsync("a1", "coins_small");

        var (status, _) = await BuyAsync("a1", "coins_small'; DROP TABLE store_payments; --");

        Assert.Equal(HttpStatusCode.NotFound, status);
        Assert.Single((await PostAsync("store/payments/list", "a1", "secret-a1")).Body["payments"]!.AsArray());
    }

    [Fact]
    public async Task Receipts_signed_before_a_restart_still_verify_with_the_kept_key()
    {
        var receipt = (string)(await BuyAsync("a1", "remove_ads")).Body["receipt"]!;

        // Stop and Start act on the same fixture and data directory, so the second run has to find
        // both the signing key and the payment that the first run left there.
        _backend.Stop();
        _backend.Start();

        Assert.True(await VerifyAsync("a1", receipt));
        Assert.True(File.Exists(Path.Combine(_backend.DataDirectory, BackendApp.StoreSigningKeyFile)));
    }

    /// <summary>
    /// Each listing has a single defect, and the second argument is the entry the error must name:
    /// an indexed path such as Products[0].Price for a bad value, or just Products when the list
    /// itself is absent.
    /// </summary>
    [Theory]
    [InlineData("""{"Products": [{"Id": "a", "Type": "Rare", "Title": "A", "Price": "1.00", "Currency": "USD"}]}""", "Products[0].Type")]
    [InlineData("""{"Products": [{"Id": "a", "Type": "Consumable", "Title": "A", "Price": "1,00", "Currency": "USD"}]}""", "Products[0].Price")]
    [InlineData("""{"Products": [{"Id": "a", "Type": "Consumable", "Title": "A", "Price": "1.00", "Currency": "XYZ"}]}""", "Products[0].Currency")]
    [InlineData("""{"Products": [{"Id": "a b", "Type": "Consumable", "Title": "A", "Price": "1.00", "Currency": "USD"}]}""", "Products[0].Id")]
    [InlineData("""{"Items": []}""", "Products")]
    public void A_broken_listing_stops_the_start_naming_the_file_and_the_entry(string listing, string entry)
    {
        // Uses a backend of its own, since the one in the field has already started with a good
        // listing.
        using var backend = new BackendFixture().WriteFile("store-listing.json", listing);

        var e = Assert.Throws<BackendConfigurationException>(() => backend.Start());

        Assert.Equal((Path.Combine(backend.DataDirectory, "store-listing.json"), entry), (e.File, e.Entry));
    }
}
