/*
 * Drives a text input field through simulated pointer and keyboard input, and checks its text,
 * caret, selection and events. The constructor builds the field with its text and placeholder
 * labels and records value changes in one list and the other events in another, so tests can
 * assert order as well as content. The helpers queue one input and then step the host, because the
 * field reacts to input only when a frame runs. A test has to click the field before typing, as
 * keys go to the focused field.
 */
using System.Numerics;
using Engine.Devices;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

[Collection("Runtime")]
public sealed class InputFieldTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly InputField _field;
    private readonly List<string> _changes = [];
    private readonly List<string> _events = [];

    public InputFieldTests()
    {
        var frame = UiFixture.Rect("field", _ui.Root, new Vector2(600f, 100f));
        frame.SceneObject.AddComponent<Image>();
        var area = RectTransform.Create("area", frame);
        area.Stretch();
        // The mask sits between the frame and the labels, so it clips the text while the frame's
        // image stays whole.
        area.SceneObject.AddComponent<RectMask>();
        var text = RectTransform.Create("text", area).SceneObject.AddComponent<Label>();
        text.RectTransform.Stretch();
        text.FontSize = 40f;
        var placeholder = RectTransform.Create("placeholder", area).SceneObject.AddComponent<Label>();
        placeholder.Text = "Name";
        _field = frame.SceneObject.AddComponent<InputField>();
        _field.TextComponent = text;
        _field.Placeholder = placeholder;
        _field.OnValueChanged.AddListener(_changes.Add);
        // Each entry carries the text passed to the listener, which shows what the field held when
        // the event fired.
        _field.OnSelect.AddListener(t => _events.Add("select:" + t));
        _field.OnDeselect.AddListener(t => _events.Add("deselect:" + t));
        _field.OnEndEdit.AddListener(t => _events.Add("end:" + t));
        _field.OnSubmit.AddListener(t => _events.Add("submit:" + t));
        // One frame runs before any test, so the hierarchy is in place when the first click is
        // aimed at it.
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Clicking_the_field_focuses_it_and_clicking_elsewhere_ends_the_edit()
    {
        ClickField();
        Assert.True(_field.IsFocused);
        Type("Ann");

        _ui.Host.Pointer.Click(new Vector2(5f, 5f));
        _ui.Host.Step();

        Assert.False(_field.IsFocused);
        // The order is part of the check: losing focus reports the deselection first and the end
        // of the edit after it.
        Assert.Equal(["select:", "deselect:Ann", "end:Ann"], _events);
        Assert.Equal(["A", "An", "Ann"], _changes);
    }

    [Fact]
    public void Typed_characters_go_through_the_validator_and_the_limit()
    {
        _field.CharacterLimit = 5;
        _field.OnValidateInput = (_, _, c) => c < 256 ? c : '\0';
        ClickField();

        Type("Zoë\u4E2Dabcdef");

        Assert.Equal("Zoëab", _field.Text);
        Assert.Equal(5, _field.CaretPosition);
    }

    [Fact]
    public void Editing_keys_move_the_caret_select_and_erase()
    {
        ClickField();
        Type("hello world");
        // Home and Right put the caret after the h, so Delete takes the e that follows it.
        Press(Key.Home);
        Press(Key.Right);
        Press(Key.Delete);
        Assert.Equal("hllo world", _field.Text);

        Press(Key.End);
        _ui.Host.Pointer.HoldKey(Key.LeftShift);
        Press(Key.Left);
        Press(Key.Left);
        _ui.Host.Pointer.ReleaseKey(Key.LeftShift);
        Assert.Equal("ld", _field.SelectedText);
        // The L replaces the selected "ld", and the D and ! are then inserted at the caret.
        Type("LD!");
        Assert.Equal("hllo worLD!", _field.Text);

        Press(Key.Backspace);
        Assert.Equal("hllo worLD", _field.Text);
    }

    [Fact]
    public void Select_all_copy_and_paste_go_through_the_clipboard()
    {
        ClickField();
        Type("abc");
        _ui.Host.Pointer.HoldKey(Key.LeftControl);
        Press(Key.A);
        Press(Key.C);
        // End drops the selection made by A. Without it the paste would replace "abc" with itself,
        // and the text would not double.
        Press(Key.End);
        Press(Key.V);
        _ui.Host.Pointer.ReleaseKey(Key.LeftControl);

        Assert.Equal("abc", _ui.Host.Runtime.Application.Clipboard.GetText());
        Assert.Equal("abcabc", _field.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_the_edit()
    {
        ClickField();
        Type("Bo");
        Press(Key.Enter);

        // Enter reports the submission while the field is still being edited, then goes through
        // the same deselect and end events as a click elsewhere.
        Assert.Equal(["select:", "submit:Bo", "deselect:Bo", "end:Bo"], _events);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void Setting_the_text_without_notify_changes_it_silently_and_hides_the_placeholder()
    {
        _field.SetTextWithoutNotify("Quiet");
        _field.Text = "Loud";

        // The single entry shows that only the property assignment notified.
        Assert.Equal(["Loud"], _changes);
        Assert.False(_field.Placeholder!.Enabled);
        Assert.Equal("Loud", _field.TextComponent!.Text);
    }

    [Fact]
    public void Clicking_in_the_text_puts_the_caret_at_the_nearest_gap()
    {
        _field.SetTextWithoutNotify("mmmm");
        var label = _field.TextComponent!;
        // The layout is read after the text is set, so the origins belong to "mmmm".
        var chars = label.TextLayout.Characters;
        // Just right of the third character's start: nearer the gap before it than the one after.
        var local = new Vector3(chars[2].Origin.X + 1f, chars[2].Origin.Y, 0f);
        // The click needs screen coordinates, so the point goes from label space to world space
        // and then through the canvas camera.
        var screen = _ui.Canvas.Camera.WorldToScreenPoint(label.Transform.TransformPoint(local));

        _ui.Host.Pointer.Click(screen);
        _ui.Host.Step();

        Assert.True(_field.IsFocused);
        // The caret position counts the characters before it, so the gap ahead of chars[2] is 2.
        Assert.Equal(2, _field.CaretPosition);
    }

    private void ClickField()
    {
        _ui.Host.Pointer.Click(_ui.ScreenCentre(_field.RectTransform));
        _ui.Host.Step();
    }

    /// <summary>
    /// Sends one character per frame, so each one is validated and reported as a separate change.
    /// </summary>
    private void Type(string text)
    {
        foreach (var c in text)
        {
            _ui.Host.Pointer.Type(c.ToString());
            _ui.Host.Step();
        }
    }

    private void Press(Key key)
    {
        _ui.Host.Pointer.TapKey(key);
        _ui.Host.Step();
    }
}
