namespace QVKit.Experiments.FeatureFlags;

/// <summary>Whether the player is in the feature's experiment, and in which variation.</summary>
public sealed record ExperimentInfo(bool IsInExperiment, string ExperimentName, string VariationName)
{
    public static ExperimentInfo None { get; } = new(false, string.Empty, string.Empty);
}
