/*
 * Trials run through TryRevive: ApplyRevive changes a cloned board, then the check and, if needed,
 * the witness search judge the result. PickRevive feeds it single revives first and then pairs,
 * keeping each changed clone in a shared list so the pair pass need not apply the first revive
 * again. One step budget is passed by reference through all trials of a call, so early trials
 * leave less for later ones. The candidate list and the check's step cap are mutable state, so an
 * instance serves one PickRevive call at a time.
 */
namespace Tintora.SmartRevive.Solver;

/// <summary>
/// Chooses the revive to offer a board proven stuck: each revive applied to a clone of the snapshot, the solver asked
/// whether the revived board has a way out. A proven exit wins at once; then every second revive on top of each first
/// one that changed the board; failing that a fixed preference among the revives that changed it, as a guess. Revives
/// the player already took on a guess come last. Runs on a job's worker; changes only clones.
/// </summary>
public sealed class StuckRevivePicker
{
    private readonly StuckCheck _check;
    private readonly ExitWitness _witness;
    private readonly int _exitSearchStates;
    /// <summary>
    /// Revives that changed the board without a proof, each with its changed clone, in the order
    /// tried. Cleared at the start of a pick and read by the pair pass.
    /// </summary>
    private readonly List<(StuckRevive Revive, StuckBoard Board)> _candidates = [];

    public StuckRevivePicker(StuckCheck check, ExitWitness witness, int exitSearchStates)
    {
        _check = check ?? throw new ArgumentNullException(nameof(check));
        _witness = witness ?? throw new ArgumentNullException(nameof(witness));
        // Zero or a negative limit becomes 1, so the witness search is never handed an empty
        // allowance.
        _exitSearchStates = Math.Max(1, exitSearchStates);
    }

    /// <summary>What one trial found.</summary>
    public enum ReviveOutcome
    {
        Unchanged = 0,
        StillStuck = 1,
        Unproved = 2,
        ExitProved = 3,
    }

    /// <summary>
    /// The revive to offer, or none (cancelled, or no revive changes the board). <paramref name="guessed"/> is true
    /// when the pick is not proven to open an exit. <paramref name="board"/> is not changed.
    /// </summary>
    public StuckRevive? PickRevive(StuckBoard board, IReadOnlyList<StuckRevive> order, int stepBudget, long deadline, int avoid, out bool guessed)
    {
        // A null result has two meanings, told apart by guessed: false after cancellation, true
        // when no revive changed the board. The order list also decides ties, because the first
        // revive to reach a rank keeps it.
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(order);
        guessed = false;
        var budget = stepBudget;
        _candidates.Clear();
        StuckRevive? unprovedPick = null, candidatePick = null, avoidedUnproved = null, avoidedCandidate = null;
        foreach (var revive in order)
        {
            if (_check.CancelRequested)
            {
                return null;
            }
            var revived = board.Clone();
            var outcome = TryRevive(revived, revive, ref budget, deadline);
            if (outcome == ReviveOutcome.Unchanged)
            {
                continue;
            }
            if (outcome == ReviveOutcome.ExitProved)
            {
                return revive;
            }
            // Bit n of avoid stands for the revive whose enum value is n: 520 is 8 + 512, so it
            // marks ExitBlocked (3) and ToggleBlock (9). The test comes after the proof check, so
            // a marked revive with a proven exit has already been returned; the mark only lowers
            // its rank as a guess.
            if ((avoid & (1 << (int)revive)) != 0)
            {
                avoidedCandidate ??= revive;
                if (outcome == ReviveOutcome.Unproved)
                {
                    avoidedUnproved ??= revive;
                }
            }
            else
            {
                candidatePick ??= revive;
                if (outcome == ReviveOutcome.Unproved)
                {
                    unprovedPick ??= revive;
                }
            }
            _candidates.Add((revive, revived));
        }
        // Marked revives and those still stuck alone take part here too, and the second revive may
        // equal the first. A proof returns the first of the pair with guessed still false.
        foreach (var (first, revived) in _candidates)
        {
            foreach (var second in order)
            {
                if (_check.CancelRequested)
                {
                    return null;
                }
                // This leaves only the inner loop, but the remaining candidates meet the same
                // test, so control soon reaches the guess below.
                if (_check.Clock() > deadline)
                {
                    break;
                }
                // The stored board is cloned again for each pair, so one second revive's changes
                // do not leak into the next trial.
                if (TryRevive(revived.Clone(), second, ref budget, deadline) == ReviveOutcome.ExitProved)
                {
                    return first;
                }
            }
        }
        guessed = true;
        // Unmarked revives come before marked ones, even when a marked one is Unproved and the
        // unmarked one is StillStuck.
        return unprovedPick ?? candidatePick ?? avoidedUnproved ?? avoidedCandidate;
    }

