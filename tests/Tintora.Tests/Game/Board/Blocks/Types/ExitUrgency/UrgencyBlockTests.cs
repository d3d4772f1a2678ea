/*
 * Plays the two kinds of bomb block: BombBlock counts down seconds and ExitBombBlock counts down
 * exit events. Either one explodes when its count runs out, which hides its layers and brings up
 * the revive, and accepting the revive starts it again with the configured reward. Time bomb tests
 * move through Step and StepUntil, which run a frame and then tick the bombs, while plain
 * RunFrames calls run frames without a tick. Exit bomb tests call OnSomeBlockBlockExit directly or
 * send a block out through the hub.
 */
using QVKit.Revive;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.ExitUrgency;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Types.ExitUrgency;

/// <summary>Bombs on a board without the kit: the frames are stepped here and each time bomb is ticked as the clock would.</summary>
public sealed class UrgencyBlockTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private static BlockData TimeBomb(int column, int row, int seconds)
    {
        var record = Block(BlockShapeType.Square_1x1, column, row);
        record.ExitUrgencyData.UrgencyType = BlockExitUrgencyType.TimeBomb;
        // UrgencyCost holds seconds here and a number of exits in ExitBomb; the urgency type
        // decides how it is read.
        record.ExitUrgencyData.UrgencyCost = seconds;
        return record;
    }

    private static BlockData ExitBomb(int column, int row, int exits, params GameColors[] colors)
    {
        var record = Block(BlockShapeType.Square_1x1, column, row, colors);
        // The number of colours decides the layers, so a test gets a double bomb by passing two.
        record.LayerType = colors.Length > 1 ? BlockLayerType.Double : BlockLayerType.Single;
        record.ExitUrgencyData.UrgencyType = BlockExitUrgencyType.ExitBomb;
        record.ExitUrgencyData.UrgencyCost = exits;
        return record;
    }

    /// <summary>One frame of <paramref name="seconds"/>, with every ticking time bomb ticked in it.</summary>
    private void Step(float seconds)
    {
        _board.Host.RunFrames(1, seconds);
        // Ticks over a copy, so a tick that changes the block list cannot break the enumeration.
        foreach (var bomb in _board.Blocks.OfType<BombBlock>().ToArray())
        {
            bomb.Tick();
        }
    }

    /// <summary>
    /// The condition is tested before each step, so nothing runs if it already holds. The limit of
    /// 2000 steps, 100 seconds at the default step, turns a condition that never comes true into a
    /// failed assertion instead of an endless loop.
    /// </summary>
    private void StepUntil(Func<bool> done, float seconds = 0.05f)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            Step(seconds);
        }
        Assert.True(done());
    }

    [Fact]
    public void The_factory_gives_a_time_bomb_its_seconds_from_the_record()
    {
        _board.Load(Grid("...").With(TimeBomb(1, 0, 30)));

        var bomb = Assert.IsType<BombBlock>(Assert.Single(_board.Blocks));
        Assert.Equal(30.0f, bomb.UrgencyTime);
        Assert.Equal("30", bomb.UrgencyLabel);
        Step(0.1f);
        // After 0.1 seconds 29.9 are left and the label reads 29, so the fraction is cut off and
        // not rounded.
        Assert.Equal("29", bomb.UrgencyLabel);
        Assert.True(bomb.BombComponent!.IsWickBurning);
    }

    [Fact]
    public void A_15_second_bomb_pulses_twice_from_its_first_frame_and_pulses_on_from_11_seconds_left()
    {
        _board.Load(Grid("...").With(TimeBomb(1, 0, 15)));
        var bomb = (BombBlock)_board.Blocks[0];

        Step(0.01f);
        Assert.True(bomb.IsFirstWarningShown);
        Assert.False(bomb.IsSecondWarningShown);
        StepUntil(() => bomb.SecondsLeft < 13f);
        Assert.Equal(2, bomb.PulseCount);

        // Stops just above the limit of 11. From 14.99 in steps of 0.05 the timer reaches 11.04,
        // where the second warning must still be off, and the next step gives 10.99 and turns it
        // on.
        StepUntil(() => bomb.SecondsLeft <= 11.05f);
        Assert.False(bomb.IsSecondWarningShown);
        StepUntil(() => bomb.IsSecondWarningShown);
        Assert.True(bomb.SecondsLeft <= 11f);
        StepUntil(() => bomb.SecondsLeft < 9f);
        // Two pulses came from the first warning, so more than six must have been added between 11
        // and 9 seconds.
        Assert.True(bomb.PulseCount > 8);
    }

    [Fact]
    public void A_10_second_bomb_skips_the_first_warning_and_starts_the_second_at_once()
    {
        _board.Load(Grid("...").With(TimeBomb(1, 0, 10)));
        var bomb = (BombBlock)_board.Blocks[0];

        // Ten seconds is already under the limit of 11, so the second warning takes the place of
        // the first.
        Step(0.01f);
        Step(0.01f);

        Assert.False(bomb.IsFirstWarningShown);
        Assert.True(bomb.IsSecondWarningShown);
        Assert.True(bomb.PulseCount >= 1);
    }

    [Fact]
    public void Exactly_11_seconds_left_starts_the_second_warning_without_a_pulse()
    {
        _board.Load(Grid("...").With(TimeBomb(1, 0, 15)));
        var bomb = (BombBlock)_board.Blocks[0];
        Step(0.01f);
        // These 1.2 seconds of frames let both pulses of the first warning finish, so a later rise
        // in PulseCount could come only from the second.
        _board.Host.RunFrames(120, 0.01);
        Assert.Equal(2, bomb.PulseCount);
        // 11.25 and 0.25 are exact in binary, so the step lands on 11 itself. A step such as 0.01
        // could end slightly beside it and miss the boundary case.
        bomb.SetUrgencyTimer(11.25f);

        Step(0.25f);
        Assert.Equal(11f, bomb.SecondsLeft);
        // Gives a pulse a few frames in which to start; the count staying at 2 shows that the
        // warning came on without one.
        _board.Host.RunFrames(3, 0.01);

        Assert.True(bomb.IsSecondWarningShown);
        Assert.Equal(2, bomb.PulseCount);
    }

    [Fact]
    public void A_revive_after_an_explosion_gives_every_time_bomb_the_reward_a_fresh_wick_and_the_last_warning_again()
    {
        _board.Load(Grid("...", "...").With(TimeBomb(0, 0, 2), TimeBomb(2, 1, 30)));
        var early = _board.Blocks.OfType<BombBlock>().Single(b => b.UrgencyTime == 2f);
        var late = _board.Blocks.OfType<BombBlock>().Single(b => b != early);

        StepUntil(() => early.HasExploded, 0.1f);
        Assert.False(early.IsTicking);
        Assert.False(early.Layers!.SceneObject.ActiveSelf);
        Assert.True(_board.Hub.IsReviveShowing);
        // Read before the revive, because the late bomb gets the reward on top of the time it
        // still has.
        var lateLeft = late.SecondsLeft;

        _board.Hub.GameRevived(ReviveType.BombBlockExploded, ReviveSelection.free);

        var reward = ShippedBoardContent.GameConfigs.BlockSystemConfigs.BombBlockConfigs.ReviveReward;
        // The exploded bomb had run down to about zero, so it ends within 0.2 of the plain reward,
        // and its full time is reset to match. The late bomb, with about 28 seconds left, ends at
        // that plus the reward.
        Assert.Equal(early.SecondsLeft, early.UrgencyTime);
        Assert.InRange(early.SecondsLeft, reward - 0.2f, reward);
        Assert.Equal(lateLeft + reward, late.SecondsLeft, 3);
        Assert.All([early, late], b =>
        {
            Assert.True(b.IsTicking);
            // The first warning counts as already given and does not return, while the second is
            // cleared so that it can play again.
            Assert.True(b.IsFirstWarningShown);
            Assert.False(b.IsSecondWarningShown);
            Assert.True(b.BombComponent!.IsWickBurning);
            Assert.Equal(0f, b.BombComponent.blendWeight, 1);
        });
        Assert.True(early.Layers!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_time_bomb_taken_by_a_punch_stops_counting()
    {
        _board.Load(Grid("...").With(TimeBomb(1, 0, 3), Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Blue)));
        var bomb = _board.Blocks.OfType<BombBlock>().Single();

        _board.Hub.Blocks.ExitBlockOnPunch(bomb);
        // Eighty steps of 0.05 make 4 seconds, longer than the 3-second fuse. Step ticks only
        // bombs still on the board, so this one is also ticked by hand; otherwise it might stay
        // quiet merely because nothing ticked it.
        for (var i = 0; i < 80; i++)
        {
            Step(0.05f);
            bomb.Tick();
        }

        Assert.False(bomb.HasExploded);
        Assert.False(bomb.IsTicking);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void An_exit_bomb_turns_red_below_three(int start, bool redAfterOneExit)
    {
        _board.Load(Grid("...").With(ExitBomb(1, 0, start)));
        var bomb = (ExitBombBlock)_board.Blocks[0];
        Assert.False(bomb.IsFlashingRed);

        // Starting at 4 leaves 3, which is not yet red; starting at 3 leaves 2, which is.
        bomb.OnSomeBlockBlockExit(bomb, 1);

        Assert.Equal(start - 1, bomb.MovesLeft);
        Assert.Equal(redAfterOneExit, bomb.IsFlashingRed);
    }

    [Fact]
    public void An_exit_bomb_counts_an_event_of_two_blocks_once()
    {
        _board.Load(Grid("...").With(ExitBomb(1, 0, 5)));
        var bomb = (ExitBombBlock)_board.Blocks[0];

        // Two blocks leaving in one event cost one move, so 5 becomes 4 and not 3. The toggle and
        // swapping blocks, in contrast, do look at the count.
        bomb.OnSomeBlockBlockExit(bomb, 2);

        Assert.Equal(4, bomb.MovesLeft);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_exit_bomb_at_one_explodes_on_the_next_exit_and_a_revive_sets_the_reward_from_zero(int exitsAfter)
    {
        _board.Load(Grid("...", "...").With(ExitBomb(1, 1, 1), Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Blue)));
        var bomb = _board.Blocks.OfType<ExitBombBlock>().Single();
        var other = _board.Blocks.Single(b => b != bomb);

        // The first exit takes the count from 1 to 0 and sets off the explosion. Further exits
        // still count, so three of them end at -2.
        for (var i = 0; i < exitsAfter; i++)
        {
            bomb.OnSomeBlockBlockExit(other, 1);
        }

        Assert.Equal(1 - exitsAfter, bomb.MovesLeft);
        Assert.False(bomb.Layers!.SceneObject.ActiveSelf);
        Assert.True(_board.Hub.IsReviveShowing);
        // Set after the board has loaded and the bomb has exploded, and still expected to apply to
        // the revive that follows.
        ShippedBoardContent.GameConfigs.BlockSystemConfigs.BombBlockConfigs.ReviveReward = 5;
        _board.Hub.GameRevived(ReviveType.ExitBombBlockExploded, ReviveSelection.free);
        // The reward replaces the count and is not added to it: after three exits, adding would
        // give 3 instead of 5.
        Assert.Equal(5, bomb.MovesLeft);
        Assert.Equal(5, bomb.UrgencyMoves);
        Assert.Equal("5", bomb.UrgencyLabel);
        Assert.True(bomb.Layers.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_double_exit_bomb_punched_out_of_its_top_layer_keeps_the_block_loses_the_bomb_and_stops_counting()
    {
        _board.Load(Grid("...", "...").With(ExitBomb(1, 1, 4, GameColors.Red, GameColors.Blue), Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Blue)));
        var bomb = _board.Blocks.OfType<ExitBombBlock>().Single();

        // The punch takes the top layer and the bomb together, and the block stays on the board as
        // an ordinary one.
        _board.Hub.Blocks.ExitBlockOnPunch(bomb);

        Assert.Contains(bomb, _board.Blocks);
        Assert.False(bomb.HasBomb);
        Assert.False(bomb.IsCounting);
        // The count left after a punch is not fixed by this test; what matters is that a later
        // exit does not change it.
        var left = bomb.MovesLeft;
        bomb.OnSomeBlockBlockExit(bomb, 1);
        Assert.Equal(left, bomb.MovesLeft);
    }

    [Fact]
    public void A_double_exit_bomb_whose_top_layer_leaves_through_a_gate_keeps_its_bomb_and_counts_on()
    {
        _board.Load(Grid("...", "...").With(ExitBomb(1, 0, 4, GameColors.Red, GameColors.Blue)).With(Gate(Directions.Down, 1, 0)));
        var bomb = _board.Blocks.OfType<ExitBombBlock>().Single();

        // Leaving through a gate differs from a punch: the bomb stays on the blue layer. The
        // block's own exit counts, so 4 becomes 3, and the next event makes it 2.
        _board.Hub.Blocks.OnMoved(bomb, bomb.GetPosition(), bomb.GetPosition());

        Assert.Same(bomb, Assert.Single(_board.Blocks));
        Assert.Equal(GameColors.Blue, bomb.GetColor());
        Assert.True(bomb.HasBomb);
        Assert.Equal(3, bomb.MovesLeft);
        bomb.OnSomeBlockBlockExit(bomb, 1);
        Assert.Equal(2, bomb.MovesLeft);
    }
}
