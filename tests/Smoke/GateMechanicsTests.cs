namespace Smoke;

/// <summary>The gate mechanics in the window, each caught mid-move from its first level's recorded solution.</summary>
public sealed class GateMechanicsTests
{
    // Frames from the replay's first touch: the toggle gate's lock swinging open after the blue block's exit, the
    // ice bursting at the second exit, the slider covering two of three cells after the first exit, the gate turning
    // from red to blue as the red block leaves through it, and the blocker in the air between two gates.
    [SkippableTheory]
    [InlineData("level-41", 130)]
    [InlineData("level-44", 12)]
    [InlineData("level-47", 30)]
    [InlineData("level-50", 52)]
    [InlineData("level-56", 45)]
    public void A_gate_mechanic_is_caught_moving_while_its_level_is_replayed_to_completion(string level, int frame)
    {
        Display.Require();
        var file = Path.Combine("content", "Levels", "Main", level + ".json");
        var solution = Path.Combine("content", "Levels", "Main", level + ".solution.json");

        var output = GameProcess.Replay($"gates-{level}", [frame], TimeSpan.FromSeconds(120), _ => (file, solution), "--frames", "3000");

        Assert.Contains("level complete: True", output);
    }
}
