using QVKit.Frame;

namespace QVKit.Level;

/// <summary>The level service: the level being played, its catalogue position and its timer.</summary>
public interface ILevelSystem
{
    /// <summary>The game scene of the level to load; read before every game-scene pre-load.</summary>
    GameType GameToLoad { get; }

    /// <summary>Whether start-up should start a level at once instead of going home.</summary>
    bool CanForceStartGame { get; }

    /// <summary>Timed modes stop their level timer; others do nothing.</summary>
    void PauseLevel();

    void ResumeLevel();

    /// <summary>The highest unlocked level as the player sees it (1-based).</summary>
    int MaxUnlockedLevelForView { get; }

    /// <summary>The active level as the player sees it (1-based).</summary>
    int ActiveLevelForView { get; }

    /// <summary>The level being played (0-based id); never null once initialised.</summary>
    BaseLevelInfo ActiveLevelInfo { get; }

    /// <summary>A copy of the active level info taken at the last update of the level-info set.</summary>
    BaseLevelInfo LastLevelInfo { get; }

    bool IsRolodexLevel { get; }

    /// <summary>The timer of the active level mode when it is a timed mode; null for modes without a timer.</summary>
    ILevelTimer? ActiveLevelTimer { get; }
}
