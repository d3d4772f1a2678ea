/*
 * Tests which offers the level-end lists, the lives popup and the shop slots contain, and how
 * purchases and elapsed time change them. Each test builds an OffersFixture, often with a callback
 * that edits the shipped JSON asset before the systems are read from it. It then either asks one
 * offer system directly or asks f.Offers, which gathers the lists of the systems. Time moves only
 * through f.Advance, so the cool-downs can be checked to the last unit.
 */
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.IAP;
using QVKit.Offers;
using static Tintora.Tests.Kit.Offers.OffersFixture;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Development.Kit.Offers;

/// <summary>The level-fail series, the lives offers, the battle pass's entries and the registry's level-end lists.</summary>
[Trait("Category", "Game")]
public sealed class LevelEndOfferTests
{
    /// <summary>
    /// The two lengths lie far apart, so a test can tell which of the cool-downs was applied.
    /// </summary>
    private const int BetweenOffers = 100;
    private const int BetweenCycles = 1000;

    /// <summary>Three entries with ids 10, 11 and 12, all in the series, of which <paramref name="max"/> are used.</summary>
    private static Action<JObject> Series(int max) => asset =>
    {
        var levelFail = SystemOf(asset, OfferType.LevelFail);
        var entries = (JArray)levelFail["_OffersData"]!;
        // The clone of the second entry brings the count to three. It carries a duplicate id and
        // name until the loop below numbers all three.
        entries.Add(entries[1].DeepClone());
        for (var i = 0; i < 3; i++)
        {
            entries[i]["_offerId"] = 10 + i;
            entries[i]["_iapData"]!["_name"] = "Offer " + (10 + i);
        }
        levelFail["_levelFailOffersIDs"] = new JArray(10, 11, 12);
        (levelFail["_maxOffersToShow"], levelFail["_coolDownBetweenOffers"], levelFail["_coolDownBetweenCycles"]) = (max, BetweenOffers, BetweenCycles);
    };

    /// <summary>
    /// Gives null when the system has no list to offer. Single also makes the test fail if a list
    /// is empty or holds more than one offer.
    /// </summary>
    private static string? Offered(LevelFailOfferSystem system) => system.GetLevelFailOffers()?.Single().MonetizationData?.Name;

    [Fact]
    public void The_series_offers_its_first_ids_one_at_a_time_with_a_cool_down_between_and_a_longer_one_after_a_cycle()
    {
        using var f = new OffersFixture(Series(2));
        var series = f.Get<LevelFailOfferSystem>(OfferType.LevelFail);
        Assert.Equal("Offer 10", Offered(series));
        // Asking again must not move the series on; only a purchase or its cool-down does.
        Assert.Equal("Offer 10", Offered(series));

        // The bought offer is gone at once. After 99 units there is still nothing, and the
        // hundredth brings Offer 11.
        Assert.False(series.PurchaseSucceeded(IAPInteractionContext.LevelEnd).IsIAPAvailable);
        Assert.Null(Offered(series));
        f.Advance(BetweenOffers - 1);
        Assert.Null(Offered(series));
        f.Advance(1);
        Assert.Equal("Offer 11", Offered(series));

        // With a maximum of 2, buying Offer 11 ends the cycle although id 12 is also listed. The
        // longer cool-down then applies, and the series starts over at Offer 10.
        series.PurchaseSucceeded(IAPInteractionContext.LevelEnd);
        Assert.True(series.State.CycleCompleted);
        f.Advance(BetweenCycles - 1);
        Assert.Null(Offered(series));
        f.Advance(1);
        Assert.Equal("Offer 10", Offered(series));
        // Read after the offer was asked for, when the new cycle has already begun.
        Assert.False(series.State.CycleCompleted);
    }

    [Fact]
    public void A_saved_position_beyond_the_series_is_read_as_its_last()
    {
        using var f = new OffersFixture(Series(3));
        // The values are saved before Initialize, which reads them. Index 7 lies outside the three
        // entries and becomes 2, the position of Offer 12.
        new DBInt("OfferLevelFailCurrentIndex", DBCollection.UserState).SetValue(7);
        new DBLong("OfferLevelFailEndTime", DBCollection.UserState).SetValue(1);

        f.Offers.Initialize();

        Assert.Equal(2, f.Get<LevelFailOfferSystem>(OfferType.LevelFail).State.CurrentIndex);
        Assert.Equal("Offer 12", Offered(f.Get<LevelFailOfferSystem>(OfferType.LevelFail)));
    }

    [Fact]
    public void Level_end_lists_come_out_by_ascending_priority_keeping_the_collection_order_of_equal_ones()
    {
        // Builds the order series, pass, second series with priorities 5, 100 and 5. Sorting must
        // move the pass to the end and keep the two equal series as they stood.
        using var f = new OffersFixture(asset =>
        {
            var systems = (JArray)asset["_offersSystem"]!;
            var first = SystemOf(asset, OfferType.LevelFail);
            first["_levelFailOfferPriority"] = 5;
            var pass = SystemOf(asset, OfferType.BattlePassOffer);
            pass["_levelFailOfferPriority"] = 100;
            var second = (JObject)first.DeepClone();
            // The copy shares everything else with the first series, so the new name is what tells
            // the two apart in the result.
            second["_OffersData"]![0]!["_iapData"]!["_name"] = "Second series";
            systems.Insert(systems.IndexOf(pass) + 1, second);
        });
        // The pass has no offer until its live event has been joined, so without this call the
        // list would lack its third name.
        Tintora.Tests.Kit.LiveOps.BattlePass.PassDriver.Join(f.Kit);

        var names = f.Offers.GetLevelFailOffers().Select(o => o.MonetizationData?.Name);

        Assert.Equal(["Second Wind", "Second series", "Gold Pass"], names);
    }

