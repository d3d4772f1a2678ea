/*
 * Plays toggle blocks and colour swapping blocks on small boards and checks how exits, punches,
 * rockets and revives change them. A test loads a grid into the _board fixture, picks its block by
 * type, then either calls the block directly with an exit count or goes through the hub, where a
 * reported move lets a gate take the block. An odd count changes the state and an even one leaves
 * it. xUnit creates a new instance for each test, so no board is carried over. The last tests
 * cover the toggle mechanism: its bar names and its opening animation.
 */
using QVKit.Revive;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.ExitActivation;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Types.ExitActivation;

public sealed class StateAlteringBlockTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The layer type follows from the number of colours, so a second colour is what makes the
    /// block double. Without colours the block keeps the default of Block, which the tests rely on
    /// to match the default colour of Gate.
    /// </summary>
    private static BlockData Toggle(int column, int row, bool open, params GameColors[] colors)
    {
        var record = Block(BlockShapeType.Square_1x1, column, row, colors);
        record.LayerType = colors.Length > 1 ? BlockLayerType.Double : BlockLayerType.Single;
        record.ExitActivationData.ActivationType = BlockExitActivationType.ToggleBlock;
        record.ExitActivationData.DefaultToggleOpen = open;
        return record;
    }

    private static BlockData Swapping(int column, int row, params GameColors[] colors)
    {
        var record = Block(BlockShapeType.Square_1x1, column, row, colors);
        record.LayerType = colors.Length > 1 ? BlockLayerType.Double : BlockLayerType.Single;
        record.ExitActivationData.ActivationType = BlockExitActivationType.ColorSwappingBlock;
        return record;
    }

    /// <summary>
    /// Single throws on none as well as on several, so this works only while exactly one block of
    /// the type is on the board.
    /// </summary>
    private T Only<T>()
        where T : BaseBlock => _board.Blocks.OfType<T>().Single();

    /// <summary>
    /// Reports a move that starts and ends on the same spot. That is enough to have the gates
    /// checked, so a block already beside a matching gate can leave without being dragged.
    /// </summary>
    private void ReportStill(BaseBlock block) => _board.Hub.Blocks.OnMoved(block, block.GetPosition(), block.GetPosition());

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_toggle_block_flips_on_an_odd_exit_event_and_stays_on_an_even_one(int count, bool flips)
    {
        _board.Load(Grid("...", "...").With(Toggle(1, 1, open: false), Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Blue)));
        var toggle = Only<ToggleBlock>();

        // The count belongs to one event, so 2 is a single call and not two. It leaves the block
        // closed, just as two flips in a row would.
        toggle.OnSomeBlockBlockExit(_board.Blocks.First(b => b != toggle), count);

        Assert.Equal(flips, toggle.IsToggleOpen);
        Assert.Equal(flips, toggle.CanBlockExit);
    }

    [Fact]
    public void A_closed_toggle_block_at_its_gate_stays_until_an_odd_exit_elsewhere_opens_it()
    {
        _board.Load(Grid("...", "...")
            .With(Toggle(1, 0, open: false), Block(BlockShapeType.Square_1x1, 0, 1, GameColors.Blue))
            .With(Gate(Directions.Down, 1, 0), Gate(Directions.Left, 0, 1, 1, GameColors.Blue)));
        var toggle = Only<ToggleBlock>();
        var blue = _board.Blocks.Single(b => b != toggle);

        // The block stands at a gate of its own colour, so being closed is what keeps it on the
        // board.
        ReportStill(toggle);
        Assert.Contains(toggle, _board.Blocks);
        // The level is not failed because the blue block can still leave on the left. The
        // evaluation is filled in even when the answer is false, and it already lists the closed
        // toggle block.
        Assert.True(_board.Hub.IsLevelFail(out var stuck) is false);
        Assert.Contains(ReviveType.ToggleBlock, stuck.EvaluationBlockData.Keys);

        // The blue exit is one event with an odd count, which opens the toggle block. That block
        // is then reported again so that its gate is checked in the open state.
        ReportStill(blue);

        Assert.True(toggle.IsToggleOpen);
        ReportStill(toggle);
        Assert.Empty(_board.Blocks);
    }

    [Fact]
    public void An_open_double_toggle_block_that_sends_its_top_layer_out_hears_its_own_exit_and_closes()
    {
        _board.Load(Grid("...", "...").With(Toggle(1, 0, open: true, GameColors.Red, GameColors.Blue)).With(Gate(Directions.Down, 1, 0)));
        var toggle = Only<ToggleBlock>();

        // The red layer leaves and the block stays behind in blue. Its own exit counts for it too,
        // so it goes from open to closed; if it ignored that event it would still be open.
        ReportStill(toggle);

        Assert.Same(toggle, Assert.Single(_board.Blocks));
        Assert.Equal(GameColors.Blue, toggle.GetColor());
        Assert.False(toggle.IsToggleOpen);
    }

    [Fact]
    public void A_single_toggle_block_hit_by_a_rocket_stays_and_flips()
    {
        _board.Load(Grid("...", "...").With(Toggle(1, 1, open: true)));
        var toggle = Only<ToggleBlock>();

        // A rocket hit costs this block its open state instead of its place on the board, although
        // it has just one layer to lose.
        toggle.OnRocketHit(false);

        Assert.Same(toggle, Assert.Single(_board.Blocks));
        Assert.False(toggle.IsToggleOpen);
    }

    [Fact]
    public void A_closed_toggle_block_that_is_punched_is_removed()
    {
        _board.Load(Grid("...", "...").With(Toggle(1, 1, open: false), Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Blue)));
        var toggle = Only<ToggleBlock>();

        // A punch does not ask whether the block is open, unlike an exit through a gate.
        _board.Hub.Blocks.ExitBlockOnPunch(toggle);

        Assert.DoesNotContain(toggle, _board.Blocks);
    }

    [Fact]
    public void An_accepted_bomb_revive_forces_every_toggle_block_open_and_leaves_swapping_blocks_alone()
    {
        // One toggle block starts closed and one open, which tells forcing from flipping: a flip
        // would close the second. The swapping block would show blue if the revive had reached it.
        _board.Load(Grid("....", "....").With(Toggle(0, 0, open: false), Toggle(2, 1, open: true), Swapping(3, 0, GameColors.Red, GameColors.Blue)));

        Assert.True(_board.Hub.Blocks.OnRevive(ReviveType.BombBlockExploded));

        Assert.All(_board.Blocks.OfType<ToggleBlock>(), t => Assert.True(t.IsToggleOpen));
        Assert.Equal(GameColors.Red, Only<ColorSwappingBlock>().GetColor());
    }

    [Theory]
    [InlineData(1, GameColors.Blue)]
    [InlineData(2, GameColors.Red)]
    [InlineData(3, GameColors.Blue)]
    public void A_colour_swapping_block_swaps_on_an_odd_exit_event_only(int count, GameColors shown)
    {
        _board.Load(Grid("...", "...").With(Swapping(1, 1, GameColors.Red, GameColors.Blue)));
        var swapping = Only<ColorSwappingBlock>();

        swapping.OnSomeBlockBlockExit(swapping, count);

        Assert.Equal(shown, swapping.GetColor());
    }

    [Fact]
    public void The_revive_colour_of_a_double_block_showing_its_second_colour_is_its_first()
    {
        _board.Load(Grid("...", "...").With(Swapping(1, 1, GameColors.Red, GameColors.Blue)));
        var swapping = Only<ColorSwappingBlock>();
        // ReviveColor is the colour not on show: blue while red shows, and red after one swap. The
        // revive at the end then brings that red back.
        Assert.Equal(GameColors.Blue, swapping.ReviveColor);

        swapping.OnSomeBlockBlockExit(swapping, 1);

        Assert.Equal(GameColors.Blue, swapping.GetColor());
        Assert.Equal(GameColors.Red, swapping.ReviveColor);
        Assert.True(_board.Hub.Blocks.OnRevive(ReviveType.ColorSwapBlock));
        Assert.Equal(GameColors.Red, swapping.GetColor());
    }

    [Fact]
    public void A_swapping_block_with_equal_colours_or_without_its_top_layer_is_never_offered_the_swap()
    {
        _board.Load(Grid("....", "....")
            .With(Swapping(0, 0, GameColors.Red, GameColors.Red), Swapping(2, 0, GameColors.Red, GameColors.Blue))
            .With(Gate(Directions.Down, 2, 0, 1, GameColors.Green), Gate(Directions.Up, 0, 1, 1, GameColors.Blue)));
        // The block with two reds is told apart by its second colour. Swapping it would change
        // nothing to see, so it must not be offered.
        var same = _board.Blocks.OfType<ColorSwappingBlock>().First(b => b.Colors[1] == GameColors.Red);
        var topless = _board.Blocks.OfType<ColorSwappingBlock>().First(b => b != same);
        Assert.True(topless.CanSwapForRevive);
        // The swap was possible just before this punch, so losing the top layer is what rules it
        // out afterwards.
        _board.Hub.Blocks.ExitBlockOnPunch(topless);

        Assert.False(same.CanSwapForRevive);
        Assert.False(topless.CanSwapForRevive);
        Assert.Equal(BlockLayerType.Single, topless.CurrentLayer);
        var shown = topless.GetColor();
        Assert.False(topless.OnRevive(5));
        Assert.False(same.OnRevive(5));
        Assert.Equal(shown, topless.GetColor());
        // Called for its evaluation alone; whether the level counts as failed does not matter
        // here.
        _board.Hub.IsLevelFail(out var evaluation);
        Assert.DoesNotContain(ReviveType.ColorSwapBlock, evaluation.EvaluationBlockData.Keys);
    }

    [Fact]
    public void A_double_swapping_block_leaving_its_top_colour_keeps_the_other_one_for_good()
    {
        _board.Load(Grid("...", "...").With(Swapping(1, 0, GameColors.Red, GameColors.Blue)).With(Gate(Directions.Down, 1, 0)));
        var swapping = Only<ColorSwappingBlock>();

        ReportStill(swapping);

        Assert.Equal(BlockLayerType.Single, swapping.CurrentLayer);
        Assert.Equal(GameColors.Blue, swapping.GetColor());
        // An odd count would swap a block that still has both layers. With red gone there is
        // nothing to swap to, so blue stays.
        swapping.OnSomeBlockBlockExit(swapping, 1);
        Assert.Equal(GameColors.Blue, swapping.GetColor());
    }

    /// <summary>
    /// The size is read after the last underscore, as Bar_long_x1 shows, and characters after the
    /// digit are ignored, so x5b still gives x5.
    /// </summary>
    [Theory]
    [InlineData("togglebar_x3", BarSize.x3)]
    [InlineData("Bar_long_x1", BarSize.x1)]
    [InlineData("bar_x5b", BarSize.x5)]
    public void A_bar_name_gives_its_size_from_the_suffix(string name, BarSize size) =>
        Assert.Equal(size, ToggleMechanismContainer.GetBarSize(name));

    /// <summary>
    /// Three failures are kept apart: no underscore or nothing after it, a suffix that does not
    /// begin like a size, and a well-formed size that BarSize does not have, such as x9.
    /// </summary>
    [Theory]
    [InlineData("togglebar", "String does not contain a valid size suffix.")]
    [InlineData("togglebar_", "String does not contain a valid size suffix.")]
    [InlineData("togglebar_y3", "'y3' does not start with a valid BarSize value.")]
    [InlineData("togglebar_x9", "'x9' is not a valid BarSize value.")]
    public void A_bar_name_without_a_size_fails_with_its_message(string name, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => ToggleMechanismContainer.GetBarSize(name));

        Assert.Equal("input", error.ParamName);
        // ArgumentException adds the parameter name to its Message, so just the beginning can be
        // compared.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Opening_plays_the_buckles_to_their_open_weight_and_flattens_the_bars()
    {
        _board.Load(Grid("....", "....").With(Toggle(1, 1, open: false)));
        var toggle = Only<ToggleBlock>();
        var mechanism = toggle.Mechanism!;
        // Assert.All passes on an empty collection, so without these two checks a mechanism with
        // no bars or buckles would pass the test.
        Assert.NotEmpty(mechanism.Bars);
        Assert.NotEmpty(mechanism.Buckles);
        Assert.All(mechanism.Buckles, b => Assert.Equal(0f, b.GetBlendShapeWeight(0)));

        toggle.ChangeBlockToggleState();
        // The time must outlast the opening animation; stopping sooner would read a weight on its
        // way from 0 to 80, or bars that are still active.
        _board.Advance(1.2);

        Assert.All(mechanism.Buckles, b => Assert.Equal(80f, b.GetBlendShapeWeight(0), 2));
        Assert.All(mechanism.Bars, b => Assert.False(b.SceneObject.ActiveSelf));
    }
}
