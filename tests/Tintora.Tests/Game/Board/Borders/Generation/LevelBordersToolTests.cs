/*
 * Runs the LevelBorders command-line tool as a separate process and checks the level file it
 * rewrites, its exit code and its printed output. Each test starts from Copy, which empties the
 * rim of a shipped level, so a rim found afterwards came from the tool. Run starts the process and
 * collects both output streams; Rim and Json reload the file and turn its rim into comparable
 * text. The expected exit codes are 0 for success, 1 for a refused sheet row and 2 for a usage
 * error.
 */
using System.Diagnostics;
using Tintora.Board.Borders;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Board.Borders.Generation;

namespace Tintora.Tests.Game.Board.Borders.Generation;

/// <summary>tools/LevelBorders run as a maintainer runs it, on copies of shipped levels in a scratch folder.</summary>
public sealed class LevelBordersToolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, and the GUID gives each instance its own
    /// folder, so cases do not share files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tintora-borders-" + Guid.NewGuid().ToString("N"));
    private readonly LevelRecordLoader _loader = LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs);

    public LevelBordersToolTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A shipped level copied with an empty rim.</summary>
    private string Copy(string catalogue, string name)
    {
        var level = _loader.Load(Path.Combine(KitHost.ShippedContent, "Levels", catalogue, name + ".json"));
        level.BoardGenerationData.BordersCreationData = new BordersFactoryData();
        var path = Path.Combine(_folder, name + ".json");
        new LevelRecordWriter().WriteFile(level, path);
        return path;
    }

    private BaseBorderCreationData[] Rim(string file) => _loader.Load(file).BoardGenerationData.BordersCreationData.Data;

    /// <summary>
    /// Wraps the rim in an otherwise empty level because the writer takes whole levels. Comparing
    /// the text compares border contents rather than object references.
    /// </summary>
    private static string Json(BaseBorderCreationData[] rim) =>
        new LevelRecordWriter().Write(new TintoraLevelData { BoardGenerationData = new BoardGenerationData { BordersCreationData = new BordersFactoryData { Data = rim } } });

    [Fact]
    public void Without_the_flags_the_rim_is_the_game_generator_s_and_with_editor_rules_the_editor_s()
    {
        var plain = Copy("Main", "level-05");
        var editor = Copy("Rotating", "rotating-03");
        var overGates = Path.Combine(_folder, "over-gates.json");
        // Copied before the first run, since the tool rewrites its file in place and this copy
        // must also start with an empty rim.
        File.Copy(editor, overGates);

        Assert.Equal(0, Run(plain).Exit);
        Assert.Equal(0, Run(editor, "--editor-rules").Exit);
        Assert.Equal(0, Run(overGates, "--editor-rules", "--draw-over-gates").Exit);

        var level = _loader.Load(plain);
        Assert.Equal(Json(new BorderFactoryDataGenerator().Create(level.BoardGenerationData).Data), Json(Rim(plain)));
        var expected = _loader.Load(editor);
        // CreateBorder puts its result into the level it is given, so the expected rim is read
        // back from there.
        new EditorBorderGeneration().CreateBorder(expected);
        Assert.Equal(Json(expected.BoardGenerationData.BordersCreationData.Data), Json(Rim(editor)));
        Assert.Contains(Rim(overGates), p => p is WallCreationData { HasGate: true });
        Assert.DoesNotContain(Rim(editor), p => p is WallCreationData { HasGate: true });
    }

    [Fact]
    public void A_sheet_row_fills_id_difficulty_and_time_and_a_refused_row_leaves_the_file_as_it_was()
    {
        var file = Copy("Main", "level-05");
        var sheet = Path.Combine(_folder, "sheet.csv");
        File.WriteAllLines(sheet, ["Level,Difficulty,Time,Notes", "\"41\",\"Hard\",\"45\",\"tight, two gates\"", "x7,Hard,45"]);

        var (exit, output) = Run(file, "--sheet", sheet, "--row", "1");

        Assert.True(exit == 0, output);
        var level = _loader.Load(file);
        // Row 1 is the first line below the header. Its time of 45 is expected in the level as 90.
        Assert.Equal((41, QVKit.Level.LevelDifficultyType.Hard, 90f), (level.LevelId, level.Difficulty, level.LevelTime));
        Assert.NotEmpty(level.BoardGenerationData.BordersCreationData.Data);

        var before = File.ReadAllText(file);
        (exit, output) = Run(file, "--sheet", sheet, "--row", "2");

        Assert.Equal(1, exit);
        Assert.Contains($"{sheet} row 2: the level id \"x7\" is not a whole number", output);
        Assert.Equal(before, File.ReadAllText(file));
    }

    /// <summary>
    /// --sheet and --row need each other, and --draw-over-gates needs --editor-rules. In the last
    /// case --sheet has no value, so the next argument the tool sees is --content.
    /// </summary>
    [Theory]
    [InlineData("--draw-over-gates")]
    [InlineData("--sheet", "s.csv")]
    [InlineData("--row", "1")]
    [InlineData("--sheet")]
    public void Flags_that_do_not_go_together_are_a_usage_error(params string[] flags)
    {
        var file = Copy("Main", "level-05");
        var before = File.ReadAllText(file);

        var (exit, output) = Run(file, flags);

        Assert.Equal(2, exit);
        Assert.Contains("usage: LevelBorders", output);
        Assert.Equal(before, File.ReadAllText(file));
    }

    private static (int Exit, string Output) Run(string file, params string[] more)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "LevelBorders.dll"), file }.Concat(more).Concat(["--content", KitHost.ShippedContent]))
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs: if one pipe filled up unread, the tool
        // would block on writing and WaitForExit would not return.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult());
    }
}
