using Engine.Tweening;
using QVKit.Frame;
using QVKit.Level;

namespace QVKit.Meta;

/// <summary>
/// The basic gated saga map: the zone's levels, its gate and the first levels past it. Coming home after a level the
/// bar fills to the new level; after the zone's last level the map scrolls to the gate, fills and opens it and glides
/// into the new zone. A gate tap tells the player to finish the zone's levels. Main thread.
/// </summary>
public sealed class BasicSagaGatedMetaView : BasicSagaMapView, IHandScrolledMap
{
    private BasicSagaGatedScrollAnimationData _scrollAnimationData;
    private bool _isScrolling;
    private int _maxUnlockedLevel;
    private bool _isAnimationInProgress;
    private TweenHandle? _delayTween;
    private ILevelSystem? _levelSystem;
    private float _defaultPadding = float.NaN;
    private bool _initialized;

    /// <summary>The meta the map shows; the registry's when not set.</summary>
    public BasicSagaGatedMetaSystem? MetaSystem { get; set; }

    /// <summary>The bottom padding given up per level the player stands into the zone, up to <see cref="LevelsToPad"/> levels.</summary>
    public int BottomPaddingOffset { get; set; } = 60;

    public int LevelsToPad { get; set; } = 3;

    public bool IsAnimationInProgress => _isAnimationInProgress;

    public bool IsScrolling => _isScrolling;

    public BasicSagaGatedScrollAnimationData ScrollAnimationData => _scrollAnimationData;

    protected override int LevelsToShowBehind => Meta.LevelsToShowBehind;

    private BasicSagaGatedMetaSystem Meta => MetaSystem ?? Configs.SystemConfigs.MetaSystem.Meta as BasicSagaGatedMetaSystem
        ?? throw new InvalidOperationException("The basic gated map needs the basic gated saga meta.");

    private ILevelSystem Levels => _levelSystem ??= Configs.SystemConfigs.LevelSystem;

