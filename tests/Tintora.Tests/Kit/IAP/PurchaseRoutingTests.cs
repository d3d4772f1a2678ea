/*
 * Checks that each payment is granted as the product it paid for, whatever card is waiting, and
 * that an offer with its own handler is granted through that handler. The first tests leave a
 * payment for the large pack in a shared ScriptedStore, then let it arrive or fail while a small
 * pack purchase is held open. The offer tests add a catalogue entry and usually a handler before
 * the main scene, then buy live or recover a payment left by an earlier run. The last test delays
 * the store's answer to see how a recovered grant is shown on the coin counter.
 */
using Platform.Store;
using QVKit.IAP;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.IAP;

/// <summary>
/// Which grant a payment gets: the waiting card's only for that card's own purchase; a payment delivered again is
/// granted as what it bought; an offer with its own grant handler is granted through it, live and recovered.
/// </summary>
[Trait("Category", "Game")]
public sealed class PurchaseRoutingTests : IDisposable
{
    private const string SmallPack = "tintora_coins_small";
    private const string LargePack = "tintora_coins_large";
    private const string TestOffer = "tintora_test_offer";

    /// <summary>What the test offer's handler grants; its entry's stored rewards say 10 coins.</summary>
    private const int HandlerCoins = 4321;

    /// <summary>
    /// Shared by the runs within one test and unique to it, so records pass from run to run but not
    /// from test to test.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The kits are disposed when the test method ends, before this runs. Tests that never
        // create the folder are skipped here, as deleting a missing folder throws.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void A_payment_delivered_again_while_another_cards_dialog_waits_grants_what_it_bought_and_the_card_goes_on_unharmed()
    {
        var store = KitHost.ShippedStore();
        // The large pack was paid in a run that ended before it heard of it; this start's store delivers it late.
        using (new PurchaseKit(_data, existing: store))
        {
            store.Pay(LargePack);
        }
        // Otherwise this start would grant the large pack while it initializes, before any card
        // could be waiting.
        store.DeliversPendingAtStart = false;
        using var kit = new PurchaseKit(_data, existing: store);
        var small = kit.Card(SmallPack);
        kit.Frames();
        var coins = kit.Coins;
        // Holds the small pack's purchase open after the tap, as a payment dialog would, until
        // FinishPurchase is called.
        store.HoldPurchases = true;

        small.BuyItem();
        store.DeliverPending();

        // The late payment gives the large pack's 7000 coins, not the 1000 of the card that is
        // waiting, and neither that card nor the host hears of it.
        Assert.Equal(coins + 7000, kit.Coins);
        Assert.Empty(small.Heard);
        Assert.Empty(kit.Host.Successes);
        Assert.Equal([LargePack], store.Confirmations);

        store.FinishPurchase(SmallPack);

        // The held purchase then adds its own 1000, so the total gain is 7000 + 1000 = 8000.
        Assert.Equal(coins + 8000, kit.Coins);
        Assert.Equal(["PurchaseProcessed", "PurchaseSucceeded"], small.Heard);
        Assert.Equal([LargePack, SmallPack], store.Confirmations);
        Assert.Equal([(LargePack, "RewardClaimed"), (SmallPack, "RewardClaimed")], kit.Book.IAPRecordList.Records.Select(r => (r.SkuId, r.Status)));
    }

    [Fact]
    public void A_failure_of_a_payment_delivered_again_does_not_fail_the_waiting_card()
    {
        var store = KitHost.ShippedStore();
        StoreProduct large;
        using (new PurchaseKit(_data, existing: store))
        {
            large = store.Pay(LargePack);
        }
        store.DeliversPendingAtStart = false;
        using var kit = new PurchaseKit(_data, existing: store);
        var small = kit.Card(SmallPack);
        kit.Frames();
        store.HoldPurchases = true;

        small.BuyItem();
        // The failure is passed straight to the wrapper with the large pack's product. It must be
        // matched by product, or the small card would be failed for a payment it did not make.
        kit.Wrapper.OnPurchaseFailed(large, PurchaseFailureReason.SignatureInvalid);

        Assert.Empty(small.Heard);
        Assert.Equal(0, kit.Host.Failures);
        store.FinishPurchase(SmallPack);
        Assert.Equal(["PurchaseProcessed", "PurchaseSucceeded"], small.Heard);
    }

