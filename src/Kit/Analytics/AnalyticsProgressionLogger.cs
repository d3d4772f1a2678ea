/*
 * Translates game moments into calls on the game-statistics SDK and keeps no state of its own.
 * Level methods send a progression event, and completion and failure add a design event with the
 * level as its value. LogRewardedVideoEvent and LogInterstitialShownEvent pair a design event with
 * an ad event under the shared platform name. The remaining methods pass the caller's values on,
 * some with a fixed type or prefix added.
 */
using System.Globalization;
using Platform.GameStatistics;

namespace QVKit.Analytics;

/// <summary>The game-statistics SDK: progression events per level, design events and ad events.</summary>
public sealed class AnalyticsProgressionLogger
{
    /// <summary>
    /// Read anew on each use, so a replaced platform takes effect at once and no stale instance is
    /// held.
    /// </summary>
    private static IGameStatistics Sdk => GameStatisticsPlatform.Current;

    public void LogFirstSessionEvent() => Sdk.DesignEvent("first_session");

    public void LevelStarted(int level) => Sdk.ProgressionEvent("start", Progression(level));

    public void LevelCompleted(int level)
    {
        // Level 7 sends "complete" for "LevelId_7", then "Level_Completed" with the value 7.
        Sdk.ProgressionEvent("complete", Progression(level));
        Sdk.DesignEvent("Level_Completed", level);
    }

    public void LevelFailed(int level)
    {
        Sdk.ProgressionEvent("fail", Progression(level));
        Sdk.DesignEvent("Level_Failed", level);
    }

    public void LogRewardedVideoEvent(string placement)
    {
        // The placement becomes part of the event name: "shop" gives
        // "rewarded_video_watched:shop".
        Sdk.DesignEvent("rewarded_video_watched:" + placement);
        LogRewardedVideoAdEvent("reward_received", placement);
    }

    public void LogInterstitialShownEvent(string placement)
    {
        Sdk.DesignEvent("interstitial_shown:" + placement);
        LogInterstitialVideoAdEvent("show", placement);
    }

    /// <summary>
    /// Passes the placement unchanged, whereas LogRewardedAdEvent takes the SDK name from its
    /// caller and adds "rv_".
    /// </summary>
    public static void LogRewardedVideoAdEvent(string adAction, string placement) =>
        Sdk.AdEvent(adAction, "rewarded_video", AnalyticsAppEventsLogger.AdPlatformName, placement);

    public static void LogInterstitialVideoAdEvent(string adAction, string placement) =>
        Sdk.AdEvent(adAction, "interstitial", AnalyticsAppEventsLogger.AdPlatformName, placement);

    /// <summary>Starts the game-statistics SDK.</summary>
    public void Initialize() => Sdk.Initialize();

    public void LogProgressionEvent(string status, string progression01) => Sdk.ProgressionEvent(status, progression01);

    public void LogDesignEvent(string eventName, float value) => Sdk.DesignEvent(eventName, value);

    public void LogDesignEvent(string eventName) => Sdk.DesignEvent(eventName);

    /// <summary>
    /// The placement comes first here but last in the SDK call. All are strings, so a swapped
    /// argument would still compile.
    /// </summary>
    public void LogRewardedAdEvent(string placement, string adAction, string sdkName) =>
        Sdk.AdEvent(adAction, "rewarded_video", sdkName, "rv_" + placement);

    public void LogInterstitialAdEvent(string placement, string adAction, string sdkName) =>
        Sdk.AdEvent(adAction, "interstitial", sdkName, "inter_" + placement);

    /// <summary>
    /// App-open ads go out under the type "offer_wall"; the "app_open_" prefix is what marks them.
    /// </summary>
    public void LogAppOpenAdEvent(string placement, string adAction, string sdkName) =>
        Sdk.AdEvent(adAction, "offer_wall", sdkName, "app_open_" + placement);

    public const string EconomyCurrency = "Coins";

    /// <summary>A store purchase with its receipt and signature (the Android store's form).</summary>
    public void LogBusinessAndroidEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt, string signature) =>
        Sdk.BusinessEvent(currency, amount, itemType, itemId, cartType, receipt, signature);

    /// <summary>The iOS store's form sends nothing.</summary>
    public void LogBusinessIOSEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt)
    {
    }

    /// <summary>
    /// The source fills both trailing arguments, so the two always match.
    /// </summary>
    public void LogEconomySourceEvent(float amount, string source) => Sdk.ResourceEvent("Source", EconomyCurrency, amount, source, source);

    public void LogEconomySinkEvent(float amount, string source) => Sdk.ResourceEvent("Sink", EconomyCurrency, amount, source, source);

    /// <summary>
    /// Start, complete and fail share this text, so the events of one level line up; changing it
    /// would split them from those already recorded.
    /// </summary>
    private static string Progression(int level) => "LevelId_" + level.ToString(CultureInfo.InvariantCulture);
}
