/*
 * Flies rockets and propellers over a six by four board and checks which block they pick, where
 * they land and what they break. Load must come first, because it fills the board and wraps its
 * block system in a recording handler that Rocket and Propeller pass to the flights.
 * InitializeAndPlayAnimation picks the target at once, and _board.Advance then moves time on in
 * seconds. Results are read from the flight object, the block system's active list and the
 * recorder's BreakCell count.
 */
using System.Numerics;
using QVKit.Level;
using QVKit.Powerups;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Powerups;
using Tintora.Level;
using Tintora.Tests.Game.Board;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Kit.Powerups;

/// <summary>Rockets and propellers flown over a bare board through a handler that records what they ask of it.</summary>
public sealed class PowerupFlightTests : IDisposable
{
    /// <summary>
    /// Normal is the only mechanic listed, and the blocks that Load places are plain ones, so each
    /// of them can be a target.
    /// </summary>
    private static readonly Dictionary<MechanicTypes, int> AnyPlain = new() { [MechanicTypes.Normal] = 1 };

    private readonly BlocksBoardFixture _board = new();
    /// <summary>
    /// Null until Load runs, so a test that flies anything has to call Load first.
    /// </summary>
    private IPowerupBoard _handler = null!;
    private RecordingBlockHandler _recorder = null!;

    public void Dispose() => _board.Dispose();

    private BlockSystem Blocks => _board.Hub.Blocks;

    private void Load(params (int Column, int Row)[] cells)
    {
        _board.Load(Grid("......", "......", "......", "......")
            .With([.. cells.Select(c => Block(BlockShapeType.Square_1x1, c.Column, c.Row))])
            .With(Gate(Directions.Down, 0, 0, 1)));
        (_handler, _recorder) = RecordingBlockHandler.Wrap(Blocks);
    }

    /// <summary>
    /// The position is set before the flight starts. The default rise of half a second lets a
    /// flight finish within the one second that most tests advance.
    /// </summary>
    private RocketPowerupProductionObject Rocket(float rise = 0.5f, float delay = 0f)
    {
        var rocket = PowerupModels.Rocket(new RocketPowerupConfigs { MechanicProbabilities = AnyPlain, RocketLaunchHeight = 4f, RocketRiseDuration = rise });
        rocket.Transform.Position = new Vector3(0.5f, 0.7f, 0.5f);
        rocket.InitializeAndPlayAnimation(new RocketPowerupProductionData { BlockSystemHandler = _handler, InitialDelay = delay });
        return rocket;
    }

    /// <summary>
    /// MinX takes the board's six columns and MaxX its four rows.
    /// </summary>
    private PropellerPowerupProductionObject Propeller()
    {
        var propeller = PowerupModels.Propeller(new PropellerPowerupConfigs { MechanicProbabilities = AnyPlain, FlightDuration = 0.6f });
        propeller.InitializeAndPlayAnimation(new PropellerPowerupProductionData { BlockSystemHandler = _handler, MinX = 6, MaxX = 4 });
        return propeller;
    }

    [Fact]
    public void Two_rockets_fired_together_never_pick_the_same_block()
    {
        Load((1, 1), (4, 2));

        var first = Rocket();
        var second = Rocket();

        // Read before any time passes, so the first rocket's claim on its block must already count
        // when the second one chooses.
        Assert.NotSame(((BlockHitData)first.CurrentHitData!).Block, ((BlockHitData)second.CurrentHitData!).Block);
        Assert.Equal(2, Blocks.ActivePowerupsCount);
        _board.Advance(1.0);
        Assert.Equal(2, _recorder.Count(nameof(IPowerupBoard.BreakCell)));
        Assert.Equal(0, Blocks.ActivePowerupsCount);
    }

    [Fact]
    public void With_one_candidate_the_second_rocket_vanishes_without_effect()
    {
        Load((3, 2));

        // The first rocket claims the only block. The second gets no hit data and is gone after a
        // short step, leaving one entry in the active list and later one broken cell.
        var first = Rocket();
        var second = Rocket();
        _board.Advance(0.02);

        Assert.True(second.IsDestroyed);
        Assert.Null(second.CurrentHitData);
        Assert.Equal([first], Blocks.ActivePowerups);
        _board.Advance(1.0);
        Assert.Equal(1, _recorder.Count(nameof(IPowerupBoard.BreakCell)));
    }

