/*
 * Checks the rim that EditorBorderGeneration writes into a level, including the gate fields that
 * its pieces carry. Rim runs CreateBorder, which stores its result in the level record, and reads
 * the pieces back from there; Describe turns each into a string for comparison. Small drawn boards
 * cover gates and short walls, and the last test compares the result with
 * BorderFactoryDataGenerator over the shipped levels. Rows are drawn top first, so the last one is
 * y = 0.
 */
using Tintora.Board.Borders;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Board.Borders.Generation;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Borders.Generation;

public sealed class EditorBorderGenerationTests
{
    /// <summary>
    /// Replaces the rim held by the level passed in, so a test that needs two variants builds two
    /// levels.
    /// </summary>
    private static BaseBorderCreationData[] Rim(TintoraLevelData level, bool overGates = false)
    {
        new EditorBorderGeneration { DrawBordersOverGates = overGates }.CreateBorder(level);
        return level.BoardGenerationData.BordersCreationData.Data;
    }

    /// <summary>One line per piece with every field; <paramref name="innerGateFields"/> false leaves out the inner corners' gate direction and cell.</summary>
    private static string Describe(BaseBorderCreationData piece, bool innerGateFields = true) => piece switch
    {
        CornerCreationData c => $"{(c.Inside ? "inner" : "corner")} ({c.TilePosition.X},{c.TilePosition.Y}) {c.HorizontalDirection}-{c.VerticalDirection} " +
            $"e1={c.ShowEdge1} e2={c.ShowEdge2} gate={c.HasGate}" + (innerGateFields || !c.Inside ? $" {c.GateDirection}@{c.GateTilePosition.X},{c.GateTilePosition.Y}" : ""),
        WallCreationData w => $"wall ({w.TilePosition.X},{w.TilePosition.Y}) {w.Direction} short={w.Short} {w.ShortWallAlignment} perp={w.IsGatePerp} gate={w.HasGate} e1={w.ShowEdge1} e2={w.ShowEdge2}",
        _ => "?",
    };

    [Fact]
    public void A_single_open_tile_among_holes_gets_four_outer_corners_and_four_full_walls()
    {
        // Holes around the tile give the same pieces as the edge of the board would. Where
        // gate=False, the trailing Left@0,0 is just what the gate fields hold with no gate bound.
        var rim = Rim(Grid(
            "###",
            "#.#",
            "###"));

        Assert.Equal(
        [
            "corner (1,1) Right-Up e1=False e2=False gate=False Left@0,0",
            "corner (1,1) Left-Up e1=False e2=False gate=False Left@0,0",
            "corner (1,1) Right-Down e1=False e2=False gate=False Left@0,0",
            "corner (1,1) Left-Down e1=False e2=False gate=False Left@0,0",
            "wall (1,1) Up short=False Edge1 perp=False gate=False e1=False e2=False",
            "wall (1,1) Down short=False Edge1 perp=False gate=False e1=False e2=False",
            "wall (1,1) Right short=False Edge1 perp=False gate=False e1=False e2=False",
            "wall (1,1) Left short=False Edge1 perp=False gate=False e1=False e2=False",
        ], rim.Select(p => Describe(p)));
    }

    [Fact]
    public void A_gate_side_gets_no_wall_unless_borders_are_drawn_over_gates_and_then_its_wall_has_the_gate()
    {
        var without = Rim(Grid(".").With(Gate(Directions.Left, 0, 0)));
        var with = Rim(Grid(".").With(Gate(Directions.Left, 0, 0)), overGates: true);

        Assert.DoesNotContain(without, p => p is WallCreationData { Direction: Directions.Left });
        var wall = Assert.Single(with.OfType<WallCreationData>(), w => w.Direction == Directions.Left);
        Assert.True(wall.HasGate);
        Assert.All(with.OfType<WallCreationData>().Where(w => w.Direction != Directions.Left), w => Assert.False(w.HasGate));
        // Drawing the wall over the gate does not change the corner beside it: it keeps its edge 1
        // cap and is not bound to the gate.
        Assert.Contains("corner (0,0) Left-Up e1=True e2=False gate=False Left@0,0", with.Select(p => Describe(p)));
    }

