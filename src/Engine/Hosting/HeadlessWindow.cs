using Engine.Logging;

namespace Engine.Hosting;

/// <summary>
/// No window: every frame counts for a sixtieth of a second, and before each one the host waits for the background
/// work in flight (web requests, start-up checks) to come back, as it has in a window where frames take real time.
/// Its results, and whatever other threads post to the game thread, are handed over only there too, so an answer
/// resumes in the frame after the one that asked however the machine's load times it. Frames are not paced
/// otherwise, so runs are fast, and a given frame shows the same state on every run.
/// </summary>
public sealed class HeadlessWindow : IHostWindow
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Longest wait for background work before a frame; the web client's own time-out is shorter.</summary>
    public static readonly TimeSpan BackgroundWaitLimit = TimeSpan.FromSeconds(45);

    public bool CloseRequested => false;

    public double NextFrameSeconds(Runtime runtime) => FrameSeconds;

    public void BeginFrame(Runtime runtime) => WaitForBackground(runtime);

    public void Present(Runtime runtime, string? capturePath)
    {
        if (capturePath is not null)
        {
            Log.Warning($"No window, so no frame to capture to '{capturePath}'.");
        }
    }

    /// <summary>
    /// The fixed point at the start of each frame: holds the coming frame until the work in flight is back (or the
    /// limit passes, with a warning) and hands over its results, then releases to this frame's main-thread slot what
    /// other threads posted since the last such point; what comes back or is posted later waits for the next one.
    /// </summary>
    public static void WaitForBackground(Runtime runtime)
    {
        var queue = runtime.MainThread;
        queue.HoldsWorkerPosts = true;
        runtime.Background.DefersResults = true;
        if (!runtime.Background.WaitAndHandOver(BackgroundWaitLimit))
        {
            Log.Warning($"Background work still running after {BackgroundWaitLimit.TotalSeconds:0} s; the frame goes on without it.");
        }
        queue.ReleaseHeld();
    }
}
