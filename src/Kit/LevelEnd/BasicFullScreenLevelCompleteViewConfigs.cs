namespace QVKit.LevelEnd;

/// <summary>The basic full-screen panel's tuning: the reward card's lift over the mechanic progress bar and the coin-fly delay.</summary>
public sealed class BasicFullScreenLevelCompleteViewConfigs
{
    /// <summary>How far the reward card moves up while the mechanic progress bar shows under it, in local units.</summary>
    public float OffsetForRewardContainer { get; init; } = 120f;

    public int CurrencyAnimDelay { get; init; } = 1200;
}
