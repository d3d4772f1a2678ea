/*
 * Forwards rewarded-ad callbacks to TorvelAnalytics with the player's level and extra data. The
 * public methods pick the target call and its arguments, and Report runs each of them with a
 * freshly built set of extras. That set has four mission fields on top of what
 * AdAnalyticsData.Build provides.
 */
namespace QVKit.Analytics;

/// <summary>Reports the mediation SDK's rewarded-ad callbacks to the publisher analytics with the player's level.</summary>
public static class TorvelRewardedAdAnalyticsWrapper
{
    public const string UserLevelKey = AdAnalyticsData.UserLevelKey;
    public const string MissionNameKey = "mission_name";
    public const string LevelNumKey = "level_num";
    public const string LimitKey = "limit";
    public const string NumKey = "num";

    private const string NoNetwork = "no_network";
    private const string NoPlacement = "no_placement";

    public static void RewardVideoLoad(string? placement, string? network) =>
        Report((level, extra) => TorvelAnalytics.RewardVideoLoad(placement, network, level, extra));

    /// <summary>
    /// The error type and the null level stand in a different order here than in
    /// RewardVideoShowFail, so arguments cannot be copied from one to the other. With no network or
    /// placement known, the fixed markers are sent.
    /// </summary>
    public static void RewardVideoLoadFail(int errorCode) =>
        Report((_, extra) => TorvelAnalytics.RewardVideoLoadFail(NoNetwork, null, (AdErrorType)errorCode, NoPlacement, extra));

    public static void RewardVideoShowFail(int errorCode, string? placement, string? network) =>
        Report((_, extra) => TorvelAnalytics.RewardVideoShowFail(placement, network, (AdErrorType)errorCode, null, extra));

    public static void RewardVideoClick(string? placement, string? network) =>
        Report((level, extra) => TorvelAnalytics.RewardVideoClick(placement, network, level, extra));

    public static void RewardVideoEnd(string? placement, string? network) =>
        Report((level, extra) => TorvelAnalytics.RewardVideoEnd(placement, network, level, extra));

    public static void RewardVideoShow(string placement) =>
        Report((level, extra) => TorvelAnalytics.RewardVideoShow(placement, null, level, extra));

    private static void Report(Action<int?, Dictionary<string, object?>> send)
    {
        var level = AdAnalyticsData.CurrentLevel();
        var extra = AdAnalyticsData.Build(level);
        // The indexer adds or overwrites, so a key that Build has already set does not throw. An
        // unknown level keeps its key, with a null value.
        extra[LevelNumKey] = level;
        extra[MissionNameKey] = string.Empty;
        extra[LimitKey] = "1";
        extra[NumKey] = "1";
        send(level, extra);
    }
}
