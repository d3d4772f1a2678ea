namespace QVKit.UserDecision;

/// <summary>The payer test and the eligibility rules.</summary>
public interface IUserDecisionSystem
{
    bool IsPayer { get; }

    bool IsNonPayer { get; }

    /// <summary>The unlock rule alone (ignores <see cref="AdEligibilityConfig.CanShow"/>).</summary>
    bool CanShowByMetricMode(AdEligibilityConfig config);

    bool IsEligible(AdEligibilityConfig config);

    bool IsActiveWindow(AdActiveWindowConfig config);

    /// <summary>With evaluate-once and a key, the first answer is cached and persisted; otherwise evaluated afresh.</summary>
    bool PassesDependency(DependencyConfig config, string? evaluateOnceKey);

    int GetTriggerCount(AdMetricMode mode);
}
