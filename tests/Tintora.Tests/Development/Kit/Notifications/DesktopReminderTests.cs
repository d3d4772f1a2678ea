/*
 * Runs the pause and resume of a booted kit against DesktopLocalNotifications, with small
 * recording scripts in place of the desktop's programs. The constructor writes the scripts, builds
 * the service around their paths and boots the kit. Pausing should reach systemd-run with one
 * timer for each notification, and resuming should reach systemctl with one stop for each. The
 * test reads the arguments back from the scripts' logs, so the position of each argument matters.
 */
using Platform.Notifications;
using Platform.Processes;
using QVKit.DB;
using QVKit.LiveOps;
using QVKit.Notifications;
using Testing;

namespace Tintora.Tests.Development.Kit.Notifications;

/// <summary>The game's pause and resume over the desktop's own service, whose scheduler and notifier are programs that record their calls.</summary>
[Trait("Category", "Game")]
public sealed class DesktopReminderTests : IDisposable
{
    private readonly FakePrograms _programs = new();
    /// <summary>
    /// Nullable because the service's clock captures this field in a lambda that is created before
    /// the constructor's assignment completes.
    /// </summary>
    private readonly KitHost? _kit;

    public DesktopReminderTests()
    {
        _programs.Add("notify-send");
        // Only the version query gets an answer on the output. Any other call just exits with 0,
        // so a request for a timer looks successful to the caller.
        _programs.Add("systemd-run", "[ \"$1\" = --version ] && echo 'systemd 255 (255.4)'; exit 0");
        _programs.Add("systemctl", "[ \"$2\" = show ] && echo 255; exit 0");
        _kit = new KitHost(services: s => s with
        {
            Notifications = new DesktopLocalNotifications(Directory.CreateTempSubdirectory("tintora-reminders-").FullName, new HostTime(() => _kit!.Host.TimeSource))
            {
                Notifier = Path.Combine(_programs.Folder, "notify-send"),
                Scheduler = new UserTimerScheduler(new ProcessCommandRunner())
                {
                    SystemdRun = Path.Combine(_programs.Folder, "systemd-run"),
                    Systemctl = Path.Combine(_programs.Folder, "systemctl"),
                },
            },
        });
        // The shipped notification system is reset after the boot, so its reminders don't mix with
        // those of the system that the test builds.
        Kit.RunUntilInitialized();
        ((NotificationSystem)Kit.Registry.NotificationSystem).ResetAll();
    }

    private KitHost Kit => _kit!;

    public void Dispose()
    {
        // The kit goes first, since its notification service points at programs that the next call
        // disposes of.
        Kit.Dispose();
        _programs.Dispose();
    }

    private DesktopLocalNotifications Desktop => (DesktopLocalNotifications)Kit.Host.Services.Notifications;

    /// <summary>
    /// The invariant culture and the written UTC suffix keep the expected text independent of the
    /// machine's culture and time zone.
    /// </summary>
    private static string Calendar(DateTime utc) => "--on-calendar=" + utc.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) + " UTC";

    /// <summary>The host's clock, read once the host exists (the services are built while it is made).</summary>
    private sealed class HostTime(Func<Engine.Timing.ITimeSource> clock) : Engine.Timing.ITimeSource
    {
        /// <summary>
        /// Each member asks the delegate anew, so a read before _kit is assigned would fail on the
        /// null field.
        /// </summary>
        public DateTime UtcNow => clock().UtcNow;

        public DateTime Now => clock().Now;

        public long GetTimestamp() => clock().GetTimestamp();

        public long TimestampFrequency => clock().TimestampFrequency;
    }

    [Fact]
    public void Pausing_hands_each_notification_to_a_user_timer_with_its_time_and_texts_and_resuming_stops_those_units()
    {
        var live = Kit.AddLiveEvent(LiveOpsType.BattlePass, e =>
        {
            e.NotificationWanted = true;
            e.GetLiveOpsConfigs().EventDuration = 3600;
            e.LiveOpsTextsData!.NotificationTitle = "Battle pass";
        });
        live.Initialize();
        Desktop.SetPermission(NotificationPermission.Allowed);
        var scheduling = new NotificationSchedulingSystem();
        var reminder = new AndroidNotification();
        // The delay is in seconds: 4 * 3600 is the four hours expected in the first timer's
        // calendar time.
        reminder.Setup(100, ["Lives full"], ["Come back"], 4 * 3600);
        var events = new LiveOpsAndroidNotification();
        events.Setup(500, [], []);
        scheduling.AndroidNotifications.AddRange([reminder, events]);
        var system = new NotificationSystem { PermissionRequestLevels = [3, 8], LevelSource = () => 1 };
        system.Setup(scheduling, new DBInt("DR.r"), new DBInt("DR.p"), new DBBool("DR.i"), new DBBool("DR.l"), new DBBool("DR.c"));
        system.Initialize();
        // A live event's notification takes the base id 500 from Setup plus the number of the
        // event's kind.
        var eventId = 500 + (int)LiveOpsType.BattlePass;
        // Read before the pause, and no frame runs between the two, so the expected times can be
        // computed from it exactly.
        var now = Kit.Host.TimeSource.UtcNow;

        Kit.Registry.ApplicationController.OnApplicationPause(true);

        // The script records the version query too, so it is filtered out before the timers are
        // counted.
        var runs = _programs.CallsOf("systemd-run").Where(a => a[0] != "--version").ToList();
        Assert.Equal(2, runs.Count);
        Assert.Contains(Calendar(now.AddHours(4)), runs[0]);
        // The unit name is the second argument, while the title and the text are the last two,
        // whatever options stand between them.
        Assert.Equal(["--unit=tintora-notify-100", "Lives full", "Come back"], [runs[0][1], runs[0][^2], runs[0][^1]]);
        // The event lasts 3600 seconds, but the time left is cut to whole seconds, which gives
        // 3599.
        Assert.Contains(Calendar(now.AddSeconds(3599)), runs[1]);
        Assert.Equal([$"--unit=tintora-notify-{eventId}", "Battle pass"], [runs[1][1], runs[1][^2]]);
        Assert.All(Desktop.Items, i => Assert.NotNull(i.Unit));

        Kit.Registry.ApplicationController.OnApplicationPause(false);

        var stops = _programs.CallsOf("systemctl").Where(a => a[1] == "stop").Select(a => a[2]).ToList();
        // The stop calls name the timer units, with the suffix that the scheduling call leaves
        // out, in the order they were scheduled.
        Assert.Equal(["tintora-notify-100.timer", $"tintora-notify-{eventId}.timer"], stops);
        Assert.Empty(Desktop.Items);
        // Nothing was due yet, so no notification may have been shown directly.
        Assert.Empty(_programs.CallsOf("notify-send"));
    }
}
