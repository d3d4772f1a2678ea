/*
 * Holds the shipped level files to their recorded solutions, the level catalogue and the solver's
 * golden files. The main test runs once per level: it replays the solution on a headless game,
 * asks the stuck solver for a verdict at the rests on the way, then requires a completed level and
 * solver answers equal to the recorded text. The other tests play nothing: they look for golden
 * files without a level and check names, ids, times and board sizes.
 */
using QVKit.Currency;
using Tintora.Board;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using Tintora.Tests.Game.SmartRevive;

namespace Tintora.Tests.Game.Level.Solutions;

[Trait("Category", "Game")]
public sealed class ShippedLevelSolutionTests
{
    private static readonly string[] _folders = ["Main", "Rotating"];

    private static string LevelsRoot => Path.Combine(KitHost.ShippedContent, "Levels");

    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        // A missing folder lists nothing here; the catalogue test names it.
        foreach (var folder in _folders.Select(f => Path.Combine(LevelsRoot, f)).Where(Directory.Exists))
        {
            foreach (var file in LevelFiles.Find(folder))
            {
                // The path stays relative to LevelsRoot, so the test's name does not depend on
                // where the content lies; the test joins it to the root again.
                data.Add(Path.GetRelativePath(LevelsRoot, file));
            }
        }
        return data;
    }

    /// <summary>
    /// Changing this count or the seed can change the r lines of the golden text, and the recorded
    /// files would then no longer match.
    /// </summary>
    private const int RandomDragCount = 6;

    /// <summary>A stable seed per level (string hashes differ between runs).</summary>
    private static int Seed(string level) => level.Aggregate(17, (h, c) => unchecked((h * 31) + c));

    [Fact]
    public void Every_golden_file_of_the_shipped_rests_belongs_to_a_shipped_level()
    {
        var levels = ShippedBoards.Levels().Select(l => ShippedBoards.Stem(l) + ".txt").ToHashSet();
        // The x only gives ReadPath a file name to work on; GetDirectoryName drops it again and
        // leaves the folder.
        var folder = Path.GetDirectoryName(SolverGoldenTests.ReadPath(Path.Combine("Shipped", "x")))!;

        // Looks one way only: a golden file without a level is a stray, but a level without a
        // golden file is not reported here.
        var strays = Directory.EnumerateFiles(folder).Select(Path.GetFileName).Where(f => !levels.Contains(f!)).ToList();

        Assert.Empty(strays);
    }

    private static LevelRecordLoader Loader() => LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs);

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_is_finished_by_its_recorded_solution_and_no_rest_on_the_way_is_called_stuck(string level)
    {
        var file = Path.Combine(LevelsRoot, level);
        var record = Loader().LoadForBoard(file);
        var solutionFile = LevelSolutionReader.PathFor(file);
        Assert.True(File.Exists(solutionFile), $"{level} has no solution file beside it.");
        var solution = LevelSolutionReader.Load(solutionFile);
        using var game = new ReplayHarness();
        // Must come before the walk: Play returns only once the board takes input, and the walk
        // drives the pointer.
        game.Play(record);
        var configs = ((SmartReviveSystem)game.Kit.Registry.SmartReviveSystem).StuckCheckerConfigs;
        var check = StuckCheckerSystem.NewCheck(new ExitWitness(), configs, StuckTimestamps.Stopwatch);
        var calledStuck = new List<string>();
        var golden = new System.Text.StringBuilder(SolverGoldenTests.Header);
        StuckBoard? atLoad = null;

        // At every rest the solver, with the shipped budgets, must never call a board of a solvable level stuck.
        SolutionWalk.Run(game.Board, solution, game.Kit.Host.Pointer, () => game.Kit.Host.Step(), drags =>
        {
            // A rest whose board cannot be captured gets neither a verdict nor a golden line, so
            // the d numbers may have gaps.
            if (!game.Board.TryCaptureStuckBoard(out var board) || board is null)
            {
                return;
            }
            // Set only while null, so the first captured board is kept as the start for the random
            // drags below.
            atLoad ??= board;
            golden.Append($"d{drags:00} | {SolverGoldenTests.Answer(board, configs)}\n");
            // The second call is made only when the quick one is undecided, and its verdict
            // replaces the first. A verdict still undecided after that does not fail the test;
            // only Stuck does.
            var verdict = check.QuickCheck(board);
            if (verdict == StuckCheck.StuckVerdict.Undecided)
            {
                verdict = check.DecideUndecided(board);
            }
            if (verdict == StuckCheck.StuckVerdict.Stuck)
            {
                calledStuck.Add($"after {drags} drags");
            }
        }, solution.Drags.Count * 400);

        // Asserted after the walk, so a failure lists all the rests called stuck, not just the
        // first.
        Assert.Empty(calledStuck);
        Assert.True(game.Board.IsLevelCompleteReported,
            $"{level}: {game.Board.Blocks.BlocksOnBoard.Count(b => !b.IsDestroyed)} blocks left after {solution.Drags.Count} drags.");

        // The solver's answers on every rest, and on seeded random legal drags from the board at load, as recorded.
        if (atLoad is not null)
        {
            var drag = 0;
            // The seed folds the characters of the path with wrapping arithmetic: "ab" gives (17 *
            // 31 + 97) * 31 + 98 = 19442.
            foreach (var board in RandomDrags.Play(atLoad, Seed(level), RandomDragCount))
            {
                golden.Append($"r{++drag:00} | {SolverGoldenTests.Answer(board, configs)}\n");
            }
        }
        // Compared last, so a stuck verdict or an unfinished level is reported ahead of a
        // difference in the golden text.
        SolverGoldenTests.Compare(Path.Combine("Shipped", ShippedBoards.Stem(level) + ".txt"), golden.ToString());
    }

    [Fact]
    public void The_main_folder_holds_the_catalogues_levels_and_ten_rotating_ones_with_their_ids_and_no_rim_warnings()
    {
        var loader = Loader();
        var catalogue = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(KitHost.ShippedContent, "Assets", "Level", "LevelCatalogue_Main.json")));
        var listed = catalogue["_PreDefinedLevelsData"]!.Select(t => (string)t!).ToArray();
        // Compares whole sequences, so a gap, a repeat or a swapped pair in the catalogue fails.
        Assert.Equal(Enumerable.Range(1, listed.Length).Select(n => $"Levels/Main/level-{n:00}.json"), listed);
        (string Folder, string Prefix, int Count, int UidBase)[] sets = [("Main", "level", listed.Length, 1000), ("Rotating", "rotating", 10, 2000)];
        // Shared by both folders, so an id cannot occur twice across them. The third level has id
        // 1003 in Main and 2003 in Rotating.
        var uids = new HashSet<int>();
        foreach (var (folder, prefix, count, uidBase) in sets)
        {
            var files = LevelFiles.Find(Path.Combine(LevelsRoot, folder));
            // Also guards the loop below: after it there are exactly count files in number order,
            // so files[n - 1] is level n.
            Assert.Equal(Enumerable.Range(1, count).Select(n => $"{prefix}-{n:00}.json"), files.Select(Path.GetFileName));
            for (var n = 1; n <= count; n++)
            {
                var result = loader.Check(files[n - 1]);
                // A level with problems fails here, with their text in the message, before its
                // record is used.
                Assert.Empty(result.Problems.Select(p => LevelFiles.Describe(result, p)));
                var record = result.Record!;
                Assert.Equal(n, record.LevelId);
                Assert.Equal(uidBase + n, record.LevelUId);
                Assert.True(uids.Add(record.LevelUId));
                // Only the first level teaches the drag.
                Assert.Equal(folder == "Main" && n == 1, record.IsFtueLevel);
                Assert.InRange(record.LevelTime, 60f, 180f);
                Assert.Equal(CurrencyType.Coin, record.RewardData.CurrencyType);
                Assert.True(record.RewardData.RewardAmount > 0);
                Assert.Empty(BoardKindSupport.Check(record));
            }
        }
    }

    [Fact]
    public void The_first_level_is_two_blocks_on_three_by_three_and_the_last_twenty_five_on_ten_by_twelve()
    {
        var loader = Loader();
        var first = loader.Load(Path.Combine(LevelsRoot, "Main", "level-01.json")).BoardGenerationData;
        // The last level is named by its number, so a longer catalogue needs this path and the
        // expected sizes changed by hand.
        var last = loader.Load(Path.Combine(LevelsRoot, "Main", "level-40.json")).BoardGenerationData;

        Assert.Equal((3, 3, 2), (first.TilesData.ColumnCount, first.TilesData.RowCount, first.BlocksCreationData.Blocks.Length));
        Assert.Equal((10, 12, 25), (last.TilesData.ColumnCount, last.TilesData.RowCount, last.BlocksCreationData.Blocks.Length));
    }
}
