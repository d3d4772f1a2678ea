using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;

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
    /// A delivery: read over the last payload and copied into the asset's tuning. Count, maximum, reset time and the
    /// session's interval stay. A payload that does not read is logged and changes nothing.
    /// </summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        LivesRemoteData next;
        try
        {
            next = JsonConvert.DeserializeObject<LivesRemoteData>(JsonConvert.SerializeObject(_defaultData))!;
            JsonConvert.PopulateObject(payload.ToString(Formatting.None), next);
        }
        catch (JsonException e)
        {
            Log.Error($"[LivesSystem] The {Topic} payload does not read ({e.Message}); the tuning is unchanged.");
            return;
        }
        if (next.NonPayerConfig is null || next.PayerConfig is null)
        {
            Log.Error($"[LivesSystem] The {Topic} payload has no tuning for a segment; the tuning is unchanged.");
            return;
        }
        next.NonPayerConfig.RewardedAdConfig ??= new Ads.RewardedAdConfig();
        next.PayerConfig.RewardedAdConfig ??= new Ads.RewardedAdConfig();
        _defaultData = next;
        _allowsRuntimeOverride = next.AllowsRuntimeOverride;
        LivesData.NonPayerConfig = next.NonPayerConfig.Clone();
        LivesData.PayerConfig = next.PayerConfig.Clone();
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
