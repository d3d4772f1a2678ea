namespace QVKit.Goals;

/// <summary>
/// Progress towards the active level's goals. Lookups find the first goal of a type and sub-goal id; missing goals
/// answer false or -1. Main thread.
/// </summary>
public interface IGoalSystem
{
    /// <summary>Adds to every matching goal's progress, kept within 0 and the required amount, then saves.</summary>
    void UpdateGoalState(GoalType goalType, int subGoalID, int count);

    bool HasGoal(GoalType goalType, int subGoalID);

    bool IsGoalCompleted(GoalType goalType, int subGoalID);

    /// <summary>True when every goal is reached, and for a level without goals.</summary>
    bool AllGoalsCompleted();

    bool IsGoalSystemEnabled();

    /// <summary>Whether progress is stored (a level was left unfinished).</summary>
    bool AreGoalsInProgress();

    int GoalCompletedAmount(GoalType goalType, int subGoalID);

    int GoalRequiredAmount(GoalType goalType, int subGoalID);

    /// <summary>Progress as a fraction of the required amount, or -1.</summary>
    float GoalProgressPercentage(GoalType goalType, int subGoalID);

    int TotalUniquesGoals();

    int TotalUniqueGoalsCompleted();

    float TotalUniqueGoalsCompletedPercentage();

    int TotalGoals();

    int TotalGoalsCompleted();

    /// <summary>Always 0: the game counts goals per kind only.</summary>
    float TotalGoalsCompletedPercentage { get; }
}
