using QVKit.Revive;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;

namespace Tintora.Board.Core;

// What the stuck checker may ask of the hub.
public sealed partial class BoardSystem : IStuckCheckerHandler
{
    private StuckBoardCapture? _stuckBoardCapture;

    /// <summary>A level is loaded, not complete, and the player may drag now.</summary>
    public bool IsLevelInPlay => ActiveLevelData is not null && !_isLevelComplete && InputEnabled;

    // The checker's question is not whether a drag is possible this moment (a blocker hop or a magnet turns input off
    // while the board keeps changing) but whether the level can still be played: not complete, no revive under way,
    // some block left.
    bool IStuckCheckerHandler.IsLevelInPlay =>
        ActiveLevelData is not null && !_isLevelComplete && !ReviveFlow.IsReviveShowing && Blocks.BlocksOnBoard.Any(b => !b.IsDestroyed);

    public bool ArePowerupsActive => Blocks.ActivePowerupsCount > 0;

    public bool IsEditorLevel => IsEditorPlayTest;

    public void SetReviveShowing(bool showing) => ReviveFlow.SetReviveShowing(showing);

    public void TriggerRevive(ReviveType type) => TriggerRevive(type, 0f);

    public bool TryCaptureBoard(out StuckBoard? board) => TryCaptureStuckBoard(out board);

    /// <summary>The solver's snapshot of the board now; false, with no board, before the hub initialises or when a part cannot be modelled.</summary>
    public bool TryCaptureStuckBoard(out StuckBoard? board)
    {
        board = null;
        if (_tileSystem is null || _blockSystem is null || _exitGateSystem is null)
        {
            return false;
        }
        _stuckBoardCapture ??= new StuckBoardCapture(_tileSystem, _blockSystem, _exitGateSystem);
        return _stuckBoardCapture.TryCapture(out board);
    }

    /// <summary>Complete by the completion rule: true and nothing else. No block can leave now: the board's own revive, and true.</summary>
    public bool TryGameOwnCheck()
    {
        if (IsLevelComplete())
        {
            return true;
        }
        if (!IsLevelFail(out var evaluation))
        {
            return false;
        }
        HandleReviveScenario(evaluation);
        return true;
    }

    /// <summary>The checker's offer, the guard flag already set by it; a revive taken is applied as the board's own.</summary>
    public void ShowRevive(ReviveType type, Action<ReviveType> onUsing, Action onUsed) => ReviveFlow.ShowRevive(type, onUsing, onUsed);
}
