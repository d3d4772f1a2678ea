/*
 * Adapts rewarded-ad callbacks to the matching TorvelAnalytics events. Each reporting method gives
 * Report a lambda; Report reads the level once, adds a fixed set of mission keys to the extra data
 * and calls the lambda with both. Failure events send a null level parameter but still carry the
 * level in their extra data. RewardVideoCollect first assembles a Reward from the collected items
 * and then takes the same path.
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

    /// <summary>An ad started showing: nothing is reported for it.</summary>
    public static void RewardVideoStart(string adUnit, AdInfo adInfo)
    {
    }

    public static void RewardVideoLoad(string adUnit, AdInfo adInfo) =>
        Report((level, extra) => TorvelAnalytics.RewardVideoLoad(adInfo.Placement, adInfo.NetworkName, level, extra));

    /// <summary>
    /// The callback brings neither network nor placement, so fixed texts stand in for both and the
    /// two keys are present in the line.
    /// </summary>
    public static void RewardVideoLoadFail(string adUnit, AdErrorInfo errorInfo) =>
        Report((_, extra) => TorvelAnalytics.RewardVideoLoadFail(NoNetwork, null, (AdErrorType)errorInfo.Code, NoPlacement, extra));

    public static void RewardVideoShowFail(string adUnit, AdErrorInfo errorInfo, AdInfo adInfo) =>
        Report((_, extra) => TorvelAnalytics.RewardVideoShowFail(adInfo.Placement, adInfo.NetworkName, (AdErrorType)errorInfo.Code, null, extra));

    public static void RewardVideoClick(string adUnit, AdInfo adInfo) =>
        Report((level, extra) => TorvelAnalytics.RewardVideoClick(adInfo.Placement, adInfo.NetworkName, level, extra));

    public static void RewardVideoEnd(string adUnit, AdInfo adInfo) =>
        Report((level, extra) => TorvelAnalytics.RewardVideoEnd(adInfo.Placement, adInfo.NetworkName, level, extra));

    /// <summary>
    /// Receives just a placement; the null network is dropped from the line.
    /// </summary>
    public static void RewardVideoShow(string placement) =>
        Report((level, extra) => TorvelAnalytics.RewardVideoShow(placement, null, level, extra));

    /// <summary>A rewarded ad's reward collected: its items, then its virtual currencies, in order.</summary>
    public static void RewardVideoCollect(string placement, string rewardName, IEnumerable<RewardItem> rewardItems, IEnumerable<RewardItem> virtualCurrencies)
    {
        var product = new Product();
        foreach (var item in rewardItems)
        {
            product.AddItem(item.ItemName, item.ItemType, item.ItemCount);
        }
        foreach (var currency in virtualCurrencies)
        {
            product.AddVirtualCurrency(new VirtualCurrency(currency.ItemName, currency.ItemType, currency.ItemCount));
        }
        // This constructor sets the products alone, so the name is assigned in the initializer.
        var reward = new Reward(product) { rewardName = rewardName };
        Report((level, extra) => TorvelAnalytics.RewardVideoCollect(placement, reward, level, extra));
    }

    /// <summary>
    /// Unlike its interstitial counterpart, this adds four keys after Build, replacing entries of
    /// the same name. For level 12, level_num is 12 while limit and num are the text "1", not
    /// numbers.
    /// </summary>
    private static void Report(Action<int?, Dictionary<string, object?>> send)
    {
        var level = AdAnalyticsData.CurrentLevel();
        var extra = AdAnalyticsData.Build(level);
        // A null level stays in the extra data as JSON null, whereas the level parameter would be
        // left out.
        extra[LevelNumKey] = level;
        extra[MissionNameKey] = string.Empty;
        extra[LimitKey] = "1";
        extra[NumKey] = "1";
        send(level, extra);
    }
}
