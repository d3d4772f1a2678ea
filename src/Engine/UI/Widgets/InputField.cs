using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// A one-line text field: typing through the keyboard while it has the focus, a caret and a selection, a character
/// limit and a per-character validator, with select, deselect, value-changed, submit and end-edit events. The text is
/// shown by <see cref="TextComponent"/>; <see cref="Placeholder"/> shows while the field is empty.
/// </summary>
public sealed partial class InputField : Selectable, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler,
    IBeginDragHandler, IDragHandler
{
    private string _text = string.Empty;
    private int _characterLimit;
    private int _caret;
    private int _anchor;
    private Label? _textComponent;
    private Graphic? _placeholder;
    private bool _focused;
    private long _focusFrame = -1;

    /// <summary>
    /// Called for each typed character with the text, the insert index and the character; returns the character to
    /// insert, or '\0' to refuse it.
    /// </summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    /// <summary>Runs with the new text after every change, except through <see cref="SetTextWithoutNotify"/>.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs when the field loses the focus, with its text.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Runs when Enter is pressed in the field.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public UiEvent<string> OnSelect { get; } = new();

    public UiEvent<string> OnDeselect { get; } = new();

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit)
            {
                Text = _text[.._characterLimit];
            }
        }
    }

    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            BuildVisuals();
            UpdateDisplay();
        }
    }

    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateDisplay();
        }
    }

    public bool IsFocused => _focused;

    /// <summary>Select the whole text when the field gets the focus.</summary>
    public bool SelectAllOnFocus { get; set; }

    /// <summary>The caret's index in the text (0 before the first character).</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = _anchor = Math.Clamp(value, 0, _text.Length);
            CaretMoved();
        }
    }

    /// <summary>The fixed end of the selection; equal to <see cref="SelectionFocusPosition"/> when nothing is selected.</summary>
    public int SelectionAnchorPosition
    {
        get => _anchor;
        set
        {
            _anchor = Math.Clamp(value, 0, _text.Length);
            CaretMoved();
        }
    }

    /// <summary>The moving end of the selection, where the caret is.</summary>
    public int SelectionFocusPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            CaretMoved();
        }
    }

    public bool HasSelection => _caret != _anchor;

    public string SelectedText => HasSelection ? _text[Math.Min(_caret, _anchor)..Math.Max(_caret, _anchor)] : string.Empty;

    /// <summary>Changes the text without running <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the focus, so the keyboard types into it.</summary>
    public void ActivateInputField() => UiSystem.Current.SetSelected(SceneObject);

    /// <summary>Takes the focus away (ending the edit) if the field has it.</summary>
    public void DeactivateInputField()
    {
        var ui = UiSystem.Current;
        if (ReferenceEquals(ui.SelectedObject, SceneObject))
        {
            ui.SetSelected(null);
        }
        else if (_focused)
        {
            LoseFocus();
        }
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        CaretMoved();
    }

    void ISelectHandler.OnSelect(UiEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        _focused = true;
        _focusFrame = Runtime.Current.Clock.FrameCount;
        if (SelectAllOnFocus)
        {
            SelectAll();
        }
        else
        {
            CaretMoved();
        }
        OnSelect.Invoke(_text);
    }

    void IDeselectHandler.OnDeselect(UiEventData eventData) => LoseFocus();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_focused)
        {
            LoseFocus();
        }
    }

    private void LoseFocus()
    {
        if (!_focused)
        {
            return;
        }
        _focused = false;
        _anchor = _caret;
        UpdateDisplay();
        OnDeselect.Invoke(_text);
        OnEndEdit.Invoke(_text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = value[.._characterLimit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
        UpdateDisplay();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>Inserts typed characters at the caret (replacing the selection), each through the validator and the limit.</summary>
    public void Insert(string typed)
    {
        var changed = false;
        foreach (var raw in typed)
        {
            if (char.IsControl(raw))
            {
                continue;
            }
            if (HasSelection)
            {
                DeleteSelection();
                changed = true;
            }
            if (_characterLimit > 0 && _text.Length >= _characterLimit)
            {
                break;
            }
            var c = OnValidateInput is { } validate ? validate(_text, _caret, raw) : raw;
            if (c == '\0')
            {
                continue;
            }
            _text = _text.Insert(_caret, c.ToString());
            _caret = _anchor = _caret + 1;
            changed = true;
        }
        if (changed)
        {
            UpdateDisplay();
            OnValueChanged.Invoke(_text);
        }
    }

    private void DeleteSelection()
    {
        var from = Math.Min(_caret, _anchor);
        var to = Math.Max(_caret, _anchor);
        _text = _text.Remove(from, to - from);
        _caret = _anchor = from;
    }
}
