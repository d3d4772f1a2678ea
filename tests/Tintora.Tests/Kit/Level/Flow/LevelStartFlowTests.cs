/*
 * Checks the level start from the outside: which steps run, which one holds the others back, and
 * when the banner is shown. FlowKit plays a level, LevelStartFlow puts its steps through a queue,
 * and the tests read the queue's PendingStep together with the calls recorded in StandInCalls. A
 * step that shows a view stays pending until the view's model reports OnHidden; the streak carrier
 * instead needs frames to pass. Recorded calls pile up, so a test that counts banners clears them
 * first and then triggers the start it wants to measure.
 */
using Platform.Ads;
using QVKit.Boosters;
using QVKit.Level;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Level.Flow;

[Trait("Category", "Game")]
public sealed class LevelStartFlowTests : IDisposable
{
    private readonly FlowKit _kit = new();

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData("ShowPreLevelBooster")]
    [InlineData("ShowDifficulty")]
    [InlineData("ShowMechanicScreen")]
    [InlineData("ShowBoosterScreen")]
    [InlineData("DropPropellers")]
    [InlineData("ShowStreakCarrier")]
    public void Each_start_step_with_nothing_to_show_calls_back_exactly_once_at_once(string name)
    {
        _kit.Play(0);
        // Single fails on a missing name as well as on a duplicate, so a renamed step breaks its
        // row here instead of being passed over.
        var step = Assert.Single(_kit.Flow.LevelStartFlow.StartSteps(), s => s.Name == name);
        var calls = 0;

        step.Run(() => calls++);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_start_whose_steps_all_call_back_at_once_shows_the_banner_in_the_same_call()
    {
        _kit.Play(0);
        StandInCalls.Clear();
        // Starts at -1 so that a posted callback that never ran cannot be taken for a count of
        // zero or one.
        var banners = -1;

        // The count is read inside the posted callback, straight after LoadGame returns. Reading
        // it after RunFrames would also accept a banner shown later in the frame.
        _kit.Kit.Host.Post(() =>
        {
            _kit.Kit.Registry.GameSystem.LoadGame();
            banners = _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), ""));
        });
        _kit.Kit.Host.RunFrames(1);

        Assert.Equal(1, banners);
        Assert.Null(_kit.Flow.LevelStartFlow.Queue.PendingStep);
        // The pre-level screen comes first and the plane last, just before the banner.
        Assert.Equal(["ShowPreLevelBooster", "ShowDifficulty", "ShowMechanicScreen", "ShowBoosterScreen", "DropPropellers", "ShowStreakCarrier"],
            _kit.Flow.LevelStartFlow.StartSteps().Select(s => s.Name));
        // No booster is unlocked on the first level: the booster step passes on at once.
        Assert.False(_kit.Kit.Registry.UISystem.IsViewActive(Views.BoosterUnlock));
    }

    [Fact]
    public void A_hard_level_holds_the_later_steps_and_the_banner_until_its_splash_is_done()
    {
        // The recording view has to be registered before Play, because the splash is created
        // during the start.
        RecordingView.Register(_kit.Kit, Views.LevelDifficultyView);
        _kit.Kit.Registry.LevelSystem.JumptoLevel(0, 0);
        // The difficulty is set on the active record after the jump and before Play, so the start
        // finds a hard level when it reaches its second step.
        _kit.Kit.Registry.LevelSystem.ActiveLevelData!.Difficulty = LevelDifficultyType.Hard;
        StandInCalls.Clear();

        _kit.Play(0);

        Assert.Equal("ShowDifficulty", _kit.Flow.LevelStartFlow.Queue.PendingStep);
        Assert.Equal(0, _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")));
        var view = RecordingView.Of(_kit.Kit, Views.LevelDifficultyView);
        var model = Assert.IsType<QVKit.Level.Difficulty.LevelDifficultyViewModel>(Assert.Single(view.Models));
        Assert.Equal(LevelDifficultyType.Hard, model.Difficulty);

        model.OnHidden();
        // The second call checks that a view reporting twice does not move the queue on again: the
        // banner count below must be 1, not 2.
        model.OnHidden();

        Assert.False(_kit.Kit.Registry.UISystem.IsViewActive(Views.LevelDifficultyView));
        Assert.Null(_kit.Flow.LevelStartFlow.Queue.PendingStep);
        Assert.Equal(1, _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")));
    }

    [Fact]
    public void With_a_streak_tier_held_the_banner_waits_for_the_pre_level_screen_and_then_for_the_plane_to_finish_its_drop()
    {
        _kit.UnlockStreak(wins: 2);
        StandInCalls.Clear();
        _kit.Play(0);
        _kit.Kit.Host.RunFrames(1);
        Assert.Equal("ShowPreLevelBooster", _kit.Flow.LevelStartFlow.Queue.PendingStep);
        var screen = Assert.IsType<QVKit.Streak.StreakViewModel>(Assert.Single(RecordingView.Of(_kit.Kit, Views.PrelevelPowerUps).Models));

        screen.OnHidden();

        // Closing the screen lets the four steps in between pass on within the same call, so the
        // carrier is pending before another frame runs.
        Assert.Equal("ShowStreakCarrier", _kit.Flow.LevelStartFlow.Queue.PendingStep);
        Assert.Equal(0, _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")));
        // Stops 10 frames short of the flight's end, counted at 60 frames a second. The 20 frames
        // further down then end about 10 frames past it, which leaves a margin for rounding on
        // both sides.
        _kit.Kit.Host.RunFrames((int)(QVKit.Streak.StreakCarrierModel.FlightDuration * 60f) - 10);
        Assert.Equal(0, _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")));
        _kit.Kit.Host.RunFrames(20);
        Assert.Null(_kit.Flow.LevelStartFlow.Queue.PendingStep);
        Assert.Equal(1, _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")));
    }

    [Fact]
    public void The_first_touch_starts_the_level_clock_and_a_fail_hides_the_banner()
    {
        _kit.Play(0);
        var timer = _kit.Kit.Registry.LevelSystem.ActiveLevelTimer;
        Assert.NotNull(timer);
        // Thirty frames without a touch must leave the clock at exactly zero; the same number
        // after InitiateGameplayFlow must move it.
        _kit.Kit.Host.RunFrames(30);
        Assert.Equal(0f, timer.TimePassed);

        _kit.Flow.InitiateGameplayFlow();
        _kit.Kit.Host.RunFrames(30);
        Assert.True(timer.TimePassed > 0f);

        StandInCalls.Clear();
        _kit.Kit.Registry.GameSystem.LevelFail();
        Assert.Equal(1, _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.HideBanner), "gameplay_banner")));
    }
}
