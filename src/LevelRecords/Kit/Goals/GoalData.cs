namespace QVKit.Goals;

/// <summary>One goal: in a level record the amount to reach, in the progress list the amount reached.</summary>
public sealed class GoalData
{
    public GoalType GoalType { get; set; }

    public int SubGoalID { get; set; }

    public int Amount { get; set; }
}
