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
        var output = GameProcess.Replay("play-test", [MidDragFrame, DropFrame, MidExitFrame], TimeSpan.FromSeconds(120), _ => (Level, Solution),
            "--frames", "3000");

        Assert.Contains("[BoardSystem] Level 2 complete.", output);
        Assert.Contains("[--replay] 3 drags replayed", output);
        Assert.Contains("level complete: True", output);
    }
}
