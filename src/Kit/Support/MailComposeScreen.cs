/*
 * Builds a dialog card from an initialised EmailSupport and lets the player take the mail
 * elsewhere by hand. Open lays out the card, keeps the mail as plain text in MailText and wires
 * the two buttons: copy puts that text on the clipboard, Done destroys the card. Copying also
 * swaps the button's caption, and Update counts _copiedFor down to swap it back.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Support;

/// <summary>
/// The composed support mail, shown when no mail program took the link: the address, subject and body as the link
/// carries them, a copy button and Done.
/// </summary>
public sealed class MailComposeScreen : Component
{
    public const string CanvasName = "SupportMail";

    private DialogCardParts? _parts;
    private AdaptiveText? _copyCaption;
    /// <summary>
    /// Seconds left for the "copied" caption; 0 or less means the normal caption is up.
    /// </summary>
    private float _copiedFor;

    /// <summary>The whole mail as the copy button hands it to the clipboard.</summary>
    public string MailText { get; private set; } = string.Empty;

    /// <summary>
    /// Returns nothing so that it fits the delegate EmailSupport falls back to; Open does the same
    /// and hands back the screen.
    /// </summary>
    public static void Show(EmailSupport mail) => Open(mail);

    public static MailComposeScreen Open(EmailSupport mail)
    {
        ArgumentNullException.ThrowIfNull(mail);
        var dark = Configs.IsInstalled && Configs.SystemConfigs.ThemeSystem.IsDarkMode;
        var parts = DialogCardLook.Build(CanvasName, new Vector2(900f, 1240f), LocalizedTextKeys.Support_MailTitle, dark);
        var screen = parts.Root.SceneObject.AddComponent<MailComposeScreen>();
        screen._parts = parts;
        // Read once here: EmailSupport.Initialize must have run, or subject and body are still
        // empty. It is set before the text box below, which takes it as its fallback text.
        screen.MailText = $"To: {mail.Address}\nSubject: {mail.Subject}\n\n{mail.Body}";
        DialogCardLook.Body(parts, Place("Description", parts.Card, new Vector2(0.5f, 1f), new Vector2(760f, 110f), new Vector2(0f, -225f)),
            LocalizedTextKeys.Support_MailDescription, 40f);
        var box = Place("Mail", parts.Card, new Vector2(0.5f, 1f), new Vector2(780f, 500f), new Vector2(0f, -360f));
        Rounded(Fill("Face", box), parts.Palette.Secondary, 36f);
        var text = Text(Fill("Text", box, 36f, 30f, 36f, 30f), LocalizedTextKeys.None, 32f, parts.Palette.Ink, FontType.Regular,
            alignment: TextAnchor.UpperLeft, fallback: screen.MailText);
        text.Label!.AutoSize = true;
        text.Label.RichText = false;
        var copy = DialogCardLook.Pill(parts, parts.Card, "CopyButton", new Vector2(0.5f, 0f), new Vector2(620f, 130f), new Vector2(0f, 215f),
            LocalizedTextKeys.Common_Copy, primary: true);
        screen._copyCaption = copy.Transform.Find("Caption")?.SceneObject.GetComponent<AdaptiveText>();
        copy.OnClick.AddListener(screen.CopyClicked);
        var done = DialogCardLook.Pill(parts, parts.Card, "DoneButton", new Vector2(0.5f, 0f), new Vector2(620f, 110f), new Vector2(0f, 80f),
            LocalizedTextKeys.Common_Done, primary: false);
        done.OnClick.AddListener(screen.Close);
        return screen;
    }

    public void CopyClicked()
    {
        Runtime.Current.Application.Clipboard.SetText(MailText);
        _copyCaption?.SetKey(LocalizedTextKeys.GameSettings_Copied);
        // A further press starts the 1.5 seconds again.
        _copiedFor = 1.5f;
    }

    public void Close() => SceneObject.Destroy(SceneObject);

    protected override void Update()
    {
        if (_parts is not null)
        {
            DialogCardLook.Animate(_parts, Time.UnscaledDeltaTime);
        }
        // The subtraction sits in the test, so the caption is restored once, in the frame that
        // reaches or crosses 0: 0.01 left and a frame of 0.016 give -0.006, and from then on the
        // first half fails.
        if (_copiedFor > 0f && (_copiedFor -= Time.UnscaledDeltaTime) <= 0f)
        {
            _copyCaption?.SetKey(LocalizedTextKeys.Common_Copy);
        }
    }
}
