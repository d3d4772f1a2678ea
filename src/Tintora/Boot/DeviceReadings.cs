using Engine;
using Platform.Device;

namespace Tintora.Boot;

/// <summary>Installs this desktop's device readings, with the figures a desktop has no counterpart for from the content.</summary>
public static class DeviceReadings
{
    public const string SettingsAsset = "Assets/Platform/DesktopDeviceSettings";

    public static DesktopDeviceReadings Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = runtime.Resources.Load<DesktopDeviceSettings>(SettingsAsset) ?? new DesktopDeviceSettings();
        var readings = new DesktopDeviceReadings(settings, runtime.Application.DataPath, () => runtime.Screen.Dpi);
        DevicePlatform.Install(readings);
        return readings;
    }
}
