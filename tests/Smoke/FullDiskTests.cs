using System.Text.Json.Nodes;
using Engine.Storage;
using Testing;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The game on a small file system of its own (tmpfs) with 40 KB free: it starts, plays level 1, tells the player once
/// that the progress cannot be saved and exits cleanly; with space again, the next win is saved.
/// </summary>
public sealed class FullDiskTests
{
    private const string PaddingKey = "FullDiskTestPadding";

    [SkippableFact]
    public void A_game_on_a_full_disk_plays_on_tells_the_player_once_and_saves_the_next_win_once_space_returns()
    {
        Display.Require();
        using var disk = SmallDisk.TryMount(1024 * 1024, out var why);
        Skip.If(disk is null, why);
        var data = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(data);
        // A saved state of about 20 KB, so the preferences, their temporary file and their copy need more than is free.
        var seed = new PreferencesStore(Path.Combine(data, "prefs.json"));
        seed.SetString(PaddingKey, new string('p', 7000));
        seed.Save();
        disk.LeaveFree(40 * 1024);

        var full = Play(data, "full-disk", [
            // The notice is a toast: the run fails here if it never opens.
            Until("GameFloaterView shown", 1800),
            Step("wait", 20),
            Capture("full-disk-1-told"),
            Step("solve", Path.Combine("content", "Levels", "Main", "level-01.solution.json")),
            Step("wait", 60),
            Capture("full-disk-2-after-win"),
        ]);
        Assert.Single(full.Split('\n'), l => l.Contains("[Preferences] The player is told: Your progress cannot be saved: the disk is full.", StringComparison.Ordinal));
        Assert.Contains("[BoardSystem] Level 1 complete.", full);
        Assert.Equal(0, new PreferencesStore(Path.Combine(data, "prefs.json")).GetInt("PreDefinedLevel"));

        disk.Free();
        var again = Play(data, "disk-space-again", [
            Step("solve", Path.Combine("content", "Levels", "Main", "level-01.solution.json")),
            Step("wait", 30),
        ]);
        Assert.DoesNotContain("The player is told", again);
        var saved = new PreferencesStore(Path.Combine(data, "prefs.json"));
        Assert.Equal(1, saved.GetInt("PreDefinedLevel"));
        Assert.Equal(7000, saved.GetString(PaddingKey).Length);
    }

    /// <summary>Plays the steps in the window on the folder as it is; a clean exit is required.</summary>
    private static string Play(string data, string name, JsonObject[] steps)
    {
        var script = Path.Combine(Path.GetTempPath(), "tintora-smoke", name + "-" + Guid.NewGuid().ToString("N") + ".script.json");
        File.WriteAllText(script, new JsonArray([.. steps]).ToJsonString());
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(180), "--script", script, "--data-dir", data, "--frames", "6000");
            var output = result.Output + result.Errors;
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            return output;
        }
        finally
        {
            File.Delete(script);
        }
    }
}
