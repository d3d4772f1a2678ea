/*
 * Translates level and ad milestones into calls on the current game-statistics SDK, without
 * keeping state of its own. Level ends and ad views each send two events: a design event and a
 * progression or ad event. The SDK is looked up at each call, so a replaced Current is used from
 * the next event on.
 */
using System.Globalization;
using Platform.GameStatistics;

namespace QVKit.Analytics;

/// <summary>The game-statistics SDK: progression events per level, design events and ad events.</summary>
public sealed class AnalyticsProgressionLogger
{
    private static IGameStatistics Sdk => GameStatisticsPlatform.Current;

    public void LogFirstSessionEvent() => Sdk.DesignEvent("first_session");

    public void LevelStarted(int level) => Sdk.ProgressionEvent("start", Progression(level));

    public void LevelCompleted(int level)
    {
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
        Sdk.DesignEvent("rewarded_video_watched:" + placement);
        Sdk.AdEvent("reward_received", "rewarded_video", AnalyticsAppEventsLogger.AdPlatformName, placement);
    }

    public void LogInterstitialShownEvent(string placement)
    {
        Sdk.DesignEvent("interstitial_shown:" + placement);
        Sdk.AdEvent("show", "interstitial", AnalyticsAppEventsLogger.AdPlatformName, placement);
    }

    /// <summary>
    /// Builds the id shared by start, complete and fail, so that they refer to one level: 12 gives
    /// "LevelId_12" whatever the device culture.
    /// </summary>
    private static string Progression(int level) => "LevelId_" + level.ToString(CultureInfo.InvariantCulture);
}
