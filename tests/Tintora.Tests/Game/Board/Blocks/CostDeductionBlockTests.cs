/*
 * Checks blocks that wait for exits or a payment: frozen blocks, crates, question-mark blocks and
 * grey blocks. Each test loads a level into a BlocksBoardFixture and then causes exits in one of
 * several ways: through a gate, by magnet, punch or rocket, or by calling DeductCostOfAllBlocks
 * directly. The tests follow the count down to zero and check what the block may do before and
 * after. The later ones cover the paid unlock, whose switches live in the board's
 * BlockCostConfigs, and level completion.
 */
using System.Numerics;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Level;
using static Tintora.Tests.Game.Board.Blocks.CostBlockRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

/// <summary>Frozen blocks, crates and grey blocks on a board hub outside the game.</summary>
public sealed class CostDeductionBlockTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private BlockSystem Blocks => _board.Hub.Blocks;

    /// <summary>
    /// Fails when the board holds no block of the type or more than one, so levels here have a
    /// single block of each type they look up.
    /// </summary>
    private T Only<T>()
        where T : BaseBlock => Assert.Single(_board.Blocks.OfType<T>());

    /// <summary>The block leaves through the level's first gate as a drag that reached it would.</summary>
    private void LeaveThroughGate(BaseBlock block)
    {
        var at = block.GetPosition();
        // Start and end are the same point, so the block leaves from where it stands. The level
        // must have a gate, as the first one is used without a check.
        Blocks.ExecuteSimpleBlockExit(block, _board.Gates[0], at, at);
    }

    [Fact]
    public void A_frozen_block_needing_three_counts_down_on_each_exit_and_shatters_free_on_the_third()
    {
        _board.Load(Grid("....", "....").With(Frozen(3, 1, 3), Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 1, 0), Block(BlockShapeType.Square_1x1, 2, 0))
            .With(Gate(Directions.Down, 0, 0, 3)).WithRim());
        var frozen = Only<FrozenBlock>();
        // Copied to an array, because each exit takes a block off the board's list while the loop
        // runs.
        var reds = _board.Blocks.Where(b => b is not FrozenBlock).ToArray();
        var label = frozen.SceneObject.GetComponentsInChildren<Engine.Rendering.TextLabel>(true).Single(t => t.Name == "ExitsLeft");
        Assert.Equal("3", label.Text);
        Assert.False(frozen.CanMove);

        var shown = new List<string>();
        foreach (var red in reds)
        {
            LeaveThroughGate(red);
            shown.Add(label.Text);
        }
        _board.Host.RunFrames(1);

        // The label was read after each exit. At zero it goes blank instead of showing 0.
        Assert.Equal(["2", "1", ""], shown);
        Assert.True(frozen.CanMove);
        Assert.True(frozen.CanBlockExit);
        // The broken ice is shown and the block's own first layer is visible in place of the
        // frozen look.
        Assert.True(frozen.IceBroken!.SceneObject.ActiveSelf);
        Assert.True(frozen.Layers!.FirstLayerObject!.ActiveSelf);
    }

    [Fact]
    public void A_frozen_block_counts_events_not_blocks_so_four_magnet_events_of_four_leave_five_at_one()
    {
        _board.Load(Grid("....", "....").With(Frozen(0, 1, 5), Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 1, 0),
            Block(BlockShapeType.Square_1x1, 2, 0), Block(BlockShapeType.Square_1x1, 3, 0)));
        var frozen = Only<FrozenBlock>();
        var taken = _board.Blocks.Where(b => b != frozen).ToArray();

        foreach (var block in taken)
        {
            // Each call is one magnet event and passes all four blocks. Four events take the count
            // from 5 to 1; counting blocks would take off 16 and unlock it.
            block.OnMagnetized(taken);
        }

        Assert.Equal(1, frozen.ExitsLeft);
        Assert.False(frozen.CanMove);
    }

    [Fact]
    public void A_punch_on_a_frozen_block_needing_one_unlocks_it_and_a_second_punch_takes_it()
    {
        _board.Load(Grid("..", "..").With(Frozen(0, 0, 1), Block(BlockShapeType.Square_1x1, 1, 1)));
        var frozen = Only<FrozenBlock>();

        // The first punch is used up by the count, 1 to 0, and leaves the block on the board. The
        // same call on the unlocked block then removes it.
        Blocks.ExitBlockOnPunch(frozen);

        Assert.Contains(frozen, _board.Blocks);
        Assert.True(frozen.CanMove);
        Assert.Equal(0, frozen.ExitsLeft);

        Blocks.ExitBlockOnPunch(frozen);

        Assert.DoesNotContain(frozen, _board.Blocks);
    }

    [Fact]
    public void A_double_blocks_top_layer_and_then_the_block_itself_count_as_two_exits()
    {
        _board.Load(Grid("....", "....").With(Frozen(3, 1, 3), Double(BlockShapeType.Square_1x1, 0, 0, GameColors.Red, GameColors.Red))
            .With(Gate(Directions.Down, 0, 0, 2)).WithRim());
        var frozen = Only<FrozenBlock>();
        // The same object serves for both exits, since losing its top layer does not take the
        // block off the board.
        var stack = _board.Blocks.Single(b => b != frozen);

        // The first exit strips the top layer and counts 3 down to 2; the second takes the block
        // itself and counts down to 1.
        LeaveThroughGate(stack);
        Assert.Equal(2, frozen.ExitsLeft);
        LeaveThroughGate(stack);

        Assert.Equal(1, frozen.ExitsLeft);
        Assert.DoesNotContain(stack, _board.Blocks);
    }

    [Fact]
    public void A_rocket_counts_a_waiting_block_down_and_takes_it_only_once_unlocked()
    {
        _board.Load(Grid("..", "..").With(Frozen(0, 0, 1), Block(BlockShapeType.Square_1x1, 1, 1)));
        var frozen = Only<FrozenBlock>();
        // Marked by hand as a rocket's target. The hit must clear the mark even though the locked
        // block survives it, so that the block can be targeted again.
        frozen.IsAlreadyTargeted = true;

        frozen.OnRocketHit(willCreateMoreBlocks: false);

        Assert.False(frozen.IsAlreadyTargeted);
        Assert.Contains(frozen, _board.Blocks);
        Assert.True(frozen.CanMove);
        frozen.OnRocketHit(willCreateMoreBlocks: false);
        Assert.DoesNotContain(frozen, _board.Blocks);
    }

    [Fact]
    public void Only_an_unlocked_frozen_block_goes_to_the_magnet_and_crates_and_grey_blocks_never()
    {
        var crate = Cost(BlockExitActivationType.BreakOnExit, BlockShapeType.Square_1x1, 1, 0, 2);
        _board.Load(Grid("....").With(Frozen(0, 0, 2), crate, Grey(2, 0), Block(BlockShapeType.Square_1x1, 3, 0, GameColors.Blue)));
        var frozen = Only<FrozenBlock>();
        var wooden = Only<WoodenBlock>();
        var grey = Only<RVLockedBlock>();

        // Each block is offered to the magnet alone and must stay. Had these refused calls counted
        // as exits, three of them would have used up the frozen block's two and unlocked it.
        frozen.OnMagnetized([frozen]);
        wooden.OnMagnetized([wooden]);
        grey.OnMagnetized([grey]);

        Assert.Equal(3, _board.Blocks.Count(b => b is CostDeductionBlock));
        Assert.False(frozen.CanBeMagnetized);
        Assert.False(wooden.CanBeMagnetized);
        Assert.False(grey.CanBeMagnetized);
        Assert.False(wooden.CanMove);
    }

    [Fact]
    public void A_question_mark_block_moves_while_counting_but_leaves_and_shows_its_colour_only_at_zero()
    {
        var record = Cost(BlockExitActivationType.RevealOnExit, BlockShapeType.Square_1x1, 0, 0, 1, GameColors.Blue);
        // A one-axis movement gives the block arrows, whose place before and after the reveal is
        // checked below.
        record.MovementType = BlockMovementType.HorizontalOnly;
        _board.Load(Grid("...").With(record, Block(BlockShapeType.Square_1x1, 2, 0)));
        var question = Only<QuestionMarkBlock>();
        Assert.True(question.CanMove);
        Assert.False(question.CanBlockExit);
        // While counting, the highlight is plain grey, so it does not give away the blue in the
        // record.
        Assert.Equal(new Engine.Color(0.5f, 0.5f, 0.5f, 1f), question.TileHighlightColor);
        Assert.True(question.MovementArrows!.SceneObject.ActiveSelf);

        // Blocks keep the order of the level's records, so index 1 is the free square, standing
        // for a block that left.
        Blocks.DeductCostOfAllBlocks(_board.Blocks[1]);

        Assert.True(question.IsRevealed);
        Assert.True(question.CanBlockExit);
        Assert.Equal(question.BlockColor!.TileHighlightColor, question.TileHighlightColor);
        // Once revealed, the arrows hang under the block's visible first layer.
        Assert.Same(question.Layers!.FirstLayerObject!.Transform, question.MovementArrows.Transform.Parent);
    }

    [Fact]
    public void A_moveable_crate_dragged_two_cells_right_releases_its_contents_two_cells_right_of_their_record()
    {
        // The contents are recorded on the level's own cells, here the same two cells that the
        // crate covers at the start.
        var inside = Block(BlockShapeType.Rectangle_2x1, 0, 0, GameColors.Red);
        var crate = Cost(BlockExitActivationType.MoveableWood, BlockShapeType.Rectangle_2x1, 0, 0, 1, GameColors.Red, inside);
        _board.Load(Grid(".....", ".....").With(crate, Block(BlockShapeType.Square_1x1, 4, 1, GameColors.Blue)));
        var moveable = Only<MoveableWoodenBlock>();
        Assert.True(moveable.CanMove);
        Assert.False(moveable.CanBlockExit);

        // Placing the crate directly takes the place of a drag from column 0 to column 2.
        moveable.SetPosition(2, 0);
        Blocks.DeductCostOfAllBlocks(_board.Blocks.Single(b => b != moveable));

        Assert.DoesNotContain(moveable, _board.Blocks);
        var released = _board.Blocks.Single(b => b.ShapeType == BlockShapeType.Rectangle_2x1);
        // The crate moved by (2, 0), so contents recorded at (0, 0) come out at (2, 0).
        Assert.Equal(new Vector2(2, 0), released.GetPosition());
        // The tile lookup takes row before column. Column 3 is the right half of the released
        // block, so both its cells must be claimed, not just the first.
        Assert.Equal(released.Id, _board.Hub.Tiles.GetTileOrNull(0, 3)!.ResidingBlockId);
        // The shift must not be written back to the level record, or loading the same level again
        // would start the contents in the wrong place.
        Assert.Equal(new Vector2Int(0, 0), inside.TilePosition);
    }

    [Fact]
    public void A_crate_that_breaks_puts_its_contents_on_their_recorded_cells_without_the_paid_unlock()
    {
        // The recorded cell is a place on the board, not one inside the crate: contents at (1, 0)
        // in a crate at (1, 0) come out at (1, 0), not (2, 0).
        var inside = Frozen(1, 0, 3, BlockShapeType.Rectangle_2x1);
        var crate = Cost(BlockExitActivationType.BreakOnExit, BlockShapeType.Rectangle_2x1, 1, 0, 1, GameColors.Blue, inside);
        _board.Load(Grid("....").With(crate, Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Red)));
        // Both ways to pay are switched on before the crate breaks, so the hidden badge comes from
        // the block having been released and not from the switches.
        _board.Hub.Blocks.Configs.BlockCostConfigs.SetSwitches(rvBlocks: false, rvDriven: true, coinDriven: true);

        Blocks.DeductCostOfAllBlocks(_board.Blocks[1]);

        var released = Only<FrozenBlock>();
        Assert.Equal(new Vector2(1, 0), released.GetPosition());
        Assert.False(released.RVAllowed);
        Assert.False(released.RVObject!.SceneObject.ActiveSelf);
        // The released block's blue counts among the board's colours as soon as it is out.
        Assert.Equal([GameColors.Red, GameColors.Blue], Blocks.GetColorsOnBoard());
    }

    /// <summary>
    /// The first row meets both conditions. Each of the others breaks just one: a single cell, or
    /// two exits where three are needed.
    /// </summary>
    public static TheoryData<BlockShapeType, int, bool> Badges() => new()
    {
        { BlockShapeType.Rectangle_2x1, 3, true },
        { BlockShapeType.Square_1x1, 3, false },
        { BlockShapeType.Rectangle_2x1, 2, false },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void The_badge_shows_on_a_picked_block_of_more_than_one_cell_that_needs_three_exits_or_more(BlockShapeType shape, int exits, bool shown)
    {
        _board.Hub.Blocks.Configs.BlockCostConfigs.SetSwitches(rvBlocks: false, rvDriven: false, coinDriven: true);
        _board.Load(Grid("...").With(Frozen(0, 0, exits, shape)));
        var frozen = Only<FrozenBlock>();

        // Passing true marks the block as picked. RVAllowed is then set in all three cases, while
        // the badge also depends on size and exits, so being picked does not mean the badge shows.
        frozen.CheckIfBlocksAreRVDrivenAndAdjustRVObject(rvAllowed: true, adjustPosition: true);

        Assert.Equal(shown, frozen.RVObject!.SceneObject.ActiveSelf);
        Assert.True(frozen.RVAllowed);
        // With only coins switched on, the badge carries the price and the coin icon, without the
        // advertisement icon.
        if (shown)
        {
            Assert.Equal(frozen.RemovalCost.ToString(System.Globalization.CultureInfo.InvariantCulture), frozen.RVObject.PriceText);
            Assert.True(frozen.RVObject.CoinIcon!.ActiveSelf);
            Assert.False(frozen.RVObject.AdIcon!.ActiveSelf);
        }
    }

    [Fact]
    public void The_level_offers_the_paid_unlock_to_the_blocks_with_most_exits_left_and_always_to_grey_blocks()
    {
        // The highest count is 5 and two blocks share it; the first of them is picked and the
        // other goes without. The grey block does not compete and is allowed in addition.
        _board.Load(Grid("....").With(Frozen(0, 0, 2), Frozen(1, 0, 5), Frozen(2, 0, 5), Grey(3, 0)));
        var frozen = _board.Blocks.OfType<FrozenBlock>().ToArray();

        Assert.Equal([false, true, false], frozen.Select(b => b.RVAllowed));
        Assert.True(Only<RVLockedBlock>().RVAllowed);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Lifting_the_finger_over_a_picked_waiting_block_opens_the_paid_unlock_only_when_its_family_allows_one(bool rv, bool coins, bool opens)
    {
        // Either way of paying is enough on its own to open the popup; with both off it stays
        // shut.
        _board.Hub.Blocks.Configs.BlockCostConfigs.SetSwitches(rvBlocks: false, rvDriven: rv, coinDriven: coins);
        _board.Load(Grid("...").With(Frozen(0, 0, 2, BlockShapeType.Rectangle_2x1), Block(BlockShapeType.Square_1x1, 2, 0)));
        // The middle of cell (0, 0), which the frozen block covers.
        var point = new Vector2(0.5f, 0.5f);

        // The finger must go down first, as this selects the block. A locked block can be selected
        // too, even when no popup may open for it.
        Blocks.OnFingerDown(point);

        Assert.Same(Only<FrozenBlock>(), Blocks.SelectedBlock);
        Assert.Equal(opens, Blocks.CanShowRVBlockPopup(point));
    }

    [Fact]
    public void An_advertisement_unlocks_a_frozen_block_at_once()
    {
        _board.Load(Grid("...").With(Frozen(0, 0, 4, BlockShapeType.Rectangle_2x1)));
        var frozen = Only<FrozenBlock>();

        // One advertisement clears all four remaining exits at once instead of counting as a
        // single exit. No callback is needed.
        frozen.OnRvWatched(null);

        Assert.Equal(0, frozen.ExitsLeft);
        Assert.True(frozen.CanMove);
    }

    [Fact]
    public void An_advertisement_removes_a_grey_block_at_once_and_only_once()
    {
        _board.Load(Grid("...").With(Grey(0, 0), Block(BlockShapeType.Square_1x1, 2, 0)));
        var grey = Only<RVLockedBlock>();
        var removed = 0;

        grey.OnRvWatched(() => removed++);
        // Called before a frame has run, so the first removal may not be finished yet. The second
        // request must still be ignored, and its callback must not run.
        grey.OnRvWatched(() => removed++);
        _board.Host.RunFrames(1);

        Assert.True(grey.IsDestroyed);
        Assert.Equal(1, removed);
        Assert.Single(_board.Blocks);
        // The removed block must also give up its tile, or other blocks could not move there.
        Assert.False(_board.Hub.Tiles.GetTileOrNull(0, 0)!.IsOccupied);
    }

    [Fact]
    public void A_grey_block_never_moves_or_leaves_and_the_exits_punches_and_rockets_pass_it_by()
    {
        _board.Load(Grid("...").With(Grey(0, 0), Block(BlockShapeType.Square_1x1, 2, 0)));
        var grey = Only<RVLockedBlock>();

        // An exit elsewhere, a punch and a rocket are tried in turn. None may take the block off
        // the board, although its record asks for zero exits.
        Blocks.DeductCostOfAllBlocks(_board.Blocks[1]);
        Blocks.ExitBlockOnPunch(grey);
        grey.OnRocketHit(willCreateMoreBlocks: false);

        Assert.Contains(grey, _board.Blocks);
        Assert.False(grey.CanMove);
        Assert.False(grey.CanBlockExit);
        // The record says green, but the block reports grey.
        Assert.Equal(GameColors.Grey, grey.GetColor());
        Assert.True(grey.IsTemporaryBlock);
    }

    [Fact]
    public void A_board_left_with_grey_blocks_and_blocks_no_gate_takes_is_complete_and_a_counting_frozen_block_keeps_it_open()
    {
        // The frozen block has the colour the gate takes and can still be unlocked, so it keeps
        // the level open. The grey block and the purple one, which has no matching gate, do not.
        var level = Grid("....").With(Grey(0, 0), Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Purple), Frozen(2, 0, 2, color: GameColors.Red))
            .With(Gate(Directions.Down, 3, 0, 1)).WithRim();
        _board.Load(level);
        Assert.False(_board.Hub.IsLevelComplete());

        // The same board without the frozen block, loaded over the first level. With only the two
        // blocks that cannot leave, the level counts as complete.
        _board.Load(Grid("....").With(Grey(0, 0), Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Purple)).With(Gate(Directions.Down, 3, 0, 1)).WithRim());

        Assert.True(_board.Hub.IsLevelComplete());
    }
}
