/*
 * Checks which offer id the rotating system shows, and what state it keeps, while the clock is
 * moved by hand. The tests shorten the shipped asset's timings with Ladder, take the system from
 * an OffersFixture, advance time and query through Shown. A query also brings the state up to the
 * current time, so the order of advancing, querying and buying is part of each scenario. Ids on
 * offer count from 1, whereas State.OfferIndex counts from 0, so an index of 3 lies past the three
 * steps and means that the ladder is finished.
 */
using Newtonsoft.Json.Linq;
using Platform.Cloud;
using QVKit.DB;
using QVKit.IAP;
using QVKit.Offers;
using static Tintora.Tests.Kit.Offers.OffersFixture;

namespace Tintora.Tests.Kit.Offers;

/// <summary>The rotating ladder: windows, cool-downs, steps up and down, purchases and the repair of a broken saved state.</summary>
[Trait("Category", "Game")]
public sealed class RotatingOfferTests
{
    /// <summary>
    /// Length in seconds of one offer window; it is far longer than G, so a jump of G inside a
    /// window cannot end it.
    /// </summary>
    private const int D = 1000;
    private const int G = 100;

    /// <summary>
    /// Returns an edit for the OffersFixture constructor, which applies it to the asset before
    /// reading it. Unlocking level 1 equals the fixture's starting level, so the ladder is open
    /// without raising the level.
    /// </summary>
    private static Action<JObject> Ladder(int coolDown = G, bool resetOnPurchase = false) => asset =>
    {
        var rotating = SystemOf(asset, OfferType.Rotating);
        (rotating["_unlockingLevel"], rotating["_offerDuration"], rotating["_coolDownDurationInBetweenOffer"]) = (1, D, coolDown);
        rotating["_canResetCoolDownOnMarketPurchase"] = resetOnPurchase;
    };

    /// <summary>The id on offer after an updating query, or 0 while nothing is.</summary>
    private static int Shown(RotatingOfferSystem rotating)
    {
        // This call comes first because it moves the state on; HasAvailableOffers is then asked
        // about the settled state.
        rotating.GetCurrentAvailableOffers();
        return rotating.HasAvailableOffers() ? rotating.OfferData()!.OfferID : 0;
    }

