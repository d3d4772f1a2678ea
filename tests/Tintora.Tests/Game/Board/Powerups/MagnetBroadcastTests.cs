/*
 * Checks how a magnet's removal of blocks is announced, by calling AffectedBlocks and then
 * ExitBlockOnMagnet on the block system of a bare board. Listening blocks record the exits they
 * hear and counting gate states record the counts they are told, so both the number of calls and
 * their arguments can be compared. The order matters: AffectedBlocks supplies the list that
 * ExitBlockOnMagnet takes, and the removal total is already set when it returns.
 */
using Engine;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types;
using Tintora.Level;
using Tintora.Tests.Game.Board.ExitGates;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Powerups;

/// <summary>The magnet's road through the block system on a bare board: who hears of the taken blocks, and how often.</summary>
public sealed class MagnetBroadcastTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private BlockSystem Blocks => _board.Hub.Blocks;

    /// <summary>A plain block that keeps every exit it is told of.</summary>
    private sealed class ListeningBlock : SimpleBlock
    {
        public List<(BaseBlock Exited, int Count)> Heard { get; } = [];

        public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count) => Heard.Add((exitedBlock, count));
    }

    /// <summary>
    /// Builds a listener outside the level record: shape, colours and id are set before Initialize,
    /// and the block joins the board last. The id comes from the column alone, so two listeners in
    /// one column would share it.
    /// </summary>
    private ListeningBlock Listener(int column, int row)
    {
        var block = new SceneObject($"Listener-{column}-{row}", parent: _board.Root).AddComponent<ListeningBlock>();
        block.ShapeType = BlockShapeType.Square_1x1;
        block.ShapeTable = [[true]];
        block.Colors = [GameColors.Blue];
        block.Id = 100 + column;
        block.Initialize(Blocks);
        block.SetPosition(column, row);
        Blocks.AddBlockToBoard(block);
        return block;
    }

    [Fact]
    public void Three_red_blocks_the_last_a_key_carrier_are_heard_once_each_with_count_three_and_the_gates_once_with_three()
    {
        var carrier = Block(BlockShapeType.Square_1x1, 2, 0);
        carrier.ActivatorType = BlockActivatorType.Key;
        _board.Load(Grid("....", "....", "....")
            .With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 1, 0), carrier, Block(BlockShapeType.Square_1x1, 3, 2, GameColors.Green))
            .With(Gate(Directions.Down, 0, 0, 2), Gate(Directions.Up, 3, 2, 1, GameColors.Green)));
        var states = _board.Gates.Select(g =>
        {
            var state = new CountingGateState();
            g.GateState = state;
            return state;
        }).ToArray();
        var listeners = new[] { Listener(0, 2), Listener(1, 2) };
        var tapped = Blocks.BlocksOnBoard[0];

        // The total is read before any block leaves; it must already be 3 with the carrier's Key,
        // although another block was tapped.
        var taken = Blocks.AffectedBlocks(tapped);
        Assert.Equal((3, BlockActivatorType.Key), Blocks.TotalRemovingBlocksOnMagnet);
        Blocks.ExitBlockOnMagnet(tapped, taken);

        Assert.Equal(3, taken.Count);
        Assert.IsType<Tintora.Board.Blocks.Types.Activators.SimpleKeyedBlock>(taken[^1]);
        // Whole sequences are compared, so a missed, repeated or reordered exit fails, and each
        // exit must carry the full 3 rather than a running 1, 2, 3.
        Assert.All(listeners, l => Assert.Equal(taken.Select(t => (t, 3)), l.Heard.Select(h => (h.Exited, h.Count))));
        // One call with 3 gives [3]; a call per block would give three entries.
        Assert.All(states, s => Assert.Equal([3], s.Told));
        Assert.All(taken, t => Assert.DoesNotContain(t, Blocks.BlocksOnBoard));
        Assert.Equal((3, BlockActivatorType.Key), Blocks.TotalRemovingBlocksOnMagnet);
    }

    [Fact]
    public void A_magnet_taking_a_single_block_tells_the_gates_once_with_one()
    {
        // The blue block differs in colour from the tapped one and must stay out of the count.
        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 2, 1, GameColors.Blue))
            .With(Gate(Directions.Down, 0, 0, 1)));
        var state = new CountingGateState();
        _board.Gates[0].GateState = state;
        var tapped = Blocks.BlocksOnBoard[0];

        Blocks.ExitBlockOnMagnet(tapped, Blocks.AffectedBlocks(tapped));

        Assert.Equal((1, BlockActivatorType.None), Blocks.TotalRemovingBlocksOnMagnet);
        Assert.Equal([1], state.Told);
    }
}
