/*
 * Checks the conversion between the editor's level data and the level record, in both directions,
 * and the mirroring that goes with it. TintoraLevelDataBuilder turns editor slots, blocks and
 * gates into a record whose cells count from the corner of the used area, and mirrors it when the
 * level's flags ask for that. TintoraEditorLevelDataBuilder undoes both on a copy of the record.
 * The later tests call the flipper directly, which changes the record it is given in place.
 * Mirrored positions follow one rule throughout: board width or height, minus the old position,
 * minus the piece's own extent.
 */
using Newtonsoft.Json.Linq;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Development.LevelEditor.Modes;
using Tintora.Tests.Game.Level;
using static Tintora.Tests.Development.LevelEditor.EditorFixtures;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Tests.Development.LevelEditor;

public sealed class LevelConversionTests
{
    /// <summary>
    /// The position is in editor grid coordinates, as the builder expects from its gate source, and
    /// not relative to the board's corner.
    /// </summary>
    private static ExitGateCreationData Gate(Directions direction, int x, int y, int size = 1) =>
        new() { Direction = direction, TilePosition = new Vector2Int(x, y), Size = size, Color = GameColors.Blue };

    /// <summary>
    /// Goes through the real writer, so two records count as equal when their saved forms are
    /// equal.
    /// </summary>
    private static JObject Json(TintoraLevelData record) => JObject.Parse(new LevelRecordWriter().Write(record));

    [Fact]
    public void A_right_gate_lands_on_the_cell_left_of_its_boundary_and_an_up_gate_on_the_cell_below()
    {
        var level = Rectangle(rows: 6, columns: 5, row: 3, column: 2);
        var gates = new FixedGates(Gate(Directions.Right, 5, 4), Gate(Directions.Up, 3, 8), Gate(Directions.Left, 2, 5), Gate(Directions.Down, 4, 3));

        var record = TintoraLevelDataBuilder.Build(level, Flipper, gates);

        // The used area starts at column 2, row 3, which is subtracted from every gate. Right and
        // up gates first step back one cell, since their boundary is the far edge of the cell:
        // right (5, 4) becomes (4, 4), then (2, 1). Left and down gates are only shifted, so left
        // (2, 5) becomes (0, 2).
        Assert.Equal(
            [new Vector2Int(4 - 2, 4 - 3), new Vector2Int(3 - 2, 7 - 3), new Vector2Int(0, 2), new Vector2Int(2, 0)],
            record.BoardGenerationData.ExitGatesData.Gates.Select(g => g.TilePosition));
    }

    [Fact]
    public void Editor_data_comes_back_from_its_record_with_its_slots_blocks_colour_tiles_and_grinders()
    {
        // The used area covers rows 2 to 4 and columns 5 to 8, so slot (2, 5) is cell (0, 0) of
        // the record. Slot takes the row first, whereas record positions put the column first.
        var level = Rectangle(rows: 3, columns: 4, row: 2, column: 5);
        level.Slot(2, 5).Type = SlotType.RvLocked;
        level.Slot(2, 5).State = SlotState.Locked;
        level.Slot(2, 6).Type = SlotType.ScoreLocked;
        level.Slot(2, 6).State = SlotState.Locked;
        level.Slot(2, 6).UnlockingScore = 5;
        level.Slot(3, 7).Type = SlotType.ColorLocked;
        level.Slot(3, 7).Color = GameColors.Red;
        level.Slot(4, 8).Type = SlotType.Blocker;
        level.Slot(4, 8).State = SlotState.Disabled;
        level.Slot(4, 5).Type = SlotType.Disabled;
        level.Slot(4, 5).State = SlotState.Disabled;
        level.Slot(3, 5).HasGrinder = true;
        level.Slot(3, 5).GrinderExtenders = [new ExtenderData { Direction = Directions.Up, Length = 2 }];
        var parent = Block(BlockShapeType.Square_1x1, EditorGrid.SlotId(2, 7));
        parent.Data.ConnectionData!.EstablishConnection = true;
        parent.Data.ConnectionData.ConnectedBlocks = [new LevelBlock { ShapeType = BlockShapeType.Square_1x1, Colors = [GameColors.Blue], AnchorSlotId = EditorGrid.SlotId(2, 8) }];
        level.BlockSlotsData!.Add(parent);
        level.BlockSlotsData.Add(Block(BlockShapeType.Rectangle_2x1, EditorGrid.SlotId(3, 6), GameColors.Green));

        var record = TintoraLevelDataBuilder.Build(level, Flipper, new FixedGates());
        var back = TintoraEditorLevelDataBuilder.Build(record, Flipper)!;

        // Order matters in this comparison: slots must come back in the same sequence with both
        // their ids unchanged.
        Assert.Equal(level.GridData.SlotsData.Select(s => (s.Id, s.EditorSlotID)), back.GridData.SlotsData.Select(s => (s.Id, s.EditorSlotID)));
        Assert.Equal(level.BlockSlotsData.Select(b => b.AnchorSlotId), back.BlockSlotsData!.Select(b => b.AnchorSlotId));
        Assert.Equal(EditorGrid.SlotId(2, 8), back.BlockSlotsData![0].Data.ConnectionData!.ConnectedBlocks[0].AnchorSlotId);
        // The child at row 2, column 8 is stored relative to the board and not to its parent: 8 -
        // 5 = 3 and 2 - 2 = 0.
        Assert.Equal(new Vector2Int(3, 0), record.BoardGenerationData.BlocksCreationData.Blocks[0].ConnectionData.ConnectedBlocks[0].TilePosition);
        var color = back.Slot(3, 7);
        Assert.Equal((SlotType.ColorLocked, GameColors.Red), (color.Type, color.Color));
        Assert.Equal((SlotType.Blocker, SlotState.Disabled), (back.Slot(4, 8).Type, back.Slot(4, 8).State));
        Assert.Equal((SlotType.Disabled, SlotState.Disabled), (back.Slot(4, 5).Type, back.Slot(4, 5).State));
        // These two lock kinds do not survive the round trip: the slots return as normal and
        // vacant, with the unlocking score of 5 back at 0.
        foreach (var locked in new[] { back.Slot(2, 5), back.Slot(2, 6) })
        {
            Assert.Equal((SlotType.Normal, SlotState.Vacant, 0), (locked.Type, locked.State, locked.UnlockingScore));
        }
        // Slots without a colour lock read Aqua on return, so a slot's colour carries meaning only
        // together with the ColorLocked type.
        Assert.All(back.GridData.SlotsData.Where(s => s.Type != SlotType.ColorLocked), s => Assert.Equal(GameColors.Aqua, s.Color));
        var grinder = back.Slot(3, 5);
        Assert.True(grinder.HasGrinder);
        Assert.Equal((Directions.Up, 2), (grinder.GrinderExtenders!.Single().Direction, grinder.GrinderExtenders!.Single().Length));
    }

