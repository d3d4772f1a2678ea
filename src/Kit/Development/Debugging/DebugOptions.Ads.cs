#if DEBUG
using Engine.Logging;
using Platform.Ads;
using Platform.Development.Debug;
using QVKit.Ads;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.Development.Debugging;

public sealed partial class DebugOptions
{
    public const string DebuggerPlacement = "debugger";

    public void ToggleTestAds()
    {
        HidePanel();
        var on = EventManager.DoFireToggleTestAdsEvent();
        Log.Error($"[DebugOptions] Secondary network test ads: {(on ? "True" : "False")}");
    }

    public void EnableBanner() => SetBannerEligibility(true);

    public void DisableBanner() => SetBannerEligibility(false);

    public void ShowBanner() => Configs.SystemConfigs.AdSystem.ShowBannerAd(AdData.Empty);

    public void HideBanner() => Configs.SystemConfigs.AdSystem.HideBannerAd(AdData.Empty);

    public void UpdateBannerPosition()
    {
        HidePanel();
        EventManager.DoFireBannerCrossBtnOffsetChangedEvent(new BannerAdCloseButtonData(BannerYPosOffsetIOS, BannerYPosOffsetAndroid));
    }

    public void DisableInters() => SetInterstitialEligibility(false);

    public void EnableInters() => SetInterstitialEligibility(true);

    public void ShowInter() =>
        Configs.SystemConfigs.AdSystem.ShowInterstitialAd(new AdData(DebuggerPlacement, null, InterstitialPlacement.LevelStart, null, false));

    public void ShowRv() =>
        Configs.SystemConfigs.AdSystem.ShowRewardedAd(new AdData(DebuggerPlacement, null, InterstitialPlacement.Home, new GameReward(RewardType.Coin, 0), false));

    public void OpenMediationDebugger()
    {
        HidePanel();
        AdsPlatform.Mediation.ShowMediationDebugger();
    }

    // Both sets change together: which one applies depends on whether the player has paid.
    private static void SetBannerEligibility(bool canShow)
    {
        var remote = Configs.RemoteAppConfigs;
        foreach (var set in new[] { remote.PayersAdConfigs, remote.NonPayersAdConfigs })
        {
            set.Banner.Eligibility = set.Banner.Eligibility with { CanShow = canShow };
        }
    }

    private static void SetInterstitialEligibility(bool canShow)
    {
        var remote = Configs.RemoteAppConfigs;
        foreach (var set in new[] { remote.PayersAdConfigs, remote.NonPayersAdConfigs })
        {
            set.Interstitial.Eligibility = set.Interstitial.Eligibility with { CanShow = canShow };
        }
    }

    private IEnumerable<DebugOption> AdsOptions()
    {
        const string ads = "Ads";
        return
        [
            new DebugActionOption("Secondary Network Test Ads", nameof(ToggleTestAds), ToggleTestAds),
            new DebugActionOption(ads, nameof(EnableBanner), EnableBanner),
            new DebugActionOption(ads, nameof(DisableBanner), DisableBanner),
            new DebugActionOption(ads, nameof(ShowBanner), ShowBanner),
            new DebugActionOption(ads, nameof(HideBanner), HideBanner),
            DebugNumberOption.Float(ads, nameof(BannerYPosOffsetIOS), () => BannerYPosOffsetIOS, v => BannerYPosOffsetIOS = v),
            DebugNumberOption.Float(ads, nameof(BannerYPosOffsetAndroid), () => BannerYPosOffsetAndroid, v => BannerYPosOffsetAndroid = v),
            new DebugActionOption(ads, nameof(UpdateBannerPosition), UpdateBannerPosition),
            new DebugActionOption(ads, nameof(DisableInters), DisableInters),
            new DebugActionOption(ads, nameof(EnableInters), EnableInters),
            new DebugActionOption(ads, nameof(ShowInter), ShowInter),
            new DebugActionOption(ads, nameof(ShowRv), ShowRv),
        ];
    }
}
#endif
