using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Logging;
using Engine.Storage;
using Platform.Store;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.IAP;

/// <summary>
/// The store wrapper: builds the store's catalogue from the entries, starts the store with retries, starts purchases,
/// hears the store's callbacks, keeps the record book, recovers purchases a stop interrupted, confirms purchases and
/// restores non-consumables. Store calls use the Android product identifier on every platform. Main thread.
/// </summary>
public sealed partial class IAPStore : IStoreListener, IAssetLoaded
{
    [Serialized]
    private IAPRecordBook _iAPRecordBook = new();

    [Serialized]
    private List<IAPData> _iAPsData = [];

    /// <summary>What the store sells (the back end's listing); every store entry of the catalogue must be in it.</summary>
    [Serialized]
    private StoreListing? _storeListing;

    private readonly List<IAPProduct> _nonConsumableIAPs = [];
    private List<ProductDefinition>? _configuration;
    private IStore? _store;
    private IStoreController? _controller;
    private IStoreExtensions? _extensions;
    private TransactionRecord? _purchasedProduct;
    private RestoreStatus _restoreStatus;
    private IIAPStoreListener? _iAPSystem;
    private IRewardSystem? _rewardSystem;
    private readonly Dictionary<string, IIAPGrantHandler> _grantHandlers = new(StringComparer.Ordinal);

    // The transactions the store held when it started: delivered again, they answer no card of this run.
    private readonly HashSet<string> _heldAtStart = new(StringComparer.Ordinal);

    // The product the player is buying now (its card waits); null when no store purchase is open.
    private string? _purchaseInProgress;

    public IReadOnlyList<IAPData> IAPsData => _iAPsData;

    public IAPRecordBook RecordBook => _iAPRecordBook;

    public IAPRecordList IAPRecordList => _iAPRecordBook.IAPRecordList;

    public bool IsInitialized => _controller is not null && _extensions is not null;

    public RestoreStatus RestoreStatus => _restoreStatus;

    /// <summary>How many times the kit's start has started the wrapper (every initialisation cycle does).</summary>
    public int Initializations { get; private set; }

    public TransactionRecord? PurchasedProduct => _purchasedProduct;

    public IReadOnlyList<IAPProduct> NonConsumableIAPs => _nonConsumableIAPs;

    public void OnAssetLoaded()
    {
        if (_storeListing is null)
        {
            return;
        }
        for (var i = 0; i < _iAPsData.Count; i++)
        {
            var entry = _iAPsData[i];
            if (entry.IsInapp() && !_storeListing.Sells(entry.IAPProduct.AndroidProductId))
            {
                throw new AssetLoadException("Assets/Systems/IAPStore", $"_iAPsData[{i}]._iAPProduct._androidProductId",
                    $"the store entry \"{entry.Name}\" names the product \"{entry.IAPProduct.AndroidProductId}\", which the store listing does not sell");
            }
        }
    }

    /// <summary>Loads the record book (every call), then starts the store unless it has started.</summary>
    public void Initialize(IIAPStoreListener listener)
    {
        Initializations++;
        _iAPRecordBook.Initialize();
        ValidateRemoveAds();
        if (IsInitialized)
        {
            return;
        }
        StopRetryRoutine();
        _iAPSystem = listener;
        _isInitializing = false;
        _initRetryAttempt = 0;
        _hasLoggedInitFailure = false;
        _rewardSystem = Configs.SystemConfigs.RewardSystem;
        _restoreStatus = RestoreStatus.Auto;
        _store ??= StorePlatform.Store;
        _configuration ??= [.. _iAPsData.Select(e => e.IAPProduct.ProductDefinition)];
        _nonConsumableIAPs.Clear();
        _nonConsumableIAPs.AddRange(_iAPsData.Where(e => e.IAPProduct.ProductType == ProductType.NonConsumable).Select(e => e.IAPProduct));
        StartStore();
    }

    /// <summary>The no-ads entitlement re-granted from the records, once the book has loaded.</summary>
    private void ValidateRemoveAds()
    {
        if (Configs.IsInstalled && Configs.SystemConfigs.AdSystem is QVKit.Ads.AdSystem ads)
        {
            ads.RemoveAdsSystem.ValidateRemoveAds(this);
        }
    }

