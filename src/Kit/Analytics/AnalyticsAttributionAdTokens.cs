/*
 * Holds the serialized event tokens for watched interstitials and rewarded videos: one token for
 * any single view, and a list searched by watch count. The single-view getters answer the Android
 * fields.
 */
using Engine.Assets;

namespace QVKit.Analytics;

public sealed class AnalyticsAttributionAdTokens
{
    [Serialized]
    private string _singleInterWatchedIosEventId = string.Empty;

    [Serialized]
    private string _singleInterWatchedAndroidEventId = string.Empty;

    [Serialized]
    private List<AttributionTokenData> _intersEventData = [];

    [Serialized]
    private string _singleRVWatchedIosEventId = string.Empty;

    [Serialized]
    private string _singleRVWatchedAndroidEventId = string.Empty;

    [Serialized]
    private List<AttributionTokenData> _rvsEventData = [];

    public string SingleInterWatchedEventId => _singleInterWatchedAndroidEventId;

    public string SingleRVWatchedEventId => _singleRVWatchedAndroidEventId;

    /// <summary>
    /// AnalyticsAttributionLogger asks only for counts 1 to 100, so it never looks up an entry
    /// beyond that.
    /// </summary>
    public string GetIntersToken(int count) => AttributionTokenData.Find(_intersEventData, count);

    public string GetRVToken(int count) => AttributionTokenData.Find(_rvsEventData, count);
}
