/*
 * Checks the cheap first stage of StuckCheck against named fixture boards and small sketched ones.
 * The verdict table runs QuickCheck as a whole, while the other tests call its single proofs
 * (OneDragExit, ClearedRouteExit, Jammed, PocketStuck) to pin down which of them settles a board.
 * The last two tests guard its cost, by step count and by allocated bytes. Each test makes its own
 * StuckCheck, because the counters it exposes describe its latest run.
 */
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class QuickCheckTests
{
    /// <summary>
    /// Undecided is an expected result here: it means the cheap proofs settle neither way, not that
    /// the check failed.
    /// </summary>
    public static TheoryData<string, StuckVerdict> Verdicts() => new()
    {
        { "quick-no-blocks", StuckVerdict.Stuck },
        { "quick-leaves-where-it-stands", StuckVerdict.NotStuck },
        { "quick-immovable-at-open-gate", StuckVerdict.NotStuck },
        { "quick-blocker-into-side-pocket", StuckVerdict.NotStuck },
        { "quick-blockers-cleared-in-two-passes", StuckVerdict.NotStuck },
        { "quick-pocket-stuck", StuckVerdict.Stuck },
        { "quick-pocket-on-the-route", StuckVerdict.Undecided },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_quick_check_of_each_fixture_gives_its_verdict(string fixture, StuckVerdict expected)
    {
        var check = new StuckCheck();

        Assert.Equal(expected, check.QuickCheck(SolverFixtures.Load(fixture)));
        // Zero exact states shows that the verdict, even Undecided, came without the exact search
        // being run.
        Assert.Equal(0, check.LastExactStates);
    }

    [Theory]
    [InlineData("quick-blocker-into-side-pocket")]
    [InlineData("quick-blockers-cleared-in-two-passes")]
    public void A_route_through_blockers_is_proved_by_clearing_them_not_by_one_drag(string fixture)
    {
        var board = SolverFixtures.Load(fixture);
        var check = new StuckCheck();

        // With the one-drag proof ruled out, the NotStuck that Verdicts expects for these two
        // fixtures has to rest on the cleared route.
        Assert.False(check.OneDragExit(board));
        Assert.True(check.ClearedRouteExit(board));
    }

    [Fact]
    public void A_pocket_that_lies_on_the_targets_route_proves_nothing()
    {
        var check = new StuckCheck();

        Assert.False(check.ClearedRouteExit(SolverFixtures.Load("quick-pocket-on-the-route")));
    }

    [Fact]
    public void The_pocket_test_decides_a_block_whose_every_route_crosses_a_cell_another_block_never_leaves()
    {
        var board = SolverFixtures.Load("quick-pocket-stuck");
        var check = new StuckCheck();

        // The three earlier tests must all fail to settle this board, so that a true PocketStuck
        // is what makes its verdict Stuck.
        Assert.True(check.AnyExitPossible(board));
        Assert.False(check.Jammed(board));
        Assert.False(check.ClearedRouteExit(board));
        Assert.True(check.PocketStuck(board));
    }

    [Fact]
    public void A_movable_block_that_cannot_move_or_leave_walls_its_cells_and_a_one_cell_shuttle_claims_nothing()
    {
        // A: a red block shut in its corner; B: a grey block that moves between two cells.
        var board = SolverSketch.Board("A#B.", "####")
            .Block('A', Tintora.Level.GameColors.Red).Gate(Tintora.Level.Directions.Up, 1, 3, 3).Build();
        var check = new StuckCheck();

        // Nothing was claimed by B, and A claims its own cell: with nothing left to leave, stuck.
        Assert.True(check.PocketStuck(board));
        // The same gate without the red block: the result turns false, so the true above depends
        // on A and not on B.
        var shuttleOnly = SolverSketch.Board("..B.", "####").Gate(Tintora.Level.Directions.Up, 1, 3, 3).Build();
        Assert.False(check.PocketStuck(shuttleOnly));
    }

    [Fact]
    public void After_the_quick_check_of_a_block_that_leaves_where_it_stands_the_steps_are_one_plus_its_reachable_positions()
    {
        var check = new StuckCheck();

        Assert.Equal(StuckVerdict.NotStuck, check.QuickCheck(SolverFixtures.Load("quick-leaves-where-it-stands")));

        // The start taken by the first test, then the 12 cells of the open 4 × 3 board flooded by the one-drag test.
        Assert.Equal(1 + 12, check.LastSteps);
    }

    [Fact]
    public void After_warm_up_the_quick_check_allocates_nothing()
    {
        // Boards are loaded up front so that reading fixtures stays out of the measured stretch.
        var boards = SolverFixtures.Drawn.Keys.Select(SolverFixtures.Load).ToArray();
        var check = new StuckCheck();
        // This pass must use the same instance and the same boards as the measured one, so that
        // whatever is allocated on first use is already there.
        foreach (var board in boards)
        {
            check.QuickCheck(board);
        }

        // The counter covers this thread alone, so tests running in parallel cannot disturb the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 20; round++)
        {
            foreach (var board in boards)
            {
                check.QuickCheck(board);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
