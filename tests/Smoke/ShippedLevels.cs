namespace Smoke;

/// <summary>Shipped main levels played from their recorded solutions in the window.</summary>
internal static class ShippedLevels
{
    public static string MainLevels => Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main");

    /// <summary>Replays <paramref name="level"/> (e.g. "level-61"), capturing <paramref name="frames"/>; it must complete without an exception.</summary>
    public static string Play(string name, string level, int[] frames)
    {
        Display.Require();
        var output = GameProcess.Replay(name, frames, TimeSpan.FromSeconds(240),
            _ => (Path.Combine(MainLevels, $"{level}.json"), Path.Combine(MainLevels, $"{level}.solution.json")), "--frames", "3000");

        Assert.DoesNotContain("Exception", output);
        Assert.Contains("level complete: True", output);
        return output;
    }
}
