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

    private static readonly RuntimeLocal<TorvelGrowthBookSettings?> _settings = new();
    private static readonly RuntimeLocal<TaskCompletionSource<bool>> _tcs = new(() => NewCompletion());
    private static readonly RuntimeLocal<FeatureFlagData?> _featureFlagData = new();

    /// <summary>Raised when results become available: from the local cache (true) or from the network (false).</summary>
    private static readonly RuntimeLocal<Action<FeatureFlagData, bool>?> _onFeatureFlagsUpdatedHandlers = new();

    public static event Action<FeatureFlagData, bool>? OnFeatureFlagsUpdated
    {
        add => _onFeatureFlagsUpdatedHandlers.Value += value;
        remove => _onFeatureFlagsUpdatedHandlers.Value -= value;
    }

    /// <summary>Results were loaded from the local cache.</summary>
    private static readonly RuntimeLocal<bool> _isCacheReady = new();

    public static bool IsCacheReady { get => _isCacheReady.Value; private set => _isCacheReady.Value = value; }

    /// <summary>The network fetch of this launch succeeded; never cleared.</summary>
    private static readonly RuntimeLocal<bool> _isFeatureFlagsFetched = new();

    public static bool IsFeatureFlagsFetched { get => _isFeatureFlagsFetched.Value; private set => _isFeatureFlagsFetched.Value = value; }

    /// <summary>Completes once per launch: true after a successful fetch, false after a failed one.</summary>
    public static Task<bool> Completion => _tcs.Value.Task;

    /// <summary>Where the player's attributes come from.</summary>
    private static readonly RuntimeLocal<IFeatureFlagIdentity> _identity = new(() => new DesktopFeatureFlagIdentity());

    public static IFeatureFlagIdentity Identity { get => _identity.Value; set => _identity.Value = value; }

    /// <summary>The address prefix of every request: the back end's evaluation route. Null without a back end.</summary>
    public static Uri? URL =>
        CloudApp.IsInstalled && CloudApp.DefaultInstance.BackendAddress is { } backend ? new Uri(backend, EvalPath) : null;

    /// <summary>The current results (cached or fetched), or null.</summary>
    public static FeatureFlagData? Data => _featureFlagData.Value;

    /// <summary>
    /// The launch fetch, not awaited by anyone: reads the cache, sends the request, and completes <see cref="Completion"/>.
    /// Without a settings asset it logs an error and completes with false. No retry within the launch.
    /// </summary>
    public static async void FetchFeatureFlags()
    {
        _settings.Value ??= TorvelGrowthBookInitialization.FindSettings();
        if (_settings.Value is null)
        {
            Log.Error("FeatureFlagSettings not found in Resources.");
            _tcs.Value.TrySetResult(false);
            return;
        }
        var settings = _settings.Value;
        if (settings.CacheFeatures)
        {
            LoadLocalCache();
        }
        try
        {
            var data = await FetchFeatureFlagsAsync();
            _featureFlagData.Value = data;
            if (settings.CacheFeatures)
            {
                var prefs = Runtime.Current.Preferences;
                prefs.SetString(LocalCacheKey, JsonConvert.SerializeObject(data, Formatting.None, _json));
                prefs.Save();
            }
            // Flag first: whoever waits on the completion reads it when released.
            IsFeatureFlagsFetched = true;
            _tcs.Value.TrySetResult(true);
            _onFeatureFlagsUpdatedHandlers.Value?.Invoke(data, false);
        }
        catch (Exception e)
        {
            Log.Warning("[FeatureFlagController] failed to fetch feature flags: " + e);
            _tcs.Value.TrySetResult(false);
        }
    }

    /// <summary>
    /// The evaluation of one feature. Waits for the fetch when <paramref name="force"/> is set, or when there are no
    /// results yet and the fetch has not finished; null (with a warning) when there is none for the key.
    /// </summary>
    public static async Task<FeatureFlag?> GetFeature(string key, bool force)
    {
        if (force || (_featureFlagData.Value is null && !_tcs.Value.Task.IsCompleted))
        {
            await _tcs.Value.Task;
        }
        if (_featureFlagData.Value is null)
        {
            Log.Warning("Feature Flags not yet initialized, returning default value for key: " + key);
            return null;
        }
        if (_featureFlagData.Value.Features.TryGetValue(key, out var flag))
        {
            return flag;
        }
        Log.Warning("Feature key not found: " + key);
        return null;
    }

    /// <summary>The fetch bound in seconds: the settings' time-out, or its default without settings.</summary>
    public static int FetchTimeoutSeconds => (_settings.Value ?? TorvelGrowthBookInitialization.FindSettings())?.FetchTimeoutSeconds ?? new TorvelGrowthBookSettings().FetchTimeoutSeconds;

    /// <summary>Forgets every result and starts a new launch's state; the boot does it first.</summary>
    public static void Reset()
    {
        _settings.Value = null;
        _tcs.Value = NewCompletion();
        _featureFlagData.Value = null;
        IsCacheReady = false;
        IsFeatureFlagsFetched = false;
        _onFeatureFlagsUpdatedHandlers.Value = null;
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
            _featureFlagData.Value = JsonConvert.DeserializeObject<FeatureFlagData>(text, _json) ?? throw new JsonSerializationException("The cache holds null.");
        }
        catch (JsonException e)
        {
            // A damaged cache only costs the head start; the network answer replaces it.
            Log.Warning($"[FeatureFlagController] ignored the cached feature flags under '{LocalCacheKey}': {e.Message}");
            return;
        }
        _onFeatureFlagsUpdatedHandlers.Value?.Invoke(_featureFlagData.Value, true);
        IsCacheReady = true;
    }

    private static TaskCompletionSource<bool> NewCompletion() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
