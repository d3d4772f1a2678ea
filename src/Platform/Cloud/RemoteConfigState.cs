using System.Globalization;

namespace Platform.Cloud;

/// <summary>
/// The bookkeeping every remote-configuration service shares: defaults, the fetched and the active values, and the
/// last fetch's record. A transport only decides where fetched values come from. Safe from any thread.
/// </summary>
public abstract class RemoteConfigState : ICloudRemoteConfig
{
    private readonly object _gate = new();
    private readonly List<string> _defaultKeys = [];
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private List<KeyValuePair<string, string>> _active = [];
    private List<KeyValuePair<string, string>>? _fetched;
    private bool _fetchedIsActive;
    private DateTime _fetchedAt = DateTime.MinValue;
    private LastFetchStatus _status = LastFetchStatus.Pending;
    private Task<IReadOnlyList<KeyValuePair<string, string>>>? _ahead;
    private Task? _aheadAnswered;

    /// <summary>Now, in UTC; fetch times and the cache expiry are measured with it.</summary>
    protected abstract DateTime UtcNow { get; }

    public ConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return new ConfigInfo(_status, _fetchedAt);
            }
        }
    }

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate)
            {
                var keys = new List<string>(_defaultKeys);
                keys.AddRange(_active.Select(p => p.Key).Where(k => !_defaults.ContainsKey(k)));
                return keys;
            }
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        lock (_gate)
        {
            _defaultKeys.Clear();
            _defaults.Clear();
            foreach (var (key, value) in defaults)
            {
                _defaultKeys.Add(key);
                _defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
            }
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Asks the service now, before anything fetches (a start asks as soon as the service is up): the next fetch that
    /// goes to the service takes this answer, or this failure, instead of asking again. Nothing is fetched, activated
    /// or recorded until that fetch. Once, while nothing was fetched; other calls do nothing.
    /// </summary>
    /// <returns>Done once the service has answered (the failure is the fetch's to report).</returns>
    public Task FetchAhead()
    {
        lock (_gate)
        {
            if (_aheadAnswered is not null || _fetched is not null)
            {
                return _aheadAnswered ?? Task.CompletedTask;
            }
            _ahead = FetchValuesAsync();
            // A start that ends before its fetch leaves the failure unread.
            return _aheadAnswered = _ahead.ContinueWith(static t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        Task<IReadOnlyList<KeyValuePair<string, string>>>? ahead;
        lock (_gate)
        {
            if (_fetched is not null && UtcNow - _fetchedAt < cacheExpiration)
            {
                _status = LastFetchStatus.Success;
                return;
            }
            _status = LastFetchStatus.Pending;
            ahead = _ahead;
            _ahead = null;
        }
        IReadOnlyList<KeyValuePair<string, string>> values;
        try
        {
            values = await (ahead ?? FetchValuesAsync()).ConfigureAwait(false);
        }
        catch (RemoteConfigFetchException)
        {
            SetStatus(LastFetchStatus.Failure);
            throw;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            SetStatus(LastFetchStatus.Failure);
            throw new RemoteConfigFetchException(e.Message, e);
        }
        lock (_gate)
        {
            _fetched = [.. values];
            _fetchedIsActive = false;
            _fetchedAt = UtcNow;
            _status = LastFetchStatus.Success;
        }
    }

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null || _fetchedIsActive)
            {
                return Task.FromResult(false);
            }
            _active = _fetched;
            _fetchedIsActive = true;
            return Task.FromResult(true);
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            foreach (var (k, v) in _active)
            {
                if (k == key)
                {
                    return new ConfigValue(v);
                }
            }
            return new ConfigValue(_defaults.GetValueOrDefault(key, string.Empty));
        }
    }

    /// <summary>The service's values, key to text, in its order. Fails with <see cref="RemoteConfigFetchException"/>.</summary>
    protected abstract Task<IReadOnlyList<KeyValuePair<string, string>>> FetchValuesAsync();

    private void SetStatus(LastFetchStatus status)
    {
        lock (_gate)
        {
            _status = status;
        }
    }
}
