using System.Text.Json.Nodes;

namespace Smoke;

/// <summary>
/// The home screen in the window: the map, the play button, lives and coins, a won first level that scrolls the map on
/// to level 2 (the play button keeping its label throughout), the map dragged away, the shop panel, the coming-soon bubble and the lives popup, played by a <c>--script</c>; screenshots go
/// to artifacts/screenshots.
/// </summary>
public sealed class HomeScreenTests
{
    [SkippableFact]
    public void Home_plays_level_one_and_comes_back_with_the_map_scrolling_on_to_level_two()
    {
        Display.Require();
        JsonObject[] script =
        [
            .. WinLevelOneFromHome(Capture("home-1-start")),
            Step("wait", 20),
            Capture("home-2-map-scroll-a"),
            Step("wait", 12),
            Capture("home-3-map-scroll-b"),
            Step("wait", 12),
            Capture("home-4-map-scroll-c"),
            Step("wait", 150),
            Capture("home-5-level-two"),
            // Dragged away from the player's level, the map scrolls; the play button keeps its label.
            Step("drag", new JsonObject { ["from"] = Point(0.5, 0.3), ["to"] = Point(0.5, 0.75) }),
            Capture("home-5-map-dragged-a"),
            Step("wait", 40),
            Capture("home-5-map-dragged-b"),
            Step("tap", "GameMenu/NavMarket"),
            Step("wait", 70),
            Capture("home-6-shop"),
            Step("tap", "GameMenu/NavHome"),
            Step("wait", 70),
            Step("tap", "GameMenu/NavComingSoon"),
            Step("wait", 18),
            Capture("home-7-coming-soon"),
        ];
        var output = Play("home", script);

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>After a win, a tap on an empty part of the map and a visit to the shop leave the play button on level 2.</summary>
    [SkippableFact]
    public void After_a_win_a_tap_on_the_map_and_the_shop_leave_the_play_button_on_the_next_level()
    {
        Display.Require();
        JsonObject[] script =
        [
            .. WinLevelOneFromHome(),
            Step("wait", 240),
            // Right of the path, clear of the offer buttons in the left column.
            Step("tapAt", new JsonObject { ["x"] = 0.82, ["y"] = 0.6 }),
            Step("wait", 30),
            Step("tap", "GameMenu/NavMarket"),
            Step("wait", 70),
            Step("tap", "GameMenu/NavHome"),
            Step("wait", 90),
            Capture("home-8-back-from-shop"),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("wait", 60),
        ];
        var output = Play("home-map-tap", script);

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.Contains("[BoardSystem] Level 2:", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>
    /// The lives counter opens the lives popup; then the player leaves five levels from the pause popup, each taking a
    /// life, and with none left the play button opens the popup instead of a level.
    /// </summary>
    [SkippableFact]
    public void The_lives_counter_opens_the_lives_popup_and_with_no_lives_left_so_does_the_play_button()
    {
        Display.Require();
        List<JsonObject> script =
        [
            Until("GameMenu shown"),
            Step("wait", 120),
            Step("tap", "GameMenu/MainMenu/Header/LivesPanel"),
            Until("LivesPopup shown", 120),
            Step("wait", 40),
            Capture("home-lives-1-popup"),
            Step("tap", "LivesPopup/CloseButton"),
            Until("LivesPopup hidden", 120),
        ];
        for (var life = 0; life < 5; life++)
        {
            script.AddRange(
            [
                Step("tap", "GameMenu/PlayButton"),
                Until("GameplayView shown", 600),
                Step("wait", 120),
                Step("tap", "GameplayView/TopHudView/TopHud/PauseButton"),
                Until("GamePause shown", 120),
                Step("wait", 30),
                Step("tap", "GamePause/HomeButton"),
                Until("LifeDeduction shown", 120),
                Step("wait", 40),
                Step("tap", "LifeDeduction/HomeButton"),
                Until("LifeDeduction hidden", 120),
                Until("GameMenu shown", 600),
                Step("wait", 120),
            ]);
        }
        script.AddRange(
        [
            Capture("home-lives-2-none-left"),
            Step("tap", "GameMenu/PlayButton"),
            Until("LivesPopup shown", 120),
            Step("wait", 40),
            Capture("home-lives-3-popup-none-left"),
            Step("tap", "LivesPopup/CloseButton"),
            Until("LivesPopup hidden", 120),
        ]);
        var output = Play("home-lives", [.. script]);

        Assert.Contains($"[--script] {script.Count} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>From the first home screen (after <paramref name="atHome"/>), level 1 played, won and its screen's button back home.</summary>
    private static JsonObject[] WinLevelOneFromHome(params JsonObject[] atHome) =>
    [
        Until("GameMenu shown"),
        Step("wait", 120),
        .. atHome,
        Step("tap", "GameMenu/PlayButton"),
        Until("GameplayView shown", 600),
        Step("solve", Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-01.solution.json")),
        Until("LevelComplete shown", 900),
        Step("wait", 240),
        Step("tap", "LevelComplete/NextButton"),
        Until("GameMenu shown", 600),
    ];

    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    private static JsonObject Point(double x, double y) => new() { ["x"] = x, ["y"] = y };

    private static JsonObject Until(string what, int frames = 900) => new() { ["until"] = what, ["frames"] = frames };

    private static JsonObject Capture(string name) => Step("capture", GameProcess.CapturePath(name + ".png"));

    /// <summary>Runs the script on a fresh data folder; checks a clean exit and full-size captures.</summary>
    private static string Play(string name, JsonObject[] script)
    {
        var data = Artifacts.NewDataDirectory(shippedStart: true);
        try
        {
            // Home first, and the three-star screen's claim button leads home after every win.
            var payloads = Directory.CreateDirectory(Path.Combine(data, "backend", "remote-config")).FullName;
            File.WriteAllText(Path.Combine(payloads, "Level_System.json"), new JsonObject
            {
                ["LevelToForceStartGame"] = 0,
                ["LevelsToSkipLevelComplete"] = 0,
                ["LevelToForceTakeHome"] = 1,
            }.ToJsonString());
            var captures = script.Where(s => s["capture"] is not null).Select(s => (string)s["capture"]!).ToList();
            foreach (var capture in captures)
            {
                File.Delete(capture);
            }
            var scriptFile = Path.Combine(data, name + ".script.json");
            File.WriteAllText(scriptFile, new JsonArray([.. script]).ToJsonString());
            var result = GameProcess.Run(TimeSpan.FromSeconds(180), ["--script", scriptFile, "--data-dir", data, "--frames", "6000"]);
            var output = result.Output + result.Errors;
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            foreach (var capture in captures)
            {
                Assert.True(File.Exists(capture), $"No capture {capture}.\n{output}");
                Assert.Equal((540, 960), Artifacts.PngSize(capture));
            }
            return output;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
