/*
 * Converts vector paths to per-pixel coverage in three steps that must run in order: Begin sizes
 * and zeroes the buffer, Add may be called several times to pile up outlines, and Resolve reads
 * the result. Rasterize runs all three for a single path. Add sends straight edges to Line and
 * splits curves into short ones through Quad and Cubic. The steps share the instance's buffer, so
 * one instance can work on only one bitmap at a time.
 */
using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>
/// Turns outlines into anti-aliased coverage: every edge adds its exact signed area to an accumulation buffer and a
/// running sum along each row gives the coverage of each pixel. Curves are flattened to within a tenth of a pixel.
/// </summary>
public sealed class CoverageRasterizer
{
    private const float Tolerance = 0.1f;
    /// <summary>
    /// May be longer than the current bitmap needs; only the first stride times height cells belong
    /// to it.
    /// </summary>
    private float[] _accumulation = [];
    private int _width;
    private int _height;
    private int _stride;

    /// <summary>Coverage (0..1) of each pixel of a width x height bitmap, row after row from the top.</summary>
    public float[] Rasterize(VectorPath path, Matrix3x2 toPixels, int width, int height, FillRule rule)
    {
        Begin(width, height);
        Add(path, toPixels);
        return Resolve(rule);
    }

    public void Begin(int width, int height)
    {
        _width = width;
        _height = height;
        // Line can write at columns width and width + 1 for an edge on the right border. The two
        // spare cells keep those writes out of the next row and inside the array.
        _stride = width + 2;
        var size = _stride * height;
        if (_accumulation.Length < size)
        {
            _accumulation = new float[size];
        }
        else
        {
            Array.Clear(_accumulation, 0, size);
        }
    }

    public void Add(VectorPath path, Matrix3x2 toPixels)
    {
        // Points are transformed before flattening, so the tolerance is in pixels. No closing edge
        // is added here: a contour must return to its start through its own segments, or its
        // coverage runs on to the end of the row.
        var current = Vector2.Zero;
        foreach (var s in path.Segments)
        {
            switch (s.Kind)
            {
                case VectorPath.SegmentKind.Move:
                    current = Vector2.Transform(s.P1, toPixels);
                    break;
                case VectorPath.SegmentKind.Line:
                    var end = Vector2.Transform(s.P1, toPixels);
                    Line(current, end);
                    current = end;
                    break;
                case VectorPath.SegmentKind.Quad:
                    current = Quad(current, Vector2.Transform(s.P1, toPixels), Vector2.Transform(s.P2, toPixels));
                    break;
                case VectorPath.SegmentKind.Cubic:
                    current = Cubic(current, Vector2.Transform(s.P1, toPixels), Vector2.Transform(s.P2, toPixels),
                        Vector2.Transform(s.P3, toPixels));
                    break;
            }
        }
    }

    public float[] Resolve(FillRule rule)
    {
        var coverage = new float[_width * _height];
        for (var y = 0; y < _height; y++)
        {
            var sum = 0f;
            var row = y * _stride;
            for (var x = 0; x < _width; x++)
            {
                sum += _accumulation[row + x];
                var a = MathF.Abs(sum);
                // Folds the winding sum into a 0..1 wave: 1 stays 1, 1.5 becomes 0.5 and 2 becomes
                // 0. The other rule only caps the sum at 1.
                if (rule == FillRule.EvenOdd)
                {
                    a %= 2f;
                    a = a > 1f ? 2f - a : a;
                }
                coverage[y * _width + x] = MathF.Min(a, 1f);
            }
        }
        return coverage;
    }

