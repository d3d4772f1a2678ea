using QVKit.Frame;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestSystem
{
    /// <summary>The progress payload of the quest's events.</summary>
    public Dictionary<string, object?> BuildAnalyticsData() => _analyticsController.BuildAnalyticsData(CurrentAnalyticsData());

    public Dictionary<string, object?> BuildJoinAnalyticsData() => _analyticsController.BuildJoinAnalyticsData(RemainingTime);

    public void LogEventFinished(PirateQuestEventFinishedStatus status) => _analyticsController.LogEventFinished(status, CurrentAnalyticsData());

    /// <summary>What leaving at the last passed checkpoint would pay, as analytics text.</summary>
    public string GetCheckpointRewardsAnalytics() => PirateQuestAnalyticsController.GetCheckpointRewardsAnalytics(_checkpointController.GetRewardsToGive());

    /// <summary>The quest screen hid: payloads report the run as it is again.</summary>
    public void UpdateAnalyticsData() => _analyticsController.SyncProgress(CurrentAnalyticsData());

    private void CaptureFailAnalyticsSnapshot() => _analyticsController.CaptureFailSnapshot(CurrentAnalyticsData());

    private PirateQuestAnalyticsData CurrentAnalyticsData() =>
        new(false, RemainingTime, _checkpointController.GetCheckpointId(_streak), _streak, ParticipantsCount, RevivesLeft);
}
