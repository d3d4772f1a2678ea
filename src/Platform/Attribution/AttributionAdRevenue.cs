namespace Platform.Attribution;

/// <summary>One ad impression's revenue for the attribution SDK: the mediation source, the amount and where the ad ran.</summary>
public sealed record AttributionAdRevenue(string Source, double Revenue, string Currency)
{
    public string? AdRevenueNetwork { get; init; }

    public string? AdRevenueUnit { get; init; }

    public string? AdRevenuePlacement { get; init; }
}
