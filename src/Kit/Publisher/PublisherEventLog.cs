using Engine;
using Newtonsoft.Json.Linq;
using Platform.Publisher;

namespace QVKit.Publisher;

/// <summary>
/// The publisher's analytics entry point: every event a JSON line in publisher.jsonl in the data folder, stamped
/// with the time and the build version last set.
/// </summary>
public static class PublisherEventLog
{
    public const string FileName = "publisher.jsonl";

    private static readonly RuntimeLocal<string?> _buildVersion = new();

    public static string FilePath => Path.Combine(Runtime.Current.Application.DataPath, FileName);

    public static void SetBuildVersion(string version) => _buildVersion.Value = version;

    public static void UiInteraction(string uiAction, string uiName, string uiLocation, string uiType, JObject? extra = null)
    {
        var record = new JObject
        {
            ["event"] = "ui_interaction",
            ["time"] = Runtime.Current.TimeSource.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            ["build_version"] = _buildVersion.Value ?? BuildInfo.Version,
            ["ui_action"] = uiAction,
            ["ui_name"] = uiName,
            ["ui_location"] = uiLocation,
            ["ui_type"] = uiType,
        };
        if (extra is not null)
        {
            record["extra"] = extra;
        }
        new JsonLinesFile(FilePath).Append(record);
    }

    public static IReadOnlyList<JObject> ReadAll() => new JsonLinesFile(FilePath).ReadAll();
}
