namespace QVKit.Level.LevelSystems;

/// <summary>Outside control of a level's limit.</summary>
public interface ILevelModeListener
{
    /// <summary>Ends the time at once.</summary>
    void TimeExpired();

    void AddExtraTime(float seconds);
}
