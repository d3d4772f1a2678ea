namespace QVKit.StandIns;

/// <summary>Stands in for the win streak until it is built: records the calls it gets; no streak unless a test sets one.</summary>
public sealed class StreakSystemStandIn : ModuleStandIn, IPreInitializor
{
    /// <summary>The win-streak count at the last streak update.</summary>
    public int LastStreakLevel { get; set; }

    public void PreInitialize() => Record(nameof(PreInitialize));
}
