namespace Platform.Analytics;

/// <summary>The cloud platform's app-event analytics: named events, some with parameters.</summary>
public interface IAppEvents
{
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>>? parameters = null);
}
