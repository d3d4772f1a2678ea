/*
 * Checks how PerformanceOptimization chooses a quality tier from hardware, battery, device
 * condition and frame rate, and how it applies that tier. The tests script the readings in
 * _device, create the component through Start and advance frames on _host. Requests go through
 * SetPerformanceType, where the observer passed along decides which conditions a rise must meet.
 * The applied settings reach _optimizer through a subscription shared by the whole class, so it is
 * taken before the component starts and released afterwards. Two theories test the
 * PerformanceTiers rules alone, with no running component.
 */
using Engine;
using Engine.Assets;
using Engine.Effects;
using Engine.Rendering;
using Platform.Device;
using QVKit.Frame;
using QVKit.Optimization;
using Testing;
using Tintora.Board.Blocks;

namespace Tintora.Tests.Kit.Optimization;

[Trait("Category", "Game")]
public sealed class PerformanceOptimizationTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ScriptedDeviceReadings _device = new() { Battery = 0.9f };
    private readonly RecordingOptimizer _optimizer = new();

    /// <summary>
    /// Subscribing in the constructor comes before any Start call, so the tier applied at the start
    /// is recorded too.
    /// </summary>
    public PerformanceOptimizationTests() => PerformanceOptimization.StateSubscription.Subscribe(_optimizer);

    public void Dispose()
    {
        // The subscription is reached through the type and not an instance, so without this the
        // recorder would go on hearing tiers from later tests.
        PerformanceOptimization.StateSubscription.UnSubscribe(_optimizer);
        _host.Dispose();
    }

    /// <summary>
    /// The other readings stay fixed, so cores and API level alone decide: API 34 instead of 35
    /// costs one tier, and 5 cores instead of 8 lead to Low.
    /// </summary>
    [Theory]
    [InlineData(8, 35, DevicePerformaceType.High)]
    [InlineData(8, 34, DevicePerformaceType.Medium)]
    [InlineData(5, 35, DevicePerformaceType.Low)]
    public void The_hardware_check_sorts_the_machine_into_its_tier(int cores, int api, DevicePerformaceType expected) =>
        Assert.Equal(expected, PerformanceTiers.Initial(cores, 12000, 12000, 50, 3000, api));

    /// <summary>
    /// The same rate means different things in different tiers: 53 measured in High suggests
    /// Medium, but measured in Medium it suggests High. Likewise 27 sends Medium down to Low, yet
    /// lets Low rise. This is only a suggestion; SetPerformanceType still applies the device's
    /// ceiling.
    /// </summary>
    [Theory]
    [InlineData(54, DevicePerformaceType.High, DevicePerformaceType.High)]
    [InlineData(53, DevicePerformaceType.High, DevicePerformaceType.Medium)]
    [InlineData(53, DevicePerformaceType.Medium, DevicePerformaceType.High)]
    [InlineData(27, DevicePerformaceType.Medium, DevicePerformaceType.Low)]
    [InlineData(27, DevicePerformaceType.Low, DevicePerformaceType.High)]
    [InlineData(19, DevicePerformaceType.Low, DevicePerformaceType.VeryLow)]
    [InlineData(19, DevicePerformaceType.VeryLow, DevicePerformaceType.High)]
    public void A_frame_rate_suggests_a_tier_from_the_tier_it_was_measured_in(int fps, DevicePerformaceType current, DevicePerformaceType expected) =>
        Assert.Equal(expected, PerformanceTiers.ForFrameRate(fps, current));

    [Fact]
    public void The_start_logs_the_initial_tier_and_applies_it()
    {
        // The capture opens before Start because the expected lines are written while the
        // component starts.
        using var log = new LogCapture();
        var tiers = Start();

        Assert.Equal(DevicePerformaceType.High, tiers.CurrentPerformance);
        Assert.Equal(DevicePerformaceType.High, tiers.DeviceMaxPerformance);
        Assert.Contains(log.Lines, l => l.Message ==
            "PerformanceOptimization ----- [Android] Initial Performance Set: High, API Level: 35, Screen Density: 96, CPU Frequency: 3000 MHz");
        Assert.Contains(log.Lines, l => l.Message == "PerformanceOptimization ----- DEVICE TYPE : High");
        // Exactly one entry shows that the starting tier is applied once.
        Assert.Equal([DevicePerformaceType.High], _optimizer.Tiers);
    }

    [Fact]
    public void A_ceiling_of_medium_caps_every_rise()
    {
        // API level 34 makes the hardware check answer Medium, and that first result also becomes
        // the ceiling.
        _device.Api = 34;
        var tiers = Start();
        Assert.Equal(DevicePerformaceType.Medium, tiers.DeviceMaxPerformance);

        tiers.SetPerformanceType(DevicePerformaceType.Low, PerformanceObserver.FPSMonitor);
        // A request above the ceiling is not refused but cut to it: asking for High from Low gives
        // Medium.
        tiers.SetPerformanceType(DevicePerformaceType.High, PerformanceObserver.FPSMonitor);
        Assert.Equal(DevicePerformaceType.Medium, tiers.CurrentPerformance);

        // Asking again from the ceiling itself must not slip past it.
        tiers.SetPerformanceType(DevicePerformaceType.High, PerformanceObserver.FPSMonitor);
        Assert.Equal(DevicePerformaceType.Medium, tiers.CurrentPerformance);
        Assert.DoesNotContain(DevicePerformaceType.High, _optimizer.Tiers);
    }

    [Fact]
    public void A_rise_asked_by_the_frame_rate_is_refused_while_the_battery_is_low()
    {
        var tiers = Start();
        tiers.SetPerformanceType(DevicePerformaceType.Medium, PerformanceObserver.FPSMonitor);
        // The tier was lowered first so that there is room to rise; at 15 percent charge the
        // request is dropped, and at 50 percent the same request succeeds.
        _device.Battery = 0.15f;

        tiers.SetPerformanceType(DevicePerformaceType.High, PerformanceObserver.FPSMonitor);
        Assert.Equal(DevicePerformaceType.Medium, tiers.CurrentPerformance);

        _device.Battery = 0.5f;
        tiers.SetPerformanceType(DevicePerformaceType.High, PerformanceObserver.FPSMonitor);
        Assert.Equal(DevicePerformaceType.High, tiers.CurrentPerformance);
    }

    [Fact]
    public void A_rise_asked_by_the_device_condition_waits_for_a_frame_rate_measurement()
    {
        var tiers = Start();
        tiers.SetPerformanceType(DevicePerformaceType.Low, PerformanceObserver.DeviceCondition);

        // No frame rate has been measured yet, so AverageFps is 0 and this observer may not raise
        // the tier. The same rise asked by FPSMonitor is not held back by that zero.
        tiers.SetPerformanceType(DevicePerformaceType.High, PerformanceObserver.DeviceCondition);

        Assert.Equal(0, tiers.AverageFps);
        Assert.Equal(DevicePerformaceType.Low, tiers.CurrentPerformance);
    }

    [Theory]
    [InlineData(PerformanceObserver.DeviceCondition)]
    [InlineData(PerformanceObserver.FPSMonitor)]
    public void A_lowering_from_either_observer_applies_at_once(PerformanceObserver observer)
    {
        var tiers = Start();
        // Drops the entry left by the start, so the list holds just the lowering under test.
        _optimizer.Tiers.Clear();

        tiers.SetPerformanceType(DevicePerformaceType.Low, observer);

        Assert.Equal(DevicePerformaceType.Low, tiers.CurrentPerformance);
        // No frame is stepped in between, so subscribers must be told during the call itself.
        Assert.Equal([DevicePerformaceType.Low], _optimizer.Tiers);
    }

    [Fact]
    public void A_table_without_a_row_for_the_tier_applies_its_first_row()
    {
        var high = Row(DevicePerformaceType.High, "High");
        // High stands first and Medium has no row. The fallback goes by position in the table, not
        // by the nearest tier.
        var config = OptimizationConfig.With(high, Row(DevicePerformaceType.Low, "Low"));
        var tiers = Start(config);

        tiers.SetPerformanceType(DevicePerformaceType.Medium, PerformanceObserver.FPSMonitor);
        _host.Step();

        Assert.Same(high.PerformanceSettingsData, config.PerformanceSettings);
        Assert.Same(high.PerformanceSettingsData!.UrpAsset, tiers.CurrentSettings);
        Assert.Equal("High", RenderPipeline.Of(_host.Runtime).Active.Name);
    }

    [Fact]
    public void An_unknown_battery_level_does_not_lower_the_tier()
    {
        // A level of -1 stands for unknown. Compared as a plain number it would lie below the low
        // limit and drop the tier to Low.
        _device.Battery = -1f;
        var tiers = Start();

        _host.RunFrames(11 * 60);

        Assert.Equal(DevicePerformaceType.High, tiers.GetPreformanceBasedOnDevice());
        Assert.Equal(DevicePerformaceType.High, tiers.CurrentPerformance);
    }

    /// <summary>
    /// One reading is spoiled per case while the rest stay good. A low battery lowers the tier to
    /// Low; the other three conditions go straight to VeryLow.
    /// </summary>
    [Theory]
    [InlineData("battery", DevicePerformaceType.Low, "Battery is low, reducing performance.")]
    [InlineData("disk", DevicePerformaceType.VeryLow, "Low disk space, reducing performance.")]
    [InlineData("clock", DevicePerformaceType.VeryLow, "CPU is throttling, reducing performance.")]
    [InlineData("heat", DevicePerformaceType.VeryLow, "Device is overheating, reducing performance.")]
    public void A_poor_device_condition_lowers_the_tier_at_the_start(string condition, DevicePerformaceType expected, string message)
    {
        switch (condition)
        {
            case "battery": _device.Battery = 0.1f; break;
            // int.MaxValue bytes is just under 2 GiB, which already counts as low space.
            case "disk": _device.StorageBytes = int.MaxValue; break;
            // The start reports 3000 MHz when this reading is left alone, so 1400 is less than
            // half of that.
            case "clock": _device.FrequencyMHz = 1400; break;
            // The reading is in tenths, so 405 means 40.5 degrees.
            default: _device.TemperatureTenths = 405; break;
        }
        using var log = new LogCapture();
        var tiers = Start();
        Assert.Equal(expected, tiers.CurrentPerformance);
        Assert.Contains(log.Lines, l => l.Message == "PerformanceOptimization ----- " + message);
    }

    [Fact]
    public void Readings_that_fail_count_as_zero_with_a_warning()
    {
        _device.ApiFailure = new InvalidOperationException("no bridge");
        _device.TemperatureFailure = new FormatException("bad temp");
        using var log = new LogCapture();

        var tiers = Start();

        // A failed API reading becomes 0 instead of stopping the start, and the hardware check
        // then places the device, and with it the ceiling, at Low.
        Assert.Equal(0, tiers.ApiLevel);
        Assert.Equal(DevicePerformaceType.Low, tiers.DeviceMaxPerformance);
        Assert.Equal(0f, tiers.BatteryTemperature);
        Assert.Contains("PerformanceOptimization ----- Error getting API level: no bridge", log.Warnings);
        Assert.Contains("PerformanceOptimization ----- Error getting battery temperature: bad temp", log.Warnings);
    }

    [Fact]
    public void On_a_steady_sixtieth_of_a_second_the_first_measurement_reads_sixty()
    {
        _host.FrameSeconds = 1.0 / 60.0;
        using var log = new LogCapture();
        var tiers = Start();

        // These 890 frames last about 14.8 seconds, so no result exists yet; 20 more pass the 15
        // second mark. The margin of ten frames on either side leaves room for the frame already
        // stepped in Start.
        _host.RunFrames(15 * 60 - 10);
        Assert.Equal(0, tiers.AverageFps);
        _host.RunFrames(20);

        Assert.Equal(60, tiers.AverageFps);
        Assert.Contains(log.Lines, l => l.Message == "PerformanceOptimization ----- FPS: 60, Adjusted Performance: High");
        Assert.Equal(DevicePerformaceType.High, tiers.CurrentPerformance);
    }

    [Fact]
    public void A_low_frame_rate_steps_the_tier_down_after_its_measurement()
    {
        _host.FrameSeconds = 1.0 / 40.0;
        var tiers = Start();

        // 640 frames at 40 per second last 16 seconds, enough for the first measurement. A rate of
        // 40 is below what High requires, so the tier falls by one step.
        _host.RunFrames(16 * 40);

        Assert.Equal(40, tiers.AverageFps);
        Assert.Equal(DevicePerformaceType.Medium, tiers.CurrentPerformance);
    }

    [Fact]
    public void The_shipped_tiers_keep_sixty_frames_and_switch_shadows_and_particles_at_the_end_of_the_frame()
    {
        var config = new ResourceStore(KitHost.ShippedContent).LoadOrThrow<OptimizationConfig>("Assets/OptimizationConfigs");
        // Unknown is left out because it is no tier that the table has to serve.
        Assert.All(Enum.GetValues<DevicePerformaceType>().Where(t => t != DevicePerformaceType.Unknown),
            t => Assert.Equal(60, config.GetSettings(PlatformType.ANDROID, t).TargetFps));
        var shadow = new SceneObject("Shadow");
        // BlockShadow sits on the same object as the renderer, which is how the renderer is
        // recognised as a shadow.
        shadow.AddComponent<BlockShadow>();
        var shade = shadow.AddComponent<MeshRenderer>();
        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        // Looping with a steady rate keeps the system emitting, so a count of zero can only come
        // from the tier.
        sparks.Settings.Looping = true;
        sparks.Settings.RateOverTime = 100f;
        var tiers = Start(config);
        _host.Step();
        Assert.True(shade.Enabled);

        tiers.SetPerformanceType(DevicePerformaceType.VeryLow, PerformanceObserver.FPSMonitor);
        // The call changes the post-processing flag at once, but the renderer stays enabled until
        // the frame has been stepped.
        Assert.True(shade.Enabled);
        Assert.False(PerformanceOptimization.IsPostProcessingEnabled);
        _host.Step();
        // Playing starts only after the switch to VeryLow, so no earlier particles can linger in
        // the count.
        sparks.Play();
        _host.RunFrames(10);

        Assert.False(shade.Enabled);
        Assert.Equal(0, sparks.ParticleCount);
        Assert.Equal(60, _host.Runtime.Application.TargetFrameRate);

        tiers.SetPerformanceType(DevicePerformaceType.High, PerformanceObserver.FPSMonitor);
        // Play is not called again: the particles must return by themselves once the tier allows
        // them.
        _host.RunFrames(10);
        Assert.True(shade.Enabled);
        Assert.True(PerformanceOptimization.IsPostProcessingEnabled);
        Assert.True(sparks.ParticleCount > 0);
    }

    /// <summary>
    /// Creates the component with the scripted readings and steps one frame, so the starting tier
    /// is settled on return. A test must therefore change _device before calling this if the start
    /// is to see it. Without a config it uses a table with one row per tier, High first.
    /// </summary>
    private PerformanceOptimization Start(OptimizationConfig? config = null)
    {
        var tiers = new SceneObject("Tiers").AddComponent<PerformanceOptimization>();
        tiers.Readings = _device;
        tiers.Config = config ?? OptimizationConfig.With(
            Row(DevicePerformaceType.High, "High"), Row(DevicePerformaceType.Medium, "Medium"),
            Row(DevicePerformaceType.Low, "Low"), Row(DevicePerformaceType.VeryLow, "VeryLow"));
        _host.Step();
        return tiers;
    }

    /// <summary>
    /// The name has to be spelled like a DevicePerformaceType member, because RecordingOptimizer
    /// turns it back into a tier.
    /// </summary>
    private static OptimizationConfigsData Row(DevicePerformaceType tier, string name) => new()
    {
        PerformaceType = tier,
        PerformanceSettingsData = new PerformanceSettingsData { UrpAsset = new RenderPipelineSettings { Name = name } },
    };

    /// <summary>
    /// Records the tier whose settings were applied, not the one asked for: if a row is missing,
    /// the fallback row's tier appears here.
    /// </summary>
    private sealed class RecordingOptimizer : IOptimizer
    {
        public List<DevicePerformaceType> Tiers { get; } = [];

        /// <summary>
        /// The tier is read from the pipeline asset's name. Settings without an asset or name count
        /// as Unknown, and a name that is no tier makes Enum.Parse throw, which also applies to the
        /// shipped table.
        /// </summary>
        public void Optimize(PerformanceSettingsData settings) =>
            Tiers.Add(Enum.Parse<DevicePerformaceType>(settings.UrpAsset?.Name ?? nameof(DevicePerformaceType.Unknown)));
    }
}
