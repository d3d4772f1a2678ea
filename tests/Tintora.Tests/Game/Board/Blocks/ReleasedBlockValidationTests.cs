/*
 * Runs ReleasedBlockValidation.Validate on hand-built lock records and reads the same records
 * back, because the result shows in the records themselves. Each test passes the locks with the
 * keys left and the screwdriver colours left, then checks that a lock asks for no more than that
 * supply or ends as a plain block.
 */
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class ReleasedBlockValidationTests
{
    private static BlockData Lock(BlockExitActivationType type, int exits, params GameColors[] screws)
    {
        var record = Block(BlockShapeType.Square_1x1, 0, 0);
        record.ExitActivationData = new BlockCreationExitActivationData { ActivationType = type, ExitsRequired = exits, ScrewColor = screws };
        return record;
    }

    [Fact]
    public void A_key_lock_is_capped_at_the_keys_left_and_takes_them()
    {
        // Order in the array matters: with two keys left, the first lock's 3 is cut to 2 and uses
        // them up, so the second lock finds no key for its 1 and loses its lock.
        BlockData[] released = [Lock(BlockExitActivationType.KeyedBlockExit, 3), Lock(BlockExitActivationType.KeyedBlockExit, 1)];

        ReleasedBlockValidation.Validate(released, keysLeft: 2, []);

        Assert.Equal(2, released[0].ExitActivationData.ExitsRequired);
        Assert.Equal(BlockExitActivationType.None, released[1].ExitActivationData.ActivationType);
    }

    [Fact]
    public void A_screw_lock_keeps_only_the_colours_a_screwdriver_is_left_for()
    {
        // One red screwdriver covers one red screw, so the second red and the blue are dropped and
        // the count falls from 3 to 1.
        BlockData[] released = [Lock(BlockExitActivationType.ScrewedBlockExit, 3, GameColors.Red, GameColors.Red, GameColors.Blue)];

        ReleasedBlockValidation.Validate(released, 0, [GameColors.Red]);

        Assert.Equal([GameColors.Red], released[0].ExitActivationData.ScrewColor);
        Assert.Equal(1, released[0].ExitActivationData.ExitsRequired);
    }

    [Theory]
    [InlineData(BlockExitActivationType.KeyedBlockExit)]
    [InlineData(BlockExitActivationType.ScrewedBlockExit)]
    public void A_lock_nothing_can_reach_is_released_as_a_plain_block(BlockExitActivationType type)
    {
        BlockData[] released = [Lock(type, 2, GameColors.Green)];

        ReleasedBlockValidation.Validate(released, 0, []);

        var activation = released[0].ExitActivationData;
        Assert.Equal((BlockExitActivationType.None, 0, 0), (activation.ActivationType, activation.ExitsRequired, activation.ScrewColor.Length));
    }
}
