using Engine.Assets;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Builds the payloads of the quest's analytics, keeps the two lifetime counters and the run's progress, which a fail
/// freezes so that events logged after it still describe the run as it was. Main thread.
/// </summary>
public sealed class PirateQuestAnalyticsController
{
    public const string ViewName = "pq_view";

    [Serialized]
    private DBInt? _dbLifetimePqJoined;

    [Serialized]
    private DBInt? _dbLifetimePqWon;

    private PirateQuestAnalyticsData _progressData;

    private DBInt JoinedDB => _dbLifetimePqJoined ??= new DBInt("PirateQuestLifetimeJoined", DBCollection.UserState);

    private DBInt WonDB => _dbLifetimePqWon ??= new DBInt("PirateQuestLifetimeWon", DBCollection.UserState);

    public int LifetimeJoined => JoinedDB.Value;

    public int LifetimeWon => WonDB.Value;

    public PirateQuestAnalyticsData ProgressData => _progressData;

    /// <summary>The progress payload; a stored fail snapshot is reported in place of <paramref name="data"/>.</summary>
    public Dictionary<string, object?> BuildAnalyticsData(PirateQuestAnalyticsData data)
    {
        if (!_progressData.HasSnapShot)
        {
            _progressData = data;
        }
        var stored = _progressData;
        var payload = new Dictionary<string, object?> { ["remaining_time"] = stored.RemainingTime };
        AddPlayer(payload);
        payload["streak"] = stored.Streak;
        payload["participants"] = stored.Participants;
        payload["tries_left"] = stored.TriesLeft;
        payload["checkpoint_id"] = stored.CheckPointId;
        AddCounters(payload);
        return payload;
    }

    public Dictionary<string, object?> BuildJoinAnalyticsData(int remainingTime)
    {
        var payload = new Dictionary<string, object?> { ["remaining_time"] = remainingTime };
        AddPlayer(payload);
        AddCounters(payload);
        return payload;
    }

    /// <summary>"event_finished" with the run's status; a completed run counts its win first.</summary>
    public void LogEventFinished(PirateQuestEventFinishedStatus status, PirateQuestAnalyticsData data)
    {
        var value = status.ToAnalyticsValue();
        if (status == PirateQuestEventFinishedStatus.Completed)
        {
            WonDB.SetValue(WonDB.Value + 1);
        }
        var payload = BuildAnalyticsData(data);
        payload["status"] = value;
        Configs.SystemConfigs.AnalyticsSystem.LogUIInteraction(ViewName, "event_finished", ViewName, "popup", payload);
    }

    /// <summary>"[Coin: 50, Rocket: 1]": each reward's kind and whole amount.</summary>
    public static string GetCheckpointRewardsAnalytics(IEnumerable<GameReward>? rewards) =>
        "[" + string.Join(", ", (rewards ?? []).Select(static r => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}", r.RewardType, (int)r.Amount))) + "]";

    public void RecordJoin() => JoinedDB.SetValue(JoinedDB.Value + 1);

    public void SyncProgress(PirateQuestAnalyticsData data) => _progressData = data;

    public void CaptureFailSnapshot(PirateQuestAnalyticsData data) => _progressData = data with { HasSnapShot = true };

    private static void AddPlayer(Dictionary<string, object?> payload)
    {
        var registry = Configs.SystemConfigs;
        payload["current_level"] = registry.LevelSystem.MaxUnlockedLevelForView;
        payload["is_payer"] = registry.UserDecisionSystem.IsPayer;
        payload["coins"] = registry.CurrencySystem.GetCurrency(CurrencyType.Coin);
    }

    private void AddCounters(Dictionary<string, object?> payload)
    {
        payload["lifetime_pq_joined"] = LifetimeJoined;
        payload["lifetime_pq_won"] = LifetimeWon;
    }
}
