using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Publisher;

/// <summary>
/// An append-only file of JSON records, one a line. Each record is written with one append call under a lock, so
/// lines from several threads never interleave and a failed write loses at most its own line.
/// </summary>
public sealed class JsonLinesFile
{
    // JSON lines carry no byte-order mark: readers that split lines would see it glued to the first record.
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();

    public JsonLinesFile(string path) => FilePath = path;

    public string FilePath { get; }

    public void Append(JObject record)
    {
        var line = record.ToString(Formatting.None) + "\n";
        lock (_gate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line, _utf8);
        }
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
