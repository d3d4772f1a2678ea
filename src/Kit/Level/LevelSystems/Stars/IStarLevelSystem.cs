namespace QVKit.Level.LevelSystems;

/// <summary>A level mode that scores levels in stars and keeps the player's star total.</summary>
public interface IStarLevelSystem
{
    bool CanBreakLiveOpsOnLevelComplete { get; }

    bool CanShowWarningOnLevelComplete { get; }

    bool CanReplay { get; }

    bool IsLastLevelReplay { get; }

    int LastLevelStars { get; }

    int TotalStars { get; }

    int ActiveLevelId { get; }

    int LastLevelId { get; }

    int MaxUnlockedLevel { get; }

    /// <summary>The most stars a level gives.</summary>
    int StarsCount { get; }

    int GetLevelUIdByIndex(int levelIndex);

    LevelReplayData LevelCompleteReplayData { get; }

    LevelReplayData LevelStartReplayData { get; }

    void LoadCustomLevel(CustomLevelData custom);

    /// <summary>Total plus <paramref name="stars"/>, persisted, listeners told.</summary>
    void AddStars(int stars);

    /// <summary>Total minus <paramref name="stars"/> (it may go below zero), persisted, listeners told.</summary>
    void DeductStars(int stars);

    void DeductAllStars();

    /// <summary>The stars of the level just played.</summary>
    int CalculateStars();
}
