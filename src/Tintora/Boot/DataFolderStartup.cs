using Engine.Hosting;
using Engine.Raylib;

namespace Tintora.Boot;

/// <summary>
/// The first step of a run: claim the data folder, or tell the player in one line (and, with a window, in a small
/// message window) why the game cannot use it, before anything is written there.
/// </summary>
public static class DataFolderStartup
{
    /// <summary>The exit code of a run whose data folder is unusable or in use by another copy.</summary>
    public const int RefusedExitCode = 5;

    /// <summary>The names in the folder the game keeps files under; a folder of that name makes the data folder unusable.</summary>
    public static readonly string[] GameFiles = ["prefs.json", "prefs.json.bak", "tintora.log"];

    /// <summary>The claim, held for the whole run; null when refused (already reported).</summary>
    public static DataFolderGuard? Claim(string folder, CommandLine options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (DataFolderGuard.TryClaim(folder, GameFiles, out var refusal) is { } guard)
        {
            return guard;
        }
        Console.Error.WriteLine(refusal);
        if (!options.Headless)
        {
            MessageWindow.Show("Tintora", refusal, new HostOptions { Frames = options.Frames, CapturePath = options.CapturePath });
        }
        return null;
    }
}
