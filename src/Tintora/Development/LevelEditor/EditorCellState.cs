namespace Tintora.Development.LevelEditor;

public enum EditorCellState
{
    /// <summary>Not part of the board.</summary>
    Dead = -1,
    Vacant = 0,
    RV = 1,
    Cost = 2,
    /// <summary>Under a placed block.</summary>
    Occupied = 3,
    Blocker = 4,
    /// <summary>Inside the board's rectangle but without a tile.</summary>
    Disabled = 5,
    ColorTile = 6,
    Grinder = 7,
}
