using Engine.Assets;
using QVKit.Frame;
using QVKit.StandIns;
using QVKit.Rewards;

namespace QVKit.IAP;

/// <summary>
/// The purchase facade: starts the store wrapper, remembers who waits for the store purchase in progress and where it
/// started, hands the store's outcomes to it, sends restored products to the shop and the remove-ads offer, and serves
/// the cards' price requests and the purchase records. Main thread.
/// </summary>
public sealed class IAPSystem : IIAPSystem, IIAPStoreListener
{
    [Serialized]
    private IAPStore _iAPStore = new();

    private IAPInProcessData? _iAPInProcess;

    public IAPStore IAPStore => _iAPStore;

    public IIAPListener RemoveAdsOfferSystem => Configs.SystemConfigs.IAPOffersSystem.GetOffer(QVKit.Offers.OfferType.RemoveAds);

    public IAPRecordList? IAPRecordList => _iAPStore.IAPRecordList;

    /// <summary>Who waits for the store purchase in progress, if anyone.</summary>
    public IAPInProcessData? InProcess => _iAPInProcess;

    public void Initialize()
    {
        PresentDesktopStore();
        _iAPStore.Initialize(this);
    }

    /// <summary>The desktop store draws its purchase dialog through the game's own dialog.</summary>
    private static void PresentDesktopStore()
    {
        if (Platform.Store.StorePlatform.Store is Platform.Store.DesktopStore desktop && desktop.Presenter is null
            && Configs.SystemConfigs.UISystem is UIView.UISystem ui)
        {
            desktop.Presenter = PurchaseViews.StorePurchaseDialog.Create(ui.ButtonConfigs);
        }
    }

    public void PurchaseProduct(string productId, IAPInProcessData data)
    {
        _iAPInProcess = data;
        _iAPStore.PurchaseProduct(productId);
    }

    public void FetchProductInfo(string productId, Action<TransactionRecord>? callback) => _iAPStore.OnFetchProductEvent(productId, callback);

    public void RestorePurchases() => _iAPStore.RestorePurchases();

    public IAPInteractionData? PurchaseProcessed()
    {
        if (_iAPInProcess is not { IAPListener: { } listener } process)
        {
            return null;
        }
        listener.PurchaseProcessed();
        return process.IAPInteractionData;
    }

    public IAPInteractionData PurchaseSucceeded()
    {
        if (_iAPInProcess is not { IAPListener: { } listener } process)
        {
            return new IAPInteractionData();
        }
        _iAPInProcess = null;
        listener.PurchaseSucceeded(process.IAPInteractionData.IAPInteractionContext);
        return process.IAPInteractionData;
    }

    public IAPInteractionData PurchaseFailed()
    {
        if (_iAPInProcess is not { IAPListener: { } listener } process)
        {
            return new IAPInteractionData();
        }
        _iAPInProcess = null;
        listener.PurchaseFailed();
        return process.IAPInteractionData;
    }

    /// <summary>A no-ads product unlocks the remove-ads offer and tells the shop <c>NoAds</c>; any other tells it <c>None</c>.</summary>
    public void PurchaseRestored(string productId)
    {
        var market = Configs.SystemConfigs.MarketSystem;
        if (productId.Contains("remove_ads", StringComparison.Ordinal) || productId.Contains("noads_bundle", StringComparison.Ordinal))
        {
            RemoveAdsOfferSystem.PurchaseSucceeded(IAPInteractionContext.Market);
            market.OnPurchaseRestored(RewardType.NoAds);
            return;
        }
        market.OnPurchaseRestored(RewardType.None);
    }
}
