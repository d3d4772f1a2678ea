/*
 * Records outlines as a list of segments, keeping curves as control points. MoveTo starts an
 * outline, LineTo, QuadTo and CubicTo extend it from the current point, and Close ends it with a
 * line if needed. The Add methods build whole shapes from these calls and return the path for
 * chaining. Starting a new outline closes the one before, so shapes can be added one after
 * another.
 */
using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>Closed outlines made of lines and Bézier curves, in any units; flattened when rasterised.</summary>
public sealed class VectorPath
{
    // Circle arcs as cubic Béziers: control points sit this far along the tangent, as a fraction of the radius.
    private const float Kappa = 0.5522848f;

    private readonly List<Segment> _segments = [];
    private Vector2 _start;
    /// <summary>
    /// End of the last segment; after Close it is back at the outline's start.
    /// </summary>
    private Vector2 _current;
    private bool _open;

    internal enum SegmentKind
    {
        Move,
        Line,
        Quad,
        Cubic,
    }

    /// <summary>
    /// Counts Move segments and closing lines too, so a rectangle with non-zero sides added to an
    /// empty path gives 5: one Move, three lines and the closing line.
    /// </summary>
    public int SegmentCount => _segments.Count;

    internal IReadOnlyList<Segment> Segments => _segments;

    public VectorPath MoveTo(Vector2 p)
    {
        // Must run before _start changes, since the closing line goes to the old start.
        Close();
        // Segments have a fixed three points; the unused ones repeat the end point.
        _segments.Add(new Segment(SegmentKind.Move, p, p, p));
        _start = _current = p;
        _open = true;
        return this;
    }

    public VectorPath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public VectorPath LineTo(Vector2 p)
    {
        EnsureOpen();
        _segments.Add(new Segment(SegmentKind.Line, p, p, p));
        _current = p;
        return this;
    }

    public VectorPath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public VectorPath QuadTo(Vector2 control, Vector2 p)
    {
        EnsureOpen();
        _segments.Add(new Segment(SegmentKind.Quad, control, p, p));
        _current = p;
        return this;
    }

    public VectorPath CubicTo(Vector2 c1, Vector2 c2, Vector2 p)
    {
        EnsureOpen();
        _segments.Add(new Segment(SegmentKind.Cubic, c1, c2, p));
        _current = p;
        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) =>
        CubicTo(new Vector2(c1x, c1y), new Vector2(c2x, c2y), new Vector2(x, y));

    /// <summary>Closes the current outline back to its start.</summary>
    public VectorPath Close()
    {
        // Adds a line only if the pen is away from the start, so a second Close, or one after a
        // curve that ends exactly there, adds nothing.
        if (_open && _current != _start)
        {
            _segments.Add(new Segment(SegmentKind.Line, _start, _start, _start));
            _current = _start;
        }
        _open = false;
        return this;
    }

