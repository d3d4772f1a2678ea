using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Platform.Audio;
using Engine.Scenes;
using Tintora.Boot;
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
        var runtimeOptions = new RuntimeOptions
        {
            DataDirectory = Path.GetFullPath(options.DataDirectory ?? DataFolders.DefaultUserData()),
            InputSource = options.Headless ? null : new RaylibInputSource(),
        };
        using var runtime = new Runtime(runtimeOptions);
        runtime.Install();
        using var cloud = options.Scene is null ? CloudStartup.Install(runtime, options.Backend, runtimeOptions.DataDirectory) : null;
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
            runtime.Scenes.SetBuildList(GameScenes.BuildList());
            if (options.LevelFile is not null)
            {
                Tintora.Core.DirectLevelStart.Install(runtime, Path.GetFullPath(options.LevelFile));
            }
        }
        runtime.Scenes.LoadSceneAsync(0);

        var hostOptions = new HostOptions { Frames = options.Frames, CapturePath = options.CapturePath };
        if (options.Headless)
        {
            return new GameLoop(runtime, new HeadlessWindow(), hostOptions).Run();
        }
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(runtime);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message + " Run with --headless to play without a window.");
            return 3;
        }
        using (window)
        {
            using var audio = AudioOutput.Install(runtime, RaylibAudioDevice.TryOpen(out var failure), failure);
            return new GameLoop(runtime, window, hostOptions).Run();
        }
    }
}
