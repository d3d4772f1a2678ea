using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// The exact search's arrays outlive a checker: a run leases them from stores every checker of the process shares
/// and gives them back grown, its visited table emptied by generation. What a board's run meets must not depend on
/// who used them before. The stores are process-wide, so these run one at a time: a run then leases the largest.
/// </summary>
[Collection("Runtime")]
public sealed class StuckStateStoreTests
{
    /// <summary>Boards whose decisions run the exact search (a small witness budget leaves it to the search), smaller ones first.</summary>
    private static readonly (string File, int WitnessStates)[] _boards =
    [
        ("solvable-6x6-b14-m25-p2823.json", 300),
        ("stuck-7x7-b12-p1116.json", 300),
        ("stuck-6x6-b8-p5256.json", 5000),
        ("stuck-6x6-b14-p10365.json", 5000),
    ];

    [Fact]
    public void A_run_on_arrays_a_larger_board_grew_meets_the_same_states_as_the_first()
    {
        var boards = _boards.Select(b => (Board: SlidingBlockLevelTests.Capture(b.File), b.WitnessStates)).ToArray();
        var first = boards.Select(b => Decide(NewCheck(b.WitnessStates), b.Board)).ToArray();
        Assert.All(first, run => Assert.True(run.States > 0, $"the exact search ran: {run}"));

        // A store of the size the warm-up reserves, then the boards again, the largest first, each on a new
        // checker and on one checker per witness budget that decides them all.
        ReserveStore(20_000, 14);
        var largestFirst = Enumerable.Range(0, boards.Length).Reverse().ToArray();
        var again = largestFirst.Select(i => Decide(NewCheck(boards[i].WitnessStates), boards[i].Board)).Reverse().ToArray();
        var shared = boards.Select(b => b.WitnessStates).Distinct().ToDictionary(w => w, w => NewCheck(w));
        var oneChecker = largestFirst.Select(i => Decide(shared[boards[i].WitnessStates], boards[i].Board)).Reverse().ToArray();

        Assert.Equal(first, again);
        Assert.Equal(first, oneChecker);
    }

    /// <summary>
    /// A table's generation travels with its store, so over a long session it reaches the tag's limit: the table is
    /// cleared there, and no slot of a search before the wrap passes for one of a search after it.
    /// </summary>
    [Fact]
    public void A_run_across_the_visited_tables_generation_wrap_meets_the_same_states()
    {
        var (file, witnessStates) = _boards[^1];
        var board = SlidingBlockLevelTests.Capture(file);
        // The largest store, so both runs lease it: the first fills its table from the lowest generations on.
        ReserveStore(70_000, 16);
        var expected = Decide(NewCheck(witnessStates), board);

        // At the last generation a tag holds, this run's first search is the first after the wrap: the generation
        // the first run's first search had, in a table that still holds that search's slots unless cleared.
        var wrapped = Decide(NewCheck(witnessStates, generation: 0xFFFF), board);

        Assert.Equal(expected, wrapped);
    }

    private static StuckCheck NewCheck(int witnessStates, int generation = 0)
    {
        var configs = new StuckCheckerConfigs();
        return new StuckCheck(new ExitWitness(), witnessStates, configs.ExactStepCap, configs.ExactStateCap) { LeaseGeneration = generation };
    }

    private static (StuckVerdict Verdict, int States, int Steps) Decide(StuckCheck check, StuckBoard board)
    {
        Assert.Equal(StuckVerdict.Undecided, check.QuickCheck(board));
        var verdict = check.DecideUndecided(board);
        return (verdict, check.LastExactStates, check.LastSteps);
    }
}
