using System.Text.Json.Nodes;

namespace Smoke;

/// <summary>
/// The game played in the window as a player would, by a <c>--script</c> of steps: the level system's payload
/// (served by the in-process back end) starts the game straight into level 1 and shows the level-complete screen
/// after every win. Each run saves its screenshots to artifacts/screenshots.
/// </summary>
public sealed class PlayerRunTests
{
    private static readonly string Main = Path.Combine("content", "Levels", "Main");

    [SkippableFact]
    public void Level_1_is_won_to_its_complete_screen_then_Next_leads_into_level_2_which_is_won_too()
    {
        Display.Require();
        var output = Play("player-run", data => [
            Step("solve", Path.Combine(Main, "level-01.solution.json")),
            Until("LevelComplete shown"),
            Step("wait", 45),
            Capture("player-run-1-complete"),
            // The level's coins leave the reward row 1.6 s after the screen opened and land within a second.
            Step("wait", 75),
            Capture("player-run-2-coins-flying"),
            Step("wait", 150),
            Capture("player-run-3-complete-settled"),
            Step("tap", "LevelComplete/NextButton"),
            Until("LevelComplete hidden"),
            Step("wait", 100),
            Capture("player-run-4-level-2"),
            Step("solve", Path.Combine(Main, "level-02.solution.json")),
            Until("LevelComplete shown"),
            Step("wait", 200),
            Capture("player-run-5-level-2-complete"),
        ]);

        Assert.Contains("[BoardSystem] Level 1 complete.", output);
        Assert.Contains("[BoardSystem] Level 2 complete.", output);
        Assert.Contains("[--script] 16 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void A_stuck_level_whose_revive_is_refused_ends_on_the_fail_screen()
    {
        Display.Require();
        var output = Play("player-fail", data =>
        {
            var (_, solution) = StuckLevel(data);
            return [
                Step("solve", solution),
                Until("Revive shown"),
                Step("wait", 60),
                Capture("player-fail-1-revive"),
                // Closing first walks to the life the player is about to lose, and only the second close gives up.
                Step("tap", "Revive/RevivePanel/CloseButton"),
                Step("wait", 50),
                Capture("player-fail-2-life-warning"),
                Step("tap", "Revive/LivesWarningPanel/CloseButton"),
                Until("LevelFail shown", 300),
                Step("wait", 60),
                Capture("player-fail-3-fail-screen"),
            ];
        }, levelFile: data => Path.Combine(data, "stuck.json"));

        Assert.Contains("[BoardSystem] Stuck", output);
        Assert.Contains("[--script] 11 steps of", output);
        Assert.DoesNotContain("[LevelSystem] No template for the level-fail view", output);
        Assert.DoesNotContain("Exception", output);
    }

    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    private static JsonObject Until(string what, int frames = 900) => new() { ["until"] = what, ["frames"] = frames };

    private static JsonObject Capture(string name) => Step("capture", GameProcess.CapturePath(name + ".png"));

    /// <summary>Runs the script on a fresh data folder holding the level system's payload; checks a clean exit and the captures.</summary>
    private static string Play(string name, Func<string, JsonObject[]> steps, Func<string, string>? levelFile = null)
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var payloads = Directory.CreateDirectory(Path.Combine(data, "backend", "remote-config")).FullName;
            File.WriteAllText(Path.Combine(payloads, "Level_System.json"),
                new JsonObject { ["LevelToForceStartGame"] = 100, ["LevelsToSkipLevelComplete"] = 0 }.ToJsonString());
            var script = steps(data);
            var captures = script.Where(s => s["capture"] is not null).Select(s => (string)s["capture"]!).ToList();
            foreach (var capture in captures)
            {
                File.Delete(capture);
            }
            var scriptFile = Path.Combine(data, name + ".script.json");
            File.WriteAllText(scriptFile, new JsonArray([.. script]).ToJsonString());
            string[] level = levelFile is null ? [] : ["--level", levelFile(data)];
            var result = GameProcess.Run(TimeSpan.FromSeconds(240), ["--script", scriptFile, "--data-dir", data, "--frames", "9000", .. level]);
            var output = result.Output + result.Errors;
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            foreach (var capture in captures)
            {
                Assert.True(File.Exists(capture), $"No capture {capture}.\n{output}");
                Assert.Equal((540, 960), Artifacts.PngSize(capture));
            }
            return output;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The sample level with its blue block made two cells tall for a one-cell gate, and the two drags that take the red block out.</summary>
    private static (string Level, string Solution) StuckLevel(string folder)
    {
        var samples = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Samples");
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(samples, "play-test.json")))!;
        level["BoardGenerationData"]!["BlocksCreationData"]!["Blocks"]![1]!["ShapeType"] = "Rectangle_1x2";
        var solution = JsonNode.Parse(File.ReadAllText(Path.Combine(samples, "play-test.solution.json")))!;
        solution["drags"]!.AsArray().RemoveAt(2);
        var levelPath = Path.Combine(folder, "stuck.json");
        var solutionPath = Path.Combine(folder, "stuck.solution.json");
        File.WriteAllText(levelPath, level.ToJsonString());
        File.WriteAllText(solutionPath, solution.ToJsonString());
        return (levelPath, solutionPath);
    }
}
