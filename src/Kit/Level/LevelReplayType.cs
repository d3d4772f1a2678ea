namespace QVKit.Level;

/// <summary>What a replay cost the player.</summary>
public enum LevelReplayType
{
    Free = 0,
    Rv = 1,
    Coin = 2,
    Life = 3,
}
