/*
 * Checks the shop's slot queries together with behaviour found across the offer systems:
 * unlocking, remote payloads, automatic full-screen showings and validation of the asset. The
 * tests edit the shipped asset before it is read, or send JSON to a system's topic afterwards
 * through Deliver, and then ask IAPOffersSystem or one system for the result. An offer that is
 * unavailable is recognised by its null MonetizationData. Time and player level change only when a
 * test sets them, so remaining times can be compared exactly. The last test stands apart and
 * checks the crash report file.
 */
using Engine.Assets;
using Newtonsoft.Json.Linq;
using Platform.Cloud;
using QVKit.IAP;
using QVKit.Offers;
using static Tintora.Tests.Kit.Offers.OffersFixture;

namespace Tintora.Tests.Kit.Offers;

/// <summary>The shop's slot offers and the rules every offer system shares.</summary>
[Trait("Category", "Game")]
public sealed class ShopAndBaseOfferTests
{
    /// <summary>
    /// Seconds in a day, the waiting period expected for the daily gift and the length expected of
    /// a reset starter pack.
    /// </summary>
    private const int Day = 86400;

    [Fact]
    public void A_first_time_player_claims_the_gift_at_once_and_after_a_claim_waits_one_period()
    {
        using var f = new OffersFixture();
        var gift = f.Offers.GetFreeDailyOffer();
        Assert.Equal("Daily Gift", gift.MonetizationData?.Name);
        // Zero or less time left means that the gift can be claimed now.
        Assert.True(gift.TimeLeft <= 0);

        var answer = f.Get<FreeDailyOfferSystem>(OfferType.Free).PurchaseSucceeded(IAPInteractionContext.Market);

        Assert.True(answer.IsIAPAvailable && answer.CanUpdateIAPViewData);
        Assert.Equal(Day, answer.IAPViewData.TimeLeft);
        f.Advance(600);
        Assert.Equal(Day - 600, f.Offers.GetFreeDailyOffer().TimeLeft);
    }

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 30)]
    public void The_rewarded_gift_waits_the_whole_seconds_of_the_players_own_cool_down(bool payer, int wait)
    {
        using var f = new OffersFixture();
        var rv = f.Get<RVOfferSystem>(OfferType.RV);
        // The fractions show that the wait is cut, not rounded: 90.7 gives 90, where rounding
        // would give 91. The player becomes a payer only after this delivery, so the choice
        // between the two cool-downs must be made when the offer is used and not when the payload
        // arrives.
        Deliver(rv, """{"CanShowOffers": true, "NonPayerRvOfferSystemData": {"CoolDownTime": 90.7}, "PayerRvOfferSystemData": {"CoolDownTime": 30.2}}""");
        if (payer)
        {
            f.MakePayer();
        }
        Assert.NotNull(f.Offers.GetRVOffer().MonetizationData);

        Assert.Equal(wait, rv.PurchaseSucceeded(IAPInteractionContext.Market).IAPViewData.TimeLeft);
        Assert.Equal(wait, f.Offers.GetRVOffer().TimeLeft);
    }

    [Fact]
    public void After_permanent_no_ads_the_remove_ads_offer_its_bundle_slots_and_its_full_screen_offer_are_unavailable()
    {
        // The fixture's player is at level 1, so this lowers the automatic showing to a level
        // already reached.
        using var f = new OffersFixture(asset => SystemOf(asset, OfferType.RemoveAds)["_autoFullScreenOfferUnlockingLevel"] = 1);
        var removeAds = f.Get<RemoveAdsOfferSystem>(OfferType.RemoveAds);
        Assert.Equal(("No Ads", "No Ads Bundle"), (f.Offers.GetRemoveAdsOffer().MonetizationData?.Name, f.Offers.GetNoAdsBundleOffer().MonetizationData?.Name));
        Assert.True(removeAds.CanAutoShowFullScreenOffer());
        Assert.Equal(new FullScreenOfferData(OfferType.RemoveAds, QVKit.UIView.Views.RemoveAdsFullScreenOffer), f.Offers.GetRemoveAdsFullScreenOffer());

        removeAds.RemoveAdsPurchased();

        Assert.True(f.Kit.Registry.AdSystem.IsPermanentRemoveAdsPurchased());
        Assert.Null(f.Offers.GetRemoveAdsOffer().MonetizationData);
        Assert.Null(f.Offers.GetNoAdsBundleOffer().MonetizationData);
        // The direct query skips the shop's own hiding of the bundle, but it must still respect
        // the permanent purchase.
        Assert.Null(f.Offers.GetNoAdsBundleOfferDirectly().MonetizationData);
        Assert.False(removeAds.CanAutoShowFullScreenOffer());
    }

    [Fact]
    public void A_payload_hiding_the_bundle_hides_it_in_the_shop_only_and_a_higher_unlocking_level_changes_nothing()
    {
        using var f = new OffersFixture();
        var removeAds = f.Get<RemoveAdsOfferSystem>(OfferType.RemoveAds);

        // The player is at level 1, far below 500, and the remove-ads offer must still be
        // answered. CanShowNoAdsBundle affects the shop query alone, so the direct query keeps
        // returning the bundle.
        Deliver(removeAds, """{"CanShowOffers": true, "UnlockingLevel": 500, "CanShowNoAdsBundle": false}""");

        Assert.Null(f.Offers.GetNoAdsBundleOffer().MonetizationData);
        Assert.Equal("No Ads Bundle", f.Offers.GetNoAdsBundleOfferDirectly().MonetizationData?.Name);
        Assert.Equal("No Ads", f.Offers.GetRemoveAdsOffer().MonetizationData?.Name);
    }

    [Fact]
    public void The_shops_bundles_are_the_constant_entries_in_order()
    {
        using var f = new OffersFixture();

        Assert.Equal(["Booster Box", "Treasure Chest"], f.Offers.GetAvailableMarketBundles().Select(o => o.MonetizationData?.Name));
    }

    [Fact]
    public void An_unlocked_system_stays_unlocked_after_the_remote_unlocking_level_rises()
    {
        using var f = new OffersFixture(asset => SystemOf(asset, OfferType.Rotating)["_unlockingLevel"] = 3);
        var rotating = f.Get<RotatingOfferSystem>(OfferType.Rotating);
        Assert.False(rotating.IsUnlocked());
        f.Level = 3;
        // This query matters beyond its answer: it is made while level 3 meets the limit, before
        // the remote limit rises to 50. The later answer must stay true even after Initialize has
        // run again.
        Assert.True(rotating.IsUnlocked());

        Deliver(rotating, """{"CanShowOffers": true, "UnlockingLevel": 50}""");
        f.Offers.Initialize();

        Assert.True(rotating.IsUnlocked());
    }

    /// <summary>
    /// The first query that finds the full-screen offer unlocked gives a non-payer a fresh day,
    /// while a payer keeps the end time the pack already had.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_full_screen_unlock_query_of_a_non_payer_resets_the_offer_once_and_a_payers_never(bool payer, bool resets)
    {
        using var f = new OffersFixture(asset => SystemOf(asset, OfferType.Starter)["_unlockingLevel"] = 1);
        var starter = f.Get<StarterOfferSystem>(OfferType.Starter);
        var firstEnd = starter.ActivePack.EndTime;
        if (payer)
        {
            f.MakePayer();
        }
        f.Level = 6;
        // Moving the clock first makes a reset visible, since the new end time then differs from
        // the one set at the start.
        f.Advance(60);

        Assert.True(starter.IsFullScreenOfferUnlocked());
        Assert.Equal(resets ? f.Now + Day : firstEnd, starter.ActivePack.EndTime);
        f.Advance(60);
        Assert.True(starter.IsFullScreenOfferUnlocked());
        // The clock is now 60 seconds past the first query, so subtracting 60 gives the end time
        // which that query set. A second reset would give Now + Day and fail here.
        Assert.Equal(resets ? f.Now - 60 + Day : firstEnd, starter.ActivePack.EndTime);
    }

    [Fact]
    public void Right_after_an_automatic_showing_nothing_is_shown_automatically_for_the_cool_down()
    {
        using var f = new OffersFixture(asset =>
        {
            // Both levels are set to 1 so that the starter offer qualifies at once, which leaves
            // the 600 second cool-down as the thing that blocks it.
            var starter = SystemOf(asset, OfferType.Starter);
            (starter["_unlockingLevel"], starter["_autoFullScreenOfferUnlockingLevel"], starter["_autoFullScreenOfferCoolDownDuration"]) = (1, 1, 600);
        });
        Assert.Equal([new FullScreenOfferData(OfferType.Starter, QVKit.UIView.Views.BasicFullScreenOffer)], f.Offers.GetAutoFullScreenOffersToShow());

        f.Offers.AutoFullScreenOfferShown(OfferType.Starter);

        Assert.Empty(f.Offers.GetAutoFullScreenOffersToShow());
        // The limit is tested from both sides: at 599 seconds nothing is offered, and at exactly
        // 600 the offer is back.
        f.Advance(599);
        Assert.Empty(f.Offers.GetAutoFullScreenOffersToShow());
        f.Advance(1);
        Assert.Single(f.Offers.GetAutoFullScreenOffersToShow());
    }

    [Fact]
    public void Remote_rewards_replace_an_entrys_only_when_every_name_parses_and_an_unknown_id_is_ignored()
    {
        using var f = new OffersFixture();
        var constant = f.Get<ConstantOfferSystem>(OfferType.Constant);

        // Entry 1 mixes a good reward with one whose slot "Bonus" is no known name, entry 99
        // matches no offer, and entry 2 is valid throughout. One bad name must make the whole list
        // for entry 1 be dropped, and neither bad entry may stop entry 2 from being applied.
        Deliver(constant, """
            {"CanShowOffers": true, "OffersRemoteData": [
              {"ID": 1, "IAPGameRewards": [
                {"RewardType": "Coin", "RewardSlot": "MainReward", "GameItemSource": "LevelComplete", "Amount": 5},
                {"RewardType": "Coin", "RewardSlot": "Bonus", "GameItemSource": "LevelComplete", "Amount": 5}]},
              {"ID": 99, "IAPGameRewards": [{"RewardType": "Coin", "RewardSlot": "MainReward", "GameItemSource": "LevelComplete", "Amount": 5}]},
              {"ID": 2, "IAPGameRewards": [
                {"RewardType": "Coin", "RewardSlot": "MainReward", "GameItemSource": "LevelComplete", "Amount": 3500},
                {"RewardType": "Magnet", "RewardSlot": "Default", "GameItemSource": "LevelComplete", "Amount": 1}]}]}
            """);

        // These are the amounts from the asset; an entry replaced in part would show a 5 here.
        Assert.Equal([1000f, 2f, 2f], constant.OffersData[0].IAPData.Rewards.Select(r => r.Amount));
        Assert.Equal([(QVKit.Rewards.RewardType.Coin, 3500f), (QVKit.Rewards.RewardType.Magnet, 1f)],
            constant.OffersData[1].IAPData.Rewards.Select(r => (r.RewardType, r.Amount)));
    }

    [Fact]
    public void The_shipped_offers_hold_every_type_the_queries_name_and_sell_only_listed_products()
    {
        var offers = Read(ShippedAsset());
        // Validate answers null when it finds no problem, otherwise a description of it.
        Assert.Null(offers.Validate());
        Assert.All(IAPOffersSystem.RequiredTypes, type => Assert.Contains(offers.OffersSystems, s => s.OfferType == type));
        var listing = JObject.Parse(File.ReadAllText(Path.Combine(KitHost.ShippedContent, "Backend", "store-listing.json")))["Products"]!.Select(p => (string?)p["Id"]).ToHashSet();
        // Only entries for which IsInapp holds need a product in the store listing, so the others
        // are filtered out first.
        Assert.All(offers.OffersSystems.SelectMany(s => s.OffersData).Where(e => e.IAPData.IsInapp()),
            e => Assert.Contains(e.IAPData.IAPProduct.AndroidProductId, listing));
    }

    /// <summary>
    /// Each case gives the fault to plant, the path expected in the message and the problem
    /// expected there. A missing system can only be reported against the list itself, whereas a bad
    /// reference is reported against an indexed entry, hence the open bracket.
    /// </summary>
    [Theory]
    [InlineData("missing", "_offersSystem", "LevelFail")]
    [InlineData("series", "_offersSystem[", "level-fail id 77")]
    [InlineData("position", "_offersSystem[", "battle-pass position 4")]
    public void A_broken_offers_asset_is_refused_with_the_entry_named(string fault, string entry, string problem)
    {
        var asset = ShippedAsset();
        switch (fault)
        {
            case "missing":
                // Remove without an argument detaches the object from its parent array, so the
                // list becomes one system shorter.
                SystemOf(asset, OfferType.LevelFail).Remove();
                break;
            case "series":
                SystemOf(asset, OfferType.LevelFail)["_levelFailOffersIDs"] = new JArray(1, 77);
                break;
            default:
                SystemOf(asset, OfferType.BattlePassOffer)["_lifeDeductionOffers"] = new JArray(4);
                break;
        }

        // Reading and PreInitialize share the lambda, so a refusal from either step counts.
        var refused = Assert.Throws<AssetLoadException>(() => Read(asset).PreInitialize());

        Assert.Contains(IAPOffersSystem.AssetName, refused.Message);
        Assert.Contains(entry, refused.Message);
        Assert.Contains(problem, refused.Message);
    }

    [Fact]
    public void The_desktop_crash_reporting_appends_one_json_line_per_report()
    {
        var folder = Directory.CreateTempSubdirectory("nonfatal").FullName;
        // A fixed UTC clock makes the time stamp at the start of each line predictable.
        var reporting = new DesktopCrashReporting(folder, () => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        reporting.RecordNonFatal("first");
        // The quotes check that the message is escaped, because a raw quote would break the JSON
        // of its line.
        reporting.RecordNonFatal("second \"quoted\"");

        var lines = File.ReadAllLines(Path.Combine(folder, "nonfatal.jsonl"));
        Assert.Equal(["first", "second \"quoted\""], lines.Select(l => (string?)JObject.Parse(l)["message"]));
        Assert.StartsWith("{\"time\":\"2026-01-02T03:04:05.0000000Z\",", lines[0]);
        Directory.Delete(folder, true);
    }
}
