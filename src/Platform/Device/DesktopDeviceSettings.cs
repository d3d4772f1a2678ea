namespace Platform.Device;

/// <summary>
/// The readings a desktop has no counterpart for. They stand at the top of the phone scale, so on a desktop the
/// processor cores, memory and clock decide the tier.
/// </summary>
public sealed class DesktopDeviceSettings
{
    /// <summary>The content asset these figures load from.</summary>
    public const string Asset = "Assets/Platform/DesktopDeviceSettings";

    public int ApiLevel { get; set; } = 35;

    public int GraphicsMemoryMB { get; set; } = 12000;

    public int GraphicsShaderLevel { get; set; } = 50;
}
