/*
 * Holds the serialized event tokens for level results: one for any completion, one for any
 * failure, and a list searched by level for completions.
 */
using Engine.Assets;

namespace QVKit.Analytics;

public sealed class AnalyticsAttributionLevelTokens
{
    [Serialized]
    private string _singleLevelCompleteIosEventId = string.Empty;

    [Serialized]
    private string _singleLevelCompleteAndroidEventId = string.Empty;

    [Serialized]
    private List<AttributionTokenData> _levelCompleteEventData = [];

    [Serialized]
    private string _singleLevelFailIosEventId = string.Empty;

    [Serialized]
    private string _singleLevelFailAndroidEventId = string.Empty;

    public string SingleLevelCompleteEventId => _singleLevelCompleteAndroidEventId;

    public string SingleLevelFailEventId => _singleLevelFailAndroidEventId;

    /// <summary>
    /// Here count is the level number; LogLevelCompleteEvent passes only 1 to 5000.
    /// </summary>
    public string GetLevelCompleteToken(int count) => AttributionTokenData.Find(_levelCompleteEventData, count);
}
