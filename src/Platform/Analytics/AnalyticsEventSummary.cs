using Platform.Publisher;

namespace Platform.Analytics;

/// <summary>How many events of each name the analytics files of a data folder hold.</summary>
public static class AnalyticsEventSummary
{
    /// <summary>The four sinks' files, in the order they are summarised.</summary>
    public static readonly string[] FileNames = ["publisher.jsonl", JsonLinesAppEvents.FileName, GameStatistics.JsonLinesGameStatistics.FileName, Attribution.DesktopAttribution.EventsFile];

    /// <summary>Per file present: event name → count, names in first-seen order. An event is named by its "event", else "kind", else "token".</summary>
    public static IReadOnlyList<(string File, IReadOnlyList<(string Name, int Count)> Events)> Summarise(string dataFolder)
    {
        var summary = new List<(string, IReadOnlyList<(string, int)>)>();
        foreach (var fileName in FileNames)
        {
            var path = Path.Combine(dataFolder, fileName);
            if (!File.Exists(path))
            {
                continue;
            }
            var counts = new List<(string Name, int Count)>();
            foreach (var record in new JsonLinesFile(path).ReadAll())
            {
                var name = (string?)(record["event"] ?? record["kind"] ?? record["token"]) ?? "(unnamed)";
                var index = counts.FindIndex(c => c.Name == name);
                if (index < 0)
                {
                    counts.Add((name, 1));
                }
                else
                {
                    counts[index] = (name, counts[index].Count + 1);
                }
            }
            summary.Add((fileName, counts));
        }
        return summary;
    }
}
