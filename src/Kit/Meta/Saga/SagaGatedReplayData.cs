namespace QVKit.Meta;

/// <summary>A level chosen on the level-complete screen is being replayed.</summary>
public struct SagaGatedReplayData
{
    public bool IsLevelReplayed { get; set; }

    public bool IsFreshLevelReplayed { get; set; }

    public int LevelId { get; set; }
}
