/*
 * Drives the plane that drops streak power-ups onto the board while a level starts. The tests play
 * a small grid, raise the streak with Win and then call ShowCarrier, whose callback stands for the
 * rest of the level start. Time moves through RunFrames, so flight times in seconds are turned
 * into frames at 60 per second, with a few frames of margin. Results are read from the carrier's
 * planes and container and from the power-ups on the blocks.
 */
using QVKit.Powerups;
using QVKit.Streak;
using Tintora.Board.Blocks.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Kit.Streak;

[Trait("Category", "Game")]
public sealed class StreakCarrierTests
{
    [Fact]
    public void Without_a_tier_no_plane_flies_and_the_start_goes_on_at_once()
    {
        using var kit = new StreakKit([2, 4, 6]);
        kit.Board.Play(Grid("..").With(Block(BlockShapeType.Square_1x1, 0, 0)));
        // One win stays below the first threshold of 2, so there is no tier. No frame runs before
        // the checks, so the callback has to come from inside ShowCarrier itself.
        kit.Win(1);
        var went = 0;

        kit.Streak.ShowCarrier(() => went++);

        Assert.Equal(1, went);
        Assert.Null(kit.Streak.Carrier);
    }

    [Fact]
    public void At_a_tier_the_start_goes_on_only_when_the_flight_ends_after_the_drop()
    {
        using var kit = new StreakKit();
        kit.Board.Play(Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 0), Block(BlockShapeType.Square_1x1, 2, 1)));
        kit.Win(2);
        Assert.Equal(0, kit.Streak.StreakTierIndex);
        var blocks = kit.Board.Board.Blocks.BlocksOnBoard;
        var went = 0;

        kit.Streak.ShowCarrier(() => went++);
        var carrier = kit.Streak.Carrier!;
        Assert.True(carrier.IsFlying);
        Assert.Equal(StreakCarrier.CarrierTrigger, carrier.Animator!.CurrentState);
        Assert.True(carrier.Planes[0]!.ActiveSelf);
        Assert.False(carrier.Planes[1]!.ActiveSelf);
        // Stops about six frames short of the drop; the 12 frames that follow end about six frames
        // past it. The two checks thus bracket the moment of the drop without needing the exact
        // frame.
        kit.Kit.Host.RunFrames((int)(StreakCarrierModel.DropAt * 60f) - 6);
        Assert.DoesNotContain(blocks, b => b.HasAnyPowerups());
        Assert.Equal(0, went);

        kit.Kit.Host.RunFrames(12);
        Assert.Contains(blocks, b => b.PowerupTypesOnBlock.Contains(PowerupTypes.RocketStreakPlane));
        Assert.False(carrier.StreakObjectsContainer!.SceneObject.ActiveSelf);
        Assert.Equal(0, went);

        // Covers the rest of the flight with a small margin. Until here the callback count must be
        // 0, even though the power-ups have already landed.
        kit.Kit.Host.RunFrames((int)((StreakCarrierModel.FlightDuration - StreakCarrierModel.DropAt) * 60f) + 6);
        Assert.Equal(1, went);
    }

    [Theory]
    // Cells of the only block (its free slots), and how many of the tier's two power-ups land on it.
    [InlineData(BlockShapeType.Square_1x1, 1)]
    [InlineData(BlockShapeType.Rectangle_2x1, 2)]
    public void A_second_power_up_lands_on_a_block_that_already_carries_one_while_it_has_a_free_slot_and_else_is_not_dropped(BlockShapeType shape, int landed)
    {
        using var kit = new StreakKit();
        var rocket = kit.Powerup(PowerupTypes.RocketStreakPlane);
        var clock = kit.Powerup(PowerupTypes.ExtraTimeStreakPlane);
        kit.Streak.Tiers = [new PowerupsData { RequiredWins = 1, PowerUps = [rocket, clock] }];
        kit.Streak.Initialize();
        kit.Board.Play(Grid("...").With(Block(shape, 0, 0)));
        kit.Win(1);
        // Taken before the flight, so the last comparison shows that a drop leaves the counts of
        // both power-ups unchanged.
        var inventories = (rocket.Count, clock.Count);

        kit.Streak.ShowCarrier(() => { });
        kit.Kit.Host.RunFrames((int)(StreakCarrierModel.FlightDuration * 60f) + 90);

        var block = Assert.Single(kit.Board.Board.Blocks.BlocksOnBoard);
        // Take keeps the tier's order: with one free slot the rocket lands and the clock is left
        // out, with two slots both land, rocket first.
        Assert.Equal(new[] { PowerupTypes.RocketStreakPlane, PowerupTypes.ExtraTimeStreakPlane }.Take(landed), block.PowerupTypesOnBlock);
        Assert.Equal(inventories, (rocket.Count, clock.Count));
        // A landed power-up hangs under the block's model, or under the block itself when it has
        // no model.
        Assert.All(block.PowerupObjectsOnBlock, o => Assert.Same(block.GetModelTransform() ?? block.Transform, o.Transform.Parent));
    }

    [Fact]
    public void The_drop_prefers_blocks_without_power_ups_and_uses_the_board_list_handed_over_when_the_level_was_built()
    {
        using var kit = new StreakKit();
        var rocket = kit.Powerup(PowerupTypes.RocketStreakPlane);
        kit.Streak.Tiers = [new PowerupsData { RequiredWins = 1, PowerUps = [rocket, rocket] }];
        kit.Streak.Initialize();
        kit.Board.Play(Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 0), Block(BlockShapeType.Rectangle_2x1, 0, 1)));
        var blocks = kit.Board.Board.Blocks.BlocksOnBoard;
        Assert.Same(kit.Board.Board.Blocks, kit.Streak.BlocksOnBoard);
        kit.Win(1);

        kit.Streak.ShowCarrier(() => { });
        kit.Kit.Host.RunFrames((int)(StreakCarrierModel.FlightDuration * 60f) + 90);

        // Both rockets would fit on one two-cell block, so exactly one on each block proves that
        // empty blocks are chosen first.
        Assert.All(blocks, b => Assert.Equal([PowerupTypes.RocketStreakPlane], b.PowerupTypesOnBlock));

        // A second level brings a new block list, and the streak has to hold that one and not the
        // list of the level before.
        kit.Board.Play(Grid("..").With(Block(BlockShapeType.Square_1x1, 1, 0)));
        Assert.Same(kit.Board.Board.Blocks, kit.Streak.BlocksOnBoard);
        Assert.Single(kit.Board.Board.Blocks.BlocksOnBoard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_tier_flies_its_own_plane_with_its_power_ups_hanging_in_the_slots_and_spins_its_propeller(int tier)
    {
        using var kit = new StreakKit();
        kit.Board.Play(Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 0)));
        // Picks the wins that just reach the tier, for example 4 for tier 1; the next check
        // confirms that the kit's tiers agree.
        kit.Win(new[] { 2, 4, 6 }[tier]);
        Assert.Equal(tier, kit.Streak.StreakTierIndex);

        kit.Streak.ShowCarrier(() => { });
        var carrier = kit.Streak.Carrier!;
        Assert.Equal([tier == 0, tier == 1, tier == 2], carrier.Planes.Select(p => p!.ActiveSelf));
        var slots = StreakCarrier.Slots(carrier.StreakObjectsContainer!);
        // A slot counts as filled when it has a child. The smaller of slot count and power-up
        // count is expected, as either can run out first.
        Assert.Equal(Math.Min(slots.Count, kit.Streak.StreakPowerUps[tier].PowerUps.Count), slots.Count(s => s.ChildCount > 0));
        var propeller = carrier.Planes[tier]!.Transform.Find("PropellerMount/Propeller")!;
        var before = propeller.LocalRotation;
        kit.Kit.Host.RunFrames(3);
        Assert.NotEqual(before, propeller.LocalRotation);

        // Going home in mid-flight has to end the flight and hide every plane.
        kit.Kit.Registry.GameSystem.LoadHomeView(QVKit.Frame.LoadHomeContextType.LevelComplete);
        Assert.False(carrier.IsFlying);
        Assert.All(carrier.Planes, p => Assert.False(p!.ActiveSelf));
    }
}
