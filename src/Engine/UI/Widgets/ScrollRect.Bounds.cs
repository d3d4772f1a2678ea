/*
 * Runs timed glides of the content and keeps the bounds arithmetic that dragging, the wheel and
 * coasting share. `UpdateBounds` caches the view and content rectangles in the viewport's space,
 * and `CalculateOffset` reads that cache without refreshing it, so callers refresh first. A glide
 * is set up by `AnimateContentTo` and advanced once per `LateUpdate` by `StepAnimation`, whose
 * positions pass through `SetContentAnchoredPosition` and so through the filter and axis locks.
 * The normalised position setter writes the anchored position directly and skips both.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.UI.Widgets;

public sealed partial class ScrollRect
{
    private bool _animating;
    private Vector2 _animationFrom;
    private Vector2 _animationTo;
    private float _animationTime;
    private float _animationDuration;
    private Ease _animationEase;
    private Action? _animationDone;

    public bool IsAnimating => _animating;

    /// <summary>
    /// Glides to a normalised position over <paramref name="duration"/> unscaled seconds (at once when 0). A drag or
    /// the wheel cancels the glide without calling <paramref name="onComplete"/>.
    /// </summary>
    public void ScrollTo(Vector2 normalizedPosition, float duration, Ease ease = Ease.OutCubic, Action? onComplete = null)
    {
        if (_content is null)
        {
            return;
        }
        // The setter does the conversion: it moves the content to the goal, the resulting anchored
        // position is read, and the start is put back before the glide begins.
        var start = _content.AnchoredPosition;
        NormalizedPosition = normalizedPosition;
        var end = _content.AnchoredPosition;
        _content.AnchoredPosition = start;
        AnimateContentTo(end, duration, ease, onComplete);
    }

    public void ScrollToVertical(float normalizedY, float duration, Ease ease = Ease.OutCubic, Action? onComplete = null) =>
        ScrollTo(new Vector2(HorizontalNormalizedPosition, normalizedY), duration, ease, onComplete);

    /// <summary>Glides the content's anchored position to <paramref name="target"/>.</summary>
    public void AnimateContentTo(Vector2 target, float duration, Ease ease = Ease.OutCubic, Action? onComplete = null)
    {
        // Drops a glide still in progress along with its callback, which never runs.
        StopAnimation();
        _velocity = Vector2.Zero;
        if (_content is null)
        {
            return;
        }
        if (duration <= 0f)
        {
            SetContentAnchoredPosition(target);
            onComplete?.Invoke();
            return;
        }
        _animating = true;
        _animationFrom = _content.AnchoredPosition;
        _animationTo = target;
        _animationTime = 0f;
        _animationDuration = duration;
        _animationEase = ease == Ease.Unset ? Ease.OutCubic : ease;
        _animationDone = onComplete;
    }

    public void StopAnimation()
    {
        _animating = false;
        _animationDone = null;
    }

    private bool StepAnimation(float dt)
    {
        // True tells `LateUpdate` to zero the velocity and skip coasting, on the final step too.
        if (!_animating)
        {
            return false;
        }
        _animationTime += dt;
        // Duration is above 0 here because `AnimateContentTo` handles the rest at once. A late
        // frame is cut to the end: 0.6 s into a 0.5 s glide gives 1.
        var t = Math.Clamp(_animationTime / _animationDuration, 0f, 1f);
        SetContentAnchoredPosition(Vector2.Lerp(_animationFrom, _animationTo, Easing.Evaluate(_animationEase, t)));
        if (t >= 1f)
        {
            // State is cleared before the call so that the callback can start another glide
            // without having it wiped afterwards.
            var done = _animationDone;
            _animating = false;
            _animationDone = null;
            done?.Invoke();
        }
        return true;
    }

    private void UpdateBounds()
    {
        var viewport = Viewport;
        _viewBounds = viewport.Rect;
        if (_content is null)
        {
            _contentBounds = default;
            return;
        }
        var bounds = _content.RectIn(viewport);
        var size = bounds.Size;
        var centre = bounds.Center;
        var pivot = _content.Pivot;
        // Content smaller than the view is treated as view-sized, anchored by its pivot.
        var excess = _viewBounds.Size - size;
        // Widening keeps the pivot point in place. Content spanning 0 to 40 with pivot 0 in a view
        // of 0 to 100 has an excess of 60, so its centre goes from 20 to 50 and its bounds become
        // 0 to 100.
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new UiRect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content must move, after moving by <paramref name="delta"/>, to stay within the ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
        {
            return offset;
        }
        // A gap at an end gives the move that closes it: with a view of 0 to 100, content shifted
        // to 10 to 210 yields -10.
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin)
            {
                offset.X = _viewBounds.XMin - min.X;
            }
            else if (max.X < _viewBounds.XMax)
            {
                offset.X = _viewBounds.XMax - max.X;
            }
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax)
            {
                offset.Y = _viewBounds.YMax - max.Y;
            }
            else if (min.Y > _viewBounds.YMin)
            {
                offset.Y = _viewBounds.YMin - min.Y;
            }
        }
        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var content = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        var view = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        // With nothing to scroll there is no range to divide by, so the answer is just one end or
        // the other.
        if (content - view <= 1e-3f)
        {
            return viewMin > contentMin + 1e-3f ? 1f : 0f;
        }
        // A view of 0 to 100 over content from -50 to 250 gives 50 / 200 = 0.25.
        return (viewMin - contentMin) / (content - view);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (_content is null)
        {
            return;
        }
        UpdateBounds();
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        // Inverse of the getter: 0.25 with 200 hidden puts the content's minimum 50 below the
        // view's. The value is not clamped, so 1.5 lands beyond the end.
        var targetMin = viewMin - value * hidden;
        var position = _content.AnchoredPosition;
        var shift = targetMin - contentMin;
        if (MathF.Abs(shift) > 0.001f)
        {
            RectTransform.SetComponent(ref position, axis, Component(position, axis) + shift);
            _content.AnchoredPosition = position;
            // Leftover inertia on this axis would otherwise carry the content off the position
            // just set.
            RectTransform.SetComponent(ref _velocity, axis, 0f);
            UpdateBounds();
        }
    }
}
