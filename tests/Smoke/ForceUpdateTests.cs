/*
 * Starts the game on a data folder whose stored build version is far ahead and checks that it logs
 * the forced update and shows its popup, once per language and theme pair.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

public sealed class ForceUpdateTests
{
    // Stored numbers: the language (English 0, Japanese 8) and the theme (Light 0, Dark 1).
    [SkippableTheory]
    [InlineData("force-update-english-light", 0, 0)]
    [InlineData("force-update-japanese-dark", 8, 1)]
    public void An_outdated_build_stops_at_the_update_popup(string name, int language, int theme)
    {
        Display.Require();
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(120), 1200, data =>
        {
            // Both writes happen in the callback that supplies the steps, so the game finds them
            // when it starts.
            DataFolder.WritePayload(data, "Build_Version", new JsonObject { ["Version"] = "99.0" });
            DataFolder.SeedPreferences(data, ("CurrentLanguage", language), ("CurrentTheme", theme));
            return ([Until("ForceUpdateGame shown"), Step("wait", 45), Capture(name)], []);
        });

        Assert.Contains("Force Update System:", output);
        Assert.DoesNotContain("Exception", output);
    }
}
