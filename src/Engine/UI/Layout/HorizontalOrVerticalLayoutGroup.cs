/*
 * Computes a row's or column's own sizes from its children and then places them, one axis at a
 * time (0 is horizontal, 1 is vertical). CalcAlongAxis stores the min, preferred and flexible
 * totals through the base class and SetChildrenAlongAxis reads them back, so for a given axis the
 * first must run before the second. Both walk RectChildren, which the base class refills in the
 * horizontal calculation, and both take child sizes from GetChildSizes, so totals and placement
 * agree. The property setters mark the layout dirty even when the value is unchanged.
 */
namespace Engine.UI.Layout;

/// <summary>Lays children out in a row or a column, with spacing, child size control and expansion.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _reverseArrangement;

    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            SetDirty();
        }
    }

    /// <summary>Hand spare width to children that have no flexible width of their own.</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set
        {
            _childForceExpandWidth = value;
            SetDirty();
        }
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set
        {
            _childForceExpandHeight = value;
            SetDirty();
        }
    }

    /// <summary>Set the children's widths from their layout sizes (otherwise their own widths are kept).</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set
        {
            _childControlWidth = value;
            SetDirty();
        }
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set
        {
            _childControlHeight = value;
            SetDirty();
        }
    }

    /// <summary>Place the last child first.</summary>
    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set
        {
            _reverseArrangement = value;
            SetDirty();
        }
    }

    /// <summary>
    /// Child sizes add up along the main axis, while the largest child decides on the cross axis.
    /// The totals include padding.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        // True on the cross axis: a column asked about axis 0, or a row asked about axis 1.
        var alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds spacing after each child, so one is taken back. Padding 10, spacing 5 and
        // preferred sizes 20 and 30 give 10 + 25 + 35 - 5 = 65. With no children only the padding
        // remains.
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps preferred minus min, the divisor in SetChildrenAlongAxis, from going negative.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var count = RectChildren.Count;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var k = 0; k < count; k++)
            {
                var child = RectChildren[k];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // Below the min wins over above the max, as a child never shrinks under its min size.
                var max = flexible > 0f ? size : preferred;
                // With an inner size of 100, min 20 and preferred 60, an inflexible child gets 60
                // and a flexible one 100. With an inner size of 10 it gets 20 and overflows.
                var required = innerSize < min ? min : innerSize > max ? max : innerSize;
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = axis == 0 ? child.Size.X : child.Size.Y;
                    // The child keeps its size and is aligned inside its slot: slot 100, own size
                    // 40 and alignment 0.5 shift it by 30.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            if (GetTotalFlexibleSize(axis) == 0f)
            {
                // No child can absorb the surplus, so the whole block is aligned instead. Padding
                // is subtracted here because GetStartOffset adds it again.
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Surplus per unit of flexible size: 30 spare over a total of 3 gives 10, so a
                // child with flexible size 2 grows by 20.
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }
        var minMaxLerp = 0f;
        // A factor of 0 gives children their min sizes and 1 their preferred sizes. Size 80
        // between totals of 50 and 100 gives 0.6, so a child with min 10 and preferred 30 gets 22.
        // The clamp holds children at min when the group is too small, and equal totals would
        // divide by zero.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        }
        for (var k = 0; k < count; k++)
        {
            // Reversal only changes which child takes each slot: with three children, the first
            // slot gets index 2.
            var child = RectChildren[ReverseArrangement ? count - 1 - k : k];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = float.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = axis == 0 ? child.Size.X : child.Size.Y;
                SetChildAlongAxis(child, axis, position + (childSize - own) * alignment);
            }
            // Advances by the slot rather than the child's own size, so an uncontrolled child in
            // an expanded slot leaves the next slot where it belongs.
            position += childSize + _spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        var a = axis == 0 ? Axis.Horizontal : Axis.Vertical;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, a);
            preferred = LayoutUtility.GetPreferredSize(child, a);
            flexible = LayoutUtility.GetFlexibleSize(child, a);
        }
        else
        {
            // Equal min and preferred sizes make the interpolation return the child's current
            // size.
            min = preferred = axis == 0 ? child.Size.X : child.Size.Y;
            flexible = 0f;
        }
        if (forceExpand)
        {
            // Raises without replacing: 0 becomes 1, while 3 stays 3. An uncontrolled child gets a
            // larger slot but keeps its size.
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
