namespace Platform.Haptics;

/// <summary>
/// A desktop has nothing to vibrate: this acts as a modern phone's vibrator and records each call instead (the most
/// recent <see cref="Capacity"/>), so the feedback the game asks for can be seen in logs and tests.
/// </summary>
public sealed class DesktopHaptics : IHapticsPlatform
{
    public const int Capacity = 256;

    private readonly Queue<HapticCall> _calls = new();

    public bool HasContext => true;

    public bool HasVibrator => true;

    public int ApiLevel => 34;

    public IReadOnlyCollection<HapticCall> Calls => _calls;

    public void Vibrate(long milliseconds) => Record(new HapticCall(milliseconds, null));

    public void VibrateOneShot(long milliseconds, int amplitude) => Record(new HapticCall(milliseconds, amplitude));

    private void Record(HapticCall call)
    {
        if (_calls.Count == Capacity)
        {
            _calls.Dequeue();
        }
        _calls.Enqueue(call);
    }
}
