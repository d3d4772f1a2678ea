using System.Numerics;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging (with inertia and elastic ends) and by the mouse wheel, and
/// reports its normalised position (0 at the left / bottom, 1 at the right / top). Put a graphic on the viewport so
/// empty parts of it take the drag.
/// </summary>
public sealed partial class ScrollRect : Component,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    private UiRect _viewBounds;
    private UiRect _contentBounds;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _velocity;
    private Vector2 _previousPosition;
    private UiRect _previousContentBounds;
    private UiRect _previousViewBounds;
    private bool _dragging;
    private bool _scrolling;

    /// <summary>Runs in the late pass with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Runs when a drag is about to begin, before the view takes hold of the content.</summary>
    public UiEvent OnDragBeginning { get; } = new();

    /// <summary>Runs after a drag has ended and the view has let go of the content.</summary>
    public UiEvent OnDragEnded { get; } = new();

    /// <summary>
    /// Sees every content position the view applies (drag, inertia, springing, the wheel) and returns the one to apply,
    /// so an owner can keep bounds or a rubber band of its own; positions set on the content directly pass it by.
    /// </summary>
    public Func<Vector2, Vector2>? ContentPositionFilter { get; set; }

    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? (RectTransform)Transform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from beyond an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per step of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 90f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public UiRect ViewBounds
    {
        get
        {
            UpdateBounds();
            return _viewBounds;
        }
    }

    /// <summary>The content's bounds in the viewport's space.</summary>
    public UiRect ContentBounds
    {
        get
        {
            UpdateBounds();
            return _contentBounds;
        }
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 with the top of the content showing, 0 with its bottom showing.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        _velocity = Vector2.Zero;
        StopAnimation();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_content is null || !IsActiveAndEnabled ||
            !RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, eventData.Position, out _pointerStart))
        {
            return;
        }
        OnDragBeginning.Invoke();
        StopAnimation();
        UpdateBounds();
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _content is null ||
            !RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, eventData.Position, out var local))
        {
            return;
        }
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            }
            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
            }
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging)
        {
            return;
        }
        _dragging = false;
        OnDragEnded.Invoke();
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (_content is null || !IsActiveAndEnabled)
        {
            return;
        }
        StopAnimation();
        UpdateBounds();
        // Wheel away from the user shows what is above: the content moves down.
        var delta = new Vector2(0f, -eventData.ScrollDelta);
        if (Horizontal && !Vertical)
        {
            delta = new Vector2(-delta.Y, 0f);
        }
        var position = _content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - _content.AnchoredPosition);
        }
        SetContentAnchoredPosition(position);
        _scrolling = true;
    }

    /// <summary>Moves the content so its anchored position is <paramref name="position"/> (only on the scrolling axes).</summary>
    public void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content is null)
        {
            return;
        }
        var current = _content.AnchoredPosition;
        if (ContentPositionFilter is { } filter)
        {
            position = filter(position);
        }
        if (!Horizontal)
        {
            position.X = current.X;
        }
        if (!Vertical)
        {
            position.Y = current.Y;
        }
        if (position != current)
        {
            _content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    protected override void LateUpdate()
    {
        if (_content is null)
        {
            return;
        }
        UiSystem.Current.UpdateLayout();
        UpdateBounds();
        var dt = (float)Runtime.Current.Clock.UnscaledDeltaTime;
        if (StepAnimation(dt))
        {
            _velocity = Vector2.Zero;
        }
        else
        {
            Coast(dt);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            var fresh = (_content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        if (_content.AnchoredPosition != _previousPosition || _contentBounds != _previousContentBounds || _viewBounds != _previousViewBounds)
        {
            _previousPosition = _content.AnchoredPosition;
            _previousContentBounds = _contentBounds;
            _previousViewBounds = _viewBounds;
            OnValueChanged.Invoke(NormalizedPosition);
        }
        _scrolling = false;
    }

    private void Coast(float dt)
    {
        var offset = CalculateOffset(Vector2.Zero);
        if (_dragging || (offset == Vector2.Zero && _velocity == Vector2.Zero) || dt <= 0f)
        {
            return;
        }
        var position = _content!.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            var v = Component(_velocity, axis);
            var p = Component(position, axis);
            var o = Component(offset, axis);
            if (MovementType == MovementType.Elastic && o != 0f)
            {
                var smoothTime = Elasticity * (_scrolling ? 3f : 1f);
                p = SmoothDamp(p, p + o, ref v, smoothTime, dt);
                if (MathF.Abs(v) < 1f)
                {
                    v = 0f;
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1f)
                {
                    v = 0f;
                }
                p += v * dt;
            }
            else
            {
                v = 0f;
            }
            RectTransform.SetComponent(ref _velocity, axis, v);
            RectTransform.SetComponent(ref position, axis, p);
        }
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - _content.AnchoredPosition);
        }
        SetContentAnchoredPosition(position);
    }

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1e-3f) + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
