using Platform.Cloud;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>
/// Wraps a real remote-configuration client so a test can step frames only once a fetch has its answer, and can
/// hold a fetch back until it releases it (a fetch that finishes after loading has ended).
/// </summary>
public sealed class TrackedRemoteConfig(ICloudRemoteConfig inner) : ICloudRemoteConfig
{
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private AnsweredCall<bool>? _inFlight;

    /// <summary>Fetches wait for <see cref="Release"/> before they go out.</summary>
    public bool Hold { get; set; }

    public int FetchCount { get; private set; }

    public ConfigInfo Info => inner.Info;

    public IReadOnlyList<string> Keys => inner.Keys;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => inner.SetDefaultsAsync(defaults);

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        FetchCount++;
        var fetch = new AnsweredCall<bool>(Run(cacheExpiration));
        _inFlight = fetch;
        return fetch.Task;
    }

    public Task<bool> ActivateAsync() => inner.ActivateAsync();

    public ConfigValue GetValue(string key) => inner.GetValue(key);

    public void Release() => _release.TrySetResult();

    /// <summary>Blocks until a fetch that is not held has its answer and the game's await has taken it (bounded, so a broken service fails the test).</summary>
    public void Settle()
    {
        if (Hold && !_release.Task.IsCompleted)
        {
            return;
        }
        if (_inFlight is { } fetch && !fetch.WaitAnswered(TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException("The remote-configuration fetch got no answer.");
        }
    }

    private async Task<bool> Run(TimeSpan cacheExpiration)
    {
        if (Hold)
        {
            await _release.Task.ConfigureAwait(false);
        }
        await inner.FetchAsync(cacheExpiration).ConfigureAwait(false);
        return true;
    }
}