    private Vector2 Quad(Vector2 p0, Vector2 c, Vector2 p1)
    {
        // A quadratic cut into n pieces strays from its chords by at most dd / (4n²), which is
        // solved here for n: a dd of 30 pixels gives 8.7, so 9 pieces. A straight curve gets one;
        // the upper limit bounds the work for huge curves.
        var dd = (p0 - 2f * c + p1).Length();
        var n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(dd / (4f * Tolerance))), 1, 64);
        var previous = p0;
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1f - t;
            var p = u * u * p0 + 2f * u * t * c + t * t * p1;
            Line(previous, p);
            previous = p;
        }
        return p1;
    }

    private Vector2 Cubic(Vector2 p0, Vector2 c1, Vector2 c2, Vector2 p1)
    {
        // Takes the larger of the two second differences, for an error of at most 3dd / (4n²): a
        // dd of 20 gives 12.2, so 13 pieces.
        var dd = MathF.Max((p0 - 2f * c1 + c2).Length(), (c1 - 2f * c2 + p1).Length());
        var n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(3f * dd / (4f * Tolerance))), 1, 96);
        var previous = p0;
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1f - t;
            var p = u * u * u * p0 + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * p1;
            Line(previous, p);
            previous = p;
        }
        return p1;
    }

    private void Line(Vector2 a, Vector2 b)
    {
        // A horizontal edge adds no signed area, and it would divide by zero in the slope below.
        if (a.Y == b.Y)
        {
            return;
        }
        var direction = 1f;
        // Makes a the upper end and keeps the original sense in the sign, so edges going down and
        // up cancel out to the right of a shape.
        if (a.Y > b.Y)
        {
            (a, b) = (b, a);
            direction = -1f;
        }
        if (b.Y <= 0f || a.Y >= _height)
        {
            return;
        }
        var dxdy = (b.X - a.X) / (b.Y - a.Y);
        // Cuts the edge at the top border and slides X along the slope: from (0, -2) with a slope
        // of 0.5 it starts at (1, 0).
        if (a.Y < 0f)
        {
            a.X -= a.Y * dxdy;
            a.Y = 0f;
        }
        if (b.Y > _height)
        {
            b.X -= (b.Y - _height) * dxdy;
            b.Y = _height;
        }
        var x = a.X;
        var yEnd = (int)MathF.Ceiling(b.Y);
        for (var y = (int)a.Y; y < yEnd; y++)
        {
            var row = y * _stride;
            var dy = MathF.Min(y + 1, b.Y) - MathF.Max(y, a.Y);
            var xNext = x + dxdy * dy;
            var d = dy * direction;
            // An edge left of the bitmap must still count, as it covers the pixels to its right,
            // so it is moved to column 0. One beyond the right border lands in the spare cells,
            // which Resolve does not read.
            var xa = Math.Clamp(x, 0f, _width);
            var xb = Math.Clamp(xNext, 0f, _width);
            var (x0, x1) = xa < xb ? (xa, xb) : (xb, xa);
            var x0Floor = MathF.Floor(x0);
            var x0i = (int)x0Floor;
            var x1Ceil = MathF.Ceiling(x1);
            var x1i = (int)x1Ceil;
            if (x1i <= x0i + 1)
            {
                // The edge stays within one pixel column on this row: split its area between it and the next.
                var mid = 0.5f * (xa + xb) - x0Floor;
                // From x 2.2 to 2.6 over a full row, mid is 0.4: column 2 receives 0.6 and column
                // 3 the other 0.4, so the running sum is 1 from there on.
                _accumulation[row + x0i] += d - d * mid;
                _accumulation[row + x0i + 1] += d * mid;
            }
            else
            {
                // The edge crosses several columns; s is the share of its height spent in each.
                // From x 0.5 to 2.5 with d = 1, the cells receive 0.0625, 0.4375, 0.4375 and
                // 0.0625, which sum to d.
                var s = 1f / (x1 - x0);
                var x0f = x0 - x0Floor;
                var a0 = 0.5f * s * (1f - x0f) * (1f - x0f);
                var x1f = x1 - x1Ceil + 1f;
                var am = 0.5f * s * x1f * x1f;
                _accumulation[row + x0i] += d * a0;
                if (x1i == x0i + 2)
                {
                    _accumulation[row + x0i + 1] += d * (1f - a0 - am);
                }
                else
                {
                    // The covered share of the second column; it grows by s with each full column,
                    // and a2 is its value just before the last one crossed.
                    var a1 = s * (1.5f - x0f);
                    _accumulation[row + x0i + 1] += d * (a1 - a0);
                    for (var xi = x0i + 2; xi < x1i - 1; xi++)
                    {
                        _accumulation[row + xi] += d * s;
                    }
                    var a2 = a1 + (x1i - x0i - 3) * s;
                    _accumulation[row + x1i - 1] += d * (1f - a2 - am);
                }
                _accumulation[row + x1i] += d * am;
            }
            // Carries the unclamped position on, so an edge that starts outside the bitmap enters
            // it at the right place.
            x = xNext;
        }
    }
}
