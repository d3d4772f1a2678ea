/*
 * Tests when NotificationSystem schedules, cancels and asks for permission, with a scripted device
 * service that logs each call as text. The constructor silences the shipped system, and Make
 * builds a separate one with its own saved keys, a reminder with id 100 and a live-event
 * notification with base id 500. Started goes further: it grants the permission, initialises the
 * system and empties the log. Tests then pause and resume through the application controller and
 * compare the log or the device's queue.
 */
using Platform.Notifications;
using QVKit.DB;
using QVKit.LiveOps;
using QVKit.Notifications;
using QVKit.StandIns;

namespace Tintora.Tests.Development.Kit.Notifications;

[Trait("Category", "Game")]
public sealed class NotificationSystemTests : IDisposable
{
    private readonly KitHost _kit = new();
    /// <summary>
    /// The system reads this through a lambda, so a test can change the level after Make has
    /// returned.
    /// </summary>
    private int _level = 1;
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test, and the keys must
    /// stay distinct across them.
    /// </summary>
    private static int _keys;

    public NotificationSystemTests()
    {
        _kit.RunUntilInitialized();
        // The shipped system stays out of the way: only the one under test hears pause and resume.
        ((NotificationSystem)_kit.Registry.NotificationSystem).ResetAll();
        // The reset above may have logged calls of its own, and some tests compare the complete
        // log.
        Device.Calls.Clear();
    }

    public void Dispose() => _kit.Dispose();

    private ScriptedLocalNotifications Device => (ScriptedLocalNotifications)_kit.Host.Services.Notifications;

    private DateTime Now => _kit.Host.TimeSource.UtcNow;

    private void Pause() => _kit.Registry.ApplicationController.OnApplicationPause(true);

    private void Resume() => _kit.Registry.ApplicationController.OnApplicationPause(false);

    private NotificationSystem Make(bool enabled = true)
    {
        // A fresh prefix, such as N1 and then N2, gives each system its own saved values, so two
        // systems in one test both count as a first start.
        var key = $"N{Interlocked.Increment(ref _keys)}";
        var scheduling = new NotificationSchedulingSystem();
        var reminder = new AndroidNotification();
        reminder.Setup(100, ["A", "B"], ["a", "b"], 60);
        var events = new LiveOpsAndroidNotification();
        events.Setup(500, [], []);
        scheduling.AndroidNotifications.AddRange([reminder, events]);
        var system = new NotificationSystem { EnableNotifications = enabled, PermissionRequestLevels = [3, 8], LevelSource = () => _level };
        system.Setup(scheduling, new DBInt(key + "r"), new DBInt(key + "p"), new DBBool(key + "i"), new DBBool(key + "l"), new DBBool(key + "c"));
        return system;
    }

    private NotificationSystem Started()
    {
        // The permission must be set before Initialize, which decides on a first start whether the
        // switch goes on.
        Device.Permission = NotificationPermission.Allowed;
        var system = Make();
        system.Initialize();
        Device.Calls.Clear();
        return system;
    }

    [Fact]
    public void Switched_off_in_the_asset_nothing_is_scheduled_or_cancelled_but_the_level_start_request_runs_and_a_grant_turns_the_switch_on()
    {
        var system = Make(enabled: false);
        system.Initialize();
        Pause();
        Resume();
        Assert.Empty(Device.Calls);

        // Level 3 is the first entry of PermissionRequestLevels, so this start is due to ask.
        _level = 3;
        system.LevelStart();
        Assert.Equal(["request"], Device.Calls);
        Assert.False(system.NotificationStatus);
        _kit.Host.RunFrames(3);
        // A grant takes both steps: the device reports the new permission and the open request
        // gets its answer. The frames that follow let the system take it in.
        Device.Permission = NotificationPermission.Allowed;
        Device.LastRequest!.Answer(true);
        _kit.Host.RunFrames(2);

        Assert.True(system.NotificationStatus);
    }

    [Fact]
    public void A_first_start_with_the_permission_granted_turns_the_switch_on_and_without_it_the_switch_stays_off()
    {
        // This one must come first, because Started leaves the device's permission granted for
        // whatever is initialised after it.
        var unpermitted = Make();
        unpermitted.Initialize();
        Assert.False(unpermitted.NotificationStatus);
        Assert.True(Started().NotificationStatus);
    }

