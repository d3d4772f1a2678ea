/*
 * Drives block dragging end to end: each test builds a small level, plays it on a KitBoard, sends
 * pointer events and steps frames, then reads the board's blocks, tiles and gates. Screen turns
 * board coordinates into the screen points the pointer needs, with x along the columns and z along
 * the rows, so adding 0.5 to both aims at a cell's centre. Pointer events take effect only as
 * frames run, which is why a RunFrames or RunUntil follows each one before the board is checked.
 */
using System.Numerics;
using Engine.Rendering;
using QVKit.LiveOps;
using QVKit.StandIns;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

[Trait("Category", "Game")]
public sealed class BoardDragTests : IDisposable
{
    private readonly KitBoard _board = new();

    private KitHost Kit => _board.Kit;

    private BoardSystem Board => _board.Board;

    private Camera BoardCamera => Board.MovementInput!.Camera!;

    public void Dispose() => _board.Dispose();

    private void Play(TintoraLevelData level) => _board.Play(level, 1);

    private Vector2 Screen(float x, float z) => _board.Screen(x, z);

    /// <summary>
    /// Counts recorded calls equal to LevelComplete without arguments. Tests compare the total with
    /// an exact number, so a second report of the same win shows up.
    /// </summary>
    private int Completions => StandInCalls.All.Count(c => c.Equals(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelComplete))));

    [Fact]
    public void A_block_dragged_onto_a_gate_as_wide_as_it_leaves_mid_drag_and_the_level_completes_once()
    {
        Play(Grid("...", "...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 2)).With(Gate(Directions.Down, 0, 0, 2)));
        var block = Board.Blocks.BlocksOnBoard.Single();

        Kit.Host.PointerDown(Screen(0.5f, 2.5f));
        Kit.Host.RunFrames(1);
        Assert.Same(block, Board.Blocks.SelectedBlock);
        Kit.Host.PointerMove(Screen(0.5f, 0.5f));
        // The finger is still down here, so the block has to leave during the drag and not on
        // release. The wait fails after 120 frames.
        Kit.Host.RunUntil(() => Board.Blocks.BlocksOnBoard.Count == 0, 120, "block left");

        Assert.Null(Board.Blocks.SelectedBlock);
        Assert.Equal(1, Completions);
        Kit.Host.PointerUp();
        // Lifting the finger after the block has gone must not report the level a second time.
        Kit.Host.RunFrames(3);
        Assert.Equal(1, Completions);
    }

    [Fact]
    public void The_same_block_against_a_gate_one_cell_wide_stays_on_the_board()
    {
        Play(Grid("...", "...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 2)).With(Gate(Directions.Down, 0, 0, 1)));
        var block = Board.Blocks.BlocksOnBoard.Single();

        Kit.Host.PointerDown(Screen(0.5f, 2.5f));
        Kit.Host.RunFrames(1);
        Kit.Host.PointerMove(Screen(0.5f, 0.5f));
        Kit.Host.RunFrames(60);
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(1);

        Assert.Same(block, Board.Blocks.BlocksOnBoard.Single());
        // The grab offset is kept: picked up at (0.5, 2.5) and moved to (0.5, 0.5), the block
        // shifts two rows down from (0, 2) to (0, 0). It stands at the gate but is two cells wide
        // against one.
        Assert.Equal(Vector2.Zero, block.GetPosition());
        Assert.Equal(0, Completions);
    }

    [Fact]
    public void A_block_dragged_into_another_stops_at_it_and_drops_onto_its_cell()
    {
        Play(Grid("....").With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 3, 0, GameColors.Blue)));
        var block = Board.Blocks.BlocksOnBoard[0];

        Kit.Host.PointerDown(Screen(0.5f, 0.5f));
        Kit.Host.RunFrames(1);
        Kit.Host.PointerMove(Screen(3.9f, 0.5f));
        Kit.Host.RunFrames(60);
        // The pointer asks for x = 3.4, but the blue block fills column 3, so a block one cell
        // wide can get no further than about 2. Dropping it then snaps it to exactly 2.
        Assert.InRange(block.GetPosition().X, 1.9f, 2.05f);
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(1);

        Assert.Equal(new Vector2(2f, 0f), block.GetPosition());
        Assert.Null(Board.Blocks.SelectedBlock);
    }

    /// <summary>
    /// Exact halves go to the even column: 2.5 gives 2 and 3.5 gives 4. The values just beside
    /// them, 2.51 and 3.49, both give 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(2.51f, 3)]
    [InlineData(3.49f, 3)]
    [InlineData(3.5f, 4)]
    public void Occupancy_follows_the_nearest_cell_along_a_row_halves_to_the_even_column(float x, int column)
    {
        Play(Grid("......").With(Block(BlockShapeType.Square_1x1, 2, 0)));
        var block = Board.Blocks.BlocksOnBoard.Single();
        var from = block.GetPosition();

        // Moves the block directly instead of dragging it, so the fraction is exact. OnMoved must
        // then be told the old and new positions for the tiles to follow.
        block.Transform.LocalPosition = new Vector3(x, block.Transform.LocalPosition.Y, 0f);
        Board.Blocks.OnMoved(block, from, new Vector2(x, 0f));

        // Scans the whole row, so a tile left occupied at the old position fails the test too.
        // GetTileOrNull takes the row first, then the column.
        var occupied = Enumerable.Range(0, 6).Where(c => Board.Tiles.GetTileOrNull(0, c) is { IsOccupied: true } tile && tile.ResidingBlockId == block.Id);
        Assert.Equal([column], occupied);
    }

    [Fact]
    public void A_touch_on_an_open_popup_is_the_popups_and_picks_up_no_block_under_it()
    {
        Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)));
        Kit.Registry.ReviveSystem.ShowRevive(QVKit.Revive.ReviveType.OutOfExits, null);
        Kit.Host.RunFrames(30);

        // This is the centre of the block's cell, so the touch would land on the block if the
        // popup did not take it.
        Kit.Host.PointerDown(Screen(1.5f, 1.5f));
        Kit.Host.RunFrames(1);

        Assert.Null(Board.Blocks.SelectedBlock);
    }

    private static BlockData Group(int column, int row, params BlockData[] members) => new()
    {
        ShapeType = BlockShapeType.ConnectedBlock_1,
        TilePosition = new Vector2Int(column, row),
        Colors = [GameColors.Red],
        ConnectionData = new BlockConnectionData { EstablishConnection = true, ConnectedBlocks = members },
    };

    [Fact]
    public void Touching_a_group_member_drags_the_whole_group_and_lifting_puts_each_member_back_on_its_own_cell()
    {
        Play(Grid("....", "....", "....").With(Group(0, 1, Block(BlockShapeType.Square_1x1, 0, 1, GameColors.Blue), Block(BlockShapeType.Square_1x1, 1, 1, GameColors.Green))));
        var members = Board.Blocks.BlocksOnBoard.ToArray();

        Kit.Host.PointerDown(Screen(1.5f, 1.5f));
        Kit.Host.RunFrames(1);
        var parent = Assert.IsType<ConnectedBlock>(Board.Blocks.SelectedBlock);
        // While the group is held, its parent stands in the list in place of the members; after
        // the drop the same member instances are back in their old order.
        Assert.Equal([parent], Board.Blocks.BlocksOnBoard);
        Kit.Host.PointerMove(Screen(3.5f, 1.5f));
        Kit.Host.RunFrames(60);
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(1);

        Assert.Equal(members, Board.Blocks.BlocksOnBoard);
        // The drag moves two columns, from 1.5 to 3.5, so members from columns 0 and 1 end in
        // columns 2 and 3 of row 1.
        Assert.Equal([new Vector2(2f, 1f), new Vector2(3f, 1f)], members.Select(m => m.GetPosition()));
        Assert.Equal([members[0].Id, members[1].Id], new[] { 2, 3 }.Select(c => Board.Tiles.GetTileOrNull(1, c)!.ResidingBlockId));
    }

    [Fact]
    public void A_group_member_that_fits_a_gate_leaves_and_the_last_member_stays_on_its_own_cells()
    {
        Play(Grid("....", "....", "....")
            .With(Group(0, 0, Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Blue), Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Green)))
            .With(Gate(Directions.Up, 0, 2, 1, GameColors.Blue)));
        var (blue, green) = (Board.Blocks.BlocksOnBoard[0], Board.Blocks.BlocksOnBoard[1]);

        // The finger holds the green member while the blue one beside it, in column 0, is carried
        // up to the blue gate.
        Kit.Host.PointerDown(Screen(1.5f, 0.5f));
        Kit.Host.RunFrames(1);
        Kit.Host.PointerMove(Screen(1.5f, 2.9f));
        // Waits for the selection to clear as well as for the exit: the drag ends with the finger
        // still down once a member has left.
        Kit.Host.RunUntil(() => !Board.Blocks.BlocksOnBoard.Contains(blue) && Board.Blocks.SelectedBlock is null, 120, "blue member left");
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(30);

        Assert.Equal([green], Board.Blocks.BlocksOnBoard);
        // With one member left there is no group, so the remaining block must no longer count as
        // connected.
        Assert.False(green.ConnectedBlockData.IfConnected);
        Assert.Equal(green.Id, Board.Tiles.GetTileOrNull((int)green.GetPosition().Y, (int)green.GetPosition().X)!.ResidingBlockId);
    }

    [Fact]
    public void Suction_plays_on_the_one_gate_a_dragged_block_nears_and_stops_when_the_block_is_dropped()
    {
        Play(Grid(".....", ".....", ".....", ".....").With(Block(BlockShapeType.Square_1x1, 2, 3)).With(Gate(Directions.Down, 2, 0, 1)));

        Kit.Host.PointerDown(Screen(2.5f, 3.5f));
        Kit.Host.RunFrames(1);
        Assert.Null(Board.Blocks.SuctionActiveGate);
        // Moving from 3.5 to 1.6 brings the block from row 3 to about row 1.1, close to the gate
        // at row 0 but not yet out.
        Kit.Host.PointerMove(Screen(2.5f, 1.6f));
        Kit.Host.RunFrames(30);
        Assert.Same(Board.Gates.ExitGates[0], Board.Blocks.SuctionActiveGate);
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(1);

        Assert.Null(Board.Blocks.SuctionActiveGate);
        Assert.Single(Board.Blocks.BlocksOnBoard);
    }
}
