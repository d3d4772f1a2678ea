namespace QVKit.Level.LevelSystems;

/// <summary>A star level's info: its recorded stars and the stars a wrong move takes.</summary>
public sealed class StarLevelInfo : BaseLevelInfo, IStarLevelInfo
{
    public StarLevelInfo()
    {
    }

    public StarLevelInfo(StarLevelInfo other)
        : base(other)
    {
        StarsGiven = other.StarsGiven;
        LevelStars = other.LevelStars;
        StarDeductionRate = other.StarDeductionRate;
    }

    public int StarsGiven { get; set; }

    public int LevelStars { get; set; }

    public int StarDeductionRate { get; set; }
}
