/*
 * Selects the UserMetrics count a rule compares; Default skips the comparison.
 */
namespace QVKit.UserDecision;

public enum AdMetricMode
{
    Default = 0,
    Level = 1,
    Session = 2,
    Days = 3,
}
