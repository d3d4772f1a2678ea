using Tintora.Level;

namespace Tintora.SmartRevive.Solver;

/// <summary>
/// Where a block may stand, which ways it moves, whether it can leave from where it stands, how positions are packed
/// and hashed. Static and allocation-free; it touches only the board and arrays it is given, so any thread may run it.
/// An occupancy array holds -1 for a free cell or the index of the block covering it.
/// </summary>
public static class StuckMoveRules
{
    private const ulong GoldenGamma = 0x9E3779B97F4A7C15;

    [ThreadStatic]
    private static ulong[][]? _zobristCache;

    private static readonly (int DCol, int DRow)[] _leftRight;
    private static readonly (int DCol, int DRow)[] _upDown;
    private static readonly (int DCol, int DRow)[] _allDirs;

    static StuckMoveRules()
    {
        _leftRight = [(-1, 0), (1, 0)];
        _upDown = [(0, 1), (0, -1)];
        _allDirs = [(-1, 0), (1, 0), (0, 1), (0, -1)];
    }

    /// <summary>Along a row: left, then right. The order of every table fixes the searches' tie-breaks.</summary>
    public static ReadOnlySpan<(int DCol, int DRow)> LeftRight => _leftRight;

    /// <summary>Along a column: up (growing row), then down.</summary>
    public static ReadOnlySpan<(int DCol, int DRow)> UpDown => _upDown;

    public static ReadOnlySpan<(int DCol, int DRow)> AllDirs => _allDirs;

    /// <summary>A block that cannot move is only ever tested where it stands; it gets every direction.</summary>
    public static ReadOnlySpan<(int DCol, int DRow)> DirectionsFor(StuckAxis axis) => axis switch
    {
        StuckAxis.Vertical => _upDown,
        StuckAxis.Horizontal => _leftRight,
        _ => _allDirs,
    };

    public static int Pack(StuckBoard board, int col, int row) => col + (row * board.Columns);

    public static void Unpack(StuckBoard board, int packed, out int col, out int row)
    {
        col = packed % board.Columns;
        row = packed / board.Columns;
    }

    /// <summary>Writes <paramref name="value"/> into every cell the block covers at (col, row); no bounds test.</summary>
    public static void SetBlockOccupancy(StuckBoard board, StuckBlock block, int col, int row, int[] occupancy, int value)
    {
        var columns = board.Columns;
        foreach (var cell in block.Cells)
        {
            occupancy[col + cell.Col + ((row + cell.Row) * columns)] = value;
        }
    }

