namespace QVKit.Publisher;

/// <summary>The identity service's record of this player.</summary>
public sealed class WhoAmIData
{
    public long LastSuccessfulFetch { get; set; }

    public string DeviceId { get; set; } = string.Empty;

    public AttributionIdInfo? AttributionIdInfo { get; set; }

    public LocationInfo? LocationInfo { get; set; }
}
