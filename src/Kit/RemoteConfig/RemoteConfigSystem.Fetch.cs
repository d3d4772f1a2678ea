using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Cloud;
using Platform.Threading;

namespace QVKit.RemoteConfig;

public sealed partial class RemoteConfigSystem
{
    /// <summary>
    /// The boot fetch: hands the defaults to the service, fetches (cache expiry 300 s) and applies. A failed fetch is
    /// a warning and leaves the pass open for the loading time-out. Started on the main thread; no retry.
    /// </summary>
    public async Task FetchRemoteConfigs()
    {
        await MainThreadTasks.NextFrame();
        await RemoteConfigInstance.SetDefaultsAsync(_defaultValues);
        _fetchStartTime = UtcNow;
        try
        {
            await RemoteConfigInstance.FetchAsync(FetchCacheExpiration);
        }
        catch (Exception e)
        {
            var message = $"{RemoteSubscriptionManager.CloudPlatformName} remote config fetch failed or the device is offline: {e.Message}";
            DebugLogInfo(message);
            Log.Warning("[RemoteConfig] " + message);
        }
        await FetchAndApplyRemoteConfig();
    }

    /// <summary>Completes once the configuration pass is done, checking at once and then once per frame.</summary>
    public async Task WaitForConfig()
    {
        while (!IsConfigPassDone)
        {
            await MainThreadTasks.NextFrame();
        }
    }

    /// <summary>Loading time-out fallback: the pass is done with the configuration cached by an earlier launch.</summary>
    public void ApplyLastConfigs()
    {
        DebugLogInfo("ApplyLastConfigs()");
        IsConfigPassDone = true;
        ApplyCachedConfig();
        FetchGrowthBookInBackground(TryApplyPendingGrowthBookOverride);
    }

    /// <summary>
    /// After a cloud restore: the cached configuration again to every subscriber, then one experiment pass with the
    /// overrides compiled last (no new load, no network, no runtime check: every system is being initialised again).
    /// </summary>
    public void ReapplyCachedConfig()
    {
        DebugLogInfo("ReapplyCachedConfig()");
        EnsureLastConfigsLoaded();
        if (_lastConfigs is { Count: > 0 })
        {
            ApplyConfig(_lastConfigs, forceApply: true);
            _manager.DispatchGrowthBookUpdate(ExtractTopicDictionary(_lastConfigs), _gbSystem, isRuntimeUpdate: false);
        }
    }

    private Task FetchAndApplyRemoteConfig()
    {
        var info = RemoteConfigInstance.Info;
        var elapsed = (long)(UtcNow - _fetchStartTime).TotalMilliseconds;
        if (info.LastFetchStatus != LastFetchStatus.Success)
        {
            UiInteraction("RemoteConfigs_Fetch", "duration_ms_" + elapsed, info.LastFetchStatus.ToString(), "null");
            DebugLogInfo("Remote data unable to load (status: " + info.LastFetchStatus + ")");
            DebugLogInfo("Fetch duration: " + elapsed);
            return Task.CompletedTask;
        }
        var activation = RemoteConfigInstance.ActivateAsync();
        // An activation already over on the game thread is continued here, after the event, not a frame later.
        var now = activation.IsCompleted && Environment.CurrentManagedThreadId == Engine.Runtime.Current.GameThreadId;
        if (!now)
        {
            activation.ContinueWithOnMainThread(_ => OnActivated());
        }
        UiInteraction("RemoteConfigs_Fetch", "duration_ms_" + elapsed, "config_applied_" + Flag(_canApplyFetchedConfig), "cache_diff_" + Flag(_isCloudDataFetched));
        DebugLogInfo("Fetch duration: " + elapsed);
        if (now)
        {
            OnActivated();
        }
        return Task.CompletedTask;
    }

    /// <summary>Caches what was activated and, while loading, delivers it. An error leaves the pass open.</summary>
    private void OnActivated()
    {
        try
        {
            DebugLogInfo("[RemoteConfig] Remote data loaded and ready (last fetch time " + RemoteConfigInstance.Info.FetchTime + ").");
           
            var rawConfig = ParseConfig(RemoteConfigInstance);
           
            EnsureLastConfigsLoaded();
            var same = JToken.DeepEquals(_lastConfigs, rawConfig);
            if (!same)
            {
                _lastConfigs = rawConfig;
                _dbLastConfig?.SetValue(rawConfig.ToString(Formatting.None));
            }
            if (_canApplyFetchedConfig)
            {
                DebugLogInfo(same ? "Applying cached configs as fetched & cached configs are same." : "Applying newly fetched configs.");
                _isCloudDataFetched = true;
               
                ApplyConfig(rawConfig, forceApply: false);
               
                FetchGrowthBookInBackground(TryApplyPendingGrowthBookOverride);
               
            }
            else
            {
                DebugLogInfo("Remote config fetch completed after loading bootstrap \u2014 config cached but not applied.");
            }
            IsConfigPassDone = true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            Log.Exception(e, "[RemoteConfig] Applying the fetched configuration failed; the pass stays open");
        }
    }

    /// <summary>One member per key of the active configuration; a value that is not JSON text becomes a JSON string.</summary>
    public static JObject ParseConfig(ICloudRemoteConfig remoteConfig)
    {
        var config = new JObject();
        foreach (var key in remoteConfig.Keys)
        {
            var text = remoteConfig.GetValue(key).StringValue;
            JToken value;
            try
            {
                value = ParseToken(text);
            }
            catch (JsonReaderException)
            {
                value = new JValue(text);
            }
            config[key] = value;
        }
        return config;
    }
}
