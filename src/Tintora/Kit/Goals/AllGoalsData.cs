/*
 * Wraps a level's goal list; a list passed in is kept by reference, not copied.
 */
namespace QVKit.Goals;

/// <summary>The goals of a level.</summary>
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
}
