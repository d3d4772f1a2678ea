/*
 * Checks the geometry of the meshes around and on the board: gates, walls, corners and props.
 * Vertices are projected on two directions from RimSpace, outward from the board and along the
 * rim, so one set of assertions serves all sides. Gate and wall meshes are measured from the
 * lower-left corner of a cell, which is why the right and upper sides have their edge at 1 and the
 * others at 0.
 */
using System.Numerics;
using Engine.Meshes;
using Tintora.Board.Presentation;

namespace Tintora.Tests.Game.Board.Presentation;

public sealed class RimAndGateMeshTests
{
    public static TheoryData<RimSide, int> Gates()
    {
        var data = new TheoryData<RimSide, int>();
        foreach (var side in Enum.GetValues<RimSide>())
        {
            for (var size = 1; size <= 3; size++)
            {
                data.Add(side, size);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_gate_lies_just_outside_the_edge_cells_it_borders(RimSide side, int size)
    {
        // The gate object stands at the lower-left corner of its first cell; its cells run along the rim.
        foreach (var mesh in new[] { GateMeshes.Frame(side, size), GateMeshes.Arrow(side, size) })
        {
            var outward = RimSpace.Outward(side);
            var along = RimSpace.Along(side);
            var edge = side is RimSide.Right or RimSide.Up ? 1f : 0f;
            foreach (var p in mesh.Positions)
            {
                // Distance past the board's edge: a vertex at x = 1.2 on the right side is 0.2
                // outside. The tolerance of 1e-4 absorbs float rounding.
                var outside = Vector3.Dot(p, outward) - (side is RimSide.Right or RimSide.Up ? edge : 0f);
                Assert.InRange(outside, -1e-4f, GateMeshes.Depth + 1e-4f);
                Assert.InRange(Vector3.Dot(p, along), -1e-4f, size + 1e-4f);
            }
        }
        var frame = GateMeshes.Frame(side, size);
        // The checks above only keep vertices within limits; this one makes the frame fill its
        // length, so a size 3 frame must span more than 2.8 cells.
        var span = Vector3.Dot(frame.BoundsMax - frame.BoundsMin, RimSpace.Along(side));
        Assert.True(span > size - 0.2f, $"{frame.Name} spans only {span} cells");
    }

    [Theory]
    [InlineData(RimSide.Left)]
    [InlineData(RimSide.Right)]
    [InlineData(RimSide.Up)]
    [InlineData(RimSide.Down)]
    public void The_gate_arrow_points_out_of_the_board(RimSide side)
    {
        var arrow = GateMeshes.Arrow(side, 2);
        var outward = RimSpace.Outward(side);
        // The arrow's tip is its one vertex farthest out; the rest of the head is a wide base behind it.
        var farthest = arrow.Positions.Max(p => Vector3.Dot(p, outward));
        // Faces may repeat the tip's position as separate vertices, so those near the farthest
        // distance are collected and their spread along the rim is tested, not their number.
        var atTip = arrow.Positions.Where(p => Vector3.Dot(p, outward) > farthest - 1e-4f)
            .Select(p => Vector3.Dot(p, RimSpace.Along(side))).ToList();
        Assert.True(atTip.Max() - atTip.Min() < 1e-3f, "the outermost vertices are not a single tip");
        // The tip must sit midway along the gate, at 2 / 2 = 1.
        Assert.Equal(1f, atTip.Average(), 3);
    }

    [Theory]
    [InlineData(RimSide.Left)]
    [InlineData(RimSide.Right)]
    [InlineData(RimSide.Up)]
    [InlineData(RimSide.Down)]
    public void A_wall_runs_the_whole_cell_side_outside_the_board(RimSide side)
    {
        var wall = RimMeshes.Wall(side);
        var along = RimSpace.Along(side);
        var outward = RimSpace.Outward(side);
        var edge = side is RimSide.Right or RimSide.Up ? 1f : 0f;
        // The wall must run exactly from 0 to 1, so that walls of neighbouring cells meet without
        // a gap or overlap.
        Assert.Equal(0f, Vector3.Dot(wall.BoundsMin, along), 3);
        Assert.Equal(1f, Vector3.Dot(wall.BoundsMax, along), 3);
        foreach (var p in wall.Positions)
        {
            // Stricter than for gates: a wall vertex on the edge itself fails, as the distance
            // must be above zero.
            Assert.True(Vector3.Dot(p, outward) - edge > 0f, $"{wall.Name} reaches onto the board at {p}");
        }
    }

    [Fact]
    public void A_corner_joins_only_a_side_with_a_top_or_bottom()
    {
        // Left and right are opposite sides that share no corner, so the pair is rejected with an
        // exception.
        Assert.Throws<ArgumentException>(() => RimMeshes.Corner(RimSide.Left, RimSide.Right, false));
        Assert.NotNull(RimMeshes.Corner(RimSide.Right, RimSide.Up, true));
    }

    [Theory]
    [InlineData(PropKind.Key)]
    [InlineData(PropKind.Screw)]
    [InlineData(PropKind.Bomb)]
    [InlineData(PropKind.Lock)]
    [InlineData(PropKind.Crate)]
    public void Props_stand_on_the_ground_within_a_cell(PropKind kind)
    {
        var prop = PropMeshes.Get(kind);
        // The base may sink 0.01 or float 0.06. The two checks below limit the extents in x and z,
        // not the position within the cell.
        Assert.InRange(prop.BoundsMin.Y, -0.01f, 0.06f);
        Assert.InRange(prop.BoundsMax.X - prop.BoundsMin.X, 0.2f, 1.01f);
        Assert.InRange(prop.BoundsMax.Z - prop.BoundsMin.Z, 0.05f, 1.01f);
    }
}
