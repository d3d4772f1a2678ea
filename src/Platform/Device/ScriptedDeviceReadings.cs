/*
 * Answers each device reading from a settable property, read at call time, so a test can change
 * the machine between two calls and the next call sees it.
 */
namespace Platform.Device;

/// <summary>Readings a test sets; a failure set for a reading is thrown by it until cleared. Defaults describe a strong machine.</summary>
public sealed class ScriptedDeviceReadings : IDeviceReadings
{
    public int Processors { get; set; } = 8;

    public int SystemMemory { get; set; } = 12000;

    public int GraphicsMemory { get; set; } = 12000;

    public int ShaderLevel { get; set; } = 50;

    public int FrequencyMHz { get; set; } = 3000;

    public int Api { get; set; } = 35;

    /// <summary>
    /// 64 GiB, or 68,719,476,736 bytes; the L suffix makes the whole product long, since it would
    /// overflow int.
    /// </summary>
    public long StorageBytes { get; set; } = 64L * 1024 * 1024 * 1024;

    /// <summary>
    /// −1 is the contract's answer for no battery, matching the default temperature of 0.
    /// </summary>
    public float Battery { get; set; } = -1f;

    public int TemperatureTenths { get; set; }

    public float Dpi { get; set; } = 96f;

    public Exception? ApiFailure { get; set; }

    public Exception? StorageFailure { get; set; }

    public Exception? TemperatureFailure { get; set; }

    public int ProcessorCount() => Processors;

    public int SystemMemoryMB() => SystemMemory;

    public int GraphicsMemoryMB() => GraphicsMemory;

    public int GraphicsShaderLevel() => ShaderLevel;

    public int ProcessorFrequencyMHz() => FrequencyMHz;

    /// <summary>
    /// A set failure wins over the Api value, and the same exception instance is thrown on each
    /// call; setting it back to null brings the value back.
    /// </summary>
    public int ApiLevel() => ApiFailure is null ? Api : throw ApiFailure;

    public long AvailableStorageBytes() => StorageFailure is null ? StorageBytes : throw StorageFailure;

    public float BatteryLevel() => Battery;

    public int BatteryTemperatureTenths() => TemperatureFailure is null ? TemperatureTenths : throw TemperatureFailure;

    public float ScreenDpi() => Dpi;
}
