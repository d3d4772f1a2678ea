using QVKit.Rewards;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A checkpoint reward as the remote topic carries it: the reward kind's name, a whole amount and an item id.</summary>
public sealed class RewardRemoteData
{
    public string? RewardType { get; set; }

    public int Amount { get; set; }

    public int ItemId { get; set; }

    /// <summary>Per reward its kind's name, its amount cut to a whole number and its item id; none gives an empty array.</summary>
    public static RewardRemoteData[] FromGameRewards(GameReward[]? rewards) =>
        rewards is null ? [] : [.. rewards.Select(static r => new RewardRemoteData { RewardType = r.RewardType.ToString(), Amount = (int)r.Amount, ItemId = r.ItemId })];

    /// <summary>
    /// The rewards of the records, from the quest; none gives an empty array. One record whose kind is missing or
    /// names no reward kind fails the whole list (false, nothing built).
    /// </summary>
    public static bool TryParse(IReadOnlyList<RewardRemoteData>? records, out GameReward[] rewards)
    {
        rewards = [];
        if (records is null || records.Count == 0)
        {
            return true;
        }
        var built = new GameReward[records.Count];
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i] is not { } record || !PirateQuestExtensions.TryParseRemoteName<RewardType>(record.RewardType, out var type))
            {
                return false;
            }
            built[i] = new GameReward(type, record.Amount, record.ItemId, GameItemSource.PirateQuest);
        }
        rewards = built;
        return true;
    }
}
