/*
 * Covers how the offers system picks the limited offer and the one-time offer, and how the starter
 * packs run through their timed windows. Starter edits the offers asset before the fixture is
 * built; the tests then move level and clock and query again. Queries are not neutral: asking for
 * the offers can start a pack's window or move on to the next pack, so the order of queries and
 * Advance calls is part of each scenario.
 */
using Newtonsoft.Json.Linq;
using QVKit.IAP;
using QVKit.Offers;
using Tintora.Tests.Kit.IAP;
using static Tintora.Tests.Kit.Offers.OffersFixture;

namespace Tintora.Tests.Kit.Offers;

/// <summary>The limited offer's choice, the starter packs' series and the one-time offer.</summary>
[Trait("Category", "Game")]
public sealed class LimitedAndStarterOfferTests
{
    private const int Day = 86400;
    /// <summary>
    /// Indexed by pack: pack 0 runs for 86400 seconds, pack 1 for 43200.
    /// </summary>
    private static readonly int[] _durations = [Day, Day / 2];

    /// <summary>
    /// Returns an edit for the asset rather than a value. The defaults unlock every offer at level
    /// 1 and put the automatic full-screen level at 99, beyond the levels used here, so that the
    /// restart at pack 0 stays out of tests that do not ask for it.
    /// </summary>
    private static Action<JObject> Starter(int unlockingLevel = 1, int max = 2, int autoLevel = 99, bool starterOn = true, int oneTimeLevel = 1, int rotatingLevel = 1) => asset =>
    {
        var starter = SystemOf(asset, OfferType.Starter);
        (starter["_unlockingLevel"], starter["_maxOffersToShow"], starter["_autoFullScreenOfferUnlockingLevel"], starter["_CanShowOffers"]) = (unlockingLevel, max, autoLevel, starterOn);
        SystemOf(asset, OfferType.OneTime)["_unlockingLevel"] = oneTimeLevel;
        SystemOf(asset, OfferType.Rotating)["_unlockingLevel"] = rotatingLevel;
    };

