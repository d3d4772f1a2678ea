using System.Globalization;

namespace QVKit.UserDecision;

/// <summary>The unlock, window and dependency rules over a set of metrics.</summary>
public static class UserDecisionRules
{
    public static bool CanShowByMetricMode(AdEligibilityConfig config, UserMetrics metrics) =>
        !IsMetric(config.MetricMode) || metrics.Of(config.MetricMode) >= config.UnlockCount;

    public static bool IsEligible(AdEligibilityConfig config, UserMetrics metrics) =>
        config.CanShow && CanShowByMetricMode(config, metrics);

    public static bool IsActiveWindow(AdActiveWindowConfig config, UserMetrics metrics) =>
        config.IsEnabled && (!IsMetric(config.MetricMode) || config.ActiveUntil >= metrics.Of(config.MetricMode));

    /// <summary>The active level (not the highest unlocked) for levels; sessions and days as they are; 0 otherwise.</summary>
    public static int GetTriggerCount(AdMetricMode mode, UserMetrics metrics) =>
        mode == AdMetricMode.Level ? metrics.ActiveLevel : metrics.Of(mode);

    public static bool Evaluate(DependencyConfig config, UserMetrics metrics) =>
        config.Type != DependencyType.Rv || metrics.RvWatched < config.Threshold;

    /// <summary>Whole days from the install date to now, at least 0; an unreadable date gives 0.</summary>
    public static int DaysSince(string? installDate, DateTime utcNow)
    {
        const DateTimeStyles styles = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (!DateTime.TryParseExact(installDate, "O", CultureInfo.InvariantCulture, styles, out var installed)
            && !DateTime.TryParse(installDate, CultureInfo.InvariantCulture, styles, out installed))
        {
            return 0;
        }
        return Math.Max(0, (int)(utcNow - installed).TotalDays);
    }

    private static bool IsMetric(AdMetricMode mode) => mode is AdMetricMode.Level or AdMetricMode.Session or AdMetricMode.Days;
}
