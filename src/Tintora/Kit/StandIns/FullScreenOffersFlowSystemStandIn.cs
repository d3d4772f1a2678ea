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

    /// <summary>No full-screen offers yet.</summary>
    public Queue<QVKit.PopupsQueue.PopupEntry> GetFullScreenOffers(QVKit.Frame.LoadHomeContextType contextType)
    {
        Record(nameof(GetFullScreenOffers), contextType);
        return new Queue<QVKit.PopupsQueue.PopupEntry>();
    }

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