    /// <summary>The test's own offer: an entry granted by a handler, whose stored rewards are not what it gives.</summary>
    private static IAPData TestOfferEntry() =>
        new(BuyingType.Inapp, "Test Offer", 2.99f, new IAPProduct(TestOffer, ProductType.Consumable), grantedByHandler: true,
            new IAPGameReward(RewardType.Coin, 10, 0, GameItemSource.Market, RewardSlot.MainReward));

    /// <summary>
    /// Grants an amount unlike the entry's stored reward, so the balance shows which way was taken:
    /// 4321 more coins through the handler, 10 through the entry. The counter exposes a second
    /// grant.
    /// </summary>
    private sealed class TestOfferGrant : IIAPGrantHandler
    {
        public int Grants { get; private set; }

        public GameReward[] GrantPurchase(IAPData entry)
        {
            Grants++;
            GameReward[] rewards = [new GameReward(RewardType.Coin, HandlerCoins)];
            // The handler pays the reward itself and returns the same array to tell its caller
            // what was given.
            QVKit.Frame.Configs.SystemConfigs.RewardSystem.GiveRewards(rewards, RewardSourceType.none);
            return rewards;
        }
    }

    /// <summary>
    /// Starts a run that knows the test offer. The entry is added to the wrapper on every start,
    /// before the main scene, so that it and any handler are in place when recovery looks for them.
    /// A null handler leaves an entry that is marked as granted by a handler but has none.
    /// </summary>
    private PurchaseKit Start(ScriptedStore store, TestOfferGrant? handler) => new(_data, existing: store, beforeMainScene: registry =>
    {
        var wrapper = ((IAPSystem)registry.IAPSystem).IAPStore;
        wrapper.AddCatalogueEntry(TestOfferEntry());
        if (handler is not null)
        {
            wrapper.RegisterGrantHandler(TestOffer, handler);
        }
    });

    /// <summary>A run that ended between the payment and the grant: the payment is held by the store and its record saved as pending.</summary>
    private int PaidAndStopped(ScriptedStore store)
    {
        // The handler is registered but not used in this run, because Pay only leaves the payment
        // with the store.
        using var first = Start(store, new TestOfferGrant());
        var product = store.Pay(TestOffer);
        using (Engine.Storage.Preferences.BeginTransaction())
        {
            first.Book.AddRecord(new IAPRecord { TransactionID = product.TransactionID!, SkuId = TestOffer, Status = "IAPCallbackReceived", Payload = "p" });
        }
        // The balance without the offer's coins, which callers use as the base for the grant in
        // the next run.
        return first.Coins;
    }

    [Fact]
    public void A_live_purchase_of_an_offer_with_its_own_handler_grants_what_the_handler_grants()
    {
        var handler = new TestOfferGrant();
        // The scripted store must sell the offer before the game starts, or its card would find no
        // product.
        using var kit = Start(KitHost.ShippedStore().Sell(TestOffer), handler);
        var card = kit.Card(kit.Entry(TestOffer));
        kit.Frames();
        var coins = kit.Coins;

        card.BuyItem();

        Assert.Equal((coins + HandlerCoins, 1), (kit.Coins, handler.Grants));
        Assert.Equal(["PurchaseProcessed", "PurchaseSucceeded"], card.Heard);
        Assert.Equal([TestOffer], kit.Store.Confirmations);
    }

    [Fact]
    public void A_recovered_purchase_of_an_offer_with_its_own_handler_goes_through_the_handler()
    {
        var store = KitHost.ShippedStore().Sell(TestOffer);
        var coins = PaidAndStopped(store);
        var handler = new TestOfferGrant();

        // Recovery runs inside this call, so the grant, the claimed record and the confirmation
        // are complete when it returns.
        using var second = Start(store, handler);

        Assert.Equal((coins + HandlerCoins, 1), (second.Coins, handler.Grants));
        Assert.Equal("RewardClaimed", Assert.Single(second.Book.IAPRecordList.Records).Status);
        Assert.Equal([TestOffer], store.Confirmations);
    }

