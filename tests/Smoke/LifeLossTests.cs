using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// Leaving a level from the pause popup in the window, as a player: the life-loss popup, the warnings it slides in on
/// the first Home tap (held from the start through the development builds' TINTORA_DEV_WARNINGS), the way home, and
/// the replay popup of the level just won, opened from its cell on the map. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class LifeLossTests
{
    private static readonly string Main = Path.Combine("content", "Levels", "Main");

    [SkippableFact]
    public void Home_from_the_pause_popup_warns_first_then_leaves_and_a_won_level_opens_its_replay_popup()
    {
        Display.Require();
        var output = Play("lifeloss", [
            Step("solve", Path.Combine(Main, "level-01.solution.json")),
            Until("LevelComplete shown"),
            Step("wait", 400),
            Step("tap", "LevelComplete/NextButton"),
            Until("GameplayView shown"),
            Step("wait", 120),
            .. OpenLeaveLevelPopup(),
            Capture("lifeloss-1-popup"),
            Step("tap", "LifeDeduction/HomeButton"),
            Step("wait", 14),
            Capture("lifeloss-2-warnings-sliding"),
            Step("wait", 60),
            Capture("lifeloss-3-warnings"),
            Step("tap", "LifeDeduction/HomeButton"),
            Until("LifeDeduction hidden", 120),
            Step("wait", 300),
            Capture("lifeloss-4-home"),
            // Level 1's cell sits just above the play button once the map has settled on level 2.
            Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.59 }),
            Until("PreLevelProgressionPopUp shown", 120),
            Step("wait", 40),
            Capture("lifeloss-5-replay-popup"),
            Step("tap", "PreLevelProgressionPopUp/CloseButton"),
            Until("PreLevelProgressionPopUp hidden", 120),
        ]);

        Assert.Contains("[WarningSystem] TINTORA_DEV_WARNINGS: Streak registered.", output);
        Assert.Contains("[BoardSystem] Level 1 complete.", output);
        Assert.Contains("[--script] 28 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>
    /// Runs the script on a fresh data folder whose level payload starts the game into level 1, shows the complete
    /// screen and offers every paid replay with its bonus; checks a clean exit and the captures.
    /// </summary>
    private static string Play(string name, JsonObject[] script) =>
        GameProcess.Script(name, TimeSpan.FromSeconds(240), 9000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject
            {
                ["LevelToForceStartGame"] = 100,
                ["LevelsToSkipLevelComplete"] = 0,
                ["LevelStartReplayData"] = new JsonObject
                {
                    ["CanReplay"] = true, ["CanReplayForFree"] = true, ["CanReplayOnCoins"] = true, ["CanReplayOnRv"] = true,
                    ["CanReplayOnLife"] = true, ["CanGivePerk"] = true, ["ReplayCostOnCoins"] = 300, ["PerkCountForFree"] = 0,
                    ["PerkCountOnRv"] = 1, ["PerkCountOnCoins"] = 2, ["PerkCountOnLife"] = 1,
                },
            });
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_WARNINGS"] = "Streak,BattlePass" });
}
