/*
 * Checks how layout groups, grids and size fitters place and size their children. Each test builds
 * a panel with its lower-left corner at the canvas origin, adds children with chosen sizes, and
 * compares the resulting rectangles with sums worked out by hand. Some tests force an immediate
 * rebuild, while others step the host to show that changes are picked up by the normal frame.
 * World y grows upwards, so the top of a rectangle is its YMax and stacked children go down in
 * value.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI;

[Collection("Runtime")]
public sealed class LayoutTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The children and gaps take 100 + 150 + 90 + 2 * 10 = 360 of the 440 inside the padding,
    /// leaving 80 spare. The first top is therefore 470, 430 or 390 for none, half or all of it
    /// above. Across, 460 - 100 = 360 spare gives a left edge of 20, 200 or 380.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 20f, 470f)]
    [InlineData(TextAnchor.MiddleCenter, 200f, 430f)]
    [InlineData(TextAnchor.LowerRight, 380f, 390f)]
    public void Vertical_group_stacks_children_with_padding_spacing_and_alignment(TextAnchor alignment, float firstX, float firstTop)
    {
        var panel = Panel(new Vector2(500f, 500f));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(20f, 20f, 30f, 30f);
        group.Spacing = 10f;
        group.ChildAlignment = alignment;
        // With control and expansion off, the children keep their own sizes and the gaps stay at
        // the spacing, so alignment alone decides where the spare room goes.
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var a = UiFixture.Rect("a", panel, new Vector2(100f, 100f));
        var b = UiFixture.Rect("b", panel, new Vector2(100f, 150f));
        var c = UiFixture.Rect("c", panel, new Vector2(100f, 90f));

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        var ra = UiFixture.WorldRect(a);
        Assert.Equal(firstX, ra.XMin, 2);
        Assert.Equal(firstTop, ra.YMax, 2);
        Assert.Equal(ra.YMin - 10f, UiFixture.WorldRect(b).YMax, 2);
        Assert.Equal(UiFixture.WorldRect(b).YMin - 10f, UiFixture.WorldRect(c).YMax, 2);
    }

    [Fact]
    public void Horizontal_group_shares_spare_width_by_flexible_size()
    {
        var panel = Panel(new Vector2(700f, 100f));
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Forced expansion would give the fixed child a share too, so it is off and only the
        // flexible sizes count.
        group.ChildForceExpandWidth = false;
        group.Spacing = 20f;
        var fixedChild = Child(panel, preferredWidth: 100f);
        var one = Child(panel, preferredWidth: 100f, flexibleWidth: 1f);
        var three = Child(panel, preferredWidth: 100f, flexibleWidth: 3f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // 700 - 40 spacing - 300 preferred leaves 360: a quarter to one, three quarters to three.
        Assert.Equal(100f, fixedChild.Size.X, 2);
        Assert.Equal(190f, one.Size.X, 2);
        Assert.Equal(370f, three.Size.X, 2);
        Assert.Equal(UiFixture.WorldRect(one).XMax + 20f, UiFixture.WorldRect(three).XMin, 2);
        // No child states a height, so this one comes from the group stretching it to the panel.
        Assert.Equal(100f, three.Size.Y, 2);
    }

    [Fact]
    public void Group_squeezes_children_between_min_and_preferred_when_space_runs_out()
    {
        var panel = Panel(new Vector2(300f, 100f));
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = Child(panel, preferredWidth: 200f, minWidth: 100f);
        var b = Child(panel, preferredWidth: 200f, minWidth: 100f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // The preferred widths need 400 and the minimums 200. A width of 300 lies halfway between,
        // so each child gets halfway from 100 to 200.
        Assert.Equal(150f, a.Size.X, 2);
        Assert.Equal(150f, b.Size.X, 2);
    }

    [Fact]
    public void Grid_with_a_fixed_column_count_fills_rows_and_reports_its_height()
    {
        var panel = Panel(new Vector2(400f, 100f));
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.Padding = new Padding(5f, 5f, 5f, 5f);
        // Seven cells in three columns make rows of three, three and one, so the last row is only
        // partly filled.
        var cells = Enumerable.Range(0, 7).Select(i => RectTransform.Create($"c{i}", panel)).ToArray();

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        var origin = UiFixture.WorldRect(panel);
        Assert.Equal(origin.XMin + 5f, UiFixture.WorldRect(cells[0]).XMin, 2);
        // Columns repeat every 100 + 10 = 110 units and rows every 50 + 20 = 70, counted from the
        // padded upper-left corner.
        Assert.Equal(origin.XMin + 5f + 2 * 110f, UiFixture.WorldRect(cells[2]).XMin, 2);
        Assert.Equal(origin.YMax - 5f - 70f, UiFixture.WorldRect(cells[3]).YMax, 2);
        Assert.Equal(origin.YMax - 5f - 140f, UiFixture.WorldRect(cells[6]).YMax, 2);
        Assert.Equal(new Vector2(100f, 50f), cells[6].Size);
        // This comes to 200 although the panel is 100 high: the preferred height follows from the
        // cells, not from the current rectangle.
        Assert.Equal(5f + 3 * 50f + 2 * 20f + 5f, LayoutUtility.GetPreferredHeight(panel), 2);
    }

    [Fact]
    public void Content_size_fitter_grows_a_column_to_its_children_and_follows_a_new_child()
    {
        var content = Panel(new Vector2(300f, 10f));
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(0f, 0f, 10f, 10f);
        group.Spacing = 5f;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Child(content, preferredHeight: 40f);
        Child(content, preferredHeight: 60f);

        _ui.Host.Step();
        Assert.Equal(10f + 40f + 5f + 60f + 10f, content.Size.Y, 2);

        var late = Child(content, preferredHeight: 30f);
        _ui.Host.Step();
        // The late child adds its own 30 and one more gap of 5, giving 160.
        Assert.Equal(125f + 5f + 30f, content.Size.Y, 2);

        late.SceneObject.SetActive(false);
        _ui.Host.Step();
        // An inactive child gives up its gap as well as its height, which brings the column back
        // to 125.
        Assert.Equal(125f, content.Size.Y, 2);
    }

    [Fact]
    public void Fitted_label_takes_the_width_of_its_text_and_wraps_in_a_narrow_column()
    {
        var column = Panel(new Vector2(200f, 10f));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = RectTransform.Create("label", column).SceneObject.AddComponent<Label>();
        label.FontSize = 40f;
        label.Text = "one two three four five six";

        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        Assert.Equal(200f, label.RectTransform.Size.X, 2);
        var lines = label.TextLayout.Lines.Count;
        // The text needs more than 400 units on one line, as checked below, so a column of 200
        // cannot hold it in two.
        Assert.True(lines >= 3, $"expected the text to wrap into several lines, got {lines}");
        Assert.Equal(label.TextLayout.Size.Y, column.Size.Y, 1);
        // The preferred width is that of the unwrapped text, and stays wide even though the label
        // has been narrowed to the column.
        Assert.True(label.PreferredWidth > 400f);
    }

    [Fact]
    public void Layout_is_rebuilt_only_after_something_changed()
    {
        var panel = Panel(new Vector2(400f, 400f));
        var grid = panel.SceneObject.AddComponent<CountingGrid>();
        var cell = RectTransform.Create("cell", panel);
        // The first frames include the initial layout, so the count is taken once that has
        // settled.
        _ui.Host.RunFrames(2);
        var settled = grid.LayoutPasses;

        _ui.Host.RunFrames(10);
        Assert.Equal(settled, grid.LayoutPasses);

        grid.CellSize = new Vector2(50f);
        _ui.Host.Step();
        // Exactly one more pass: the change must cause a rebuild, but not repeated ones.
        Assert.Equal(settled + 1, grid.LayoutPasses);
        Assert.Equal(new Vector2(50f), cell.Size);
    }

    [Fact]
    public void Nested_groups_lay_out_from_the_top_most_group()
    {
        var outer = Panel(new Vector2(600f, 300f));
        var column = outer.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        var row = Child(outer, preferredHeight: 100f);
        row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var leaf = Child(row, preferredWidth: 50f);
        _ui.Host.Step();
        // The row fills the outer panel and the leaf fills the row, in spite of its preferred
        // width of 50, because the groups expand their children by default.
        Assert.Equal(600f, leaf.Size.X, 2);

        // Only the inner group changes, yet the leaf must end up both narrower and shifted by the
        // new left padding.
        row.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new Padding(100f, 0f, 0f, 0f);
        _ui.Host.Step();

        Assert.Equal(500f, leaf.Size.X, 2);
        Assert.Equal(UiFixture.WorldRect(outer).XMin + 100f, UiFixture.WorldRect(leaf).XMin, 2);
    }

    /// <summary>A panel whose lower-left corner is the canvas origin, so expected rectangles read directly.</summary>
    private RectTransform Panel(Vector2 size) => UiFixture.Rect("panel", _ui.Root, size, anchor: Vector2.Zero, pivot: Vector2.Zero);

    /// <summary>
    /// A value of -1 stands for a size the caller leaves unset, so each test names only the sizes
    /// it is about.
    /// </summary>
    private static RectTransform Child(RectTransform parent, float preferredWidth = -1f, float preferredHeight = -1f,
        float flexibleWidth = -1f, float minWidth = -1f)
    {
        var rect = RectTransform.Create("child", parent);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        element.MinWidth = minWidth;
        return rect;
    }

    /// <summary>
    /// Counts layout passes by the horizontal step, and still calls the base so the cells are
    /// really placed, which the size check in its test relies on.
    /// </summary>
    private sealed class CountingGrid : GridLayoutGroup
    {
        public int LayoutPasses { get; private set; }

        public override void SetLayoutHorizontal()
        {
            LayoutPasses++;
            base.SetLayoutHorizontal();
        }
    }
}
