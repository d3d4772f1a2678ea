namespace Engine.UI.Widgets;

/// <summary>
/// The root component of a list row's template. A cell is reused for other rows as the list scrolls; derive from it
/// to show a row and override <see cref="RefreshCellView"/> to redraw from the data.
/// </summary>
public class ListCell : Component
{
    /// <summary>The row shown, or -1 while the cell waits in the pool.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The position among the list's cells in view.</summary>
    public int CellIndex { get; internal set; }

    /// <summary>The template the cell was built from; cells are recycled per template.</summary>
    public string TemplateName { get; internal set; } = string.Empty;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Asked by <see cref="ListView.RefreshActiveCellViews"/> to redraw from the row's data.</summary>
    public virtual void RefreshCellView()
    {
    }
}
