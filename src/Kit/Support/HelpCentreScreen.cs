/*
 * Builds one dialog card with three pages, FAQ, thread and ticket, over a single HelpCentre, and
 * shows one page at a time. Show is the way in: it builds the card and all the pages first and
 * only then opens the FAQ, because Open works on the fields the builders fill. The FAQ and ticket
 * pages are drawn once, while FollowThread tears down and redraws the thread's bubbles when that
 * page opens, after sending, and from Update when the desk's revision moves. Presenter keeps the
 * last screen shown, so that a new showing can close it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Support;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Support;

/// <summary>
/// Draws the desktop help desk's help centre: the frequently asked questions, the "Contact us" thread with its
/// message field, and the ticket page with the issue fields and metadata the desk received, each in the desk's order.
/// The thread follows the desk as agent replies arrive; while it is in front they count as seen. Built anew for each
/// showing, in the theme of that moment.
/// </summary>
public sealed class HelpCentreScreen : Component
{
    public const string CanvasName = "HelpCentre";
    private const float CardWidth = 940f;
    private const float CardHeight = 1660f;
    /// <summary>
    /// Six bubbles, each 150 high at a step of 170, take 6 * 170 - 20 = 1000 of the 1660 - 230 -
    /// 260 = 1170 the message area has. Nothing here scrolls, so a higher count or a larger step
    /// can push the oldest out at the top.
    /// </summary>
    private const int ShownMessages = 6;
    private static readonly Color PlayerBubble = Color.FromHex("#6C7BFF");

    private DialogCardParts? _parts;
    private HelpCentre? _centre;
    private RectTransform? _faqPage;
    private RectTransform? _threadPage;
    private RectTransform? _ticketPage;
    private RectTransform? _messages;
    private SceneObject? _emptyThread;
    private SceneObject? _backButton;
    private InputField? _field;
    /// <summary>
    /// Revision of the desk that the bubbles on screen were drawn from; Update redraws when the
    /// desk's differs. It is -1 until the first drawing.
    /// </summary>
    private int _shownRevision = -1;

    public enum Page
    {
        Faq = 0,
        Thread = 1,
        Ticket = 2,
    }

    public Page Current { get; private set; }

    /// <summary>The messages the thread page shows, oldest first.</summary>
    public IReadOnlyList<string> ShownThread { get; private set; } = [];

    /// <summary>The ticket page's lines: each issue field as "key (type): value", then each metadata entry as "key: value".</summary>
    public IReadOnlyList<string> TicketLines { get; private set; } = [];

    public InputField? MessageField => _field;

    /// <summary>The presenter the desktop help desk draws through.</summary>
    public sealed class Presenter : IHelpDeskPresenter
    {
        public HelpCentreScreen? Shown { get; private set; }

        /// <summary>A second showing replaces the first rather than stacking on it.</summary>
        public void ShowHelpCentre(HelpCentre centre)
        {
            // Shown still points at a screen the player has closed, so the destroyed flag is
            // checked as well as null.
            if (Shown is { IsDestroyed: false } open)
            {
                open.Close();
            }
            Shown = Show(centre);
        }
    }

    public static HelpCentreScreen Show(HelpCentre centre)
    {
        ArgumentNullException.ThrowIfNull(centre);
        // Configs is read only once installed; without it the card is drawn light.
        var dark = Configs.IsInstalled && Configs.SystemConfigs.ThemeSystem.IsDarkMode;
        var parts = DialogCardLook.Build(CanvasName, new Vector2(CardWidth, CardHeight), LocalizedTextKeys.Support_HelpCentre, dark, 64f);
        var screen = parts.Root.SceneObject.AddComponent<HelpCentreScreen>();
        screen._parts = parts;
        screen._centre = centre;
        screen.CornerButtons(parts);
        screen._faqPage = screen.FaqPage(parts, centre);
        screen._threadPage = screen.ThreadPage(parts);
        screen._ticketPage = screen.TicketPage(parts, centre.Ticket);
        screen.Open(Page.Faq);
        return screen;
    }

    /// <summary>
    /// Exactly one page is active afterwards, and the title and back button follow it. Opening the
    /// thread also marks the agent's messages seen, through FollowThread.
    /// </summary>
    public void Open(Page page)
    {
        Current = page;
        _faqPage?.SceneObject.SetActive(page == Page.Faq);
        _threadPage?.SceneObject.SetActive(page == Page.Thread);
        _ticketPage?.SceneObject.SetActive(page == Page.Ticket);
        _backButton?.SetActive(page != Page.Faq);
        _parts?.Title.SetKey(page switch
        {
            Page.Thread => LocalizedTextKeys.Support_ContactUs,
            Page.Ticket => LocalizedTextKeys.Support_TicketDetails,
            _ => LocalizedTextKeys.Support_HelpCentre,
        });
        if (page == Page.Thread)
        {
            FollowThread();
        }
    }

    /// <summary>Sends the field's text to the desk and empties the field.</summary>
    public void SendClicked()
    {
        // Blank text is not sent and stays in the field; other text is handed over as typed,
        // without trimming.
        if (_field is null || _centre is null || string.IsNullOrWhiteSpace(_field.Text))
        {
            return;
        }
        _centre.Send(_field.Text);
        _field.Text = string.Empty;
        // Draws the thread at once and stores the revision reached after Send, so Update does not
        // draw the same state again.
        FollowThread();
    }

    public void Close() => SceneObject.Destroy(SceneObject);

    protected override void Update()
    {
        if (_parts is not null)
        {
            DialogCardLook.Animate(_parts, Time.UnscaledDeltaTime);
        }
        // Polled, and only on the thread page: replies that arrive while the FAQ or the ticket is
        // in front stay unseen until the player opens the thread.
        if (Current == Page.Thread && _centre is not null && _centre.Revision != _shownRevision)
        {
            FollowThread();
        }
    }

    private void CornerButtons(DialogCardParts parts)
    {
        var close = RoundButton(parts, "CloseButton", new Vector2(1f, 1f), new Vector2(-36f, -64f), IconKind.Close);
        close.OnClick.AddListener(Close);
        var back = RoundButton(parts, "BackButton", new Vector2(0f, 1f), new Vector2(36f, -64f), IconKind.Play);
        // The back arrow is the play icon given half a turn (pi). The lookup relies on the child
        // name "Icon" that RoundButton gives; renaming it there makes this throw.
        back.Transform.Find("Icon")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        back.OnClick.AddListener(() => Open(Page.Faq));
        _backButton = back.SceneObject;
    }

    private static Button RoundButton(DialogCardParts parts, string name, Vector2 anchor, Vector2 position, IconKind icon)
    {
        var rect = Place(name, parts.Card, anchor, new Vector2(92f), position);
        var face = Rounded(Fill("Face", rect), parts.Palette.Secondary, 46f, raycast: true);
        Icon("Icon", rect, icon, new Vector2(0.5f), 42f, default, parts.Palette.SubtleInk);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    private RectTransform FaqPage(DialogCardParts parts, HelpCentre centre)
    {
        var page = Fill("FaqPage", parts.Card);
        Text(Place("Heading", page, new Vector2(0.5f, 1f), new Vector2(800f, 56f), new Vector2(0f, -222f)), LocalizedTextKeys.Support_FaqHeading,
            38f, parts.Palette.SubtleInk, FontType.ExtraBold);
        var y = -300f;
        // At most four entries are drawn, fewer when the desk has fewer. Cards step by 256 from
        // -300, so the fourth is placed at -1068; a fifth at -1324 would run into the contact
        // button near the bottom.
        for (var i = 0; i < Math.Min(4, centre.Faq.Count); i++)
        {
            var entry = centre.Faq[i];
            var card = Place($"Question{i + 1}", page, new Vector2(0.5f, 1f), new Vector2(820f, 236f), new Vector2(0f, y));
            Rounded(Fill("Face", card), parts.Palette.Secondary, 36f);
            Plain(Fill("Question", card, 36f, 140f, 36f, 18f), entry.Question, 40f, parts.Palette.Ink, FontType.ExtraBold, TextAnchor.MiddleLeft);
            Plain(Fill("Answer", card, 36f, 18f, 36f, 96f), entry.Answer, 33f, parts.Palette.SubtleInk, FontType.Regular, TextAnchor.UpperLeft);
            y -= 256f;
        }
        var contact = DialogCardLook.Pill(parts, page, "ContactUsButton", new Vector2(0.5f, 0f), new Vector2(640f, 130f), new Vector2(0f, 215f),
            LocalizedTextKeys.Support_ContactUs, primary: true);
        contact.OnClick.AddListener(() => Open(Page.Thread));
        var ticket = DialogCardLook.Pill(parts, page, "TicketButton", new Vector2(0.5f, 0f), new Vector2(640f, 110f), new Vector2(0f, 80f),
            LocalizedTextKeys.Support_TicketDetails, primary: false);
        ticket.OnClick.AddListener(() => Open(Page.Ticket));
        return page;
    }

    private RectTransform ThreadPage(DialogCardParts parts)
    {
        var page = Fill("ThreadPage", parts.Card);
        Rounded(Fill("Well", page, 40f, 210f, 40f, 240f), parts.Palette.Secondary.WithAlpha(0.55f), 40f);
        _messages = Fill("Messages", page, 60f, 230f, 60f, 260f);
        var empty = Text(Place("Empty", page, new Vector2(0.5f), new Vector2(700f, 200f), new Vector2(0f, 60f)), LocalizedTextKeys.Support_ThreadEmpty,
            40f, parts.Palette.SubtleInk);
        _emptyThread = empty.SceneObject;

        var row = Place("MessageRow", page, new Vector2(0.5f, 0f), new Vector2(CardWidth - 80f, 120f), new Vector2(0f, 70f));
        var box = Place("MessageField", row, new Vector2(0f, 0.5f), new Vector2(600f, 116f));
        var face = Rounded(Fill("Face", box), parts.Palette.Secondary, 58f, raycast: true);
        var area = Fill("TextArea", box, 40f, 8f, 40f, 8f);
        var hint = Text(Fill("Placeholder", area), LocalizedTextKeys.Support_MessageHint, 40f, parts.Palette.SubtleInk, FontType.Regular,
            alignment: TextAnchor.MiddleLeft);
        var text = Label(Fill("Text", area), 40f, parts.Palette.Ink, bold: false, TextAnchor.MiddleLeft);
        text.Wrap = false;
        text.RichText = false;
        _field = box.SceneObject.AddComponent<InputField>();
        _field.TargetGraphic = face;
        _field.TextComponent = text;
        _field.Placeholder = hint.Label;
        _field.CharacterLimit = 500;
        _field.CaretColor = parts.Palette.Accent;
        _field.OnSubmit.AddListener(_ => SendClicked());
        var send = DialogCardLook.Pill(parts, row, "SendButton", new Vector2(1f, 0.5f), new Vector2(240f, 116f), Vector2.Zero,
            LocalizedTextKeys.Support_Send, primary: true);
        send.OnClick.AddListener(SendClicked);
        return page;
    }

    /// <summary>Shows the newest messages, the player's on the right, the agent's on the left, and marks the agent's seen.</summary>
    private void FollowThread()
    {
        if (_centre is null || _messages is null || _parts is null)
        {
            return;
        }
        // Marking comes before the revision is read: should it move the revision, the stored value
        // already includes that and Update does not redraw for it.
        _centre.MarkSeen();
        _shownRevision = _centre.Revision;
        foreach (var child in _messages.Children.ToList())
        {
            SceneObject.Destroy(child.SceneObject);
        }
        var thread = _centre.Thread;
        // Keeps the tail: of 9 messages 3 are skipped and the 4th to 9th shown; with 4 messages
        // Max turns -2 into 0 and all are shown.
        var shown = thread.Skip(Math.Max(0, thread.Count - ShownMessages)).ToList();
        ShownThread = [.. shown.Select(m => m.Text)];
        _emptyThread?.SetActive(shown.Count == 0);
        var y = 0f;
        // Runs from the newest to the oldest and stacks upwards from the bottom edge: the newest
        // sits at y 0, the one before it at 170, which is 150 of bubble and 20 of gap.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var message = shown[i];
            var mine = message.Author == ThreadAuthor.Player;
            var bubble = Place($"Message{i + 1}", _messages, new Vector2(mine ? 1f : 0f, 0f), new Vector2(620f, 150f), new Vector2(0f, y));
            Rounded(Fill("Face", bubble), mine ? PlayerBubble : _parts.Palette.Card, 40f);
            Plain(Fill("Text", bubble, 30f, 34f, 30f, 14f), message.Text, 34f, mine ? Color.White : _parts.Palette.Ink, FontType.Regular,
                TextAnchor.MiddleLeft);
            // The desk's UTC time appears in the machine's time zone and the culture's short form.
            // It gets 150 - 6 - 116 = 28 of the bubble's height, and its strip ends at 34, where
            // the message text's begins.
            Plain(Fill("Time", bubble, 30f, 6f, 30f, 116f), message.TimeUtc.ToLocalTime().ToString("t", CultureInfo.CurrentCulture), 24f,
                mine ? new Color(1f, 1f, 1f, 0.75f) : _parts.Palette.SubtleInk, FontType.Regular, TextAnchor.MiddleRight);
            y += 170f;
        }
    }

    /// <summary>
    /// Draws the ticket once, when the screen is built, and collects TicketLines in the same loops
    /// so that they match the rows. Nothing scrolls: with 7 fields and 20 metadata entries y ends
    /// at -1496 on a card 1660 high.
    /// </summary>
    private RectTransform TicketPage(DialogCardParts parts, SupportTicketData ticket)
    {
        var page = Fill("TicketPage", parts.Card);
        var lines = new List<string>();
        var y = -232f;
        y = Heading(parts, page, LocalizedTextKeys.Support_IssueFields, y);
        foreach (var field in ticket.Cifs)
        {
            lines.Add($"{field.Key} ({field.Type}): {field.Value}");
            y = Line(parts, page, $"{field.Key} ({field.Type})", field.Value, y);
        }
        y = Heading(parts, page, LocalizedTextKeys.Support_Metadata, y - 14f);
        // Null metadata, which SupportChatProvider.GetMetadata returns on a failure, draws a dash
        // that TicketLines leaves out; an empty list draws nothing under the heading.
        if (ticket.CustomMetadata is { } metadata)
        {
            foreach (var entry in metadata)
            {
                // The invariant culture keeps a value such as 1.5 the same in every locale; true
                // becomes "True".
                var value = Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? string.Empty;
                lines.Add($"{entry.Key}: {value}");
                y = Line(parts, page, entry.Key, value, y);
            }
        }
        else
        {
            Line(parts, page, "—", string.Empty, y);
        }
        TicketLines = lines;
        return page;
    }

    private static float Heading(DialogCardParts parts, RectTransform page, LocalizedTextKeys key, float y)
    {
        Text(Place("Heading", page, new Vector2(0.5f, 1f), new Vector2(820f, 54f), new Vector2(0f, y - 27f)), key, 36f, parts.Palette.Accent,
            FontType.ExtraBold, alignment: TextAnchor.MiddleLeft);
        return y - 58f;
    }

    /// <summary>
    /// Returns y - 42, the row's own height, so rows follow without a gap. Of the 820, the key gets
    /// 820 - 400 = 420 on the left and the value 820 - 430 = 390 on the right, 10 apart.
    /// </summary>
    private static float Line(DialogCardParts parts, RectTransform page, string key, string value, float y)
    {
        var row = Place("Line", page, new Vector2(0.5f, 1f), new Vector2(820f, 42f), new Vector2(0f, y - 21f));
        Plain(Fill("Key", row, 0f, 0f, 400f, 0f), key, 28f, parts.Palette.SubtleInk, FontType.Regular, TextAnchor.MiddleLeft);
        Plain(Fill("Value", row, 430f, 0f, 0f, 0f), value, 28f, parts.Palette.Ink, FontType.ExtraBold, TextAnchor.MiddleRight);
        return y - 42f;
    }

    /// <summary>Text as written: the player's messages and the desk's files are shown, never read as markup.</summary>
    private static AdaptiveText Plain(RectTransform rect, string text, float size, Color color, FontType weight, TextAnchor alignment)
    {
        var plain = Text(rect, LocalizedTextKeys.None, size, color, weight, alignment: alignment);
        // Markup is switched off before the text goes in, so the text is not parsed even once.
        plain.Label!.RichText = false;
        plain.Label.Text = text;
        return plain;
    }
}
