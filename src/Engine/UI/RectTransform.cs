using System.Numerics;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// A transform laid out against its parent's rectangle: anchors, pivot, anchored position and size delta, as the UI
/// canvas expects. Canvas space is y up like the board (screen space is y down). The local position's x and y follow
/// from the anchors and are kept in step whenever the parent's rectangle changes; setting the local position directly
/// moves the anchored position with it. Rotation and scale come from <see cref="Transform"/>.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private static int _hierarchyVersion;

    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _appliedPosition;
    private UiRect _rect;
    private Transform? _knownParent;
    private bool _applying;
    private Canvas? _canvas;
    private int _canvasVersion = -1;

    public RectTransform()
    {
        _rect = new UiRect(-50f, -50f, 100f, 100f);
    }

    /// <summary>Bumped whenever this rectangle's size or pivot changes; caches of laid-out content compare it.</summary>
    public int RectVersion { get; private set; }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public UiRect Rect => _rect;

    public Vector2 Size => _rect.Size;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Apply();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Apply();
        }
    }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its size (0,0 lower-left).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Apply();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Apply();
        }
    }

    /// <summary>The rectangle's size minus the size of the area between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Apply();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Apply();
        }
    }

    /// <summary>The canvas this rectangle is drawn on, or null when it is under none.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (_canvasVersion != Volatile.Read(ref _hierarchyVersion))
            {
                _canvas = FindCanvas();
                _canvasVersion = Volatile.Read(ref _hierarchyVersion);
            }
            return _canvas;
        }
    }

    /// <summary>Creates a scene object with a rectangle transform under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect, parent);
        return rect;
    }

    /// <summary>Anchors to the parent's corners with no offsets, so the rectangle covers its parent exactly.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Apply();
    }

    /// <summary>Sets the anchors and pivot at once, keeping the anchored position and size delta.</summary>
    public void SetAnchors(Vector2 anchorMin, Vector2 anchorMax, Vector2? pivot = null)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot ?? _pivot;
        Apply();
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long along an axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var i = (int)axis;
        var delta = _sizeDelta;
        SetComponent(ref delta, i, size - Component(parentSize, i) * (Component(_anchorMax, i) - Component(_anchorMin, i)));
        _sizeDelta = delta;
        Apply();
    }

    /// <summary>Anchors to one edge of the parent and places the rectangle <paramref name="inset"/> from it.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var i = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var fromEnd = edge is RectEdge.Top or RectEdge.Right;
        var anchor = fromEnd ? 1f : 0f;
        SetComponent(ref _anchorMin, i, anchor);
        SetComponent(ref _anchorMax, i, anchor);
        SetComponent(ref _sizeDelta, i, size);
        var p = Component(_pivot, i);
        SetComponent(ref _anchoredPosition, i, fromEnd ? -inset - size * (1f - p) : inset + size * p);
        Apply();
    }

    /// <summary>The four corners in world (canvas) space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(_rect.XMin, _rect.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(_rect.XMin, _rect.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(_rect.XMax, _rect.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(_rect.XMax, _rect.YMin, 0f), m);
    }

    /// <summary>The rectangle in the local space of <paramref name="other"/> (axis-aligned bounds of its corners).</summary>
    public UiRect RectIn(Transform other)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        var inverse = other.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, inverse);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return UiRect.FromMinMax(min, max);
    }

    public override string ToString() => $"{SceneObject?.Name} {_rect}";

    internal static float Component(Vector2 v, int i) => i == 0 ? v.X : v.Y;

    internal static void SetComponent(ref Vector2 v, int i, float value)
    {
        if (i == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }

    internal static void TouchHierarchy() => Interlocked.Increment(ref _hierarchyVersion);

    protected override void OnTransformChanged()
    {
        if (_applying)
        {
            return;
        }
        if (!ReferenceEquals(Parent, _knownParent))
        {
            OnParentChanged();
        }
        else
        {
            var local = LocalPosition;
            if (local.X != _appliedPosition.X || local.Y != _appliedPosition.Y)
            {
                // Moved directly (a tween of the local position, a layout pass): the anchored position follows.
                _anchoredPosition += new Vector2(local.X, local.Y) - _appliedPosition;
                _appliedPosition = new Vector2(local.X, local.Y);
            }
        }
        Canvas?.MarkDirty();
    }

    protected override void SiblingOrderChanged()
    {
        Canvas?.MarkDirty();
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    private void OnParentChanged()
    {
        var old = _knownParent;
        _knownParent = Parent;
        TouchHierarchy();
        var local = LocalPosition;
        if (local.X != _appliedPosition.X || local.Y != _appliedPosition.Y)
        {
            // The parent change kept the world position: take the anchored position from where it landed.
            _appliedPosition = new Vector2(local.X, local.Y);
            _anchoredPosition = _appliedPosition - AnchorReference(ParentRectOrEmpty());
        }
        Apply();
        if (old is RectTransform oldRect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(oldRect);
        }
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    private Canvas? FindCanvas()
    {
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            var canvas = t.SceneObject?.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsRegistered)
            {
                return canvas;
            }
        }
        return null;
    }
}
