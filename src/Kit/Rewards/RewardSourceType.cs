namespace QVKit.Rewards;

/// <summary>Who gives a reward; the value's name is the analytics placement, sent as it stands.</summary>
public enum RewardSourceType
{
    none = 0,
    battle_pass = 1,
    free_gift = 2,
    pool_party = 3,
    piggy_bank = 4,
    journey_offer = 5,
    pirate_quest = 6,
}
