using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>The purchase road in the window: the shop's cards, the desktop store's dialog over the processing view, the failed popup and the offline toast.</summary>
public sealed class StoreTests
{
    /// <summary>Where the dialog's buttons are, as fractions of the window.</summary>
    public static readonly JsonObject CancelButton = new() { ["x"] = 0.315, ["y"] = 0.678 };

    public static readonly JsonObject BuyButton = new() { ["x"] = 0.685, ["y"] = 0.678 };

    /// <summary>The home screen, then the shop panel.</summary>
    public static JsonObject[] OpenShop() =>
    [
        Until("GameMenu shown"),
        Step("wait", 120),
        Step("tap", "GameMenu/NavMarket"),
        Step("wait", 60),
    ];

    /// <summary>
    /// The shop panel with its coin packs in view: the list has scrolled down to the ready free gift; two flicks take it
    /// back to the top and one more brings the packs up under the title.
    /// </summary>
    public static JsonObject[] OpenShopAtCoinPacks() =>
    [
        .. OpenShop(),
        Step("wait", 120),
        Drag(0.3, 0.9), Step("wait", 60), Drag(0.3, 0.9), Step("wait", 90),
        Drag(0.85, 0.25), Step("wait", 90),
    ];

    public static JsonObject Drag(double from, double to) =>
        Step("drag", new JsonObject { ["from"] = new JsonObject { ["x"] = 0.5, ["y"] = from }, ["to"] = new JsonObject { ["x"] = 0.5, ["y"] = to } });

    [SkippableTheory]
    [InlineData("light", 0)]
    [InlineData("dark", 1)]
    public void The_dialog_shows_over_the_processing_view_and_a_cancel_shows_the_failed_popup(string look, int theme)
    {
        Display.Require();
        JsonObject[] script =
        [
            .. OpenShopAtCoinPacks(),
            Capture($"store-{look}-1-shop"),
            Step("tap", "GameMenu/Card_tintora_coins_small/BuyButton"),
            Step("wait", 30),
            Capture($"store-{look}-2-dialog"),
            Step("tapAt", CancelButton.DeepClone()),
            Until("PurchaseFailedView shown", 60),
            Step("wait", 40),
            Capture($"store-{look}-3-failed"),
            Step("tap", "PurchaseFailedView/OkayButton"),
            Until("PurchaseFailedView hidden", 60),
        ];
        var output = GameProcess.Script("store-" + look, TimeSpan.FromSeconds(180), 4000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme));
            return (script, []);
        });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void An_offline_tap_on_a_store_card_shows_the_toast()
    {
        Display.Require();
        JsonObject[] script =
        [
            .. OpenShopAtCoinPacks(),
            Step("tap", "GameMenu/Card_tintora_coins_medium/BuyButton"),
            Until("GameFloaterView shown", 30),
            Step("wait", 20),
            Capture("store-4-offline-toast"),
        ];
        var output = GameProcess.Script("store-offline", TimeSpan.FromSeconds(180), 3000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_OFFLINE"] = "1" });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
