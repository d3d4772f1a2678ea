/*
 * Compares the transform a block offers the magnet with the current transform of its layers. Both
 * kinds of glass box are loaded shut, where they must offer null, and then bought open, where they
 * must offer the very object their layers return. A plain block serves as the reference, since it
 * offers its layer from the start.
 */
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Level;
using static Tintora.Tests.Game.Board.Blocks.Types.Locked.LockRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Types.Locked;

/// <summary>What the magnet's animation pulls of a glass box: nothing while it is shut, its layer once it is open.</summary>
public sealed class LockMagnetTransformTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The text only labels the case in the test output; the record decides which kind of box is
    /// built.
    /// </summary>
    public static TheoryData<string, BlockData> Boxes => new()
    {
        { "keyed", LockedBox(2, 2, 2) },
        { "screwed", ScrewedBox(2, 2, 1, [GameColors.Red]) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_shut_box_gives_the_magnet_nothing_and_an_open_one_its_layer(string _, BlockData box)
    {
        _board.Load(Grid("....", "....", "....").With(box, Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Down, 0, 0)));
        // Both kinds of box derive from CostDeductionBlock, so the check accepts a subclass where
        // an exact type match would fail.
        var block = Assert.IsAssignableFrom<CostDeductionBlock>(_board.Blocks[0]);

        Assert.Null(block.CurrentTransform);

        // A screwed box winds its screws out first and opens a moment later.
        block.OnRvWatched(null);
        // Half a second covers the screwed box; the keyed one runs through the same wait so that
        // both share one path.
        _board.Advance(0.5);

        Assert.Equal(0, block.ExitsLeft);
        Assert.NotNull(block.CurrentTransform);
        Assert.Same(block.Layers!.CurrentTransform(), block.CurrentTransform);
    }

    [Fact]
    public void A_plain_block_gives_the_magnet_the_layer_that_leaves_next()
    {
        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Down, 0, 0)));
        BaseBlock block = _board.Blocks[0];

        Assert.Same(block.Layers!.CurrentTransform(), block.CurrentTransform);
    }
}
