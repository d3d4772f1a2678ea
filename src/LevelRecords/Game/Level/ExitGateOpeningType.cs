namespace Tintora.Level;

/// <summary>The opening state a gate starts with.</summary>
public enum ExitGateOpeningType
{
    AlwaysOpen = 0,
    ToggleOpenCloseOnExit = 1,
    Frozen = 2,
    ColorSwitching = 3,
    ScrewGate = 4,
    SizeShifting = 5,
    ColorSwapping = 6,
}
