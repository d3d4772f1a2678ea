namespace QVKit.Boosters;

/// <summary>The in-level boosters.</summary>
public enum BoosterType
{
    None = 0,
    TimeFreeze = 1,
    Punch = 2,
    Magnet = 3,
}
