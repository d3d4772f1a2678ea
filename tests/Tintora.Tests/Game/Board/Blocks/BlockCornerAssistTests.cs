using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Movement;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockCornerAssistTests
{
    private const float Tolerance = 0.5f;

    private static BlockFollowStep.CanMove OneCellBlockAmong(params (int Column, int Row)[] walls)
    {
        var taken = walls.ToHashSet();
        return (direction, p) => OneCellBoard.CanMove(taken, direction, p);
    }

    public static TheoryData<float, float, float, float, float?> SidewaysBlocked => new()
    {
        // block z, finger dx, finger dz, last sideways velocity, expected row (none: no assist)
        { 1.6f, 2f, 0.5f, 0f, 2f },    // finger above: onto the row boundary above
        { 1.6f, 2f, -0.5f, 0f, 2f },   // finger below, but the row below is too far: the one above
        { 0.4f, 2f, -0.3f, 0f, 0f },   // finger below: onto the boundary below
        { 0.4f, 2f, 0.3f, 0f, 0f },    // finger above, the row above is blocked within reach: the one below
        { 1.3f, 2f, 0.5f, 0f, null },  // both boundaries farther than the tolerance
        { 1f, 2f, 0.5f, 0f, null },    // already on a boundary that is blocked
        { 1.6f, 0.4f, 0.5f, 0f, null },   // finger within the tolerance to the side
        { 1.6f, 2f, 0.5f, 0.02f, null },  // the block moved sideways in its last report
    };

    [Theory]
    [MemberData(nameof(SidewaysBlocked))]
    public void A_block_stopped_sideways_between_rows_is_slid_onto_the_free_row_boundary(float z, float dx, float dz, float velocityX, float? row)
    {
        var canMove = OneCellBlockAmong((3, 1));
        var final = new Vector2(2f, z);
        Assert.False(canMove(Directions.Right, final));

        var goal = BlockCornerAssist.FindGoal(final, new Vector2(dx, dz), canX: false, canZ: true, new Vector2(velocityX, 0f), Tolerance, canMove);

        Assert.Equal(row is { } r ? new Vector2(2f, r) : null, goal);
    }

    [Theory]
    [InlineData(0.3f, 2f)]   // finger to the right: onto the column boundary to the right
    [InlineData(-0.3f, 2f)]  // finger to the left, that side blocked within reach: the one to the right
    [InlineData(0.3f, null)] // velocity along z in the last report: no assist
    public void A_block_stopped_vertically_between_columns_is_slid_onto_the_free_column_boundary(float dx, float? column)
    {
        var velocityZ = column is null ? 0.05f : 0f;

        var goal = BlockCornerAssist.FindGoal(new Vector2(1.6f, 1f), new Vector2(dx, 2f), canX: true, canZ: false,
            new Vector2(0f, velocityZ), Tolerance, OneCellBlockAmong((1, 2)));

        Assert.Equal(column is { } c ? new Vector2(c, 1f) : null, goal);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void No_assist_when_both_axes_are_blocked_or_both_free(bool canX, bool canZ)
    {
        var goal = BlockCornerAssist.FindGoal(new Vector2(2f, 1.6f), new Vector2(2f, 2f), canX, canZ, Vector2.Zero, Tolerance, (_, _) => true);

        Assert.Null(goal);
    }

    [Theory]
    [InlineData(1.5f, 0.1f)]
    [InlineData(2f, 0.1f)]
    [InlineData(2.01f, 0f)]
    [InlineData(6f, 0f)]
    public void A_slide_takes_the_move_around_time_unless_the_finger_target_is_more_than_two_units_past_it(float fingerDistance, float seconds)
    {
        var goal = new Vector2(2f, 2f);

        Assert.Equal(seconds, BlockCornerAssist.SlideDuration(goal + new Vector2(fingerDistance, 0f), goal, 0.1f));
    }
}
