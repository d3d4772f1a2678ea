namespace QVKit.Analytics;

/// <summary>What the active meta layer reports with every event; a meta layer derives its own fields from it.</summary>
public class BaseMetaAnalyticsData
{
}
