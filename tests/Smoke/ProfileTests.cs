using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The profile in the window, played by a <c>--script</c>: a player who reached the profile's level is greeted by the
/// unlock popup, takes a random name, and the avatar the level brought flies into the home profile button.
/// Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class ProfileTests
{
    [SkippableFact]
    public void The_unlock_popup_names_the_player_and_the_new_avatar_flies_into_the_profile_button()
    {
        Display.Require();
        var output = GameProcess.Script("profile", TimeSpan.FromSeconds(240), 3000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0 });
            // Seven levels won: level 8 is next, which opens the profile and its fox avatar.
            DataFolder.SeedPreferences(data, ("CurrentLevel", 7), ("PreDefinedLevel", 7));
            return ([
                Until("ProfileUnlockPopupView shown"),
                Step("wait", 60),
                Capture("profile-1-unlock-popup"),
                Step("tap", "ProfileUnlockPopupView/RandomNameButton"),
                Step("wait", 20),
                Capture("profile-2-random-name"),
                Step("tap", "ProfileUnlockPopupView/OkButton"),
                Until("ProfileUnlockPopupView hidden"),
                Step("wait", 10),
                Capture("profile-3-icons-flying"),
                Step("wait", 14),
                Capture("profile-4-icons-arriving"),
                Step("wait", 90),
                Capture("profile-5-home"),
            ], []);
        });

        Assert.Contains("[--script] 14 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
