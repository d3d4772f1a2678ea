/*
 * Tests when StuckMoveRules lets a block or a group child out through a gate, and how its Zobrist
 * key tables are built and cached. An exit test needs an occupancy array holding a block index per
 * cell and -1 for free ones, with the leaving block's own cells cleared. TryExit considers a
 * block's candidate gates, which must have been computed beforehand, and then the gate's present
 * state. In the sketches the last string is row 0, so rows count upwards.
 */
using Tintora.Level;
using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class MoveRulesTests
{
    /// <summary>
    /// Paints all blocks at their starting anchors, lifts the chosen one off and asks whether it
    /// can leave from there, without any move.
    /// </summary>
    private static bool ExitsWhereItStands(StuckBoard board, int index)
    {
        var occupancy = new int[board.CellCount];
        var state = board.Blocks.Select(b => StuckMoveRules.Pack(board, b.StartCol, b.StartRow)).ToArray();
        StuckMoveRules.PaintOccupancy(board, state, occupancy);
        var block = board.Blocks[index];
        // Writing -1 over the block's own cells keeps it from being taken for its own obstacle.
        StuckMoveRules.SetBlockOccupancy(board, block, block.StartCol, block.StartRow, occupancy, -1);
        return StuckMoveRules.TryExit(board, block, index, block.StartCol, block.StartRow, occupancy, true, out _, out _);
    }

    [Theory]
    // The block stands on rows 1 to 3.
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(0, 2, false)]
    public void A_block_two_wide_and_three_high_leaves_a_left_gate_only_when_the_span_covers_all_its_rows(int spanMin, int spanMax, bool leaves)
    {
        // The block fills rows 1 to 3. A span of 0 to 2 is also three cells long but misses row 3,
        // so the length of the span is not enough.
        var board = SolverSketch.Board("AA..", "AA..", "AA..", "....")
            .Block('A', GameColors.Red).Gate(Directions.Left, 0, spanMin, spanMax).Build();

        Assert.Equal(leaves, ExitsWhereItStands(board, 0));
    }

    [Theory]
    // The empty corner (1, 2) lies between the L's filled cells and the right gate.
    [InlineData(new[] { "A#.", "AA.", "..." }, false)]
    [InlineData(new[] { "AB.", "AA.", "..." }, false)]
    [InlineData(new[] { "A..", "AA.", "..." }, true)]
    public void An_l_shaped_block_cannot_leave_while_its_empty_corner_towards_the_gate_is_taken(string[] rows, bool leaves)
    {
        // The gate's line is column 1, where the L's right side already stands, so only the corner
        // at (1, 2) decides. A wall and another block close it alike.
        var board = SolverSketch.Board(rows).Block('A', GameColors.Red).Gate(Directions.Right, 1, 1, 2).Build();

        Assert.Equal(leaves, ExitsWhereItStands(board, 0));
    }

    [Fact]
    public void An_empty_corner_on_the_far_side_of_the_filled_cells_does_not_matter()
    {
        // The corner (0, 2) is on the left of the L, away from the right gate; a wall stands in it.
        var board = SolverSketch.Board("#A.", "AA.", "...").Build();
        // The block is put in by hand after Build, so its candidate gates have to be computed
        // separately below.
        board.Blocks = [SolverSketch.Shaped([(0, 1), (1, 1), (1, 2)])];
        board.Gates = [new StuckGate { Direction = Directions.Right, Line = 1, SpanMin = 1, SpanMax = 2, OriginalSpanMin = 1, OriginalSpanMax = 2, Color = GameColors.Red, Open = true }];
        StuckMechanics.ComputeCandidateGates(board, board.Blocks[0]);

        Assert.True(ExitsWhereItStands(board, 0));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void A_group_child_is_held_while_a_bracket_with_a_count_left_names_it(int counter, bool leaves)
    {
        var board = GroupOfTwo(counter);

        // Nothing is painted here, so the array is filled with -1 by hand; left at zero, each cell
        // would read as taken by block 0. On success the child index is 0, the left child, which
        // stands on the gate's line.
        var exits = StuckMoveRules.TryExit(board, board.Blocks[0], 0, 0, 0, new int[board.CellCount].Select(_ => -1).ToArray(), true, out var child, out _);

        Assert.Equal(leaves, exits);
        Assert.Equal(leaves ? 0 : -1, child);
    }

    [Fact]
    public void A_gate_shrunk_to_one_cell_keeps_a_three_wide_block_as_a_candidate_but_lets_it_out_only_when_full_again()
    {
        var board = SolverSketch.Board(".....", "AAA..").Block('A', GameColors.Red)
            .Gate(Directions.Down, 0, 0, 0, tweak: g => { g.IsSizeShifting = true; g.OriginalSpanMin = 0; g.OriginalSpanMax = 2; g.IsShrunkToOne = true; }).Build();

        // Candidates go by the original span of 0 to 2, so the list stays valid while the gate
        // shrinks and grows. The exit itself goes by the current span, which at first covers only
        // column 0 of the block's three.
        Assert.Equal([0], board.Blocks[0].CandidateGateIndices);
        Assert.False(ExitsWhereItStands(board, 0));
        StuckMechanics.AdvanceSizeShiftingGates(board);
        Assert.Equal((0, 2, false), (board.Gates[0].SpanMin, board.Gates[0].SpanMax, board.Gates[0].IsShrunkToOne));
        Assert.True(ExitsWhereItStands(board, 0));
        StuckMechanics.AdvanceSizeShiftingGates(board);
        // A Down gate keeps its first cell.
        Assert.Equal((0, 0), (board.Gates[0].SpanMin, board.Gates[0].SpanMax));
    }

    [Fact]
    public void A_closed_gate_or_one_carrying_a_mover_lets_nothing_out()
    {
        // Each of the first two boards has a single obstacle, the closed gate or the mover, with
        // the red block already standing at the gate.
        var closed = SolverSketch.Board("A.").Block('A', GameColors.Red).Gate(Directions.Left, 0, 0, 0, tweak: g => g.Open = false).Build();
        var mover = SolverSketch.Board("A.").Block('A', GameColors.Red).Gate(Directions.Left, 0, 0, 0, tweak: g => g.HasMover = true).Build();
        // The block is given no colour here, so it fails one step earlier, with no candidate gate
        // at all.
        var grey = SolverSketch.Board("A.").Gate(Directions.Left, 0, 0, 0).Build();

        Assert.False(ExitsWhereItStands(closed, 0));
        Assert.False(ExitsWhereItStands(mover, 0));
        Assert.Empty(grey.Blocks[0].CandidateGateIndices);
        Assert.False(ExitsWhereItStands(grey, 0));
    }

    [Fact]
    public void Zobrist_keys_come_from_one_splitmix_stream_with_eight_spare_rows()
    {
        var table = StuckMoveRules.BuildZobrist(2, 3);

        // Fixed values pin both the seed and the fill order, which runs along the cells of a row
        // first.
        Assert.Equal(0x6E789E6AA1B965F4UL, table[0][0]);
        Assert.Equal(0x06C45D188009454FUL, table[0][1]);
        Assert.Equal(10 + 8, StuckMoveRules.GetZobrist(10, 77).Length);
    }

    [Fact]
    public void The_threads_key_table_is_reused_for_fewer_blocks_and_replaced_for_another_cell_count()
    {
        // Twelve blocks with the spare rows make 20 rows, more than enough for the request for ten
        // on the same 81 cells.
        var first = StuckMoveRules.GetZobrist(12, 81);

        Assert.Same(first, StuckMoveRules.GetZobrist(10, 81));
        // A different cell count needs a new table even when it is smaller, because a row's length
        // has to equal the cell count.
        var other = StuckMoveRules.GetZobrist(10, 80);
        Assert.NotSame(first, other);
        Assert.Equal(80, other[0].Length);
        // The same key comes out of a separate build, so replacing the table does not change the
        // keys for a given cell count.
        Assert.Equal(first[3][5], StuckMoveRules.BuildZobrist(20, 81)[3][5]);
    }

    [Fact]
    public void Another_thread_builds_its_own_table_with_the_same_keys()
    {
        var here = StuckMoveRules.GetZobrist(4, 50);
        ulong[][]? there = null;
        var thread = new Thread(() => there = StuckMoveRules.GetZobrist(4, 50));
        thread.Start();
        // The join ensures that the other thread has stored its table before it is read here.
        thread.Join();

        Assert.NotSame(here, there);
        // Equal keys mean that hashes made on different threads for the same cell count agree.
        Assert.Equal(here[2][7], there![2][7]);
    }

    /// <summary>
    /// Builds a group whose two children are tied by a bracket with the given count, to test a
    /// child's exit apart from the group's.
    /// </summary>
    private static StuckBoard GroupOfTwo(int counter)
    {
        // Two red children side by side at the bottom row; the left one stands on the line of a Left gate.
        var board = SolverSketch.Board("...", "...").Gate(Directions.Left, 0, 0, 0).Build();
        // Shapes are indexed by row, then column: the child is one cell, and the group's 1 x 2
        // array is one row of two.
        var shape = new bool[1, 1] { { true } };
        StuckGroupChild Child(int col) => new() { OffsetCol = col, Width = 1, Height = 1, Shape = shape, Color = GameColors.Red, CanExit = true, Axis = StuckAxis.Both, CanUseColorTiles = true };
        var group = new StuckBlock
        {
            Cells = [new StuckCell(0, 0), new StuckCell(1, 0)],
            Shape = new bool[1, 2] { { true, true } },
            Width = 2,
            Height = 1,
            Axis = StuckAxis.Both,
            Color = GameColors.Orange,
            ExitColorStack = [GameColors.Orange],
            CanExit = true,
            ConnectedChildren = [Child(0), Child(1)],
            Brackets = [new StuckBracket { ChildA = 0, ChildB = 1, Counter = counter }],
        };
        board.Blocks = [group];
        // Build ran before the group was put in, so without this call the group would have no
        // candidate gates to try.
        StuckMechanics.ComputeCandidateGates(board, group);
        return board;
    }
}
