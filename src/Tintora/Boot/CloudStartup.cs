using Backend;
using Engine;
using Engine.Logging;
using Platform.Cloud;
using QVKit.Experiments.FeatureFlags;

namespace Tintora.Boot;

/// <summary>
/// Installs the cloud platform before boot: the back end given on the command line, or else the same service started
/// in this process on a free loopback port over the data folder's "backend" folder, so the game needs nothing else
/// running. Dispose the result at exit to stop an embedded back end.
/// </summary>
public static class CloudStartup
{
    public const string EmbeddedDataFolder = "backend";

    public static IDisposable? Install(Runtime runtime, Uri? backendAddress, string dataDirectory)
    {
        if (backendAddress is not null)
        {
            CloudApp.Install(CloudApp.ForBackend(backendAddress, runtime.TimeSource));
            return null;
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
            CloudApp.Install(CloudApp.ForBackend(backend.BaseAddress, runtime.TimeSource));
            return backend;
        }
        catch (Exception e) when (e is BackendConfigurationException or IOException)
        {
            Log.Error("[Cloud] The embedded back end did not start, so the game runs without one: " + e.Message);
            CloudApp.Install(CloudApp.Unavailable(e.Message, runtime.TimeSource));
            return null;
        }
    }
}
