namespace QVKit.Publisher;

/// <summary>Where the player is, as far as the identity service knows.</summary>
public sealed class LocationInfo
{
    public string? countryName { get; set; }

    public string? countryCode { get; set; }

    public string? regionName { get; set; }

    public string? regionCode { get; set; }
}
