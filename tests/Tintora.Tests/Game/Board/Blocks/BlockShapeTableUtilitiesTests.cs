/*
 * Covers how the cells of child blocks merge into one shape table for their parent, and how that
 * table temporarily replaces a configuration entry. Tables are lists of rows with row 0 at the
 * bottom. Child positions are taken relative to the parent, and the smallest offsets become row 0
 * and column 0. The remaining tests cover restoring, resizing and looking up configuration
 * entries.
 */
using System.Numerics;
using Engine.Assets;
using Tintora.Board.Blocks;
using Tintora.Board.Tiles;
using Tintora.Level;
using Tintora.Tests.Game.Board.Tiles;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockShapeTableUtilitiesTests
{
    /// <summary>
    /// Smallest parent the utility accepts: a position, its children, and a table that starts empty
    /// and can be replaced by the result.
    /// </summary>
    private sealed class Parent(float x, float y, params ITileBlock[] children) : IConnectedShapeParent
    {
        public List<List<bool>> ShapeTable { get; set; } = [];

        public IReadOnlyList<ITileBlock> ChildBlocks { get; } = children;

        public Vector2 GetPosition() => new(x, y);
    }

    private static StandInBlock Child(float x, float y, List<List<bool>> table) => new(0, x, y) { ShapeTable = table };

    [Fact]
    public void Two_dominoes_side_by_side_make_one_row_of_four()
    {
        var parent = new Parent(0, 0, Child(0, 0, [[true, true]]), Child(2, 0, [[true, true]]));

        var table = BlockShapeTableUtilities.UpdateParentShapeTable(parent);

        Assert.Equal([[true, true, true, true]], table);
        // The result is also stored on the parent as the same list, so changing one changes the
        // other.
        Assert.Same(table, parent.ShapeTable);
    }

    [Fact]
    public void A_tall_child_and_a_cell_beside_its_top_make_an_l()
    {
        var parent = new Parent(0, 0, Child(0, 0, [[true], [true]]), Child(1, 1, [[true]]));

        // Row 0 is written first, so the cell at (1, 1) appears in the second row, which is the
        // top of the shape.
        Assert.Equal([[true, false], [true, true]], BlockShapeTableUtilities.UpdateParentShapeTable(parent));
    }

    [Fact]
    public void The_table_starts_at_the_smallest_offsets_rounded_half_to_even()
    {
        // Offsets (−0.5, 2.5) and (1.5, 3.5) round to (0, 2) and (2, 4): the table spans rows 2..4 and columns 0..2.
        var parent = new Parent(1, 1, Child(0.5f, 3.5f, [[true]]), Child(2.5f, 4.5f, [[true]]));

        // Less the start at row 2, column 0, the cells land at (0, 0) and (2, 2); places no child
        // covers stay false.
        Assert.Equal([[true, false, false], [false, false, false], [false, false, true]], BlockShapeTableUtilities.UpdateParentShapeTable(parent));
    }

    [Fact]
    public void The_group_entry_holds_the_group_built_last_until_the_board_restores_it()
    {
        var configs = new BlockSystemConfigs { BlockShapes = { [BlockShapeType.ConnectedBlock_1] = new BlockShapeData() }, GridColumns = 0 };
        ((IAssetLoaded)configs).OnAssetLoaded();

        BlockShapeTableUtilities.OverwriteConfigShapeTableWithChildren(new Parent(0, 0, Child(0, 0, [[true, true]])), BlockShapeType.ConnectedBlock_1, configs);
        var second = BlockShapeTableUtilities.OverwriteConfigShapeTableWithChildren(new Parent(0, 0, Child(0, 0, [[true], [true]])), BlockShapeType.ConnectedBlock_1, configs);
        configs.GridColumns = 9;

        Assert.Same(second, configs.GetShapeData(BlockShapeType.ConnectedBlock_1).ShapeTable);
        // The authored table stays empty while the live entry holds the second group, so the two
        // are kept apart.
        Assert.Empty(configs.GetAuthoredShapeTable(BlockShapeType.ConnectedBlock_1)!);

        configs.RestoreRunTimeValues();

        Assert.Empty(configs.GetShapeData(BlockShapeType.ConnectedBlock_1).ShapeTable);
        Assert.Equal(0, configs.GridColumns);
    }

    [Fact]
    public void Resizing_and_filling_a_shape_keep_every_row_as_wide_as_row_zero()
    {
        var shape = new BlockShapeData();
        shape.ResizeShapeTable(2, 3);
        Assert.Equal([[false, false, false], [false, false, false]], shape.ShapeTable);

        // Shortens row 1 to one cell; filling must bring it back to the three cells of row 0.
        shape.ShapeTable[1] = [true];
        shape.SetAllToValue(true);

        Assert.Equal([[true, true, true], [true, true, true]], shape.ShapeTable);
    }

    [Fact]
    public void A_shape_or_colour_the_configuration_lacks_is_a_set_up_error()
    {
        var configs = new BlockSystemConfigs();

        Assert.Throws<KeyNotFoundException>(() => configs.GetShapeData(BlockShapeType.Plus));
        Assert.Throws<KeyNotFoundException>(() => configs.GetColorData(GameColors.Red));
    }
}
