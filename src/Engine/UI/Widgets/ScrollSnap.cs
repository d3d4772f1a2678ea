using System.Numerics;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// A horizontal strip of pages that settles on one page at a time: dragged, it follows the pointer; released, it
/// glides to the nearest page, or to the next or previous one after a quick flick. The strip's anchored x for a page
/// is minus that page's anchored x. <see cref="OnPageChanged"/> runs once per change of target page, on the first
/// frame the strip moves towards it.
/// </summary>
public sealed class ScrollSnap : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<RectTransform> _pages = [];
    private RectTransform? _strip;
    private int _current;
    private int _target;
    private bool _moving;
    private bool _dragging;
    private float _dragStartX;
    private Vector2 _pointerStart;
    private double _pressTime;

    /// <summary>Runs in the late pass with the new page's index.</summary>
    public UiEvent<int> OnPageChanged { get; } = new();

    /// <summary>The strip that moves; its children are usually the pages.</summary>
    public RectTransform? Strip
    {
        get => _strip;
        set => _strip = value;
    }

    public IList<RectTransform> Pages => _pages;

    /// <summary>How quickly the strip closes on its target (fraction of the gap per second, times the frame time).</summary>
    public float LerpSpeed { get; set; } = 6f;

    /// <summary>A release within this many seconds of the press counts as a flick.</summary>
    public float FlickTime { get; set; } = 0.35f;

    /// <summary>Window pixels a flick must travel sideways.</summary>
    public float FlickDistance { get; set; } = 25f;

    /// <summary>The strip stops exactly on its target once within this many canvas units.</summary>
    public float SettleDistance { get; set; } = 5f;

    public bool AllowDrag { get; set; } = true;

    /// <summary>The page the strip last set out for.</summary>
    public int CurrentPage => _current;

    /// <summary>The page the strip is heading to.</summary>
    public int TargetPage => _target;

    public bool IsMoving => _moving;

    /// <summary>Glides to a page.</summary>
    public void SnapTo(int page)
    {
        if (_pages.Count == 0)
        {
            return;
        }
        _target = Math.Clamp(page, 0, _pages.Count - 1);
        _moving = true;
    }

    /// <summary>Puts the strip on a page at once, without a callback.</summary>
    public void JumpTo(int page)
    {
        if (_pages.Count == 0 || _strip is null)
        {
            return;
        }
        _target = _current = Math.Clamp(page, 0, _pages.Count - 1);
        _moving = false;
        _strip.AnchoredPosition = _strip.AnchoredPosition with { X = TargetX(_target) };
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        _pointerStart = eventData.Position;
        _pressTime = eventData.PressTime;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!AllowDrag || _strip is null)
        {
            return;
        }
        _dragging = true;
        _moving = false;
        _dragStartX = _strip.AnchoredPosition.X;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _strip?.ParentRect is not { } parent)
        {
            return;
        }
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, eventData.Position, out var now) &&
            RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, eventData.PressPosition, out var then))
        {
            _strip.AnchoredPosition = _strip.AnchoredPosition with { X = _dragStartX + now.X - then.X };
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging || _strip is null || _pages.Count == 0)
        {
            return;
        }
        _dragging = false;
        var elapsed = Runtime.Current.Clock.UnscaledTime - _pressTime;
        var dx = eventData.Position.X - _pointerStart.X;
        if (elapsed < FlickTime && MathF.Abs(dx) > FlickDistance)
        {
            // A flick to the left shows the next page.
            SnapTo(dx < 0f ? _target + 1 : _target - 1);
            return;
        }
        SnapTo(NearestPage());
    }

    /// <summary>The page whose strip position is closest to where the strip is now.</summary>
    public int NearestPage()
    {
        if (_strip is null || _pages.Count == 0)
        {
            return 0;
        }
        var x = _strip.AnchoredPosition.X;
        var best = 0;
        for (var i = 1; i < _pages.Count; i++)
        {
            if (MathF.Abs(TargetX(i) - x) < MathF.Abs(TargetX(best) - x))
            {
                best = i;
            }
        }
        return best;
    }

    protected override void LateUpdate()
    {
        if (!_moving || _dragging || _strip is null || _pages.Count == 0)
        {
            return;
        }
        if (_current != _target)
        {
            _current = _target;
            OnPageChanged.Invoke(_target);
        }
        var target = TargetX(_target);
        var x = _strip.AnchoredPosition.X;
        x += (target - x) * Math.Clamp(Runtime.Current.Clock.UnscaledDeltaTime * LerpSpeed, 0f, 1f);
        if (MathF.Abs(target - x) < SettleDistance)
        {
            x = target;
            _moving = false;
        }
        _strip.AnchoredPosition = _strip.AnchoredPosition with { X = x };
    }

    private float TargetX(int page) => -_pages[page].AnchoredPosition.X;
}
