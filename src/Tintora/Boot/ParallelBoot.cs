using Engine;
using Engine.Diagnostics;
using Engine.UI.Text;
using Platform;
using QVKit.Frame;
using QVKit.Sound;
using Tintora.Core;

namespace Tintora.Boot;

/// <summary>
/// Start-up work that needs neither the window nor the other steps, run on worker threads while the window opens:
/// the embedded back end starts listening and the platform services are made over it, the configuration assets are
/// read into the resource store (the boot scene then finds them loaded) and the first level records read, the sounds are synthesised and the system fonts
/// read.
/// <see cref="Join"/> before the first frame installs the platform services; dispose at exit to stop an embedded
/// back end.
/// </summary>
public sealed class ParallelBoot : IDisposable
{
    private readonly Runtime _runtime;
    private readonly Task<(CloudStartup.Connection Connection, PlatformServices Services)> _cloud;
    private readonly Task _configs;
    private CloudStartup.Connection? _connection;
    private bool _joined;

    private ParallelBoot(Runtime runtime, Task<(CloudStartup.Connection, PlatformServices)> cloud, Task configs)
    {
        _runtime = runtime;
        _cloud = cloud;
        _configs = configs;
    }

    /// <summary>Starts the work on the thread pool; call on the game thread once the runtime is installed.</summary>
    public static ParallelBoot Start(Runtime runtime, Uri? backendAddress, string dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var connect = CloudStartup.Prepare(runtime, backendAddress, dataDirectory);
        // The sounds are pure computation that the sound system asks for at its start; whatever is made by then it
        // finds made, the rest it makes itself.
        _ = Task.Run(static () => { SoundClips.Prewarm(); StartupTrace.Mark("sounds made"); });
        // Likewise the system fonts' files, which the first text laid out reads (whoever comes second waits for the first).
        _ = Task.Run(static () => { _ = FontSet.Default; StartupTrace.Mark("fonts read"); });
        // The services' constructors only read the runtime's settings and the thread-safe resource store, so they are
        // made here, where the device settings asset waits its turn behind the configuration read, not on the game thread.
        var cloud = Task.Run(() =>
        {
            var connection = connect();
            StartupTrace.Mark("back end up");
            // The boot's remote-configuration fetch then finds its answer there (see RemoteConfigState.FetchAhead).
            _ = (connection.App.RemoteConfig as Platform.Cloud.RemoteConfigState)?.FetchAhead();
            var services = PlatformServices.Desktop(runtime, connection.App);
            StartupTrace.Mark("platform services made");
            return (connection, services);
        });
        // The remote payloads' reading code, which the pre-initialisation and the first dispatch run on the game thread.
        _ = Task.Run(static () => { _ = QVKit.RemoteConfig.PayloadWarmUp.Run(typeof(QVKit.RemoteConfig.BaseRemoteData).Assembly, typeof(ParallelBoot).Assembly); StartupTrace.Mark("payloads warmed"); });
        var resources = GameAssetTypes.Bind(runtime.Resources);
        var configs = Task.Run(() => { ConfigsInjector.Preload(resources); StartupTrace.Mark("configs read"); });
        // The level records pre-initialisation reads first, taken from here once read (see LevelRecordsAhead).
        _ = Tintora.Level.Loading.LevelRecordsAhead.Start(resources, configs);
        return new ParallelBoot(runtime, cloud, configs);
    }

    /// <summary>
    /// Game thread, before the first frame: waits for the cloud and installs the platform services on the runtime.
    /// With <paramref name="awaitConfigs"/> it also waits for the configuration read (a headless run, whose frames
    /// must show the same state on every run); without, the window draws its loading screen while the read goes on
    /// and the boot's own load of the same assets waits for it where it needs them.
    /// </summary>
    public void Join(bool awaitConfigs = true)
    {
        if (awaitConfigs)
        {
            // A failed preload is read again, with its error, by the boot.
            _configs.ContinueWith(static _ => { }, TaskScheduler.Default).GetAwaiter().GetResult();
        }
        if (_joined)
        {
            return;
        }
        _joined = true;
        StartupTrace.Mark("join: waiting for the cloud");
        var (connection, services) = _cloud.GetAwaiter().GetResult();
        StartupTrace.Mark("join: cloud there");
        _connection = connection;
        // Development builds: TINTORA_DEV_OFFLINE=1 has the device report no connection, to look at what the game does offline.
        if (_runtime.Application.IsDevelopmentBuild && Environment.GetEnvironmentVariable(OfflineVariable) == "1")
        {
            services = services with { Network = new Platform.Network.ScriptedNetworkReachability { Online = false } };
        }
        services.Install(_runtime);
        StartupTrace.Mark("join: services installed");
    }

    /// <summary>The development builds' switch that makes the device report no connection.</summary>
    public const string OfflineVariable = "TINTORA_DEV_OFFLINE";

    public void Dispose()
    {
        Join();
        _connection?.Dispose();
    }
}
