/*
 * Checks when gates fade out once blocks have left, and what keeps them standing. The constructor
 * loads a board with one gate for each case, which Red, Blue and Green read by index. Tests report
 * an exit with OnBlockExitedFromGate, which schedules the fades, then advance the clock past the
 * delay and read IsGateActive. Whether a gate is still needed is judged when the delay ends, so
 * changes made before that moment count.
 */
using QVKit.Revive;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates;

/// <summary>Fades as the shipped asset authors them (on, 1 s delay, 0.5 s fade, raised 0.8 into it).</summary>
public sealed class GateFadeTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public GateFadeTests()
    {
        // Guards the whole class: with fading switched off, the tests that expect a gate to stay
        // would pass without proving anything.
        Assert.True(ShippedBoardContent.GameConfigs.ExitSystemConfigs.ShouldFadeAway);
        // A red block; a red gate, a blue gate (no blue block) and a green one-cell Down gate a three-wide green block cannot use.
        _board.Load(Grid("....", "....", "....")
            .With(Block(BlockShapeType.Square_1x1, 1, 1), Block(BlockShapeType.Rectangle_3x1, 0, 2, GameColors.Green))
            .With(Gate(Directions.Down, 0, 0, 3), Gate(Directions.Left, 0, 0, 1, GameColors.Blue), Gate(Directions.Down, 3, 0, 1, GameColors.Green)));
    }

    /// <summary>
    /// These three look the gate up at each use and rely on the order of the With call in the
    /// constructor. After another Load they would point into the new level.
    /// </summary>
    private ExitGate Red => _board.Gates[0];

    private ExitGate Blue => _board.Gates[1];

    private ExitGate Green => _board.Gates[2];

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Nothing_fades_at_load()
    {
        // Three seconds is twice the 1 s delay plus the 0.5 s fade, so a fade scheduled by loading
        // would have finished by now.
        _board.Advance(3.0);

        Assert.All(_board.Gates, g => Assert.True(g.IsGateActive));
    }

    [Fact]
    public void A_gate_whose_colour_is_gone_fades_one_second_after_the_last_scheduling()
    {
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        _board.Advance(0.6);
        // The refresh restarts the delay. Blue is still active 0.6 + 0.95 = 1.55 s after the exit,
        // and is gone 1.05 s after the refresh.
        _board.Hub.Gates.RefreshGateFadesForBoardStateChange();
        _board.Advance(0.95);

        Assert.True(Blue.IsGateActive);
        _board.Advance(0.1);
        Assert.False(Blue.IsGateActive);
        Assert.True(Red.IsGateActive);
    }

    [Fact]
    public void A_gate_no_block_of_its_colour_fits_fades_after_the_recheck_unless_one_fits_by_then()
    {
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        _board.Advance(1.1);
        // Its colour is still on the board, but the one green block is three wide and the gate
        // takes one cell, so the fit decides.
        Assert.False(Green.IsGateActive);
    }

    /// <summary>A revive is about this board: the gate no block fits is kept drawn for it (a revive may widen it).</summary>
    [Fact]
    public void A_gate_no_block_fits_stays_while_a_revive_is_offered()
    {
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        // The revive has to be showing before the recheck at 1 s. It holds back only the gate that
        // fails on size: Blue has no block of its colour and fades all the same.
        _board.Hub.TriggerRevive(ReviveType.NoSameSizeGateFound, 30f);
        _board.Advance(1.1);

        Assert.True(_board.Hub.IsReviveShowing);
        Assert.True(Green.IsGateActive);
        Assert.False(Blue.IsGateActive);
    }

    [Fact]
    public void A_gate_that_can_be_used_again_by_the_recheck_stays()
    {
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        // Widening the gate after the fade was scheduled but before the recheck shows that the fit
        // is tested at the end of the delay.
        Green.Size = 3;
        _board.Advance(1.1);

        Assert.True(Green.IsGateActive);
    }

    [Fact]
    public void A_faded_gate_raises_its_completion_once_part_way_into_its_fade_and_is_skipped_after()
    {
        var raised = new List<double>();
        Blue.OnFadeComplete += () => raised.Add(_board.Host.Clock.UnscaledTime);
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        _board.Advance(1.0);
        // One second uses up the delay, so this moment is the start of the fade.
        var fadeStart = _board.Host.Clock.UnscaledTime;
        var state = new CountingGateState();
        Blue.GateState = state;

        _board.Advance(0.39);
        Assert.Empty(raised);
        _board.Advance(0.05);
        Assert.Single(raised);
        _board.Advance(1.0);

        Assert.Single(raised);
        // The event is due at 0.8 of the 0.5 s fade, which is 0.4 s in: nothing at 0.39 s, once by
        // 0.44 s, and no second time when the fade ends.
        Assert.InRange(raised[0] - fadeStart, 0.39, 0.42);
        Assert.False(Blue.SceneObject.ActiveSelf);
        // Even when named as the gate used, a faded gate passes neither exits nor revives on to
        // its state.
        _board.Hub.Gates.OnBlockExitedFromGate(Blue, 1);
        Assert.Equal(0, state.Exits);
        _board.Hub.Gates.OnRevive(QVKit.Revive.ReviveType.OutOfExits);
        Assert.Equal(0, state.Revives);
    }

    [Fact]
    public void A_level_with_a_gate_blocker_never_fades_a_gate()
    {
        var level = Grid("....", "....").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 0, 0, 3), Gate(Directions.Left, 0, 0, 1, GameColors.Blue));
        // The blocker is written into the level data before Load and sits on the red gate. The
        // blue gate has no block of its colour and would otherwise fade, so it shows that one
        // blocker holds back the fades of the whole level.
        level.BoardGenerationData.ExitGatesData.Gates[0].InitialBlockerType = BlockerType.MovingBlocker;
        _board.Load(level);

        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        _board.Advance(2.0);

        Assert.All(_board.Gates, g => Assert.True(g.IsGateActive));
    }
}
