using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// A one-star win of level 1 in the window with a progress-loss warning held (the development builds'
/// TINTORA_DEV_WARNINGS): the replay offer, the warning the first Continue slides in, and the rewards after the second.
/// Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class StarPanelWarningTests
{
    [SkippableFact]
    public void Skipping_the_replay_offer_with_a_warning_held_shows_the_warning_then_the_rewards()
    {
        Display.Require();
        var output = GameProcess.Script("star-warning", TimeSpan.FromSeconds(240), 6000, data =>
        {
            // Level 1 with a fraction of a second on its clock: the solve outlasts it and earns one star.
            var level = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-01.json")))!;
            level["LevelTime"] = 0.3;
            var file = Path.Combine(data, "level-01-short.json");
            File.WriteAllText(file, level.ToJsonString());
            return ([
                Step("solve", Path.Combine("content", "Levels", "Main", "level-01.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 240),
                Capture("star-warning-1-replay-offer"),
                Step("tap", "LevelComplete/ContinueButton"),
                Step("wait", 90),
                Capture("star-warning-2-warning"),
                Step("tap", "LevelComplete/ContinueButton"),
                Step("wait", 240),
                Capture("star-warning-3-rewards"),
            ], ["--level", file]);
        }, new Dictionary<string, string> { ["TINTORA_DEV_WARNINGS"] = "Streak" });

        Assert.Contains("[BoardSystem] Level 1 complete.", output);
        Assert.Contains("[--script] 10 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
