/*
 * Converts the local path's checkpoints to remote records and turns a record's rewards back into
 * game rewards. FromLocalLevels skips null and non-checkpoint levels; a null path gives an empty
 * list.
 */
using QVKit.RemoteConfig;
using QVKit.Rewards;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A checkpoint of the path as the remote topic carries it.</summary>
public sealed class RemotePirateQuestCheckpointLevelData
{
    /// <summary>1..<see cref="PirateQuestRemoteData.TotalLevels"/>.</summary>
    [Within(1, PirateQuestRemoteData.MaxPathLength)]
    public int LevelId { get; set; }

    /// <summary>
    /// Zero is within range here, while LevelId starts at 1.
    /// </summary>
    [Within(0, PirateQuestRemoteData.MaxPathLength)]
    public int CheckpointId { get; set; }

    public List<RewardRemoteData>? Rewards { get; set; }

    /// <summary>The checkpoints of a path, in order.</summary>
    public static List<RemotePirateQuestCheckpointLevelData> FromLocalLevels(IReadOnlyList<PirateQuestLevelData>? levels) =>
        levels is null
            ? []
            : [.. levels.Where(static l => l is { IsCheckpoint: true }).Select(static l => new RemotePirateQuestCheckpointLevelData
            {
                LevelId = l.LevelId,
                CheckpointId = l.CheckpointId,
                Rewards = [.. RewardRemoteData.FromGameRewards(l.Rewards)],
            })];

    /// <summary>
    /// Null or empty Rewards succeed with an empty array; one unparsable record among three gives
    /// false, also with an empty array.
    /// </summary>
    public bool TryParseRewards(out GameReward[] rewards) => RewardRemoteData.TryParse(Rewards, out rewards);
}
