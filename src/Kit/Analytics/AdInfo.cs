namespace QVKit.Analytics;

/// <summary>What the mediation SDK says about one ad: where it showed, who served it and what it paid (US dollars).</summary>
public sealed record AdInfo(string Placement, string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue, string RevenuePrecision);
