using System.Diagnostics;
using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The fonts the window draws with: DejaVu Sans and Sans Bold from the system, found at known paths or through
/// fontconfig, with Raylib's built-in font as the last fallback. Loaded large with mipmaps so text stays crisp scaled.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 96;

    private static readonly string[] _regularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    private static readonly string[] _boldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    ];

    private readonly List<Font> _owned = [];

    public FontLibrary(string? overridePath = null)
    {
        Regular = Load(overridePath ?? Find(_regularPaths, "DejaVu Sans"));
        Bold = Load(overridePath ?? Find(_boldPaths, "DejaVu Sans:bold"));
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public void Dispose()
    {
        foreach (var font in _owned)
        {
            RL.UnloadFont(font);
        }
        _owned.Clear();
    }

    private Font Load(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            Log.Warning("No TrueType font found; text uses the built-in bitmap font.");
            return RL.GetFontDefault();
        }
        var font = RL.LoadFontEx(path, BaseSize, null, 0);
        if (font.Texture.Id == 0)
        {
            Log.Warning($"Font '{path}' could not be loaded; text uses the built-in bitmap font.");
            return RL.GetFontDefault();
        }
        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _owned.Add(font);
        return font;
    }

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
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