    [Fact]
    public void Without_its_handler_a_recovered_purchase_stays_pending_with_a_warning_and_is_granted_once_the_handler_arrives()
    {
        var store = KitHost.ShippedStore().Sell(TestOffer);
        var coins = PaidAndStopped(store);
        // The warning is logged during the start, so capturing has to begin before it.
        using var log = new Testing.LogCapture();

        using var second = Start(store, handler: null);

        Assert.Equal(coins, second.Coins);
        Assert.Equal("IAPCallbackReceived", Assert.Single(second.Book.IAPRecordList.Records).Status);
        // Without a confirmation the store goes on holding the payment, and the record stays
        // pending. Falling back to the entry's 10 coins would settle the purchase with the wrong
        // reward.
        Assert.Empty(store.Confirmations);
        Assert.Contains(log.Warnings, w => w.Contains(TestOffer, StringComparison.Ordinal) && w.Contains("grant handler", StringComparison.Ordinal));

        var handler = new TestOfferGrant();
        // Registering a handler grants what was waiting for it. The second registration finds
        // nothing pending, so the count stays at one.
        second.Wrapper.RegisterGrantHandler(TestOffer, handler);
        second.Wrapper.RegisterGrantHandler(TestOffer, handler);

        Assert.Equal((coins + HandlerCoins, 1), (second.Coins, handler.Grants));
        Assert.Equal("RewardClaimed", Assert.Single(second.Book.IAPRecordList.Records).Status);
        Assert.Equal([TestOffer], store.Confirmations);
    }

    [Fact]
    public void A_grant_recovered_before_any_screen_can_fly_it_reaches_the_coin_counter_with_its_flight_once_one_can()
    {
        var store = KitHost.ShippedStore();
        int coins;
        using (var first = new PurchaseKit(_data, existing: store))
        {
            coins = first.Coins;
            var product = store.Pay(SmallPack);
            using (Engine.Storage.Preferences.BeginTransaction())
            {
                first.Book.AddRecord(new IAPRecord { TransactionID = product.TransactionID!, SkuId = SmallPack, Status = "IAPCallbackReceived", Payload = "p" });
            }
        }
        // The home screen's counter is up, but no screen flies rewards yet when the store answers (as during loading).
        store.AnswersInitialization = false;
        using var second = new PurchaseKit(_data, existing: store);
        second.Frames(30);
        var registry = second.Kit.Registry;
        var counter = registry.CurrencySystem.CurrencyViewOnTop(QVKit.Currency.CurrencyType.Coin);
        Assert.NotNull(counter);
        var flights = registry.RewardAnimationSystem;
        // Copied to a list of its own, because hiding a controller may change the collection being
        // walked and the same ones are shown again later.
        var controllers = flights.Controllers.ToList();
        Assert.NotEmpty(controllers);
        foreach (var controller in controllers)
        {
            flights.RewardAnimationControllerHidden(controller);
        }

        // The grant happens now, with no controller to animate it. The balance rises at once,
        // while the counter has to wait for its flight.
        store.AnswerInitialization();
        second.Frames(10);
        Assert.Equal(coins + 1000, second.Coins);
        foreach (var controller in Enumerable.Reverse(controllers))
        {
            flights.RewardAnimationControllerShown(controller);
        }
        second.Frames(20);
        // Sampled in mid-flight. int.Parse accepts no group separators here, so the counter must
        // show plain digits. The range below ends at coins + 999, so a counter that had jumped
        // straight to the new total would fail.
        var during = int.Parse(counter.ShownText, System.Globalization.CultureInfo.InvariantCulture);
        second.Frames(400);

        // The flight counts up from the balance before the grant and ends on the new one.
        Assert.InRange(during, coins, coins + 999);
        Assert.Equal((coins + 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.ShownText);
    }
}
