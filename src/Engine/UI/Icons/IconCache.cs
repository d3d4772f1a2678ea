using System.Collections.Concurrent;
using Engine.UI.Drawing;

namespace Engine.UI.Icons;

/// <summary>
/// Icons rendered into the atlas at the sizes they are drawn, rounded up in steps of an eighth of an octave so they
/// are only ever scaled down a little: sharp at every scale. <see cref="Prewarm"/> draws common sizes at start-up.
/// </summary>
public sealed class IconCache(TextureAtlas atlas)
{
    // Pixels painted ahead by PaintAhead, taken (and dropped) by the first cache that places them.
    private static readonly ConcurrentDictionary<(string Key, int Size), byte[]> _paintedAhead = new();
    private static volatile bool _aheadStopped;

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

    /// <summary>The icon at the bucket for <paramref name="pixelSize"/>; one drawn in motion goes to the atlas's passing pages.</summary>
    public AtlasRegion Get(string key, float pixelSize, bool moving = false)
    {
        var size = BucketSize(pixelSize);
        if (_regions.TryGetValue((key, size), out var region))
        {
            return region;
        }
        region = atlas.Add(size, size, Painted(key, size) ?? IconPainter.Paint(key, size), moving);
        _regions[(key, size)] = region;
        return region;
    }

    /// <summary>
    /// Starts painting every icon registered by now at the given pixel sizes on <paramref name="workers"/> background
    /// threads, in the order <see cref="Prewarm"/> places them, while the window opens; the first prewarm (or draw)
    /// takes what is painted and paints the rest itself, and the painting stops there. Painting is pure, so the icons
    /// come out the same whoever paints them.
    /// </summary>
    public static Task PaintAhead(IReadOnlyList<int> pixelSizes, int workers = 2)
    {
        ArgumentNullException.ThrowIfNull(pixelSizes);
        var queue = new ConcurrentQueue<(string Key, int Size)>(Wanted(pixelSizes, static _ => false));
        _aheadStopped = false;
        return Task.WhenAll(Enumerable.Range(0, Math.Max(1, workers)).Select(worker => Task.Run(() =>
        {
            while (!_aheadStopped && queue.TryDequeue(out var icon))
            {
                _paintedAhead.TryAdd(icon, IconPainter.Paint(icon.Key, icon.Size));
                if (_aheadStopped)
                {
                    // Painted again by the prewarm meanwhile: nobody will take this one.
                    _paintedAhead.TryRemove(icon, out _);
                }
            }
        })));
    }

    /// <summary>Pixels painted ahead for this icon, if any (handed out once).</summary>
    private static byte[]? Painted(string key, int size) => _paintedAhead.TryRemove((key, size), out var pixels) ? pixels : null;

    /// <summary>Every registered icon at each size, sizes in the order given and keys in key order, skipping duplicates and <paramref name="have"/>.</summary>
    private static List<(string Key, int Size)> Wanted(IEnumerable<int> pixelSizes, Func<(string, int), bool> have)
    {
        var keys = IconRegistry.Keys.Order(StringComparer.Ordinal).ToList();
        var wanted = new List<(string Key, int Size)>();
        var queued = new HashSet<(string, int)>();
        foreach (var pixelSize in pixelSizes)
        {
            var size = BucketSize(pixelSize);
            foreach (var key in keys)
            {
                if (!have((key, size)) && queued.Add((key, size)))
                {
                    wanted.Add((key, size));
                }
            }
        }
        return wanted;
    }

    /// <summary>Renders every registered icon at the given pixel sizes now, so the first frames need not.</summary>
    /// <remarks>
    /// The icons are painted side by side on worker threads (painting is pure), then placed in the atlas one by one in
    /// the same order as ever, so the atlas comes out the same.
    /// </remarks>
    public void Prewarm(params int[] pixelSizes)
    {
        ArgumentNullException.ThrowIfNull(pixelSizes);
        _aheadStopped = true;
        var missing = Wanted(pixelSizes, _regions.ContainsKey);
        var pixels = new byte[missing.Count][];
        Parallel.For(0, missing.Count, i => pixels[i] = Painted(missing[i].Key, missing[i].Size) ?? IconPainter.Paint(missing[i].Key, missing[i].Size));
        for (var i = 0; i < missing.Count; i++)
        {
            _regions[missing[i]] = atlas.Add(missing[i].Size, missing[i].Size, pixels[i]);
        }
    }

    internal void Clear() => _regions.Clear();

    /// <summary>Forgets the icons placed on a page the atlas cleared or dropped.</summary>
    internal void Forget(UiTexture page) => AtlasRegions.Forget(_regions, page);
}
