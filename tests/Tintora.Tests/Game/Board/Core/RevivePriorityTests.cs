/*
 * Pins down which revive reason is offered when a stuck board has several. Each case fills an
 * evaluation result with reasons and compares what RevivePriority.Choose returns, and its found
 * flag, with the expected pair.
 */
using QVKit.Revive;
using Tintora.Board.Core;
using Tintora.Board.Core.Evaluation;

namespace Tintora.Tests.Game.Board.Core;

public sealed class RevivePriorityTests
{
    /// <summary>
    /// Columns are the reasons present, the smart revive flag, the expected offer and whether one
    /// was found. The flag decides between ColorSwapBlock and NoSameSizeGateFound: true picks the
    /// first, false the second. With no reasons the result is still NoSameSizeGateFound, so only
    /// the found flag tells the two apart.
    /// </summary>
    public static TheoryData<ReviveType[], bool, ReviveType, bool> Cases => new()
    {
        { [ReviveType.ExitBlocked, ReviveType.OutOfExits, ReviveType.ColorSwapBlock], true, ReviveType.ExitBlocked, true },
        { [ReviveType.OutOfExits, ReviveType.ColorSwitchingGate], false, ReviveType.OutOfExits, true },
        { [ReviveType.ColorSwappingGate, ReviveType.ColorSwitchingGate], false, ReviveType.ColorSwitchingGate, true },
        { [ReviveType.ToggleBlock, ReviveType.ColorSwappingGate], false, ReviveType.ColorSwappingGate, true },
        { [ReviveType.ToggleBlock, ReviveType.NoSameSizeGateFound], false, ReviveType.ToggleBlock, true },
        { [ReviveType.ColorSwapBlock, ReviveType.NoSameSizeGateFound], true, ReviveType.ColorSwapBlock, true },
        { [ReviveType.ColorSwapBlock, ReviveType.NoSameSizeGateFound], false, ReviveType.NoSameSizeGateFound, true },
        { [ReviveType.ColorSwapBlock], false, ReviveType.ColorSwapBlock, true },
        { [], true, ReviveType.NoSameSizeGateFound, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_offered_revive_is_the_reason_of_highest_priority(ReviveType[] reasons, bool smartRevive, ReviveType offered, bool found)
    {
        var evaluation = new ExitEvaluationResult();
        foreach (var reason in reasons)
        {
            // An empty list is enough, as the key alone marks the reason as present.
            evaluation.EvaluationBlockData[reason] = [];
        }

        Assert.Equal((offered, found), (RevivePriority.Choose(evaluation, smartRevive, out var wasFound), wasFound));
    }
}
