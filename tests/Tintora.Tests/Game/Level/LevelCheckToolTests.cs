/*
 * Damages copies of a shipped level in a temporary folder and checks what the level checker says
 * about them. Most tests start LevelCheck.dll as a separate process through RunLevelCheck and
 * match its exit code, its line per problem and its closing summary. Two stay in process: one
 * calls LevelFiles directly to count problems, the other walks the checker's assembly references.
 * The folder is new for each test and is deleted afterwards, so the file counts in the summaries
 * are exact.
 */
using System.Diagnostics;
using System.Reflection;
using Newtonsoft.Json.Linq;
using Tintora.Level.Loading;

namespace Tintora.Tests.Game.Level;

/// <summary>The level checker run as a maintainer runs it, over a folder of hand-broken copies of a shipped level.</summary>
public sealed class LevelCheckToolTests : IDisposable
{
    /// <summary>
    /// The GUID keeps test instances apart; a shared folder would upset the summary counts.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tintora-levelcheck-" + Guid.NewGuid().ToString("N"));
    private readonly string _sample = File.ReadAllText(Path.Combine(KitHost.ShippedContent, "Levels", "Samples", "play-test.json"));

    public LevelCheckToolTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Write(string name, Action<JObject> damage)
    {
        // Parsed anew for each file, so one file's damage cannot carry over into the next. The
        // result is written indented, which gives the reports meaningful line numbers.
        var root = JObject.Parse(_sample);
        damage(root);
        File.WriteAllText(Path.Combine(_folder, name), root.ToString());
    }

    private static JToken Board(JObject root) => root["BoardGenerationData"]!;

    /// <summary>Each broken file and the entry its report must name.</summary>
    private void WriteBrokenFolder()
    {
        // This file and the commented one must pass, so the folder mixes good levels with broken
        // ones.
        File.WriteAllText(Path.Combine(_folder, "a-good.json"), _sample);
        File.WriteAllText(Path.Combine(_folder, "comment.json"), "// made by hand\n" + _sample);
        Write("connection-null.json", r => Board(r)["BlocksCreationData"]!["Blocks"]![0]!["ConnectionData"] = JValue.CreateNull());
        Write("id-1e20.json", r => r["LevelId"] = 1e20);
        Write("gate-int-max.json", r => Board(r)["ExitGatesData"]!["Gates"]![0]!["Size"] = int.MaxValue);
        Write("time-nan.json", r => r["LevelTime"] = double.NaN);
        Write("time-negative.json", r => r["LevelTime"] = -1);
        Write("bool-text.json", r => Board(r)["ExitGatesData"]!["Gates"]![0]!["IsInitiallyOpen"] = "yes");
        // 257 rows of 256 cells make 65,792, just over the limit of 65,535, while neither side
        // looks extreme alone.
        Write("board-257x256.json", r => Board(r)["TilesData"]!["Tiles"] = new JArray(Enumerable.Range(0, 257)
            .Select(_ => new JObject { ["Tiles"] = new JArray(Enumerable.Range(0, 256).Select(_ => new JObject { ["$kind"] = "OpenTileCreationData" })) })));
        File.WriteAllText(Path.Combine(_folder, "truncated.json"), _sample[..(_sample.Length / 2)]);
    }

    [Fact]
    public void The_checker_reports_every_file_of_a_folder_whatever_one_holds_and_exits_1()
    {
        WriteBrokenFolder();

        var (exit, output) = RunLevelCheck(_folder);

        Assert.True(exit == 1, output);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Demands exactly one line per broken file, so a second problem reported for the same file
        // fails the test too.
        string Report(string file) => Assert.Single(lines, l => l.StartsWith(Path.Combine(_folder, file) + ":", StringComparison.Ordinal));
        Assert.Contains("LevelId (line 3, position ", Report("id-1e20.json"));
        Assert.Contains("ConnectionData (line ", Report("connection-null.json"));
        Assert.Contains(".Gates[0].Size (line ", Report("gate-int-max.json"));
        Assert.Contains("not 2147483647", Report("gate-int-max.json"));
        Assert.Contains("LevelTime (line ", Report("time-nan.json"));
        Assert.Contains("not NaN", Report("time-nan.json"));
        Assert.Contains("not -1", Report("time-negative.json"));
        Assert.Contains(".Gates[0].IsInitiallyOpen (line ", Report("bool-text.json"));
        Assert.Contains("at most 65,535 cells", Report("board-257x256.json"));
        Assert.Matches(@"\(line \d+, position \d+\)", Report("truncated.json"));
        Assert.DoesNotContain(lines, l => l.Contains("a-good.json", StringComparison.Ordinal) || l.Contains("comment.json", StringComparison.Ordinal));
        // Ten files were written: the good one, the commented one and eight broken ones.
        Assert.EndsWith("10 level files, 8 refused, 0 warnings.", output.TrimEnd());
    }

