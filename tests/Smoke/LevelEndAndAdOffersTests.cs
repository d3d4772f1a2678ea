/*
 * Brings up the offers by playing a level opened with --level: one test plays a stuck level into
 * the revive popup, the other wins level 1 to reach the consent screen. Preferences, pacing and
 * steps are all prepared inside the callback given to GameProcess.Script, before the game starts.
 * The returned output is then checked for the number of steps and for exceptions, while the
 * offers' appearance is left to the captures.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The offers around a level in the window: the revive popup's offer page and the lives popup's two, the consent screen
/// with its no-ads bundle card, and the banner's close cross.
/// </summary>
public sealed class LevelEndAndAdOffersTests
{
    private static readonly string Level = Path.Combine("content", "Levels", "Main", "level-01.json");
    private static readonly string Solution = Path.Combine("content", "Levels", "Main", "level-01.solution.json");

    [SkippableTheory]
    [InlineData("light", 0)]
    [InlineData("dark", 1)]
    public void The_revive_popup_pages_through_its_offers_and_the_lives_popup_shows_its_own(string look, int theme)
    {
        Display.Require();
        var output = GameProcess.Script("level-end-offers-" + look, TimeSpan.FromSeconds(180), 3000, data =>
        {
            // The level and its solution belong together: the level is passed to --level and the
            // solution to the solve step, which is expected to end in the revive popup rather than
            // a win. Both come from a call that needs the data folder, so the steps are built in
            // here.
            var (level, solution) = DataFolder.StuckLevel(data);
            // Past the free revives, with coins: the paid revive and its offers.
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 9), ("PreDefinedLevel", 9), ("ReviveFreeRevivesUsed", 1),
                ("Coins", 1500), ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1),
                ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1));
            ScriptSteps.KeepJourneyOfferAway(data);
            // The lives popup is opened from the revive popup's own panel, so Revive must be up
            // first. The second offer is captured only after the drag and a wait, which lets the
            // page come to rest.
            JsonObject[] steps =
            [
                Step("solve", solution),
                Until("Revive shown", 600),
                Step("wait", 60),
                Capture($"level-end-offers-{look}-1-revive"),
                Step("tap", "Revive/LivesPanel"),
                Until("LivesPopup shown", 120),
                Step("wait", 60),
                Capture($"level-end-offers-{look}-2-lives-popup"),
                // A swipe to the left on the lives offers shows the second one.
                Step("drag", new JsonObject
                {
                    ["from"] = new JsonObject { ["x"] = 0.8, ["y"] = 0.85 },
                    ["to"] = new JsonObject { ["x"] = 0.2, ["y"] = 0.85 },
                }),
                Step("wait", 60),
                Capture($"level-end-offers-{look}-3-lives-second-offer"),
                Step("tap", "LivesPopup/CloseButton"),
                Until("LivesPopup hidden", 120),
            ];
            return (steps, ["--level", level]);
        });

        // Written out because steps exists only inside the callback; adding or removing a step
        // means changing this 13 too.
        Assert.Contains("[--script] 13 steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableTheory]
    [InlineData("light", 0)]
    [InlineData("dark", 1)]
    public void The_banner_carries_its_cross_and_the_consent_screen_its_no_ads_card(string look, int theme)
    {
        Display.Require();
        var output = GameProcess.Script("ad-offers-" + look, TimeSpan.FromSeconds(180), 3000, data =>
        {
            // The consent screen is switched on and the ad break off, matching a script that waits
            // for AdConsentFullScreenView right after the win. The close button is what the first
            // capture is for.
            AdsTests.WritePacing(data, consent: true, adBreak: false, bannerCloseButton: true);
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme));
            // The banner is captured during play, before the solve step ends the level and the
            // consent screen takes over.
            JsonObject[] steps =
            [
                Step("wait", 90),
                Capture($"ad-offers-{look}-1-banner-cross"),
                Step("solve", Solution),
                Until("AdConsentFullScreenView shown", 600),
                Step("wait", 60),
                Capture($"ad-offers-{look}-2-consent"),
                Step("tap", "AdConsentFullScreenView/PlayWithAdsButton"),
                Until("AdConsentFullScreenView hidden", 120),
            ];
            return (steps, ["--level", Level]);
        });

        // Counts the eight steps listed in the callback, and has to change with them.
        Assert.Contains("[--script] 8 steps of", output);
        // Ties the run to a banner in the simulated network's log, since the capture alone would
        // not fail the test if none appeared.
        Assert.Contains("[SimulatedAdNetwork] BANNER", output);
        Assert.DoesNotContain("Exception", output);
    }
}
