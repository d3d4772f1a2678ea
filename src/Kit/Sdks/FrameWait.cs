using Engine;
using Platform.Threading;

namespace QVKit.Sdks;

/// <summary>
/// Waits measured on the runtime's time source and checked once per frame on the main thread, so start-up waits
/// follow real time in the game and the manual clock in tests (no timer threads).
/// </summary>
public static class FrameWait
{
    /// <summary>Completes in the first frame at or after <paramref name="milliseconds"/> from now. Main thread.</summary>
    public static async Task Milliseconds(int milliseconds)
    {
        var time = Runtime.Current.TimeSource;
        var deadline = time.UtcNow.AddMilliseconds(milliseconds);
        do
        {
            await MainThreadTasks.NextFrame();
        }
        while (time.UtcNow < deadline);
    }
}
