/*
 * Checks how the live board is turned into the solver's StuckBoard by TryCaptureStuckBoard. A test
 * loads a small level into the board fixture, in some cases changes live blocks, gates or brackets
 * afterwards, and then captures. Capture serves the tests that inspect a snapshot, Captures those
 * that expect a refusal. Several tests capture or load more than once, so that one changed detail
 * explains the different outcome.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Level;
using Tintora.SmartRevive.Solver;
using Tintora.Tests.Game.Board;
using Tintora.Tests.Game.Board.Blocks;
using Tintora.Tests.Game.Board.Blocks.Connected;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class StuckBoardCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so changes to live objects do
    /// not reach another test.
    /// </summary>
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Takes a new snapshot at each call and fails the test when the hub refuses, so callers can
    /// use the result without a null check.
    /// </summary>
    private StuckBoard Capture()
    {
        Assert.True(_board.Hub.TryCaptureStuckBoard(out var board));
        return board!;
    }

    private bool Captures() => _board.Hub.TryCaptureStuckBoard(out _);

    [Fact]
    public void A_block_between_cells_is_anchored_at_the_even_neighbour()
    {
        _board.Load(Grid("......").With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Right, 5, 0)));
        var y = _board.Blocks[0].Transform.Position.Y;
        // Both positions lie exactly halfway between two columns: 2.5 must go to 2 and 3.5 to 4.
        // Rounding halves up would give 3 and 4, rounding them down 2 and 3, so only half-to-even
        // passes.
        _board.Blocks[0].Transform.Position = new Vector3(2.5f, y, 0f);
        _board.Blocks[1].Transform.Position = new Vector3(3.5f, y, 0f);

        var board = Capture();

        Assert.Equal([2, 4], board.Blocks.Select(b => b.StartCol));
    }

    [Fact]
    public void On_a_blue_colour_tile_only_a_blue_block_that_can_leave_may_stand()
    {
        _board.Load(Grid("b...").With(Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Blue), CostBlockRecords.Frozen(2, 0, 1),
            Block(BlockShapeType.Square_1x1, 3, 0, GameColors.Red)).With(Gate(Directions.Left, 0, 0, color: GameColors.Blue)));

        var board = Capture();

        Assert.Equal((int)GameColors.Blue, board.CellColor[0]);
        // The three blocks are asked about the same blue cell (0, 0). The frozen one is captured
        // with CanExit false and is refused; the red one covers the wrong colour.
        Assert.Equal([true, false, false], board.Blocks.Select(b => board.CellAccepts(0, 0, b)));
        Assert.False(board.Blocks[1].CanExit);
    }

    [Fact]
    public void A_size_shifting_gate_configured_three_wide_and_now_one_wide_is_captured_shrunk()
    {
        var gate = Gate(Directions.Down, 1, 0, 3);
        gate.OpeningType = ExitGateOpeningType.SizeShifting;
        // For this opening type, not being open at the start means being one cell wide, not shut.
        gate.IsInitiallyOpen = false;
        _board.Load(Grid(".....", ".....").With(Block(BlockShapeType.Square_1x1, 0, 1)).With(gate));

        var captured = Assert.Single(Capture().Gates);

        Assert.True(captured.IsSizeShifting);
        Assert.Equal(captured.SpanMin, captured.SpanMax);
        // Both ends of a span are inclusive, so a difference of 2 stands for three cells, and
        // equal ends stand for one.
        Assert.Equal(2, captured.OriginalSpanMax - captured.OriginalSpanMin);
        Assert.True(captured.IsShrunkToOne);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(0, 1)]
    public void A_gate_whose_detector_reports_no_cells_falls_back_to_its_own_cell_and_size(int size, int expectedWidth)
    {
        _board.Load(Grid("....", "....", "....").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Right, 3, 1, 2)));
        var live = Assert.Single(_board.Gates);
        // Without a detector the capture has no cells to read the span from and must use the
        // gate's own cell, column 3 and row 1.
        live.ExitDetector = null;
        // The first case sets the live size to 3 although the level configured 2, so an expected
        // width of 3 can only come from the live gate. A size of 0 still gives a span of one cell.
        live.Size = size == 2 ? 3 : size;

        var captured = Assert.Single(Capture().Gates);

        Assert.Equal((3, 1), (captured.Line, captured.SpanMin));
        Assert.Equal(expectedWidth, captured.SpanMax - captured.SpanMin + 1);
    }

    [Fact]
    public void Colour_cycling_gates_are_told_apart_swapping_from_switching()
    {
        var swapping = Gate(Directions.Left, 0, 0);
        swapping.OpeningType = ExitGateOpeningType.ColorSwapping;
        swapping.SwitchingColors = [GameColors.Blue];
        var switching = Gate(Directions.Right, 3, 0, color: GameColors.Blue);
        switching.OpeningType = ExitGateOpeningType.ColorSwitching;
        switching.SwitchingColors = [GameColors.Red];
        _board.Load(Grid("....").With(Block(BlockShapeType.Square_1x1, 1, 0), Block(BlockShapeType.Square_1x1, 2, 0, GameColors.Blue)).With(swapping, switching));

        var gates = Capture().Gates;

        // One colour is listed in SwitchingColors, yet SwapColors has two entries, so the captured
        // set is not just a copy of that list.
        Assert.Equal((false, 0, 2), (gates[0].IsColorSwitch, gates[0].SwitchNextIndex, gates[0].SwapColors!.Length));
        Assert.True(gates[0].IsColorSwapping);
        Assert.Equal((true, 1), (gates[1].IsColorSwitch, gates[1].SwitchNextIndex));
    }

    [Fact]
    public void A_group_whose_second_child_is_listed_first_takes_that_childs_place()
    {
        _board.Load(Grid("....", "....").With(Block(BlockShapeType.Square_1x1, 3, 1),
            GroupRecords.Group([GroupRecords.Member(1, 0, 0), GroupRecords.Member(2, 1, 0, GameColors.Red)])).With(Gate(Directions.Right, 3, 0)));
        // Moving the second child to the front makes it the group's first entry in the live list,
        // ahead of the single block, so the group must get index 0. Its anchor (0, 0) and the
        // child order, blue then red, must not follow that move.
        var list = _board.Blocks;
        var second = list.Single(b => b.EditorId == 2);
        list.Remove(second);
        list.Insert(0, second);

        var blocks = Capture().Blocks;

        Assert.True(blocks[0].IsConnectedGroup);
        Assert.False(blocks[1].IsConnectedGroup);
        Assert.Equal((0, 0), (blocks[0].StartCol, blocks[0].StartRow));
        Assert.Equal([GameColors.Blue, GameColors.Red], blocks[0].ConnectedChildren!.Select(c => c.Color));
        // Candidate gates are kept for each child: the red child matches the red gate, which has
        // index 0.
        Assert.Equal([0], blocks[0].ConnectedChildren![1].CandidateGateIndices);
    }

    [Fact]
    public void A_group_of_one_child_takes_the_childs_colour_tile_rule_and_axis()
    {
        // The only member is blue and moves horizontally. The group itself must report these
        // values, not just its child list.
        _board.Load(Grid("....").With(GroupRecords.Group([GroupRecords.Member(1, 0, 0, movement: BlockMovementType.HorizontalOnly)])).With(Gate(Directions.Right, 3, 0)));

        var group = Assert.Single(Capture().Blocks);

        Assert.Equal((GameColors.Blue, true, StuckAxis.Horizontal), (group.Color, group.CanUseColorTiles, group.Axis));
    }

    [Fact]
    public void A_live_counter_bracket_counted_down_to_zero_is_captured_with_zero()
    {
        _board.Load(Grid("....").With(GroupRecords.Group([GroupRecords.Member(1, 0, 0), GroupRecords.Member(2, 1, 0)], (1, 2, 1))).With(Gate(Directions.Right, 3, 0)));
        var parent = Assert.Single(_board.Hub.Blocks.ConnectedBlocksOnBoard.OfType<ConnectedBlock>());
        Assert.Equal(1, Assert.Single(Capture().Blocks[0].Brackets!).Counter);
        Assert.True(Capture().Blocks[0].IsChildPinnedByBracket(0));

        // Only the live bracket changes and nothing is reloaded, so the next capture proves that
        // the counter is read from live data. It goes from 1 to 0, and child 0 goes from pinned to
        // free.
        parent.ConnectedBlockData.Brackets.Single().DecreaseCounter();

        var group = Capture().Blocks[0];
        Assert.Equal(0, Assert.Single(group.Brackets!).Counter);
        Assert.False(group.IsChildPinnedByBracket(0));
    }

    [Fact]
    public void A_crate_holding_a_group_with_an_authored_bracket_amount_of_zero_fails_the_capture()
    {
        // Both levels differ only in the bracket amount. With 1 the capture works and the group
        // inside the crate keeps its counter, so the refusal with 0 comes from that amount. A live
        // counter that has run down to zero is captured, in contrast.
        BlockData Crate(int amount) => CostBlockRecords.Cost(BlockExitActivationType.BreakOnExit, BlockShapeType.Square_2x2, 0, 0, 1, GameColors.Blue,
            GroupRecords.Group([GroupRecords.Member(1, 0, 0), GroupRecords.Member(2, 1, 0)], (1, 2, amount)));
        _board.Load(Grid("....", "....").With(Crate(1), Block(BlockShapeType.Square_1x1, 3, 0)).With(Gate(Directions.Right, 3, 0)));
        var crate = Capture().Blocks[0];
        Assert.True(crate.IsUnbrokenWood);
        Assert.Equal(1, Assert.Single(Assert.Single(crate.ChildBlocks!).Brackets!).Counter);

        _board.Load(Grid("....", "....").With(Crate(0), Block(BlockShapeType.Square_1x1, 3, 0)).With(Gate(Directions.Right, 3, 0)));

        Assert.False(Captures());
    }

    [Fact]
    public void A_time_bomb_yields_no_snapshot()
    {
        // The level has a block and a gate, so the bomb is the only reason left for the refusal.
        var bomb = Block(BlockShapeType.Square_1x1, 0, 0);
        bomb.ExitUrgencyData.UrgencyType = BlockExitUrgencyType.TimeBomb;
        _board.Load(Grid("...").With(bomb).With(Gate(Directions.Right, 2, 0)));

        Assert.False(Captures());
    }

    [Fact]
    public void A_moving_gate_blocker_marks_its_gate_and_any_other_blocker_kind_yields_no_snapshot()
    {
        var level = Grid("...").With(Block(BlockShapeType.Square_1x1, 0, 0));
        var gate = Gate(Directions.Right, 2, 0);
        gate.InitialBlockerType = BlockerType.MovingBlocker;
        _board.Load(level.With(gate, Gate(Directions.Up, 0, 0)));
        // The gate list is in rim order; the snapshot keeps it.
        Assert.Equal([Directions.Right], Capture().Gates.Where(g => g.HasMover).Select(g => g.Direction));
        Assert.Equal(_board.Gates.Select(g => g.Direction), Capture().Gates.Select(g => g.Direction));

        var name = _board.Host.Runtime.Resources.LoadOrThrow<GateBlockerPrefabsSo>("Assets/Game/GateBlockerPrefabsSo").MovingGateBlockerPrefab!;
        // Registers another template under the name of the moving blocker's prefab, so the next
        // load builds a StandingGateBlocker while the gate's configured type still says
        // MovingBlocker. The capture must therefore judge the live component, not the configured
        // type.
        _board.Host.Runtime.Resources.Templates.Register(new Template(name, () =>
        {
            var obj = new SceneObject(name);
            obj.AddComponent<StandingGateBlocker>();
            return obj;
        }));
        // With adds to the level object itself, so this reload still has both gates and the
        // blocker setting.
        _board.Load(level);

        Assert.False(Captures());
    }

    [Fact]
    public void A_board_without_gates_or_blocks_yields_no_snapshot()
    {
        // A block without a gate first, then a gate without a block: either lack is enough for a
        // refusal.
        _board.Load(Grid("...").With(Block(BlockShapeType.Square_1x1, 0, 0)));
        Assert.False(Captures());

        _board.Load(Grid("...").With(Gate(Directions.Right, 2, 0)));
        Assert.False(Captures());
    }

    /// <summary>A blocker kind the solver does not model.</summary>
    private sealed class StandingGateBlocker : BaseGateBlocker
    {
    }
}
