/*
 * Plays through the season pass on a booted game: joining, earning points, buying premium access,
 * claiming tiers and banking points past the last tier. Tests join through PassDriver, add points
 * with UpdateProgress and then check the access system's answers or the mission events in the
 * publisher log. Tier targets and rewards are read from the season's data, while the bank's sums
 * are written out as fixed numbers. Claims depend on order: points must reach a tier first, and
 * premium rewards also need the purchase.
 */
using QVKit.LiveOps.BattlePass;
using QVKit.Offers;
using QVKit.Publisher;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The shipped pass's points, tiers, claims and bank (target 10, increment 50, limit 1000), on a running host.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassAccessTests : IDisposable
{
    private readonly KitHost _kit = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own host and pass progress.
    /// Initialization must finish before the registry is used.
    /// </summary>
    public BattlePassAccessTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    private BattlePassOfferSystem Offer => (BattlePassOfferSystem)_kit.Registry.IAPOffersSystem.GetOffer(OfferType.BattlePassOffer);

    /// <summary>
    /// The data also holds an entry for tier 0, so the index NumberOfTiers is the last tier and not
    /// one past the end.
    /// </summary>
    private static int LastTarget(BattlePassAccessSystem access) => access.CurrentSeasonTiersData[access.NumberOfTiers].Target;

    /// <summary>
    /// Joins the pass, then reports a successful purchase straight to the offer without going
    /// through a store. The assertion stops a test here if premium access was not granted.
    /// </summary>
    private BattlePassSystem Premium()
    {
        var pass = PassDriver.Join(_kit);
        Offer.PurchaseSucceeded(QVKit.IAP.IAPInteractionContext.Market);
        Assert.True(pass.BattlePassAccessSystem.IsPremium);
        return pass;
    }

    /// <summary>
    /// Each full 10 points past the last tier bank 50 coins: 199 points make 19 steps and 950
    /// coins, and 9 points make none. The limit of 1000 is reached at 200 points, so 205 still
    /// gives 1000.
    /// </summary>
    [Theory]
    [InlineData(199, 950, false, true)]
    [InlineData(205, 1000, true, true)]
    [InlineData(200, 1000, true, true)]
    [InlineData(9, 0, false, false)]
    [InlineData(10, 50, false, true)]
    public void Points_past_the_last_tier_fill_the_bank_in_whole_steps_up_to_its_limit(int past, int coins, bool full, bool claimable)
    {
        var access = Premium().BattlePassAccessSystem;

        access.UpdateProgress(LastTarget(access) + past, "probe");

        Assert.Equal((coins, full, claimable), (access.BankBalance(), access.IsBankFull(), access.CanClaimBankBalance()));
        // Counts down to the full bank, not to the next step: 199 points past leave 1, and a full
        // bank leaves 0.
        Assert.Equal(full ? 0 : 200 - past, access.GetRemainingProgress());
        Assert.Equal(access.NumberOfTiers, access.CurrentTier);
    }

    [Fact]
    public void A_won_level_stores_only_what_the_season_can_still_take_and_nothing_once_the_bank_is_full()
    {
        var pass = Premium();
        var access = pass.BattlePassAccessSystem;
        // Stops 5 points short of the 200 that fill the bank, so a win worth 12 can store only 5.
        access.UpdateProgress(LastTarget(access) + 195, "probe");

        pass.UpdateEventProgress(12);
        Assert.Equal((5, LastTarget(access) + 200), (pass.ProgressEarned, access.TotalProgress));

        // Begins a second win with the bank already full; its 3 points must earn 0 and leave the
        // total unchanged.
        pass.ResetEvent();
        pass.UpdateEventProgress(3);
        Assert.Equal((0, LastTarget(access) + 200), (pass.ProgressEarned, access.TotalProgress));
    }

    [Fact]
    public void A_premium_claim_is_refused_under_free_access_and_granted_after_the_purchase()
    {
        var pass = PassDriver.Join(_kit);
        var access = pass.BattlePassAccessSystem;
        // Gives exactly enough points for tier 2, so the first refusal comes from the missing
        // purchase and not from missing progress.
        access.UpdateProgress(access.CurrentSeasonTiersData[2].Target, "probe");
        var premium = access.CurrentSeasonTiersData[2].PremiumReward.RewardData;
        var coins = _kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin);

        Assert.False(access.TryClaimReward(2, premium, RewardAccessType.Premium));
        Assert.False(access.GetTierState(2).PremiumRewardClaimState);

        Offer.PurchaseSucceeded(QVKit.IAP.IAPInteractionContext.Market);
        Assert.True(access.TryClaimReward(2, premium, RewardAccessType.Premium));
        Assert.True(access.GetTierState(2).PremiumRewardClaimState);
        // A reward already claimed is refused the second time, and tier 3 below is refused because
        // its target has not been reached.
        Assert.False(access.TryClaimReward(2, premium, RewardAccessType.Premium));
        Assert.False(access.TryClaimReward(3, access.CurrentSeasonTiersData[3].FreeReward.RewardData, RewardAccessType.Regular));
        // Only requires that coins did not drop, because the tier's premium reward need not be
        // coins.
        Assert.True(_kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin) >= coins);
    }

    [Fact]
    public void Tier_zero_s_free_reward_never_counts_and_a_special_premium_reward_counts_only_as_an_unclaimed_tier()
    {
        var pass = PassDriver.Join(_kit);
        var access = pass.BattlePassAccessSystem;
        Assert.False(access.HasUnclaimedRewards(true));

        Offer.PurchaseSucceeded(QVKit.IAP.IAPInteractionContext.Market);
        access.UpdateProgress(access.CurrentSeasonTiersData[1].Target, "probe");
        var tiers = access.CurrentSeasonTiersData;
        // These two claims leave tier 1's premium reward as the only one open. Once it is marked
        // special, it still counts as an unclaimed tier but drops out of the reward list and the
        // unclaimed checks.
        Assert.True(access.TryClaimReward(0, tiers[0].PremiumReward.RewardData, RewardAccessType.Premium));
        Assert.True(access.TryClaimReward(1, tiers[1].FreeReward.RewardData, RewardAccessType.Regular));
        tiers[1].PremiumReward.IsSpecialReward = true;

        Assert.Equal(1, access.GetUnclaimedTiersCount());
        Assert.False(access.HasUnclaimedRewards(false));
        Assert.Empty(access.GetUnclaimedRewards());
        Assert.False(pass.HasUnclaimedRewards());
    }

    [Fact]
    public void The_nearest_unclaimed_tier_wins_by_distance_and_the_lower_on_a_tie()
    {
        var access = PassDriver.Join(_kit).BattlePassAccessSystem;
        var tiers = access.CurrentSeasonTiersData;
        access.UpdateProgress(tiers[5].Target, "probe");
        // With progress at tier 5, claiming 1, 3 and 5 leaves 2 and 4. From 3 both are one step
        // away and the lower wins; from 5 the nearest is 4, and from 0 it is 2.
        foreach (var claimed in new[] { 1, 3, 5 })
        {
            Assert.True(access.TryClaimReward(claimed, tiers[claimed].FreeReward.RewardData, RewardAccessType.Regular));
        }

        Assert.Equal((2, 4, 2, 2), (access.GetNearestUnclaimedTier(3), access.GetNearestUnclaimedTier(5), access.GetNearestUnclaimedTier(0),
            access.GetFirstUncliamedTier()));
    }

    [Fact]
    public void The_season_end_list_merges_plain_rewards_per_kind_and_adds_the_bank_s_coins_while_claimable()
    {
        var access = Premium().BattlePassAccessSystem;
        // 40 points past the last tier make four full steps of 50, which are the 200 coins added
        // to the expected sum below.
        access.UpdateProgress(LastTarget(access) + 40, "probe");
        var expected = new Dictionary<RewardType, float>();
        foreach (var tier in access.CurrentSeasonTiersData)
        {
            foreach (var slot in new[] { tier.FreeReward, tier.PremiumReward })
            {
                // Special rewards (tier 0's free gift, which the onboarding has claimed) are never paid at the end.
                if (slot.HasReward && !slot.IsSpecialReward)
                {
                    expected[slot.RewardData.RewardType] = expected.GetValueOrDefault(slot.RewardData.RewardType) + slot.RewardData.Amount;
                }
            }
        }
        // Adds to an existing entry, so the season must pay coins in at least one ordinary slot;
        // otherwise this line throws.
        expected[RewardType.Coin] += 200;

        var rewards = access.GetUnclaimedRewards();

        Assert.Equal(expected.Count, rewards.Length);
        Assert.All(rewards, r => Assert.Equal(expected[r.RewardType], r.Amount));
        // Once the bank is marked as claimed, its 200 coins must leave the list while the coins
        // from the tiers stay.
        access.ClaimedBankBalance();
        Assert.Equal(expected[RewardType.Coin] - 200, access.GetUnclaimedRewards().Single(r => r.RewardType == RewardType.Coin).Amount);
    }

    [Fact]
    public void Ten_points_over_two_tiers_send_a_step_each_then_the_last_tier_one_completion_and_later_points_nothing()
    {
        var pass = PassDriver.Join(_kit);
        var access = pass.BattlePassAccessSystem;
        var tiers = access.CurrentSeasonTiersData;
        // Stops one point below tier 2, so that the next 10 points cross the targets of both tier
        // 2 and tier 3 in one update.
        access.UpdateProgress(tiers[2].Target - 1, "Space");
        // Steps already logged on the way here are counted so they can be skipped below.
        var before = Steps().Count;
        access.UpdateProgress(10, "Space");
        var steps = Steps().Skip(before).ToList();

        Assert.Equal(["2", "3"], steps.Select(e => (string?)e["step_name"]));
        Assert.All(steps, e => Assert.Equal(("battle_pass_Space", (int)pass.SeasonalTierIndex), ((string?)e["mission_name"], (int)e["mission_id"]!)));
        Assert.Equal(tiers[2].FreeReward.RewardData.RewardType.ToString(), (string?)steps[0]["reward"]!["rewardName"]);
        Assert.Empty(Completed());

        // Points add to the total, so adding the whole last target passes the last tier whatever
        // was held before.
        access.UpdateProgress(LastTarget(access), "Space");
        var afterLast = Steps().Count;
        // These points go beyond the last tier and must log neither another step nor a second
        // completion.
        access.UpdateProgress(30, "Space");

        Assert.Single(Completed());
        Assert.Equal(afterLast, Steps().Count);
    }

    private static List<Newtonsoft.Json.Linq.JObject> Steps() => Missions("MissionStep");

    private static List<Newtonsoft.Json.Linq.JObject> Completed() => Missions("MissionCompleted");

    /// <summary>
    /// Filtering on the live_ops type keeps other missions, such as those of levels, out of the
    /// counts.
    /// </summary>
    private static List<Newtonsoft.Json.Linq.JObject> Missions(string name) =>
        [.. PublisherEventLog.ReadAll().Where(e => (string?)e["mission_type"] == "live_ops" && (string?)e["event"] == name)];

    [Fact]
    public void Joining_reports_the_mission_start_with_the_theme_and_the_month()
    {
        var pass = PassDriver.Join(_kit);

        // Single both requires exactly one start event and returns it for the checks on its
        // fields.
        var start = Assert.Single(Missions("MissionStarted"));
        Assert.Equal(("battle_pass_" + pass.GetCurrentTheme(), (int)pass.SeasonalTierIndex, 1),
            ((string?)start["mission_name"], (int)start["mission_id"]!, (int)start["mission_attempt"]!));
    }
}
