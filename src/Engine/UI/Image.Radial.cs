/*
 * Builds the mesh of a radially filled image as a triangle fan. AddRadial draws a plain quad when
 * the fill is full; otherwise RadialOutline lists the edge points in sweep order and each
 * neighbouring pair is joined to the centre. EdgePoint turns an angle into a point on the
 * rectangle's edge, with angles in degrees, counter-clockwise from the right.
 */
using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.UI;

public sealed partial class Image
{
    /// <summary>A fan from the centre sweeping <see cref="FillAmount"/> of a turn from the origin edge.</summary>
    private void AddRadial(UiMesh mesh, UiRect rect, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        if (_fillAmount >= 1f)
        {
            mesh.AddQuad(rect.Min, rect.Max, uvTopLeft, uvBottomRight, Color);
            return;
        }
        var points = RadialOutline(rect, _fillAmount, _fillOrigin, _fillClockwise);
        var centre = rect.Center;
        UiVertex Vertex(Vector2 p)
        {
            // Texture coordinates follow position, so the sprite is cut by the fan and not
            // squeezed into it; v runs down from YMax because uvTopLeft belongs to the top edge.
            var u = float.Lerp(uvTopLeft.X, uvBottomRight.X, (p.X - rect.XMin) / rect.Width);
            var v = float.Lerp(uvTopLeft.Y, uvBottomRight.Y, (rect.YMax - p.Y) / rect.Height);
            return new UiVertex(p, new Vector2(u, v), Color);
        }
        var c = mesh.AddVertex(Vertex(centre));
        var previous = mesh.AddVertex(Vertex(points[0]));
        for (var i = 1; i < points.Count; i++)
        {
            var next = mesh.AddVertex(Vertex(points[i]));
            mesh.AddTriangle(c, previous, next);
            previous = next;
        }
    }

    /// <summary>
    /// The points on the rectangle's edge from the start of the sweep to its end, with every corner passed on the way,
    /// so the fan's triangles follow the edge exactly.
    /// </summary>
    internal static List<Vector2> RadialOutline(UiRect rect, float amount, FillOrigin origin, bool clockwise)
    {
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = amount * 360f;
        var direction = clockwise ? -1f : 1f;
        var half = rect.Size * 0.5f;
        var cornerAngles = new List<float>(4);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y)])
        {
            var a = float.RadiansToDegrees(MathF.Atan2(corner.Y, corner.X));
            // Degrees swept before this corner is reached. Clockwise from Top, a square's corner
            // at 45 gives 45 and the one at 135 gives 315, so a half fill (sweep 180) passes the
            // first and not the second.
            var travel = Mod((a - start) * direction, 360f);
            // Strict bounds, since the start and end points are added separately and a corner
            // there would repeat them.
            if (travel > 0f && travel < sweep)
            {
                cornerAngles.Add(travel);
            }
        }
        cornerAngles.Sort();
        var points = new List<Vector2>(cornerAngles.Count + 2) { EdgePoint(rect, start) };
        foreach (var travel in cornerAngles)
        {
            points.Add(EdgePoint(rect, start + travel * direction));
        }
        points.Add(EdgePoint(rect, start + sweep * direction));
        return points;
    }

    private static Vector2 EdgePoint(UiRect rect, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var half = rect.Size * 0.5f;
        // Distance along the ray to the vertical sides, and below to the horizontal ones; the
        // smaller is hit first. Near-zero components give infinity so the other wins.
        var tx = MathF.Abs(cos) > 1e-6f ? half.X / MathF.Abs(cos) : float.PositiveInfinity;
        var ty = MathF.Abs(sin) > 1e-6f ? half.Y / MathF.Abs(sin) : float.PositiveInfinity;
        return rect.Center + new Vector2(cos, sin) * MathF.Min(tx, ty);
    }

    /// <summary>
    /// Adds m because % keeps the sign of its left operand: -45 becomes 315.
    /// </summary>
    private static float Mod(float value, float m) => ((value % m) + m) % m;
}
