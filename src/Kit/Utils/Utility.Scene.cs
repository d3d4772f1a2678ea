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

    /// <summary>Depth ahead of the game camera at which a UI position is placed in the game world.</summary>
    public const float UIToWorldDepth = 50f;

    private static readonly RuntimeLocal<Engine.Rendering.Camera?> _mainCamera = new();
    private static readonly RuntimeLocal<Engine.UI.UiCamera?> _uiCamera = new();

    /// <summary>
    /// The game-world point under a UI position, <see cref="UIToWorldDepth"/> units ahead of the game camera. Both
    /// cameras are cached on first use; the game camera is fetched again once destroyed (with its scene), and the UI
    /// camera with it, since the UI is rebuilt with the scene.
    /// </summary>
    /// <exception cref="InvalidOperationException">The camera system or the view system has no camera yet.</exception>
    public static Vector3 ConvertUIPositionToWorldPosition(Vector3 uiTargetPosition)
    {
        var registry = QVKit.Frame.Configs.SystemConfigs;
        if (_mainCamera.Value is not { IsDestroyed: false })
        {
            _mainCamera.Value = registry.CameraSystem.Camera;
            _uiCamera.Value = null;
        }
        _uiCamera.Value ??= registry.UISystem.GetUICamera();
        var main = _mainCamera.Value ?? throw new InvalidOperationException("The camera system has no game camera to place the UI position in.");
        var ui = _uiCamera.Value ?? throw new InvalidOperationException("The view system has no UI camera to read the UI position with.");
        var screen = ui.WorldToScreenPoint(uiTargetPosition);
        return main.ScreenToWorldPoint(new Vector3(screen, UIToWorldDepth));
    }

    /// <summary>Kept for the helper set: recreating a directory is not something the game does, so it has no effect.</summary>
    public static void RecreateDirectory(string path)
    {
    }
}
