namespace QVKit.Level.LevelSystems;

/// <summary>One step of the moves buffer table: from the 1-based level number <see cref="LevelId"/> on.</summary>
public sealed class LevelMovesBufferData
{
    public int LevelId { get; set; } = 1;

    public int Buffer { get; set; }
}
