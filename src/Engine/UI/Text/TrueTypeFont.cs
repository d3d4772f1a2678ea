using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.UI.Text;

/// <summary>
/// A TrueType font read from its file: metrics (head, hhea), the character map (formats 4 and 12), advances (hmtx),
/// pair kerning (kern, format 0) and quadratic glyph outlines (glyf, simple and composite). Immutable once loaded,
/// so one instance serves every runtime and thread; outlines are parsed on first use and kept.
/// </summary>
public sealed partial class TrueTypeFont : FontFace
{
    private readonly byte[] _data;
    private readonly Dictionary<int, int> _cmap = [];
    private readonly Dictionary<uint, short> _kerning = [];
    private readonly ConcurrentDictionary<int, (VectorPath Path, (float, float, float, float) Bounds)> _outlines = new();
    private readonly ushort[] _advances;
    private readonly int _glyphCount;
    private readonly float _unitsPerEm;
    private readonly int _glyf;
    private readonly int _loca;
    private readonly bool _longLoca;
    private readonly string _name;

    private TrueTypeFont(byte[] data, string name)
    {
        _data = data;
        _name = name;
        var tables = ReadTableDirectory(data, name);
        var head = Table(tables, "head", name);
        var hhea = Table(tables, "hhea", name);
        var maxp = Table(tables, "maxp", name);
        var hmtx = Table(tables, "hmtx", name);
        if (!tables.ContainsKey("glyf") || !tables.ContainsKey("loca"))
        {
            throw new FontFormatException($"Font '{name}' has no 'glyf' outlines (only TrueType outlines are supported).");
        }
        _glyf = tables["glyf"].Offset;
        _loca = tables["loca"].Offset;
        _unitsPerEm = U16(head.Offset + 18);
        if (_unitsPerEm <= 0f)
        {
            throw new FontFormatException($"Font '{name}': table 'head' gives no units per em.");
        }
        _longLoca = I16(head.Offset + 50) != 0;
        // The weight class says semi-bold or heavier; older files only set the bold bit of the style flags.
        IsBold = tables.TryGetValue("OS/2", out var os2) && os2.Length >= 6 ? U16(os2.Offset + 4) >= 600 : (U16(head.Offset + 44) & 1) != 0;
        Ascender = I16(hhea.Offset + 4) / _unitsPerEm;
        Descender = I16(hhea.Offset + 6) / _unitsPerEm;
        LineGap = I16(hhea.Offset + 8) / _unitsPerEm;
        var metrics = U16(hhea.Offset + 34);
        _glyphCount = U16(maxp.Offset + 4);
        _advances = new ushort[_glyphCount];
        ushort last = 0;
        for (var g = 0; g < _glyphCount; g++)
        {
            if (g < metrics)
            {
                last = (ushort)U16(hmtx.Offset + g * 4);
            }
            _advances[g] = last;
        }
        if (tables.TryGetValue("cmap", out var cmap))
        {
            ReadCmap(cmap.Offset);
        }
        if (_cmap.Count == 0)
        {
            throw new FontFormatException($"Font '{name}': table 'cmap' has no Unicode map this reader understands.");
        }
        if (tables.TryGetValue("kern", out var kern))
        {
            ReadKern(kern.Offset, kern.Length);
        }
    }

    public override string Name => _name;

    /// <summary>The full path of the file the face was read from by <see cref="Load"/>; null for a face made from bytes.</summary>
    public string? SourcePath { get; private set; }

    public override float Ascender { get; }

    public override float Descender { get; }

    public override float LineGap { get; }

    public override bool IsBold { get; }

    public int GlyphCount => _glyphCount;

