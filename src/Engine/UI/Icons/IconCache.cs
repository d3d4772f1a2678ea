using Engine.UI.Drawing;

namespace Engine.UI.Icons;

/// <summary>
/// Icons rendered into the atlas at the sizes they are drawn, rounded up in steps of an eighth of an octave so they
/// are only ever scaled down a little: sharp at every scale. <see cref="Prewarm"/> draws common sizes at start-up.
/// </summary>
public sealed class IconCache(TextureAtlas atlas)
{
    private readonly Dictionary<(IconKind, int), AtlasRegion> _regions = [];

    public int Count => _regions.Count;

    public static int BucketSize(float pixelSize)
    {
        if (pixelSize <= 16f)
        {
            return 16;
        }
        var size = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(pixelSize) * 8f - 1e-3f) / 8f);
        return Math.Clamp((int)MathF.Ceiling(size), 16, 512);
    }

    public AtlasRegion Get(IconKind icon, float pixelSize)
    {
        var size = BucketSize(pixelSize);
        if (_regions.TryGetValue((icon, size), out var region))
        {
            return region;
        }
        region = atlas.Add(size, size, IconPainter.Paint(icon, size));
        _regions[(icon, size)] = region;
        return region;
    }

    /// <summary>Renders every icon at the given pixel sizes now, so the first frames need not.</summary>
    public void Prewarm(params int[] pixelSizes)
    {
        foreach (var size in pixelSizes)
        {
            foreach (var icon in Enum.GetValues<IconKind>())
            {
                Get(icon, size);
            }
        }
    }

    internal void Clear() => _regions.Clear();
}
