using QVKit.Powerups;

namespace QVKit.Frame;

/// <summary>
/// Game tuning the kit reads. The game reads the same asset as its own subclass, which adds the board's tuning and
/// the board's answer to a booster taking aim; the composition root binds the asset to that class.
/// </summary>
public class GameConfig
{
    public int FreezeTimeForSeconds { get; set; } = 10;

    public float PunchSizeMultiplier { get; set; } = 17f;

    public float MagnetSizeMultiplier { get; set; } = 17f;

    public PreLevelPowerupSystemConfigs PreLevelPowerupSystemConfigs { get; set; } = new();

    /// <summary>A booster starts (true) or stops (false) aiming at the board: the board shows it.</summary>
    public virtual void ShowBoosterAiming(bool aiming)
    {
    }
}
