using System.Collections.Concurrent;
using System.Text;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Publisher;

/// <summary>
/// An append-only file of JSON records, one a line. Each record is written with one append call under a lock, so
/// lines from several threads never interleave and a failed write loses at most its own line. A line the disk does
/// not take (full, read-only) is dropped and counted, never thrown into the caller; once lines go through again the
/// log says how many were lost.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly ConcurrentDictionary<string, JsonLinesFile> _shared = new(StringComparer.Ordinal);

    // JSON lines carry no byte-order mark: readers that split lines would see it glued to the first record.
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();

    private long _dropped;

    public JsonLinesFile(string path) => FilePath = path;

    /// <summary>The one writer of the file at <paramref name="path"/> in this process, so its count of dropped lines is kept across callers.</summary>
    public static JsonLinesFile For(string path) => _shared.GetOrAdd(Path.GetFullPath(path), static full => new JsonLinesFile(full));

    public string FilePath { get; }

    /// <summary>Lines lost to write failures since the last one that reached the file.</summary>
    public long DroppedLines => Interlocked.Read(ref _dropped);

    /// <summary>Appends the record as one line; false when the disk refused it (the line is dropped and counted).</summary>
    public bool Append(JObject record)
    {
        var line = record.ToString(Formatting.None) + "\n";
        long recovered;
        lock (_gate)
        {
            // A failed append may have left part of a line: the next record starts on a line of its own.
            var text = _dropped > 0 ? "\n" + line : line;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                File.AppendAllText(FilePath, text, _utf8);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (Interlocked.Increment(ref _dropped) == 1)
                {
                    Log.Warning($"[Analytics] {FilePath} cannot be written ({ex.Message}); its lines are dropped and counted until it can.");
                }
                return false;
            }
            recovered = Interlocked.Exchange(ref _dropped, 0);
        }
        if (recovered > 0)
        {
            Log.Info($"[Analytics] {FilePath} is written again; {recovered} line{(recovered == 1 ? " was" : "s were")} dropped meanwhile.");
        }
        return true;
    }

    /// <summary>Every record in the file (a byte-order mark left by an older build is skipped); a line that is not a JSON object is skipped.</summary>
    public IReadOnlyList<JObject> ReadAll()
    {
        if (!File.Exists(FilePath))
        {
            return [];
        }
        var records = new List<JObject>();
        foreach (var line in File.ReadAllLines(FilePath))
        {
            try
            {
                if (JToken.Parse(line) is JObject record)
                {
                    records.Add(record);
                }
            }
            catch (JsonReaderException)
            {
                // A line cut short by a crash; the others still count.
            }
        }
        return records;
    }
}
