using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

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
        var output = Play("player-run", _ => ([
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
        ], []));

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
            var (level, solution) = DataFolder.StuckLevel(data);
            return ([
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
            ], ["--level", level]);
        });

        Assert.Contains("[BoardSystem] Stuck", output);
        Assert.Contains("[--script] 11 steps of", output);
        Assert.DoesNotContain("[LevelSystem] No template for the level-fail view", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>Runs the script on a fresh data folder holding the level system's payload; checks a clean exit and the captures.</summary>
    private static string Play(string name, Func<string, (JsonObject[] Steps, string[] Arguments)> prepare) =>
        GameProcess.Script(name, TimeSpan.FromSeconds(240), 9000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 100, ["LevelsToSkipLevelComplete"] = 0 });
            return prepare(data);
        });
}
