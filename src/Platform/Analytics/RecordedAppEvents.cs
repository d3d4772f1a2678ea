/*
 * Keeps events in a list in call order, so a test can check what was logged.
 */
namespace Platform.Analytics;

/// <summary>App events kept in memory, for tests.</summary>
public sealed class RecordedAppEvents : IAppEvents
{
    private readonly List<(string Name, IReadOnlyList<KeyValuePair<string, object?>>? Parameters)> _events = [];

    public IReadOnlyList<(string Name, IReadOnlyList<KeyValuePair<string, object?>>? Parameters)> Events => _events;

    public IEnumerable<string> Names => _events.Select(e => e.Name);

    /// <summary>
    /// Copies the parameters, so a caller reusing its list cannot alter a recorded event.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>>? parameters = null) =>
        _events.Add((name, parameters?.ToArray()));
}
