/*
 * Checks when a board counts as stuck, how revive offers follow, and when completion is held back.
 * Tests play a small level, cause an exit or call CheckForLevelCompletionOrFailure directly, and
 * step frames. IsReviveShowing turns true as soon as the board is found stuck, while the offer
 * itself opens some frames later, so the tests look at the flag first and count Offers after about
 * 70 frames. IsLevelFail gives the evaluation behind the decision without waiting for any view.
 */
using QVKit.LiveOps;
using Platform.Ads;
using System.Numerics;
using QVKit.Revive;
using QVKit.StandIns;
using QVKit.UIView;
using Testing;
using Tintora.Board.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

[Trait("Category", "Game")]
public sealed class BoardFailTests : IDisposable
{
    private readonly KitBoard _board = new();

    private KitHost Kit => _board.Kit;

    private BoardSystem Board => _board.Board;

    private ReviveSystem Revive => Kit.Registry.ReviveSystem;

    private ReviveView View => (ReviveView)Kit.Registry.UISystem.GetView(Views.Revive);

    // Every offer that opens hides the banner first.
    private int Offers => StandInCalls.All.Count(c => c.Equals(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.HideBanner), "gameplay_banner")));

    public void Dispose() => _board.Dispose();

    private void Play(TintoraLevelData level) => _board.Play(level, 1);

    private Vector2 Screen(float x, float z) => _board.Screen(x, z);

    /// <summary>A red block that leaves at once, and a blue block too wide for the only blue gate.</summary>
    private static TintoraLevelData OneLeavesOneStuck() =>
        Grid("...", "...", "...")
            .With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Rectangle_2x1, 1, 2, GameColors.Blue))
            .With(Gate(Directions.Down, 0, 0, 1), Gate(Directions.Up, 1, 2, 1, GameColors.Blue));

    /// <summary>
    /// Presses without moving: the red block already stands at its gate, so being picked up is
    /// enough for it to leave.
    /// </summary>
    private void DragOutTheRedBlock()
    {
        Kit.Host.PointerDown(Screen(0.5f, 0.5f));
        Kit.Host.RunFrames(2);
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(1);
    }

    [Fact]
    public void A_board_left_stuck_by_an_exit_offers_one_revive_after_the_delay_and_shows_the_choice()
    {
        Play(OneLeavesOneStuck());
        using var log = new LogCapture();

        DragOutTheRedBlock();

        Assert.Single(Board.Blocks.BlocksOnBoard);
        Assert.True(Board.IsReviveShowing);
        // The board is already marked as showing a revive, but the view has not opened yet; 70
        // frames cover the delay.
        Assert.Equal(0, Offers);
        Kit.Host.RunFrames(70);
        Assert.Equal(1, Offers);
        // The blue block is two cells wide and its gate one, so the colour matches and only the
        // size does not.
        Assert.Equal(ReviveType.NoSameSizeGateFound, Revive.ReviveType);
        Assert.True(Kit.Registry.UISystem.IsViewActive(Views.Revive));
        // The revive choice is shown even though the search for a revive logs this error.
        Assert.Contains("NO VALID REVIVE FOUND", log.Errors);

        // A repeated check while an offer is open must not bring another.
        Board.CheckForLevelCompletionOrFailure();
        Kit.Host.RunFrames(70);
        Assert.Equal(1, Offers);
    }

    [Fact]
    public void An_accepted_revive_that_leaves_the_board_stuck_brings_the_next_offer()
    {
        Play(OneLeavesOneStuck());
        DragOutTheRedBlock();
        Kit.Host.RunFrames(70);

        View.OnFreeReviveClicked();

        Assert.False(Kit.Registry.UISystem.IsViewActive(Views.Revive));
        // The free revive changed nothing on the board, so it is given back for the next offer.
        Assert.Equal(0, Revive.FreeRevivesUsed);
        // Accepting leaves the blue block as stuck as before, so the board is marked again at once
        // and the second offer opens after the same delay.
        Assert.True(Board.IsReviveShowing);
        Kit.Host.RunFrames(70);
        Assert.Equal(2, Offers);
        Assert.True(Revive.IsFreeReviveAvailable);
    }

    [Fact]
    public void A_refused_revive_fails_the_level_through_the_kit()
    {
        Play(OneLeavesOneStuck());
        DragOutTheRedBlock();
        Kit.Host.RunFrames(70);

        // The first close does not fail the level yet; only the second one refuses the revive for
        // good.
        View.OnCloseClicked();
        Assert.DoesNotContain(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelFail)), StandInCalls.All);
        View.OnCloseClicked();

        Assert.Contains(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelFail)), StandInCalls.All);
        Assert.False(Board.InputEnabled);
        Assert.False(Revive.ReviveLevel.IsShowing);
    }

    [Fact]
    public void A_block_whose_only_gate_has_faded_is_stuck_and_gets_an_offer_rather_than_a_stall()
    {
        Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 1, 0, 1)));
        // No frames run after this call, so a gate must stop counting as an exit from the moment
        // it starts to fade.
        Board.Gates.ExitGates[0].FadeOutAndDisable();

        Board.CheckForLevelCompletionOrFailure();

        // The board must be seen as stuck, not as one whose block colours no gate carries, which
        // BoardCompletion would call complete.
        Assert.False(Board.IsLevelCompleteReported);
        Assert.True(Board.IsLevelFail(out _));
        Assert.True(Board.IsReviveShowing);
    }

    [Fact]
    public void A_gate_with_a_blocker_standing_on_it_gives_an_exit_blocked_offer()
    {
        var level = Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 1, 0, 1));
        // The blocker has to be in the level data before Play, which builds the gates from it.
        level.BoardGenerationData.ExitGatesData.Gates[0].InitialBlockerType = BlockerType.MovingBlocker;
        Play(level);

        Assert.True(Board.IsLevelFail(out var evaluation));
        // Size and colour fit here, so the blocker is the only reason and must be the only key.
        Assert.Equal([ReviveType.ExitBlocked], evaluation.EvaluationBlockData.Keys);
        Board.CheckForLevelCompletionOrFailure();
        Kit.Host.RunFrames(80);
        Assert.Equal(ReviveType.ExitBlocked, Revive.ReviveType);
    }

    [Fact]
    public void One_block_with_an_open_gate_of_its_colour_is_a_valid_exit_however_many_others_are_stuck()
    {
        Play(Grid("....", "....", "....")
            .With(Block(BlockShapeType.Rectangle_2x1, 0, 2, GameColors.Blue), Block(BlockShapeType.Square_1x1, 3, 1))
            .With(Gate(Directions.Up, 0, 2, 1, GameColors.Blue), Gate(Directions.Down, 3, 0, 1)));

        // The blue block is too wide for its gate, but the single block at (3, 1) fits the gate
        // below it, and one such exit is enough.
        Assert.False(Board.IsLevelFail(out var evaluation));
        Assert.True(evaluation.HasValidExit);
        Board.CheckForLevelCompletionOrFailure();
        Assert.False(Board.IsReviveShowing);
    }

    [Fact]
    public void While_a_power_up_flies_the_last_exit_reports_nothing_until_it_lands_and_then_once_in_that_frame()
    {
        Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Down, 1, 0, 1)));
        var rocket = new Engine.SceneObject("Rocket").AddComponent<FlyingPowerup>();
        // A registered power-up holds back the completion check until it is removed, even when the
        // board is already empty.
        Board.Blocks.AddActivePowerupPPO(rocket);

        Kit.Host.PointerDown(Screen(1.5f, 0.5f));
        Kit.Host.RunFrames(2);
        Assert.Empty(Board.Blocks.BlocksOnBoard);
        Assert.False(Board.IsLevelCompleteReported);

        // Posting makes the removal happen inside the next frame, so running a single frame proves
        // that completion is reported in that same frame.
        Kit.Host.Post(() => Board.Blocks.RemoveActivePowerupPPO(rocket));
        Kit.Host.RunFrames(1);
        Assert.True(Board.IsLevelCompleteReported);
        Assert.Equal(1, StandInCalls.All.Count(c => c.Equals(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelComplete)))));
    }

    [Fact]
    public void Power_ups_torn_down_without_settling_trigger_no_check()
    {
        Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Down, 1, 0, 1)));
        var rocket = new Engine.SceneObject("Rocket").AddComponent<FlyingPowerup>();
        Board.Blocks.AddActivePowerupPPO(rocket);
        Kit.Host.PointerDown(Screen(1.5f, 0.5f));
        Kit.Host.RunFrames(2);

        // With settle false the removal skips the check that a landing power-up triggers, so the
        // empty board stays unreported even after two more frames.
        Board.Blocks.RemoveActivePowerupPPO(rocket, settle: false);
        Kit.Host.RunFrames(2);

        Assert.False(Board.IsLevelCompleteReported);
    }

    /// <summary>
    /// Adds nothing to its base; the tests only need an instance to register and remove.
    /// </summary>
    private sealed class FlyingPowerup : QVKit.Powerups.BasePowerupProductionObject
    {
    }
}
