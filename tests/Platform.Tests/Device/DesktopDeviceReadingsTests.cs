/*
 * Checks how device figures are taken from Linux system files, from settings and from a callback
 * for the screen density. One test reads the real machine and accepts broad ranges. The tests of
 * file parsing build small proc and sys trees with Write under a temporary root, and Readings
 * makes an object that looks there instead of at the real system. They write their files before
 * making that object.
 */
using Platform.Device;

namespace Platform.Tests.Device;

public sealed class DesktopDeviceReadingsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tintora-device-" + Guid.NewGuid().ToString("N"));

    public DesktopDeviceReadingsTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void On_this_machine_the_readings_are_plausible()
    {
        var readings = new DesktopDeviceReadings(new DesktopDeviceSettings(), _root, () => 0f);

        Assert.True(readings.ProcessorCount() >= 1);
        Assert.True(readings.SystemMemoryMB() > 0);
        Assert.True(readings.AvailableStorageBytes() > 0);
        Assert.True(readings.ProcessorFrequencyMHz() >= 0);
        // The figures of a real battery cannot be foretold, so the answers for "no battery", -1
        // for the level and 0 for the temperature, are checked only where no BAT folder exists.
        if (!Directory.EnumerateDirectories("/sys/class/power_supply", "BAT*").Any())
        {
            Assert.Equal(-1f, readings.BatteryLevel());
            Assert.Equal(0, readings.BatteryTemperatureTenths());
        }
    }

    [Fact]
    public void The_figures_a_desktop_lacks_come_from_the_settings()
    {
        var readings = new DesktopDeviceReadings(new DesktopDeviceSettings { ApiLevel = 34, GraphicsMemoryMB = 8000, GraphicsShaderLevel = 45 },
            _root, () => 110f);

        // The first three figures are passed on from the settings, and the 110 comes from the
        // callback.
        Assert.Equal((34, 8000, 45, 110f), (readings.ApiLevel(), readings.GraphicsMemoryMB(), readings.GraphicsShaderLevel(), readings.ScreenDpi()));
    }

    [Fact]
    public void Memory_clock_and_battery_are_read_from_the_system_files()
    {
        // The file counts in kB: 16384000 / 1024 = 16000 MB.
        Write("proc/meminfo", "MemTotal:       16384000 kB\nMemFree:         1000 kB\n");
        // This clock must lose to the frequency tables below. They count in kHz and the highest
        // core wins: 4100000 / 1000 = 4100 MHz, not 3200 and not 1200.
        Write("proc/cpuinfo", "cpu MHz\t\t: 1200.000\n");
        Write("sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq", "3200000\n");
        Write("sys/devices/system/cpu/cpu1/cpufreq/cpuinfo_max_freq", "4100000\n");
        Write("sys/class/power_supply/BAT0/capacity", "15\n");
        Write("sys/class/power_supply/BAT0/temp", "412\n");

        var readings = Readings();

        Assert.Equal(16000, readings.SystemMemoryMB());
        Assert.Equal(4100, readings.ProcessorFrequencyMHz());
        // The file gives whole percent and the reading is a fraction: 15 becomes 0.15. The
        // temperature below is passed on unchanged.
        Assert.Equal(0.15f, readings.BatteryLevel(), 3);
        Assert.Equal(412, readings.BatteryTemperatureTenths());
    }

    [Fact]
    public void Without_frequency_tables_the_highest_reported_clock_counts()
    {
        Write("proc/cpuinfo", "processor\t: 0\ncpu MHz\t\t: 2445.414\nprocessor\t: 1\ncpu MHz\t\t: 2800.600\n");

        // The higher of the two clocks, 2800.600, is rounded to the nearest whole number; cutting
        // it off would give 2800.
        Assert.Equal(2801, Readings().ProcessorFrequencyMHz());
    }

    [Fact]
    public void Missing_or_broken_files_read_as_unknown()
    {
        Write("proc/meminfo", "nothing useful\n");
        // This battery has a temperature but no capacity file. The missing capacity reads as -1,
        // while a temperature that is present but no number throws a FormatException.
        Write("sys/class/power_supply/BAT1/temp", "warm\n");

        var readings = Readings();

        Assert.Equal(0, readings.SystemMemoryMB());
        Assert.Equal(0, readings.ProcessorFrequencyMHz());
        Assert.Equal(-1f, readings.BatteryLevel());
        Assert.Throws<FormatException>(() => readings.BatteryTemperatureTenths());
    }

    /// <summary>
    /// The last two arguments replace the system's proc and sys folders, so the machine running the
    /// test has no influence on the result.
    /// </summary>
    private DesktopDeviceReadings Readings() =>
        new(new DesktopDeviceSettings(), _root, () => 0f, Path.Combine(_root, "proc"), Path.Combine(_root, "sys"));

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
