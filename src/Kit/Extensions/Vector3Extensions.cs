using System.Numerics;

namespace QVKit.Extensions;

/// <summary>Small helpers on 3-float vectors and point sets; each returns a new value and leaves its input alone.</summary>
public static class Vector3Extensions
{
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    /// <summary>The largest component by magnitude.</summary>
    public static float Max(this Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>The box from the per-component minimum to the per-component maximum; needs at least one point.</summary>
    public static Bounds GetBounds(this IEnumerable<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(-float.MaxValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var extents = (max - min) * 0.5f;
        return new Bounds(min + extents, extents);
    }

    /// <summary>The mean of the points; the zero vector when there are none.</summary>
    public static Vector3 GetCenter(this IEnumerable<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var p in points)
        {
            sum += p;
            count++;
        }
        return count == 0 ? Vector3.Zero : sum / count;
    }

    /// <summary>The length of the polyline through the points in order; 0 for one point, an error for none.</summary>
    /// <exception cref="InvalidOperationException">There are no points.</exception>
    public static float GetTotalLength(this IEnumerable<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        using var e = points.GetEnumerator();
        if (!e.MoveNext())
        {
            throw new InvalidOperationException("Sequence contains no elements.");
        }
        var previous = e.Current;
        var length = 0f;
        while (e.MoveNext())
        {
            length += Vector3.Distance(previous, e.Current);
            previous = e.Current;
        }
        return length;
    }
}
