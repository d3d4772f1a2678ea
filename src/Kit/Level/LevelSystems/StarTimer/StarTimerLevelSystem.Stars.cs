/*
 * Answers the mode's star flags and replay offers from ModeRecord on each read, keeping no copy
 * here.
 */
namespace QVKit.Level.LevelSystems;

public sealed partial class StarTimerLevelSystem
{
    private StarTimerLevelRemoteData ModeRecord => _LevelModeData.ModeRecord;

    public bool CanBreakLiveOpsOnLevelComplete => ModeRecord.CanBreakLiveOpsOnLevelComplete;

    public bool CanShowWarningOnLevelComplete => ModeRecord.CanShowWarningOnLevelComplete;

    public bool CanReplay => ModeRecord.LevelCompleteReplayData.CanReplay;

    public LevelReplayData LevelCompleteReplayData => ModeRecord.LevelCompleteReplayData;

    public LevelReplayData LevelStartReplayData => ModeRecord.LevelStartReplayData;

    /// <summary>
    /// Gives 0 when the last level's info is null or not a StarTimerLevelInfo.
    /// </summary>
    public int LastLevelStars => (LastLevelInfo as StarTimerLevelInfo)?.LevelStars ?? 0;
}
