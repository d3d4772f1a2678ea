/*
 * Pins the rim that BorderFactoryDataGenerator computes from a level's tiles and gates: which
 * corners and walls appear, in what order, and which are short or capped. Each test draws a small
 * board as text, runs it through Rim and compares the pieces as the one-line strings that Describe
 * makes. Rows are written top first, so the last string is y = 0 and the first character of a row
 * is x = 0.
 */
using Tintora.Board.Borders;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Borders;

public sealed class BorderFactoryDataGeneratorTests
{
    /// <summary>
    /// A new generator for each call, so no board carries over from one rim to the next.
    /// </summary>
    private static BaseBorderCreationData[] Rim(TintoraLevelData level) =>
        new BorderFactoryDataGenerator().Create(level.BoardGenerationData).Data;

    /// <summary>One line per piece: kind, cell, directions and flags, in production order.</summary>
    private static string Describe(BaseBorderCreationData piece) => piece switch
    {
        CornerCreationData c => $"{(c.Inside ? "inner" : "corner")} ({c.TilePosition.X},{c.TilePosition.Y}) {c.HorizontalDirection}-{c.VerticalDirection} e1={c.ShowEdge1} e2={c.ShowEdge2}",
        WallCreationData w => $"wall ({w.TilePosition.X},{w.TilePosition.Y}) {w.Direction}{(w.Short ? $" short {w.ShortWallAlignment}{(w.IsGatePerp ? " perp" : "")}" : "")} e1={w.ShowEdge1} e2={w.ShowEdge2}",
        _ => "?",
    };

    [Fact]
    public void A_single_open_cell_yields_four_outer_corners_then_four_full_walls()
    {
        var rim = Rim(Grid("."));

        // The comparison is ordered: corners come before walls, corners run right before left and
        // up before down, and walls run Up, Down, Right, Left.
        Assert.Equal(
        [
            "corner (0,0) Right-Up e1=False e2=False",
            "corner (0,0) Left-Up e1=False e2=False",
            "corner (0,0) Right-Down e1=False e2=False",
            "corner (0,0) Left-Down e1=False e2=False",
            "wall (0,0) Up e1=False e2=False",
            "wall (0,0) Down e1=False e2=False",
            "wall (0,0) Right e1=False e2=False",
            "wall (0,0) Left e1=False e2=False",
        ], rim.Select(Describe));
        // Describe prints an alignment for short walls only, so the Edge1 that full walls carry is
        // checked here.
        Assert.All(rim.OfType<WallCreationData>(), w => Assert.Equal(ShortWallAlignment.Edge1, w.ShortWallAlignment));
        // HasGate is missing from the strings too, so it needs its own check on both kinds of
        // piece.
        Assert.All(rim, p => Assert.False(p is WallCreationData { HasGate: true } or CornerCreationData { HasGate: true }));
    }

    [Fact]
    public void A_left_gate_takes_the_left_wall_and_caps_both_left_corners()
    {
        // The gate fills the left side of the only cell. The two corners touching that side get a
        // cap on edge 1, while the right-hand ones stay bare.
        var rim = Rim(Grid(".").With(Gate(Directions.Left, 0, 0)));

        Assert.DoesNotContain(rim, p => p is WallCreationData { Direction: Directions.Left });
        Assert.Contains("corner (0,0) Left-Up e1=True e2=False", rim.Select(Describe));
        Assert.Contains("corner (0,0) Left-Down e1=True e2=False", rim.Select(Describe));
        Assert.Contains("corner (0,0) Right-Up e1=False e2=False", rim.Select(Describe));
    }

