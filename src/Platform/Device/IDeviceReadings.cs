namespace Platform.Device;

/// <summary>
/// What the machine says about itself, asked again on every call: the figures that sort it into a performance tier
/// and the condition that may lower it. Readings that the platform cannot give either come back as 0 (or −1 for an
/// unknown battery level) or, where noted, throw; callers guard those.
/// </summary>
public interface IDeviceReadings
{
    /// <summary>Logical processors.</summary>
    int ProcessorCount();

    /// <summary>System memory in MB; 0 when unknown.</summary>
    int SystemMemoryMB();

    /// <summary>Graphics memory in MB; 0 when unknown.</summary>
    int GraphicsMemoryMB();

    /// <summary>The graphics shader level (50 is the highest a phone reports); 0 when unknown.</summary>
    int GraphicsShaderLevel();

    /// <summary>The processor's top clock in MHz, not the clock it happens to idle at; 0 when unknown.</summary>
    int ProcessorFrequencyMHz();

    /// <summary>The operating system's API level. Throws when it cannot be read.</summary>
    int ApiLevel();

    /// <summary>Free bytes on the drive of the application's data folder. Throws when it cannot be read.</summary>
    long AvailableStorageBytes();

    /// <summary>Battery charge from 0 to 1, or −1 when there is no battery or its level is unknown.</summary>
    float BatteryLevel();

    /// <summary>Battery temperature in tenths of a degree Celsius; 0 without a battery. Throws when it cannot be read.</summary>
    int BatteryTemperatureTenths();

    /// <summary>The screen's dots per inch; 0 when unknown.</summary>
    float ScreenDpi();
}