    private void StartStore()
    {
        if (IsInitialized || _isInitializing)
        {
            return;
        }
        _isInitializing = true;
        _store!.Initialize(this, _configuration!);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        _isInitializing = false;
        _initRetryAttempt = 0;
        _hasLoggedInitFailure = false;
        StopRetryRoutine();
        _controller = controller;
        _extensions = extensions;
        foreach (var entry in _iAPsData)
        {
            entry.IAPProduct.Product = controller.WithId(entry.IAPProduct.AndroidProductId);
            if (entry.IsInapp() && entry.IAPProduct.Product is null)
            {
                Log.Error($"[IAPStore] The store does not sell {entry.IAPProduct.AndroidProductId} (entry \"{entry.Name}\").");
            }
        }
        _heldAtStart.Clear();
        foreach (var product in controller.Products)
        {
            if (product.HasReceipt && product.TransactionID is { Length: > 0 } transaction)
            {
                _heldAtStart.Add(transaction);
            }
        }
        RecoverPurchases(controller, only: null);
        _restoreStatus = RestoreStatus.Auto;
        RestoreProducts();
    }

    /// <summary>Adds an entry to the catalogue before the store starts (a test's own offer).</summary>
    internal void AddCatalogueEntry(IAPData entry) => _iAPsData.Add(entry ?? throw new ArgumentNullException(nameof(entry)));

    /// <summary>
    /// Registers the grant of an offer whose entry holds no fixed reward; its purchases that waited for it (recorded,
    /// not yet granted, still held by the store) are granted and confirmed now.
    /// </summary>
    public void RegisterGrantHandler(string productId, IIAPGrantHandler handler)
    {
        ArgumentNullException.ThrowIfNull(productId);
        _grantHandlers[productId] = handler ?? throw new ArgumentNullException(nameof(handler));
        if (_controller is not null)
        {
            RecoverPurchases(_controller, only: productId);
        }
    }

    /// <summary>
    /// A held purchase whose record is still pending is granted now and saved as granted in one write, then confirmed;
    /// one whose record is granted is confirmed. Records are matched by the store's transaction. A purchase of an
    /// entry granted by a handler not registered yet stays as it is until the handler comes.
    /// </summary>
    private void RecoverPurchases(IStoreController controller, string? only)
    {
        foreach (var product in controller.Products.ToList())
        {
            if (only is not null && product.Definition.Id != only
                || !product.HasReceipt || _iAPRecordBook.GetTransactionRecord(product.TransactionID) is not { } record)
            {
                continue;
            }
            if (record.IAPRecordStatus == IAPRecordStatus.IAPCallbackReceived)
            {
                if (WaitsForHandler(product) || GrantWaits(product, record))
                {
                    continue;
                }
                GameReward[] rewards;
                using (Preferences.BeginTransaction())
                {
                    rewards = GrantRecord(record);
                    _iAPRecordBook.UpdateRecordStatus(record, IAPRecordStatus.RewardClaimed);
                }
                ShowRecoveredGrant(rewards);
            }
            controller.ConfirmPendingPurchase(product);
        }
    }

    /// <summary>
    /// A recovered grant shows as a live one does: its flight brings the counters up to the new balance. When no
    /// screen can fly it yet (the store answered during loading), the flight waits for the first one that can, and the
    /// coin counter starts it from the balance before the grant.
    /// </summary>
    private static void ShowRecoveredGrant(GameReward[] rewards)
    {
        if (rewards.Length == 0 || !Configs.IsInstalled)
        {
            return;
        }
        var registry = Configs.SystemConfigs;
        if (registry.RewardAnimationSystem.Controllers.Count > 0)
        {
            registry.RewardAnimationSystem.PlayRewardsAnimation(rewards, Vector3.Zero);
            return;
        }
        registry.CRRunnerSystem.StartIndependantCR(FlyWhenShown(rewards));
    }

    private static System.Collections.IEnumerator FlyWhenShown(GameReward[] rewards)
    {
        var registry = Configs.SystemConfigs;
        while (registry.RewardAnimationSystem.Controllers.Count == 0)
        {
            yield return null;
        }
        // A counter shown meanwhile reads the new balance; the flight's coins add up to it from the one before.
        var coins = (int)rewards.Where(r => r.RewardType == RewardType.Coin).Sum(r => r.Amount);
        if (coins > 0 && registry.CurrencySystem.CurrencyViewOnTop(QVKit.Currency.CurrencyType.Coin) is { } counter)
        {
            counter.UpdateView();
            counter.UpdateCurrency(-coins);
        }
        registry.RewardAnimationSystem.PlayRewardsAnimation(rewards, Vector3.Zero);
    }

