using QVKit.Boosters;
using QVKit.Revive;
using QVKit.UIView;
using Tintora.Board.Blocks.Types.ExitUrgency;
using Tintora.Board.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

/// <summary>Bombs in the shipped game: what a bomb revive gives against what its offer shows, and how a magnet counts.</summary>
[Trait("Category", "Game")]
public sealed class BombRewardTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private BoardSystem Board => _board.Board;

    private ReviveView View => (ReviveView)_board.Kit.Registry.UISystem.GetView(Views.Revive);

    private static BlockData Bomb(BlockExitUrgencyType kind, int cost, int column, int row)
    {
        var bomb = Block(BlockShapeType.Square_1x1, column, row, GameColors.Blue);
        bomb.ExitUrgencyData.UrgencyType = kind;
        bomb.ExitUrgencyData.UrgencyCost = cost;
        return bomb;
    }

    /// <summary>The explosion opens the offer; its badge's number is what the accepted revive puts on the bomb.</summary>
    [Theory]
    [InlineData(BlockExitUrgencyType.TimeBomb, ReviveType.BombBlockExploded)]
    [InlineData(BlockExitUrgencyType.ExitBomb, ReviveType.ExitBombBlockExploded)]
    public void A_bomb_revive_gives_the_bomb_what_the_offer_badge_shows(BlockExitUrgencyType kind, ReviveType reason)
    {
        _board.Play(Grid("...", "...", "...").With(Bomb(kind, 1, 1, 1), Block(BlockShapeType.Square_1x1, 0, 2))
            .With(Gate(Directions.Down, 1, 0, 1, GameColors.Blue), Gate(Directions.Up, 0, 2, 1)));
        var bomb = Board.Blocks.BlocksOnBoard.OfType<ExitUrgencyBlock>().Single();

        // The time bomb runs out on the clock; the exit bomb at 1 is set off by the red block's exit.
        if (bomb is BombBlock timeBomb)
        {
            _board.Kit.Host.RunUntil(() => timeBomb.HasExploded, 300, "the time bomb runs out");
        }
        else
        {
            Board.Blocks.DeductCostOfAllBlocks(Board.Blocks.BlocksOnBoard.Single(b => b != bomb));
        }
        _board.Kit.Host.RunUntil(() => _board.Kit.Registry.UISystem.IsViewActive(Views.Revive), 200, "the bomb's revive offer opens");

        Assert.Equal(reason, _board.Kit.Registry.ReviveSystem.ReviveType);
        var badge = View.ViewRefs.ExtraTimeText!;
        Assert.True(badge.SceneObject.ActiveInHierarchy);
        Assert.Matches(@"^\+\d+$", badge.Text);
        var shown = int.Parse(badge.Text[1..], System.Globalization.CultureInfo.InvariantCulture);
        View.OnFreeReviveClicked();
        _board.Kit.Host.RunFrames(2);

        // Both count from zero: the time bomb had no second left, the exit bomb no exit.
        var given = bomb is BombBlock ticking ? (int)MathF.Round(ticking.SecondsLeft) : bomb.MovesLeft;
        Assert.Equal(shown, given);
    }

    /// <summary>The magnet, armed and tapped as a player does, takes every red block in one use: an exit bomb counts that once.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_magnet_taking_several_blocks_lowers_an_exit_bomb_by_one(int taken)
    {
        var reds = Enumerable.Range(0, taken).Select(c => Block(BlockShapeType.Square_1x1, c, 0)).ToArray();
        _board.Play(Grid("....", "....", "....").With(reds).With(Bomb(BlockExitUrgencyType.ExitBomb, 5, 3, 2))
            .With(Gate(Directions.Down, 0, 0, 1), Gate(Directions.Up, 3, 2, 1, GameColors.Blue)));
        var bomb = Board.Blocks.BlocksOnBoard.OfType<ExitBombBlock>().Single();
        var boosters = (BoostersSystem)_board.Kit.Registry.BoostersSystem;
        boosters.BoosterMovedToExecutionState(boosters.GetBooster(BoosterType.Magnet));
        var tapped = Board.Blocks.BlocksOnBoard[0];

        Assert.Same(tapped, Board.OnBlockSelectedTryUsingBooster(tapped));
        _board.Kit.Host.RunFrames(120, 1.0 / 60.0);

        Assert.Equal([bomb], Board.Blocks.BlocksOnBoard);
        Assert.Equal(4, bomb.MovesLeft);
    }
}
