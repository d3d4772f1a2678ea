namespace QVKit.Level.LevelSystems;

/// <summary>The moves mode's "Level_System" payload: the shared tunables and the moves buffer table.</summary>
public sealed class MovesLevelRemoteData : BaseLevelRemoteData
{
    public MovesLevelRemoteData()
    {
    }

    public MovesLevelRemoteData(MovesLevelRemoteData other)
        : base(other)
    {
    }

    public LevelMovesBufferData[] LevelMoveBuffersData { get; set; } = [];
}
