/*
 * Checks the arithmetic of one follow step without loading a board. A step takes the block's
 * position, the finger target and the frame time, and asks a delegate whether a direction is open,
 * so the tests stand in for walls with small lambdas. BothAxes also reports which axes were free,
 * while OneAxis returns just the new position.
 */
using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Movement;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockFollowStepTests
{
    private const float Frame = 0.01f;
    /// <summary>
    /// The expected speeds below rest on the defaults set in code, not on the shipped
    /// configuration.
    /// </summary>
    private static readonly BlockSystemConfigs _defaults = new();

    private static bool Free(Directions direction, Vector2 position) => true;

    /// <summary>
    /// Speed climbs from 5 towards 22 over the first three units, 5 + 17 * 1.5 / 3 = 13.5 at half
    /// way, and stays at 22 beyond.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 5f + (17f * 0.05f / 3f))]
    [InlineData(1.5f, 13.5f)]
    [InlineData(3f, 22f)]
    [InlineData(8f, 22f)]
    public void A_free_block_moves_at_the_speed_its_finger_distance_gives(float distance, float unitsPerSecond)
    {
        var start = new Vector2(2f, 2f);
        var toward = Vector2.Normalize(new Vector2(3f, 4f));

        var (moved, _, _) = BlockFollowStep.BothAxes(start, start + (toward * distance), Frame, _defaults, Free);

        // A step must not pass the finger: at distance 0.05 the speed would give about 0.053, so
        // the block stops at 0.05.
        Assert.Equal(MathF.Min(unitsPerSecond * Frame, distance), Vector2.Distance(start, moved), 4);
    }

    [Theory]
    [InlineData(true, 3f, 0f)]
    [InlineData(true, -3f, 0f)]
    [InlineData(false, 0f, 3f)]
    [InlineData(false, 0f, -3f)]
    public void A_one_axis_block_moves_at_full_speed_both_ways_along_its_axis(bool horizontal, float dx, float dz)
    {
        var start = new Vector2(2f, 2f);

        var moved = BlockFollowStep.OneAxis(start, start + new Vector2(dx, dz), Frame, horizontal, _defaults, Free);

        Assert.Equal(22f * Frame, Vector2.Distance(start, moved), 4);
    }

    [Fact]
    public void A_one_axis_block_takes_its_speed_from_the_offset_along_its_axis_only()
    {
        var start = new Vector2(2f, 2f);

        // 1.5 along the axis, 3 across it: the speed is that of 1.5 units, spread over the whole distance.
        var moved = BlockFollowStep.OneAxis(start, start + new Vector2(1.5f, 3f), Frame, horizontal: true, _defaults, Free);

        // The whole distance is about 3.354, so the expected step is 0.447 * 0.135, about 0.06.
        Assert.Equal(1.5f / new Vector2(1.5f, 3f).Length() * 13.5f * Frame, moved.X - start.X, 4);
        Assert.Equal(start.Y, moved.Y);
    }

    [Fact]
    public void A_block_pulled_diagonally_into_a_wall_slides_along_it()
    {
        var start = new Vector2(3f, 1f);
        var blocked = new List<Directions>();

        // The pull is right and up with Right alone refused, so x stays put while y still
        // advances.
        var (moved, canX, canZ) = BlockFollowStep.BothAxes(start, start + new Vector2(3f, 2f), Frame, _defaults,
            (direction, _) => direction != Directions.Right, (direction, _) => blocked.Add(direction));

        Assert.Equal(start.X, moved.X);
        Assert.True(moved.Y > start.Y);
        Assert.False(canX);
        Assert.True(canZ);
        Assert.Contains(Directions.Right, blocked);
    }

    [Fact]
    public void A_block_pulled_straight_into_a_wall_does_not_move()
    {
        var start = new Vector2(3f, 1f);

        // The pull has no sideways part, yet canX is expected to be false with Left refused and
        // Right open.
        var (moved, canX, canZ) = BlockFollowStep.BothAxes(start, start + new Vector2(0f, 2f), Frame, _defaults,
            (direction, _) => direction is not (Directions.Up or Directions.Left));

        Assert.Equal(start, moved);
        Assert.False(canX || canZ);
    }

    /// <summary>
    /// Exact halves round to the even cell, so 2.5 goes down to 2 but 3.5 goes up to 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.49f, 2)]
    [InlineData(2.51f, 3)]
    public void A_position_belongs_to_the_nearest_cell_halves_going_to_the_even_neighbour(float x, int column)
    {
        Assert.Equal(new Vector2Int(column, 1), BlockFollowStep.ToCell(new Vector2(x, 1f)));
    }
}
