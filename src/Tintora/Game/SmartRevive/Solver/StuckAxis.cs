namespace Tintora.SmartRevive.Solver;

/// <summary>How a block of the solver board may move.</summary>
public enum StuckAxis
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = 3,
}
