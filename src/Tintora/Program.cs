using Engine;
using Engine.Assets;
using Engine.Devices;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Platform;
using Platform.Audio;
using QVKit.UICommon.Icons;
using Engine.Scenes;
using Tintora.Boot;
#if DEBUG
using Tintora.Development;
#endif
using Tintora.DevScenes;

namespace Tintora;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        return Run(options);
    }

    private static int Run(CommandLine options)
    {
        StartupTrace.Mark("main");
        // The log file keeps every line; the console shows what needs the player's or developer's eye.
        Log.Console.MinimumLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning;
        if (!options.Headless && WindowStart.MissingDisplay() is { } missing)
        {
            Console.Error.WriteLine(missing);
            return WindowStart.FailedExitCode;
        }
        // Every read through the serializer's defaults reaches members by reflection (see ReflectionContractResolver).
        Newtonsoft.Json.JsonConvert.DefaultSettings = static () => new Newtonsoft.Json.JsonSerializerSettings { ContractResolver = ReflectionContractResolver.Shared };
        // Before the window opens: a window's icons are painted at the common sizes on background threads while it
        // opens, and placed once the boot is over (see UiPass).
        GameIcons.Register();
        QVKit.Profile.ProfileArt.Register();
        if (!options.Headless)
        {
            _ = Engine.Raylib.UI.UiPass.PaintIconsAhead();
            StartupGlyphList.PaintAhead(AppContext.BaseDirectory);
        }
        StartupTrace.Mark("icons registered");
        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataFolders.DefaultUserData());
        using var dataFolder = DataFolderStartup.Claim(dataDirectory, options);
        if (dataFolder is null)
        {
            return DataFolderStartup.RefusedExitCode;
        }
        StartupJitProfile.Start(dataDirectory);
#if DEBUG
        if (RunDrivers.Load(options) is not { } drivers)
        {
            return 2;
        }
        var scripted = drivers.Scripted;
#else
        ScriptedInputSource? scripted = null;
#endif
        Engine.Timing.ITimeSource timeSource = Engine.Timing.SystemTimeSource.Instance;
#if DEBUG
        var devClock = DevelopmentClock.FromEnvironment(out var clockProblem);
        if (clockProblem is not null)
        {
            Console.Error.WriteLine(clockProblem);
            return 2;
        }
        // A script counts a sixtieth of a second a frame, and its clock follows the frames even where no start is named:
        // a timer kept in wall time (an interstitial's delay) then comes at the same frame however loaded the machine.
        if (devClock is null && drivers.HasScript)
        {
            devClock = new DevelopmentClock(Engine.Timing.SystemTimeSource.Instance.UtcNow);
        }
        timeSource = devClock ?? timeSource;
#endif
        var runtimeOptions = new RuntimeOptions
        {
            DataDirectory = dataDirectory,
            InputSource = scripted is not null ? scripted : options.Headless ? null : new RaylibInputSource(),
            TimeSource = timeSource,
        };
        using var runtime = new Runtime(runtimeOptions);
#if DEBUG
        if (devClock is not null && drivers.HasScript)
        {
            devClock.Elapsed = () => runtime.Clock.UnscaledTime;
        }
#endif
        runtime.Install();
        StartupTrace.Mark("runtime installed");
        using var quitSignals = QuitSignals.Install(runtime);
        // The back end (with the outside services of this run over it), the configuration assets and the sounds start
        // on worker threads while the window opens; the services are installed here and nowhere else, before the first
        // frame of a headless run and after the loading screen's first frame in a window. The visual test scenes have
        // no back end.
        using var boot = options.Scene is null ? ParallelBoot.Start(runtime, options.Backend, runtimeOptions.DataDirectory) : null;
        if (boot is null)
        {
            PlatformServices.Desktop(runtime, cloud: null).Install(runtime);
        }
#if DEBUG
        runtime.Application.IsDevelopmentBuild = true;
#endif
        if (options.Scene is not null)
        {
            var devScene = DevSceneCatalog.Find(options.Scene);
            if (devScene is null)
            {
                Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Known: {string.Join(", ", DevSceneCatalog.Names)}.");
                return 2;
            }
            runtime.Scenes.SetBuildList(devScene);
        }
        else
        {
            // A window draws the loading screen before the start-up work is joined; a headless run joins it first.
            runtime.Scenes.SetBuildList(GameScenes.BuildList(options.Headless ? null : () => boot?.Join(awaitConfigs: false)));
            if (options.LevelFile is not null)
            {
                Tintora.Core.DirectLevelStart.Install(runtime, Path.GetFullPath(options.LevelFile));
            }
#if DEBUG
            if (options.Editor)
            {
                Development.LevelEditor.EditorLaunch.Install(runtime, options.EditorFile is null ? null : Path.GetFullPath(options.EditorFile),
                    Development.LevelEditor.Files.EditorContentFolder.FromCommandLine(options.EditorContent, Environment.CurrentDirectory));
            }
#endif
        }
        // The first scene is built before the first frame, so that frame already draws it (the loading screen).
        runtime.Scenes.LoadScene(0);
        StartupTrace.Mark("boot scene built");
#if DEBUG
        drivers.Start(runtime, options);
#endif
        int Finish(int exitCode) =>
#if DEBUG
            drivers.Finish(exitCode, quitSignals);
#else
            exitCode;
#endif

        var hostOptions = new HostOptions
        {
            Frames = options.Frames,
            CapturePath = options.CapturePath,
            FrameStatsPath = options.FrameStatsFile,
            BareFrames = options.BareFrames,
            BareAt = options.BareAt,
        };
        if (options.Headless)
        {
            boot?.Join();
            return Finish(new GameLoop(runtime, Probed(new HeadlessWindow(), options, dataDirectory), hostOptions).Run());
        }
        // The boot's frames run unpaced until the game's first scene has started (see HomeHeapTrim).
        runtime.Application.UnpacedStart = options.Scene is null && !options.Uncapped;
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(runtime, uncapped: options.Uncapped);
            StartupTrace.Mark("window open");
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message + " Run with --headless to play without a window.");
            return WindowStart.FailedExitCode;
        }
        using (window)
        {
            using var audio = AudioOutput.Install(runtime, RaylibAudioDevice.TryOpen(out var failure), failure);
            StartupTrace.Mark("audio open");
#if DEBUG
            IHostWindow host = drivers.Pace(window);
#else
            IHostWindow host = window;
#endif
            return Finish(new GameLoop(runtime, Probed(host, options, dataDirectory), hostOptions).Run());
        }
    }

    private static IHostWindow Probed(IHostWindow host, CommandLine options, string dataDirectory)
    {
        // A development scene has no home to settle at: it runs on the plain host.
        if (options.Scene is not null)
        {
            return host;
        }
        var trim = new HomeHeapTrim(host);
        return options.QuitAtHome ? new StartupProbe(trim, StartupGlyphList.RecordingPath(dataDirectory)) : trim;
    }
}
