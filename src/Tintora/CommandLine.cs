using System.Globalization;
using Platform.Cloud;

namespace Tintora;

/// <summary>The game's command line.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? DataDirectory { get; init; }

    public string? CapturePath { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>A visual test scene to start instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>A level record to play straight away.</summary>
    public string? LevelFile { get; init; }

    /// <summary>Open the level editor beside the game once it has booted (development builds).</summary>
    public bool Editor { get; init; }

    /// <summary>A level record the editor opens with; none for a new level.</summary>
    public string? EditorFile { get; init; }

    /// <summary>The content folder the editor reads and writes levels in; <c>content</c> under the working directory when none.</summary>
    public string? EditorContent { get; init; }

    /// <summary>A recorded solution that drives the pointer through the level given with <see cref="LevelFile"/>.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>A script of player steps (solutions, taps, waits, captures) to play through the game.</summary>
    public string? ScriptFile { get; init; }

    /// <summary>Frames to capture during the run (counted from the replay's first frame when replaying), ascending.</summary>
    public IReadOnlyList<int> CaptureFrames { get; init; } = [];

    /// <summary>Path prefix of the frame captures: PREFIX-N.png for frame N.</summary>
    public string? CapturePrefix { get; init; }

    /// <summary>The back end to use; none means the game hosts one in-process.</summary>
    public Uri? Backend { get; init; }

    /// <summary>Write each frame's CPU times (logic, draw-list build, submission) here, with a summary at exit.</summary>
    public string? FrameStatsFile { get; init; }

    /// <summary>With frame stats: frames that draw a kept frame's draws bare after the run, to compare with.</summary>
    public int BareFrames { get; init; }

    /// <summary>With bare frames: the frame whose draws they redraw; none means the frame of the most draws.</summary>
    public int? BareAt { get; init; }

    /// <summary>Lift the 60 fps cap of the window.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Quit once the first home-screen frame is drawn, printing how long after the process started that was.</summary>
    public bool QuitAtHome { get; init; }

    /// <summary>Print every log line on the console, down to debug lines; otherwise only warnings and errors.</summary>
    public bool Verbose { get; init; }

    public const string Usage =
        """
        Usage: Tintora [options]
          --headless         run without a window
          --frames N         run N frames, then exit with code 0
          --data-dir DIR     keep preferences, caches and logs in DIR
          --capture FILE     save the last frame as a PNG image
          --scene NAME       start a visual test scene (render-test, ui-test)
          --level FILE       play the level record in FILE straight away
          --backend URL      use the back end at URL (https unless on this machine)
          --frame-stats FILE write each frame's CPU times (logic, draw-list build,
                             submission) and draw counts to FILE, with p50/p95/max at exit
          --bare-frames N    with --frame-stats: then draw one frame's draws N more times bare
                             (no logic, no draw-list build), to compare with
          --bare-at FRAME    with --bare-frames: the frame whose draws they redraw (default:
                             the frame of the most draws)
          --uncapped         lift the window's 60 fps cap
          --quit-at-home     print the time from the process's start to the first drawn
                             home-screen frame, then the memory once home has settled
                             (a second later), and quit
          --verbose          print every log line on the console (otherwise warnings and
                             errors only; the log file in the data folder has them all)
          --help             show this text
        """ + DevelopmentUsage;

#if DEBUG
    // Replays stand in for the player's finger: development builds only.
    private const string DevelopmentUsage =
        """

        Development build:
          --replay FILE      with --level: play the recorded solution in FILE at 60 frames a
                             second, then quit
          --script FILE      play the steps in FILE as a player (solve, tap, tapAt, wait,
                             capture, until) at 60 frames a second, then quit
          --capture-at N,M,K PREFIX
                             save frames N, M and K as PREFIX-N.png …; when replaying,
                             frames count from the replay's first frame
          --editor [FILE]    open the level editor once the game has booted, on the level
                             record in FILE or on a new level
          --editor-content DIR
                             with --editor: the content folder whose Levels/ the editor
                             saves into and loads from (default: ./content)
        """;
#else
    private const string DevelopmentUsage = "";
#endif

    /// <summary>Parses the arguments; a bad one is an error with a message saying which.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless":
                    result = result with { Headless = true };
                    break;
                case "--frames":
                    result = result with { Frames = PositiveNumber(args, ref i, arg) };
                    break;
                case "--frame-stats":
                    result = result with { FrameStatsFile = Value(args, ref i, arg) };
                    break;
                case "--bare-frames":
                    result = result with { BareFrames = PositiveNumber(args, ref i, arg) };
                    break;
                case "--bare-at":
                    result = result with { BareAt = PositiveNumber(args, ref i, arg) };
                    break;
                case "--uncapped":
                    result = result with { Uncapped = true };
                    break;
                case "--quit-at-home":
                    result = result with { QuitAtHome = true };
                    break;
                case "--verbose":
                    result = result with { Verbose = true };
                    break;
                case "--data-dir":
                    result = result with { DataDirectory = Value(args, ref i, arg) };
                    break;
                case "--capture":
                    result = result with { CapturePath = Value(args, ref i, arg) };
                    break;
                case "--scene":
                    result = result with { Scene = Value(args, ref i, arg) };
                    break;
                case "--level":
                    result = result with { LevelFile = Value(args, ref i, arg) };
                    break;
#if DEBUG
                case "--replay":
                    result = result with { ReplayFile = Value(args, ref i, arg) };
                    break;
                case "--script":
                    result = result with { ScriptFile = Value(args, ref i, arg) };
                    break;
                case "--editor":
                    result = result with { Editor = true };
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        result = result with { EditorFile = args[++i] };
                    }
                    break;
                case "--editor-content":
                    result = result with { EditorContent = Value(args, ref i, arg) };
                    break;
                case "--capture-at":
                    var list = Value(args, ref i, arg);
                    result = result with { CaptureFrames = ParseFrames(list), CapturePrefix = Value(args, ref i, arg) };
                    break;
