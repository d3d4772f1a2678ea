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
        var output = GameProcess.Replay("end-screens-complete", Frames, TimeSpan.FromSeconds(120), _ => (Level, Solution));

        Assert.Contains("[BoardSystem] Level 1 complete.", output);
        Assert.DoesNotContain("Exception", output);
        Assert.DoesNotContain("[LevelFlow] No view is registered for LevelComplete", output);
    }
}
