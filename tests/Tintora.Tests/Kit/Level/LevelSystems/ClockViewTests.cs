/*
 * Drives the basic-timer HUD clock through simulated seconds and checks its text, pulse, flash
 * state and the separate HUD warning view. Each test gets a running level and a shown clock from
 * PlayedClock, moves time with the shared TestKit, then reads the clock and asks the UI system
 * whether the warning is active. Time left decides the stage: pulse at 60 s, short flashes at 30
 * and 20, endless flashing with the warning at 10. The remaining tests change that course by
 * adding time or pausing.
 */
using Engine.UI;
using QVKit.GameplayHud.Warning;
using QVKit.Level.LevelSystems;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class ClockViewTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private bool WarningShown => _kit.Kit.Registry.UISystem.IsViewActive(Views.HudWarning);

    /// <summary>A basic-timer level of <paramref name="levelTime"/> seconds under a shown clock, its clock started.</summary>
    private (BasicTimerLevelSystem Mode, BasicTimerLevelView Clock) PlayedClock(float levelTime = 65f)
    {
        // The mode is installed before the clock is built, and the level is playing before the
        // clock is shown, so the clock meets a ready timer.
        var fixture = new ModeFixture<BasicTimerLevelDataSystem>(levelTime: levelTime);
        var mode = new BasicTimerLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<BasicTimerLevelDataSystem>.Install(_kit, mode);
        var clock = LevelViewTemplates.BasicClock(RectTransform.Create("Hud"));
        clock.Initialize();
        _kit.PlayLevel();
        clock.Show();
        return (mode, clock);
    }

    [Theory]
    [InlineData(61.5f, "01:01")]
    [InlineData(59.9f, "00:59")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(600f, "10:00")]
    public void The_clock_reads_whole_minutes_and_seconds_left(float seconds, string text) =>
        Assert.Equal(text, BasicTimerLevelView.FormatTime(seconds));

    /// <summary>
    /// Each row is checked just before or exactly on a threshold: at 60.25 s nothing pulses, at 60
    /// s it does. A loop count of 2 is a short flash, 0 means it has run out while its state stays,
    /// and -1 is endless.
    /// </summary>
    [Fact]
    public void Counting_down_from_65_s_pulses_at_60_flashes_twice_at_30_and_20_and_flashes_for_good_with_the_warning_at_10()
    {
        var (_, clock) = PlayedClock();
        // Seconds left after each step, and what the clock shows then.
        (double Left, bool Pulse, ClockFlashState State, int Loops, bool Warning)[] steps =
        [
            (60.25, false, ClockFlashState.None, 0, false),
            (60, true, ClockFlashState.None, 0, false),
            (30.25, true, ClockFlashState.None, 0, false),
            (30, true, ClockFlashState.Flash1, 2, false),
            (20, true, ClockFlashState.Flash2, 2, false),
            (10.25, true, ClockFlashState.Flash2, 0, false),
            (10, true, ClockFlashState.Continuous, -1, true),
            (4, true, ClockFlashState.Continuous, -1, true),
        ];
        var left = 65.0;
        foreach (var step in steps)
        {
            // Rows hold time left, so the run is the difference from the previous row, for example
            // 65 - 60.25 = 4.75 s.
            _kit.Run(left - step.Left);
            left = step.Left;
            Assert.Equal(step, (left, clock.IsPulseActive, clock.FlashState, clock.FlashLoops, WarningShown));
        }
        Assert.Equal("00:04", clock.TimerText!.Text);
        var warning = (HudWarningView)_kit.Kit.Registry.UISystem.GetView(Views.HudWarning);
        Assert.True(warning.ViewRefs.WarningObj!.ActiveSelf);

        clock.Hide();

        Assert.Equal((false, false), (WarningShown, warning.ViewRefs.WarningObj.ActiveSelf));
    }

    /// <summary>
    /// The run leaves 5 s and the extra 20 make 25, so the warning goes at once. After 14.75 s
    /// more, 10.25 are left and nothing flashes; one further frame reaches 10.
    /// </summary>
    [Fact]
    public void Extra_time_at_5_s_stops_the_warnings_and_the_flashing_resumes_only_at_10_s()
    {
        var (mode, clock) = PlayedClock();
        _kit.Run(60);
        Assert.True(WarningShown);

        mode.TimerSystem.AddExtraTime(20f);
        Assert.Equal((ClockFlashState.Flash2, false), (clock.FlashState, WarningShown));

        _kit.Run(14.75);
        Assert.Equal((ClockFlashState.Flash2, 0, false), (clock.FlashState, clock.FlashLoops, WarningShown));
        _kit.Run(TestKit.Frame);
        Assert.Equal((ClockFlashState.Continuous, -1, true), (clock.FlashState, clock.FlashLoops, WarningShown));
    }

    [Fact]
    public void A_pause_in_the_endless_flashing_stops_it_and_the_release_brings_it_back()
    {
        var (mode, clock) = PlayedClock();
        _kit.Run(58);

        mode.PauseLevel();
        // A second passes while paused, yet the text stays at 00:07 (65 - 58), so the pause holds
        // the time as well as the flashing.
        _kit.Run(1);
        Assert.Equal((ClockFlashState.Flash2, 0, false, "00:07"), (clock.FlashState, clock.FlashLoops, WarningShown, clock.TimerText!.Text));

        mode.ResumeLevel();
        _kit.Run(TestKit.Frame);
        Assert.Equal((ClockFlashState.Continuous, true), (clock.FlashState, WarningShown));
    }

    [Fact]
    public void More_than_a_minute_left_again_puts_the_flashing_back_to_the_start()
    {
        // With 100 s, a run of 75 leaves 25, which is inside the first flash stage. Adding 60
        // gives 85, above the pulse threshold, and the next frame clears both pulse and flash.
        var (mode, clock) = PlayedClock(levelTime: 100f);
        _kit.Run(75);
        Assert.Equal(ClockFlashState.Flash1, clock.FlashState);

        mode.TimerSystem.AddExtraTime(60f);
        _kit.Run(TestKit.Frame);

        Assert.Equal((false, ClockFlashState.None), (clock.IsPulseActive, clock.FlashState));
    }
}
