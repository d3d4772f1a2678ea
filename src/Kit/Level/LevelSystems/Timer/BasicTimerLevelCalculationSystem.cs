namespace QVKit.Level.LevelSystems;

/// <summary>The basic timer mode's level clock.</summary>
public sealed class BasicTimerLevelCalculationSystem : BaseTimerLevelCalculationSystem;
