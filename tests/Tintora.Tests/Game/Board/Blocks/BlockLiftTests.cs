/*
 * Checks where a block's model and shadow go when it is picked up, held and put down, by comparing
 * live transforms with those taken at rest. Lifting and landing take time, so those steps are
 * followed by Advance before anything is read; the highlight's scale is read straight after its
 * call.
 */
using System.Numerics;
using Engine;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockLiftTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private BaseBlock Load(BlockShapeType shape)
    {
        _board.Load(Grid("....", "....", "....").With(Block(shape, 1, 1)));
        _board.Advance(0.05);
        return Assert.Single(_board.Blocks);
    }

    private static Transform Shadow(BaseBlock block) => block.SceneObject.GetComponentInChildren<BlockShadow>(true)!.Transform;

    [Fact]
    public void A_lifted_block_leaves_its_shadow_flat_on_the_board_falling_farther_away_and_gets_it_back_when_it_lands()
    {
        var block = Load(BlockShapeType.Square_1x1);
        var configs = block.GetConfigs();
        var rest = Shadow(block).Position;

        block.OnMoveStart(new Vector2(1.5f, 1.5f));
        // The extra 0.05 seconds carries the clock past the end of the lift, so the full height is
        // measured.
        _board.Advance(configs.BlockLiftDuration + 0.05);

        var lifted = Shadow(block).Position;
        // The shadow's shift grows with height and goes towards positive x and negative z, while
        // its own height stays the same.
        var drift = configs.BlockLiftHeight * BaseBlock.ShadowDriftPerHeight;
        Assert.Equal(configs.BlockLiftHeight, block.GetModelTransform()!.Position.Y, 3);
        Assert.Equal(rest.Y, lifted.Y, 4);
        Assert.Equal(rest.X + drift, lifted.X, 3);
        Assert.Equal(rest.Z - drift, lifted.Z, 3);

        block.Snap(false);
        _board.Advance(1.0);
        Assert.True(Vector3.Distance(rest, Shadow(block).Position) < 1e-4f);
    }

    [Theory]
    [InlineData(BlockShapeType.Square_1x1)]
    [InlineData(BlockShapeType.Rectangle_2x1)]
    [InlineData(BlockShapeType.L_2x2_90)]
    public void A_held_block_shrinks_about_the_middle_of_its_cells_and_grows_back_to_where_it_was(BlockShapeType shape)
    {
        var block = Load(shape);
        var first = block.Layers!.FirstLayerRenderer!.Transform;
        var table = block.ShapeTable;
        // Half the table's columns and rows give the middle in the layer's own space, (1, 0, 0.5)
        // for two cells by one. Scaling about the pivot alone would move this point in the world.
        var middle = new Vector3(table[0].Count * 0.5f, 0f, table.Count * 0.5f);
        var restMiddle = first.TransformPoint(middle);
        var restScale = first.LocalScale;

        block.HighlightSelectedBlock();

        Assert.True(first.LocalScale.X < restScale.X);
        Assert.True(Vector3.Distance(restMiddle, first.TransformPoint(middle)) < 1e-4f);
        block.UnhighlightSelectedBlock();
        // The scale must come back exactly, while the middle is allowed a small rounding error.
        Assert.Equal(restScale, first.LocalScale);
        Assert.True(Vector3.Distance(restMiddle, first.TransformPoint(middle)) < 1e-4f);
    }
}
