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
    private readonly Dictionary<(int Block, int X, int Y, GameColors Color), bool> _geometricExits = [];
    private readonly int[] _emptyBoard;

    public Search(Puzzle puzzle)
    {
        _puzzle = puzzle;
        _emptyBoard = new int[puzzle.Rows * puzzle.Columns];
        Array.Fill(_emptyBoard, -1);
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
            var layers = state[(move.Block * 3) + 2];
            if (layers == 0)
            {
                return null;
            }
            var region = Explore(_puzzle.Blocks[move.Block], state[move.Block * 3], state[(move.Block * 3) + 1], layers, Occupancy(state));
            var end = move.Path[^1];
            if (move.Exits && layers == 1 && region.Exits.Count > 0)
            {
                end = region.Exits[0];
            }
            else if (!(move.Exits ? region.Exits : region.Stops).Contains(end))
            {
                return null;
            }
            plan.Add(new PuzzleMove(move.Block, region.PathTo(end), move.Exits));
            state = With(state, move.Block, end, move.Exits ? layers - 1 : layers);
        }
        return LayersLeft(state) == 0 ? plan : null;
    }

    private byte[] StartState()
    {
        var blocks = _puzzle.Blocks;
        var start = new byte[blocks.Count * 3];
        for (var i = 0; i < blocks.Count; i++)
        {
            start[i * 3] = (byte)blocks[i].Start.X;
            start[(i * 3) + 1] = (byte)blocks[i].Start.Y;
            start[(i * 3) + 2] = (byte)blocks[i].Colors.Length;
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

    private static int LayersLeft(byte[] state)
    {
        var n = 0;
        for (var i = 2; i < state.Length; i += 3)
        {
            n += state[i];
        }
        return n;
    }

    private int[] Occupancy(byte[] state)
    {
        var occupancy = new int[_puzzle.Rows * _puzzle.Columns];
        Array.Fill(occupancy, -1);
        foreach (var block in _puzzle.Blocks)
        {
            if (state[(block.Index * 3) + 2] == 0)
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
        var regions = new List<(int Block, Region Region)>();
        foreach (var block in _puzzle.Blocks)
        {
            var layers = state[(block.Index * 3) + 2];
            if (layers == 0)
            {
                continue;
            }
            var region = Explore(block, state[block.Index * 3], state[(block.Index * 3) + 1], layers, occupancy);
            if (layers == 1 && region.Exits.Count > 0)
            {
                yield return (With(state, block.Index, region.Exits[0], 0), new PuzzleMove(block.Index, region.PathTo(region.Exits[0]), true));
                yield break;
            }
            regions.Add((block.Index, region));
        }
        foreach (var (index, region) in regions)
        {
            var layers = state[(index * 3) + 2];
            foreach (var exit in region.Exits)
            {
                yield return (With(state, index, exit, layers - 1), new PuzzleMove(index, region.PathTo(exit), true));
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
        next[(block * 3) + 2] = (byte)layers;
        return next;
    }

    /// <summary>Every cell the block can be dragged to from (x, y), split into where it would leave and where it can stop.</summary>
    private Region Explore(PuzzleBlock block, int x, int y, int layers, int[] occupancy)
    {
        var color = block.ColorWith(layers);
        var region = new Region(new Vector2Int(x, y));
        if (CanExit(block, x, y, color, occupancy))
        {
            // The first frame of a drag already takes it out.
            region.Exits.Add(region.Origin);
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
                if (CanExit(block, next.X, next.Y, color, occupancy))
                {
                    region.Exits.Add(next);
                    continue;
                }
                region.Stops.Add(next);
                queue.Enqueue(next);
            }
        }
        return region;
    }

    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private bool CanExit(PuzzleBlock block, int x, int y, GameColors color, int[] occupancy)
    {
        var key = (block.Index, x, y, color);
        if (!_geometricExits.TryGetValue(key, out var geometric))
        {
            geometric = _puzzle.CanExit(block, x, y, color, _emptyBoard);
            _geometricExits[key] = geometric;
        }
        return geometric && _puzzle.CanExit(block, x, y, color, occupancy);
    }

    private sealed class Region(Vector2Int origin)
    {
        public Vector2Int Origin { get; } = origin;

        public Dictionary<Vector2Int, Vector2Int> Came { get; } = new() { [origin] = origin };

        public List<Vector2Int> Exits { get; } = [];

        public List<Vector2Int> Stops { get; } = [];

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
