using QVKit.Analytics;

namespace QVKit.Revive;

public sealed partial class ReviveSystem : IAnalyticsContextProvider
{
    public const string RvCountKey = "revive_rv_count";
    public const string CoinsCountKey = "revive_coins_count";

    public bool Supports(AnalyticsEventId eventId) => eventId is AnalyticsEventId.LevelComplete or AnalyticsEventId.LevelFail;

    /// <summary>The attempt's advertisement and coin revives; they still hold when its completion or failure is reported.</summary>
    public void Populate(AnalyticsEventId eventId, IDictionary<string, object?> data)
    {
        data[RvCountKey] = _reviveOnRewardedAdCount;
        data[CoinsCountKey] = _reviveOnCoinsCount;
    }
}
