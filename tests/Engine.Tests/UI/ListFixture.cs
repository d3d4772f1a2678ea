/*
 * Builds a masked viewport carrying a list view and acts as that list's data source, so list tests
 * share one known geometry. The constructor sets spacing, look-ahead and template before it hands
 * over the source and calls ReloadData; the list then asks back for the count, sizes and cells.
 * Tests change Count or the list's settings, then reload or step the host to see the effect.
 */
using System.Numerics;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>A vertical list of 10,000 rows of 100 units in an 800-unit view; each row is a button that counts clicks.</summary>
public sealed class ListFixture : IListViewDataSource
{
    public const int Rows = 10_000;
    public const float RowSize = 100f;
    public const float ViewHeight = 800f;

    public ListFixture(UiFixture ui, float spacing = 0f, float lookAhead = 150f, Template? template = null)
    {
        Viewport = UiFixture.Rect("viewport", ui.Root, new Vector2(600f, ViewHeight));
        Viewport.SceneObject.AddComponent<Image>().Color = Color.White;
        Viewport.SceneObject.AddComponent<RectMask>();
        List = Viewport.SceneObject.AddComponent<ListView>();
        List.Spacing = spacing;
        List.LookAhead = lookAhead;
        // Set before the reload, since GetCellView hands this property to the list when a cell is
        // asked for.
        Template = template ?? new Template("row", BuildRow);
        List.DataSource = this;
        List.ReloadData();
    }

    public RectTransform Viewport { get; }

    public ListView List { get; }

    public Template Template { get; }

    public int RowClicks { get; set; }

    public int Count { get; set; } = Rows;

    public int GetCellCount(ListView list) => Count;

    public float GetCellSize(ListView list, int dataIndex) => RowSize;

    public ListCell GetCellView(ListView list, int dataIndex, int cellIndex) => list.GetCell(Template);

    /// <summary>Where a row's top edge sits below the view's top edge, in canvas units.</summary>
    public float RowTopBelowViewTop(ListCell cell) => UiFixture.WorldRect(Viewport).YMax - UiFixture.WorldRect(cell.RectTransform).YMax;

    private SceneObject BuildRow()
    {
        var rect = RectTransform.Create("row");
        rect.SceneObject.AddComponent<ListCell>();
        rect.SceneObject.AddComponent<Image>();
        // The lambda captures the fixture, so clicks on all rows built here add to one RowClicks.
        rect.SceneObject.AddComponent<Button>().OnClick.AddListener(() => RowClicks++);
        return rect.SceneObject;
    }
}
