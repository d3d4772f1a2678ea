using System.Globalization;
using Engine.Logging;

namespace Platform.Device;

/// <summary>
/// The readings of a Linux desktop: processors from the runtime, memory from /proc/meminfo, the top clock from the
/// cpufreq tables (else "cpu MHz" of /proc/cpuinfo), free space of the data folder's drive, the battery from
/// /sys/class/power_supply/BAT* where one exists, and the monitor's dots per inch from the window. The API level,
/// graphics memory and shader level come from the settings. The two file roots are parameters so that tests can
/// hand in a fixture tree.
/// </summary>
public sealed class DesktopDeviceReadings : IDeviceReadings
{
    private readonly DesktopDeviceSettings _settings;
    private readonly string _dataFolder;
    private readonly Func<float> _dotsPerInch;
    private readonly string _proc;
    private readonly string _sys;
    private bool _memoryWarned;
    private bool _frequencyWarned;

    public DesktopDeviceReadings(DesktopDeviceSettings settings, string dataFolder, Func<float> dotsPerInch, string proc = "/proc",
        string sys = "/sys")
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _dataFolder = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));
        _dotsPerInch = dotsPerInch ?? throw new ArgumentNullException(nameof(dotsPerInch));
        _proc = proc;
        _sys = sys;
    }

    public int ProcessorCount() => Environment.ProcessorCount;

    public int SystemMemoryMB()
    {
        try
        {
            foreach (var line in File.ReadLines(Path.Combine(_proc, "meminfo")))
            {
                if (line.StartsWith("MemTotal:", StringComparison.Ordinal))
                {
                    var kilobytes = long.Parse(line["MemTotal:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                    return (int)(kilobytes / 1024);
                }
            }
            throw new FormatException("no MemTotal line");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            WarnOnce(ref _memoryWarned, "system memory", e);
            return 0;
        }
    }

    public int GraphicsMemoryMB() => _settings.GraphicsMemoryMB;

    public int GraphicsShaderLevel() => _settings.GraphicsShaderLevel;

    public int ProcessorFrequencyMHz()
    {
        try
        {
            var top = TopTableClockKHz();
            return top > 0 ? (int)(top / 1000) : TopReportedClockMHz();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            WarnOnce(ref _frequencyWarned, "processor frequency", e);
            return 0;
        }
    }

    public int ApiLevel() => _settings.ApiLevel;

    public long AvailableStorageBytes() => new DriveInfo(Path.GetFullPath(_dataFolder)).AvailableFreeSpace;

    public float BatteryLevel()
    {
        var battery = Battery();
        if (battery is null || !File.Exists(Path.Combine(battery, "capacity")))
        {
            return -1f;
        }
        try
        {
            var percent = int.Parse(File.ReadAllText(Path.Combine(battery, "capacity")).Trim(), CultureInfo.InvariantCulture);
            return Math.Clamp(percent, 0, 100) / 100f;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            // A battery that does not say how full it is counts as unknown, never as empty.
            return -1f;
        }
    }

    public int BatteryTemperatureTenths()
    {
        var battery = Battery();
        var file = battery is null ? null : Path.Combine(battery, "temp");
        // Most laptop batteries report no temperature; that is not a failure.
        return file is null || !File.Exists(file) ? 0 : int.Parse(File.ReadAllText(file).Trim(), CultureInfo.InvariantCulture);
    }

    public float ScreenDpi() => _dotsPerInch();

    private long TopTableClockKHz()
    {
        var cpus = Path.Combine(_sys, "devices", "system", "cpu");
        if (!Directory.Exists(cpus))
        {
            return 0;
        }
        long top = 0;
        foreach (var cpu in Directory.EnumerateDirectories(cpus, "cpu*"))
        {
            var file = Path.Combine(cpu, "cpufreq", "cpuinfo_max_freq");
            if (File.Exists(file))
            {
                top = Math.Max(top, long.Parse(File.ReadAllText(file).Trim(), CultureInfo.InvariantCulture));
            }
        }
        return top;
    }

    private int TopReportedClockMHz()
    {
        var file = Path.Combine(_proc, "cpuinfo");
        if (!File.Exists(file))
        {
            return 0;
        }
        var top = 0.0;
        foreach (var line in File.ReadLines(file))
        {
            if (line.StartsWith("cpu MHz", StringComparison.Ordinal))
            {
                var value = line[(line.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim();
                top = Math.Max(top, double.Parse(value, CultureInfo.InvariantCulture));
            }
        }
        return (int)Math.Round(top);
    }

    private string? Battery()
    {
        var supplies = Path.Combine(_sys, "class", "power_supply");
        return Directory.Exists(supplies) ? Directory.EnumerateDirectories(supplies, "BAT*").Order(StringComparer.Ordinal).FirstOrDefault() : null;
    }

    private static void WarnOnce(ref bool warned, string what, Exception e)
    {
        if (!warned)
        {
            warned = true;
            Log.Warning($"[DesktopDeviceReadings] Could not read the {what}, counting 0: {e.Message}");
        }
    }
}
