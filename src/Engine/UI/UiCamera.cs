using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Maps a canvas's space (canvas units, y up, origin at the lower-left of the window) to window pixels (y down) and
/// back. Board code turns a board point into a window pixel with its own camera, then into the canvas with this one.
/// </summary>
public sealed class UiCamera
{
    internal UiCamera()
    {
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public int ScreenWidth { get; private set; } = 1;

    public int ScreenHeight { get; private set; } = 1;

    public Matrix3x2 WorldToScreen => new(ScaleFactor, 0f, 0f, -ScaleFactor, 0f, ScreenHeight);

    public Vector2 WorldToScreenPoint(Vector3 world) => new(world.X * ScaleFactor, ScreenHeight - world.Y * ScaleFactor);

    /// <summary>The canvas point (on the plane z = 0) under a window pixel.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) =>
        new(screen.X / ScaleFactor, (ScreenHeight - screen.Y) / ScaleFactor, 0f);

    /// <summary>A length in window pixels, in canvas units.</summary>
    public float ScreenToCanvasLength(float pixels) => pixels / ScaleFactor;

    internal void Set(float scale, int width, int height)
    {
        ScaleFactor = scale;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>The matrix from a transform's local space straight to window pixels.</summary>
    internal Matrix3x2 LocalToScreen(in Matrix4x4 localToWorld)
    {
        var s = ScaleFactor;
        return new Matrix3x2(
            s * localToWorld.M11, -s * localToWorld.M12,
            s * localToWorld.M21, -s * localToWorld.M22,
            s * localToWorld.M41, ScreenHeight - s * localToWorld.M42);
    }
}
