using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>The follow-us popup and the start of a level at the first permission level, light and dark.</summary>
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
}
