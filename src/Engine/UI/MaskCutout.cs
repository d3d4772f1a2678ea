using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// A dimming layer over its rectangle with a soft-edged round window cut out where <see cref="Window"/> is (its
/// rectangle, scale included, so scaling the window opens or closes it). With <see cref="PassThroughWindow"/> the
/// pointer reaches what is under the window; everywhere else the layer catches it. Used for tutorial highlights.
/// </summary>
public sealed class MaskCutout : Graphic
{
    private RectTransform? _window;
    private float _softness = 0.25f;
    private bool _passThroughWindow;
    private int _windowVersion = -1;

    /// <summary>The rectangle whose inscribed ellipse is left clear.</summary>
    public RectTransform? Window
    {
        get => _window;
        set
        {
            _window = value;
            SetVerticesDirty();
        }
    }

    /// <summary>How much of the window's radius fades from clear to dim, 0 (hard edge) to 1.</summary>
    public float Softness
    {
        get => _softness;
        set
        {
            _softness = Math.Clamp(value, 0f, 1f);
            SetVerticesDirty();
        }
    }

    public bool PassThroughWindow
    {
        get => _passThroughWindow;
        set => _passThroughWindow = value;
    }

    protected override bool IsMeshStale => _window is not null && _window.Version != _windowVersion;

    /// <summary>The window's bounds in this layer's local space.</summary>
    public UiRect WindowRect()
    {
        if (_window is null || _window.SceneObject.IsDestroyed)
        {
            return default;
        }
        return _window.RectIn(Transform);
    }

    public override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        if (!base.IsRaycastLocationValid(localPoint))
        {
            return false;
        }
        if (!_passThroughWindow || _window is null)
        {
            return true;
        }
        var hole = WindowRect();
        if (hole.Width <= 0f || hole.Height <= 0f)
        {
            return true;
        }
        var d = (localPoint - hole.Center) / (hole.Size * 0.5f);
        return d.LengthSquared() > 1f;
    }

    protected internal override void PopulateMesh(UiMesh mesh, UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        _windowVersion = _window?.Version ?? -1;
        var hole = WindowRect();
        var white = context.WhiteUv;
        if (hole.Width <= 0f || hole.Height <= 0f)
        {
            mesh.SetTexture(context.WhiteTexture);
            mesh.AddQuad(rect.Min, rect.Max, white, white, Color);
            return;
        }
        var region = context.Shapes.SoftHole(_softness);
        mesh.SetTexture(region.Page);
        // Half a texel in from the region's edge, so filtering never reaches the clear atlas texels beside it: that
        // left a bright seam along the window's edges.
        var inset = new Vector2(0.5f / region.Page.Width, 0.5f / region.Page.Height);
        AddClipped(mesh, hole.Min, hole.Max, region.UvMin + inset, region.UvMax - inset, rect);
        mesh.SetTexture(context.WhiteTexture);
        AddClipped(mesh, rect.Min, new Vector2(rect.XMax, hole.YMin), white, white, rect);
        AddClipped(mesh, new Vector2(rect.XMin, hole.YMax), rect.Max, white, white, rect);
        AddClipped(mesh, new Vector2(rect.XMin, hole.YMin), new Vector2(hole.XMin, hole.YMax), white, white, rect);
        AddClipped(mesh, new Vector2(hole.XMax, hole.YMin), new Vector2(rect.XMax, hole.YMax), white, white, rect);
    }

    private void AddClipped(UiMesh mesh, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, UiRect bounds)
    {
        var size = max - min;
        var cMin = Vector2.Max(min, bounds.Min);
        var cMax = Vector2.Min(max, bounds.Max);
        if (cMax.X <= cMin.X || cMax.Y <= cMin.Y || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var uvSize = uvBottomRight - uvTopLeft;
        // v runs down from the top edge (max.Y).
        var uv0 = uvTopLeft + new Vector2((cMin.X - min.X) / size.X * uvSize.X, (max.Y - cMax.Y) / size.Y * uvSize.Y);
        var uv1 = uvTopLeft + new Vector2((cMax.X - min.X) / size.X * uvSize.X, (max.Y - cMin.Y) / size.Y * uvSize.Y);
        mesh.AddQuad(cMin, cMax, uv0, uv1, Color);
    }
}
