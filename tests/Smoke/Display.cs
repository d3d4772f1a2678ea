namespace Smoke;

public static class Display
{
    /// <summary>
    /// The displays the games' windows go to: TINTORA_SMOKE_DISPLAYS (a comma-separated list, one virtual display
    /// server each, so no one server draws every window of a run that starts many side by side), else DISPLAY.
    /// </summary>
    private static readonly string[] Pool = (Environment.GetEnvironmentVariable("TINTORA_SMOKE_DISPLAYS") ?? "")
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static readonly int[] Open = new int[Pool.Length];
    private static readonly Lock Gate = new();

    public static bool IsAvailable =>
        Pool.Length > 0 ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Skips the calling test, reported as skipped, where there is no display to open a window on.</summary>
    public static void Require() => Skip.IfNot(IsAvailable, "No display: windowed tests run under xvfb-run.");

    /// <summary>
    /// Points a game about to start at the pool's display with the fewest of this run's games open (none where
    /// there is no pool: the game keeps DISPLAY); the returned action, called once the game has exited, frees it.
    /// </summary>
    public static Action Assign(System.Diagnostics.ProcessStartInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (Pool.Length == 0)
        {
            return () => { };
        }
        int chosen;
        lock (Gate)
        {
            chosen = Array.IndexOf(Open, Open.Min());
            Open[chosen]++;
        }
        info.Environment["DISPLAY"] = Pool[chosen];
        var freed = 0;
        return () =>
        {
            if (Interlocked.Exchange(ref freed, 1) == 0)
            {
                lock (Gate)
                {
                    Open[chosen]--;
                }
            }
        };
    }
}
