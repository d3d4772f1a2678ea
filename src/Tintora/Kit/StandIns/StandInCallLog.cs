namespace QVKit.StandIns;

/// <summary>
/// The calls the stand-in systems received, in order ("LevelSystem.LoadGame"). Lets tests follow the frame's
/// broadcasts while the real systems are not built; it goes away with the last stand-in.
/// </summary>
public static class StandInCallLog
{
    private static readonly List<string> _calls = [];

    public static IReadOnlyList<string> Calls => _calls;

    /// <summary>Raised after each call is recorded; tests use it to act from inside a pass.</summary>
    public static event Action<string>? Recorded;

    public static void Add(string call)
    {
        _calls.Add(call);
        Recorded?.Invoke(call);
    }

    public static void Clear()
    {
        _calls.Clear();
        Recorded = null;
    }
}
