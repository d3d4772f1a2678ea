namespace QVKit.Level.LevelSystems;

/// <summary>The best result of one played level.</summary>
public sealed class StarLevelProgressionData
{
    /// <summary>0-based level index; the record's key.</summary>
    public int LevelID { get; set; }

    /// <summary>The level record's unique id when the level was first recorded.</summary>
    public int LevelUID { get; set; }

    public int StarsEarned { get; set; }
}
