namespace QVKit.Level;

/// <summary>What the kit knows of one level: its place, difficulty and how it is being played.</summary>
public class BaseLevelInfo
{
    public int LevelId { get; set; }

    public int LevelUid { get; set; }

    public int LevelMoves { get; set; }

    public LevelDifficultyType Difficulty { get; set; }

    public bool IsFtue { get; set; }

    public bool IsMaxLevelPlayed { get; set; }

    public bool IsEligibleForMetaCurrency { get; set; }

    public bool IsReplay { get; set; }

    public object? CustomData { get; set; }

    public BaseLevelInfo Copy() => (BaseLevelInfo)MemberwiseClone();
}
