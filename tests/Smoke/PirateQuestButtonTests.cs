using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The pirate quest's home-screen button in the window, open from level 1 (a "PirateQuest_System" payload) in a join
/// window (TINTORA_DEV_CLOCK): the home screen with the button in the light and dark looks and in a seasonal month.
/// Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class PirateQuestButtonTests
{
    [SkippableTheory]
    [InlineData("light", 0, "2026-05-10T13:00:00Z")]
    [InlineData("dark", 1, "2026-05-10T13:00:00Z")]
    [InlineData("christmas", 0, "2026-12-10T13:00:00Z")]
    public void The_home_screen_shows_the_quest_s_button(string look, int theme, string clock)
    {
        Display.Require();
        var name = "pirate-quest-button-" + look;
        JsonObject[] script =
        [
            .. ReachHome(),
            Step("wait", 60),
            Capture($"{name}-home"),
        ];
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(120), 1500, data =>
        {
            DataFolder.WritePayload(data, "PirateQuest_System", new JsonObject { ["IsEnabled"] = true, ["UnlockingLevel"] = 1 });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme));
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_CLOCK"] = clock });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
