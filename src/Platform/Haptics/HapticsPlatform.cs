namespace Platform.Haptics;

/// <summary>The installed vibrator: the desktop one unless the composition root or a test installs another.</summary>
public static class HapticsPlatform
{
    private static IHapticsPlatform? _current;

    public static IHapticsPlatform Current => _current ??= new DesktopHaptics();

    public static void Install(IHapticsPlatform platform) => _current = platform;

    public static void Reset() => _current = null;
}
