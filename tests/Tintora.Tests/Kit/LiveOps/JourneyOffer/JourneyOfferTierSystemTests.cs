/*
 * Checks how the journey's tier list is stored, claimed, summed and replaced, on the tier system
 * itself with no view opened. A test builds its own tiers with the small JSON helpers and starts a
 * rig on them. Where progress matters it joins, which puts the level counter at 1, and then wins
 * levels, one count per win. Results are read from the tier system, the coin balance or the
 * captured error log. Stored states are digits in track order: 0 in progress, 1 claimable, 2
 * claimed.
 */
using Newtonsoft.Json.Linq;
using QVKit.LiveOps.JourneyOffer;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.LiveOps.JourneyOffer;

/// <summary>The tiers of the journey's track, over the shipped journey with the tier lists its payload carries.</summary>
[Trait("Category", "Game")]
public sealed class JourneyOfferTierSystemTests
{
    private static JObject Reward(string type, int amount, int item = 0) =>
        new() { ["RewardType"] = type, ["GameItemSource"] = "JourneyOffer", ["Amount"] = amount, ["ItemId"] = item };

    private static JObject Tier(int id, int required, params JObject[] rewards) =>
        new() { ["TierId"] = id, ["RequiredLevels"] = required, ["Rewards"] = new JArray(rewards) };

    private static JourneyRig Rig(params JObject[] tiers) => new(payload: new JObject { ["JourneyOfferTiers"] = new JArray(tiers) });

    [Fact]
    public void Five_levels_over_tiers_of_one_three_five_eight_store_three_claimable_a_single_claim_grants_and_a_claim_all_does_not()
    {
        using var rig = Rig(Tier(1, 1, Reward("Coin", 10)), Tier(2, 3, Reward("Coin", 20)), Tier(3, 5, Reward("Coin", 40)), Tier(4, 8, Reward("Coin", 80)));
        rig.Join();
        // Four wins on top of the join's 1 make 5, which reaches the tiers of 1, 3 and 5 levels
        // and leaves the tier of 8 at 0.
        rig.Win(4);
        Assert.Equal("[1,1,1,0]", rig.Tiers.StoredStates);
        var coins = rig.Coins;

        // The argument is a TierId, which starts at 1 here, so id 2 turns the second digit and
        // pays that tier's 20 coins.
        rig.Journey.OnTierClaimed(2);
        Assert.Equal("[1,2,1,0]", rig.Tiers.StoredStates);
        Assert.Equal(coins + 20, rig.Coins);

        // Only the states move: the balance below is still the one left by the single claim,
        // without the 10 and 40 coins of the other two tiers.
        rig.Tiers.ClaimAllUnclaimed();
        Assert.Equal("[2,2,2,0]", rig.Tiers.StoredStates);
        Assert.Equal(coins + 20, rig.Coins);
    }

    /// <summary>
    /// The expected number is a tier's RequiredLevels, not its id or index: [1,1,1] gives 5, the
    /// third tier's requirement. In [1,0,1] the search stops at the second tier, so the third does
    /// not count. With nothing claimable the tier in progress answers (1), and with all claimed the
    /// result is 0.
    /// </summary>
    [Theory]
    [InlineData("[2,1,0]", 3)]
    [InlineData("[0,0,0]", 1)]
    [InlineData("[2,2,2]", 0)]
    [InlineData("[1,1,1]", 5)]
    [InlineData("[1,0,1]", 1)]
    public void The_button_s_mission_is_the_last_claimable_before_the_first_tier_in_progress(string states, int mission)
    {
        using var rig = Rig(Tier(1, 1, Reward("Coin", 5)), Tier(2, 3, Reward("Coin", 5)), Tier(3, 5, Reward("Coin", 5)));
        rig.Tiers.LoadTierStates(states);

        Assert.Equal(mission, rig.Tiers.GetCurrentTierMission());
    }

