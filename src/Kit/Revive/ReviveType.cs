namespace QVKit.Revive;

/// <summary>Why a revive is offered. Stored and passed as integers, so the values are fixed.</summary>
public enum ReviveType
{
    OutOfTime = 0,
    OutOfExits = 1,
    BombBlockExploded = 2,
    ExitBlocked = 3,
    NoSameSizeGateFound = 4,
    ExitBombBlockExploded = 5,
    ColorSwappingGate = 6,
    ColorSwitchingGate = 7,
    None = 8,
    ToggleBlock = 9,
    ColorSwapBlock = 10,
    OutOfStars = 11,
    OutOfMoves = 12,
    Debugger = 101,
}
