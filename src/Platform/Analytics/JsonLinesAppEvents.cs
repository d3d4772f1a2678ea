/*
 * Each call becomes one JSON object, stamped with the injected clock's UTC time and appended
 * straight away, so no events are buffered here.
 */
using System.Globalization;
using Engine.Timing;
using Newtonsoft.Json.Linq;
using Platform.Publisher;

namespace Platform.Analytics;

/// <summary>The desktop's app events: every event a JSON line in app-events.jsonl in the data folder.</summary>
public sealed class JsonLinesAppEvents : IAppEvents
{
    public const string FileName = "app-events.jsonl";

    private readonly JsonLinesFile _file;
    private readonly ITimeSource _time;

    public JsonLinesAppEvents(string dataDirectory, ITimeSource time)
    {
        _file = new JsonLinesFile(Path.Combine(dataDirectory, FileName));
        _time = time;
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>>? parameters = null)
    {
        var record = new JObject { ["event"] = name, ["time"] = _time.UtcNow.ToString("o", CultureInfo.InvariantCulture) };
        if (parameters is not null)
        {
            var values = new JObject();
            foreach (var (key, value) in parameters)
            {
                // JToken.FromObject throws on null, so a null value becomes an explicit JSON null.
                values[key] = value is null ? JValue.CreateNull() : JToken.FromObject(value);
            }
            // Nested under its own key, so a parameter named "event" cannot replace the event name
            // that AnalyticsEventSummary counts by.
            record["parameters"] = values;
        }
        _file.Append(record);
    }
}
