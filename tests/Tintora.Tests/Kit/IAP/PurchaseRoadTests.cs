/*
 * Follows one tap on a card to its outcome for store products, free gifts and rewarded ads, and
 * for purchases that are cancelled, dropped, made offline or impossible. Most tests build a
 * recording card and call BuyItem, then compare what the card heard with the coin balance, the
 * host's notes, the saved records and the store's lists of purchases and confirmations. A paid
 * purchase must be processed, granted and saved as claimed before the store is told to confirm it.
 * Each test uses a fresh kit and sets the store, network or ad answer before the tap.
 */
using Newtonsoft.Json.Linq;
using Platform.Store;
using QVKit.IAP;
using QVKit.Market;
using QVKit.Publisher;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Kit.IAP;

[Trait("Category", "Game")]
public sealed class PurchaseRoadTests
{
    private const string CoinPack = "tintora_coins_small";

    /// <summary>
    /// Parses the preference text instead of asking the book, so the tests see what was really
    /// saved. It throws if nothing has been saved yet, because empty text is not a JSON object.
    /// </summary>
    private static JArray SavedRecords(PurchaseKit kit) =>
        (JArray)JObject.Parse(Engine.Runtime.Current.Preferences.GetString("InAppRecords"))["Records"]!;

    [Fact]
    public void A_store_purchase_is_processed_granted_once_recorded_as_claimed_saved_and_only_then_confirmed()
    {
        using var kit = new PurchaseKit();
        var card = kit.Card(CoinPack);
        kit.Frames();
        Assert.Equal("$1.99", card.PriceShown);
        var coins = kit.Coins;
        string? statusAtConfirmation = null;
        // The status is captured inside the confirmation callback. Read after the purchase it
        // would be claimed whichever step came first, so only this moment proves the order.
        kit.Store.Confirmed = _ => statusAtConfirmation = (string?)SavedRecords(kit).Last()["Status"];
        StandInCalls.Clear();

        card.BuyItem();

        Assert.Equal(["PurchaseProcessed", "PurchaseSucceeded"], card.Heard);
        Assert.Equal(coins + 1000, kit.Coins);
        var record = Assert.Single(SavedRecords(kit));
        Assert.Equal((CoinPack, "RewardClaimed"), ((string?)record["SkuId"], (string?)record["Status"]));
        // Pins the names and the order of the saved properties, since records written by earlier
        // runs are read back by these names.
        Assert.Equal(["TransactionID", "SkuId", "Status", "Time", "Payload"], ((JObject)record).Properties().Select(p => p.Name));
        Assert.Equal("RewardClaimed", statusAtConfirmation);
        Assert.Equal([CoinPack], kit.Store.Confirmations);
        Assert.Single(kit.Host.Successes);
        // The shop's answer keeps a pack on sale.
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.False(kit.Kit.Registry.UISystem.IsViewActive(Views.ProcessingView));
        Assert.True(card.IsBuyInteractable);
    }

    [Fact]
    public void A_cancelled_purchase_fails_the_card_shows_the_failed_popup_over_the_shop_and_writes_no_record()
    {
        // The refusal is set through the kit's store callback, which runs before the game
        // initializes.
        using var kit = new PurchaseKit(store: s => s.AnswerPurchases(PurchaseFailureReason.UserCancelled));
        var ui = kit.Kit.Registry.UISystem;
        var market = (MarketView)ui.ShowView(new UIViewDataModel(Views.Market, null));
        kit.Frames();
        // This is the shop's own card, not a recording one, so the outcome is read from the views,
        // the book and the button.
        var card = market.PackSections.SelectMany(s => s.Cards).First(c => c.Entry!.IAPProduct.AndroidProductId == CoinPack);
        var coins = kit.Coins;

        // The shop's card buys from its button.
        card.BuyButton!.OnClick.Invoke();
        kit.Frames();

        // The store was asked once, so the failure came from its answer and not from a check
        // before the request.
        Assert.Equal([CoinPack], kit.Store.Purchases);
        Assert.True(ui.IsViewActive(Views.PurchaseFailedView));
        Assert.False(ui.IsViewActive(Views.ProcessingView));
        Assert.Empty(kit.Book.IAPRecordList.Records);
        Assert.Equal(coins, kit.Coins);
        Assert.True(card.IsBuyInteractable);
        Assert.Empty(kit.Store.Confirmations);
    }