    [Fact]
    public void With_both_flags_the_record_is_mirrored_both_ways_and_comes_back_unmirrored_with_both_flags()
    {
        var level = Rectangle(rows: 3, columns: 4, row: 1, column: 1);
        level.Slot(1, 1).Type = SlotType.ColorLocked;
        level.Slot(1, 1).Color = GameColors.Red;
        level.BlockSlotsData!.Add(Block(BlockShapeType.L_2x2_0, EditorGrid.SlotId(1, 1)));
        level.IsFlippedHorizontally = level.IsFlippedVetically = true;
        var gates = new FixedGates(Gate(Directions.Left, 1, 1));

        var record = TintoraLevelDataBuilder.Build(level, Flipper, gates);

        Assert.True(record.IsFlippedHorizontally && record.IsFlippedVetically);
        var tiles = record.BoardGenerationData.TilesData.Tiles;
        // The coloured slot was the first cell of a board 4 wide and 3 high, so mirroring both
        // ways puts it in the last: column 4 - 0 - 1 = 3, row 3 - 0 - 1 = 2.
        Assert.IsType<ColorRestrictedTileCreationData>(tiles[2].Tiles[3]);
        var block = record.BoardGenerationData.BlocksCreationData.Blocks.Single();
        // L_2x2_0 mirrored left-right is L_2x2_270, and that mirrored top-bottom is L_2x2_180.
        Assert.Equal((BlockShapeType.L_2x2_180, new Vector2Int(2, 1)), (block.ShapeType, block.TilePosition));
        var gate = record.BoardGenerationData.ExitGatesData.Gates.Single();
        Assert.Equal((Directions.Right, new Vector2Int(3, 2)), (gate.Direction, gate.TilePosition));

        var back = TintoraEditorLevelDataBuilder.Build(record, Flipper)!;
        Assert.True(back.IsFlippedHorizontally && back.IsFlippedVetically);
        Assert.Equal(SlotType.ColorLocked, back.Slot(1, 1).Type);
        Assert.Equal((BlockShapeType.L_2x2_0, EditorGrid.SlotId(1, 1)), (back.BlockSlotsData!.Single().Data.Type, back.BlockSlotsData![0].AnchorSlotId));
        // Gates come back counted from the board's corner, (0, 0), and not in the grid coordinates
        // (1, 1) they were given in, unlike block anchors.
        Assert.Equal((Directions.Left, new Vector2Int(0, 0)), (back.ExitGatesData!.Gates.Single().Direction, back.ExitGatesData.Gates[0].TilePosition));
        Assert.True(record.IsFlippedHorizontally, "the way back reads a copy and leaves the record as it was");
    }

