namespace Platform.Device;

/// <summary>The runtime's device readings, as its host installed them (<see cref="PlatformServices"/>).</summary>
public static class DevicePlatform
{
    public static IDeviceReadings Current => PlatformServices.Current.Device;
}
