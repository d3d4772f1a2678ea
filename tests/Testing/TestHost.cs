using System.Numerics;
using Engine;
using Engine.Devices;
using Engine.Scenes;
using Engine.Timing;
using Platform;
using Platform.Device;
using Platform.Links;

namespace Testing;

/// <summary>
/// A headless runtime for tests: a manual clock, scripted input, a data folder of its own that is deleted on dispose
/// and the outside services built here, once (<see cref="LocalServices"/> unless the test hands in others). Frames are
/// stepped explicitly; nothing waits on the wall clock. Each host is a runtime of its own, so hosts on other test
/// threads share nothing with it.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly List<Action> _betweenFrames = [];

    private readonly bool _ownsData;

    /// <param name="contentRoot">Where configuration assets load from (default: an empty folder).</param>
    /// <param name="utcStart">The manual clock's start.</param>
    /// <param name="dataDirectory">An existing data folder to run on (a restart); it is kept on dispose.</param>
    /// <param name="services">Builds the outside services from the new host (default <see cref="LocalServices"/>).</param>
    public TestHost(string? contentRoot = null, DateTime? utcStart = null, string? dataDirectory = null,
        Func<TestHost, PlatformServices>? services = null)
    {
        _ownsData = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));
        TimeSource = new ManualTimeSource(utcStart);
        Pointer = new ScriptedInputSource();
        Runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = DataDirectory,
            ContentRoot = contentRoot ?? Path.Combine(DataDirectory, "content"),
            TimeSource = TimeSource,
            InputSource = Pointer,
            WriteLogFile = false,
        });
        // Manual steps are exact; a long step in a test is meant, not a hitch.
        Runtime.Clock.MaximumDeltaTime = float.MaxValue;
        Runtime.Install();
        Services = (services ?? LocalServices)(this).Install(Runtime);
    }

    /// <summary>
    /// The desktop's local pieces over this host's data folder (simulated ads, local attribution, JSON-lines
    /// analytics, recorded haptics and social calls), with a scripted link opener, so no test opens a browser,
    /// scripted device readings and network, so no test reads this machine, a scripted review service, notification
    /// service and help desk, so no prompt covers the screen, and no back end.
    /// </summary>
    public static PlatformServices LocalServices(TestHost host) =>
        PlatformServices.Desktop(host.Runtime, cloud: null) with
        {
            Links = new ScriptedUrlOpener(),
            Device = new ScriptedDeviceReadings(),
            Network = new Platform.Network.ScriptedNetworkReachability(),
            Review = new Platform.Review.ScriptedStoreReview(),
            Notifications = new Platform.Notifications.ScriptedLocalNotifications(),
            SupportChat = new Platform.Support.ScriptedHelpDesk(),
        };

    /// <summary>The outside services installed on this runtime.</summary>
    public PlatformServices Services { get; private set; }

    /// <summary>Installs a changed copy of the services, e.g. <c>host.Use(host.Services with { Haptics = fake })</c>.</summary>
    public void Use(PlatformServices services) => Services = services.Install(Runtime);

    public Runtime Runtime { get; }

    public ManualTimeSource TimeSource { get; }

    /// <summary>Scripted pointer and keyboard; changes are seen by the next frame.</summary>
    public ScriptedInputSource Pointer { get; }

    public FrameClock Clock => Runtime.Clock;

    public string DataDirectory { get; }

    /// <summary>Real seconds each frame lasts unless a step says otherwise.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>Runs an action before the next frame begins.</summary>
    public void Post(Action action) => _betweenFrames.Add(action);

    /// <summary>Runs one frame of <paramref name="seconds"/> (default <see cref="FrameSeconds"/>).</summary>
    public void Step(double? seconds = null)
    {
        if (_betweenFrames.Count > 0)
        {
            var actions = _betweenFrames.ToArray();
            _betweenFrames.Clear();
            foreach (var action in actions)
            {
                action();
            }
        }
        var dt = seconds ?? FrameSeconds;
        TimeSource.AdvanceSeconds(dt);
        Runtime.RunFrame(dt);
    }

    public void RunFrames(int count, double? seconds = null)
    {
        for (var i = 0; i < count; i++)
        {
            Step(seconds);
        }
    }

    /// <summary>Steps until the condition holds, at most <paramref name="frameBudget"/> frames; returns the frames used.</summary>
    public int RunUntil(Func<bool> condition, int frameBudget = 600, string? what = null)
    {
        for (var i = 0; i <= frameBudget; i++)
        {
            if (condition())
            {
                return i;
            }
            if (i < frameBudget)
            {
                Step();
            }
        }
        throw new TimeoutException($"{what ?? "Condition"} did not hold within {frameBudget} frames.");
    }

    /// <summary>Moves the pointer to a screen point and presses it; the next frame sees the press.</summary>
    public void PointerDown(Vector2 screen) => Pointer.PressAt(screen);

    public void PointerMove(Vector2 screen) => Pointer.MoveTo(screen);

    public void PointerUp() => Pointer.Release();

    /// <summary>Registers scenes and loads the first one, stepping until it is active.</summary>
    public Scene LoadScene(params SceneDefinition[] buildList)
    {
        Runtime.Scenes.SetBuildList(buildList);
        var op = Runtime.Scenes.LoadSceneAsync(0);
        RunUntil(() => op.IsDone, 10, "Scene load");
        return op.Scene!;
    }

    /// <summary>Deletes a data folder that was handed in; for the last host of a restart test.</summary>
    public static void DeleteDataDirectory(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try
        {
            if (_ownsData && Directory.Exists(DataDirectory))
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temp folder is cleaned by the system.
        }
    }
}