#endif
                case "--backend":
                    result = result with { Backend = BackendEndpoint.Parse(Value(args, ref i, arg)) };
                    break;
                case "--help" or "-h":
                    result = result with { ShowHelp = true };
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{arg}'.");
            }
        }
        if (result.Editor && (result.LevelFile is not null || result.Scene is not null))
        {
            throw new ArgumentException("--editor opens the game with its editor: it does not go with --level or --scene.");
        }
        if (result.EditorContent is not null && !result.Editor)
        {
            throw new ArgumentException("--editor-content needs --editor: it names the editor's content folder.");
        }
        if (result.ReplayFile is not null && result.LevelFile is null)
        {
            throw new ArgumentException("--replay needs --level: a solution replays the level it was recorded for.");
        }
        if (result.BareFrames > 0 && result.FrameStatsFile is null)
        {
            throw new ArgumentException("--bare-frames needs --frame-stats: the bare frames are there to compare with.");
        }
        if (result.BareAt is not null && result.BareFrames == 0)
        {
            throw new ArgumentException("--bare-at needs --bare-frames: it names the frame they redraw.");
        }
        if (result.ScriptFile is not null && result.ReplayFile is not null)
        {
            throw new ArgumentException("--script and --replay both drive the pointer; give one of them.");
        }
        return result;
    }

    private static int[] ParseFrames(string text)
    {
        var frames = new List<int>();
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
            {
                throw new ArgumentException($"--capture-at needs positive whole frame numbers separated by commas, not '{text}'.");
            }
            frames.Add(frame);
        }
        frames.Sort();
        return [.. frames.Distinct()];
    }

    private static int PositiveNumber(IReadOnlyList<string> args, ref int i, string option)
    {
        var text = Value(args, ref i, option);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number <= 0)
        {
            throw new ArgumentException($"{option} needs a positive whole number, not '{text}'.");
        }
        return number;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new ArgumentException($"{option} needs a value.");
        }
        return args[++i];
    }
}
