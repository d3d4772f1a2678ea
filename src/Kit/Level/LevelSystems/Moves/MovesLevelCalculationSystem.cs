using QVKit.Frame;
using QVKit.Revive;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The moves mode's counter: a level allows its record's moves plus the buffer; each move takes one, and the move
/// that leaves none opens the out-of-moves revive once it completes. The view may be absent. Main thread.
/// </summary>
public sealed class MovesLevelCalculationSystem
{
    private int _remainingMoves;
    private ILevelMovesView? _movesView;
    private MovesLevelSystem? _levelMode;

    /// <summary>No move is left.</summary>
    public bool isLevelFail => _remainingMoves <= 0;

    public void Initialize(MovesLevelSystem levelMode) => _levelMode = levelMode;

    public void Uninitialize() => _movesView = null;

    public void SetMovesView(ILevelMovesView? view) => _movesView = view;

    public int GetMoves() => _remainingMoves;

    /// <summary>Level start: the active level's moves.</summary>
    public void LevelStart(int levelMoves) => _remainingMoves = levelMoves;

    public void MoveDetected(bool isSuccessful)
    {
        if (_remainingMoves <= 0)
        {
            return;
        }
        _remainingMoves--;
        _movesView?.DeductMove(isSuccessful);
    }

    public void MoveCompleted()
    {
        if (_remainingMoves > 0)
        {
            return;
        }
        _levelMode?.UpdateMoves();
        Configs.SystemConfigs.ReviveSystem.ShowRevive(ReviveType.OutOfMoves, AddMoves);
    }

    /// <summary>A successful revive: the revive settings' reward in moves.</summary>
    public void AddMoves(ReviveType type, ReviveSelection selection)
    {
        _remainingMoves += Configs.SystemConfigs.ReviveSystem.ActiveReviveData.ReviveReward;
        _movesView?.AddMoves(_remainingMoves);
    }
}