    public VectorPath AddPolygon(ReadOnlySpan<Vector2> points)
    {
        // Fewer than three points enclose no area; the path, including any open outline, stays
        // untouched.
        if (points.Length < 3)
        {
            return this;
        }
        MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            LineTo(points[i]);
        }
        return Close();
    }

    public VectorPath AddRect(float x, float y, float width, float height) =>
        AddPolygon([new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)]);

    public VectorPath AddEllipse(Vector2 center, Vector2 radius)
    {
        var (cx, cy, rx, ry) = (center.X, center.Y, radius.X, radius.Y);
        // Control point offsets for each axis: a radius of 10 gives about 5.52.
        var (kx, ky) = (rx * Kappa, ry * Kappa);
        // Four quarter arcs from the +x side towards +y; the last ends on the starting point, so
        // Close adds no line.
        MoveTo(cx + rx, cy);
        CubicTo(cx + rx, cy + ky, cx + kx, cy + ry, cx, cy + ry);
        CubicTo(cx - kx, cy + ry, cx - rx, cy + ky, cx - rx, cy);
        CubicTo(cx - rx, cy - ky, cx - kx, cy - ry, cx, cy - ry);
        CubicTo(cx + kx, cy - ry, cx + rx, cy - ky, cx + rx, cy);
        return Close();
    }

    public VectorPath AddCircle(Vector2 center, float radius) => AddEllipse(center, new Vector2(radius));

    public VectorPath AddRoundedRect(float x, float y, float width, float height, float radius)
    {
        // Limits the radius to half the shorter side so corners can't overlap: a 100 by 20
        // rectangle with radius 30 gets 10.
        var r = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        // Also reached when width or height is zero or negative, as the limit above is then not
        // positive.
        if (r <= 0f)
        {
            return AddRect(x, y, width, height);
        }
        var k = r * Kappa;
        var (x1, y1) = (x + width, y + height);
        // Alternates edges and corner arcs, each control point lying k from the arc's end towards
        // the rectangle's corner.
        MoveTo(x + r, y);
        LineTo(x1 - r, y);
        CubicTo(x1 - r + k, y, x1, y + r - k, x1, y + r);
        LineTo(x1, y1 - r);
        CubicTo(x1, y1 - r + k, x1 - r + k, y1, x1 - r, y1);
        LineTo(x + r, y1);
        CubicTo(x + r - k, y1, x, y1 - r + k, x, y1 - r);
        LineTo(x, y + r);
        CubicTo(x, y + r - k, x + r - k, y, x + r, y);
        return Close();
    }

    /// <summary>A band of the given width along a circular arc (angles in degrees, counter-clockwise from +x).</summary>
    public VectorPath AddArcBand(Vector2 center, float radius, float width, float fromDegrees, float toDegrees, int steps = 24)
    {
        // The radius is the middle of the band: radius 10 and width 4 run from 8 to 12.
        var outer = radius + width * 0.5f;
        var inner = radius - width * 0.5f;
        // Both edges include their two end angles, so 24 steps need 25 points each, 50 in all.
        var points = new Vector2[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var a = float.DegreesToRadians(float.Lerp(fromDegrees, toDegrees, i / (float)steps));
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points[i] = center + dir * outer;
            // Fills the inner edge from the back of the array, so the outline goes out along the
            // outer edge and returns along the inner one. In the same order, the two edges would
            // be joined by crossing lines.
            points[points.Length - 1 - i] = center + dir * inner;
        }
        return AddPolygon(points);
    }

    /// <summary>A straight bar of the given thickness from <paramref name="a"/> to <paramref name="b"/>, with round ends.</summary>
    public VectorPath AddCapsule(Vector2 a, Vector2 b, float thickness)
    {
        var r = thickness * 0.5f;
        var along = b - a;
        var length = along.Length();
        // Coinciding ends have no direction to divide out, so the bar becomes a circle.
        if (length < 1e-6f)
        {
            return AddCircle(a, r);
        }
        var dir = along / length;
        // Perpendicular to the bar and r long, so normal / r below is the unit vector.
        var normal = new Vector2(-dir.Y, dir.X) * r;
        var k = r * Kappa;
        MoveTo(a + normal);
        LineTo(b + normal);
        // Each end is two quarter arcs meeting at the tip, here b + dir * r.
        CubicTo(b + normal + dir * k, b + dir * r + normal / r * k, b + dir * r);
        CubicTo(b + dir * r - normal / r * k, b - normal + dir * k, b - normal);
        LineTo(a - normal);
        CubicTo(a - normal - dir * k, a - dir * r - normal / r * k, a - dir * r);
        CubicTo(a - dir * r + normal / r * k, a + normal - dir * k, a + normal);
        return Close();
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing along <paramref name="angleDegrees"/>.</summary>
    public VectorPath AddStar(Vector2 center, float outerRadius, float innerRadius, int points = 5, float angleDegrees = 90f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Tips and notches alternate at even spacing: five points give ten corners 36 degrees
            // apart, with tips at 90, 162 and so on.
            var a = float.DegreesToRadians(angleDegrees + i * 180f / points);
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return AddPolygon(corners);
    }

    /// <summary>Appends another path's outlines, each point moved through <paramref name="transform"/>.</summary>
    public VectorPath Append(VectorPath other, Matrix3x2 transform)
    {
        // Pass a different path: adding to the list being enumerated would throw.
        foreach (var s in other._segments)
        {
            // Moving the control points moves the whole curve, because Bézier curves keep their
            // shape under affine transforms.
            var (p1, p2, p3) = (Vector2.Transform(s.P1, transform), Vector2.Transform(s.P2, transform), Vector2.Transform(s.P3, transform));
            switch (s.Kind)
            {
                case SegmentKind.Move:
                    // Also closes the outline before it, whether this path's own or one just
                    // copied.
                    MoveTo(p1);
                    break;
                case SegmentKind.Line:
                    LineTo(p1);
                    break;
                case SegmentKind.Quad:
                    QuadTo(p1, p2);
                    break;
                case SegmentKind.Cubic:
                    CubicTo(p1, p2, p3);
                    break;
            }
        }
        // Closes the last copied outline, even if the other path left it open.
        return Close();
    }

    private void EnsureOpen()
    {
        if (!_open)
        {
            // Drawing after Close starts a new outline at the previous one's start; on a new path
            // that is (0, 0). Every outline therefore begins with a Move segment.
            MoveTo(_current);
        }
    }

    /// <summary>One step of an outline: Move and Line use P1; Quad is (control P1, end P2); Cubic is (P1, P2, end P3).</summary>
    internal readonly record struct Segment(SegmentKind Kind, Vector2 P1, Vector2 P2, Vector2 P3);
}
