using Engine;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the settings' row of social-page buttons until the community system is built: without a community
/// system to allow it, the row stays hidden.
/// </summary>
public sealed class SettingsSocialButtonsStandIn : Component
{
    public void Initialize() => StandInRecording.Record<SettingsSocialButtonsStandIn>(nameof(Initialize));

    public void Show() => SceneObject.SetActive(false);

    public void Hide()
    {
    }
}
