/*
 * Plays levels on a KitBoard and checks what the finished scene shows: which movement arrow is
 * visible and in what colours, which texture a layer wears, and where the vignette lies. A test
 * builds level data, hands it to _board.Play and then reads the live blocks through Board, so the
 * data has to be complete before that call. Shown turns a block's two arrows into a pair of flags
 * that the arrow tests compare. xUnit constructs the class anew for each test and disposes it
 * afterwards, so one test's board is not carried into the next.
 */
using Engine;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Movement;
using Tintora.Board.Core;
using Tintora.Board.Presentation;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

[Trait("Category", "Game")]
public sealed class BlockArrowsAndTexturesTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private BoardSystem Board => _board.Board;

    /// <summary>
    /// Read from the static registry at each use rather than cached, so expected colours and
    /// textures come from the configuration in force at that moment.
    /// </summary>
    private static BlockSystemConfigs BlockConfigs => QVKit.Frame.Configs.GameConfigs.BlockSystemConfigs;

    private static (bool Horizontal, bool Vertical) Shown(BaseBlock block)
    {
        // A block without arrows throws here, so an expected (false, false) cannot be met by
        // arrows that are missing. ActiveInHierarchy is also false when a parent is switched off,
        // so hiding the whole arrow group counts as hidden.
        var arrows = block.MovementArrows ?? throw new InvalidOperationException($"Block {block.Id} has no arrows.");
        return (arrows.HorizontalArrowTransform!.SceneObject.ActiveInHierarchy, arrows.VerticalArrowTransform!.SceneObject.ActiveInHierarchy);
    }

    private static BlockData Moving(BlockShapeType shape, int column, int row, BlockMovementType type, GameColors color = GameColors.Red)
    {
        var block = Block(shape, column, row, color);
        block.MovementType = type;
        return block;
    }

    [Fact]
    public void Shipped_level_eight_shows_each_one_axis_blocks_arrow_along_its_axis_and_none_on_a_free_block()
    {
        var level = LevelRecordLoader.FromConfigs(BlockConfigs).Load(Path.Combine(KitHost.ShippedContent, "Levels", "Main", "level-08.json"));
        _board.Play(level);

        // A lookup gives an empty group for an absent key, and Assert.All passes on an empty
        // group. The three NotEmpty checks therefore keep the later assertions from succeeding
        // without having looked at a block.
        var byType = Board.Blocks.BlocksOnBoard.ToLookup(b => b.MovementType);
        Assert.NotEmpty(byType[BlockMovementType.HorizontalOnly]);
        Assert.NotEmpty(byType[BlockMovementType.VerticalOnly]);
        Assert.NotEmpty(byType[BlockMovementType.BothAxis]);
        Assert.All(byType[BlockMovementType.HorizontalOnly], b => Assert.Equal((true, false), Shown(b)));
        Assert.All(byType[BlockMovementType.VerticalOnly], b => Assert.Equal((false, true), Shown(b)));
        Assert.All(byType[BlockMovementType.BothAxis], b => Assert.Equal((false, false), Shown(b)));
        // IsType demands the exact class, so a subclass would fail. The movement object is checked
        // separately from the arrows because the two could disagree.
        Assert.All(Board.Blocks.BlocksOnBoard, b => Assert.IsType(b.MovementType switch
        {
            BlockMovementType.HorizontalOnly => typeof(BlockMovementHorizontalOnly),
            BlockMovementType.VerticalOnly => typeof(BlockMovementVerticalOnly),
            _ => typeof(BlockMovementBothAxis),
        }, b.Movement));
    }

    [Fact]
    public void Arrows_take_the_outline_colour_of_the_blocks_first_paint_set_and_hide_when_the_block_leaves()
    {
        _board.Play(Grid("...", "...").With(Moving(BlockShapeType.Square_1x1, 1, 0, BlockMovementType.HorizontalOnly, GameColors.Blue))
            .With(Gate(Directions.Right, 2, 0, color: GameColors.Blue)));
        var block = Board.Blocks.BlocksOnBoard.Single();
        var arrow = block.MovementArrows!.HorizontalArrowTransform!.SceneObject.GetComponent<Engine.Rendering.MeshRenderer>()!;

        Assert.Equal(BlockConfigs.GetColorData(GameColors.Blue).OutlineColor, arrow.Overrides.BaseColor);
        Assert.Equal(BlockConfigs.GetColorData(GameColors.Blue).EmissionColor, arrow.Overrides.EmissionColor);

        // The exit is started directly through the one gate, with no drag and no time advanced
        // afterwards, so the arrow must be hidden by the time this call returns.
        block.ExitFirstLayer(Board.Gates.ExitGates.Single());

        Assert.Equal((false, false), Shown(block));
    }

    [Fact]
    public void A_model_turned_a_quarter_round_shows_the_other_arrow_and_keeps_its_movement()
    {
        _board.Play(Grid("...", "...").With(Moving(BlockShapeType.Rectangle_2x1, 0, 0, BlockMovementType.HorizontalOnly)));
        var block = Board.Blocks.BlocksOnBoard.Single();

        // Inverting swaps the arrow on show, (true, false) becoming (false, true), while the
        // movement type and movement object must stay horizontal.
        block.TryInvertingMovementArrows(new BlockModelData { InvertMovementArrows = true });

        Assert.Equal((false, true), Shown(block));
        Assert.Equal(BlockMovementType.HorizontalOnly, block.MovementType);
        Assert.IsType<BlockMovementHorizontalOnly>(block.Movement);
    }

    [Fact]
    public void A_movement_type_outside_the_three_is_refused_naming_the_movement_type()
    {
        _board.Play(Grid("..").With(Block(BlockShapeType.Square_1x1, 0, 0)));
        var block = Board.Blocks.BlocksOnBoard.Single();

        // C# lets an undefined number be cast to an enum, so the value 7 gets as far as
        // SetMovementType and has to be refused there.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => block.SetMovementType((BlockMovementType)7, [BlockConfigs.GetColorData(GameColors.Red)]));

        Assert.Equal("movementType", error.ParamName);
    }

    [Fact]
    public void A_single_block_wears_the_first_layer_texture_and_a_double_block_the_second_on_its_lower_layer()
    {
        var single = Block(BlockShapeType.Square_1x1, 0, 0);
        var stacked = Block(BlockShapeType.Square_1x1, 2, 0, GameColors.Red, GameColors.Blue);
        stacked.LayerType = BlockLayerType.Double;
        _board.Play(Grid("...").With(single, stacked));
        var textures = BlockConfigs.BlockBasicTextureConfigs!;
        // Indexing relies on the blocks standing in the order they were given to With: the single
        // block first, the double one second.
        var (one, two) = (Board.Blocks.BlocksOnBoard[0].Layers!, Board.Blocks.BlocksOnBoard[1].Layers!);

        // Assert.Same would accept two nulls, and equal textures would hide a mix-up of layers, so
        // both cases are ruled out first.
        Assert.NotNull(textures.GetTexture(BlockShapeType.Square_1x1, 0));
        Assert.NotSame(textures.GetTexture(BlockShapeType.Square_1x1, 0), textures.GetTexture(BlockShapeType.Square_1x1, 1));
        Assert.Same(textures.GetTexture(BlockShapeType.Square_1x1, 0), one.FirstLayerRenderer!.Overrides.Texture);
        Assert.Null(two.FirstLayerRenderer!.Overrides.Texture);
        Assert.Same(textures.GetTexture(BlockShapeType.Square_1x1, 1), two.SecondLayerRenderer!.Overrides.Texture);
        Assert.Same(textures.GetTexture(BlockShapeType.Square_1x1, 1), two.SecondLayerExitProductionRenderer!.Overrides.Texture);
    }

    [Fact]
    public void The_game_scene_lays_its_vignette_out_under_the_middle_of_every_board_it_builds()
    {
        var vignette = Board.VignetteLayout ?? throw new InvalidOperationException("The game scene has no vignette.");

        _board.Play(Grid("....", "....", "....", "....", "....", "...."));
        // Six strings of four characters make 4 columns by 6 rows, whose middle is (2, 0, 3) in
        // the board root's space; TransformPoint takes it to world space for the comparison.
        var centre = Board.BoardRoot!.TransformPoint(new System.Numerics.Vector3(2f, 0f, 3f));

        Assert.Equal((4, 6), (vignette.Columns, vignette.Rows));
        Assert.Equal(centre.X, vignette.Transform.Position.X, 3);
        Assert.Equal(centre.Z, vignette.Transform.Position.Z, 3);
        Assert.True(vignette.Transform.LocalScale.X > 1f);

        // A second level on the same board must resize the same vignette object, so a layout done
        // once at scene start would still report 4 by 6 here.
        _board.Play(Grid("..", ".."));

        Assert.Equal((2, 2), (vignette.Columns, vignette.Rows));
    }
}
