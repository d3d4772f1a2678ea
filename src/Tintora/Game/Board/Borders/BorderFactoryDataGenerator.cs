using Tintora.Level;

namespace Tintora.Board.Borders;

/// <summary>
/// Computes a level's rim from its tile rows and gates: outer corners round board cells, inner corners stand in holes
/// where two board edges meet, walls run along every board edge that faces the outside or a hole and carries no gate.
/// Blocker cells count as board cells. Run by the level tools when a level is built, never while it is played.
/// </summary>
public sealed partial class BorderFactoryDataGenerator
{
    private TileFactoryData _tileData = new();
    private ExitGatesFactoryData _exitGateData = new();
    private int _rows;
    private int _columns;

    /// <summary>The rim of <paramref name="board"/>: every cell, row 0 first and column 0 first, its corners then its walls.</summary>
    /// <exception cref="ArgumentException">The tile data has no rows.</exception>
    public BordersFactoryData Create(BoardGenerationData board)
    {
        ArgumentNullException.ThrowIfNull(board);
        _tileData = board.TilesData ?? throw new ArgumentException("The board has no tile data.", nameof(board));
        _exitGateData = board.ExitGatesData ?? new ExitGatesFactoryData();
        if (_tileData.Tiles.Count == 0)
        {
            throw new ArgumentException("A rim needs at least one tile row.", nameof(board));
        }
        _rows = _tileData.RowCount;
        _columns = _tileData.ColumnCount;
        var data = new List<BaseBorderCreationData>();
        for (var row = 0; row < _rows; row++)
        {
            for (var column = 0; column < _columns; column++)
            {
                CreateCorners(row, column, data);
                CreateWalls(row, column, data);
            }
        }
        return new BordersFactoryData { Data = [.. data] };
    }

    private void CreateCorners(int r, int c, List<BaseBorderCreationData> list)
    {
        if (CanCreateOuterCorner(r, c, Directions.Up, Directions.Right))
        {
            list.Add(Corner(r, c, Directions.Right, Directions.Up, false, HaveGate(r, c, Directions.Up), HaveGate(r, c, Directions.Right)));
        }
        if (CanCreateOuterCorner(r, c, Directions.Up, Directions.Left))
        {
            list.Add(Corner(r, c, Directions.Left, Directions.Up, false, HaveGate(r, c, Directions.Left), HaveGate(r, c, Directions.Up)));
        }
        if (CanCreateOuterCorner(r, c, Directions.Down, Directions.Right))
        {
            list.Add(Corner(r, c, Directions.Right, Directions.Down, false, HaveGate(r, c, Directions.Down), HaveGate(r, c, Directions.Right)));
        }
        if (CanCreateOuterCorner(r, c, Directions.Down, Directions.Left))
        {
            list.Add(Corner(r, c, Directions.Left, Directions.Down, false, HaveGate(r, c, Directions.Left), HaveGate(r, c, Directions.Down)));
        }
        foreach (var (vertical, horizontal) in new[] { (Directions.Up, Directions.Right), (Directions.Up, Directions.Left), (Directions.Down, Directions.Right), (Directions.Down, Directions.Left) })
        {
            if (CanCreateInnerCorner(r, c, vertical, horizontal))
            {
                list.Add(Corner(r, c, horizontal, vertical, true, false, false));
            }
        }
    }

    private void CreateWalls(int r, int c, List<BaseBorderCreationData> list)
    {
        foreach (var d in new[] { Directions.Up, Directions.Down, Directions.Right, Directions.Left })
        {
            if (CanCreateWall(r, c, d))
            {
                list.Add(Wall(r, c, d));
            }
        }
    }

    private static CornerCreationData Corner(int r, int c, Directions horizontal, Directions vertical, bool inside, bool edge1, bool edge2) => new()
    {
        TilePosition = new Vector2Int(c, r),
        HorizontalDirection = horizontal,
        VerticalDirection = vertical,
        Inside = inside,
        ShowEdge1 = edge1,
        ShowEdge2 = edge2,
    };

    /// <summary>
    /// A wall along side <paramref name="d"/> of (r, c). Each end is cut where the hole beyond has an inner corner
    /// there or a gate stands across it; the edge cap shows where a gate is next to the wall's end.
    /// </summary>
    private WallCreationData Wall(int r, int c, Directions d)
    {
        // N: the cell beyond the wall. Ends run along the wall: toward lower column or row (edge 1), higher (edge 2).
        var (nr, nc) = Step(r, c, d);
        var (along1, along2) = d is Directions.Up or Directions.Down ? (Directions.Left, Directions.Right) : (Directions.Down, Directions.Up);
        var back = d.Opposite();
        bool Cut(Directions end, out bool innerCorner)
        {
            var (dr, dc) = Step(nr, nc, end);
            innerCorner = InnerCornerAt(nr, nc, back, end);
            return innerCorner || HaveGate(dr, dc, end.Opposite());
        }
        bool Edge(Directions end)
        {
            var (er, ec) = Step(r, c, end);
            var (dr, dc) = Step(nr, nc, end);
            return HaveGate(er, ec, d) || HaveGate(dr, dc, end.Opposite());
        }
        var cut1 = Cut(along1, out var inner1);
        var cut2 = Cut(along2, out var inner2);
        var isShort = cut1 || cut2;
        return new WallCreationData
        {
            TilePosition = new Vector2Int(c, r),
            Direction = d,
            Short = isShort,
            ShortWallAlignment = (cut1, cut2) switch
            {
                (true, true) => ShortWallAlignment.Middle,
                (true, false) => ShortWallAlignment.Edge2,
                _ => ShortWallAlignment.Edge1,
            },
            IsGatePerp = isShort && !inner1 && !inner2,
            ShowEdge1 = Edge(along1),
            ShowEdge2 = Edge(along2),
        };
    }

    /// <summary>The inner corner of hole (r, c) whose sides point toward <paramref name="toWall"/> and <paramref name="toEnd"/>.</summary>
    private bool InnerCornerAt(int r, int c, Directions toWall, Directions toEnd) =>
        toWall is Directions.Up or Directions.Down
            ? CanCreateInnerCorner(r, c, toWall, toEnd)
            : CanCreateInnerCorner(r, c, toEnd, toWall);
}
