namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>How many cells a toggle bar spans.</summary>
public enum BarSize
{
    x1 = 0,
    x2 = 1,
    x3 = 2,
    x4 = 3,
    x5 = 4,
}
