using Platform.Ads;
using QVKit.Boosters;
using QVKit.Revive;
using QVKit.StandIns;
using QVKit.UIView;
using Testing;
using Tintora.Board.Blocks.Types.ExitUrgency;
using Tintora.Board.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

/// <summary>
/// Bombs in the whole game: the clock counts time bombs down, their revive requests meet the other offers at the hub,
/// a bomb revive gives what its offer shows, and a magnet use counts once on an exit bomb.
/// </summary>
[Trait("Category", "Game")]
public sealed class BombReviveTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private KitHost Kit => _board.Kit;

    private BoardSystem Board => _board.Board;

    private ReviveSystem Revive => Kit.Registry.ReviveSystem;

    private ReviveView View => (ReviveView)Kit.Registry.UISystem.GetView(Views.Revive);

    private int Offers => StandInCalls.All.Count(c => c.Equals(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.HideBanner), "gameplay_banner")));

    private BombBlock PlayBomb(int seconds)
    {
        var bomb = Block(BlockShapeType.Square_1x1, 1, 1);
        bomb.ExitUrgencyData.UrgencyType = BlockExitUrgencyType.TimeBomb;
        bomb.ExitUrgencyData.UrgencyCost = seconds;
        _board.Play(Grid("...", "...", "...").With(bomb, Block(BlockShapeType.Rectangle_2x1, 0, 2, GameColors.Blue))
            .With(Gate(Directions.Down, 1, 0, 1), Gate(Directions.Up, 2, 2, 1, GameColors.Blue)));
        return Board.Blocks.BlocksOnBoard.OfType<BombBlock>().Single();
    }

    [Fact]
    public void The_clock_counts_a_time_bomb_down_from_the_board_build_and_it_explodes_into_a_bomb_revive()
    {
        var bomb = PlayBomb(2);
        Assert.True(bomb.IsTicking);

        Kit.Host.RunUntil(() => bomb.HasExploded, 300, "the bomb explodes");
        Kit.Host.RunFrames(80);

        Assert.Equal(1, Offers);
        Assert.Equal(ReviveType.BombBlockExploded, Revive.ReviveType);
    }

    /// <summary>A bomb that goes off under a start screen (the pre-level screen) is offered once the start has run.</summary>
    [Fact]
    public void A_bomb_that_explodes_while_a_start_screen_is_pending_is_offered_once_the_start_has_run()
    {
        var bomb = PlayBomb(2);
        var queue = Kit.Registry.LevelFlowSystem.LevelStartFlow.Queue;
        queue.Clear();
        Action? play = null;
        queue.Enqueue("ShowPreLevelBooster", next => play = next);
        queue.Run(static () => { });

        Kit.Host.RunUntil(() => bomb.HasExploded, 300, "the bomb explodes");
        Kit.Host.RunFrames(120);
        Assert.Equal(0, Offers);

        play!();
        Kit.Host.RunFrames(20);
        Assert.Equal(1, Offers);
        Assert.Equal(ReviveType.BombBlockExploded, Revive.ReviveType);
    }

    [Fact]
    public void An_explosion_and_a_stuck_board_in_one_moment_make_one_offer_for_the_bomb()
    {
        var bomb = PlayBomb(30);

        Board.TriggerRevive(ReviveType.OutOfExits, 0.5f);
        bomb.OnTimerRanOut();
        Board.CheckForLevelCompletionOrFailure();
        Kit.Host.RunFrames(120);

        Assert.Equal(1, Offers);
        Assert.Equal(ReviveType.BombBlockExploded, Revive.ReviveType);
    }

    [Fact]
    public void A_bomb_exploding_while_an_out_of_exits_offer_is_open_is_offered_once_that_one_is_accepted()
    {
        var bomb = PlayBomb(30);
        Board.TriggerRevive(ReviveType.OutOfExits, 0f);
        Kit.Host.RunFrames(5);
        Assert.Equal(1, Offers);

        bomb.OnTimerRanOut();
        Kit.Host.RunFrames(80);
        Assert.Equal(1, Offers);
        Assert.Equal(ReviveType.BombBlockExploded, Board.HeldBombRevive);

        View.OnFreeReviveClicked();
        Kit.Host.RunFrames(80);

        Assert.Null(Board.HeldBombRevive);
        Assert.Equal(2, Offers);
        Assert.Equal(ReviveType.BombBlockExploded, Revive.ReviveType);
        View.OnFreeReviveClicked();
        Kit.Host.RunFrames(2);
        Assert.False(bomb.HasExploded);
        Assert.True(bomb.IsTicking);
    }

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
        _board.Kit.Host.RunUntil(() => Kit.Registry.UISystem.IsViewActive(Views.Revive), 200, "the bomb's revive offer opens");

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
