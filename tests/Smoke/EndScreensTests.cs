namespace Smoke;

public sealed class EndScreensTests
{
    private static readonly string Level = Path.Combine("content", "Levels", "Main", "level-01.json");
    private static readonly string Solution = Path.Combine("content", "Levels", "Main", "level-01.solution.json");

    // Frames from the replay's first touch: the block is out by about frame 30; the level-complete screen is up with
    // its stars popping by frame 100 and settled by frame 400.
    private static readonly int[] Frames = [100, 400];

    [SkippableFact]
    public void A_won_level_ends_on_the_level_complete_screen_in_the_window()
    {
        Display.Require();
        var prefix = GameProcess.CapturePath("end-screens-complete");
        var captures = Frames.Select(f => $"{prefix}-{f}.png").ToArray();
        foreach (var capture in captures)
        {
            File.Delete(capture);
        }
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--level", Level, "--replay", Solution,
                "--capture-at", string.Join(",", Frames), prefix, "--data-dir", data);
            var output = result.Output + result.Errors;

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            Assert.Contains("[BoardSystem] Level 1 complete.", output);
            Assert.DoesNotContain("Exception", output);
            Assert.DoesNotContain("[LevelFlow] No view is registered for LevelComplete", output);
            foreach (var capture in captures)
            {
                Assert.True(File.Exists(capture), $"No capture {capture}.\n{output}");
                Assert.Equal((540, 960), Artifacts.PngSize(capture));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
