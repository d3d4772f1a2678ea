using Platform.Ads;
using QVKit.Revive;
using QVKit.StandIns;
using QVKit.UIView;
using Testing;
using Tintora.Board.Blocks.Types.ExitUrgency;
using Tintora.Board.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

/// <summary>Time bombs in the whole game: the clock counts them down, and their revive requests meet the other offers at the hub.</summary>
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
}
