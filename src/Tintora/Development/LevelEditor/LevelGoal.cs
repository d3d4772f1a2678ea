/*
 * Pairs one goal type with an integer amount, both settable.
 */
using QVKit.Goals;

namespace Tintora.Development.LevelEditor;

public sealed class LevelGoal
{
    public GoalType Goal { get; set; }

    public int Amount { get; set; }
}
