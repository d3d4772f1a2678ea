using System.Globalization;
using System.Text.RegularExpressions;
using Tintora.Board;
using Tintora.Level.Loading;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using Tintora.Tests.Game.Board;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// The generated sliding-block levels of bench/SlidingBlocks (tools/LevelSolve's "generate sliding"), read through
/// the level reader, built on the board and captured: the checker with the shipped budgets must give the plain
/// search's verdict, and spend no cap on a board of under 10,000 reachable positions.
/// </summary>
public sealed partial class SlidingBlockLevelTests
{
    private const int SmallBoard = 10_000;

    public static string Folder => Path.Combine(SourceLayoutTests.RepositoryRoot(), "bench", "SlidingBlocks");

    /// <summary>"solvable-7x7-b10-m23-p812": fewest moves and reachable positions as the generator's own search found them.</summary>
    [GeneratedRegex(@"^(solvable|stuck)-\d+x\d+-b\d+(?:-m(\d+))?-p(\d+)$")]
    private static partial Regex NamePattern();

    /// <summary>Every generated board of under 10,000 positions: file name, fewest moves (-1 stuck), positions.</summary>
    public static TheoryData<string, int, int> SmallBoards()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = NamePattern().Match(Path.GetFileNameWithoutExtension(file));
            var positions = int.Parse(name.Groups[3].Value, CultureInfo.InvariantCulture);
            if (positions < SmallBoard)
            {
                data.Add(Path.GetFileName(file), name.Groups[2].Success ? int.Parse(name.Groups[2].Value, CultureInfo.InvariantCulture) : -1, positions);
            }
        }
        return data;
    }

    internal static StuckBoard Capture(string file)
    {
        var level = LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs).LoadForBoard(Path.Combine(Folder, file));
        using var fixture = new BlocksBoardFixture();
        fixture.Load(level);
        Assert.True(fixture.Hub.TryCaptureStuckBoard(out var board), $"{file} was not captured");
        return board!;
    }

    [Theory]
    [MemberData(nameof(SmallBoards))]
    // Two 8 × 8 boards past the small ones, whose exits the plain search reaches within a million positions.
    [InlineData("solvable-8x8-b14-m15-p14800.json", 15, 14800)]
    [InlineData("solvable-8x8-b14-m10-p244773.json", 10, 244773)]
    public void The_checker_gives_the_plain_search_verdict_without_a_cap(string file, int moves, int positions)
    {
        var board = Capture(file);
        var plain = PlainSearch.Run(board, 1_000_000);
        var check = StuckCheckerSystem.NewCheck(new ExitWitness(), new StuckCheckerConfigs(), StuckTimestamps.Stopwatch);

        var verdict = check.QuickCheck(board);
        if (verdict == StuckVerdict.Undecided)
        {
            verdict = check.DecideUndecided(board);
        }

        // The plain search on the captured board agrees with the generator's search on its own model.
        Assert.Equal(moves >= 0, plain.Exit);
        Assert.Equal(moves, plain.Moves);
        if (moves < 0)
        {
            Assert.Equal(positions, plain.States);
        }
        Assert.Equal(moves >= 0 ? StuckVerdict.NotStuck : StuckVerdict.Stuck, verdict);
        Assert.True(check.LastExactStates >= 0, $"a cap after {-check.LastExactStates} states, {check.LastSteps} steps");
    }

    /// <summary>
    /// A witness budget far under the board's positions stops the witness early: the whole-board search goes on from
    /// the states it met, and must still find a deep exit or see every position, within the caps.
    /// </summary>
    [Theory]
    [InlineData("solvable-6x6-b13-m50-p4780.json", 20)]
    [InlineData("solvable-6x6-b14-m25-p2823.json", 300)]
    [InlineData("stuck-6x6-b8-p5256.json", 20)]
    [InlineData("stuck-7x7-b12-p1116.json", 300)]
    public void A_witness_stopped_by_its_budget_hands_the_whole_board_search_what_it_met(string file, int witnessStates)
    {
        var board = Capture(file);
        var plain = PlainSearch.Run(board, 1_000_000);
        var configs = new StuckCheckerConfigs();
        var witness = new ExitWitness();
        var check = new StuckCheck(witness, witnessStates, configs.ExactStepCap, configs.ExactStateCap);

        Assert.Equal(StuckVerdict.Undecided, check.QuickCheck(board));
        var verdict = check.DecideUndecided(board);

        Assert.Equal(witnessStates, witness.LastStates);
        Assert.Equal(plain.Exit == true ? StuckVerdict.NotStuck : StuckVerdict.Stuck, verdict);
        // The states the witness met are the exact run's too: a stuck board's count is every position, no more.
        Assert.True(check.LastExactStates >= witnessStates, $"{check.LastExactStates} exact states");
        if (plain.Exit == false)
        {
            Assert.Equal(plain.States, check.LastExactStates);
        }
    }

    /// <summary>
    /// The exact search's table tells states apart by their anchors, not their hash: with every hash folded to two
    /// bits, so that nearly every probe meets a state of the same hash, the run meets the same states and steps and
    /// gives the same verdict.
    /// </summary>
    [Theory]
    [InlineData("stuck-6x6-b8-p5256.json", 5000)]
    [InlineData("stuck-7x7-b12-p1116.json", 300)]
    [InlineData("solvable-6x6-b14-m25-p2823.json", 300)]
    public void States_that_share_a_hash_stay_apart(string file, int witnessStates)
    {
        var board = Capture(file);
        var configs = new StuckCheckerConfigs();
        var full = new StuckCheck(new ExitWitness(), witnessStates, configs.ExactStepCap, configs.ExactStateCap);
        var narrow = new StuckCheck(new ExitWitness(), witnessStates, configs.ExactStepCap, configs.ExactStateCap) { HashFoldMask = 3 };

        full.QuickCheck(board);
        var expected = full.DecideUndecided(board);
        narrow.QuickCheck(board);
        var verdict = narrow.DecideUndecided(board);

        Assert.Equal(PlainSearch.Run(board, 1_000_000).Exit == true ? StuckVerdict.NotStuck : StuckVerdict.Stuck, expected);
        Assert.True(full.LastExactStates > 0, "the exact search ran");
        Assert.Equal(expected, verdict);
        Assert.Equal(full.LastExactStates, narrow.LastExactStates);
        Assert.Equal(full.LastSteps, narrow.LastSteps);
    }

    [Fact]
    public void The_set_holds_tight_stuck_boards_and_solvable_ones_of_ten_to_fifty_moves()
    {
        var boards = SmallBoards().Select(row => ((int)row[1], (int)row[2])).ToList();

        Assert.True(boards.Count(b => b.Item1 < 0 && b.Item2 < 100) >= 2, "tight stuck boards");
        Assert.Contains(boards, b => b.Item1 >= 10 && b.Item1 < 20);
        Assert.Contains(boards, b => b.Item1 >= 40);
    }
}
