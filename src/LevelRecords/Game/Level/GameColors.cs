namespace Tintora.Level;

/// <summary>A colour of blocks, gates and colour tiles, stored by value in level records.</summary>
public enum GameColors
{
    Orange = 0,
    Blue = 1,
    Green = 2,
    Purple = 3,
    Red = 4,
    Aqua = 5,
    Yellow = 6,
    DarkGreen = 7,
    Pink = 8,
    SeaGreen = 9,
    Grey = 10,
}
