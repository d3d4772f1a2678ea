using QVKit.Frame;
using QVKit.Offers.FullScreen;

namespace QVKit.Offers;

/// <summary>The full-screen offers: the automatic ones a home visit queues, and the shop flow of a missing resource.</summary>
public interface IFullScreenOffersFlowSystem : IPreInitializor, QVKit.Ads.IInterstetialAdListener, IResourceViewClickListener
{
    void Initialize();

    Queue<QVKit.PopupsQueue.PopupEntry> GetFullScreenOffers(LoadHomeContextType contextType);
}
