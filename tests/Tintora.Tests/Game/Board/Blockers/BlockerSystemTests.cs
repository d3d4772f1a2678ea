/*
 * Checks which piece each blocker cell of a level gets and where it stands. The neighbour test
 * calls the static GetNeighborState on tile data alone, while the others let Create build pieces
 * under the root of a scene fixture and then inspect BlockerTiles. Levels are drawn as text rows,
 * with B for a blocker cell.
 */
using Tintora.Board.Blockers;
using Tintora.Board.Presentation;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blockers;

public sealed class BlockerSystemTests : IDisposable
{
    private readonly BoardSceneFixture _scene = new();
    private readonly BlockerSystem _blockers;

    public BlockerSystemTests()
    {
        _blockers = new BlockerSystem(_scene.Root);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The last string is row 0, so north is the string above. In "B.", "BB" the cell (0, 0) is the
    /// left B of "BB": it has a B above and one to the right, hence North and East. In "B#B" the
    /// cell between is no blocker, so neither side counts.
    /// </summary>
    [Theory]
    [InlineData(new[] { "B" }, 0, 0, BlockerNeighbor.None)]
    [InlineData(new[] { "BBB" }, 0, 0, BlockerNeighbor.East)]
    [InlineData(new[] { "BBB" }, 0, 1, BlockerNeighbor.East | BlockerNeighbor.West)]
    [InlineData(new[] { "BBB" }, 0, 2, BlockerNeighbor.West)]
    [InlineData(new[] { "B.", "BB" }, 0, 0, BlockerNeighbor.North | BlockerNeighbor.East)]
    [InlineData(new[] { ".B.", "BBB", ".B." }, 1, 1, BlockerNeighbor.North | BlockerNeighbor.East | BlockerNeighbor.South | BlockerNeighbor.West)]
    [InlineData(new[] { "B#B" }, 0, 0, BlockerNeighbor.None)]
    public void A_blocker_piece_is_chosen_by_its_blocker_neighbours(string[] rows, int row, int column, BlockerNeighbor mask)
    {
        Assert.Equal(mask, BlockerSystem.GetNeighborState(row, column, Grid(rows).BoardGenerationData.TilesData));
    }

    [Fact]
    public void A_run_of_three_takes_the_east_both_and_west_pieces_at_their_cells()
    {
        _blockers.Create(Grid(".BBB.").BoardGenerationData.TilesData);

        // The leading dot is column 0, so the blockers stand at columns 1 to 3 and their X
        // positions are the same numbers. The scene names lack the template path, which is added
        // before comparing.
        Assert.Equal(
            [BoardTemplates.BlockerName(BlockerNeighbor.East), BoardTemplates.BlockerName(BlockerNeighbor.East | BlockerNeighbor.West), BoardTemplates.BlockerName(BlockerNeighbor.West)],
            _blockers.BlockerTiles.Select(b => "Board/Blockers/" + b.SceneObject.Name));
        Assert.Equal([1f, 2f, 3f], _blockers.BlockerTiles.Select(b => b.Transform.Position.X));
    }

    [Theory]
    [InlineData(new[] { "BB", "BB" }, false)]
    [InlineData(new[] { "B.", "BB" }, true)]
    public void A_corner_piece_is_sharp_when_its_diagonal_is_a_blocker_and_rounded_otherwise(string[] rows, bool rounded)
    {
        _blockers.Create(Grid(rows).BoardGenerationData.TilesData);

        // The piece at the bottom left has blocker neighbours up and to the right.
        var corner = Assert.IsType<BlockerCorner>(_blockers.BlockerTiles[0]);
        // The corner names the diagonal cell (1, 1) in both cases. With "BB" on top that cell is a
        // blocker and the corner is sharp; with "B." it is free and the corner is rounded.
        Assert.Equal(new Tintora.Level.Vector2Int(1, 1), corner.CornerPosition);
        Assert.Equal(rounded, corner.IsRounded);
    }

    [Fact]
    public void A_new_level_removes_the_last_levels_pieces()
    {
        _blockers.Create(Grid("BB").BoardGenerationData.TilesData);
        // Copied to a list of its own before the second Create, because BlockerTiles shows the
        // pieces of the current level.
        var old = _blockers.BlockerTiles.ToList();

        _blockers.Create(Grid("B.").BoardGenerationData.TilesData);
        // The old pieces are checked only after a host step, which gives their removal a frame to
        // take effect.
        _scene.Host.Step();

        Assert.Single(_blockers.BlockerTiles);
        Assert.All(old, b => Assert.True(b.SceneObject.IsDestroyed));
    }
}
