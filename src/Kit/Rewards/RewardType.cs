namespace QVKit.Rewards;

/// <summary>
/// The kinds of reward. Booster and power-up kinds share their names with <c>BoosterType</c> and <c>PowerupTypes</c>,
/// which is how those map onto rewards.
/// </summary>
public enum RewardType
{
    None = 0,
    Lives = 1,
    NoAds = 2,
    BattlePass = 3,
    IncreaseTotalLives = 4,
    Stars = 5,
    Replay = 6,
    Cash = 7,
    Coin = 8,
    MetaCurrency = 9,
    TimeFreeze = 10,
    Punch = 11,
    Magnet = 12,
    ExtraTime = 13,
    Rocket = 14,
    ExtraTimeStreakPlane = 15,
    RocketStreakPlane = 16,
    BooBoo = 17,
    Avatar = 18,
    Frame = 19,
    Badge = 20,
    Propeller = 21,
    NoAdsTimed = 22,
    JourneyOffer = 23,
}
