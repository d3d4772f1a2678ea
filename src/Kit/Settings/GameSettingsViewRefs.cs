using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using QVKit.StandIns;
using QVKit.UIView;

namespace QVKit.Settings;

/// <summary>References of the settings popup.</summary>
public sealed class GameSettingsViewRefs : BasePopUpViewRefs
{
    public GameSettingsPanelView? GameSettingsPanelView { get; set; }

    public Button? CloseButton { get; set; }

    public SupportButtonHandler? SupportButtonHandler { get; set; }

    public Button? RestorePurchaseButton { get; set; }

    public Button? PrivacyPolicyButton { get; set; }

    public Button? DeleteAccountButton { get; set; }

    public Button? LanguageChangeButton { get; set; }

    /// <summary>The backgrounds behind the notification and theme switches, coloured with the theme's shadow colour.</summary>
    public Image? NotificationToggleBg { get; set; }

    public Image? ModeToggleBg { get; set; }

    public Label? VersionText { get; set; }

    public Label? LanguageText { get; set; }

    public AttributionIdCopyButton? AttributionIdCopyButton { get; set; }

    public QVKit.Community.SettingsSocialButtons? SettingsSocialButtons { get; set; }

    /// <summary>The frame whose height follows the content.</summary>
    public RectTransform? PopupTransform { get; set; }

    public VerticalLayoutGroup? VerticalLayoutGroup { get; set; }

    public GameSettingsViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>The row faces that follow the look.</summary>
    public SettingsRowColors? RowColors { get; set; }
}
