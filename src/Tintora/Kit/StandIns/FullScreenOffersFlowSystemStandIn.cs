using QVKit.Offers;
using QVKit.Rewards;

namespace QVKit.StandIns;

/// <summary>Stands in for the full screen offers flow system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class FullScreenOffersFlowSystemStandIn : SystemStandIn<IFullScreenOffersFlowSystem>, IPreInitializor, QVKit.Ads.IInterstetialAdListener, IFullScreenOffersFlowSystem
{
    /// <summary>An interstitial was watched; the remove-ads offer after interstitials comes with the offers flow.</summary>
    public void ShowInterstetialAd(int count) => Record(nameof(ShowInterstetialAd), count);

    public void Initialize() => Record(nameof(Initialize));

    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>
    /// No full-screen offers yet. Development builds with TINTORA_DEV_SHOP=1 queue the full-screen shop once at the first
    /// home visit, to look at it before the offers flow opens it.
    /// </summary>
    public Queue<QVKit.PopupsQueue.PopupEntry> GetFullScreenOffers(QVKit.Frame.LoadHomeContextType contextType)
    {
        Record(nameof(GetFullScreenOffers), contextType);
        var queue = new Queue<QVKit.PopupsQueue.PopupEntry>();
#if DEBUG
        if (contextType == QVKit.Frame.LoadHomeContextType.Initialize && Engine.Runtime.Current.Application.IsDevelopmentBuild
            && Environment.GetEnvironmentVariable(DevShopVariable) == "1")
        {
            var registry = QVKit.Frame.Configs.SystemConfigs;
            queue.Enqueue(new QVKit.PopupsQueue.PopupEntry(() => registry.UISystem.ShowView(new QVKit.UIView.UIViewDataModel(QVKit.UIView.Views.Shop,
                new QVKit.Market.MarketViewModel(false, nameof(IAPOfferTriggerContext.GameLaunch), registry.PopupSystem.ExecutePopupsQueue))), QVKit.UIView.Views.Shop));
        }
#endif
        return queue;
    }

    /// <summary>Development builds: set to 1, the first home visit opens the full-screen shop.</summary>
    public const string DevShopVariable = "TINTORA_DEV_SHOP";

    /// <summary>The player lacks a resource (a counter's plus button); the offers flow is not built yet.</summary>
    public void ResourceViewClicked(RewardType resource, bool isMainMenu, string triggerContext) =>
        Record(nameof(ResourceViewClicked), resource, isMainMenu, triggerContext);

    /// <summary>The same, with the callback for when the shop closes again; there is no shop yet, so it closes at once.</summary>
    public void ResourceViewClicked(RewardType resource, bool isMainMenu, string triggerContext, Action? onFlowClose)
    {
        ResourceViewClicked(resource, isMainMenu, triggerContext);
        onFlowClose?.Invoke();
    }
}

