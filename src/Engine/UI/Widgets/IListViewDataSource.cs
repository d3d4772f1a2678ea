namespace Engine.UI.Widgets;

/// <summary>What a virtualised list asks its owner for: how many rows, how big each is, and a filled cell for a row.</summary>
public interface IListViewDataSource
{
    int GetCellCount(ListView list);

    /// <summary>The row's size along the list (height for a vertical list), in canvas units.</summary>
    float GetCellSize(ListView list, int dataIndex);

    /// <summary>A cell showing the row: take one from <see cref="ListView.GetCell(Engine.Assets.Template)"/> and fill it.</summary>
    ListCell GetCellView(ListView list, int dataIndex, int cellIndex);
}
