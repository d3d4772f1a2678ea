/*
 * Answers, for one block position and one gate, whether the block may leave, whether suction may
 * start and whether the two touch. BaseExitDetector builds a value for each question from the
 * side, the open cells, the shape table and the rounded block position. CanExit and
 * CanStartSuction first reject by distance and span, then walk the block line by line and pass the
 * cells that must be free to the caller's obstruction test. Entry turns line and depth into shape
 * indices, so these walks need no case for each side.
 */
using Tintora.Level;

namespace Tintora.Board.ExitGates.Detection;

/// <summary>
/// The exit, suction and touch geometry of all four sides, written once in gate terms: a block is read as lines
/// running toward the gate (its columns for Up and Down, its rows for Left and Right) and, along each line, depths
/// counted from the block's edge nearest the gate.
/// </summary>
internal readonly struct GateGeometry
{
    private readonly Directions _direction;
    private readonly IReadOnlyList<Vector2Int> _cells;
    private readonly List<List<bool>> _shape;
    private readonly Vector2Int _origin;

    public GateGeometry(Directions direction, IReadOnlyList<Vector2Int> gateCells, List<List<bool>> shape, Vector2Int origin)
    {
        // Any other value would fall into the default arms of NearEdge and Entry as if it were
        // Right, while Outward gave -1.
        if (direction is < Directions.Left or > Directions.Down)
        {
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "A gate faces Left, Right, Up or Down.");
        }
        _direction = direction;
        _cells = gateCells;
        _shape = shape;
        _origin = origin;
    }

    private bool Vertical => _direction is Directions.Up or Directions.Down;

    /// <summary>+1 when leaving goes toward larger coordinates (Up, Right).</summary>
    private int Outward => _direction is Directions.Up or Directions.Right ? 1 : -1;

    private int Rows => _shape.Count;

    private int Width => _shape.Count == 0 ? 0 : _shape[0].Count;

    private int LineCount => Vertical ? Width : Rows;

    /// <summary>The gate's fixed line: its row for Up and Down, its column for Left and Right.</summary>
    private int GateLine => _cells.Count == 0 ? int.MinValue : Vertical ? _cells[0].Y : _cells[0].X;

    /// <summary>The coordinate, along the exit axis, of the block's edge nearest the gate.</summary>
    private int NearEdge => _direction switch
    {
        Directions.Down => _origin.Y,
        Directions.Up => _origin.Y + Rows - 1,
        Directions.Left => _origin.X,
        _ => _origin.X + Width - 1,
    };

    public bool CanExit(Func<List<Vector2Int>, bool> obstructed)
    {
        // The count is tested first because GateLine is only a placeholder without cells. The near
        // edge must lie exactly on the gate's line; suction accepts a distance instead.
        if (_cells.Count == 0 || NearEdge != GateLine || !SpanInside())
        {
            return false;
        }
        var holes = new List<Vector2Int>();
        for (var line = 0; line < LineCount; line++)
        {
            var farthest = FarthestFilled(line);
            // Gathers the empty entries that the line's farthest filled cell must cross. With an
            // Up gate on row 4 and a block at (2, 3) with rows [true, true] and [true, false], the
            // second column is empty at depth 0 and filled at depth 1, so cell (3, 4) is tested. A
            // wholly empty line has farthest -1 and adds nothing.
            for (var depth = 0; depth < farthest; depth++)
            {
                if (!Filled(line, depth))
                {
                    holes.Add(Cell(line, depth));
                }
            }
        }
        return !obstructed(holes);
    }

    public bool CanStartSuction(float range, Func<List<Vector2Int>, bool> obstructed)
    {
        // Outward signs the distance: an Up gate on row 6 and a near edge on row 4 give 2. A block
        // beyond the line gives a negative distance.
        if (_cells.Count == 0 || (GateLine - NearEdge) * Outward > range || !SpanInside())
        {
            return false;
        }
        var tested = false;
        for (var line = 0; line < LineCount; line++)
        {
            var nearest = NearestFilled(line);
            if (nearest < 0)
            {
                continue;
            }
            // Stricter than SpanInside, which compares only the ends: the line must match a gate
            // cell even if the span has a gap.
            if (!IsGateSpanCoordinate(SpanCoordinate(line)))
            {
                return false;
            }
            var filled = ExitCoordinate(line, nearest);
            var gap = new List<Vector2Int>();
            // Walks from the gate's line back to the filled cell, leaving that cell out. For an Up
            // gate on row 6 and a filled cell on row 4, rows 6 and 5 are tested.
            for (var b = GateLine; (filled - b) * -Outward > 0; b -= Outward)
            {
                gap.Add(At(SpanCoordinate(line), b));
            }
            if (obstructed(gap))
            {
                return false;
            }
            tested = true;
        }
        // Stays false when the shape has no filled entry, so an empty block starts no suction.
        return tested;
    }

    /// <summary>Only an upward gate is touched: the block's top row lies on its row.</summary>
    public bool IsTouching() => _direction == Directions.Up && _cells.Count > 0 && NearEdge == GateLine;

    /// <summary>
    /// Empty outer lines count too, since the whole width or height of the shape is compared.
    /// Without lines, last falls below first, hence the LineCount test.
    /// </summary>
    private bool SpanInside()
    {
        var first = SpanCoordinate(0);
        var last = SpanCoordinate(LineCount - 1);
        var (min, max) = GateSpan();
        return LineCount > 0 && first >= min && last <= max;
    }

    private (int Min, int Max) GateSpan()
    {
        var min = int.MaxValue;
        var max = int.MinValue;
        foreach (var cell in _cells)
        {
            var a = Vertical ? cell.X : cell.Y;
            min = Math.Min(min, a);
            max = Math.Max(max, a);
        }
        return (min, max);
    }

    private bool IsGateSpanCoordinate(int a)
    {
        foreach (var cell in _cells)
        {
            if ((Vertical ? cell.X : cell.Y) == a)
            {
                return true;
            }
        }
        return false;
    }

    private int SpanCoordinate(int line) => (Vertical ? _origin.X : _origin.Y) + line;

    private int Depth(int line) => Vertical ? Rows : (line < Rows ? _shape[line].Count : 0);

    /// <summary>The shape entry at a depth along a line.</summary>
    private (int I, int J) Entry(int line, int depth) => _direction switch
    {
        Directions.Down => (depth, line),
        Directions.Up => (Rows - 1 - depth, line),
        Directions.Left => (line, depth),
        _ => (line, _shape[line].Count - 1 - depth),
    };

    /// <summary>
    /// Entries outside the table read as empty, which covers rows shorter than the first.
    /// </summary>
    private bool Filled(int line, int depth)
    {
        var (i, j) = Entry(line, depth);
        return i >= 0 && i < Rows && j >= 0 && j < _shape[i].Count && _shape[i][j];
    }

    private int FarthestFilled(int line)
    {
        for (var depth = Depth(line) - 1; depth >= 0; depth--)
        {
            if (Filled(line, depth))
            {
                return depth;
            }
        }
        return -1;
    }

    private int NearestFilled(int line)
    {
        for (var depth = 0; depth < Depth(line); depth++)
        {
            if (Filled(line, depth))
            {
                return depth;
            }
        }
        return -1;
    }

    private int ExitCoordinate(int line, int depth)
    {
        var (i, j) = Entry(line, depth);
        return Vertical ? _origin.Y + i : _origin.X + j;
    }

    private Vector2Int Cell(int line, int depth)
    {
        var (i, j) = Entry(line, depth);
        return new Vector2Int(_origin.X + j, _origin.Y + i);
    }

    private Vector2Int At(int spanCoordinate, int exitCoordinate) =>
        Vertical ? new Vector2Int(spanCoordinate, exitCoordinate) : new Vector2Int(exitCoordinate, spanCoordinate);
}
