namespace QVKit.LiveOps.JourneyOffer;

/// <summary>One reward of a remote tier, its kinds named as text.</summary>
public sealed class RewardRemoteData
{
    /// <summary>The name of a reward type, such as "Coin" or "Avatar".</summary>
    public string RewardType { get; set; } = string.Empty;

    /// <summary>The name of an item source, such as "JourneyOffer".</summary>
    public string GameItemSource { get; set; } = string.Empty;

    public int Amount { get; set; }

    /// <summary>The avatar or frame number; 0 for stackable rewards.</summary>
    public int ItemId { get; set; }
}
