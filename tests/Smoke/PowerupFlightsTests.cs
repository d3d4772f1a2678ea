using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The power-ups' flights in the window, launched through the development keys from a cell under the pointer: the
/// clock flying to the HUD clock and its seconds added, a rocket arcing onto a block and bursting in its colour, and
/// three propellers crossing in from beside the board, rockets splitting what they hit, then a punch and a magnet pull
/// from the booster bar; screenshots go to artifacts/screenshots.
/// </summary>
public sealed class PowerupFlightsTests
{
    private static readonly string Level = Path.Combine("content", "Levels", "Main", "level-10.json");

    [SkippableFact]
    public void Power_ups_fly_from_the_development_keys_and_the_punch_and_magnet_take_tapped_blocks()
    {
        Display.Require();
        JsonObject[] script =
        [
            Until("GameplayView shown", 1500),
            Until("LevelDifficultyView hidden", 600),
            Step("wait", 30),
            // A touch on the wide blue block starts the clock and leaves the pointer over its cell.
            Step("tapAt", new JsonObject { ["x"] = 0.65, ["y"] = 0.6 }),
            Step("wait", 200),
            Capture("powerups-1-clock-running"),
            Step("key", "Y"),
            Step("wait", 14),
            Capture("powerups-2-extra-time-wind-up"),
            Step("wait", 30),
            Capture("powerups-3-extra-time-swing"),
            Step("wait", 14),
            Capture("powerups-3-extra-time-flight"),
            Step("wait", 60),
            Capture("powerups-4-extra-time-added"),
            Step("key", "R"),
            Step("wait", 16),
            Capture("powerups-5-rocket-rising"),
            Step("wait", 14),
            Capture("powerups-6-rocket-falling"),
            Step("wait", 18),
            Capture("powerups-7-rocket-burst"),
            Step("key", "A"),
            Step("wait", 18),
            Capture("powerups-8-propellers-coming-in"),
            Step("wait", 26),
            Capture("powerups-9-propellers-crossing"),
            Step("wait", 40),
            Capture("powerups-10-propellers-landed"),
            Step("wait", 60),
            Step("tap", "GameplayView/PunchBoosterUseView/Slider/Face"),
            Until("BoosterExecutionView shown", 120),
            Step("wait", 60),
            Step("tapAt", new JsonObject { ["x"] = 0.57, ["y"] = 0.48 }),
            Step("wait", 22),
            Capture("powerups-11-punch"),
            Step("wait", 60),
            Capture("powerups-12-punched"),
            Until("BoosterExecutionView hidden", 300),
            Step("wait", 30),
            Step("tap", "GameplayView/MagnetBoosterUseView/Slider/Face"),
            Until("BoosterExecutionView shown", 120),
            Step("wait", 60),
            Step("tapAt", new JsonObject { ["x"] = 0.7, ["y"] = 0.31 }),
            Step("wait", 30),
            Capture("powerups-13-magnet"),
            Step("wait", 40),
            Capture("powerups-14-magnet-pull"),
            Step("wait", 120),
            Capture("powerups-15-after-magnet"),
        ];
        var output = GameProcess.Script("powerups", TimeSpan.FromSeconds(180), 3000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentLevel", 20), ("PreDefinedLevel", 20), ("BoosterTimeFreezeUnlockPopupShown", 1),
                ("BoosterTimeFreezeTutorialShown", 1), ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1),
                ("BoosterMagnetUnlockPopupShown", 1), ("BoosterMagnetTutorialShown", 1), ("BoosterMagnetInventory", 2));
            ScriptSteps.KeepJourneyOfferAway(data);
            return (script, ["--level", Level]);
        });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
        Assert.Contains("[PowerupDevelopmentHook] ExtraTime from cell", output);
        Assert.Contains("[PowerupDevelopmentHook] Rocket from cell", output);
        Assert.Contains("[PowerupDevelopmentHook] 3 propellers.", output);
    }
}
