/*
 * Tests what a rocket hit does to a block: the hit cell is lost and the remaining cells are
 * refilled with smaller blocks of the same colour. Most tests build the hit by hand and pass it
 * straight to DestroyBlockAndSpawnNewBlocksInItsPlace, while the last one lets a real rocket
 * choose and reach its target. Blocks that ShouldNotBreakBlock reports must stay on the board
 * whole. The tests take their target as BlocksOnBoard[0], so the record meant as target has to
 * come first in the level.
 */
using QVKit.Powerups;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.ExitActivation;
using Tintora.Board.Powerups;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Powerups;

/// <summary>The rocket's split on a bare board with the shipped shapes.</summary>
public sealed class RocketSplitTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private BlockSystem Blocks => _board.Hub.Blocks;

    /// <summary>
    /// The cell is given as row, then column, within the block's own shape table, the reverse of
    /// the column and row order that Block takes. The table is a deep copy, so the hit does not
    /// share it with the block.
    /// </summary>
    private static BlockHitData Hit(BaseBlock block, int row, int column) =>
        new(block, QVKit.Utils.Utility.DeepCopyShapeTable(block.ShapeTable), (row, column));

    [Fact]
    public void A_hit_on_one_cell_of_a_two_by_two_block_refills_the_other_three_with_fragments_of_its_colour()
    {
        _board.Load(Grid("....", "....", "....").With(Block(BlockShapeType.Square_2x2, 1, 0, GameColors.Blue), Block(BlockShapeType.Square_1x1, 3, 2))
            .With(Gate(Directions.Down, 1, 0, 2, GameColors.Blue)));
        var target = Blocks.BlocksOnBoard[0];
        var expectedTable = QVKit.Utils.Utility.DeepCopyShapeTable(target.ShapeTable);
        // Row 1, column 0 of a block standing at (1, 0) is board cell (1, 1), which leaves (1, 0),
        // (2, 0) and (2, 1) to refill.
        expectedTable[1][0] = false;
        var expected = BlockSystem.Fragments(expectedTable, target.GetPosition(), QVKit.Frame.Configs.GameConfigs.BlockSystemConfigs.BlockShapes);

        Blocks.DestroyBlockAndSpawnNewBlocksInItsPlace(Hit(target, 1, 0));
        _board.Advance(0.5);

        // Either outcome counts as gone; the destroyed check comes first so that a destroyed
        // block's scene object is not read.
        Assert.True(target.IsDestroyed || !target.SceneObject.ActiveSelf);
        Assert.DoesNotContain(target, Blocks.BlocksOnBoard);
        // Filtering on blue picks out the fragments and leaves the neighbour at (3, 2) uncounted.
        var fragments = Blocks.BlocksOnBoard.Where(b => b.GetColor() == GameColors.Blue).ToList();
        Assert.Equal(3, fragments.Sum(f => f.ShapeTable.Sum(r => r.Count(c => c))));
        Assert.Equal(expected.Select(e => (e.Key.Column, e.Key.Row, e.Value)),
            fragments.Select(f => ((int)f.GetPosition().X, (int)f.GetPosition().Y, f.ShapeType)));
        // Adds each filled cell's column and row to its fragment's position to get board cells.
        // Duplicates are kept, so two overlapping fragments would show as a repeated cell.
        var covered = fragments.SelectMany(f => f.ShapeTable.SelectMany((row, r) => row.Select((on, c) => (on, cell: ((int)f.GetPosition().X + c, (int)f.GetPosition().Y + r))))
            .Where(x => x.on).Select(x => x.cell)).Order().ToList();
        Assert.Equal([(1, 0), (2, 0), (2, 1)], covered);
    }

    [Fact]
    public void A_one_cell_target_goes_without_fragments()
    {
        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1), Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Down, 0, 0, 1)));
        var target = Blocks.BlocksOnBoard[0];

        Blocks.DestroyBlockAndSpawnNewBlocksInItsPlace(Hit(target, 0, 0));

        // No time is advanced here: the target must be off the board as soon as the call returns,
        // with just the neighbour left.
        Assert.Single(Blocks.BlocksOnBoard);
        Assert.DoesNotContain(target, Blocks.BlocksOnBoard);
    }

    public static TheoryData<string, Func<BlockData>> Unbreakable => new()
    {
        { "double layer", () => With(Block(BlockShapeType.Rectangle_2x1, 0, 1, GameColors.Red, GameColors.Blue), r => r.LayerType = BlockLayerType.Double) },
        { "toggle", () => With(Block(BlockShapeType.Rectangle_2x1, 0, 1), r => r.ExitActivationData.ActivationType = BlockExitActivationType.ToggleBlock) },
        { "frozen (cannot exit yet)", () => With(Block(BlockShapeType.Rectangle_2x1, 0, 1), r => (r.ExitActivationData.ActivationType, r.ExitActivationData.ExitsRequired) = (BlockExitActivationType.UnfreezeOnExit, 3)) },
    };

    [Theory]
    [MemberData(nameof(Unbreakable))]
    public void A_block_that_may_not_break_is_not_split_and_takes_the_hit_by_its_own_rule(string _, Func<BlockData> record)
    {
        _board.Load(Grid("...", "...").With(record(), Block(BlockShapeType.Square_1x1, 2, 0)).With(Gate(Directions.Down, 2, 0, 1)));
        var target = Blocks.BlocksOnBoard[0];
        target.IsAlreadyTargeted = true;
        var count = Blocks.BlocksOnBoard.Count;

        // Confirms the premise first; otherwise a breakable record would fail below for a less
        // obvious reason.
        Assert.True(BlockSystem.ShouldNotBreakBlock(target));
        Blocks.DestroyBlockAndSpawnNewBlocksInItsPlace(Hit(target, 0, 0));

        Assert.Contains(target, Blocks.BlocksOnBoard);
        Assert.Equal(count, Blocks.BlocksOnBoard.Count);
        Assert.True(target.SceneObject.ActiveSelf);
    }

    private static BlockData With(BlockData record, Action<BlockData> change)
    {
        change(record);
        return record;
    }

    [Fact]
    public void A_rocket_fired_through_the_real_flight_splits_its_target()
    {
        // A single block with the one weighted type leaves the rocket no other target, so its
        // random draw cannot change the outcome.
        _board.Load(Grid("....", "....", "....").With(Block(BlockShapeType.Rectangle_3x1, 0, 2, GameColors.Green)).With(Gate(Directions.Up, 0, 2, 3, GameColors.Green)));
        var rocket = PowerupModels.Rocket(new RocketPowerupConfigs { MechanicProbabilities = new() { [QVKit.Level.MechanicTypes.Normal] = 1 } });
        rocket.InitializeAndPlayAnimation(new RocketPowerupProductionData { BlockSystemHandler = Blocks });

        _board.Advance(1.5);

        // Three cells less the one hit leave 2, whichever cell that was. Cells are summed because
        // the number of fragments depends on it: a middle hit leaves two separate cells.
        Assert.Equal(2, Blocks.BlocksOnBoard.Sum(b => b.ShapeTable.Sum(r => r.Count(c => c))));
        Assert.All(Blocks.BlocksOnBoard, b => Assert.Equal(GameColors.Green, b.GetColor()));
        Assert.Equal(0, Blocks.ActivePowerupsCount);
    }
}
