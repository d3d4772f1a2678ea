/*
 * Adapts interstitial callbacks to the matching TorvelAnalytics events. Each reporting method
 * gives Report a lambda; Report reads the current level once, builds the extra data from it and
 * passes both to the lambda. The failure events ignore the level argument and send null, though
 * their extra data is still built from the level.
 */
namespace QVKit.Analytics;

/// <summary>Reports the mediation SDK's interstitial callbacks to the publisher analytics with the player's level.</summary>
public static class TorvelInterstitialAnalyticsWrapper
{
    public const string UserLevelKey = AdAnalyticsData.UserLevelKey;

    private const string NoNetwork = "no_network";

    /// <summary>An ad started showing: nothing is reported for it.</summary>
    public static void InterstitialStart(string adUnit, AdInfo adInfo)
    {
    }

    public static void InterstitialLoad(string adUnit, AdInfo adInfo) =>
        Report((level, extra) => TorvelAnalytics.InterstitialLoad(adInfo.Placement, adInfo.NetworkName, level, extra));

    /// <summary>
    /// No AdInfo comes with a failed load, so a fixed text takes the network's place. The error
    /// code keeps its number through the casts, even without a matching AdErrorType member.
    /// </summary>
    public static void InterstitialLoadFail(string adUnit, AdErrorInfo errorInfo) =>
        Report((_, extra) => TorvelAnalytics.InterstitialLoadFail(NoNetwork, (AdErrorType)errorInfo.Code, null, extra));

    public static void InterstitialShowFail(string adUnit, AdErrorInfo errorInfo, AdInfo adInfo) =>
        Report((_, extra) => TorvelAnalytics.InterstitialShowFail(adInfo.Placement, adInfo.NetworkName, null, (AdErrorType)errorInfo.Code, extra));

    public static void InterstitialClick(string adUnit, AdInfo adInfo) =>
        Report((level, extra) => TorvelAnalytics.InterstitialClick(adInfo.Placement, adInfo.NetworkName, level, extra));

    public static void InterstitialEnd(string adUnit, AdInfo adInfo) =>
        Report((level, extra) => TorvelAnalytics.InterstitialEnd(adInfo.Placement, adInfo.NetworkName, level, extra));

    /// <summary>
    /// Receives just a placement; the null network leaves that key out of the line.
    /// </summary>
    public static void InterstitialShow(string placement) =>
        Report((level, extra) => TorvelAnalytics.InterstitialShow(placement, null, level, extra));

    private static void Report(Action<int?, Dictionary<string, object?>> send)
    {
        // One read serves both the level parameter and the extra data, so the two cannot disagree
        // within an event.
        var level = AdAnalyticsData.CurrentLevel();
        send(level, AdAnalyticsData.Build(level));
    }
}
