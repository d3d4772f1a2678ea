namespace QVKit.Level.LevelSystems;

/// <summary>A level info of a star mode.</summary>
public interface IStarLevelInfo
{
    /// <summary>Stars of the level: recorded ones, or those of the completion.</summary>
    int LevelStars { get; set; }
}