    [Fact]
    public void The_lives_popup_gets_every_lives_entry_in_order_while_the_system_is_on()
    {
        using var f = new OffersFixture();
        var lives = f.Get<LivesOfferSystem>(OfferType.Lives);

        Assert.Equal(["Heart Refill", "Hearts and Coins"], f.Offers.GetLifeDeductionOffers().Select(o => o.MonetizationData?.Name));
        // Once switched off, the system itself answers null, while the collecting method turns
        // that into an empty list.
        Deliver(lives, """{"CanShowOffers": false}""");
        Assert.Null(lives.GetLifeDeductionOffers());
        Assert.Empty(f.Offers.GetLifeDeductionOffers());
    }

    [Fact]
    public void Buying_the_pass_empties_its_shop_slot_and_both_level_end_lists_until_the_season_reset()
    {
        using var f = new OffersFixture();
        var pass = f.Get<BattlePassOfferSystem>(OfferType.BattlePassOffer);
        Assert.Empty(f.Offers.GetBattlePassOffer());
        var season = Tintora.Tests.Kit.LiveOps.BattlePass.PassDriver.Join(f.Kit);
        Assert.Equal(season.RemaingTime, Assert.Single(f.Offers.GetBattlePassOffer()).TimeLeft);
        // Rules out that the times above matched only because both were zero.
        Assert.True(season.RemaingTime > 0);
        Assert.Contains(f.Offers.GetLifeDeductionOffers(), o => o.MonetizationData?.Name == "Gold Pass");

        Assert.False(pass.PurchaseSucceeded(IAPInteractionContext.Market).IsIAPAvailable);

        Assert.True(pass.IsPassPurchased);
        Assert.Empty(f.Offers.GetBattlePassOffer());
        Assert.DoesNotContain(f.Offers.GetLevelFailOffers(), o => o.MonetizationData?.Name == "Gold Pass");
        Assert.DoesNotContain(f.Offers.GetLifeDeductionOffers(), o => o.MonetizationData?.Name == "Gold Pass");
        // Initialising again stands for a new start: the purchase must outlast it.
        f.Offers.Initialize();
        Assert.True(pass.IsPassPurchased);

        // The reset brings back both the shop slot and the level-end entry that the purchase had
        // emptied.
        pass.ResetPassPurchase();
        Assert.Single(f.Offers.GetBattlePassOffer());
        Assert.Contains(f.Offers.GetLevelFailOffers(), o => o.MonetizationData?.Name == "Gold Pass");
    }

    [Fact]
    public void Battle_pass_positions_give_their_entries_in_array_order_each_with_its_own_tag()
    {
        using var f = new OffersFixture(asset =>
        {
            var pass = SystemOf(asset, OfferType.BattlePassOffer);
            var entries = (JArray)pass["_OffersData"]!;
            for (var i = 1; i < 3; i++)
            {
                var copy = entries[0].DeepClone();
                copy["_offerId"] = i + 1;
                entries.Add(copy);
            }
            for (var i = 0; i < 3; i++)
            {
                // The tags give the entries at positions 0, 1 and 2 discounts of 10, 20 and 30,
                // which identify them in the result.
                entries[i]["_offerTagData"] = new JObject { ["_isOfferTagActive"] = true, ["_discountPercentage"] = 10 * (i + 1) };
            }
            // These are positions in the array, not offer ids: 2 then 0 must give the discounts 30
            // and 10, in that order.
            pass["_levelFailOffers"] = new JArray(2, 0);
        });
        var system = f.Get<BattlePassOfferSystem>(OfferType.BattlePassOffer);
        Tintora.Tests.Kit.LiveOps.BattlePass.PassDriver.Join(f.Kit);

        var offers = system.GetLevelFailOffers()!;

        Assert.Equal([30, 10], offers.Select(o => o.OfferTagData!.DiscountPercentage));
        Assert.All(offers, o => Assert.Same(system, o.IAPListener));
    }

    [Fact]
    public void The_journey_offer_follows_the_live_events_and_stays_purchasable_after_a_purchase()
    {
        using var f = new OffersFixture();
        var journey = f.Get<JourneyOfferSystem>(OfferType.JourneyIAP);
        Assert.False(journey.HasAvailableOffers());
        f.Kit.AddLiveEvent(QVKit.LiveOps.LiveOpsType.JourneyOffer);

        Assert.True(journey.HasAvailableOffers());
        // Unlike the pass and the fail series, this purchase leaves the offer available.
        Assert.True(journey.PurchaseSucceeded(IAPInteractionContext.FullScreenOffer).IsIAPAvailable);
        // Still locked at this point, so there is nothing to offer until the unlocking level is
        // lowered to 1 below.
        Assert.Empty(f.Get<PiggyBankOfferSystem>(OfferType.PiggyBank).GetCurrentAvailableOffers());
        // The shipped piggy bank, unlocked: its free card and its paid break.
        f.Kit.LiveOps.Event(QVKit.LiveOps.LiveOpsType.PiggyBank)!.UnlockingLevel = 1;
        Assert.Equal([BuyingType.Free, BuyingType.Inapp],
            f.Get<PiggyBankOfferSystem>(OfferType.PiggyBank).GetCurrentAvailableOffers().Select(o => o.MonetizationData!.BuyingType));
    }
}
