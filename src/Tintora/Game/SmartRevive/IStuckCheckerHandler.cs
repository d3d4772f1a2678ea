using QVKit.Revive;

namespace Tintora.SmartRevive;

/// <summary>What the stuck checker may ask of and do to the board hub.</summary>
public interface IStuckCheckerHandler
{
    /// <summary>A level is loaded and neither complete nor failed.</summary>
    bool IsLevelInPlay { get; }

    bool IsLevelComplete();

    /// <summary>A revive offer has been started and not yet answered.</summary>
    bool IsReviveShowing { get; }

    void SetReviveShowing(bool showing);

    /// <summary>Some power-up is still in flight.</summary>
    bool ArePowerupsActive { get; }

    bool IsEditorLevel { get; }

    /// <summary>Offers the revive at once (no delay).</summary>
    void TriggerRevive(ReviveType type);
}
