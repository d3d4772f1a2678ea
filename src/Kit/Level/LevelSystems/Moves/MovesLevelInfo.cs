namespace QVKit.Level.LevelSystems;

/// <summary>A moves level's info: the extra moves found for its number and the moves left.</summary>
public sealed class MovesLevelInfo : BaseLevelInfo
{
    public MovesLevelInfo()
    {
    }

    /// <summary>Copies the base fields and the buffer; the moves left are set wherever a copy needs them.</summary>
    public MovesLevelInfo(MovesLevelInfo other)
        : base(other)
    {
        LevelMovesBuffer = other.LevelMovesBuffer;
    }

    public int LevelMovesBuffer { get; set; }

    public int RemainingMoves { get; set; }
}
