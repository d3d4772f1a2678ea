using QVKit.Ads;

namespace QVKit.Lives;

/// <summary>The lives tuning of one player segment.</summary>
public sealed class LivesConfig
{
    /// <summary>Lives one rewarded advertisement grants.</summary>
    public int LivesOnRV { get; set; } = 1;

    /// <summary>Coins for a full refill.</summary>
    public int LivesRefillCost { get; set; } = 900;

    /// <summary>The maximum of a player whose stored maximum is lower.</summary>
    public int DefaultMaxLives { get; set; } = 5;

    /// <summary>Minutes per regenerated life.</summary>
    public int LivesResetIntervalMinutes { get; set; } = 30;

    /// <summary>The lives economy is off: play is always allowed, nothing is taken, regenerated or made infinite.</summary>
    public bool CanByPassLives { get; set; }

    /// <summary>The player's first full refill costs nothing.</summary>
    public bool IsFirstRefillFree { get; set; } = true;

    public RewardedAdConfig RewardedAdConfig { get; set; } = new();

    public LivesConfig Clone()
    {
        var copy = (LivesConfig)MemberwiseClone();
        var eligibility = RewardedAdConfig?.Eligibility ?? new RewardedAdEligibility();
        copy.RewardedAdConfig = new RewardedAdConfig
        {
            Eligibility = new RewardedAdEligibility { CanShow = eligibility.CanShow, MetricMode = eligibility.MetricMode, UnlockCount = eligibility.UnlockCount },
        };
        return copy;
    }
}
