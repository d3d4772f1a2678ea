/*
 * Checks power-ups that ride on blocks and the propellers dropped on a replay or at level start,
 * on boards played through the booted kit. RecordAll replaces the registered power-ups with
 * recorders, so firing one only adds an entry to _applied and leaves the board as it is. Tests
 * that look at firing call it before they play a level; the others use the power-ups the kit comes
 * with. Block states, slots and positions are read from the board after a number of frames.
 */
using System.Numerics;
using QVKit.Events;
using QVKit.Powerups;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Core;
using Tintora.Level;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Development.Game.Board.Powerups;

/// <summary>Power-ups on the board through the booted kit: slots, landing, firing on exit and the replay's propellers.</summary>
[Trait("Category", "Game")]
public sealed class RidingPowerupsTests : IDisposable
{
    private readonly KitBoard _board = new();
    private readonly List<(PowerupTypes Type, BasePowerupProductionData Data, double At)> _applied = [];

    public void Dispose() => _board.Dispose();

    private BoardSystem Board => _board.Board;

    private PreLevelPowerupsSystem Registry => (PreLevelPowerupsSystem)_board.Kit.Registry.PreLevelPowerupsSystem;

    /// <summary>A power-up that records what it is asked to do and when.</summary>
    private sealed class RecordingPowerup(RidingPowerupsTests owner) : BasePowerup
    {
        public override void PlacePowerupOnBoard(BasePowerupProductionData data)
        {
        }

        /// <summary>
        /// Nothing is carried out here, so no block is hit and the test sees just the request with
        /// its production data.
        /// </summary>
        public override void ApplyPowerup(BasePowerupProductionData data) =>
            owner._applied.Add((PowerupType, data, owner._board.Kit.Host.Runtime.Clock.UnscaledTime));

        protected override BasePowerupProductionObject CreateProductionObject() => PowerupModels.Rocket(new());
    }

    /// <summary>
    /// Makes one recorder for every kind except None. Initialize comes after the assets are
    /// replaced, so that the registry takes up the recorders.
    /// </summary>
    private void RecordAll()
    {
        Registry.PowerupAssets = [.. Enum.GetValues<PowerupTypes>().Where(t => t != PowerupTypes.None).Select(t => (BasePowerup)new RecordingPowerup(this) { PowerupType = t })];
        Registry.Initialize();
    }

    private static BasePowerupProductionObject Visual() => PowerupModels.Rocket(new());

    /// <summary>
    /// Changes the record in place and hands it back, so that a block can be adjusted inside an
    /// argument list. The With called on a grid is a different method, which adds blocks and gates
    /// to the level.
    /// </summary>
    private static BlockData With(BlockData record, Action<BlockData> change)
    {
        change(record);
        return record;
    }

