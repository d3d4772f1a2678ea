namespace Tintora.Board.Grinders;

/// <summary>What the grinder system needs of the board: a cell held or freed, with no block on it and no highlight.</summary>
public interface IGrinderSystemHandler
{
    void SetTileOccupied(int row, int column, bool occupied, int grinderId);
}
