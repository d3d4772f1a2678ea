/*
 * Draws the field's caret and selection and turns pointer positions into caret indices. Setting
 * the label builds the two images once; after that, changes to text or caret go through
 * UpdateDisplay, which scrolls the label and places both images. Pointer presses and drags find an
 * index with IndexAt and move the caret through MoveTo. CaretX, read from the label's layout, is
 * the common measure for hit testing, scrolling and placement.
 */
using System.Numerics;
using Engine.UI.Events;
using Engine.UI.Text;

namespace Engine.UI.Widgets;

public sealed partial class InputField
{
    private Image? _caretImage;
    private Image? _selectionImage;
    private double _blinkStart;
    /// <summary>
    /// How far the label is shifted left, in canvas units; 0 while the text fits.
    /// </summary>
    private float _scroll;

    public Color CaretColor { get; set; } = new(0.15f, 0.15f, 0.2f);

    public Color SelectionColor { get; set; } = new(0.45f, 0.65f, 1f, 0.45f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    /// <summary>Seconds for one on-off cycle of the caret.</summary>
    public float CaretBlinkPeriod { get; set; } = 1.06f;

    /// <summary>
    /// The base call comes first, since a focus gained during it sets _focusFrame, which is then
    /// compared with the current frame.
    /// </summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The press that focused a select-all field keeps the whole text selected.
        var justFocused = SelectAllOnFocus && _focusFrame == Runtime.Current.Clock.FrameCount;
        if (IsInteractable() && !justFocused)
        {
            MoveTo(IndexAt(eventData.Position), false);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    /// <summary>
    /// Only the caret follows the pointer; the anchor stays where it was, so the selection grows
    /// from there.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (_focused)
        {
            MoveTo(IndexAt(eventData.Position), true);
        }
    }

    /// <summary>The caret index nearest a window pixel.</summary>
    public int IndexAt(Vector2 screen)
    {
        if (_textComponent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.RectTransform, screen, out var local))
        {
            return _text.Length;
        }
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _text.Length; i++)
        {
            if (i > 0 && i < _text.Length && char.IsLowSurrogate(_text[i]))
            {
                continue;
            }
            var d = MathF.Abs(CaretX(i) - local.X);
            // Only a strictly nearer index wins, so a tie goes to the earlier one. With carets at
            // 0, 10 and 20, a pointer at 14 gives index 1.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The x of a caret index in the text label's local space.</summary>
    public float CaretX(int index)
    {
        if (_textComponent is null)
        {
            return 0f;
        }
        var layout = _textComponent.TextLayout;
        var chars = layout.Characters;
        foreach (var c in chars)
        {
            // Taking the first character at or after the index also serves an index that has no
            // character of its own in the layout.
            if (c.SourceIndex >= index)
            {
                return c.Origin.X;
            }
        }
        if (chars.Count > 0)
        {
            var last = chars[^1];
            return last.Origin.X + last.Advance;
        }
        // With nothing laid out, the caret goes where the alignment would put text: XMin -100,
        // width 200 and a factor of 0.5 give 0.
        var rect = _textComponent.RectTransform.Rect;
        return rect.XMin + rect.Width * _textComponent.Alignment.Horizontal();
    }

    private void BuildVisuals()
    {
        if (_textComponent is null || _caretImage is not null)
        {
            return;
        }
        _textComponent.Wrap = false;
        _textComponent.RichText = false;
        var area = _textComponent.RectTransform.ParentRect ?? _textComponent.RectTransform;
        var selection = RectTransform.Create("Selection", area);
        selection.SetSiblingIndex(_textComponent.Transform.GetSiblingIndex());
        _selectionImage = selection.SceneObject.AddComponent<Image>();
        _selectionImage.RaycastTarget = false;
        // As a child of the label the caret moves with it when the text scrolls; the selection
        // belongs to the label's parent and must be offset by hand.
        var caret = RectTransform.Create("Caret", _textComponent.Transform);
        _caretImage = caret.SceneObject.AddComponent<Image>();
        _caretImage.RaycastTarget = false;
    }

    private void CaretMoved()
    {
        // Restarts the blink cycle, so the caret is visible right after a move.
        _blinkStart = Runtime.Current.Clock.UnscaledTime;
        UpdateDisplay();
    }

    private void UpdateDisplay()
    {
        if (_placeholder is not null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
        if (_textComponent is null)
        {
            return;
        }
        // The order matters: caret positions come from the layout of the new text, and the
        // selection is placed from the label's position after scrolling.
        _textComponent.Text = _text;
        KeepCaretInView();
        PlaceCaretAndSelection();
    }

    private void KeepCaretInView()
    {
        var label = _textComponent!;
        var area = label.RectTransform.ParentRect;
        if (area is null)
        {
            return;
        }
        var width = area.Size.X;
        var textWidth = label.TextLayout.Size.X;
        var caret = CaretX(_caret) - label.RectTransform.Rect.XMin;
        // A field not laid out yet (or narrower than the caret) has nothing to scroll, and no range to clamp into.
        if (textWidth <= width || width <= CaretWidth)
        {
            _scroll = 0f;
        }
        else
        {
            // The smallest shift that brings the caret into view: with width 100, caret width 4
            // and the caret at 150, a scroll of 0 becomes 54.
            _scroll = Math.Clamp(_scroll, caret - width + CaretWidth, caret);
            // Pulls the scroll back once the text gets shorter: with a text width of 120 it can be
            // at most 24.
            _scroll = Math.Clamp(_scroll, 0f, textWidth - width + CaretWidth);
        }
        label.RectTransform.AnchoredPosition = label.RectTransform.AnchoredPosition with { X = -_scroll };
    }

    private void PlaceCaretAndSelection()
    {
        if (_caretImage is null || _selectionImage is null || _textComponent is null)
        {
            return;
        }
        var label = _textComponent;
        var labelRect = label.RectTransform;
        var size = label.FontSize;
        var lineHeight = size * 1.2f;
        var lines = label.TextLayout.Lines;
        var midY = lines.Count > 0 ? lines[0].Baseline + size * 0.32f : labelRect.Rect.Center.Y;
        // Anchored at the parent's pivot, an anchored position is a point of the parent's local space.
        var caretRect = _caretImage.RectTransform;
        caretRect.SetAnchors(labelRect.Pivot, labelRect.Pivot, new Vector2(0.5f));
        caretRect.SizeDelta = new Vector2(CaretWidth, lineHeight);
        caretRect.AnchoredPosition = new Vector2(CaretX(_caret), midY);
        _caretImage.Color = CaretColor;
        _caretImage.Enabled = _focused && !HasSelection;
        var from = CaretX(Math.Min(_caret, _anchor));
        var to = CaretX(Math.Max(_caret, _anchor));
        var selectionRect = _selectionImage.RectTransform;
        var areaPivot = selectionRect.ParentRect?.Pivot ?? new Vector2(0.5f);
        // Moves label coordinates into the parent's space: with the label at x -54, a span from
        // 100 to 140 is centred at 66.
        var offset = new Vector2(labelRect.LocalPosition.X, labelRect.LocalPosition.Y);
        selectionRect.SetAnchors(areaPivot, areaPivot, new Vector2(0.5f));
        selectionRect.SizeDelta = new Vector2(MathF.Max(0f, to - from), lineHeight);
        selectionRect.AnchoredPosition = offset + new Vector2((from + to) * 0.5f, midY);
        _selectionImage.Color = SelectionColor;
        _selectionImage.Enabled = _focused && HasSelection;
    }

    private void UpdateCaretBlink()
    {
        if (_caretImage is null)
        {
            return;
        }
        var phase = (Runtime.Current.Clock.UnscaledTime - _blinkStart) % CaretBlinkPeriod;
        // Shown for the first half of a cycle, 0.53 s of 1.06. A period of 0 makes the phase NaN,
        // so the comparison fails and the caret is hidden.
        var show = _focused && !HasSelection && phase < CaretBlinkPeriod * 0.5;
        if (_caretImage.Enabled != show)
        {
            _caretImage.Enabled = show;
        }
    }
}
