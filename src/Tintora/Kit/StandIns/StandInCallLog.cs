using Engine;
namespace QVKit.StandIns;

/// <summary>
/// The calls the stand-in systems received, in order ("LevelSystem.LoadGame"). Lets tests follow the frame's
/// broadcasts while the real systems are not built; it goes away with the last stand-in.
/// </summary>
public static class StandInCallLog
{
    private static readonly RuntimeLocal<List<string>> _calls = new(() => []);

    public static IReadOnlyList<string> Calls => _calls.Value;

    /// <summary>Raised after each call is recorded; tests use it to act from inside a pass.</summary>
    private static readonly RuntimeLocal<Action<string>?> _recordedHandlers = new();

    public static event Action<string>? Recorded
    {
        add => _recordedHandlers.Value += value;
        remove => _recordedHandlers.Value -= value;
    }

    public static void Add(string call)
    {
        _calls.Value.Add(call);
        _recordedHandlers.Value?.Invoke(call);
    }

    public static void Clear()
    {
        _calls.Value.Clear();
        _recordedHandlers.Value = null;
    }
}
