/*
 * Checks the JSON form of a level record from both sides: what the writer puts out and what the
 * loader accepts or refuses. Most tests write a record built in memory, change the text or its
 * parsed tree to plant one oddity, and read it back. Read either returns the record or throws an
 * AssetLoadException whose JsonPath names the entry at fault, so the tests compare paths as well
 * as messages. A fixture file covers loading from disk.
 */
using Engine.Assets;
using Newtonsoft.Json.Linq;
using Tintora.Level;
using Tintora.Level.Loading;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Level;

public sealed class LevelRecordRoundTripTests
{
    private readonly LevelRecordLoader _loader = new(ShippedShapes);
    private readonly LevelRecordWriter _writer = new();

    /// <summary>Every tile kind, both border kinds, a group with counter keys and a crate with a hidden block.</summary>
    private static TintoraLevelData Showcase()
    {
        // The group's own cell (0, 0) is a blocker tile, yet the record loads, because this shape
        // has no cells of its own; only the members in columns 1 and 3 take up room. The bracket
        // key refers to those members by their editor ids, 11 and 12.
        var group = Block(BlockShapeType.ConnectedBlock_1, 0, 0, GameColors.Grey);
        group.EditorId = 10;
        group.ConnectionData = new BlockConnectionData
        {
            EstablishConnection = true,
            ConnectedBlocks = [Member(BlockShapeType.Square_1x1, 1, 0, 11), Member(BlockShapeType.Rectangle_1x2, 3, 0, 12)],
            CounterBrackets = [new CounterBracketKey { BlockAEditorId = 11, BlockBEditorId = 12, BracketAmount = 3 }],
        };
        // The crate covers columns 3 and 4 of rows 2 and 3, so the hidden block at (4, 3) lies
        // under it, as the validator demands. A double layer needs two colours, hence blue and
        // green.
        var crate = Block(BlockShapeType.Square_2x2, 3, 2, GameColors.Blue, GameColors.Green);
        crate.LayerType = BlockLayerType.Double;
        crate.ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.BreakOnExit, ExitsRequired = 2 };
        crate.ConnectionData.ConnectedBlocks = [Block(BlockShapeType.Square_1x1, 4, 3, GameColors.Pink)];
        // The first string is the top row and the last one is row 0, so the blocker is
        // Tiles[0].Tiles[0] and the red tile is Tiles[3].Tiles[2].
        var level = Grid(
                "..r..",
                ".....",
                "..#..",
                "B....")
            .With(group, crate)
            .With(Gate(Directions.Down, 1, 0, 2, GameColors.Red), Gate(Directions.Right, 4, 1, 1, GameColors.Blue));
        level.BoardGenerationData.ExitGatesData.Gates[1].OpeningType = ExitGateOpeningType.Frozen;
        level.BoardGenerationData.ExitGatesData.Gates[1].BlocksNeeded = 2;
        level.BoardGenerationData.ExitGatesData.BlockerMovementDirection = BlockerMovementDirection.AntiClockwise;
        level.LevelTime = 75.5f;
        level.Difficulty = QVKit.Level.LevelDifficultyType.Hard;
        return level.WithRim();

