using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// A new player's first minutes in the window, played by a <c>--script</c>: the drag tutorial of level 1, the bar
/// towards the first mechanic on its complete screen, the unlock screen before the first mechanic level and the bar
/// reaching that mechanic on the level before it. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class GameplayTutorialTests
{
    private static readonly string Main = Path.Combine("content", "Levels", "Main");

    [SkippableFact]
    public void A_new_player_is_taught_the_drag_block_by_block_and_the_complete_screen_fills_the_bar_to_the_next_mechanic()
    {
        Display.Require();
        var output = Play("tutorial", data =>
        {
            var (first, second) = SplitSolution(data, "level-01");
            return ([
                Until("GameplayTutorialView shown"),
                // The tip has slid down and the hand stands over block 0.
                Step("wait", 90),
                Capture("tutorial-1-block-0"),
                Step("solve", first),
                Step("wait", 90),
                Capture("tutorial-2-block-1"),
                Step("solve", second),
                Until("LevelComplete shown"),
                // The bar pops in 2.75 s into the three-star view and fills for a second.
                Step("wait", 205),
                Capture("tutorial-3-bar-filling"),
                Step("wait", 70),
                Capture("tutorial-4-bar-filled"),
            ], []);
        });

        Assert.Contains("[BoardSystem] Level 1 complete.", output);
        Assert.Contains("[--script] 12 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_level_before_the_first_mechanic_fills_the_bar_to_the_unlock_and_the_mechanic_level_opens_on_its_unlock_screen()
    {
        Display.Require();
        var output = Play("mechanic", data =>
        {
            // A player who has finished the first six levels: level 7 is next, level 8 brings arrow blocks.
            DataFolder.SeedPreferences(data, ("CurrentLevel", 6), ("PreDefinedLevel", 6),
                ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1));
            return ([
                Step("solve", Path.Combine(Main, "level-07.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 190),
                Capture("mechanic-1-bar-filling"),
                Step("wait", 150),
                Capture("mechanic-2-bar-unlocked"),
                Step("tap", "LevelComplete/NextButton"),
                Until("MechanicsUnlock shown"),
                Step("wait", 60),
                Capture("mechanic-3-unlock-screen"),
                Step("tap", "MechanicsUnlock/ClaimButton"),
                Until("MechanicsUnlock hidden"),
                Step("wait", 90),
                Capture("mechanic-4-level-8"),
            ], []);
        });

        Assert.Contains("[BoardSystem] Level 7 complete.", output);
        Assert.Contains("[--script] 14 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>The level's recorded solution split after its first drag, written to the data folder as two files.</summary>
    private static (string First, string Second) SplitSolution(string data, string level)
    {
        var solution = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, Main, level + ".solution.json")))!;
        var drags = solution["drags"]!.AsArray();
        var first = Path.Combine(data, level + ".first.solution.json");
        var second = Path.Combine(data, level + ".rest.solution.json");
        File.WriteAllText(first, new JsonObject { ["drags"] = new JsonArray(drags[0]!.DeepClone()) }.ToJsonString());
        File.WriteAllText(second, new JsonObject { ["drags"] = new JsonArray([.. drags.Skip(1).Select(d => d!.DeepClone())]) }.ToJsonString());
        return (first, second);
    }

    /// <summary>Runs the script as a new player whose game starts straight into its next level and shows every complete screen.</summary>
    private static string Play(string name, Func<string, (JsonObject[] Steps, string[] Arguments)> prepare) =>
        GameProcess.Script(name, TimeSpan.FromSeconds(240), 9000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 100, ["LevelsToSkipLevelComplete"] = 0 });
            return prepare(data);
        });
}
