namespace Tintora.SmartRevive.Solver;

/// <summary>The revives the solver can try on a board; each value is the revive type of the same name.</summary>
public enum StuckRevive
{
    OutOfExits = 1,
    ExitBlocked = 3,
    NoSameSizeGateFound = 4,
    ColorSwappingGate = 6,
    ColorSwitchingGate = 7,
    ColorSwapBlock = 10,
    ToggleBlock = 9,
}