    [Fact]
    public void Nothing_bought_alternates_between_the_first_two_steps_with_a_cool_down_between_windows()
    {
        using var f = new OffersFixture(Ladder());
        var rotating = f.Get<RotatingOfferSystem>(OfferType.Rotating);
        // Odd entries follow a jump of D, which ends a window and shows 0; even entries follow a
        // jump of G, which ends the cool-down. For example, i = 1 reads 0 at second 1000 and i = 2
        // reads offer 2 at second 1100.
        int[] expected = [1, 0, 2, 0, 1, 0, 2, 0, 1];
        var shown = new List<int> { Shown(rotating) };
        Assert.Equal(D, rotating.GetCurrentAvailableOffers()[0].TimeLeft);
        for (var i = 1; i < expected.Length; i++)
        {
            f.Advance(i % 2 == 1 ? D : G);
            shown.Add(Shown(rotating));
        }
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Buying_steps_up_after_a_cool_down_from_the_purchase_and_buying_the_top_ends_the_ladder()
    {
        using var f = new OffersFixture(Ladder());
        var rotating = f.Get<RotatingOfferSystem>(OfferType.Rotating);
        Shown(rotating);
        f.Advance(D + G);
        Assert.Equal(2, Shown(rotating));

        // Buying 5 seconds into the window separates the two possible starting points: offer 3
        // appears G after the purchase, long before the old window would have closed.
        f.Advance(5);
        var answer = rotating.PurchaseSucceeded(IAPInteractionContext.Market);
        Assert.False(answer.IsIAPAvailable);
        Assert.Equal(0, Shown(rotating));
        f.Advance(G);
        Assert.Equal(3, Shown(rotating));
        Assert.Equal(D, rotating.GetCurrentAvailableOffers()[0].TimeLeft);

        rotating.PurchaseSucceeded(IAPInteractionContext.Market);
        // A wait of 100 windows shows that nothing returns once the top step is bought; the index
        // rests at 3, one past the last step.
        f.Advance(100 * D);
        Assert.Equal(0, Shown(rotating));
        Assert.Equal(3, rotating.State.OfferIndex);
    }

    [Fact]
    public void The_top_offer_run_out_unbought_is_followed_by_the_step_below()
    {
        using var f = new OffersFixture(Ladder());
        var rotating = f.Get<RotatingOfferSystem>(OfferType.Rotating);
        Shown(rotating);
        rotating.PurchaseSucceeded(IAPInteractionContext.Market);
        f.Advance(G);
        // Offer 2 is bought exactly when its cool-down ends, with no query in between, and the
        // ladder still climbs to 3.
        rotating.PurchaseSucceeded(IAPInteractionContext.Market);
        f.Advance(G);
        Assert.Equal(3, Shown(rotating));

        f.Advance(D);
        Shown(rotating);
        f.Advance(G);

        Assert.Equal(2, Shown(rotating));
    }

    [Theory]
    [InlineData(IAPInteractionContext.Market, false)]
    [InlineData(IAPInteractionContext.FullScreenOffer, true)]
    public void Without_a_cool_down_a_purchase_answers_the_next_offer_at_once(IAPInteractionContext context, bool fullScreenLook)
    {
        using var f = new OffersFixture(Ladder(coolDown: 0));
        var rotating = f.Get<RotatingOfferSystem>(OfferType.Rotating);
        Shown(rotating);

        var answer = rotating.PurchaseSucceeded(context);

        Assert.True(answer.IsIAPAvailable && answer.CanUpdateIAPViewData);
        // OffersData[1] is offer 2, and its time left is the full D because no time has passed
        // since the purchase.
        Assert.Equal((rotating.OffersData[1].IAPData, D), (answer.IAPViewData.MonetizationData, answer.IAPViewData.TimeLeft));
        Assert.Equal(fullScreenLook, answer.IAPViewData.IAPViewConfigs is IAPFullScreenViewConfigs);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_store_purchase_restarts_a_running_cool_down_from_its_time_only_when_the_flag_is_set(bool flag, bool inCoolDown)
    {
        using var f = new OffersFixture(Ladder(resetOnPurchase: flag));
        var rotating = f.Get<RotatingOfferSystem>(OfferType.Rotating);
        Shown(rotating);
        // Second 1050 is halfway through the cool-down, second 500 halfway through the first
        // window.
        f.Advance(inCoolDown ? D + G / 2 : D / 2);
        Shown(rotating);
        var before = rotating.State;

        f.Offers.OnInAppPurchased();

        var restarted = flag && inCoolDown;
        // With the flag set at second 1050, the cool-down ends at 1150 instead of 1100, and the
        // following window moves with it to end at 2150. Otherwise both times must stay as they
        // were.
        Assert.Equal(restarted ? f.Now + G : before.CoolDownEndTime, rotating.State.CoolDownEndTime);
        Assert.Equal(restarted ? f.Now + G + D : before.OfferEndTime, rotating.State.OfferEndTime);
    }

    [Fact]
    public void A_saved_index_beyond_the_ladder_becomes_its_end_and_is_reported_once()
    {
        using var f = new OffersFixture(Ladder());
        var reports = new RecordingCrashReporting();
        CloudApp.DefaultInstance.CrashReporting = reports;
        // The bad index is written straight to the saved variable, under the key the system loads
        // from, so that the next Initialize meets it.
        new DBInt("OfferRotatingIndex", DBCollection.UserState).SetValue(5);

        f.Offers.Initialize();
        // The second run finds the repaired index 3, which is a valid end state, so it must add no
        // report.
        f.Offers.Initialize();

        var rotating = f.Get<RotatingOfferSystem>(OfferType.Rotating);
        Assert.Equal(3, rotating.State.OfferIndex);
        Assert.False(rotating.HasAvailableOffers());
        var report = Assert.Single(reports.Reports);
        Assert.Equal("RotatingOfferSystem sanitized persisted state. offerIndex 5->3, unpurchasedOffers 0->0, activeOffersCount=3", report);
    }

    [Fact]
    public void Initialising_before_the_defaults_were_built_is_reported_and_goes_on()
    {
        var reports = new RecordingCrashReporting();
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        CloudApp.DefaultInstance.CrashReporting = reports;
        // The asset is read directly because the fixture would call GetDefaultValues before
        // Initialize, which is the step left out here.
        var offers = Read(ShippedAsset());

        offers.Initialize();

        Assert.Equal(["Initialization is called before Preinitialization"], reports.Reports);
    }

    [Fact]
    public void After_many_missed_windows_each_updating_query_advances_one_rotation()
    {
        using var f = new OffersFixture(Ladder());
        var rotating = f.Get<RotatingOfferSystem>(OfferType.Rotating);
        Shown(rotating);
        f.Advance(20 * (D + G));

        // Twenty rotations have passed, yet a query moves the index by one step instead of
        // catching up. ToList runs the four queries once, before the comparison, since enumerating
        // the sequence again would advance the state further.
        var steps = Enumerable.Range(0, 4).Select(_ =>
        {
            rotating.GetCurrentAvailableOffers();
            return rotating.State.OfferIndex;
        }).ToList();

        Assert.Equal([1, 0, 1, 0], steps);
    }
}
