using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.Offers;

/// <summary>The full-screen offers: the automatic ones a home visit queues, and the shop flow of a missing resource.</summary>
public interface IFullScreenOffersFlowSystem : IPreInitializor, QVKit.Ads.IInterstetialAdListener
{
    void Initialize();

    Queue<QVKit.PopupsQueue.PopupEntry> GetFullScreenOffers(LoadHomeContextType contextType);

    /// <summary>The player lacks a resource (a counter's plus button).</summary>
    void ResourceViewClicked(RewardType resource, bool isMainMenu, string triggerContext);

    /// <summary>The same, with the callback for when the shop closes again.</summary>
    void ResourceViewClicked(RewardType resource, bool isMainMenu, string triggerContext, Action? onFlowClose);
}
