/*
 * Checks a dropdown's options, value and events, and how its list opens and closes. `Make` builds
 * the control with a caption, and the tests either set values directly or click through the
 * fixture's host. The value is an index into the options, the caption shows the option at that
 * index, and listeners hear of a change only when the index really changes.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

[Collection("Runtime")]
public sealed class DropdownTests : IDisposable
{
    /// <summary>
    /// Declared out of order, with a negative value and gaps, so sorting by value (-2, 3, 7)
    /// differs from declaration order and from positions.
    /// </summary>
    private enum Gap
    {
        Third = 7,
        First = -2,
        Second = 3,
    }

    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The image gives the control a surface to click. Without a position, the fixture's default
    /// applies.
    /// </summary>
    private (Dropdown Dropdown, Label Caption, RectTransform Rect) Make(Vector2? position = null)
    {
        var rect = UiFixture.Rect("dropdown", _ui.Root, new Vector2(300f, 80f), position: position);
        rect.SceneObject.AddComponent<Image>();
        var caption = RectTransform.Create("caption", rect);
        caption.Stretch();
        var label = caption.SceneObject.AddComponent<Label>();
        var dropdown = rect.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = label;
        return (dropdown, label, rect);
    }

    [Fact]
    public void Options_of_an_enumeration_come_in_value_order_not_declaration_order()
    {
        var (dropdown, caption, _) = Make();

        dropdown.SetOptions<Gap>();

        Assert.Equal(["First", "Second", "Third"], dropdown.Options);
        // The value is the position 0, not the enumeration's own -2.
        Assert.Equal((0, "First"), (dropdown.Value, caption.Text));
    }

    [Fact]
    public void A_value_set_without_notifying_runs_no_listener_and_a_set_value_is_kept_within_the_options()
    {
        var (dropdown, caption, _) = Make();
        dropdown.SetOptions(["a", "b", "c"]);
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);

        dropdown.SetValueWithoutNotify(2);
        // Already 2 from the silent change, so no event comes. After that 1 is reported, 9 is held
        // at the last index 2 and -4 at 0, which gives 1, 2, 0.
        dropdown.Value = 2;
        dropdown.Value = 1;
        dropdown.Value = 9;
        dropdown.Value = -4;

        Assert.Equal([1, 2, 0], seen);
        Assert.Equal("a", caption.Text);
        // New options bring the caption up to date but run no listener.
        dropdown.SetOptions(["x"]);
        Assert.Equal((0, "x"), (dropdown.Value, caption.Text));
        Assert.Equal([1, 2, 0], seen);
    }

    [Fact]
    public void A_click_opens_the_list_a_click_on_an_option_picks_it_and_closes_and_reopening_does_not_pile_up_rows()
    {
        // Placed high up so that the list has room below it.
        var (dropdown, caption, rect) = Make(new Vector2(0f, 300f));
        dropdown.SetOptions(["Left", "Right", "Up", "Down"]);
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);
        _ui.Host.Step();

        // Opens three times and closes twice, leaving the list open for the steps after the loop.
        for (var round = 0; round < 3; round++)
        {
            _ui.Host.Pointer.Click(_ui.ScreenCentre(rect));
            _ui.Host.Step();
            Assert.True(dropdown.IsExpanded);
            Assert.Equal(4, dropdown.Items.Count);
            // Only the rows of the open list are live, however often it opened.
            Assert.Equal(4, _ui.Root.SceneObject.GetComponentsInChildren<Button>(includeInactive: false).Count(b => b.SceneObject.Name.StartsWith("Item ", StringComparison.Ordinal)));
            if (round < 2)
            {
                // A click 200 pixels from the control's centre closes the list. No event comes of
                // it, as `seen` ends with the later pick alone.
                _ui.Host.Pointer.Click(_ui.ScreenCentre(rect) + new Vector2(0f, -200f));
                _ui.Host.Step();
                Assert.False(dropdown.IsExpanded);
            }
        }
        // Opened again while open, and its options set again as a panel does on each opening.
        dropdown.Show();
        // Setting options replaces the old ones: there are still four, and showing the list again
        // adds no second set of live rows.
        dropdown.SetOptions(["Left", "Right", "Up", "Down"]);
        dropdown.Show();
        _ui.Host.Step();
        Assert.Equal(4, dropdown.Options.Count);
        Assert.Equal(4, _ui.Root.SceneObject.GetComponentsInChildren<Button>(includeInactive: false).Count(b => b.SceneObject.Name.StartsWith("Item ", StringComparison.Ordinal)));
        var third = (RectTransform)dropdown.Items[2].Transform;
        // World y grows upwards, so below means that the row's top is no higher than the control's
        // bottom edge.
        Assert.True(UiFixture.WorldRect(third).YMax <= UiFixture.WorldRect(rect).YMin, "the list opens below the control");

        _ui.Host.Pointer.Click(_ui.ScreenCentre(third));
        _ui.Host.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], seen);
        Assert.Equal("Up", caption.Text);
    }

    [Fact]
    public void A_click_beside_the_open_list_closes_it_and_presses_nothing_under_it()
    {
        // Far below the dropdown, so the click on it misses the two rows of the open list.
        var under = UiFixture.Rect("under", _ui.Root, new Vector2(200f, 100f), position: new Vector2(0f, -350f));
        under.SceneObject.AddComponent<Image>();
        var pressed = 0;
        under.SceneObject.AddComponent<Button>().OnClick.AddListener(() => pressed++);
        var (dropdown, _, rect) = Make(new Vector2(0f, 300f));
        dropdown.SetOptions(["one", "two"]);
        _ui.Host.Step();

        _ui.Host.Pointer.Click(_ui.ScreenCentre(rect));
        _ui.Host.Step();
        // This click is spent on closing the list: the button under the pointer must not see it,
        // and the value stays as it was.
        _ui.Host.Pointer.Click(_ui.ScreenCentre(under));
        _ui.Host.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, pressed);
        Assert.Equal(0, dropdown.Value);
    }
}
