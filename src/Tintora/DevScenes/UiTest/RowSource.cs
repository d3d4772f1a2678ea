using Engine.UI.Widgets;

namespace Tintora.DevScenes.UiTest;

/// <summary>Ten thousand rows of one height, each shown by a recycled <see cref="RowCell"/>.</summary>
internal sealed class RowSource(int count, float rowHeight) : IListViewDataSource
{
    public int GetCellCount(ListView list) => count;

    public float GetCellSize(ListView list, int dataIndex) => rowHeight;

    public ListCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var cell = (RowCell)list.GetCell(RowCell.Template);
        cell.Show(dataIndex);
        return cell;
    }
}
