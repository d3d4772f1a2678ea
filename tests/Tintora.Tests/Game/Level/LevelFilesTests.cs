/*
 * Runs the level file tools against real files: checking a folder, filling in a missing rim and
 * building a loader from a content folder. The tests that need their own records save them with
 * the writer, or as raw text where the JSON must be broken, in a temporary folder, then look at
 * the results and at what is left on disk. Two tests read the shipped content instead, to tie the
 * tools to the data the game uses.
 */
using Tintora.Level;
using Tintora.Level.Loading;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Level;

public sealed class LevelFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the new GUID gives every test its
    /// own folder and Dispose removes only that one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tintora-levels-" + Guid.NewGuid().ToString("N"));
    private readonly LevelRecordLoader _loader = new(ShippedShapes);
    private readonly LevelRecordWriter _writer = new();

    public LevelFilesTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Checking_a_folder_reports_every_level_file_and_each_problem_but_skips_solutions()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "b"));
        _writer.WriteFile(Grid("..").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Down, 0, 0)).WithRim(), Path.Combine(_folder, "a.json"));
        // One block stands on the hole in column 0 and the other in column 5 of a two-column
        // board, which makes the two errors; the missing rim makes the one warning.
        _writer.WriteFile(Grid("#.").With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 5, 0)), Path.Combine(_folder, "b", "c.json"));
        File.WriteAllText(Path.Combine(_folder, "a.solution.json"), "{\"drags\": []}");
        // The text stops after a key, so it cannot be parsed; the check must report that as this
        // file's result and still return the others.
        File.WriteAllText(Path.Combine(_folder, "broken.json"), "{ \"LevelId\": ");

        var results = LevelFiles.CheckFolder(_folder, _loader);

        Assert.Equal(["a.json", "b/c.json", "broken.json"], results.Select(r => Path.GetRelativePath(_folder, r.File).Replace('\\', '/')));
        Assert.True(results[0].IsValid);
        Assert.Empty(results[0].Problems);
        Assert.False(results[1].IsValid);
        Assert.Equal(2, results[1].Errors.Count());
        Assert.Single(results[1].Warnings);
        Assert.False(results[2].IsValid);
        var described = LevelFiles.Describe(results[1], results[1].Errors.First());
        Assert.StartsWith(results[1].File + ": BoardGenerationData.BlocksCreationData.Blocks[0].TilePosition (line ", described);
    }

    [Fact]
    public void Filling_the_borders_writes_the_generated_rim_and_keeps_the_rest_of_the_record()
    {
        var file = Path.Combine(_folder, "bare.json");
        // The hole at the top right cuts a notch into the board, and the notch yields the inside
        // corner looked for below.
        var level = Grid(".#", "..").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Down, 1, 0));
        level.LevelTime = 42f;
        _writer.WriteFile(level, file);

        var result = LevelLoaderForBoard.FillBorders(file, _loader, _writer);

        Assert.True(result.IsValid);
        Assert.Empty(result.Problems);
        var written = _loader.Load(file);
        Assert.Equal(42f, written.LevelTime);
        var expected = level.WithRim().BoardGenerationData.BordersCreationData.Data;
        Assert.Equal(expected.Length, written.BoardGenerationData.BordersCreationData.Data.Length);
        Assert.Contains(written.BoardGenerationData.BordersCreationData.Data, b => b is CornerCreationData { Inside: true });
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void A_broken_record_is_left_untouched_by_the_border_filler()
    {
        var file = Path.Combine(_folder, "bad.json");
        _writer.WriteFile(Grid("#.").With(Block(BlockShapeType.Square_1x1, 0, 0)), file);
        var before = File.ReadAllText(file);

        var result = LevelLoaderForBoard.FillBorders(file, _loader, _writer);

        Assert.False(result.IsValid);
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void The_shipped_sample_levels_are_valid()
    {
        var shipped = Path.Combine(KitHost.ShippedContent, "Levels");
        var results = LevelFiles.CheckFolder(shipped, LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs));

        // Assert.All passes on an empty list, so without this line an empty folder would count as
        // success.
        Assert.NotEmpty(results);
        Assert.All(results, r => Assert.True(r.IsValid && r.Problems.Count == 0, string.Join("\n", r.Problems)));
    }

    [Fact]
    public void The_tools_shape_tables_are_the_ones_the_game_checks_levels_against()
    {
        var tools = LevelShapeTables.Load(KitHost.ShippedContent);
        var game = ShippedBoardContent.GameConfigs.BlockSystemConfigs;

        Assert.NotEmpty(tools.BlockShapes);
        foreach (var shape in Enum.GetValues<BlockShapeType>())
        {
            // A shape without a table gives null on both sides, which compares as equal.
            Assert.Equal(game.GetAuthoredShapeTable(shape)?.Select(row => row.ToArray()), tools.Get(shape)?.Select(row => row.ToArray()));
        }
    }

    [Fact]
    public void A_content_folder_without_a_block_configuration_gives_no_loader_and_says_why()
    {
        using var errors = new StringWriter();

        Assert.Null(LevelFiles.CreateLoader(_folder, errors));
        Assert.Contains("BlockSystemConfigs.json", errors.ToString());
        Assert.Contains("no such file", errors.ToString());
    }
}
