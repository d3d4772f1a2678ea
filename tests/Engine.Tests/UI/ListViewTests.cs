/*
 * Drives a list of recycled cells through jumps, drags, reloads and view resizes, and checks which
 * cells are alive and where they sit. Each test builds a ListFixture on its own UiFixture, changes
 * the list or moves the pointer, and steps the host to let input, glides and layout run. Positions
 * are in canvas units but pointer moves are in window pixels, two units to the pixel at the canvas
 * scale of 0.5.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

[Collection("Runtime")]
public sealed class ListViewTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Ten_thousand_rows_keep_only_the_visible_cells_and_the_look_ahead_alive()
    {
        var list = new ListFixture(_ui);
        _ui.Host.Step();
        // 800 in view plus 150 either side over rows of 100: at most 12 rows touch that span.
        const int bound = (int)((ListFixture.ViewHeight + 2 * 150f) / ListFixture.RowSize) + 1;
        Assert.InRange(list.List.ActiveCellViews.Count, 8, bound);
        Assert.Equal(10_000 * ListFixture.RowSize, list.List.ContentSize, 0);

        // Sixty steps of 173 units pass over a hundred rows, and as 173 is no multiple of 100, the
        // view's edges cut the rows at changing points.
        for (var step = 0; step < 60; step++)
        {
            list.List.ScrollPosition += 173f;
            _ui.Host.Step();
            Assert.InRange(list.List.ActiveCellViews.Count, 8, bound);
        }
        // A limit of 13 cells after more than a hundred rows have gone by shows that cells are
        // reused and not built per row.
        Assert.InRange(list.List.CreatedCellCount, 8, bound + 1);
        var indices = list.List.ActiveCellViews.Select(c => c.DataIndex).ToArray();
        Assert.Equal(Enumerable.Range(indices[0], indices.Length), indices);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void Jumping_to_row_9000_shows_it_at_the_requested_offset(float scrollerOffset, float cellOffset)
    {
        var list = new ListFixture(_ui);

        list.List.JumpToDataIndex(9000, scrollerOffset, cellOffset);
        _ui.Host.Step();

        var cell = list.List.GetCellViewAtDataIndex(9000);
        Assert.NotNull(cell);
        // The scroller offset is a share of the view and the cell offset a share of the row, so
        // 0.5 and 0.5 give 400 - 50 = 350 units.
        var expected = scrollerOffset * ListFixture.ViewHeight - cellOffset * ListFixture.RowSize;
        Assert.Equal(expected, list.RowTopBelowViewTop(cell), 1);
        // Row 9000 starts at 900,000, so in that last case the list stands at 899,650; adding 350
        // + 1 probes one unit inside the row, clear of its border with row 8999.
        Assert.Equal(9000, list.List.GetCellViewIndexAtPosition(list.List.ScrollPosition + expected + 1f));
    }

    [Fact]
    public void A_gliding_jump_arrives_after_its_duration_and_reports_arrival_once()
    {
        var list = new ListFixture(_ui, spacing: 10f);
        var arrived = 0;

        // Rows of 100 with a spacing of 10 repeat every 110 units, so row 500 starts at 55,000.
        list.List.JumpToDataIndex(500, 0f, 0f, useSpacing: false, Ease.InOutQuad, 0.5f, () => arrived++);
        _ui.Host.RunFrames(15);
        Assert.Equal(0, arrived);
        Assert.InRange(list.List.ScrollPosition, 1f, 500 * 110f - 1f);
        _ui.Host.RunFrames(20);

        Assert.Equal(1, arrived);
        Assert.Equal(500 * 110f, list.List.ScrollPosition, 1);
        Assert.Equal(0f, list.RowTopBelowViewTop(list.List.GetCellViewAtDataIndex(500)!), 1);
    }

    [Fact]
    public void Reloading_keeps_the_scroll_position_and_clamps_it_when_the_list_shrinks()
    {
        var list = new ListFixture(_ui);
        list.List.ScrollPosition = 123_456f;
        _ui.Host.Step();

        list.List.ReloadData();
        Assert.Equal(123_456f, list.List.ScrollPosition, 1);

        // Twenty rows are 2,000 units long, so the furthest position is 2,000 - 800 = 1,200 and
        // the old 123,456 cannot stand.
        list.Count = 20;
        list.List.ReloadData();
        _ui.Host.Step();
        Assert.Equal(20 * ListFixture.RowSize - ListFixture.ViewHeight, list.List.ScrollPosition, 1);
        Assert.Equal(19, list.List.ActiveCellViews[^1].DataIndex);
    }

    [Fact]
    public void A_jump_to_the_last_row_still_shows_it_at_the_foot_after_the_view_grew_and_shrank_again()
    {
        var list = new ListFixture(_ui);
        // This asks for 999,900 - 360 + 50 = 999,590, which is past the end at 999,200, so the
        // list stops there with the last row at the foot.
        list.List.JumpToDataIndex(ListFixture.Rows - 1, 0.45f, 0.5f);
        _ui.Host.Step();

        foreach (var height in new[] { 1400f, ListFixture.ViewHeight, 500f, ListFixture.ViewHeight })
        {
            list.Viewport.SizeDelta = list.Viewport.SizeDelta with { Y = height };
            _ui.Host.RunFrames(3);
            // The end moves with the view: 998,600 at a height of 1,400, then 999,200 at 800.
            // Clamping alone would pass the first check but leave the list at 998,600 when the
            // view shrinks.
            Assert.Equal(ListFixture.Rows * ListFixture.RowSize - height, list.List.ScrollPosition, 1);
        }
        var last = list.List.GetCellViewAtDataIndex(ListFixture.Rows - 1);
        Assert.NotNull(last);
        Assert.Equal(ListFixture.ViewHeight - ListFixture.RowSize, list.RowTopBelowViewTop(last), 1);
    }

    [Fact]
    public void A_jump_a_drag_moved_away_from_is_not_made_again_when_the_view_changes_length()
    {
        var list = new ListFixture(_ui);
        list.List.JumpToDataIndex(5000, 0.5f);
        _ui.Host.Step();
        var start = _ui.ScreenCentre(list.Viewport);
        _ui.Host.PointerDown(start);
        _ui.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            _ui.Host.PointerMove(start with { Y = start.Y - 20f * i });
            _ui.Host.Step();
        }
        _ui.Host.PointerUp();
        // The release glide gets 120 frames to die down before the position is read, so that it is
        // not taken for an effect of the resize.
        _ui.Host.RunFrames(120);
        var dragged = list.List.ScrollPosition;
        // The last check needs this distance: if the drag ended near the jump's target, a repeated
        // jump could go unnoticed.
        Assert.True(MathF.Abs(dragged - list.List.ScrollPositionFor(5000, 0.5f)) > 100f, $"the drag moved the list only to {dragged}");

        list.Viewport.SizeDelta = list.Viewport.SizeDelta with { Y = 1000f };
        _ui.Host.RunFrames(3);

        // The glide may still coast a little; the list stays where the player took it.
        Assert.InRange(list.List.ScrollPosition, dragged - 20f, dragged + 20f);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_does_not_click_a_row()
    {
        var list = new ListFixture(_ui);
        _ui.Host.Step();
        var start = _ui.ScreenCentre(list.Viewport);
        var pressed = list.List.GetCellViewAtDataIndex(3)!.GetComponent<Button>()!;

        _ui.Host.PointerDown(_ui.ScreenCentre(pressed.RectTransform));
        _ui.Host.Step();
        Assert.True(pressed.IsPressed);
        for (var i = 1; i <= 10; i++)
        {
            // Row 3's centre lies 50 units, or 25 pixels, above the view's centre, so the pointer
            // goes from 25 to 200 pixels above it: 175 pixels, or 350 units. The row moves along
            // with the drag, but only its X is used here.
            _ui.Host.PointerMove(_ui.ScreenCentre(pressed.RectTransform) with { Y = start.Y - 20f * i });
            _ui.Host.Step();
        }
        _ui.Host.PointerUp();
        _ui.Host.Step();

        Assert.Equal(0, list.RowClicks);
        Assert.False(pressed.IsPressed);
        Assert.True(list.List.ScrollPosition > 300f, $"scrolled only {list.List.ScrollPosition}");
    }

    [Fact]
    public void Tapping_a_row_clicks_it()
    {
        var list = new ListFixture(_ui);
        _ui.Host.Step();

        _ui.Host.Pointer.Click(_ui.ScreenCentre(list.List.GetCellViewAtDataIndex(2)!.RectTransform));
        _ui.Host.Step();

        Assert.Equal(1, list.RowClicks);
    }

    [Fact]
    public void Cells_are_recycled_per_template()
    {
        var a = new Engine.Assets.Template("a", () => Row("a"));
        var b = new Engine.Assets.Template("b", () => Row("b"));
        var source = new AlternatingSource(a, b);
        var list = new ListFixture(_ui);
        list.List.DataSource = source;
        list.List.ReloadData();
        for (var i = 0; i < 30; i++)
        {
            // Steps of 250 over rows of 80 pass just over three rows, so rows of both parities
            // leave and enter the view.
            list.List.ScrollPosition += 250f;
            _ui.Host.Step();
            foreach (var cell in list.List.ActiveCellViews)
            {
                Assert.Equal(cell.DataIndex % 2 == 0 ? "a" : "b", cell.TemplateName);
                // Row gave the object its name when the cell was built, so a mismatch would mean
                // that a cell built for one template was handed out for the other.
                Assert.Equal(cell.TemplateName, cell.SceneObject.Name);
            }
        }
    }

    private static SceneObject Row(string name)
    {
        var rect = Engine.UI.RectTransform.Create(name);
        rect.SceneObject.AddComponent<ListCell>();
        return rect.SceneObject;
    }

    private sealed class AlternatingSource(Engine.Assets.Template even, Engine.Assets.Template odd) : IListViewDataSource
    {
        public int GetCellCount(ListView list) => 1000;

        public float GetCellSize(ListView list, int dataIndex) => 80f;

        public ListCell GetCellView(ListView list, int dataIndex, int cellIndex) => list.GetCell(dataIndex % 2 == 0 ? even : odd);
    }
}
