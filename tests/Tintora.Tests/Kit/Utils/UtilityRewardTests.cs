/*
 * Covers the Utility methods for rewards and shape tables: mapping a booster or powerup to its
 * RewardType, merging rewards and copying nested lists. The mapping theories list the expected
 * pairs. The merge test sends three rewards through one list and one dictionary, then checks the
 * result and that the coin rewards passed in are unchanged.
 */
using QVKit.Boosters;
using QVKit.Powerups;
using QVKit.Rewards;
using QVKit.Utils;

namespace Tintora.Tests.Kit.Utils;

public sealed class UtilityRewardTests
{
    [Theory]
    [InlineData(BoosterType.None, RewardType.None)]
    [InlineData(BoosterType.TimeFreeze, RewardType.TimeFreeze)]
    [InlineData(BoosterType.Punch, RewardType.Punch)]
    [InlineData(BoosterType.Magnet, RewardType.Magnet)]
    public void Boosters_map_to_the_reward_of_their_name(BoosterType booster, RewardType expected) =>
        Assert.Equal(expected, Utility.ToRewardType(booster));

    [Theory]
    [InlineData(PowerupTypes.None, RewardType.None)]
    [InlineData(PowerupTypes.ExtraTime, RewardType.ExtraTime)]
    [InlineData(PowerupTypes.Rocket, RewardType.Rocket)]
    [InlineData(PowerupTypes.ExtraTimeStreakPlane, RewardType.ExtraTimeStreakPlane)]
    [InlineData(PowerupTypes.RocketStreakPlane, RewardType.RocketStreakPlane)]
    [InlineData(PowerupTypes.Propeller, RewardType.Propeller)]
    public void Powerups_map_to_the_reward_of_their_name(PowerupTypes powerup, RewardType expected) =>
        Assert.Equal(expected, Utility.ToRewardType(powerup));

    [Fact]
    public void A_value_without_a_namesake_has_no_reward()
    {
        // The cast to 42 is legal in C# but matches no reward name, so the mapping must throw and
        // not fall back to None.
        var error = Assert.Throws<InvalidOperationException>(() => Utility.ToRewardType((BoosterType)42));

        Assert.Equal("No matching element found.", error.Message);
    }

    [Fact]
    public void Plain_rewards_merge_by_kind_into_new_entries_and_item_rewards_stay_themselves()
    {
        var ten = new GameReward(RewardType.Coin, 10);
        var five = new GameReward(RewardType.Coin, 5, GameItemSource.RV);
        var avatar = new GameReward(RewardType.Avatar, 1, itemId: 3, GameItemSource.BattlePass);
        var rewards = new List<GameReward>();
        // The list holds the result in order and the dictionary finds the running entry of a kind,
        // so every call must get the same two objects.
        var byType = new Dictionary<RewardType, GameReward>();

        foreach (var reward in new[] { ten, five, avatar })
        {
            Utility.AggregateReward(reward, rewards, byType);
        }

        Assert.Equal(2, rewards.Count);
        var coins = rewards[0];
        Assert.NotSame(ten, coins);
        // 10 and 5 add up to 15 in one entry. Its source is LevelComplete although the second
        // reward came with RV, so the merge does not carry that source over.
        Assert.Equal((RewardType.Coin, 15f, 0, GameItemSource.LevelComplete),
            (coins.RewardType, coins.Amount, coins.ItemId, coins.GameItemSource));
        // The avatar has item id 3 and is added as the same object. It stays out of byType, so a
        // later reward of its kind cannot find it there and merge into it.
        Assert.Same(avatar, rewards[1]);
        Assert.Equal([RewardType.Coin], byType.Keys);
        // Adding into the first reward instead of a new entry would leave 15 here.
        Assert.Equal(10f, ten.Amount);
        Assert.Equal(5f, five.Amount);
    }

    [Fact]
    public void A_copied_shape_table_shares_no_list_with_the_original()
    {
        var table = new List<List<bool>> { new() { true, false }, new() { false, true } };

        var copy = Utility.DeepCopyShapeTable(table);
        // A copy of the outer list alone would share its rows, and this write would then change
        // the source table too.
        copy[0][0] = false;

        Assert.True(table[0][0]);
        Assert.NotSame(table[1], copy[1]);
        Assert.Equal(table[1], copy[1]);
    }
}
