namespace Platform.Haptics;

/// <summary>A vibrator for tests: its answers are set by the test, every call is recorded, and it can be made to fail.</summary>
public sealed class ScriptedHaptics : IHapticsPlatform
{
    private readonly List<HapticCall> _calls = [];

    public bool HasContext { get; set; } = true;

    public bool HasVibrator { get; set; } = true;

    public int ApiLevel { get; set; } = 26;

    /// <summary>When set, every vibrate call throws this message.</summary>
    public string? FailWith { get; set; }

    /// <summary>How many times the API level was asked.</summary>
    public int ApiLevelQueries { get; private set; }

    public IReadOnlyList<HapticCall> Calls => _calls;

    int IHapticsPlatform.ApiLevel
    {
        get
        {
            ApiLevelQueries++;
            return ApiLevel;
        }
    }

    public void Vibrate(long milliseconds) => Record(new HapticCall(milliseconds, null));

    public void VibrateOneShot(long milliseconds, int amplitude) => Record(new HapticCall(milliseconds, amplitude));

    private void Record(HapticCall call)
    {
        if (FailWith is not null)
        {
            throw new InvalidOperationException(FailWith);
        }
        _calls.Add(call);
    }
}
