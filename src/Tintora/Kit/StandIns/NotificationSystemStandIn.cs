using QVKit.Notifications;
using QVKit;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the notification system until it is built: records the calls it gets and keeps the scheduling switch
/// in memory only (not persisted); a test may take the permission away.
/// </summary>
public sealed class NotificationSystemStandIn : ModuleStandIn<INotificationSystem>, INotificationSystem
{
    private bool _isSchedulingOn = true;

    /// <summary>Whether the player granted the notification permission; without it nothing is switched on.</summary>
    public bool HasPermission { get; set; } = true;

    public bool NotificationStatus => _isSchedulingOn && HasPermission;

    public bool ToggleNotificationsScheduling()
    {
        Record(nameof(ToggleNotificationsScheduling));
        if (!HasPermission)
        {
            return false;
        }
        _isSchedulingOn = !_isSchedulingOn;
        return _isSchedulingOn;
    }

    public void TryEnableNotifications()
    {
        Record(nameof(TryEnableNotifications));
        if (HasPermission)
        {
            _isSchedulingOn = true;
        }
    }

    public void DisableNotifications()
    {
        Record(nameof(DisableNotifications));
        _isSchedulingOn = false;
    }
}
