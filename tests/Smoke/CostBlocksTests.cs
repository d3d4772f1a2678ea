namespace Smoke;

/// <summary>The blocks that wait for exits in the window, caught from their first levels' recorded solutions.</summary>
public sealed class CostBlocksTests
{
    // Frames from the replay's first touch: the frozen block's ice cracked to 1 and then shattering on the second
    // exit, the crate breaking open with its blue blocks let out, and the moving crate, dragged aside, counting 1 and then broken where it stands.
    [SkippableTheory]
    [InlineData("level-65", new[] { 14, 22 })]
    [InlineData("level-71", new[] { 22 })]
    [InlineData("level-74", new[] { 30, 48 })]
    public void A_waiting_block_is_caught_opening_while_its_level_is_replayed_to_completion(string level, int[] frames)
    {
        Display.Require();
        var file = Path.Combine("content", "Levels", "Main", level + ".json");
        var solution = Path.Combine("content", "Levels", "Main", level + ".solution.json");

        var output = GameProcess.Replay($"cost-{level}", frames, TimeSpan.FromSeconds(120), _ => (file, solution), "--frames", "3000");

        Assert.Contains("level complete: True", output);
    }
}
