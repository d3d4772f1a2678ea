using System.Numerics;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace Engine.UI;

/// <summary>
/// What an image shows: a region of a texture (with an optional nine-slice border in pixels: left, bottom, right,
/// top), or an icon drawn in code (<see cref="IconRegistry"/>), which is rendered at whatever size it is shown.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, UiTexture? texture, string? iconKey, (int X, int Y, int Width, int Height) pixelRect, Vector4 border, float pixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        IconKey = iconKey;
        PixelRect = pixelRect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public UiTexture? Texture { get; }

    /// <summary>The key of the registered icon the sprite shows, or null for a texture.</summary>
    public string? IconKey { get; }

    /// <summary>The sprite's region of its texture, in pixels from the texture's top-left.</summary>
    public (int X, int Y, int Width, int Height) PixelRect { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Texture pixels per canvas unit.</summary>
    public float PixelsPerUnit { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The size in canvas units an image takes with <see cref="Image.SetNativeSize"/>.</summary>
    public Vector2 NativeSize => IconKey is not null ? new Vector2(IconRegistry.DesignSize) : new Vector2(PixelRect.Width, PixelRect.Height) / PixelsPerUnit;

    public static Sprite FromTexture(UiTexture texture, (int X, int Y, int Width, int Height)? pixelRect = null, Vector4 border = default,
        float pixelsPerUnit = 1f, string? name = null)
    {
        var rect = pixelRect ?? (0, 0, texture.Width, texture.Height);
        if (rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelRect), $"The sprite's region {rect} lies outside texture '{texture.Name}'.");
        }
        return new Sprite(name ?? texture.Name, texture, null, rect, border, MathF.Max(pixelsPerUnit, 1e-3f));
    }

    /// <summary>The icon registered under <paramref name="key"/>; a key nobody registered is refused here, not at draw time.</summary>
    public static Sprite FromIcon(string key)
    {
        if (!IconRegistry.IsRegistered(key))
        {
            throw new ArgumentException($"No icon is registered under '{key}'.", nameof(key));
        }
        return new Sprite(key, null, key, (0, 0, 0, 0), Vector4.Zero, 1f);
    }

    public override string ToString() => Name;
}
