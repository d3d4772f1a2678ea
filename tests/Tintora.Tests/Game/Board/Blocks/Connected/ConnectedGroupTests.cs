using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Level;
using static Tintora.Tests.Game.Board.Blocks.Connected.GroupRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Connected;

public sealed class ConnectedGroupTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private BlockSystem Blocks => _board.Hub.Blocks;

    private ConnectedBlock Parent => Assert.Single(Blocks.ConnectedBlocksOnBoard.OfType<ConnectedBlock>());

    private BaseBlock Child(int editorId) => Blocks.BlocksOnBoard.Single(b => b.EditorId == editorId);

    /// <summary>What the board does with a member that leaves through a gate.</summary>
    private void Leave(BaseBlock member)
    {
        Blocks.RemoveFromConnectedParent(member);
        Blocks.RemoveBlockFromBoard(member);
    }

    [Fact]
    public void A_row_of_three_dissolves_when_its_middle_member_leaves()
    {
        _board.Load(Grid("....", "....").With(Group([Member(1, 0, 0), Member(2, 1, 0), Member(3, 2, 0)])));
        var parent = Parent;
        var (a, b, c) = (Child(1), Child(2), Child(3));

        Leave(b);
        _board.Host.RunFrames(1);

        Assert.True(parent.IsDestroyed);
        Assert.Empty(parent.ChildBlocks);
        Assert.All(new[] { a, c }, m => Assert.False(m.ConnectedBlockData.IfConnected));
        Assert.Equal([a, c], Blocks.BlocksOnBoard);
        Assert.DoesNotContain(parent, Blocks.ConnectedBlocksOnBoard);
    }

    [Fact]
    public void Members_cut_off_from_the_first_go_free_though_they_touch_and_the_origin_moves_to_the_rest()
    {
        // Column 2 holds the first pair A (1) and B (2); C (3) and D (4) on column 0 reach them only through E (5).
        _board.Load(Grid("...", "...").With(Group([Member(1, 2, 0), Member(2, 2, 1), Member(3, 0, 0), Member(4, 0, 1), Member(5, 1, 0)])));
        var parent = Parent;

        Leave(Child(5));

        Assert.Equal([Child(1), Child(2)], parent.ChildBlocks);
        Assert.All(new[] { Child(3), Child(4) }, m => Assert.False(m.ConnectedBlockData.IfConnected));
        Assert.Equal(new Vector2(2f, 0f), parent.GetPosition());
        Assert.Equal([[true], [true]], parent.ShapeTable);
        Assert.Single(parent.ConnectedBlockData.Brackets);
    }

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
        _board.Load(Grid("....").With(Group([.. members.Select((m, i) => Member(i + 1, i, 0, movement: m))])));

        Assert.IsType(movement, Parent.Movement);
        _board.Host.RunFrames(1);
        Assert.Single(Parent.SceneObject.GetComponentsInChildren<BaseBlockMovement>(true));
    }

    [Fact]
    public void A_member_that_is_not_in_a_group_is_left_alone()
    {
        _board.Load(Grid("...").With(Block(BlockShapeType.Square_1x1, 0, 0), Group([Member(1, 1, 0), Member(2, 2, 0)])));
        var free = Blocks.BlocksOnBoard[0];

        Blocks.RemoveBlockFromConnectedParent(free);

        Assert.Equal(2, Parent.ChildBlocks.Count);
        Assert.False(free.ConnectedBlockData.IfConnected);
    }

    [Fact]
    public void A_magnet_takes_a_free_block_and_every_group_counts_it_once()
    {
        _board.Load(Grid("....").With(Block(BlockShapeType.Square_1x1, 0, 0), Group([Member(1, 1, 0), Member(2, 2, 0)], (1, 2, 3))));
        var free = Blocks.BlocksOnBoard[0];

        free.OnMagnetized([free]);

        Assert.DoesNotContain(free, Blocks.BlocksOnBoard);
        Assert.Equal(2, Parent.ConnectedBlockData.Brackets.Single().Counter);
        Assert.False(Child(1).CanBeMagnetized);
    }
}
