using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The pause popup over a running level and the settings popup over the home screen, opened and used in the window by
/// a <c>--script</c> as a player would; the screenshots go to artifacts/screenshots.
/// </summary>
public sealed class PauseSettingsTests(PauseSettingsTests.HomeSettingsRun home) : IClassFixture<PauseSettingsTests.HomeSettingsRun>
{
    [SkippableFact]
    public void The_pause_button_opens_the_pause_popup_whose_switches_work_and_Resume_closes_it()
    {
        Display.Require();
        var level = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-05.json");
        var output = Play("pause", [
            Until("GameplayView shown"),
            Step("wait", 200),
            Step("tap", "GameplayView/TopHudView/TopHud/PauseButton"),
            Until("GamePause shown", 60),
            Step("wait", 50),
            Capture("pause-1-open"),
            Step("tap", "GamePause/MusicButton"),
            Step("tap", "GamePause/DarkModeRow/Switch"),
            Step("wait", 50),
            Capture("pause-2-dark-music-off"),
            Step("tap", "GamePause/ResumeButton"),
            Until("GamePause hidden", 60),
            Step("wait", 20),
            Capture("pause-3-resumed"),
        ], "--level", level);

        Assert.Contains("[--script] 14 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_home_screen_s_settings_button_opens_the_settings_popup_and_its_entries_answer()
    {
        Display.Require();
        home.Run.Check(HomeSettingsRun.Entries);
    }

    /// <summary>
    /// The settings popup just opened has its switches already where their states are; on a desktop without a browser
    /// (as under Xvfb here) the privacy entry shows the page's address in the link popup, whose button copies it.
    /// </summary>
    [SkippableFact]
    public void The_settings_switches_open_at_rest_and_a_page_the_desktop_cannot_open_shows_its_address_to_copy()
    {
        Display.Require();
        home.Run.Check(HomeSettingsRun.Link);
    }

    /// <summary>
    /// The settings tests' scripts in one run from home, as both start from the same fresh player and only look: the
    /// link popup's first, so its capture just after the popup opens shows the popup's first opening, then the popup is
    /// closed for the entries' part.
    /// </summary>
    public sealed class HomeSettingsRun
    {
        public const string Link = "settings-link";
        public const string Entries = "settings";

        public SharedScript Run { get; } = new("settings-home",
        [
            Part(Link,
            [
                Until("GameMenu shown"),
                Step("wait", 120),
                Step("tap", "GameMenu/SettingsButton"),
                Until("GameSettings shown", 60),
                Step("wait", 6),
                Capture("settings-5-just-opened"),
                Step("wait", 40),
                Capture("settings-6-settled"),
                Step("tap", "GameSettings/PrivacyPolicyButton"),
                Until("LinkPopupView shown", 900),
                Step("wait", 40),
                Capture("settings-7-link-popup"),
                Step("tap", "LinkPopupView/CopyButton"),
                Step("wait", 10),
                Capture("settings-8-link-copied"),
                Step("tap", "LinkPopupView/CloseButton"),
                Until("LinkPopupView hidden", 60),
            ]),
            Part(Entries,
            [
                // Back to home from where the link's part left the game.
                Step("tap", "GameSettings/CloseButton"),
                Until("GameSettings hidden", 60),
                Until("GameMenu shown"),
                Step("wait", 120),
                Step("tap", "GameMenu/SettingsButton"),
                Until("GameSettings shown", 60),
                Step("wait", 50),
                Capture("settings-1-open"),
                Step("tap", "GameSettings/AttributionIdCopyButton"),
                Step("wait", 12),
                Capture("settings-2-copied"),
                Step("tap", "GameSettings/DeleteAccountButton"),
                Until("DeleteStatePopupView shown", 60),
                Step("wait", 40),
                Capture("settings-3-delete-account"),
                Step("tap", "DeleteStatePopupView/CloseButton"),
                Until("DeleteStatePopupView hidden", 60),
                Step("tap", "GameSettings/LanguageChangeButton"),
                Until("LanguagePopupView shown", 60),
                Step("wait", 40),
                Capture("settings-4-language"),
            ]),
        ], FreshPlayerAtHome);

        private static SharedScript.Part Part(string name, JsonObject[] steps) => new(name, steps, 6000, TimeSpan.FromSeconds(180), (540, 960));
    }

    /// <summary>A fresh player starts on the home screen, not straight in a level.</summary>
    private static string[] FreshPlayerAtHome(string data)
    {
        DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
        return [];
    }

    /// <summary>Runs the script on a fresh data folder; checks a clean exit and full-size captures.</summary>
    private static string Play(string name, JsonObject[] script, params string[] more) =>
        GameProcess.Script(name, TimeSpan.FromSeconds(180), 6000, data => (script, [.. FreshPlayerAtHome(data), .. more]));
}
