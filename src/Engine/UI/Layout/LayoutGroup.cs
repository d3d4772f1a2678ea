using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>
/// Base of the layout groups: padding, child alignment, the list of children it arranges and its own min, preferred
/// and flexible sizes. Children are placed from the group's upper-left corner, inset along each axis.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _rectChildren = [];
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;
    private Padding _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private int _childSignature;

    public Padding Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            SetDirty();
        }
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            SetDirty();
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The active children that take part in the layout, in sibling order (filled by the horizontal pass).</summary>
    public IReadOnlyList<RectTransform> RectChildren => _rectChildren;

    public virtual float MinWidth => _totalMin.X;

    public virtual float PreferredWidth => _totalPreferred.X;

    public virtual float FlexibleWidth => _totalFlexible.X;

    public virtual float MinHeight => _totalMin.Y;

    public virtual float PreferredHeight => _totalPreferred.Y;

    public virtual float FlexibleHeight => _totalFlexible.Y;

    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && rect.SceneObject.ActiveInHierarchy && !Ignores(rect))
            {
                _rectChildren.Add(rect);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Asks for this group's layout to run again.</summary>
    public void SetDirty()
    {
        if (Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>Where content of the given size starts along an axis (measured from the left, or down from the top).</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 for left / top, 0.5 for the centre, 1 for right / bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = totalMin;
            _totalPreferred.X = totalPreferred;
            _totalFlexible.X = totalFlexible;
        }
        else
        {
            _totalMin.Y = totalMin;
            _totalPreferred.Y = totalPreferred;
            _totalFlexible.Y = totalFlexible;
        }
    }

    /// <summary>Places a child <paramref name="position"/> from the left (axis 0) or top (axis 1) with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, size);

    /// <summary>Places a child keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        var size = axis == 0 ? child.Size.X : child.Size.Y;
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, size);
    }

    protected override void OnEnable()
    {
        UiSystem.Current.Layout.Register(this);
        _childSignature = ChildSignature();
        SetDirty();
    }

    protected override void OnDisable()
    {
        UiSystem.Current.Layout.Unregister(this);
        SetDirty();
    }

    /// <summary>Layout slot: marks the group dirty when its set of active children changed since the last look.</summary>
    internal void CheckChildren()
    {
        var signature = ChildSignature();
        if (signature != _childSignature)
        {
            _childSignature = signature;
            SetDirty();
        }
    }

    private int ChildSignature()
    {
        var hash = new HashCode();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveInHierarchy)
            {
                hash.Add(child);
            }
        }
        return hash.ToHashCode();
    }

    private static bool Ignores(RectTransform rect)
    {
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is ILayoutIgnorer { IgnoreLayout: true } && c.IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }
}
