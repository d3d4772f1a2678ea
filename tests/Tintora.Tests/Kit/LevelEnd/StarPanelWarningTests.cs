/*
 * Plays level 1 from the home screen to a two-star win and checks that a held warning costs one
 * extra tap on skip or HOME before the panel moves on. TwoStarWin makes the whole journey in its
 * constructor: boot, optional streak, play, optional warning, timed solve and level-complete
 * screen. The order matters: the streak has to exist before play is tapped, and the clock has to
 * pass the first checkpoint before the solve. The tests then tap buttons through the probe and
 * call Settle before they read which parts are active.
 */
using QVKit.Level.Flow;
using QVKit.Level.LevelSystems;
using QVKit.LevelEnd;
using QVKit.UIView;
using QVKit.Warnings;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.LevelEnd;

/// <summary>The star panel after a two-star win of shipped level 1 from the home screen, skipped or left by HOME.</summary>
[Trait("Category", "Game")]
[Collection("Runtime")]
public sealed class StarPanelWarningTests
{
    [Fact]
    public void With_a_warning_held_the_first_skip_shows_the_warning_and_the_second_slides_the_rewards_in()
    {
        using var win = new TwoStarWin(holdWarning: true);

        win.Tap(win.Panel.WarningCloseButton!);

        // The tap sets this flag at once, but the panel stays at the offer: Context is still null,
        // as the rewards have not come in.
        Assert.True(win.Panel.IsWarningShown);
        Assert.Null(win.Panel.Context);
        win.Settle();
        Assert.True(win.Panel.WarningView!.IsShown);
        Assert.True(win.Panel.ReplayView!.ActiveSelf);
        Assert.False(win.Panel.ClaimButtons!.ActiveSelf);

        // The same button now goes on, because the warning has been shown already.
        win.Tap(win.Panel.WarningCloseButton!);
        win.Settle();

        Assert.Equal(StarLevelCompleteViewContext.LessStars, win.Panel.Context);
        Assert.True(win.Panel.ClaimButtons!.ActiveSelf);
        Assert.False(win.Panel.ReplayView!.ActiveSelf);
        Assert.True(win.Kit.Registry.UISystem.IsViewActive(Views.LevelComplete));
    }

    [Fact]
    public void With_a_win_streak_held_the_first_skip_shows_the_streak_warning_and_the_second_slides_the_rewards_in()
    {
        // A single streak win is enough for the streak system to register its warning, so none is
        // added by hand.
        using var win = new TwoStarWin(holdWarning: false, streakWins: 1);
        Assert.True(win.Kit.Registry.WarningSystem.IsRegistered(WarningType.Streak));

        win.Tap(win.Panel.WarningCloseButton!);
        win.Settle();

        Assert.True(win.Panel.IsWarningShown);
        Assert.True(win.Panel.WarningView!.IsShown);
        // Single fails on none as well as on two, so the streak warning must be listed exactly
        // once.
        Assert.Equal(WarningType.Streak, Assert.Single(win.Kit.Registry.WarningSystem.Warnings, w => w.WarningType == WarningType.Streak).WarningType);

        win.Tap(win.Panel.WarningCloseButton!);
        win.Settle();

        Assert.Equal(StarLevelCompleteViewContext.LessStars, win.Panel.Context);
        Assert.True(win.Panel.ClaimButtons!.ActiveSelf);
    }

    [Fact]
    public void Without_a_warning_one_skip_slides_the_rewards_in()
    {
        using var win = new TwoStarWin(holdWarning: false);
        // Guards the setup: with a warning available, the first skip would show it and the rewards
        // would stay out.
        Assert.False(win.Flow.IsWarningAvailable);

        win.Tap(win.Panel.WarningCloseButton!);
        win.Settle();

        Assert.False(win.Panel.IsWarningShown);
        Assert.Equal(StarLevelCompleteViewContext.LessStars, win.Panel.Context);
        Assert.True(win.Panel.ClaimButtons!.ActiveSelf);
    }

