using Backend;
using Engine;
using Engine.Logging;
using Engine.Threading;
using Engine.Timing;
using Platform.Cloud;
using QVKit.Experiments.FeatureFlags;

namespace Tintora.Boot;

/// <summary>
/// Connects the cloud platform before boot: the back end given on the command line, or else the same service started
/// in this process on a free loopback port over the data folder's "backend" folder, so the game needs nothing else
/// running. Dispose the result at exit to stop an embedded back end.
/// </summary>
public static class CloudStartup
{
    public const string EmbeddedDataFolder = "backend";

    /// <summary>The feature flags the game ships, served until the data folder's back end has a features.json of its own.</summary>
    public const string ShippedFeaturesFile = "Backend/features.json";

    /// <summary>What the embedded back end's store sells until its data folder has a listing of its own.</summary>
    public const string ShippedStoreListingFile = "Backend/store-listing.json";

    /// <summary>The cloud platform of one run and the embedded back end it started, if any.</summary>
    public sealed record Connection(CloudApp App, IDisposable? EmbeddedBackend) : IDisposable
    {
        public void Dispose() => EmbeddedBackend?.Dispose();
    }

    /// <summary>
    /// Takes what the start needs from the runtime on the calling (game) thread and returns the start itself, which
    /// may run on a worker thread: of the runtime it only reads one asset from the thread-safe resource store, and it
    /// installs nothing.
    /// </summary>
    public static Func<Connection> Prepare(Runtime runtime, Uri? backendAddress, string dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var time = runtime.TimeSource;
        var background = runtime.Background;
        if (backendAddress is not null)
        {
            return () => new(CloudApp.ForBackend(backendAddress, time, background: background), null);
        }
        var resources = runtime.Resources;
        var defaultFeatures = Path.Combine(resources.ContentRoot, ShippedFeaturesFile);
        var defaultListing = Path.Combine(resources.ContentRoot, ShippedStoreListingFile);
        // Read on the worker: the process's first asset read is costly, and the game thread meanwhile opens the window.
        return () => StartEmbedded(time, background, dataDirectory,
            resources.Load<TorvelGrowthBookSettings>(TorvelGrowthBookInitialization.SettingsPath)?.ClientKey, defaultFeatures, defaultListing);
    }

    /// <summary>The embedded back end's first request, sent as soon as it listens: no route takes it, so it reads and changes nothing.</summary>
    public const string WarmUpPath = "warm-up";

    private static async Task WarmUpAsync(Uri address)
    {
        try
        {
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var response = await http.GetAsync(new Uri(address, WarmUpPath)).ConfigureAwait(false);
            await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            // Only a head start: the real requests report their own failures.
        }
    }

    private static Connection StartEmbedded(ITimeSource time, BackgroundWork background, string dataDirectory, string? clientKey, string defaultFeatures,
        string defaultListing)
    {
        try
        {
            var backend = BackendApp.Start(new BackendOptions
            {
                Urls = ["http://127.0.0.1:0"],
                DataDirectory = Path.Combine(dataDirectory, EmbeddedDataFolder),
                ClientKey = string.IsNullOrEmpty(clientKey) ? null : clientKey,
                DefaultFeaturesFile = defaultFeatures,
                DefaultStoreListingFile = defaultListing,
                ConsoleLogging = false,
                HandleSignals = false,
                LogSink = (level, message) => Log.Write(level >= Microsoft.Extensions.Logging.LogLevel.Error ? LogLevel.Error : LogLevel.Warning, message),
            });
            // Nothing waits for it: the first request compiles the back end's request pipeline and the client's side of
            // it, which would otherwise hold up the remote configuration's fetch while the loading screen waits.
            _ = Task.Run(() => WarmUpAsync(backend.BaseAddress));
            return new(CloudApp.ForBackend(backend.BaseAddress, time, background: background), backend);
        }
        catch (Exception e) when (e is BackendConfigurationException or IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Log.Error("[Cloud] The embedded back end did not start, so the game runs without one: " + e.Message);
            return new(CloudApp.Unavailable(e.Message, time), null);
        }
    }
}