    [Fact]
    public void A_free_entry_shows_free_and_is_granted_as_a_free_gift_offline_without_a_purchase_event()
    {
        using var kit = new PurchaseKit();
        ((Platform.Network.ScriptedNetworkReachability)kit.Kit.Host.Services.Network).Online = false;
        var card = kit.Card("tintora_free_gift");
        var coins = kit.Coins;
        // Counts events of every kind, so that Skip later leaves only those written by this tap.
        var purchases = PublisherEventLog.ReadAll().Count;

        card.BuyItem();

        Assert.Equal("Free", card.PriceShown);
        // No PurchaseProcessed is heard, because a free entry is granted without going through the
        // store. That is also why it works offline.
        Assert.Equal(["PurchaseSucceeded"], card.Heard);
        Assert.Equal(coins + 50, kit.Coins);
        Assert.Equal(50f, Assert.Single(Assert.Single(kit.Host.Successes)).Amount);
        Assert.Contains(PublisherEventLog.ReadAll().Skip(purchases), e => (string?)e["event"] == "ItemCollected" && e.ToString().Contains("free_gift"));
        Assert.DoesNotContain(PublisherEventLog.ReadAll(), e => (string?)e["event"] == "InAppPurchase");
        Assert.Empty(kit.Store.Purchases);
    }

    /// <summary>
    /// An ad left unwatched is not reported as a failure: the card hears only that processing
    /// began, gains nothing and can be tapped again.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "PurchaseProcessed", "PurchaseSucceeded" }, 100)]
    [InlineData(false, new[] { "PurchaseProcessed" }, 0)]
    public void A_rewarded_ad_entry_succeeds_only_when_the_ad_was_watched(bool watched, string[] heard, int gained)
    {
        using var kit = new PurchaseKit();
        kit.Kit.AdNetwork.RewardEarned = watched;
        var card = kit.Card("tintora_rv_gift");
        var coins = kit.Coins;

        card.BuyItem();

        Assert.Equal("Free", card.PriceShown);
        Assert.Equal(heard, card.Heard);
        Assert.Equal(coins + gained, kit.Coins);
        Assert.Equal(watched ? 1 : 0, kit.Host.Successes.Count);
        Assert.True(card.IsBuyInteractable);
        Assert.Contains("ShowRewardedAd(shop_rv_gift)", kit.Kit.AdNetwork.Calls);
    }

    [Fact]
    public void A_purchase_the_wrapper_dropped_leaves_its_card_and_the_next_cards_purchase_gets_the_outcome()
    {
        using var kit = new PurchaseKit();
        var first = kit.Card("tintora_coins_medium");
        var second = kit.Card(CoinPack);
        kit.Frames();
        // Withdrawn only after both cards are shown, so the first card still looks buyable and its
        // request is dropped on the way to the store.
        kit.Store.WithId("tintora_coins_medium")!.AvailableToPurchase = false;

        first.BuyItem();
        second.BuyItem();

        Assert.Empty(first.Heard);
        // No outcome ever reaches the first card, so its button stays off. The second card's
        // result must not be delivered to it in its place.
        Assert.False(first.IsBuyInteractable);
        Assert.Equal(["PurchaseProcessed", "PurchaseSucceeded"], second.Heard);
        Assert.Equal([CoinPack], kit.Store.Purchases);
    }

    [Fact]
    public void An_offline_tap_on_a_store_card_shows_the_toast_and_starts_nothing()
    {
        using var kit = new PurchaseKit();
        var card = kit.Card(CoinPack);
        // The frames run while still online, so the tap meets a card that is fully set up and only
        // the lost connection can stop it.
        kit.Frames();
        ((Platform.Network.ScriptedNetworkReachability)kit.Kit.Host.Services.Network).Online = false;

        card.BuyItem();

        Assert.True(kit.Kit.Registry.UISystem.IsViewActive(Views.GameFloaterView));
        Assert.Empty(kit.Store.Purchases);
        // The button stays usable, so the player can try again once the connection is back.
        Assert.True(card.IsBuyInteractable);
    }

    [Fact]
    public void A_product_the_store_does_not_sell_leaves_its_card_hidden_without_a_price_and_the_host_goes_on()
    {
        using var kit = new PurchaseKit();
        // Capturing has to begin before the card is built, because the error is logged while the
        // card looks up its product.
        using var log = new Testing.LogCapture();
        var unknown = new IAPData(BuyingType.Inapp, "Ghost", 1f, new IAPProduct("tintora_ghost", ProductType.Consumable),
            new IAPGameReward(RewardType.Coin, 5f, 0, GameItemSource.Market, RewardSlot.MainReward));

        var card = kit.Card(unknown);
        var next = kit.Card(CoinPack);

        Assert.False(card.SceneObject.ActiveSelf);
        // The price text keeps this placeholder when the store has no product to take a price
        // from.
        Assert.Equal("____", card.PriceShown);
        Assert.Contains(log.Errors, e => e.Contains("tintora_ghost not found", StringComparison.Ordinal));
        Assert.True(next.SceneObject.ActiveSelf);
    }
}
