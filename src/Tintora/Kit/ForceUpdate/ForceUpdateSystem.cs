using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Ads;
using QVKit.Frame;
using QVKit.Publisher;
using QVKit.RemoteConfig;

namespace QVKit.ForceUpdate;

/// <summary>
/// Stops an outdated build: the application's version against a minimum from the asset, replaced by the remote topic
/// "Build_Version". Versions compare part by part as numbers, a missing part counting as 0 (so 1.2 against 1.2.1 is
/// not updated) and a non-numeric part as 0 with a warning.
/// </summary>
public sealed class ForceUpdateSystem : IPreInitializor, IRemoteConfigSubscriber
{
    public const string Topic = "Build_Version";
    public const string UpdateView = "ForceUpdateView";

    [Serialized]
    private ForceUpdateConfig _forceUpdateConfig = new();

    private ForceUpdateRemoteData _remoteData = new();
    private ForceUpdateView? _forceUpdateView;

    public ForceUpdateConfig Config => _forceUpdateConfig;

    /// <summary>The blocking view on screen, once shown.</summary>
    public ForceUpdateView? View => _forceUpdateView;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public void PreInitialize()
    {
        var remoteConfig = Configs.SystemConfigs.RemoteConfigSystem;
        remoteConfig.Subscribe(this);
        _remoteData = new ForceUpdateRemoteData(_forceUpdateConfig.MinBuildVersionAndroid);
        remoteConfig.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(_remoteData) });
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        var data = payload.ToObject<ForceUpdateRemoteData>() ?? new ForceUpdateRemoteData();
        _remoteData = data;
        _forceUpdateConfig.MinBuildVersionAndroid = data.Version;
        if (!IsUpdated(data.Version))
        {
            SpawnView();
        }
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Force Update System: {0}", payload.ToString(Formatting.None)));
    }

    /// <summary>True when the build may run; otherwise the blocking view is shown and the game frame stops.</summary>
    public bool CheckForForceUpdate()
    {
        var updated = IsUpdated(_forceUpdateConfig.MinBuildVersionAndroid);
        if (!updated)
        {
            SpawnView();
        }
        return updated;
    }

    public void CheckForForceUpdate(string version)
    {
        if (!IsUpdated(version))
        {
            SpawnView();
        }
    }

    /// <summary>Whether the application's version is at or above <paramref name="minimumVersion"/>.</summary>
    public static bool IsUpdated(string minimumVersion) => IsUpdated(BuildInfo.Version, minimumVersion);

    public static bool IsUpdated(string appVersion, string minimumVersion) => DottedVersion.Compare(appVersion, minimumVersion) >= 0;

    /// <summary>The blocking update screen has been put up.</summary>
    public bool IsBlocking => _forceUpdateView is { IsDestroyed: false };

    public void SpawnView()
    {
        if (_forceUpdateView is null || _forceUpdateView.IsDestroyed)
        {
            _forceUpdateView = ForceUpdateView.Create(_forceUpdateConfig);
        }
        _forceUpdateView.Show();
    }
}
