namespace Platform.Support;

/// <summary>One question of the help centre with its answer.</summary>
public sealed class FaqEntry
{
    public string Question { get; set; } = string.Empty;

    public string Answer { get; set; } = string.Empty;
}

/// <summary>The help centre's texts in one language: its questions and the agent's reply to a message.</summary>
public sealed class HelpDeskLanguage
{
    /// <summary>The two-letter language code ("en", "de", …).</summary>
    public string Code { get; set; } = string.Empty;

    public List<FaqEntry> Faq { get; set; } = [];

    public string AgentReply { get; set; } = string.Empty;
}

/// <summary>The desktop help desk's content asset: its texts per two-letter language code, English the fallback.</summary>
public sealed class HelpDeskContent
{
    public const string Asset = "Assets/Platform/HelpDeskContent";

    public List<HelpDeskLanguage> Languages { get; set; } = [];

    public HelpDeskLanguage For(string languageCode) =>
        Languages.Find(l => l.Code == languageCode) ?? Languages.Find(l => l.Code == "en") ?? new HelpDeskLanguage();
}

/// <summary>Who wrote a message of the contact thread.</summary>
public enum ThreadAuthor
{
    Player = 0,
    Agent = 1,
}

/// <summary>One message of the contact thread.</summary>
public sealed class ThreadMessage
{
    public ThreadAuthor Author { get; set; }

    public string Text { get; set; } = string.Empty;

    public DateTime TimeUtc { get; set; }

    /// <summary>An agent message the player has had in front of him.</summary>
    public bool Seen { get; set; }
}

/// <summary>
/// The help centre as one showing of it sees it: the questions in the desk's language, the thread, and the issue
/// fields and metadata the desk received. <see cref="Revision"/> moves whenever the thread changes, on any thread,
/// so the screen that draws it polls it.
/// </summary>
public sealed class HelpCentre
{
    private readonly DesktopHelpDesk _desk;

    internal HelpCentre(DesktopHelpDesk desk, HelpDeskLanguage language, SupportTicketData ticket)
    {
        _desk = desk;
        Faq = language.Faq;
        Ticket = ticket;
    }

    public IReadOnlyList<FaqEntry> Faq { get; }

    /// <summary>Exactly what the desk received when it was shown.</summary>
    public SupportTicketData Ticket { get; }

    public int Revision => _desk.Revision;

    public IReadOnlyList<ThreadMessage> Thread => _desk.Thread;

    /// <summary>Adds the player's message; a blank one is ignored.</summary>
    public void Send(string text) => _desk.Send(text);

    /// <summary>The thread is in front of the player: its agent messages count as seen.</summary>
    public void MarkSeen() => _desk.MarkSeen();
}

/// <summary>Draws the desktop help centre; the game implements it with its own screen.</summary>
public interface IHelpDeskPresenter
{
    void ShowHelpCentre(HelpCentre centre);
}
