/*
 * Runs the game in a window once per test, each time under a meta named in the environment, and
 * judges the run by its console text. Every test builds an array of script steps, then hands it to
 * GameProcess.Script with a callback that seeds the run's data folder and returns the steps. The
 * tests share only a level path, a starting save and small helpers, so no test relies on another
 * having run. Screenshots are taken on the way, but the assertions read only the returned output.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The metas the game does not ship, chosen for the run by the development hook (TINTORA_DEV_META): the gated basic
/// map opening its gate after the zone's last level, the world's building screen with the flying pieces, and the
/// gallery of worlds. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class OtherMetasTests
{
    /// <summary>
    /// Built from the test's own base directory, so the solution files are found whatever the
    /// working directory is.
    /// </summary>
    private static readonly string Main = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main");

    /// <summary>Four levels won (level 5, the end of the first zone, is next) with the time freeze's screens seen.</summary>
    private static readonly (string, int)[] AtLevelFive =
        [("CurrentLevel", 4), ("PreDefinedLevel", 4), ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1)];

    /// <summary>
    /// The logged name is not formed with one fixed suffix: "BasicSagaGated" is reported as
    /// BasicSagaGatedMetaSystem, "WorldMeta" as WorldMetaSystem.
    /// </summary>
    private static Dictionary<string, string> Meta(string kind) => new() { ["TINTORA_DEV_META"] = kind };

    /// <summary>
    /// A drag that moves only 0.001 down the screen, so it acts as a press held in one place. It
    /// aims by position, not by name, and misses if the button's place on the screen changes.
    /// </summary>
    private static JsonObject Hold() => Step("drag", new JsonObject
    {
        ["from"] = new JsonObject { ["x"] = 0.5, ["y"] = 0.78 },
        ["to"] = new JsonObject { ["x"] = 0.5, ["y"] = 0.781 },
    });

    [SkippableFact]
    public void The_gated_basic_map_opens_its_gate_after_the_zones_last_level()
    {
        Display.Require();
        // The waits after the return home add up: the gate is captured at 70, 110 and 470, so
        // changing one wait moves every later capture.
        JsonObject[] script =
        [
            Until("GameMenu shown"),
            .. CloseProfileGreeting(),
            Capture("meta-gated-1-home"),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("solve", Path.Combine(Main, "level-05.solution.json")),
            Until("LevelComplete shown"),
            Step("wait", 150),
            Capture("meta-gated-2-level-complete"),
            Step("tap", "LevelComplete/NextButton"),
            Until("GameMenu shown", 600),
            Step("wait", 70),
            Capture("meta-gated-3-gate-opening"),
            Step("wait", 40),
            Capture("meta-gated-4-gate-open"),
            Step("wait", 360),
            Capture("meta-gated-5-new-zone"),
        ];
        // The callback gets the data folder's path and returns the steps with any extra arguments,
        // none here.
        var output = GameProcess.Script("meta-gated", TimeSpan.FromSeconds(240), 5000, data =>
        {
            // CurrentLevel counts levels won, so 4 here matches the "Level 5 complete" line
            // checked below.
            DataFolder.SeedPreferences(data, AtLevelFive);
            return (script, []);
        }, Meta("BasicSagaGated"));

        // The count comes from the array, which includes the spread greeting steps, so adding a
        // step needs no edit here.
        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.Contains("[MetaSystem] TINTORA_DEV_META: the BasicSagaGatedMetaSystem meta is used for this run.", output);
        Assert.Contains("[BoardSystem] Level 5 complete.", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_world_is_built_by_holding_the_button_with_pieces_flying_into_it()
    {
        Display.Require();
        // The first hold is captured at once, while pieces are still in the air. No step closes
        // the building screen: after the third hold the script just waits for it to hide.
        JsonObject[] script =
        [
            Until("GameMenu shown"),
            .. CloseProfileGreeting(),
            Capture("meta-world-1-home"),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("solve", Path.Combine(Main, "level-05.solution.json")),
            Until("LevelComplete shown"),
            Step("wait", 150),
            Step("tap", "LevelComplete/NextButton"),
            Until("MetaUpgradeView shown", 900),
            Step("wait", 70),
            Capture("meta-world-2-building-screen"),
            Hold(),
            Capture("meta-world-3-pieces-flying"),
            Hold(),
            Step("wait", 4),
            Capture("meta-world-4-object-rising"),
            Hold(),
            Until("MetaUpgradeView hidden"),
            Step("wait", 60),
            Capture("meta-world-5-home"),
        ];
        var output = GameProcess.Script("meta-world", TimeSpan.FromSeconds(240), 5000, data =>
        {
            // Adds 60 MetaCurrency to the shared save for this test alone.
            DataFolder.SeedPreferences(data, [.. AtLevelFive, ("MetaCurrency", 60)]);
            return (script, []);
        }, Meta("WorldMeta"));

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.Contains("[MetaSystem] TINTORA_DEV_META: the WorldMetaSystem meta is used for this run.", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_gallery_lists_the_worlds_and_opens_a_built_one()
    {
        Display.Require();
        // Starts from the seeded save without playing a level. The drag from 0.35 down to 0.75
        // pulls the list towards its first world, and the wait of 60 lets it settle before the tap
        // at the screen's centre.
        JsonObject[] script =
        [
            Until("GameMenu shown"),
            .. CloseProfileGreeting(),
            Capture("meta-gallery-1-home"),
            Step("tap", "GameMenu/MetaButton"),
            Until("MetaScrollView shown", 300),
            Step("wait", 8),
            Capture("meta-gallery-2-opening"),
            Step("wait", 40),
            Capture("meta-gallery-3-list"),
            Step("drag", new JsonObject { ["from"] = new JsonObject { ["x"] = 0.5, ["y"] = 0.35 }, ["to"] = new JsonObject { ["x"] = 0.5, ["y"] = 0.75 } }),
            Step("wait", 60),
            Capture("meta-gallery-4-first-world"),
            Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.5 }),
            Step("wait", 30),
            Capture("meta-gallery-5-cloud"),
            Step("wait", 60),
            Capture("meta-gallery-6-world"),
            Step("tap", "MetaScrollView/BackButton"),
            Step("wait", 90),
            Capture("meta-gallery-7-back"),
        ];
        // The seeded indices start at zero: CurrentMetaId 1 is the second world and
        // WorldObjectInProgress 2 its third object.
        var output = GameProcess.Script("meta-gallery", TimeSpan.FromSeconds(200), 3000, data =>
        {
            // The first world built, the second with two of its objects up and a little into the third.
            DataFolder.SeedPreferences(data, [.. AtLevelFive, ("CurrentMetaId", 1), ("WorldObjectInProgress", 2), ("WorldProgress", 20)]);
            return (script, []);
        }, Meta("WorldMeta"));

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
