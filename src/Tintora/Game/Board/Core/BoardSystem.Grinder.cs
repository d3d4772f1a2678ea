using Tintora.Board.Blocks.Core;
using Tintora.Board.Grinders;

namespace Tintora.Board.Core;

// Grinders are the level editor's display: the hub builds no grinder system, so in play no cell is held by a
// grinder and exits reach none.
public sealed partial class BoardSystem : IGrinderSystemHandler
{
    /// <summary>No grinder is built in play, so none hears of the exit.</summary>
    public void InformGrindersOfExit(BaseBlock block)
    {
    }

    /// <summary>A grinder's cell held or freed, with no block on it and no highlight.</summary>
    public void SetTileOccupied(int row, int column, bool occupied, int grinderId) =>
        Tiles.SetTileOccupiedWithoutHighlightCheck(row, column, occupied, null);
}
