/*
 * Holds the star mode's settings twice: in serialized fields and in a StarLevelRemoteData record
 * built from them. CreateDefaultRecord carries the fields into a new record, and
 * CopyModeFieldsToAsset carries a record's values back. The deduction lookup reads the field,
 * while ModeRecord exposes the record, so both must hold the same table.
 */
using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>The star mode's tunables: the shared ones, the replay offers, the flags and the star deduction by level.</summary>
public sealed class StarLevelModeData : BaseLevelModeData
{
    [Serialized]
    private LevelStarDeductionData[] _LevelStarDeductionRate = [new()];

    [Serialized]
    private LevelReplayData _levelCompleteReplayData = new();

    [Serialized]
    private LevelReplayData _levelStartReplayData = new();

    [Serialized]
    private bool _canBreakLiveOpsOnLevelComplete;

    [Serialized]
    private bool _canShowWarningOnLevelComplete;

    /// <summary>The record the payloads populate, which the mode reads.</summary>
    public StarLevelRemoteData ModeRecord => (StarLevelRemoteData)DefaultData;

    protected override string LogName => "Star Level System ";

    /// <summary>Stars a wrong move takes on the 0-based <paramref name="level"/>; 1 for a table without steps.</summary>
    public int GetStarDeductionRate(int level) =>
        LevelStepTable.ValueAt(_LevelStarDeductionRate, static s => s.LevelId, static s => s.DeductionRate, level, 1);

    protected override BaseLevelRemoteData CreateDefaultRecord()
    {
        // The accepted table goes back into the field before the record is built, so
        // GetStarDeductionRate and the record share one array.
        _LevelStarDeductionRate = LevelStepTable.Accept(_LevelStarDeductionRate, [new()], "_LevelStarDeductionRate");
        // Arrays and replay objects are passed by reference, so a change made inside one shows on
        // both sides; a null replay field gives the record a fresh object.
        return new StarLevelRemoteData
        {
            LevelStarDeductionRate = _LevelStarDeductionRate,
            LevelCompleteReplayData = _levelCompleteReplayData ?? new(),
            LevelStartReplayData = _levelStartReplayData ?? new(),
            CanBreakLiveOpsOnLevelComplete = _canBreakLiveOpsOnLevelComplete,
            CanShowWarningOnLevelComplete = _canShowWarningOnLevelComplete,
        };
    }

    protected override void CopyModeFieldsToAsset(BaseLevelRemoteData record)
    {
        // A record of another type leaves the fields as they were.
        if (record is not StarLevelRemoteData star)
        {
            return;
        }
        // The current table is the fallback argument, and the result is assigned to field and
        // record together to keep them in step.
        star.LevelStarDeductionRate = _LevelStarDeductionRate =
            LevelStepTable.Accept(star.LevelStarDeductionRate, _LevelStarDeductionRate, "LevelStarDeductionRate");
        _levelCompleteReplayData = star.LevelCompleteReplayData;
        _levelStartReplayData = star.LevelStartReplayData;
        _canBreakLiveOpsOnLevelComplete = star.CanBreakLiveOpsOnLevelComplete;
        _canShowWarningOnLevelComplete = star.CanShowWarningOnLevelComplete;
    }
}
