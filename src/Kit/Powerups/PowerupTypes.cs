namespace QVKit.Powerups;

/// <summary>The pre-level and streak power-ups.</summary>
public enum PowerupTypes
{
    None = 0,
    ExtraTime = 1,
    Rocket = 2,
    ExtraTimeStreakPlane = 3,
    RocketStreakPlane = 4,
    Propeller = 5,
}
