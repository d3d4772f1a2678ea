using Backend;
using Platform.Cloud;
using Platform.Web;
using Testing;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>
/// Our back end on a free loopback port over a data folder of its own, and the game's cloud clients pointed at it
/// through tracked wrappers. Stopping it leaves the port closed, so a later launch's fetch fails at once.
/// </summary>
public sealed class LoopbackCloud : IDisposable
{
    public const string ClientKey = "tintora-desktop";

    private RunningBackend? _backend;

    public LoopbackCloud()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "tintora-tests", "backend-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(DataDirectory, "remote-config"));
        _backend = BackendApp.Start(new BackendOptions
        {
            Urls = ["http://127.0.0.1:0"],
            DataDirectory = DataDirectory,
            ClientKey = ClientKey,
            ConsoleLogging = false,
        });
        Address = _backend.BaseAddress;
    }

    public string DataDirectory { get; }

    public Uri Address { get; }

    public TrackedRemoteConfig? RemoteConfig { get; private set; }

    public TrackedWebRequests? Web { get; private set; }

    public void WriteTopic(string topic, string json) => File.WriteAllText(Path.Combine(DataDirectory, "remote-config", topic + ".json"), json);

    public void WriteFeatures(string json) => File.WriteAllText(Path.Combine(DataDirectory, "features.json"), json);

    /// <summary>The cloud platform of one launch (new clients each time, as a new process would have).</summary>
    public CloudApp CreateApp(TestHost host)
    {
        var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        RemoteConfig = new TrackedRemoteConfig(new BackendRemoteConfig(http, Address, host.TimeSource));
        Web = new TrackedWebRequests(new HttpWebRequests(http));
        return new CloudApp(Address, RemoteConfig, Web);
    }

    /// <summary>Steps one frame once every answer the game waits for is in.</summary>
    public void Step(TestHost host)
    {
        KitHost.SettleCloudChecks();
        RemoteConfig?.Settle();
        Web?.Settle();
        host.Step();
    }

    public void RunUntil(TestHost host, Func<bool> condition, int frameBudget, string what)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i >= frameBudget)
            {
                throw new TimeoutException($"{what} did not hold within {frameBudget} frames.");
            }
            Step(host);
        }
    }

    public void Stop()
    {
        _backend?.Dispose();
        _backend = null;
    }

    public void Dispose()
    {
        Stop();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temp folder is cleaned by the system.
        }
    }
}
