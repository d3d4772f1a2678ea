namespace QVKit.Experiments.FeatureFlags;

/// <summary>The evaluations of one fetch (or of the cache), by feature key.</summary>
public sealed class FeatureFlagData
{
    public Dictionary<string, FeatureFlag> Features { get; set; } = new(StringComparer.Ordinal);
}
