/*
 * Drives the tutorial mask through the UI system while a level runs. Show opens the view with a
 * model, which is either the handler itself or a TutorialMaskViewData that wraps one. The tests
 * then advance frames and read the window, the hand, the arrow and the level timer. Target plays
 * the handler: it supplies the position to point at and counts how often the use button reaches
 * it.
 */
using System.Numerics;
using QVKit.Level.LevelSystems;
using QVKit.TutorialMask;
using QVKit.UIView;
using Tintora.Tests.Game.Board.Core;
using Tintora.Tests.Game.Level;

namespace Tintora.Tests.Kit.TutorialMask;

/// <summary>The tutorial mask view on the booted game, over a running level.</summary>
[Trait("Category", "Game")]
public sealed class TutorialMaskViewTests : IDisposable
{
    private readonly KitBoard _board = new();
    private readonly Target _target = new() { TutorialPosition = new Vector2(-120f, 300f) };

    /// <summary>
    /// A level has to be running first, because the pause test needs an active level timer.
    /// </summary>
    public TutorialMaskViewTests() => _board.Play(LevelBuilder.Grid("...."), frames: 5);

    public void Dispose() => _board.Dispose();

    private KitHost Kit => _board.Kit;

    private IUISystem Ui => Kit.Registry.UISystem;

    private TutorialMaskView View => (TutorialMaskView)Ui.GetView(Views.TutorialMaskView);

    private BaseTutorialMask Mask => View.Mask;

    /// <summary>
    /// Reads false when there is no active timer or it is of another type, so a true result also
    /// proves that a pausable timer exists.
    /// </summary>
    private bool LevelPaused => (Kit.Registry.LevelSystem.ActiveLevelTimer as BaseTimerLevelCalculationSystem)?.IsPaused ?? false;

    [Fact]
    public void The_window_sits_fifty_units_above_the_target_and_closes_in_from_ten_times_its_size()
    {
        Show(_target);

        // The target is at (-120, 300) and the window adds 50 to y, giving 350.
        Assert.Equal(new Vector3(-120f, 350f, 0f), Mask.MaskAnchoredPosition);
        Assert.Equal(new Vector3(BaseTutorialMask.OpenScale), Mask.BackgroundMaskFrameTransform!.LocalScale);
        Kit.Host.RunFrames(40);
        Assert.Equal(TutorialMaskViewTemplate.HandScale, Mask.BackgroundMaskFrameTransform.LocalScale);
        Assert.True(Mask.IsTutorialActive);
    }

    [Fact]
    public void Shown_twice_in_a_row_the_window_restarts_and_one_hand_routine_runs()
    {
        Show(_target);
        Kit.Host.RunFrames(40);
        // Baseline taken once the window has settled and the hand runs. The final count must equal
        // it, or an earlier show has left a routine behind.
        var running = Kit.Host.Runtime.Routines.RunningCount;
        Assert.True(Mask.IsHandRunning);

        Show(_target);
        Assert.Equal(new Vector3(BaseTutorialMask.OpenScale), Mask.BackgroundMaskFrameTransform!.LocalScale);
        Assert.False(Mask.IsHandRunning);
        // This third show arrives before the window has closed in, so it interrupts an opening
        // that is still under way.
        Show(_target);
        Kit.Host.RunFrames(40);

        Assert.True(Mask.IsHandRunning);
        Assert.Equal(running, Kit.Host.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void The_hand_taps_in_hand_mode_and_the_arrow_never_shows()
    {
        Show(new TutorialMaskViewData { MaskHandler = _target, AnimationType = TutorialAnimationType.Hand });
        var sawDown = false;
        for (var i = 0; i < 120; i++)
        {
            Kit.Host.Step();
            Assert.False(Mask.ArrowContainer!.SceneObject.ActiveInHierarchy);
            // The pressed hand is visible only part of the time, so it is gathered over 120
            // frames, while the arrow must stay hidden in each of them.
            sawDown |= Mask.HandDown!.ActiveInHierarchy;
        }
        Assert.True(Mask.HandsContainer!.SceneObject.ActiveInHierarchy);
        Assert.True(sawDown, "The hand never pressed.");
    }

    [Fact]
    public void The_arrow_swings_in_arrow_mode_and_the_hand_never_shows()
    {
        Show(new TutorialMaskViewData { MaskHandler = _target, AnimationType = TutorialAnimationType.Arrow, ArrowOffset = new Vector3(-200f, 0f, 0f) });
        // Target, window offset and ArrowOffset add up: x is -120 - 200 = -320, y is 300 + 50 + 0
        // = 350.
        Assert.Equal(new Vector2(-320f, 350f), Mask.ArrowContainer!.AnchoredPosition);
        var rest = Mask.Arrow!.Transform.LocalPosition.X;
        var swing = 0f;
        for (var i = 0; i < 120; i++)
        {
            Kit.Host.Step();
            Assert.False(Mask.HandsContainer!.SceneObject.ActiveInHierarchy);
            swing = MathF.Max(swing, MathF.Abs(Mask.Arrow.Transform.LocalPosition.X - rest));
        }
        Assert.True(Mask.IsArrowRunning);
        Assert.Equal(new Vector3(TutorialMaskView.ArrowScale), Mask.BackgroundMaskFrameTransform!.LocalScale);
        // Frames only sample the swing, so the largest value seen may fall short of the peak; the
        // extra 0.01 allows for float rounding.
        Assert.InRange(swing, 15f, 20.01f);
    }

    [Fact]
    public void The_level_pauses_while_the_mask_shows_and_the_use_button_closes_it_tells_the_handler_once_and_resumes()
    {
        Assert.False(LevelPaused);
        Show(_target);
        Assert.True(LevelPaused);
        Kit.Host.RunFrames(40);

        View.ViewRefs.UseButton!.OnClick.Invoke();
        // A second click before any frame runs must not reach the handler, hence one use below.
        View.ViewRefs.UseButton.OnClick.Invoke();
        Kit.Host.RunFrames(2);

        Assert.False(Ui.IsViewActive(Views.TutorialMaskView));
        Assert.False(Mask.IsTutorialActive);
        Assert.False(Mask.IsHandRunning);
        Assert.Equal(1, _target.Uses);
        Assert.False(LevelPaused);
    }

    [Fact]
    public void A_model_that_names_no_handler_fails_the_show()
    {
        // The first model is no handler at all; the second is the right type but leaves
        // MaskHandler unset. Both must throw out of ShowView itself.
        Assert.Throws<ArgumentException>(() => Show(new object()));
        Assert.Throws<ArgumentException>(() => Show(new TutorialMaskViewData()));
    }

    private void Show(object model) => Ui.ShowView(new UIViewDataModel(Views.TutorialMaskView, model));

    private sealed class Target : ITutorialMaskView
    {
        public Vector2 TutorialPosition { get; init; }

        public int Uses { get; private set; }

        public void UseClicked() => Uses++;
    }
}
