using Engine.UI.Layout;

namespace QVKit.UIHelpers;

/// <summary>A grid that centres its incomplete last row when it has a fixed number of columns; otherwise the plain grid.</summary>
public sealed class SmartGridLayoutGroup : GridLayoutGroup
{
    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        AlignLastRow();
    }

    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        AlignLastRow();
    }

    /// <summary>Centres the last row between the paddings, relative to the group's pivot; full rows keep their places.</summary>
    private void AlignLastRow()
    {
        if (Constraint != GridConstraint.FixedColumnCount || ConstraintCount <= 0)
        {
            return;
        }
        var children = RectChildren;
        var n = children.Count;
        var r = n % ConstraintCount;
        if (r == 0)
        {
            return;
        }
        var width = RectTransform.Rect.Width;
        var cell = CellSize.X;
        var spacing = Spacing.X;
        var rowWidth = cell * r + spacing * (r - 1);
        var firstX = cell * 0.5f + ((width - Padding.Left - Padding.Right - rowWidth) * 0.5f + (Padding.Left - width * 0.5f));
        for (var e = 0; e < r; e++)
        {
            var child = children[n - r + e];
            child.LocalPosition = child.LocalPosition with { X = firstX + (cell + spacing) * e };
        }
    }
}