    /// <summary>
    /// <see cref="Load"/> for a face that may be absent: null for no path or a missing file, and null with a warning
    /// tagged <paramref name="logTag"/> for a file that is not a readable font.
    /// </summary>
    public static TrueTypeFont? TryLoad(string? path, string logTag)
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }
        try
        {
            return Load(path);
        }
        catch (FontFormatException e)
        {
            Engine.Logging.Log.Warning($"{logTag} {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads a font file, or hands out the face read before from the same unchanged file: the system faces, the
    /// languages' fallbacks and the typography's fonts name the same files, and a face (its file and tables, several
    /// MiB for a CJK fallback) is read-only once made. A broken or unsupported file is refused with a message naming it.
    /// </summary>
    public static TrueTypeFont Load(string path)
    {
        string full;
        (DateTime, long) stamp;
        try
        {
            full = Path.GetFullPath(path);
            var info = new FileInfo(full);
            stamp = info.Exists ? (info.LastWriteTimeUtc, info.Length) : default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new FontFormatException($"Font '{path}' could not be read: {e.Message}");
        }
        lock (_loaded)
        {
            if (_loaded.TryGetValue(full, out var known) && known.Stamp == stamp)
            {
                return known.Face;
            }
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FontFormatException($"Font '{path}' could not be read: {e.Message}");
        }
        var face = Parse(data, path);
        face.SourcePath = full;
        lock (_loaded)
        {
            // Two threads that read the same file at once keep the first face made.
            if (_loaded.TryGetValue(full, out var known) && known.Stamp == stamp)
            {
                return known.Face;
            }
            _loaded[full] = (stamp, face);
        }
        return face;
    }

    private static readonly Dictionary<string, ((DateTime, long) Stamp, TrueTypeFont Face)> _loaded = new(StringComparer.Ordinal);

    public static TrueTypeFont Parse(byte[] data, string name)
    {
        try
        {
            return new TrueTypeFont(data, name);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or ArgumentException)
        {
            throw new FontFormatException($"Font '{name}' is truncated or malformed ({e.Message}).");
        }
    }

    public override int GetGlyph(int codepoint) => _cmap.GetValueOrDefault(codepoint);

    public override float GetAdvance(int glyph) =>
        (uint)glyph < (uint)_glyphCount ? _advances[glyph] / _unitsPerEm : 0f;

    public override float GetKerning(int left, int right) =>
        _kerning.TryGetValue(((uint)left << 16) | (uint)right, out var v) ? v / _unitsPerEm : 0f;

    public override (float XMin, float YMin, float XMax, float YMax) GetBounds(int glyph) => Outline(glyph).Bounds;

    public override GlyphBitmap Render(int glyph, float pixelSize, float dilation)
    {
        var (path, bounds) = Outline(glyph);
        return GlyphRenderer.Render(path, bounds, pixelSize, dilation);
    }

    /// <summary>The glyph's outline in ems, y up.</summary>
    public VectorPath GetOutline(int glyph) => Outline(glyph).Path;

    private (VectorPath Path, (float XMin, float YMin, float XMax, float YMax) Bounds) Outline(int glyph) =>
        _outlines.GetOrAdd(glyph, g =>
        {
            var path = new VectorPath();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            AppendGlyph(path, g, Matrix3x2.CreateScale(1f / _unitsPerEm), 0, ref min, ref max);
            return min.X > max.X ? (path, (0f, 0f, 0f, 0f)) : (path, (min.X, min.Y, max.X, max.Y));
        });

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));

    private short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));

    private static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(byte[] data, string name)
    {
        if (data.Length < 12)
        {
            throw new FontFormatException($"Font '{name}' is too short to be a font file.");
        }
        var version = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(0, 4));
        if (version != 0x00010000 && version != 0x74727565)
        {
            throw new FontFormatException($"Font '{name}' is not a TrueType file (version 0x{version:X8}).");
        }
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4, 2));
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, entry, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(entry + 8, 4));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(entry + 12, 4));
            if (offset < 0 || length < 0 || (long)offset + length > data.Length)
            {
                throw new FontFormatException($"Font '{name}': table '{tag}' lies outside the file.");
            }
            tables[tag] = (offset, length);
        }
        return tables;
    }

    private static (int Offset, int Length) Table(Dictionary<string, (int Offset, int Length)> tables, string tag, string name) =>
        tables.TryGetValue(tag, out var t) ? t : throw new FontFormatException($"Font '{name}' has no '{tag}' table.");
}
