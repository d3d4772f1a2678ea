namespace QVKit.Meta;

/// <summary>A row of the map: a level index, or the zone's gate (which carries the index of the zone's last level).</summary>
public readonly record struct SagaGatedLevelButtonData(int Level, int GateRequiredStars, bool IsGate);
