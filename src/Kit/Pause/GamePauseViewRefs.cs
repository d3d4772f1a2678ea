/*
 * Carries the widgets from GamePauseViewTemplate.Build, which fills them, to GamePauseView, which
 * wires and updates them; the view skips a missing button, version label or settings panel.
 */
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Settings;
using QVKit.UIView;

namespace QVKit.Pause;

/// <summary>References of the pause popup.</summary>
public sealed class GamePauseViewRefs : BasePopUpViewRefs
{
    public GameSettingsPanelView? GameSettingsPanelView { get; set; }

    public Button? CloseButton { get; set; }

    public Button? ReplayButton { get; set; }

    public Button? HomeButton { get; set; }

    /// <summary>
    /// Runs the same handler as CloseButton, so both resume the level.
    /// </summary>
    public Button? ResumeButton { get; set; }

    public Image? NotificationToggleBg { get; set; }

    public Image? ModeToggleBg { get; set; }

    public Label? VersionText { get; set; }

    /// <summary>The row faces that follow the look.</summary>
    public SettingsRowColors? RowColors { get; set; }
}
