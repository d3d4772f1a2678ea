namespace QVKit.Level.LevelSystems;

/// <summary>One step of the time multiplier table: from the 1-based level number <see cref="LevelId"/> on.</summary>
public sealed class LevelTimeMultiplierData
{
    public int LevelId { get; set; } = 1;

    public float Multiplier { get; set; } = 1f;
}
