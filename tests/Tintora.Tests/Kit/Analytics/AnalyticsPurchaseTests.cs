/*
 * Follows a purchase from the AnalyticsSystem to the publisher log, the lifetime revenue and the
 * attribution SDK. LogIAPPurchaseSuccess takes the name, price and rewards from the entry in
 * process at IAPLifeCycle, so Buying has to run before it. The attribution tests skip the kit and
 * call AnalyticsAttributionLogger directly against a ScriptedAttribution, which lists what was
 * sent. The conversion of prices to minor units is checked on its own.
 */
using QVKit.IAP;
using Platform.Store;
using Engine.Assets;
using Platform.Analytics;
using Platform.Attribution;
using QVKit.Analytics;
using QVKit.Publisher;
using QVKit.Rewards;
using Testing;

namespace Tintora.Tests.Kit.Analytics;

[Trait("Category", "Game")]
public sealed class AnalyticsPurchaseTests
{
    /// <summary>
    /// The store price here, 4.49 EUR, differs from the pack's own 4.99, so a test can tell which
    /// of the two a sink reports.
    /// </summary>
    private static readonly TransactionRecord _product = new() { SkuId = "coins_pack_1", TransactionID = "T-1", CurrencyCode = "EUR", LocalizedPrice = 4.49m };

    private static readonly IAPInteractionData _levelEnd = new() { IAPInteractionContext = IAPInteractionContext.LevelEnd, IAPOfferTriggerContext = "out_of_coins" };

    /// <summary>
    /// Has the same SKU as _product. The Punch amount of 1.9 is there to show that item amounts are
    /// cut to whole numbers, to 1.
    /// </summary>
    private static IAPData CoinPack() => new(BuyingType.Inapp, "Coin Pack", 4.99f, new IAPProduct("coins_pack_1", Platform.Store.ProductType.Consumable),
        new IAPGameReward(RewardType.Coin, 100f, 0, default(GameItemSource), RewardSlot.MainReward),
        new IAPGameReward(RewardType.Punch, 1.9f, 0, default(GameItemSource), RewardSlot.Default));

    /// <summary>A card that takes its outcome and does nothing with it.</summary>
    private sealed class SilentCard : IIAPResponse
    {
        public void PurchaseSucceeded()
        {
        }

        public void PurchaseFailed()
        {
        }

        public void PurchaseProcessed()
        {
        }
    }

    /// <summary>The coin pack becomes the entry being bought (the store does not sell it, so the purchase goes no further).</summary>
    private static void Buying(KitHost kit) => kit.Registry.IAPLifeCycle.ProcessPurchase(new SilentCard(), CoinPack(), _levelEnd);

    private static List<Newtonsoft.Json.Linq.JObject> Purchases() =>
        PublisherEventLog.ReadAll().Where(e => (string?)e["event"] == "InAppPurchase").ToList();

