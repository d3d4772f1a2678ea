using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The quest map's controller of stones: generates the map from the quest data, binds each realised stone to its level,
/// decides when the player may scroll and where automatic scrolls go, sinks the stones left behind and answers where
/// the avatars stand and fall. Step 0 is the starting point, step k ≥ 1 the stone of level k − 1.
/// </summary>
public sealed partial class PirateQuestStepsViewController : Component
{
    private int _totalLevels;
    private int _pathActiveFrom;
    private int _scrollLockStreak;
    private UiRect _layoutRect;
    private PirateQuestViewsData? _viewData;
    private PirateQuestSystem? _pirateQuestSystem;
    private IPirateQuestEventFloater? _eventFloater;
    private PirateQuestStepViewPositionData _stepMetrics = new(Vector3.One, 0f);

    public PirateQuestStepControllerConfig Configs { get; set; } = new();

    public PirateQuestStepConfig StepConfig { get; set; } = new();

    /// <summary>The stone area.</summary>
    public RectTransform? StepsContainerRect { get; set; }

    /// <summary>The stone template's size.</summary>
    public Vector2 StepViewPrefabSize { get; set; } = PirateQuestMapLook.StoneSize;

    /// <summary>Points near the starting point where falling avatars land.</summary>
    public List<Transform> HomeFallPoints { get; } = [];

    /// <summary>The map's water particle objects.</summary>
    public List<SceneObject> UIWaterParticles { get; } = [];

    public PirateQuestStepScroller? StepScroller { get; set; }

    public PirateQuestPropsViewController? PropsViewController { get; set; }

    public PirateQuestCurveLayout CurveLayout { get; set; } = new();

    /// <summary>The random source of the home fall points; tests set their own.</summary>
    public Random Random { get; set; } = Random.Shared;

    public Vector3 StepScale => _stepMetrics.Scale;

    public int StepCount => _totalLevels;

    public float MaxXOffset => CurveLayout.MaxXOffset;

    public int PathActiveFrom => _pathActiveFrom;

    public int ScrollLockStepCount => Configs.DisabledScrollMinStepCount < _totalLevels ? Configs.MinScrollerStepCount : Configs.DisabledScrollMinStepCount;

    public bool CanUserScroll => CanScroll(_viewData?.PirateQuestData.Streak ?? 0);

    public bool IsCompactQuest => _totalLevels <= Configs.DisabledScrollMinStepCount;

    private PirateQuestStepScroller Scroller => StepScroller ?? throw new InvalidOperationException("The steps view has no scroller.");

    public void Initialize(PirateQuestSystem? pirateQuestSystem, PirateQuestViewsData viewData, IPirateQuestEventFloater? eventFloater)
    {
        _pirateQuestSystem = pirateQuestSystem;
        _viewData = viewData ?? throw new ArgumentNullException(nameof(viewData));
        _eventFloater = eventFloater;
        Scroller.Initialize(BindStep, () => _eventFloater?.Hide());
        GenerateSteps();
    }

    public void UpdateSteps(PirateQuestData data)
    {
        SetData(data);
        GenerateSteps();
    }

    /// <summary>Takes the data and makes its streak the one the scroll rules keep while the view stays open.</summary>
    public void RefreshData(PirateQuestData data)
    {
        SetData(data);
        _scrollLockStreak = data.Streak;
    }

    public void GenerateSteps()
    {
        var data = _viewData?.PirateQuestData ?? throw new InvalidOperationException("The steps view has no quest data.");
        _totalLevels = Math.Max(0, data.TotalLevels);
        _pathActiveFrom = 0;
        var rect = LayoutRect();
        var visible = Configs.VisibleStepCount;
        _stepMetrics = CalculateDynamicStepData(Configs, Math.Min(_totalLevels, visible), rect.Width, rect.Height, StepViewPrefabSize.X, StepViewPrefabSize.Y);
        var hs = StepViewPrefabSize.Y * _stepMetrics.Scale.Y;
        CurveLayout.Initialize(visible, _totalLevels, Configs.StepContainerInnerPadding, rect.Width, rect.Height, _stepMetrics, hs);
        var viewport = Scroller.Viewport.Rect.Height;
        var world = MathF.Max(0f, hs + CurveLayout.PathHeight - rect.Height) + (viewport > 1f ? viewport : rect.Height);
        var lastViewed = _pirateQuestSystem?.LastViewedStreak ?? data.Streak;
        var minLevel = Math.Min(Math.Max(0, Math.Min(lastViewed, data.Streak) - 1), Math.Max(0, _totalLevels - visible));
        var current = Math.Clamp(data.Streak - 1, 0, Math.Max(0, _totalLevels - 1));
        Scroller.GenerateSteps(_totalLevels, visible, CurveLayout.StepPositions, world, minLevel, current);
        Scroller.UpdateVisible();
        PropsViewController?.Rebuild(CurveLayout, Scroller.StepsParent);
    }

    public int ToLevelIndex(int stepIndex) => Math.Clamp(stepIndex - 1, 0, Math.Max(0, _totalLevels - 1));

    public PirateQuestStepView? GetStepView(int levelIndex) => StepScroller?.GetStepView(levelIndex);

    /// <summary>The level's stone, the map snapped to it first when it is not realised.</summary>
    public PirateQuestStepView? GetLiveStepView(int levelIndex)
    {
        if (GetStepView(levelIndex) is { } stone)
        {
            return stone;
        }
        if (_totalLevels == 0)
        {
            return null;
        }
        Scroller.FocusStep(levelIndex);
        Scroller.UpdateVisible();
        return GetStepView(levelIndex);
    }

    public void FocusStep(int levelIndex)
    {
        Scroller.FocusStep(levelIndex);
        Scroller.UpdateVisible();
    }

