/*
 * Forwards interstitial callbacks to TorvelAnalytics, adding the player's level and a dictionary
 * of extra data. Each public method only chooses the target call and its arguments; Report
 * supplies the level and the extras, so a change there reaches all the events.
 */
namespace QVKit.Analytics;

/// <summary>Reports the mediation SDK's interstitial callbacks to the publisher analytics with the player's level.</summary>
public static class TorvelInterstitialAnalyticsWrapper
{
    public const string UserLevelKey = AdAnalyticsData.UserLevelKey;

    private const string NoNetwork = "no_network";

    public static void InterstitialLoad(string? placement, string? network) =>
        Report((level, extra) => TorvelAnalytics.InterstitialLoad(placement, network, level, extra));

    /// <summary>
    /// Failure events pass null for the level argument, but their extras are still built from the
    /// level. The cast does not check the code: a number without a named member goes through as
    /// that number.
    /// </summary>
    public static void InterstitialLoadFail(int errorCode) =>
        Report((_, extra) => TorvelAnalytics.InterstitialLoadFail(NoNetwork, (AdErrorType)errorCode, null, extra));

    public static void InterstitialShowFail(int errorCode, string? placement, string? network) =>
        Report((_, extra) => TorvelAnalytics.InterstitialShowFail(placement, network, null, (AdErrorType)errorCode, extra));

    public static void InterstitialClick(string? placement, string? network) =>
        Report((level, extra) => TorvelAnalytics.InterstitialClick(placement, network, level, extra));

    public static void InterstitialEnd(string? placement, string? network) =>
        Report((level, extra) => TorvelAnalytics.InterstitialEnd(placement, network, level, extra));

    public static void InterstitialShow(string placement) =>
        Report((level, extra) => TorvelAnalytics.InterstitialShow(placement, null, level, extra));

    /// <summary>
    /// Reads the level once, so the argument and the extras of one event agree.
    /// </summary>
    private static void Report(Action<int?, Dictionary<string, object?>> send)
    {
        var level = AdAnalyticsData.CurrentLevel();
        send(level, AdAnalyticsData.Build(level));
    }
}
