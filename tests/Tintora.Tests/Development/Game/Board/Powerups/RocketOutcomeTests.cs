/*
 * Boots a kit board, fires real power-ups on it and checks what the board reports afterwards: a
 * level completion, a revive offer, or destroyed power-up objects. Each test loads a grid through
 * `_board.Play`, steps the host frame by frame, and reads the live board state together with the
 * shared log of recorded calls. The rocket tests steer the target by flagging another block as
 * already targeted before firing, so the rocket has one candidate left. Time passes when a test
 * runs frames, so an assertion placed between two runs describes that exact moment of the flight.
 */
using Newtonsoft.Json.Linq;
using QVKit.LiveOps;
using QVKit.Powerups;
using QVKit.StandIns;
using Tintora.Board.Core;
using Tintora.Board.Powerups;
using Tintora.Level;
using Tintora.SmartRevive;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Development.Game.Board.Powerups;

/// <summary>Real rockets fired on the booted game's board, and what the board decides once they land.</summary>
[Trait("Category", "Game")]
public sealed class RocketOutcomeTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private BoardSystem Board => _board.Board;

    private KitHost Kit => _board.Kit;

    /// <summary>
    /// Counted afresh from the shared call log on each read, so the same property can show 0 before
    /// the rocket lands and 1 after it.
    /// </summary>
    private int Completions => StandInCalls.All.Count(c => c.Equals(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelComplete))));

    private SmartReviveSystem Smart => (SmartReviveSystem)Kit.Registry.SmartReviveSystem;

    /// <summary>Fires a real rocket from above cell (0, 0) through the power-up registry and returns it once it has chosen its target.</summary>
    private RocketPowerupProductionObject FireRocket()
    {
        // The hook puts the rocket in play, but its target is chosen some frames later. Waiting
        // for `CurrentHitData` lets callers read the target at once, and `Single` then requires
        // that exactly one rocket is active.
        Tintora.Development.PowerupDevelopmentHook.Fire(Board, PowerupTypes.Rocket, 0, 0);
        Kit.Host.RunUntil(() => Board.Blocks.ActivePowerups.OfType<RocketPowerupProductionObject>().Any(r => r.CurrentHitData is not null), 120, "rocket aimed");
        return Board.Blocks.ActivePowerups.OfType<RocketPowerupProductionObject>().Single();
    }

    [Fact]
    public void The_last_block_leaving_while_a_rocket_flies_completes_the_level_once_the_rocket_has_landed_and_only_once()
    {
        // The config comes first and the board is handed over after it; the flag is asserted
        // before play, so plain completion is tested with smart revive off.
        Smart.OnConfigUpdate(SmartReviveSystem.Topic, JToken.Parse("""{ "IsSmartReviveEnabled": false }"""));
        Smart.OnBoardInitialised(Board);
        Assert.False(Smart.IsSmartReviveEnabled);
        // The red block holds the level open; the green one has no gate of its colour and never does.
        _board.Play(Grid("....", "....", "....").With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 3, 2, GameColors.Green))
            .With(Gate(Directions.Down, 0, 0, 1)), 5);
        var red = Board.Blocks.BlocksOnBoard[0];
        var green = Board.Blocks.BlocksOnBoard[1];
        // With red flagged as taken, green is the target left for the rocket. The flag is dropped
        // once the target is chosen, and `Assert.Same` proves the choice held.
        red.IsAlreadyTargeted = true;
        var rocket = FireRocket();
        red.IsAlreadyTargeted = false;
        Assert.Same(green, ((BlockHitData)rocket.CurrentHitData!).Block);

        // Pressing at (0.5, 0.5), the middle of cell (0, 0), is enough for red to leave, as its
        // gate lies directly below that cell.
        Kit.Host.PointerDown(_board.Screen(0.5f, 0.5f));
        Kit.Host.RunFrames(2);
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(2);

        // Red has gone and green is already doomed, yet the active rocket must hold back the
        // completion.
        Assert.DoesNotContain(red, Board.Blocks.BlocksOnBoard);
        Assert.Equal(1, Board.Blocks.ActivePowerupsCount);
        Assert.Equal(0, Completions);
        Assert.False(Board.IsLevelCompleteReported);

        Kit.Host.RunUntil(() => Board.Blocks.ActivePowerupsCount == 0, 300, "rocket landed");
        Kit.Host.RunFrames(2);
        Assert.Equal(1, Completions);
        Assert.DoesNotContain(green, Board.Blocks.BlocksOnBoard);
        // A long idle run after the landing would expose a second report from a later frame.
        Kit.Host.RunFrames(120);
        Assert.Equal(1, Completions);
    }

    [Fact]
    public void Fragments_whose_only_gate_faded_bring_a_revive_offer_once_the_other_blocks_are_gone_not_a_stall()
    {
        Assert.True(Smart.IsSmartReviveEnabled);
        // The green bar is too wide for the only green gate, which fades once the first red block has left; a rocket
        // then breaks the bar into pieces that would fit, but the gate is gone.
        _board.Play(Grid("....", "....", "....")
            .With(Block(BlockShapeType.Rectangle_3x1, 0, 2, GameColors.Green), Block(BlockShapeType.Square_1x1, 3, 0), Block(BlockShapeType.Square_1x1, 3, 1))
            .With(Gate(Directions.Up, 0, 2, 1, GameColors.Green), Gate(Directions.Down, 3, 0, 1)), 5);
        // Copied to an array because the live list changes as blocks leave. Index 0 is the green
        // bar, 1 the square at (3, 0) and 2 the square at (3, 1).
        var blocks = Board.Blocks.BlocksOnBoard.ToArray();
        Drag((3.5f, 0.5f), (3.5f, 0.2f));
        Assert.DoesNotContain(blocks[1], Board.Blocks.BlocksOnBoard);
        var greenGate = Board.Gates.ExitGates.Single(g => g.Color == GameColors.Green);
        Kit.Host.RunUntil(() => !Tintora.Board.ExitGates.ExitGateSystem.IsGateActive(greenGate), 300, "green gate faded");

        // The square at (3, 1) is flagged during aiming so that the rocket must hit the bar.
        blocks[2].IsAlreadyTargeted = true;
        var rocket = FireRocket();
        blocks[2].IsAlreadyTargeted = false;
        Assert.Same(blocks[0], ((BlockHitData)rocket.CurrentHitData!).Block);
        Kit.Host.RunUntil(() => Board.Blocks.ActivePowerupsCount == 0, 300, "rocket landed");
        Kit.Host.RunFrames(5);
        var fragments = Board.Blocks.BlocksOnBoard.Where(b => b.GetColor() == GameColors.Green).ToList();
        // The bar covers three cells and the rocket removes one, so two filled cells remain.
        // Summing over the shape tables gives 2 whether they form one piece or two.
        Assert.Equal(2, fragments.Sum(b => b.ShapeTable.Sum(r => r.Count(c => c))));
        // One square can still leave through the lower gate, so no offer may show yet.
        Assert.False(Board.IsReviveShowing);

        // The square is pulled from row 1 past row 0 and out of the gate, which leaves nothing but
        // the stranded green cells.
        Drag((3.5f, 1.5f), (3.5f, 0.2f));

        Assert.DoesNotContain(blocks[2], Board.Blocks.BlocksOnBoard);
        Kit.Host.RunUntil(() => Board.IsReviveShowing, 600, "revive offered");
        Assert.False(Board.IsLevelCompleteReported);
        Assert.True(Board.IsLevelFail(out _));
        Assert.Equal(0, Completions);
    }

    /// <summary>
    /// Coordinates are in board cells, so 3.5 is the middle of column 3. The pointer stays down for
    /// 40 frames after the move to let the block follow before the release.
    /// </summary>
    private void Drag((float X, float Z) from, (float X, float Z) to)
    {
        Kit.Host.PointerDown(_board.Screen(from.X, from.Z));
        Kit.Host.RunFrames(1);
        Kit.Host.PointerMove(_board.Screen(to.X, to.Z));
        Kit.Host.RunFrames(40);
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(5);
    }

    [Fact]
    public void Power_up_objects_flying_in_ui_space_or_hidden_are_destroyed_when_the_next_level_loads()
    {
        _board.Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 1, 0, 1)));
        Tintora.Development.PowerupDevelopmentHook.Fire(Board, PowerupTypes.ExtraTime, 1, 1);
        Kit.Host.RunFrames(2);
        // The rocket is built directly and switched off, so it stands for an object that a search
        // of active objects would miss.
        var hidden = PowerupModels.Rocket(new());
        hidden.SceneObject.SetActive(false);
        // This list is taken before the reload and kept, since a later search leaves destroyed
        // objects out and could not show what became of these.
        var flying = AllPowerupObjects();
        Assert.Contains(hidden, flying);
        Assert.Contains(flying, p => p is ExtraTimePowerupProductionObject);

        _board.Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 1, 0, 1)));

        Assert.All(flying, p => Assert.True(p.IsDestroyed));
        Assert.Empty(AllPowerupObjects());
    }

    private static List<BasePowerupProductionObject> AllPowerupObjects() =>
        [.. Engine.Runtime.Current.Scenes.FindComponents<BasePowerupProductionObject>(includeInactive: true).Where(p => !p.IsDestroyed)];
}
