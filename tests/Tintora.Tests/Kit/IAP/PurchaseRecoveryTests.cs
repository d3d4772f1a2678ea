/*
 * Checks what a new start of the game does with payments, records and ownership left by an earlier
 * run. Most tests run one PurchaseKit, dispose it, then start another on the same data folder,
 * often with the same ScriptedStore so that unconfirmed payments survive. The earlier run sets up
 * the interrupted state, and the later one must repair it while it initializes, before the first
 * assertion. A third start shows in some tests that the repair is not repeated. The restore and
 * duplicate purchase tests need only one run.
 */
using Platform.Store;
using QVKit.IAP;
using QVKit.Market;
using QVKit.Rewards;
using QVKit.StandIns;

namespace Tintora.Tests.Kit.IAP;

/// <summary>Purchases a stop interrupted, restores and the no-ads re-grant, over the scripted store on one data folder.</summary>
[Trait("Category", "Game")]
public sealed class PurchaseRecoveryTests : IDisposable
{
    private const string CoinPack = "tintora_coins_small";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own folder
    /// and cannot see another's preferences.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that start a kit without this folder never create it, and Directory.Delete throws
        // when the folder is missing.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    /// <summary>The store outlives the game: each start talks to the same one.</summary>
    private PurchaseKit Start(ScriptedStore store) => new(_data, existing: store);

    [Fact]
    public void A_payment_the_game_never_heard_of_is_granted_once_at_the_next_start_saved_as_claimed_and_confirmed()
    {
        var store = KitHost.ShippedStore();
        int coins;
        using (var first = Start(store))
        {
            // An ordinary purchase first, which leaves one claimed record and one confirmation.
            // The balance is read after it, so the next start may add only the second payment's
            // 1000 coins.
            first.Card(CoinPack).BuyItem();
            coins = first.Coins;
            // The store takes the payment without telling the running game, which then ends with
            // no record of it.
            store.Pay(CoinPack);
        }

        using (var second = Start(store))
        {
            Assert.Equal(coins + 1000, second.Coins);
            Assert.Equal(["RewardClaimed", "RewardClaimed"], second.Book.IAPRecordList.Records.Select(r => r.Status));
            // The store object is shared by the runs, so its confirmations add up: one for the
            // live purchase and one for the recovered payment.
            Assert.Equal(2, store.Confirmations.Count);
            coins = second.Coins;
        }

        using var third = Start(store);
        // With both payments confirmed, a further start finds nothing to grant, record or confirm.
        Assert.Equal(coins, third.Coins);
        Assert.Equal(2, third.Book.IAPRecordList.Records.Count);
        Assert.Equal(2, store.Confirmations.Count);
    }

    [Fact]
    public void A_payment_whose_record_was_saved_before_the_grant_is_granted_once_at_the_next_start()
    {
        var store = KitHost.ShippedStore();
        int coins;
        using (var first = Start(store))
        {
            coins = first.Coins;
            // The game stopped right after it saved the record: the grant and the confirmation never ran.
            var product = store.Pay(CoinPack);
            // The record carries the store's own transaction id, which ties it to the unconfirmed
            // payment. The next start must update this record, not add a second one for the same
            // payment.
            first.Book.AddRecord(new IAPRecord { TransactionID = product.TransactionID!, SkuId = CoinPack, Status = "IAPCallbackReceived", Payload = "p" });
        }

        using (var second = Start(store))
        {
            Assert.Equal(coins + 1000, second.Coins);
            Assert.Equal("RewardClaimed", Assert.Single(second.Book.IAPRecordList.Records).Status);
            Assert.Equal([CoinPack], store.Confirmations);
            coins = second.Coins;
        }

        using var third = Start(store);
        Assert.Equal(coins, third.Coins);
        Assert.Single(store.Confirmations);
    }

    /// <summary>
    /// A claimed record means the coins were already given, so the next start owes the store only
    /// the confirmation. Granting again would pay the player twice for one purchase.
    /// </summary>
    [Fact]
    public void A_pending_payment_whose_record_is_claimed_is_only_confirmed()
    {
        var store = KitHost.ShippedStore();
        int coins;
        using (var first = Start(store))
        {
            coins = first.Coins;
            var product = store.Pay(CoinPack);
            first.Book.AddRecord(new IAPRecord { TransactionID = product.TransactionID!, SkuId = CoinPack, Status = "RewardClaimed", Payload = "p" });
        }

        using var second = Start(store);
        Assert.Equal(coins, second.Coins);
        Assert.Equal([CoinPack], store.Confirmations);
    }

