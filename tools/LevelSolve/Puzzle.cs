using Tintora.Board.Blocks;
using Tintora.Board.ExitGates;
using Tintora.Level;

namespace LevelSolve;

/// <summary>
/// A level reduced to what decides whether it can be finished: the cells blocks may stand on, each block's shape,
/// colours, texture and axes, and each gate's cells. The exit test is the game's own gate geometry.
/// </summary>
internal sealed class Puzzle
{
    public Puzzle(TintoraLevelData level, BlockSystemConfigs configs)
    {
        var tiles = level.BoardGenerationData.TilesData;
        Rows = tiles.RowCount;
        Columns = tiles.ColumnCount;
        Cells = new CellKind[Rows * Columns];
        CellColors = new GameColors[Rows * Columns];
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var entry = tiles.GetEntry(r, c);
                Cells[Index(c, r)] = entry switch
                {
                    OpenTileCreationData => CellKind.Open,
                    ColorRestrictedTileCreationData => CellKind.Colored,
                    _ => CellKind.Closed,
                };
                if (entry is ColorRestrictedTileCreationData colored)
                {
                    CellColors[Index(c, r)] = colored.Color;
                }
            }
        }
        Blocks = [.. level.BoardGenerationData.BlocksCreationData.Blocks.Select((b, i) => new PuzzleBlock(i, b, configs))];
        Gates = [.. level.BoardGenerationData.ExitGatesData.Gates.Select(g => new PuzzleGate(g))];
    }

    public int Rows { get; }

    public int Columns { get; }

    public CellKind[] Cells { get; }

    public GameColors[] CellColors { get; }

    public IReadOnlyList<PuzzleBlock> Blocks { get; }

    public IReadOnlyList<PuzzleGate> Gates { get; }

    public int Index(int column, int row) => (row * Columns) + column;

    public bool HasTile(int column, int row) =>
        column >= 0 && row >= 0 && column < Columns && row < Rows && Cells[Index(column, row)] != CellKind.Closed;

    /// <summary>May the block, in colour <paramref name="color"/>, stand on every cell of its shape at (x, y)?</summary>
    public bool Fits(PuzzleBlock block, int x, int y, GameColors color, int[] occupancy)
    {
        foreach (var (dx, dy) in block.Cells)
        {
            int c = x + dx, r = y + dy;
            if (!HasTile(c, r))
            {
                return false;
            }
            var i = Index(c, r);
            if (occupancy[i] >= 0 && occupancy[i] != block.Index)
            {
                return false;
            }
            if (Cells[i] == CellKind.Colored && CellColors[i] != color)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Would the block leave through some gate standing at (x, y) in colour <paramref name="color"/>?</summary>
    public bool CanExit(PuzzleBlock block, int x, int y, GameColors color, int[] occupancy)
    {
        foreach (var gate in Gates)
        {
            if (gate.Color != color || (block.Texture != BlockTextureType.None && block.Texture != gate.Texture))
            {
                continue;
            }
            var geometry = new GateGeometry(gate.Direction, gate.Cells, block.ShapeTable, new Vector2Int(x, y));
            if (geometry.CanExit(cells => cells.Count > 0 && cells.Any(cell => IsObstructed(cell, block.Index, occupancy))))
            {
                return true;
            }
        }
        return false;
    }

    private bool IsObstructed(Vector2Int cell, int blockIndex, int[] occupancy) =>
        !HasTile(cell.X, cell.Y) || (occupancy[Index(cell.X, cell.Y)] is var o && o >= 0 && o != blockIndex);
}

internal enum CellKind
{
    Closed,
    Open,
    Colored,
}

internal sealed class PuzzleBlock
{
    public PuzzleBlock(int index, BlockData data, BlockSystemConfigs configs)
    {
        Index = index;
        var table = configs.GetAuthoredShapeTable(data.ShapeType) ?? throw new InvalidDataException($"no shape {data.ShapeType}");
        ShapeTable = [.. table.Select(row => row.ToList())];
        Cells = [.. ShapeTable.SelectMany((row, i) => row.Select((on, j) => (on, j, i))).Where(t => t.on).Select(t => (t.j, t.i))];
        Colors = data.Colors;
        Texture = data.TextureType;
        Movement = data.MovementType;
        Start = data.TilePosition;
    }

    public int Index { get; }

    public List<List<bool>> ShapeTable { get; }

    /// <summary>The shape's cells as (column, row) offsets from entry [0][0].</summary>
    public (int Dx, int Dy)[] Cells { get; }

    /// <summary>Outer layer first.</summary>
    public GameColors[] Colors { get; }

    public BlockTextureType Texture { get; }

    public BlockMovementType Movement { get; }

    public Vector2Int Start { get; }

    /// <summary>The colour shown with <paramref name="layers"/> layers left.</summary>
    public GameColors ColorWith(int layers) => Colors[Colors.Length - layers];
}

internal sealed class PuzzleGate
{
    public PuzzleGate(ExitGateCreationData data)
    {
        Direction = data.Direction;
        Color = data.Color;
        Texture = data.TextureType;
        var vertical = data.Direction is Directions.Up or Directions.Down;
        Cells = [.. Enumerable.Range(0, data.Size).Select(i =>
            vertical ? new Vector2Int(data.TilePosition.X + i, data.TilePosition.Y) : new Vector2Int(data.TilePosition.X, data.TilePosition.Y + i))];
    }

    public Directions Direction { get; }

    public GameColors Color { get; }

    public BlockTextureType Texture { get; }

    public Vector2Int[] Cells { get; }
}
