using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The outreach screens in the window, light and dark: the follow-us popup, the notification permission dialog and
/// settings panel, the review prompt after a win, and the help centre with its thread, ticket page and the unread badge.
/// </summary>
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
        Play(name, steps, 180, 2000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 6), ("PreDefinedLevel", 6), ("ProfileIsUnlocked", 1),
                ("ProfileIsUnlockPopupShown", 1), ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1));
            // The shipped feature is off until the project's own pages are named; the remote topic turns it on.
            DataFolder.WritePayload(data, "Community_System", new JsonObject { ["IsEnabled"] = true });
        });
    }

    /// <summary>Level 3 is the first level that asks; the dialog comes as the level starts, and Allow closes it.</summary>
    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_permission_dialog_asks_at_the_start_of_the_first_request_level(int theme, string look)
    {
        Display.Require();
        var name = $"outreach-permission-{look}";
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            Step("wait", 60),
            Step("tap", "GameMenu/PlayButton"),
            Step("wait", 120),
            Capture(name),
            Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.607 }),
            Step("wait", 30),
            Capture(name + "-answered"),
        ];
        Play(name, steps, 180, 2000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 2), ("PreDefinedLevel", 2));
        });
    }

    /// <summary>
    /// A fresh data folder played as a new player plays: levels 1 and 2 slide into the next, level 3's start asks for
    /// the permission before its board comes in, the dialog is answered by its name, and level 3 is solved after it.
    /// </summary>
    [SkippableFact]
    public void A_new_player_plays_levels_one_to_three_in_a_row_answering_the_permission_dialog_by_name()
    {
        Display.Require();
        JsonObject[] steps =
        [
            Step("solve", "content/Levels/Main/level-01.solution.json"),
            Step("solve", "content/Levels/Main/level-02.solution.json"),
            Until("NotificationPermissionView shown", 600),
            Step("wait", 30),
            Capture("outreach-permission-level-3"),
            Step("tap", "NotificationPermissionView/AllowButton"),
            Until("NotificationPermissionView hidden", 60),
            Step("solve", "content/Levels/Main/level-03.solution.json"),
            Until("LevelComplete shown"),
        ];
        var output = GameProcess.Script("outreach-levels-1-3", TimeSpan.FromSeconds(180), 3000, data =>
        {
            // The shipped start: a new player goes straight into level 1 and on from there.
            File.Delete(Path.Combine(data, "backend", "remote-config", "Level_System.json"));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.Contains("Level 1 complete.", output);
        Assert.Contains("Level 2 complete.", output);
        Assert.Contains("Level 3 complete.", output);
        // Every recorded drag of level 3 went in after the answer: its two drags solved it.
        Assert.Contains("[--script] Solving level 3 with 2 drags.", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>With the permission denied before, the settings' notification switch opens the notification settings panel.</summary>
    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_notification_settings_panel_opens_from_the_settings_switch_after_a_denial(int theme, string look)
    {
        Display.Require();
        var name = $"outreach-notification-settings-{look}";
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            Step("wait", 60),
            Step("tap", "GameMenu/SettingsButton"),
            Until("GameSettings shown", 60),
            Step("wait", 40),
            Step("tap", "GameSettings/NotificationsRow/Switch"),
            Step("wait", 30),
            Capture(name),
        ];
        Play(name, steps, 180, 2000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme));
            File.WriteAllText(Path.Combine(data, "notifications.json"), """{ "Permission": 2, "Items": [] }""");
        });
    }

    /// <summary>Level 9 is past the review's minimum level: its win brings the level-complete screen and the prompt over it.</summary>
    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_review_prompt_follows_a_win_past_the_minimum_level(int theme, string look)
    {
        Display.Require();
        var name = $"outreach-review-{look}";
        JsonObject[] steps =
        [
            .. ReachHome(),
            Step("wait", 60),
            Step("tap", "GameMenu/PlayButton"),
            Step("solve", "content/Levels/Main/level-09.solution.json"),
            Step("wait", 240),
            Capture(name),
            Step("tapAt", new JsonObject { ["x"] = 0.64, ["y"] = 0.46 }),
            Step("wait", 20),
            Capture(name + "-rated"),
        ];
        Play(name, steps, 240, 4000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 8), ("PreDefinedLevel", 8), ("ProfileIsUnlocked", 1),
                ("ProfileIsUnlockPopupShown", 1), ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1));
        });
    }

    /// <summary>
    /// With the help desk chosen remotely and an agent reply not yet seen, the settings' support button carries badge 1;
    /// it opens the help centre, whose thread shows the conversation and whose ticket page shows the player's data.
    /// </summary>
    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_help_centre_shows_its_thread_and_ticket_and_the_settings_badge_counts_the_unseen_reply(int theme, string look)
    {
        Display.Require();
        var name = $"outreach-support-{look}";
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            Step("wait", 60),
            Step("tap", "GameMenu/SettingsButton"),
            Until("GameSettings shown", 60),
            Step("wait", 60),
            Capture(name + "-1-badge"),
            Step("tap", "GameSettings/SupportChatButton"),
            Step("wait", 30),
            Capture(name + "-2-help-centre"),
            Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.786 }),
            Step("wait", 30),
            Capture(name + "-3-thread"),
            Step("tapAt", new JsonObject { ["x"] = 0.141, ["y"] = 0.125 }),
            Step("wait", 10),
            Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.862 }),
            Step("wait", 20),
            Capture(name + "-4-ticket"),
            Step("tapAt", new JsonObject { ["x"] = 0.859, ["y"] = 0.125 }),
            Step("wait", 90),
            Capture(name + "-5-badge-gone"),
        ];
        Play(name, steps, 180, 2000, data =>
        {
            DataFolder.WritePayload(data, "Support_System", new JsonObject { ["CurrentSupportType"] = "supportchat" });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme));
            File.WriteAllText(Path.Combine(data, "support-thread.json"), """
                [
                  { "Author": 0, "Text": "I bought coins but they did not arrive.", "TimeUtc": "2026-12-28T18:02:00Z", "Seen": true },
                  { "Author": 1, "Text": "Sorry about that! Tap Restore Purchases in Settings and they will be added.", "TimeUtc": "2026-12-28T18:09:00Z", "Seen": false }
                ]
                """);
        });
    }

    /// <summary>Plays the steps on a fresh data folder that starts at home, seeded by <paramref name="seed"/>, and checks they all ran.</summary>
    private static void Play(string name, JsonObject[] steps, int seconds, int frames, Action<string> seed)
    {
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(seconds), frames, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0 });
            seed(data);
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
