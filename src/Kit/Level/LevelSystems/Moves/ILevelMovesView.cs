namespace QVKit.Level.LevelSystems;

/// <summary>The moves counter of the moves mode's HUD.</summary>
public interface ILevelMovesView
{
    void AddMoves(int moves);

    void DeductMove(bool isSuccessful);
}
