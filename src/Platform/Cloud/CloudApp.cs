using System.Net.NetworkInformation;
using Engine.Threading;
using Engine.Timing;
using Platform.Cloud.Documents;
using Platform.CloudAuth;
using Platform.Web;

namespace Platform.Cloud;

/// <summary>
/// The cloud platform's application instance: the services of one back end. The host puts the runtime's instance
/// into its <see cref="PlatformServices"/> before boot; systems take it on first use.
/// </summary>
public sealed class CloudApp
{
    /// <param name="auth">Sign-in and tokens; by default a scripted platform that signs in at once.</param>
    /// <param name="documents">The document database; by default one in memory.</param>
    public CloudApp(Uri? backendAddress, ICloudRemoteConfig remoteConfig, IWebRequests web, ICloudAuth? auth = null, ICloudDocuments? documents = null)
    {
        BackendAddress = backendAddress;
        RemoteConfig = remoteConfig;
        Web = web;
        Auth = auth ?? new ScriptedCloudAuth();
        Documents = documents ?? new ScriptedCloudDocuments();
    }

    /// <summary>The runtime's instance.</summary>
    /// <exception cref="InvalidOperationException">None is installed.</exception>
    public static CloudApp DefaultInstance => (PlatformServices.IsInstalled ? PlatformServices.Current.Cloud : null)
        ?? throw new InvalidOperationException("No cloud platform is installed.");

    public static bool IsInstalled => PlatformServices.IsInstalled && PlatformServices.Current.Cloud is not null;

    /// <summary>Where the back end listens; null for a scripted platform without one.</summary>
    public Uri? BackendAddress { get; }

    public ICloudRemoteConfig RemoteConfig { get; }

    /// <summary>Start-up checks, anonymous sign-in, identity and attestation tokens.</summary>
    public ICloudAuth Auth { get; }

    /// <summary>The players' documents.</summary>
    public ICloudDocuments Documents { get; }

    /// <summary>The crash reporting of errors that did not stop the game; none set means the desktop's file in the data folder.</summary>
    public ICrashReporting? CrashReporting { get; set; }

    /// <summary>The installation service; the desktop host sets its own, over the data folder.</summary>
    public ICloudInstallations Installations { get; set; } = new ScriptedInstallations();

    /// <summary>Plain web requests (the feature-flag evaluation, the back end's functions).</summary>
    public IWebRequests Web { get; }

    /// <summary>Whether the back end can be reached: always for one on this machine, else when a network is up.</summary>
    public bool IsReachable =>
        BackendAddress is not null && (BackendEndpoint.IsLoopback(BackendAddress) || NetworkInterface.GetIsNetworkAvailable());

    /// <summary>The services of the back end at <paramref name="address"/>, over one shared client.</summary>
    /// <param name="handler">The HTTP handler (tests wrap the real one); the client owns it.</param>
    /// <param name="background">Where requests in flight are counted, for a host that holds frames until they are back.</param>
    public static CloudApp ForBackend(Uri address, ITimeSource time, HttpMessageHandler? handler = null, TimeSpan? requestTimeout = null,
        BackgroundWork? background = null)
    {
        var http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            Timeout = requestTimeout ?? TimeSpan.FromSeconds(30),
        };
        var auth = new BackendCloudAuth(http, address, time, background: background);
        return new CloudApp(address, new BackendRemoteConfig(http, address, time, background), new HttpWebRequests(http, background), auth,
            new BackendCloudDocuments(http, address, auth, background));
    }

    /// <summary>A platform without a back end: fetches fail with <paramref name="reason"/>, requests get no answer.</summary>
    public static CloudApp Unavailable(string reason, ITimeSource time) =>
        new(null, new UnavailableRemoteConfig(reason, time), new ScriptedWebRequests(), new ScriptedCloudAuth { RefuseSignIn = true });
}
