/*
 * Starts the game directly in the crowd scene and plays it by tapping fixed points, with
 * environment variables setting the quest's starting position. Each test lists its steps, passes
 * them through Run, which seeds theme and language, and then checks the log; Tap turns a scene
 * button's number into a step. Buttons act on the state left by earlier ones, so the order of taps
 * determines the streaks the assertions expect.
 */
using System.Text.Json.Nodes;
using Tintora.DevScenes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The pirate quest's screen in the window (<c>--scene pq-crowd</c>), played through its buttons: the screen at rest, a
/// won level, three levels won away (the catch-up), the checkpoint panel, a lost level with the restart panel, the
/// grand prize with the claim view, and the onboarding's pages; light and dark, a snowy month and German. Screenshots go to
/// artifacts/screenshots.
/// </summary>
public sealed class PirateQuestCrowdSceneTests
{
    /// <summary>
    /// The numbers follow the scene's buttons as the tests use them: 0 wins a level, 1 loses one, 2
    /// catches up three levels, 3 opens the checkpoint and 4 plays the grand prize.
    /// </summary>
    private static JsonObject Tap(int button)
    {
        // The position is asked of the scene itself, so the taps follow when its buttons move.
        var at = PirateQuestCrowdScene.ButtonFraction(button);
        // A new node is built on each call, which lets one script tap the same button repeatedly
        // without sharing a parent.
        return Step("tapAt", new JsonObject { ["x"] = at.X, ["y"] = at.Y });
    }

    /// <summary>
    /// Frames must cover all waits of the script plus the frames its other steps take. Language
    /// falls back to 0 for tests that do not vary it.
    /// </summary>
    private static string Run(string name, JsonObject[] script, int frames, int theme, Dictionary<string, string> environment, int language = 0) =>
        GameProcess.Script(name, TimeSpan.FromSeconds(180), frames, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLanguage", language));
            // The scene argument bypasses the home screen, which is why these scripts open with a
            // plain wait instead of ReachHome.
            return (script, ["--scene", "pq-crowd"]);
        }, environment);

    [SkippableTheory]
    [InlineData("light", 0)]
    [InlineData("dark", 1)]
    public void A_won_level_a_catch_up_the_checkpoint_panel_and_a_lost_level_play_on_the_quest_screen(string look, int theme)
    {
        Display.Require();
        // The waits add up to 1010 frames, inside the 1400 given to the run. Every action gets
        // time to finish before the next tap, since the following button continues from its
        // result.
        JsonObject[] script =
        [
            Step("wait", 90),
            Capture($"pq-screen-1-static-{look}"),
            Tap(0),
            Step("wait", 40),
            Capture($"pq-screen-2-won-hop-{look}"),
            Step("wait", 160),
            Capture($"pq-screen-3-won-{look}"),
            Tap(2),
            Step("wait", 60),
            Capture($"pq-screen-4-catch-up-{look}"),
            Step("wait", 240),
            Capture($"pq-screen-5-caught-up-{look}"),
            Tap(3),
            Step("wait", 200),
            Capture($"pq-screen-6-checkpoint-{look}"),
            Tap(1),
            Step("wait", 220),
            Capture($"pq-screen-7-restart-{look}"),
        ];
        // Starting at streak 3, the win gives 4 and the catch-up adds three for 7, the values
        // matched in the log below.
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_LEVELS"] = "40", ["TINTORA_PQ_STREAK"] = "3" };

        var output = Run($"pq-screen-{look}", script, 1400, theme, environment);

        Assert.Contains("[pq-crowd] 40 levels, streak 3, quest InProgress.", output);
        Assert.Contains("[pq-crowd] won to streak 4.", output);
        Assert.Contains("[pq-crowd] caught up to streak 7.", output);
        // This text and the next stop before the number, so any streak is accepted for the
        // checkpoint and the loss.
        Assert.Contains("[pq-crowd] checkpoint at streak ", output);
        Assert.Contains("[pq-crowd] lost at streak ", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableTheory]
    [InlineData("christmas", 0, 0, "2026-12-10T13:00:00Z")]
    [InlineData("may-german-dark", 1, 1, "2026-05-10T13:00:00Z")]
    public void The_season_s_sea_and_snow_and_the_streak_s_stamp_show_on_the_quest_screen(string look, int theme, int language, string clock)
    {
        Display.Require();
        // At 60 frames a second the stamp's 0.8 seconds last 48 frames, so the capture after 47
        // lands at its peak; changing that wait misses it.
        JsonObject[] script =
        [
            Step("wait", 90),
            Capture($"pq-season-1-{look}"),
            Step("wait", 60),
            Capture($"pq-season-2-{look}-a-second-later"),
            Tap(0),
            // The streak's stamp at its largest: half a second's delay, then 0.3 s up to 1.4 times.
            Step("wait", 47),
            Capture($"pq-season-3-{look}-stamp"),
            Step("wait", 200),
            Capture($"pq-season-4-{look}-won"),
        ];
        // Streak 9 becomes 10 with the single win, and the clock's month selects the season.
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_LEVELS"] = "40", ["TINTORA_PQ_STREAK"] = "9", ["TINTORA_DEV_CLOCK"] = clock };

        var output = Run($"pq-season-{look}", script, 800, theme, environment, language);

        Assert.Contains("[pq-crowd] won to streak 10.", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_grand_prize_plays_its_last_hop_and_hands_over_to_the_claim_view()
    {
        Display.Require();
        // One tap drives it all: the captures fall about 120, 270 and 510 frames after it, with no
        // further input between hop and claim view.
        JsonObject[] script =
        [
            Step("wait", 60),
            Tap(4),
            Step("wait", 120),
            Capture("pq-prize-1-hop"),
            Step("wait", 150),
            Capture("pq-prize-2-claim"),
            Step("wait", 240),
            Capture("pq-prize-3-after"),
        ];
        // The prize is logged at streak 12, two above this start, so both numbers must change
        // together.
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_STREAK"] = "10" };

        var output = Run("pq-prize", script, 800, 0, environment);

        Assert.Contains("[pq-crowd] grand prize at streak 12, quest Reward.", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_onboarding_walks_through_its_pages_on_the_first_opening()
    {
        Display.Require();
        // Window fractions, a little below the middle. The node itself goes in once and later taps
        // use clones, as a node already in the script cannot be added again.
        var center = Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.55 });
        JsonObject[] script =
        [
            Step("wait", 90),
            Capture("pq-onboarding-1-start"),
            center,
            Step("wait", 40),
            Capture("pq-onboarding-2-stone"),
            center.DeepClone().AsObject(),
            Step("wait", 120),
            Capture("pq-onboarding-3-prize"),
            center.DeepClone().AsObject(),
            Step("wait", 120),
            Capture("pq-onboarding-4-done"),
        ];
        // Onboarding is requested explicitly, along with a streak of 0.
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_STREAK"] = "0", ["TINTORA_PQ_ONBOARDING"] = "1" };

        var output = Run("pq-onboarding", script, 700, 0, environment);

        Assert.DoesNotContain("Exception", output);
    }
}
