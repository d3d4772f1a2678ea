using Tintora.Board.Borders;
using Tintora.Level;

namespace Tintora.Tests.Game.Level;

/// <summary>Small level records for tests, drawn as the player sees the board: top row first.</summary>
internal static class LevelBuilder
{
    /// <summary>'.' open, '#' hole, 'B' blocker cell, 'r' red and 'b' blue colour tiles, '?' a missing entry.</summary>
    public static TintoraLevelData Grid(params string[] rowsTopFirst)
    {
        var rows = rowsTopFirst.Reverse().Select(line => new TileRow { Tiles = [.. line.Select(Tile)] }).ToList();
        return new TintoraLevelData
        {
            LevelId = 7,
            // A time like the shipped levels', so the star timer runs as in a real level.
            LevelTime = 120f,
            BoardGenerationData = new BoardGenerationData { TilesData = new TileFactoryData { Tiles = rows } },
        };
    }

    public static BaseTileCreationData Tile(char c) => c switch
    {
        '.' => new OpenTileCreationData(),
        '#' => new UnAvailableTileCreationData(),
        'B' => new BlockerTileCreationData(),
        'r' => new ColorRestrictedTileCreationData { Color = GameColors.Red },
        'b' => new ColorRestrictedTileCreationData { Color = GameColors.Blue },
        '?' => null!,
        _ => throw new ArgumentException($"No tile for '{c}'."),
    };

    public static BlockData Block(BlockShapeType shape, int column, int row, params GameColors[] colors) => new()
    {
        ShapeType = shape,
        TilePosition = new Vector2Int(column, row),
        Colors = colors.Length == 0 ? [GameColors.Red] : colors,
    };

    public static ExitGateCreationData Gate(Directions direction, int column, int row, int size = 1, GameColors color = GameColors.Red) => new()
    {
        Direction = direction,
        TilePosition = new Vector2Int(column, row),
        Size = size,
        Color = color,
    };

    public static TintoraLevelData With(this TintoraLevelData level, params BlockData[] blocks)
    {
        level.BoardGenerationData.BlocksCreationData.Blocks = [.. level.BoardGenerationData.BlocksCreationData.Blocks, .. blocks];
        return level;
    }

    public static TintoraLevelData With(this TintoraLevelData level, params ExitGateCreationData[] gates)
    {
        level.BoardGenerationData.ExitGatesData.Gates = [.. level.BoardGenerationData.ExitGatesData.Gates, .. gates];
        return level;
    }

    /// <summary>Fills the rim from the tiles and gates, as the level tools do.</summary>
    public static TintoraLevelData WithRim(this TintoraLevelData level)
    {
        level.BoardGenerationData.BordersCreationData = new BorderFactoryDataGenerator().Create(level.BoardGenerationData);
        return level;
    }

    public static IReadOnlyList<IReadOnlyList<bool>>? ShippedShapes(BlockShapeType shape) =>
        ShippedBoardContent.GameConfigs.BlockSystemConfigs.GetAuthoredShapeTable(shape);
}
