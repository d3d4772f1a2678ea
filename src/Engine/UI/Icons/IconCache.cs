using Engine.UI.Drawing;

namespace Engine.UI.Icons;

/// <summary>
/// Icons rendered into the atlas at the sizes they are drawn, rounded up in steps of an eighth of an octave so they
/// are only ever scaled down a little: sharp at every scale. <see cref="Prewarm"/> draws common sizes at start-up.
/// </summary>
public sealed class IconCache(TextureAtlas atlas)
{
    private readonly Dictionary<(string Key, int Size), AtlasRegion> _regions = [];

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

    public AtlasRegion Get(string key, float pixelSize)
    {
        var size = BucketSize(pixelSize);
        if (_regions.TryGetValue((key, size), out var region))
        {
            return region;
        }
        region = atlas.Add(size, size, IconPainter.Paint(key, size));
        _regions[(key, size)] = region;
        return region;
    }

    /// <summary>Renders every registered icon at the given pixel sizes now, so the first frames need not.</summary>
    /// <remarks>
    /// The icons are painted side by side on worker threads (painting is pure), then placed in the atlas one by one in
    /// the same order as ever, so the atlas comes out the same.
    /// </remarks>
    public void Prewarm(params int[] pixelSizes)
    {
        ArgumentNullException.ThrowIfNull(pixelSizes);
        var keys = IconRegistry.Keys.Order(StringComparer.Ordinal).ToList();
        var missing = new List<(string Key, int Size)>();
        var queued = new HashSet<(string, int)>();
        foreach (var pixelSize in pixelSizes)
        {
            var size = BucketSize(pixelSize);
            foreach (var key in keys)
            {
                if (!_regions.ContainsKey((key, size)) && queued.Add((key, size)))
                {
                    missing.Add((key, size));
                }
            }
        }
        var pixels = new byte[missing.Count][];
        Parallel.For(0, missing.Count, i => pixels[i] = IconPainter.Paint(missing[i].Key, missing[i].Size));
        for (var i = 0; i < missing.Count; i++)
        {
            _regions[missing[i]] = atlas.Add(missing[i].Size, missing[i].Size, pixels[i]);
        }
    }

    internal void Clear() => _regions.Clear();
}
