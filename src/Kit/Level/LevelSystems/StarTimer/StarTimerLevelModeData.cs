/*
 * Keeps the star-timer settings as serialized fields and carries them both ways between asset and
 * record. CreateDefaultRecord fills a new record from the fields, and CopyModeFieldsToAsset writes
 * a record's values back. Replay offers pass by reference, so both sides then share one object.
 */
using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>The star-timer mode's tunables: the timer's, the replay offers and the level-complete flags.</summary>
public sealed class StarTimerLevelModeData : BaseTimerLevelModeData
{
    [Serialized]
    private LevelReplayData _levelCompleteReplayData = new();

    [Serialized]
    private LevelReplayData _levelStartReplayData = new();

    [Serialized]
    private bool _canBreakLiveOpsOnLevelComplete;

    [Serialized]
    private bool _canShowWarningOnLevelComplete;

    /// <summary>The record the payloads populate, which the mode reads.</summary>
    public StarTimerLevelRemoteData ModeRecord => (StarTimerLevelRemoteData)DefaultData;

    protected override string LogName => "Star Timer Level System ";

    protected override BaseLevelRemoteData CreateDefaultRecord()
    {
        var record = CreateTimerRecord<StarTimerLevelRemoteData>();
        // A null offer becomes a new one in the record only; the field itself stays null.
        record.LevelCompleteReplayData = _levelCompleteReplayData ?? new();
        record.LevelStartReplayData = _levelStartReplayData ?? new();
        record.CanBreakLiveOpsOnLevelComplete = _canBreakLiveOpsOnLevelComplete;
        record.CanShowWarningOnLevelComplete = _canShowWarningOnLevelComplete;
        return record;
    }

    protected override void CopyModeFieldsToAsset(BaseLevelRemoteData record)
    {
        base.CopyModeFieldsToAsset(record);
        // A record of another type leaves these four fields as they were, after the base copy has
        // run.
        if (record is StarTimerLevelRemoteData star)
        {
            _levelCompleteReplayData = star.LevelCompleteReplayData;
            _levelStartReplayData = star.LevelStartReplayData;
            _canBreakLiveOpsOnLevelComplete = star.CanBreakLiveOpsOnLevelComplete;
            _canShowWarningOnLevelComplete = star.CanShowWarningOnLevelComplete;
        }
    }
}
