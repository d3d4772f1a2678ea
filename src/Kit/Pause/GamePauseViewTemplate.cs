/*
 * Builds the pause popup's object tree in code and returns its root. Build creates the frame
 * first, then places the settings panel and buttons downwards from the top of the content, storing
 * each widget in the refs component as it goes. The view component comes last and receives those
 * refs; it attaches the click handlers itself, so a widget left out of the refs stays inert.
 */
using System.Numerics;
using Engine;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Settings;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Pause;

/// <summary>
/// The pause popup's template: the kit's popup frame with the settings panel on top, the big Resume button, Restart
/// beside Home below it, and the version line at the foot.
/// </summary>
public static class GamePauseViewTemplate
{
    public static readonly Vector2 PopupSize = new(940f, 1270f);
    private static readonly Vector2 SmallButton = new(380f, 140f);

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.GamePause);
        var refs = root.SceneObject.AddComponent<GamePauseViewRefs>();
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.GamePause_Heading, UIColor.Blue);
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;

        refs.RowColors = root.SceneObject.AddComponent<SettingsRowColors>();
        var panel = GameSettingsPanelTemplate.Build(parts.Content, new Vector2(0f, -6f), refs.RowColors);
        refs.GameSettingsPanelView = panel.Panel;
        refs.NotificationToggleBg = panel.NotificationToggleBg;
        refs.ModeToggleBg = panel.ModeToggleBg;

        // Offsets run negative downwards: the panel starts at -6, so subtracting its height and a
        // 44 gap puts Resume below it.
        var top = -6f - GameSettingsPanelTemplate.Height - 44f;
        var (resume, _) = ButtonLook.Build(parts.Content, "ResumeButton", new Vector2(0.5f, 1f), new Vector2(600f, 150f), new Vector2(0f, top),
            LocalizedTextKeys.Common_Resume, UIColor.Green, buttons, IconKind.Play);
        refs.ResumeButton = resume;
        // Clears Resume's 150 height plus another 44 gap, so this row sits 194 below top.
        var row = top - 150f - 44f;
        // Centres at -200 and 200 with 380-wide buttons leave a 20 gap between Restart and Home.
        var (replay, replayLook) = ButtonLook.Build(parts.Content, "ReplayButton", new Vector2(0.5f, 1f), SmallButton, new Vector2(-200f, row),
            LocalizedTextKeys.Common_Restart, UIColor.Orange, buttons, IconKind.Refresh);
        refs.ReplayButton = replay;
        var (home, homeLook) = ButtonLook.Build(parts.Content, "HomeButton", new Vector2(0.5f, 1f), SmallButton, new Vector2(200f, row),
            LocalizedTextKeys.GameMenu_Home, UIColor.Blue, buttons, IconKind.Home);
        refs.HomeButton = home;
        SharedTextSize.ForButtons(parts.Content, replayLook, homeLook);

        // Has no text key because GamePauseView.InitializeTexts writes the version line into this
        // label.
        var version = Text(Place("VersionText", parts.Content, new Vector2(0.5f, 0f), new Vector2(700f, 50f), new Vector2(0f, 8f)),
            LocalizedTextKeys.None, 36f, SettingsLook.SoftInk, role: ThemeTextType.Text2);
        refs.VersionText = version.Label;

        var view = root.SceneObject.AddComponent<GamePauseView>();
        view.ViewType = Views.GamePause;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
