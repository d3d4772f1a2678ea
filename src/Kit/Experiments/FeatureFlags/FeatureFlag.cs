namespace QVKit.Experiments.FeatureFlags;

/// <summary>One feature's evaluation for this player: its value as compact JSON text, and its experiment.</summary>
public sealed record FeatureFlag(ExperimentInfo ExperimentInfo, string RawString);
