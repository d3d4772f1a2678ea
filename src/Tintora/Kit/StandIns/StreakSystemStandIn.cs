using QVKit.Streak;
namespace QVKit.StandIns;

/// <summary>Stands in for the win streak until it is built: records the calls it gets; no streak unless a test sets one.</summary>
public sealed class StreakSystemStandIn : ModuleStandIn<IStreakSystem>, IPreInitializor, IStreakSystem
{
    /// <summary>The win-streak count at the last streak update.</summary>
    public int LastStreakLevel { get; set; }

    /// <summary>The streak tier a loss would cost; none until the streak is built.</summary>
    public int StreakTierAtRisk { get; set; }

    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>The streak feature stays locked until it is built.</summary>
    public bool IsUnlocked => false;

    /// <summary>No pre-level offer yet: calls back at once.</summary>
    public void TryShowPreLevelBoosters(Action callback)
    {
        Record(nameof(TryShowPreLevelBoosters));
        callback();
    }

    /// <summary>No streak carrier yet: calls back at once.</summary>
    public void ShowCarrier(Action callback)
    {
        Record(nameof(ShowCarrier));
        callback();
    }

    public void IncrementProgress() => Record(nameof(IncrementProgress));

    public void ResetProgress() => Record(nameof(ResetProgress));
}
