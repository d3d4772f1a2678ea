using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

public sealed class RevivesScreenTests
{
    // Frames from the replay's first touch: the red block has left by about frame 30, the board is stuck, the offer
    // opens a second later and has finished growing well before the replay quits.
    private const int OfferFrame = 120;

    /// <summary>A player at level 10, past the free-revive levels; its boosters' screens were seen, so the level starts on its board.</summary>
    private static void AtLevelTen(string data, params (string Key, int Value)[] more)
    {
        DataFolder.SeedPreferences(data, [("CurrentLevel", 9), ("PreDefinedLevel", 9),
            ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1),
            ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1), .. more]);
        KeepJourneyOfferAway(data);
    }

    public static TheoryData<string, bool> Players => new()
    {
        { "revive-free", false },
        { "revive-paid", true },
    };

    [SkippableTheory]
    [MemberData(nameof(Players))]
    public void A_stuck_board_opens_the_revive_screen_over_it(string name, bool pastTheFreeRevives)
    {
        Display.Require();
        var output = GameProcess.Replay(name, [OfferFrame], TimeSpan.FromSeconds(120), data =>
        {
            if (pastTheFreeRevives)
            {
                AtLevelTen(data, ("ReviveFreeRevivesUsed", 1), ("Coins", 1500));
            }
            return DataFolder.StuckLevel(data);
        }, 4, ["--frames", "3000"]);

        Assert.Contains("[BoardSystem] Stuck (NoSameSizeGateFound)", output);
        // The stuck level's solution cannot finish it, and the run says so.
        Assert.Contains("was not completed by its recorded solution", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>
    /// The stuck fixture's blue block fits no blue gate: the level reader names it, Free falls back to the gate revive,
    /// and the board after it still draws both gates' places (the blue gate stands, the faded red one is rim again).
    /// </summary>
    [SkippableFact]
    public void Free_on_the_stuck_fixture_leaves_every_gate_drawn_and_the_reader_names_the_block()
    {
        Display.Require();
        var output = GameProcess.Script("revive-free-gates", TimeSpan.FromSeconds(120), 3000, data =>
        {
            var (level, solution) = DataFolder.StuckLevel(data);
            JsonObject[] steps =
            [
                Step("solve", solution),
                Until("Revive shown", 600),
                Step("wait", 60),
                Step("tap", "Revive/FreeReviveButton"),
                Step("wait", 30),
                Capture("revive-free-gates"),
            ];
            return (steps, ["--level", level]);
        });

        Assert.Contains("[--script] 6 steps of", output);
        Assert.Contains("BlocksCreationData.Blocks[1].ShapeType", output);
        Assert.Contains("the Blue Rectangle_1x2 block fits no gate of its colour (Right Blue gate of 1), so it can never leave", output);
        Assert.Contains("NO VALID REVIVE FOUND", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>
    /// Free on the stuck fixture changes nothing on the board: the free revive comes back, so the offer that follows is
    /// free again and its Free button is there to tap (the coins' refund already did the same for a paid revive).
    /// </summary>
    [SkippableFact]
    public void A_free_revive_that_changed_nothing_is_given_back_and_the_next_offer_is_free()
    {
        Display.Require();
        var output = GameProcess.Script("revive-free-given-back", TimeSpan.FromSeconds(120), 3000, data =>
        {
            // Past the free-revive levels, with the game's one free revive not used yet.
            AtLevelTen(data);
            var (level, solution) = DataFolder.StuckLevel(data);
            JsonObject[] steps =
            [
                Step("solve", solution),
                Until("Revive shown", 600),
                Step("wait", 60),
                Step("tap", "Revive/FreeReviveButton"),
                Until("Revive hidden", 120),
                Until("Revive shown", 600),
                Step("wait", 60),
                Capture("revive-free-given-back"),
                new JsonObject { ["tap"] = "Revive/FreeReviveButton", ["frames"] = 30 },
                Until("Revive hidden", 120),
            ];
            return (steps, ["--level", level]);
        });

        Assert.Contains("[--script] 10 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>
    /// The screen's lives counter, tapped as a player taps it, opens the lives popup over the offer, which stays; in a
    /// month with a garland each popup wears its own, under the popup over it.
    /// </summary>
    [SkippableTheory]
    [InlineData("", null)]
    [InlineData("-december", "2026-12-10T13:00:00Z")]
    [InlineData("-october", "2026-10-10T13:00:00Z")]
    public void The_lives_counter_on_the_revive_screen_opens_the_lives_popup_over_it(string month, string? clock)
    {
        Display.Require();
        var environment = clock is null ? null : new Dictionary<string, string> { ["TINTORA_DEV_CLOCK"] = clock };
        var output = GameProcess.Script("revive-lives" + month, TimeSpan.FromSeconds(120), 3000, data =>
        {
            var (level, solution) = DataFolder.StuckLevel(data);
            JsonObject[] steps =
            [
                Step("solve", solution),
                Until("Revive shown", 600),
                Step("wait", 60),
                Step("tap", "Revive/LivesPanel"),
                Until("LivesPopup shown", 120),
                Step("wait", 40),
                Capture("revive-lives-popup" + month),
                Step("tap", "LivesPopup/CloseButton"),
                Until("LivesPopup hidden", 120),
                Step("wait", 20),
                Until("Revive shown", 1),
            ];
            return (steps, ["--level", level]);
        }, environment);

        Assert.Contains("[--script] 11 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
