using Engine;
using Platform.Ads;
using Platform.Attribution;
using Platform.GameStatistics;
using Platform.Links;
using Platform.Social;
using QVKit.Publisher;
using QVKit.Publisher.Privacy;

namespace QVKit.Sdks;

/// <summary>The process-wide start-up state in one place, so a new launch (or test) starts clean.</summary>
public static class SdkServices
{
    private static Runtime? _launchedIn;

    /// <summary>True the first time the boot runs in this runtime; a boot scene entered again is not a fresh launch.</summary>
    public static bool IsFreshLaunch => !ReferenceEquals(_launchedIn, Runtime.Current);

    /// <summary>Forgets the kit's start-up state and marks this runtime as launched.</summary>
    public static void ResetKitState()
    {
        AttributionInit.Reset();
        CloudSdkInit.Reset();
        CloudAuthInit.Reset();
        SdkInitializer.Reset();
        TorvelCore.Reset();
        TorvelSettingsService.Reset();
        GlobalConfigHandler.Reset();
        PrivacyPolicyUpdateManager.Reset();
        QVKit.Ads.TorvelAds.TorvelAdsRemoteConfigHandler.Reset();
        _launchedIn = Runtime.HasCurrent ? Runtime.Current : null;
    }

    /// <summary>Also forgets the installed platform SDKs (tests install their own before booting).</summary>
    public static void ResetAll()
    {
        ResetKitState();
        _launchedIn = null;
        AttributionPlatform.Reset();
        AdsPlatform.Reset();
        GameStatisticsPlatform.Reset();
        SocialPlatform.Reset();
        ExternalLinks.Reset();
        BuildInfo.OverrideVersion(null);
    }
}
