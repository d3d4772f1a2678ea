namespace Platform.Ads;

/// <summary>One ad as the mediation service reports it: where it showed, who served it and what it paid (US dollars).</summary>
public sealed record AdEventInfo(string Placement, string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue, string RevenuePrecision);
