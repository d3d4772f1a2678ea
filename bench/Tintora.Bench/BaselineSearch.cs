using Tintora.SmartRevive.Solver;

namespace Tintora.Bench;

/// <summary>
/// The yardstick of the exact decision: a plain breadth-first search over whole positions (every block where it
/// stands), one-cell drags, the first position from which some block can leave ends it; the same state cap.
/// </summary>
public static class BaselineSearch
{
    /// <summary>True: a block can leave; false: every reachable position was seen, none lets a block out; null: the cap.</summary>
    public static bool? Run(StuckBoard board, int stateCap, out int states)
    {
        ArgumentNullException.ThrowIfNull(board);
        var blocks = board.Blocks;
        var n = blocks.Length;
        var start = blocks.Select(b => StuckMoveRules.Pack(board, b.StartCol, b.StartRow)).ToArray();
        var seen = new HashSet<string> { string.Join(',', start) };
        var queue = new Queue<int[]>();
        queue.Enqueue(start);
        var occupancy = new int[board.CellCount];
        states = 1;
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            StuckMoveRules.PaintOccupancy(board, state, occupancy);
            for (var i = 0; i < n; i++)
            {
                if (!blocks[i].Removed && ExitWitness.Triggers(board, blocks[i], i, state[i] % board.Columns, state[i] / board.Columns, occupancy))
                {
                    return true;
                }
            }
            for (var i = 0; i < n; i++)
            {
                var b = blocks[i];
                if (b.Removed || b.Axis == StuckAxis.None)
                {
                    continue;
                }
                var col = state[i] % board.Columns;
                var row = state[i] / board.Columns;
                StuckMoveRules.SetBlockOccupancy(board, b, col, row, occupancy, -1);
                foreach (var (dc, dr) in StuckMoveRules.DirectionsFor(b.Axis))
                {
                    if (!board.InBounds(col + dc, row + dr) || !StuckMoveRules.CanPlace(board, b, col + dc, row + dr, occupancy))
                    {
                        continue;
                    }
                    var next = (int[])state.Clone();
                    next[i] = StuckMoveRules.Pack(board, col + dc, row + dr);
                    if (!seen.Add(string.Join(',', next)))
                    {
                        continue;
                    }
                    if (++states >= stateCap)
                    {
                        return null;
                    }
                    queue.Enqueue(next);
                }
                StuckMoveRules.SetBlockOccupancy(board, b, col, row, occupancy, i);
            }
        }
        return false;
    }
}
