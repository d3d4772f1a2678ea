/*
 * Builds the level records from which the lock tests load their boards. Each method starts from a
 * plain record made by the level builder and sets only the fields that turn it into a box, a
 * carrier or a screw gate, so a test can change the returned record further before loading it.
 */
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Types.Locked;

/// <summary>Records of the glass boxes and their carriers for the lock tests.</summary>
internal static class LockRecords
{
    public static BlockData LockedBox(int column, int row, int keys, GameColors color = GameColors.Blue, BlockShapeType shape = BlockShapeType.Square_1x1)
    {
        var block = Block(shape, column, row, color);
        block.ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.KeyedBlockExit, ExitsRequired = keys };
        return block;
    }

    /// <summary>
    /// The number of exits and the list of screws are given separately and not compared here, so a
    /// caller has to keep exits within the number of screws.
    /// </summary>
    public static BlockData ScrewedBox(int column, int row, int exits, GameColors[] screws, GameColors color = GameColors.Blue, BlockShapeType shape = BlockShapeType.Square_1x1)
    {
        var block = Block(shape, column, row, color);
        block.ExitActivationData = new BlockCreationExitActivationData
        {
            ActivationType = BlockExitActivationType.ScrewedBlockExit,
            ExitsRequired = exits,
            ScrewColor = screws,
        };
        return block;
    }

    /// <summary>
    /// Two colours make a double block whose layers leave one at a time; with none or one the layer
    /// type stays as the builder set it.
    /// </summary>
    public static BlockData Keyed(int column, int row, params GameColors[] colors)
    {
        var block = Block(BlockShapeType.Square_1x1, column, row, colors);
        block.ActivatorType = BlockActivatorType.Key;
        if (colors.Length == 2)
        {
            block.LayerType = BlockLayerType.Double;
        }
        return block;
    }

    /// <summary>
    /// The driver colour selects the screw, while the block's own colour decides which gate lets it
    /// out. Red by default, it fits the tests' red gate whatever it carries.
    /// </summary>
    public static BlockData ScrewDriverCarrier(int column, int row, GameColors driver, GameColors color = GameColors.Red)
    {
        var block = Block(BlockShapeType.Square_1x1, column, row, color);
        block.ActivatorType = BlockActivatorType.Screwed;
        block.ActivatorColor = driver;
        return block;
    }

    public static ExitGateCreationData ScrewGate(Directions side, int x, int y, int size, GameColors color, params GameColors[] screws)
    {
        var gate = Gate(side, x, y, size, color);
        gate.OpeningType = ExitGateOpeningType.ScrewGate;
        gate.ScrewColors = screws;
        return gate;
    }
}
