using System.Globalization;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class SlidingCarTests
{
    [Theory]
    [InlineData(SlidingCars.Climbed, 28)]
    [InlineData(SlidingCars.Annealed, 51)]
    public void Every_rung_of_a_ladder_needs_exactly_its_count_of_moves(string puzzle, int deepest)
    {
        var ladder = SlidingCarLadder.Ladder(puzzle);

        Assert.Equal(deepest, ladder.Length - 1);
        foreach (var moves in new[] { 1, 2, 17, deepest / 2, deepest })
        {
            Assert.Equal(moves, SlidingCars.FewestMoves(ladder[moves], out _));
        }
    }

    [Fact]
    public void The_plain_search_finds_the_fewest_moves_of_ladder_rungs_and_sees_every_position_of_an_unsolvable_puzzle()
    {
        var ladder = SlidingCarLadder.Ladder(SlidingCars.Annealed);

        foreach (var moves in new[] { 1, 2, 10, 17, 33, 51 })
        {
            var plain = PlainSearch.Run(SlidingCars.Board(ladder[moves]), 1_000_000);
            Assert.Equal((true, moves), (plain.Exit, plain.Moves));
        }
        var walled = PlainSearch.Run(SlidingCars.Board(SlidingCars.Walled), 1_000_000);
        SlidingCars.FewestMoves(SlidingCars.Walled, out var positions);
        Assert.Equal((false, positions), (walled.Exit, walled.States));
        Assert.Null(PlainSearch.Run(SlidingCars.Board(SlidingCars.Annealed), 10).Exit);
    }

    /// <summary>Runs the climb that found <see cref="SlidingCars.Climbed"/> when TINTORA_CLIMB_CARS is "SEED,ROUNDS" (it takes about a minute a seed).</summary>
    [SkippableFact]
    public void Climbs_to_a_deep_layout()
    {
        var asked = Environment.GetEnvironmentVariable("TINTORA_CLIMB_CARS")?.Split(',');
        Skip.If(asked is not { Length: 2 }, "Set TINTORA_CLIMB_CARS to SEED,ROUNDS to climb.");
        var (puzzle, moves) = SlidingCarLadder.Climb(int.Parse(asked[0], CultureInfo.InvariantCulture), int.Parse(asked[1], CultureInfo.InvariantCulture));
        Console.WriteLine($"{moves} moves: {puzzle}");
        Assert.Equal(moves, SlidingCars.FewestMoves(puzzle, out _));
    }

    /// <summary>
    /// Runs the annealing climb that found <see cref="SlidingCars.Annealed"/> when TINTORA_ANNEAL_CARS is
    /// "FIRSTSEED,SEEDS,ROUNDS" (the seeds run in parallel; tens of minutes for tens of thousands of rounds).
    /// </summary>
    [SkippableFact]
    public void Anneals_to_a_deeper_layout()
    {
        var asked = Environment.GetEnvironmentVariable("TINTORA_ANNEAL_CARS")?.Split(',');
        Skip.If(asked is not { Length: 3 }, "Set TINTORA_ANNEAL_CARS to FIRSTSEED,SEEDS,ROUNDS to anneal.");
        var numbers = asked.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
        var (puzzle, moves, seed) = SlidingCarAnneal.Best(numbers[0], numbers[1], numbers[2], Console.WriteLine);
        Console.WriteLine($"seed {seed}: {moves} moves: {puzzle}");
        Assert.Equal(moves, SlidingCars.FewestMoves(puzzle, out _));
    }

    [Fact]
    public void The_solvable_puzzles_cover_every_count_of_moves_up_to_the_deepest_annealed_layout()
    {
        var counts = SlidingCars.Puzzles().Select(p => SlidingCars.FewestMoves(p, out _)).Where(m => m > 0).ToHashSet();

        var missing = Enumerable.Range(1, SlidingCars.MostMoves).Where(m => !counts.Contains(m)).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void The_climbed_puzzle_needs_28_moves_the_annealed_one_51_and_the_walled_one_cannot_be_solved()
    {
        Assert.Equal(28, SlidingCars.FewestMoves(SlidingCars.Climbed, out _));
        Assert.Equal(51, SlidingCars.FewestMoves(SlidingCars.Annealed, out _));
        Assert.Equal(-1, SlidingCars.FewestMoves(SlidingCars.Walled, out _));
    }

    [Fact]
    public void With_the_shipped_budgets_every_solvable_puzzle_is_not_stuck_and_no_unsolvable_one_is_given_a_way_out()
    {
        var configs = new StuckCheckerConfigs();
        var check = StuckCheckerSystem.NewCheck(new ExitWitness(), configs, StuckTimestamps.Stopwatch);
        var wrong = new List<string>();
        var solvable = 0;
        var unsolvable = 0;
        var capped = 0;
        foreach (var puzzle in SlidingCars.Puzzles())
        {
            var moves = SlidingCars.FewestMoves(puzzle, out _);
            var board = SlidingCars.Board(puzzle);
            var verdict = check.QuickCheck(board);
            if (verdict == StuckVerdict.Undecided)
            {
                verdict = check.DecideUndecided(board);
            }
            // An unsolvable puzzle whose exact search ran into a cap counts as not stuck (the safe side), never as a way out.
            var hitCap = verdict == StuckVerdict.NotStuck && check.LastExactStates < 0;
            var right = moves >= 0 ? verdict == StuckVerdict.NotStuck && check.LastExactStates >= 0 : verdict == StuckVerdict.Stuck || hitCap;
            if (moves < 0 && hitCap)
            {
                capped++;
            }
            if (!right)
            {
                wrong.Add($"{puzzle}: {moves} moves, {verdict}, {check.LastExactStates} states");
            }
            if (moves >= 0)
            {
                solvable++;
            }
            else
            {
                unsolvable++;
            }
        }

        Assert.Empty(wrong);
        Assert.True(solvable > 10 && unsolvable > 0, $"{solvable} solvable, {unsolvable} unsolvable");
        Assert.Equal(0, capped);
    }

    /// <summary>
    /// Unsolvable puzzles of some 4,500 positions whose relaxed proof needs 12 of their 14 cars: the relaxed searches
    /// with 9 to 11 cars, which still find a relaxed exit, spend more steps than the shipped cap allows. The
    /// whole-board search, parked at its first share while the relaxations try theirs, sees every position and proves them.
    /// </summary>
    public static TheoryData<string> OverTheRelaxedStepCap => new()
    {
        "oHKKIooHEMIDAAEMoDNNoGGDCJJBBBCoFFLL",
        "ooEEoHNNFFoHAAoBGLCKDBGLCKDoJJMMoIII",
    };

    [Theory]
    [MemberData(nameof(OverTheRelaxedStepCap))]
    public void A_large_unsolvable_puzzle_is_proved_stuck_within_the_shipped_caps(string puzzle)
    {
        var configs = new StuckCheckerConfigs();
        var shipped = StuckCheckerSystem.NewCheck(new ExitWitness(), configs, StuckTimestamps.Stopwatch);
        var board = SlidingCars.Board(puzzle);
        Assert.Equal(StuckVerdict.Undecided, shipped.QuickCheck(board));

        Assert.Equal(-1, SlidingCars.FewestMoves(puzzle, out var positions));
        Assert.Equal(StuckVerdict.Stuck, shipped.DecideUndecided(board));
        // The exact search alone, as when the witness's budget is too small for every position.
        shipped.QuickCheck(board);
        shipped.BeginExact(board);
        Assert.Equal(StuckVerdict.Stuck, shipped.ContinueExact(long.MaxValue));
        Assert.True(shipped.LastExactStates >= positions, $"{shipped.LastExactStates} states for {positions} positions");
        Assert.True(shipped.LastSteps <= configs.ExactStepCap, $"{shipped.LastSteps} steps");
    }
}
