/*
 * Checks how a connected group changes as members leave it, which axis it moves along, and how it
 * keeps apart from free blocks. Levels are built with GroupRecords and loaded into a GroupBoard,
 * and members are looked up by editor id. When a member leaves, the part still linked to the first
 * member stays a group under the same parent, other parts go free, and a group left without a
 * joined pair is dissolved.
 */
using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Movement;
using Tintora.Level;
using static Tintora.Tests.Game.Board.Blocks.Connected.GroupRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Connected;

public sealed class ConnectedGroupTests : IDisposable
{
    private readonly GroupBoard _group = new();

    public void Dispose() => _group.Dispose();

    /// <summary>What the board does with a member that leaves through a gate.</summary>
    private void Leave(BaseBlock member)
    {
        // The group lets go of the member first and settles what remains of it; only then does the
        // member leave the board's own list.
        _group.Blocks.RemoveFromConnectedParent(member);
        _group.Blocks.RemoveBlockFromBoard(member);
    }

    [Fact]
    public void A_row_of_three_dissolves_when_its_middle_member_leaves()
    {
        _group.Fixture.Load(Grid("....", "....").With(Group([Member(1, 0, 0), Member(2, 1, 0), Member(3, 2, 0)])));
        var parent = _group.Parent;
        var (a, b, c) = (_group.Child(1), _group.Child(2), _group.Child(3));

        // Without the middle member, columns 0 and 2 no longer touch, so no pair is left to hold a
        // group together. Both outer members stay on the board as free blocks.
        Leave(b);
        _group.Fixture.Host.RunFrames(1);

        Assert.True(parent.IsDestroyed);
        Assert.Empty(parent.ChildBlocks);
        Assert.All(new[] { a, c }, m => Assert.False(m.ConnectedBlockData.IfConnected));
        Assert.Equal([a, c], _group.Blocks.BlocksOnBoard);
        Assert.DoesNotContain(parent, _group.Blocks.ConnectedBlocksOnBoard);
    }

    [Fact]
    public void Members_cut_off_from_the_first_go_free_though_they_touch_and_the_origin_moves_to_the_rest()
    {
        // Column 2 holds the first pair A (1) and B (2); C (3) and D (4) on column 0 reach them only through E (5).
        _group.Fixture.Load(Grid("...", "...").With(Group([Member(1, 2, 0), Member(2, 2, 1), Member(3, 0, 0), Member(4, 0, 1), Member(5, 1, 0)])));
        var parent = _group.Parent;

        // Taking out column 1 leaves two touching pairs, 1-2 and 3-4. Only the pair with the first
        // member keeps the parent, whose origin moves from column 0 to column 2 and whose shape
        // shrinks to two rows of one cell.
        Leave(_group.Child(5));

        Assert.Equal([_group.Child(1), _group.Child(2)], parent.ChildBlocks);
        Assert.All(new[] { _group.Child(3), _group.Child(4) }, m => Assert.False(m.ConnectedBlockData.IfConnected));
        Assert.Equal(new Vector2(2f, 0f), parent.GetPosition());
        Assert.Equal([[true], [true]], parent.ShapeTable);
        Assert.Single(parent.ConnectedBlockData.Brackets);
    }

    /// <summary>
    /// Each row lists the members' movement types in order, then the type the group must get. In
    /// the second row the vertical member comes before the horizontal one and wins; with no
    /// one-axis member the group moves on both axes.
    /// </summary>
    public static TheoryData<BlockMovementType[], Type> Movements() => new()
    {
        { [BlockMovementType.BothAxis, BlockMovementType.HorizontalOnly, BlockMovementType.BothAxis], typeof(BlockMovementHorizontalOnly) },
        { [BlockMovementType.BothAxis, BlockMovementType.VerticalOnly, BlockMovementType.HorizontalOnly], typeof(BlockMovementVerticalOnly) },
        { [BlockMovementType.HorizontalOnly, BlockMovementType.BothAxis, BlockMovementType.VerticalOnly], typeof(BlockMovementHorizontalOnly) },
        { [BlockMovementType.BothAxis, BlockMovementType.BothAxis, BlockMovementType.BothAxis], typeof(BlockMovementBothAxis) },
    };

    [Theory]
    [MemberData(nameof(Movements))]
    public void A_group_moves_along_the_axis_of_its_first_one_axis_member(BlockMovementType[] members, Type movement)
    {
        _group.Fixture.Load(Grid("....").With(Group([.. members.Select((m, i) => Member(i + 1, i, 0, movement: m))])));

        Assert.IsType(movement, _group.Parent.Movement);
        _group.Fixture.Host.RunFrames(1);
        // Counted after a frame, so components due for destruction are gone. One left in the whole
        // tree means the members no longer carry their own.
        Assert.Single(_group.Parent.SceneObject.GetComponentsInChildren<BaseBlockMovement>(true));
    }

    [Fact]
    public void A_member_that_is_not_in_a_group_is_left_alone()
    {
        _group.Fixture.Load(Grid("...").With(Block(BlockShapeType.Square_1x1, 0, 0), Group([Member(1, 1, 0), Member(2, 2, 0)])));
        var free = _group.Blocks.BlocksOnBoard[0];

        // The block has no parent, so the call must change neither the block nor the group beside
        // it.
        _group.Blocks.RemoveBlockFromConnectedParent(free);

        Assert.Equal(2, _group.Parent.ChildBlocks.Count);
        Assert.False(free.ConnectedBlockData.IfConnected);
    }

    [Fact]
    public void A_magnet_takes_a_free_block_and_every_group_counts_it_once()
    {
        _group.Fixture.Load(Grid("....").With(Block(BlockShapeType.Square_1x1, 0, 0), Group([Member(1, 1, 0), Member(2, 2, 0)], (1, 2, 3))));
        var free = _group.Blocks.BlocksOnBoard[0];

        // A magnet event that takes one block counts as one exit: the bracket goes from 3 to 2.
        free.OnMagnetized([free]);

        Assert.DoesNotContain(free, _group.Blocks.BlocksOnBoard);
        Assert.Equal(2, _group.Parent.ConnectedBlockData.Brackets.Single().Counter);
        Assert.False(_group.Child(1).CanBeMagnetized);
    }
}
