using QVKit.Revive;

namespace Tintora.Board.Core.Evaluation;

/// <summary>Which revive a stuck board offers, from the reasons its exit evaluation found, and after how long.</summary>
public static class RevivePriority
{
    /// <summary>
    /// The reason of highest priority; with smart revive on, a swappable colour-swap block outranks a gate that is too
    /// small. <paramref name="found"/> is false when no reason fits (the caller still offers the returned type).
    /// </summary>
    public static ReviveType Choose(ExitEvaluationResult evaluation, bool isSmartReviveEnabled, out bool found)
    {
        ArgumentNullException.ThrowIfNull(evaluation);
        found = true;
        if (evaluation.Has(ReviveType.ExitBlocked))
        {
            return ReviveType.ExitBlocked;
        }
        foreach (var reason in (ReadOnlySpan<ReviveType>)[ReviveType.OutOfExits, ReviveType.ColorSwitchingGate, ReviveType.ColorSwappingGate, ReviveType.ToggleBlock])
        {
            if (evaluation.Has(reason))
            {
                return reason;
            }
        }
        if (evaluation.Has(ReviveType.ColorSwapBlock) && isSmartReviveEnabled)
        {
            return ReviveType.ColorSwapBlock;
        }
        if (evaluation.Has(ReviveType.NoSameSizeGateFound))
        {
            return ReviveType.NoSameSizeGateFound;
        }
        if (evaluation.Has(ReviveType.ColorSwapBlock))
        {
            return ReviveType.ColorSwapBlock;
        }
        found = false;
        return ReviveType.NoSameSizeGateFound;
    }
}
