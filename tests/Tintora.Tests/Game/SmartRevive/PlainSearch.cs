using System.Numerics;
using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// The plain yardstick of the stuck checker: breadth-first over whole positions, each position one 128-bit key of
/// every movable block's packed anchor, a hash set of the keys seen, a move one drag of any length (a one-axis block
/// slides along its axis, a free one goes anywhere a drag can take it), no pruning. Every block is tested where it
/// stands in each position taken from the queue, and the block that moved in each new position at once.
/// </summary>
internal static class PlainSearch
{
    /// <summary>Exit: true some block can leave, false none ever can, null the state cap. Moves: the fewest drags before a block can leave (-1 when none).</summary>
    public readonly record struct Result(bool? Exit, int States, int Moves);

    /// <summary>The board's movable blocks fit one key: their count times the bits of an anchor is at most 128.</summary>
    public static bool Fits(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return board.Blocks.Count(b => !b.Removed && b.Axis != StuckAxis.None) * AnchorBits(board) <= 128;
    }

    public static Result Run(StuckBoard board, int stateCap)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (!Fits(board))
        {
            throw new ArgumentException($"{board.Blocks.Length} blocks on {board.CellCount} cells do not fit a 128-bit key.", nameof(board));
        }
        var blocks = board.Blocks;
        var columns = board.Columns;
        var movers = Enumerable.Range(0, blocks.Length).Where(i => !blocks[i].Removed && blocks[i].Axis != StuckAxis.None).ToArray();
        var memberOf = new int[blocks.Length];
        Array.Fill(memberOf, -1);
        for (var m = 0; m < movers.Length; m++)
        {
            memberOf[movers[m]] = m;
        }
        var bits = AnchorBits(board);
        var mask = (UInt128.One << bits) - 1;
        var walls = new int[board.CellCount];
        Array.Fill(walls, -1);
        for (var i = 0; i < blocks.Length; i++)
        {
            if (!blocks[i].Removed && blocks[i].Axis == StuckAxis.None)
            {
                StuckMoveRules.SetBlockOccupancy(board, blocks[i], blocks[i].StartCol, blocks[i].StartRow, walls, i);
            }
        }
        var start = UInt128.Zero;
        for (var m = 0; m < movers.Length; m++)
        {
            start |= (UInt128)(uint)StuckMoveRules.Pack(board, blocks[movers[m]].StartCol, blocks[movers[m]].StartRow) << (m * bits);
        }
        var seen = new HashSet<UInt128> { start };
        var level = new List<UInt128> { start };
        var next = new List<UInt128>();
        var occupancy = new int[board.CellCount];
        var anchors = new int[movers.Length];
        var reach = new int[board.CellCount];
        var mark = new int[board.CellCount];
        var stamp = 0;
        var flood = new Queue<int>();
        for (var depth = 0; level.Count > 0; depth++)
        {
            foreach (var state in level)
            {
                Array.Copy(walls, occupancy, walls.Length);
                for (var m = 0; m < movers.Length; m++)
                {
                    anchors[m] = (int)(uint)((state >> (m * bits)) & mask);
                    StuckMoveRules.SetBlockOccupancy(board, blocks[movers[m]], anchors[m] % columns, anchors[m] / columns, occupancy, movers[m]);
                }
                for (var i = 0; i < blocks.Length; i++)
                {
                    if (blocks[i].Removed)
                    {
                        continue;
                    }
                    var at = memberOf[i] < 0 ? StuckMoveRules.Pack(board, blocks[i].StartCol, blocks[i].StartRow) : anchors[memberOf[i]];
                    if (ExitWitness.Triggers(board, blocks[i], i, at % columns, at / columns, occupancy))
                    {
                        return new Result(true, seen.Count, depth);
                    }
                }
                for (var m = 0; m < movers.Length; m++)
                {
                    var i = movers[m];
                    var b = blocks[i];
                    StuckMoveRules.SetBlockOccupancy(board, b, anchors[m] % columns, anchors[m] / columns, occupancy, -1);
                    var count = Destinations(board, b, anchors[m], occupancy, reach, mark, ++stamp, flood);
                    for (var d = 0; d < count; d++)
                    {
                        var to = reach[d];
                        var key = (state & ~(mask << (m * bits))) | ((UInt128)(uint)to << (m * bits));
                        if (!seen.Add(key))
                        {
                            continue;
                        }
                        StuckMoveRules.SetBlockOccupancy(board, b, to % columns, to / columns, occupancy, i);
                        var exits = ExitWitness.Triggers(board, b, i, to % columns, to / columns, occupancy);
                        StuckMoveRules.SetBlockOccupancy(board, b, to % columns, to / columns, occupancy, -1);
                        if (exits)
                        {
                            return new Result(true, seen.Count, depth + 1);
                        }
                        if (seen.Count >= stateCap)
                        {
                            return new Result(null, seen.Count, -1);
                        }
                        next.Add(key);
                    }
                    StuckMoveRules.SetBlockOccupancy(board, b, anchors[m] % columns, anchors[m] / columns, occupancy, i);
                }
            }
            (level, next) = (next, level);
            next.Clear();
        }
        return new Result(false, seen.Count, -1);
    }

    private static int AnchorBits(StuckBoard board) => Math.Max(1, 32 - BitOperations.LeadingZeroCount((uint)Math.Max(1, board.CellCount - 1)));

    /// <summary>Where one drag takes the block from <paramref name="from"/> (its own cells cleared): straight slides along one axis, a flood for a free block.</summary>
    private static int Destinations(StuckBoard board, StuckBlock b, int from, int[] occupancy, int[] reach, int[] mark, int stamp, Queue<int> queue)
    {
        var columns = board.Columns;
        var count = 0;
        if (b.Axis != StuckAxis.Both)
        {
            foreach (var (dc, dr) in StuckMoveRules.DirectionsFor(b.Axis))
            {
                var col = (from % columns) + dc;
                var row = (from / columns) + dr;
                while (board.InBounds(col, row) && StuckMoveRules.CanPlace(board, b, col, row, occupancy))
                {
                    reach[count++] = StuckMoveRules.Pack(board, col, row);
                    col += dc;
                    row += dr;
                }
            }
            return count;
        }
        mark[from] = stamp;
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            foreach (var (dc, dr) in StuckMoveRules.AllDirs)
            {
                var col = (p % columns) + dc;
                var row = (p / columns) + dr;
                if (board.InBounds(col, row) && mark[StuckMoveRules.Pack(board, col, row)] != stamp && StuckMoveRules.CanPlace(board, b, col, row, occupancy))
                {
                    mark[StuckMoveRules.Pack(board, col, row)] = stamp;
                    reach[count++] = StuckMoveRules.Pack(board, col, row);
                    queue.Enqueue(StuckMoveRules.Pack(board, col, row));
                }
            }
        }
        return count;
    }
}
