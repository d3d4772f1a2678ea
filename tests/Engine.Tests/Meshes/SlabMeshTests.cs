/*
 * Checks slab meshes built from tables of filled cells, where a cell covers one unit square in x
 * and z. The tests get a mesh from MeshCache.Slab and examine its vertices, its triangle winding
 * or its identity in the cache. HitsTop answers whether a point is covered by the top surface,
 * using Inside for the flat triangle test. One test looks at ShapeMask alone.
 */
using System.Numerics;
using Engine.Meshes;

namespace Engine.Tests.Meshes;

public sealed class SlabMeshTests
{
    /// <summary>
    /// Row 0 fills column 0 and row 1 fills both, so the empty cell spans x 1 to 2 and z 0 to 1.
    /// </summary>
    private static readonly bool[][] _corner = [[true, false], [true, true]];

    private static readonly SlabStyle _style = new(0.42f, 0.045f, 0.13f, 3, 3);

    [Fact]
    public void A_table_of_three_cells_covers_exactly_those_cells()
    {
        var mesh = MeshCache.Slab(ShapeMask.FromRows(_corner), _style);

        // Entry [i][j] is row i (z), column j (x).
        Assert.True(HitsTop(mesh, 0.5f, 0.5f));
        Assert.True(HitsTop(mesh, 0.5f, 1.5f));
        Assert.True(HitsTop(mesh, 1.5f, 1.5f));
        Assert.False(HitsTop(mesh, 1.5f, 0.5f));
        foreach (var p in mesh.Positions)
        {
            // The 0.001 margin lets vertices sit on the borders shared with the filled cells
            // without counting as inside the empty one.
            var inEmptyCell = p.X > 1.001f && p.Z < 0.999f;
            Assert.False(inEmptyCell, $"vertex {p} lies in the empty cell");
            Assert.InRange(p.X, 0f, 2f);
            Assert.InRange(p.Z, 0f, 2f);
        }
    }

    [Theory]
    [InlineData("1x1")]
    [InlineData("corner")]
    [InlineData("plus")]
    [InlineData("ring")]
    public void Every_face_of_a_slab_faces_outward(string which)
    {
        var shape = which switch
        {
            "1x1" => ShapeMask.Rectangle(1, 1),
            "corner" => ShapeMask.FromRows(_corner),
            "plus" => ShapeMask.FromRows([[false, true, false], [true, true, true], [false, true, false]]),
            _ => ShapeMask.FromRows([[true, true, true], [true, false, true], [true, true, true]]),
        };
        var mesh = MeshCache.Slab(shape, _style);

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with almost no area has no dependable direction, so it is left out of the
            // check.
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }
            // The sum of the three vertex normals stands for the outward side. Its length doesn't
            // matter, since the sign of the dot product decides.
            var smooth = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"triangle {t / 3} of {which} faces inward");
        }
    }

    [Fact]
    public void The_slab_top_is_closed_where_cells_meet()
    {
        var mesh = MeshCache.Slab(ShapeMask.Rectangle(2, 3), _style);
        // Samples x over three columns and z over two rows. The uneven steps land on both sides of
        // the seams at 1 and 2, and the range stays 0.2 or more inside the outer edge.
        for (var x = 0.3f; x < 2.8f; x += 0.23f)
        {
            for (var z = 0.3f; z < 1.8f; z += 0.19f)
            {
                Assert.True(HitsTop(mesh, x, z), $"hole in the top at ({x}, {z})");
            }
        }
    }

    [Fact]
    public void Equal_tables_share_one_cached_mesh()
    {
        // The tables for a and b are separate arrays with equal entries, so the cache must match
        // by content and not by reference.
        var a = MeshCache.Slab(ShapeMask.FromRows(_corner), _style);
        var b = MeshCache.Slab(ShapeMask.FromRows([[true, false], [true, true]]), _style);
        var c = MeshCache.Slab(ShapeMask.FromRows([[true, true], [true, false]]), _style);
        Assert.Same(a, b);
        Assert.NotSame(a, c);
    }

    [Fact]
    public void Rows_shorter_than_row_zero_are_padded_with_empty_cells()
    {
        var shape = ShapeMask.FromRows([[true, true, true], [true]]);
        Assert.Equal((2, 3), (shape.Rows, shape.Columns));
        // Three filled cells in row 0 and one in row 1 make 4; the two padded cells add nothing.
        Assert.Equal(4, shape.CellCount);
        Assert.False(shape[1, 2]);
    }

    /// <summary>Whether a ray straight down through (x, z) meets the mesh at the slab's top.</summary>
    internal static bool HitsTop(Engine.Meshes.Mesh mesh, float x, float z)
    {
        var top = mesh.BoundsMax.Y;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // A triangle counts as top surface when its three corners are within 0.0001 of the
            // highest y; sides and sloping edges are passed over.
            if (MathF.Abs(a.Y - top) > 1e-4f || MathF.Abs(b.Y - top) > 1e-4f || MathF.Abs(c.Y - top) > 1e-4f)
            {
                continue;
            }
            if (Inside(new Vector2(x, z), new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Gives twice the signed area of triangle p, q, r, so the sign tells on which side of the
        // line q to r the point p lies.
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (p.X - r.X) * (q.Y - r.Y) - (q.X - r.X) * (p.Y - r.Y);
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        // Mixed signs mean outside. For corners (0,0), (1,0), (0,1), the point (0.25,0.25) gives
        // 0.25, 0.5, 0.25 and is inside, while (1,1) gives 1, -1, 1 and is outside. Zero has no
        // sign here, so a point on an edge counts as inside, and either winding works.
        return !(neg && pos);
    }
}
