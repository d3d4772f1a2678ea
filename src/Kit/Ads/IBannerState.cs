namespace QVKit.Ads;

/// <summary>Hears when the banner comes and goes, and whether its close cross may show.</summary>
public interface IBannerState : QVKit.Subscriptions.IStateSubscription
{
    void BannerAdStateChanged(bool shown);

    void SetBannerCloseButton(bool enable);
}
