using Engine;
using Engine.Logging;
using Newtonsoft.Json;
using Platform.Cloud;

namespace QVKit.Experiments.FeatureFlags;

/// <summary>
/// The feature-flag client: one evaluation request per launch for this player, the results kept in memory and (when
/// the settings say so) in the preferences store for the next launch, and lookups by feature key. Main thread only;
/// the request's wait resumes there.
/// </summary>
public static partial class FeatureFlagController
{
    /// <summary>The preference key of the local cache.</summary>
    public const string LocalCacheKey = "FeatureFlagData";

    /// <summary>The evaluation route below the back end's address; the client key follows.</summary>
    public const string EvalPath = "api/eval/";

    private static readonly JsonSerializerSettings _json = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    private static TorvelGrowthBookSettings? _settings;
    private static TaskCompletionSource<bool> _tcs = NewCompletion();
    private static FeatureFlagData? _featureFlagData;

    /// <summary>Raised when results become available: from the local cache (true) or from the network (false).</summary>
    public static event Action<FeatureFlagData, bool>? OnFeatureFlagsUpdated;

    /// <summary>Results were loaded from the local cache.</summary>
    public static bool IsCacheReady { get; private set; }

    /// <summary>The network fetch of this launch succeeded; never cleared.</summary>
    public static bool IsFeatureFlagsFetched { get; private set; }

    /// <summary>Completes once per launch: true after a successful fetch, false after a failed one.</summary>
    public static Task<bool> Completion => _tcs.Task;

    /// <summary>Where the player's attributes come from.</summary>
    public static IFeatureFlagIdentity Identity { get; set; } = new DesktopFeatureFlagIdentity();

    /// <summary>The address prefix of every request: the back end's evaluation route. Null without a back end.</summary>
    public static Uri? URL =>
        CloudApp.IsInstalled && CloudApp.DefaultInstance.BackendAddress is { } backend ? new Uri(backend, EvalPath) : null;

    /// <summary>The current results (cached or fetched), or null.</summary>
    public static FeatureFlagData? Data => _featureFlagData;

    /// <summary>
    /// The launch fetch, not awaited by anyone: reads the cache, sends the request, and completes <see cref="Completion"/>.
    /// Without a settings asset it logs an error and completes with false. No retry within the launch.
    /// </summary>
    public static async void FetchFeatureFlags()
    {
        _settings ??= TorvelGrowthBookInitialization.FindSettings();
        if (_settings is null)
        {
            Log.Error("FeatureFlagSettings not found in Resources.");
            _tcs.TrySetResult(false);
            return;
        }
        var settings = _settings;
        if (settings.CacheFeatures)
        {
            LoadLocalCache();
        }
        try
        {
            var data = await FetchFeatureFlagsAsync();
            _featureFlagData = data;
            if (settings.CacheFeatures)
            {
                var prefs = Runtime.Current.Preferences;
                prefs.SetString(LocalCacheKey, JsonConvert.SerializeObject(data, Formatting.None, _json));
                prefs.Save();
            }
            // Flag first: whoever waits on the completion reads it when released.
            IsFeatureFlagsFetched = true;
            _tcs.TrySetResult(true);
            OnFeatureFlagsUpdated?.Invoke(data, false);
        }
        catch (Exception e)
        {
            Log.Warning("[FeatureFlagController] failed to fetch feature flags: " + e);
            _tcs.TrySetResult(false);
        }
    }

    /// <summary>
    /// The evaluation of one feature. Waits for the fetch when <paramref name="force"/> is set, or when there are no
    /// results yet and the fetch has not finished; null (with a warning) when there is none for the key.
    /// </summary>
    public static async Task<FeatureFlag?> GetFeature(string key, bool force)
    {
        if (force || (_featureFlagData is null && !_tcs.Task.IsCompleted))
        {
            await _tcs.Task;
        }
        if (_featureFlagData is null)
        {
            Log.Warning("Feature Flags not yet initialized, returning default value for key: " + key);
            return null;
        }
        if (_featureFlagData.Features.TryGetValue(key, out var flag))
        {
            return flag;
        }
        Log.Warning("Feature key not found: " + key);
        return null;
    }

    /// <summary>The fetch bound in seconds: the settings' time-out, or its default without settings.</summary>
    public static int FetchTimeoutSeconds => (_settings ?? TorvelGrowthBookInitialization.FindSettings())?.FetchTimeoutSeconds ?? new TorvelGrowthBookSettings().FetchTimeoutSeconds;

    /// <summary>Forgets every result and starts a new launch's state; the boot does it first.</summary>
    public static void Reset()
    {
        _settings = null;
        _tcs = NewCompletion();
        _featureFlagData = null;
        IsCacheReady = false;
        IsFeatureFlagsFetched = false;
        OnFeatureFlagsUpdated = null;
        Identity = new DesktopFeatureFlagIdentity();
    }

    private static void LoadLocalCache()
    {
        var text = Runtime.Current.Preferences.GetString(LocalCacheKey);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        try
        {
            _featureFlagData = JsonConvert.DeserializeObject<FeatureFlagData>(text, _json) ?? throw new JsonSerializationException("The cache holds null.");
        }
        catch (JsonException e)
        {
            // A damaged cache only costs the head start; the network answer replaces it.
            Log.Warning($"[FeatureFlagController] ignored the cached feature flags under '{LocalCacheKey}': {e.Message}");
            return;
        }
        OnFeatureFlagsUpdated?.Invoke(_featureFlagData, true);
        IsCacheReady = true;
    }

    private static TaskCompletionSource<bool> NewCompletion() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
