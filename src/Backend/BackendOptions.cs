namespace Backend;

/// <summary>How one back-end instance is started: where it listens and which data folder it serves.</summary>
public sealed record BackendOptions
{
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>The addresses to listen on; loopback unless someone asks otherwise. Port 0 picks a free port.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [DefaultUrl];

    /// <summary>The data folder: remote-config/&lt;topic&gt;.json, features.json and the database.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>
    /// The client key the evaluation route answers to. When unset, the "clientKey" member of features.json is used;
    /// with neither, the route refuses every key.
    /// </summary>
    public string? ClientKey { get; init; }

    /// <summary>The features served while the data folder has no features.json of its own (the embedding game's shipped ones).</summary>
    public string? DefaultFeaturesFile { get; init; }

    /// <summary>The store listing served while the data folder has no store-listing.json of its own (the embedding game's shipped one).</summary>
    public string? DefaultStoreListingFile { get; init; }

    /// <summary>Keeps the host's own console logging (standalone); the embedded and test hosts log warnings only.</summary>
    public bool ConsoleLogging { get; init; } = true;

    /// <summary>
    /// Whether the service stops on Ctrl+C and SIGTERM (standalone). A host that embeds it handles the signals itself
    /// and stops the service as part of its own shutdown.
    /// </summary>
    public bool HandleSignals { get; init; } = true;

    /// <summary>Where an embedding host wants the service's warnings and errors (text already formatted).</summary>
    public Action<LogLevel, string>? LogSink { get; init; }
}
