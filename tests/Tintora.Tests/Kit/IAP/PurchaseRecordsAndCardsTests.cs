/*
 * Checks the purchase record book, how record statuses and store prices are read, and how offer
 * tags and cards react to discounts, granted rewards and passing time. Tests that need a running
 * game start a PurchaseKit without a data folder and work on its book or on cards built over it;
 * the status and price tests call the parsing code directly. The book keeps its records as text
 * under the preference "InAppRecords", so the tests compare the list in memory with that text.
 */
using Engine;
using Engine.UI;
using Platform.Store;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Rewards;
using QVKit.UICommon;

namespace Tintora.Tests.Kit.IAP;

[Trait("Category", "Game")]
public sealed class PurchaseRecordsAndCardsTests
{
    /// <summary>
    /// Builds a record whose payload is always "p", because the lookups under test go by product,
    /// status and order.
    /// </summary>
    private static IAPRecord Record(string sku, string status, string tx) => new() { SkuId = sku, Status = status, TransactionID = tx, Payload = "p" };

    [Fact]
    public void The_book_finds_the_pending_record_the_first_record_and_the_last_granted_one()
    {
        using var kit = new PurchaseKit();
        var book = kit.Book;
        Assert.Null(book.GetLastIAPRecord());
        // Saving a book with no records leaves the preference text empty instead of writing an
        // empty list.
        book.Save();
        Assert.Equal(string.Empty, Runtime.Current.Preferences.GetString("InAppRecords"));

        var claimed = Record("a", "RewardClaimed", "t1");
        var pending = Record("a", "IAPCallbackReceived", "t2");
        book.AddRecord(claimed);
        book.AddRecord(pending);
        // Adding the same instance again changes nothing, while the next line's separate record
        // with the same transaction id is kept. Five adds therefore leave four records.
        book.AddRecord(pending);
        book.AddRecord(Record("a", "IAPCallbackReceived", "t2"));
        book.AddRecord(Record("b", "IAPCallbackReceived", "t3"));

        Assert.Same(pending, book.GetPendingRewardIAPRecord("a"));
        Assert.Same(claimed, book.GetProductRecord("a"));
        Assert.Same(claimed, book.GetPendingConfirmationIAPRecord("a"));
        // The last granted record is t1 although it was added first, because every later record is
        // still pending.
        Assert.Same(claimed, book.GetLastIAPRecord());
        Assert.Equal(4, book.IAPRecordList.Records.Count);
        Assert.Equal(["t1", "t2", "t2"], book.GetRecords(["a"]).Select(r => r.TransactionID));
    }

    /// <summary>
    /// Only the exact, case-sensitive text "IAPCallbackReceived" reads as pending. Empty or altered
    /// text falls back to RewardClaimed, so a damaged record counts as granted and not as still
    /// owed.
    /// </summary>
    [Theory]
    [InlineData("IAPCallbackReceived", IAPRecordStatus.IAPCallbackReceived)]
    [InlineData("RewardClaimed", IAPRecordStatus.RewardClaimed)]
    [InlineData("", IAPRecordStatus.RewardClaimed)]
    [InlineData("iapcallbackreceived", IAPRecordStatus.RewardClaimed)]
    public void A_damaged_status_reads_as_granted(string text, IAPRecordStatus status) => Assert.Equal(status, IAPRecord.StatusFromString(text));

    /// <summary>
    /// Loading broken JSON must neither throw nor write the empty book back, or the text that could
    /// still be examined would be lost.
    /// </summary>
    [Fact]
    public void An_unreadable_record_text_gives_an_empty_book_and_is_kept_until_a_record_is_written()
    {
        using var kit = new PurchaseKit();
        Runtime.Current.Preferences.SetString("InAppRecords", "{\"Records\": [ broken");

        kit.Book.Load();

        Assert.Empty(kit.Book.IAPRecordList.Records);
        Assert.Equal("{\"Records\": [ broken", Runtime.Current.Preferences.GetString("InAppRecords"));
    }

