using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Fits a board of width × height cells, cornered at the origin, into a camera's view: the camera backs off (or an
/// orthographic view widens) step by step until the board's corners lie within the margins, then the camera slides
/// so the board's centre shows in the middle of the margin box. The camera's rotation is left as the scene set it.
/// </summary>
public static class BoardFraming
{
    /// <summary>Frames the board; returns the distance (perspective) or orthographic size found.</summary>
    public static float FrameCamera(Camera camera, int width, int height, BoardFramingSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var s = settings ?? new BoardFramingSettings();
        var center = new Vector3(width * 0.5f, 0f, height * 0.5f);
        float result;
        float margin;
        if (camera.Projection == ProjectionKind.Orthographic)
        {
            var size = s.InitialDistance;
            camera.OrthographicSize = size;
            Place(camera, center, 10f, s);
            margin = s.HorizontalMargin(size);
            for (var i = 0; i < s.MaxIterations; i++)
            {
                margin = s.HorizontalMargin(size);
                if (Fits(camera, center, width, height, margin, s))
                {
                    break;
                }
                size += s.IterationDistanceDelta;
                camera.OrthographicSize = size;
            }
            if (size > s.MaxOrthoSize)
            {
                size = s.MaxOrthoSize;
                camera.OrthographicSize = size;
            }
            result = size;
        }
        else
        {
            var d = s.InitialDistance;
            var tries = 0;
            while (true)
            {
                Place(camera, center, d, s);
                tries++;
                margin = s.HorizontalMargin(d);
                if (tries > s.MaxIterations || Fits(camera, center, width, height, margin, s))
                {
                    break;
                }
                d += s.IterationDistanceDelta;
            }
            result = d;
        }
        CenterWithinMargins(camera, center, margin, s);
        return result;
    }

    /// <summary>The viewport point the board's centre is brought to: (0.5, 0.55) with the default margins.</summary>
    public static Vector2 CenterViewportPoint(float horizontalMargin, BoardFramingSettings settings) =>
        new((horizontalMargin + (1f - horizontalMargin)) / 2f, (settings.BoardMarginBottom + (1f - settings.BoardMarginTop)) / 2f);

    private static void Place(Camera camera, Vector3 center, float distance, BoardFramingSettings s)
    {
        var tilt = s.TiltAngle * MathF.PI / 180f;
        camera.Transform.Position = center + new Vector3(0f, MathF.Sin(tilt) * distance, -MathF.Cos(tilt) * distance);
    }

    private static bool Fits(Camera camera, Vector3 center, int width, int height, float margin, BoardFramingSettings s)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var p = center + new Vector3((corner & 1) == 0 ? -width * 0.5f : width * 0.5f, 0f, (corner & 2) == 0 ? -height * 0.5f : height * 0.5f);
            var v = camera.WorldToViewportPoint(p);
            minX = MathF.Min(minX, v.X);
            maxX = MathF.Max(maxX, v.X);
            minY = MathF.Min(minY, v.Y);
            maxY = MathF.Max(maxY, v.Y);
        }
        return minX >= margin && maxX <= 1f - margin && minY >= s.BoardMarginBottom && maxY <= 1f - s.BoardMarginTop;
    }

    private static void CenterWithinMargins(Camera camera, Vector3 center, float margin, BoardFramingSettings s)
    {
        var ray = camera.ViewportPointToRay(CenterViewportPoint(margin, s));
        if (ray.TryIntersectHorizontalPlane(center.Y, out var hit))
        {
            camera.Transform.Position += center - hit;
        }
    }
}
