/*
 * Arms the punch or the magnet and taps blocks by calling the board directly, to check which taps
 * the booster takes and when its effect lands. Each test plays a level, arms a booster through the
 * real service and passes a block to OnBlockSelectedTryUsingBooster. A returned block means the
 * booster took the tap; null leaves it as an ordinary touch. RunSeconds then moves the host's
 * clock on so the delayed effects can be seen before and after they are due.
 */
using QVKit.Boosters;
using QVKit.Boosters.Effects;
using QVKit.Frame;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Board.Core;
using Tintora.Level;
using Tintora.Tests.Game.Board.Blocks;
using Tintora.Tests.Game.Board.Blocks.Connected;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Powerups;

/// <summary>Taps on blocks with the punch or the magnet armed, through the booted kit and the real booster service.</summary>
[Trait("Category", "Game")]
public sealed class BoosterTapTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private BoardSystem Board => _board.Board;

    private BoostersSystem Service => (BoostersSystem)_board.Kit.Registry.BoostersSystem;

    /// <summary>
    /// Skips the booster buttons and puts the booster straight into its execution state, so the
    /// next tap on a block is offered to it. Play the level first, as the tests here do.
    /// </summary>
    private void Arm(BoosterType type) => Service.BoosterMovedToExecutionState(Service.GetBooster(type));

    /// <summary>
    /// Turns seconds into whole frames of 1/60 s, so 0.45 becomes 27 frames. Rounding keeps a
    /// product that falls just under a whole number from losing a frame.
    /// </summary>
    private void RunSeconds(double seconds) => _board.Kit.Host.RunFrames((int)Math.Round(seconds * 60), 1.0 / 60.0);

    [Fact]
    public void With_the_punch_armed_an_advertisement_locked_block_is_an_ordinary_touch()
    {
        _board.Play(Grid("...", "...").With(CostBlockRecords.Grey(0, 0), Block(BlockShapeType.Square_1x1, 2, 1)).With(Gate(Directions.Down, 2, 0, 1)));
        Arm(BoosterType.Punch);
        var locked = Board.Blocks.BlocksOnBoard.OfType<RVLockedBlock>().Single();

        Assert.Null(Board.OnBlockSelectedTryUsingBooster(locked));
        // The refused tap does not use the punch up; it stays armed for another block.
        Assert.Equal(BoosterType.Punch, Service.IsBoosterActive());
    }

    [Fact]
    public void A_punch_on_a_cost_block_uses_the_grey_colours_and_takes_it_off_the_board_when_it_lands()
    {
        _board.Play(Grid("...", "...").With(CostBlockRecords.Frozen(0, 0, 0, color: GameColors.Blue), Block(BlockShapeType.Square_1x1, 2, 1)).With(Gate(Directions.Down, 2, 0, 1)));
        Arm(BoosterType.Punch);
        var frozen = Board.Blocks.BlocksOnBoard.OfType<FrozenBlock>().Single();

        Assert.Same(frozen, Board.OnBlockSelectedTryUsingBooster(frozen));
        var punch = ((Punch)Service.GetBooster(BoosterType.Punch)).ProductionObject!;
        // The block is blue, yet the punch wears the grey colour data, so the colour comes from
        // the block being a cost block and not from its own record.
        Assert.Equal(Configs.GameConfigs.BlockSystemConfigs.GetColorData(GameColors.Grey).BaseColor, punch.Material!.BaseColor);
        RunSeconds(1.0);

        Assert.DoesNotContain(frozen, Board.Blocks.BlocksOnBoard);
        Assert.Equal(BoosterType.None, Service.IsBoosterActive());
    }

    [Fact]
    public void With_the_magnet_armed_a_member_of_a_group_with_counter_brackets_swallows_the_tap_and_a_block_that_cannot_be_pulled_is_a_touch()
    {
        var group = GroupRecords.Group([GroupRecords.Member(1, 0, 0), GroupRecords.Member(2, 1, 0)], (1, 2, 2));
        _board.Play(Grid("....", "....").With(group, CostBlockRecords.Grey(3, 1)).With(Gate(Directions.Down, 0, 0, 1, GameColors.Blue)));
        Arm(BoosterType.Magnet);
        // Either member will do: the tap is judged by belonging to the group, so the first child
        // found is used.
        var member = Board.Blocks.BlocksOnBoard.First(b => b.ConnectedBlockData.IfChild);
        var locked = Board.Blocks.BlocksOnBoard.OfType<RVLockedBlock>().Single();

        // Two different refusals: the group member is returned, so the tap is swallowed and starts
        // no drag, while the locked block gives null and can be touched. Neither spends the
        // magnet.
        Assert.Same(member, Board.OnBlockSelectedTryUsingBooster(member));
        Assert.Null(Board.OnBlockSelectedTryUsingBooster(locked));
        Assert.Empty(Board.AffectedBlocksByBooster);
        Assert.True(Board.InputEnabled);
        Assert.Equal(BoosterType.Magnet, Service.IsBoosterActive());
    }

    [Fact]
    public void The_magnet_takes_its_colour_half_a_second_after_the_tap_and_gives_the_drag_back_two_seconds_after()
    {
        _board.Play(Grid("....", "....", "....").With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 2, 2),
            Block(BlockShapeType.Square_1x1, 3, 0), Block(BlockShapeType.Square_1x1, 1, 1, GameColors.Blue)).With(Gate(Directions.Down, 0, 0, 1), Gate(Directions.Up, 1, 2, 1, GameColors.Blue)));
        Arm(BoosterType.Magnet);
        var tapped = Board.Blocks.BlocksOnBoard[0];

        Assert.Same(tapped, Board.OnBlockSelectedTryUsingBooster(tapped));
        // The three blocks that share the tapped one's colour are marked at once, before any
        // leaves the board; the blue one is not among them.
        Assert.Equal(3, Board.AffectedBlocksByBooster.Count);
        Assert.True(Board.IsBlockAffectedByBooster(tapped));
        Assert.Equal((3, BlockActivatorType.None), Board.Blocks.TotalRemovingBlocksOnMagnet);
        Assert.False(Board.InputEnabled);
        // Stops at 27 frames, just short of the half second, when all four blocks must still be
        // there. The next 6 frames reach 0.55 s, past the removal.
        RunSeconds(0.45);
        Assert.Equal(4, Board.Blocks.BlocksOnBoard.Count);
        RunSeconds(0.1);
        Assert.Equal([GameColors.Blue], Board.Blocks.BlocksOnBoard.Select(b => b.GetColor()));
        Assert.False(Board.InputEnabled);
        // 90 more frames bring the total to 123, or 2.05 s, just past the point where dragging
        // returns. Input stays off between the removal and then, although the blocks have already
        // gone.
        RunSeconds(1.5);
        Assert.True(Board.InputEnabled);
        Assert.Empty(Board.AffectedBlocksByBooster);
    }

    [Fact]
    public void A_magnet_tap_followed_by_going_home_within_half_a_second_takes_nothing()
    {
        _board.Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 2, 1)).With(Gate(Directions.Down, 0, 0, 1)));
        Arm(BoosterType.Magnet);
        var blocks = Board.Blocks.BlocksOnBoard.ToList();
        Board.OnBlockSelectedTryUsingBooster(blocks[0]);
        // 0.2 s is well inside the half second, so the removal is still pending when the board is
        // unloaded.
        RunSeconds(0.2);

        Board.Unload();
        // Runs on to 1.2 s after the tap, beyond the time the removal was due, so a removal that
        // outlived the unload would show.
        RunSeconds(1.0);

        // The blocks are compared with a list copied before the tap, because BlocksOnBoard itself
        // would shrink along with any removal.
        Assert.All(blocks, b => Assert.Contains(b, Board.Blocks.BlocksOnBoard));
        Assert.False(Board.IsLevelCompleteReported);
    }
}
