/*
 * Gathers the ad, level, purchase and power-up token groups and the app token in one serialized
 * object. AnalyticsAttributionLogger holds it and reaches each event token through the group
 * getters.
 */
using Engine.Assets;

namespace QVKit.Analytics;

/// <summary>The attribution event tokens, all set in the asset; the getters answer the Android values.</summary>
public sealed class AnalyticsAttributionTokens
{
    /// <summary>
    /// Each group starts as a new object, so chains such as
    /// Tokens.AdTokens.SingleInterWatchedEventId work before any value is set.
    /// </summary>
    [Serialized]
    private AnalyticsAttributionAdTokens _adTokens = new();

    [Serialized]
    private AnalyticsAttributionLevelTokens _levelTokens = new();

    [Serialized]
    private AnalyticsAttributionIAPTokens _iapTokens = new();

    [Serialized]
    private AnalyticsAttributionPowerUpsTokens _powerupTokens = new();

    [Serialized]
    private string _attributionAppTokenIOS = string.Empty;

    [Serialized]
    private string _attributionAppTokenAndroid = string.Empty;

    public AnalyticsAttributionAdTokens AdTokens => _adTokens;

    public AnalyticsAttributionLevelTokens LevelTokens => _levelTokens;

    public AnalyticsAttributionIAPTokens IAPTokens => _iapTokens;

    public AnalyticsAttributionPowerUpsTokens PowerupTokens => _powerupTokens;

    public string AttributionAppToken => _attributionAppTokenAndroid;
}
