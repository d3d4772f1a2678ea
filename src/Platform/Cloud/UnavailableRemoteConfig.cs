using Engine.Timing;

namespace Platform.Cloud;

/// <summary>The remote configuration when no back end could be started: every fetch fails with the reason.</summary>
public sealed class UnavailableRemoteConfig(string reason, ITimeSource time) : RemoteConfigState
{
    protected override DateTime UtcNow => time.UtcNow;

    protected override Task<IReadOnlyList<KeyValuePair<string, string>>> FetchValuesAsync() =>
        Task.FromException<IReadOnlyList<KeyValuePair<string, string>>>(new RemoteConfigFetchException(reason));
}