    [Fact]
    public void With_a_warning_held_home_first_shows_the_warning_and_then_leaves()
    {
        using var win = new TwoStarWin(holdWarning: true);
        var ui = win.Kit.Registry.UISystem;

        // HOME keeps the same two-step rule as the skip, so after its first tap the level-complete
        // screen must still be active.
        win.Tap(win.Panel.HomeButton!);
        win.Settle();

        Assert.True(win.Panel.IsWarningShown);
        Assert.True(ui.IsViewActive(Views.LevelComplete));

        win.Tap(win.Panel.HomeButton!);

        // Leaving takes some frames, so the test waits for the menu, for 300 frames at most,
        // before it checks that the panel is gone.
        win.Kit.Host.RunUntil(() => ui.IsViewActive(Views.GameMenu), 300, "Back home");
        Assert.False(ui.IsViewActive(Views.LevelComplete));
    }

    /// <summary>Level 1 played from home with its clock run past the first star's checkpoint, won by its recorded solution.</summary>
    private sealed class TwoStarWin : IDisposable
    {
        private readonly HomeScreenProbe _probe;

        /// <summary>
        /// The two arguments are separate ways to a warning: streakWins earns one through the
        /// streak system before play, and holdWarning adds one directly once the level is in play.
        /// </summary>
        public TwoStarWin(bool holdWarning, int streakWins = 0)
        {
            Kit = new KitHost();
            Kit.RunUntilInitialized();
            Kit.Host.RunFrames(90);
            _probe = new HomeScreenProbe(Kit);
            if (streakWins > 0)
            {
                // The streak's own wins hold its warning; its pre-level screen is a recording view, closed towards the level.
                Tintora.Tests.Kit.Level.Flow.RecordingView.Register(Kit, Views.PrelevelPowerUps);
                var streak = (QVKit.Streak.StreakSystem)Kit.Registry.StreakSystem;
                // Opens the streak to a player still at level 1, before its wins are counted.
                streak.StreakUnlockLevel = 0;
                for (var i = 0; i < streakWins; i++)
                {
                    streak.IncrementProgress();
                }
            }
            _probe.TapPlay();
            if (streakWins > 0)
            {
                // With a streak, play leads to the pre-level screen first. The recording view
                // keeps the model it was given, and calling OnHidden on that model acts as closing
                // the screen, so that the level can begin.
                Kit.Host.RunUntil(() => Kit.Registry.UISystem.IsViewActive(Views.PrelevelPowerUps), 600, "Pre-level screen");
                var screen = (QVKit.Streak.StreakViewModel)Tintora.Tests.Kit.Level.Flow.RecordingView.Of(Kit, Views.PrelevelPowerUps).Models[0]!;
                screen.OnHidden();
            }
            Kit.Host.RunUntil(() => _probe.Board.IsLevelInPlay, 600, "Level 1 in play");
            if (holdWarning)
            {
                Kit.Registry.WarningSystem.AddWarning(WarningType.Streak);
            }
            var levels = Kit.Registry.LevelSystem;
            var mode = (StarTimerLevelSystem)levels.LevelMode;
            levels.StartLevel();
            // Past the first checkpoint (half the time), short of the second (three quarters), with the solve to come.
            Kit.Host.RunFrames((int)(mode.TimerSystem.TimeAllowed * 0.55f * 60f));
            // The solve uses up level time too and must fit in before the second checkpoint: with
            // 100 s allowed, the run above takes 55 s, which leaves 20 s.
            _probe.WinWithRecordedSolution(1);
            Kit.Host.RunUntil(() => Kit.Registry.UISystem.IsViewActive(Views.LevelComplete), 600, "Level-complete screen");
            Panel = (StarsLevelCompleteView)((LevelCompleteView)Kit.Registry.UISystem.GetView(Views.LevelComplete)).Panel!;
            Flow = (LevelCompleteStarFlowSystem)Kit.Registry.LevelFlowSystem.LevelCompleteFlow;
            // Stops here if the timing missed the two-star window or no replay is offered, as the
            // tests depend on the panel holding at that offer.
            Assert.Equal(2, Flow.StarsAcquired);
            Assert.True(Flow.CanReplay);
            // Lets the panel finish coming in, so that a test's first tap meets a screen at rest.
            Settle();
        }

        public KitHost Kit { get; }

        public StarsLevelCompleteView Panel { get; }

        public LevelCompleteStarFlowSystem Flow { get; }

        public void Tap(Engine.UI.Widgets.Button button) => _probe.Tap(button);

        /// <summary>Slides and pop-ins run to their end.</summary>
        public void Settle() => Kit.Host.RunFrames(90);

        public void Dispose() => Kit.Dispose();
    }
}
