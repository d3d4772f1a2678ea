namespace QVKit.Meta;

/// <summary>Which return animation the map plays when the player comes home; handed out as a copy.</summary>
public struct SagaGatedScrollAnimationData
{
    public bool CanPlayScrollAnimation { get; set; }

    public bool CanScrollToActiveLevel { get; set; }

    public bool IsLevelReplayed { get; set; }

    public bool PlaySameLevel { get; set; }

    public bool IsLastZoneLevelPlayed { get; set; }

    public bool AllLevelsPlayed { get; set; }

    public bool CanResetForAnimation { get; set; }

    public int LastLevelId { get; set; }

    public int ActiveLevelId { get; set; }

    public int StarsAcquired { get; set; }

    public bool IsGateUnlocked { get; set; }

    public bool IsGateBlocked { get; set; }

    public bool CanShowGateFtue { get; set; }
}