    /// <summary>
    /// The wall belongs to the bottom-row tile in the given column, with the hole right above it.
    /// An open tile up and to the left cuts the left end and gives Edge2, one up and to the right
    /// gives Edge1, and both give Middle.
    /// </summary>
    [Theory]
    [InlineData(new[] { ".#", ".." }, 1, ShortWallAlignment.Edge2)]
    [InlineData(new[] { ".#.", "..." }, 1, ShortWallAlignment.Middle)]
    [InlineData(new[] { "#.", ".." }, 0, ShortWallAlignment.Edge1)]
    public void The_up_wall_below_a_hole_is_cut_where_the_tiles_above_beside_it_are_open(string[] rows, int column, ShortWallAlignment alignment)
    {
        var wall = Assert.Single(Rim(Grid(rows)).OfType<WallCreationData>(), w => w.Direction == Directions.Up && w.TilePosition == new Vector2Int(column, 0));

        Assert.True(wall.Short);
        Assert.Equal(alignment, wall.ShortWallAlignment);
        // These cuts come from inner corners alone, as the boards have no gates.
        Assert.False(wall.IsGatePerp);
    }

    [Fact]
    public void A_wall_cut_only_by_a_gate_across_its_end_is_gate_perpendicular()
    {
        // The hole above the bottom-left tile; the tile to its right has a Left gate facing the hole.
        var level = Grid(
            "#.",
            "..").With(Gate(Directions.Left, 1, 1));

        // The hole is at (0,1) and the gate stands on the left side of (1,1), so it crosses the
        // right end of this wall.
        var wall = Assert.Single(Rim(level).OfType<WallCreationData>(), w => w.Direction == Directions.Up && w.TilePosition == new Vector2Int(0, 0));

        // Edge1 is the left end, where the wall stays. The cap is on edge 2, the end cut by the
        // gate.
        Assert.Equal((true, ShortWallAlignment.Edge1, true, true), (wall.Short, wall.ShortWallAlignment, wall.IsGatePerp, wall.ShowEdge2));
        // The inner corner is kept here and bound to the gate, while BorderFactoryDataGenerator
        // drops it when a gate faces the hole. Code reading the rim can meet either form.
        var inner = Assert.Single(level.BoardGenerationData.BordersCreationData.Data.OfType<CornerCreationData>(), c => c.Inside);
        Assert.Equal((true, Directions.Left, new Vector2Int(1, 1)), (inner.HasGate, inner.GateDirection, inner.GateTilePosition));
    }

    [Fact]
    public void Without_gates_every_shipped_board_gets_the_game_generator_s_rim_but_for_the_inner_corners_gate_fields()
    {
        var loader = LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs);
        var files = LevelFiles.Find(Path.Combine(KitHost.ShippedContent, "Levels"));
        var inners = 0;
        foreach (var file in files)
        {
            var level = loader.Load(file);
            // The two generators treat gates differently, so gates are removed before both runs to
            // leave the tiles as the sole input.
            level.BoardGenerationData.ExitGatesData.Gates = [];
            var game = new BorderFactoryDataGenerator().Create(level.BoardGenerationData).Data;
            var editor = Rim(level);
            // Counts inner corners over all the files, for the check after the loop.
            inners += editor.Count(p => p is CornerCreationData { Inside: true });

            // Piece order must match as well. Gate direction and cell are left out for inner
            // corners alone; outer corners are compared in full.
            Assert.Equal(game.Select(p => Describe(p, innerGateFields: false)), editor.Select(p => Describe(p, innerGateFields: false)));
        }
        // Also fails when no level file was found, since the loop would then have compared
        // nothing.
        Assert.True(inners > 0, "no shipped board has a hole inside it: the inner corners were not compared");
    }
}
