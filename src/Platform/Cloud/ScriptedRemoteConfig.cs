using Engine.Timing;

namespace Platform.Cloud;

/// <summary>A remote-configuration service with scripted answers, for tests: fetches finish at once.</summary>
public sealed class ScriptedRemoteConfig : RemoteConfigState
{
    private readonly ITimeSource _time;

    public ScriptedRemoteConfig(ITimeSource? time = null)
    {
        _time = time ?? SystemTimeSource.Instance;
    }

    /// <summary>What the next fetch gets, key to text.</summary>
    public List<KeyValuePair<string, string>> Values { get; } = [];

    /// <summary>When set, fetches fail with this message.</summary>
    public string? FailureMessage { get; set; }

    public int FetchCount { get; private set; }

    protected override DateTime UtcNow => _time.UtcNow;

    protected override Task<IReadOnlyList<KeyValuePair<string, string>>> FetchValuesAsync()
    {
        FetchCount++;
        if (FailureMessage is not null)
        {
            return Task.FromException<IReadOnlyList<KeyValuePair<string, string>>>(new RemoteConfigFetchException(FailureMessage));
        }
        return Task.FromResult<IReadOnlyList<KeyValuePair<string, string>>>([.. Values]);
    }
}
