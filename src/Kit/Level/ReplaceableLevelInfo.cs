namespace QVKit.Level;

/// <summary>One entry of the replaced-level list: the predefined level <see cref="LevelId"/> plays the backup <see cref="LevelUId"/>.</summary>
public sealed class ReplaceableLevelInfo
{
    public int LevelId { get; set; }

    public int LevelUId { get; set; }
}
