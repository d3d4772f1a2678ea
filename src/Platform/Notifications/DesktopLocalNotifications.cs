using Engine.Logging;
using Engine.Timing;
using Newtonsoft.Json;
using Platform.Processes;
using Platform.Publisher;

namespace Platform.Notifications;

/// <summary>
/// The desktop's notification service over a queue in <c>notifications.json</c> of the data folder. Each scheduled
/// item is handed to the desktop's own scheduler when there is one (<see cref="Scheduler"/>: a user timer that shows it
/// even after the game has closed) and stopped there when it is cancelled. Items no scheduler took are shown by the
/// running game while its window is not in front, through the desktop notifier (<c>notify-send</c>, an argument list,
/// never a shell). An item is Delivered only once the notifier showed it or a scheduler that had it reached its time;
/// one that fell due while the game was closed and no scheduler had it is dropped, never counted as shown. The
/// permission is kept in the same file; a request shows the game's dialog and stays pending until the player answers.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly string _path;
    private readonly ITimeSource _time;
    private readonly object _gate = new();
    private readonly HashSet<int> _showing = [];
    private QueueFile _file;
    private bool _saidNoNotifier;

    public DesktopLocalNotifications(string dataPath, ITimeSource time)
    {
        ArgumentNullException.ThrowIfNull(dataPath);
        _time = time ?? throw new ArgumentNullException(nameof(time));
        _path = Path.Combine(dataPath, FileName);
        _file = Load(_path);
        var due = _file.Items.Where(i => i.Status == LocalNotificationStatus.Scheduled && i.FireTimeUtc <= _time.UtcNow).ToList();
        foreach (var item in due)
        {
            if (item.Unit is not null)
            {
                item.Status = LocalNotificationStatus.Delivered;
                Log.Info($"[Notifications] #{item.Id} {item.Title}: the desktop's scheduler had it for the time the game was closed.");
            }
            else
            {
                _file.Items.Remove(item);
                Log.Info($"[Notifications] #{item.Id} {item.Title} fell due while the game was closed and no scheduler had it: not shown.");
            }
        }
        if (due.Count > 0)
        {
            Save();
        }
    }

    /// <summary>Draws the permission dialog and the settings panel; without one a request stays pending.</summary>
    public INotificationPermissionPresenter? Presenter { get; set; }

    /// <summary>The notifier program, found on the search path; null shows nothing (the log says so).</summary>
    public string? Notifier { get; init; } = OperatingSystem.IsLinux() ? "notify-send" : null;

    /// <summary>The desktop's scheduler for the time the game is closed; null where there is none.</summary>
    public UserTimerScheduler? Scheduler { get; init; }

    /// <summary>Runs the notifier for the items the game shows itself.</summary>
    public ICommandRunner Runner { get; init; } = new ProcessCommandRunner();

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
        List<QueuedNotification> gone;
        lock (_gate)
        {
            gone = _file.Items.FindAll(i => i.Id == id);
            if (gone.Count == 0)
            {
                return;
            }
            _file.Items.RemoveAll(i => i.Id == id);
            Save();
        }
        StopUnits(gone);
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

    /// <summary>
    /// Shows the due items no scheduler took while the window is not in front (the notifier runs off the game thread),
    /// and counts those a scheduler had as Delivered once their time came; called about once a second.
    /// </summary>
    public void Poll(bool windowInFront)
    {
        List<QueuedNotification> show = [];
        lock (_gate)
        {
            var changed = false;
            foreach (var item in _file.Items.Where(i => i.Status == LocalNotificationStatus.Scheduled && i.FireTimeUtc <= _time.UtcNow))
            {
                if (item.Unit is not null)
                {
                    item.Status = LocalNotificationStatus.Delivered;
                    changed = true;
                }
                else if (!windowInFront && _showing.Add(item.Id))
                {
                    show.Add(item);
                }
            }
            if (changed)
            {
                Save();
            }
        }
        foreach (var item in show)
        {
            _ = Task.Run(() => Show(item));
        }
    }

    /// <summary>Waits for the notifier's answer: only a notification it showed counts as Delivered; one it could not show is dropped.</summary>
    private void Show(QueuedNotification item)
    {
        var notifier = NotifierPath();
        var result = notifier is null ? null : Runner.Run(notifier, NotifierArguments(item.Title, item.Text));
        lock (_gate)
        {
            _showing.Remove(item.Id);
            var current = _file.Items.Find(i => ReferenceEquals(i, item));
            if (current is null)
            {
                return;
            }
            if (result is { Succeeded: true })
            {
                current.Status = LocalNotificationStatus.Delivered;
            }
            else
            {
                _file.Items.Remove(current);
                Log.Warning($"[Notifications] #{item.Id} {item.Title} could not be shown: {result?.Reason ?? NoNotifier}.");
            }
            Save();
        }
    }

    private string NoNotifier => $"no desktop notifier ({Notifier ?? "none on this system"}; on Linux it comes with libnotify-bin)";

    /// <summary>The notifier's full path, or null (said once).</summary>
    private string? NotifierPath()
    {
        var path = Notifier is null ? null : ProcessCommandRunner.Find(Notifier);
        if (path is null && !_saidNoNotifier)
        {
            _saidNoNotifier = true;
            Log.Warning($"[Notifications] {NoNotifier}: reminders are not shown.");
        }
        return path;
    }

    /// <summary>The notifier's arguments: the texts after "--", so a text that starts with a dash is never an option.</summary>
    public static IReadOnlyList<string> NotifierArguments(string title, string text) => ["--app-name=Tintora", "--", title, text];

    private void StopUnits(IEnumerable<QueuedNotification> items)
    {
        if (Scheduler is null)
        {
            return;
        }
        foreach (var item in items)
        {
            if (item.Unit is not null)
            {
                Scheduler.Stop(item.Unit);
            }
        }
    }

    private void Put(int id, LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        List<QueuedNotification> replaced;
        lock (_gate)
        {
            replaced = _file.Items.FindAll(i => i.Id == id);
            _file.Items.RemoveAll(i => i.Id == id);
        }
        StopUnits(replaced);
        var notifier = Scheduler is null ? null : NotifierPath();
        var unit = notifier is null ? null : Scheduler!.HandOver(id, notification.Title, notification.Text, notification.FireTimeUtc, _time.UtcNow, notifier);
        lock (_gate)
        {
            _file.Items.Add(new QueuedNotification
            {
                Id = id,
                Channel = channelId,
                Title = notification.Title,
                Text = notification.Text,
                FireTimeUtc = notification.FireTimeUtc,
                Status = LocalNotificationStatus.Scheduled,
                Unit = unit,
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

    /// <summary>The desktop scheduler's unit that shows it after the game has closed; null when the game shows it itself.</summary>
    public string? Unit { get; set; }
}