        static BlockData Member(BlockShapeType shape, int x, int y, int id)
        {
            var member = Block(shape, x, y, GameColors.Orange);
            member.EditorId = id;
            return member;
        }
    }

    [Fact]
    public void A_record_with_every_kind_a_group_and_a_crate_survives_a_round_trip()
    {
        var original = Showcase();
        var text = _writer.Write(original);

        var read = _loader.Read(text, "showcase.json");

        // Equal text shows that reading lost nothing the writer puts out. A value the writer left
        // out would be missing from both texts, so the checks below look at the objects
        // themselves.
        Assert.Equal(text, _writer.Write(read));
        var tiles = read.BoardGenerationData.TilesData;
        Assert.IsType<BlockerTileCreationData>(tiles.Tiles[0].Tiles[0]);
        Assert.IsType<UnAvailableTileCreationData>(tiles.Tiles[1].Tiles[2]);
        Assert.Equal(GameColors.Red, Assert.IsType<ColorRestrictedTileCreationData>(tiles.Tiles[3].Tiles[2]).Color);
        Assert.IsType<OpenTileCreationData>(tiles.Tiles[3].Tiles[0]);
        var borders = read.BoardGenerationData.BordersCreationData.Data;
        Assert.Contains(borders, b => b is WallCreationData);
        Assert.Contains(borders, b => b is CornerCreationData { Inside: true });
        Assert.Equal(original.BoardGenerationData.BordersCreationData.Data.Select(b => b.GetType()), borders.Select(b => b.GetType()));
        var group = read.BoardGenerationData.BlocksCreationData.Blocks[0];
        // IsGroup is not stored in the file, so a true value here has to follow from the data that
        // was read.
        Assert.True(group.IsGroup);
        var bracket = Assert.Single(group.ConnectionData.CounterBrackets);
        Assert.Equal((11, 12, 3), (bracket.BlockAEditorId, bracket.BlockBEditorId, bracket.BracketAmount));
        var crate = read.BoardGenerationData.BlocksCreationData.Blocks[1];
        Assert.Equal([GameColors.Blue, GameColors.Green], crate.Colors);
        Assert.Equal(new Vector2Int(4, 3), Assert.Single(crate.Children).TilePosition);
        Assert.Equal(2, read.BoardGenerationData.ExitGatesData.Gates[0].Size);
        Assert.Equal(75.5f, read.LevelTime);
    }

    [Fact]
    public void The_writer_names_kinds_and_enumerations_and_the_cell_as_x_and_y()
    {
        var text = _writer.Write(Showcase());

        Assert.Contains("\"$kind\": \"BlockerTileCreationData\"", text);
        Assert.Contains("\"$kind\": \"CornerCreationData\"", text);
        Assert.Contains("\"Direction\": \"Down\"", text);
        // This is the crate's cell, column first. The next line pins a key that starts with a
        // small letter, unlike the property BracketAmount.
        Assert.Contains("\"TilePosition\": {\"x\": 3, \"y\": 2}", text);
        Assert.Contains("\"bracketAmount\": 3", text);
        Assert.DoesNotContain("RowCount", text);
        Assert.DoesNotContain("IsGroup", text);
    }

    [Theory]
    [InlineData("{\"$kind\": \"GlassTileCreationData\"}", "unknown kind")]
    [InlineData("{\"Id\": 4}", "missing \"$kind\"")]
    public void A_tile_of_an_unknown_or_missing_kind_is_refused_naming_the_entry(string tile, string problem)
    {
        var root = JObject.Parse(_writer.Write(Grid("...", "...").WithRim()));
        // Only the last tile of the top row is swapped, so the error has to carry this same path.
        root.SelectToken("BoardGenerationData.TilesData.Tiles[1].Tiles[2]")!.Replace(JToken.Parse(tile));
        var text = root.ToString();

        var error = Assert.Throws<AssetLoadException>(() => _loader.Read(text, "bad-kind.json"));

        Assert.Equal("bad-kind.json", error.File);
        Assert.Equal("BoardGenerationData.TilesData.Tiles[1].Tiles[2]", error.JsonPath);
        Assert.Contains(problem, error.Message);
        // The refusal also lists the kinds that would have been accepted.
        Assert.Contains("OpenTileCreationData", error.Problem);
    }

    [Fact]
    public void A_border_of_an_unknown_kind_is_refused_naming_the_entry()
    {
        // Every wall is renamed, so the first one in the list is refused. On a one-cell board that
        // is index 4, since the four entries before it are not walls.
        var text = _writer.Write(Grid(".").WithRim()).Replace("\"$kind\": \"WallCreationData\"", "\"$kind\": \"FenceCreationData\"");

        var error = Assert.Throws<AssetLoadException>(() => _loader.Read(text, "fence.json"));

        Assert.Equal("BoardGenerationData.BordersCreationData.Data[4]", error.JsonPath);
    }

    [Theory]
    [InlineData("\"Direction\": \"Down\"", "\"Direction\": 3", true)]
    [InlineData("\"Direction\": \"Down\"", "\"Direction\": \"down\"", false)]
    [InlineData("\"Direction\": \"Down\"", "\"Direction\": 9", false)]
    [InlineData("\"Size\": 1", "\"Size\": 1, \"Width\": 1", false)]
    public void Enumerations_read_by_name_or_number_and_nothing_else_passes(string from, string to, bool loads)
    {
        // Replace changes every match, including any rim wall with the same direction, and the
        // gate must still be the entry that is refused first. The number 3 reads as Down, while a
        // name in the wrong case, an undefined number and an unknown member all fail.
        var text = _writer.Write(Grid("..").With(Gate(Directions.Down, 0, 0)).WithRim()).Replace(from, to);

        if (loads)
        {
            Assert.Equal(Directions.Down, _loader.Read(text, "gate.json").BoardGenerationData.ExitGatesData.Gates[0].Direction);
        }
        else
        {
            var error = Assert.Throws<AssetLoadException>(() => _loader.Read(text, "gate.json"));
            Assert.StartsWith("BoardGenerationData.ExitGatesData.Gates[0]", error.JsonPath);
        }
    }

    [Fact]
    public void The_example_of_the_level_format_loads_as_written()
    {
        var level = _loader.Load(Path.Combine(AppContext.BaseDirectory, "Game", "Level", "Fixtures", "format-example.json"));

        Assert.Equal(QVKit.Frame.GameType.Tintora, level.GameType);
        Assert.Equal(3, level.BoardGenerationData.TilesData.ColumnCount);
        Assert.Equal(BlockShapeType.Square_1x1, Assert.Single(level.BoardGenerationData.BlocksCreationData.Blocks).ShapeType);
        Assert.Equal(15, level.BoardGenerationData.BordersCreationData.Data.Length);
        // The example's rim is what the border generator makes of its board.
        var generated = new Tintora.Board.Borders.BorderFactoryDataGenerator().Create(level.BoardGenerationData);
        var writer = new LevelRecordWriter();
        // The copy goes through text so that swapping its border leaves the loaded level alone.
        // Comparing the written texts then covers the order of the rim pieces as well as their
        // values.
        var regenerated = _loader.Read(_writer.Write(level), "copy.json");
        regenerated.BoardGenerationData.BordersCreationData = generated;
        Assert.Equal(writer.Write(level), writer.Write(regenerated));
    }

    [Fact]
    public void A_file_records_its_game_as_this_one_whatever_it_says()
    {
        // The file claims another game, and the loader must set its own value over it instead of
        // refusing the record.
        var text = _writer.Write(Grid(".").WithRim()).Replace("\"GameType\": \"Tintora\"", "\"GameType\": \"TestGame\"");

        Assert.Equal(QVKit.Frame.GameType.Tintora, _loader.Read(text, "other.json").GameType);
    }
}