    /// <summary>True, with a warning naming it, for a purchase of an entry whose grant handler is not registered yet.</summary>
    private bool WaitsForHandler(StoreProduct product)
    {
        if (EntryOf(product.Definition.Id) is not { GrantedByHandler: true } || _grantHandlers.ContainsKey(product.Definition.Id))
        {
            return false;
        }
        Log.Warning($"[IAPStore] The purchase {product.TransactionID} of {product.Definition.Id} waits for its offer's grant handler: nothing is granted or confirmed until the offer registers it.");
        return true;
    }

    /// <summary>
    /// True, with a warning naming it, for a purchase whose grant cannot be taken now: the activation of a journey cycle
    /// that is still the journey's while the journey cannot take part, which would be lost. It stays pending and
    /// unconfirmed until <see cref="TakeWaitingPurchases"/> finds it takeable. A cycle that has closed does not wait:
    /// what the purchase opened there is paid (<see cref="GrantRecord"/>).
    /// </summary>
    private bool GrantWaits(StoreProduct product, IAPRecord record)
    {
        if (JourneyOf(record.SkuId) is not { } journey)
        {
            return false;
        }
        if (!Configs.SystemConfigs.IsInitialized)
        {
            // The journey's cycle and the systems its rewards go to are set up later in the start: decide then.
            TakeWaitingPurchasesOnceStarted();
            return true;
        }
        if (journey.CanParticipate() || ClosedCycleRewards(record, journey) is not null)
        {
            return false;
        }
        Log.Warning($"[IAPStore] The purchase {product.TransactionID} of {product.Definition.Id} waits: the journey cannot take part now, so nothing is granted or confirmed until it can.");
        return true;
    }

    /// <summary>The running journey, for a product whose entry activates a journey cycle; else none.</summary>
    private QVKit.LiveOps.JourneyOffer.JourneySystem? JourneyOf(string productId) =>
        EntryOf(productId) is { } entry && entry.Rewards.Any(r => r.RewardType == RewardType.JourneyOffer) && Configs.IsInstalled
            ? QVKit.LiveOps.JourneyOffer.JourneySystem.Find(Configs.SystemConfigs)
            : null;

    /// <summary>
    /// A new record of a journey purchase notes the live cycle it pays: the window's start, the level counter and what
    /// that counter opens, so the grant can still go to that cycle, or pay what it opened once the cycle has closed.
    /// With no cycle live it notes none and waits for the journey as before.
    /// </summary>
    private void NoteJourneyCycle(IAPRecord record)
    {
        if (JourneyOf(record.SkuId) is not { LiveCycleStart: { } start } journey)
        {
            return;
        }
        record.JourneyCycle = start;
        record.JourneyLevels = journey.GetLevelsSinceStart();
        record.JourneyRewards = journey.OpenedRewards();
    }

    /// <summary>
    /// For a journey record whose cycle is no longer the journey's: what the purchase opened there (possibly nothing);
    /// none while the cycle runs or for a record that noted no cycle.
    /// </summary>
    private static GameReward[]? ClosedCycleRewards(IAPRecord record, QVKit.LiveOps.JourneyOffer.JourneySystem journey) =>
        record.JourneyCycle is { } start && !journey.IsCurrentCycle(start, record.JourneyLevels ?? 0) ? record.JourneyRewards ?? [] : null;

    /// <summary>
    /// The grant of a recorded purchase: for a journey cycle that has closed, what the purchase opened there, paid at
    /// once with the journey's source; otherwise what the product buys (<see cref="GrantPurchase"/>).
    /// </summary>
    private GameReward[] GrantRecord(IAPRecord record)
    {
        if (JourneyOf(record.SkuId) is not { } journey || ClosedCycleRewards(record, journey) is not { } opened)
        {
            return GrantPurchase(record.SkuId);
        }
        if (opened.Length == 0)
        {
            Log.Warning($"[IAPStore] The purchase {record.TransactionID} of {record.SkuId} paid a journey cycle that has closed with no tier reached: it opened nothing to pay.");
            return [];
        }
        Log.Info($"[IAPStore] The purchase {record.TransactionID} of {record.SkuId} paid a journey cycle that has closed: the {opened.Length} rewards it opened there are paid now.");
        (_rewardSystem ?? Configs.SystemConfigs.RewardSystem).GiveRewards(opened, RewardSourceType.journey_offer);
        return opened;
    }

