using Engine;
using QVKit.Publisher;
using QVKit.Publisher.Privacy;

namespace QVKit.Sdks;

/// <summary>The kit's start-up state in one place, so a boot scene entered again in one runtime starts the kit clean.</summary>
public static class SdkServices
{
    private static readonly RuntimeLocal<Runtime?> _launchedIn = new();

    /// <summary>True the first time the boot runs in this runtime; a boot scene entered again is not a fresh launch.</summary>
    public static bool IsFreshLaunch => !ReferenceEquals(_launchedIn.Value, Runtime.Current);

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
        _launchedIn.Value = Runtime.HasCurrent ? Runtime.Current : null;
    }
}
