namespace QVKit.Level.LevelSystems;

/// <summary>One step of the star deduction table: from the 1-based level number <see cref="LevelId"/> on.</summary>
public sealed class LevelStarDeductionData
{
    public int LevelId { get; set; } = 1;

    public int DeductionRate { get; set; } = 1;
}
