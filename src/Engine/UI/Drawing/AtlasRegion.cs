using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>A rectangle of an atlas page, with its texture coordinates (v grows downwards, as the pixels are stored).</summary>
public readonly record struct AtlasRegion(UiTexture Page, int X, int Y, int Width, int Height)
{
    public Vector2 UvMin => new((float)X / Page.Width, (float)Y / Page.Height);

    public Vector2 UvMax => new((float)(X + Width) / Page.Width, (float)(Y + Height) / Page.Height);
}

internal static class AtlasRegions
{
    /// <summary>Removes the regions that lie on <paramref name="page"/>.</summary>
    public static void Forget<TKey>(Dictionary<TKey, AtlasRegion> regions, UiTexture page)
        where TKey : notnull
    {
        foreach (var (key, region) in regions)
        {
            if (ReferenceEquals(region.Page, page))
            {
                regions.Remove(key);
            }
        }
    }
}