    [Fact]
    public void A_rocket_whose_target_leaves_explodes_where_it_is_breaks_nothing_and_leaves_the_active_list_empty()
    {
        Load((4, 3));
        // With a rise of two seconds the rocket is still climbing at 0.5, when its block is taken
        // off the board.
        var rocket = Rocket(rise: 2f);
        _board.Advance(0.5);
        var target = ((BlockHitData)rocket.CurrentHitData!).Block;

        Blocks.RemoveBlockFromBoard(target);
        var stoppedAt = rocket.Transform.Position;
        _board.Advance(3.0);

        Assert.True(rocket.IsDestroyed);
        Assert.Equal(0, Blocks.ActivePowerupsCount);
        Assert.Equal(0, _recorder.Count(nameof(IPowerupBoard.BreakCell)));
        // EndPosition is the corner of the cell, so half a cell is added on x and z to get the
        // landing point. The rocket must not have been there when its target left.
        Assert.NotEqual(rocket.Data!.EndPosition + new Vector3(0.5f, 0f, 0.5f), stoppedAt);
    }

    [Fact]
    public void A_rocket_lands_on_the_board_plane_at_the_cell_centre_after_its_initial_delay()
    {
        Load((4, 3));
        var rocket = Rocket(delay: 0.4f);
        var start = rocket.Transform.Position;

        // At 0.3 seconds the 0.4 second delay still holds the rocket in place. At 1.3 seconds it
        // has landed.
        _board.Advance(0.3);
        Assert.Equal(start, rocket.Transform.Position);
        _board.Advance(1.0);

        Assert.True(rocket.IsDestroyed);
        // The hit data keeps the cell's corner (4, 0, 3), while the rocket ends at its centre,
        // (4.5, 0, 3.5), with y at 0.
        Assert.Equal(new Vector3(4.5f, 0f, 3.5f), rocket.Transform.Position);
        Assert.Equal(new Vector3(4f, 0f, 3f), rocket.CurrentHitData!.TileToHitPosition);
        Assert.Equal(1, _recorder.Count(nameof(IPowerupBoard.BreakCell)));
    }

    [Fact]
    public void A_propeller_for_a_cell_right_of_the_middle_starts_left_of_the_board_and_lands_half_a_cell_higher()
    {
        Load((4, 1));

        var propeller = Propeller();
        // Column 4 lies right of the middle, 6 / 2 = 3, so the start is at a negative x.
        Assert.True(propeller.Data!.StartPosition.X < 0f);
        _board.Advance(1.0);

        Assert.True(propeller.IsDestroyed);
        Assert.Equal(new Vector3(4.5f, 0.5f, 1.5f), propeller.Transform.Position);
        Assert.Equal(1, _recorder.Count(nameof(IPowerupBoard.BreakCell)));
        Assert.Equal(0, Blocks.ActivePowerupsCount);
    }

    /// <summary>
    /// The middle of six columns is 3 and only a cell beyond it starts from the left, so 3 itself
    /// goes right. With a DropOffset of 5 the start x is -5 on the left and 6 + 5 = 11 on the
    /// right, while the 2.5 passed in comes out as z.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(3f, false)]
    [InlineData(1f, false)]
    public void A_propeller_starts_beside_the_board_on_the_side_away_from_its_cell(float cellX, bool fromLeft)
    {
        var configs = new PropellerPowerupConfigs { DropOffset = 5f, LeftRotationFactor = new Vector3(0f, 0f, -30f), RightRotationFactor = new Vector3(0f, 0f, 30f) };
        var data = new PropellerPowerupProductionData { MinX = 6, EndPosition = new Vector3(cellX, 0f, 2f) };

        var (start, bank) = PropellerPowerupProductionObject.StartOf(data, configs, 2.5f);

        Assert.Equal(fromLeft ? new Vector3(-5f, 0f, 2.5f) : new Vector3(11f, 0f, 2.5f), start);
        Assert.Equal(fromLeft ? configs.LeftRotationFactor : configs.RightRotationFactor, bank);
    }

    [Fact]
    public void Data_of_another_kind_makes_no_flight()
    {
        Load((1, 1));
        var rocket = PowerupModels.Rocket(new RocketPowerupConfigs { MechanicProbabilities = AnyPlain });

        // The rocket is given propeller data with a working handler. An empty call list shows that
        // it stops before asking the board for anything.
        rocket.InitializeAndPlayAnimation(new PropellerPowerupProductionData { BlockSystemHandler = _handler });

        Assert.Null(rocket.CurrentHitData);
        Assert.Empty(_recorder.Calls);
        Assert.False(rocket.IsFlying);
    }
}
