namespace Platform.Notifications;

/// <summary>Where an identifier stands on the device.</summary>
public enum LocalNotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

/// <summary>The device's permission to post notifications, and the state of a request for it.</summary>
public enum NotificationPermission
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedDontAskAgain = 3,
    RequestPending = 4,
    Blocked = 5,
}

/// <summary>How much a channel's notifications interrupt.</summary>
public enum ChannelImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>One notification to post: its texts, icons and fire time (UTC).</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTimeUtc, string SmallIcon = "icon_small", string LargeIcon = "icon_large");

/// <summary>A running permission request; <see cref="Status"/> stays pending until the player answers.</summary>
public sealed class PermissionRequest
{
    private volatile int _status = (int)NotificationPermission.RequestPending;

    public NotificationPermission Status => (NotificationPermission)_status;

    public void Answer(bool allowed) => _status = (int)(allowed ? NotificationPermission.Allowed : NotificationPermission.Denied);
}

/// <summary>The device's local-notification service: channels, scheduling by explicit identifier, status and permission.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(string id, string name, string description, ChannelImportance importance);

    void Schedule(LocalNotification notification, string channelId, int id);

    void Update(int id, LocalNotification notification, string channelId);

    void Cancel(int id);

    LocalNotificationStatus GetStatus(int id);

    NotificationPermission Permission { get; }

    PermissionRequest RequestPermission();

    void OpenNotificationSettings();
}

/// <summary>Draws the desktop's permission dialog and settings panel; the game implements it with its own views.</summary>
public interface INotificationPermissionPresenter
{
    void ShowPermissionDialog(Action<bool> answered);

    void ShowSettingsPanel(bool allowed, Action<bool> changed);
}
