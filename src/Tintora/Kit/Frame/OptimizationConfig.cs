namespace QVKit.Frame;

/// <summary>The performance tiers' settings; carried here, read by the performance tiers when they are built.</summary>
public sealed class OptimizationConfig
{
}