    [Fact]
    public void Mirroring_a_record_twice_each_way_restores_it_and_its_flags()
    {
        var record = new LevelRecordLoader(Blocks.GetAuthoredShapeTable).Load(Path.Combine(KitHost.ShippedContent, "Levels", "Main", "level-20.json"));
        // The text is taken before the first flip because the flipper alters this very record;
        // keeping a reference to it would compare the record with itself.
        var before = Json(record).ToString();

        Flipper.FlipHorizontallySpecificLevel(record, updateFlipOption: true);
        Assert.True(record.IsFlippedHorizontally);
        Assert.NotEqual(before, Json(record).ToString());
        Flipper.FlipHorizontallySpecificLevel(record, updateFlipOption: true);
        Flipper.FlipVerticallySpecificLevel(record, updateFlipOption: true);
        Flipper.FlipVerticallySpecificLevel(record, updateFlipOption: true);

        Assert.Equal(before, Json(record).ToString());
    }

    [Fact]
    public void A_down_gate_three_wide_at_the_left_of_a_board_seven_wide_mirrors_to_column_four()
    {
        var record = Tintora.Tests.Game.Level.LevelBuilder.Grid(".......", ".......").With(Tintora.Tests.Game.Level.LevelBuilder.Gate(Directions.Down, 0, 0, size: 3));

        Flipper.FlipHorizontallySpecificLevel(record, updateFlipOption: false);

        // The position names the gate's leftmost cell, so its width counts: 7 - 0 - 3 = 4. Leaving
        // the size out would give 6 and push the gate off the board.
        Assert.Equal(new Vector2Int(4, 0), record.BoardGenerationData.ExitGatesData.Gates.Single().TilePosition);
    }

    [Fact]
    public void A_crate_s_contents_and_a_group_s_children_inside_it_mirror_with_the_crate()
    {
        // A group two cells wide. Its children's positions are board cells, not offsets from the
        // group, so each has to be mirrored by itself.
        var group = new LevelBlock
        {
            ShapeType = BlockShapeType.ConnectedBlock_1,
            TilePosition = new Vector2Int(1, 0),
            ConnectionData = new BlockConnectionData
            {
                EstablishConnection = true,
                ConnectedBlocks = [new LevelBlock { ShapeType = BlockShapeType.Square_1x1, TilePosition = new Vector2Int(1, 0) }, new LevelBlock { ShapeType = BlockShapeType.Square_1x1, TilePosition = new Vector2Int(2, 0) }],
            },
        };
        // The crate also keeps its contents in ConnectedBlocks, but without EstablishConnection,
        // which is what sets it apart from the group here.
        var crate = new LevelBlock
        {
            ShapeType = BlockShapeType.Rectangle_4x1,
            TilePosition = new Vector2Int(0, 0),
            ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.BreakOnExit },
            ConnectionData = new BlockConnectionData { ConnectedBlocks = [new LevelBlock { ShapeType = BlockShapeType.L_2x2_0, TilePosition = new Vector2Int(0, 0) }, group] },
        };
        var record = Tintora.Tests.Game.Level.LevelBuilder.Grid("......", "......").With(crate);

        Flipper.FlipHorizontallySpecificLevel(record, updateFlipOption: false);

        // On a board 6 wide the crate, 4 wide, goes to 6 - 0 - 4 = 2 and the L, 2 wide, to 6 - 0 -
        // 2 = 4.
        Assert.Equal(new Vector2Int(2, 0), crate.TilePosition);
        var inner = crate.ConnectionData.ConnectedBlocks[0];
        Assert.Equal((BlockShapeType.L_2x2_270, new Vector2Int(4, 0)), (inner.ShapeType, inner.TilePosition));
        // The children go from 1 and 2 to 4 and 3, keeping their order in the list. The group's
        // own position is the left one of the two, 6 - 1 - 2 = 3, which now belongs to the second
        // child.
        Assert.Equal(new Vector2Int(3, 0), group.TilePosition);
        Assert.Equal([new Vector2Int(4, 0), new Vector2Int(3, 0)], group.ConnectionData.ConnectedBlocks.Select(c => c.TilePosition));
    }

    [Fact]
    public void A_record_without_slot_ids_is_placed_one_cell_in_from_the_grid_s_corner_and_one_too_large_is_refused()
    {
        var record = Tintora.Tests.Game.Level.LevelBuilder.Grid("...", "...");

        var editor = TintoraEditorLevelDataBuilder.Build(record, Flipper)!;

        Assert.Equal(Enumerable.Range(0, 6), editor.GridData.SlotsData.Select(s => s.Id));
        // Editor ids grow by 20 per row, so row 1, column 1 is 20 + 1 = 21 and the second row
        // starts at 41.
        Assert.Equal([21, 22, 23, 41, 42, 43], editor.GridData.SlotsData.Select(s => s.EditorSlotID));
        var wide = Tintora.Tests.Game.Level.LevelBuilder.Grid(new string('.', 19));
        var refused = Assert.Throws<ArgumentException>(() => TintoraEditorLevelDataBuilder.Build(wide, Flipper));
        // The message gives the size as columns by rows.
        Assert.Contains("19 × 1", refused.Message);
    }

    [Fact]
    public void Without_a_record_the_way_back_gives_none()
    {
        Assert.Null(TintoraEditorLevelDataBuilder.Build(null, Flipper));
    }
}
