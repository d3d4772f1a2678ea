using System.Numerics;
using Engine.UI;
using Testing;

namespace Engine.Tests.UI;

/// <summary>A headless runtime with one canvas at the reference size (the 540 x 960 window at scale 0.5).</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new TestHost();
        Canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui => UiSystem.Current;

    public RectTransform Root => Canvas.RectTransform;

    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2? anchor = null, Vector2? pivot = null, Vector2? position = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(anchor ?? new Vector2(0.5f), anchor ?? new Vector2(0.5f), pivot ?? new Vector2(0.5f));
        rect.SizeDelta = size;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle's bounds in canvas space (the canvas's lower-left is the origin).</summary>
    public static UiRect WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return UiRect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>The window pixel at a canvas point (the default window is half the reference size).</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Canvas.Camera.WorldToScreenPoint(new Vector3(canvasPoint, 0f));

    public Vector2 ScreenCentre(RectTransform rect) => Screen(WorldRect(rect).Center);

    public void Dispose() => Host.Dispose();
}
