/*
 * Holds plain settings that ConfigsInjector loads from the "AppConfigs" asset and other code reads
 * through Configs.AppConfigs. Ad identifiers are stored per platform, and the getters without a
 * platform suffix at the end choose the Android value. ApplicationController.Start takes the frame
 * rate from here before it initialises the system registry.
 */
using Engine.Assets;
using QVKit.DB;

namespace QVKit.Frame;

public enum CloudEnvironment
{
    /// <summary>
    /// Zero is the enum's default, so a configuration that never sets CloudEnvironment reads as
    /// Staging.
    /// </summary>
    Staging = 0,
    Production = 1,
}

/// <summary>Application settings: ad units, the frame rate, loading time-out, the cloud environment.</summary>
public sealed class AppConfig
{
    public string RewardedAdUnitIdAndroid { get; set; } = string.Empty;

    public string RewardedAdUnitIdIos { get; set; } = string.Empty;

    public string InterstitialAdUnitIdAndroid { get; set; } = string.Empty;

    public string InterstitialAdUnitIdIos { get; set; } = string.Empty;

    public string BannerAdUnitIdAndroid { get; set; } = string.Empty;

    public string BannerAdUnitIdIos { get; set; } = string.Empty;

    /// <summary>
    /// The secondary getters below do not look at this flag and return their identifiers either
    /// way, so it matters only where a caller tests it.
    /// </summary>
    public bool IsSecondaryNetworkActive { get; set; }

    public string AppUnitIdAndroidSecondary { get; set; } = string.Empty;

    public string AppUnitIdIosSecondary { get; set; } = string.Empty;

    public string RewardedAdUnitIdAndroidSecondary { get; set; } = string.Empty;

    public string RewardedAdUnitIdIosSecondary { get; set; } = string.Empty;

    public string InterstitialAdUnitIdAndroidSecondary { get; set; } = string.Empty;

    public string InterstitialAdUnitIdIosSecondary { get; set; } = string.Empty;

    public string BannerAdUnitIdAndroidSecondary { get; set; } = string.Empty;

    public string BannerAdUnitIdIosSecondary { get; set; } = string.Empty;

    /// <summary>
    /// Copied to the application once, in ApplicationController.Start; a later change here does not
    /// reach the running application by itself.
    /// </summary>
    public int AppTargetFrameRate { get; set; } = 60;

    /// <summary>The attribution identifier, which is also the player's cloud-save identity.</summary>
    public DBString? DBAttributionId { get; set; }

    public float AppLoadingTime { get; set; }

    public float AppLoadingTimeOut { get; set; } = 10f;

    public CloudEnvironment CloudEnvironment { get; set; }

    /// <summary>
    /// Worked out on each read, so a change to the Android property shows at once, while the iOS
    /// one has no effect on this getter.
    /// </summary>
    public string InterstitialAdUnit => InterstitialAdUnitIdAndroid;

    public string RewardedAdUnit => RewardedAdUnitIdAndroid;

    public string BannerAdUnit => BannerAdUnitIdAndroid;

    public string AppUnitIDSecondary => AppUnitIdAndroidSecondary;

    public string InterstitialAdUnitSecondary => InterstitialAdUnitIdAndroidSecondary;

    public string RewardedAdUnitSecondary => RewardedAdUnitIdAndroidSecondary;

    public string BannerAdUnitSecondary => BannerAdUnitIdAndroidSecondary;
}
