namespace QVKit.UserDecision;

/// <summary>An unlock rule: shown from <see cref="UnlockCount"/> of the metric on.</summary>
public sealed record AdEligibilityConfig(bool CanShow, AdMetricMode MetricMode, int UnlockCount);
