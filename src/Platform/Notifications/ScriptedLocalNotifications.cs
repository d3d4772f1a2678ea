/*
 * Stands in for the device in tests by keeping notifications in dictionaries and lists. Nothing
 * fires by itself: the fire time is stored but not watched, so a test puts an id into the
 * delivered set to simulate delivery.
 */
namespace Platform.Notifications;

/// <summary>A notification service for tests: keeps what is scheduled in memory; the permission and its requests are the test's.</summary>
public sealed class ScriptedLocalNotifications : ILocalNotifications
{
    public Dictionary<int, (LocalNotification Notification, string Channel)> Scheduled { get; } = [];

    public HashSet<int> Delivered { get; } = [];

    /// <summary>
    /// Order of schedule, update, cancel and permission requests, as text such as "schedule 7";
    /// channel registrations and settings openings are recorded separately.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<string> Channels { get; } = [];

    public NotificationPermission Permission { get; set; } = NotificationPermission.NotRequested;

    /// <summary>The last request made; a test answers it.</summary>
    public PermissionRequest? LastRequest { get; private set; }

    public int SettingsOpened { get; private set; }

    public void RegisterChannel(string id, string name, string description, ChannelImportance importance) => Channels.Add(id);

    public void Schedule(LocalNotification notification, string channelId, int id)
    {
        Calls.Add($"schedule {id}");
        Scheduled[id] = (notification, channelId);
    }

    public void Update(int id, LocalNotification notification, string channelId)
    {
        Calls.Add($"update {id}");
        Scheduled[id] = (notification, channelId);
    }

    /// <summary>
    /// Clears both collections, so the id reads as Unknown afterwards.
    /// </summary>
    public void Cancel(int id)
    {
        Calls.Add($"cancel {id}");
        Scheduled.Remove(id);
        Delivered.Remove(id);
    }

    /// <summary>
    /// Delivered is checked first, so an id in both collections reads as Delivered.
    /// </summary>
    public LocalNotificationStatus GetStatus(int id) =>
        Delivered.Contains(id) ? LocalNotificationStatus.Delivered : Scheduled.ContainsKey(id) ? LocalNotificationStatus.Scheduled : LocalNotificationStatus.Unknown;

    /// <summary>
    /// Leaves Permission unchanged; the test sets it separately from answering the request.
    /// </summary>
    public PermissionRequest RequestPermission()
    {
        Calls.Add("request");
        return LastRequest = new PermissionRequest();
    }

    public void OpenNotificationSettings() => SettingsOpened++;
}