    [Fact]
    public void Claimable_coins_merge_into_one_reward_beside_an_avatar_and_nothing_is_owed_before_the_purchase()
    {
        using var rig = Rig(Tier(1, 1, Reward("Coin", 50)), Tier(2, 1, Reward("Coin", 100)), Tier(3, 1, Reward("Avatar", 1, 7)), Tier(4, 9, Reward("Coin", 999)));
        rig.Join();

        // The join alone reaches the three tiers of one level, so 50 and 100 coins merge to 150
        // and the 999 of the ninth level stay out.
        var rewards = rig.Tiers.GetUnclaimedRewards(true);

        Assert.Equal([(RewardType.Coin, 150f, 0), (RewardType.Avatar, 1f, 7)], rewards.Select(r => (r.RewardType, r.Amount, r.ItemId)));
        Assert.Empty(rig.Tiers.GetUnclaimedRewards(false));
        Assert.Equal([(RewardType.Avatar, 7)], rig.Tiers.GetOnlyProfileUnclaimedRewards(true).Select(r => (r.RewardType, r.ItemId)));
    }

    [Fact]
    public void A_tier_of_four_shows_one_and_a_half_now_and_a_half_as_last_viewed_after_six_levels_seen_at_two()
    {
        using var rig = Rig(Tier(1, 4, Reward("Coin", 5)), Tier(2, 50, Reward("Coin", 5)));
        rig.Join();
        rig.Win(1);
        // Stores 2 as the last viewed count. The four wins after it make 6, so the tier of 4 shows
        // 6/4 = 1.5 now and 2/4 = 0.5 before; progress is not capped at 1.
        rig.Journey.OfferViewShown();
        rig.Win(4);

        var tier = rig.Journey.GetTiersViewData()[0];

        Assert.Equal((1.5f, 0.5f), (tier.CurrentProgress, tier.PreviousProgress));
    }

    [Fact]
    public void The_total_coins_count_a_tier_s_first_reward_only()
    {
        using var rig = Rig(Tier(1, 1, Reward("Coin", 50)), Tier(2, 3, Reward("Punch", 1), Reward("Coin", 100)), Tier(3, 5, Reward("Coin", 25), Reward("Coin", 7)));

        // 50 + 25 = 75: the second tier opens with a booster, so its 100 coins are left out, as
        // are the third tier's extra 7.
        Assert.Equal(75f, rig.Tiers.GetTotalCoins());
    }

    /// <summary>
    /// The last row is numeric text, which Enum.TryParse accepts for an enum even when no member
    /// has that value, so parsing alone would not refuse it.
    /// </summary>
    [Theory]
    [InlineData("RewardType", "Sparkle")]
    [InlineData("GameItemSource", "Nowhere")]
    [InlineData("RewardType", "8")]
    public void A_remote_list_with_one_unparsable_tier_is_refused_whole_naming_its_position(string field, string value)
    {
        using var rig = Rig(Tier(1, 1, Reward("Coin", 5)), Tier(2, 2, Reward("Coin", 5)));
        // Copied before the update, so that entries replaced inside the live list would show up in
        // the comparison.
        var before = rig.Tiers.TierList.ToArray();
        var broken = new JourneyOfferRemoteData
        {
            JourneyOfferTiers =
            [
                new JourneyOfferTierRemoteData { TierId = 1, RequiredLevels = 1, Rewards = [new RewardRemoteData { RewardType = "Coin", GameItemSource = "JourneyOffer", Amount = 3 }] },
                new JourneyOfferTierRemoteData { TierId = 2, RequiredLevels = 2, Rewards = [new RewardRemoteData { RewardType = "Coin", GameItemSource = "JourneyOffer", Amount = 3 }] },
            ],
        };
        var reward = broken.JourneyOfferTiers[1].Rewards[0];
        if (field == "RewardType")
        {
            reward.RewardType = value;
        }
        else
        {
            reward.GameItemSource = value;
        }

        using var log = new Testing.LogCapture();
        Assert.False(rig.Tiers.OnConfigUpdate(broken));

        Assert.Equal(before, rig.Tiers.TierList);
        // The position counts from 0: index 1 is the tier whose TierId is 2. The valid tier before
        // it must not be applied either.
        Assert.Contains(log.Errors, m => m.Contains("tier index: 1", StringComparison.Ordinal));
    }
}
