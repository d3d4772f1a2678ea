using QVKit.Frame;

namespace QVKit.Streak;

/// <summary>The win streak: its count, what a loss would cost, and its pre-level and carrier steps.</summary>
public interface IStreakSystem : IModule, IPreInitializor
{
    /// <summary>The win-streak count at the last streak update.</summary>
    int LastStreakLevel { get; }

    /// <summary>The streak tier a loss would cost.</summary>
    int StreakTierAtRisk { get; }

    bool IsUnlocked { get; }

    void TryShowPreLevelBoosters(Action callback);

    void ShowCarrier(Action callback);

    void IncrementProgress();

    void ResetProgress();
}
