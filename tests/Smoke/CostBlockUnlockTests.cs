using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>The first level of a waiting-block mechanic presents it on the unlock screen before play.</summary>
public sealed class CostBlockUnlockTests
{
    [SkippableTheory]
    [InlineData(65, "frozen-block")]
    [InlineData(68, "question-mark")]
    [InlineData(71, "crate")]
    [InlineData(74, "moving-crate")]
    public void The_first_level_of_a_waiting_block_shows_its_unlock_screen(int level, string name)
    {
        Display.Require();
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            .. CloseProfileGreeting(),
            Step("wait", 60),
            Step("tap", "GameMenu/PlayButton"),
            Until("MechanicsUnlock shown", 900),
            Step("wait", 180),
            Capture($"cost-unlock-{name}"),
        ];
        var output = GameProcess.Script($"cost-unlock-{name}", TimeSpan.FromSeconds(120), 3000, data =>
        {
            // The saved level counts from 0.
            DataFolder.SeedPreferences(data, ("CurrentLevel", level - 1), ("PreDefinedLevel", level - 1));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
