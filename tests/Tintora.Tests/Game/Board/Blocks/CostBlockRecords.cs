/*
 * Builds level records for blocks that wait for exits or a payment, on top of LevelBuilder's
 * Block. Cost is the general form, and Frozen and Grey fill in its activation type; Double makes a
 * two-layer block without any cost.
 */
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

/// <summary>Records of the blocks that wait for exits or a payment.</summary>
internal static class CostBlockRecords
{
    public static BlockData Cost(BlockExitActivationType type, BlockShapeType shape, int column, int row, int exits, GameColors color = GameColors.Blue, params BlockData[] inside)
    {
        var block = Block(shape, column, row, color);
        block.ExitActivationData.ActivationType = type;
        block.ExitActivationData.ExitsRequired = exits;
        // Without contents the record keeps the connection data that Block gave it.
        if (inside.Length > 0)
        {
            block.ConnectionData = new BlockConnectionData { ConnectedBlocks = inside };
        }
        return block;
    }

    public static BlockData Frozen(int column, int row, int exits, BlockShapeType shape = BlockShapeType.Square_1x1, GameColors color = GameColors.Blue) =>
        Cost(BlockExitActivationType.UnfreezeOnExit, shape, column, row, exits, color);

    /// <summary>
    /// Needs no exits, so there is no count to run down. It is recorded as green, which lets tests
    /// see that the block in play reports grey instead.
    /// </summary>
    public static BlockData Grey(int column, int row, BlockShapeType shape = BlockShapeType.Square_1x1) =>
        Cost(BlockExitActivationType.RVLocked, shape, column, row, 0, GameColors.Green);

    /// <summary>
    /// The first colour is the top layer, which leaves first.
    /// </summary>
    public static BlockData Double(BlockShapeType shape, int column, int row, GameColors top, GameColors below)
    {
        var block = Block(shape, column, row, top, below);
        block.LayerType = BlockLayerType.Double;
        return block;
    }
}
