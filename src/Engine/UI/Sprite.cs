using System.Numerics;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace Engine.UI;

/// <summary>
/// What an image shows: a block of a texture (with an optional nine-slice border in pixels: left, bottom, right,
/// top), or one of the icons drawn in code, which is rendered at whatever size it is shown.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, UiTexture? texture, IconKind? icon, (int X, int Y, int Width, int Height) pixelRect, Vector4 border, float pixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        Icon = icon;
        PixelRect = pixelRect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public UiTexture? Texture { get; }

    public IconKind? Icon { get; }

    /// <summary>The sprite's block of its texture, in pixels from the texture's top-left.</summary>
    public (int X, int Y, int Width, int Height) PixelRect { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Texture pixels per canvas unit.</summary>
    public float PixelsPerUnit { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The size in canvas units an image takes with <see cref="Image.SetNativeSize"/>.</summary>
    public Vector2 NativeSize => Icon is not null ? new Vector2(IconArt.DesignSize) : new Vector2(PixelRect.Width, PixelRect.Height) / PixelsPerUnit;

    public static Sprite FromTexture(UiTexture texture, (int X, int Y, int Width, int Height)? pixelRect = null, Vector4 border = default,
        float pixelsPerUnit = 1f, string? name = null)
    {
        var rect = pixelRect ?? (0, 0, texture.Width, texture.Height);
        if (rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelRect), $"The sprite's block {rect} lies outside texture '{texture.Name}'.");
        }
        return new Sprite(name ?? texture.Name, texture, null, rect, border, MathF.Max(pixelsPerUnit, 1e-3f));
    }

    public static Sprite FromIcon(IconKind icon) => new(icon.ToString(), null, icon, (0, 0, 0, 0), Vector4.Zero, 1f);

    public override string ToString() => Name;
}
