using QVKit.Goals;

namespace Tintora.LevelEditor;

public sealed class LevelGoal
{
    public GoalType Goal { get; set; }

    public int Amount { get; set; }
}
