using QVKit.Goals;

namespace QVKit.StandIns;

/// <summary>Stands in for the goals until they are built: no goal completed.</summary>
public sealed class GoalSystemStandIn : ModuleStandIn, IGoalSystem
{
    public float TotalGoalsCompletedPercentage => 0f;
}
