using Tintora.Level;

namespace Tintora.SmartRevive.Solver;

/// <summary>
/// The gate and block rules the solver models: which gates a block may use at all, how colour, size-shifting gates
/// and gate movers advance when a revive is tried on a clone, and whether the order of exits can strand the player.
/// </summary>
public static class StuckMechanics
{
    /// <summary>
    /// Whether any gate or block mechanic makes the order of exits matter. Without one the board's own failure check
    /// sees every stuck board, so the level needs no solver.
    /// </summary>
    public static bool ExitOrderCanStrand(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        foreach (var gate in board.Gates)
        {
            if (gate.IsToggle || gate.HasMover || gate.IsSizeShifting || gate.IsColorSwitch || gate.SwapColors is { Length: >= 2 })
            {
                return true;
            }
        }
        foreach (var block in board.Blocks)
        {
            if (block.Removed)
            {
                continue;
            }
            if (block.Brackets is { Length: > 0 } || HasOrderMechanic(block) || (block.Axis == StuckAxis.None && block.ExitColorStack.Length > 1))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A toggle block, a colour-swapping block on its first colour, a bomb, a group's bomb child still there, or a crate holding one.</summary>
    public static bool HasOrderMechanic(StuckBlock? b)
    {
        if (b is null || b.Removed)
        {
            return false;
        }
        if (b.IsToggleBlock || (b.IsColorSwappingBlock && b.StackTop == 0) || b.IsBomb)
        {
            return true;
        }
        if (b.ConnectedChildren is { } children && children.Any(c => c.IsBomb && !c.Exited))
        {
            return true;
        }
        return b.ChildBlocks is { } inside && inside.Any(HasOrderMechanic);
    }

    /// <summary>Ascending indices of the gates of <paramref name="color"/> that the shape fits; empty when none does.</summary>
    public static int[] ComputeCandidateGatesFor(StuckBoard board, GameColors color, BlockTextureType texture, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(board);
        var count = 0;
        for (var g = 0; g < board.Gates.Length; g++)
        {
            if (board.Gates[g].Color == color && GateFits(board.Gates[g], texture, width, height))
            {
                count++;
            }
        }
        if (count == 0)
        {
            return [];
        }
        var result = new int[count];
        count = 0;
        for (var g = 0; g < board.Gates.Length; g++)
        {
            if (board.Gates[g].Color == color && GateFits(board.Gates[g], texture, width, height))
            {
                result[count++] = g;
            }
        }
        return result;
    }

    /// <summary>
    /// The texture matches (an untextured shape fits any gate) and the gate is wide enough: a size-shifting gate by
    /// its full size, whatever it is now.
    /// </summary>
    public static bool GateFits(StuckGate gate, BlockTextureType texture, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(gate);
        if (texture != BlockTextureType.None && gate.Texture != texture)
        {
            return false;
        }
        var span = MaxGateSpan(gate);
        return gate.Direction is Directions.Up or Directions.Down ? span >= width : span >= height;
    }

    public static bool GateAccepts(StuckGate gate, GameColors color, BlockTextureType texture, int width, int height) =>
        gate.Color == color && GateFits(gate, texture, width, height);

    /// <summary>The span <see cref="GateFits"/> measures.</summary>
    public static int MaxGateSpan(StuckGate gate) =>
        gate.IsSizeShifting ? gate.OriginalSpanMax - gate.OriginalSpanMin + 1 : gate.SpanMax - gate.SpanMin + 1;

    /// <summary>Every child of a group, or the plain block itself, gets its candidate list from its colour, texture and size.</summary>
    public static void ComputeCandidateGates(StuckBoard board, StuckBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (block.ConnectedChildren is { } children)
        {
            foreach (var child in children)
            {
                child.CandidateGateIndices = ComputeCandidateGatesFor(board, child.Color, child.Texture, child.Width, child.Height);
            }
            return;
        }
        block.CandidateGateIndices = ComputeCandidateGatesFor(board, block.Color, block.Texture, block.Width, block.Height);
    }

    /// <summary>After a gate colour changed: the lists of every block still on the board, children that left skipped.</summary>
    public static void RefreshCandidateGates(StuckBoard board, IReadOnlyList<StuckBlock> blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        foreach (var block in blocks)
        {
            if (block.Removed)
            {
                continue;
            }
            if (block.ConnectedChildren is { } children)
            {
                foreach (var child in children)
                {
                    if (!child.Exited)
                    {
                        child.CandidateGateIndices = ComputeCandidateGatesFor(board, child.Color, child.Texture, child.Width, child.Height);
                    }
                }
                continue;
            }
            block.CandidateGateIndices = ComputeCandidateGatesFor(board, block.Color, block.Texture, block.Width, block.Height);
        }
    }

    /// <summary>Every colour-swapping gate one colour on; the candidate lists follow when any gate changed.</summary>
    public static void AdvanceSwappingGates(StuckBoard board, IReadOnlyList<StuckBlock> blocks)
    {
        ArgumentNullException.ThrowIfNull(board);
        var changed = false;
        foreach (var gate in board.Gates)
        {
            if (!gate.IsColorSwapping)
            {
                continue;
            }
            gate.SwapIndex = (gate.SwapIndex + 1) % gate.SwapColors!.Length;
            gate.Color = gate.SwapColors[gate.SwapIndex];
            changed = true;
        }
        if (changed)
        {
            RefreshCandidateGates(board, blocks);
        }
    }

    /// <summary>The colours some block could bring through this gate's size and texture (crates' contents included).</summary>
    public static HashSet<GameColors> ColorsUsableAtGate(StuckBoard board, IReadOnlyList<StuckBlock> blocks, StuckGate gate)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        var usable = new HashSet<GameColors>();
        foreach (var block in blocks)
        {
            if (block.Removed || block.IsRvLocked)
            {
                continue;
            }
            if (block.ConnectedChildren is { } children)
            {
                foreach (var child in children)
                {
                    if (!child.Exited && GateFits(gate, child.Texture, child.Width, child.Height))
                    {
                        usable.Add(child.Color);
                    }
                }
                continue;
            }
            if (block.IsUnbrokenWood)
            {
                foreach (var inside in block.ChildBlocks ?? [])
                {
                    if (inside.ConnectedChildren is { } insideChildren)
                    {
                        foreach (var child in insideChildren)
                        {
                            if (GateFits(gate, child.Texture, child.Width, child.Height))
                            {
                                usable.Add(child.Color);
                            }
                        }
                    }
                    else if (GateFits(gate, inside.Texture, inside.Width, inside.Height))
                    {
                        usable.Add(inside.Color);
                        if (inside.ExitColorStack.Length == 2)
                        {
                            usable.Add(inside.ExitColorStack[1]);
                        }
                    }
                }
                continue;
            }
            if (GateFits(gate, block.Texture, block.Width, block.Height))
            {
                usable.Add(block.Color);
                if (block.ExitColorStack.Length == 2 && block.StackTop == 0)
                {
                    usable.Add(block.ExitColorStack[1]);
                }
            }
        }
        return usable;
    }

    /// <summary>The first index after <paramref name="startIndex"/>, round the cycle, whose colour is usable; the start itself when none is.</summary>
    public static int FindNextSwitchIndex(StuckGate gate, int startIndex, IReadOnlySet<GameColors> usable)
    {
        ArgumentNullException.ThrowIfNull(gate);
        ArgumentNullException.ThrowIfNull(usable);
        var colors = gate.SwapColors;
        if (colors is null || colors.Length == 0)
        {
            return startIndex;
        }
        var n = colors.Length;
        for (var i = 1; i <= n; i++)
        {
            var index = (startIndex + i) % n;
            if (usable.Contains(colors[index]))
            {
                return index;
            }
        }
        return startIndex;
    }

    /// <summary>Every size-shifting gate flips: a shrunk one opens fully, a full one shrinks to its single kept cell.</summary>
    public static void AdvanceSizeShiftingGates(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        foreach (var gate in board.Gates)
        {
            if (!gate.IsSizeShifting)
            {
                continue;
            }
            if (gate.IsShrunkToOne)
            {
                gate.SpanMin = gate.OriginalSpanMin;
                gate.SpanMax = gate.OriginalSpanMax;
            }
            else
            {
                var kept = gate.Direction is Directions.Right or Directions.Down ? gate.OriginalSpanMin : gate.OriginalSpanMax;
                gate.SpanMin = kept;
                gate.SpanMax = kept;
            }
            gate.IsShrunkToOne = !gate.IsShrunkToOne;
        }
    }

    /// <summary>
    /// Every mover hops to the landing gate after its own in gate order (wrapping; from a gate that is no landing
    /// gate, to the first). Two movers may land on one gate. Nothing moves without a landing gate or a mover.
    /// </summary>
    public static void AdvanceGateMovers(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var gates = board.Gates;
        var landing = new List<int>();
        var movers = new List<int>();
        for (var g = 0; g < gates.Length; g++)
        {
            if (gates[g].MoverCanLand)
            {
                landing.Add(g);
            }
            if (gates[g].HasMover)
            {
                movers.Add(g);
            }
        }
        if (landing.Count == 0 || movers.Count == 0)
        {
            return;
        }
        var targets = new List<int>(movers.Count);
        foreach (var mover in movers)
        {
            var at = landing.IndexOf(mover);
            targets.Add(at < 0 ? landing[0] : landing[(at + 1) % landing.Count]);
        }
        foreach (var mover in movers)
        {
            gates[mover].HasMover = false;
        }
        foreach (var target in targets)
        {
            gates[target].HasMover = true;
        }
    }
}
