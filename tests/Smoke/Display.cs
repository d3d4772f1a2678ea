namespace Smoke;

public static class Display
{
    public static bool IsAvailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Skips the calling test, reported as skipped, where there is no display to open a window on.</summary>
    public static void Require() => Skip.IfNot(IsAvailable, "No display: windowed tests run under xvfb-run.");
}
