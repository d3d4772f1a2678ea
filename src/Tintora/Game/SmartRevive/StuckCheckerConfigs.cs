using Tintora.SmartRevive.Solver;

namespace Tintora.SmartRevive;

/// <summary>The stuck checker's budgets; a new asset carries these defaults.</summary>
public sealed class StuckCheckerConfigs
{
    /// <summary>States of the exit witness the exact decision runs before its exhaustive search.</summary>
    public int ExitSearchStates { get; set; } = StuckCheck.DefaultExitSearchStates;

    public int ExactStepCap { get; set; } = StuckCheck.DefaultExactStepCap;

    public int ExactStateCap { get; set; } = StuckCheck.DefaultExactStateCap;

    /// <summary>Time the revive pick may take, counted from the board change.</summary>
    public float PickDeadlineSeconds { get; set; } = 0.35f;

    /// <summary>Steps shared by every trial of one pick.</summary>
    public int PickStepBudget { get; set; } = 30000;

    /// <summary>States of each exit witness search of the pick.</summary>
    public int PickExitSearchStates { get; set; } = 20000;
}