    /// <summary>The list's bottom padding: the default less the offset per level into the zone, at most <paramref name="limit"/> levels.</summary>
    public static float BottomPadding(float defaultPadding, int offset, int limit, int maxUnlocked, int zoneStart) =>
        defaultPadding - (offset * Math.Clamp(maxUnlocked - zoneStart, 0, limit));

    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _levelSystem = Configs.SystemConfigs.LevelSystem;
        Controller.Initialize(this);
        _defaultPadding = Controller.MyScroller?.PaddingEnd ?? 0f;
        LoadRows(Rows());
        ResetCanvas();
        SagaMapFrame.WireInput(this, OnScrollValueChanged, ScrollToLevelClicked);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        KillDelay();
        _isScrolling = false;
        _isAnimationInProgress = true;
        SetBottomPadding(Levels.MaxUnlockedLevel, Meta.CurrentZoneStartLevel);
        LoadRows(Rows());
        _scrollAnimationData = Meta.ScrollAnimationData;
        SetRayCasterState(true);
        SetScrollToLevelButtonState(false);
        _maxUnlockedLevel = Levels.MaxUnlockedLevel;
        if (_scrollAnimationData.IsGateUnlocked || _scrollAnimationData.IsGateBlocked)
        {
            MetaHome.Frame?.SetBlockerState(true);
        }
        if (_scrollAnimationData.CanPlayScrollAnimation)
        {
            return;
        }
        SettleOn(_scrollAnimationData.ActiveLevelId);
    }

    public override void Hide()
    {
        KillDelay();
        base.Hide();
    }

    public void SetBottomPadding(int maxUnlocked, int zoneStart)
    {
        if (Controller.MyScroller is { } list && !float.IsNaN(_defaultPadding))
        {
            list.PaddingEnd = BottomPadding(_defaultPadding, BottomPaddingOffset, LevelsToPad, maxUnlocked, zoneStart);
        }
    }

    /// <summary>The pointer went down on or dragged the map: hand scrolling may show the arrow now.</summary>
    public void PointerScrolled() => _isScrolling = true;

    public void ScrollEnded() => _isScrolling = false;

    public override void PlayMetaAnimation()
    {
        var data = _scrollAnimationData;
        if (!data.CanPlayScrollAnimation)
        {
            ContinuePopups();
            return;
        }
        _isAnimationInProgress = true;
        // At a gate opening the meta's rows still hold the finished zone, its gate and the placeholders past it.
        AddDummyLevels(data.LastLevelId, Rows());
        Meta.ScrollAnimationStarted();
        if (data.IsGateUnlocked)
        {
            GateOpenedFlow(data);
        }
        else
        {
            NextLevelFlow(data);
        }
    }

    private void GateOpenedFlow(BasicSagaGatedScrollAnimationData data)
    {
        MetaHome.Frame?.MoveOutPlayButton();
        SetRayCasterState(false);
        Controller.SnapToLevel(data.LastLevelId - 1);
        Controller.GetGateView()?.SetGateForAnimation();
        Controller.SmoothScrollToGate(() => FillGate(() => UnlockGate(() =>
        {
            var cell = Controller.GetCellViewAtLevel(data.ActiveLevelId);
            cell?.ActivateLevelButton(false);
            cell?.AnimateOutLevelFillBar();
            Controller.GetGateView()?.AnimateOutGateFillBar();
            Controller.SmoothScrollToLevel(data.ActiveLevelId, () =>
            {
                SetBottomPadding(Levels.MaxUnlockedLevel, Meta.CurrentZoneStartLevel);
                LoadRows(Rows());
                _scrollAnimationData = Meta.ScrollAnimationData;
                SettleOn(data.ActiveLevelId);
                SetRayCasterState(true);
            }, EaseType, ScrollDuration, 0.45f);
            ContinuePopups();
        })), EaseType, ScrollDuration, 0.45f);
    }

    private void NextLevelFlow(BasicSagaGatedScrollAnimationData data)
    {
        SetRayCasterState(false);
        Controller.SnapToLevel(data.LastLevelId);
        if (data.CanResetForAnimation)
        {
            Controller.GetCellViewAtLevel(data.ActiveLevelId)?.SetLevelForAnimation();
        }
        Controller.SmoothScrollToLevel(data.ActiveLevelId - 1, () =>
        {
            void Finish()
            {
                LoadRows(Rows());
                Controller.GetCellViewAtLevel(data.ActiveLevelId)?.ActivateLevelButton(true);
                SetRayCasterState(true);
                _isAnimationInProgress = false;
                ContinuePopups();
            }
            if (Controller.GetCellViewAtLevel(data.ActiveLevelId) is { } cell)
            {
                cell.PlayLevelFillBarAnimation(Finish);
            }
            else
            {
                Finish();
            }
        }, EaseType, ScrollDuration, 0.45f);
    }

    /// <summary>A gate tap: the map glides back to the player's level <paramref name="delay"/> seconds later.</summary>
    public override void ScrollToActiveLevelAndShowInfo(float delay, bool isGateClicked)
    {
        SetScrollToLevelButtonState(false);
        _isAnimationInProgress = true;
        SetRayCasterState(false);
        KillDelay();
        var level = _maxUnlockedLevel;
        _delayTween = Tween.DelayedCall(delay, () => Controller.SmoothScrollToLevel(level - 1, () =>
        {
            SetRayCasterState(true);
            _isAnimationInProgress = false;
            Controller.GetCellViewAtLevel(level)?.ActivateLevelButton(true);
            if (!isGateClicked)
            {
                ContinuePopups();
            }
            MetaHome.Frame?.SetBlockerState(false);
        }, EaseType, ScrollDuration, 0.45f), ignoreTimeScale: true).SetLink(SceneObject);
    }

    public override void LevelButtonClicked(int level)
    {
        _isAnimationInProgress = true;
        Controller.SmoothScrollToLevel(level, () => _isAnimationInProgress = false, EaseType, ScrollDuration, 0.45f);
    }

    private void SettleOn(int activeLevel)
    {
        Controller.SnapToLevel(activeLevel - 1);
        Controller.RefreshActiveCellViews();
        Controller.GetCellViewAtLevel(activeLevel)?.ActivateLevelButton(false);
        MetaHome.Frame?.SetBlockerState(false);
        _isAnimationInProgress = false;
    }

    private void FillGate(Action then)
    {
        if (Controller.GetGateView() is { } gate)
        {
            gate.PlayGateFillBarAnimation(then);
        }
        else
        {
            then();
        }
    }

    private void UnlockGate(Action then)
    {
        if (Controller.GetGateView() is { } gate)
        {
            gate.PlayGateUnlockAnimation(then);
        }
        else
        {
            then();
        }
    }

    private void ScrollToLevelClicked()
    {
        SetScrollToLevelButtonState(false);
        MetaFeedback.ButtonImpact();
        if (_scrollAnimationData.AllLevelsPlayed)
        {
            return;
        }
        _isAnimationInProgress = true;
        SetRayCasterState(false);
        var level = _maxUnlockedLevel;
        Controller.SmoothScrollToLevel(level - 1, () =>
        {
            SetRayCasterState(true);
            Controller.GetCellViewAtLevel(level)?.ActivateLevelButton(true);
            _isAnimationInProgress = false;
        }, EaseType, ScrollDuration, 0.45f);
    }

    /// <summary>
    /// Hand scrolling shows the arrow while the row under the probe lies above the player's level, and brings the
    /// player's level button up when the probe reaches it.
    /// </summary>
    private void OnScrollValueChanged(System.Numerics.Vector2 position)
    {
        if (_isAnimationInProgress || !_isScrolling || Controller.MyScroller is not { } list)
        {
            return;
        }
        var probe = Controller.GetCellViewIndexAtPosition(position.Y >= 0.99f ? 1200f : 1550f);
        if (probe < 0 || probe >= Controller.Data.Count)
        {
            return;
        }
        _ = list;
        var row = Controller.Data[probe];
        SetScrollToLevelButtonState(!_scrollAnimationData.AllLevelsPlayed && row.Level > _maxUnlockedLevel);
        if (row.Level == Levels.ActiveLevelInfo.LevelId)
        {
            Controller.GetCellViewAtDataIndex(probe)?.TryActivateLevelButton(true);
        }
    }

    private void KillDelay()
    {
        _delayTween?.Kill();
        _delayTween = null;
    }

    private List<SagaGatedLevelButtonViewData> Rows() => [.. Meta.ZoneButtonsData.Select(r => r.ToSagaRow())];
}
