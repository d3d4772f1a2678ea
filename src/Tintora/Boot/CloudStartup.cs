using Backend;
using Engine;
using Engine.Logging;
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

    /// <summary>The cloud platform of one run and the embedded back end it started, if any.</summary>
    public sealed record Connection(CloudApp App, IDisposable? EmbeddedBackend) : IDisposable
    {
        public void Dispose() => EmbeddedBackend?.Dispose();
    }

    public static Connection Connect(Runtime runtime, Uri? backendAddress, string dataDirectory)
    {
        if (backendAddress is not null)
        {
            return new(CloudApp.ForBackend(backendAddress, runtime.TimeSource), null);
        }
        var clientKey = runtime.Resources.Load<TorvelGrowthBookSettings>(TorvelGrowthBookInitialization.SettingsPath)?.ClientKey;
        try
        {
            var backend = BackendApp.Start(new BackendOptions
            {
                Urls = ["http://127.0.0.1:0"],
                DataDirectory = Path.Combine(dataDirectory, EmbeddedDataFolder),
                ClientKey = string.IsNullOrEmpty(clientKey) ? null : clientKey,
                ConsoleLogging = false,
                HandleSignals = false,
                LogSink = (level, message) => Log.Write(level >= Microsoft.Extensions.Logging.LogLevel.Error ? LogLevel.Error : LogLevel.Warning, message),
            });
            return new(CloudApp.ForBackend(backend.BaseAddress, runtime.TimeSource), backend);
        }
        catch (Exception e) when (e is BackendConfigurationException or IOException)
        {
            Log.Error("[Cloud] The embedded back end did not start, so the game runs without one: " + e.Message);
            return new(CloudApp.Unavailable(e.Message, runtime.TimeSource), null);
        }
    }
}
