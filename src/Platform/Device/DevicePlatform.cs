namespace Platform.Device;

/// <summary>The installed device readings: the composition root installs the desktop ones, a test host a scripted set.</summary>
public static class DevicePlatform
{
    private static IDeviceReadings? _current;

    public static IDeviceReadings Current =>
        _current ?? throw new InvalidOperationException("No device readings are installed; the composition root or the test host installs them.");

    public static bool IsInstalled => _current is not null;

    public static void Install(IDeviceReadings readings) => _current = readings ?? throw new ArgumentNullException(nameof(readings));

    public static void Reset() => _current = null;
}
