namespace QVKit.Ads;

/// <summary>Hears of every watched interstitial with the lifetime count (the full-screen offers flow).</summary>
public interface IInterstetialAdListener
{
    void ShowInterstetialAd(int count);
}
