/*
 * Turns one frame of keyboard state into edits and caret moves on the field. OnUpdateSelected
 * reads the keys and passes deletions to Erase, arrows to Step, and Home or End to MoveTo, while
 * Pressed adds repeats for held keys. The selection is the span between caret and anchor, so a
 * move either brings the anchor along or leaves it behind to extend the selection.
 */
using Engine.Devices;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

public sealed partial class InputField
{
    private const double RepeatDelay = 0.5;
    private const double RepeatInterval = 0.04;
    /// <summary>
    /// One slot serves all repeating keys: pressing another one takes it over, and the key held
    /// before stops repeating.
    /// </summary>
    private Key _repeatKey;
    private double _repeatAt;

    /// <summary>Input slot, while the field has the focus: typed characters and editing keys.</summary>
    void IUpdateSelectedHandler.OnUpdateSelected(UiEventData eventData)
    {
        if (!_focused || !IsInteractable())
        {
            return;
        }
        var input = Runtime.Current.Input;
        var control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (control)
        {
            if (input.GetKeyDown(Key.A))
            {
                SelectAll();
            }
            else if (input.GetKeyDown(Key.C))
            {
                Copy();
            }
            else if (input.GetKeyDown(Key.X))
            {
                Copy();
                Erase(forward: false);
            }
            else if (input.GetKeyDown(Key.V))
            {
                // Insert drops control characters, so line breaks become spaces first; otherwise
                // two pasted lines "a" and "b" would join into "ab".
                Insert(Runtime.Current.Application.Clipboard.GetText().ReplaceLineEndings(" "));
            }
        }
        else if (input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }
        if (Pressed(input, Key.Backspace))
        {
            Erase(forward: false);
        }
        if (Pressed(input, Key.Delete))
        {
            Erase(forward: true);
        }
        if (Pressed(input, Key.Left))
        {
            Step(-1, shift);
        }
        if (Pressed(input, Key.Right))
        {
            Step(1, shift);
        }
        if (input.GetKeyDown(Key.Home))
        {
            MoveTo(0, shift);
        }
        if (input.GetKeyDown(Key.End))
        {
            MoveTo(_text.Length, shift);
        }
        if (input.GetKeyDown(Key.Enter))
        {
            // Submit listeners run before the focus is given up, so they come ahead of the
            // deselect and end-edit events.
            OnSubmit.Invoke(_text);
            DeactivateInputField();
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
        }
        else
        {
            UpdateCaretBlink();
        }
    }

    /// <summary>A key's press, then repeats while it is held.</summary>
    private bool Pressed(InputRouter input, Key key)
    {
        var now = Runtime.Current.Clock.UnscaledTime;
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            return true;
        }
        if (_repeatKey == key && input.GetKey(key) && now >= _repeatAt)
        {
            // After a press at 10.0 s the first repeat comes at 10.5 and the next no sooner than
            // 10.54. A call gives at most one repeat, so a slow frame does not catch up.
            _repeatAt = now + RepeatInterval;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Deletes the selection if there is one, whatever the direction, else one step beside the
    /// caret. With nothing to delete it returns without raising an event.
    /// </summary>
    private void Erase(bool forward)
    {
        if (HasSelection)
        {
            DeleteSelection();
        }
        else if (forward && _caret < _text.Length)
        {
            _text = _text.Remove(_caret, StepLength(_caret, 1));
        }
        else if (!forward && _caret > 0)
        {
            var length = StepLength(_caret, -1);
            _text = _text.Remove(_caret - length, length);
            _caret = _anchor = _caret - length;
        }
        else
        {
            return;
        }
        UpdateDisplay();
        OnValueChanged.Invoke(_text);
    }

    /// <summary>
    /// Without extend, a selection collapses to its edge: with 2 to 5 selected, Left gives 2 and
    /// Right gives 5.
    /// </summary>
    private void Step(int direction, bool extend)
    {
        if (HasSelection && !extend)
        {
            MoveTo(direction < 0 ? Math.Min(_caret, _anchor) : Math.Max(_caret, _anchor), false);
            return;
        }
        MoveTo(_caret + direction * StepLength(_caret, direction), extend);
    }

    /// <summary>
    /// The clamp is needed because Step passes -1 for Left at the start and one past the end for
    /// Right at the end.
    /// </summary>
    private void MoveTo(int index, bool extend)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!extend)
        {
            _anchor = _caret;
        }
        CaretMoved();
    }

    /// <summary>One character, or two for a surrogate pair, so the caret never splits one.</summary>
    private int StepLength(int index, int direction)
    {
        if (direction < 0)
        {
            return index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? 2 : 1;
        }
        return index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? 2 : 1;
    }

    /// <summary>
    /// With no selection the clipboard keeps what it had.
    /// </summary>
    private void Copy()
    {
        if (HasSelection)
        {
            Runtime.Current.Application.Clipboard.SetText(SelectedText);
        }
    }
}
