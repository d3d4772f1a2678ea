/*
 * Hits plain blocks with rockets and magnets and checks both what happens to the target and what
 * the rest of the board is told. Each level pairs the target with a connected group at the far end
 * of the row, whose single bracket holds a counter starting at 3. A counted exit lowers it to 2,
 * which makes it the probe for exits heard by others.
 */
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types;
using Tintora.Level;
using Tintora.Tests.Game.Board.Blocks.Connected;
using static Tintora.Tests.Game.Board.Blocks.Connected.GroupRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

/// <summary>The rocket and magnet reactions of plain blocks; a counter bracket counts the exits the others hear of.</summary>
public sealed class BlockReactionTests : IDisposable
{
    private readonly GroupBoard _group = new();

    public void Dispose() => _group.Dispose();

    /// <summary>
    /// Reads the live value on each use and throws unless the group has exactly one bracket.
    /// </summary>
    private int Counter => _group.Parent.ConnectedBlockData.Brackets.Single().Counter;

    private BaseBlock Load(BlockData target)
    {
        // The target's record comes first, which makes it the first block on the board.
        _group.Fixture.Load(Grid("......", "......").With(target, Group([Member(1, 4, 0), Member(2, 5, 0)], (1, 2, 3))));
        return _group.Blocks.BlocksOnBoard[0];
    }

    [Theory]
    [InlineData(BlockShapeType.Square_1x1, BlockActivatorType.None, 2)]
    [InlineData(BlockShapeType.Rectangle_2x1, BlockActivatorType.None, 3)]
    public void A_rocket_takes_the_block_off_and_only_a_one_cell_block_counts_as_an_exit(BlockShapeType shape, BlockActivatorType activator, int counterAfter)
    {
        var record = Block(shape, 0, 0, GameColors.Red);
        record.ActivatorType = activator;
        var target = Load(record);
        // Set beforehand so that the later check shows the hit clearing the mark.
        target.IsAlreadyTargeted = true;

        // The flag is false for the one-cell block and true for the domino, whose hit leaves the
        // counter at 3.
        target.OnRocketHit(willCreateMoreBlocks: shape != BlockShapeType.Square_1x1);

        Assert.DoesNotContain(target, _group.Blocks.BlocksOnBoard);
        Assert.False(target.IsAlreadyTargeted);
        Assert.False(_group.Fixture.Hub.Tiles.GetTileOrNull(0, 0)!.IsOccupied);
        Assert.Equal(counterAfter, Counter);
    }

    [Fact]
    public void A_rocket_on_a_double_block_takes_its_top_layer_and_counts_once()
    {
        var record = Block(BlockShapeType.Rectangle_2x1, 0, 0, GameColors.Red, GameColors.Blue);
        record.LayerType = BlockLayerType.Double;
        var target = Assert.IsType<SimpleBlock>(Load(record));

        target.OnRocketHit(willCreateMoreBlocks: false);

        Assert.Contains(target, _group.Blocks.BlocksOnBoard);
        Assert.Equal(GameColors.Blue, target.GetColor());
        // Two cells and two layers still lower the counter by one, from 3 to 2.
        Assert.Equal(2, Counter);
    }

    [Fact]
    public void A_magnet_on_a_double_block_takes_its_top_layer_and_the_others_hear_the_magnets_count()
    {
        var record = Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Red, GameColors.Blue);
        record.LayerType = BlockLayerType.Double;
        var target = Load(record);

        // The magnet works in two steps, preparation and then the pull, here with the target as
        // the one block in the list.
        target.PreMagnetize();
        target.OnMagnetized([target]);

        Assert.Contains(target, _group.Blocks.BlocksOnBoard);
        Assert.Equal(GameColors.Blue, target.GetColor());
        Assert.Equal(2, Counter);
    }
}
