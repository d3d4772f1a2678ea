using Platform.Ads;
using QVKit.Ads;
using QVKit.StandIns;

namespace Tintora.Tests.Kit.Ads;

/// <summary>The booted game with its ads facade over the scripted network; time moves on the host's manual clock.</summary>
internal sealed class AdsKit : IDisposable
{
    public AdsKit()
    {
        Kit.RunUntilInitialized();
        StandInCalls.Clear();
        Network.ClearCalls();
    }

    public KitHost Kit { get; } = new();

    public ScriptedAdNetwork Network => Kit.AdNetwork;

    public AdSystem Ads => (AdSystem)Kit.Registry.AdSystem;

    public RemoveAdsSystem RemoveAds => Ads.RemoveAdsSystem;

    public long Now => QVKit.Utils.TimeUtility.CurrentEpochTime();

    public void Wait(double seconds) => Kit.Host.TimeSource.AdvanceSeconds(seconds);

    /// <summary>Asks for an interstitial and collects every answer its callback gets.</summary>
    public (bool Started, List<bool> Answers) Interstitial(InterstitialPlacement placement = InterstitialPlacement.Home)
    {
        var answers = new List<bool>();
        var started = Ads.ShowInterstitialAd(new AdData(string.Empty, answers.Add, placement, null, false));
        return (started, answers);
    }

    public void Dispose() => Kit.Dispose();
}
