using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QVKit.RemoteConfig;

public sealed partial class RemoteConfigSystem
{
    /// <summary>Topic to its value in the configuration (not a copy: the pass copies what it delivers); a missing configuration is an empty map.</summary>
    public static Dictionary<string, JToken> ExtractTopicDictionary(JObject? rawConfig)
    {
        var map = new Dictionary<string, JToken>(StringComparer.Ordinal);
        if (rawConfig is null)
        {
            return map;
        }
        foreach (var property in rawConfig.Properties())
        {
            map[property.Name] = property.Value;
        }
        return map;
    }

    /// <summary>Reads the persisted configuration when memory holds none; a text that is no JSON object counts as no cache.</summary>
    private void EnsureLastConfigsLoaded()
    {
        if (_lastConfigs is { Count: > 0 } || string.IsNullOrWhiteSpace(_dbLastConfig?.Value))
        {
            return;
        }
        try
        {
            if (ParseToken(_dbLastConfig.Value) is JObject cached)
            {
                _lastConfigs = cached;
                return;
            }
        }
        catch (JsonReaderException)
        {
            // Same outcome as a text of another kind, below.
        }
        Log.Warning($"[RemoteConfig] The cached configuration under '{_dbLastConfig.Key}' is not a JSON object; it counts as no cache.");
    }

    private void ApplyConfig(JObject rawConfig, bool forceApply)
    {
        if (!forceApply && !_canApplyFetchedConfig)
        {
            return;
        }
        var map = ExtractTopicDictionary(rawConfig);
        DebugLogInfo("Dispatch standard remote config");
        _manager.DispatchStandardUpdate(map, _gbSystem);
    }

    private void ApplyCachedConfig()
    {
        DebugLogInfo("Applying cached configs.");
        EnsureLastConfigsLoaded();
        if (_lastConfigs is { Count: > 0 })
        {
            ApplyConfig(_lastConfigs, forceApply: true);
        }
    }

    /// <summary>Starts the experiment load; each of its callbacks runs an experiment pass. Not awaited by anyone.</summary>
    private async void FetchGrowthBookInBackground(Action? callback)
    {
        if (_gbSystem is null)
        {
            return;
        }
        try
        {
            var start = UtcNow;
            DebugLogInfo("Fetching GrowthBook configs in background...");
            await _gbSystem.LoadFromGrowthBook([.. _topics], () => callback?.Invoke());
            DebugLogInfo("GrowthBook background fetch finished in " + (UtcNow - start).TotalSeconds + "s");
        }
        catch (Exception e)
        {
            Log.Exception(e, "[RemoteConfig] The experiment load failed");
        }
    }

    private void TryApplyPendingGrowthBookOverride()
    {
        DebugLogInfo("Applying GrowthBook overrides onto config layer.");
        ApplyGrowthBookOverrides();
    }

    private void ApplyGrowthBookOverrides()
    {
        DebugLogInfo("Applying GrowthBook Background Overrides.");
        EnsureLastConfigsLoaded();
        if (_lastConfigs is { Count: > 0 })
        {
            _manager.DispatchGrowthBookUpdate(ExtractTopicDictionary(_lastConfigs), _gbSystem, isRuntimeUpdate: !_canApplyFetchedConfig);
        }
    }
}
