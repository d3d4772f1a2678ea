using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between window pixels and rectangles, through the camera of the rectangle's canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s local space under a window pixel (y down), found on the rectangle's
    /// plane, so turned and tilted rectangles work. False when the rectangle is edge-on or under no canvas.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint, UiCamera? camera = null)
    {
        localPoint = default;
        camera ??= rect.Canvas?.Camera;
        if (camera is null)
        {
            return false;
        }
        var toScreen = camera.LocalToScreen(rect.LocalToWorldMatrix);
        if (!Matrix3x2.Invert(toScreen, out var fromScreen))
        {
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, fromScreen);
        return true;
    }

    /// <summary>Whether a window pixel lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, UiCamera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local, camera) && rect.Rect.Contains(local);

    /// <summary>The window pixel of a point in canvas space.</summary>
    public static Vector2 WorldToScreenPoint(UiCamera camera, Vector3 world) => camera.WorldToScreenPoint(world);

    /// <summary>The window pixel of a rectangle's pivot.</summary>
    public static Vector2 PivotToScreenPoint(RectTransform rect) =>
        rect.Canvas?.Camera.WorldToScreenPoint(rect.Position) ?? new Vector2(rect.Position.X, rect.Position.Y);
}
