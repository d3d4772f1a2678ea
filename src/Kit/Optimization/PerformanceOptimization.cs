using System.Collections;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Routines;
using Platform.Device;
using QVKit.Frame;
using QVKit.Subscriptions;

namespace QVKit.Optimization;

/// <summary>
/// Sorts the machine into a performance tier at start and keeps adjusting it from the measured frame rate and the
/// device's condition (battery, free storage, processor clock, battery temperature). The tier never rises above what
/// the hardware check at start allowed, and a rise asked by one observer needs the other's agreement. Lives on a
/// boot-scene object kept across scene changes; both routines run for the life of the process. Main thread only.
/// </summary>
public sealed class PerformanceOptimization : Component
{
    public const string LogPrefix = "PerformanceOptimization ----- ";
    public const float MonitoringWaitSeconds = 10f;
    public const float FpsWindowSeconds = 5f;

    // Made once and reused by every turn of the routines.
    private readonly WaitForSeconds _fpsMonitoringWait = new(MonitoringWaitSeconds);
    private readonly WaitForSeconds _healthMonitoringWait = new(MonitoringWaitSeconds);

    private DevicePerformaceType _currentPerformance;
    private DevicePerformaceType _deviceMaxPerformance;
    private int _frameCount;
    private float _deltaTime;
    private int _averageFps;
    private float _batteryTemperature;
    private float _batteryLevel = -1f;
    private long _availableDiskSpace;
    private int _apiLevel;
    private float _screenDensity;
    private int _cpuFrequency;
    private PlatformType _platformType = PlatformType.ANDROID;

    private static readonly RuntimeLocal<StateSubscription<IOptimizer>> _stateSubscription = new(() => new());
    private static readonly RuntimeLocal<bool> _isPostProcessingEnabled = new();

    /// <summary>The optimiser listeners, told the settings of every applied tier. One set for each runtime.</summary>
    public static StateSubscription<IOptimizer> StateSubscription => _stateSubscription.Value;

    /// <summary>Whether the applied tier allows post-processing; published only, our renderer has no post effect.</summary>
    public static bool IsPostProcessingEnabled
    {
        get => _isPostProcessingEnabled.Value;
        private set => _isPostProcessingEnabled.Value = value;
    }

    /// <summary>The render settings of the applied tier, published on every change.</summary>
    public static RenderPipelineSettings? AppliedRenderPipeline { get; private set; }

    /// <summary>The device readings; the installed platform's when none is set before the start.</summary>
    public IDeviceReadings? Readings { get; set; }

    /// <summary>The tier table; the configuration's when none is set before the start.</summary>
    public OptimizationConfig? Config { get; set; }

    /// <summary>The render settings of the applied tier.</summary>
    public RenderPipelineSettings? CurrentSettings { get; private set; }

    public DevicePerformaceType CurrentPerformance => _currentPerformance;

    public DevicePerformaceType DeviceMaxPerformance => _deviceMaxPerformance;

    /// <summary>The last measured average frame rate; 0 until the first measurement ends.</summary>
    public int AverageFps => _averageFps;

    public float BatteryLevel => _batteryLevel;

    public float BatteryTemperature => _batteryTemperature;

    public long AvailableDiskSpace => _availableDiskSpace;

    public int ApiLevel => _apiLevel;

    public float ScreenDensity => _screenDensity;

    public PlatformType Platform => _platformType;

    protected override void Awake()
    {
        // A desktop screen does not sleep while a window is drawn, so there is nothing to keep awake.
        Engine.SceneObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        Readings ??= DevicePlatform.Current;
        Config ??= Configs.OptimizationConfigs;
        _apiLevel = Read(Readings.ApiLevel, "Error getting API level: ");
        _screenDensity = Readings.ScreenDpi();
        _platformType = PlatformType.ANDROID;
        SetInitialPerformanceLevel();
        StartRoutine(DeviceConditionRoutine());
        StartRoutine(FrameRateRoutine());
    }

    /// <summary>The hardware check: sets the ceiling and the tier in force, logs them and applies the tier.</summary>
    public void SetInitialPerformanceLevel()
    {
        var readings = Readings!;
        _cpuFrequency = readings.ProcessorFrequencyMHz();
        _availableDiskSpace = Read(readings.AvailableStorageBytes, "Error getting available disk space: ");
        var tier = PerformanceTiers.Initial(readings.ProcessorCount(), readings.SystemMemoryMB(), readings.GraphicsMemoryMB(),
            readings.GraphicsShaderLevel(), _cpuFrequency, _apiLevel);
        _deviceMaxPerformance = tier;
        _currentPerformance = tier;
        Log.Info(LogPrefix + FormattableString.Invariant(
            $"[Android] Initial Performance Set: {tier}, API Level: {_apiLevel}, Screen Density: {_screenDensity}, CPU Frequency: {_cpuFrequency} MHz"));
        SetPerformanceType(tier, PerformanceObserver.Initial);
    }