    [Fact]
    public void A_purchase_reports_the_price_paid_and_the_rewards_received_and_adds_the_price_to_the_lifetime_revenue()
    {
        var appEvents = new RecordedAppEvents();
        // The recorder is put in while the kit is being built, so that the sinks use it from the
        // start.
        using var kit = new KitHost(services: s => s with { AppEvents = appEvents });
        kit.RunUntilInitialized();
        Buying(kit);

        kit.Registry.AnalyticsSystem.LogIAPPurchaseSuccess(_product, RestoreStatus.None, _levelEnd);

        var e = Assert.Single(Purchases());
        Assert.Equal(("LevelEnd", "Success", false), ((string?)e["placement"], (string?)e["receipt_status"], (bool)e["is_test_purchase"]!));
        var transaction = e["transaction"]!;
        Assert.Equal(("Coin Pack", "coins_pack_1", "T-1"), ((string?)transaction["name"], (string?)transaction["productID"], (string?)transaction["transactionID"]));
        var paid = transaction["productSpent"]!["realCurrency"]!;
        // The amount comes from the pack's 4.99 in USD, as 499 cents, and not from the 4.49 EUR of
        // the transaction.
        Assert.Equal(("USD", 499), ((string?)paid["realCurrencyType"], (int)paid["realCurrencyAmount"]!));
        // Coins go under virtualCurrencies and boosters under items, so each list holds a single
        // entry.
        var coins = Assert.Single(transaction["productReceived"]!["virtualCurrencies"]!);
        Assert.Equal(("Coin", "soft", 100d), ((string?)coins["virtualCurrencyName"], (string?)coins["virtualCurrencyType"], (double)coins["virtualCurrencyAmount"]!));
        var punch = Assert.Single(transaction["productReceived"]!["items"]!);
        Assert.Equal(("Punch", "booster", 1d), ((string?)punch["itemName"], (string?)punch["itemType"], (double)punch["itemAmount"]!));
        Assert.Equal("out_of_coins", (string?)e["extra"]!["purchase_intent"]);
        Assert.Equal("main_1", (string?)e["extra"]!["mission_data"]!["mission_name"]);
        // The pack's price is a float, so the total is compared to five decimals.
        Assert.Equal(4.99, kit.Registry.UserJourneySystem.IAPRevenue, 5);
        Assert.True(kit.Registry.UserJourneySystem.IsPayingUser);
        Assert.Contains("iap_success", appEvents.Names);
    }

    /// <summary>
    /// The None row is the control: the same steps with no restore give one event and 4.99. Manual
    /// and automatic restores must give neither.
    /// </summary>
    [Theory]
    [InlineData(RestoreStatus.None, 1, 4.99)]
    [InlineData(RestoreStatus.Manual, 0, 0.0)]
    [InlineData(RestoreStatus.Auto, 0, 0.0)]
    public void A_restored_purchase_reports_nothing_and_adds_no_revenue(RestoreStatus status, int events, double revenue)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        Buying(kit);

        kit.Registry.AnalyticsSystem.LogIAPPurchaseSuccess(_product, status, _levelEnd);

