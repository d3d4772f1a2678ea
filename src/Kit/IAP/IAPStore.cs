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
        RecoverPurchases(controller);
        _restoreStatus = RestoreStatus.Auto;
        RestoreProducts();
    }

    /// <summary>
    /// A held purchase whose record is still pending is granted now and saved as granted in one write, then confirmed;
    /// one whose record is granted is confirmed. Records are matched by the store's transaction.
    /// </summary>
    private void RecoverPurchases(IStoreController controller)
    {
        foreach (var product in controller.Products.ToList())
        {
            if (!product.HasReceipt || _iAPRecordBook.GetTransactionRecord(product.TransactionID) is not { } record)
            {
                continue;
            }
            if (record.IAPRecordStatus == IAPRecordStatus.IAPCallbackReceived)
            {
                GameReward[] rewards;
                using (Preferences.BeginTransaction())
                {
                    rewards = GrantCatalogueRewards(product.Definition.Id);
                    _iAPRecordBook.UpdateRecordStatus(record, IAPRecordStatus.RewardClaimed);
                }
                if (rewards.Length > 0 && Configs.IsInstalled && Configs.SystemConfigs.RewardAnimationSystem.Controllers.Count > 0)
                {
                    Configs.SystemConfigs.RewardAnimationSystem.PlayRewardsAnimation(rewards, Vector3.Zero);
                }
            }
            controller.ConfirmPendingPurchase(product);
        }
    }

    /// <summary>The rewards of the first catalogue entry of the product, granted with source none; none when no entry sells it.</summary>
    private GameReward[] GrantCatalogueRewards(string productId)
    {
        var entry = _iAPsData.FirstOrDefault(e => e.IAPProduct.AndroidProductId == productId);
        if (entry is null)
        {
            Log.Error($"[IAPStore] No catalogue entry sells {productId}; its purchase grants nothing.");
            return [];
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
