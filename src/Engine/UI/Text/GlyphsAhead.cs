using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Engine.Logging;

namespace Engine.UI.Text;

/// <summary>
/// Glyphs rendered on worker threads before the game thread asks for them: a start-up hands over the list of glyphs
/// its first screens drew (recorded by an earlier run, see <see cref="Write"/>) while it still waits for other work,
/// and the glyph cache takes each bitmap from here instead of rendering it in front of the frame. A glyph asked for
/// before its worker reached it is rendered as it always was; the bitmap is the same either way (the same face, size
/// and dilation through the same renderer).
/// </summary>
public static class GlyphsAhead
{
    /// <summary>More lines than any screen draws glyphs: a longer list is cut there.</summary>
    public const int MaxGlyphs = 4096;

    private const float MaxSize = 4096f;
    private const int MaxDilationKey = 64;

    private static readonly ConcurrentDictionary<(FontFace Face, int Glyph, float Size, int DilationKey), GlyphBitmap> _painted = new();

    /// <summary>One glyph to render: the font file, the glyph index, the rendered pixel size and the dilation key (half pixels).</summary>
    public readonly record struct Request(string FontPath, int Glyph, float Size, int DilationKey);

    /// <summary>Bitmaps rendered ahead and not taken yet.</summary>
    public static int Waiting => _painted.Count;

    /// <summary>The bitmap rendered ahead for exactly this glyph, once; null when there is none.</summary>
    internal static GlyphBitmap? Take(FontFace face, int glyph, float size, int dilationKey) =>
        !_painted.IsEmpty && _painted.TryRemove((face, glyph, size, dilationKey), out var bitmap) ? bitmap : null;

    /// <summary>Drops every bitmap not taken (a run whose screens no longer need them).</summary>
    public static void Forget() => _painted.Clear();

    /// <summary>
    /// Writes the glyphs a cache rendered from font files, one a line (glyph, size, dilation key, file), through a
    /// temporary file so a failed write leaves no half list. Faces not read from a file are left out.
    /// </summary>
    public static void Write(string path, GlyphCache cache)
    {
        var text = new StringBuilder();
        foreach (var (face, glyph, size, dilation) in cache.Rendered)
        {
            if (face is TrueTypeFont { SourcePath: { } file } && !file.Contains('\t') && !file.Contains('\n'))
            {
                text.Append(CultureInfo.InvariantCulture, $"{glyph}\t{size.ToString("R", CultureInfo.InvariantCulture)}\t{dilation}\t{file}\n");
            }
        }
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text.ToString());
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Reads a list <see cref="Write"/> made. It is a hint, never trusted: a line that does not parse, names a
    /// relative path or a file that is not a font, or gives a size or dilation out of range is skipped (and the
    /// skipped lines counted in one warning); a missing or unreadable file reads as an empty list.
    /// </summary>
    public static IReadOnlyList<Request> Read(string path)
    {
        string[] lines;
        try
        {
            if (!File.Exists(path))
            {
                return [];
            }
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Glyphs] The start-up glyph list '{path}' could not be read: {e.Message}");
            return [];
        }
        var requests = new List<Request>();
        var skipped = 0;
        foreach (var line in lines)
        {
            if (line.Length == 0)
            {
                continue;
            }
            if (requests.Count >= MaxGlyphs || Parse(line) is not { } request)
            {
                skipped++;
                continue;
            }
            requests.Add(request);
        }
        if (skipped > 0)
        {
            Log.Warning($"[Glyphs] The start-up glyph list '{path}': {skipped} line(s) skipped.");
        }
        return requests;
    }

    private static Request? Parse(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 4
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var glyph) || glyph > ushort.MaxValue
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size >= 1f && size <= MaxSize)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var dilation) || dilation > MaxDilationKey
            || !Path.IsPathFullyQualified(parts[3]) || !IsFontFile(parts[3]))
        {
            return null;
        }
        return new Request(parts[3], glyph, size, dilation);
    }

    private static bool IsFontFile(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc";

    /// <summary>
    /// Renders the requests on worker threads (a few, each a share of the list), each face read once through
    /// <see cref="TrueTypeFont.Load"/> (the same face the game later reads from that file). A file that cannot be
    /// read as a font is skipped with a warning.
    /// </summary>
    public static Task PaintAhead(IReadOnlyList<Request> requests)
    {
        if (requests.Count == 0)
        {
            return Task.CompletedTask;
        }
        var workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var share = (requests.Count + workers - 1) / workers;
        var tasks = new List<Task>();
        for (var start = 0; start < requests.Count; start += share)
        {
            var from = start;
            var to = Math.Min(requests.Count, start + share);
            tasks.Add(Task.Run(() => PaintOrWarn(requests, from, to)));
        }
        return Task.WhenAll(tasks);
    }

    // A glyph the worker could not render is left to the game thread, which renders it as it always did.
    private static void PaintOrWarn(IReadOnlyList<Request> requests, int from, int to)
    {
        try
        {
            Paint(requests, from, to);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"[Glyphs] Rendering the start-up glyphs ahead stopped: {e.Message}");
        }
    }

    private static void Paint(IReadOnlyList<Request> requests, int from, int to)
    {
        string? lastPath = null;
        TrueTypeFont? face = null;
        for (var i = from; i < to; i++)
        {
            var request = requests[i];
            if (!string.Equals(request.FontPath, lastPath, StringComparison.Ordinal))
            {
                lastPath = request.FontPath;
                face = TrueTypeFont.TryLoad(request.FontPath, "[Glyphs]");
            }
            if (face is null || request.Glyph >= face.GlyphCount)
            {
                continue;
            }
            var key = (face, request.Glyph, request.Size, request.DilationKey);
            if (!_painted.ContainsKey(key))
            {
                _painted[key] = face.Render(request.Glyph, request.Size, request.DilationKey / 2f);
            }
        }
    }
}
