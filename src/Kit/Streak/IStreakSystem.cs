using QVKit.Powerups;

namespace QVKit.Streak;

/// <summary>What the level-complete flow tells the streak: a win that counts, or a completion that breaks it.</summary>
public interface IStreakProgress
{
    void IncrementProgress();

    void ResetProgress();
}

/// <summary>What the board and the plane need of the streak: the tier held and the board's blocks for the drop.</summary>
public interface IStreakCarrier
{
    /// <summary>Starts the drop of the held tier's power-ups onto the board.</summary>
    void DropPowerups();

    int StreakCount { get; }

    /// <summary>The board of the level in play, which picks the blocks the power-ups land on.</summary>
    void NotifyOfBlocksOnBoard(IPowerupBoard blocks);

    /// <summary>Nothing sets it: always 0.</summary>
    int DropItemCount { get; }

    /// <summary>−1 while no tier is held.</summary>
    int StreakTierIndex { get; }
}

/// <summary>The switches the level editor's tools change.</summary>
public interface IStreakSystemEditor
{
    int StreakUnlockLevel { get; set; }

    bool IsStreakEnabled { get; set; }

    bool CanShowPreLevelBooster { get; set; }

    StreakTextsData StreakTextsData { get; set; }
}

/// <summary>The win streak: its count, what a loss would cost, and its pre-level and carrier steps.</summary>
public interface IStreakSystem : IModule, IPreInitializor, IStreakProgress, IStreakCarrier
{
    /// <summary>The streak count when the level in play started.</summary>
    int LastStreakLevel { get; }

    /// <summary>The tiers a loss would cost: the tier index + 1 (0 without a tier).</summary>
    int StreakTierAtRisk { get; }

    /// <summary>Enabled, and the highest unlocked level has reached the unlock level.</summary>
    bool IsUnlocked();

    /// <summary>First step of a level start: the pre-level screen, or <paramref name="callback"/> at once.</summary>
    void TryShowPreLevelBoosters(Action callback);

    /// <summary>Last step of a level start: the plane's flight and drop, or <paramref name="callback"/> at once.</summary>
    void ShowCarrier(Action callback);
}