        Assert.Equal(events, Purchases().Count);
        Assert.Equal(revenue, kit.Registry.UserJourneySystem.IAPRevenue, 5);
    }

    [Fact]
    public void A_purchase_with_none_in_process_is_refused_with_its_sku_and_counts_no_revenue()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // Capturing starts after the kit is running, so errors logged during its start do not
        // count.
        using var log = new LogCapture();

        // Buying is left out here, so there is no entry to take a price from. The sink logs an
        // error with the SKU instead of reporting a purchase without a price.
        kit.Registry.AnalyticsSystem.LogIAPPurchaseSuccess(_product, RestoreStatus.None, _levelEnd);

        Assert.Empty(Purchases());
        Assert.Equal(0, kit.Registry.UserJourneySystem.IAPRevenue);
        Assert.Contains(log.Errors, l => l.Contains("No IAP in process coins_pack_1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_purchase_interaction_is_kept_only_once_the_facade_is_initialised()
    {
        // Initialisation is never run on this instance. Both calls must return without an
        // exception and leave the data null.
        var uninitialised = new AnalyticsSystem();
        uninitialised.LogIAPPurchase("coins_pack_1", _levelEnd);
        uninitialised.LogIAPPurchaseFail(_product, PurchaseFailureReason.UserCancelled);
        Assert.Null(uninitialised.IAPInteractionAnalyticsData);

        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var analytics = kit.Registry.AnalyticsSystem;
        analytics.LogIAPPurchase("coins_pack_1", _levelEnd);

        Assert.Equal((IAPInteractionContext.LevelEnd, "out_of_coins"),
            (analytics.IAPInteractionAnalyticsData!.IAPInteractionContext, analytics.IAPInteractionAnalyticsData.IAPOfferTriggerContext));
    }

    /// <summary>
    /// Halves go to the even neighbour: 0.125 gives 12.5 and then 12, while 0.375 gives 37.5 and
    /// then 38. Both are exact in binary, so they are true halves. The factor follows the currency:
    /// 1 for JPY, 1000 for KWD and 100 for XTS, and the code may be in lower case. An infinite
    /// price is expected to give int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("USD", 4.99f, 499)]
    [InlineData("usd", 0.125f, 12)]
    [InlineData("USD", 0.375f, 38)]
    [InlineData("JPY", 120f, 120)]
    [InlineData("KWD", 1.5f, 1500)]
    [InlineData("XTS", 2.5f, 250)]
    [InlineData("USD", float.PositiveInfinity, int.MinValue)]
    public void Prices_are_converted_to_minor_units_rounding_half_to_even(string code, float price, int minorUnits) =>
        Assert.Equal(minorUnits, RealCurrency.ConvertCurrency(code, price));

    [Fact]
    public void The_attribution_sink_sends_the_all_skus_revenue_the_purchase_and_the_products_own_token()
    {
        var sdk = new ScriptedAttribution();
        using var host = new TestHost();
        // Puts the recorder in place before the sink is used, keeping the host's other services as
        // they are.
        host.Use(host.Services with { Attribution = sdk });
        var sink = TokenedSink();

        sink.IAPPurchased(_product);
        // This SKU has no entry of its own in the token data, so it sends the two general events
        // and no product event.
        sink.IAPPurchased(new TransactionRecord { SkuId = "unlisted", TransactionID = "T-2" });
        sink.IAPPurchaseFailed(_product, PurchaseFailureReason.UserCancelled);

        // The first purchase sends three events, the unlisted one two and the failure one. The
        // order within a purchase is fixed: all SKUs, purchase, then the product's own.
        Assert.Equal(["all_skus", "purchase", "coins_pack_1_token", "all_skus", "purchase", "purchase_failed"], sdk.Sent.Select(e => e.Token));
        var allSkus = sdk.Sent[0];
        // Attribution gets the transaction's own price and currency, unlike the publisher event,
        // which uses the pack's.
        Assert.Equal((4.49, "EUR", "T-1"), (allSkus.Revenue!.Value, allSkus.Currency, allSkus.TransactionId));
        Assert.Equal(new Dictionary<string, string> { ["productID"] = "coins_pack_1", ["transactionID"] = "T-1" }, allSkus.CallbackParameters);
        Assert.Equal("UserCancelled", sdk.Sent[^1].CallbackParameters["reason"]);
    }

    [Fact]
    public void The_attribution_sink_sends_no_purchase_events_while_their_tokens_are_not_configured()
    {
        var sdk = new ScriptedAttribution();
        using var host = new TestHost();
        host.Use(host.Services with { Attribution = sdk });
        // Built with its constructor and not read from data, so it has no tokens, and an event
        // without a token is not sent.
        var sink = new AnalyticsAttributionLogger();

        sink.IAPPurchased(_product);
        sink.IAPPurchaseFailed(_product, PurchaseFailureReason.Unknown);

        Assert.Empty(sdk.Sent);
    }

    /// <summary>
    /// Reads the sink from JSON so that its token fields are filled the way game data fills them.
    /// Two entries share one product id on purpose: the test above expects "coins_pack_1_token", so
    /// the later entry wins over the earlier.
    /// </summary>
    private static AnalyticsAttributionLogger TokenedSink() => new JsonDataReader(new KindRegistry()).Read<AnalyticsAttributionLogger>("""
        {"_tokens": {"_iapTokens": {
            "_iapPurchaseAndroidEventId": "purchase", "_iapPurchaseFailedAndroidEventId": "purchase_failed", "_iapAllSkusAndroidEventId": "all_skus",
            "_iapData": [
                {"AndroidEventID": "stale_token", "Product": {"_androidProductId": "coins_pack_1"}},
                {"AndroidEventID": "coins_pack_1_token", "Product": {"_androidProductId": "coins_pack_1"}}]}}}
        """, "attribution-tokens.json");
}
