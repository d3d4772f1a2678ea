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

    /// <summary>The back end to use; none means the game hosts one in-process.</summary>
    public Uri? Backend { get; init; }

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
          --help             show this text
        """;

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
                    var text = Value(args, ref i, arg);
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        throw new ArgumentException($"--frames needs a positive whole number, not '{text}'.");
                    }
                    result = result with { Frames = frames };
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
        return result;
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
