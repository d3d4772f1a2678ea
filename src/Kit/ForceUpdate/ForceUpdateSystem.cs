using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Engine;
using Platform.Ads;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Publisher;
using QVKit.RemoteConfig;
using QVKit.UIView;

namespace QVKit.ForceUpdate;

/// <summary>
/// Stops an outdated build: the application's version against a minimum from the asset, replaced by the remote topic
/// "Build_Version". Versions compare part by part as numbers, a missing part counting as 0 (so 1.2 against 1.2.1 is
/// not updated) and a non-numeric part as 0 with a warning. An outdated build gets the blocking update popup through
/// the view system.
/// </summary>
public sealed class ForceUpdateSystem : IPreInitializor, IRemoteConfigSubscriber
{
    public const string Topic = "Build_Version";

    /// <summary>The popup's view; its template is registered with the kit's views.</summary>
    [Serialized]
    private Views _forceUpdateTemplate = Views.ForceUpdateGame;

    [Serialized]
    private ForceUpdateConfig _forceUpdateConfig = new();

    private ForceUpdateRemoteData _remoteData = new();
    private ForceUpdateView? _forceUpdateView;

    public ForceUpdateConfig Config => _forceUpdateConfig;

    /// <summary>The record the deliveries fill in.</summary>
    internal ForceUpdateRemoteData RemoteData => _remoteData;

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

    /// <summary>The delivered record fills in the stored one: a payload without "Version" keeps the minimum in force.</summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        PayloadReader.Populate(_remoteData, payload, "[ForceUpdateSystem] " + Topic);
        _forceUpdateConfig.MinBuildVersionAndroid = _remoteData.Version;
        if (!IsUpdated(_remoteData.Version))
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
    public bool IsBlocking => _forceUpdateView is { IsDestroyed: false, IsShown: true };

    /// <summary>
    /// Shows the popup. Before the view system runs (a delivery while loading) its template is not registered yet and
    /// nothing shows; the start-up check shows it then.
    /// </summary>
    public void SpawnView()
    {
        if (!Runtime.Current.Resources.Templates.Contains(_forceUpdateTemplate.ToString()))
        {
            return;
        }
        var ui = Configs.SystemConfigs.UISystem;
        if (_forceUpdateView is null || _forceUpdateView.IsDestroyed)
        {
            _forceUpdateView = (ForceUpdateView)ui.GetView(_forceUpdateTemplate);
            _forceUpdateView.ForceUpdateConfig = _forceUpdateConfig;
        }
        ui.ShowView(new UIViewDataModel(_forceUpdateTemplate, null));
    }
}
