/*
 * Keys the template table that TilePrefabsSo looks tiles up in.
 */
namespace Tintora.Board.Tiles;

public enum TileType
{
    UnAvailable = 0,
    Open = 1,
    ColorRestricted = 2,
    Blocker = 3,
}
