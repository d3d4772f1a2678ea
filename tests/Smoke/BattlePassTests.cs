/*
 * Plays the battle pass in the real game window through GameProcess.Script. Each test builds a
 * list of steps (wait for a view, tap, capture), and a callback seeds the run's data folder with
 * payloads and preferences before returning that list. An environment variable sets the game's
 * clock, so the season does not depend on the day the tests run. Afterwards the output must name
 * the script's step count and hold no exception; the scroll test also measures its captures
 * against each other.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The battle pass in the window, opened at level 1 by a "BattlePass_System" payload: its join popup and the pass's
/// screen it opens; and, on a folder seeded with a joined, bought season past its last tier, the month's end crossed by
/// an <c>advance</c> and a won level home again showing the finish, claim-bank and claim-rewards popups. Screenshots go
/// to artifacts/screenshots.
/// </summary>
public sealed class BattlePassTests
{
    private static void OpenAtLevelOne(string data)
    {
        // The zero start level keeps a new player from being sent straight into level 1, so the
        // scripts can begin at the home screen or at a popup over it.
        DataFolder.WritePayload(data, "Level_System", new JsonObject
        {
            ["LevelToForceStartGame"] = 0,
            ["LevelsToSkipLevelComplete"] = 0,
            ["LevelToForceTakeHome"] = 1,
        });
        DataFolder.WritePayload(data, "BattlePass_System", new JsonObject { ["UnlockingLevel"] = 1 });
    }

    /// <summary>
    /// The look goes into the run's name and its captures, so one row does not overwrite the
    /// other's pictures. The number is the language preference, 1 for German.
    /// </summary>
    [SkippableTheory]
    [InlineData("english", 0)]
    [InlineData("german", 1)]
    public void The_join_popup_offers_the_season_and_joining_opens_the_pass_screen(string look, int language)
    {
        Display.Require();
        // Each Until holds the script until a view is up or gone, since a tap sent earlier would
        // find no button to land on.
        JsonObject[] script =
        [
            Until("BattlePassJoinView shown", 1200),
            Step("wait", 60),
            Capture($"battlepass-1-join-{look}"),
            Step("tap", "BattlePassJoinView/JoinButton"),
            Until("BattlePassView shown", 300),
            Step("wait", 60),
            Capture($"battlepass-2-pass-screen-{look}"),
            Step("tap", "BattlePassView/CloseButton"),
            Until("BattlePassView hidden", 300),
        ];
        var output = GameProcess.Script($"battlepass-join-{look}", TimeSpan.FromSeconds(180), 4000, data =>
        {
            OpenAtLevelOne(data);
            // The onboarding seen before, so the screen opens free to close (its own run is below).
            DataFolder.SeedPreferences(data, ("BattlePassIsTutorialShown", 1), ("CurrentLanguage", language));
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_CLOCK"] = "2026-01-20T12:00:00Z" });

        // The count is taken from the script itself, so adding a step needs no change here.
        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>A joined January season with the onboarding seen: <paramref name="points"/> won since the screen last showed.</summary>
    private static void SeedSeason(string data, int points, int previous, bool tutorialShown, int language = 0, int theme = 0)
    {
        OpenAtLevelOne(data);
        // The gap between points and previous is what the screen replays: 10 and 1 leave 9 new
        // points, 10 and 10 leave none. The join popup is marked as shown, so scripts using this
        // seed start at GameMenu.
        DataFolder.SeedPreferences(data, ("BattlePassIsUnlocked", 1), ("BattlePassState", 2), ("BattlePassIsJoined", 1),
            ("BattlePassIsJoinPopupShown", 1), ("BattlePassSeasonalTierIndex", 0), ("BattlePassProgress", points),
            ("BattlePassPreviousProgress", previous), ("BattlePassIsTutorialShown", tutorialShown ? 1 : 0),
            ("CurrentLanguage", language), ("CurrentTheme", theme));
    }

    /// <summary>
    /// Mid-month, so the seeded season is still running for the whole test.
    /// </summary>
    private static readonly Dictionary<string, string> January = new() { ["TINTORA_DEV_CLOCK"] = "2026-01-20T12:00:00Z" };

    [SkippableTheory]
    [InlineData("light", 0, 0)]
    [InlineData("dark-german", 1, 1)]
    public void New_points_replay_on_the_counter_and_the_rows_and_the_pass_bought_in_the_store_dialog_unlocks_every_premium_card(string look,
        int language, int theme)
    {
        Display.Require();
        // Two captures follow the opening: one after 40, while the new points are still being
        // counted up, and one 150 later, when they have settled. The store's button position is
        // cloned because a JsonNode can have only one parent; putting the shared node into a
        // second script would throw.
        JsonObject[] script =
        [
            Until("GameMenu shown", 1200),
            Step("wait", 60),
            Capture($"battlepass-0-home-button-{look}"),
            Step("tap", "GameMenu/BattlePassButton/Disc"),
            Until("BattlePassView shown", 300),
            Step("wait", 40),
            Capture($"battlepass-6-new-points-{look}"),
            Step("wait", 150),
            Capture($"battlepass-7-points-shown-{look}"),
            Step("tap", "BattlePassView/Tier1/FreeCard"),
            Step("wait", 30),
            Capture($"battlepass-8-claim-{look}"),
            Step("wait", 90),
            Step("tap", "BattlePassView/BuyButton"),
            Until("BattlePassPurchaseView shown", 300),
            Step("wait", 40),
            Step("tap", "BattlePassPurchaseView/PurchaseButton"),
            Step("wait", 40),
            Step("tapAt", StoreTests.BuyButton.DeepClone()),
            Until("BattlePassPurchaseView hidden", 600),
            Step("wait", 50),
            Capture($"battlepass-9-premium-cascade-{look}"),
            Step("wait", 150),
            Capture($"battlepass-10-premium-{look}"),
            Step("tap", "BattlePassView/CloseButton"),
            Until("BattlePassView hidden", 300),
        ];
        var output = GameProcess.Script($"battlepass-points-{look}", TimeSpan.FromSeconds(240), 6000, data =>
        {
            // 10 points since the screen last showed 1: tiers 1 (3) and 2 (7) complete, tier 3 (12) part-way.
            SeedSeason(data, 10, 1, tutorialShown: true, language, theme);
            return (script, []);
        }, January);

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>
    /// A straight vertical drag: both ends share x. Coordinates are fractions of the window, so 0.5
    /// is the middle whatever its size.
    /// </summary>
    private static JsonObject Drag(double x, double fromY, double toY) => Step("drag", new JsonObject
    {
        ["from"] = new JsonObject { ["x"] = x, ["y"] = fromY },
        ["to"] = new JsonObject { ["x"] = x, ["y"] = toY },
    });

    /// <summary>
    /// The tier list dragged from a gap between two rows of cards, from the centre column and from the right margin: each
    /// drag moves the list up, as measured between the captures before and after it.
    /// </summary>
    [SkippableTheory]
    [InlineData("light", 0, 0)]
    [InlineData("dark-german", 1, 1)]
    public void The_tier_list_scrolls_from_a_drag_on_a_gap_the_centre_column_and_a_margin(string look, int language, int theme)
    {
        Display.Require();
        // Opened at the top with tiers 1 and 2 to claim: the gap between the second and third rows of cards stands at
        // 58% of the height, under the free column (22% across).
        (string Where, double X, double Y)[] drags = [("gap", 0.222, 0.578), ("column", 0.5, 0.7), ("margin", 0.985, 0.7)];
        // The first capture is the list before any drag, so captures[i] is the picture taken after
        // drags[i - 1].
        var captures = new List<string> { $"battlepass-16-scroll-0-{look}" };
        var script = new List<JsonObject>
        {
            Until("GameMenu shown", 1200),
            Step("wait", 60),
            Step("tap", "GameMenu/BattlePassButton/Disc"),
            Until("BattlePassView shown", 300),
            Step("wait", 180),
            Capture(captures[0]),
        };
        foreach (var (where, x, y) in drags)
        {
            // Each drag goes up by 0.22 of the height: the gap's from 0.578 to 0.358, the other
            // two from 0.7 to 0.48. The wait after it lets the list come to rest, as the capture
            // serves as the "after" of this drag and the "before" of the next.
            script.Add(Drag(x, y, y - 0.22));
            script.Add(Step("wait", 90));
            // Count is read before the name is added, so the drags are numbered 1, 2 and 3 after
            // the opening picture's 0.
            captures.Add($"battlepass-16-scroll-{captures.Count}-{where}-{look}");
            script.Add(Capture(captures[^1]));
        }
        var output = GameProcess.Script($"battlepass-scroll-{look}", TimeSpan.FromSeconds(240), 4000, data =>
        {
            // Points equal previous, so there are no new points to replay while the list is being
            // measured.
            SeedSeason(data, 10, 10, tutorialShown: true, language, theme);
            return ([.. script], []);
        }, January);

        Assert.Contains($"[--script] {script.Count} steps of", output);
        Assert.DoesNotContain("Exception", output);
        // Starts at 1 because each picture is compared with the one before it: 0 with 1, 1 with 2,
        // 2 with 3.
        for (var i = 1; i < captures.Count; i++)
        {
            var (before, after) = (Png.Read(GameProcess.CapturePath(captures[i - 1] + ".png")), Png.Read(GameProcess.CapturePath(captures[i] + ".png")));
            // Below the header (28% of the height), where the list shows.
            var shift = before.VerticalShift(after, 20, before.Width - 20, (int)(before.Height * 0.3), before.Height - 10, 450);
            // On a picture 1000 px high a drag covers 220 px, and over 100 of them must show as
            // movement. A list that ignored the drag gives 0 and fails, and the message names the
            // place it was dragged from.
            Assert.True(shift > 100, $"the drag from the {drags[i - 1].Where} moved the list {shift} px");
        }
    }

    [SkippableTheory]
    [InlineData("english", 0)]
    [InlineData("german", 1)]
    public void The_first_opening_dims_the_screen_and_points_at_the_first_free_reward_then_at_the_counter_once_it_is_claimed(string look, int language)
    {
        Display.Require();
        // The taps go to the tutorial's own FreeCard and ContinueButton, not to the Tier1 card the
        // points test uses. ContinueButton is tapped twice with different results: first it opens
        // the info view, which must be closed again, then the purchase view. The numbers in the
        // capture names do not follow the order of the run, where 15 comes before 13 and 14.
        JsonObject[] script =
        [
            Until("GameMenu shown", 1200),
            Step("wait", 60),
            Step("tap", "GameMenu/BattlePassButton/Disc"),
            Until("BattlePassView shown", 300),
            Step("wait", 110),
            Capture($"battlepass-11-onboarding-first-step-{look}"),
            Step("tap", "BattlePassView/Tutorial/FreeCard"),
            Step("wait", 150),
            Capture($"battlepass-12-onboarding-counter-{look}"),
            Step("tap", "BattlePassView/Tutorial/ContinueButton"),
            Until("BattlePassInfoView shown", 300),
            Step("wait", 40),
            Capture($"battlepass-15-onboarding-info-{look}"),
            Step("tap", "BattlePassInfoView/CloseButton"),
            Until("BattlePassInfoView hidden", 300),
            Step("wait", 60),
            Capture($"battlepass-13-onboarding-premium-{look}"),
            Step("tap", "BattlePassView/Tutorial/ContinueButton"),
            Until("BattlePassPurchaseView shown", 300),
            Step("wait", 40),
            Capture($"battlepass-14-onboarding-purchase-{look}"),
        ];
        var output = GameProcess.Script($"battlepass-onboarding-{look}", TimeSpan.FromSeconds(240), 4000, data =>
        {
            // The one seed with the tutorial not yet shown. It has no points at all, so the free
            // card claimed in the first step needs none.
            SeedSeason(data, 0, 0, tutorialShown: false, language);
            return (script, []);
        }, January);

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_end_of_a_bought_season_past_its_last_tier_shows_the_finish_the_bank_and_the_rewards()
    {
        Display.Require();
        // The clock starts 90 seconds before the month ends and the advance of 180 carries it
        // past. The popups are not expected at that moment but on the way home from a won level,
        // so the script plays level 1 before waiting for the finish view. The three popups then
        // follow one another, each opened by the button of the one before.
        JsonObject[] script =
        [
            Until("GameMenu shown", 1200),
            Step("wait", 60),
            Step("advance", 180),
            Step("wait", 30),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("solve", Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-01.solution.json")),
            Until("LevelComplete shown", 900),
            Step("wait", 240),
            Step("tap", "LevelComplete/NextButton"),
            Until("BattlePassFinishView shown", 900),
            Step("wait", 60),
            Capture("battlepass-3-finish"),
            Step("tap", "BattlePassFinishView/OkayButton"),
            Until("BattlePassClaimBankView shown", 300),
            Step("wait", 60),
            Capture("battlepass-4-claim-bank"),
            Step("tap", "BattlePassClaimBankView/CollectButton"),
            Until("BattlePassClaimRewardsView shown", 300),
            Step("wait", 120),
            Capture("battlepass-5-claim-rewards"),
            Step("tap", "BattlePassClaimRewardsView/ClaimButton"),
            Until("BattlePassClaimRewardsView hidden", 300),
        ];
        var output = GameProcess.Script("battlepass-end", TimeSpan.FromSeconds(240), 9000, data =>
        {
            // Seeded by hand because SeedSeason does not set the bought pass. The tutorial flag is
            // left out, as this script never opens the pass's own screen. With 190 points and a
            // last tier at 150, the 40 left over make 200 coins, or 5 a point.
            OpenAtLevelOne(data);
            // January's season, joined and bought, 40 points past its last tier (150): 200 coins in the bank.
            DataFolder.SeedPreferences(data, ("BattlePassIsUnlocked", 1), ("BattlePassState", 2), ("BattlePassIsJoined", 1),
                ("BattlePassIsJoinPopupShown", 1), ("BattlePassSeasonalTierIndex", 0), ("BattlePassProgress", 190),
                ("OfferBattlePassOfferIsPassPurchased", 1));
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_CLOCK"] = "2026-01-31T23:58:30Z" });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
