namespace QVKit.Floaters;

/// <summary>The unlock toast's model: at which level which feature unlocks.</summary>
public readonly record struct UnlockFloaterData(int UnlockingLevel, string FeatureName);
