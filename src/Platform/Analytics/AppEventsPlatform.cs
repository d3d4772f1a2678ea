using Engine;

namespace Platform.Analytics;

/// <summary>
/// The installed app-event analytics: unless a test installs another, JSON lines in the data folder of the current
/// runtime (made again when the runtime changes, so a restarted runtime never writes into an old folder).
/// </summary>
public static class AppEventsPlatform
{
    private static IAppEvents? _installed;
    private static (Runtime Runtime, IAppEvents Events)? _default;

    public static IAppEvents Current
    {
        get
        {
            if (_installed is not null)
            {
                return _installed;
            }
            var runtime = Runtime.Current;
            if (_default is not { } made || !ReferenceEquals(made.Runtime, runtime))
            {
                _default = (runtime, new JsonLinesAppEvents(runtime.Application.DataPath, runtime.TimeSource));
            }
            return _default.Value.Events;
        }
    }

    public static void Install(IAppEvents events) => _installed = events;

    public static void Reset()
    {
        _installed = null;
        _default = null;
    }
}
