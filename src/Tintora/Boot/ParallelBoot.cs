using Engine;
using Platform;
using QVKit.Frame;

namespace Tintora.Boot;

/// <summary>
/// Start-up work that needs neither the window nor the other steps, run on worker threads while the window opens:
/// the embedded back end starts listening, and the configuration assets are read into the resource store (the
/// boot scene then finds them loaded). <see cref="Join"/> before the first frame installs the platform services
/// over the connected cloud; dispose at exit to stop an embedded back end.
/// </summary>
public sealed class ParallelBoot : IDisposable
{
    private readonly Runtime _runtime;
    private readonly Task<CloudStartup.Connection> _cloud;
    private readonly Task _configs;
    private CloudStartup.Connection? _connection;
    private bool _joined;

    private ParallelBoot(Runtime runtime, Task<CloudStartup.Connection> cloud, Task configs)
    {
        _runtime = runtime;
        _cloud = cloud;
        _configs = configs;
    }

    /// <summary>Starts both on the thread pool; call on the game thread once the runtime is installed.</summary>
    public static ParallelBoot Start(Runtime runtime, Uri? backendAddress, string dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var cloud = CloudStartup.Prepare(runtime, backendAddress, dataDirectory);
        return new ParallelBoot(runtime, Task.Run(cloud), Task.Run(() => ConfigsInjector.Preload(runtime.Resources)));
    }

    /// <summary>Game thread, before the first frame: waits for both and installs the platform services on the runtime.</summary>
    public void Join()
    {
        if (_joined)
        {
            return;
        }
        _joined = true;
        // The host waits here, before any frame runs; a failed preload is read again, with its error, by the boot.
        _configs.ContinueWith(static _ => { }, TaskScheduler.Default).GetAwaiter().GetResult();
        _connection = _cloud.GetAwaiter().GetResult();
        var services = PlatformServices.Desktop(_runtime, _connection.App);
        // Development builds: TINTORA_DEV_OFFLINE=1 has the device report no connection, to look at what the game does offline.
        if (_runtime.Application.IsDevelopmentBuild && Environment.GetEnvironmentVariable(OfflineVariable) == "1")
        {
            services = services with { Network = new Platform.Network.ScriptedNetworkReachability { Online = false } };
        }
        services.Install(_runtime);
    }

    /// <summary>The development builds' switch that makes the device report no connection.</summary>
    public const string OfflineVariable = "TINTORA_DEV_OFFLINE";

    public void Dispose()
    {
        Join();
        _connection?.Dispose();
    }
}
