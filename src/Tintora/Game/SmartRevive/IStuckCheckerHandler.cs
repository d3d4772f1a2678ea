using QVKit.Revive;
using Tintora.SmartRevive.Solver;

namespace Tintora.SmartRevive;

/// <summary>What the stuck checker may ask of and do to the board hub.</summary>
public interface IStuckCheckerHandler
{
    /// <summary>Not complete, no revive pending or showing, and some block left on the board.</summary>
    bool IsLevelInPlay { get; }

    bool IsLevelComplete();

    /// <summary>A revive offer has been started and not yet answered.</summary>
    bool IsReviveShowing { get; }

    void SetReviveShowing(bool showing);

    /// <summary>Some power-up is still in flight.</summary>
    bool ArePowerupsActive { get; }

    /// <summary>
    /// The board's own verdict first: true when it is complete, or when no block can leave right now and the board's
    /// own revive is on its way; false otherwise.
    /// </summary>
    bool TryGameOwnCheck();

    /// <summary>The solver's snapshot of the board now; false when the board cannot be modelled.</summary>
    bool TryCaptureBoard(out StuckBoard? board);

    bool IsEditorLevel { get; }

    /// <summary>Offers the revive at once (no delay).</summary>
    void TriggerRevive(ReviveType type);

    /// <summary>
    /// Shows the revive offer for <paramref name="type"/>; a revive the player takes calls <paramref name="onUsing"/>
    /// with its type, is applied to the board, then <paramref name="onUsed"/> runs.
    /// </summary>
    void ShowRevive(ReviveType type, Action<ReviveType> onUsing, Action onUsed);
}
