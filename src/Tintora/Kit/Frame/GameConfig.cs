namespace QVKit.Frame;

/// <summary>Game tuning the kit reads; the board's tuning assets join it as the board is built.</summary>
public sealed class GameConfig
{
    public int FreezeTimeForSeconds { get; set; } = 10;

    public float PunchSizeMultiplier { get; set; } = 17f;

    public float MagnetSizeMultiplier { get; set; } = 17f;
}