    [Fact]
    public void A_leaving_block_fires_its_riders_one_application_delay_apart_from_above_their_visuals_and_empties_its_kinds()
    {
        RecordAll();
        _board.Play(Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 1), Block(BlockShapeType.Square_1x1, 2, 0)).With(Gate(Directions.Up, 0, 1, 2)));
        var block = Board.Blocks.BlocksOnBoard[0];
        var rocket = Visual();
        var clock = Visual();
        block.PlacePowerupOnBlock(rocket, Vector3.Zero, Vector3.One, Vector3.Zero, PowerupTypes.Rocket, placeDirectly: true);
        block.PlacePowerupOnBlock(clock, Vector3.Zero, Vector3.One, Vector3.Zero, PowerupTypes.ExtraTime, placeDirectly: true);
        // The riders need time to land; their positions are read only once they are at rest.
        _board.Kit.Host.RunFrames(60);
        // Taken before the call below, since applying the power-ups switches the visuals off.
        var above = (rocket.Transform.Position + Vector3.UnitY, clock.Transform.Position + Vector3.UnitY);

        Board.Blocks.ApplyPowerupsOnExit((IList<PowerupTypes>)block.PowerupTypesOnBlock, block.PowerupObjectsOnBlock);

        var step = QVKit.Frame.Configs.GameConfigs.PreLevelPowerupSystemConfigs.PowerupApplicationDelay;
        Assert.Equal([PowerupTypes.Rocket, PowerupTypes.ExtraTime], _applied.Select(a => a.Type));
        var first = Assert.IsType<RocketPowerupProductionData>(_applied[0].Data);
        var second = Assert.IsType<ExtraTimePowerupProductionData>(_applied[1].Data);
        // The first rider already waits one step and the second two, so neither fires at once.
        Assert.Equal((step, 2 * step), (first.InitialDelay, second.InitialDelay));
        Assert.Same(Board.Blocks, first.BlockSystemHandler);
        Assert.Equal(above, (first.StartPosition, second.StartPosition));
        Assert.Empty(block.PowerupTypesOnBlock);
        Assert.False(rocket.SceneObject.ActiveSelf);
        // Only the kinds are emptied. The visuals stay in the block's list, although the rocket's
        // object is inactive.
        Assert.Equal(2, block.PowerupObjectsOnBlock.Count);
    }

    [Fact]
    public void Riders_of_the_last_block_on_the_board_do_not_fire_when_it_leaves()
    {
        RecordAll();
        // With a single block, its leaving clears the board, which is the case under test.
        _board.Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Down, 1, 0, 1)));
        var block = Board.Blocks.BlocksOnBoard[0];
        block.PlacePowerupOnBlock(Visual(), Vector3.Zero, Vector3.One, Vector3.Zero, PowerupTypes.Rocket, placeDirectly: true);

        // Presses the middle of cell (1, 0), where the block stands right at its gate; the press
        // is enough to send it out.
        _board.Kit.Host.PointerDown(_board.Screen(1.5f, 0.5f));
        _board.Kit.Host.RunFrames(30);

        Assert.Empty(Board.Blocks.BlocksOnBoard);
        Assert.Empty(_applied);
        // The kind is still on the block, which shows that the rider was left alone and not fired
        // unrecorded.
        Assert.Equal([PowerupTypes.Rocket], block.PowerupTypesOnBlock);
    }

    [Fact]
    public void An_l_shaped_block_has_three_slots_in_row_order_and_a_fourth_power_up_finds_none()
    {
        _board.Play(Grid("...", "...", "...").With(Block(BlockShapeType.L_2x2_0, 0, 0)).With(Gate(Directions.Down, 2, 0, 1)));
        var block = Board.Blocks.BlocksOnBoard[0];

        Assert.Equal(3, block.Slots.Count);
        // The expected order is by Z first and by X within the same Z. Callers that take the first
        // free slot depend on a stable order.
        Assert.Equal(block.Slots.OrderBy(s => s.Position.Z).ThenBy(s => s.Position.X).Select(s => s.Position), block.Slots.Select(s => s.Position));
        for (var i = 0; i < 3; i++)
        {
            Assert.True(block.PlacePowerupOnBlock(Visual(), Vector3.Zero, Vector3.One, Vector3.Zero, PowerupTypes.Rocket, placeDirectly: true));
        }
        Assert.False(block.DoesBlockHaveFreeSlots());
        // With the slots full, placing returns false and, as the count below shows, adds no kind
        // to the block.
        Assert.False(block.PlacePowerupOnBlock(Visual(), Vector3.Zero, Vector3.One, Vector3.Zero, PowerupTypes.Rocket, placeDirectly: true));
        Assert.Equal(3, block.PowerupTypesOnBlock.Count);
    }

    [Fact]
    public void Only_the_first_landing_bounces_the_block_and_a_one_axis_block_carries_its_rider_higher()
    {
        _board.Play(Grid("....", "....").With(Block(BlockShapeType.Rectangle_2x1, 0, 0),
            With(Block(BlockShapeType.Square_1x1, 3, 1), r => r.MovementType = BlockMovementType.VerticalOnly),
            Block(BlockShapeType.Square_1x1, 3, 0)).With(Gate(Directions.Down, 0, 0, 2)));
        // The blocks come back in the order in which they were given to the level, and these names
        // depend on it.
        var (pair, vertical, free) = (Board.Blocks.BlocksOnBoard[0], Board.Blocks.BlocksOnBoard[1], Board.Blocks.BlocksOnBoard[2]);

        // Lands one more rider and returns the smallest height scale seen in 90 frames of 1/60 s,
        // that is 1.5 s. The minimum is needed because the squash is over by the end.
        float LowestHeightWhileLanding()
        {
            pair.PlacePowerupOnBlock(Visual(), Vector3.Zero, Vector3.One, Vector3.Zero, PowerupTypes.Rocket, placeDirectly: true);
            var lowest = float.MaxValue;
            for (var i = 0; i < 90; i++)
            {
                _board.Kit.Host.RunFrames(1, 1.0 / 60.0);
                lowest = MathF.Min(lowest, pair.Transform.LocalScale.Y);
            }
            return lowest;
        }

        Assert.InRange(LowestHeightWhileLanding(), 0.79f, 0.85f);
        // The second landing must leave the scale at exactly 1 throughout; the first one above
        // squeezes the block to about 0.8.
        Assert.Equal(1f, LowestHeightWhileLanding());

        var onVertical = Visual();
        var onFree = Visual();
        vertical.PlacePowerupOnBlock(onVertical, Vector3.Zero, Vector3.One, new Vector3(0f, 0.5f, 0f), PowerupTypes.Rocket, placeDirectly: true);
        free.PlacePowerupOnBlock(onFree, Vector3.Zero, Vector3.One, new Vector3(0f, 0.5f, 0f), PowerupTypes.Rocket, placeDirectly: true);
        _board.Kit.Host.RunFrames(60);
        // Both riders were placed with the same offset of 0.5, so the difference of 0.15 comes
        // from the block that moves on one axis only.
        Assert.Equal(0.15f, onVertical.Transform.LocalPosition.Y - onFree.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Three_propellers_start_a_drop_delay_apart_and_the_drop_calls_back_once_they_have_flown()
    {
        RecordAll();
        _board.Play(Grid(".........", ".........").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Down, 1, 0, 1)));
        // The test sets its own drop delay of 0.2 and flight time of 1, so the times below can be
        // worked out by hand.
        var configs = QVKit.Frame.Configs.GameConfigs.PreLevelPowerupSystemConfigs.PropellerPowerupConfigs;
        (configs.DropDelay, configs.FlightDuration) = (0.2f, 1f);
        var start = _board.Kit.Host.Runtime.Clock.UnscaledTime;
        double? calledBack = null;

        Board.Blocks.DropPropellersOnReplay(new PowerupsDroppedData(3, () => calledBack = _board.Kit.Host.Runtime.Clock.UnscaledTime), 9, 2);
        _board.Kit.Host.RunFrames(120);

        var drops = _applied.Select(a => Assert.IsType<PropellerPowerupProductionData>(a.Data)).ToList();
        // Propeller number i, counted from zero, waits i × 0.2.
        Assert.Equal([0f, 0.2f, 0.4f], drops.Select(d => d.InitialDelay));
        Assert.All(drops, d => Assert.Equal((9f, 2f), (d.MinX, d.MaxX)));
        Assert.NotNull(calledBack);
        // The callback is due after 3 × 0.2 + 1 = 1.6 seconds, which is one drop delay after the
        // last propeller, started at 0.4, has flown its second. The range leaves room for whole
        // frames.
        Assert.InRange(calledBack.Value - start, 1.58, 1.64);
    }

    /// <summary>
    /// Between the two widths the scale grows linearly: 9 lies halfway from 7 to 11, so it gives
    /// 0.8 + 0.5 × 0.4 = 1.0. Widths outside are held at the nearer end, 4 at 0.8 and 13 at 1.2.
    /// When both widths are equal the smallest scale is used, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(9, 7, 11, 0.8f, 1.2f, 1.0f)]
    [InlineData(4, 7, 11, 0.8f, 1.2f, 0.8f)]
    [InlineData(13, 7, 11, 0.8f, 1.2f, 1.2f)]
    [InlineData(9, 6, 6, 0.55f, 1f, 0.55f)]
    public void Propellers_are_sized_by_the_board_width(int columns, int minWidth, int maxWidth, float minScale, float maxScale, float expected)
    {
        var configs = new QVKit.Powerups.PropellerPowerupConfigs
        {
            MinBoardWidthForScaleAdjustment = minWidth,
            MaxBoardWidthForScaleAdjustment = maxWidth,
            MinScale = minScale,
            MaxScale = maxScale,
        };

        Assert.Equal(expected, configs.ScaleMultiplierFor(columns), 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_level_start_drop_continues_at_once_without_a_perk_and_after_the_propellers_with_one(int perk)
    {
        RecordAll();
        _board.Play(Grid("....", "....").With(Block(BlockShapeType.Square_1x1, 1, 0), Block(BlockShapeType.Square_1x1, 2, 1)).With(Gate(Directions.Down, 1, 0, 1)));
        // The perk is set after the level is played and before the event. It alone decides the
        // number of propellers, as the event data carries a count of 0.
        _board.Kit.Registry.LevelSystem.ActiveLevelInfo.CustomData.Perk = perk;
        var continued = false;

        EventManager.DoFireOnPowerupsDroppedEvent(new PowerupsDroppedData(0, () => continued = true));

        // Without a perk the callback runs inside the event call, before any frame; with one it
        // has to wait for the propellers.
        Assert.Equal(perk == 0, continued);
        Assert.Equal(perk, _applied.Count(a => a.Type == PowerupTypes.Propeller));
        _board.Kit.Host.RunFrames(240);
        Assert.True(continued);
    }

    [Fact]
    public void Power_ups_in_flight_from_one_level_are_gone_when_the_next_one_loads()
    {
        var level = Grid("....", "....").With(Block(BlockShapeType.Square_1x1, 1, 0), Block(BlockShapeType.Square_1x1, 3, 1)).With(Gate(Directions.Down, 1, 0, 1));
        _board.Play(level);
        // No recorders are registered here, so a real rocket is launched, and no frame passes
        // before the next level loads.
        Tintora.Development.PowerupDevelopmentHook.Fire(Board, PowerupTypes.Rocket, 0, 0);
        var rocket = Assert.Single(Board.Blocks.ActivePowerups);

        _board.Play(Grid("....", "....").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Down, 1, 0, 1)));

        // The object itself must be destroyed; emptying the list alone would leave a rocket flying
        // over the new board.
        Assert.True(rocket.IsDestroyed);
        Assert.Equal(0, Board.Blocks.ActivePowerupsCount);
    }

    [Fact]
    public void A_double_block_that_loses_its_outer_layer_to_a_punch_fires_its_riders_and_keeps_its_slots()
    {
        RecordAll();
        var level = Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 1, GameColors.Red, GameColors.Blue), Block(BlockShapeType.Square_1x1, 2, 0))
            .With(Gate(Directions.Down, 2, 0, 1));
        // The layer type is set in the level data before Play, because the board creates its
        // blocks from it.
        level.BoardGenerationData.BlocksCreationData.Blocks[0].LayerType = BlockLayerType.Double;
        _board.Play(level);
        var block = Board.Blocks.BlocksOnBoard[0];
        block.PlacePowerupOnBlock(Visual(), Vector3.Zero, Vector3.One, Vector3.Zero, PowerupTypes.Rocket, placeDirectly: true);

        // The punch takes only the outer layer, so the block stays on the board while its riders
        // fire, and the freed slot can be used again.
        block.OnGotPunched();

        Assert.Contains(block, Board.Blocks.BlocksOnBoard);
        Assert.Equal([PowerupTypes.Rocket], _applied.Select(a => a.Type));
        Assert.Empty(block.PowerupTypesOnBlock);
        Assert.True(block.DoesBlockHaveFreeSlots());
    }

    [Fact]
    public void A_key_carriers_key_glides_onto_the_first_slot_before_the_power_up_lands()
    {
        var carrier = Block(BlockShapeType.Rectangle_2x1, 0, 1);
        carrier.ActivatorType = BlockActivatorType.Key;
        _board.Play(Grid("...", "...").With(carrier, Block(BlockShapeType.Square_1x1, 2, 0)).With(Gate(Directions.Down, 2, 0, 1)));
        var block = Board.Blocks.BlocksOnBoard.OfType<Tintora.Board.Blocks.Types.Activators.SimpleKeyedBlock>().Single();
        var key = block.Key!;
        var rider = Visual();
        var before = key.Transform.LocalPosition;

        block.PlacePowerupOnBlock(rider, Vector3.Zero, Vector3.One, new Vector3(0f, 0.5f, 0f), PowerupTypes.Rocket, placeDirectly: true);
        // Nine frames of 1/60 s are 0.15 s: long enough for the key to arrive and too short for
        // the rider to land.
        _board.Kit.Host.RunFrames(9, 1.0 / 60.0);

        // Only X and Z are compared with the slot, so the key may rest at a height of its own.
        Assert.Equal(block.Slots[0].Position.X, key.Transform.LocalPosition.X, 3);
        Assert.Equal(block.Slots[0].Position.Z, key.Transform.LocalPosition.Z, 3);
        // Rules out a key that stood on the first slot from the beginning and never moved.
        Assert.NotEqual(before, key.Transform.LocalPosition);
        Assert.True(rider.Transform.LocalPosition.Y > 1f, "the power-up is still falling");
    }
}
