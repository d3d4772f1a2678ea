/*
 * Checks the geometry of one block on an open four by four board: the points along its sides, the
 * move test, the distance to a position and the lean of a blocked model. Only loads the board and
 * returns its single block, by default at column 1, row 1. In the Vector2 values X runs along
 * columns and Y along rows.
 */
using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockCollisionTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private BaseBlock Only(BlockShapeType shape, int column = 1, int row = 1)
    {
        _board.Load(Grid("....", "....", "....", "....").With(Block(shape, column, row)));
        return Assert.Single(_board.Blocks);
    }

    [Fact]
    public void A_two_cell_row_has_two_points_on_each_end_and_two_per_cell_above_and_below()
    {
        var block = Only(BlockShapeType.Rectangle_2x1);
        // Points are relative to the block's corner and lie m inside each cell's corners, so a
        // side has two points per cell along it.
        var m = ShippedBoardContent.GameConfigs.BlockSystemConfigs.BlockCollisionMargin;

        Assert.Equal([new Vector2(0, m), new Vector2(0, 1 - m)], block.CollisionPoints(Directions.Left));
        Assert.Equal([new Vector2(2, m), new Vector2(2, 1 - m)], block.CollisionPoints(Directions.Right));
        Assert.Equal([new Vector2(m, 1), new Vector2(1 - m, 1), new Vector2(1 + m, 1), new Vector2(2 - m, 1)], block.CollisionPoints(Directions.Up));
        Assert.Equal(4, block.CollisionPoints(Directions.Down).Count);
    }

    /// <summary>
    /// The block spans x 1 to 3. Moved right by 0.5 its edge is in column 3; by 1 it reaches 4, off
    /// the board. Moved left by 1 it reaches 0, still inside.
    /// </summary>
    [Theory]
    [InlineData(Directions.Right, 0.5f, true)]
    [InlineData(Directions.Right, 1f, false)]
    [InlineData(Directions.Left, -1f, true)]
    [InlineData(Directions.Left, -1.5f, false)]
    public void A_move_test_asks_the_board_for_the_cells_the_side_would_reach(Directions side, float dx, bool free)
    {
        var block = Only(BlockShapeType.Rectangle_2x1, 1, 1);

        Assert.Equal(free, block.CanIMove(side, block.GetPosition() + new Vector2(dx, 0)));
    }

    /// <summary>
    /// The cells cover x 1 to 3 and z 1 to 2, so z 0.7 is 0.3 away and x 3.0, on the edge, counts
    /// as inside.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.7f, 0.3f)]
    [InlineData(1.5f, 1.5f, 0f)]
    [InlineData(3.0f, 1.5f, 0f)]
    [InlineData(4.0f, 1.5f, 1f)]
    public void The_distance_to_a_block_is_to_its_nearest_cell(float x, float z, float expected)
    {
        var block = Only(BlockShapeType.Rectangle_2x1, 1, 1);

        block.IsPositionInsideWithTolerance(new Vector2(x, z), 0f, out var distance);

        Assert.Equal(expected, distance, 4);
        Assert.Equal(expected == 0f, block.CanGrab(new Vector2(x, z)));
    }

    [Fact]
    public void A_blocked_model_leans_by_the_capped_overlap()
    {
        var block = Only(BlockShapeType.Square_1x1);
        var configs = ShippedBoardContent.GameConfigs.BlockSystemConfigs;
        var o = configs.BlockOverlap;
        // Dividing by the multiplier makes the scaled force 0.5. With an overlap of 0.2, say, 0.5
        // / 0.2 is capped to 0.2 and the lean is 0.04.
        var force = 0.5f / configs.BlockOverlapForceMultiplier;

        block.UpdateOverlap(Directions.Left, -force);

        Assert.Equal(-o * MathF.Min(0.5f / o, o), block.GetModelTransform()!.LocalPosition.X, 5);
        Assert.Equal(0f, block.GetModelTransform()!.LocalPosition.Z);
    }
}