    /// <summary>The sample's blue block as shipped, two cells tall for its one-cell gate, or green where no gate is green.</summary>
    [Theory]
    [InlineData("a fitting gate", "Square_1x1", "Blue", null)]
    [InlineData("gates too small", "Rectangle_1x2", "Blue",
        "stuck.json: BoardGenerationData.BlocksCreationData.Blocks[1].ShapeType (line *: warning: the Blue Rectangle_1x2 block fits no gate of its colour (Right Blue gate of 1)")]
    [InlineData("no gate of that colour", "Square_1x1", "Green",
        "stuck.json: BoardGenerationData.BlocksCreationData.Blocks[1].Colors (line *: warning: the Green Square_1x1 block has no gate of its colour, so it can never leave")]
    public void The_checker_names_a_block_that_fits_no_gate_of_its_colour(string why, string shape, string colour, string? named)
    {
        Write("stuck.json", r =>
        {
            Board(r)["BlocksCreationData"]!["Blocks"]![1]!["ShapeType"] = shape;
            Board(r)["BlocksCreationData"]!["Blocks"]![1]!["Colors"] = new JArray(colour);
        });

        var (exit, output) = RunLevelCheck(_folder);

        // A warning alone leaves the exit code at 0; only a refused file turns it into 1.
        Assert.True(exit == 0, output);
        if (named is null)
        {
            Assert.True(output.TrimEnd().EndsWith("1 level files, 0 refused, 0 warnings.", StringComparison.Ordinal), why + ": " + output);
            return;
        }
        // The star stands for the line and position, which the test does not pin down: the text
        // before it finds the line, the text after it must occur in that line.
        var parts = named.Split('*');
        var line = Assert.Single(output.Split('\n'), l => l.Contains(parts[0], StringComparison.Ordinal));
        Assert.Contains(parts[1], line);
        Assert.EndsWith("1 level files, 0 refused, 1 warnings.", output.TrimEnd());
    }

    /// <summary>A rim corner whose vertical side is Left has no piece; the checker refuses it where it stands in the file.</summary>
    [Fact]
    public void The_checker_refuses_a_corner_no_piece_can_be_made_for_naming_its_place()
    {
        // Changes the first corner in the rim data. Its index depends on the sample, so the
        // pattern below accepts any number there.
        Write("corner.json", r => Board(r)["BordersCreationData"]!["Data"]!.First(e => (string?)e["$kind"] == "CornerCreationData")["VerticalDirection"] = "Left");

        var (exit, output) = RunLevelCheck(_folder);

        Assert.True(exit == 1, output);
        Assert.Matches(@"corner\.json: BoardGenerationData\.BordersCreationData\.Data\[\d+\]\.VerticalDirection \(line \d+, position \d+\): a corner's vertical direction is Up or Down, not Left", output);
        Assert.EndsWith("1 level files, 1 refused, 0 warnings.", output.TrimEnd());
    }

    [Fact]
    public void A_file_with_very_many_problems_lists_a_bounded_number_and_counts_the_rest()
    {
        // Every one of 2,000 blocks off the board.
        Write("crowded.json", r =>
        {
            var block = (JObject)Board(r)["BlocksCreationData"]!["Blocks"]![0]!;
            Board(r)["BlocksCreationData"]!["Blocks"] = new JArray(Enumerable.Range(0, 2000).Select(i =>
            {
                // Each copy needs its own TilePosition; editing the one shared block would give
                // all 2,000 the same place. The columns run from 100 to 2,099.
                var copy = (JObject)block.DeepClone();
                copy["TilePosition"] = new JObject { ["x"] = 100 + i, ["y"] = 0 };
                return copy;
            }));
        });

        var result = LevelFiles.CheckFolder(_folder, new LevelRecordLoader(LevelBuilder.ShippedShapes)).Single();

        // The extra entry is the closing line that counts the problems left out.
        Assert.Equal(LevelRecordLoader.MaxProblemsPerFile + 1, result.Problems.Count);
        Assert.StartsWith("… and ", result.Problems[^1].Message);
        Assert.False(result.IsValid);
    }

    [Fact]
    public void The_checker_needs_neither_the_window_library_nor_the_back_end_nor_the_game()
    {
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        // References are listed one level deep, so the stack carries the walk on until no unseen
        // assembly remains.
        var pending = new Stack<AssemblyName>([typeof(LevelCheck.Program).Assembly.GetName()]);
        while (pending.TryPop(out var name))
        {
            // Add comes last, so framework names never enter the set, and its false for a known
            // name stops cycles and repeat visits.
            if (name.Name is not { } simple || simple.StartsWith("System", StringComparison.Ordinal)
                || simple.StartsWith("Microsoft.", StringComparison.Ordinal) || simple is "netstandard" or "mscorlib"
                || !reached.Add(simple))
            {
                continue;
            }
            foreach (var reference in Assembly.Load(name).GetReferencedAssemblies())
            {
                pending.Push(reference);
            }
        }

        // Guards against a walk that stopped early, since an almost empty set would pass the next
        // check by itself.
        Assert.Contains("LevelRecords", reached);
        Assert.Empty(reached.Intersect(["Raylib-cs", "Engine.Raylib", "Backend", "Platform", "Tintora"]));
    }

    private static (int Exit, string Output) RunLevelCheck(string folder)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "LevelCheck.dll"), folder, "--content", KitHost.ShippedContent })
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs. Waiting first could hang, because a child
        // blocks once a redirected pipe is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            // Ends child processes too, so none goes on holding files in the folder that Dispose
            // deletes.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The level checker did not finish within a minute.");
        }
        // Error text is appended after normal output, so anything written there follows the
        // summary and makes the EndsWith checks fail.
        return (process.ExitCode, output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult());
    }
}
