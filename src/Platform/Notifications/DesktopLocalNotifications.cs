using System.Diagnostics;
using Engine.Logging;
using Engine.Timing;
using Newtonsoft.Json;
using Platform.Publisher;

namespace Platform.Notifications;

/// <summary>
/// The desktop's notification service over a queue in <c>notifications.json</c> of the data folder. While the window is
/// not in front, due items go to the desktop notifier (<c>notify-send</c>, started with an argument list, never a
/// shell) and become Delivered; without a notifier they are logged. Items that fell due while the game was closed are
/// Delivered at the next start. The permission is kept in the same file; a request shows the game's dialog and stays
/// pending until the player answers.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly string _path;
    private readonly ITimeSource _time;
    private readonly object _gate = new();
    private QueueFile _file;

    public DesktopLocalNotifications(string dataPath, ITimeSource time)
    {
        ArgumentNullException.ThrowIfNull(dataPath);
        _time = time ?? throw new ArgumentNullException(nameof(time));
        _path = Path.Combine(dataPath, FileName);
        _file = Load(_path);
        var due = _file.Items.Where(i => i.Status == LocalNotificationStatus.Scheduled && i.FireTimeUtc <= _time.UtcNow).ToList();
        foreach (var item in due)
        {
            item.Status = LocalNotificationStatus.Delivered;
            Log.Info($"[Notifications] Delivered while closed: #{item.Id} {item.Title}");
        }
        if (due.Count > 0)
        {
            Save();
        }
    }

    /// <summary>Draws the permission dialog and the settings panel; without one a request stays pending.</summary>
    public INotificationPermissionPresenter? Presenter { get; set; }

    /// <summary>The notifier program; null logs instead.</summary>
    public string? Notifier { get; init; } = OperatingSystem.IsLinux() ? "notify-send" : null;

    public IReadOnlyList<QueuedNotification> Items
    {
        get
        {
            lock (_gate)
            {
                return [.. _file.Items];
            }
        }
    }

    public NotificationPermission Permission
    {
        get
        {
            lock (_gate)
            {
                return _file.Permission;
            }
        }
    }

    public void RegisterChannel(string id, string name, string description, ChannelImportance importance)
    {
    }

    public void Schedule(LocalNotification notification, string channelId, int id) => Put(id, notification, channelId);

    public void Update(int id, LocalNotification notification, string channelId) => Put(id, notification, channelId);

    public void Cancel(int id)
    {
        lock (_gate)
        {
            if (_file.Items.RemoveAll(i => i.Id == id) > 0)
            {
                Save();
            }
        }
    }

    public LocalNotificationStatus GetStatus(int id)
    {
        lock (_gate)
        {
            return _file.Items.Find(i => i.Id == id)?.Status ?? LocalNotificationStatus.Unknown;
        }
    }

    public PermissionRequest RequestPermission()
    {
        var request = new PermissionRequest();
        if (Permission == NotificationPermission.Allowed)
        {
            request.Answer(true);
            return request;
        }
        Presenter?.ShowPermissionDialog(allowed =>
        {
            SetPermission(allowed ? NotificationPermission.Allowed : NotificationPermission.Denied);
            request.Answer(allowed);
        });
        return request;
    }

    public void OpenNotificationSettings() =>
        Presenter?.ShowSettingsPanel(Permission == NotificationPermission.Allowed,
            allowed => SetPermission(allowed ? NotificationPermission.Allowed : NotificationPermission.Denied));

    public void SetPermission(NotificationPermission permission)
    {
        lock (_gate)
        {
            _file.Permission = permission;
            Save();
        }
    }

    /// <summary>Hands the due items to the notifier while the window is not in front; called about once a second.</summary>
    public void Poll(bool windowInFront)
    {
        if (windowInFront)
        {
            return;
        }
        List<QueuedNotification> due;
        lock (_gate)
        {
            due = [.. _file.Items.Where(i => i.Status == LocalNotificationStatus.Scheduled && i.FireTimeUtc <= _time.UtcNow)];
            if (due.Count == 0)
            {
                return;
            }
            foreach (var item in due)
            {
                item.Status = LocalNotificationStatus.Delivered;
            }
            Save();
        }
        foreach (var item in due)
        {
            Show(item);
        }
    }

    private void Show(QueuedNotification item)
    {
        if (Notifier is null)
        {
            Log.Info($"[Notifications] #{item.Id} {item.Title}: {item.Text}");
            return;
        }
        var start = new ProcessStartInfo(Notifier) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=Tintora");
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(item.Title);
        start.ArgumentList.Add(item.Text);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"[Notifications] No desktop notifier ({e.Message}); #{item.Id} {item.Title}: {item.Text}");
        }
    }

    private void Put(int id, LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        lock (_gate)
        {
            _file.Items.RemoveAll(i => i.Id == id);
            _file.Items.Add(new QueuedNotification
            {
                Id = id,
                Channel = channelId,
                Title = notification.Title,
                Text = notification.Text,
                FireTimeUtc = notification.FireTimeUtc,
                Status = LocalNotificationStatus.Scheduled,
            });
            Save();
        }
    }

    private void Save()
    {
        try
        {
            AtomicText.Write(_path, JsonConvert.SerializeObject(_file, Formatting.Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Notifications] {_path} could not be written: {e.Message}");
        }
    }

    private static QueueFile Load(string path)
    {
        if (!File.Exists(path))
        {
            return new QueueFile();
        }
        try
        {
            var file = JsonConvert.DeserializeObject<QueueFile>(File.ReadAllText(path)) ?? new QueueFile();
            file.Items ??= [];
            file.Items.RemoveAll(i => i is null);
            return file;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Notifications] {path} cannot be read ({e.Message}); the queue starts empty.");
            return new QueueFile();
        }
    }

    private sealed class QueueFile
    {
        public NotificationPermission Permission { get; set; }

        public List<QueuedNotification> Items { get; set; } = [];
    }
}

/// <summary>One item of the queue file.</summary>
public sealed class QueuedNotification
{
    public int Id { get; set; }

    public string Channel { get; set; } = string.Empty;

    public string Title { get; set; } = string.Empty;

    public string Text { get; set; } = string.Empty;

    public DateTime FireTimeUtc { get; set; }

    public LocalNotificationStatus Status { get; set; }
}
