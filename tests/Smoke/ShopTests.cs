/*
 * Drives the game through two scripted shop visits and judges each by what the game printed; how
 * the screens look is left to the captures. Each test builds its step array before the run,
 * because the seeding callback hands that array to GameProcess.Script and the assertion afterwards
 * takes its length. The callback also writes the saved state the run starts from.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;
using static Smoke.StoreTests;

namespace Smoke;

/// <summary>The shop in the window: the home panel and the full-screen shop with every card family, in both themes and a long-text language, and a pack bought through the desktop store's dialog.</summary>
public sealed class ShopTests
{
    /// <summary>The list from its top to its end, a capture a screen.</summary>
    private static JsonObject[] Browse(string prefix) =>
    [
        Capture(prefix + "-1-top"),
        Drag(0.85, 0.25), Step("wait", 80), Capture(prefix + "-2"),
        Drag(0.85, 0.25), Step("wait", 80), Capture(prefix + "-3"),
        Drag(0.85, 0.25), Step("wait", 80), Capture(prefix + "-4"),
        Drag(0.85, 0.2), Drag(0.85, 0.2), Step("wait", 100), Capture(prefix + "-5-end"),
    ];

    /// <summary>
    /// Each row is a run of its own. The look only names the script and its captures, so it must
    /// differ from row to row; the theme and language numbers are what gets seeded.
    /// </summary>
    [SkippableTheory]
    [InlineData("light", 0, 0)]
    [InlineData("dark", 1, 0)]
    [InlineData("russian", 0, 10)]
    public void The_shop_panel_and_the_full_screen_shop_show_every_card_family(string look, int theme, int language)
    {
        Display.Require();
        // No step opens the full-screen shop: the script waits for it to show by itself. It must
        // be closed and hidden before NavMarket is tapped for the panel.
        JsonObject[] script =
        [
            .. CloseProfileGreeting(),
            .. ReachHome(),
            Until("Shop shown"),
            Step("wait", 12),
            Capture($"shop-{look}-full-0-slide-in"),
            Step("wait", 60),
            .. Browse($"shop-{look}-full"),
            Step("tap", "Shop/CloseBtn"),
            Step("wait", 20),
            Capture($"shop-{look}-full-6-closing"),
            Until("Shop hidden", 120),
            Step("wait", 60),
            Step("tap", "GameMenu/NavMarket"),
            Step("wait", 30),
            .. Browse($"shop-{look}-panel"),
        ];
        var output = GameProcess.Script("shop-" + look, TimeSpan.FromSeconds(240), 6000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
            // The battle pass opens at level 12 with its own popup at home; this run is about the shop.
            DataFolder.WritePayload(data, "BattlePass_System", new JsonObject { ["UnlockingLevel"] = 1000 });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLanguage", language), ("CurrentLevel", 12), ("PreDefinedLevel", 12));
            KeepJourneyOfferAway(data);
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_SHOP"] = "1" });

        // Counted from the array, so a changed step needs no edit here: the two Browse calls alone
        // add 14 steps each, 28 together.
        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void A_pack_bought_through_the_store_dialog_flies_its_coins_and_stays_on_sale()
    {
        Display.Require();
        // The list opens scrolled down to the free gift, so the gift is taken first; two downward
        // drags then return to the top and one upward drag brings up the packs. BuyButton is a
        // shared node and a JsonNode can have only one parent, hence the clone.
        JsonObject[] script =
        [
            .. StoreTests.OpenShop(),
            Step("wait", 120),
            Step("tap", "GameMenu/Card_tintora_free_gift/BuyButton"),
            Step("wait", 20),
            Capture("shop-buy-1-free-gift-flight"),
            Step("wait", 90),
            Drag(0.3, 0.9), Step("wait", 60), Drag(0.3, 0.9), Step("wait", 90),
            Drag(0.85, 0.25), Step("wait", 90),
            Capture("shop-buy-2-packs"),
            Step("tap", "GameMenu/Card_tintora_coins_small/BuyButton"),
            Step("wait", 40),
            Capture("shop-buy-3-dialog"),
            Step("tapAt", StoreTests.BuyButton.DeepClone()),
            Step("wait", 45),
            Capture("shop-buy-4-flight"),
            Step("wait", 120),
            Capture("shop-buy-5-after"),
        ];
        var output = GameProcess.Script("shop-buy", TimeSpan.FromSeconds(180), 4000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
            return (script, []);
        });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
