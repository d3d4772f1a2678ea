/*
 * Names what the level editor draws: grid cells, blocks or gates.
 */
namespace Tintora.Development.LevelEditor;

public enum DrawMode
{
    Grid = 0,
    Blocks = 1,
    Gates = 2,
}
