using QVKit.UIView;

namespace QVKit.Notifications;

/// <summary>The permission dialog's view has no fixed parts: its card is built at each show, in that moment's theme.</summary>
public sealed class NotificationPermissionViewRefs : BaseUIViewRefs
{
}
