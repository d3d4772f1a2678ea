/*
 * Drives TileSystem through a TestHost on shipped content and reads the resulting tiles back. The
 * constructor installs configs and templates and builds the system, and xUnit makes a new instance
 * per case, so grid, occupancy and tile pool start fresh. A test generates a grid from drawn rows,
 * places StandInBlock objects through the occupancy calls, and then checks lookup, obstruction,
 * shadows, tint or highlight. Rows are drawn top first but numbered from the bottom, so the last
 * string is row 0. Timed effects move on only when the test runs frames on the host.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using QVKit.Frame;
using Tintora.Board.Presentation;
using Tintora.Board.Tiles;
using Tintora.Level;
using Testing;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Tiles;

public sealed class TileSystemTests : IDisposable
{
    private readonly TestHost _host = new(KitHost.ShippedContent);
    private readonly TileSystem _tiles;

    public TileSystemTests()
    {
        // Install is a static call, so the shipped configs reach code that is not handed them:
        // TileSystem's constructor takes just a transform and two assets, yet its colours are
        // compared with these same configs below.
        Configs.Install(new ConfigSet { GameConfigs = ShippedBoardContent.GameConfigs });
        BoardTemplates.Register(_host.Runtime.Resources.Templates);
        var resources = _host.Runtime.Resources;
        _tiles = new TileSystem(new SceneObject("Board").Transform,
            resources.LoadOrThrow<TilePrefabsSo>("Assets/Game/TilePrefabsSo"),
            resources.LoadOrThrow<TileColorsSo>("Assets/Game/TileColorsSo"));
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>Red and blue tiles at the top, a hole in the middle; block 1 (red) at (0, 0), block 2 at (1, 0).</summary>
    private (StandInBlock Red, StandInBlock Other) Board()
    {
        // Drawn top first, so the red tile is row 2, column 0, the blue one row 2, column 1, the
        // hole row 1, column 1, and row 0 is fully open.
        _tiles.GenerateTiles(Grid(
            "rb.",
            ".#.",
            "...").BoardGenerationData.TilesData);
        var red = new StandInBlock(1, 0, 0);
        var other = new StandInBlock(2, 1, 0, GameColors.Blue);
        // A position is (x, y) while a cell is (row, column), so block 2 at (1, 0) takes row 0,
        // column 1. Both blocks must be marked here, because lookups compare the id stored in the
        // cell.
        _tiles.SetTileGroupOccupiedWithHighlightCheck(red, red.Position, red.ShapeTable, true);
        _tiles.SetTileGroupOccupiedWithHighlightCheck(other, other.Position, other.ShapeTable, true);
        return (red, other);
    }

    [Fact]
    public void Each_tile_draws_one_shadow_whose_texture_is_its_variant()
    {
        // Two holes on a diagonal give their neighbours different mixes of open and closed cells,
        // which the check for two or more variants at the end relies on.
        _tiles.GenerateTiles(Grid(
            "....",
            ".#..",
            "..#.",
            "....").BoardGenerationData.TilesData);
        var shown = new HashSet<int>();
        foreach (var tile in _tiles.SpawnedTiles.OfType<BaseTile>())
        {
            // Inactive renderers must be included: a tile without a shadow keeps its renderer
            // switched off, and Assert.Single would otherwise find nothing there.
            var shadows = tile.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                .Where(r => r.SceneObject.Name.StartsWith("Shadow", StringComparison.Ordinal)).ToArray();
            var shadow = Assert.Single(shadows);
            // A ShownShadow of -1 means no shadow, while 0 and up picks the texture, so variant 0
            // still has to be visible.
            Assert.Equal(tile.ShownShadow >= 0, shadow.SceneObject.ActiveInHierarchy);
            if (tile.ShownShadow >= 0)
            {
                Assert.Same(BoardTextures.TileShadow(tile.ShownShadow), shadow.Overrides.Texture);
                shown.Add(tile.ShownShadow);
            }
            // Done after the variant is recorded, since it resets ShownShadow to -1 and hides the
            // renderer.
            tile.SetShadow(-1);
            Assert.False(shadow.SceneObject.ActiveInHierarchy);
            Assert.Equal(-1, tile.ShownShadow);
        }
        // The holes give tiles beside them shadows of more than one variant.
        Assert.True(shown.Count >= 2, $"variants shown: {string.Join(", ", shown)}");
    }

    [Theory]
    [InlineData(-0.1f, 0.5f, false)] // left of the board
    [InlineData(0.5f, -0.01f, false)] // below it
    [InlineData(3.2f, 0.5f, false)] // right of it
    [InlineData(1.5f, 1.5f, false)] // the hole
    [InlineData(1.5f, 0.5f, false)] // the other block's cell
    [InlineData(0.5f, 0.5f, true)] // its own cell
    [InlineData(2.5f, 1.5f, true)] // an open cell
    [InlineData(0.5f, 2.5f, true)] // a tile of its colour
    [InlineData(1.5f, 2.5f, false)] // a tile of another colour
    [InlineData(1.0f, 0.0f, false)] // a corner point belongs to the cell to the right: the other block's
    [InlineData(0.999f, 0.0f, true)] // just left of it: its own
    [InlineData(2.0f, 1.0f, true)] // on the hole's right edge: the open cell to the right
    [InlineData(1.999f, 1.0f, false)] // just inside the hole
    [InlineData(0.5f, 2.0f, true)] // on the boundary below the red tile: the red tile above
    public void A_point_is_looked_up_by_floor_and_tested_against_the_block(float x, float y, bool available)
    {
        var (red, _) = Board();

        // Floor and truncation part ways below zero: x = -0.1 floors to column -1, off the board,
        // whereas truncation would give column 0, the red block's own cell, and wrongly report it
        // available.
        Assert.Equal(available, _tiles.IsTileAvailable(new Vector2(x, y), red));
    }

    [Fact]
    public void A_cost_block_that_cannot_leave_yet_is_kept_off_tiles_even_of_its_colour()
    {
        Board();
        var locked = new StandInBlock(3, 2, 2, GameColors.Red, lockedCost: true);

        // The point falls in row 2, column 0, the red tile. Colours match, so the refusal comes
        // from the lock alone; the open tile at column 2 accepts the same block, and clearing the
        // flag opens the red tile as well.
        Assert.False(_tiles.IsTileAvailable(new Vector2(0.5f, 2.5f), locked));
        Assert.True(_tiles.IsTileAvailable(new Vector2(2.5f, 2.5f), locked));
        locked.IsLockedCostBlock = false;
        Assert.True(_tiles.IsTileAvailable(new Vector2(0.5f, 2.5f), locked));
    }

    [Theory]
    [InlineData(3.5f, 2.5f, 2, 4)]
    [InlineData(2.5f, 0.5f, 0, 2)]
    [InlineData(0.49f, 1.51f, 2, 0)]
    [InlineData(-0.5f, 0.4f, 0, 0)]
    public void A_block_occupies_from_its_position_rounded_half_to_even(float x, float y, int row, int column)
    {
        _tiles.GenerateTiles(Grid("......", "......", "......", "......").BoardGenerationData.TilesData);
        // One shape row of two cells, so the block takes the rounded cell and the one to its
        // right. Half to even sends 2.5 to 2, 3.5 to 4 and -0.5 to 0; rounding away from zero
        // would give 3, 4 and -1.
        var block = new StandInBlock(5, x, y) { ShapeTable = [[true, true]] };

        Assert.True(_tiles.SetTileGroupOccupiedWithHighlightCheck(block, block.Position, block.ShapeTable, true));

        var taken = Cells().Where(t => t.IsOccupied).Select(t => (t.Row, t.Column)).ToList();
        // The expected order matters: Cells walks row by row from the left, so the lower column
        // comes first.
        Assert.Equal([(row, column), (row, column + 1)], taken);
        Assert.All(Cells().Where(t => t.IsOccupied), t => Assert.Equal(5, t.ResidingBlockId));
    }

    [Fact]
    public void A_group_reaching_onto_a_hole_changes_nothing()
    {
        _tiles.GenerateTiles(Grid("..#", "...").BoardGenerationData.TilesData);
        // The first shape row covers two open cells and only the second reaches the hole at row 1,
        // column 2. Marking cells before the whole group is checked would leave those two
        // occupied.
        var block = new StandInBlock(4, 1, 0) { ShapeTable = [[true, true], [false, true]] };

        Assert.False(_tiles.SetTileGroupOccupiedWithHighlightCheck(block, block.Position, block.ShapeTable, true));
        Assert.DoesNotContain(Cells(), t => t.IsOccupied);
        // From column 2 the shape's second column is 3, past the right edge, so the variant
        // without highlight must refuse a group that leaves the board too.
        Assert.False(_tiles.SetTileGroupOccupiedWithoutHighlightCheck(block, new Vector2(2, 0), block.ShapeTable, true));
    }

    [Fact]
    public void Freeing_a_cell_records_no_block()
    {
        var (red, _) = Board();

        _tiles.SetTileGroupOccupiedWithHighlightCheck(red, red.Position, red.ShapeTable, false);

        // The freeing call still passes the red block, so this shows that its id is not written
        // into the cell it leaves.
        var cell = _tiles.GetTileOrNull(0, 0)!;
        Assert.False(cell.IsOccupied);
        Assert.Equal(TileSystem.NoBlock, cell.ResidingBlockId);
    }

    [Fact]
    public void Obstruction_is_any_cell_without_a_tile_or_held_by_another_block()
    {
        Board();

        // An empty list has nothing to obstruct. The cells that follow are (column, row): (0, 0)
        // is held by block 1 itself and (2, 1) is open, then come block 2's cell, the hole, and a
        // column past the right edge.
        Assert.False(_tiles.HaveObstruction([], 1));
        Assert.False(_tiles.HaveObstruction([new Vector2Int(0, 0), new Vector2Int(2, 1)], 1));
        Assert.True(_tiles.HaveObstruction([new Vector2Int(1, 0)], 1));
        Assert.True(_tiles.HaveObstruction([new Vector2Int(1, 1)], 1));
        Assert.True(_tiles.HaveObstruction([new Vector2Int(3, 0)], 1));
        // Colour plays no part here: the blue tile is open to the red block.
        Assert.False(_tiles.HaveObstruction([new Vector2Int(1, 2)], 1));
    }

    [Fact]
    public void Rebuilding_occupancy_frees_every_cell_no_block_covers()
    {
        var (red, other) = Board();
        // The block moves without freeing its old cell, and block 2 is left out of the list below,
        // so both (0, 0) and (0, 1) hold stale ids that the rebuild has to clear.
        red.Position = new Vector2(2, 2);

        _tiles.UpdateState([red]);

        Assert.Equal([(2, 2)], Cells().Where(t => t.IsOccupied).Select(t => (t.Row, t.Column)));
        Assert.All(Cells().Where(t => !t.IsOccupied), t => Assert.Equal(TileSystem.NoBlock, t.ResidingBlockId));
        Assert.Equal(TileSystem.NoBlock, _tiles.GetTileOrNull(0, 1)!.ResidingBlockId);
        _ = other;
    }

    [Fact]
    public void Picking_up_lowers_only_the_tiles_of_the_blocks_colour_and_a_locked_cost_block_lowers_none()
    {
        var (red, _) = Board();
        var redTile = (ColorRestrictedTile)_tiles.GetTileOrNull(2, 0)!;
        var blueTile = (ColorRestrictedTile)_tiles.GetTileOrNull(2, 1)!;

        // The colour matches the red tile, so only the locked flag can keep that tile up.
        _tiles.LowerColorTiles(new StandInBlock(9, 0, 0, GameColors.Red, lockedCost: true));
        Assert.False(redTile.IsLowered);

        _tiles.LowerColorTiles(red);
        Assert.True(redTile.IsLowered);
        Assert.False(blueTile.IsLowered);

        _tiles.RaiseColorTiles(red);
        Assert.False(redTile.IsLowered);
    }

    [Fact]
    public void A_colour_tile_lowered_twice_sinks_once_and_never_lights_up()
    {
        Board();
        var redTile = (ColorRestrictedTile)_tiles.GetTileOrNull(2, 0)!;
        var top = redTile.Transform.Find("Inner/LiftedTile")!;

        redTile.IsOverlapping(true);
        // Twenty frames are enough for the tile top to reach its lowered place. A second call that
        // sank it relative to where it stands would show up as a lower position after the next
        // twenty.
        _host.RunFrames(20);
        var lowered = top.LocalPosition;
        redTile.IsOverlapping(true);
        _host.RunFrames(20);
        redTile.Highlight(Color.White);

        Assert.Equal(BoardTemplates.ColorTopLowered, lowered);
        Assert.Equal(lowered, top.LocalPosition);
        Assert.False(redTile.IsHighlightShown);
    }

    [Fact]
    public void An_occupied_tile_lights_up_after_its_delay_and_shrinks_then_fades_back_when_freed()
    {
        var (red, _) = Board();
        var tile = (BaseTile)_tiles.GetTileOrNull(0, 0)!;
        var inner = tile.Transform.Find("Inner")!;

        // The flag is set as soon as Board marks the cell, but the colour follows later: after 3
        // frames it is not yet the block's, after 33 it has arrived.
        Assert.True(tile.IsHighlightShown);
        _host.RunFrames(3);
        Assert.NotEqual(red.TileHighlightColor, tile.CurrentHighlightColor);
        _host.RunFrames(30);
        Assert.Equal(red.TileHighlightColor, tile.CurrentHighlightColor);
        // The shrink shows on X while Y stays at 1; the last argument compares to three decimals.
        Assert.Equal(0.8f, inner.LocalScale.X, 3);
        Assert.Equal(1f, inner.LocalScale.Y, 3);

        _tiles.SetTileOccupiedWithHighlightCheck(0, 0, false, red);
        _host.RunFrames(30);
        Assert.False(tile.IsHighlightShown);
        Assert.Equal(ShippedBoardContent.GameConfigs.TileSystemConfigs.NormalColor, tile.CurrentHighlightColor);
        Assert.Equal(1f, inner.LocalScale.X, 3);
    }

    [Fact]
    public void Holes_and_blocker_cells_have_no_tile_and_the_grid_is_empty_before_a_level()
    {
        Assert.Equal(0, _tiles.Rows);
        // Nothing has been generated, so this must cope with a grid of zero rows without throwing.
        _tiles.UnhighlightAll();
        Assert.Null(_tiles.GetTileOrNull(0, 0));

        _tiles.GenerateTiles(Grid("B#.").BoardGenerationData.TilesData);

        Assert.Equal((1, 3), (_tiles.Rows, _tiles.Columns));
        Assert.Null(_tiles.GetTileOrNull(0, 0));
        Assert.Null(_tiles.GetTileOrNull(0, 1));
        Assert.IsType<OpenTile>(_tiles.GetTileOrNull(0, 2));
        // The blocker and the hole spawn objects as well, so SpawnedTiles counts three although
        // the lookup returns a tile for one cell only.
        Assert.Equal(3, _tiles.SpawnedTiles.Count);
        Assert.IsType<UnavailableTile>(_tiles.SpawnedTiles[0]);
    }

    [Fact]
    public void A_new_level_takes_its_tiles_from_the_pool_the_last_one_returned()
    {
        _tiles.GenerateTiles(Grid("...", "...").BoardGenerationData.TilesData);
        // Compared by reference, so the counts below are of tile instances, not of tiles that
        // happen to be equal.
        var first = Cells().Cast<object>().ToHashSet(ReferenceEqualityComparer.Instance);

        _tiles.GenerateTiles(Grid("....", "....").BoardGenerationData.TilesData);

        // Nine open tiles are made up front: the six handed back and three never used cover the eight needed.
        Assert.Equal(8, Cells().Count);
        Assert.Equal(9, first.Concat(Cells()).Distinct(ReferenceEqualityComparer.Instance).Count());
        // Eight tiles less the three never used leaves five taken from the six handed back; one
        // returned tile stays in the pool.
        Assert.Equal(5, Cells().Count(first.Contains));
        var tile = (BaseTile)_tiles.GetTileOrNull(1, 3)!;
        // The first board had no column 3, so name and position must have been set for this level.
        // Column becomes x and row becomes z.
        Assert.Equal("OpenTile-1x3", tile.SceneObject.Name);
        Assert.Equal(new Vector3(3f, 0f, 1f), tile.Transform.Position);
    }

    [Fact]
    public void Tiles_are_tinted_in_a_checkerboard()
    {
        _tiles.GenerateTiles(Grid("...", "...").BoardGenerationData.TilesData);
        var configs = ShippedBoardContent.GameConfigs.TileSystemConfigs;

        // Row plus column decides: 1 + 1 = 2 is even and light, 1 + 2 = 3 is odd and dark. This
        // holds while the shipped configs use the full checkerboard axis.
        var even = (BaseTile)_tiles.GetTileOrNull(1, 1)!;
        var odd = (BaseTile)_tiles.GetTileOrNull(1, 2)!;

        Assert.Equal(configs.CheckerboardLightTint, even.CurrentTileColor);
        Assert.Equal(configs.CheckerboardDarkTint, odd.CurrentTileColor);
    }

    /// <summary>
    /// Lists tiles by row, then column. OfType drops the nulls that holes and blocker cells give,
    /// so counts cover real tiles only.
    /// </summary>
    private List<ITile> Cells() =>
        [.. Enumerable.Range(0, _tiles.Rows).SelectMany(r => Enumerable.Range(0, _tiles.Columns).Select(c => _tiles.GetTileOrNull(r, c))).OfType<ITile>()];
}
