namespace QVKit.Rewards;

/// <summary>Where an earned item came from, for the wallet's and the analytics' records.</summary>
public enum GameItemSource
{
    LevelComplete = 0,
    PoolParty = 1,
    BattlePass = 2,
    RV = 3,
    Market = 4,
    DailyGift = 5,
    Debugger = 6,
    Coin = 7,
    Piggy = 8,
    JourneyOffer = 9,
    Community = 10,
    PirateQuest = 11,

    /// <summary>A coin revive given back because it could not change the board.</summary>
    ReviveRefund = 12,
}
