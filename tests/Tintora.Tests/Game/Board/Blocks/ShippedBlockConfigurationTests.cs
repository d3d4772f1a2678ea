/*
 * Reads the shipped configuration through ShippedBoardContent and checks the data itself, without
 * loading a board. Block settings come through Configs, gate settings from the game configs beside
 * it, and the gate and tile colours from a new store by asset path. Several tests walk the values
 * of BlockShapeType or GameColors, so a new enum member without its matching data fails here, and
 * the fixed totals must change along with the enums.
 */
using Tintora.Board.Blocks;
using Tintora.Board.ExitGates;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class ShippedBlockConfigurationTests
{
    private static BlockSystemConfigs Configs => ShippedBoardContent.GameConfigs.BlockSystemConfigs;

    [Fact]
    public void Every_shape_but_the_group_shape_has_cells_and_the_group_shape_starts_empty()
    {
        var shapes = Enum.GetValues<BlockShapeType>();
        Assert.Equal(83, shapes.Length);
        Assert.All(shapes, shape => Assert.True(Configs.BlockShapes.ContainsKey(shape), $"{shape} has no entry"));
        // A shape counts when at least one cell in its table is true. With 83 shapes and 82
        // counted, one is left over, and the empty table asserted below shows that it is the group
        // shape.
        var withCells = shapes.Where(s => Configs.GetShapeData(s).ShapeTable.Any(row => row.Contains(true))).ToList();
        Assert.Equal(82, withCells.Count);
        Assert.Empty(Configs.GetShapeData(BlockShapeType.ConnectedBlock_1).ShapeTable);
    }

    [Fact]
    public void Every_table_is_rectangular_and_uses_its_whole_bounding_box()
    {
        // The group shape is skipped because its table has no rows, and table[0] would throw on
        // it.
        foreach (var (shape, data) in Configs.BlockShapes.Where(e => e.Key != BlockShapeType.ConnectedBlock_1))
        {
            var table = data.ShapeTable;
            Assert.All(table, row => Assert.Equal(table[0].Count, row.Count));
            // Equal row lengths alone would let padding through: a 2x2 table whose last column is
            // all false is rectangular, yet its box is one column too wide. A true cell is
            // therefore required on all four edges.
            Assert.True(table[0].Contains(true) && table[^1].Contains(true), $"{shape} has an empty first or last row");
            Assert.True(table.Any(r => r[0]) && table.Any(r => r[^1]), $"{shape} has an empty first or last column");
        }
    }

    [Fact]
    public void Every_colour_has_a_paint_set_with_clear_glass()
    {
        Assert.All(Enum.GetValues<GameColors>(), color =>
        {
            var paint = Configs.GetColorData(color);
            Assert.Equal(1f, paint.BaseColor.A);
            // The glass must be see-through without vanishing, so both ends of the alpha range are
            // ruled out, while the body above must be fully opaque.
            Assert.InRange(paint.GlassColor.A, 0.1f, 0.9f);
            Assert.NotEqual(paint.BaseColor, paint.TileHighlightColor);
        });
        Assert.Equal(11, Configs.BlockColors!.Count);
        // Colours tell apart: no two paint sets share a body colour.
        Assert.Equal(11, Configs.BlockColors.Values.Select(p => p.BaseColor).Distinct().Count());
    }

    [Fact]
    public void The_shipped_feel_lifts_bounces_and_tilts_a_dragged_block()
    {
        Assert.True(Configs.BlockLiftHeight > 0f && Configs.BlockLiftDuration > 0f);
        Assert.True(Configs.BlockBounceHeight > 0f && Configs.BlockBounceUpDuration > 0f && Configs.BlockBounceDownDuration > 0f);
        Assert.True(Configs.InitialBounceDuration > 0f);
        Assert.True(Configs.TiltSensitivityThreshold > 0f && Configs.TiltSpeed > 0f && Configs.MaxTiltAngle > 0f);
        Assert.NotEqual(Engine.Tweening.Ease.Unset, Configs.BlockLiftEase);
        // Constructor defaults the asset leaves alone survive.
        Assert.Equal(22f, Configs.BlockFollowSpeedMax);
        Assert.True(Configs.AllowBlockExit);
    }

    [Fact]
    public void The_shipped_gates_nudge_suck_within_a_range_and_fade()
    {
        var exits = ShippedBoardContent.GameConfigs.ExitSystemConfigs;
        Assert.True(exits.ShouldNudge);
        Assert.True(exits.ShouldShowSuctionParticles);
        Assert.InRange(exits.SuctionDetectionRange, 1f, 5f);
        Assert.True(exits.ShouldFadeAway);
        Assert.True(exits.OutOfExitsReviveUIDelay > 0f && exits.ExitsBlockedUIDelay > 0f);
        Assert.Equal(4, exits.GateCTAMaxXMultipliersForDiffSizes.Length);
        Assert.Equal(0.5f, exits.GateFadeOutDuration);
    }

    [Fact]
    public void Layer_assets_are_shared_references_and_first_layers_are_generated_from_the_tables()
    {
        var layers = Configs.BlockFirstLayerMeshesDB!;
        var mesh = layers.GetMesh(BlockShapeType.L_2x2_0);
        Assert.NotNull(mesh);
        // Asking twice must give the same instance, so callers share one mesh and a change made to
        // it reaches every holder. The group shape has no cells to build from and gives null.
        Assert.Same(mesh, layers.GetMesh(BlockShapeType.L_2x2_0));
        Assert.Null(layers.GetMesh(BlockShapeType.ConnectedBlock_1));
        Assert.NotNull(Configs.BlockBasicTextureConfigs);
    }

    [Fact]
    public void Every_colour_has_a_gate_colour_set_and_a_colour_tile_paint_set()
    {
        var store = ShippedBoardContent.NewStore();
        var gates = store.LoadOrThrow<ExitGateColorSo>("Assets/Game/ExitGateColorSo");
        var tiles = store.LoadOrThrow<TileColorsSo>("Assets/Game/TileColorsSo");

        Assert.All(Enum.GetValues<GameColors>(), color =>
        {
            Assert.Equal(1f, gates.GetColor(color)!.MainColor.A);
            Assert.NotNull(tiles.GetRestrictedColor(color));
        });
        // The walk above proves that no colour is missing; the totals also catch surplus entries,
        // which the walk would not notice.
        Assert.Equal(11, gates.Colors.Count);
        Assert.Equal(11, tiles.RestrictedColors.Count);
    }
}
