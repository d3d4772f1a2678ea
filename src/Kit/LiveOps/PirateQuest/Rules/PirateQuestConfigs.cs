namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The quest's tuning: the shared event settings, the run's and the cool-down's lengths, the prize, the crowd, the path
/// and its rules. Remote configuration replaces most of it (<see cref="PirateQuestRemoteData"/>).
/// </summary>
public sealed class PirateQuestConfigs : BaseLiveOpsConfigs
{
    /// <summary>The shortest join window: a shorter one would end before the next noon anchors it again.</summary>
    public const int MinEventDuration = 86_400;

    /// <summary>Seconds a run lasts from joining.</summary>
    public int ProgressDuration { get; set; }

    /// <summary>Seconds of cool-down after a failed run.</summary>
    public int CoolDownDuration { get; set; }

    /// <summary>Coins of the grand prize, shared among the participants left.</summary>
    public int RewardAmount { get; set; }

    public int MaxPlayersCount { get; set; }

    public int MinPlayersCount { get; set; }

    public bool CanPlayCatchupAnimation { get; set; }

    public List<PirateQuestLevelData> PirateQuestLevels { get; set; } = [];

    public PirateQuestCheckpointData PirateQuestCheckpointData { get; set; } = new();

    public PirateQuestAutoShowConfig PirateQuestAutoShowConfig { get; set; } = new();

    /// <summary>The problem with the settings a quest cannot run on, or null.</summary>
    public string? Problem() => EventDuration < MinEventDuration
        ? $"_eventDuration {EventDuration} s is under {MinEventDuration} s: the join window would end before its next anchor at 12:00 UTC"
        : null;
}
