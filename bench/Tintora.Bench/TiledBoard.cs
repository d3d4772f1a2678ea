using Tintora.Board.Borders;
using Tintora.Level;
using Tintora.Level.Loading;

namespace Tintora.Bench;

/// <summary>
/// A board made of copies of one shipped level laid side by side, so the work grows by a known factor: a factor of
/// 4 is two copies by two, 64 eight by eight. Gates stay only where they face the outside of the whole board, and
/// the rim is generated for the whole as the level tools do.
/// </summary>
public static class TiledBoard
{
    /// <summary>The biggest shipped level (10 × 12 cells, 25 blocks).</summary>
    public const string SourceLevel = "Levels/Main/level-40.json";

    public static TintoraLevelData Build(string contentRoot, int factor)
    {
        var side = (int)Math.Round(Math.Sqrt(factor));
        if (side * side != factor)
        {
            throw new ArgumentOutOfRangeException(nameof(factor), factor, "The factor must be a square (1, 4, 16, 64 …).");
        }
        var loader = LevelFiles.CreateLoader(contentRoot, Console.Error) ?? throw new InvalidOperationException("No block configuration.");
        var file = Path.Combine(contentRoot, SourceLevel);
        var first = loader.Load(file);
        var columns = first.BoardGenerationData.TilesData.Tiles[0].Tiles.Count;
        var rows = first.BoardGenerationData.TilesData.Tiles.Count;
        var tiles = Enumerable.Range(0, rows * side).Select(_ => new TileRow()).ToList();
        var blocks = new List<BlockData>();
        var gates = new List<ExitGateCreationData>();
        for (var cy = 0; cy < side; cy++)
        {
            for (var cx = 0; cx < side; cx++)
            {
                // A fresh read per copy, so no two copies share a record.
                var copy = loader.Load(file).BoardGenerationData;
                var offset = new Vector2Int(cx * columns, cy * rows);
                for (var r = 0; r < rows; r++)
                {
                    tiles[(cy * rows) + r].Tiles.AddRange(copy.TilesData.Tiles[r].Tiles);
                }
                foreach (var block in copy.BlocksCreationData.Blocks)
                {
                    Shift(block, offset, (blocks.Count + 1) * 1000);
                    blocks.Add(block);
                }
                foreach (var gate in copy.ExitGatesData.Gates)
                {
                    if (FacesOutside(gate.Direction, cx, cy, side))
                    {
                        gate.TilePosition += offset;
                        gates.Add(gate);
                    }
                }
            }
        }
        first.BoardGenerationData.TilesData = new TileFactoryData { Tiles = tiles };
        first.BoardGenerationData.BlocksCreationData = new BlocksCreationData { Blocks = [.. blocks] };
        first.BoardGenerationData.ExitGatesData = new ExitGatesFactoryData
        {
            BlockerMovementDirection = first.BoardGenerationData.ExitGatesData.BlockerMovementDirection,
            Gates = [.. gates],
        };
        first.BoardGenerationData.BordersCreationData = new BorderFactoryDataGenerator().Create(first.BoardGenerationData);
        return first;
    }

    private static void Shift(BlockData block, Vector2Int offset, int idBase)
    {
        block.TilePosition += offset;
        block.EditorId += idBase;
        foreach (var child in block.Children)
        {
            Shift(child, offset, idBase);
        }
    }

    private static bool FacesOutside(Directions direction, int cx, int cy, int side) => direction switch
    {
        Directions.Left => cx == 0,
        Directions.Right => cx == side - 1,
        Directions.Down => cy == 0,
        Directions.Up => cy == side - 1,
        _ => false,
    };
}
