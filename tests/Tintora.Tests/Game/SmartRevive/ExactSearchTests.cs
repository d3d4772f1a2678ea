/*
 * Pins down how the solver decides whether a board is stuck, from the cheap ExitWitness search to
 * the resumable exact search in StuckCheck. DecideUndecided lets the witness try first and turns
 * to the exact search only if that settles nothing, while BeginExact followed by ContinueExact
 * runs the exact search directly. LastExactStates tells how a verdict came about: zero means no
 * exact state was made, a positive count a search that ran, and a negative one a search that gave
 * up at a cap. Passing long.MaxValue as the deadline means no deadline.
 */
using Tintora.Level;
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class ExactSearchTests
{
    private static StuckBoard SidePocket() => SolverFixtures.Load("quick-blocker-into-side-pocket");

    [Fact]
    public void The_witness_finds_a_block_that_leaves_where_it_stands_at_the_first_pop_without_a_new_state()
    {
        var witness = new ExitWitness();

        Assert.True(witness.Find(SolverFixtures.Load("quick-leaves-where-it-stands"), 10, long.MaxValue, new StuckCheck()));
        // The one state is the starting position itself, so the exit was seen before any move was
        // tried.
        Assert.Equal(1, witness.LastStates);
    }

    [Fact]
    public void A_witness_allowed_one_state_gives_up_when_the_first_new_state_would_be_made()
    {
        var witness = new ExitWitness();

        // The starting position already uses up a budget of one. The same board succeeds with 100,
        // so the budget alone causes the failure.
        Assert.False(witness.Find(SidePocket(), 1, long.MaxValue, new StuckCheck()));
        Assert.True(witness.Find(SidePocket(), 100, long.MaxValue, new StuckCheck()));
    }

    [Fact]
    public void The_witness_refuses_a_board_without_blocks_or_of_65536_cells()
    {
        var witness = new ExitWitness();
        var huge = SolverSketch.Board(".").Build();
        // 256 x 256 is 65,536 cells, one above the limit. The colour array matches that size and a
        // block is present, so the size is the only ground for refusal.
        huge.Rows = 256;
        huge.Columns = 256;
        huge.CellColor = new int[65536];
        huge.Blocks = [SolverSketch.Shaped([(0, 0)])];

        Assert.False(witness.Find(SolverFixtures.Load("quick-no-blocks"), 10, long.MaxValue, null));
        Assert.False(witness.Find(huge, 10, long.MaxValue, null));
    }

    [Fact]
    public void With_every_movable_block_removed_nothing_can_leave_so_the_board_is_stuck_with_no_state()
    {
        // The walls in column 1 cut both blocks off from the gate in column 2. The blocks also
        // fill column 0 between them, so neither can be dragged at all.
        var board = SolverSketch.Board("A#.", "B#.").Block('A', GameColors.Red).Block('B', GameColors.Red, StuckAxis.Vertical).Gate(Directions.Right, 2, 0, 1).Build();
        var check = new StuckCheck();

        Assert.Equal(StuckVerdict.Stuck, check.DecideUndecided(board));
        Assert.Equal(0, check.LastExactStates);
    }

    [Fact]
    public void A_target_that_leaves_only_after_a_blocker_moves_aside_is_not_stuck_after_a_second_search()
    {
        var check = new StuckCheck();

        // Going straight to the exact search matters here, because through DecideUndecided the
        // witness would find this exit first and leave the count at zero.
        check.BeginExact(SidePocket());
        Assert.Equal(StuckVerdict.NotStuck, check.ContinueExact(long.MaxValue));

        // The first search, the target alone, creates one state; the second one, with the blocker, more.
        Assert.True(check.LastExactStates >= 2, $"{check.LastExactStates} states");
    }

    [Fact]
    public void The_board_only_the_exact_search_can_tell_is_stuck()
    {
        var check = new StuckCheck();
        var board = SolverFixtures.Load("quick-pocket-on-the-route");
        // The quick check has to fail to decide, otherwise the verdict below would say nothing
        // about the exact search.
        Assert.Equal(StuckVerdict.Undecided, check.QuickCheck(board));

        check.BeginExact(board);
        Assert.Equal(StuckVerdict.Stuck, check.ContinueExact(long.MaxValue));
        Assert.True(check.LastExactStates > 0);
    }

    [Fact]
    public void A_witness_that_sees_every_position_within_its_budget_proves_the_board_stuck_without_an_exact_run()
    {
        var board = SolverFixtures.Load("quick-pocket-on-the-route");
        var witness = new ExitWitness();

        // A false result alone may only mean that the budget ran out. With exhausted set, all
        // reachable positions were seen and none had an exit, which proves the board stuck.
        Assert.False(witness.Find(board, 5000, long.MaxValue, null, out var exhausted));
        Assert.True(exhausted);
        // The number of positions is measured rather than written down, and is read before the
        // next Find replaces it.
        var positions = witness.LastStates;
        Assert.False(witness.Find(board, positions - 1, long.MaxValue, null, out exhausted));
        Assert.False(exhausted);

        // With room for every position the decision is the witness's; one fewer and the exact search decides.
        var check = new StuckCheck(new ExitWitness(), positions, DefaultExactStepCap, DefaultExactStateCap);
        check.QuickCheck(board);
        Assert.Equal(StuckVerdict.Stuck, check.DecideUndecided(board));
        Assert.Equal(0, check.LastExactStates);
        // One position short, the witness can no longer prove anything, so the same verdict now
        // has to come from the exact search and its count is positive.
        var short1 = new StuckCheck(new ExitWitness(), positions - 1, DefaultExactStepCap, DefaultExactStateCap);
        short1.QuickCheck(board);
        Assert.Equal(StuckVerdict.Stuck, short1.DecideUndecided(board));
        Assert.True(short1.LastExactStates > 0);
    }

    [Fact]
    public void A_witness_exit_decides_not_stuck_with_no_exact_states()
    {
        var check = new StuckCheck();

        Assert.Equal(StuckVerdict.NotStuck, check.DecideUndecided(SidePocket()));
        Assert.Equal(0, check.LastExactStates);
    }

    [Fact]
    public void A_step_cap_of_zero_with_a_movable_first_target_ends_not_stuck_at_a_negative_count()
    {
        // The arguments after the witness are its state budget, the exact step cap and the exact
        // state cap. The budget of 10 plays no part, since BeginExact bypasses the witness.
        var check = new StuckCheck(new ExitWitness(), 10, 0, 1000);

        check.BeginExact(SidePocket());

        // Every stage (whole board, relaxations, whole board again) stops at the cap once its first flood is spent.
        Assert.Equal(StuckVerdict.NotStuck, check.ContinueExact(long.MaxValue));
        Assert.True(check.LastExactStates < 0, $"{check.LastExactStates} states");
    }

    [Fact]
    public void A_state_cap_of_one_fails_the_first_push()
    {
        // This board is proved stuck when the caps are large enough, yet a capped run answers
        // NotStuck. A caller can tell that answer from a proven one only by the negative count.
        var check = new StuckCheck(new ExitWitness(), 10, 1000, 1);

        check.BeginExact(SolverFixtures.Load("quick-pocket-on-the-route"));

        Assert.Equal(StuckVerdict.NotStuck, check.ContinueExact(long.MaxValue));
        Assert.True(check.LastExactStates < 0);
    }

    [Fact]
    public void A_cancelled_run_is_undecided_and_once_cleared_goes_on_where_it_stopped()
    {
        var board = SolverFixtures.Load("quick-pocket-on-the-route");
        var check = new StuckCheck();
        check.BeginExact(board);
        check.CancelRequested = true;

        Assert.Equal(StuckVerdict.Undecided, check.ContinueExact(long.MaxValue));
        // The second call shows that ContinueExact does not clear the flag; the caller has to do
        // so before the run can go on.
        Assert.Equal(StuckVerdict.Undecided, check.ContinueExact(long.MaxValue));
        check.CancelRequested = false;

        Assert.Equal(StuckVerdict.Stuck, check.ContinueExact(long.MaxValue));
        var fresh = new StuckCheck();
        fresh.BeginExact(board);
        fresh.ContinueExact(long.MaxValue);
        // Equal counts with an uninterrupted run show that the pause neither lost nor repeated any
        // work.
        Assert.Equal(fresh.LastExactStates, check.LastExactStates);
    }

    [Fact]
    public void A_deadline_in_the_past_is_undecided_and_the_largest_timestamp_means_none()
    {
        // The clock is frozen at 100, so a deadline of 99 has passed before the search starts,
        // whatever the machine's speed.
        var check = new StuckCheck { Clock = () => 100 };
        check.BeginExact(SolverFixtures.Load("quick-pocket-on-the-route"));

        Assert.Equal(StuckVerdict.Undecided, check.ContinueExact(99));
        Assert.Equal(StuckVerdict.Stuck, check.ContinueExact(long.MaxValue));
    }

    [Fact]
    public void A_quick_check_drops_the_run_in_progress()
    {
        var check = new StuckCheck();
        check.BeginExact(SolverFixtures.Load("quick-pocket-on-the-route"));

        check.QuickCheck(SidePocket());

        // The dropped run was on a stuck board, so NotStuck with zero states shows that nothing of
        // it was continued.
        Assert.Equal(StuckVerdict.NotStuck, check.ContinueExact(long.MaxValue));
        Assert.Equal(0, check.LastExactStates);
    }

    [Fact]
    public void A_board_of_65536_cells_is_refused_naming_its_size_and_the_limit()
    {
        var board = new StuckBoard { Rows = 256, Columns = 256, CellColor = new int[65536], Blocks = [SolverSketch.Shaped([(0, 0)])] };

        // Unlike the witness, which just returns false for such a board, BeginExact throws.
        var error = Assert.Throws<ArgumentException>(() => new StuckCheck().BeginExact(board));

        Assert.Contains("65536", error.Message);
        Assert.Contains("65,535", error.Message);
    }

    [Fact]
    public void After_warm_up_the_decision_and_the_witness_allocate_nothing()
    {
        // The thread's key table is rebuilt whenever the cell count changes, so each board is warmed and measured on its own.
        foreach (var name in SolverFixtures.Drawn.Keys)
        {
            var board = SolverFixtures.Load(name);
            var check = new StuckCheck();
            var witness = new ExitWitness();
            // The first calls may build tables and grow buffers; the measured rounds reuse the
            // same check and witness, so they should find everything in place.
            check.DecideUndecided(board);
            witness.Find(board, 5000, long.MaxValue, check);

            // The counter covers this thread only, so tests running in parallel do not disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var round = 0; round < 5; round++)
            {
                check.DecideUndecided(board);
                witness.Find(board, 5000, long.MaxValue, check);
            }

            // The counter is read before the message string is built, because arguments are
            // evaluated from left to right.
            Assert.True(GC.GetAllocatedBytesForCurrentThread() == before, $"{name} allocated");
        }
    }
}
