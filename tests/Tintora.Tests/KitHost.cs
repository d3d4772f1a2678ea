using Engine;
using Platform;
using Platform.Cloud;
using Platform.Web;
using QVKit.DB;
using QVKit.Frame;
using Platform.Ads;
using Platform.Attribution;
using Platform.Device;
using Platform.Store;
using QVKit.Sdks;
using QVKit.StandIns;
using Testing;
using Tintora.Boot;

namespace Tintora.Tests;

/// <summary>
/// The game booted on the headless host from the shipped content: boot scene, configuration assets, main scene. The
/// kit's state lives in the host's own runtime, so each host starts clean and hosts side by side share nothing.
/// </summary>
public sealed class KitHost : IDisposable
{
    /// <param name="cloud">
    /// The cloud platform to boot with (a test's own back end); by default a scripted one whose fetch serves only
    /// <see cref="HomeStartPayload"/>, so that a new player starts at home.
    /// </param>
    /// <param name="shippedStart">The default cloud serves nothing either: a new player starts as shipped, straight in a level.</param>
    /// <param name="services">Changes the outside services before boot (<c>s => s with { AppEvents = recorded }</c>).</param>
    /// <param name="bootScene">False leaves the boot scene unloaded, for a test that starts it itself.</param>
    /// <param name="store">The store to start with (one that outlives an earlier run); by default a new one selling the shipped listing.</param>
    public KitHost(string? dataDirectory = null, Action<SystemConfig>? beforeMainScene = null, Func<TestHost, CloudApp>? cloud = null,
        bool shippedStart = false, Func<PlatformServices, PlatformServices>? services = null, bool bootScene = true,
        ScriptedStore? store = null, DateTime? utcStart = null)
    {
        Store = store ?? ShippedStore();
        // The network's calls join the stand-ins' calls, so tests follow them in the frame's order.
        AdNetwork.Recorder = static (operation, placement) => StandInRecording.Record<ScriptedAdNetwork>(operation, placement);
        Host = new TestHost(ShippedContent, utcStart: utcStart, dataDirectory: dataDirectory, services: host => (services ?? (s => s))(TestHost.LocalServices(host) with
        {
            Attribution = Attribution,
            AdMediation = AdMediation,
            SecondaryAdNetwork = new RecordedSecondaryAdNetwork(),
            AdNetwork = AdNetwork,
            Store = Store,
            Device = Device,
            Cloud = cloud?.Invoke(host) ?? new CloudApp(null, DefaultRemoteConfig(host, shippedStart), new ScriptedWebRequests()),
        }));
        Host.Runtime.Scenes.SetBuildList(GameScenes.BuildList());
        if (bootScene)
        {
            StartBoot(beforeMainScene);
        }
    }

    /// <summary>
    /// Loads the boot scene and runs until the configuration is installed (the SDKs start in that frame, so what they
    /// answer, such as <see cref="Attribution"/>'s id, is set before this); a host made with <c>bootScene: false</c>
    /// calls it itself.
    /// </summary>
    public void StartBoot(Action<SystemConfig>? beforeMainScene = null)
    {
        var boot = Host.Runtime.Scenes.LoadSceneAsync(GameScenes.BootSceneIndex);
        Host.RunUntil(() => boot.IsDone && Configs.IsInstalled, 10, "Boot");
        beforeMainScene?.Invoke(Configs.SystemConfigs);
    }

    /// <summary>
    /// The "Level_System" payload the default cloud serves: no direct start into a level and no slide past the first
    /// level-complete screens, so tests begin on the home screen whatever the shipped start-up values are.
    /// </summary>
    public const string HomeStartPayload = """{ "LevelToForceStartGame": 0, "LevelsToSkipLevelComplete": 0 }""";

    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    public TestHost Host { get; }

    /// <summary>The attribution SDK the boot starts (answers at once on the caller's thread unless told otherwise).</summary>
    public ScriptedAttribution Attribution { get; } = new();

    public ScriptedAdMediation AdMediation { get; } = new();

    /// <summary>The store the purchase road talks to: it sells the shipped listing and answers at once unless told otherwise.</summary>
    public ScriptedStore Store { get; }

