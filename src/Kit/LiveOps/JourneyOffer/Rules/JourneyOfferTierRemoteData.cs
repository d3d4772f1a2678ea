using QVKit.RemoteConfig;
using QVKit.Rewards;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>One tier of the remote tier list.</summary>
public sealed class JourneyOfferTierRemoteData
{
    [Within(0, JourneyOfferRemoteData.MaxTiers)]
    public int TierId { get; set; }

    [Within(0, 100_000)]
    public int RequiredLevels { get; set; }

    public RewardRemoteData[] Rewards { get; set; } = [];

    /// <summary>
    /// The tier's rewards as kit rewards: every type and source name must name a value (numbers are refused), and at
    /// least one reward must be given; otherwise false and no rewards.
    /// </summary>
    public bool ParseRewards(out GameReward[] rewards)
    {
        rewards = [];
        var parsed = new List<GameReward>();
        foreach (var reward in Rewards ?? [])
        {
            if (reward is null || !TryName(reward.RewardType, out RewardType type) || !TryName(reward.GameItemSource, out GameItemSource source))
            {
                return false;
            }
            parsed.Add(new GameReward(type, reward.Amount, reward.ItemId, source));
        }
        if (parsed.Count == 0)
        {
            return false;
        }
        rewards = [.. parsed];
        return true;
    }

    private static bool TryName<T>(string? name, out T value)
        where T : struct, Enum
    {
        value = default;
        return !string.IsNullOrWhiteSpace(name) && !char.IsDigit(name.Trim()[0]) && name.Trim()[0] != '-'
            && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value);
    }
}
