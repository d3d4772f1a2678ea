/*
 * Fills a registry with the notification variants, so that a kind name in an asset resolves to a
 * concrete class. Each variant is registered once under its own platform's base type and once
 * under MobileNotification, which matches the element types of the lists in
 * NotificationSchedulingSystem.
 */
using Engine.Assets;

namespace QVKit.Notifications;

/// <summary>The closed list of notification variants the notification asset may name with <c>"$kind"</c>.</summary>
public static class NotificationKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        // The kind names come from nameof, so renaming a class also changes the name an asset must
        // use.
        kinds.Register<AndroidNotification, AndroidNotification>(nameof(AndroidNotification));
        kinds.Register<AndroidNotification, LiveOpsAndroidNotification>(nameof(LiveOpsAndroidNotification));
        kinds.Register<IOSNotification, IOSNotification>(nameof(IOSNotification));
        kinds.Register<IOSNotification, LiveOpsIOSNotification>(nameof(LiveOpsIOSNotification));
        kinds.Register<MobileNotification, AndroidNotification>(nameof(AndroidNotification));
        kinds.Register<MobileNotification, LiveOpsAndroidNotification>(nameof(LiveOpsAndroidNotification));
        kinds.Register<MobileNotification, IOSNotification>(nameof(IOSNotification));
        kinds.Register<MobileNotification, LiveOpsIOSNotification>(nameof(LiveOpsIOSNotification));
        return kinds;
    }
}
