using QVKit.Rewards;

namespace QVKit.Ads;

/// <summary>The ads facade.</summary>
public interface IAdSystem
{
    /// <summary>True while the permanent or the timed ad removal is owned.</summary>
    bool IsRemoveAdsPurchased { get; }

    /// <summary>The reward given for a rewarded advertisement.</summary>
    GameReward GetRvReward();
}
