using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>The follow-us popup, the notification permission dialog and the review prompt, light and dark.</summary>
public sealed class OutreachTests
{
    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_follow_us_popup_shows_at_home_once_the_player_has_come_far_enough(int theme, string look)
    {
        Display.Require();
        var name = $"outreach-community-{look}";
        JsonObject[] steps = [Until("CommunityView shown"), Step("wait", 60), Capture(name)];
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(180), 2000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0 });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 6), ("PreDefinedLevel", 6), ("ProfileIsUnlocked", 1),
                ("ProfileIsUnlockPopupShown", 1), ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_permission_dialog_asks_at_the_first_request_level(int theme, string look)
    {
        Display.Require();
        var name = $"outreach-permission-{look}";
        JsonObject[] steps = [Step("wait", 240), Capture(name), Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.62 }), Step("wait", 30),
            Capture(name + "-answered")];
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(180), 2000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 2), ("PreDefinedLevel", 2));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_review_prompt_follows_a_win_past_the_minimum_level(int theme, string look)
    {
        Display.Require();
        var name = $"outreach-review-{look}";
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            Step("wait", 60),
            Step("tap", "GameMenu/MainMenu/StartButton"),
            Step("solve", "content/Levels/Main/level-09.solution.json"),
            Step("wait", 200),
            Step("tapAt", new JsonObject { ["x"] = 0.62, ["y"] = 0.48 }),
            Step("wait", 30),
            Capture(name),
        ];
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(180), 3000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0 });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 8), ("PreDefinedLevel", 8), ("ProfileIsUnlocked", 1),
                ("ProfileIsUnlockPopupShown", 1), ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
    }
}
