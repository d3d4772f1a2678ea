/*
 * Holds the channels and notification assets and passes them to the platform's notification
 * service. UpdateNotifications is the full pass: it registers the channels, then lets each
 * notification schedule itself. CancelNotifications is the counterpart. Failures are logged rather
 * than thrown, so callers get no sign of them. NotificationSystem decides when either runs.
 */
using Engine.Assets;
using Engine.Logging;
using Platform;

namespace QVKit.Notifications;

/// <summary>The mechanics: registers the channels and schedules or cancels every notification asset.</summary>
public sealed class NotificationSchedulingSystem
{
    [Serialized]
    private List<NotificationChannel> _notificationChannels = [];

    [Serialized]
    private List<MobileNotification> _notifications = [];

    [Serialized]
    private List<AndroidNotification> _androidNotifications = [];

    [Serialized]
    private List<IOSNotification> _iOSNotifications = [];

    public List<NotificationChannel> Channels => _notificationChannels;

    public List<MobileNotification> Notifications => _notifications;

    public List<AndroidNotification> AndroidNotifications => _androidNotifications;

    public void UpdateNotifications()
    {
        try
        {
            // Channels go first because notifications are posted by channel ID. If registering
            // throws, scheduling is skipped; ScheduleNotifications catches its own exceptions, so
            // this catch serves the channels.
            CreateNotificationChannels();
            ScheduleNotifications();
        }
        catch (Exception e)
        {
            Log.Warning($"Update Notification Failed : {e}");
        }
    }

    public void CreateNotificationChannels()
    {
        foreach (var channel in _notificationChannels)
        {
            PlatformServices.Current.Notifications.RegisterChannel(channel.ID, channel.Name, channel.Description, channel.Importance);
        }
    }

    public void ScheduleNotifications()
    {
        try
        {
            // The try surrounds the whole loop, so the first notification that throws ends the
            // pass and those after it are not scheduled.
            foreach (var notification in _notifications.Concat(_androidNotifications).Concat(_iOSNotifications))
            {
                notification.TryScheduleNotification();
            }
        }
        catch (Exception e)
        {
            Log.Warning($"[Notifications] Scheduling the notifications failed: {e}");
        }
    }

    public void CancelNotifications()
    {
        try
        {
            // The iOS list is left out: its variants inherit an empty TryCancellingNotification.
            foreach (var notification in _notifications.Concat(_androidNotifications))
            {
                notification.TryCancellingNotification();
            }
        }
        catch (Exception e)
        {
            Log.Warning($"[Notifications] Cancelling the notifications failed: {e}");
        }
    }
}
