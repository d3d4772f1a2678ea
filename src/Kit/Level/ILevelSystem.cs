using QVKit.Frame;

namespace QVKit.Level;

/// <summary>
/// The level service: which level is active and what it is, how far the player has come, what the remote
/// configuration allows at the level's end, and the level clock. Level numbers are 0-based; the ForView members add 1.
/// Main thread.
/// </summary>
public interface ILevelSystem
{
    /// <summary>0-based index of the furthest level reached.</summary>
    int MaxUnlockedLevel { get; }

    /// <summary>The highest unlocked level as the player sees it (1-based).</summary>
    int MaxUnlockedLevelForView { get; }

    /// <summary>A copy of the active level's info numbered from 1.</summary>
    BaseLevelInfo ActiveLevelInfoForView { get; }

    /// <summary>The level being played (0-based id); never null.</summary>
    BaseLevelInfo ActiveLevelInfo { get; }

    /// <summary>A snapshot of the active info taken when the level started.</summary>
    BaseLevelInfo LastLevelInfo { get; }

    /// <summary>That snapshot numbered from 1.</summary>
    BaseLevelInfo CompletedLevelInfo { get; }

    /// <summary>The active level as the player sees it (1-based).</summary>
    int ActiveLevelForView { get; }

    int MinLevelForRVOnLevelComplete { get; }

    int CoinsOnRVLevelComplete { get; }

    /// <summary>Coins paid for every completed level.</summary>
    int CoinsOnLevelComplete { get; }

    int LevelsToSkipLevelComplete { get; }

    /// <summary>Whether start-up should start a level at once instead of going home.</summary>
    bool CanForceStartGame { get; }

    bool CanShowPreLevelBooster { get; }

    bool CanShowRVOnLevelComplete { get; }

    bool CanShowLevelCompleteCelebrationView { get; }

    bool CanShowLevelCompleteView { get; }

    bool AutoRedirectToMainMenu { get; }

    /// <summary>The game scene of the level to load; read before every game-scene pre-load.</summary>
    GameType GameToLoad { get; }

    LevelType LevelType { get; }

    /// <summary>True when no countdown runs: the no-timer, star and moves modes.</summary>
    bool IsNoTimer { get; }

    /// <summary>The level record that is loaded; null only when no catalogue can serve one.</summary>
    BaseLevelData? ActiveLevelData { get; }

    /// <summary>A level record from outside the catalogue is being played (`--level`): it records no progress.</summary>
    bool IsPlayingLevelRecord { get; }

    /// <summary>The catalogue loads the level of its counters.</summary>
    void LoadLevel(GameType gameType);

    /// <summary>The catalogue loads a chosen level (replays, map selection).</summary>
    void LoadCustomLevel(CustomLevelData custom);

    /// <summary>Whether the completion just made sends the player home; asked after the completion broadcast.</summary>
    bool IsForceTakeHomeLevel { get; }

    LevelDifficultyType GetLevelDifficulty(int levelId);

    /// <summary>The catalogue's predefined levels.</summary>
    BaseLevelData[] Levels { get; }

    /// <summary>The mode asset, for callers that need a mode interface.</summary>
    BaseLevelSystem LevelMode { get; }

    /// <summary>The active level came from the rotating list.</summary>
    bool IsRolodexLevel { get; }

    BaseLevelData? GetLevelDataByIndex(int index);

    /// <summary>Timed modes stop their level clock; others do nothing.</summary>
    void PauseLevel();

    void ResumeLevel();

    /// <summary>Starts the level clock (first touch of a block).</summary>
    void StartLevel();

    /// <summary>Moves progress to a 0-based level (debug options).</summary>
    void JumptoLevel(int level, int starsToAdd);

    /// <summary>The revive offer as if the level had been lost (debug options).</summary>
    void ForceFailLevel();

    /// <summary>The live record's catalogue id in lower case.</summary>
    string GetCatalogueID();

    /// <summary>The timer of the active level mode when it is a timed mode; null for modes without a timer.</summary>
    ILevelTimer? ActiveLevelTimer { get; }
}