    /// <summary>Applies <paramref name="revive"/> to <paramref name="board"/> (a clone) and asks whether a way out is proven.</summary>
    public ReviveOutcome TryRevive(StuckBoard board, StuckRevive revive, ref int budget, long deadline)
    {
        // Goes from cheap to costly: quick check, exact check while budget remains, then the
        // witness search while time remains. The board is left changed, so pass a clone.
        ArgumentNullException.ThrowIfNull(board);
        if (!ApplyRevive(board, revive))
        {
            return ReviveOutcome.Unchanged;
        }
        var verdict = _check.QuickCheck(board);
        budget -= _check.LastSteps;
        if (verdict == StuckCheck.StuckVerdict.NotStuck)
        {
            return ReviveOutcome.ExitProved;
        }
        if (verdict == StuckCheck.StuckVerdict.Stuck)
        {
            return ReviveOutcome.StillStuck;
        }
        if (budget >= 1)
        {
            var cap = _check.ExactStepCap;
            var steps = _check.LastSteps;
            // The cap is lowered to what is left of the shared budget, and the finally block
            // restores it even if the check throws, so later users of the check keep their own
            // limit.
            _check.ExactStepCap = Math.Min(cap, budget);
            StuckCheck.StuckVerdict exact;
            try
            {
                _check.BeginExact(board);
                exact = _check.ContinueExact(long.MaxValue);
            }
            finally
            {
                _check.ExactStepCap = cap;
            }
            // Charges only the growth of the step counter since the quick check, which was already
            // paid for. With 900 left, a reading of 100 before and 350 after leaves 650.
            budget += steps - _check.LastSteps;
            if (exact == StuckCheck.StuckVerdict.Stuck)
            {
                return ReviveOutcome.StillStuck;
            }
            // NotStuck counts as proof only with a non-negative state count; otherwise the witness
            // search decides.
            if (exact == StuckCheck.StuckVerdict.NotStuck && _check.LastExactStates >= 0)
            {
                return ReviveOutcome.ExitProved;
            }
        }
        if (_check.Clock() >= deadline)
        {
            return ReviveOutcome.Unproved;
        }
        return _witness.Find(board, _exitSearchStates, deadline, _check) ? ReviveOutcome.ExitProved : ReviveOutcome.Unproved;
    }

    /// <summary>The revive's change to the snapshot, as the board would make it; whether anything changed.</summary>
    public static bool ApplyRevive(StuckBoard board, StuckRevive revive)
    {
        // False tells the caller to discard the board, not that it is untouched: the colour switch
        // may move a gate's next index and still report no change.
        ArgumentNullException.ThrowIfNull(board);
        var gates = board.Gates;
        switch (revive)
        {
            case StuckRevive.OutOfExits:
                var opened = false;
                foreach (var gate in gates)
                {
                    if (gate.IsToggle && !gate.Open)
                    {
                        gate.Open = true;
                        opened = true;
                    }
                }
                // The short circuit keeps movers in place when no gate was opened.
                return opened && AdvanceMovers(board, true);
            case StuckRevive.ExitBlocked:
                return AdvanceMovers(board, false);
            case StuckRevive.NoSameSizeGateFound:
                if (!gates.Any(g => g.IsSizeShifting))
                {
                    return false;
                }
                StuckMechanics.AdvanceSizeShiftingGates(board);
                return AdvanceMovers(board, true);
            case StuckRevive.ColorSwappingGate:
                if (!gates.Any(g => g.IsColorSwapping))
                {
                    return false;
                }
                StuckMechanics.AdvanceSwappingGates(board, board.Blocks);
                return AdvanceMovers(board, true);
            case StuckRevive.ColorSwitchingGate:
                return SwitchGateColours(board) && AdvanceMovers(board, true);
            case StuckRevive.ToggleBlock:
                var toggled = false;
                foreach (var block in board.Blocks)
                {
                    if (!block.Removed && block.IsToggleBlock && !block.CanExit)
                    {
                        block.CanExit = true;
                        toggled = true;
                    }
                }
                return toggled;
            case StuckRevive.ColorSwapBlock:
                var swapped = false;
                foreach (var block in board.Blocks)
                {
                    // Only an unstarted stack whose first two colours differ qualifies, since
                    // swapping equal colours would change nothing.
                    if (block.Removed || !block.IsColorSwappingBlock || block.StackTop != 0 || block.ExitColorStack.Length < 2
                        || block.ExitColorStack[0] == block.ExitColorStack[1])
                    {
                        continue;
                    }
                    // A new array is assigned instead of writing into the old one, so another
                    // holder of that array keeps its order. The candidate gates depend on colour
                    // and must be recomputed after it.
                    block.ExitColorStack = [block.ExitColorStack[1], block.ExitColorStack[0]];
                    block.Color = block.ExitColorStack[0];
                    StuckMechanics.ComputeCandidateGates(board, block);
                    swapped = true;
                }
                return swapped;
            default:
                return false;
        }
    }

    /// <summary>Every mover one landing gate on; <paramref name="changed"/> or, when nothing else changed, whether any gate carried a mover.</summary>
    private static bool AdvanceMovers(StuckBoard board, bool changed)
    {
        var any = board.Gates.Any(g => g.HasMover);
        StuckMechanics.AdvanceGateMovers(board);
        return changed || any;
    }

    private static bool SwitchGateColours(StuckBoard board)
    {
        var changed = false;
        foreach (var gate in board.Gates)
        {
            if (!gate.IsColorSwitch || gate.SwapColors is not { Length: > 0 } colors)
            {
                continue;
            }
            var usable = StuckMechanics.ColorsUsableAtGate(board, board.Blocks, gate);
            int index;
            // The index already lined up is used if its colour is still usable; otherwise a new
            // one is searched from the current index. With SwapIndex 0 and next 1 usable, the gate
            // moves to 1 and its next index is then searched from 1.
            if (gate.SwitchNextIndex < colors.Length && usable.Contains(colors[gate.SwitchNextIndex]))
            {
                index = gate.SwitchNextIndex;
            }
            else
            {
                gate.SwitchNextIndex = StuckMechanics.FindNextSwitchIndex(gate, gate.SwapIndex, usable);
                index = gate.SwitchNextIndex;
            }
            if (index == gate.SwapIndex)
            {
                continue;
            }
            gate.SwapIndex = index;
            gate.Color = colors[index];
            gate.SwitchNextIndex = StuckMechanics.FindNextSwitchIndex(gate, index, usable);
            changed = true;
        }
        if (changed)
        {
            // Gate colours feed every block's candidate list, so the lists are refreshed once,
            // after all gates have switched.
            StuckMechanics.RefreshCandidateGates(board, board.Blocks);
        }
        return changed;
    }
}
