/*
 * Checks block prices and the switches that make a block type rv-driven or coin-driven. The first
 * class mostly works on a cost system built in memory, where the test sets the switches and prices
 * itself; the second starts a KitHost and inspects the asset that ships.
 */
using QVKit.Frame;
using Tintora.Board.Blocks;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockCostConfigsTests
{
    [Theory]
    [InlineData(BlockExitActivationType.RVLocked, true)]
    [InlineData(BlockExitActivationType.UnfreezeOnExit, false)]
    [InlineData(BlockExitActivationType.MoveableWood, false)]
    public void The_grey_blocks_follow_their_own_switches_and_every_other_kind_the_mechanic_ones(BlockExitActivationType type, bool rvFamily)
    {
        var costs = new BlockCostRemoteConfigsSystem();
        // The two calls set opposite values for the two families, so a second call that overwrote
        // the first, or a type sorted into the wrong family, would show.
        costs.SetSwitches(rvBlocks: true, rvDriven: true, coinDriven: false);
        costs.SetSwitches(rvBlocks: false, rvDriven: false, coinDriven: true);

        Assert.Equal(rvFamily, costs.IsRvDriven(type));
        Assert.Equal(!rvFamily, costs.IsCoinDriven(type));
    }

    [Fact]
    public void A_type_without_a_price_is_free_rather_than_a_broken_level()
    {
        var costs = new BlockCostRemoteConfigsSystem();
        costs.BlocksCostDict[BlockExitActivationType.BreakOnExit] = 120;

        Assert.Equal(120, costs.GetCost(BlockExitActivationType.BreakOnExit));
        // A type absent from the dictionary costs 0 instead of throwing, unlike in
        // ExitActivationBlockCostConfigs.
        Assert.Equal(0, costs.GetCost(BlockExitActivationType.RevealOnExit));
    }

    [Fact]
    public void Every_block_takes_its_removal_cost_from_the_price_of_its_type()
    {
        using var board = new BlocksBoardFixture();
        var costs = ShippedBoardContent.GameConfigs.BlockSystemConfigs.BlockCostConfigs;

        board.Load(Grid("...").With(Block(BlockShapeType.Square_1x1, 0, 0)));

        // The level data sets no activation type, so the price of None is expected.
        Assert.Equal(costs.GetCost(BlockExitActivationType.None), Assert.Single(board.Blocks).RemovalCost);
    }
}

[Trait("Category", "Game")]
public sealed class BlockCostShippedTests
{
    [Fact]
    public void The_registry_and_the_block_configuration_share_one_cost_asset_with_every_switch_off_and_a_price_for_every_type()
    {
        using var kit = new KitHost();
        var costs = Configs.GameConfigs.BlockSystemConfigs.BlockCostConfigs;

        Assert.Same(costs, Configs.SystemConfigs.BlockCostRemoteConfigsSystem);
        // Walking the enum makes a newly added type fail here until it has a price; GetCost alone
        // would hide the gap by returning 0.
        Assert.All(Enum.GetValues<BlockExitActivationType>(), type =>
        {
            Assert.True(costs.BlocksCostDict.ContainsKey(type), $"no price for {type}");
            Assert.False(costs.IsRvDriven(type));
            Assert.False(costs.IsCoinDriven(type));
        });
        Assert.True(costs.GetCost(BlockExitActivationType.UnfreezeOnExit) > 0);
    }
}
