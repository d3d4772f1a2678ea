using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The profile in the window, played by a <c>--script</c>: in the light and the dark look, a player who reached the
/// profile's level is greeted by the unlock popup, takes a random name, looks through the edit view's three tabs,
/// picks another avatar, opens the name change and saves; a player already named sees the avatar a level brought fly
/// into the home profile button. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class ProfileTests
{
    [SkippableTheory]
    [InlineData("light", 0)]
    [InlineData("dark", 1)]
    public void The_player_names_the_profile_looks_through_the_edit_view_s_tabs_and_saves_another_avatar(string look, int theme)
    {
        Display.Require();
        var name = $"profile-{look}";
        JsonObject[] steps =
        [
            Until("ProfileUnlockPopupView shown"),
            Step("wait", 60),
            Capture($"{name}-1-unlock-popup"),
            Step("tap", "ProfileUnlockPopupView/RandomNameButton"),
            Step("wait", 20),
            Capture($"{name}-2-random-name"),
            Step("tap", "ProfileUnlockPopupView/OkButton"),
            Until("ProfileEditPopupView shown"),
            Step("wait", 60),
            Capture($"{name}-3-edit-avatars"),
            Step("tap", "ProfileEditPopupView/FrameTab"),
            Step("wait", 30),
            Capture($"{name}-4-edit-frames"),
            Step("tap", "ProfileEditPopupView/BadgeTab"),
            Step("wait", 30),
            Capture($"{name}-5-edit-badges"),
            Step("tap", "ProfileEditPopupView/AvatarTab"),
            Step("wait", 30),
            // The bear, second in the first row, with the list scrolled to the fox's row.
            Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.49 }),
            Step("wait", 30),
            Capture($"{name}-6-avatar-picked"),
            Step("tap", "ProfileEditPopupView/ChangeNameButton"),
            Until("ProfileNameChangePopupView shown"),
            Step("wait", 40),
            Capture($"{name}-7-name-change"),
            Step("tap", "ProfileNameChangePopupView/CloseButton"),
            Until("ProfileNameChangePopupView hidden"),
            Step("tap", "ProfileEditPopupView/SaveButton"),
            Until("ProfileEditPopupView hidden"),
            Step("wait", 60),
            Capture($"{name}-8-home"),
        ];
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(240), 4000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0 });
            // Seven levels won: level 8 is next, which opens the profile and its fox avatar.
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 7), ("PreDefinedLevel", 7), ("Coins", 250),
                ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void A_named_player_s_new_avatar_flies_into_the_profile_button_at_the_home_screen()
    {
        Display.Require();
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            Step("wait", 18),
            Capture("profile-flight-1-icon-rising"),
            Step("wait", 8),
            Capture("profile-flight-2-icon-flying"),
            Step("wait", 8),
            Capture("profile-flight-3-icon-arriving"),
            Step("wait", 90),
            Capture("profile-flight-4-home"),
        ];
        var output = GameProcess.Script("profile-flight", TimeSpan.FromSeconds(120), 1500, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0 });
            // Named and greeted before: the fox that level 8 brings waits for nothing but the home screen's profile step.
            DataFolder.SeedPreferences(data, ("CurrentLevel", 7), ("PreDefinedLevel", 7), ("ProfileIsNameSet", 1), ("ProfileIsUnlockPopupShown", 1),
                ("ProfileIsUnlocked", 1), ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
