/*
 * Follows the drag tutorial of level 1, in which step 0 teaches block 0 and step 1 teaches block
 * 1. The constructor boots a new player with the shipped start and waits until the level is in
 * play, since the board and the tutorial view are needed by the tests. Steps are completed either
 * by real drags, through PlayDrags or the probe's recorded win, or by calling OnStepCompleted when
 * only the timing or the look matters. Frames run at 1/60 second, so frame counts translate into
 * seconds.
 */
using System.Numerics;
using Engine;
using QVKit.Gameplay.Tutorial;
using QVKit.Theme;
using QVKit.UIView;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Core;
using Tintora.Level.Solutions;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.Gameplay.Tutorial;

/// <summary>The drag tutorial of the shipped first level, played by a new player with scripted touches.</summary>
[Trait("Category", "Game")]
public sealed class GameplayTutorialTests : IDisposable
{
    private readonly KitHost _kit = new(shippedStart: true);
    private readonly HomeScreenProbe _probe;

    public GameplayTutorialTests()
    {
        _kit.RunUntilInitialized();
        _probe = new HomeScreenProbe(_kit);
        // The controller is checked first because the probe's Board cannot be read while there is
        // none.
        _kit.Host.RunUntil(() => _kit.Registry.GameStateSystem.CurrentGameController is not null && _probe.Board.IsLevelInPlay, 600, "Level 1 in play");
    }

    public void Dispose() => _kit.Dispose();

    private GameplayTutorialSystem Tutorial => _kit.Registry.GameplayTutorialSystem;

    private BoardSystem Board => _probe.Board;

    /// <summary>
    /// Fails when the tutorial has no view, so tests that expect it to be gone read Tutorial.View
    /// instead.
    /// </summary>
    private GameplayTutorialView View => Assert.IsType<GameplayTutorialView>(Tutorial.View);

    private BaseBlock Block(int id) => Board.Blocks.BlocksOnBoard.Single(b => b.Id == id);

    /// <summary>
    /// Adds half a unit on both axes to move the touch off the block's corner: a block at (2, 3) is
    /// touched at (2.5, 3.5).
    /// </summary>
    private Vector2 ScreenOf(BaseBlock block) => SolutionReplayer.BoardToScreen(Board, block.GetPosition() + new Vector2(0.5f));

