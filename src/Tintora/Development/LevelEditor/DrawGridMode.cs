namespace Tintora.Development.LevelEditor;

/// <summary>What a click paints in grid mode.</summary>
public enum DrawGridMode
{
    None = 0,
    Add = 1,
    Remove = 2,
}
