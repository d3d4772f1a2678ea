/*
 * Builds two cards in code, a one-time permission question and a settings panel with a live
 * switch, and reports the player's choice through a callback. The static factories Dialog and
 * Panel build the card, attach this component to its root and fill in its fields. The buttons then
 * lead to Answer, which uses the callback up, or to Switch, which keeps it for further changes.
 * The nested Presenter is how the desktop notification service reaches both factories, and Update
 * animates whichever card was built.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Notifications;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Notifications;

/// <summary>
/// Draws the desktop's notification dialogs: "Allow Tintora to send notifications?" with Allow and Don't allow, and the
/// small notification settings panel with its switch. Built anew each time, in the theme of that moment.
/// </summary>
public sealed class NotificationPermissionScreen : Component
{
    public const string DialogName = "NotificationPermission";
    public const string PanelName = "NotificationSettings";

    private DialogCardParts? _parts;
    /// <summary>
    /// Set by both factories: the dialog clears it at the first answer, while the panel keeps it
    /// and calls it at every flip.
    /// </summary>
    private Action<bool>? _answered;
    private bool _allowed;
    private Image? _track;
    private RectTransform? _knob;

    /// <summary>
    /// Follows the panel's switch only; Answer passes its value to the callback without storing it
    /// here.
    /// </summary>
    public bool Allowed => _allowed;

    /// <summary>The presenter the desktop notification service draws through.</summary>
    public sealed class Presenter : INotificationPermissionPresenter
    {
        public NotificationPermissionScreen? Shown { get; private set; }

        public void ShowPermissionDialog(Action<bool> answered) => Shown = Dialog(answered);

        public void ShowSettingsPanel(bool allowed, Action<bool> changed) => Shown = Panel(allowed, changed);
    }

    /// <summary>
    /// Falls back to the light look while Configs is not installed, and is read once per build, so
    /// an open card keeps its theme.
    /// </summary>
    private static bool Dark => Configs.IsInstalled && Configs.SystemConfigs.ThemeSystem.IsDarkMode;

    public static NotificationPermissionScreen Dialog(Action<bool> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        var parts = DialogCardLook.Build(DialogName, new Vector2(860f, 940f), LocalizedTextKeys.NotificationPermission_Title, Dark, 58f);
        // Under the bell, with room for the question on two lines.
        var title = (RectTransform)parts.Title.Transform;
        title.SizeDelta = new Vector2(740f, 150f);
        title.AnchoredPosition = new Vector2(0f, -250f);
        var screen = parts.Root.SceneObject.AddComponent<NotificationPermissionScreen>();
        screen._parts = parts;
        screen._answered = answered;
        // Offsets from the top grow with the sizes above: the bell's 60 + 170 = 230 comes before
        // the title's 250, and the title's 250 + 150 = 400 before the description's 415.
        var bell = Place("Bell", parts.Card, new Vector2(0.5f, 1f), new Vector2(170f), new Vector2(0f, -60f));
        Shade(Rounded(Fill("Disc", bell), Color.White, 85f), Color.FromHex("#FFC86B"), Color.FromHex("#FF9A3C"));
        Icon("Icon", bell, IconKind.Bell, new Vector2(0.5f), 100f);
        DialogCardLook.Body(parts, Place("Description", parts.Card, new Vector2(0.5f, 1f), new Vector2(720f, 150f), new Vector2(0f, -415f)),
            LocalizedTextKeys.NotificationPermission_Description);
        var allow = DialogCardLook.Pill(parts, parts.Card, "AllowButton", new Vector2(0.5f, 0f), new Vector2(620f, 130f), new Vector2(0f, 200f),
            LocalizedTextKeys.NotificationPermission_Allow, primary: true);
        allow.OnClick.AddListener(() => screen.Answer(true));
        // The offset of 70 plus the height of 110 gives 180, which leaves 20 below the Allow
        // button's offset of 200.
        var deny = DialogCardLook.Pill(parts, parts.Card, "DontAllowButton", new Vector2(0.5f, 0f), new Vector2(620f, 110f), new Vector2(0f, 70f),
            LocalizedTextKeys.NotificationPermission_DontAllow, primary: false);
        deny.OnClick.AddListener(() => screen.Answer(false));
        return screen;
    }

    public static NotificationPermissionScreen Panel(bool allowed, Action<bool> changed)
    {
        ArgumentNullException.ThrowIfNull(changed);
        var parts = DialogCardLook.Build(PanelName, new Vector2(860f, 620f), LocalizedTextKeys.NotificationSettings_Title, Dark);
        var screen = parts.Root.SceneObject.AddComponent<NotificationPermissionScreen>();
        screen._parts = parts;
        screen._answered = changed;
        screen._allowed = allowed;
        var row = Place("AllowRow", parts.Card, new Vector2(0.5f, 1f), new Vector2(740f, 130f), new Vector2(0f, -235f));
        Rounded(Fill("Face", row), parts.Palette.Secondary, 40f);
        Text(Fill("Caption", row, 40f, 0f, 210f, 0f), LocalizedTextKeys.NotificationSettings_Allow, 44f, parts.Palette.Ink, Typography.FontType.ExtraBold,
            alignment: TextAnchor.MiddleLeft);
        var toggle = Place("Switch", row, new Vector2(1f, 0.5f), new Vector2(150f, 84f), new Vector2(-36f, 0f));
        // The track is the button's target graphic, so it takes raycasts. Its corner value of 42
        // is half the height of 84, which rounds the ends fully; the knob's 34 is likewise half of
        // 68.
        screen._track = Rounded(Fill("Track", toggle), parts.Palette.Line, 42f, raycast: true);
        screen._knob = Place("Knob", toggle, new Vector2(0.5f), new Vector2(68f));
        Rounded(Fill("Face", screen._knob), Color.White, 34f);
        var button = toggle.SceneObject.AddComponent<Button>();
        button.TargetGraphic = screen._track;
        button.OnClick.AddListener(screen.Switch);
        var done = DialogCardLook.Pill(parts, parts.Card, "DoneButton", new Vector2(0.5f, 0f), new Vector2(560f, 120f), new Vector2(0f, 60f),
            LocalizedTextKeys.Common_Done, primary: true);
        done.OnClick.AddListener(screen.Close);
        // Must come after _track, _knob, _parts and _allowed are set, because ShowSwitch draws the
        // starting state from them and returns early without a track or knob.
        screen.ShowSwitch();
        return screen;
    }

    /// <summary>The dialog's answer; the first one counts and closes it.</summary>
    public void Answer(bool allowed)
    {
        var answered = _answered;
        // Cleared before the callback runs, so a second press, or a callback that leads back here,
        // finds null and reports nothing.
        _answered = null;
        SceneObject.Destroy(SceneObject);
        answered?.Invoke(allowed);
    }

    /// <summary>The panel's switch: the permission follows it at once.</summary>
    public void Switch()
    {
        // State and drawing change before the callback, so code called from it already sees the
        // new value in Allowed. The panel stays open and can be flipped again.
        _allowed = !_allowed;
        ShowSwitch();
        _answered?.Invoke(_allowed);
    }

    /// <summary>
    /// Reports nothing, since Switch has already handed on each change.
    /// </summary>
    public void Close() => SceneObject.Destroy(SceneObject);

    private void ShowSwitch()
    {
        if (_track is null || _knob is null)
        {
            // A card built by Dialog has no switch parts.
            return;
        }
        _track.Color = _allowed ? Color.FromHex("#2FBF62") : SwitchOff(_parts!.Palette);
        // The knob's travel of 33 comes from half the track, 75, less half the knob, 34, less a
        // margin of 8; the same 8 remains above and below it, as (84 - 68) / 2.
        _knob.AnchoredPosition = new Vector2(_allowed ? 33f : -33f, 0f);
    }

    /// <summary>The switch's off track: a shade apart from the row in both looks.</summary>
    private static Color SwitchOff(DialogPalette palette) =>
        palette == DialogPalette.Dark ? Color.FromHex("#5A5F92") : Color.FromHex("#C9CFE4");

    protected override void Update()
    {
        if (_parts is not null)
        {
            // Unscaled time keeps the card moving even when the game's time scale is zero.
            DialogCardLook.Animate(_parts, Time.UnscaledDeltaTime);
        }
    }
}
