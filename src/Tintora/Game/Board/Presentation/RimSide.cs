namespace Tintora.Board.Presentation;

/// <summary>A side of the board, in the order of the game's directions: toward smaller x, larger x, larger z, smaller z.</summary>
public enum RimSide
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
