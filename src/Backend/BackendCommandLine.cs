/*
 * Turns the argument list into a BackendOptions in a single left-to-right pass. Parse starts from
 * defaults, lets each option overwrite its own variable, and builds the record only once the whole
 * list has been accepted. Value fetches an option's argument and moves the shared index, and
 * DefaultDataDirectory supplies the folder when none was given.
 */
namespace Backend;

/// <summary>The standalone service's command line: --urls, --data-dir, --client-key.</summary>
public static class BackendCommandLine
{
    public const string Usage =
        """
        Usage: Backend [options]
          --urls URL[;URL]   where to listen (default http://127.0.0.1:5080)
          --data-dir DIR     the data folder (default $XDG_DATA_HOME/tintora-backend)
          --client-key KEY   the feature-flag client key (default: "clientKey" of features.json)
          --help             show this text
        """;

    /// <summary>The options, or null when help was asked for. A bad argument is an <see cref="ArgumentException"/>.</summary>
    public static BackendOptions? Parse(IReadOnlyList<string> args)
    {
        // A given --urls replaces this default rather than adding to it, and a repeated option
        // keeps its last value.
        IReadOnlyList<string> urls = [BackendOptions.DefaultUrl];
        string? dataDirectory = null;
        string? clientKey = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--urls":
                    urls = Value(args, ref i).Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    break;
                case "--data-dir":
                    dataDirectory = Value(args, ref i);
                    break;
                case "--client-key":
                    clientKey = Value(args, ref i);
                    break;
                case "--help" or "-h":
                    return null;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'.");
            }
        }
        // A relative folder is resolved here against the current directory, so the options carry
        // an absolute path.
        return new BackendOptions
        {
            Urls = urls,
            DataDirectory = Path.GetFullPath(dataDirectory ?? DefaultDataDirectory()),
            ClientKey = clientKey,
        };
    }

    /// <summary>
    /// Advances the caller's index onto the value, so the loop's own i++ then steps past it: for
    /// "--data-dir x" at index 0 it returns "x" with i = 1. A following text that starts with "--"
    /// counts as a missing value.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new ArgumentException($"{option} needs a value.");
        }
        return args[++i];
    }

    private static string DefaultDataDirectory()
    {
        // A relative XDG_DATA_HOME is ignored like an unset or blank one, and .local/share under
        // the user's profile is used.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "tintora-backend");
    }
}
