/*
 * Reports purchases, reward bundles and live-event missions to TorvelAnalytics. A purchase takes
 * its price and contents from the purchase in process, not from the transaction record, which
 * supplies only the transaction id and the SKU for the error log. A bundle is gathered into one
 * Product and sent as a single event. The three mission events share BuildLiveOpsParams, which
 * also sets the top-level level.
 */
using QVKit.IAP;
using Engine.Logging;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.Analytics;

/// <summary>The publisher logger's purchases, multi-item collections and live-event missions.</summary>
public sealed partial class AnalyticsTALogger
{
    /// <summary>
    /// Keeps live-event missions apart from level play, which is reported under the mission type
    /// "main".
    /// </summary>
    private const string LiveOpsMissionType = "live_ops";

    /// <summary>
    /// The purchase in process gives the price (added to the lifetime revenue) and what was received; with none in
    /// process nothing is sent and no revenue counted.
    /// </summary>
    public override void LogInAppPurchased(TransactionRecord product, IAPInteractionData data)
    {
        SetAnalyticsTopLevelParameters(-1);
        if (Configs.SystemConfigs.IAPLifeCycle.IAPInProcessData is not { } purchase)
        {
            Log.Error("No IAP in process " + product.SkuId);
            return;
        }
        var price = purchase.Price;
        // Revenue is counted before AddCommonParameters reads the tracker, so any status that
        // depends on revenue already includes this purchase.
        Tracker.AddIAPRevenue(price);
        var parameters = new Dictionary<string, object?>();
        AddCommonParameters(parameters);
        parameters.Add(TAParamType.IAPIntent, data.IAPOfferTriggerContext);
        AddMissionDataParameters(parameters);
        var received = GetProductsReceived(purchase.Rewards);
        // The price is labelled USD exactly as the purchase in process gives it; no conversion
        // happens here.
        var spent = new Product { realCurrency = new RealCurrency("USD", price) };
        TorvelAnalytics.InAppPurchase(purchase.Name, spent, received, purchase.IAPProduct.AndroidProductId, product.TransactionID,
            data.IAPInteractionContext.ToString(), ReceiptStatus.Success, false, parameters);
    }

    public override void LogMultipleItemsCollected(string placement, IReadOnlyList<GameReward> rewards)
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        var product = new Product();
        foreach (var reward in rewards)
        {
            // The item type is derived from the analytics name, not the enum: NoAds becomes
            // "remove_ads", which matches no coin or booster word and so is typed "lives".
            var name = GetRewardItemType(reward.RewardType);
            product.AddItem(name, GetRewardTypeFromName(name), (int)reward.Amount);
        }
        TorvelAnalytics.ItemCollected(new Reward(product) { rewardName = placement }, data);
    }

    /// <summary>
    /// Name "quest" with identifier "7" is sent as "quest_7". BuildLiveOpsParams runs while the
    /// arguments are evaluated, so the top-level level is set before the event is sent.
    /// </summary>
    public override void LiveOpsMissionStartedEvent(string missionName, string identifier, int missionId, int attempts) =>
        TorvelAnalytics.MissionStarted(LiveOpsMissionType, missionName + "_" + identifier, missionId, attempts, BuildLiveOpsParams());

    public override void LiveOpsMissionStepEvent(string missionName, string identifier, int missionId, int attempts, Reward? reward, string stepName) =>
        TorvelAnalytics.MissionStep(LiveOpsMissionType, missionName + "_" + identifier, missionId, attempts, BuildLiveOpsParams(), reward, stepName);

    public override void LiveOpsMissionCompletedEvent(string missionName, string identifier, int missionId, int attempts) =>
        TorvelAnalytics.MissionCompleted(LiveOpsMissionType, missionName + "_" + identifier, missionId, attempts, BuildLiveOpsParams());

    /// <summary>The analytics name of a reward kind; kinds without one are the empty text.</summary>
    public static string GetRewardItemType(RewardType type) => type switch
    {
        RewardType.Lives => "Lives",
        RewardType.NoAds => "remove_ads",
        RewardType.Coin => "coin",
        RewardType.TimeFreeze => "TimeFreeze",
        RewardType.Punch => "Punch",
        RewardType.Magnet => "Magnet",
        RewardType.ExtraTime => "ExtraTime",
        RewardType.Rocket => "Rocket",
        _ => string.Empty,
    };

    /// <summary>What a purchase gives: coins as soft virtual currency, everything else as items, amounts truncated.</summary>
    public static Product GetProductsReceived(IEnumerable<GameReward> rewards)
    {
        var product = new Product();
        foreach (var reward in rewards)
        {
            // Uses the enum's own name, unlike LogMultipleItemsCollected. Coin gives type "coin"
            // and becomes virtual currency; TimeFreeze contains "time" and becomes a booster item.
            var name = reward.RewardType.ToString();
            var type = GetRewardTypeFromName(name);
            if (type.Contains(TAParamType.Coin, StringComparison.Ordinal))
            {
                product.AddVirtualCurrency(new VirtualCurrency(name, "soft", (int)reward.Amount));
            }
            else
            {
                product.AddItem(name, type, (int)reward.Amount);
            }
        }
        return product;
    }

    /// <summary>Live-event missions report the level of the last completion.</summary>
    private Dictionary<string, object?> BuildLiveOpsParams()
    {
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        var completed = Tracker.GetCompletedLevelInfo();
        // Replaces the current level's info if AddCommonParameters added it, and supplies the key
        // if that method returned early.
        data["level_info"] = completed;
        // An id of -1 would be read as the current level here.
        SetAnalyticsTopLevelParameters(completed.LevelId);
        return data;
    }
}
