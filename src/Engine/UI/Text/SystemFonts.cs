using System.Diagnostics;

namespace Engine.UI.Text;

/// <summary>
/// Finds the DejaVu Sans files on this machine: known install paths first, then fontconfig. The window's font library
/// and the UI share this, so both draw with the same files.
/// </summary>
public static class SystemFonts
{
    /// <summary>Environment variable naming another font file to use instead.</summary>
    public const string OverrideVariable = "TINTORA_FONT";

    private static readonly string[] _regularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    private static readonly string[] _boldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/local/share/fonts/DejaVuSans-Bold.ttf",
    ];

    /// <summary>Faces for the scripts DejaVu lacks: kana and ideographs (Droid Sans Fallback), Hangul (Nanum).</summary>
    private static readonly string[] _fallbackPaths =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/nanum/NanumSquareRoundR.ttf",
    ];

    /// <summary>The font file set by <see cref="OverrideVariable"/>, when it names an existing file.</summary>
    public static string? OverridePath
    {
        get
        {
            var path = Environment.GetEnvironmentVariable(OverrideVariable);
            return !string.IsNullOrWhiteSpace(path) && File.Exists(path) ? path : null;
        }
    }

    public static string? FindRegular() => Find(_regularPaths, "DejaVu Sans");

    public static string? FindBold() => Find(_boldPaths, "DejaVu Sans:bold");

    /// <summary>The fallback faces installed here, in the order they are tried.</summary>
    public static IReadOnlyList<string> FindFallbacks() => [.. _fallbackPaths.Where(File.Exists)];

    private static string? Find(string[] knownPaths, string pattern)
    {
        foreach (var path in knownPaths)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }
        return AskFontconfig(pattern);
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 && File.Exists(output) && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