    [Theory]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(1, new[] { 0 })]
    public void Each_pack_gets_its_whole_window_from_the_first_query_after_the_last_one_then_the_series_is_over_for_good(int max, int[] packs)
    {
        using var f = new OffersFixture(Starter(unlockingLevel: 3, max: max));
        var starter = f.Get<StarterOfferSystem>(OfferType.Starter);
        Assert.False(starter.HasAvailableOffers());
        f.Level = 3;
        // These 500 seconds pass after the level is reached but before the next query, and must
        // not be taken from pack 0's window.
        f.Advance(500);

        foreach (var pack in packs)
        {
            Assert.True(starter.HasAvailableOffers());
            // The end is counted from this query. Pack 1 is first asked for 30 seconds after pack
            // 0 ran out and still gets its full 43200 seconds.
            Assert.Equal((pack, f.Now + _durations[pack]), starter.ActivePack);
            var card = Assert.Single(starter.GetCurrentAvailableOffers());
            Assert.Equal((starter.OffersData[pack].IAPData, _durations[pack]), (card.MonetizationData, card.TimeLeft));
            f.Advance(_durations[pack] + 30);
        }

        Assert.False(starter.HasAvailableOffers());
        // Ten more days rule out a series that is merely resting between windows.
        f.Advance(10 * Day);
        Assert.False(starter.HasAvailableOffers());
    }

    [Fact]
    public void A_purchase_ends_the_series_and_a_later_reset_does_nothing()
    {
        using var f = new OffersFixture(Starter());
        var starter = f.Get<StarterOfferSystem>(OfferType.Starter);
        Assert.True(starter.HasAvailableOffers());

        var answer = starter.PurchaseSucceeded(IAPInteractionContext.Market);
        // The reset normally leads back to pack 0; after a purchase it must not bring the series
        // back.
        starter.ResetOffer();

        Assert.False(answer.IsIAPAvailable);
        Assert.False(starter.HasAvailableOffers());
        f.Advance(2 * Day);
        Assert.False(starter.HasAvailableOffers());
        Assert.Equal(OfferType.None, f.Offers.GetAvailableLimitedOfferType());
    }

    [Fact]
    public void A_non_payer_reaching_the_automatic_full_screen_level_while_pack_1_runs_restarts_at_pack_0_once()
    {
        using var f = new OffersFixture(Starter(autoLevel: 5));
        var starter = f.Get<StarterOfferSystem>(OfferType.Starter);
        Assert.True(starter.HasAvailableOffers());
        // Exactly one day uses up pack 0, and the query that follows moves on to pack 1.
        f.Advance(Day);
        Assert.True(starter.HasAvailableOffers());
        Assert.Equal(1, starter.ActivePack.Position);

        f.Level = 5;
        f.Advance(60);
        starter.LevelComplete();

        Assert.Equal((0, f.Now + Day), starter.ActivePack);
        f.Advance(60);
        starter.LevelComplete();
        // The second completed level comes 60 seconds after the restart. The end must still be the
        // one set then, now - 60 + a day; another restart would put it 60 seconds later.
        Assert.Equal(f.Now - 60 + Day, starter.ActivePack.EndTime);
    }

    [Fact]
    public void The_one_time_pre_emption_gives_a_non_payer_no_limited_offer_and_resets_a_stored_starter_type_exactly_once()
    {
        using var f = new OffersFixture(Starter());
        var starter = f.Get<StarterOfferSystem>(OfferType.Starter);
        Assert.Equal(OfferType.Starter, f.Offers.GetAvailableLimitedOfferType());
        f.Advance(Day);
        Assert.Equal(OfferType.Starter, f.Offers.GetAvailableLimitedOfferType());
        Assert.Equal(1, starter.ActivePack.Position);

        // From here the one-time offer comes before the starter packs, and a player who has not
        // paid gets no limited offer at all.
        f.Offers.CanShowOneTimeOfferBefore = true;
        f.Advance(60);
        Assert.Equal(OfferType.None, f.Offers.GetAvailableLimitedOfferType());

        Assert.Equal(OfferType.None, f.Offers.LastLimitedOfferType);
        // The stored type was Starter, so this query clears it and puts the packs back to pack 0
        // with a full day.
        Assert.Equal((0, f.Now + Day), starter.ActivePack);
        f.Advance(60);
        Assert.Equal(OfferType.None, f.Offers.GetAvailableLimitedOfferType());
        // The stored type is now None, so the second query leaves the window alone: its end is
        // still counted from 60 seconds ago.
        Assert.Equal(f.Now - 60 + Day, starter.ActivePack.EndTime);
        Assert.False(starter.IsUnlocked());
        Assert.False(starter.HasAvailableOffers());
    }

    [Theory]
    [InlineData(true, OfferType.Rotating)]
    [InlineData(false, OfferType.None)]
    public void Only_a_payer_with_no_starter_pack_gets_the_rotating_offer(bool payer, OfferType expected)
    {
        using var f = new OffersFixture(Starter(starterOn: false));
        f.Offers.CanShowOneTimeOfferBefore = true;
        if (payer)
        {
            f.MakePayer();
        }

        Assert.Equal(expected, f.Offers.GetAvailableLimitedOfferType());
        // With no offer expected, the market slot must be empty as well; otherwise it has to hold
        // the rotating offer's first entry.
        Assert.Equal(expected == OfferType.None ? null : f.Get<RotatingOfferSystem>(OfferType.Rotating).OffersData[0].IAPData,
            f.Offers.GetLimitedMarketOffer().MonetizationData);
    }

    [Fact]
    public void After_any_store_purchase_the_one_time_offer_is_gone()
    {
        using var f = new OffersFixture(Starter(oneTimeLevel: 1));
        f.Offers.CanShowOneTimeOfferAfter = false;
        var offer = f.Offers.GetOneTimeOffer();
        Assert.Equal(("Welcome Chest", 1), (offer.MonetizationData?.Name, offer.LimitLeft));

        // The product bought is an ordinary coin pack, not the one-time offer, to show that any
        // purchase ends it.
        var entry = f.Kit.IAP.IAPStore.IAPsData.First(e => e.IAPProduct.AndroidProductId == "tintora_coins_small");
        var card = PurchaseKit.BuildCard(f.Kit, entry, null, null, null, new RecordingHost());
        f.Kit.Host.RunFrames(3);
        card.BuyItem();

        Assert.Contains("PurchaseSucceeded", card.Heard);
        Assert.False(f.Get<OneTimeOfferSystem>(OfferType.OneTime).HasAvailableOffers());
        Assert.Null(f.Offers.GetOneTimeOffer().MonetizationData);
    }

    [Fact]
    public void The_one_time_slot_waits_for_the_starter_packs_when_asked_to()
    {
        using var f = new OffersFixture(Starter(max: 1));
        f.Offers.CanShowOneTimeOfferAfter = true;
        // The slot is empty while the single starter pack runs. Its window has to be open from
        // this query at the latest, or the one day advanced below would not be enough to end it.
        Assert.Null(f.Offers.GetOneTimeOffer().MonetizationData);

        f.Advance(Day);

        Assert.Equal("Welcome Chest", f.Offers.GetOneTimeOffer().MonetizationData?.Name);
    }
}
