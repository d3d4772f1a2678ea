using System.Numerics;

namespace QVKit.Extensions;

public static class Vector2Extensions
{
    /// <summary>The index of the point nearest to <paramref name="point"/>; the lower index on a tie, 0 when there are none.</summary>
    public static int GetIndexOfClosestPoint(this Vector2[] points, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(points);
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var d = Vector2.DistanceSquared(points[i], point);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }
}