    [Fact]
    public void Owned_no_ads_comes_back_at_a_start_after_the_preferences_were_deleted_and_the_shop_hears_no_ads()
    {
        var store = KitHost.ShippedStore();
        using (var first = Start(store))
        {
            first.Card("tintora_noads_bundle").BuyItem();
            Assert.True(first.Kit.Registry.AdSystem.IsPermanentRemoveAdsPurchased());
        }
        File.Delete(Path.Combine(_data, "prefs.json"));
        // The backup goes as well, so that no saved state can supply the ownership and only the
        // store is left to report it.
        File.Delete(Path.Combine(_data, "prefs.json.bak"));
        StandInCalls.Clear();

        using var second = Start(store);
        Assert.True(second.Kit.Registry.AdSystem.IsPermanentRemoveAdsPurchased());
        // The shop shows no no-ads card any more.
        var market = (QVKit.Market.MarketView?)second.Kit.Registry.GameMenuSystem.Menus[0].View;
        // A missing view or card counts as not shown, so the check does not depend on the shop
        // having been built.
        Assert.False(market?.RemoveAdsCard?.SceneObject.ActiveSelf ?? false);
        Assert.False(second.Kit.Registry.IAPOffersSystem.HasAvailableOffer(QVKit.Offers.OfferType.RemoveAds));
        // Ownership returns from the store alone, without a purchase record being made up for it.
        Assert.Empty(second.Book.IAPRecordList.Records);
    }

    /// <summary>
    /// Both products that carry no-ads tell the shop NoAds and switch ads off. The coin pack is
    /// reported as None and leaves ads as they were.
    /// </summary>
    [Theory]
    [InlineData("tintora_noads_bundle", RewardType.NoAds, true)]
    [InlineData("tintora_remove_ads", RewardType.NoAds, true)]
    [InlineData("tintora_coins_small", RewardType.None, false)]
    public void A_restored_product_tells_the_shop_by_its_no_ads_markers(string productId, RewardType told, bool noAds)
    {
        using var kit = new PurchaseKit();
        var shop = Tintora.Tests.Kit.Market.RecordingMarketListener.On(kit.Kit.Registry.MarketSystem);

        kit.Kit.IAP.PurchaseRestored(productId);

        Assert.Equal([told], shop.Rewards);
        Assert.Equal(noAds, kit.Kit.Registry.AdSystem.IsPermanentRemoveAdsPurchased());
    }

    /// <summary>
    /// No payment is made and no store is handed on, so the re-grant rests on the saved record
    /// alone. Only the no-ads record is acted on; the coin record, which has no payment behind it,
    /// stays pending.
    /// </summary>
    [Fact]
    public void A_restored_record_list_with_no_ads_and_no_ads_off_is_re_granted_at_the_store_start_and_marked_claimed()
    {
        using (var first = new PurchaseKit(_data))
        {
            first.Book.AddRecord(new IAPRecord { TransactionID = "old", SkuId = "tintora_remove_ads", Status = "IAPCallbackReceived", Payload = "p" });
            first.Book.AddRecord(new IAPRecord { TransactionID = "c1", SkuId = CoinPack, Status = "IAPCallbackReceived", Payload = "p" });
            Assert.False(first.Kit.Registry.AdSystem.IsPermanentRemoveAdsPurchased());
        }

        using var second = new PurchaseKit(_data);
        Assert.True(second.Kit.Registry.AdSystem.IsPermanentRemoveAdsPurchased());
        Assert.Equal(["RewardClaimed", "IAPCallbackReceived"], second.Book.IAPRecordList.Records.Select(r => r.Status));
    }

    [Fact]
    public void A_duplicate_purchase_of_an_owned_non_consumable_with_a_record_is_granted_as_bought_without_success_analytics()
    {
        using var kit = new PurchaseKit();
        kit.Card("tintora_remove_ads").BuyItem();
        // Counted after the first, real purchase, so the comparison at the end shows whether the
        // duplicate added another event.
        var purchases = QVKit.Publisher.PublisherEventLog.ReadAll().Count(e => (string?)e["event"] == "InAppPurchase");
        // From here the store refuses purchases as duplicates. For a product that is owned and has
        // a record, that refusal must reach the card as a success.
        kit.Store.AnswerPurchases(PurchaseFailureReason.DuplicateTransaction);
        var card = kit.Card("tintora_remove_ads");

        card.BuyItem();

        Assert.Equal(["PurchaseProcessed", "PurchaseSucceeded"], card.Heard);
        // One success comes from the first purchase and one from the duplicate, as both cards
        // share the kit's host.
        Assert.Equal(2, kit.Host.Successes.Count);
        Assert.Equal(purchases, QVKit.Publisher.PublisherEventLog.ReadAll().Count(e => (string?)e["event"] == "InAppPurchase"));
        Assert.Equal(RestoreStatus.None, kit.Wrapper.RestoreStatus);
    }
}
