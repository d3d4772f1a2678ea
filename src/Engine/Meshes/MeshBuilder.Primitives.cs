/*
 * Generates boxes, cylinders, discs, spheres, tori and convex prisms by appending to the builder's
 * own vertex and index lists, so successive calls pile up in one mesh. The curved shapes note
 * VertexCount, lay vertices down in a fixed order, then index them relative to that start; the
 * loops that add and the loops that index must therefore agree on the layout. Each face is handed
 * over with a rough outward direction, and AddTriangle picks the winding from its sign, so that
 * direction need not have unit length. Box faces and prism walls go through AddFlatQuad, which
 * gives them vertices of their own and so hard edges.
 */
using System.Numerics;

namespace Engine.Meshes;

public sealed partial class MeshBuilder
{
    /// <summary>An axis-aligned box with flat faces.</summary>
    public void AddBox(Vector3 center, Vector3 size, bool withBottom = true)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            if (!withBottom && n.Y < -0.5f)
            {
                continue;
            }
            // The first in-plane axis must not be parallel to n, or the cross product below would
            // be zero; hence x for the top and bottom and y for the four sides.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // The dot product with an absolute axis picks out the half extent along it. For size
            // (2, 4, 6) and n = +x, h is (1, 2, 3), so c lies 1 from the centre, hu is (0, 2, 0)
            // and hv is (0, 0, 3).
            var c = center + n * Vector3.Dot(h, Abs(n));
            var hu = u * Vector3.Dot(h, Abs(u));
            var hv = v * Vector3.Dot(h, Abs(v));
            AddFlatQuad(c - hu - hv, c + hu - hv, c + hu + hv, c - hu + hv, n,
                new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1));
        }
    }

    /// <summary>A box from <paramref name="min"/> to <paramref name="max"/> without its bottom face (it lies on something).</summary>
    public void AddPlate(Vector3 min, Vector3 max) => AddBox((min + max) * 0.5f, max - min, withBottom: false);

    /// <summary>A cylinder standing along y, smooth sides, flat caps.</summary>
    public void AddCylinder(Vector3 baseCenter, float radius, float height, int segments = 20, bool caps = true)
    {
        var top = baseCenter + new Vector3(0, height, 0);
        var first = VertexCount;
        // Runs to segments inclusive: the last pair repeats the first pair's position but has u =
        // 1 instead of 0, so the texture does not run backwards across the closing segment. Each
        // step adds a bottom vertex, then a top one, hence the stride of 2 below.
        for (var i = 0; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            AddVertex(baseCenter + dir * radius, dir, new Vector2((float)i / segments, 0));
            AddVertex(top + dir * radius, dir, new Vector2((float)i / segments, 1));
        }
        for (var i = 0; i < segments; i++)
        {
            var b0 = first + i * 2;
            // The sum of two neighbouring rim offsets points out through the middle of the
            // segment. It needs at least 3 segments; with 2 the offsets are opposite and cancel.
            var mid = Positions(b0) + Positions(b0 + 2) - 2 * baseCenter;
            var dir = Vector3.Normalize(mid with { Y = 0 });
            AddQuad(b0, b0 + 2, b0 + 3, b0 + 1, dir);
        }
        if (caps)
        {
            // The caps add their own rim vertices, because the side's normals point outward and
            // sharing them would shade the edge as if it were round.
            AddDisc(top, radius, Vector3.UnitY, segments);
            AddDisc(baseCenter, radius, -Vector3.UnitY, segments);
        }
    }

    /// <summary>
    /// A flat round disc across <paramref name="normal"/>, facing it: a horizontal one for up or down, an upright one
    /// for a normal along z (a disc that faces the camera).
    /// </summary>
    public void AddDisc(Vector3 center, float radius, Vector3 normal, int segments = 20)
    {
        var (u, v) = DiscAxes(normal);
        var c = AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        var ring = VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            AddVertex(center + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius, normal,
                new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        // The fan closes by wrapping the index to the first rim vertex. No repeated seam vertex is
        // needed, as the texture is laid flat over the disc and has no jump there.
        for (var i = 0; i < segments; i++)
        {
            AddTriangle(c, ring + i, ring + (i + 1) % segments, normal);
        }
    }

    /// <summary>Two axes across <paramref name="normal"/>: x and z for a vertical normal, as discs were always laid out.</summary>
    private static (Vector3 U, Vector3 V) DiscAxes(Vector3 normal)
    {
        var n = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        // Near the vertical, the cross product with y shrinks toward zero and gives no dependable
        // direction, so fixed axes are used. Otherwise, a normal of +z gives u = +x and v = +y,
        // which keeps the texture's v upright.
        if (MathF.Abs(n.Y) > 0.999f)
        {
            return (Vector3.UnitX, Vector3.UnitZ);
        }
        var u = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return (u, Vector3.Cross(n, u));
    }

    /// <summary>A UV sphere, optionally squashed by <paramref name="scale"/>.</summary>
    public void AddSphere(Vector3 center, float radius, int rings = 12, int segments = 20, Vector3? scale = null)
    {
        var s = scale ?? Vector3.One;
        var first = VertexCount;
        // Rows run from the +y pole (phi = 0) to the −y pole (phi = π), each with a repeated seam
        // vertex. The defaults give 13 × 21 = 273 vertices, all counted against the builder's
        // 65535 limit.
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var i = 0; i <= segments; i++)
            {
                var theta = MathF.Tau * i / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                // Positions are multiplied by the scale but normals divided by it, which keeps
                // them perpendicular to the squashed surface; AddVertex restores unit length. No
                // component of the scale may be zero.
                AddVertex(center + n * radius * s, n / s, new Vector2((float)i / segments, (float)r / rings));
            }
        }
        var stride = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = first + r * stride + i;
                var facing = Positions(a) + Positions(a + stride + 1) - 2 * center;
                // In the first row a and a + 1 both sit on the pole, and in the last row the two
                // lower corners do, so one triangle per cell is enough there and a quad would add
                // an empty one.
                if (r == 0)
                {
                    AddTriangle(a, a + stride, a + stride + 1, facing);
                }
                else if (r == rings - 1)
                {
                    AddTriangle(a, a + stride, a + 1, facing);
                }
                else
                {
                    AddQuad(a, a + stride, a + stride + 1, a + 1, facing);
                }
            }
        }
    }

    /// <summary>
    /// A torus lying in the plane spanned by <paramref name="axisU"/> and <paramref name="axisV"/>, swept from
    /// <paramref name="startDegrees"/> to <paramref name="endDegrees"/> (a padlock shackle is half of one).
    /// </summary>
    public void AddTorus(Vector3 center, Vector3 axisU, Vector3 axisV, float majorRadius, float minorRadius,
        float startDegrees = 0f, float endDegrees = 360f, int segments = 24, int sides = 10)
    {
        // The tube's cross-section is spanned by the radial direction and this normal. The two
        // given axes are used as they are, so they must be unit length and perpendicular for a
        // round ring.
        var axisN = Vector3.Normalize(Vector3.Cross(axisU, axisV));
        var first = VertexCount;
        var a0 = startDegrees * MathF.PI / 180f;
        var a1 = endDegrees * MathF.PI / 180f;
        // The last ring is added separately even for a full turn, where it repeats the first with
        // u = 1. A partial sweep leaves both tube ends open: 0 to 180 degrees in 24 segments steps
        // by 7.5 degrees and adds no caps.
        for (var i = 0; i <= segments; i++)
        {
            var a = a0 + (a1 - a0) * i / segments;
            var radial = axisU * MathF.Cos(a) + axisV * MathF.Sin(a);
            var ringCenter = center + radial * majorRadius;
            for (var j = 0; j <= sides; j++)
            {
                var b = MathF.Tau * j / sides;
                var n = radial * MathF.Cos(b) + axisN * MathF.Sin(b);
                AddVertex(ringCenter + n * minorRadius, n, new Vector2((float)i / segments, (float)j / sides));
            }
        }
        var stride = sides + 1;
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var a = first + i * stride + j;
                // Outward differs around the tube, so there is no single centre to measure from as
                // on the sphere; the normals of two opposite corners give the direction instead.
                var facing = Normal(a) + Normal(a + stride + 1);
                AddQuad(a, a + stride, a + stride + 1, a + 1, facing);
            }
        }
    }

    /// <summary>A prism of a convex outline in the x-z plane, from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void AddConvexPrism(ReadOnlySpan<Vector2> outline, float bottom, float top)
    {
        // The mean of the corners is the hub of the top fan and the reference for "outward" on the
        // walls. Both uses rely on the outline being convex, which keeps this point inside it. No
        // bottom face is made.
        var centroid = Vector2.Zero;
        foreach (var p in outline)
        {
            centroid += p;
        }
        centroid /= outline.Length;
        var c = AddVertex(new Vector3(centroid.X, top, centroid.Y), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        var ring = VertexCount;
        foreach (var p in outline)
        {
            AddVertex(new Vector3(p.X, top, p.Y), Vector3.UnitY, new Vector2(p.X, p.Y));
        }
        for (var i = 0; i < outline.Length; i++)
        {
            AddTriangle(c, ring + i, ring + (i + 1) % outline.Length, Vector3.UnitY);
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var mid = (p + q) * 0.5f - centroid;
            var edge = q - p;
            var n2 = new Vector2(edge.Y, -edge.X);
            // A perpendicular of the edge can point either way, so it is flipped when it points
            // toward the centroid; the outline may run in either direction. For the unit square's
            // edge (0, 0) to (1, 0), mid is (0, −0.5) and n2 is (0, −1), so it stays; walked
            // backwards, n2 is (0, 1) and gets flipped.
            if (Vector2.Dot(n2, mid) < 0f)
            {
                n2 = -n2;
            }
            var n = Vector3.Normalize(new Vector3(n2.X, 0, n2.Y));
            AddFlatQuad(new Vector3(p.X, bottom, p.Y), new Vector3(q.X, bottom, q.Y), new Vector3(q.X, top, q.Y),
                new Vector3(p.X, top, p.Y), n, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
        }
    }

    private Vector3 Positions(int index) => _positions[index];

    private Vector3 Normal(int index) => _normals[index];

    /// <summary>
    /// Lets a negative axis such as −x select a positive half extent in AddBox.
    /// </summary>
    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
