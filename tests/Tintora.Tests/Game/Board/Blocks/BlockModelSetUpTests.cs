/*
 * Checks the visual parts a block receives when it is built (shadow, outline, layers, movement
 * arrows, burst effect) and how key carriers and the crate leave the board. Blocks mostly come
 * from records loaded through the board fixture, and the tests then read the scene objects beneath
 * them. Two tests assemble a block by hand instead: one of a kind that loading refuses, one
 * straight from a template. There the shape table and colours are set first, then the block is
 * initialised and added to the board. xUnit creates the class anew for each case, so each has its
 * own fixture and disposes it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Effects;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Board.Presentation;
using Tintora.Level;
using Tintora.Tests.Game.Board.Blocks.Types.Locked;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

/// <summary>What the factory's model set-up and the block templates give every block: its outline, its shadow, its turned layers.</summary>
public sealed class BlockModelSetUpTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Loads the record alone on three rows of four cells, so index 0 is the block built from it.
    /// The record must fit that grid at its own cell.
    /// </summary>
    private BaseBlock LoadOne(BlockData record)
    {
        _board.Load(Grid("....", "....", "....").With(record));
        return _board.Blocks[0];
    }

    /// <summary>
    /// Pairs a label for failure messages with a function, not with a finished record. Records are
    /// mutable, so each case builds its own when it runs and cannot see changes made by another.
    /// </summary>
    public static TheoryData<string, Func<BlockData>> Kinds => new()
    {
        { "plain", () => Block(BlockShapeType.L_2x2_0, 0, 0, GameColors.Red) },
        { "striped", () => { var b = Block(BlockShapeType.Rectangle_2x1, 0, 0, GameColors.Blue); b.TextureType = BlockTextureType.Stripe; return b; } },
        { "keyed", () => LockRecords.Keyed(0, 0, GameColors.Green) },
        { "screwed", () => LockRecords.ScrewDriverCarrier(0, 0, GameColors.Red) },
        { "frozen", () => { var b = Block(BlockShapeType.Square_2x2, 0, 0, GameColors.Red); b.ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.UnfreezeOnExit, ExitsRequired = 2 }; return b; } },
        { "toggle", () => { var b = Block(BlockShapeType.Rectangle_1x2, 0, 0, GameColors.Red); b.ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.ToggleBlock }; return b; } },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_casts_its_shapes_shadow_once_from_the_model_datas_shadow_under_its_layers(string kind, Func<BlockData> record)
    {
        var block = LoadOne(record());
        var shadowNode = block.SceneObject.GetComponentsInChildren<BlockShadow>(true).First().SceneObject;
        // Renderers without a mesh draw nothing and are left out, so the single match below means
        // one drawn shadow.
        var drawn = shadowNode.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.Mesh is not null).ToList();

        Assert.True(shadowNode.Transform.IsChildOf(block.Layers!.Transform), kind);
        var shadow = Assert.Single(drawn);
        // The drawing renderer sits on an object below the shadow node, not on the node itself.
        Assert.NotSame(shadowNode, shadow.SceneObject);
        // The expected texture is worked out from the block's own shape table, so the same line
        // serves each shape in the data without a list of expected textures.
        Assert.Equal(TextureFactory.Shadow(Engine.Meshes.ShapeMask.FromRows(block.ShapeTable)), shadow.Overrides.Texture);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_carries_its_shapes_outline_hidden_and_in_its_outline_colour(string kind, Func<BlockData> record)
    {
        var block = LoadOne(record());
        var outline = Assert.IsType<BlockOutline>(block.Outline);
        var table = OutlineMeshes.Generate(ShippedBoardContent.GameConfigs.BlockSystemConfigs);

        Assert.False(outline.OutlineObject!.ActiveSelf, kind);
        // This compares references, not contents: the freshly generated table has to hand out the
        // very mesh instance the block uses.
        Assert.Same(table.GetOutlineMeshData(block.ShapeType).Mesh, outline.OutlineRenderer!.Mesh);
        Assert.Equal(ShippedBoardContent.GameConfigs.BlockSystemConfigs.GetColorData(block.Colors[0]).OutlineColor, outline.OutlineRenderer.Overrides.BaseColor);
    }

    [Fact]
    public void The_outline_shows_only_when_switched_and_the_block_system_and_the_block_state_never_show_it()
    {
        var block = LoadOne(Block(BlockShapeType.Rectangle_3x1, 0, 0, GameColors.Red));
        var outline = block.Outline!;

        // Setting the outline state on the block leaves the outline object off; switching the
        // outline component itself is what shows it.
        block.SetOutLineState(true);
        Assert.False(outline.OutlineObject!.ActiveSelf);
        outline.SetEnabled(true);
        Assert.True(outline.OutlineObject.ActiveInHierarchy);
        // Called while the outline is showing, so the check after it proves that the call turns
        // the outline off, not merely that it leaves a hidden one alone.
        Tintora.Board.Blocks.Core.BlockSystem.OutlineBlock(block);
        Assert.False(outline.OutlineObject.ActiveSelf);
    }

    [Fact]
    public void Model_data_turns_the_layers_about_the_first_layer_and_a_quarter_turn_swaps_the_arrow()
    {
        var record = Block(BlockShapeType.Rectangle_2x1, 0, 0, GameColors.Red);
        record.MovementType = BlockMovementType.HorizontalOnly;
        var block = LoadOne(record);
        var layers = block.Layers!;
        var first = layers.FirstLayerObject!.Transform;
        // The child names are recorded before the change. Comparing them afterwards catches a
        // first layer that was detached and put back at another place among its siblings.
        var order = layers.Transform.Children.Select(c => c.SceneObject.Name).ToList();

        block.AdjustAllPropertiesAccordingToModelData(new BlockModelData { YRotation = 90f, FirstLayerLocalPosition = new Vector3(0f, 0f, 2f), InvertMovementArrows = true });

        Assert.Same(layers.Transform, first.Parent);
        Assert.Equal(new Vector3(0f, 0f, 2f), first.LocalPosition);
        Assert.Equal(90f, first.LocalEulerAngles.Y, 2);
        Assert.Equal(order, layers.Transform.Children.Select(c => c.SceneObject.Name));
        // The inverted arrows change just what is drawn: the vertical arrow shows, while the
        // movement type stays horizontal, so the block's rule of motion is untouched.
        Assert.True(block.MovementArrows!.VerticalArrowTransform!.SceneObject.ActiveSelf);
        Assert.False(block.MovementArrows.HorizontalArrowTransform!.SceneObject.ActiveSelf);
        Assert.Equal(BlockMovementType.HorizontalOnly, block.MovementType);
    }

    [Fact]
    public void Key_and_screwdriver_carriers_share_the_activator_base_and_a_keyed_double_block_still_loses_only_its_top_layer_to_a_punch()
    {
        _board.Load(Grid("....", "....").With(LockRecords.Keyed(0, 0, GameColors.Red, GameColors.Blue), LockRecords.ScrewDriverCarrier(2, 0, GameColors.Red)));
        var keyed = Assert.IsType<SimpleKeyedBlock>(_board.Blocks[0]);

        // The check runs before the punch, while both carriers are still listed on the board.
        Assert.All(_board.Blocks, b => Assert.IsAssignableFrom<ActivatorBlock>(b));
        keyed.OnGotPunched();
        Assert.Contains(keyed, _board.Blocks);
        // Of red over blue, the punch removes red, so the block now reports blue and keeps its
        // place on the board.
        Assert.Equal(GameColors.Blue, keyed.GetColor());
    }

    [Fact]
    public void A_striped_key_carrier_is_never_built_and_takes_a_punch_as_a_plain_block_leaving_the_board()
    {
        var striped = LockRecords.Keyed(0, 0, GameColors.Red);
        striped.TextureType = BlockTextureType.Stripe;
        // The parameter name is checked too, so an out-of-range error about some other argument
        // would not pass for the refusal of the stripe.
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => _board.Load(Grid("..").With(striped)));
        Assert.Equal("textureType", refused.ParamName);

        // An empty level replaces the refused one, which gives the hand-made block a board with
        // free tiles.
        _board.Load(Grid("...."));
        var block = new SceneObject("StripedKeyed", parent: _board.Root).AddComponent<StripedKeyedBlock>();
        // The table and colours go in before the block joins the board, since a bare component has
        // no record to take them from. One true cell makes it occupy a single tile.
        block.ShapeTable = [[true]];
        block.Colors = [GameColors.Red];
        block.Initialize(_board.Hub.Blocks);
        _board.Hub.Blocks.AddBlockToBoard(block);
        // Occupancy is confirmed before the punch; without this, the final check could pass on a
        // tile that had been free throughout.
        Assert.True(_board.Hub.Tiles.GetTileOrNull(0, 0)!.IsOccupied);

        block.OnGotPunched();

        Assert.DoesNotContain(block, _board.Blocks);
        Assert.False(_board.Hub.Tiles.GetTileOrNull(0, 0)!.IsOccupied);
    }

    [Fact]
    public void Blocks_on_an_up_gates_row_stand_full_height_and_the_others_keep_their_own()
    {
        _board.Load(Grid("....", "....").With(Block(BlockShapeType.Square_1x1, 3, 1, GameColors.Red), Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Blue))
            .With(Gate(Directions.Up, 0, 1)));
        var (touching, apart) = (_board.Blocks[0], _board.Blocks[1]);
        foreach (var block in _board.Blocks)
        {
            // Height and current scale differ on purpose of the check: after the resize 1 means
            // full height, 0.4 means the block's own height was applied, and 0.7 would mean the
            // scale was not touched.
            block.Height = 0.4f;
            block.Transform.LocalScale = new Vector3(1f, 0.7f, 1f);
        }

        _board.Hub.Blocks.CheckIfAnyBLocksAreTouchingAnyGatesAndResize();

        Assert.Equal(1f, touching.Transform.LocalScale.Y);
        Assert.Equal(0.4f, apart.Transform.LocalScale.Y);
    }

    [Fact]
    public void The_question_mark_crate_template_builds_a_container_that_shows_its_arrows_and_disappears_in_its_own_burst()
    {
        _board.Load(Grid("....", "...."));
        // The template is instantiated under the board root, so the crate has no level record and
        // the lines below supply its shape, colours and exit condition.
        var made = SceneObject.Instantiate(BoardTemplates.QuestionMarkContainerTemplate(BlockShapeType.Rectangle_2x1), _board.Root);
        var crate = Assert.IsType<QuestionMarkBlockContainer>(made.GetComponent<BaseBlock>());
        // The burst starts inactive, so the search has to include inactive children.
        var burst = made.GetComponentInChildren<QuestionMarkDisappearEffect>(true)!;
        crate.ShapeTable = [[true, true]];
        crate.ShapeType = BlockShapeType.Rectangle_2x1;
        crate.Colors = [GameColors.Red];
        crate.ExitActivationType = BlockExitActivationType.MoveableWood;
        crate.ExitsRequired = 1;
        // Holds one colour entry for the one colour in the crate's list; the movement and layer
        // set-up both take it.
        var paint = new[] { ShippedBoardContent.GameConfigs.BlockSystemConfigs.GetColorData(GameColors.Red) };
        crate.SetMovementType(BlockMovementType.HorizontalOnly, paint);
        crate.SetLayerType(BlockLayerType.Single, BlockExitActivationType.MoveableWood, crate.Colors, paint);
        crate.Initialize(_board.Hub.Blocks);
        _board.Hub.Blocks.AddBlockToBoard(crate);

        Assert.True(crate.MovementArrows!.SceneObject.ActiveSelf);
        Assert.False(burst.SceneObject.ActiveSelf);
        // One exit is required and one is reported, so this single call meets the condition: the
        // burst turns on and the crate leaves the board at once, with no frame run in between.
        crate.OnSomeBlockBlockExit(crate, 1);

        Assert.True(burst.SceneObject.ActiveSelf);
        Assert.DoesNotContain(crate, _board.Blocks);
    }
}
