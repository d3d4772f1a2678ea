/*
 * Checks the data that gives shapes their look: layer textures, the shape read from a template's
 * name, the clearing of unused lists, default model data and outline meshes. Most tests build a
 * small object in memory, and those that need the cells of real shapes take them from the shipped
 * block configuration. Fallbacks that log are checked through a LogCapture opened before the call.
 */
using Engine.Rendering;
using Testing;
using Tintora.Board.Blocks;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockModelDataTests
{
    /// <summary>
    /// Layer 0 picks a first-layer texture, while 1 and 2 both pick a second-layer one. Membership
    /// in OldShapes then decides between old and new.
    /// </summary>
    [Theory]
    [InlineData(BlockShapeType.Plus, 1, "SecondOld")]
    [InlineData(BlockShapeType.Rectangle_3x3, 0, "FirstNew")]
    [InlineData(BlockShapeType.Square_1x1, 0, "FirstOld")]
    [InlineData(BlockShapeType.Plus_5x5_0, 2, "SecondNew")]
    public void A_layer_takes_the_texture_of_its_layer_and_its_shapes_generation(BlockShapeType shape, int layer, string expected)
    {
        var textures = new BlockBasicTextureConfigs
        {
            FirstLayerOldShapeTexture = new Texture("FirstOld", 1, 1),
            FirstLayerNewShapeTexture = new Texture("FirstNew", 1, 1),
            SecondLayerOldShapeTexture = new Texture("SecondOld", 1, 1),
            SecondLayerNewShapeTexture = new Texture("SecondNew", 1, 1),
        };

        Assert.Equal(expected, textures.GetTexture(shape, layer)?.Name);
        Assert.Equal(25, textures.OldShapes.Count);
    }

    /// <summary>
    /// CS_Plus_5x5_0 contains both Plus and Plus_5x5_0, and the one with the lower enum value wins,
    /// so reordering the enum can change results. Case is ignored, as 2X2 shows.
    /// </summary>
    [Theory]
    [InlineData("QMBlock_Rectangle_1x3", BlockShapeType.Rectangle_1x3)]
    [InlineData("Simple_Flipped_L_3x2_0", BlockShapeType.L_3x2_0)]
    [InlineData("CS_Plus_5x5_0", BlockShapeType.Plus)]
    [InlineData("wooden_square_2X2", BlockShapeType.Square_2x2)]
    public void A_template_name_yields_the_first_shape_in_value_order_it_contains(string name, BlockShapeType shape)
    {
        Assert.Equal(shape, BlockSystemConfigsReferences.GetShapeTypeFromPrefabName(name));
    }

    [Fact]
    public void A_template_name_without_a_shape_gives_the_one_cell_square_and_a_warning()
    {
        using var log = new LogCapture();

        Assert.Equal(BlockShapeType.Square_1x1, BlockSystemConfigsReferences.GetShapeTypeFromPrefabName("Crate"));
        Assert.Contains("No matching BlockShapeType found for prefab: Crate", log.Warnings);
    }

    [Fact]
    public void Clearing_unused_shapes_spares_the_group_and_advertisement_lists()
    {
        BlockConfigsDataByName Entry(BlockShapeType shape) => new() { BlockShapeType = shape, BaseBlockName = shape.ToString() };
        // Plus is not among the shapes to keep, yet it sits in every list here, so what is left
        // shows which lists the clearing touches.
        var references = new BlockSystemConfigsReferences
        {
            BlockShapeTypesToKeep = [BlockShapeType.Square_1x1],
            SimpleBlockPrefabsByName = [Entry(BlockShapeType.Square_1x1), Entry(BlockShapeType.Plus)],
            ColorSwappingBlocksByName = [Entry(BlockShapeType.Plus)],
            ConnectedBlocksPrefabsByName = [Entry(BlockShapeType.Plus)],
            RVBlockPrefabsByName = [Entry(BlockShapeType.Plus)],
        };

        references.ClearAllListsOfUnusedShapes();

        Assert.Equal([BlockShapeType.Square_1x1], references.SimpleBlockPrefabsByName.Select(e => e.BlockShapeType));
        Assert.Empty(references.ColorSwappingBlocksByName);
        Assert.Single(references.ConnectedBlocksPrefabsByName);
        Assert.Single(references.RVBlockPrefabsByName);
    }

    [Fact]
    public void Every_shape_with_cells_gets_default_model_data_unless_it_has_its_own()
    {
        var configs = ShippedBoardContent.GameConfigs.BlockSystemConfigs;
        var authored = new BlockModelData { YRotation = 90f, BasePrefabShapeType = BlockShapeType.L_2x2_0 };
        // The authored entry is put in before filling, so the test can tell whether defaults
        // overwrite it; the count of 82 includes it.
        var db = new BlockModelDataDB { BlockModelData = { [BlockShapeType.L_2x2_90] = authored } };

        db.FillDefaults(configs);

        Assert.Equal(82, db.BlockModelData.Count);
        Assert.Same(authored, db.GetModelData(BlockShapeType.L_2x2_90));
        Assert.Equal(BlockShapeType.T_2x3_0, db.GetModelData(BlockShapeType.T_2x3_0).BasePrefabShapeType);
        // ConnectedBlock_1 gets no default, so asking for it throws rather than returning an empty
        // entry.
        Assert.Throws<KeyNotFoundException>(() => db.GetModelData(BlockShapeType.ConnectedBlock_1));
    }

    /// <summary>
    /// Positions count cells from the shape's corner, so 1.5 is the centre of the second column.
    /// The two by two square has no single middle cell and gets (1, 1), where its four cells meet.
    /// </summary>
    [Theory]
    [InlineData(BlockShapeType.Square_2x2, 1f, 1f)]
    [InlineData(BlockShapeType.Rectangle_3x1, 1.5f, 0.5f)]
    [InlineData(BlockShapeType.U_3X2_0, 1.5f, 0.5f)]
    [InlineData(BlockShapeType.Plus, 1.5f, 1.5f)]
    public void A_default_badge_sits_on_the_top_of_the_shapes_middle_cell(BlockShapeType shape, float x, float z)
    {
        var table = ShippedBoardContent.GameConfigs.BlockSystemConfigs.GetAuthoredShapeTable(shape)!;

        var badge = BlockModelData.CreateDefault(shape, table).LockedAdObjectLocalPosition;

        Assert.Equal((x, z), (badge.X, badge.Z));
        Assert.True(badge.Y > 0.4f);
    }

    [Fact]
    public void An_outline_is_generated_for_every_shape_and_a_missing_one_is_logged()
    {
        using var log = new LogCapture();
        var outlines = OutlineMeshes.Generate(ShippedBoardContent.GameConfigs.BlockSystemConfigs);

        // The same count as the filled model data above, so adding a shape with cells means
        // updating both numbers.
        Assert.Equal(82, outlines.AllOutlineMeshes.Length);
        Assert.NotNull(outlines.GetOutlineMeshData(BlockShapeType.T_3x3_0).Mesh);
        // An empty collection returns data with a null mesh and logs an error instead of throwing,
        // so callers have to allow for the null.
        var missing = new OutlineMeshes().GetOutlineMeshData(BlockShapeType.Plus);
        Assert.Null(missing.Mesh);
        Assert.Contains("Mesh outline not found for: Plus", log.Errors);
    }
}
