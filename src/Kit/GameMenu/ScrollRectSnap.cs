using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.GameMenu;

/// <summary>
/// Slides the home strip so that one panel fills the screen: each frame it eases the strip towards the target panel
/// and reports a change of target once, on the first frame of the movement. Panels change through the navigation bar;
/// the drag entry points exist, but no input is wired to them. Main thread, from the home view's update.
/// </summary>
public sealed class ScrollRectSnap
{
    public const float SnapDistance = 5f;
    public const float FlickPixels = 25f;

    private readonly RectTransform _panel;
    private readonly RectTransform[] _rects;
    private readonly Transform _center;
    private readonly Action<int> _snapCallback;
    private readonly float[] _rectsdistance;
    private readonly float[] _distReposition;
    private bool _dragging;
    private bool _targetNearestButton;
    private bool _isInitialized;
    private bool _isIndexUpdate;
    private bool _canScroll;
    private readonly int _startRectIndex;
    private int _rectDistance;
    private int _minRectNum;
    private readonly int _defaultViewId = 1;
    private float _lerpSpeed;
    private readonly float _defaultLerpSpeed;
    private readonly float _scrollSensitivity;
    private double _tapTime;
    private readonly float _timeSensitivity;
    private double _deltaTime;
    private Vector2 _swipeStartPosition;
    private DraggedDirection _swipeDirection;

    /// <summary>Which way the pointer moved since it went down.</summary>
    public enum DraggedDirection
    {
        Up = 0,
        Down = 1,
        Right = 2,
        Left = 3,
    }

    public ScrollRectSnap(Action<int> snapCallback, RectTransform panel, RectTransform[] rects, Transform center, Transform owner,
        int startIndex, float lerpSpeed, float timeSensitivity, float scrollSensitivity)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _snapCallback = snapCallback;
        _panel = panel;
        _rects = rects;
        _center = center;
        _startRectIndex = startIndex;
        _minRectNum = startIndex;
        _lerpSpeed = lerpSpeed;
        _defaultLerpSpeed = lerpSpeed;
        _timeSensitivity = timeSensitivity;
        _scrollSensitivity = scrollSensitivity;
        _rectsdistance = new float[rects.Length];
        _distReposition = new float[rects.Length];
        // A pointer that never went down must not read as a flick on the first frame.
        _tapTime = Time.UnscaledTime;
        _swipeStartPosition = Input.PointerPosition;
        Initialize();
    }

    /// <summary>The panel rectangle last snapped to.</summary>
    public RectTransform CurrentItem { get; private set; } = null!;

    /// <summary>The panel the strip is moving to.</summary>
    public int TargetIndex
    {
        get => _minRectNum;
        set => _minRectNum = value;
    }

    /// <summary>Whether the strip still moves towards its target.</summary>
    public bool CanScroll
    {
        get => _canScroll;
        set => _canScroll = value;
    }

    /// <summary>Whether the target is the panel nearest the centre (a drag) rather than a chosen one.</summary>
    public bool TargetNearestButton
    {
        get => _targetNearestButton;
        set => _targetNearestButton = value;
    }

    public DraggedDirection SwipeDirection => _swipeDirection;

    public void Initialize()
    {
        _rectDistance = (int)MathF.Abs(_rects[_defaultViewId].AnchoredPosition.X - _rects[0].AnchoredPosition.X);
        _panel.AnchoredPosition = new Vector2(-_rectDistance * _startRectIndex, 0f);
        CurrentItem = _rects[_startRectIndex];
    }

    /// <summary>The strip jumps back onto the panel it rests on (after the panels were resized).</summary>
    public void SnapToCurrent()
    {
        if (CurrentItem is { } item)
        {
            _panel.AnchoredPosition = -item.AnchoredPosition;
        }
    }

    /// <summary>The strip jumps to the home panel.</summary>
    public void ForceMoveToMainMenu()
    {
        _minRectNum = _defaultViewId;
        CurrentItem = _rects[_minRectNum];
        _panel.AnchoredPosition = -CurrentItem.AnchoredPosition;
    }

    /// <summary>Targets a panel the way a navigation tap does.</summary>
    public void GoToRect(int index)
    {
        _targetNearestButton = false;
        _canScroll = true;
        _minRectNum = index;
    }

    /// <summary>One frame of the strip.</summary>
    public void SnapScroll()
    {
        var now = Time.UnscaledTime;
        if (Input.GetPointerDown())
        {
            _swipeStartPosition = Input.PointerPosition;
            _tapTime = now;
        }
        if (_targetNearestButton)
        {
            for (var i = 0; i < _rects.Length; i++)
            {
                _rectsdistance[i] = _center.Position.X - _rects[i].Position.X;
                _distReposition[i] = MathF.Abs(_rectsdistance[i]);
            }
        }
        if (_dragging || _isIndexUpdate)
        {
            if (_targetNearestButton && _deltaTime >= _timeSensitivity)
            {
                if (!_isInitialized)
                {
                    return;
                }
                var nearest = _distReposition.Min();
                for (var i = 0; i < _rects.Length; i++)
                {
                    if (MathF.Abs(_distReposition[i] - nearest) <= _scrollSensitivity)
                    {
                        _minRectNum = i;
                    }
                }
            }
        }
        else
        {
            Flick(now);
            _isIndexUpdate = true;
        }
        if (!_dragging && _canScroll)
        {
            LerpToRect(-_rects[_minRectNum].AnchoredPosition.X);
        }
    }

    public void LerpToRect(float target)
    {
        var x = _panel.AnchoredPosition.X;
        x += (target - x) * Math.Clamp(Time.DeltaTime * _lerpSpeed, 0f, 1f);
        if (MathF.Abs(target - x) < SnapDistance)
        {
            x = target;
            _canScroll = false;
        }
        if (!ReferenceEquals(CurrentItem, _rects[_minRectNum]))
        {
            _snapCallback(_minRectNum);
            CurrentItem = _rects[_minRectNum];
        }
        _panel.AnchoredPosition = new Vector2(x, _panel.AnchoredPosition.Y);
    }

    public void StartDrag()
    {
        _canScroll = true;
        _lerpSpeed = _defaultLerpSpeed;
        _dragging = true;
        _targetNearestButton = true;
        _isInitialized = true;
        _isIndexUpdate = false;
    }

    public void EndDrag() => _dragging = false;

    public static DraggedDirection GetDragDirection(Vector2 dragVector)
    {
        var length = dragVector.Length();
        var direction = length <= 0.00001f ? Vector2.Zero : dragVector / length;
        if (MathF.Abs(direction.X) > MathF.Abs(direction.Y))
        {
            return direction.X > 0f ? DraggedDirection.Right : DraggedDirection.Left;
        }
        return direction.Y > 0f ? DraggedDirection.Up : DraggedDirection.Down;
    }

    // A quick horizontal swipe moves one panel: leftwards to the next, rightwards to the previous.
    private void Flick(double now)
    {
        var moved = Input.PointerPosition - _swipeStartPosition;
        _swipeDirection = GetDragDirection(moved);
        _deltaTime = now - _tapTime;
        if (_deltaTime >= _timeSensitivity || MathF.Abs(moved.X) <= FlickPixels)
        {
            return;
        }
        if (_swipeDirection == DraggedDirection.Left)
        {
            _minRectNum = Math.Min(_minRectNum + 1, _rects.Length - 1);
        }
        else if (_swipeDirection == DraggedDirection.Right)
        {
            _minRectNum = Math.Max(_minRectNum - 1, 0);
        }
    }
}
