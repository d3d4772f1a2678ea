namespace QVKit.Level.LevelSystems;

/// <summary>The "Level_System" payload of the timer modes: the shared tunables and the time multiplier table.</summary>
public class BaseTimerLevelRemoteData : BaseLevelRemoteData
{
    public BaseTimerLevelRemoteData()
    {
    }

    /// <summary>Copies the shared tunables and the table (shared, not duplicated).</summary>
    public BaseTimerLevelRemoteData(BaseTimerLevelRemoteData other)
        : base(other)
    {
        LevelTimeMultiplierData = other.LevelTimeMultiplierData;
    }

    public LevelTimeMultiplierData[] LevelTimeMultiplierData { get; set; } = [];
}
