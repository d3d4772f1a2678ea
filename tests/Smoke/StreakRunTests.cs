using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The win streak in the window: with the streak unlocked from level 1 by its topic, the pre-level screen opens before
/// every level; levels 2 and 3 won in a row reach the first tier, and at the start of level 4 the streak plane crosses
/// the board and drops its rocket onto a block. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class StreakRunTests
{
    private static readonly string Main = Path.Combine("content", "Levels", "Main");

    [SkippableFact]
    public void Three_levels_won_in_a_row_send_the_streak_plane_across_the_fourth_with_its_rocket()
    {
        Display.Require();
        JsonObject[] Level(int number) =>
        [
            Until("PrelevelPowerUps shown"),
            Step("wait", 40),
            .. number is 1 or 4 ? [Capture($"streak-{number}-pre-level")] : Array.Empty<JsonObject>(),
            Step("tap", "PrelevelPowerUps/StartButton"),
            Until("PrelevelPowerUps hidden"),
            // The third level's board waits for the notification permission dialog: "Don't allow".
            .. number == 3
                ? [Until("NotificationPermissionView shown", 600), Step("wait", 30), Step("tap", "NotificationPermissionView/DontAllowButton"), Until("NotificationPermissionView hidden", 60)]
                : Array.Empty<JsonObject>(),
        ];
        JsonObject[] script =
        [
            .. Level(1),
            Step("solve", Path.Combine(Main, "level-01.solution.json")),
            Until("LevelComplete shown"),
            Step("wait", 200),
            Step("tap", "LevelComplete/NextButton"),
            .. Level(2),
            Step("solve", Path.Combine(Main, "level-02.solution.json")),
            Until("LevelComplete shown"),
            Step("wait", 200),
            Step("tap", "LevelComplete/NextButton"),
            .. Level(3),
            Step("solve", Path.Combine(Main, "level-03.solution.json")),
            Until("LevelComplete shown"),
            Step("wait", 200),
            Capture("streak-3-complete"),
            Step("tap", "LevelComplete/NextButton"),
            .. Level(4),
            Step("wait", 30),
            Capture("streak-5-plane-rising"),
            Step("wait", 24),
            Capture("streak-6-plane-drop"),
            Step("wait", 24),
            Capture("streak-7-rocket-flying"),
            Step("wait", 30),
            Capture("streak-8-plane-leaving"),
            Step("wait", 90),
            Capture("streak-9-rocket-on-block"),
        ];
        var output = GameProcess.Script("streak-run", TimeSpan.FromSeconds(300), 12000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 100, ["LevelsToSkipLevelComplete"] = 0 });
            DataFolder.WritePayload(data, "Streak_System", new JsonObject { ["StreakUnlockLevel"] = 1, ["IsStreakEnabled"] = true });
            DataFolder.SeedPreferences(data, ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1),
                ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1));
            return (script, []);
        });

        Assert.Contains("[BoardSystem] Level 3 complete.", output);
        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
