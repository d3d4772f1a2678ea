/*
 * Tests the shop's data side without a home screen: how packs are sorted into sections, how remote
 * payloads change their rewards, and how purchases and restores are relayed. The helpers Reward,
 * Pack and Market build a small initialized MarketSystem in code, with null as its first argument.
 * Only reduces a pack to its single reward for comparison, and Screen stands in for the shop view
 * by recording the calls it hears in order.
 */
using Newtonsoft.Json.Linq;
using Platform.Store;
using QVKit.IAP;
using QVKit.Market;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.Market;

public sealed class MarketSystemTests
{
    private static IAPGameReward Reward(RewardType type, float amount, RewardSlot slot = RewardSlot.MainReward) =>
        new(type, amount, 0, GameItemSource.Market, slot);

    /// <summary>
    /// The entry's name and its store product id differ by an underscore: pack 1 is named "pack1"
    /// and its product is "pack_1". The section test compares the names.
    /// </summary>
    private static PacksData Pack(int id, params IAPGameReward[] rewards) =>
        new(id, new IAPData(BuyingType.Inapp, "pack" + id, 1f, new IAPProduct("pack_" + id, ProductType.Consumable), rewards));

    private static MarketSystem Market(params PacksData[] packs)
    {
        var market = new MarketSystem(null, packs);
        market.Initialize();
        return market;
    }

    [Fact]
    public void Packs_make_one_section_per_kind_in_the_order_of_their_first_pack_and_a_mixed_pack_is_no_pack()
    {
        // Pack 2 still counts as a coin pack, because its avatar sits in the Special slot. Pack 4
        // has a punch in the Default slot next to its coins, which makes it mixed, so it appears
        // in neither section.
        var market = Market(
            Pack(1, Reward(RewardType.Coin, 1000)),
            Pack(2, Reward(RewardType.Coin, 3000), Reward(RewardType.Avatar, 1, RewardSlot.Special)),
            Pack(3, Reward(RewardType.Punch, 3)),
            Pack(4, Reward(RewardType.Coin, 500), Reward(RewardType.Punch, 2, RewardSlot.Default)));

        var sections = market.GetMarketPacks();

        Assert.Equal([RewardType.Coin, RewardType.Punch], sections.Keys);
        Assert.Equal(["pack1", "pack2"], sections[RewardType.Coin].Select(d => d.MonetizationData!.Name));
        Assert.Equal(["pack3"], sections[RewardType.Punch].Select(d => d.MonetizationData!.Name));
        Assert.All(sections.Values.SelectMany(s => s), d => Assert.Same(market, d.IAPListener));
    }

    /// <summary>
    /// The rows put the special reward first, last, and last behind a Default reward. In the first
    /// row the list is NoAds in Special, then Punch in MainReward, and the pack is filed under
    /// Punch; in the other two the coin reward decides.
    /// </summary>
    [Theory]
    [InlineData(RewardSlot.Special, RewardSlot.MainReward, RewardType.Punch)]
    [InlineData(RewardSlot.MainReward, RewardSlot.Special, RewardType.Coin)]
    [InlineData(RewardSlot.Default, RewardSlot.Special, RewardType.Coin)]
    public void A_pack_is_filed_under_its_main_reward_whichever_order_the_special_one_has(RewardSlot first, RewardSlot second, RewardType kind)
    {
        IAPGameReward[] rewards = [Reward(first == RewardSlot.Special ? RewardType.NoAds : RewardType.Coin, 1, first),
            Reward(second == RewardSlot.Special ? RewardType.NoAds : RewardType.Punch, 1, second)];
        var market = Market(Pack(1, rewards));

        Assert.Equal(kind, MarketSystem.GetPackRewardType(rewards));
        Assert.Equal([kind], market.GetMarketPacks().Keys);
    }

    [Fact]
    public void A_payload_replaces_only_packs_it_names_whose_rewards_all_parse_and_one_without_the_list_keeps_it()
    {
        var market = Market(Pack(1, Reward(RewardType.Coin, 1000)), Pack(2, Reward(RewardType.Punch, 3)));

        // Each entry takes a different path. Entry 1 has the slot "Specail", which is no
        // RewardSlot name, so pack 1 keeps its 1000 coins; entry 9 matches no pack; entry 2 parses
        // and raises the punches from 3 to 6.
        market.OnConfigUpdate(MarketSystem.Topic, JObject.Parse("""
            {"OffersRemoteData": [
              {"ID": 1, "IAPGameRewards": [{"RewardType": "Coin", "RewardSlot": "Specail", "GameItemSource": "Market", "Amount": 5, "ItemId": 0}]},
              {"ID": 9, "IAPGameRewards": [{"RewardType": "Coin", "RewardSlot": "MainReward", "GameItemSource": "Market", "Amount": 5, "ItemId": 0}]},
              {"ID": 2, "IAPGameRewards": [{"RewardType": "Punch", "RewardSlot": "MainReward", "GameItemSource": "Market", "Amount": 6, "ItemId": 0}]}]}
            """));

        Assert.Equal((RewardType.Coin, 1000f, RewardSlot.MainReward), Only(market.Packs[0]));
        Assert.Equal((RewardType.Punch, 6f, RewardSlot.MainReward), Only(market.Packs[1]));

        // A payload without the list applies the list kept before, so a pack put back in the asset's state stays replaced.
        market.Packs[1].Data.SetRewards([Reward(RewardType.Punch, 3)]);
        market.OnConfigUpdate(MarketSystem.Topic, JObject.Parse("{}"));
        Assert.Equal((RewardType.Punch, 6f, RewardSlot.MainReward), Only(market.Packs[1]));
    }

    [Fact]
    public void A_pack_stays_on_sale_with_its_card_after_a_purchase_and_restores_reach_the_screen_once_it_registered()
    {
        var market = Market(Pack(1, Reward(RewardType.Coin, 1000)));
        var screen = new Screen();
        // No listener is registered yet, so this restore must pass without an error and is not
        // replayed later: the screen hears NoAds once, from the second call.
        market.OnPurchaseRestored(RewardType.NoAds);

        market.SetMarketViewListener(screen);
        market.OnPurchaseRestored(RewardType.NoAds);
        market.LevelComplete();
        var answer = market.PurchaseSucceeded(IAPInteractionContext.Market);

        Assert.Equal(["NoAds", "LevelComplete"], screen.Heard);
        // The pack can still be bought after the purchase, and its card is told not to swap its
        // data.
        Assert.True(answer.IsIAPAvailable);
        Assert.False(answer.CanUpdateIAPViewData);
    }

    private static (RewardType, float, RewardSlot) Only(PacksData pack)
    {
        // Assert.Single also fails when a payload has added rewards instead of replacing them.
        var reward = Assert.Single(pack.Data.Rewards);
        return (reward.RewardType, reward.Amount, reward.RewardSlot);
    }

    /// <summary>
    /// One string list for both callbacks keeps their relative order, which two separate counters
    /// would lose.
    /// </summary>
    private sealed class Screen : IMarketViewListener
    {
        public List<string> Heard { get; } = [];

        public void OnRewardGiven(RewardType rewardType) => Heard.Add(rewardType.ToString());

        public void LevelComplete() => Heard.Add(nameof(LevelComplete));
    }
}
