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
            .. FreeReviveCaptures("bomb-revive"),
        ];
        var output = PlayBombFromPreLevelScreen("bomb-revive", steps);

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.True(Dimmed("bomb-revive-0-offer"));
        AssertBoardClearAfterRevive("bomb-revive");
    }

    /// <summary>
    /// The bomb counts through the start screens: left to go off under the pre-level screen, its offer waits for Play
    /// there, and after the revive nothing stays drawn over the board.
    /// </summary>
    [SkippableFact]
    public void A_bomb_that_goes_off_under_the_pre_level_screen_offers_its_revive_after_Play()
    {
        Display.Require();
        JsonObject[] steps =
        [
            Until("PrelevelPowerUps shown", 900),
            // Nine seconds of bomb and its second of delay, and some more.
            Step("wait", 780),
            Capture("bomb-under-pre-level-0-waiting"),
            Step("tap", "PrelevelPowerUps/StartButton"),
            Until("PrelevelPowerUps hidden", 120),
            Until("Revive shown", 300),
            Step("wait", 30),
            Capture("bomb-under-pre-level-1-offer"),
            .. FreeReviveCaptures("bomb-under-pre-level"),
        ];
        var output = PlayBombFromPreLevelScreen("bomb-under-pre-level", steps);

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.Contains("Stuck (BombBlockExploded)", output);
        // The pre-level screen's sky under its title is bright unless a popup's backdrop or header lies over it.
        var waiting = Png.Read(GameProcess.CapturePath("bomb-under-pre-level-0-waiting.png"));
        Assert.True(waiting.Luma(waiting.Width / 2, waiting.Height * 253 / 1000) > 170, "a popup is drawn over the pre-level screen when the bomb goes off");
        Assert.True(Dimmed("bomb-under-pre-level-1-offer"));
        AssertBoardClearAfterRevive("bomb-under-pre-level");
    }

    private static JsonObject[] FreeReviveCaptures(string name) =>
    [
        Step("tap", "Revive/FreeReviveButton"),
        Until("Revive hidden", 120),
        Step("wait", 5),
        Capture($"{name}-after-5"),
        Step("wait", 35),
        Capture($"{name}-after-40"),
    ];

    /// <summary>The quick bomb level past the streak's unlock, so it opens on the pre-level power-up screen.</summary>
    private static string PlayBombFromPreLevelScreen(string name, JsonObject[] steps) =>
        GameProcess.Script(name, TimeSpan.FromSeconds(150), 2400, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentLevel", 91), ("PreDefinedLevel", 91), ("StreakCount", 3), ("StreakTierIndex", 0), ("BoosterTimeFreezeUnlockPopupShown", 1),
                ("BoosterTimeFreezeTutorialShown", 1), ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1),
                ("BoosterMagnetUnlockPopupShown", 1), ("BoosterMagnetTutorialShown", 1));
            ScriptSteps.KeepJourneyOfferAway(data);
            ScriptSteps.KeepPirateQuestAway(data);
            return (steps, ["--level", QuickBombLevel(data)]);
        });

    /// <summary>A popup's backdrop dims the HUD's panel and the sky beside the board: the offer shows it, the board after does not.</summary>
    private static bool Dimmed(string capture)
    {
        var image = Png.Read(GameProcess.CapturePath(capture + ".png"));
        return image.Luma(image.Width / 2, image.Height / 8) < 170 || image.Luma(image.Width / 10, image.Height * 3 / 10) < 170;
    }

    private static void AssertBoardClearAfterRevive(string name)
    {
        Assert.False(Dimmed($"{name}-after-5"), "a screen is drawn over the board 5 frames after the revive");
        Assert.False(Dimmed($"{name}-after-40"), "a screen is drawn over the board 40 frames after the revive");
    }
}
