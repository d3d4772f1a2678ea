using System.Numerics;
using Engine;

namespace QVKit.Utils;

public static partial class Utility
{
    private const int TrajectorySegments = 20;

    /// <summary>
    /// 21 points of the cubic Bézier curve from <paramref name="spawnPoint"/> to <paramref name="endPoint"/>, at
    /// t = i / 20; the first is the spawn point and the last is the end point exactly. Mind the argument order: the end
    /// point comes before the end control point.
    /// </summary>
    public static List<Vector3> CalculateTrajectoryPoints(Vector3 spawnPoint, Vector3 spawnControlPoint, Vector3 endPoint,
        Vector3 endControlPoint)
    {
        var points = new List<Vector3>(TrajectorySegments + 1);
        for (var i = 0; i <= TrajectorySegments; i++)
        {
            var t = (float)i / TrajectorySegments;
            var u = 1f - t;
            points.Add(u * u * u * spawnPoint + 3f * t * u * u * spawnControlPoint + 3f * t * t * u * endControlPoint
                + t * t * t * endPoint);
        }
        return points;
    }

    /// <summary>Sets the layer of the object and of all its descendants, parents first; a missing object is ignored.</summary>
    public static void SetLayerRecursively(SceneObject? obj, int newLayer)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        obj.Layer = newLayer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayerRecursively(child.SceneObject, newLayer);
        }
    }

    /// <summary>An integer drawn uniformly from <paramref name="min"/> (included) to <paramref name="max"/> (excluded), leaving out the listed numbers.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No candidate is left, or <paramref name="max"/> is below <paramref name="min"/>.</exception>
    public static int GetRandomValueExceptArray(int min, int max, int[] numbersToExclude)
    {
        ArgumentNullException.ThrowIfNull(numbersToExclude);
        ArgumentOutOfRangeException.ThrowIfLessThan(max, min);
        var candidates = new List<int>(max - min);
        for (var value = min; value < max; value++)
        {
            if (Array.IndexOf(numbersToExclude, value) < 0)
            {
                candidates.Add(value);
            }
        }
        return candidates[new Random().Next(candidates.Count)];
    }
}
