using QVKit.Boosters;
using QVKit.Powerups;
using QVKit.Rewards;

namespace QVKit.Utils;

public static partial class Utility
{
    /// <summary>The reward kind of the same name as the booster.</summary>
    /// <exception cref="InvalidOperationException">"No matching element found." for a value with no namesake.</exception>
    public static RewardType ToRewardType(BoosterType booster) => RewardTypeNamed(booster.ToString());

    /// <summary>The reward kind of the same name as the power-up.</summary>
    /// <exception cref="InvalidOperationException">"No matching element found." for a value with no namesake.</exception>
    public static RewardType ToRewardType(PowerupTypes booster) => RewardTypeNamed(booster.ToString());

    /// <summary>
    /// Adds a reward to <paramref name="rewards"/>: a reward of one particular item is appended itself; plain rewards of
    /// one kind are merged into one new entry per kind, kept in <paramref name="rewardByType"/>. The caller's reward
    /// objects are never changed.
    /// </summary>
    public static void AggregateReward(GameReward reward, List<GameReward> rewards, Dictionary<RewardType, GameReward> rewardByType)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(rewards);
        ArgumentNullException.ThrowIfNull(rewardByType);
        if (reward.ItemId != 0)
        {
            rewards.Add(reward);
            return;
        }
        if (rewardByType.TryGetValue(reward.RewardType, out var merged))
        {
            merged.Amount += reward.Amount;
            return;
        }
        merged = new GameReward(reward.RewardType, reward.Amount);
        rewardByType[reward.RewardType] = merged;
        rewards.Add(merged);
    }

    /// <summary>A new shape table: a new list of rows, each a new list with the same flags.</summary>
    public static List<List<bool>> DeepCopyShapeTable(List<List<bool>> tableToCopy)
    {
        ArgumentNullException.ThrowIfNull(tableToCopy);
        var copy = new List<List<bool>>(tableToCopy.Count);
        foreach (var row in tableToCopy)
        {
            copy.Add([.. row]);
        }
        return copy;
    }

    private static RewardType RewardTypeNamed(string name) =>
        Enum.Parse<RewardType>(FirstWithForLoop(Enum.GetNames<RewardType>(), n => n == name));
}
