using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI.Widgets;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The quest map's scroll behaviour over the engine's scroll view on the same object: bounds of its own in place of the
/// view's clamping, a rubber band while dragging and a timed snap back to the nearer bound after an over-drag. Input
/// and tween callbacks, main thread.
/// </summary>
public sealed class PirateQuestScrollRect : Component
{
    private ScrollRect? _scroll;
    private bool _dragging;
    private float _minY;
    private float _maxY;
    private float _elasticRange;
    private float _snapDuration = 0.25f;
    private float _elasticStrength = 0.55f;
    private Ease _snapEase = Ease.OutCubic;
    private Tweener? _tween;

    public float MinY => _minY;

    public float MaxY => _maxY;

    public bool IsDragging => _dragging;

    public float ElasticRange => _elasticRange;

    /// <summary>Whether the snap back is running.</summary>
    public bool IsSnapping => _tween is { IsActive: true };

    /// <summary>The engine's scroll view this behaviour rides on; the one on this object when not set.</summary>
    public ScrollRect ScrollView
    {
        get => _scroll ??= SceneObject.GetComponent<ScrollRect>() ?? throw new InvalidOperationException("The quest map's scroll behaviour needs a scroll view.");
        set => Attach(value);
    }

    public void Initialize(float snapDuration, Ease snapEase, float elasticStrength)
    {
        Attach(ScrollView);
        _snapDuration = snapDuration;
        _snapEase = snapEase;
        _elasticStrength = elasticStrength;
        _dragging = false;
    }

    public void SetBounds(float minY, float maxY, float elasticRange)
    {
        _minY = minY;
        _maxY = MathF.Max(minY, maxY);
        _elasticRange = MathF.Max(0f, elasticRange);
    }

    /// <summary>Lifts a scroll lock: the snap stops, the view stops and the highest position is <paramref name="maxY"/> again.</summary>
    public void ResetScrollMaxY(float maxY)
    {
        KillTween();
        ScrollView.StopMovement();
        _maxY = MathF.Max(_minY, maxY);
    }

    public void KillTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>Where a position the view applies ends up: rubber-banded while dragging, clamped otherwise, untouched while snapping.</summary>
    public float FilterY(float y)
    {
        if (_dragging)
        {
            return RubberBand(y);
        }
        return IsSnapping ? y : Math.Clamp(y, _minY, _maxY);
    }

    /// <summary>Past a bound the position gives less and less, never more than the elastic range beyond it.</summary>
    public float RubberBand(float y)
    {
        var range = _elasticRange;
        if (range <= 0f)
        {
            return Math.Clamp(y, _minY, _maxY);
        }
        var k = _elasticStrength;
        if (y > _maxY)
        {
            var d = y - _maxY;
            return MathF.Min(_maxY + range * (1f - 1f / (d * k / range + 1f)), _maxY + range);
        }
        if (y < _minY)
        {
            var d = _minY - y;
            return MathF.Max(_minY - range * (1f - 1f / (d * k / range + 1f)), _minY - range);
        }
        return y;
    }

    protected override void OnDisable() => KillTween();

    private void Attach(ScrollRect scroll)
    {
        if (ReferenceEquals(_scroll, scroll) && scroll.ContentPositionFilter is not null)
        {
            return;
        }
        if (_scroll is { } old)
        {
            old.OnDragBeginning.RemoveListener(DragBegan);
            old.OnDragEnded.RemoveListener(DragEnded);
            old.ContentPositionFilter = null;
        }
        _scroll = scroll;
        scroll.OnDragBeginning.AddListener(DragBegan);
        scroll.OnDragEnded.AddListener(DragEnded);
        scroll.ContentPositionFilter = p => new Vector2(p.X, FilterY(p.Y));
    }

    private void DragBegan()
    {
        _dragging = true;
        KillTween();
    }

    private void DragEnded()
    {
        _dragging = false;
        var scroll = ScrollView;
        if (scroll.Content is not { } content)
        {
            return;
        }
        var y = content.AnchoredPosition.Y;
        if (y >= _minY && y <= _maxY)
        {
            return;
        }
        scroll.StopMovement();
        KillTween();
        var bound = y > _maxY ? _maxY : _minY;
        _tween = Tween.To(() => content.AnchoredPosition.Y, v => content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, v), bound, _snapDuration)
            .SetEase(_snapEase)
            .SetLink(SceneObject)
            .OnUpdate(() => scroll.OnValueChanged.Invoke(scroll.NormalizedPosition))
            .OnComplete(() => _tween = null);
    }
}
