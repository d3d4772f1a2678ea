/*
 * Runs the saga map in child games and keeps screenshots of it. Three tests open the map scene
 * directly, place the player and the scroll through two environment variables, and use a data
 * directory they delete afterwards, even on failure. The last one reaches the map as a player
 * does, from the home screen, with a script and seeded preferences. The checks cover exit codes,
 * log lines or the presence of captures, never the pixels, so how the map looks has to be judged
 * from the pictures themselves.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

public sealed class SagaMapSceneTests
{
    [SkippableFact]
    public void The_saga_map_glides_to_its_gate_and_the_gate_shows_its_info()
    {
        Display.Require();
        var data = Artifacts.NewDataDirectory();
        try
        {
            // Carries no extension: the files looked for below are this prefix plus the frame
            // number, such as -50.png.
            var prefix = GameProcess.CapturePath("saga-map");
            foreach (var frame in new[] { 50, 110, 175 })
            {
                File.Delete($"{prefix}-{frame}.png");
            }
            // The level counts from zero here: 9 makes level 10 the active one, as the log line
            // checked below says.
            var environment = new Dictionary<string, string> { ["TINTORA_MAP_LEVEL"] = "9", ["TINTORA_MAP_SCROLL"] = "1" };
            // Both capture frames must stay below the 200 the run lasts; frame 50 is meant to fall
            // before the glide and 110 during it.
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), environment,
                "--scene", "saga-map", "--frames", "200", "--data-dir", data, "--capture-at", "50,110", prefix);
            var output = result.Output + result.Errors;
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            Assert.Contains("[saga-map] zone 1..10, 15 rows, level 10 active.", output);
            Assert.DoesNotContain("Exception", output);
            Assert.True(File.Exists($"{prefix}-50.png"), "The map before the glide was not captured.");
            Assert.True(File.Exists($"{prefix}-110.png"), "The map during the glide was not captured.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [SkippableFact]
    public void Glided_away_from_the_players_level_the_map_shows_the_arrow_back_to_it()
    {
        Display.Require();
        var data = Artifacts.NewDataDirectory();
        try
        {
            var capture = GameProcess.CapturePath("saga-map-arrow.png");
            File.Delete(capture);
            // Here the scroll is a word, not a number: the map glides off the player's level,
            // which brings up the arrow.
            var environment = new Dictionary<string, string> { ["TINTORA_MAP_LEVEL"] = "9", ["TINTORA_MAP_SCROLL"] = "away" };
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), environment,
                "--scene", "saga-map", "--frames", "170", "--data-dir", data, "--capture", capture);
            var output = result.Output + result.Errors;
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            Assert.DoesNotContain("Exception", output);
            Assert.True(File.Exists(capture), "The map away from the level was not captured.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_map_at_its_gate_takes_the_theme_on_doors_bubble_and_locked_levels(int theme, string name)
    {
        Display.Require();
        var data = Artifacts.NewDataDirectory();
        try
        {
            // Must be written before the game starts, since the child process gets the theme only
            // through this data directory.
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme));
            // The theme's name keeps the light and dark cases from overwriting each other's
            // picture.
            var capture = GameProcess.CapturePath($"saga-map-gate-{name}.png");
            File.Delete(capture);
            var environment = new Dictionary<string, string> { ["TINTORA_MAP_LEVEL"] = "9", ["TINTORA_MAP_SCROLL"] = "1" };
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), environment,
                "--scene", "saga-map", "--frames", "145", "--data-dir", data, "--capture", capture);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}{result.Errors}");
            Assert.True(File.Exists(capture), "The map at its gate was not captured.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData(0, "light")]
    [InlineData(1, "dark")]
    public void The_home_map_past_a_gate_keeps_its_levels_clear_of_the_header_and_the_play_button(int theme, string name)
    {
        Display.Require();
        // Built outside the callback because the log check at the end needs their count, three.
        JsonObject[] steps = [Until("GameMenu shown"), Step("wait", 120), Capture($"home-map-{name}")];
        var output = GameProcess.Script($"home-map-{name}", TimeSpan.FromSeconds(120), 3000, data =>
        {
            // Level 13: the first gate is behind the player, the second zone on the map.
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 12), ("PreDefinedLevel", 12));
            // Home offers the journey from level 10, so at level 13 its join popup could cover the
            // map on some weekdays. The pirate quest opens at 15 and needs no such switch.
            KeepJourneyOfferAway(data);
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
