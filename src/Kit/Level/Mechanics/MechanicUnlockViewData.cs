namespace QVKit.Level.Mechanics;

/// <summary>The unlock screen's model: the mechanic to present and what the claim continues.</summary>
public sealed record MechanicUnlockViewData(MechanicViewConfigs ViewConfigs, Action? Callback);