    /// <summary>
    /// "$2.00" becomes "$2" and "$1.99" stays whole. The euro price is written with a comma, so it
    /// holds no ".00" to cut and keeps its zeros.
    /// </summary>
    [Theory]
    [InlineData(2.00, "USD", "$2")]
    [InlineData(1.99, "USD", "$1.99")]
    [InlineData(2.00, "EUR", "2,00 €")]
    public void A_store_price_loses_only_a_trailing_point_zero_zero(double price, string currency, string shown)
    {
        // The price arrives as a double because C# attributes cannot hold a decimal, and is cast
        // before it is formatted.
        var product = new StoreProduct(new ProductDefinition("x", ProductType.Consumable),
            new ProductMetadata(currency, (decimal)price, PriceText.Format((decimal)price, currency), "X"));

        Assert.Equal(shown, new TransactionRecord(product, DateTime.UnixEpoch).LocalizedStringPrice);
    }

    /// <summary>
    /// The original price is the store price divided by the share still paid: 8.00 / (1 - 0.20) =
    /// 10.00. Adding 20 percent to 8.00 would wrongly give 9.60.
    /// </summary>
    [Fact]
    public void Twenty_percent_off_a_store_price_of_8_shows_an_original_price_of_10()
    {
        using var kit = new PurchaseKit();
        var controller = new SceneObject("Tags").AddComponent<OfferTagController>();
        var original = new SceneObject("Original");
        original.AddComponent<Label>();
        controller.OriginalPriceText = original.AddComponent<AdaptiveText>();
        var tag = new OfferTagData(true, 20, true, OfferTagType.Discount, OfferTagType.RedStripe);

        controller.SetupOriginalPrice("USD", tag, 8.00m);

        Assert.True(original.ActiveSelf);
        Assert.Contains("10.00", controller.OriginalPriceText.Label!.Text, StringComparison.Ordinal);
        Assert.Equal(OfferTagType.RedStripe, tag.OfferTagType);
        // Only the third argument differs from the first tag. With it false the price object, made
        // visible by the call before, has to be hidden again.
        controller.SetupOriginalPrice("USD", new OfferTagData(true, 20, false, OfferTagType.Discount, OfferTagType.RedStripe), 8.00m);
        Assert.False(original.ActiveSelf);
    }

    [Theory]
    [InlineData(RewardType.NoAds, false)]
    [InlineData(RewardType.Coin, true)]
    public void A_granted_no_ads_hides_a_timed_no_ads_special_reward_and_a_granted_coin_does_not(RewardType granted, bool stillShown)
    {
        using var kit = new PurchaseKit();
        // This bundle is not in the catalogue; it is built here to carry a timed no-ads reward in
        // the special slot.
        var entry = new IAPData(BuyingType.Inapp, "Bundle", 5f, new IAPProduct("tintora_noads_bundle", ProductType.NonConsumable),
            new IAPGameReward(RewardType.Coin, 500f, 0, GameItemSource.Market, RewardSlot.MainReward),
            new IAPGameReward(RewardType.NoAdsTimed, 3600f, 0, GameItemSource.Market, RewardSlot.Special));
        var card = kit.Card(entry);
        // The special reward shows while no-ads is not owned.
        card.SpecialRewardObject = new SceneObject("Special");

        // The grant is announced straight to the card with no purchase behind it, so only the
        // card's reaction to the reward type is tested.
        card.OnRewardGranted(granted);

        Assert.Equal(stillShown, card.SpecialRewardObject.ActiveSelf);
    }

    [Fact]
    public void A_daily_card_shown_with_no_time_left_becomes_available_at_the_first_tick()
    {
        // The card is assembled by hand because the kit's own builder makes only RecordingCard
        // instances, not daily offer cards.
        using var kit = new PurchaseKit();
        var root = new SceneObject("Daily");
        var buy = new SceneObject("Buy").AddComponent<Engine.UI.Widgets.Button>();
        buy.Transform.SetParent(root.Transform);
        var card = root.AddComponent<DailyOfferIAPView>();
        card.BuyButton = buy;
        card.TimerObject = new SceneObject("Timer");
        var data = new BaseIAPViewData(kit.Entry("tintora_free_gift"), kit.Kit.Registry.MarketSystem, new BaseIAPViewConfig(), null, 0, 0);
        card.Initialize(new IAPInteractionData(), data, kit.Host);
        card.Show(new IAPInteractionData(), data);
        Assert.False(card.IsAvailable);

        // Show leaves the card unavailable even with no time left. Availability changes on a timer
        // tick, so frames have to run before it can be checked.
        kit.Kit.Host.RunFrames(61);

        Assert.True(card.IsAvailable);
        Assert.False(card.TimerObject.ActiveSelf);
    }
}
