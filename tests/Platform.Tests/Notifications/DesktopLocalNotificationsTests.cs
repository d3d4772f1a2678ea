using Engine.Timing;
using Platform.Notifications;

namespace Platform.Tests.Notifications;

public sealed class DesktopLocalNotificationsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("notifications-").FullName;
    private readonly ManualTimeSource _time = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private DesktopLocalNotifications Make() => new(_data, _time) { Notifier = null };

    private sealed class Answering(bool allow) : INotificationPermissionPresenter
    {
        public Action<bool>? Pending { get; private set; }

        public void ShowPermissionDialog(Action<bool> answered) => Pending = answered;

        public void ShowSettingsPanel(bool allowed, Action<bool> changed) => changed(allow);
    }

    [Fact]
    public void Due_items_are_delivered_only_while_the_window_is_behind()
    {
        var service = Make();
        service.Schedule(new LocalNotification("Lives full", "Come back", _time.UtcNow.AddMinutes(1)), "reminders", 100);
        _time.UtcNow = _time.UtcNow.AddMinutes(2);

        service.Poll(windowInFront: true);
        Assert.Equal(LocalNotificationStatus.Scheduled, service.GetStatus(100));
        service.Poll(windowInFront: false);
        Assert.Equal(LocalNotificationStatus.Delivered, service.GetStatus(100));
    }

    [Fact]
    public void Items_that_fell_due_while_the_game_was_closed_are_delivered_at_the_next_start_and_the_rest_wait()
    {
        var service = Make();
        service.Schedule(new LocalNotification("Soon", "x", _time.UtcNow.AddMinutes(5)), "reminders", 1);
        service.Schedule(new LocalNotification("Later", "y", _time.UtcNow.AddHours(5)), "reminders", 2);
        _time.UtcNow = _time.UtcNow.AddHours(1);

        var next = Make();

        Assert.Equal(LocalNotificationStatus.Delivered, next.GetStatus(1));
        Assert.Equal(LocalNotificationStatus.Scheduled, next.GetStatus(2));
        Assert.Equal(LocalNotificationStatus.Unknown, next.GetStatus(3));
    }

    [Fact]
    public void A_permission_request_stays_pending_until_answered_and_the_answer_is_kept()
    {
        var presenter = new Answering(allow: false);
        var service = Make();
        service.Presenter = presenter;

        var request = service.RequestPermission();
        Assert.Equal(NotificationPermission.RequestPending, request.Status);
        presenter.Pending!(true);

        Assert.Equal(NotificationPermission.Allowed, request.Status);
        Assert.Equal(NotificationPermission.Allowed, Make().Permission);
        service.OpenNotificationSettings();
        Assert.Equal(NotificationPermission.Denied, Make().Permission);
    }

    [Fact]
    public void A_broken_queue_file_starts_empty_and_a_cancel_removes_the_item()
    {
        File.WriteAllText(Path.Combine(_data, DesktopLocalNotifications.FileName), "{ not json");
        var service = Make();
        Assert.Empty(service.Items);

        service.Schedule(new LocalNotification("A", "a", _time.UtcNow), "c", 7);
        service.Cancel(7);
        Assert.Empty(Make().Items);
    }
}
