/*
 * Computes points on Bézier curves from weighted control points. The weights sum to 1, and t is
 * not clamped, so values outside 0 to 1 extrapolate beyond the end points.
 */
using System.Numerics;

namespace QVKit.Utils;

public static class BezierCurves
{
    public static Vector3 CalculateQuadraticBezierPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25.
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>The cubic Bézier point; note that <paramref name="t"/> comes first here.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
