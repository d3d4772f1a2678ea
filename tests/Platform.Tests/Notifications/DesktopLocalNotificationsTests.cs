/*
 * Checks the queue of desktop reminders, where an item is either handed to a systemd user timer or
 * kept for the running game to show. For a kept item, Poll starts the notifier program once the
 * item is due and the window is behind. The notifier and the systemd tools are scripts from
 * FakePrograms, whose recorded calls the tests inspect. The queue and the permission live in the
 * data folder, so another Make over that folder acts as the next start. A manual clock decides
 * what is due, but the notifier runs in real time, which is why tests wait for its answer.
 */
using Engine.Timing;
using Platform.Notifications;
using Platform.Processes;
using Testing;

namespace Platform.Tests.Notifications;

public sealed class DesktopLocalNotificationsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("notifications-").FullName;
    private readonly ManualTimeSource _time = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly FakePrograms _programs = new();

    public void Dispose()
    {
        Directory.Delete(_data, recursive: true);
        _programs.Dispose();
    }

    /// <summary>A desktop whose notifier is a program of the fixture; with <paramref name="scheduler"/>, one that hands items over.</summary>
    private DesktopLocalNotifications Make(UserTimerScheduler? scheduler = null, string notifier = "notify-send") =>
        new(_data, _time) { Notifier = Path.Combine(_programs.Folder, notifier), Scheduler = scheduler };

    /// <summary>
    /// The systemd-run script prints a version when asked for it and otherwise just succeeds, so
    /// the systemctl body alone decides whether a user service manager seems to be there.
    /// </summary>
    private UserTimerScheduler Scheduler(string systemctlBody) => new(new ProcessCommandRunner())
    {
        SystemdRun = _programs.Add("systemd-run", "[ \"$1\" = --version ] && echo 'systemd 252 (252.39)'; exit 0"),
        Systemctl = _programs.Add("systemctl", systemctlBody),
    };

    /// <summary>
    /// The second argument is the word after --user. "show" is answered with a version, and other
    /// calls, such as stop, succeed without output.
    /// </summary>
    private const string ManagerAnswers = "[ \"$2\" = show ] && echo 252; exit 0";

    /// <summary>
    /// The notifier is a separate process that the manual clock cannot hurry, so this checks again
    /// and again in real time. After 30 seconds it fails with a message instead of hanging the run.
    /// </summary>
    private static void WaitFor(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The notifier's answer never came.");
            Thread.Yield();
        }
    }

    /// <summary>
    /// Keeps the callback of the permission dialog until the test calls it, so the pending state
    /// can be seen. The settings panel answers at once with the value given here.
    /// </summary>
    private sealed class Answering(bool allow) : INotificationPermissionPresenter
    {
        public Action<bool>? Pending { get; private set; }

        public void ShowPermissionDialog(Action<bool> answered) => Pending = answered;

        public void ShowSettingsPanel(bool allowed, Action<bool> changed) => changed(allow);
    }

    [Fact]
    public void A_due_item_no_scheduler_took_is_shown_by_the_notifier_while_the_window_is_behind_and_only_then_delivered()
    {
        _programs.Add("notify-send");
        var service = Make();
        service.Schedule(new LocalNotification("Lives full", "Come back $HOME", _time.UtcNow.AddMinutes(1)), "reminders", 100);
        // The item was due after one minute, so at two minutes only the window in front can hold
        // it back.
        _time.UtcNow = _time.UtcNow.AddMinutes(2);

        service.Poll(windowInFront: true);
        // A due item met while the window is in front is neither shown nor dropped; it waits for a
        // later Poll.
        Assert.Equal(LocalNotificationStatus.Scheduled, service.GetStatus(100));
        service.Poll(windowInFront: false);
        // Poll may return before the notifier has finished, so the status can stay Scheduled for a
        // while. It turns to Delivered only on the notifier's success.
        WaitFor(() => service.GetStatus(100) != LocalNotificationStatus.Scheduled);

        Assert.Equal(LocalNotificationStatus.Delivered, service.GetStatus(100));
        // The "--" ends the options, so a title that begins with a dash is not taken for one.
        // "$HOME" arrives as written because no shell expands it.
        Assert.Equal(["--app-name=Tintora", "--", "Lives full", "Come back $HOME"], Assert.Single(_programs.CallsOf("notify-send")));
    }

    [Theory]
    [InlineData("exit 1")]
    [InlineData(null)]
    public void An_item_the_notifier_could_not_show_is_never_delivered(string? notifierBody)
    {
        // With null no program exists at the notifier's path, so it cannot even start; "exit 1"
        // starts and then reports failure. Both must end the same way.
        if (notifierBody is not null)
        {
            _programs.Add("notify-send", notifierBody);
        }
        var service = Make();
        // An item due exactly now already counts as due.
        service.Schedule(new LocalNotification("Lives full", "Come back", _time.UtcNow), "reminders", 100);

        service.Poll(windowInFront: false);
        WaitFor(() => service.GetStatus(100) != LocalNotificationStatus.Scheduled);

        Assert.Equal(LocalNotificationStatus.Unknown, service.GetStatus(100));
        // A new service over the same folder finds nothing, so the failed item was also removed
        // from the stored queue and is not tried again at the next start.
        Assert.Empty(new DesktopLocalNotifications(_data, _time).Items);
    }

    [Fact]
    public void At_the_next_start_only_what_a_scheduler_had_counts_as_delivered_and_the_rest_of_the_closed_time_is_dropped()
    {
        _programs.Add("notify-send");
        var handed = Make(Scheduler(ManagerAnswers));
        handed.Schedule(new LocalNotification("Soon", "x", _time.UtcNow.AddMinutes(5)), "reminders", 1);
        // Made only after item 1 was scheduled, so the queue that it loads from the shared folder
        // already contains that item.
        var unhanded = Make();
        unhanded.Schedule(new LocalNotification("Also soon", "y", _time.UtcNow.AddMinutes(5)), "reminders", 2);
        unhanded.Schedule(new LocalNotification("Later", "z", _time.UtcNow.AddHours(5)), "reminders", 3);
        // Items 1 and 2 were due after five minutes and fall into the closed time. Item 3 is still
        // four hours away.
        _time.UtcNow = _time.UtcNow.AddHours(1);

        // This service has no scheduler itself: that item 1 was handed over is known from the
        // stored queue.
        var next = Make();

        Assert.Equal(LocalNotificationStatus.Delivered, next.GetStatus(1));
        Assert.Equal(LocalNotificationStatus.Unknown, next.GetStatus(2));
        Assert.Equal(LocalNotificationStatus.Scheduled, next.GetStatus(3));
        // Item 2 is not shown late, and item 1 is left to the timer that had it.
        Assert.Empty(_programs.CallsOf("notify-send"));
    }

    [Fact]
    public void Scheduling_hands_each_item_to_a_user_timer_with_its_time_and_texts_and_a_cancel_stops_that_unit()
    {
        _programs.Add("notify-send");
        var service = Make(Scheduler(ManagerAnswers));

        service.Schedule(new LocalNotification("Lives full", "Come back $HOME", new DateTime(2026, 3, 1, 16, 0, 0, DateTimeKind.Utc)), "reminders", 100);
        service.Poll(windowInFront: false);
        service.Cancel(100);

        // The version question is recorded as a call too, so it is filtered out to leave the one
        // that creates the timer.
        var run = Assert.Single(_programs.CallsOf("systemd-run"), a => a[0] != "--version");
        // The first "--" ends the options of systemd-run and the second those of the notifier.
        // systemd expands "$" in a unit's command, so the text's "$HOME" is doubled to "$$HOME"
        // and comes out as written. A notifier started directly gets it undoubled.
        Assert.Equal(
            ["--user", "--unit=tintora-notify-100", "--description=Tintora reminder", "--collect", "--timer-property=AccuracySec=1s",
                "--on-calendar=2026-03-01 16:00:00 UTC", "--", Path.Combine(_programs.Folder, "notify-send"), "--app-name=Tintora", "--",
                "Lives full", "Come back $$HOME"],
            run);
        // The unit's name is built from the item's id, so the cancel finds the timer again by the
        // id alone.
        Assert.Contains(["--user", "stop", "tintora-notify-100.timer"], _programs.CallsOf("systemctl"));
        // The scheduler shows it: the running game does not show it a second time.
        Assert.Empty(_programs.CallsOf("notify-send"));
    }

    [Fact]
    public void Without_a_user_service_manager_nothing_is_handed_over_the_log_says_why_once_and_the_game_shows_the_item_itself()
    {
        _programs.Add("notify-send");
        // Only systemctl fails here, while systemd-run would still succeed, so the service must
        // ask for the manager before it hands anything over.
        var service = Make(Scheduler("echo 'Failed to connect to bus: No medium found' >&2; exit 1"));
        // The capture begins after the service is made, so the line expected below has to come
        // from scheduling, not from construction.
        using var log = new LogCapture();

        service.Schedule(new LocalNotification("A", "a", _time.UtcNow.AddMinutes(1)), "reminders", 1);
        service.Schedule(new LocalNotification("B", "b", _time.UtcNow.AddMinutes(1)), "reminders", 2);
        service.Cancel(2);

        // Item 2 was cancelled, so one item is left, and without a unit it stays with the running
        // game.
        Assert.Null(Assert.Single(service.Items).Unit);
        Assert.Empty(_programs.CallsOf("systemd-run"));
        // Two items were scheduled and one was cancelled, yet the reason may be logged only once.
        var said = Assert.Single(log.Lines, l => l.Message.Contains("service manager", StringComparison.Ordinal));
        Assert.Contains("Failed to connect to bus", said.Message);
        Assert.Contains("only while the game runs", said.Message);
        Assert.Equal(LocalNotificationStatus.Scheduled, service.GetStatus(1));

        _time.UtcNow = _time.UtcNow.AddMinutes(2);
        service.Poll(windowInFront: false);
        WaitFor(() => service.GetStatus(1) != LocalNotificationStatus.Scheduled);
        Assert.Equal(LocalNotificationStatus.Delivered, service.GetStatus(1));
    }

    [Fact]
    public void A_permission_request_stays_pending_until_answered_and_the_answer_is_kept()
    {
        var presenter = new Answering(allow: false);
        var service = Make();
        service.Presenter = presenter;

        var request = service.RequestPermission();
        Assert.Equal(NotificationPermission.RequestPending, request.Status);
        // The request object handed out earlier changes by itself when the answer comes; the
        // caller does not have to ask again.
        presenter.Pending!(true);

        Assert.Equal(NotificationPermission.Allowed, request.Status);
        // A service made anew has only the data folder to go by, so the answer must have been
        // saved there.
        Assert.Equal(NotificationPermission.Allowed, Make().Permission);
        // The panel reports false at once, and this later choice must replace the stored
        // permission.
        service.OpenNotificationSettings();
        Assert.Equal(NotificationPermission.Denied, Make().Permission);
    }

    [Fact]
    public void A_broken_queue_file_starts_empty_and_a_cancel_removes_the_item()
    {
        File.WriteAllText(Path.Combine(_data, DesktopLocalNotifications.FileName), "{ not json");
        var service = Make();
        Assert.Empty(service.Items);

        // The service must stay usable after the unreadable file: it takes a new item and lets it
        // be cancelled.
        service.Schedule(new LocalNotification("A", "a", _time.UtcNow.AddMinutes(1)), "c", 7);
        service.Cancel(7);
        Assert.Empty(Make().Items);
    }
}
