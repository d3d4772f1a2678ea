using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using QVKit.Localization;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Settings;

/// <summary>
/// The settings panel both popups embed: the sound, music and vibration buttons in a row, then the notification and
/// dark-mode switch rows, and the hidden developers' corner.
/// </summary>
public static class GameSettingsPanelTemplate
{
    public const float Width = 808f;
    public const float Height = ButtonsHeight + 2f * (RowSpacing + RowHeight);
    private const float ButtonsHeight = 246f;
    private const float RowHeight = 124f;
    private const float RowSpacing = 20f;

    /// <summary>The panel and the two switch backgrounds its popup colours with the theme.</summary>
    public sealed record Parts(GameSettingsPanelView Panel, Image NotificationToggleBg, Image ModeToggleBg);

    public static Parts Build(Transform parent, Vector2 position, SettingsRowColors colors)
    {
        var root = Place("GameSettingsPanelView", parent, new Vector2(0.5f, 1f), new Vector2(Width, Height), position);
        // A column, so that the panel is as tall as the rows that show (the dark-mode row hides with the theme system).
        var column = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = RowSpacing;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlHeight = true;
        column.ChildControlWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = false;
        var refs = root.SceneObject.AddComponent<GameSettingsPanelViewRefs>();
        var row = Place("Buttons", root, new Vector2(0.5f, 1f), new Vector2(Width, ButtonsHeight));
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ButtonsHeight;

        (GameSettingsType Type, IconKind Icon, LocalizedTextKeys Caption, string Top, string Bottom, string Edge, float X)[] buttons =
        [
            (GameSettingsType.Sound, IconKind.Speaker, LocalizedTextKeys.GameSettings_Sound, "#6FB8FF", "#3A86F0", "#2461C4", -262f),
            (GameSettingsType.Music, IconKind.Note, LocalizedTextKeys.GameSettings_Music, "#B99BFF", "#8158EC", "#5B3CB8", 0f),
            (GameSettingsType.Haptic, IconKind.Vibration, LocalizedTextKeys.GameSettings_Vibration, "#FFC15C", "#FF8C2A", "#CC6119", 262f),
        ];
        foreach (var (type, icon, caption, top, bottom, edge, x) in buttons)
        {
            refs.ToggleButtons.Add(SettingsLook.ToggleButton(row, type, icon, caption, Color.FromHex(top), Color.FromHex(bottom), Color.FromHex(edge),
                new Vector2(x, -6f)));
        }

        var rowSize = new Vector2(Width, RowHeight);
        var (notificationRow, notificationBg, notifications) = SettingsLook.SwitchRow<NotificationToggle>(root, "NotificationsRow", IconKind.Bell,
            Color.FromHex("#FFAE2B"), LocalizedTextKeys.GameSettings_Notifications, rowSize, Vector2.Zero, colors);
        var (themeRow, modeBg, theme) = SettingsLook.SwitchRow<ThemeToggle>(root, "DarkModeRow", IconKind.Moon,
            Color.FromHex("#6C6FE6"), LocalizedTextKeys.GameSettings_DarkMode, rowSize, Vector2.Zero, colors);
        notificationRow.SceneObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        themeRow.SceneObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        theme.Container = themeRow.SceneObject;
        refs.Toggles.Add(notifications);
        refs.Toggles.Add(theme);

        // Ten taps on this bare corner open the developers' options (development builds only).
        var corner = Rounded(Place("DebugPanelButton", row, new Vector2(0f, 1f), new Vector2(64f, 150f)),
            new Color(1f, 1f, 1f, 0f), 0f, raycast: true);
        var debug = corner.SceneObject.AddComponent<Button>();
        debug.TargetGraphic = corner;
        debug.Colors = new StateTints(new Color(1f, 1f, 1f, 0f), new Color(1f, 1f, 1f, 0f), new Color(1f, 1f, 1f, 0f));
        refs.DebugPanelButton = debug;

        var view = root.SceneObject.AddComponent<GameSettingsPanelView>();
        view.ViewRefs = refs;
        return new Parts(view, notificationBg, modeBg);
    }
}
