namespace Platform.Support;

/// <summary>A help desk for tests: records each call, logs in as the test says and raises the events the test asks for.</summary>
public sealed class ScriptedHelpDesk : ISupportChatSdk
{
    public List<string> Calls { get; } = [];

    /// <summary>What login answers.</summary>
    public bool LoginResult { get; set; } = true;

    public (string AppId, string Domain, HelpDeskInstallOptions Options)? Installed { get; private set; }

    public IHelpDeskEventListener? Listener { get; private set; }

    public string? Language { get; private set; }

    public IReadOnlyDictionary<string, string>? UserDetails { get; private set; }

    public List<SupportTicketData> Shown { get; } = [];

    public int CountRequests { get; private set; }

    public void Install(string appId, string domain, HelpDeskInstallOptions options)
    {
        Calls.Add("install");
        Installed = (appId, domain, options);
    }

    public void SetEventListener(IHelpDeskEventListener listener)
    {
        Calls.Add("listener");
        Listener = listener;
    }

    public void SetLanguage(string languageCode)
    {
        Calls.Add("language " + languageCode);
        Language = languageCode;
    }

    public bool Login(IReadOnlyDictionary<string, string> userDetails)
    {
        Calls.Add("login");
        UserDetails = userDetails;
        return LoginResult;
    }

    public void ShowFAQs(SupportTicketData ticket)
    {
        Calls.Add("faq");
        Shown.Add(ticket);
    }

    public void RequestUnreadMessageCount(bool fromServer)
    {
        Calls.Add("count");
        CountRequests++;
    }

    public void Logout() => Calls.Add("logout");

    /// <summary>Raises the unread-count event with <paramref name="count"/> as the listener's data, on the calling thread.</summary>
    public void RaiseUnreadCount(object? count) =>
        Listener?.HandleEvent(HelpDeskNames.ReceivedUnreadMessageCount, new Dictionary<string, object?> { [HelpDeskNames.Count] = count });
}
