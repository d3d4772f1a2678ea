using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The developers' panel in the window: ten presses on the settings popup's hidden corner open it over the home
/// screen, in the light and the dark theme, and it scrolls through its categories; the footage pointer follows the
/// mouse when its switch is on. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class DebugOptionsTests
{
    [SkippableFact]
    public void Ten_presses_on_the_hidden_corner_open_the_panel_over_home_which_scrolls_and_follows_the_dark_theme()
    {
        Display.Require();
        var output = Play("debug-options", [
            .. OpenPanel(),
            Capture("debug-1-panel-light"),
            Step("drag", new JsonObject { ["from"] = At(0.12, 0.8), ["to"] = At(0.12, 0.25) }),
            Step("wait", 60),
            Capture("debug-2-panel-scrolled"),
            Step("drag", new JsonObject { ["from"] = At(0.12, 0.85), ["to"] = At(0.12, 0.15) }),
            Step("drag", new JsonObject { ["from"] = At(0.12, 0.85), ["to"] = At(0.12, 0.15) }),
            Step("drag", new JsonObject { ["from"] = At(0.12, 0.85), ["to"] = At(0.12, 0.15) }),
            Step("wait", 90),
            Capture("debug-3-panel-end"),
            // The panel's close cross, top right of its card.
            Step("tapAt", At(0.87, 0.095)),
            Step("wait", 20),
            Step("tap", "GameSettings/DarkModeRow/Switch"),
            Step("wait", 30),
            .. Presses(),
            Step("wait", 30),
            Capture("debug-4-panel-dark"),
        ]);

        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_footage_pointer_follows_the_mouse_over_the_home_screen_and_pulses_on_a_press()
    {
        Display.Require();
        var output = Play("creative-pointer", [
            Until("GameMenu shown"),
            Step("wait", 120),
            Step("tapAt", At(0.3, 0.45)),
            Step("wait", 4),
            Capture("debug-5-creative-pointer"),
        ], new Dictionary<string, string> { ["TINTORA_DEV_CREATIVE_POINTER"] = "1" });

        Assert.DoesNotContain("Exception", output);
    }

    private static JsonObject[] OpenPanel() =>
    [
        Until("GameMenu shown"),
        Step("wait", 120),
        Step("tap", "GameMenu/SettingsButton"),
        Until("GameSettings shown", 60),
        Step("wait", 40),
        .. Presses(),
        Step("wait", 30),
    ];

    private static JsonObject At(double x, double y) => new() { ["x"] = x, ["y"] = y };

    private static JsonObject[] Presses() => [.. Enumerable.Range(0, 10).Select(_ => Step("tap", "GameSettings/DebugPanelButton"))];

    private static string Play(string name, JsonObject[] script, IReadOnlyDictionary<string, string>? environment = null) =>
        GameProcess.Script(name, TimeSpan.FromSeconds(180), 6000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
            return (script, []);
        }, environment);
}
