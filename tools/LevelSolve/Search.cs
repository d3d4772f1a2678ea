using Tintora.Level;

namespace LevelSolve;

/// <summary>One drag of a found solution: the block and the cells its origin passes, the last one where it stops or leaves.</summary>
internal sealed record PuzzleMove(int Block, IReadOnlyList<Vector2Int> Path, bool Exits);

/// <summary>What a search found: the drags in order (null when none was found) and whether it is known to be shortest.</summary>
internal sealed record SearchResult(IReadOnlyList<PuzzleMove>? Moves, bool IsShortest, int Expanded)
{
    /// <summary>Drags that moved a block without it leaving: the blocks that had to make way.</summary>
    public int MakeWayMoves => Moves?.Count(m => !m.Exits) ?? 0;

    public int BlocksMadeWay => Moves?.Where(m => !m.Exits).Select(m => m.Block).Distinct().Count() ?? 0;
}

/// <summary>
/// Best-first search over whole-cell block positions. A drag is one step: a block follows any path of free cells on
/// its axes and stops anywhere, or leaves at the first cell where a gate takes it (the game ends the drag there).
/// A single-layer block that can leave now always does first: leaving only frees cells, so it never costs a move.
/// With the layers left as the estimate the first pass finds a shortest solution; if it runs out of nodes, greedier
/// passes look for any.
/// </summary>
internal sealed class Search
{
    private readonly Puzzle _puzzle;
    private readonly Dictionary<(int Block, int X, int Y, int Gate, bool Shrunk), bool> _geometricExits = [];
    private readonly int[] _emptyBoard;
    private readonly int _blockBytes;
    private readonly int _counterAt;

    public Search(Puzzle puzzle)
    {
        _puzzle = puzzle;
        _emptyBoard = new int[puzzle.Rows * puzzle.Columns];
        Array.Fill(_emptyBoard, -1);
        _blockBytes = puzzle.Blocks.Count * 3;
        _counterAt = _blockBytes + (puzzle.SwitchingGates.Count * 2);
    }

    /// <summary>Whether the level can be finished by leaving moves alone, no block ever making way.</summary>
    public bool CanFinishByExitsAlone(int nodeBudget) => Run(1, nodeBudget, exitsOnly: true).Moves is not null;

    /// <param name="weights">The estimate's weight in each pass; a first pass of 1 is the one that can prove a solution shortest.</param>
    public SearchResult Solve(int nodeBudget, IReadOnlyList<int>? weights = null)
    {
        var total = 0;
        foreach (var weight in weights ?? [1, 3, 10])
        {
            var (moves, expanded, exhausted) = Run(weight, nodeBudget, exitsOnly: false);
            total += expanded;
            if (moves is not null)
            {
                return new SearchResult(weight == 1 ? moves : Shorten(moves), weight == 1, total);
            }
            if (exhausted)
            {
                // Every state was seen: no solution exists.
                return new SearchResult(null, weight == 1, total);
            }
        }
        return new SearchResult(null, false, total);
    }

    private (List<PuzzleMove>? Moves, int Expanded, bool Exhausted) Run(int weight, int budget, bool exitsOnly)
    {
        var start = StartState();
        var parents = new Dictionary<string, (string? Parent, PuzzleMove? Move, int Cost)>();
        var open = new PriorityQueue<(byte[] State, string Key, int Cost), (int, int)>();
        var startKey = Convert.ToBase64String(start);
        parents[startKey] = (null, null, 0);
        open.Enqueue((start, startKey, 0), (weight * LayersLeft(start), 0));
        var expanded = 0;
        var order = 0;
        while (open.TryDequeue(out var item, out _))
        {
            var (state, key, cost) = item;
            if (parents[key].Cost < cost)
            {
                continue;
            }
            if (LayersLeft(state) == 0)
            {
                return (Unwind(parents, key), expanded, false);
            }
            if (++expanded > budget)
            {
                return (null, expanded, false);
            }
            foreach (var (next, move) in Successors(state, exitsOnly))
            {
                var nextKey = Convert.ToBase64String(next);
                if (parents.TryGetValue(nextKey, out var seen) && seen.Cost <= cost + 1)
                {
                    continue;
                }
                parents[nextKey] = (key, move, cost + 1);
                open.Enqueue((next, nextKey, cost + 1), (cost + 1 + (weight * LayersLeft(next)), ++order));
            }
        }
        return (null, expanded, true);
    }