    private bool _takesOnceStarted;

    private void TakeWaitingPurchasesOnceStarted()
    {
        if (_takesOnceStarted)
        {
            return;
        }
        _takesOnceStarted = true;
        Configs.SystemConfigs.CRRunnerSystem.StartIndependantCR(TakeWhenStarted());
    }

    private System.Collections.IEnumerator TakeWhenStarted()
    {
        while (!Configs.SystemConfigs.IsInitialized)
        {
            yield return null;
        }
        _takesOnceStarted = false;
        TakeWaitingPurchases();
    }

    /// <summary>Grants and confirms the held purchases that waited for their grant to be takeable (the journey now taking part).</summary>
    public void TakeWaitingPurchases()
    {
        if (_controller is not null)
        {
            RecoverPurchases(_controller, only: null);
        }
    }

    private IAPData? EntryOf(string productId) => _iAPsData.FirstOrDefault(e => e.IAPProduct.AndroidProductId == productId);

    /// <summary>
    /// What a purchase of the product gives, granted with source none: its offer's handler for an entry granted by
    /// one, else the first catalogue entry's stored rewards; none when no entry sells it.
    /// </summary>
    private GameReward[] GrantPurchase(string productId)
    {
        if (EntryOf(productId) is not { } entry)
        {
            Log.Error($"[IAPStore] No catalogue entry sells {productId}; its purchase grants nothing.");
            return [];
        }
        return GrantEntry(entry);
    }

    /// <summary>Grants what a purchase of <paramref name="entry"/> gives (the life cycle's live grant too), with source none.</summary>
    public GameReward[] GrantEntry(IAPData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.GrantedByHandler && _grantHandlers.TryGetValue(entry.IAPProduct.AndroidProductId, out var handler))
        {
            return handler.GrantPurchase(entry);
        }
        GameReward[] rewards = [.. entry.Rewards];
        (_rewardSystem ?? Configs.SystemConfigs.RewardSystem).GiveRewards(rewards, RewardSourceType.none);
        return rewards;
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string message)
    {
        _isInitializing = false;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "IAP Store Initialize Failed: {0}. {1}", reason, message));
        if (!_hasLoggedInitFailure)
        {
            _hasLoggedInitFailure = true;
            Configs.SystemConfigs.AnalyticsSystem.LogIAPStoreInitFailed(reason.ToString(),
                string.Format(CultureInfo.InvariantCulture, "FAILED Initialize {0} {1}", reason, message), _initRetryAttempt);
        }
        if (reason is InitializationFailureReason.PurchasingUnavailable or InitializationFailureReason.NoProductsAvailable)
        {
            StartRetryRoutine();
            return;
        }
        Log.Error($"IAP Store init will not retry for reason: {reason}");
        StopRetryRoutine();
    }

    public void OnInitializeFailed(InitializationFailureReason reason) => OnInitializeFailed(reason, string.Empty);

    /// <summary>"USD 1.99", or "$ 0.00" when the product or its metadata is missing.</summary>
    public string GetLocalizePrice(string productId)
    {
        try
        {
            return _controller?.WithId(productId) is { } product
                ? product.Metadata.IsoCurrencyCode + " " + product.Metadata.LocalizedPrice.ToString(CultureInfo.InvariantCulture)
                : "$ 0.00";
        }
        catch (FormatException e)
        {
            Log.Error("[IAPStore] " + e.Message);
            return "$ 0.00";
        }
    }

    public List<IAPRecord> GetRecords(IReadOnlyCollection<string> productIds) => _iAPRecordBook.GetRecords(productIds);

    public void UpdateRecordStatus(IEnumerable<IAPRecord> records, IAPRecordStatus status) => _iAPRecordBook.UpdateRecordsStatus(records, status);
}
