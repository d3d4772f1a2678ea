using Engine;
using Engine.Logging;
using Platform.Ads;
using Platform.Attribution;
using Platform.GameStatistics;
using Platform.Social;
using QVKit.Analytics;
using QVKit.DB;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Publisher;

namespace QVKit.Sdks;

/// <summary>
/// Starts the outside services in order when enabled: attribution, cloud platform, the test-ads toggle, the
/// ad-mediation SDK's initialised callback, the "nakama.deviceId" callback parameter and the game statistics.
/// One per process: it survives scene changes and a second copy removes itself.
/// </summary>
public sealed class SdkInitializer : Component
{
    public const string DeviceIdKey = "nakama.deviceId";
    public const string AttributionTokensPath = "Assets/Publisher/AnalyticsAttributionTokens";
    public const string TestAdsVariablePath = "Assets/DB/SecondaryNetworkTestAdsEnabled";

    private static readonly RuntimeLocal<SdkInitializer?> _initializerInstance = new();
    private Func<bool>? _toggleTestAds;
    private bool _isDuplicate;

    public DBBool? SecondaryNetworkTestAdsEnabled { get; private set; }

    public static SdkInitializer? Instance => _initializerInstance.Value;

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad(SceneObject);
        if (_initializerInstance.Value is not null && !_initializerInstance.Value.IsDestroyed)
        {
            _isDuplicate = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        _initializerInstance.Value = this;
        SecondaryNetworkTestAdsEnabled = Runtime.Current.Resources.Load<DBBool>(TestAdsVariablePath);
    }

    protected override void OnEnable()
    {
        if (_isDuplicate)
        {
            return;
        }
        var tokens = Runtime.Current.Resources.Load<AnalyticsAttributionTokens>(AttributionTokensPath) ?? new AnalyticsAttributionTokens();
        AttributionInit.InitializeAttribution(tokens);
        CloudSdkInit.InitializeCloud();
        _toggleTestAds = ToggleSecondaryNetworkTestAds;
        EventManager.OnToggleTestAds.AddObserver(_toggleTestAds);
        AdsPlatform.Mediation.Initialized += OnAdSdkInitialized;
        AttributionPlatform.Current.AddGlobalCallbackParameter(DeviceIdKey, GetDeviceId());
        GameStatisticsPlatform.Current.Initialize();
        AdsPlatform.Mediation.Initialize();
    }

    protected override void OnDisable()
    {
        if (_toggleTestAds is not null)
        {
            EventManager.OnToggleTestAds.RemoveObserver(_toggleTestAds);
            _toggleTestAds = null;
        }
        AdsPlatform.Mediation.Initialized -= OnAdSdkInitialized;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_initializerInstance.Value, this))
        {
            _initializerInstance.Value = null;
        }
    }

    /// <summary>
    /// The persistent device id under "nakama.deviceId": kept once made; an empty or "n/a" id (a device without a
    /// usable identifier) becomes a random GUID. Written back on every call.
    /// </summary>
    public static string GetDeviceId()
    {
        var prefs = Runtime.Current.Preferences;
        var id = prefs.GetString(DeviceIdKey);
        if (string.IsNullOrEmpty(id))
        {
            id = DeviceUniqueIdentifier;
        }
        if (id == "n/a")
        {
            id = Guid.NewGuid().ToString("D");
        }
        prefs.SetString(DeviceIdKey, id);
        return id;
    }

    /// <summary>The desktop reports no hardware identifier, as a phone without one reports "n/a".</summary>
    private static readonly RuntimeLocal<string> _deviceUniqueIdentifier = new(() => "n/a");

    public static string DeviceUniqueIdentifier { get => _deviceUniqueIdentifier.Value; set => _deviceUniqueIdentifier.Value = value; }

    public bool ToggleSecondaryNetworkTestAds()
    {
        var variable = SecondaryNetworkTestAdsEnabled;
        if (variable is null)
        {
            return false;
        }
        variable.SetValue(!variable.Value);
        return variable.Value;
    }

    /// <summary>Starts the second ad network; its test mode follows the persisted switch.</summary>
    public void InitializeSecondaryNetwork()
    {
        var network = AdsPlatform.Secondary;
        network.Start(Configs.AppConfigs.AppUnitIDSecondary);
        if (SecondaryNetworkTestAdsEnabled?.Value == true)
        {
            network.SetTestMode(true);
        }
    }

    private void OnAdSdkInitialized()
    {
        Log.Info("[SdkInitializer] Ad mediation SDK initialised.");
        var social = SocialPlatform.Current;
        social.Initialize(() =>
        {
            social.ActivateApp();
            _ = AdsPlatform.Mediation.GetConfigurationAsync();
        });
        TorvelCore.AttributionInitialized();
        AttributionPlatform.Current.EndStartDelay();
    }

    public static void Reset()
    {
        // A runtime torn down without disabling its objects must not leave the toggle observing the process-wide bus.
        if (_initializerInstance.Value is { _toggleTestAds: { } toggle } instance)
        {
            EventManager.OnToggleTestAds.RemoveObserver(toggle);
            instance._toggleTestAds = null;
        }
        _initializerInstance.Value = null;
    }
}
