namespace Engine.UI.Drawing;

/// <summary>
/// RGBA pixels (straight alpha, top row first) that the renderer mirrors into a GPU texture: atlas pages, generated
/// shapes and images made in code. Changes are reported as a dirty rectangle so only that part is uploaded again.
/// A texture made with <c>releasesPixels</c> (an atlas page) gives up its pixels once the renderer holds them: later
/// blits wait as small pieces until the renderer takes them, so the page lives in one place only.
/// </summary>
public sealed class UiTexture
{
    private const int FillBandBytes = 256 * 1024;
    private readonly bool _releasesPixels;
    private readonly List<PendingBlit> _pending = [];
    private byte[]? _pixels;
    private int _dirtyX0 = int.MaxValue;
    private int _dirtyY0 = int.MaxValue;
    private int _dirtyX1;
    private int _dirtyY1;

    public UiTexture(int width, int height, string name, byte[]? rgba = null, bool releasesPixels = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba is not null && rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Name = name;
        _pixels = rgba ?? new byte[width * height * 4];
        _releasesPixels = releasesPixels;
        MarkDirty(0, 0, width, height);
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    /// <summary>RGBA bytes, row after row from the top; gone once released to the renderer.</summary>
    public byte[] Pixels => _pixels ?? throw new InvalidOperationException($"Texture '{Name}' gave its pixels to the renderer.");

    public bool HasPixels => _pixels is not null;

    /// <summary>Set when its atlas starts over or drops it: nothing draws from it again, so the renderer may let it go.</summary>
    public bool Retired { get; internal set; }

    /// <summary>The atlas frame this texture was last drawn in (stamped as draw lists are built).</summary>
    internal long LastDrawn { get; set; }

    /// <summary>
    /// The atlas's reuse count when this page was last cleared for other pictures; geometry built from it before then
    /// samples pixels that are gone.
    /// </summary>
    public int ClearedAt { get; internal set; }

    /// <summary>Blits made since the pixels were released, oldest first, for the renderer to apply.</summary>
    public IReadOnlyList<PendingBlit> PendingBlits => _pending;

    /// <summary>
    /// Render slot, after the whole texture is uploaded: drops the managed pixels of a texture made to release them.
    /// </summary>
    public void ReleasePixels()
    {
        if (_releasesPixels)
        {
            _pixels = null;
            TakeDirtyRegion();
        }
    }

    /// <summary>Render slot: forgets the pending blits once applied.</summary>
    public void ClearPendingBlits()
    {
        _pending.Clear();
        TakeDirtyRegion();
    }

    /// <summary>Bumped on every change; the renderer uploads when it differs from what it has.</summary>
    public int Version { get; private set; }

    public bool HasDirtyRegion => _dirtyX1 > _dirtyX0 && _dirtyY1 > _dirtyY0;

    public void MarkDirty(int x, int y, int width, int height)
    {
        _dirtyX0 = Math.Min(_dirtyX0, Math.Max(0, x));
        _dirtyY0 = Math.Min(_dirtyY0, Math.Max(0, y));
        _dirtyX1 = Math.Max(_dirtyX1, Math.Min(Width, x + width));
        _dirtyY1 = Math.Max(_dirtyY1, Math.Min(Height, y + height));
        Version++;
    }

    /// <summary>Render slot: hands the renderer the region changed since the last call and forgets it.</summary>
    public (int X, int Y, int Width, int Height) TakeDirtyRegion()
    {
        var region = HasDirtyRegion ? (_dirtyX0, _dirtyY0, _dirtyX1 - _dirtyX0, _dirtyY1 - _dirtyY0) : (0, 0, 0, 0);
        _dirtyX0 = _dirtyY0 = int.MaxValue;
        _dirtyX1 = _dirtyY1 = 0;
        return region;
    }

    /// <summary>
    /// Sets every texel to one RGBA value. A released texture forgets its pending blits (their pixels are overwritten)
    /// and queues the fill as bands that share one small buffer.
    /// </summary>
    public void Fill(ReadOnlySpan<byte> texel)
    {
        if (texel.Length != 4)
        {
            throw new ArgumentException("A texel is four bytes.", nameof(texel));
        }
        if (_pixels is not null)
        {
            for (var i = 0; i < _pixels.Length; i += 4)
            {
                texel.CopyTo(_pixels.AsSpan(i, 4));
            }
            MarkDirty(0, 0, Width, Height);
            return;
        }
        _pending.Clear();
        var rows = Math.Min(Height, Math.Max(1, FillBandBytes / (Width * 4)));
        var band = new byte[Width * rows * 4];
        for (var i = 0; i < band.Length; i += 4)
        {
            texel.CopyTo(band.AsSpan(i, 4));
        }
        for (var y = 0; y < Height; y += rows)
        {
            var h = Math.Min(rows, Height - y);
            _pending.Add(new PendingBlit(0, y, Width, h, band));
        }
        MarkDirty(0, 0, Width, Height);
    }

    /// <summary>Copies a rectangle of RGBA pixels in at (x, y).</summary>
    public void Blit(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (_pixels is null)
        {
            _pending.Add(new PendingBlit(x, y, width, height, rgba[..(width * height * 4)].ToArray()));
            MarkDirty(x, y, width, height);
            return;
        }
        for (var row = 0; row < height; row++)
        {
            rgba.Slice(row * width * 4, width * 4).CopyTo(Pixels.AsSpan(((y + row) * Width + x) * 4, width * 4));
        }
        MarkDirty(x, y, width, height);
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}

/// <summary>
/// A rectangle of RGBA pixels waiting to be copied into a released texture at (X, Y); the rows come first in
/// <see cref="Rgba"/>, which may be longer (a fill's bands share one buffer).
/// </summary>
public sealed record PendingBlit(int X, int Y, int Width, int Height, byte[] Rgba);