    /// <summary>
    /// The one way the tier changes after the start: capped by the ceiling; a lowering applies at once, a rise only
    /// when the other observer's suggestion allows it.
    /// </summary>
    public void SetPerformanceType(DevicePerformaceType requested, PerformanceObserver observer)
    {
        var tier = PerformanceTiers.Lower(requested, _deviceMaxPerformance);
        if (observer != PerformanceObserver.Initial)
        {
            if (tier == _currentPerformance)
            {
                return;
            }
            if (tier > _currentPerformance)
            {
                var agreed = observer == PerformanceObserver.DeviceCondition
                    ? PerformanceTiers.ForFrameRate(_averageFps, _currentPerformance)
                    : GetPreformanceBasedOnDevice();
                if (agreed < tier)
                {
                    return;
                }
            }
        }
        _currentPerformance = tier;
        ApplyPerformanceSettings(tier);
    }

    /// <summary>Applies a tier's settings from the table and tells the optimiser listeners.</summary>
    public void ApplyPerformanceSettings(DevicePerformaceType tier)
    {
        var settings = (Config ?? Configs.OptimizationConfigs).GetSettings(_platformType, tier);
        CurrentSettings = settings.UrpAsset;
        AppliedRenderPipeline = settings.UrpAsset;
        IsPostProcessingEnabled = settings.AllowPostProcessing;
        // Our window never turns vertical sync on, so the target rate alone paces it.
        Runtime.Current.Application.TargetFrameRate = settings.TargetFps;
        StartRoutine(InstallAtEndOfFrame(settings.UrpAsset));
        StateSubscription.RefreshSubscribers();
        foreach (var optimizer in StateSubscription.Subscribers)
        {
            optimizer.Optimize(settings);
        }
        Log.Info(LogPrefix + "DEVICE TYPE : " + tier);
    }

    /// <summary>The tier the device's condition allows now, reading the battery, storage, clock and temperature afresh.</summary>
    public DevicePerformaceType GetPreformanceBasedOnDevice()
    {
        var readings = Readings!;
        _batteryLevel = readings.BatteryLevel();
        _availableDiskSpace = Read(readings.AvailableStorageBytes, "Error getting available disk space: ");
        _cpuFrequency = readings.ProcessorFrequencyMHz();
        _batteryTemperature = Read(readings.BatteryTemperatureTenths, "Error getting battery temperature: ") / 10f;
        var tier = DevicePerformaceType.High;
        if (_batteryLevel >= 0f && _batteryLevel < 0.2f)
        {
            tier = DevicePerformaceType.Low;
            Log.Info(LogPrefix + "Battery is low, reducing performance.");
        }
        if (_availableDiskSpace <= int.MaxValue)
        {
            tier = DevicePerformaceType.VeryLow;
            Log.Info(LogPrefix + "Low disk space, reducing performance.");
        }
        if (_cpuFrequency < 1500)
        {
            tier = DevicePerformaceType.VeryLow;
            Log.Info(LogPrefix + "CPU is throttling, reducing performance.");
        }
        if (_batteryTemperature > 40f)
        {
            tier = DevicePerformaceType.VeryLow;
            Log.Info(LogPrefix + "Device is overheating, reducing performance.");
        }
        return tier;
    }

    private IEnumerator DeviceConditionRoutine()
    {
        while (true)
        {
            SetPerformanceType(GetPreformanceBasedOnDevice(), PerformanceObserver.DeviceCondition);
            yield return _healthMonitoringWait;
        }
    }

    private IEnumerator FrameRateRoutine()
    {
        while (true)
        {
            yield return _fpsMonitoringWait;
            _frameCount = 0;
            _deltaTime = 0f;
            var elapsed = 0f;
            while (elapsed < FpsWindowSeconds)
            {
                var dt = Runtime.Current.Clock.UnscaledDeltaTime;
                _frameCount++;
                _deltaTime += dt;
                elapsed += dt;
                yield return null;
            }
            _averageFps = _deltaTime > 0f ? (int)Math.Round(_frameCount / _deltaTime, MidpointRounding.ToEven) : 0;
            Log.Info(LogPrefix + $"FPS: {_averageFps}, Adjusted Performance: {_currentPerformance}");
            SetPerformanceType(PerformanceTiers.ForFrameRate(_averageFps, _currentPerformance), PerformanceObserver.FPSMonitor);
        }
    }

    private static IEnumerator InstallAtEndOfFrame(RenderPipelineSettings? settings)
    {
        yield return WaitForEndOfFrame.Instance;
        RenderPipeline.Of(Runtime.Current).Active = settings ?? RenderPipelineSettings.Default;
    }

    private static T Read<T>(Func<T> reading, string warning) where T : struct
    {
        try
        {
            return reading();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning(LogPrefix + warning + e.Message);
            return default;
        }
    }
}
