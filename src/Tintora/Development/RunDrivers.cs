using Engine;
using Engine.Assets;
using Engine.Devices;
using Engine.Hosting;
using Tintora.Boot;
using Tintora.Level.Solutions;
using Tintora.Development.Replay;

namespace Tintora.Development;

/// <summary>
/// What stands in for the player on a development run: a recorded solution (<c>--replay</c>), frame captures
/// (<c>--capture-at</c>) or a script (<c>--script</c>), read before the runtime starts and driven once the first scene is
/// built; they decide the run's exit code with the game's.
/// </summary>
internal sealed class RunDrivers
{
    private readonly LevelSolution? _solution;
    private readonly IReadOnlyList<ScriptStep>? _script;
    private ReplayDriver? _replay;
    private ScriptDriver? _scriptDriver;

    private RunDrivers(LevelSolution? solution, IReadOnlyList<ScriptStep>? script)
    {
        _solution = solution;
        _script = script;
        // A replay or a script drives the pointer itself; the player's mouse is not read.
        Scripted = solution is null && script is null ? null : new ScriptedInputSource();
    }

    public ScriptedInputSource? Scripted { get; }

    public bool HasScript => _script is not null;

    /// <summary>The files <paramref name="options"/> names, read; null with the message written when one cannot be read.</summary>
    public static RunDrivers? Load(CommandLine options)
    {
        LevelSolution? solution = null;
        IReadOnlyList<ScriptStep>? script = null;
        try
        {
            if (options.ReplayFile is not null)
            {
                solution = LevelSolutionReader.Load(Path.GetFullPath(options.ReplayFile));
            }
        }
        catch (AssetLoadException e)
        {
            Console.Error.WriteLine($"--replay: {e.Message}");
            return null;
        }
        try
        {
            if (options.ScriptFile is not null)
            {
                script = ScriptReader.Load(Path.GetFullPath(options.ScriptFile));
            }
        }
        catch (AssetLoadException e)
        {
            Console.Error.WriteLine($"--script: {e.Message}");
            return null;
        }
        return new RunDrivers(solution, script);
    }

    /// <summary>Starts the drivers over the runtime, after its first scene is loaded.</summary>
    public void Start(Runtime runtime, CommandLine options)
    {
        _replay = _solution is not null || options.CaptureFrames.Count > 0
            ? new ReplayDriver(runtime, Scripted, _solution, options.CaptureFrames, options.CapturePrefix, options.LevelFile)
            : null;
        _scriptDriver = _script is null ? null : new ScriptDriver(runtime, Scripted!, options.ScriptFile!, _script);
    }

    /// <summary>A replay counts every frame as a sixtieth of a second, so its captures show the same moments on any machine.</summary>
    public IHostWindow Pace(IHostWindow window) => _solution is null && _script is null ? window : new FixedStepWindow(window, 1.0 / 60.0);

    /// <summary>
    /// A script that failed a step or ran out of frames before its end, and a failed replay, fail the run; one ended by
    /// SIGTERM or SIGINT was closed on request and exits as a plain run does.
    /// </summary>
    public int Finish(int exitCode, QuitSignals signals) =>
        exitCode == 0 && !signals.Received && (_scriptDriver is not null && (_scriptDriver.Failed || !_scriptDriver.Done) || _replay is { Failed: true }) ? 4 : exitCode;
}
