namespace QVKit.Level.LevelSystems;

/// <summary>How far the clock's low-time flashing has gone; it only climbs while time runs out.</summary>
public enum ClockFlashState
{
    None = 0,
    Flash1 = 1,
    Flash2 = 2,
    Continuous = 3,
}
