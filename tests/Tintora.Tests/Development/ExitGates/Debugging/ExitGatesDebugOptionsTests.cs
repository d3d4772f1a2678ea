/*
 * Checks that the gates' debug options write straight into the running game's gate configuration
 * and that an exit animation started afterwards follows the new values. The constructor plays a
 * small level with one block and one gate. The tests change options by name, read the
 * configuration back and call Reach, which plays the gate's exit animation directly and measures
 * how far the model travels.
 */
using System.Numerics;
using Platform.Development.Debug;
using QVKit.Frame;
using Tintora.Board.ExitGates;
using Tintora.Development.ExitGates;
using Tintora.Level;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Development.ExitGates.Debugging;

/// <summary>The gates' options write the booted game's gate tuning, and the next exit animation on the board takes them.</summary>
[Trait("Category", "Game")]
public sealed class ExitGatesDebugOptionsTests : IDisposable
{
    private readonly KitBoard _board = new();
    /// <summary>
    /// Field initializers run in the order they are written, so the board's game is booted before
    /// the options are created.
    /// </summary>
    private readonly IReadOnlyList<DebugOption> _options = ExitGatesDebugOptions.Create();

    public ExitGatesDebugOptionsTests()
    {
        _board.Play(Grid("...", "...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 1, 0)), 10);
    }

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Single relies on the constructor's level having exactly one gate.
    /// </summary>
    private ExitGate GateOnBoard => _board.Board.Gates.ExitGates.Single();

    private T Option<T>(string name) where T : DebugOption => _options.OfType<T>().Single(o => o.Name == name);

    [Fact]
    public void A_changed_nudge_distance_is_the_reach_of_the_next_exit_nudge()
    {
        Assert.Equal(0.5, Option<DebugNumberOption>(nameof(ExitSystemConfigs.GateNudge1Distance)).Value, 3);
        Option<DebugNumberOption>(nameof(ExitSystemConfigs.GateNudge1Distance)).Value = 2.0;
        // Reach sees the model only after whole frames and can miss the exact turning point. A set
        // outward duration gives it enough samples to come within 0.05 of the full distance of 2.
        Option<DebugNumberOption>(nameof(ExitSystemConfigs.GateNudge1OutDuration)).Value = 0.5;

        Assert.Equal(2f, Configs.GameConfigs.ExitSystemConfigs.GateNudge1Distance);
        Assert.Equal(2f, Reach(), 0.05f);
    }

    [Fact]
    public void With_the_nudge_switched_off_the_next_exit_turns_the_crusher_and_leaves_the_model_in_place()
    {
        var nudge = Option<DebugSwitchOption>(nameof(ExitSystemConfigs.ShouldNudge));
        // The switch must start on, or turning it off would prove nothing.
        Assert.True(nudge.Value);

        nudge.Value = false;

        Assert.False(Configs.GameConfigs.ExitSystemConfigs.ShouldNudge);
        Assert.Equal(0f, Reach(), 0.001f);
    }

    /// <summary>The farthest the gate's model moves from its place while the exit animation of the block plays.</summary>
    private float Reach()
    {
        var model = GateOnBoard.ModelTransform!;
        var start = model.Position;
        // The animation is started by hand, so the block need not be moved into the gate first.
        GateOnBoard.PlayExitAnimation((IExitGateBlock)_board.Board.Blocks.BlocksOnBoard.Single());
        var reach = 0f;
        for (var i = 0; i < 90; i++)
        {
            _board.Kit.Host.RunFrames(1);
            // The largest distance is kept because a nudge comes back: the distance after the last
            // frame would say nothing about how far the model went.
            reach = MathF.Max(reach, Vector3.Distance(start, model.Position));
        }
        return reach;
    }
}
