namespace Tintora.Level;

/// <summary>A side of the board and the way blocks leave through a gate on it: Left toward smaller x, Right toward larger x, Up toward higher rows, Down toward row 0.</summary>
public enum Directions
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
