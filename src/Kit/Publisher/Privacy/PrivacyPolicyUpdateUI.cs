/*
 * Builds the privacy notice popup entirely in code and reports the player's okay press to its
 * owner. Create lays out the canvas, dimmed backdrop, card, texts and buttons with default
 * wording, and Initialize then replaces that wording and the link from the configuration. Create
 * must come first, since it fills the label fields that Initialize writes to. The popup does not
 * close itself: the okay button only raises an event, and the subscriber destroys the object and
 * saves the acknowledgement.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Links;

namespace QVKit.Publisher.Privacy;

/// <summary>The privacy notice popup on the UI layer: header, description, a view-policy button and the okay button.</summary>
public sealed class PrivacyPolicyUpdateUI : Component
{
    public const string TemplateName = "PrivacyPolicyUpdateUI";
    public const string DefaultHeader = "Privacy Policy Update";
    public const string DefaultButton = "View Policy";
    public const string DefaultPrivacyUrl = "https://tintora.example/privacy";

    private Label? _descriptionText;
    private Label? _headerText;
    private Label? _viewPolicyButtonText;
    /// <summary>
    /// Starts at the default page, so the view button has a target even when the configuration is
    /// null or has no link.
    /// </summary>
    private string _privacyUrl = DefaultPrivacyUrl;

    public event Action? OnOkayButtonPressed;

    public Button? ViewPolicyButton { get; private set; }

    public Button? OkayButton { get; private set; }

    public string HeaderText => _headerText?.Text ?? string.Empty;

    public string DescriptionText => _descriptionText?.Text ?? string.Empty;

    public string PrivacyUrl => _privacyUrl;

    public static string DefaultDescription =>
        "We've updated our Privacy Policy to clarify how we process your personal information and your rights over your personal information. By continuing to use "
        + BuildInfo.ProductName + ", you acknowledge that you have been notified of these updates.";

    /// <summary>Builds the popup; it survives scene changes until acknowledged.</summary>
    public static PrivacyPolicyUpdateUI Create()
    {
        var root = RectTransform.Create(TemplateName);
        SceneObject.DontDestroyOnLoad(root.SceneObject);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        // One step below the overlay order, so anything drawn at that order stays on top of the
        // notice.
        canvas.SortOrder = Canvas.OverlaySortOrder - 1;
        var ui = root.SceneObject.AddComponent<PrivacyPolicyUpdateUI>();
        var dim = RectTransform.Create("Dim", root);
        // Stretched over the whole canvas, behind the card because it is created first.
        dim.Stretch();
        dim.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.08f, 0.2f, 0.6f);
        // The card is 1000 units high, so the vertical anchors below read as thousandths: the
        // header at 0.88 is centred 880 units above the card's bottom edge.
        var card = Box("Card", root, new Vector2(0.5f, 0.5f), new Vector2(900f, 1000f)).SceneObject.AddComponent<Image>();
        card.Color = Color.White;
        card.CornerRadius = 56f;
        ui._headerText = Text("Header", card.Transform, DefaultHeader, 70f, new Vector2(0.5f, 0.88f), new Vector2(820f, 110f), true);
        ui._descriptionText = Text("Description", card.Transform, DefaultDescription, 40f, new Vector2(0.5f, 0.55f), new Vector2(800f, 480f), false);
        ui._descriptionText.Wrap = true;
        (ui.ViewPolicyButton, ui._viewPolicyButtonText) = MakeButton("ViewPolicyButton", card.Transform, DefaultButton, Color.FromHex("#4D8DFF"), 0.22f);
        (ui.OkayButton, _) = MakeButton("OkayButton", card.Transform, "Okay", Color.FromHex("#3CC46B"), 0.08f);
        // Wired to the public press methods, so calling those from code does the same as a click.
        ui.ViewPolicyButton.OnClick.AddListener(ui.ViewPolicyButtonPressed);
        ui.OkayButton.OnClick.AddListener(ui.OkayButtonPressed);
        return ui;
    }

    /// <summary>
    /// Call on an instance made by Create. A null config leaves all the default texts and the
    /// default link in place.
    /// </summary>
    public void Initialize(PrivacyPolicyUpdateConfig? config, string langCode)
    {
        if (config is null)
        {
            return;
        }
        _headerText!.Text = PrivacyPolicyUpdateUtils.GetLocalizedValue(config.Header, langCode, DefaultHeader) ?? DefaultHeader;
        // The placeholder is filled in after the language lookup, so each translation can put the
        // product name where its grammar needs it. The match is case-sensitive.
        _descriptionText!.Text = (PrivacyPolicyUpdateUtils.GetLocalizedValue(config.Details, langCode, DefaultDescription) ?? string.Empty)
            .Replace("{APP_NAME}", BuildInfo.ProductName, StringComparison.Ordinal);
        _viewPolicyButtonText!.Text = PrivacyPolicyUpdateUtils.GetLocalizedValue(config.ViewPolicyButton, langCode, DefaultButton) ?? DefaultButton;
        // An empty link keeps the current one rather than leaving the button without a page.
        if (!string.IsNullOrEmpty(config.Url))
        {
            _privacyUrl = config.Url;
        }
    }

    /// <summary>
    /// With no subscriber nothing happens and the popup stays up.
    /// </summary>
    public void OkayButtonPressed() => OnOkayButtonPressed?.Invoke();

    /// <summary>
    /// Leaves the popup open, so reading the policy does not count as acknowledging it.
    /// </summary>
    public void ViewPolicyButtonPressed() => KitLinks.OpenPage(_privacyUrl);

    private static (Button, Label) MakeButton(string name, Transform parent, string caption, Color color, float y)
    {
        // The passed height is raised by 0.05 to get the button's centre. On the 1000-unit card,
        // 0.22 centres the view button at 270 and 0.08 the okay button at 130; at 120 units high
        // each, a gap of 20 remains between them.
        var image = Box(name, parent, new Vector2(0.5f, y + 0.05f), new Vector2(560f, 120f)).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 60f;
        var button = image.SceneObject.AddComponent<Button>();
        var label = Text("Caption", image.Transform, caption, 50f, new Vector2(0.5f, 0.5f), new Vector2(540f, 110f), true);
        label.Color = Color.White;
        return (button, label);
    }

    /// <summary>
    /// Both anchors are the same point, so the size delta is the box's real size and does not
    /// change with the parent's.
    /// </summary>
    private static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(anchor, anchor, new Vector2(0.5f, 0.5f));
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Callers adjust the result where they need to: the button captions turn white and the
    /// description is set to wrap.
    /// </summary>
    private static Label Text(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 box, bool bold)
    {
        var label = Box(name, parent, anchor, box).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = Color.FromHex("#3B2F7A");
        label.Alignment = TextAnchor.MiddleCenter;
        // Keeps labels out of pointer hits, so a press on a caption reaches the button beneath it.
        label.RaycastTarget = false;
        return label;
    }
}
