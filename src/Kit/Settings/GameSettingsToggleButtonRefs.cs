using Engine;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.Settings;

/// <summary>References of a settings toggle button.</summary>
public sealed class GameSettingsToggleButtonRefs : BaseResourceViewRefs
{
    /// <summary>The strike-through shown while the setting is off.</summary>
    public SceneObject? LineObject { get; set; }

    public Button? Button { get; set; }
}
