/*
 * Forwards every access to whichever runtime is current at that moment and caches nothing, so
 * values follow a change of runtime.
 */
namespace Engine;

/// <summary>The current runtime's frame clock, for game code.</summary>
public static class Time
{
    public static float DeltaTime => Runtime.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => Runtime.Current.Clock.UnscaledDeltaTime;

    public static double TimeSinceStart => Runtime.Current.Clock.Time;

    public static double UnscaledTime => Runtime.Current.Clock.UnscaledTime;

    public static long FrameCount => Runtime.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => Runtime.Current.Clock.TimeScale;
        // NaN or a negative throws; a scale set mid-frame first affects DeltaTime at the next
        // BeginFrame.
        set => Runtime.Current.Clock.TimeScale = value;
    }

    /// <summary>
    /// Read from the runtime's time source, not from the seconds the frame clock adds up.
    /// </summary>
    public static DateTime UtcNow => Runtime.Current.TimeSource.UtcNow;

    public static DateTime Now => Runtime.Current.TimeSource.Now;
}
