/*
 * Checks the basic level timer through the level service: how its allowance is scaled, when it
 * starts, expires, freezes and stops, and what resets it. Most tests call Install to put a mode
 * with a chosen allowance into the kit, start it with PlayLevel, move time with Run and then read
 * mode.TimerSystem. PlayLevel includes the first touch, which is what starts the clock, so tests
 * of an unstarted clock call LoadGame and LevelStart themselves. Time only moves in quarter-second
 * frames, which is why limits are tested at an exact second and again one frame later.
 */
using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.Events;
using QVKit.Level.LevelSystems;
using QVKit.Revive;
using Testing;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class TimerModeTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private ReviveSystem Revive => _kit.Kit.Registry.ReviveSystem;

    /// <summary>
    /// The mode gets its catalogue before it is installed, and no level is loaded here: a test can
    /// still change the mode's data before it calls LoadGame or PlayLevel.
    /// </summary>
    private BasicTimerLevelSystem Install(float levelTime = 60f)
    {
        var fixture = new ModeFixture<BasicTimerLevelDataSystem>(levelTime: levelTime);
        var mode = new BasicTimerLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<BasicTimerLevelDataSystem>.Install(_kit, mode);
        return mode;
    }

    /// <summary>
    /// Table entries hold level numbers counted from 1, while the argument is an index counted from
    /// 0. Index 19 is level 20 and still uses the step of level 1; index 20 is level 21 and gets
    /// 1.2. A step holds until the next one begins, and the last holds for every later level, so
    /// index 400 gets 1.5.
    /// </summary>
    [Theory]
    [InlineData("""[{"LevelId": 1, "Multiplier": 1.0}, {"LevelId": 21, "Multiplier": 1.2}, {"LevelId": 51, "Multiplier": 1.5}]""", 0, 1.0f)]
    [InlineData("""[{"LevelId": 1, "Multiplier": 1.0}, {"LevelId": 21, "Multiplier": 1.2}, {"LevelId": 51, "Multiplier": 1.5}]""", 19, 1.0f)]
    [InlineData("""[{"LevelId": 1, "Multiplier": 1.0}, {"LevelId": 21, "Multiplier": 1.2}, {"LevelId": 51, "Multiplier": 1.5}]""", 20, 1.2f)]
    [InlineData("""[{"LevelId": 1, "Multiplier": 1.0}, {"LevelId": 21, "Multiplier": 1.2}, {"LevelId": 51, "Multiplier": 1.5}]""", 49, 1.2f)]
    [InlineData("""[{"LevelId": 1, "Multiplier": 1.0}, {"LevelId": 21, "Multiplier": 1.2}, {"LevelId": 51, "Multiplier": 1.5}]""", 50, 1.5f)]
    [InlineData("""[{"LevelId": 1, "Multiplier": 1.0}, {"LevelId": 21, "Multiplier": 1.2}, {"LevelId": 51, "Multiplier": 1.5}]""", 400, 1.5f)]
    // A level below the first step takes the last step, not the first.
    [InlineData("""[{"LevelId": 5, "Multiplier": 1.0}, {"LevelId": 10, "Multiplier": 2.0}]""", 0, 2.0f)]
    [InlineData("""[{"LevelId": 5, "Multiplier": 1.0}, {"LevelId": 10, "Multiplier": 2.0}]""", 4, 1.0f)]
    [InlineData("""[{"LevelId": 5, "Multiplier": 1.0}, {"LevelId": 10, "Multiplier": 2.0}]""", 9, 2.0f)]
    [InlineData("""[{"LevelId": 7, "Multiplier": 0.5}]""", 0, 0.5f)]
    public void The_time_multiplier_is_the_step_of_the_level_number(string table, int levelIndex, float expected)
    {
        // With two dollar signs only double braces insert a value, so the single braces stay as
        // JSON. The key in this data file differs from the LevelTimeMultiplierData key that a
        // delivered config uses.
        var data = new JsonDataReader(new KindRegistry()).Read<BasicTimerLevelModeData>($$"""{"_LevelTimeMultipliers": {{table}}}""", "BasicTimerLevelModeData.json");

        Assert.Equal(expected, data.GetTimerMultiplier(levelIndex));
    }

    /// <summary>
    /// The multiplier is applied when a level is loaded, so both updates and the jump come before
    /// LoadGame. Index 50 is level 51, whose step gives 90 * 1.5 = 135 s; TimeGiven keeps the
    /// unscaled 90.
    /// </summary>
    [Fact]
    public void A_delivered_multiplier_table_scales_the_time_of_the_next_level_loaded_and_an_empty_one_is_refused()
    {
        var mode = Install(levelTime: 90f);
        using var log = new LogCapture();

        mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"LevelTimeMultiplierData": [{"LevelId": 1, "Multiplier": 1.0}, {"LevelId": 51, "Multiplier": 1.5}], "CoinsOnLevelComplete": 9}"""));
        // The empty table is refused with a warning and the one delivered before it stays in
        // force, or the 1.5 below would be lost.
        mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"LevelTimeMultiplierData": []}"""));
        mode.JumptoLevel(50, 0);
        _kit.Service.LoadGame();

        var info = Assert.IsAssignableFrom<BaseTimerLevelInfo>(_kit.Service.ActiveLevelInfo);
        Assert.Equal((90f, 1.5f, 135f), (info.TimeGiven, info.LevelTimeMultiplier, info.TotalTimeGiven));
        var view = Assert.IsAssignableFrom<BaseTimerLevelInfo>(_kit.Service.ActiveLevelInfoForView);
        Assert.Equal((51, 135f), (view.LevelId, view.TotalTimeGiven));
        Assert.Equal(135f, mode.TimerSystem.TimeAllowed);
        Assert.Equal(9, _kit.Service.CoinsOnLevelComplete);
        Assert.Contains(log.Warnings, w => w.Contains("LevelTimeMultiplierData", StringComparison.Ordinal));
    }

    /// <summary>
    /// The allowance is only 2 s and the run lasts 30 s, so a clock started by the resume would
    /// have expired long before the checks.
    /// </summary>
    [Fact]
    public void An_untouched_level_never_expires_and_pausing_and_resuming_before_the_first_touch_does_not_start_the_clock()
    {
        var mode = Install(levelTime: 2f);
        _kit.Service.LoadGame();
        _kit.Service.LevelStart();
        _kit.Service.PauseLevel();
        _kit.Service.ResumeLevel();

        _kit.Run(30);

        Assert.Equal(2f, mode.TimerSystem.Time);
        Assert.False(mode.TimerSystem.IsTicking);
        Assert.False(Revive.ReviveLevel.IsShowing);
        Assert.Same(mode.TimerSystem, _kit.Service.ActiveLevelTimer);
    }

    [Fact]
    public void The_time_expires_only_once_the_elapsed_time_exceeds_the_allowance_and_a_revive_brings_its_reward_back()
    {
        var mode = Install(levelTime: 60f);
        var view = new RecordingTimerView();
        mode.TimerSystem.SetTimerView(view);
        Revive.ActiveReviveData.ReviveReward = 30;
        _kit.PlayLevel();

        // At exactly 60 s the time left is 0 but the clock still ticks, because expiry needs more
        // than the allowance. The next frame, at 60.25 s, stops it and brings up the revive.
        _kit.Run(60);
        Assert.Equal((0f, false, true), (mode.TimerSystem.Time, mode.TimerSystem.IsPaused, mode.TimerSystem.IsTicking));
        Assert.False(Revive.ReviveLevel.IsShowing);

        _kit.Run(TestKit.Frame);
        Assert.Equal((0f, true, false), (mode.TimerSystem.Time, mode.TimerSystem.IsPaused, mode.TimerSystem.IsTicking));
        Assert.True(Revive.ReviveLevel.IsShowing);
        Assert.Equal(ReviveType.OutOfTime, Revive.ReviveLevel.ReviveType);

        // The reward leaves exactly 30 s, with the quarter second of overrun not taken off it. The
        // clock ticks again without another touch, so 10 s later 20 are left.
        Revive.ReviveLevel.ReviveSuccessFull(ReviveSelection.coins);
        Assert.Equal((30f, false, true), (mode.TimerSystem.Time, mode.TimerSystem.IsPaused, mode.TimerSystem.IsTicking));
        Assert.Equal("extend", view.Calls[^1]);

        _kit.Run(10);
        Assert.Equal(20f, mode.TimerSystem.Time);
    }

    [Fact]
    public void Extra_time_never_brings_more_than_the_full_allowance()
    {
        var mode = Install(levelTime: 60f);
        _kit.PlayLevel();
        _kit.Run(10);

        // 50 s are left, and 45 more would make 95, so the result is held at the allowance of 60.
        mode.TimerSystem.AddExtraTime(45f);

        Assert.Equal(mode.TimerSystem.TimeAllowed, mode.TimerSystem.Time);
    }

    /// <summary>
    /// The second freeze adds to what is left of the first: 10 - 6 + 10 = 14 s. Seven run off, the
    /// pause takes none, and the last seven bring it to 0. Level time stands at 5 s throughout, and
    /// the completion event comes once for the joined freeze, not once for each call.
    /// </summary>
    [Fact]
    public void A_freeze_lengthened_while_four_seconds_remain_runs_fourteen_seconds_without_level_time_and_stops_while_paused()
    {
        var mode = Install(levelTime: 60f);
        var completed = 0;
        Action onCompleted = () => completed++;
        // The event is reached through a type and not through this test's kit, so the observer
        // must be removed in the finally block or it would go on counting after the test.
        EventManager.OnBoosterExecutionCompleted.AddObserver(onCompleted);
        try
        {
            _kit.PlayLevel();
            _kit.Run(5);
            var timer = mode.TimerSystem;
            Assert.Equal((0f, 0, false), (timer.FreezeTime, timer.RemainingFreezeTime, timer.IsFreezeActive));

            timer.ApplyFreezeTime(10f);
            _kit.Run(6);
            timer.ApplyFreezeTime(10f);
            Assert.Equal(14, timer.RemainingFreezeTime);
            _kit.Run(7);
            _kit.Service.PauseLevel();
            _kit.Run(10);
            Assert.Equal((7, true), (timer.RemainingFreezeTime, timer.IsFreezeActive));
            _kit.Service.ResumeLevel();
            _kit.Run(7);
            Assert.True(timer.IsFreezeActive);
            Assert.Equal(0, completed);

            // Like the level clock, a freeze at exactly 0 is still active and ends one frame
            // later. That frame adds no level time, so TimePassed is still 5 and only the next
            // second makes it 6.
            _kit.Run(TestKit.Frame);
            Assert.False(timer.IsFreezeActive);
            Assert.Equal(1, completed);
            Assert.Equal(5f, timer.TimePassed);
            _kit.Run(1);
            Assert.Equal(6f, timer.TimePassed);
            Assert.Equal(1, completed);
        }
        finally
        {
            EventManager.OnBoosterExecutionCompleted.RemoveObserver(onCompleted);
        }
    }

    [Fact]
    public void A_completion_records_the_whole_seconds_left_and_stops_the_clock()
    {
        var mode = Install(levelTime: 60f);
        _kit.PlayLevel();
        // 60 - 47.25 leaves 12.75 s, and the record drops the fraction to give 12.
        _kit.Run(47.25);

        _kit.Service.LevelComplete();

        Assert.Equal(12, Assert.IsAssignableFrom<BaseTimerLevelInfo>(_kit.Service.LastLevelInfo).TimeRemaining);
        Assert.Equal(12, Assert.IsAssignableFrom<BaseTimerLevelInfo>(_kit.Service.CompletedLevelInfo).TimeRemaining);
        // Completing the level does not by itself move the active info on to the next one.
        Assert.Equal(1, _kit.Service.ActiveLevelInfo.LevelId);
        Assert.False(mode.TimerSystem.IsTicking);
    }

    [Fact]
    public void Unloading_stops_the_clock_and_leaves_the_unloaded_allowance()
    {
        var mode = Install(levelTime: 60f);
        _kit.PlayLevel();
        _kit.Run(3);

        _kit.Service.UnloadLevel();
        _kit.Run(3);

        // The allowance no longer reads the 60 s of the installed level, while the 3 s passed are
        // kept. They do not become 6 in the second run, since the clock has stopped.
        Assert.Equal((100f, 3f, false), (mode.TimerSystem.TimeAllowed, mode.TimerSystem.TimePassed, mode.TimerSystem.IsTicking));
    }

    /// <summary>
    /// Each case starts from a clock that has time passed, a running freeze and a pause, so a reset
    /// that misses any of the three fails.
    /// </summary>
    [Theory]
    [InlineData("restart")]
    [InlineData("home")]
    [InlineData("start")]
    public void A_restart_going_home_and_a_new_level_start_put_the_clock_back_unstarted(string hook)
    {
        var mode = Install(levelTime: 60f);
        _kit.PlayLevel();
        _kit.Run(5);
        mode.TimerSystem.ApplyFreezeTime(10f);
        _kit.Service.PauseLevel();

        Action reset = hook switch
        {
            "restart" => _kit.Service.RestartLevel,
            "home" => () => _kit.Service.LoadHomeView(QVKit.Frame.LoadHomeContextType.HomeClicked),
            _ => _kit.Service.LevelStart,
        };
        reset();
        // These frames show that the clock stays at 0 after the reset and does not start again by
        // itself.
        _kit.Run(3);

        var timer = mode.TimerSystem;
        Assert.Equal((0f, false, false, false), (timer.TimePassed, timer.IsPaused, timer.IsTicking, timer.IsFreezeActive));
    }
}
