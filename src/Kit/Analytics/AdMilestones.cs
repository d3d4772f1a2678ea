namespace QVKit.Analytics;

/// <summary>Which lifetime ad counts are milestones worth an event.</summary>
public static class AdMilestones
{
    /// <summary>1 to 4, then every 5 up to 20, then every 10 up to 100.</summary>
    public static bool IsRewardedMilestone(int count) => count is >= 1 and < 5 || IsInterstitialMilestone(count);

    /// <summary>Every 5 from 5 up to 20, then every 10 up to 100.</summary>
    public static bool IsInterstitialMilestone(int count) =>
        count is >= 5 and <= 20 && count % 5 == 0 || count is > 20 and <= 100 && count % 10 == 0;
}
