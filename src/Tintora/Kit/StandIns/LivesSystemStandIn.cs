namespace QVKit.StandIns;

/// <summary>Stands in for the lives service until it is built: play is always allowed; the lives held are what a test sets (none by default).</summary>
public sealed class LivesSystemStandIn : ModuleStandIn, IPreInitializor
{
    /// <summary>Whether a play is allowed; true unless a test takes the lives away.</summary>
    public bool CanPlay { get; set; } = true;

    /// <summary>A failed level may be retried while a play is allowed.</summary>
    public bool CanReplayOnLevelFail => CanPlay;

    /// <summary>The popup to refill lives; recorded only.</summary>
    public void ShowLivesPopup() => Record(nameof(ShowLivesPopup));

    /// <summary>The lives the player holds now.</summary>
    public int CurrentLives { get; set; }

    public void PreInitialize() => Record(nameof(PreInitialize));

    public void ActivateInfiniteLives(int seconds) => Record($"{nameof(ActivateInfiniteLives)}({seconds})");

    public void IncreaseMaxLives(int lives) => Record($"{nameof(IncreaseMaxLives)}({lives})");

    public void ResetMaxLives() => Record(nameof(ResetMaxLives));

    /// <summary>Whether infinite lives run now (a test sets it; none by default).</summary>
    public bool IsInfiniteLivesActive { get; set; }

    /// <summary>With full lives the regeneration timer would restart; the stand-in has no timer.</summary>
    public void ResetLivesTime() => Record(nameof(ResetLivesTime));
}