    [Fact]
    public void Two_pauses_without_a_resume_schedule_once()
    {
        Started();

        Pause();
        Pause();

        // The second pause must neither schedule the reminder again nor update the one already
        // queued.
        Assert.Equal(1, Device.Calls.Count(c => c == "schedule 100"));
        Assert.DoesNotContain("update 100", Device.Calls);
    }

    [Fact]
    public void A_live_event_with_an_hour_left_stands_in_the_queue_under_the_base_id_plus_its_kind_an_hour_ahead()
    {
        var live = _kit.AddLiveEvent(LiveOpsType.BattlePass, e =>
        {
            e.NotificationWanted = true;
            e.GetLiveOpsConfigs().EventDuration = 3600;
            e.LiveOpsTextsData!.NotificationTitle = "Battle pass";
        });
        // This kit is not started, so its manager has not initialised its events.
        live.Initialize();
        Started();

        Pause();

        var (notification, channel) = Device.Scheduled[500 + (int)LiveOpsType.BattlePass];
        // Whole seconds to the end, which lies an hour after the whole second the round began in.
        Assert.Equal(Now.AddSeconds(3599), notification.FireTimeUtc);
        Assert.Equal(("Battle pass", "default"), (notification.Title, channel));

        Resume();
        Assert.Empty(Device.Scheduled);
    }

    [Fact]
    public void Switching_off_in_the_game_cancels_everything_at_once_and_a_later_pause_schedules_nothing()
    {
        var system = Started();
        Pause();
        Assert.NotEmpty(Device.Scheduled);

        system.DisableNotifications();
        Assert.Empty(Device.Scheduled);
        // A resume has to come between, because a second pause in a row schedules nothing even
        // with the switch on and would prove nothing.
        Resume();
        Pause();
        Assert.Empty(Device.Scheduled);
    }

    [Fact]
    public void Each_title_and_text_pair_is_used_once_before_any_repeats()
    {
        var reminder = new AndroidNotification { Random = new Random(7) };
        reminder.Setup(1, ["t0", "t1", "t2", "t3"], ["x0", "x1", "x2", "x3"]);

        // Twelve draws from four pairs make three full passes, which the loop checks in chunks of
        // four.
        var pairs = Enumerable.Range(0, 12).Select(_ => reminder.GetNextNotification()).ToList();

        foreach (var pass in pairs.Chunk(4))
        {
            // Sorting the titles makes the check independent of the shuffle: each pass must hold
            // all four, in whatever order.
            Assert.Equal(["t0", "t1", "t2", "t3"], pass.Select(p => p.Title).Order());
            // Dropping the first letter leaves the index, so t2 must come with x2.
            Assert.All(pass, p => Assert.Equal(p.Title[1..], p.Text[1..]));
        }
    }

    [Fact]
    public void The_level_start_asks_at_the_first_level_and_again_on_the_second_start_past_the_next()
    {
        var system = Make();
        system.Initialize();
        _level = 3;
        system.LevelStart();
        // The repeated call shows that one start of the game asks only once, even while the level
        // still qualifies.
        system.LevelStart();
        Assert.Equal(1, system.RequestCount);

        // The second start of the game, past the second level of the list.
        system.Initialize();
        // Level 9 is past the list's second entry, 8, without being equal to it, so a player who
        // skipped the exact level is still asked.
        _level = 9;
        system.LevelStart();
        system.LevelStart();
        Assert.Equal(2, system.RequestCount);
    }

    [Theory]
    [InlineData(QVKit.Localization.Language.German, "Deine Leben sind voll!", "Komm zurück und räum das nächste Brett ab.")]
    [InlineData(QVKit.Localization.Language.Japanese, "ライフが満タンになりました！", "戻ってきて、次の盤面をクリアしよう。")]
    [InlineData(QVKit.Localization.Language.English, "Your lives are full!", "Come back and clear the next board.")]
    public void The_shipped_reminders_read_in_the_player_s_language(QVKit.Localization.Language language, string title, string text)
    {
        _kit.Registry.LocalizationSystem.LoadLanguage(language);
        var reminder = ((NotificationSystem)_kit.Registry.NotificationSystem).Scheduling.AndroidNotifications[0];
        // The fixed seed makes the order of the draws the same on each run.
        reminder.Random = new Random(1);

        var pairs = Enumerable.Range(0, 4).Select(_ => reminder.GetNextNotification()).ToList();

        Assert.Contains((title, text), pairs);
        // Four different pairs in four draws show that the translated list also avoids repeats
        // within a pass.
        Assert.Equal(4, pairs.Distinct().Count());
    }
}
