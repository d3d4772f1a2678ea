using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// Blocks that change with the exits and bombs in the window: a toggle block swinging open when the first block
/// leaves, and a time bomb's last seconds, its explosion and the revive it asks for; screenshots go to
/// artifacts/screenshots.
/// </summary>
public sealed class StateAndUrgencyBlocksTests
{
    private static readonly string Levels = Path.Combine("content", "Levels", "Main");

    /// <summary>The recorded solution split in two files in the data folder: the first <paramref name="take"/> drags and the rest.</summary>
    private static (string First, string Others) Split(string folder, string level, int take)
    {
        var drags = JsonNode.Parse(File.ReadAllText(Path.Combine(Levels, level + ".solution.json")))!["drags"]!.AsArray();
        JsonNode Part(IEnumerable<JsonNode?> part) => new JsonObject { ["drags"] = new JsonArray([.. part.Select(d => d!.DeepClone())]) };
        var first = Path.Combine(folder, "first.solution.json");
        var rest = Path.Combine(folder, "rest.solution.json");
        File.WriteAllText(first, Part(drags.Take(take)).ToJsonString());
        File.WriteAllText(rest, Part(drags.Skip(take)).ToJsonString());
        return (first, rest);
    }

    [SkippableFact]
    public void A_closed_toggle_block_swings_open_when_the_first_block_leaves_and_then_leaves_itself()
    {
        Display.Require();
        JsonObject[]? steps = null;
        var output = GameProcess.Script("toggle-block", TimeSpan.FromSeconds(120), 1200, data =>
        {
            var (first, rest) = Split(data, "level-86", 1);
            steps =
            [
                Until("GameplayView shown", 900),
                Step("wait", 40),
                Capture("toggle-block-1-closed"),
                Step("solve", first),
                Step("wait", 14),
                Capture("toggle-block-2-opening"),
                Step("wait", 40),
                Capture("toggle-block-3-open"),
                Step("solve", rest),
                Step("wait", 20),
            ];
            return (steps, ["--level", Path.Combine(Levels, "level-86.json")]);
        });

        Assert.Contains($"[--script] {steps!.Length} steps of", output);
        Assert.Contains("Level 86 complete", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void A_time_bomb_pulses_through_its_last_seconds_explodes_and_asks_for_a_revive()
    {
        Display.Require();
        JsonObject[] steps =
        [
            Until("GameplayView shown", 900),
            Step("wait", 240),
            Capture("time-bomb-1-counting"),
            Step("wait", 230),
            Capture("time-bomb-2-last-seconds"),
            Step("wait", 75),
            Capture("time-bomb-3-exploded"),
            Until("Revive shown", 400),
            Step("wait", 30),
            Capture("time-bomb-4-revive"),
        ];
        // The first time-bomb level with a nine-second bomb, left alone until it goes off.
        var output = GameProcess.Script("time-bomb", TimeSpan.FromSeconds(120), 1500, data => (steps, ["--level", QuickBombLevel(data)]));

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.Contains("Stuck (BombBlockExploded)", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>Level 92 with its time bombs set to go off after nine seconds.</summary>
    private static string QuickBombLevel(string data)
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(Levels, "level-92.json")))!;
        foreach (var block in level["BoardGenerationData"]!["BlocksCreationData"]!["Blocks"]!.AsArray())
        {
            if ((string?)block!["ExitUrgencyData"]?["UrgencyType"] == "TimeBomb")
            {
                block["ExitUrgencyData"]!["UrgencyCost"] = 9;
            }
        }
        var file = Path.Combine(data, "bomb.json");
        File.WriteAllText(file, level.ToJsonString());
        return file;
    }

    [SkippableFact]
    public void After_a_bombs_revive_the_pre_level_screen_stays_closed()
    {
        Display.Require();
        JsonObject[] steps =
        [
            .. StartFromPreLevelScreen(),
            Until("Revive shown", 1500),
            Step("wait", 30),
            Capture("bomb-revive-0-offer"),
            Step("tap", "Revive/FreeReviveButton"),
            Until("Revive hidden", 120),
            Step("wait", 5),
            Capture("bomb-revive-1-after-5"),
            Step("wait", 35),
            Capture("bomb-revive-2-after-40"),
        ];
        var output = GameProcess.Script("bomb-revive", TimeSpan.FromSeconds(150), 2400, data =>
        {
            // Past the streak's unlock level, so the level opens on the pre-level power-up screen.
            DataFolder.SeedPreferences(data, ("CurrentLevel", 91), ("PreDefinedLevel", 91), ("StreakCount", 3), ("StreakTierIndex", 0), ("BoosterTimeFreezeUnlockPopupShown", 1),
                ("BoosterTimeFreezeTutorialShown", 1), ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1),
                ("BoosterMagnetUnlockPopupShown", 1), ("BoosterMagnetTutorialShown", 1));
            ScriptSteps.KeepJourneyOfferAway(data);
            ScriptSteps.KeepPirateQuestAway(data);
            return (steps, ["--level", QuickBombLevel(data)]);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        // A popup's backdrop dims the HUD's panel and the sky beside the board: the offer shows it, the board after does not.
        static bool Dimmed(string capture)
        {
            var image = Png.Read(GameProcess.CapturePath(capture + ".png"));
            return image.Luma(image.Width / 2, image.Height / 8) < 170 || image.Luma(image.Width / 10, image.Height * 3 / 10) < 170;
        }
        Assert.True(Dimmed("bomb-revive-0-offer"));
        Assert.False(Dimmed("bomb-revive-1-after-5"), "a screen is drawn over the board 5 frames after the revive");
        Assert.False(Dimmed("bomb-revive-2-after-40"), "a screen is drawn over the board 40 frames after the revive");
    }
}