    [Fact]
    public void An_l_shaped_board_gets_an_inner_corner_and_the_walls_beside_it_are_short()
    {
        // The hole is at (1,1), top right, with open cells to its left, below it and diagonally at
        // (0,0).
        var rim = Rim(Grid(
            ".#",
            "..")).Select(Describe).ToList();

        // An inner corner is stored at the hole's own cell, and its directions point from there
        // toward the open cells.
        Assert.Contains("inner (1,1) Left-Down e1=False e2=False", rim);
        // This wall runs under the hole and meets the inner corner at its left end. Edge2 names
        // the opposite, right end, so the alignment tells where the wall stays, not where it is
        // cut.
        Assert.Contains("wall (1,0) Up short Edge2 e1=False e2=False", rim);
        Assert.Contains("wall (0,1) Right short Edge2 e1=False e2=False", rim);
        Assert.Single(rim, r => r.StartsWith("inner", StringComparison.Ordinal));
        Assert.DoesNotContain(rim, r => r.StartsWith("wall (1,1)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gate_facing_the_hole_removes_the_inner_corner_and_cuts_the_wall_across_it()
    {
        // Same board as the plain L shape, but the gate sits on the right side of (0,1), exactly
        // where that cell faces the hole.
        var rim = Rim(Grid(
            ".#",
            "..").With(Gate(Directions.Right, 0, 1))).Select(Describe).ToList();

        Assert.DoesNotContain(rim, r => r.StartsWith("inner", StringComparison.Ordinal));
        Assert.DoesNotContain(rim, r => r.StartsWith("wall (0,1) Right", StringComparison.Ordinal));
        // The wall is still short with the inner corner gone, because the gate now crosses its
        // left end. That is what perp marks, and edge 1, the cut end, gets the cap.
        Assert.Contains("wall (1,0) Up short Edge2 perp e1=True e2=False", rim);
    }

    [Fact]
    public void A_hole_in_the_middle_is_ringed_by_four_inner_corners_and_short_walls()
    {
        var rim = Rim(Grid(
            "...",
            ".#.",
            "...")).Select(Describe).ToList();

        Assert.Equal(4, rim.Count(r => r.StartsWith("inner (1,1)", StringComparison.Ordinal)));
        // Each wall facing the hole is cut at both ends by the hole's corners.
        Assert.Contains("wall (1,0) Up short Middle e1=False e2=False", rim);
        // Middle stands for a cut at both ends, in contrast to Edge1 or Edge2 for a cut at one.
        Assert.Contains("wall (1,2) Down short Middle e1=False e2=False", rim);
        Assert.Contains("wall (0,1) Right short Middle e1=False e2=False", rim);
        Assert.Contains("wall (2,1) Left short Middle e1=False e2=False", rim);
    }

    [Fact]
    public void Blocker_cells_are_framed_like_open_ones_and_holes_never_get_walls()
    {
        // Blocker at (0,0), hole at (1,0), open cell at (2,0). The blocker gets a full set of four
        // corners and four walls, including one toward the hole.
        var rim = Rim(Grid("B#."));

        Assert.Equal(4, rim.OfType<CornerCreationData>().Count(c => c.TilePosition == new Vector2Int(0, 0)));
        Assert.Equal(4, rim.OfType<WallCreationData>().Count(w => w.TilePosition == new Vector2Int(0, 0)));
        Assert.DoesNotContain(rim, p => p is WallCreationData && p.TilePosition == new Vector2Int(1, 0));
    }

    [Fact]
    public void A_gate_two_cells_wide_opens_both_cells_and_caps_the_walls_beside_it()
    {
        // The gate starts at (1,0) and spans two cells along x, so it covers (1,0) and (2,0).
        var rim = Rim(Grid("....").With(Gate(Directions.Down, 1, 0, 2))).Select(Describe).ToList();

        Assert.DoesNotContain(rim, r => r.StartsWith("wall (1,0) Down", StringComparison.Ordinal) || r.StartsWith("wall (2,0) Down", StringComparison.Ordinal));
        // Each neighbour is capped on the end touching the gate: the wall on the left at edge 2,
        // the wall on the right at edge 1.
        Assert.Contains("wall (0,0) Down e1=False e2=True", rim);
        Assert.Contains("wall (3,0) Down e1=True e2=False", rim);
    }

    [Fact]
    public void A_missing_entry_is_neither_a_hole_nor_a_board_cell()
    {
        var rim = Rim(Grid(".?"));

        // No wall toward the missing cell and none along it; the corners beside it need an outside or a hole.
        Assert.DoesNotContain(rim, p => p is WallCreationData { Direction: Directions.Right } && p.TilePosition == new Vector2Int(0, 0));
        Assert.DoesNotContain(rim, p => p is WallCreationData && p.TilePosition == new Vector2Int(1, 0));
        Assert.DoesNotContain(rim, p => p is CornerCreationData { HorizontalDirection: Directions.Right } && p.TilePosition == new Vector2Int(0, 0));
    }

    [Fact]
    public void Tile_data_without_rows_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new BorderFactoryDataGenerator().Create(new BoardGenerationData()));
    }

    [Fact]
    public void A_direction_outside_the_four_is_an_error_naming_dir()
    {
        var generator = new BorderFactoryDataGenerator();
        // CanCreateWall takes just a cell and a direction, so the board it looks at has to come
        // from an earlier Create.
        generator.Create(Grid(".").BoardGenerationData);

        // C# does not range-check a cast to an enum, so the 7 reaches the method and must be
        // caught there.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => generator.CanCreateWall(0, 0, (Directions)7));
        Assert.Equal("dir", error.ParamName);
    }
}
