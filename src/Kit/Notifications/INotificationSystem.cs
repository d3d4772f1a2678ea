using QVKit.Frame;

namespace QVKit.Notifications;

/// <summary>Local notifications: the player's scheduling switch and the permission it depends on.</summary>
public interface INotificationSystem : IModule
{
    /// <summary>Whether notifications are scheduled: switched on and permitted.</summary>
    bool NotificationStatus { get; }

    /// <summary>Flips the switch; the new state, or false without the permission.</summary>
    bool ToggleNotificationsScheduling();

    void TryEnableNotifications();

    /// <summary>Raised when a permission dialog the game opened closes, whatever the player answered.</summary>
    event Action? PermissionAnswered;

    void DisableNotifications();
}
