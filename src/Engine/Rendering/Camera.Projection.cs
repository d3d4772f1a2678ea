using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>Viewport x, y (0..1 from the bottom-left) and z = depth ahead of the camera in world units.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), ViewProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, DepthOf(worldPoint));
    }

    /// <summary>The world point at viewport (x, y) and depth z ahead of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewportToCameraLocal(viewport.X, viewport.Y, viewport.Z);
        return Vector3.Transform(local, CameraToWorld);
    }

    /// <summary>Window pixels (origin top-left, y down), with z = depth ahead of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = WorldToViewportPoint(worldPoint);
        return new Vector3(v.X * PixelWidth, (1f - v.Y) * PixelHeight, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    public Vector3 ScreenToViewport(Vector3 screen) =>
        new(screen.X / PixelWidth, 1f - screen.Y / PixelHeight, screen.Z);

    /// <summary>The ray from the camera through a viewport point (parallel rays from the near plane when orthographic).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        if (Projection == ProjectionKind.Orthographic)
        {
            var origin = ViewportToWorldPoint(new Vector3(viewport, NearClip));
            return new Ray(origin, Transform.Forward);
        }
        var through = ViewportToWorldPoint(new Vector3(viewport, 1f));
        var position = Transform.Position;
        return new Ray(position, Vector3.Normalize(through - position));
    }

    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / PixelWidth, 1f - screen.Y / PixelHeight));

    /// <summary>The board point (y = 0) under a screen point, as finger input needs it.</summary>
    public bool TryScreenToBoard(Vector2 screen, out Vector3 boardPoint) =>
        ScreenPointToRay(screen).TryIntersectBoard(out boardPoint);

    private Vector3 ViewportToCameraLocal(float vx, float vy, float depth)
    {
        var nx = vx * 2f - 1f;
        var ny = vy * 2f - 1f;
        if (Projection == ProjectionKind.Orthographic)
        {
            return new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, depth);
        }
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Vector3(nx * depth * tan * Aspect, ny * depth * tan, depth);
    }
}
