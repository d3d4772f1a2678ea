/*
 * Builds the node tree of the settings popup in code and returns its root with a GameSettingsView
 * attached. Build creates the frame, adds a vertical column to its content and lets one helper per
 * section append a row, so the order of the calls is the order on screen. The helpers store the
 * controls they make in a shared GameSettingsViewRefs and their themed images in a shared
 * SettingsRowColors. Both objects therefore exist before the first section is built. Click
 * handlers are not attached here; the view adds them from the references.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Support;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Settings;

/// <summary>
/// The settings popup's template: the kit's popup frame around a column of the settings panel, the language row,
/// the support, restore, privacy and delete-account buttons, the social row and the version and identifier footer.
/// The frame's height follows the column.
/// </summary>
public static class GameSettingsViewTemplate
{
    /// <summary>
    /// The column puts 22 between neighbouring rows. The four rows built in this class are 124,
    /// 266, 110 and 136 high, which makes 636, or 702 with the three gaps between them; the
    /// settings panel above them comes on top of that.
    /// </summary>
    private const float Width = 940f;
    private const float Spacing = 22f;
    private static readonly Vector2 EntrySize = new(392f, 118f);

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.GameSettings);
        var configs = new GameSettingsViewConfigs();
        // The height of 1400 is only a starting value: UpdatePopupSize replaces it when the view
        // is shown, while the width stays.
        var parts = PopupLook.Build(root, new Vector2(Width, 1400f), LocalizedTextKeys.GameSettings_Heading, UIColor.Blue);
        // This has to run while the container still has its starting height, because the frame's
        // layers are compared with that height and converted to offsets from it.
        SettingsLook.FollowHeight(parts.Container);
        var refs = root.SceneObject.AddComponent<GameSettingsViewRefs>();
        parts.BindTo(refs);
        // The view resizes this container, the same one whose layers were just made to stretch.
        refs.PopupTransform = parts.Container;
        refs.CloseButton = parts.CloseButton;
        refs.ViewConfigs = configs;

        var column = parts.Content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Spacing;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // The column sets the rows' heights from their preferred heights but leaves their widths
        // alone, and with both expand flags off spare space is not shared out among them. A row
        // without a preferred height would not get the height it was placed with.
        column.ChildControlHeight = true;
        column.ChildControlWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = false;
        column.Padding = new Padding(0, 0, 6, 6);
        refs.VerticalLayoutGroup = column;

        // Created before the sections because each of them that has themed faces adds them to this
        // object while it is being built; ApplyTheme on the view recolours through it later.
        var colors = root.SceneObject.AddComponent<SettingsRowColors>();
        refs.RowColors = colors;
        var panel = GameSettingsPanelTemplate.Build(parts.Content, Vector2.Zero, colors);
        refs.GameSettingsPanelView = panel.Panel;
        refs.NotificationToggleBg = panel.NotificationToggleBg;
        refs.ModeToggleBg = panel.ModeToggleBg;

        LanguageRow(parts.Content, refs, colors);
        Entries(parts.Content, refs, colors);
        refs.SettingsSocialButtons = SocialRow(parts.Content);
        Footer(parts.Content, refs);

        // The view is added last, when the references are complete, and must have its ViewRefs
        // before Initialize or Show is called.
        var view = root.SceneObject.AddComponent<GameSettingsView>();
        view.ViewType = Views.GameSettings;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static RectTransform Row(Transform parent, string name, float height)
    {
        var row = Place(name, parent, new Vector2(0.5f, 1f), new Vector2(GameSettingsPanelTemplate.Width, height));
        // Repeats the rectangle's height as the preferred height, since the column controls
        // heights and reads them from the layout element.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }

    /// <summary>"Language" and a pill with the current language; the pill opens the language popup.</summary>
    private static void LanguageRow(Transform parent, GameSettingsViewRefs refs, SettingsRowColors colors)
    {
        var row = Row(parent, "LanguageRow", 124f);
        // A radius of 62 is half of the row's 124, which gives fully round ends. This tint stays
        // fixed, while the face above it is registered in colors and follows the theme.
        Rounded(Fill("Background", row), new Color(0.1f, 0.1f, 0.3f, 0.12f), 62f);
        colors.Faces.Add(Rounded(Fill("Face", row, 4f, 7f, 4f, 3f), SettingsLook.RowFace.WithAlpha(0.92f), 58f));
        SettingsLook.IconDisc(row, IconKind.Globe, Color.FromHex("#38B6E8"), new Vector2(0f, 0.5f), new Vector2(26f, 2f), 88f);
        // The right inset of 370 keeps the label clear of the pill: 340 of width and 18 of margin
        // take 358, which leaves 12 between them.
        Text(Fill("Label", row, 140f, 10f, 370f, 10f), LocalizedTextKeys.Language_Heading, 50f, UiPalette.Ink, FontType.ExtraBold,
            role: ThemeTextType.Text1, alignment: TextAnchor.MiddleLeft);

        var pill = Place("LanguageChangeButton", row, new Vector2(1f, 0.5f), new Vector2(340f, 92f), new Vector2(-18f, 2f));
        // Built before the face and set 6 lower, so that only its bottom strip shows as a rim.
        // Later siblings draw over earlier ones, so the order of these calls matters.
        Rounded(Place("Edge", pill, new Vector2(0.5f), new Vector2(340f, 92f), new Vector2(0f, -6f)), Color.FromHex("#2461C4"), 46f);
        // The face is the part of the pill marked to take pointer hits, and the button below uses
        // it as its target graphic. It starts white so that the gradient supplies the colour.
        var face = Rounded(Place("Face", pill, new Vector2(0.5f), new Vector2(340f, 92f)), Color.White, 46f, raycast: true);
        Shade(face, Color.FromHex("#6FB8FF"), Color.FromHex("#3A86F0"));
        Rounded(Place("Shine", pill, new Vector2(0.5f, 1f), new Vector2(260f, 18f), new Vector2(0f, -9f)), new Color(1f, 1f, 1f, 0.3f), 9f);
        // The name ends before the chevron, so a long one shrinks instead of running into it.
        var label = Label(Fill("LanguageText", pill, 22f, 6f, 68f, 6f), 42f, Color.White, bold: true);
        label.Effect = TextEffect.Outline(Color.FromHex("#1F4E9E"), 3f);
        Icon("Chevron", pill, IconKind.Play, new Vector2(1f, 0.5f), 38f, new Vector2(-40f, 0f));
        var button = pill.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        pill.SceneObject.AddComponent<ButtonClick>();
        // The view attaches the click through this reference and writes the language name into the
        // label, which has no text of its own until then.
        refs.LanguageChangeButton = button;
        refs.LanguageText = label;
    }

    /// <summary>Support (the chat or the e-mail variant), restore purchases, privacy and delete account, two by two.</summary>
    private static void Entries(Transform parent, GameSettingsViewRefs refs, SettingsRowColors colors)
    {
        // Two entries of 118 and 30 to spare give 266. The upper pair hangs from the top edge and
        // the lower pair stands 4 above the bottom edge, so the gap between them is 266 - 118 -
        // 118 - 4 = 26, which also has to hold the upper buttons' rim and shadow.
        var grid = Row(parent, "Entries", EntrySize.Y * 2f + 30f);
        var left = new Vector2(0f, 1f);
        var right = new Vector2(1f, 1f);
        // Both support variants are built in this one slot, exactly on top of each other. The
        // handler receives both, and the view asks it which one is active.
        var support = Place("Support", grid, left, EntrySize);
        var handler = support.SceneObject.AddComponent<SupportButtonHandler>();
        var chat = SettingsLook.EntryButton(support, "SupportChatButton", IconKind.Chat, Color.FromHex("#3BC48A"), LocalizedTextKeys.GameSettings_Support,
            EntrySize, new Vector2(0.5f), Vector2.Zero, colors);
        var mail = SettingsLook.EntryButton(support, "EmailSupportButton", IconKind.Mail, Color.FromHex("#3BC48A"), LocalizedTextKeys.GameSettings_Support,
            EntrySize, new Vector2(0.5f), Vector2.Zero, colors);
        handler.SupportChatButton = chat.SceneObject;
        handler.EmailSupportButton = mail.SceneObject;
        // The chat variant needs its badge wired up and so has its own builder, which also sets
        // Button; the e-mail variant is a plain SupportButton whose Button is set here.
        handler.SupportChatBtn = ChatButton(chat);
        handler.EmailSupportBtn = mail.SceneObject.AddComponent<SupportButton>();
        handler.EmailSupportBtn.Button = mail;
        refs.SupportButtonHandler = handler;

        refs.RestorePurchaseButton = SettingsLook.EntryButton(grid, "RestorePurchaseButton", IconKind.Refresh, Color.FromHex("#FF9A3C"),
            LocalizedTextKeys.GameSettings_RestorePurchase, EntrySize, right, Vector2.Zero, colors);
        refs.PrivacyPolicyButton = SettingsLook.EntryButton(grid, "PrivacyPolicyButton", IconKind.Shield, Color.FromHex("#5B8DEF"),
            LocalizedTextKeys.GameSettings_PrivacyPolicy, EntrySize, new Vector2(0f, 0f), new Vector2(0f, 4f), colors);
        refs.DeleteAccountButton = SettingsLook.EntryButton(grid, "DeleteAccountButton", IconKind.Trash, Color.FromHex("#F0566A"),
            LocalizedTextKeys.GameSettings_DeleteAccount, EntrySize, new Vector2(1f, 0f), new Vector2(0f, 4f), colors);
        // Gathers the captions of all these buttons, both support variants included, in one
        // component so they can be sized together.
        var captions = grid.SceneObject.AddComponent<SharedTextSize>();
        foreach (var button in new[] { chat, mail, refs.RestorePurchaseButton, refs.PrivacyPolicyButton, refs.DeleteAccountButton })
        {
            // The lookup goes by the node name that SettingsLook.EntryButton gives its text. If
            // that name changes there, the captions are skipped here without an error.
            if (button.Transform.Find("Caption")?.SceneObject.GetComponent<Label>() is { } caption)
            {
                captions.Add(caption);
            }
        }
    }

    /// <summary>The chat's button with its unread badge at the top right corner, hidden until the desk counts a message.</summary>
    private static SupportChatButton ChatButton(Button button)
    {
        // The badge is pushed 20 to the right and 16 up, so it overhangs the button's corner. The
        // white ring of 64 around a disc of 54 leaves a rim of 5.
        var badge = Place("NotificationIcon", button.Transform, new Vector2(1f, 1f), new Vector2(64f), new Vector2(20f, 16f));
        Rounded(Place("Ring", badge, new Vector2(0.5f), new Vector2(64f)), Color.White, 32f);
        Shade(Rounded(Place("Disc", badge, new Vector2(0.5f), new Vector2(54f)), Color.White, 27f), Color.FromHex("#FF6B6B"), Color.FromHex("#E8364A"));
        var count = Label(Fill("Count", badge, 4f, 4f, 4f, 6f), 36f, Color.White, bold: true);
        badge.SceneObject.AddComponent<NotificationBadge>().Badge = badge;
        // The badge starts hidden. SupportChatButton holds both the node and the count label, so
        // it can show the two together.
        badge.SceneObject.SetActive(false);
        var support = button.SceneObject.AddComponent<SupportChatButton>();
        support.Button = button;
        support.NotificationIcon = badge.SceneObject;
        support.NotificationCount = count;
        return support;
    }

    /// <summary>A pill per network with its badge; the community shows or hides the row.</summary>
    private static QVKit.Community.SettingsSocialButtons SocialRow(Transform parent)
    {
        var row = Row(parent, "SettingsSocialButtons", 110f);
        var social = row.SceneObject.AddComponent<QVKit.Community.SettingsSocialButtons>();
        var types = new[] { QVKit.Community.SocialType.Facebook, QVKit.Community.SocialType.Instagram };
        for (var i = 0; i < types.Length; i++)
        {
            var type = types[i];
            // Half of 350 to either side centres two pills: index 0 lands at -175 and index 1 at
            // 175, and with a width of 320 the gap between them is 30. The 0.5 fits two entries
            // only, so adding a type means changing this offset.
            var pill = Place($"{type}Button", row, new Vector2(0.5f), new Vector2(320f, 96f), new Vector2((i - 0.5f) * 350f, 0f));
            var face = Rounded(Fill("Face", pill), new Color(0.1f, 0.1f, 0.3f, 0.08f), 48f, raycast: true);
            // The badge stands at the pill's left end (its pivot is its left edge), the caption after it with a gap.
            QVKit.Community.SocialLook.Badge(pill, type, new Vector2(0f, 0.5f), 68f, new Vector2(18f, 0f));
            // The badge covers 18 to 86, so a caption starting at 102 leaves a gap of 16. The text
            // is the enum member's name and is not localized.
            Label(Fill("Caption", pill, 102f, 6f, 20f, 6f), 38f, SettingsLook.SoftInk, bold: true, TextAnchor.MiddleLeft).Text = type.ToString();
            var button = pill.SceneObject.AddComponent<Button>();
            button.TargetGraphic = face;
            // Pairs the button with its network, so the row's component can tell which one was
            // pressed.
            social.SocialButtons.Add(new QVKit.Community.SocialButtonData(button, type));
        }
        return social;
    }

    /// <summary>The version line and, once the attribution start-up has one, the identifier with its copy button and bubble.</summary>
    private static void Footer(Transform parent, GameSettingsViewRefs refs)
    {
        // The height of 136 is fully used: the version line ends 4 + 50 = 54 below the top, and
        // the copy button starts at 136 - 6 - 76 = 54. Making either one taller needs a taller
        // row.
        var footer = Row(parent, "Footer", 136f);
        // No text key is given because the view writes the version string itself in
        // InitializeTexts; the theme role still applies.
        var version = Text(Place("VersionText", footer, new Vector2(0.5f, 1f), new Vector2(700f, 50f), new Vector2(0f, -4f)), LocalizedTextKeys.None,
            36f, SettingsLook.SoftInk, role: ThemeTextType.Text2);
        refs.VersionText = version.Label;

        var copy = Place("AttributionIdCopyButton", footer, new Vector2(0.5f, 0f), new Vector2(640f, 76f), new Vector2(0f, 6f));
        var face = Rounded(Fill("Face", copy), new Color(0.1f, 0.1f, 0.3f, 0.08f), 38f, raycast: true);
        var id = Label(Fill("AttributionIdText", copy, 30f, 6f, 100f, 6f), 32f, SettingsLook.SoftInk, bold: false);
        Icon("CopyIcon", copy, IconKind.Copy, new Vector2(1f, 0.5f), 44f, new Vector2(-36f, 0f), SettingsLook.SoftInk);
        var button = copy.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;

        // Placed above the button: a bubble of 76 raised by 84 leaves 8 between the two, which the
        // tail bridges.
        var bubble = Place("CopiedBubble", copy, new Vector2(0.5f, 1f), new Vector2(300f, 76f), new Vector2(0f, 84f));
        var group = bubble.SceneObject.AddComponent<CanvasGroup>();
        // The tail is a square turned by 45 degrees. It comes before the body, which covers its
        // upper part so that only the point shows.
        Rounded(Place("Tail", bubble, new Vector2(0.5f, 0f), new Vector2(30f), new Vector2(0f, -10f)), UiPalette.ToastBody, 6f)
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Rounded(Fill("Body", bubble), UiPalette.ToastBody, 38f);
        Text(Fill("Text", bubble, 16f, 6f, 16f, 6f), LocalizedTextKeys.GameSettings_Copied, 40f, Color.White, FontType.ExtraBold);
        // Hidden by transparency and not by deactivation, so the copy button only has to change
        // the group's alpha to show it.
        group.Alpha = 0f;

        var component = copy.SceneObject.AddComponent<AttributionIdCopyButton>();
        // AppConfigs is read only when the configs are installed; otherwise the identifier stays
        // null, so the template can be built without them.
        component.DbAttributionId = Configs.IsInstalled ? Configs.AppConfigs.DBAttributionId : null;
        component.CopyButton = button;
        component.AttributionIdText = id;
        component.CopyBubbleCanvasGroup = group;
        refs.AttributionIdCopyButton = component;
    }
}
