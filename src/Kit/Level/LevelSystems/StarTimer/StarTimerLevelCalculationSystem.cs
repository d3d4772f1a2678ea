namespace QVKit.Level.LevelSystems;

/// <summary>The star-timer mode's level clock.</summary>
public sealed class StarTimerLevelCalculationSystem : BaseTimerLevelCalculationSystem;
