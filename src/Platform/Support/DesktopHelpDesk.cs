using Engine.Logging;
using Engine.Timing;
using Newtonsoft.Json;
using Platform.Publisher;

namespace Platform.Support;

/// <summary>
/// The desktop's help desk. Install needs a non-empty app id and domain, login a non-empty "userId". The help centre
/// shows the content file's questions, a contact thread kept in <c>support-thread.json</c> of the data folder and a
/// page with the issue fields and metadata it received. Nobody answers the thread on the desktop, so no agent reply is
/// ever shown to a player; development builds can switch on a canned reply a few seconds after a player message, to
/// look at the unread badge (<see cref="AgentReplies"/>, <c>TINTORA_DEV_AGENT_REPLIES=1</c>; the delay is
/// "ReplyDelaySeconds" of <c>help-desk-settings.json</c>). The unread count is the agent messages not yet seen, and it
/// is raised as an event on a worker thread, as the phone SDK does.
/// </summary>
public sealed class DesktopHelpDesk : ISupportChatSdk
{
    public const string ThreadFileName = "support-thread.json";
    public const string SettingsFileName = "help-desk-settings.json";

    private readonly object _gate = new();
    private readonly string _threadPath;
    private readonly ITimeSource _time;
    private readonly HelpDeskContent _content;
    private readonly List<ThreadMessage> _thread;
    private IHelpDeskEventListener? _listener;
    private string _language = "en";
    private volatile int _revision;

    public DesktopHelpDesk(string dataPath, ITimeSource time, HelpDeskContent? content)
    {
        ArgumentNullException.ThrowIfNull(dataPath);
        _time = time ?? throw new ArgumentNullException(nameof(time));
        _content = content ?? new HelpDeskContent();
        _threadPath = Path.Combine(dataPath, ThreadFileName);
        _thread = JsonFile.ReadOrNew<List<ThreadMessage>>(_threadPath, "HelpDesk", "the thread starts anew");
        var settings = JsonFile.ReadOrNew<DeskSettings>(Path.Combine(dataPath, SettingsFileName), "HelpDesk", "a canned reply waits 3 s");
        ReplyDelay = TimeSpan.FromSeconds(Math.Clamp(settings.ReplyDelaySeconds, 0, 60));
    }

    /// <summary>Draws the help centre; without one a showing only logs.</summary>
    public IHelpDeskPresenter? Presenter { get; set; }

    /// <summary>The development switch of the canned agent reply; off, a player's message gets no made-up answer.</summary>
    public bool AgentReplies { get; set; }

    public const string AgentRepliesVariable = "TINTORA_DEV_AGENT_REPLIES";

    public TimeSpan ReplyDelay { get; set; }

    public bool IsInstalled { get; private set; }

    public bool IsLoggedIn { get; private set; }

    /// <summary>The install configuration received, for the ticket page and for tests.</summary>
    public HelpDeskInstallOptions? InstallOptions { get; private set; }

    public string? UserId { get; private set; }

    /// <summary>Moves whenever the thread changes.</summary>
    public int Revision => _revision;

    /// <summary>A copy of the thread, oldest first.</summary>
    public IReadOnlyList<ThreadMessage> Thread
    {
        get
        {
            lock (_gate)
            {
                return [.. _thread.Select(m => new ThreadMessage { Author = m.Author, Text = m.Text, TimeUtc = m.TimeUtc, Seen = m.Seen })];
            }
        }
    }

    public int UnreadCount
    {
        get
        {
            lock (_gate)
            {
                return _thread.Count(m => m.Author == ThreadAuthor.Agent && !m.Seen);
            }
        }
    }

    public void Install(string appId, string domain, HelpDeskInstallOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (string.IsNullOrWhiteSpace(appId) || string.IsNullOrWhiteSpace(domain))
        {
            Log.Error("[HelpDesk] Install refused: the app id and the domain must both be given.");
            return;
        }
        InstallOptions = options;
        IsInstalled = true;
    }

    public void SetEventListener(IHelpDeskEventListener listener) => _listener = listener;

    public void SetLanguage(string languageCode) => _language = string.IsNullOrEmpty(languageCode) ? "en" : languageCode;

    public bool Login(IReadOnlyDictionary<string, string> userDetails)
    {
        ArgumentNullException.ThrowIfNull(userDetails);
        if (!IsInstalled)
        {
            Log.Warning("[HelpDesk] Login refused: the desk is not installed.");
            return false;
        }
        if (!userDetails.TryGetValue(HelpDeskNames.UserId, out var id) || string.IsNullOrWhiteSpace(id))
        {
            _listener?.AuthenticationFailed("no user id");
            return false;
        }
        UserId = id;
        IsLoggedIn = true;
        return true;
    }

    public void ShowFAQs(SupportTicketData ticket)
    {
        ArgumentNullException.ThrowIfNull(ticket);
        if (!IsInstalled || !IsLoggedIn)
        {
            Log.Warning("[HelpDesk] The help centre opens only once the desk is installed and the player logged in.");
            return;
        }
        var centre = new HelpCentre(this, _content.For(_language), ticket);
        if (Presenter is null)
        {
            Log.Info($"[HelpDesk] Help centre shown: {centre.Faq.Count} questions, {Thread.Count} messages.");
            return;
        }
        Presenter.ShowHelpCentre(centre);
    }

    public void RequestUnreadMessageCount(bool fromServer)
    {
        if (IsLoggedIn)
        {
            RaiseCount();
        }
    }

    public void Logout()
    {
        IsLoggedIn = false;
        UserId = null;
    }

    internal void Send(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        Append(new ThreadMessage { Author = ThreadAuthor.Player, Text = text.Trim(), TimeUtc = _time.UtcNow, Seen = true });
        if (!AgentReplies)
        {
            return;
        }
        var reply = _content.For(_language).AgentReply;
        var delay = ReplyDelay;
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            Append(new ThreadMessage { Author = ThreadAuthor.Agent, Text = reply, TimeUtc = _time.UtcNow });
            RaiseCount();
        });
    }

    internal void MarkSeen()
    {
        var changed = false;
        lock (_gate)
        {
            foreach (var message in _thread.Where(m => m.Author == ThreadAuthor.Agent && !m.Seen))
            {
                message.Seen = true;
                changed = true;
            }
            if (changed)
            {
                SaveLocked();
            }
        }
        if (changed)
        {
            _revision++;
            RaiseCount();
        }
    }

    private void Append(ThreadMessage message)
    {
        lock (_gate)
        {
            _thread.Add(message);
            SaveLocked();
        }
        _revision++;
    }

    /// <summary>The count goes out from a worker thread, never the caller's.</summary>
    private void RaiseCount()
    {
        var listener = _listener;
        if (listener is null)
        {
            return;
        }
        _ = Task.Run(() => listener.HandleEvent(HelpDeskNames.ReceivedUnreadMessageCount,
            new Dictionary<string, object?> { [HelpDeskNames.Count] = UnreadCount }));
    }

    private void SaveLocked()
    {
        try
        {
            AtomicText.Write(_threadPath, JsonConvert.SerializeObject(_thread, Formatting.Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[HelpDesk] The thread could not be kept in {_threadPath}: {e.Message}");
        }
    }

    private sealed class DeskSettings
    {
        public double ReplyDelaySeconds { get; set; } = 3;
    }
}