    /// <summary>Every cell free, then each block still on the board painted at its packed position in <paramref name="state"/>.</summary>
    public static void PaintOccupancy(StuckBoard board, int[] state, int[] occupancy)
    {
        Array.Fill(occupancy, -1, 0, board.CellCount);
        var blocks = board.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            if (blocks[i].Removed)
            {
                continue;
            }
            Unpack(board, state[i], out var col, out var row);
            SetBlockOccupancy(board, blocks[i], col, row, occupancy, i);
        }
    }

    /// <summary>Every cell the block would cover accepts it and is free; stops at the first cell that fails.</summary>
    public static bool CanPlace(StuckBoard board, StuckBlock block, int col, int row, int[] occupancy)
    {
        var columns = board.Columns;
        foreach (var cell in block.Cells)
        {
            var c = col + cell.Col;
            var r = row + cell.Row;
            if (!board.CellAccepts(c, r, block) || occupancy[c + (r * columns)] != -1)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Can the block leave from (col, row)? With <paramref name="paintFirst"/> the block is painted for the test and
    /// its cells set free after (callers clear them before): a group's other children then block a child's way out.
    /// The child index (-1 for a plain block) and direction mean something only when the answer is true.
    /// </summary>
    public static bool TryExit(StuckBoard board, StuckBlock block, int blockIndex, int col, int row, int[] occupancy, bool paintFirst,
        out int childIndex, out Directions direction)
    {
        if (paintFirst)
        {
            SetBlockOccupancy(board, block, col, row, occupancy, blockIndex);
        }
        bool result;
        if (block.ConnectedChildren is not null)
        {
            result = TryFindGroupChildExit(board, block, col, row, occupancy, out childIndex, out direction);
        }
        else
        {
            childIndex = -1;
            direction = Directions.Left;
            result = block.CanExit && CanBlockExitNow(board, block, blockIndex, col, row, occupancy, out direction);
        }
        if (paintFirst)
        {
            SetBlockOccupancy(board, block, col, row, occupancy, -1);
        }
        return result;
    }

    /// <summary>A plain block through the first of its candidate gates, in list order, that lets it out from here.</summary>
    public static bool CanBlockExitNow(StuckBoard board, StuckBlock block, int selfIndex, int col, int row, int[] occupancy, out Directions exitDirection)
    {
        exitDirection = Directions.Left;
        if (block.ConnectedChildren is not null || block.CandidateGateIndices.Length == 0)
        {
            return false;
        }
        foreach (var g in block.CandidateGateIndices)
        {
            var gate = board.Gates[g];
            if (CanExitThroughGate(board, block, selfIndex, col, row, gate, occupancy))
            {
                exitDirection = gate.Direction;
                return true;
            }
        }
        return false;
    }

    /// <summary>The first child, in index order, that may leave and finds one of its gates clear; children block each other.</summary>
    public static bool TryFindGroupChildExit(StuckBoard board, StuckBlock group, int col, int row, int[] occupancy, out int exitChildIndex, out Directions exitDirection)
    {
        var children = group.ConnectedChildren;
        if (children is not null)
        {
            for (var i = 0; i < children.Length; i++)
            {
                var child = children[i];
                if (child.Exited || !child.CanExit || child.CandidateGateIndices.Length == 0 || group.IsChildPinnedByBracket(i))
                {
                    continue;
                }
                foreach (var g in child.CandidateGateIndices)
                {
                    var gate = board.Gates[g];
                    if (CanExitThroughGate(board, child.Shape, child.Width, child.Height, -1, col + child.OffsetCol, row + child.OffsetRow, gate, occupancy))
                    {
                        exitChildIndex = i;
                        exitDirection = gate.Direction;
                        return true;
                    }
                }
            }
        }
        exitChildIndex = -1;
        exitDirection = Directions.Left;
        return false;
    }

    public static bool CanExitThroughGate(StuckBoard board, StuckBlock block, int selfIndex, int col, int row, StuckGate gate, int[] occupancy) =>
        CanExitThroughGate(board, block.Shape, block.Width, block.Height, selfIndex, col, row, gate, occupancy);

    /// <summary>
    /// The gate is usable, the shape's edge lies on its line, the shape's whole extent along the rim lies inside its
    /// span (the bounding box counts), and the empty corners between the filled cells and the gate are clear. Colour,
    /// texture and full size decided the candidate list.
    /// </summary>
    public static bool CanExitThroughGate(StuckBoard board, bool[,] shape, int width, int height, int selfIndex, int col, int row, StuckGate gate, int[] occupancy)
    {
        if (!gate.Usable)
        {
            return false;
        }
        switch (gate.Direction)
        {
            case Directions.Left:
                if (col != gate.Line || row < gate.SpanMin || row + height - 1 > gate.SpanMax)
                {
                    return false;
                }
                break;
            case Directions.Right:
                if (col + width - 1 != gate.Line || row < gate.SpanMin || row + height - 1 > gate.SpanMax)
                {
                    return false;
                }
                break;
            case Directions.Up:
                if (row + height - 1 != gate.Line || col < gate.SpanMin || col + width - 1 > gate.SpanMax)
                {
                    return false;
                }
                break;
            case Directions.Down:
                if (row != gate.Line || col < gate.SpanMin || col + width - 1 > gate.SpanMax)
                {
                    return false;
                }
                break;
            default:
                return false;
        }
        return NotchClear(board, shape, width, height, selfIndex, col, row, gate.Direction, occupancy);
    }

    /// <summary>
    /// Along each line of the shape parallel to the way out, from the far side towards the gate: every empty shape
    /// cell after the first filled one must be clear.
    /// </summary>
    public static bool NotchClear(StuckBoard board, bool[,] shape, int width, int height, int selfIndex, int col, int row, Directions direction, int[] occupancy)
    {
        switch (direction)
        {
            case Directions.Left:
            case Directions.Right:
                for (var r = 0; r < height; r++)
                {
                    var seen = false;
                    for (var k = 0; k < width; k++)
                    {
                        var c = direction == Directions.Left ? width - 1 - k : k;
                        if (shape[r, c])
                        {
                            seen = true;
                        }
                        else if (seen && Obstructed(board, occupancy, col + c, row + r, selfIndex))
                        {
                            return false;
                        }
                    }
                }
                return true;
            default:
                for (var c = 0; c < width; c++)
                {
                    var seen = false;
                    for (var k = 0; k < height; k++)
                    {
                        // Up leaves towards growing rows: scan from row 0 (the far, bottom side) upwards.
                        var r = direction == Directions.Up ? k : height - 1 - k;
                        if (shape[r, c])
                        {
                            seen = true;
                        }
                        else if (seen && Obstructed(board, occupancy, col + c, row + r, selfIndex))
                        {
                            return false;
                        }
                    }
                }
                return true;
        }
    }

    /// <summary>Outside the board, a wall, or another block's cell. A colour tile never stands in a way out.</summary>
    public static bool Obstructed(StuckBoard board, int[] occupancy, int col, int row, int selfIndex)
    {
        if (!board.InBounds(col, row))
        {
            return true;
        }
        var index = board.CellIndex(col, row);
        if (board.CellColor[index] == StuckBoard.CellWall)
        {
            return true;
        }
        var occupant = occupancy[index];
        return occupant != -1 && occupant != selfIndex;
    }

    /// <summary>
    /// The calling thread's key table when it has enough rows and exactly <paramref name="cellCount"/> columns;
    /// otherwise a new one with 8 spare rows, kept for the thread.
    /// </summary>
    public static ulong[][] GetZobrist(int blockCount, int cellCount)
    {
        var cached = _zobristCache;
        if (cached is not null && cached.Length >= blockCount && cached.Length > 0 && cached[0].Length == cellCount)
        {
            return cached;
        }
        var table = BuildZobrist(blockCount + 8, cellCount);
        _zobristCache = table;
        return table;
    }

    /// <summary>Keys [block][cell] from one SplitMix64 stream, row by row: the same keys on every thread for a board size.</summary>
    public static ulong[][] BuildZobrist(int blockCount, int cellCount)
    {
        var table = new ulong[blockCount][];
        var state = GoldenGamma;
        for (var i = 0; i < blockCount; i++)
        {
            var row = new ulong[cellCount];
            for (var c = 0; c < cellCount; c++)
            {
                state = unchecked(state + GoldenGamma);
                var z = unchecked((state ^ (state >> 30)) * 0xBF58476D1CE4E5B9);
                z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EB);
                row[c] = z ^ (z >> 31);
            }
            table[i] = row;
        }
        return table;
    }
}
