using Engine.Assets;
using QVKit.Rewards;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>One tier of the journey's track: the level count that unlocks it and what it gives.</summary>
public sealed class JourneyOfferTierData
{
    [Serialized]
    private int _tierId;

    [Serialized]
    private int _requiredLevels;

    [Serialized]
    private GameReward[] _rewards = [];

    public JourneyOfferTierData()
    {
    }

    public JourneyOfferTierData(int tierId, int requiredLevels, params GameReward[] rewards)
    {
        _tierId = tierId;
        _requiredLevels = requiredLevels;
        _rewards = rewards ?? [];
    }

    public int TierId => _tierId;

    /// <summary>The level-counter value that makes the tier claimable.</summary>
    public int RequiredLevels => _requiredLevels;

    public GameReward[] Rewards => _rewards;

    /// <summary>The tier's position in the list, set at every load.</summary>
    public int Index { get; set; }

    public JourneyOfferTierState TierState { get; set; }
}
