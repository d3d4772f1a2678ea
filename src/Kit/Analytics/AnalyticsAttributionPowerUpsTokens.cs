/*
 * Holds the serialized tokens for a used power-up; the getter answers the Android one.
 */
using Engine.Assets;

namespace QVKit.Analytics;

public sealed class AnalyticsAttributionPowerUpsTokens
{
    [Serialized]
    private string _singlePowerUpIosEventId = string.Empty;

    [Serialized]
    private string _singlePowerUpAndroidEventId = string.Empty;

    public string SinglePowerUpEventId => _singlePowerUpAndroidEventId;
}
