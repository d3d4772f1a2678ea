/*
 * Runs the game twice, once per theme, through one scripted session that closes the launch offer,
 * reaches home and opens and closes the remove-ads offer. The steps are built first, then
 * GameProcess.Script calls the lambda to seed a fresh data folder before the game starts, and
 * checks the exit code and captures. The assertions here read only the printed output.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>The full-screen offers in the window: the automatic offer at launch, and the home screen's offer buttons with the limited countdown.</summary>
public sealed class FullScreenOffersTests
{
    [SkippableTheory]
    [InlineData("light", 0)]
    [InlineData("dark", 1)]
    public void The_launch_offer_shows_full_screen_and_the_home_screen_carries_the_offer_buttons(string look, int theme)
    {
        Display.Require();
        JsonObject[] script =
        [
            Until("BasicFullScreenOffer shown"),
            Step("wait", 12),
            Capture($"offers-{look}-1-launch-opening"),
            Step("wait", 60),
            Capture($"offers-{look}-2-launch-offer"),
            Step("tap", "BasicFullScreenOffer/CloseButton"),
            Until("BasicFullScreenOffer hidden", 120),
            .. CloseProfileGreeting(),
            .. ReachHome(),
            Step("wait", 60),
            Capture($"offers-{look}-3-home-buttons"),
            Step("wait", 70),
            Capture($"offers-{look}-4-home-countdown"),
            Step("tap", "GameMenu/RemoveAdsOfferButton"),
            Until("RemoveAdsFullScreenOffer shown", 120),
            Step("wait", 60),
            Capture($"offers-{look}-5-remove-ads-offer"),
            Step("tap", "RemoveAdsFullScreenOffer/CloseButton"),
            Until("RemoveAdsFullScreenOffer hidden", 120),
        ];
        // The look is part of the run and capture names, so the dark case does not overwrite the
        // light one's pictures.
        var output = GameProcess.Script("offers-" + look, TimeSpan.FromSeconds(240), 4000, data =>
        {
            // With 0 the game opens at home; the tutorial tests use 100 to start straight in a
            // level.
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
            DataFolder.WritePayload(data, "FullScreenOffers_System", new JsonObject { ["CanShowAutoFullScreenOffers"] = true });
            // The battle pass opens at level 12 with its own popup at home; this run is about the offers and the shop.
            DataFolder.WritePayload(data, "BattlePass_System", new JsonObject { ["UnlockingLevel"] = 1000 });
            // Saved levels count from 0, so 12 means level 13 is next.
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", 12), ("PreDefinedLevel", 12));
            KeepJourneyOfferAway(data);
            return (script, []);
        });

        // Length is taken after the helper steps are spread in, so the expected count follows
        // changes to them.
        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
