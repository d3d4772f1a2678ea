namespace QVKit.Analytics;

/// <summary>What the mediation SDK says about one paid ad impression; revenue in US dollars.</summary>
public sealed record AdRevenueInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue, string RevenuePrecision);
