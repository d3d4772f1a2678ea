/*
 * Supplies the data types and JSON text that the asset tests read. The types differ in what a
 * reader must handle: defaults, private and get-only members, enumerations, nested records,
 * structs and abstract entries. AssetFixtures adds the registry that maps kind names to tile
 * classes and builds level files whose tiles use those names.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

// Small data types shaped like the game's configuration assets and level records.
// Their fields are set by the reader, which the compiler cannot see.
#pragma warning disable CS0649

internal enum TileColor
{
    Red,
    Green,
    Blue,
}

/// <summary>
/// The values are single bits, so 5 means Left and Up, while 8 matches no member.
/// </summary>
[Flags]
internal enum Sides
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 4,
}

internal sealed class Inner
{
    public int Depth;
    public int Width;
}

/// <summary>
/// Defaults differ from what the types alone would give, so a test can tell a value that was kept
/// from one that was reset.
/// </summary>
internal sealed class Tuning
{
    public int Lives = 5;
    public List<string> Tags = ["base"];
    public Inner Nested = new() { Depth = 3, Width = 2 };
    public TileColor Color = TileColor.Green;
    public Sides Open = Sides.None;
    public Palette? Palette;

    /// <summary>
    /// The marker lets the reader fill this private field under the name "_title"; _hidden has no
    /// marker and is refused.
    /// </summary>
    [Serialized]
    private string _title = "Default";

    private int _hidden = 1;

    public float Speed { get; set; } = 1.5f;

    public string Title => _title;

    public int Hidden => _hidden;
}

internal sealed class Palette
{
    public string Name = "plain";
}

internal sealed class Theme
{
    public string Name = "";
    public Palette? Palette;
    public Theme? Other;
}

/// <summary>
/// Being abstract, it cannot be created directly, so an entry must name a registered kind.
/// </summary>
internal abstract class TileData
{
}

internal sealed class OpenTile : TileData
{
}

internal sealed class ColorTile : TileData
{
    public TileColor Color;
}

internal sealed class TileRow
{
    public List<TileData> Tiles = [];
}

internal sealed class TilesData
{
    public List<TileRow> Tiles = [];
}

internal sealed class BoardData
{
    public TilesData TilesData = new();
}

internal struct GridPosition
{
    public int x;
    public int y;
}

internal sealed class LevelData
{
    public int LevelId;
    public BoardData BoardGenerationData = new();
    /// <summary>
    /// The non-zero start shows whether a file that gives only one coordinate keeps the other.
    /// </summary>
    public GridPosition Start = new() { x = 4, y = 4 };
    public GridPosition? Goal;
    public List<GridPosition> Exits = [];
}

internal static class AssetFixtures
{
    public static KindRegistry TileKinds()
    {
        var kinds = new KindRegistry();
        // Error messages list the kinds in this order, OpenTile and then ColorTile.
        kinds.Register<TileData, OpenTile>("OpenTile");
        kinds.Register<TileData, ColorTile>("ColorTile");
        return kinds;
    }

    /// <summary>A level of <paramref name="rows"/> × <paramref name="columns"/> open tiles, with one entry replaced.</summary>
    public static string Level(int rows, int columns, (int Row, int Column, string Json)? replaced = null)
    {
        var rowTexts = new List<string>();
        for (var r = 0; r < rows; r++)
        {
            var tiles = new List<string>();
            for (var c = 0; c < columns; c++)
            {
                // Row and column count from zero, so (1, 2) replaces the third tile of the second
                // row.
                tiles.Add(replaced is { } at && at.Row == r && at.Column == c ? at.Json : """{"$kind": "OpenTile"}""");
            }
            rowTexts.Add($$"""{"Tiles": [{{string.Join(", ", tiles)}}]}""");
        }
        return $$"""
            {
              "LevelId": 7,
              "BoardGenerationData": { "TilesData": { "Tiles": [
                {{string.Join(",\n    ", rowTexts)}}
              ] } }
            }
            """;
    }
}
