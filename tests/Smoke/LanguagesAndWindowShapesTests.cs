/*
 * Drives the game through scripted tours whose main product is screenshots, varying one thing per
 * theory: language, level number, window size or theme. Each test builds its steps, hands them to
 * GameProcess.Script with either seeded preferences or a level file to open, and then searches the
 * returned output for the step count and for exceptions. LeaveLevelPopup is the detour shared by
 * the language and look tours; it returns to the running level, so steps can follow it.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The screens (home, lives, settings, a level, the leave-level popup, a win) in the languages with their own scripts
/// and in Dutch and in the dark and the light look, the level HUD with long level numbers and the game in windows of
/// other shapes (resized while it runs), played by a <c>--script</c>; the screenshots go to artifacts/screenshots.
/// </summary>
public sealed class LanguagesAndWindowShapesTests
{
    /// <summary>
    /// An absolute path, so the solve step finds the solution whatever working directory the game
    /// has.
    /// </summary>
    private static readonly string LevelOne = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-01.solution.json");

    /// <summary>Language values as the settings store them.</summary>
    public static TheoryData<string, int> Languages => new()
    {
        { "korean", 9 },
        { "japanese", 8 },
        { "russian", 10 },
        { "dutch", 2 },
    };

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Home_lives_settings_a_level_and_its_win_in_a_language(string name, int language)
    {
        Display.Require();
        // Each popup is closed and waited out before the next tap, since the tour returns to the
        // menu between them. The leave-level detour must resume the level before the solve step,
        // which plays level 1's solution on the open board. Spreading LeaveLevelPopup puts its
        // steps into this array, so steps.Length includes them.
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            Step("wait", 120),
            Capture($"lang-{name}-1-home"),
            Step("tap", "GameMenu/MainMenu/Header/LivesPanel"),
            Until("LivesPopup shown", 120),
            Step("wait", 40),
            Capture($"lang-{name}-2-lives"),
            Step("tap", "LivesPopup/CloseButton"),
            Until("LivesPopup hidden", 120),
            Step("tap", "GameMenu/SettingsButton"),
            Until("GameSettings shown", 120),
            Step("wait", 40),
            Capture($"lang-{name}-3-settings"),
            Step("tap", "GameSettings/CloseButton"),
            Until("GameSettings hidden", 120),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("wait", 150),
            Capture($"lang-{name}-4-level"),
            .. LeaveLevelPopup($"lang-{name}-4-leave-level"),
            Step("solve", LevelOne),
            Until("LevelComplete shown", 900),
            Step("wait", 150),
            Capture($"lang-{name}-5-complete"),
        ];
        var output = GameProcess.Script($"lang-{name}", TimeSpan.FromSeconds(300), 6000, data =>
        {
            // Written before the game starts, so the first screen captured is already in the
            // language; no step switches it through the settings.
            DataFolder.SeedPreferences(data, ("CurrentLanguage", language));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>Opens the leave-level popup from the pause popup, captures it and resumes the level.</summary>
    private static JsonObject[] LeaveLevelPopup(string capture) =>
    [
        .. OpenLeaveLevelPopup(),
        Capture(capture),
        Step("tap", "LifeDeduction/ResumeButton"),
        Until("LifeDeduction hidden", 120),
        Step("wait", 30),
    ];

    /// <summary>
    /// Starts directly in the level through --level, so no progress has to be seeded to reach a
    /// high number.
    /// </summary>
    [SkippableTheory]
    [InlineData(20)]
    [InlineData(40)]
    public void The_level_hud_with_a_long_level_number(int level)
    {
        Display.Require();
        JsonObject[] steps = [Until("GameplayView shown", 600), Step("wait", 300), Capture($"hud-level-{level}")];
        // The 00 format pads the number to two digits, as the level file names need: 20 gives
        // level-20.json, and 5 would give level-05.json.
        var output = GameProcess.Script($"hud-{level}", TimeSpan.FromSeconds(120), 3000,
            _ => (steps, ["--level", Path.Combine("content", "Levels", "Main", $"level-{level:00}.json")]));

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>
    /// The sizes run from tall and narrow (360x1000) through nearly square (1080x1180) to wide
    /// (1280x720). Each size starts the game twice, once for home and once for level 5.
    /// </summary>
    [SkippableTheory]
    [InlineData(360, 1000)]
    [InlineData(540, 700)]
    [InlineData(900, 700)]
    [InlineData(1080, 1180)]
    [InlineData(1280, 720)]
    public void Home_and_a_level_in_a_window_resized_to_another_shape(int width, int height)
    {
        Display.Require();
        var shape = $"{width}x{height}";
        // Builds a new step on each call, because a JsonNode can have only one parent and both
        // scripts below need one.
        JsonObject Resize() => Step("resize", new JsonObject { ["width"] = width, ["height"] = height });
        // The resize comes after the menu is shown, so the layout has to adapt while running; the
        // wait then gives it time to settle before the capture.
        JsonObject[] home = [Until("GameMenu shown"), Resize(), Step("wait", 120), Capture($"shape-{shape}-home")];
        // windowSize gets the same width and height as the resize step; change them together.
        var output = GameProcess.Script($"shape-{shape}-home", TimeSpan.FromSeconds(120), 3000, _ => (home, []), windowSize: (width, height));
        Assert.Contains($"[--script] {home.Length} steps of", output);

        JsonObject[] level = [Until("GameplayView shown", 600), Resize(), Step("wait", 300), Capture($"shape-{shape}-level-5")];
        // Appended to the home run's output so that the exception check at the end covers both
        // runs.
        output += GameProcess.Script($"shape-{shape}-level", TimeSpan.FromSeconds(120), 3000,
            _ => (level, ["--level", Path.Combine("content", "Levels", "Main", "level-05.json")]), windowSize: (width, height));
        Assert.Contains($"[--script] {level.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableTheory]
    [InlineData("dark", 1)]
    [InlineData("light", 0)]
    public void Home_and_a_level_in_the_dark_and_the_light_look(string look, int theme)
    {
        Display.Require();
        // The greeting and the profile edit view have to be gone before the menu can be toured,
        // hence their steps come first. The tour ends back in the resumed level without winning
        // it.
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            // Five levels in, the profile greets the player first; the greeting is closed before play.
            Until("ProfileUnlockPopupView shown"),
            Step("wait", 60),
            Capture($"{look}-0-profile-greeting"),
            Step("tap", "ProfileUnlockPopupView/CloseButton"),
            Until("ProfileUnlockPopupView hidden"),
            .. CloseProfileEditView(),
            Step("wait", 120),
            Capture($"{look}-1-home"),
            Step("tap", "GameMenu/MainMenu/Header/LivesPanel"),
            Until("LivesPopup shown", 120),
            Step("wait", 40),
            Capture($"{look}-1-lives"),
            Step("tap", "LivesPopup/CloseButton"),
            Until("LivesPopup hidden", 120),
            Step("tap", "GameMenu/SettingsButton"),
            Until("GameSettings shown", 120),
            Step("wait", 40),
            Capture($"{look}-1-settings"),
            Step("tap", "GameSettings/CloseButton"),
            Until("GameSettings hidden", 120),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("wait", 150),
            Capture($"{look}-2-level"),
            .. LeaveLevelPopup($"{look}-3-leave-level"),
        ];
        // CurrentLevel and PreDefinedLevel get the same value, as KilledWinTests expects of a
        // saved game; 4 stands for four levels won, so Play opens level 5.
        var output = GameProcess.Script(look, TimeSpan.FromSeconds(120), 3000, data =>
        {
            // Level 5 also unlocks the time freeze; its screens count as seen, so the capture shows the board.
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 4), ("PreDefinedLevel", 4),
                ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1));
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
