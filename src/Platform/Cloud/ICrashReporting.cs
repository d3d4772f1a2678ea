using System.Text;
using Newtonsoft.Json;

namespace Platform.Cloud;

/// <summary>The cloud platform's crash reporting, as far as the game uses it: errors that did not stop the game.</summary>
public interface ICrashReporting
{
    void RecordNonFatal(string message);
}

/// <summary>The desktop's crash reporting: one JSON line per report, appended to "nonfatal.jsonl" in the data folder.</summary>
public sealed class DesktopCrashReporting : ICrashReporting
{
    public const string FileName = "nonfatal.jsonl";

    private readonly string _path;
    private readonly Func<DateTime> _utcNow;

    public DesktopCrashReporting(string dataDirectory, Func<DateTime> utcNow)
    {
        _path = Path.Combine(dataDirectory, FileName);
        _utcNow = utcNow;
    }

    public string FilePath => _path;

    /// <summary>A whole line in one append, so a report is never half written among others.</summary>
    public void RecordNonFatal(string message)
    {
        var line = JsonConvert.SerializeObject(new { time = _utcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture), message }) + "\n";
        try
        {
            File.AppendAllText(_path, line, new UTF8Encoding(false));
        }
        catch (IOException)
        {
            // A report that cannot be written is lost; the game goes on.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>Crash reporting that keeps its reports in memory, in order (tests, and a platform without one).</summary>
public sealed class RecordingCrashReporting : ICrashReporting
{
    private readonly List<string> _reports = [];

    public IReadOnlyList<string> Reports => _reports;

    public void RecordNonFatal(string message) => _reports.Add(message);
}
