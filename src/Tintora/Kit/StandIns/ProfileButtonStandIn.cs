using Engine;
using QVKit.Frame;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the main menu's profile button until the profile is built: the button stays hidden and has no home
/// steps, so it never holds up the popups queue.
/// </summary>
public sealed class ProfileButtonStandIn : Component
{
    public void Initialize() => SceneObject.SetActive(false);

    public void Show(object? model)
    {
        _ = model;
        SceneObject.SetActive(false);
    }

    public void UpdateProfileMenuButton(LoadHomeContextType context) => StandInRecording.Record<ProfileButtonStandIn>(nameof(UpdateProfileMenuButton), context);

    public void UpdateProfileButtonNotification(LoadHomeContextType context) =>
        StandInRecording.Record<ProfileButtonStandIn>(nameof(UpdateProfileButtonNotification), context);
}
