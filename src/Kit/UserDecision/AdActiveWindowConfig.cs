namespace QVKit.UserDecision;

/// <summary>A window rule: open up to and including <see cref="ActiveUntil"/> of the metric.</summary>
public sealed record AdActiveWindowConfig(bool IsEnabled, AdMetricMode MetricMode, int ActiveUntil);
