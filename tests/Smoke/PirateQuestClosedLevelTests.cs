using System.Text.Json.Nodes;
using Engine.Storage;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// A quest level the game is closed or killed in counts, at the next start, once as a level left for home: on the
/// short quest's first step no revive is possible, so the run ends in the cool-down.
/// </summary>
public sealed class PirateQuestClosedLevelTests
{
    private const int InProgress = 2;
    private const int CoolDown = 3;

    /// <summary>Joins the short quest from home and starts its first level; the script ends inside it.</summary>
    private static string WriteScript(string data)
    {
        JsonObject[] steps =
        [
            .. PirateQuestTests.JoinAndCloseOnboarding(),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("wait", 60),
        ];
        var file = Path.Combine(data, "into-a-quest-level.script.json");
        File.WriteAllText(file, new JsonArray([.. steps]).ToJsonString());
        return file;
    }

    private static PreferencesStore Prefs(string data) => new(Path.Combine(data, "prefs.json"));

    /// <summary>The next start, without a window, long enough for the quest's first clock ticks.</summary>
    private static void StartAgain(string data)
    {
        var result = GameProcess.Run(TimeSpan.FromSeconds(120), PirateQuestTests.JoinWindow, "--headless", "--data-dir", data, "--frames", "300");
        Assert.Equal(0, result.ExitCode);
    }

    private static void AssertCountedOnceAsLeft(string data)
    {
        StartAgain(data);
        var prefs = Prefs(data);
        Assert.Equal(CoolDown, prefs.GetInt("PirateQuestState"));
        Assert.Equal(0, prefs.GetInt("PirateQuestLevelInPlay"));

        // Once: a second start finds nothing more to count.
        StartAgain(data);
        prefs = Prefs(data);
        Assert.Equal(CoolDown, prefs.GetInt("PirateQuestState"));
        Assert.Equal(0, prefs.GetInt("PirateQuestLevelInPlay"));
    }

    [SkippableFact]
    public void A_quest_level_the_game_closed_in_counts_once_as_left_at_the_next_start()
    {
        Display.Require();
        var data = Artifacts.NewDataDirectory();
        try
        {
            PirateQuestTests.ShortQuest(data);
            var result = GameProcess.Run(TimeSpan.FromSeconds(300), PirateQuestTests.JoinWindow,
                "--script", WriteScript(data), "--data-dir", data, "--frames", "4000");
            Assert.Equal(0, result.ExitCode);
            Assert.Contains("steps of", result.Output);
            Assert.Equal(InProgress, Prefs(data).GetInt("PirateQuestState"));
            Assert.Equal(1, Prefs(data).GetInt("PirateQuestLevelInPlay"));

            AssertCountedOnceAsLeft(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [SkippableFact]
    public async Task A_quest_level_the_game_was_killed_in_counts_once_as_left_at_the_next_start()
    {
        Display.Require();
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var data = Artifacts.NewDataDirectory();
        try
        {
            PirateQuestTests.ShortQuest(data);
            using (var game = GameProcess.Start(PirateQuestTests.JoinWindow, "--script", WriteScript(data), "--data-dir", data, "--frames", "4000"))
            {
                // Aimed by the preferences file: killed once it records the level in play.
                for (var wait = 0; wait < 2400 && !InLevel(data) && !game.HasExited; wait++)
                {
                    await Task.Delay(100);
                }
                Assert.True(InLevel(data), "The game never recorded a quest level in play.");
                game.Kill();
                await game.WaitForExitAsync();
            }
            Assert.Equal(InProgress, Prefs(data).GetInt("PirateQuestState"));

            AssertCountedOnceAsLeft(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static bool InLevel(string data)
    {
        try
        {
            return File.Exists(Path.Combine(data, "prefs.json")) && Prefs(data).GetInt("PirateQuestLevelInPlay") == 1;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
