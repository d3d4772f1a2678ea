namespace QVKit.Goals;

/// <summary>The goals of a level, or the progress towards them (one entry per goal, in the same order).</summary>
public sealed class AllGoalsData
{
    public AllGoalsData()
    {
    }

    public AllGoalsData(List<GoalData> goals)
    {
        Goals = goals;
    }

    public List<GoalData> Goals { get; set; } = [];

    /// <summary>The progress list of <paramref name="required"/>: every goal copied with amount 0.</summary>
    public static AllGoalsData StartProgress(AllGoalsData required) =>
        new([.. (required?.Goals ?? []).Where(g => g is not null).Select(g => new GoalData { GoalType = g.GoalType, SubGoalID = g.SubGoalID, Amount = 0 })]);
}
