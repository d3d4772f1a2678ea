using System.Globalization;

namespace Platform.Store;

/// <summary>
/// A store for tests: it sells the products a test lists, answers initialisation as scripted (at once, with a
/// failure, or not at all until the test answers) and purchases as scripted (paid, failed with a reason, or held
/// until the test finishes them). It records the purchases started and confirmed, and delivers the pending ones
/// again after a start, as a store does.
/// </summary>
public sealed class ScriptedStore : IStore, IStoreController, IStoreExtensions
{
    private readonly Dictionary<string, ProductMetadata> _listing = new(StringComparer.Ordinal);
    private readonly List<StoreProduct> _products = [];
    private readonly Queue<InitializationFailureReason?> _initAnswers = new();
    private readonly Queue<PurchaseFailureReason?> _purchaseAnswers = new();
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    private int _transactions;

    public IStoreListener? Listener { get; private set; }

    public int InitializeCalls { get; private set; }

    /// <summary>False: initialisation gets no answer at all (until <see cref="AnswerInitialization"/>).</summary>
    public bool AnswersInitialization { get; set; } = true;

    /// <summary>False: the pending purchases are delivered again only when the test calls <see cref="DeliverPending"/>, as a slow store does.</summary>
    public bool DeliversPendingAtStart { get; set; } = true;

    /// <summary>Purchases stay open until <see cref="FinishPurchase"/>.</summary>
    public bool HoldPurchases { get; set; }

    public RestoreRoad RestoreRoad { get; set; } = RestoreRoad.Android;

    public List<string> Purchases { get; } = [];

    public List<string> Confirmations { get; } = [];

    /// <summary>Told of each confirmation as it happens.</summary>
    public Action<StoreProduct>? Confirmed { get; set; }

    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>Adds a product to what the store sells.</summary>
    public ScriptedStore Sell(string id, decimal price = 1.99m, string currency = "USD", string? title = null)
    {
        _listing[id] = new ProductMetadata(currency, price, PriceText.Format(price, currency), title ?? id);
        return this;
    }

    /// <summary>The next initialisation attempts fail with these reasons, in order; then they succeed.</summary>
    public void FailInitialization(params InitializationFailureReason[] reasons)
    {
        foreach (var reason in reasons)
        {
            _initAnswers.Enqueue(reason);
        }
    }

    /// <summary>The next purchases fail with these reasons, in order (null pays); then they are paid.</summary>
    public void AnswerPurchases(params PurchaseFailureReason?[] reasons)
    {
        foreach (var reason in reasons)
        {
            _purchaseAnswers.Enqueue(reason);
        }
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        ArgumentNullException.ThrowIfNull(products);
        Listener = listener;
        InitializeCalls++;
        foreach (var definition in products)
        {
            if (WithId(definition.Id) is null && _listing.TryGetValue(definition.Id, out var metadata))
            {
                _products.Add(new StoreProduct(definition, metadata));
            }
        }
        if (AnswersInitialization)
        {
            AnswerInitialization();
        }
    }

    /// <summary>Answers the last initialisation: the next scripted failure, or the start and the pending purchases again.</summary>
    public void AnswerInitialization()
    {
        var listener = Listener ?? throw new InvalidOperationException("The store was not initialised.");
        if (_initAnswers.TryDequeue(out var reason) && reason is { } failure)
        {
            listener.OnInitializeFailed(failure, "scripted");
            return;
        }
        listener.OnInitialized(this, this);
        if (DeliversPendingAtStart)
        {
            DeliverPending();
        }
    }

    /// <summary>Delivers every pending purchase again, one by one.</summary>
    public void DeliverPending()
    {
        var listener = Listener ?? throw new InvalidOperationException("The store was not initialised.");
        foreach (var product in _products.Where(p => p.TransactionID is { } tx && _pending.Contains(tx)).ToList())
        {
            listener.ProcessPurchase(product);
        }
    }

    public StoreProduct? WithId(string id) => _products.FirstOrDefault(p => p.Definition.Id == id);

    public void InitiatePurchase(string id)
    {
        Purchases.Add(id);
        if (!HoldPurchases)
        {
            FinishPurchase(id, _purchaseAnswers.TryDequeue(out var reason) ? reason : null);
        }
    }

    /// <summary>Ends an open purchase: paid (null) or failed with the reason.</summary>
    public void FinishPurchase(string id, PurchaseFailureReason? failure = null)
    {
        var product = WithId(id) ?? throw new InvalidOperationException($"The store does not sell {id}.");
        if (failure is { } reason)
        {
            Listener!.OnPurchaseFailed(product, reason);
            return;
        }
        Pay(product);
        Listener!.ProcessPurchase(product);
    }

    /// <summary>A payment made outside the game's run (the game stopped before it heard of it).</summary>
    public StoreProduct Pay(string id) => Pay(WithId(id) ?? throw new InvalidOperationException($"The store does not sell {id}."));

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Confirmations.Add(product.Definition.Id);
        Confirmed?.Invoke(product);
        if (product.TransactionID is { } tx && _pending.Remove(tx) && product.Definition.Type == ProductType.Consumable)
        {
            product.Receipt = null;
            product.TransactionID = null;
        }
    }

    public void RestoreTransactions(Action<bool, string> callback) => callback(true, "scripted");

    private StoreProduct Pay(StoreProduct product)
    {
        var tx = "tx-" + (++_transactions).ToString(CultureInfo.InvariantCulture);
        product.TransactionID = tx;
        product.Receipt = "{\"Store\":\"Scripted\",\"TransactionID\":\"" + tx + "\",\"Payload\":\"payload-" + tx + "\"}";
        _pending.Add(tx);
        return product;
    }
}
