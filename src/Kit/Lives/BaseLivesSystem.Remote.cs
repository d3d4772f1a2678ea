using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.RemoteConfig;

namespace QVKit.Lives;

public abstract partial class BaseLivesSystem
{
    /// <summary>Registers the asset's tuning of both segments as the topic's default payload.</summary>
    private void AddDefaultValueOnRemote()
    {
        var data = LivesData;
        _defaultData = new LivesRemoteData { NonPayerConfig = data.NonPayerConfig.Clone(), PayerConfig = data.PayerConfig.Clone() };
        Configs.SystemConfigs.RemoteConfigSystem.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(_defaultData) });
    }

    /// <summary>
    /// A delivery: read over the last payload key by key (absent and bad values keep theirs) and copied into the
    /// asset's tuning. Count, maximum, reset time and the session's interval stay. A payload that is not an object
    /// is logged and changes nothing.
    /// </summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, $"[LivesSystem] {Topic}"))
        {
            return;
        }
        _allowsRuntimeOverride = _defaultData.AllowsRuntimeOverride;
        LivesData.NonPayerConfig = _defaultData.NonPayerConfig.Clone();
        LivesData.PayerConfig = _defaultData.PayerConfig.Clone();
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lives System {0}", payload.ToString(Formatting.None)));
    }

    private void DebugLog(string message)
    {
        if (_enableLogs)
        {
            Log.Info("[LivesSystem] " + message);
        }
    }
}
