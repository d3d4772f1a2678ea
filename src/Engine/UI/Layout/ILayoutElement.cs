namespace Engine.UI.Layout;

/// <summary>
/// Something with sizes a layout can ask for. A negative value means "no opinion" and leaves the answer to other
/// elements on the object; among several, the highest <see cref="LayoutPriority"/> wins.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Layout pass: widths are computed children first, before any width is set.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Layout pass: heights are computed after every width is set.</summary>
    void CalculateLayoutInputVertical();
}
