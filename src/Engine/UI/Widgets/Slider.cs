/*
 * Turns pointer positions into a value and shows that value through the anchors of the fill and
 * handle. A press or drag becomes a fraction of the track in `SetFromPointer`, then a value
 * through `NormalizedValue`, and ends in `Set`. Every change of the stored value goes through
 * `Set`, which limits it, redraws and optionally notifies. `UpdateVisuals` derives the anchors
 * from the current state alone, so it can be called at any time.
 */
using System.Numerics;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along the
/// slider; it stretches its fill rectangle and moves its handle to match.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Runs with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Brings the value into the new range: raising the minimum to 5 with the value at 2
            // makes it 5 and notifies listeners.
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
            // `Set` returns early when the value is unchanged, yet its fraction may differ: 5 is
            // halfway to 10 but a quarter of the way to 20.
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the start of the slider to the value (through its anchors).</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Moved along its parent's rectangle to the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. Swapped limits still work, as the
        // signs cancel: 7.5 from 10 to 0 gives -2.5 / -10 = 0.25.
        get => MathF.Abs(_max - _min) < 1e-6f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = float.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Asked again because the base method ignores a press on a blocked control without
        // reporting it.
        if (IsInteractable())
        {
            SetFromPointer(eventData);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each move, so a slider disabled in mid-drag stops following the pointer.
        if (IsInteractable())
        {
            SetFromPointer(eventData);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(PointerEventData eventData)
    {
        // Measures against the rectangle the handle's anchors refer to, so that the handle lands
        // under the pointer; the fill's parent and then the slider itself stand in.
        var area = _handleRect?.ParentRect ?? _fillRect?.ParentRect ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, out var local))
        {
            return;
        }
        var rect = area.Rect;
        // With a left edge at -100 and a width of 200, a local x of 50 gives 0.75, or 0.25 once
        // reversed. The floor on the size avoids dividing by zero.
        var t = Vertical ? (local.Y - rect.YMin) / MathF.Max(rect.Height, 1e-3f) : (local.X - rect.XMin) / MathF.Max(rect.Width, 1e-3f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        // Sorted because `Math.Clamp` throws when its lower limit exceeds the upper one.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            value = MathF.Round(value);
        }
        if (value == _value)
        {
            return;
        }
        // Stored and drawn before the event, so listeners see the new state, and one that assigns
        // the same value again stops at the equality check.
        _value = value;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (_fillRect is not null)
        {
            var min = _fillRect.AnchorMin;
            var max = _fillRect.AnchorMax;
            // At a fraction of 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed. Anchors
            // on the other axis keep their values.
            RectTransform.SetComponent(ref min, axis, Reversed ? 1f - t : 0f);
            RectTransform.SetComponent(ref max, axis, Reversed ? 1f : t);
            _fillRect.SetAnchors(min, max);
        }
        if (_handleRect is not null)
        {
            var p = Reversed ? 1f - t : t;
            var min = _handleRect.AnchorMin;
            var max = _handleRect.AnchorMax;
            // Both anchors take the same point, so the handle is placed along the axis and not
            // stretched by it.
            RectTransform.SetComponent(ref min, axis, p);
            RectTransform.SetComponent(ref max, axis, p);
            _handleRect.SetAnchors(min, max);
        }
    }
}
