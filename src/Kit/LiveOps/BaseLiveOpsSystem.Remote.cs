using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.RemoteConfig;

namespace QVKit.LiveOps;

public abstract partial class BaseLiveOpsSystem : IRemoteConfigSubscriber
{
    private BaseLiveOpsRemoteData? _remoteData;
    private bool _allowsRuntimeOverride;
    private bool _subscribed;

    /// <summary>"{kind}_System".</summary>
    public string Topic => $"{_LiveOpsType}_System";

    public virtual IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public virtual bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    /// <summary>The remote record in use (the defaults until a delivery).</summary>
    protected BaseLiveOpsRemoteData RemoteData => _remoteData ??= new BaseLiveOpsRemoteData();

    /// <summary>Start-up pass (and again after a cloud restore): the topic subscription, once.</summary>
    public virtual void PreInitialize()
    {
        if (!_subscribed)
        {
            Registry.RemoteConfigSystem.Subscribe(this);
            _subscribed = true;
        }
    }

    /// <summary>The topic's default payload: the remote record from the settings, as JSON text.</summary>
    public virtual Dictionary<string, object> GetDefaultValuesLiveOps()
    {
        InitializeDefaultValues();
        return new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(RemoteData, RemoteData.GetType(), null) };
    }

    /// <summary>Makes the default remote record from the settings; events with their own record replace it.</summary>
    public virtual void InitializeDefaultValues() => SetRemoteData(new BaseLiveOpsRemoteData
    {
        UnlockingLevel = LiveOpsConfigs.UnlockingLevel,
        IsEnabled = LiveOpsConfigs.IsEnabled,
    });

    /// <summary>Events that derive their own remote record set it here.</summary>
    protected void SetRemoteData(BaseLiveOpsRemoteData data) => _remoteData = data ?? throw new ArgumentNullException(nameof(data));

    public void OnConfigUpdate(string topic, JToken payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        OnConfigUpdate(payload);
        Log.Info($"[LiveOps] {_LiveOpsType}_System {payload.ToString(Formatting.None)}");
        RefreshButton();
    }

    /// <summary>Fills the record (absent members keep their values) and takes the unlocking level; events apply the rest.</summary>
    public virtual void OnConfigUpdate(JToken payload)
    {
        if (!PayloadReader.Populate(RemoteData, payload, $"[LiveOps] {Topic}"))
        {
            return;
        }
        _allowsRuntimeOverride = RemoteData.AllowsRuntimeOverride;
        LiveOpsConfigs.UnlockingLevel = RemoteData.UnlockingLevel;
    }
}
