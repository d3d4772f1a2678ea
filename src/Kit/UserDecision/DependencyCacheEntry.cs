/*
 * Holds one remembered dependency answer, stored under its evaluate-once key.
 */
namespace QVKit.UserDecision;

public sealed record DependencyCacheEntry(bool Passes);
