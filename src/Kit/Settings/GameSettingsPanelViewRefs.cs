using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.Settings;

/// <summary>References of the settings panel.</summary>
public sealed class GameSettingsPanelViewRefs : BaseResourceViewRefs
{
    /// <summary>The hidden developers' button; only development builds have it.</summary>
    public Button? DebugPanelButton { get; set; }

    public List<GameSettingsToggleButton> ToggleButtons { get; } = [];

    public List<SwitchToggle> Toggles { get; } = [];
}
