using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class SlidingCarTests
{
    /// <summary>The hardest puzzle of the set: 60 moves by the breadth-first count below.</summary>
    public const string Hardest = "IBBxooIooLDDJAALooJoKEEMFFKooMGGHHHM";

    /// <summary>A three-long car held by walls across the target's row: it can never leave.</summary>
    public const string Walled = "oooooxoooooBAAoooBoooooBooooox" + "oooooo";

    /// <summary>The puzzles of the tests and the benchmark: the two above and seeded random ones.</summary>
    public static IReadOnlyList<string> Puzzles() =>
        [Hardest, Walled, .. Enumerable.Range(1, 60).Select(seed => SlidingCars.Random(seed, 6 + (seed % 8)))];

    [Fact]
    public void The_hardest_puzzle_needs_60_moves_and_the_walled_one_cannot_be_solved()
    {
        Assert.Equal(60, SlidingCars.FewestMoves(Hardest, out _));
        Assert.Equal(-1, SlidingCars.FewestMoves(Walled, out _));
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
        foreach (var puzzle in Puzzles())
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
        // Two of the random unsolvable ones (some 4,500 positions each) run past the shipped step cap today.
        Assert.True(capped <= 2, $"{capped} of {unsolvable} unsolvable puzzles ran into a cap");
    }
}
