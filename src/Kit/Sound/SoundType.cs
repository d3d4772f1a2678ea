namespace QVKit.Sound;

/// <summary>The sound effects; their numbers are part of the asset format.</summary>
public enum SoundType
{
    None = 0,
    ButtonClick = 1,
    BlockPickUp = 2,
    BlockDrop = 3,
    BlockExit = 4,
    Coin = 5,
    Star = 6,
    LevelWin = 7,
    LevelFail = 8,
}
