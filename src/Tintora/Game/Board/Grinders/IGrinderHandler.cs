namespace Tintora.Board.Grinders;

/// <summary>What a grinder needs of its system.</summary>
public interface IGrinderHandler
{
    void SetTileOccupied(int row, int column, bool occupied, int grinderId);

    void OnGrinderDepleted(Grinder grinder);
}
