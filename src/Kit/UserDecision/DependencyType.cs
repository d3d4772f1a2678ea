/*
 * Picks the dependency test; Rv passes while views stay below Threshold.
 */
namespace QVKit.UserDecision;

public enum DependencyType
{
    None = 0,

    /// <summary>Rewarded-video views.</summary>
    Rv = 1,
}
