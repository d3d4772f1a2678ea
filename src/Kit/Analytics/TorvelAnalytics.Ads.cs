/*
 * Builds the publisher's interstitial, rewarded-video and banner events. Nearly all entry points
 * pass a fixed event name and their arguments to Ad, which shapes the four shared parameters and
 * hands them to Send; RewardVideoCollect carries a reward instead and calls Send itself. Send
 * drops null parameters, so an argument passed as null means the key is missing from the line. The
 * caller's extra data goes along unchanged and ends up under its own key.
 */
namespace QVKit.Analytics;

/// <summary>The ad events of the publisher analytics.</summary>
public static partial class TorvelAnalytics
{
    public static void InterstitialLoad(string? placement, string? network, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("InterstitialLoad", placement, network, level, null, extra);

    public static void InterstitialShow(string? placement, string? network, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("InterstitialShow", placement, network, level, null, extra);

    public static void InterstitialClick(string? placement, string? network, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("InterstitialClick", placement, network, level, null, extra);

    public static void InterstitialEnd(string? placement, string? network, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("InterstitialEnd", placement, network, level, null, extra);

    /// <summary>
    /// A failed load has no placement argument, so the line carries no placement key.
    /// </summary>
    public static void InterstitialLoadFail(string network, AdErrorType reason, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("InterstitialLoadFail", null, network, level, reason, extra);

    /// <summary>
    /// The order of level and reason differs among the failure methods, so check each signature
    /// before copying a call from one to another.
    /// </summary>
    public static void InterstitialShowFail(string? placement, string? network, int? level, AdErrorType reason, IDictionary<string, object?>? extra = null) =>
        Ad("InterstitialShowFail", placement, network, level, reason, extra);

    public static void RewardVideoLoad(string? placement, string? network, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("RewardVideoLoad", placement, network, level, null, extra);

    public static void RewardVideoShow(string? placement, string? network, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("RewardVideoShow", placement, network, level, null, extra);

    public static void RewardVideoClick(string? placement, string? network, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("RewardVideoClick", placement, network, level, null, extra);

    public static void RewardVideoEnd(string? placement, string? network, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("RewardVideoEnd", placement, network, level, null, extra);

    /// <summary>
    /// Network comes first and placement fourth here, unlike the sibling methods; both are strings,
    /// so the compiler does not catch a swap.
    /// </summary>
    public static void RewardVideoLoadFail(string network, int? level, AdErrorType reason, string placement, IDictionary<string, object?>? extra = null) =>
        Ad("RewardVideoLoadFail", placement, network, level, reason, extra);

    public static void RewardVideoShowFail(string? placement, string? network, AdErrorType reason, int? level, IDictionary<string, object?>? extra = null) =>
        Ad("RewardVideoShowFail", placement, network, level, reason, extra);

    /// <summary>
    /// Bypasses Ad because it has a reward and neither network nor reason. The reward is turned
    /// into JSON during the call, so its public fields decide the keys.
    /// </summary>
    public static void RewardVideoCollect(string placement, object reward, int? level, IDictionary<string, object?>? extra = null) =>
        Send("RewardVideoCollect", extra, ("placement", placement), ("reward", reward), ("level", level));

    /// <summary>
    /// Banner events take no level and pass null for it, so their lines have no level parameter.
    /// </summary>
    public static void BannerLoad(string? placement, string? network, IDictionary<string, object?>? extra = null) =>
        Ad("BannerLoad", placement, network, null, null, extra);

    public static void BannerShow(string? placement, string? network, IDictionary<string, object?>? extra = null) =>
        Ad("BannerShow", placement, network, null, null, extra);

    public static void BannerLoadFail(string network, AdErrorType reason, IDictionary<string, object?>? extra = null) =>
        Ad("BannerLoadFail", null, network, null, reason, extra);

    public static void BannerShowFail(string? placement, string? network, AdErrorType reason, IDictionary<string, object?>? extra = null) =>
        Ad("BannerShowFail", placement, network, null, reason, extra);

    /// <summary>
    /// The reason is written as its number, while a missing one stays null and is dropped by Send.
    /// For example, InterstitialShow("menu", null, 12) yields placement "menu" and level 12, with
    /// no network or reason key.
    /// </summary>
    private static void Ad(string name, string? placement, string? network, int? level, AdErrorType? reason, IDictionary<string, object?>? extra) =>
        Send(name, extra, ("placement", placement), ("network", network), ("level", level), ("reason", reason is { } r ? (int)r : null));
}
