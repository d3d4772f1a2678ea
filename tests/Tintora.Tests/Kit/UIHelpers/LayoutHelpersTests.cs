/*
 * Checks the layout grid that centres its last row and the two buttons that lead to the current
 * place in a scrolled list. Grid builds the same panel with either grid type, so cell positions
 * can be compared one by one. FocusButton builds a complete scroll rect with its button and arrow,
 * and Owner tells it which cell to focus. Positions are read after a forced layout rebuild, and
 * scroll states after setting a content position and calling OnScrollUpdate by hand.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using QVKit.Meta;
using QVKit.UIHelpers;
using Testing;

namespace Tintora.Tests.Kit.UIHelpers;

[Trait("Category", "Game")]
public sealed class LayoutHelpersTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void A_fixed_column_grid_centres_only_an_incomplete_last_row(int children, bool centred)
    {
        // Both grids get the same settings and differ only in type, so any difference in position
        // comes from SmartGridLayoutGroup.
        var (smart, plain) = (Grid<SmartGridLayoutGroup>(GridConstraint.FixedColumnCount, children), Grid<GridLayoutGroup>(GridConstraint.FixedColumnCount, children));

        // With three columns the first six cells fill two rows, which must match the plain grid.
        // With six children there is no incomplete row and this is the whole test.
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(plain[i].LocalPosition, smart[i].LocalPosition);
        }
        if (centred)
        {
            // Centred between the paddings (10 left, 30 right) of the 400-wide group: 10 left of its pivot.
            Assert.Equal(-10f, smart[6].LocalPosition.X, 3);
            // Centring moves the cell only sideways; its row stays at the height the plain grid
            // gives it.
            Assert.Equal(plain[6].LocalPosition.Y, smart[6].LocalPosition.Y, 3);
            Assert.NotEqual(plain[6].LocalPosition.X, smart[6].LocalPosition.X);
        }
    }

    [Theory]
    [InlineData(GridConstraint.Flexible)]
    [InlineData(GridConstraint.FixedRowCount)]
    public void Other_constraints_lay_out_like_the_plain_grid(GridConstraint constraint)
    {
        var smart = Grid<SmartGridLayoutGroup>(constraint, 7);
        var plain = Grid<GridLayoutGroup>(constraint, 7);

        Assert.Equal(plain.Select(c => c.LocalPosition), smart.Select(c => c.LocalPosition));
    }

    [Fact]
    public void A_last_row_of_two_sits_centred_between_the_paddings()
    {
        var panel = RectTransform.Create("Panel");
        panel.SizeDelta = new Vector2(400f, 300f);
        var grid = panel.SceneObject.AddComponent<SmartGridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(20f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var cells = Enumerable.Range(0, 5).Select(i => RectTransform.Create($"Cell{i}", panel)).ToArray();

        // Places the cells at once, so no frame has to run before they are read.
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Two cells and one gap are 100 + 20 + 100 = 220 wide, so the row starts at -110 and the
        // cell centres lie at -60 and 60.
        Assert.Equal(-60f, cells[3].LocalPosition.X, 3);
        Assert.Equal(60f, cells[4].LocalPosition.X, 3);
    }

    [Fact]
    public void The_map_arrow_flips_to_a_unit_vertical_scale_and_keeps_its_width()
    {
        var button = new SceneObject("ScrollToLevel").AddComponent<ScrollToCurrentLevelButton>();
        button.Arrow = new SceneObject("Arrow", parent: button.Transform).Transform;
        // A scale other than 1 tells setting from multiplying: Y must become -1 and not -2, while
        // X and Z keep their 2.
        button.Arrow.LocalScale = new Vector3(2f);
        button.Initialize(() => { });

        button.SetArrowDirection(false);
        Assert.Equal(new Vector3(2f, -1f, 2f), button.Arrow.LocalScale);
        button.SetArrowDirection(true);
        Assert.Equal(new Vector3(2f, 1f, 2f), button.Arrow.LocalScale);
    }

    [Fact]
    public void A_second_initialize_of_the_map_arrow_replaces_its_action()
    {
        var button = new SceneObject("ScrollToLevel").AddComponent<ScrollToCurrentLevelButton>();
        button.Button = button.SceneObject.AddComponent<Button>();
        var presses = 0;
        button.Initialize(() => presses++);
        // Both actions raise the same counter, so a single press would give 2 if this call added
        // its action to the first.
        button.Initialize(() => presses++);

        button.Button.OnClick.Invoke();

        Assert.Equal(1, presses);
    }

    [Theory]
    [InlineData(1, 100f)]
    [InlineData(3, 250f)]
    public void The_focus_buttons_lower_tolerance_is_one_cell_for_the_first_cell(int index, float expected)
    {
        var focus = FocusButton(contentHeight: 2000f, viewportHeight: 500f, index);

        // Index 1 gets one cell of 100, while index 3 gets 250, which is half the height of the
        // five visible cells.
        Assert.Equal(expected, focus.OffsetDown);
        Assert.Equal(250f, focus.OffsetUp);
    }

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(1, -100f)]
    public void A_content_shorter_than_its_viewport_targets_zero_or_its_maximum(int index, float expected)
    {
        // Max is -100: the unclamped target of cell 3 is -300 (below 0), of cell 1 it is -100 + 150 = 50 (above the max).
        var focus = FocusButton(contentHeight: 400f, viewportHeight: 500f, index, offset: 150f);

        Assert.Equal(-100f, focus.MaxContentPosition);
        // The maximum lies below zero here, so the usual range from 0 to the maximum is upside
        // down, and Math.Clamp would throw on it. A target below 0 gives 0, and one above the
        // maximum gives the maximum.
        Assert.Equal(expected, focus.TargetPosition());
    }

    [Fact]
    public void The_focus_button_shows_the_way_to_the_focused_cell()
    {
        var focus = FocusButton(contentHeight: 2000f, viewportHeight: 500f, index: 5);
        // The largest content position is 2000 - 500 = 1500, and cell 5 lies four cells of 100
        // before it, at 1100.
        Assert.Equal(1100f, focus.TargetPosition());

        // Hidden by hand, so the next check can tell whether the first update touches the button.
        focus.ButtonObject!.SetActive(false);
        focus.UpdateContentPosition(1500f);
        focus.OnScrollUpdate();
        // The state starts as Up, so a first Up changes nothing on screen.
        Assert.Equal((ScrollButtonEnum.Up, false), (focus.State, focus.ButtonObject.ActiveSelf));

        // 500 is 600 short of the target, beyond the tolerance, so the button appears with its
        // arrow flipped.
        focus.UpdateContentPosition(500f);
        focus.OnScrollUpdate();
        Assert.Equal((ScrollButtonEnum.Down, true, -1f), (focus.State, focus.ButtonObject.ActiveSelf, focus.ArrowImage!.Transform.LocalScale.Y));

        // Exactly on the target, the cell is in view and the button hides.
        focus.UpdateContentPosition(1100f);
        focus.OnScrollUpdate();
        Assert.Equal((ScrollButtonEnum.InView, false), (focus.State, focus.ButtonObject.ActiveSelf));

        // The same position as at the start, but now the state really changes from InView to Up,
        // so the button is shown and the arrow turned back.
        focus.UpdateContentPosition(1500f);
        focus.OnScrollUpdate();
        Assert.Equal((ScrollButtonEnum.Up, true, 1f), (focus.State, focus.ButtonObject.ActiveSelf, focus.ArrowImage.Transform.LocalScale.Y));
    }

    /// <summary>
    /// Builds a scroll rect whose own height serves as the viewport's. The sizes, offset and button
    /// parts are set before Initialize, which receives the owner holding the index to focus.
    /// </summary>
    private static ScrollRectFocusButton FocusButton(float contentHeight, float viewportHeight, int index, float offset = 0f)
    {
        var root = RectTransform.Create("Scroll");
        root.SizeDelta = new Vector2(400f, viewportHeight);
        var scroll = root.SceneObject.AddComponent<ScrollRect>();
        var content = RectTransform.Create("Content", root);
        content.SizeDelta = new Vector2(400f, contentHeight);
        scroll.Content = content;
        var focus = root.SceneObject.AddComponent<ScrollRectFocusButton>();
        focus.ScrollRect = scroll;
        focus.CellSize = 100f;
        focus.VisibleCells = 5;
        focus.Offset = offset;
        var button = RectTransform.Create("Button");
        focus.ButtonObject = button.SceneObject;
        focus.ArrowImage = RectTransform.Create("Arrow", button).SceneObject.AddComponent<Image>();
        focus.Initialize(new Owner(index));
        return focus;
    }

    private static RectTransform[] Grid<T>(GridConstraint constraint, int children) where T : GridLayoutGroup, new()
    {
        var panel = RectTransform.Create(typeof(T).Name);
        panel.SizeDelta = new Vector2(400f, 400f);
        var grid = panel.SceneObject.AddComponent<T>();
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(20f, 10f);
        // The uneven side paddings matter: centring between them gives -10, while centring in the
        // panel would give 0.
        grid.Padding = new Padding(10f, 30f, 5f, 5f);
        grid.Constraint = constraint;
        grid.ConstraintCount = 3;
        var cells = Enumerable.Range(0, children).Select(i => RectTransform.Create($"Cell{i}", panel)).ToArray();
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        return cells;
    }

    /// <summary>
    /// Focuses one fixed cell. Its 20 cells of 100 match the 2000 high content that most callers
    /// ask for.
    /// </summary>
    private sealed class Owner(int index) : IScrollRect
    {
        public int TotalCells => 20;

        public int IndexToFocus => index;

        public void OnScrollComplete()
        {
        }
    }
}
