namespace QVKit.Level;

/// <summary>What the kit knows of one level: its place, difficulty and how it is being played.</summary>
public class BaseLevelInfo
{
    public BaseLevelInfo()
    {
    }

    /// <summary>A copy of every field of <paramref name="other"/>; the custom request is copied too, not shared.</summary>
    public BaseLevelInfo(BaseLevelInfo other)
    {
        ArgumentNullException.ThrowIfNull(other);
        LevelId = other.LevelId;
        LevelUid = other.LevelUid;
        LevelMoves = other.LevelMoves;
        Difficulty = other.Difficulty;
        IsFtue = other.IsFtue;
        IsMaxLevelPlayed = other.IsMaxLevelPlayed;
        IsEligibleForMetaCurrency = other.IsEligibleForMetaCurrency;
        IsReplay = other.IsReplay;
        CustomData = other.CustomData.Copy();
    }

    /// <summary>0-based index of the level.</summary>
    public int LevelId { get; set; }

    public int LevelUid { get; set; }

    public int LevelMoves { get; set; }

    public LevelDifficultyType Difficulty { get; set; }

    public bool IsFtue { get; set; }

    public bool IsMaxLevelPlayed { get; set; }

    public bool IsEligibleForMetaCurrency { get; set; }

    public bool IsReplay { get; set; }

    /// <summary>The request the level was loaded with.</summary>
    public CustomLevelData CustomData { get; set; } = new();

    public BaseLevelInfo Copy() => new(this);

    /// <summary>A copy numbered from 1, as screens show it.</summary>
    public BaseLevelInfo ForView()
    {
        var copy = Copy();
        copy.LevelId++;
        copy.CustomData.LevelId++;
        return copy;
    }
}
