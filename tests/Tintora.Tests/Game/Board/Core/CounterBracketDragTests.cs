/*
 * Plays a connected pair on the real board through pointer drags, to show when a member may leave
 * through its own gate. One drag carries the pair until blue lies at its gate, a second takes the
 * red block out elsewhere and so frees the pair, and a third sends blue out. The order matters,
 * since blue must stay while it is still connected.
 */
using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Board.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Board.Blocks.Connected.GroupRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

[Trait("Category", "Game")]
public sealed class CounterBracketDragTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private BoardSystem Board => _board.Board;

    /// <summary>
    /// Takes board points, not pixels. Without a condition the pointer is held for 60 frames; with
    /// one, for at most 120, and it is released only afterwards.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, Func<bool>? until = null)
    {
        _board.Kit.Host.PointerDown(_board.Screen(from.X, from.Y));
        _board.Kit.Host.RunFrames(1);
        _board.Kit.Host.PointerMove(_board.Screen(to.X, to.Y));
        if (until is null)
        {
            _board.Kit.Host.RunFrames(60);
        }
        else
        {
            _board.Kit.Host.RunUntil(until, 120, "the drag's block left");
        }
        _board.Kit.Host.PointerUp();
        _board.Kit.Host.RunFrames(30);
    }

    [Fact]
    public void A_held_member_rides_past_its_gate_and_leaves_through_it_once_an_exit_elsewhere_breaks_its_bracket()
    {
        _board.Play(Grid("....", "....", "....")
            .With(Block(BlockShapeType.Square_1x1, 3, 2), Group([Member(1, 1, 0), Member(2, 2, 0, GameColors.Green)], (1, 2, 1)))
            .With(Gate(Directions.Left, 0, 0, 1, GameColors.Blue), Gate(Directions.Up, 3, 2, 1)), 1);
        var red = Board.Blocks.BlocksOnBoard[0];
        var (blue, green) = (Board.Blocks.BlocksOnBoard[1], Board.Blocks.BlocksOnBoard[2]);

        // Grabs green in cell (2,0) and pulls one cell left, so blue rides from (1,0) to (0,0),
        // against its Left gate.
        Drag(new Vector2(2.5f, 0.5f), new Vector2(1.5f, 0.5f));

        Assert.Equal(new Vector2(0f, 0f), blue.GetPosition());
        Assert.True(blue.ConnectedBlockData.IfChild);
        Assert.Contains(blue, Board.Blocks.BlocksOnBoard);

        // Red already lies on the Up gate's row, so a pull of 0.4 of a cell is enough.
        Drag(new Vector2(3.5f, 2.5f), new Vector2(3.5f, 2.9f), () => !Board.Blocks.BlocksOnBoard.Contains(red));

        Assert.False(blue.ConnectedBlockData.IfConnected);
        Assert.False(green.ConnectedBlockData.IfConnected);

        Drag(new Vector2(0.5f, 0.5f), new Vector2(0.1f, 0.5f), () => !Board.Blocks.BlocksOnBoard.Contains(blue));

        Assert.Equal([green], Board.Blocks.BlocksOnBoard);
    }
}
