using QVKit.Localization;

namespace QVKit.LevelEnd;

/// <summary>The star panel's tuning: slide distances and times, the replay call-to-action delay and the coin-fly delays.</summary>
public sealed class StarsLevelCompleteViewConfigs
{
    public IReadOnlyList<LocalizedTextKeys> ConsolationTexts { get; init; } =
    [
        LocalizedTextKeys.StarsLevelCompleteView_ConsolationText1,
        LocalizedTextKeys.StarsLevelCompleteView_ConsolationText2,
        LocalizedTextKeys.StarsLevelCompleteView_ConsolationText3,
        LocalizedTextKeys.StarsLevelCompleteView_ConsolationText4,
    ];

    /// <summary>How far the star info and the rewards slide sideways, in local units.</summary>
    public float ScreenOutDelta { get; init; } = 1200f;

    public float MoveOutDuration { get; init; } = 0.3f;

    public float MoveInDuration { get; init; } = 0.4f;

    public float DelayBeforeReplayCTA { get; init; } = 1f;

    /// <summary>How far the reward card moves up while the mechanic progress bar shows under it, in local units.</summary>
    public float OffsetForRewardContainer { get; init; } = 50f;

    public int CurrencyAnimDelayWith3Stars { get; init; } = 1600;

    public int CurrencyAnimDelayWithout3Star { get; init; } = 900;

    public bool SlideInRewardAfterWarning { get; init; } = true;

    public bool SlideInRewardAfterStarInfo { get; init; } = true;

    /// <summary>The reward row's base delay, in reward steps, after a skipped replay.</summary>
    public float RewardContainerLessStarBaseDelay { get; init; } = 0.6f;

    public LocalizedTextKeys GetConsolationText(Random random) => ConsolationTexts[random.Next(ConsolationTexts.Count)];
}
