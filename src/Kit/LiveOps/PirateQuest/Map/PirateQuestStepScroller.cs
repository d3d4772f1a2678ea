using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Meta;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The quest map's scroller: builds the tall world from the path, realises the stones near the window through the step
/// pool, scrolls by code (to a stone, to a height, towards later stones only) and keeps the scroll-to-current button in
/// step with the current stone. Engine update, input and tween callbacks, main thread.
/// </summary>
public sealed partial class PirateQuestStepScroller : Component
{
    private bool _isScrolling;
    private bool _isScrollToCurrentDisabled;
    private int _currentLevelIndex;
    private Action? _onScrolled;
    private Tweener? _scrollTween;
    private Vector3 _arrowDefaultScale = Vector3.One;
    private Action<Vector2>? _valueListener;

    public PirateQuestScrollerViewConfigs ViewConfigs { get; set; } = new();

    public PirateQuestScrollRect? ScrollRect { get; set; }

    public PirateQuestScrollerLayout Layout { get; set; } = new();

    public PirateQuestStepPool? Pool { get; set; }

    public ScrollToCurrentLevelButton? ScrollToCurrentLevelButton { get; set; }

    /// <summary>The arrow drawn on the scroll-to-current button; its vertical scale points it up or down.</summary>
    public Transform? ScrollToCurrentArrow { get; set; }

    public bool IsScrolling => _isScrolling;

    public int CurrentLevelIndex => _currentLevelIndex;

    public RectTransform StepsParent => StepPool.StepsParent ?? throw new InvalidOperationException("The step pool has no steps parent.");

    public RectTransform Viewport => Scroll.ScrollView.Viewport;

    public IReadOnlyList<PirateQuestStepView> ActiveSteps => StepPool.ActiveSteps;

    private PirateQuestScrollRect Scroll => ScrollRect ?? throw new InvalidOperationException("The quest map's scroller has no scroll view.");

    private PirateQuestStepPool StepPool => Pool ?? throw new InvalidOperationException("The quest map's scroller has no step pool.");

    private RectTransform Content => Scroll.ScrollView.Content ?? throw new InvalidOperationException("The quest map's scroll view has no content.");

    public void Initialize(Action<PirateQuestStepView, int>? onBindStep, Action? onScrolled)
    {
        _onScrolled = onScrolled;
        var view = Scroll.ScrollView;
        // The scroller's own bounds replace the engine's clamping.
        view.MovementType = Engine.UI.Widgets.MovementType.Unrestricted;
        Scroll.Initialize(ViewConfigs.RestSnapDuration, ViewConfigs.RestSnapEase, ViewConfigs.OverscrollRubber);
        StepPool.Initialize(onBindStep, view.Viewport);
        if (_valueListener is not null)
        {
            view.OnValueChanged.RemoveListener(_valueListener);
        }
        _valueListener = _ => OnScrollValueChanged();
        view.OnValueChanged.AddListener(_valueListener);
        if (ScrollToCurrentLevelButton is { } button)
        {
            button.Initialize(OnScrollToCurrentClicked);
            button.SetState(false);
        }
        _arrowDefaultScale = ScrollToCurrentArrow?.LocalScale ?? Vector3.One;
    }

    /// <summary>Builds the world and the pool for a new map, at its bottom, with the default bounds.</summary>
    public void GenerateSteps(int totalLevels, int visibleStepCount, Vector3[] stepPositions, float worldHeight, int minLevelIndex, int currentLevelIndex)
    {
        PrepareScroll();
        _currentLevelIndex = totalLevels > 0 ? Math.Clamp(currentLevelIndex, 0, totalLevels - 1) : 0;
        Layout.GenerateStepWorld(Content, Viewport, StepPool.StepsParent, worldHeight);
        Scroll.ScrollView.StopMovement();
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, 0f);
        StepPool.GenerateStepPool(totalLevels, visibleStepCount, stepPositions, minLevelIndex);
        ApplyBounds(ViewConfigs.BottomScrollLimit);
        _isScrolling = false;
    }

    public float GetScrollY() => Content.AnchoredPosition.Y;

    /// <summary>0 when the world fits the viewport, else the position that shows its top.</summary>
    public float GetMinScrollY()
    {
        var excess = Content.Rect.Height - Viewport.Rect.Height;
        return excess <= 0f ? 0f : -excess;
    }

    public float ClampScrollY(float y) => Math.Clamp(y, Scroll.MinY, Scroll.MaxY);

    /// <summary>The scroll position that brings the level's stone to the viewport's origin, within the bounds.</summary>
    public float GetTargetScrollY(int levelIndex) => ClampScrollY(GetScrollY() - StepViewportY(levelIndex));

    public void ToggleScrolling(bool on) => Scroll.ScrollView.Vertical = on;

    public void PinInFront(SceneObject? front) => StepPool.PinInFront(front);

    public void UpdateVisible() => StepPool.UpdateVisible();

    public void RefreshActiveSteps() => StepPool.RefreshActiveSteps();

    public PirateQuestStepView? GetStepView(int levelIndex) => StepPool.GetStepView(levelIndex);

    /// <summary>The bounds with <paramref name="maxY"/> as the highest position (never below the lowest).</summary>
    private void ApplyBounds(float maxY)
    {
        var min = GetMinScrollY();
        var max = min > maxY ? min : MathF.Min(ViewConfigs.BottomScrollLimit, maxY);
        Scroll.SetBounds(min, max, MathF.Max(0f, Viewport.Rect.Height * ViewConfigs.OverscrollViewportPercent));
    }

    /// <summary>A code scroll replaces any other: the button hides and the running scroll and snap stop.</summary>
    private void PrepareScroll()
    {
        _isScrolling = true;
        ScrollToCurrentLevelButton?.SetState(false);
        KillScrollTween();
        Scroll.KillTween();
    }

    private void KillScrollTween()
    {
        _scrollTween?.Kill();
        _scrollTween = null;
    }

    private void SetContentY(float y)
    {
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
        StepPool.UpdateVisible();
    }

    /// <summary>The level's stone y in the viewport's local space.</summary>
    private float StepViewportY(int levelIndex)
    {
        var parent = StepsParent;
        var local = new Vector3(0f, StepPool.GetStepY(levelIndex), 0f);
        return Viewport.InverseTransformPoint(parent.TransformPoint(local)).Y;
    }
}
