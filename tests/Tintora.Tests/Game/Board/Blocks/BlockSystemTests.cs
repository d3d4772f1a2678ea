/*
 * Follows blocks from creation to removal: ids and group links given by the factory, placement on
 * tiles, reloading a level, and leaving through a gate or by a punch. Most tests load a level
 * through the fixture and then read the board's block list, tiles and gates. Exits are triggered
 * by reporting a move of zero length, which is enough to run the exit test. Board changes show up
 * right after the call, while visual and clean-up steps need the fixture's clock to be advanced.
 */
using System.Numerics;
using Engine;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Factory;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;
using Tintora.Board.Presentation;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockSystemTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Builds a record for a connected group: the members are nested inside it and carry board
    /// cells of their own, not offsets from the group.
    /// </summary>
    private static BlockData Group(int column, int row, params BlockData[] members) => new()
    {
        ShapeType = BlockShapeType.ConnectedBlock_1,
        TilePosition = new Vector2Int(column, row),
        Colors = [GameColors.Red],
        ConnectionData = new BlockConnectionData { EstablishConnection = true, ConnectedBlocks = members },
    };

    /// <summary>
    /// Makes a factory apart from the level load, using the shipped configuration, so a test can
    /// call it directly and control the id reset. Its blocks go under an object of their own. The
    /// model data has its defaults filled in from the same configuration before the factory
    /// receives it.
    /// </summary>
    private BlockFactory Factory() => new(_board.Hub.Blocks, new SceneObject("Made").Transform, ShippedBoardContent.GameConfigs.BlockSystemConfigs,
        _board.Host.Runtime.Resources.LoadOrThrow<BlockSystemConfigsReferences>("Assets/Game/BlockSystemConfigsReferences"),
        _board.Host.Runtime.Resources.LoadOrThrow<BlockModelDataDB>("Assets/Game/BlockModelDataDB").FillDefaults(ShippedBoardContent.GameConfigs.BlockSystemConfigs));

    [Fact]
    public void Ids_run_depth_first_over_records_and_members_and_continue_without_reset()
    {
        var factory = Factory();
        BlockData[] records =
        [
            Block(BlockShapeType.Square_1x1, 0, 0),
            Group(1, 0, Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Blue), Block(BlockShapeType.Square_1x1, 2, 0, GameColors.Green)),
            Block(BlockShapeType.Square_1x1, 4, 0),
        ];

        var blocks = factory.CreateBlocks(records, resetNextBlockID: true);
        var later = factory.CreateBlocks([Block(BlockShapeType.Square_1x1, 5, 0)], resetNextBlockID: false);

        // The first record gets 0, the group 1, its members 2 and 3, and the last record 4. A
        // parent is numbered before its members, and the flat list has the same order.
        Assert.Equal([0, 1, 2, 3, 4], blocks.Select(b => b.Id));
        Assert.Equal(5, Assert.Single(later).Id);
        var parent = Assert.IsType<ConnectedBlock>(blocks[1]);
        Assert.Equal([blocks[2], blocks[3]], parent.ChildBlocks);
        Assert.All(parent.ChildBlocks, m => Assert.Same(parent, m.ConnectedBlockData.ParentBlock));
        // The group's record says red, yet the built parent is grey; the members keep the colours
        // of their own records.
        Assert.Equal([GameColors.Grey], parent.Colors);
        Assert.Equal([GameColors.Blue], blocks[2].Colors);
    }

    [Fact]
    public void A_second_level_starts_at_id_zero_and_leaves_nothing_of_the_first()
    {
        _board.Load(Grid("....", "....").With(Block(BlockShapeType.Rectangle_2x1, 0, 0), Block(BlockShapeType.Square_1x1, 3, 1, GameColors.Blue)));
        var first = _board.Blocks.ToArray();
        _board.Host.RunFrames(1);

        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 2, 1, GameColors.Green)));
        // A frame runs after the second load before the old blocks are checked for destruction.
        _board.Host.RunFrames(1);

        Assert.Equal(0, Assert.Single(_board.Blocks).Id);
        Assert.All(first, b => Assert.True(b.IsDestroyed));
        // Inactive objects are searched as well, so a hidden leftover of the first level would be
        // found.
        Assert.Single(_board.Root.SceneObject.GetComponentsInChildren<BaseBlock>(true));
        // Tiles are looked up by row and then column, so (1, 2) is the cell of the block placed at
        // column 2, row 1.
        Assert.Equal(0, _board.Hub.Tiles.GetTileOrNull(1, 2)!.ResidingBlockId);
    }

    [Fact]
    public void A_placed_block_stands_on_its_record_cell_and_occupies_its_cells()
    {
        _board.Load(Grid("...", "...", "...").With(Block(BlockShapeType.L_2x2_90, 1, 1)));

        var block = Assert.Single(_board.Blocks);
        Assert.Equal(new Vector2(1, 1), block.GetPosition());
        Assert.True(_board.Hub.Tiles.GetTileOrNull(1, 1)!.IsOccupied);
        Assert.True(_board.Hub.Tiles.GetTileOrNull(2, 2)!.IsOccupied);
        // The shape has one cell in its bottom row and two in its top row. Placed at (1, 1) it
        // covers row 1 column 1 and row 2 columns 1 and 2, which leaves row 1 column 2 free.
        Assert.False(_board.Hub.Tiles.GetTileOrNull(1, 2)!.IsOccupied);
    }

    [Fact]
    public void A_double_block_whose_top_layer_leaves_reports_its_lower_colour_and_is_single()
    {
        var level = Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Red, GameColors.Blue))
            .With(Gate(Directions.Down, 0, 0, 3, GameColors.Red));
        // The layer type is set on the record before loading, since the block is built from it
        // then.
        level.BoardGenerationData.BlocksCreationData.Blocks[0].LayerType = BlockLayerType.Double;
        _board.Load(level);
        var block = Assert.Single(_board.Blocks);
        Assert.Equal(GameColors.Red, block.GetColor());

        ReportStill(block);
        // Gives the top layer's exit time to finish before the new colour is read.
        _board.Advance(1.0);

        Assert.Equal(GameColors.Blue, block.GetColor());
        Assert.Equal(BlockLayerType.Single, block.CurrentLayer);
        Assert.False(block.IsDestroyed);
        Assert.Same(block, Assert.Single(_board.Blocks));
        // The block is now blue and the gate is red, so the same report no longer takes it out.
        ReportStill(block);
        Assert.Same(block, Assert.Single(_board.Blocks));
        Assert.True(_board.Hub.IsLevelCompleteReported);
    }

    [Fact]
    public void A_single_block_that_leaves_is_off_the_board_frees_its_cells_and_is_destroyed_after_its_exit()
    {
        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 0)).With(Gate(Directions.Down, 0, 0, 2)));
        var block = Assert.Single(_board.Blocks);

        ReportStill(block);

        // These checks come before time advances: leaving the list, freeing the tiles and
        // reporting completion do not wait for the exit animation.
        Assert.Empty(_board.Blocks);
        Assert.False(_board.Hub.Tiles.GetTileOrNull(0, 0)!.IsOccupied);
        Assert.True(_board.Hub.IsLevelCompleteReported);
        _board.Advance(1.0);
        Assert.True(block.IsDestroyed);
    }

    [Fact]
    public void A_punched_double_block_loses_its_top_layer_and_stays()
    {
        var record = Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Red, GameColors.Blue);
        record.LayerType = BlockLayerType.Double;
        _board.Load(Grid("...").With(record));
        var block = _board.Blocks[0];

        block.OnGotPunched();

        // Blue over no further layer makes it a single block, so another punch would meet it as
        // one.
        Assert.Equal((GameColors.Blue, BlockLayerType.Single), (block.GetColor(), block.CurrentLayer));
        Assert.Same(block, Assert.Single(_board.Blocks));
        Assert.False(_board.Hub.IsLevelCompleteReported);
    }

    [Fact]
    public void A_punched_single_block_leaves_the_gates_count_it_and_its_layers_go_a_quarter_second_later()
    {
        _board.Load(Grid("...").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Down, 0, 0, 3)));
        var block = _board.Blocks[0];
        var state = new ExitGates.CountingGateState();
        // The counting state replaces the gate's own after loading, because the gate exists from
        // then on, and before the punch it has to count.
        _board.Gates[0].GateState = state;

        block.OnGotPunched();

        Assert.Empty(_board.Blocks);
        Assert.Equal((1, 1), (state.Exits, state.ThroughThisGate));
        Assert.True(_board.Hub.IsLevelCompleteReported);
        // Time stands at 0.2 s here and at 0.3 s after the next advance, one on either side of the
        // quarter second at which the layers are switched off.
        _board.Advance(0.2);
        Assert.True(block.Layers!.SceneObject.ActiveSelf);
        _board.Advance(0.1);
        Assert.False(block.Layers.SceneObject.ActiveSelf);
    }

    /// <summary>A movement report without motion, as every frame of a drag sends: the exit test runs on it.</summary>
    private void ReportStill(BaseBlock block) => _board.Hub.Blocks.OnMoved(block, block.GetPosition(), block.GetPosition());
}