    public void EnsureStepVisible(int levelIndex)
    {
        Scroller.EnsureStepVisible(levelIndex);
        Scroller.UpdateVisible();
    }

    public void RefreshActiveSteps() => Scroller.RefreshActiveSteps();

    /// <summary>Stones from step <paramref name="stepIndex"/> on stand above the water; the realised ones are bound again.</summary>
    public void SetActiveSteps(int stepIndex)
    {
        _pathActiveFrom = stepIndex;
        RefreshActiveSteps();
    }

    public void SetStepActive(int stepIndex, bool active)
    {
        if (stepIndex == 0)
        {
            return;
        }
        GetStepView(ToLevelIndex(stepIndex))?.SetPathActive(active);
    }

    public void SetState(bool shown) => (StepsContainerRect?.SceneObject)?.SetActive(shown);

    public void PinInFront(SceneObject? front) => Scroller.PinInFront(front);

    public void SetScrollToCurrentButton(bool state) => Scroller.SetScrollToCurrentButton(state);

    public void ResetScrollMaxY() => Scroller.ResetScrollMaxY();

    public void LockToCurrentScroll() => Scroller.LockToCurrentScroll(Scroller.GetScrollY());

    /// <summary>Sinks the stone of step <paramref name="stepIndex"/>; step 0, or a step without a stone, completes at once.</summary>
    public void PlaySinkAnimationAt(int stepIndex, bool fast, Action? done)
    {
        if (stepIndex != 0)
        {
            var stone = GetLiveStepView(ToLevelIndex(stepIndex));
            _pathActiveFrom = Math.Max(_pathActiveFrom, stepIndex + 1);
            if (stone is not null)
            {
                stone.PlaySinkAnimation(fast, done);
                return;
            }
        }
        done?.Invoke();
    }

    /// <summary>
    /// A lost level or the checkpoint panel turns the standing stones dead (false); a decision, a revive or a give-up
    /// binds them again (true). The water particles come on either way.
    /// </summary>
    public void SetStepsWaterParticlesAndBind(bool active)
    {
        if (StepScroller is { } scroller)
        {
            foreach (var stone in scroller.ActiveSteps.ToArray())
            {
                if (!stone.SceneObject.ActiveSelf || stone.IsSunk)
                {
                    continue;
                }
                if (active)
                {
                    BindStep(stone, stone.LevelIndex);
                }
                else
                {
                    stone.PlayDeadAnimation();
                }
            }
        }
        foreach (var particles in UIWaterParticles)
        {
            if (!particles.IsDestroyed)
            {
                particles.SetActive(true);
            }
        }
        PropsViewController?.SetWaterParticles(true);
    }

    private void SetData(PirateQuestData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _viewData = _viewData is null ? new PirateQuestViewsData(PirateQuestViewStates.Static, data, 0) : _viewData with { PirateQuestData = data };
    }

    private void BindStep(PirateQuestStepView stone, int levelIndex)
    {
        var levels = _pirateQuestSystem?.PirateQuestConfigs.PirateQuestLevels;
        var isCheckpoint = levels is not null && levelIndex >= 0 && levelIndex < levels.Count && levels[levelIndex].IsCheckpoint;
        stone.SetDirection(GetLevelDirection(levelIndex));
        var x = LayoutPosition(levelIndex).X;
        if (stone.Caption is { } caption)
        {
            caption.Text = (levelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        stone.Show(_stepMetrics.Scale, x, MaxXOffset, isCheckpoint, levelIndex == _totalLevels - 1, levelIndex + 1 >= _pathActiveFrom);
        stone.PirateQuestFloaterButton?.Initialize(View.FloaterViewReasonv2.Waypoint, _eventFloater as View.PirateQuestEventFloater,
            _viewData?.PirateQuestData.Participants ?? 0, isCheckpoint);
    }

    /// <summary>
    /// The metrics of <paramref name="count"/> stones of <paramref name="stoneWidth"/> × <paramref name="stoneHeight"/>
    /// in an area of <paramref name="width"/> × <paramref name="height"/>: the largest scale that fits them side to
    /// side and stacked with the least gap, and the even vertical step, capped.
    /// </summary>
    public static PirateQuestStepViewPositionData CalculateDynamicStepData(PirateQuestStepControllerConfig configs, int count, float width, float height,
        float stoneWidth, float stoneHeight)
    {
        ArgumentNullException.ThrowIfNull(configs);
        if (count <= 0)
        {
            return new PirateQuestStepViewPositionData(Vector3.One, 0f);
        }
        var s = MathF.Min(MathF.Min((width - 2f * configs.StepContainerInnerPadding) / stoneWidth,
            height / (stoneHeight + configs.MinSpacingY * (count - 1))), configs.MaxUniformScale);
        var spacing = count == 1 ? 0f : (height - stoneHeight * s) / (count - 1);
        return new PirateQuestStepViewPositionData(new Vector3(s, s, s), MathF.Min(spacing, s * configs.MaxSpacingY));
    }

    private UiRect LayoutRect()
    {
        if (_layoutRect.Height > 1f)
        {
            return _layoutRect;
        }
        var rect = (StepsContainerRect ?? Scroller.Layout.StepsContainer ?? throw new InvalidOperationException("The steps view has no stone area.")).Rect;
        if (rect.Height > 1f)
        {
            _layoutRect = rect;
        }
        return rect;
    }

    private Vector3 LayoutPosition(int levelIndex)
    {
        var positions = CurveLayout.StepPositions;
        return positions.Length == 0 ? Vector3.Zero : positions[Math.Clamp(levelIndex, 0, positions.Length - 1)];
    }
}
