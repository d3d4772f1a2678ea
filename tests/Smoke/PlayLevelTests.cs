namespace Smoke;

public sealed class PlayLevelTests
{
    private static readonly string Level = Path.Combine("content", "Levels", "Samples", "play-test.json");
    private static readonly string Solution = Path.Combine("content", "Levels", "Samples", "play-test.solution.json");

    // Frames counted from the replay's first touch, at a fixed 1/60 s each: the first drag (a lifted, leaning block),
    // just after its drop (the landing bounce), and the second drag's block sliding out through its gate.
    private const int MidDragFrame = 8;
    private const int DropFrame = 19;
    private const int MidExitFrame = 34;

    [SkippableFact]
    public void The_sample_level_is_played_to_completion_from_its_recorded_solution_in_the_window()
    {
        Display.Require();
        var prefix = GameProcess.CapturePath("play-test");
        var frames = new[] { MidDragFrame, DropFrame, MidExitFrame };
        var captures = frames.Select(f => $"{prefix}-{f}.png").ToArray();
        foreach (var capture in captures)
        {
            File.Delete(capture);
        }
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--level", Level, "--replay", Solution,
                "--capture-at", string.Join(",", frames), prefix, "--frames", "3000", "--data-dir", data);
            var output = result.Output + result.Errors;

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            Assert.Contains("[BoardSystem] Level 2 complete.", output);
            Assert.Contains("[--replay] 3 drags replayed", output);
            Assert.Contains("level complete: True", output);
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
