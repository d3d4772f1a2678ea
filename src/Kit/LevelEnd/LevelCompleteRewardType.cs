namespace QVKit.LevelEnd;

/// <summary>The kinds of slot in the level-complete reward row.</summary>
public enum LevelCompleteRewardType
{
    Coins = 0,
    Piggy = 1,
    Battlepass = 2,
    Meta = 3,
}
