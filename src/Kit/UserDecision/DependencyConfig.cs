namespace QVKit.UserDecision;

/// <summary>A rule on the player's ad history; with <see cref="EvaluateOnce"/> the first answer stays for good.</summary>
public sealed record DependencyConfig(DependencyType Type, int Threshold, bool EvaluateOnce);
