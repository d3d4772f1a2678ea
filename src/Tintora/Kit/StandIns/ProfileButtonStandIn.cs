using Engine;
using QVKit.Frame;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the main menu's profile button until it is built: the button stays hidden, and its home step ends
/// at once, so it never holds up the popups queue.
/// </summary>
public sealed class ProfileButtonStandIn : Component
{
    public void Initialize() => SceneObject.SetActive(false);

    public void Show(object? model)
    {
        _ = model;
        SceneObject.SetActive(false);
    }

    public void UpdateProfileMenuButton(LoadHomeContextType context)
    {
        StandInCallLog.Add($"ProfileButton.{nameof(UpdateProfileMenuButton)}({context})");
        UpdateProfileButtonNotification(context);
    }

    public void UpdateProfileButtonNotification(LoadHomeContextType context)
    {
        StandInCallLog.Add($"ProfileButton.{nameof(UpdateProfileButtonNotification)}({context})");
        Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
    }
}
