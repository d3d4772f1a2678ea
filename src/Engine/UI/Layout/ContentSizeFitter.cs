/*
 * Resizes its own RectTransform, one axis at a time, to the min or preferred size that
 * LayoutUtility reports. Changing a mode, enabling or disabling only marks the rectangle for
 * rebuild; the size changes when SetLayoutHorizontal or SetLayoutVertical runs.
 */
namespace Engine.UI.Layout;

/// <summary>Sizes its own rectangle to the min or preferred size of what it holds (a text, a layout group).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            SetDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            SetDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, _horizontalFit);

    /// <summary>
    /// Belongs after the horizontal pass: a wrapped Label, for one, measures its preferred height
    /// at its current width.
    /// </summary>
    public void SetLayoutVertical() => Fit(Axis.Vertical, _verticalFit);

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    /// <summary>
    /// Leaves the axis untouched when unconstrained or when the object has no RectTransform.
    /// </summary>
    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rect)
        {
            return;
        }
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    private void SetDirty()
    {
        if (Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }
}