    /// <summary>A scripted store that sells what the shipped listing sells, at its prices.</summary>
    public static ScriptedStore ShippedStore()
    {
        var store = new ScriptedStore();
        var listing = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(ShippedContent, "Backend", "store-listing.json")));
        foreach (var product in listing["Products"]!)
        {
            store.Sell((string)product["Id"]!, decimal.Parse((string)product["Price"]!, System.Globalization.CultureInfo.InvariantCulture),
                (string)product["Currency"]!, (string?)product["Title"]);
        }
        return store;
    }

    /// <summary>The real purchase facade and its store wrapper.</summary>
    public QVKit.IAP.IAPSystem IAP => (QVKit.IAP.IAPSystem)Registry.IAPSystem;

    /// <summary>Puts purchase records straight into the record book, as a restored cloud copy would.</summary>
    public void SetPurchaseRecords(params QVKit.IAP.IAPRecord[] records) => IAP.IAPStore.RecordBook.IAPRecordList.Records = [.. records];

    /// <summary>The device readings the performance tiers start from: a strong machine unless the test says otherwise.</summary>
    public ScriptedDeviceReadings Device { get; } = new();

    /// <summary>The ad network the ads facade talks to: ads are accepted and end at once unless the test holds them.</summary>
    public ScriptedAdNetwork AdNetwork { get; } = new();

    /// <summary>True once the main scene has run the registry's initialisation order.</summary>
    public bool IsInitialized => Configs.IsInstalled && Registry.OfflineGameplayBlockerSystem.Initializations > 0;

    public SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>The live-event manager in the registry's slot.</summary>
    public QVKit.LiveOps.LiveOpsSystem LiveOps => (QVKit.LiveOps.LiveOpsSystem)Registry.LiveOpsSystem;

#if DEBUG
    /// <summary>The test event every host registers in a development build (kind <c>PoolParty</c>, open from level 1).</summary>
    public QVKit.Development.LiveOpsSample.PoolPartySystem LiveEvent => (QVKit.Development.LiveOpsSample.PoolPartySystem)LiveOps.Event(QVKit.LiveOps.LiveOpsType.PoolParty)!;

    /// <summary>Registers a test event of another kind (a battle pass, a piggy bank) with the running manager.</summary>
    public QVKit.Development.LiveOpsSample.PoolPartySystem AddLiveEvent(QVKit.LiveOps.LiveOpsType type, Action<QVKit.Development.LiveOpsSample.PoolPartySystem>? setup = null)
    {
        var liveEvent = TestHostSetup.TestEvent(type);
        setup?.Invoke(liveEvent);
        LiveOps.Register(liveEvent);
        return liveEvent;
    }
#endif

    /// <summary>
    /// Hands <paramref name="level"/> to the level service, as <c>--level</c> does, and loads the game into it: it is
    /// played in place of the catalogue's level until it is won or unloaded, and its win records no progress.
    /// </summary>
    public void PlayRecord(Tintora.Level.TintoraLevelData level)
    {
        ((QVKit.Level.LevelSystem)Registry.LevelSystem).PlayLevelRecord(level);
        Registry.GameSystem.LoadGame();
    }

    /// <summary>
    /// Steps until the main scene has started the kit. The cloud start-up checks run on a pool thread; each frame
    /// waits for their answer first (bounded), so a busy machine cannot let the loading time-out of the game's clock
    /// pass before it.
    /// </summary>
    public void RunUntilInitialized(int frameBudget = 60) => RunUntilSettled(() => IsInitialized, frameBudget, "Kit initialisation");

    /// <summary>
    /// Steps until the condition holds, at most <paramref name="frameBudget"/> frames, each frame first waiting
    /// (bounded) for the counted background work to answer: for waits on work that comes back from another thread,
    /// whose arrival a busy machine would otherwise push past any frame budget.
    /// </summary>
    public void RunUntilSettled(Func<bool> condition, int frameBudget, string what)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= frameBudget)
            {
                throw new TimeoutException($"{what} did not hold within {frameBudget} frames.");
            }
            SettleCloudChecks();
            Host.Step();
            SettleCloudChecks();
        }
    }

    /// <summary>
    /// Blocks until the current runtime's counted background work (the cloud start-up checks among it) has answered,
    /// if any is running (bounded).
    /// </summary>
    public static void SettleCloudChecks()
    {
        var background = Runtime.Current.Background;
        if (background.InFlight > 0 && !background.WaitIdle(TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException("The cloud start-up checks got no answer.");
        }
    }

    internal static ScriptedRemoteConfig DefaultRemoteConfig(TestHost host, bool shippedStart)
    {
        var remote = new ScriptedRemoteConfig(host.TimeSource);
        if (!shippedStart)
        {
            remote.Values.Add(new("Level_System", HomeStartPayload));
        }
        return remote;
    }

    public void Dispose() => Host.Dispose();
}
