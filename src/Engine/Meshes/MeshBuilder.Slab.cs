/*
 * Builds the bevelled slab for a cell mask, cell by cell: AddSlab limits the bevel radius, then
 * each filled cell adds its part of the flat top and a wall with bevel on each side that has no
 * filled neighbour. Classify decides how such a side ends, and AddSlabCorner fills the rounded gap
 * left at outer corners. Plan positions are kept in lattice units (one per cell, x by column and z
 * by row) and turned into positions by SlabGeometry, while insets are in world units and are
 * divided by the cell size. Top, sides and corners share no vertices; they join because they
 * compute the same ring positions.
 */
using System.Numerics;

namespace Engine.Meshes;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// How the outline goes on past the end of a cell side: in line, turning away around an outer
    /// corner, or turning outward at an inner one.
    /// </summary>
    private enum CornerKind
    {
        Straight,
        Convex,
        Concave,
    }

    /// <summary>
    /// A slab over the union of the shape's cells: a flat top, a rounded edge all along the outline (rounded
    /// corners seen from above at outer corners, mitred at inner ones) and straight walls down to
    /// <paramref name="origin"/>.Y. Cell (i, j) spans x from j to j + 1 and z from i to i + 1, times
    /// <paramref name="cellSize"/>, from <paramref name="origin"/>.
    /// </summary>
    public void AddSlab(ShapeMask shape, SlabStyle style, Vector3 origin, Vector2? cellSize = null)
    {
        var size = cellSize ?? Vector2.One;
        // Keeps the bevel no taller than the slab and, while the radius is above zero, gap plus
        // radius within 0.45 of the smaller cell side, so insets from opposite sides never meet.
        // With cell size 1, gap 0.05, height 0.2 and bevel 0.5, the limits are 0.2 and 0.4, so the
        // radius is 0.2.
        var radius = MathF.Min(style.BevelRadius, MathF.Min(style.Height, 0.45f * MathF.Min(size.X, size.Y) - style.Gap));
        radius = MathF.Max(radius, 0f);
        var geometry = new SlabGeometry(shape, style, origin, size, radius);
        for (var i = 0; i < shape.Rows; i++)
        {
            for (var j = 0; j < shape.Columns; j++)
            {
                if (!shape[i, j])
                {
                    continue;
                }
                AddSlabTop(geometry, i, j);
                AddSlabSide(geometry, i, j, new Vector2(1, 0));
                AddSlabSide(geometry, i, j, new Vector2(0, 1));
                AddSlabSide(geometry, i, j, new Vector2(-1, 0));
                AddSlabSide(geometry, i, j, new Vector2(0, -1));
            }
        }
    }

    private void AddSlabTop(in SlabGeometry g, int i, int j)
    {
        var s = g.Shape;
        // The same distance at which the last bevel ring ends, so the flat top begins exactly
        // where the bevel stops. Changing one without the other opens a crack or an overlap.
        var inset = g.Style.Gap + g.Radius;
        bool e = s[i, j + 1], w = s[i, j - 1], n = s[i + 1, j], so = s[i - 1, j];
        // A 3 × 3 grid per cell: the centre always, an edge strip where the neighbour continues the top, a corner
        // where both neighbours and the diagonal do.
        Span<float> xs = [j, j + inset / g.CellSize.X, j + 1 - inset / g.CellSize.X, j + 1];
        Span<float> zs = [i, i + inset / g.CellSize.Y, i + 1 - inset / g.CellSize.Y, i + 1];
        Span<bool> include =
        [
            w && so && s[i - 1, j - 1], so, e && so && s[i - 1, j + 1],
            w, true, e,
            w && n && s[i + 1, j - 1], n, e && n && s[i + 1, j + 1],
        ];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // With no gap and no radius the border strips have zero width and are skipped. A
                // corner square left out because only its diagonal is empty is filled by the two
                // mitred sides that meet there.
                if (!include[row * 3 + col] || xs[col + 1] <= xs[col] || zs[row + 1] <= zs[row])
                {
                    continue;
                }
                var p0 = g.Lattice(xs[col], zs[row], g.Top);
                var p1 = g.Lattice(xs[col + 1], zs[row], g.Top);
                var p2 = g.Lattice(xs[col + 1], zs[row + 1], g.Top);
                var p3 = g.Lattice(xs[col], zs[row + 1], g.Top);
                AddFlatQuad(p0, p1, p2, p3, Vector3.UnitY, g.Uv(p0), g.Uv(p1), g.Uv(p2), g.Uv(p3));
            }
        }
    }

    private void AddSlabSide(in SlabGeometry g, int i, int j, Vector2 normal)
    {
        // A filled neighbour means this side is inside the slab. The mask reads as empty beyond
        // its bounds, so border cells need no special case.
        if (g.Shape[i + (int)normal.Y, j + (int)normal.X])
        {
            return;
        }
        // Walk the outline counter-clockwise seen from above: the direction is the outward normal turned left.
        var dir = new Vector2(-normal.Y, normal.X);
        var center = new Vector2(j + 0.5f, i + 0.5f);
        var a = center + normal * 0.5f - dir * 0.5f;
        var b = center + normal * 0.5f + dir * 0.5f;
        // Each end is judged looking away from the side, hence −dir at the start and dir at the
        // end.
        var startKind = Classify(g.Shape, a, -dir, normal);
        var endKind = Classify(g.Shape, b, dir, normal);
        var n3 = new Vector3(normal.X, 0, normal.Y);
        var rings = g.RingCount;
        var first = VertexCount;
        for (var k = 0; k < rings; k++)
        {
            var (inset, y, nUp, nOut) = g.Ring(k);
            var ringNormal = n3 * nOut + Vector3.UnitY * nUp;
            AddVertex(g.EdgePoint(a, -dir, normal, startKind, inset, y), ringNormal, Vector2.Zero);
            AddVertex(g.EdgePoint(b, dir, normal, endKind, inset, y), ringNormal, Vector2.Zero);
        }
        // Texture coordinates depend on the final position, so the vertices go in with zero and
        // are filled in here.
        FixUvs(g, first);
        for (var k = 0; k + 1 < rings; k++)
        {
            var r0 = first + k * 2;
            // The facing tilts upward as the bands climb: band 0 is the upright wall and faces
            // straight out, later ones lean toward the top.
            AddQuad(r0, r0 + 1, r0 + 3, r0 + 2, n3 + Vector3.UnitY * (k / (float)rings));
        }
        // Only the end of a side adds the corner. The cell's next side starts at that same corner,
        // so doing it at both ends would build it twice.
        if (endKind == CornerKind.Convex)
        {
            AddSlabCorner(g, b, dir, normal);
        }
    }

    private void AddSlabCorner(in SlabGeometry g, Vector2 corner, Vector2 dir, Vector2 normal)
    {
        var steps = Math.Max(1, g.Style.CornerSteps);
        var rings = g.RingCount;
        var first = VertexCount;
        // The centre of the corner's arc, set in from both sides by gap plus radius. For corner
        // (1, 1), normal (1, 0), dir (0, 1), gap 0.05, radius 0.2 and cell size 1 it is (0.75,
        // 0.75).
        var pivot = corner - (normal + dir) * (g.Style.Gap + g.Radius) / g.CellSize;
        for (var k = 0; k < rings; k++)
        {
            var (inset, y, nUp, nOut) = g.Ring(k);
            for (var step = 0; step <= steps; step++)
            {
                var phi = MathF.PI / 2f * step / steps;
                var d = normal * MathF.Cos(phi) + dir * MathF.Sin(phi);
                // The arc shrinks as the inset grows: full radius on the wall, zero on the last
                // ring, where all steps fall on the pivot. At phi = 0 it lands on this side's end
                // and at 90 degrees on the next side's start, with matching normals, so no seam
                // shows.
                var plan = pivot + d * (g.Radius - (inset - g.Style.Gap)) / g.CellSize;
                var n3 = new Vector3(d.X, 0, d.Y);
                AddVertex(g.Lattice(plan.X, plan.Y, y), n3 * nOut + Vector3.UnitY * nUp, Vector2.Zero);
            }
        }
        FixUvs(g, first);
        var stride = steps + 1;
        for (var k = 0; k + 1 < rings; k++)
        {
            for (var step = 0; step < steps; step++)
            {
                var v = first + k * stride + step;
                var facing = _normals[v] + _normals[v + stride + 1];
                AddQuad(v, v + 1, v + stride + 1, v + stride, facing);
            }
        }
    }

    /// <summary>
    /// Overwrites the coordinates of all vertices from first to the end of the list, so it must run
    /// right after a part's own vertices are added.
    /// </summary>
    private void FixUvs(in SlabGeometry g, int first)
    {
        for (var v = first; v < VertexCount; v++)
        {
            _uvs[v] = g.Uv(_positions[v]);
        }
    }

    private static CornerKind Classify(ShapeMask shape, Vector2 point, Vector2 ahead, Vector2 normal)
    {
        var inside = point + ahead * 0.5f - normal * 0.5f;
        var outside = point + ahead * 0.5f + normal * 0.5f;
        // The cell ahead on the slab's side is tested first: if it is empty the corner is convex,
        // even when the diagonal cell is filled. Two cells touching only at a corner thus each get
        // their own rounding.
        if (!CellAt(shape, inside))
        {
            return CornerKind.Convex;
        }
        return CellAt(shape, outside) ? CornerKind.Concave : CornerKind.Straight;
    }

    /// <summary>
    /// Floor, not a plain cast, because a cast would turn −0.5 into 0 and read a point outside the
    /// shape as its first row or column.
    /// </summary>
    private static bool CellAt(ShapeMask shape, Vector2 p) => shape[(int)MathF.Floor(p.Y), (int)MathF.Floor(p.X)];

    /// <summary>
    /// Carries what all parts of one slab need. Radius is the limited value from AddSlab, so use it
    /// rather than the style's own bevel radius.
    /// </summary>
    private readonly record struct SlabGeometry(ShapeMask Shape, SlabStyle Style, Vector3 Origin, Vector2 CellSize, float Radius)
    {
        public float Top => Origin.Y + Style.Height;

        /// <summary>The wall's foot, then the bevel's rings from the wall's top to the flat top.</summary>
        public int RingCount => Style.BevelSteps + 2;

        public (float Inset, float Y, float NormalUp, float NormalOut) Ring(int k)
        {
            if (k == 0)
            {
                return (Style.Gap, Origin.Y, 0f, 1f);
            }
            // Ring 1 has angle 0 and ring BevelSteps + 1 has 90 degrees. With 2 steps, gap 0.05,
            // radius 0.2, height 0.5 and base 0, ring 2 is at 45 degrees: inset about 0.109, y
            // about 0.441.
            var theta = MathF.PI / 2f * (k - 1) / Math.Max(1, Style.BevelSteps);
            var inset = Style.Gap + Radius * (1f - MathF.Cos(theta));
            var y = Origin.Y + Style.Height - Radius + Radius * MathF.Sin(theta);
            return (inset, y, MathF.Sin(theta), MathF.Cos(theta));
        }

        /// <summary>Where an edge's end lies on a ring, given what kind of corner it meets.</summary>
        public Vector3 EdgePoint(Vector2 lattice, Vector2 ahead, Vector2 normal, CornerKind kind, float inset, float y)
        {
            // Outer corners stop every ring short by the same length, leaving room for the arc.
            // Inner corners run on by the ring's own inset, so both sides reach one point: at (1,
            // 1) with inset 0.25 and cell size 1, both end at (1.25, 1.25). Straight ends stay on
            // the cell border, where the next cell's side starts.
            var back = kind switch
            {
                CornerKind.Convex => -ahead * (Style.Gap + Radius),
                CornerKind.Concave => ahead * inset,
                _ => Vector2.Zero,
            };
            var p = lattice + (back - normal * inset) / CellSize;
            return Lattice(p.X, p.Y, y);
        }

        public Vector3 Lattice(float x, float z, float y) => new(Origin.X + x * CellSize.X, y, Origin.Z + z * CellSize.Y);

        /// <summary>
        /// Spreads one texture over the shape's whole bounding rectangle, seen from above. Height
        /// plays no part, so a wall's foot and top get the same coordinates.
        /// </summary>
        public Vector2 Uv(Vector3 p) => new((p.X - Origin.X) / (Shape.Columns * CellSize.X), (p.Z - Origin.Z) / (Shape.Rows * CellSize.Y));
    }
}