    [Fact]
    public void A_new_player_starts_in_the_tutorial_with_the_tip_and_the_hand_over_block_0()
    {
        // The board's level data numbers this level 1, whereas the level system's active level id
        // for it is 0.
        Assert.Equal(1, Board.ActiveLevelData!.LevelId);
        Assert.True(Tutorial.IsTutorialLevel);
        Assert.Equal(0, Tutorial.CurrentStepIndex);
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.GameplayTutorialView));
        // One and a half seconds, enough for the tip to slide in and the hand to take its place.
        _kit.Host.RunFrames(90, 1 / 60.0);

        var tip = View.ViewRefs.TutorialTipTransform!;
        Assert.Equal(View.TipShownPosY, tip.AnchoredPosition.Y, 1f);
        var hands = View.ViewRefs.Hands;
        Assert.True(hands[0].SceneObject.ActiveSelf);
        Assert.False(hands[1].SceneObject.ActiveSelf);
        // The hand's fingertip stands over the block it teaches.
        var camera = _kit.Registry.UISystem.GetUICamera()!;
        var fingertip = camera.WorldToScreenPoint(hands[0].Transform.Position);
        // Hand and block live in different spaces, so both are converted to screen points before
        // they are compared. The board lies in the X-Z plane, hence Z as the second coordinate.
        var block = SolutionReplayer.BoardToScreen(Board, new Vector2(Block(0).GetBlockCenter().X, Block(0).GetBlockCenter().Z));
        Assert.True(Vector2.Distance(fingertip, block) < 2f, $"hand at {fingertip}, block at {block}");
    }

    [Fact]
    public void Block_1_takes_no_touch_before_block_0_has_left_and_only_it_is_taught_after()
    {
        _kit.Host.PointerDown(ScreenOf(Block(1)));
        _kit.Host.Step();
        Assert.Null(Board.Blocks.SelectedBlock);
        // The pointer has to be released before PlayDrags, which drives the same pointer.
        _kit.Host.PointerUp();
        _kit.Host.Step();

        PlayDrags(1);
        Assert.DoesNotContain(Board.Blocks.BlocksOnBoard, b => b.Id == 0);
        Assert.Equal(1, Tutorial.CurrentStepIndex);
        // Right after the step changes the second hand may be active already but must not be shown
        // yet; it appears within the 40 frames, about 0.67 seconds, that follow.
        Assert.False(View.ViewRefs.Hands[1].SceneObject.ActiveSelf && View.ViewRefs.Hands[1].IsShown);

        _kit.Host.RunFrames(40, 1 / 60.0);
        Assert.True(View.ViewRefs.Hands[1].IsShown);
        Assert.False(View.ViewRefs.Hands[0].SceneObject.ActiveSelf);
        _kit.Host.PointerDown(ScreenOf(Block(1)));
        _kit.Host.Step();
        Assert.Same(Block(1), Board.Blocks.SelectedBlock);
        _kit.Host.PointerUp();
    }

    [Fact]
    public void The_recorded_solution_completes_the_tutorial_level_and_the_tutorial_is_gone()
    {
        _probe.WinWithRecordedSolution(1);
        _kit.Host.RunFrames(60, 1 / 60.0);

        Assert.Null(Tutorial.View);
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.GameplayTutorialView));
    }

    [Fact]
    public void After_the_last_step_the_tip_slides_out_and_the_view_hides_half_a_second_later_in_real_time()
    {
        _kit.Host.RunFrames(90, 1 / 60.0);
        // The time scale is global. At 0 scaled time stands still, so the hide below can only come
        // from a delay in real time; the finally block puts the scale back for the tests that run
        // later.
        var saved = Time.TimeScale;
        Time.TimeScale = 0f;
        try
        {
            Tutorial.OnStepCompleted();
            Tutorial.OnStepCompleted();
            // The tutorial has two steps, so index 2 is one past the last.
            Assert.Equal(2, Tutorial.CurrentStepIndex);

            // 27 frames are 0.45 seconds, just short of the half second; 6 more make 0.55, just
            // past it.
            _kit.Host.RunFrames(27, 1 / 60.0);
            Assert.True(_kit.Registry.UISystem.IsViewActive(Views.GameplayTutorialView));
            _kit.Host.RunFrames(6, 1 / 60.0);
            Assert.False(_kit.Registry.UISystem.IsViewActive(Views.GameplayTutorialView));
            Assert.Null(Tutorial.View);
        }
        finally
        {
            Time.TimeScale = saved;
        }
    }

    /// <summary>
    /// After one step the next hand is still waiting to appear; after two the hide of the view is
    /// pending. Unloading must cancel either.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Leaving_the_level_during_the_delay_hides_the_view_at_once_and_the_pending_call_never_runs(int steps)
    {
        _kit.Host.RunFrames(90, 1 / 60.0);
        // Kept from before the unload, because the View property fails once the tutorial has let
        // go of its view.
        var view = View;
        for (var i = 0; i < steps; i++)
        {
            Tutorial.OnStepCompleted();
        }

        Tutorial.UnloadLevel();
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.GameplayTutorialView));
        // A full second outlasts both delays, so a call that had not been cancelled would show its
        // effect by now.
        _kit.Host.RunFrames(60, 1 / 60.0);

        Assert.Null(Tutorial.View);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.All(view.ViewRefs.Hands, h => Assert.False(h.IsShown));
    }

    [Fact]
    public void A_theme_change_recolours_the_banner_while_the_tip_shows_and_not_after_it_slid_out()
    {
        var themes = _kit.Registry.ThemeSystem;
        var dark = Color.FromHex("#7A4FD0");
        // Gives the dark theme a known banner colour before it is applied, so the recolouring can
        // be recognised.
        themes.GetThemeProperty(ThemeType.Dark).GameProperties.TutorialTipBannerColor = dark;
        var light = themes.GetThemeProperty(ThemeType.Light).GameProperties.TutorialTipBannerColor;
        themes.ApplyTheme(ThemeType.Light);
        var banner = View.ViewRefs.TutorialBanner!;
        Assert.Equal(light, banner.Color);

        themes.ApplyTheme(ThemeType.Dark);
        Assert.Equal(dark, banner.Color);

        // Completing both steps sends the tip out. From then on the banner ignores themes, so it
        // keeps the dark colour although Light is applied.
        Tutorial.OnStepCompleted();
        Tutorial.OnStepCompleted();
        themes.ApplyTheme(ThemeType.Light);
        Assert.Equal(dark, banner.Color);
    }

    /// <summary>Plays the first <paramref name="count"/> drags of the level's recorded solution.</summary>
    private void PlayDrags(int count)
    {
        var file = Path.Combine(KitHost.ShippedContent, "Levels", "Main", "level-01.json");
        var solution = LevelSolutionReader.Load(LevelSolutionReader.PathFor(file));
        // A shortened solution makes the replayer finish after the wanted drags and leaves the
        // level unfinished for the checks that follow.
        var first = new LevelSolution([.. solution.Drags.Take(count)]);
        var replayer = SolutionReplayer.ForBoard(first, Board);
        var frames = 0;
        while (!replayer.Advance(_kit.Host.Pointer))
        {
            Assert.True(++frames < 600, "The drags did not end.");
            _kit.Host.Step();
        }
        _kit.Host.RunFrames(2);
    }
}
