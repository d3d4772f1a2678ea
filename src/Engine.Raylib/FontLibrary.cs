using Engine.Logging;
using Engine.UI.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The fonts the overlay draws with: DejaVu Sans and Sans Bold from the system, found at known paths or through
/// fontconfig (<see cref="SystemFonts"/>, shared with the UI), with Raylib's built-in font as the last fallback.
/// Loaded large with mipmaps so text stays crisp scaled.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 96;

    private readonly List<Font> _owned = [];

    private readonly string? _overridePath;
    private Font? _regular;
    private Font? _bold;

    /// <remarks>Each font is read on its first use (on the window's thread), so a start that draws no overlay text does not wait for them.</remarks>
    public FontLibrary(string? overridePath = null)
    {
        _overridePath = overridePath;
    }

    public Font Regular => _regular ??= Load(_overridePath ?? SystemFonts.FindRegular());

    public Font Bold => _bold ??= Load(_overridePath ?? SystemFonts.FindBold());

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
}
