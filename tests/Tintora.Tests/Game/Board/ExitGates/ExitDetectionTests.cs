/*
 * Tests the geometry that decides whether a block may leave through a gate, is drawn towards it or
 * touches it. Small grids are loaded into a board fixture, and the gate system or a gate's exit
 * detector is asked directly, without dragging. Grid rows are written top first, so the last
 * string is row 0, where the Down gates lie.
 */
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.ExitGates;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates;

public sealed class ExitDetectionTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// A red Down gate over (2,0), (3,0), (4,0) on a 6 x 3 board, and a red [[T,F],[T,T]] block (row 0 first) at
    /// <paramref name="column"/>; <paramref name="bottomRow"/> draws row 0 ('#' a hole), <paramref name="other"/> puts
    /// a blue one-cell block at that column of row 0.
    /// </summary>
    private BaseBlock Board(int column, string bottomRow = "......", int? other = null)
    {
        var level = Grid("......", "......", bottomRow)
            .With(Block(BlockShapeType.L_2x2_90, column, 0))
            .With(Gate(Directions.Down, 2, 0, 3));
        if (other is { } c)
        {
            level.With(Block(BlockShapeType.Square_1x1, c, 0, GameColors.Blue));
        }
        _board.Load(level);
        // The red block is added to the level first, so it is at index 0 even when a blue one
        // follows.
        return _board.Blocks[0];
    }

    /// <summary>
    /// The block covers two columns and its empty arch cell is at column + 1 in row 0. At column 2
    /// that is cell 3, so a hole or blue block there stops it; at column 3 it is cell 4. At column
    /// 4 the block reaches column 5, past the gate's last cell.
    /// </summary>
    [Theory]
    [InlineData(2, "......", null, true)]
    [InlineData(2, "...#..", null, false)]
    [InlineData(2, "......", 3, false)]
    [InlineData(3, "......", null, true)]
    [InlineData(3, "....#.", null, false)]
    [InlineData(3, "......", 4, false)]
    [InlineData(4, "......", null, false)]
    public void A_block_leaves_a_down_gate_only_within_its_span_and_with_its_arch_cell_free(int column, string bottomRow, int? other, bool leaves)
    {
        var block = Board(column, bottomRow, other);

        Assert.Equal(leaves, _board.Hub.Gates.CanBlockExit(block, out var gate));
        Assert.Equal(leaves, gate is not null);
    }

    /// <summary>
    /// 2.5 becomes column 2, inside the gate. 3.5 becomes column 4, so the block would also need
    /// column 5, which the gate does not cover.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void Positions_round_halves_to_even(float x, bool leaves)
    {
        var block = Board(2);
        block.Transform.LocalPosition = block.Transform.LocalPosition with { X = x };

        Assert.Equal(leaves, _board.Hub.Gates.CanBlockExit(block, out _));
    }

    [Fact]
    public void A_block_one_row_above_a_down_gate_cannot_leave_but_draws_its_suction()
    {
        _board.Load(Grid("......", "......", "......").With(Block(BlockShapeType.Rectangle_2x1, 2, 1)).With(Gate(Directions.Down, 2, 0, 3)));
        var block = _board.Blocks[0];

        Assert.False(_board.Hub.Gates.CanBlockExit(block, out _));
        // The block is one row away: a reach of 1 finds the gate, 0.5 falls short.
        Assert.True(_board.Hub.Gates.CanStartSuction(block, 1f, out var gate));
        Assert.Same(_board.Gates[0], gate);
        Assert.False(_board.Hub.Gates.CanStartSuction(block, 0.5f, out _));
    }

    /// <summary>
    /// The cells are x, y pairs in a flat array, since attributes cannot hold vectors. Up gates run
    /// to higher columns from their start, Left gates to higher rows, and the order is compared
    /// too.
    /// </summary>
    [Theory]
    [InlineData(Directions.Up, 2, 7, new[] { 2, 7, 3, 7, 4, 7 })]
    [InlineData(Directions.Left, 0, 4, new[] { 0, 4, 0, 5, 0, 6 })]
    public void A_three_cell_gate_borders_three_cells_along_its_side(Directions side, int x, int y, int[] cells)
    {
        _board.Load(Grid(Enumerable.Repeat("......", 8).ToArray()).With(Gate(side, x, y, 3)));

        var detector = _board.Gates[0].ExitDetector!;

        Assert.Equal(cells.Chunk(2).Select(c => new Vector2Int(c[0], c[1])), detector.CurrentTilePositions);
    }

    [Fact]
    public void A_shrunk_up_gate_keeps_its_last_cell_and_shifting_toggles_the_span_and_size()
    {
        _board.Load(Grid(Enumerable.Repeat("......", 8).ToArray()).With(Gate(Directions.Up, 2, 7, 3)));
        var gate = _board.Gates[0];
        var detector = gate.ExitDetector!;

        // Forcing changes only the span, so Size stays 3. The first shift restores the three
        // cells, and the second shrinks both the span and Size to one.
        detector.ForceSizeToOne(gate);
        Assert.Equal([new Vector2Int(4, 7)], detector.CurrentTilePositions);
        Assert.Equal(3, gate.Size);
        detector.ShiftSize(gate);
        Assert.Equal(3, detector.CurrentTilePositions.Count);
        Assert.Equal(3, gate.Size);
        detector.ShiftSize(gate);
        Assert.Equal([new Vector2Int(4, 7)], detector.CurrentTilePositions);
        Assert.Equal(1, gate.Size);
    }

    /// <summary>
    /// The block is two cells wide, which matters on the right: from column 4 it reaches the gate's
    /// column 5, from column 3 it stops at 4.
    /// </summary>
    [Theory]
    [InlineData(Directions.Up, 1, 3, true)]
    [InlineData(Directions.Up, 1, 2, false)]
    [InlineData(Directions.Left, 0, 1, true)]
    [InlineData(Directions.Left, 1, 1, false)]
    [InlineData(Directions.Right, 4, 1, true)]
    [InlineData(Directions.Right, 3, 1, false)]
    public void Every_side_takes_a_block_lying_against_it(Directions side, int column, int row, bool leaves)
    {
        var gate = side switch
        {
            Directions.Up => Gate(side, 0, 3, 3),
            Directions.Left => Gate(side, 0, 0, 3),
            _ => Gate(side, 5, 0, 3),
        };
        _board.Load(Grid("......", "......", "......", "......").With(Block(BlockShapeType.Rectangle_2x1, column, row)).With(gate));

        Assert.Equal(leaves, _board.Hub.Gates.CanBlockExit(_board.Blocks[0], out _));
    }

    [Fact]
    public void Only_an_up_gate_is_touched_and_by_a_top_row_on_its_row_whatever_the_column()
    {
        // The block's top row is 2, the Up gate's row, so it counts as touching although that gate
        // covers only column 0. The Down gate shares its column but lies on row 0.
        _board.Load(Grid("......", "......", "......").With(Block(BlockShapeType.Square_1x1, 5, 2)).With(Gate(Directions.Up, 0, 2, 1), Gate(Directions.Down, 5, 0, 1)));
        var block = _board.Blocks[0];

        Assert.True(_board.Hub.Gates.IsBlockTouchingAnyGate(block));
        Assert.True(_board.Gates[0].IsBlockTouching(block));
        Assert.False(_board.Gates[1].IsBlockTouching(block));
    }
}