    /// <summary>
    /// A greedier pass wastes moves: every make-way move that the rest can do without is dropped, the later drags
    /// re-routed to the same ends, until none can go.
    /// </summary>
    public List<PuzzleMove> Shorten(List<PuzzleMove> moves)
    {
        var current = moves;
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = 0; i < current.Count; i++)
            {
                if (current[i].Exits)
                {
                    continue;
                }
                if (Replan([.. current.Take(i), .. current.Skip(i + 1)]) is { } shorter)
                {
                    current = shorter;
                    changed = true;
                    break;
                }
            }
        }
        return current;
    }

    /// <summary>The drags again from the start, each routed afresh to its end; null when one cannot be made or blocks are left.</summary>
    private List<PuzzleMove>? Replan(IEnumerable<PuzzleMove> moves)
    {
        var state = StartState();
        var plan = new List<PuzzleMove>();
        foreach (var move in moves)
        {
            var layers = Layers(state, move.Block);
            if (layers == 0 || !Locks(state).Movable[move.Block])
            {
                return null;
            }
            var exits = ExitsSoFar(state);
            if (!_puzzle.Blocks[move.Block].CanMoveAfter(exits))
            {
                return null;
            }
            var region = Explore(_puzzle.Blocks[move.Block], state[move.Block * 3], state[(move.Block * 3) + 1], layers, Occupancy(state), Views(state),
                _puzzle.Blocks[move.Block].CanExitAfter(exits), state);
            var end = move.Path[^1];
            if (move.Exits && layers == 1 && region.Exits.Count > 0 && !_puzzle.IsDynamic)
            {
                end = region.Exits[0];
            }
            else if (!(move.Exits ? region.Exits : region.Stops).Contains(end))
            {
                return null;
            }
            plan.Add(new PuzzleMove(move.Block, region.PathTo(end), move.Exits));
            if (move.Exits)
            {
                if (AfterExit(Leave(state, move.Block, end, layers), region.ExitGates[end]) is not { } next)
                {
                    return null;
                }
                state = next;
            }
            else
            {
                state = With(state, move.Block, end, layers);
            }
        }
        return LayersLeft(state) == 0 ? plan : null;
    }

    private byte[] StartState()
    {
        var blocks = _puzzle.Blocks;
        var start = new byte[_counterAt + 1];
        for (var i = 0; i < blocks.Count; i++)
        {
            start[i * 3] = (byte)blocks[i].Start.X;
            start[(i * 3) + 1] = (byte)blocks[i].Start.Y;
            // What a crate holds is off the board until it breaks.
            start[(i * 3) + 2] = (byte)(blocks[i].Crate is null ? blocks[i].Colors.Length : 0);
        }
        for (var j = 0; j < _puzzle.SwitchingGates.Count; j++)
        {
            var gate = _puzzle.Gates[_puzzle.SwitchingGates[j]];
            start[_blockBytes + (2 * j) + 1] = (byte)FindNext(gate, 0, Usable(start, gate));
        }
        return start;
    }

    private static List<PuzzleMove> Unwind(Dictionary<string, (string? Parent, PuzzleMove? Move, int Cost)> parents, string key)
    {
        var moves = new List<PuzzleMove>();
        for (var at = parents[key]; at.Move is not null; at = parents[at.Parent!])
        {
            moves.Add(at.Move);
        }
        moves.Reverse();
        return moves;
    }

    /// <summary>Layers still to leave: grey blocks never do and crates only break, but a closed crate's contents count.</summary>
    private int LayersLeft(byte[] state)
    {
        var n = 0;
        foreach (var block in _puzzle.Blocks)
        {
            if (block.Kind is CostKind.Grey or CostKind.Crate or CostKind.MovingCrate)
            {
                continue;
            }
            n += block.Crate is { } crate && state[(crate.Index * 3) + 2] > 0 ? block.Colors.Length : Layers(state, block.Index);
        }
        return n;
    }

    private int[] Occupancy(byte[] state)
    {
        var occupancy = new int[_puzzle.Rows * _puzzle.Columns];
        Array.Fill(occupancy, -1);
        foreach (var block in _puzzle.Blocks)
        {
            if (Layers(state, block.Index) == 0)
            {
                continue;
            }
            foreach (var (dx, dy) in block.Cells)
            {
                occupancy[_puzzle.Index(state[block.Index * 3] + dx, state[(block.Index * 3) + 1] + dy)] = block.Index;
            }
        }
        return occupancy;
    }

    private IEnumerable<(byte[] State, PuzzleMove Move)> Successors(byte[] state, bool exitsOnly)
    {
        var occupancy = Occupancy(state);
        var views = Views(state);
        var regions = new List<(int Block, Region Region)>();
        var exits = ExitsSoFar(state);
        var movable = Locks(state).Movable;
        foreach (var block in _puzzle.Blocks)
        {
            var layers = Layers(state, block.Index);
            if (layers == 0 || !movable[block.Index] || !block.CanMoveAfter(exits))
            {
                continue;
            }
            var region = Explore(block, state[block.Index * 3], state[(block.Index * 3) + 1], layers, occupancy, views, block.CanExitAfter(exits), state);
            if (layers == 1 && region.Exits.Count > 0 && !_puzzle.IsDynamic)
            {
                yield return (With(state, block.Index, region.Exits[0], 0), new PuzzleMove(block.Index, region.PathTo(region.Exits[0]), true));
                yield break;
            }
            regions.Add((block.Index, region));
        }
        foreach (var (index, region) in regions)
        {
            var layers = Layers(state, index);
            foreach (var exit in region.Exits)
            {
                if (AfterExit(Leave(state, index, exit, layers), region.ExitGates[exit]) is { } next)
                {
                    yield return (next, new PuzzleMove(index, region.PathTo(exit), true));
                }
            }
            foreach (var stop in exitsOnly ? [] : region.Stops)
            {
                yield return (With(state, index, stop, layers), new PuzzleMove(index, region.PathTo(stop), false));
            }
        }
    }

    private static byte[] With(byte[] state, int block, Vector2Int at, int layers)
    {
        var next = (byte[])state.Clone();
        next[block * 3] = (byte)at.X;
        next[(block * 3) + 1] = (byte)at.Y;
        next[(block * 3) + 2] = (byte)(layers | (state[(block * 3) + 2] & ~LayerMask));
        return next;
    }

    /// <summary>Every cell the block can be dragged to from (x, y), split into where it would leave and where it can stop.</summary>
    private Region Explore(PuzzleBlock block, int x, int y, int layers, int[] occupancy, GateView[] views, bool canExit, byte[] state)
    {
        var color = ColorOf(block, state);
        if (!IsOpen(block, state))
        {
            // A closed toggle block moves but cannot leave.
            views = [.. views.Select(v => v with { Open = false })];
        }
        var region = new Region(new Vector2Int(x, y));
        if (!canExit)
        {
            views = [];
        }
        if (CanExit(block, x, y, color, occupancy, views) is var first and >= 0)
        {
            // The first frame of a drag already takes it out.
            region.Exits.Add(region.Origin);
            region.ExitGates[region.Origin] = first;
            return region;
        }
        var queue = new Queue<Vector2Int>();
        queue.Enqueue(region.Origin);
        var horizontal = block.Movement != BlockMovementType.VerticalOnly;
        var vertical = block.Movement != BlockMovementType.HorizontalOnly;
        while (queue.TryDequeue(out var at))
        {
            foreach (var (dx, dy) in Steps)
            {
                if ((dx != 0 && !horizontal) || (dy != 0 && !vertical))
                {
                    continue;
                }
                var next = new Vector2Int(at.X + dx, at.Y + dy);
                if (region.Came.ContainsKey(next) || !_puzzle.Fits(block, next.X, next.Y, color, occupancy))
                {
                    continue;
                }
                region.Came[next] = at;
                if (CanExit(block, next.X, next.Y, color, occupancy, views) is var gate and >= 0)
                {
                    region.Exits.Add(next);
                    region.ExitGates[next] = gate;
                    continue;
                }
                region.Stops.Add(next);
                queue.Enqueue(next);
            }
        }
        return region;
    }

    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The first gate, in the game's list order, that takes the block at (x, y) now; -1 for none.</summary>
    private int CanExit(PuzzleBlock block, int x, int y, GameColors color, int[] occupancy, GateView[] views)
    {
        for (var g = 0; g < views.Length; g++)
        {
            var view = views[g];
            var gate = _puzzle.Gates[g];
            if (!view.Open || view.Blocked || view.Color != color || !gate.Takes(block))
            {
                continue;
            }
            var key = (block.Index, x, y, g, view.Shrunk);
            if (!_geometricExits.TryGetValue(key, out var geometric))
            {
                geometric = _puzzle.CanExitThrough(block, gate, view.Cells, x, y, _emptyBoard);
                _geometricExits[key] = geometric;
            }
            if (geometric && _puzzle.CanExitThrough(block, gate, view.Cells, x, y, occupancy))
            {
                return g;
            }
        }
        return -1;
    }

    private int ExitsSoFar(byte[] state) => state[_counterAt];

    /// <summary>
    /// Which blocks may move and which screw gates are open, from the carriers gone: every key lock counts every key
    /// carrier's final exit; each screwdriver gone has set off for the next screw of its colour.
    /// </summary>
    private (bool[] Movable, bool[] GateOpen) Locks(byte[] state)
    {
        var blocks = _puzzle.Blocks;
        var movable = new bool[blocks.Count];
        var gateOpen = new bool[_puzzle.Gates.Count];
        Array.Fill(movable, true);
        Array.Fill(gateOpen, true);
        if (!_puzzle.HasLocks)
        {
            return (movable, gateOpen);
        }
        var keys = 0;
        var sent = new Dictionary<GameColors, int>();
        foreach (var b in blocks)
        {
            // Gone means left the board: a block still packed in a closed crate has not.
            if (Layers(state, b.Index) != 0 || (b.Crate is { } crate && Layers(state, crate.Index) != 0))
            {
                continue;
            }
            keys += b.IsKeyCarrier ? 1 : 0;
            if (b.ScrewDriver is { } c)
            {
                sent[c] = sent.GetValueOrDefault(c) + 1;
            }
        }
        var toBlock = new int[blocks.Count];
        var toGate = new int[_puzzle.Gates.Count];
        foreach (var (color, slots) in _puzzle.ScrewSlots)
        {
            for (var k = 0; k < Math.Min(sent.GetValueOrDefault(color), slots.Count); k++)
            {
                if (slots[k].Gate)
                {
                    toGate[slots[k].Index]++;
                }
                else
                {
                    toBlock[slots[k].Index]++;
                }
            }
        }
        foreach (var b in blocks)
        {
            movable[b.Index] = b.IsKeyLock ? keys >= b.KeysRequired : b.ScrewColors.Length == 0 || toBlock[b.Index] >= b.ScrewsRequired;
        }
        for (var g = 0; g < gateOpen.Length; g++)
        {
            gateOpen[g] = toGate[g] >= _puzzle.Gates[g].ScrewColors.Length;
        }
        return (movable, gateOpen);
    }

    /// <summary>
    /// Every gate as it stands in a state. Each exit is one exit event: toggles and size shifts alternate with the
    /// count, ice waits for it, swapping colours walk it, blockers hop one candidate per event; switching colours are
    /// kept in the state.
    /// </summary>
    private GateView[] Views(byte[] state)
    {
        var exits = ExitsSoFar(state);
        var gates = _puzzle.Gates;
        var candidates = _puzzle.Candidates;
        var blocked = new bool[gates.Count];
        for (var g = 0; g < gates.Count; g++)
        {
            if (!gates[g].HasBlocker)
            {
                continue;
            }
            if (exits == 0 || candidates.Count == 0)
            {
                blocked[g] = true;
                continue;
            }
            var i0 = IndexOf(candidates, g);
            blocked[candidates[(((i0 + exits) % candidates.Count) + candidates.Count) % candidates.Count]] = true;
        }
        var views = new GateView[gates.Count];
        var locks = Locks(state);
        var switching = 0;
        var odd = exits % 2 == 1;
        for (var g = 0; g < gates.Count; g++)
        {
            var gate = gates[g];
            var color = gate.Color;
            var open = true;
            var shrunk = false;
            switch (gate.Opening)
            {
                case ExitGateOpeningType.ToggleOpenCloseOnExit:
                    open = gate.IsInitiallyOpen ^ odd;
                    break;
                case ExitGateOpeningType.Frozen:
                    open = exits >= gate.BlocksNeeded;
                    break;
                case ExitGateOpeningType.SizeShifting when gate.Cells.Length > 1:
                    shrunk = !(gate.IsInitiallyOpen ^ odd);
                    break;
                case ExitGateOpeningType.ColorSwapping:
                    color = gate.Cycle[exits % gate.Cycle.Length];
                    break;
                case ExitGateOpeningType.ColorSwitching:
                    color = gate.Cycle[state[_blockBytes + (2 * switching)]];
                    switching++;
                    break;
                case ExitGateOpeningType.ScrewGate:
                    open = locks.GateOpen[g];
                    break;
            }
            views[g] = new GateView(color, shrunk ? gate.ShrunkCells : gate.Cells, shrunk, open, blocked[g]);
        }
        return views;
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The board after an exit through gate <paramref name="used"/>: the colour-switching gates re-check their next
    /// colour and the one used turns. Null when the board is then judged stuck (no block with an open, free gate of its
    /// colour that it fits), which would stop the level with a revive offer.
    /// </summary>
    private byte[]? AfterExit(byte[] next, int used)
    {
        if (!CountExit(next))
        {
            return null;
        }
        for (var j = 0; j < _puzzle.SwitchingGates.Count; j++)
        {
            var g = _puzzle.SwitchingGates[j];
            var gate = _puzzle.Gates[g];
            var usable = Usable(next, gate);
            int cur = next[_blockBytes + (2 * j)], nxt = next[_blockBytes + (2 * j) + 1];
            if (!usable.Contains(gate.Cycle[nxt]))
            {
                nxt = FindNext(gate, cur, usable);
            }
            if (g == used && cur != nxt)
            {
                cur = nxt;
                nxt = FindNext(gate, cur, usable);
            }
            next[_blockBytes + (2 * j)] = (byte)cur;
            next[_blockBytes + (2 * j) + 1] = (byte)nxt;
        }
        if (ExitBombExploded(next))
        {
            return null;
        }
        return LayersLeft(next) == 0 || HasValidExit(next) ? next : null;
    }

    /// <summary>
    /// One exit event more: crates whose count is reached break and their contents appear where they were packed,
    /// shifted by the crate's travel. False when a released block would land on another (no such level is made).
    /// </summary>
    private bool CountExit(byte[] next)
    {
        var exits = Math.Min(255, next[_counterAt] + 1);
        next[_counterAt] = (byte)exits;
        foreach (var crate in _puzzle.Blocks)
        {
            if (crate.Kind is not (CostKind.Crate or CostKind.MovingCrate) || next[(crate.Index * 3) + 2] == 0 || exits < crate.Required)
            {
                continue;
            }
            next[(crate.Index * 3) + 2] = 0;
            var (dx, dy) = (next[crate.Index * 3] - crate.Start.X, next[(crate.Index * 3) + 1] - crate.Start.Y);
            var occupancy = Occupancy(next);
            foreach (var index in crate.Contents)
            {
                var content = _puzzle.Blocks[index];
                var at = new Vector2Int(content.Start.X + dx, content.Start.Y + dy);
                if (!_puzzle.Fits(content, at.X, at.Y, content.ColorWith(content.Colors.Length), occupancy))
                {
                    return false;
                }
                next[index * 3] = (byte)at.X;
                next[(index * 3) + 1] = (byte)at.Y;
                next[(index * 3) + 2] = (byte)content.Colors.Length;
                occupancy = Occupancy(next);
            }
        }
        return true;
    }

    /// <summary>The game's exit evaluation: some block has an open gate of its colour, free of blockers, that it fits now.</summary>
    private bool HasValidExit(byte[] state)
    {
        var views = Views(state);
        var exits = ExitsSoFar(state);
        var movable = Locks(state).Movable;
        foreach (var block in _puzzle.Blocks)
        {
            var layers = Layers(state, block.Index);
            if (layers == 0 || !movable[block.Index] || !block.CanExitAfter(exits))
            {
                continue;
            }
            if (!IsOpen(block, state))
            {
                continue;
            }
            var color = ColorOf(block, state);
            for (var g = 0; g < views.Length; g++)
            {
                var gate = _puzzle.Gates[g];
                if (views[g].Open && !views[g].Blocked && views[g].Color == color && gate.Takes(block) && gate.WidthOf(block.ShapeTable) <= views[g].Cells.Length)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Colours of the blocks left that could pass the gate by texture and full width.</summary>
    private HashSet<GameColors> Usable(byte[] state, PuzzleGate gate)
    {
        var colors = new HashSet<GameColors>();
        foreach (var block in _puzzle.Blocks)
        {
            var layers = Layers(state, block.Index);
            if (layers > 0 && block.Kind != CostKind.Grey && gate.Takes(block) && gate.WidthOf(block.ShapeTable) <= gate.Cells.Length)
            {
                for (var l = layers; l >= 1; l--)
                {
                    colors.Add(block.ColorWith(l));
                }
                colors.Add(ColorOf(block, state));
            }
        }
        return colors;
    }

    private static int FindNext(PuzzleGate gate, int start, HashSet<GameColors> usable)
    {
        var m = gate.Cycle.Length;
        for (var i = 1; i <= m; i++)
        {
            var idx = (start + i) % m;
            if (usable.Contains(gate.Cycle[idx]))
            {
                return idx;
            }
        }
        return start;
    }

    /// <summary>The layer count of a block; the byte's high bit is a swapping block's kept colour.</summary>
    private const int LayerMask = 0x7F;

    private const int KeptFirstColour = 0x80;

    private static int Layers(byte[] state, int block) => state[(block * 3) + 2] & LayerMask;

    /// <summary>
    /// The colour a block shows: a double swapping block trades its colours on every exit; once its top layer has left
    /// it keeps the colour it did not show then.
    /// </summary>
    private GameColors ColorOf(PuzzleBlock block, byte[] state)
    {
        var layers = Layers(state, block.Index);
        if (block.Mechanic != PuzzleBlockKind.ColorSwapping || block.Colors.Length < 2)
        {
            return block.ColorWith(Math.Max(layers, 1));
        }
        if (layers == 2)
        {
            return block.Colors[ExitsSoFar(state) % 2];
        }
        return (state[(block.Index * 3) + 2] & KeptFirstColour) != 0 ? block.Colors[0] : block.Colors[1];
    }

    /// <summary>A toggle block is open when its start state, flipped by every exit so far, says so; every other block is.</summary>
    private bool IsOpen(PuzzleBlock block, byte[] state) =>
        block.Mechanic != PuzzleBlockKind.Toggle || (block.ToggleOpen ^ (ExitsSoFar(state) % 2 == 1));

    /// <summary>The state after the block's current layer leaves at <paramref name="at"/>.</summary>
    private byte[] Leave(byte[] state, int block, Vector2Int at, int layers)
    {
        var next = With(state, block, at, layers - 1);
        var puzzleBlock = _puzzle.Blocks[block];
        if (puzzleBlock.Mechanic == PuzzleBlockKind.ColorSwapping && layers == 2)
        {
            // The block swapped on its own exit before its top left: the colour shown now stays.
            var kept = ColorOf(puzzleBlock, state) == puzzleBlock.Colors[0] ? 1 : 0;
            next[(block * 3) + 2] = (byte)(1 | (kept == 0 ? KeptFirstColour : 0));
        }
        return next;
    }

    /// <summary>An exit bomb still on the board has heard every exit so far; at its count it has exploded.</summary>
    private bool ExitBombExploded(byte[] state)
    {
        var exits = ExitsSoFar(state);
        foreach (var block in _puzzle.Blocks)
        {
            if (block.Mechanic == PuzzleBlockKind.ExitBomb && Layers(state, block.Index) > 0 && exits >= block.Urgency)
            {
                return true;
            }
        }
        return false;
    }

    private sealed class Region(Vector2Int origin)
    {
        public Vector2Int Origin { get; } = origin;

        public Dictionary<Vector2Int, Vector2Int> Came { get; } = new() { [origin] = origin };

        public List<Vector2Int> Exits { get; } = [];

        public List<Vector2Int> Stops { get; } = [];

        /// <summary>The gate each exit cell leaves through.</summary>
        public Dictionary<Vector2Int, int> ExitGates { get; } = [];

        public List<Vector2Int> PathTo(Vector2Int end)
        {
            var path = new List<Vector2Int> { end };
            for (var at = end; at != Origin; at = Came[at])
            {
                path.Add(Came[at]);
            }
            path.Reverse();
            return path;
        }
    }
}
