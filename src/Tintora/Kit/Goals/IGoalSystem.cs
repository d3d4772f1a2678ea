namespace QVKit.Goals;

public interface IGoalSystem
{
    /// <summary>The fraction (0..1) of the level's goals completed.</summary>
    float TotalGoalsCompletedPercentage { get; }
}
