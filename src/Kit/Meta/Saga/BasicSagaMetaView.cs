using Engine.Tweening;
using QVKit.Frame;

namespace QVKit.Meta;

/// <summary>
/// The plain saga map: the meta's window of level buttons, lowest at the bottom. Its buttons take no taps; coming
/// home after a level, the bar from the completed level fills up to the new one. Main thread.
/// </summary>
public sealed class BasicSagaMetaView : BasicSagaMapView
{
    private BasicSagaScrollAnimationData _scrollAnimationData;
    private bool _initialized;

    /// <summary>The meta the map shows; the registry's when not set.</summary>
    public BasicSagaMetaSystem? MetaSystem { get; set; }

    /// <summary>How far the list may be pulled past its ends, in canvas units.</summary>
    public float MaxOverscroll { get; set; } = 120f;

    public BasicSagaScrollAnimationData ScrollAnimationData => _scrollAnimationData;

    protected override int LevelsToShowBehind => Meta.LevelsToShowBehind;

    private BasicSagaMetaSystem Meta => MetaSystem ?? Configs.SystemConfigs.MetaSystem.Meta as BasicSagaMetaSystem
        ?? throw new InvalidOperationException("The basic saga map needs the basic saga meta.");

    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        Controller.Initialize(this);
        ResetCanvas();
        ScrollToCurrentLevelButton?.SetState(false);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        _scrollAnimationData = Meta.ScrollAnimationData;
        LoadRows(Rows());
        Controller.RefreshActiveCellViews();
        Controller.MyScroller?.JumpToDataIndex(0, -1f, 0f, useSpacing: false);
        Controller.GetCellViewAtLevel(_scrollAnimationData.ActiveLevelId)?.ActivateLevelButton(false);
    }

    /// <summary>The fill bar from the completed level to the new one, then the new level's button comes up.</summary>
    public override void PlayMetaAnimation()
    {
        var data = _scrollAnimationData;
        if (!data.CanPlayScrollAnimation)
        {
            ContinuePopups();
            return;
        }
        AddDummyLevels(data.LastLevelId, Rows());
        Meta.ScrollAnimationStarted();
        SetRayCasterState(false);
        Controller.GetCellViewAtLevel(data.LastLevelId)?.DeactivateLevelButton(false);
        Controller.MyScroller?.JumpToDataIndex(0, -1f, 0f, useSpacing: false);
        Controller.GetCellViewAtLevel(data.ActiveLevelId)?.SetLevelForAnimation();
        Tween.DelayedCall(AnimationStartDelay, () =>
        {
            Controller.GetCellViewAtLevel(data.LastLevelId)?.DeactivateLevelButton(true);
            Controller.MyScroller?.JumpToDataIndex(1, 0.45f, Controller.CellOffset, useSpacing: false, EaseType, ScrollDuration, null);
            void Finish()
            {
                LoadRows(Rows());
                Controller.GetCellViewAtLevel(data.ActiveLevelId)?.ActivateLevelButton(true);
                SetRayCasterState(true);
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
        }, ignoreTimeScale: true).SetLink(SceneObject);
    }

    /// <summary>The plain map has no gate and nothing to scroll to on a tap.</summary>
    public override void ScrollToActiveLevelAndShowInfo(float delay, bool isGateClicked)
    {
    }

    /// <summary>A level button of the plain map is not clickable.</summary>
    public override void LevelButtonClicked(int level)
    {
    }

    /// <summary>Keeps the list within <see cref="MaxOverscroll"/> of its ends.</summary>
    protected override void LateUpdate()
    {
        if (Controller.MyScroller is not { } list)
        {
            return;
        }
        var max = Math.Max(list.ContentSize - list.ViewSize, 0f);
        var clamped = Math.Clamp(list.ScrollPosition, -MaxOverscroll, max + MaxOverscroll);
        if (clamped != list.ScrollPosition)
        {
            list.ScrollPosition = clamped;
        }
    }

    private List<SagaGatedLevelButtonViewData> Rows() =>
        [.. Meta.ZoneButtonsData.Select(r => new SagaGatedLevelButtonViewData
        {
            ButtonData = new SagaGatedLevelButtonData(r.Level, 0, IsGate: false),
            ButtonState = r.ButtonState,
            CanHaveFillBar = r.Level > 0,
            IsFillBarActive = r.ButtonState == MetaSagaButtonState.Active,
        })];
}
