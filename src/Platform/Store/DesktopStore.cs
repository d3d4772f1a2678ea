/*
 * Sells products by posting to a back end and reporting each outcome to one listener. Initialize
 * starts StartAsync, which fetches the listing and the account's payments, builds the product list
 * from both, reports the start and then delivers what is still pending. A purchase runs from
 * InitiatePurchase through the presenter's prompt to AnsweredAsync, PayAsync and DeliverAsync, the
 * last being shared with the start. The pending set ties these together: a transaction enters it
 * when the back end has recorded it and leaves when the game confirms it or verification finds it
 * already settled. Initialize has to succeed before anything can be bought.
 */
using System.Globalization;
using Engine.Logging;
using Newtonsoft.Json.Linq;
using Platform.Web;

namespace Platform.Store;

/// <summary>
/// The desktop's store: it sells the back end's listing to this install's store account. Buying shows the game's
/// purchase dialog; Buy has the back end record the payment as pending with a receipt it signs, and the game hears of
/// the purchase only once the back end has verified that receipt. After a start every pending payment is delivered
/// again, so a payment the game did not finish is never lost. Restores take the Android road: owned products carry
/// their receipts from the start. Main thread: every answer of the back end resumes on the game thread.
/// </summary>
public sealed partial class DesktopStore : IStore, IStoreController, IStoreExtensions, IStoreDevelopmentHooks
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(15);

    private readonly Uri? _backend;
    private readonly IWebRequests? _web;
    private readonly string _dataDirectory;
    private readonly Func<bool> _developmentBuild;
    private readonly Action _endProcess;
    private readonly List<StoreProduct> _products = [];
    /// <summary>
    /// Transaction identifiers recorded by the back end and not yet confirmed. Both the redelivery
    /// at the start and ConfirmPendingPurchase go by this set, not by the product's receipt, which
    /// an owned product keeps.
    /// </summary>
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    private StoreAccount? _account;
    private IStoreListener? _listener;
    /// <summary>
    /// True from just before the dialog is shown until the answer is fully handled, payment and
    /// delivery included, so purchases never overlap.
    /// </summary>
    private bool _purchaseOpen;
    /// <summary>
    /// Set only by a start that built at least one product; after a failed or unanswered start it
    /// stays false, so Initialize can be called again to retry.
    /// </summary>
    private bool _initialized;

    /// <param name="endProcess">How a development build ends the process at a scripted exit point.</param>
    public DesktopStore(Uri? backend, IWebRequests? web, string dataDirectory, DesktopStoreSettings settings, Func<bool> developmentBuild, Action endProcess)
    {
        _backend = backend;
        _web = web;
        _dataDirectory = dataDirectory;
        Settings = settings;
        _developmentBuild = developmentBuild;
        _endProcess = endProcess;
    }

    public DesktopStoreSettings Settings { get; set; }

    /// <summary>Draws the purchase dialog; without one nothing can be bought.</summary>
    public IStorePresenter? Presenter { get; set; }

    public RestoreRoad RestoreRoad => RestoreRoad.Android;

    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>
    /// Loaded on first use and then kept, so every request of this instance carries the same
    /// account's headers.
    /// </summary>
    public StoreAccount Account => _account ??= StoreAccount.LoadOrCreate(_dataDirectory);

    public StoreProduct? WithId(string id) => _products.FirstOrDefault(p => p.Definition.Id == id);

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(products);
        _listener = listener;
        // A repeated call after a good start answers at once from the products already built; it
        // neither asks the back end again nor redelivers.
        if (_initialized)
        {
            listener.OnInitialized(this, this);
            return;
        }
        if (Settings.NoInitAnswer)
        {
            Log.Info("[DesktopStore] The start is left unanswered, as the store settings ask.");
            return;
        }
        // PostAsync relies on this check: it uses both the address and the web service without
        // testing them for null.
        if (Settings.Unavailable || _backend is null || _web is null)
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable,
                Settings.Unavailable ? "The store settings switch purchasing off." : "There is no back end to buy from.");
            return;
        }
        _ = StartAsync(listener, products);
    }

    private async Task StartAsync(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions)
    {
        var listing = await PostAsync("store/products", new JObject());
        // When the listing fails, the second request is skipped and the failed answer stands in
        // for it, so the message below describes whichever request failed first.
        var payments = listing.Succeeded ? await PostAsync("store/payments/list", new JObject()) : listing;
        if (!listing.Succeeded || !payments.Succeeded)
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "The back end's store did not answer: " + Problem(payments));
            return;
        }
        // The answers come from outside, so malformed JSON or a price that is no number becomes a
        // failed start the listener hears of, instead of an exception lost in a task nobody
        // awaits.
        try
        {
            BuildProducts(definitions, JObject.Parse(listing.Text), JObject.Parse(payments.Text));
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException or FormatException or OverflowException)
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "The back end's store answer cannot be read: " + e.Message);
            return;
        }
        if (_products.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "The store sells none of the game's products.");
            return;
        }
        _initialized = true;
        listener.OnInitialized(this, this);
        // The list is fixed before the first delivery, because deliveries and the game's
        // confirmations change the pending set and the transactions this filter reads. Each
        // delivery is awaited before the next begins.
        foreach (var product in _products.Where(p => p.TransactionID is { } tx && _pending.Contains(tx)).ToList())
        {
            await DeliverAsync(product, product.TransactionID!, product.Receipt!);
        }
    }

    private void BuildProducts(IReadOnlyList<ProductDefinition> definitions, JObject listing, JObject payments)
    {
        // Cleared first, so a retry does not mix with what an earlier failed attempt left behind.
        _products.Clear();
        _pending.Clear();
        var sold = (listing["products"] as JArray ?? []).OfType<JObject>().ToDictionary(p => p.Value<string>("id") ?? string.Empty, StringComparer.Ordinal);
        foreach (var definition in definitions)
        {
            // Walking the game's definitions keeps the catalogue's order; a repeated identifier
            // counts once, and a product the back end does not list is left out.
            if (_products.Any(p => p.Definition.Id == definition.Id) || !sold.TryGetValue(definition.Id, out var item))
            {
                continue;
            }
            // Parsed with the invariant culture so the machine's own settings cannot misread it:
            // "4.99" with USD becomes 4.99 and is shown as $4.99. A missing price counts as 0 and
            // a missing currency as USD.
            var price = decimal.Parse(item.Value<string>("price") ?? "0", NumberStyles.Number, CultureInfo.InvariantCulture);
            var currency = item.Value<string>("currency") ?? "USD";
            _products.Add(new StoreProduct(definition, new ProductMetadata(currency, price, PriceText.Format(price, currency), item.Value<string>("title") ?? definition.Id)));
        }
        foreach (var payment in (payments["payments"] as JArray ?? []).OfType<JObject>())
        {
            if (WithId(payment.Value<string>("productId") ?? string.Empty) is not { } product)
            {
                continue;
            }
            product.TransactionID = payment.Value<string>("transactionId");
            product.Receipt = payment.Value<string>("receipt");
            // Payments of any other status still leave their receipt on the product, which is how
            // owned products are restored, but only pending ones are delivered again.
            if (payment.Value<string>("status") == "pending" && product.TransactionID is { } tx)
            {
                _pending.Add(tx);
            }
        }
    }

    public void InitiatePurchase(string id)
    {
        var product = WithId(id);
        // An unknown identifier, or a call before Initialize, ends silently: there is no product
        // or no listener to report a failure with.
        if (_listener is null || product is null)
        {
            return;
        }
        if (_purchaseOpen)
        {
            _listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        if (Presenter is null)
        {
            _listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        // Set before the dialog is shown, because a presenter may answer inside ShowConfirmation.
        // AnsweredAsync would then already have cleared the flag, and setting it afterwards would
        // block every later purchase.
        _purchaseOpen = true;
        Presenter.ShowConfirmation(new StorePurchasePrompt(id, product.Metadata.LocalizedTitle, product.Metadata.LocalizedPriceString,
            buy => _ = AnsweredAsync(product, buy)));
    }

    private async Task AnsweredAsync(StoreProduct product, bool buy)
    {
        // The finally reopens the store on each way out: cancelled, declined, failed, delivered or
        // thrown.
        try
        {
            if (!buy)
            {
                _listener!.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                return;
            }
            if (Settings.Decline)
            {
                _listener!.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
                return;
            }
            await PayAsync(product);
        }
        finally
        {
            _purchaseOpen = false;
        }
    }

    private async Task PayAsync(StoreProduct product)
    {
        var answer = await PostAsync("store/payments", new JObject { ["productId"] = product.Definition.Id });
        if (answer.StatusCode == 409)
        {
            // The owned non-consumable, or the consumable still pending, that the back end holds.
            TakePayment(product, SafeParse(answer.Text));
            // Reported after the receipt is taken, so the listener finds it on the product when it
            // hears of the duplicate.
            _listener!.OnPurchaseFailed(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }
        if (!answer.Succeeded)
        {
            Log.Warning($"[DesktopStore] The payment of {product.Definition.Id} was not recorded: {Problem(answer)}");
            _listener!.OnPurchaseFailed(product, answer.StatusCode == 404 ? PurchaseFailureReason.ProductUnavailable : PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        var payment = SafeParse(answer.Text);
        var transaction = payment?.Value<string>("transactionId") ?? string.Empty;
        var receipt = payment?.Value<string>("receipt") ?? string.Empty;
        // Added before delivery, since the game may confirm from inside ProcessPurchase and a
        // confirmation of a transaction missing from the set is ignored.
        _pending.Add(transaction);
        // Ending here leaves a payment that the back end holds and the game has not heard of,
        // which the next start has to deliver.
        EndProcessAt(StoreExitPoint.PaymentRecorded);
        await DeliverAsync(product, transaction, receipt);
    }

    /// <summary>
    /// The game hears of a payment only once the back end has verified its receipt; a receipt already granted and
    /// confirmed (a consumable's, spent; an owned product's) is a duplicate, any other refusal a signature failure.
    /// </summary>
    private async Task DeliverAsync(StoreProduct product, string transaction, string receipt)
    {
        var verdict = await PostAsync("store/receipts/verify", new JObject { ["receipt"] = receipt });
        // A failed request and an unreadable answer both give null, which ends in the refusal
        // below with the transaction left in the pending set.
        var body = verdict.Succeeded ? SafeParse(verdict.Text) : null;
        if (body is not null && body.Value<string>("reason") == "consumed")
        {
            _pending.Remove(transaction);
            Log.Warning($"[DesktopStore] The payment {transaction} of {product.Definition.Id} was granted and confirmed before; it is not delivered again.");
            _listener!.OnPurchaseFailed(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }
        // A valid receipt is not enough; it must also name this product and this transaction. A
        // receipt valid for product B is refused while A is being delivered.
        var valid = body is not null && body.Value<bool>("valid")
            && body.Value<string>("productId") == product.Definition.Id && body.Value<string>("transactionId") == transaction;
        if (!valid)
        {
            Log.Warning($"[DesktopStore] The receipt of {product.Definition.Id} did not pass the back end's check.");
            _listener!.OnPurchaseFailed(product, PurchaseFailureReason.SignatureInvalid);
            return;
        }
        // Set before the listener is called, because the game reads the receipt from the product
        // and ConfirmPendingPurchase finds the transaction there.
        product.TransactionID = transaction;
        product.Receipt = receipt;
        if (body!.Value<string>("status") == "owned")
        {
            _pending.Remove(transaction);
            _listener!.OnPurchaseFailed(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }
        // The payment stays in the pending set until ConfirmPendingPurchase takes it out.
        _listener!.ProcessPurchase(product);
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        // Removal doubles as the check: a second confirmation of the same transaction finds
        // nothing to remove and sends no second request.
        if (product.TransactionID is not { } transaction || !_pending.Remove(transaction))
        {
            return;
        }
        _ = ConfirmAsync(transaction);
        // A spent consumable drops its receipt and can be bought afresh; other types keep theirs
        // as the proof of ownership.
        if (product.Definition.Type == ProductType.Consumable)
        {
            product.TransactionID = null;
            product.Receipt = null;
        }
    }

    private async Task ConfirmAsync(string transaction)
    {
        var answer = await PostAsync("store/payments/confirm", new JObject { ["transactionId"] = transaction });
        if (!answer.Succeeded)
        {
            // Still pending at the back end: the next start delivers it again and the game's record confirms it.
            Log.Warning($"[DesktopStore] The confirmation of {transaction} did not reach the back end: {Problem(answer)}");
        }
    }

    /// <summary>The desktop takes the Android road; nothing to ask the store for.</summary>
    public void RestoreTransactions(Action<bool, string> callback) => callback(true, string.Empty);

    public void RecordSaved() => EndProcessAt(StoreExitPoint.RecordSaved);

    private void EndProcessAt(StoreExitPoint point)
    {
        // The callers pass only real points, so the default None never matches. If the given
        // action returns, the purchase simply goes on.
        if (Settings.ExitAfter == point && _developmentBuild())
        {
            Log.Warning($"[DesktopStore] Ending the process after {point}, as the store settings ask.");
            _endProcess();
        }
    }

    private void TakePayment(StoreProduct product, JObject? payment)
    {
        // Both values must be present and not empty, otherwise the product keeps the pair it had;
        // a transaction is never matched with another one's receipt.
        if (payment?.Value<string>("transactionId") is { Length: > 0 } transaction && payment.Value<string>("receipt") is { Length: > 0 } receipt)
        {
            product.TransactionID = transaction;
            product.Receipt = receipt;
        }
    }

    /// <summary>
    /// The route is relative, so a base path needs its closing slash: "/api/" gives
    /// "/api/store/products", while "/api" gives "/store/products".
    /// </summary>
    private Task<WebResponse> PostAsync(string route, JObject body) =>
        _web!.PostJsonAsync(new Uri(_backend!, route), body.ToString(Newtonsoft.Json.Formatting.None), Account.Headers, _timeout);

    /// <summary>
    /// Returns null for text that is not a JSON object, an array included, so callers handle a bad
    /// body as a missing one.
    /// </summary>
    private static JObject? SafeParse(string text)
    {
        try
        {
            return JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private static string Problem(WebResponse response) => response.Error ?? $"status {response.StatusCode}";
}
