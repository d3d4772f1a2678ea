using Engine.Assets;
using Platform;
using Platform.Notifications;
using QVKit.Frame;
using QVKit.Localization;

namespace QVKit.Notifications;

/// <summary>A channel notifications are posted on.</summary>
public sealed class NotificationChannel
{
    [Serialized]
    private string _channelId = "default";

    [Serialized]
    private string _channelName = "Tintora";

    [Serialized]
    private ChannelImportance _channelImportance = ChannelImportance.Default;

    [Serialized]
    private string _channelDescription = string.Empty;

    public string ID { get => _channelId; set => _channelId = value; }

    public string Name { get => _channelName; set => _channelName = value; }

    public ChannelImportance Importance { get => _channelImportance; set => _channelImportance = value; }

    public string Description { get => _channelDescription; set => _channelDescription = value; }
}

/// <summary>
/// A notification asset: paired titles and texts used in a shuffled rotation (each pair once before any repeats, a new
/// order after every full pass and every start), its identifier and its delay.
/// </summary>
public abstract class MobileNotification
{
    [Serialized]
    protected string[] _NotificationTitle = [];

    [Serialized]
    protected string[] _NotificationText = [];

    /// <summary>The texts' keys in the player's language, paired by index; a missing key or translation keeps the asset's text.</summary>
    [Serialized]
    protected LocalizedTextKeys[] _NotificationTitleKeys = [];

    [Serialized]
    protected LocalizedTextKeys[] _NotificationTextKeys = [];

    [Serialized]
    protected int _NotificationID;

    [Serialized]
    protected int _ScheduleTime = 10;

    private int[] _shuffledIndices = [];
    private int _currentIndex;

    protected static ILocalNotifications Platform => PlatformServices.Current.Notifications;

    public int ScheduleTime => _ScheduleTime;

    /// <summary>The generator of the rotation's order (a test gives a seeded one).</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Sets the assets' values in code (tests).</summary>
    public void Setup(int id, string[] titles, string[] texts, int scheduleSeconds = 10)
    {
        _NotificationID = id;
        _NotificationTitle = titles ?? throw new ArgumentNullException(nameof(titles));
        _NotificationText = texts ?? throw new ArgumentNullException(nameof(texts));
        _ScheduleTime = scheduleSeconds;
        _shuffledIndices = [];
    }

    public virtual void TryScheduleNotification()
    {
    }

    public virtual void TryCancellingNotification()
    {
    }

    public virtual void ScheduleNotification()
    {
    }

    public virtual void CreateNotification()
    {
    }

    public virtual void SetScheduleTime(int seconds) => _ScheduleTime = seconds;

    public int GetNotificationID() => _NotificationID;

    public (string Title, string Text) GetNextNotification()
    {
        var count = Math.Min(_NotificationTitle.Length, _NotificationText.Length);
        if (count == 0)
        {
            return (string.Empty, string.Empty);
        }
        if (_shuffledIndices.Length != count || _currentIndex >= _shuffledIndices.Length)
        {
            InitializeShuffle(count);
        }
        var index = _shuffledIndices[_currentIndex++];
        return (Localized(_NotificationTitleKeys, index, _NotificationTitle[index]), Localized(_NotificationTextKeys, index, _NotificationText[index]));
    }

    /// <summary>Sets the texts' keys in code (tests).</summary>
    public void SetupKeys(LocalizedTextKeys[] titles, LocalizedTextKeys[] texts)
    {
        _NotificationTitleKeys = titles ?? throw new ArgumentNullException(nameof(titles));
        _NotificationTextKeys = texts ?? throw new ArgumentNullException(nameof(texts));
    }

    private static string Localized(LocalizedTextKeys[] keys, int index, string fallback) =>
        index < keys.Length && keys[index] != LocalizedTextKeys.None && Configs.IsInstalled
            ? Configs.SystemConfigs.LocalizationSystem.GetText(keys[index], fallback, null)
            : fallback;

    public void InitializeShuffle(int count)
    {
        _shuffledIndices = [.. Enumerable.Range(0, count)];
        for (var i = count - 1; i >= 1; i--)
        {
            var j = Random.Next(0, i + 1);
            (_shuffledIndices[i], _shuffledIndices[j]) = (_shuffledIndices[j], _shuffledIndices[i]);
        }
        _currentIndex = 0;
    }

    protected static DateTime FireTime(double seconds) => Engine.Runtime.Current.TimeSource.UtcNow.AddSeconds(seconds);
}

/// <summary>A reminder on a channel, scheduled with its own identifier.</summary>
public class AndroidNotification : MobileNotification
{
    [Serialized]
    protected NotificationChannel _notificationChannel = new();

    protected LocalNotification? _notification;

    public NotificationChannel Channel { get => _notificationChannel; set => _notificationChannel = value; }

    public override void CreateNotification()
    {
        var (title, text) = GetNextNotification();
        _notification = new LocalNotification(title, text, FireTime(_ScheduleTime));
    }

    public override void TryScheduleNotification()
    {
        CreateNotification();
        ScheduleOrUpdateNotification(_NotificationID);
    }

    /// <summary>New → scheduled; scheduled → updated; delivered → cancelled, nothing scheduled; unavailable → nothing.</summary>
    protected void ScheduleOrUpdateNotification(int notificationId)
    {
        if (_notification is null)
        {
            return;
        }
        switch (Platform.GetStatus(notificationId))
        {
            case LocalNotificationStatus.Unknown:
                Platform.Schedule(_notification, _notificationChannel.ID, notificationId);
                break;
            case LocalNotificationStatus.Scheduled:
                Platform.Update(notificationId, _notification, _notificationChannel.ID);
                break;
            case LocalNotificationStatus.Delivered:
                Platform.Cancel(notificationId);
                break;
        }
    }

    public override void ScheduleNotification()
    {
        if (_notification is not null)
        {
            Platform.Schedule(_notification, _notificationChannel.ID, _NotificationID);
        }
    }

    public override void TryCancellingNotification() => Platform.Cancel(_NotificationID);
}

/// <summary>One notification per running live event, at the event's end, under the base identifier plus the event's kind.</summary>
public sealed class LiveOpsAndroidNotification : AndroidNotification
{
    public override void TryScheduleNotification()
    {
        foreach (var pending in Configs.SystemConfigs.LiveOpsSystem.GetPendingNotifications())
        {
            _notification = new LocalNotification(pending.Title, pending.Text, FireTime(pending.ScheduleTimeSeconds));
            ScheduleOrUpdateNotification(_NotificationID + pending.Index);
        }
    }

    public override void TryCancellingNotification()
    {
        foreach (var type in Configs.SystemConfigs.LiveOpsSystem.LiveEvents)
        {
            Platform.Cancel(_NotificationID + (int)type);
        }
    }
}

/// <summary>The other store's variant: nothing is posted on this platform.</summary>
public class IOSNotification : MobileNotification
{
}

/// <summary>The other store's live-event variant: nothing is posted.</summary>
public sealed class LiveOpsIOSNotification : IOSNotification
{
}
