using QVKit.Ads;

namespace QVKit.Revive;

/// <summary>The revive tuning of one player segment (payers or non-payers), from the asset and then the remote payload.</summary>
public sealed class ReviveData
{
    /// <summary>What a revive gives back: seconds, moves or stars, by the level mode.</summary>
    public int ReviveReward { get; set; } = 20;

    /// <summary>Free revives a player gets over the whole game.</summary>
    public int NumberOfFreeRevives { get; set; } = 1;

    /// <summary>Up to this level (as the player numbers it) every revive is free.</summary>
    public int FreeRevivesTillLevel { get; set; } = 5;

    /// <summary>Rewarded-advertisement revives allowed per level attempt.</summary>
    public int RevivesPerLevelOnRv { get; set; } = 1;

    /// <summary>The coin price of the first, second, ... coin revive of an attempt; the last price repeats. Never empty.</summary>
    public int[] Cost { get; set; } = [900, 1800];

    public bool IsHoldToSeeBoardEnabled { get; set; } = true;

    public RewardedAdConfig RewardedAdConfig { get; set; } = new();

    public ReviveData Clone() => new()
    {
        ReviveReward = ReviveReward,
        NumberOfFreeRevives = NumberOfFreeRevives,
        FreeRevivesTillLevel = FreeRevivesTillLevel,
        RevivesPerLevelOnRv = RevivesPerLevelOnRv,
        Cost = [.. Cost],
        IsHoldToSeeBoardEnabled = IsHoldToSeeBoardEnabled,
        RewardedAdConfig = new RewardedAdConfig
        {
            Eligibility = new RewardedAdEligibility
            {
                CanShow = RewardedAdConfig.Eligibility.CanShow,
                MetricMode = RewardedAdConfig.Eligibility.MetricMode,
                UnlockCount = RewardedAdConfig.Eligibility.UnlockCount,
            },
        },
    };
}
