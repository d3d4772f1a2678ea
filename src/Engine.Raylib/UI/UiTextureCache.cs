using Engine.Logging;
using Engine.UI.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// GPU copies of the UI's textures: uploaded on first use, updated by their dirty region when they change, and
/// unloaded once they have gone unused for a while, or at once when their atlas drops them. An atlas page keeps its
/// pixels here only: it is kept until its atlas drops it or starts over, and its later blits are copied in region by
/// region.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 300;
    private readonly Dictionary<UiTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiTexture> _stale = [];
    private long _frame;
    private long _bytes;

    public int Count => _entries.Count;

    public void BeginFrame()
    {
        _frame++;
        // Pages their atlas dropped go at once (nothing draws from them again); other textures once unused a while.
        var sweep = _frame % UnusedFramesBeforeUnload == 0;
        _stale.Clear();
        foreach (var (texture, entry) in _entries)
        {
            if (texture.Retired || (sweep && _frame - entry.LastUsed > UnusedFramesBeforeUnload && texture.HasPixels))
            {
                _stale.Add(texture);
            }
        }
        foreach (var texture in _stale)
        {
            RL.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
            _bytes -= (long)texture.Width * texture.Height * 4;
            Log.Debug($"[UiTextureCache] Unloaded {texture}: {_entries.Count} textures, {_bytes / 1048576.0:0.0} MiB.");
        }
    }

    /// <summary>The GPU texture id for a UI texture, uploading whatever changed since the last use.</summary>
    public unsafe uint Get(UiTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            Texture2D gpu;
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = RL.LoadTextureFromImage(image);
            }
            RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
            RL.SetTextureWrap(gpu, TextureWrap.Clamp);
            texture.TakeDirtyRegion();
            texture.ReleasePixels();
            entry = new Entry(gpu, texture.Version, _frame);
            _entries[texture] = entry;
            _bytes += (long)texture.Width * texture.Height * 4;
            Log.Debug($"[UiTextureCache] Uploaded {texture}: {_entries.Count} textures, {_bytes / 1048576.0:0.0} MiB.");
            return gpu.Id;
        }
        if (entry.Version != texture.Version)
        {
            Upload(entry.Gpu, texture);
            entry = entry with { Version = texture.Version };
        }
        _entries[texture] = entry with { LastUsed = _frame };
        return entry.Gpu.Id;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            RL.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
    }

    private static unsafe void Upload(Texture2D gpu, UiTexture texture)
    {
        if (!texture.HasPixels)
        {
            foreach (var blit in texture.PendingBlits)
            {
                fixed (byte* pixels = blit.Rgba)
                {
                    RL.UpdateTextureRec(gpu, new Rectangle(blit.X, blit.Y, blit.Width, blit.Height), pixels);
                }
            }
            texture.ClearPendingBlits();
            return;
        }
        var (x, y, w, h) = texture.TakeDirtyRegion();
        if (w <= 0 || h <= 0)
        {
            return;
        }
        var block = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
        {
            Array.Copy(texture.Pixels, ((y + row) * texture.Width + x) * 4, block, row * w * 4, w * 4);
        }
        fixed (byte* pixels = block)
        {
            RL.UpdateTextureRec(gpu, new Rectangle(x, y, w, h), pixels);
        }
    }

    private readonly record struct Entry(Texture2D Gpu, int Version, long LastUsed);
}
