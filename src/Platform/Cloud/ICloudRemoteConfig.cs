namespace Platform.Cloud;

/// <summary>
/// The cloud platform's remote-configuration service: registered defaults, a fetch with a cache expiry, activation of
/// what was fetched, and the keys and values of the active configuration (defaults included).
/// </summary>
/// <remarks>
/// Awaited from the game thread; the tasks may finish on a worker thread, the members are safe from any thread.
/// </remarks>
public interface ICloudRemoteConfig
{
    /// <summary>Values for keys the service has none for; a value is kept as its text.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>
    /// Fetches the configuration, or serves the last fetched one when it is younger than <paramref name="cacheExpiration"/>.
    /// </summary>
    /// <exception cref="RemoteConfigFetchException">The service could not be reached or answered badly; the status is then Failure.</exception>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the active ones; true when something new was activated.</summary>
    Task<bool> ActivateAsync();

    ConfigInfo Info { get; }

    /// <summary>The keys of the active configuration: every default, then the further fetched keys.</summary>
    IReadOnlyList<string> Keys { get; }

    /// <summary>The active value of a key, else its default, else the empty text.</summary>
    ConfigValue GetValue(string key);
}
