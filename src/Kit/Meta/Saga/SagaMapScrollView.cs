using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Theme;
using QVKit.UIHelpers;

namespace QVKit.Meta;

/// <summary>
/// The star-gated meta's map: a vertical virtualised list of the zone's levels and its gate. The player scrolls to and
/// picks a level; coming home after a level it plays the return animation the meta's data names (gate opening, gate
/// blocked, same level, or moving on). Main thread.
/// </summary>
public sealed partial class SagaMapScrollView : BaseMetaContainer, ISagaMapScrollView, IHandScrolledMap, ISagaMapFrame, IScrollRect
{
    private readonly List<SagaGatedLevelButtonViewData> _zoneButtonsViewData = [];
    private SagaGatedScrollAnimationData _scrollAnimationData;
    private bool _isScrolling;
    private int _maxUnlockedLevel;
    private bool _isAnimationInProgress;
    private SagaLevelButtonView? _activeInfoViewCell;
    private ILevelSystem? _levelSystem;
    private TweenHandle? _delayTween;
    private bool _initialized;

    public Image? TopImg { get; set; }

    public Image? BottomImg { get; set; }

    public SagaMetaScrollerController? ScrollerController { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public ScrollToCurrentLevelButton? ScrollToCurrentLevelButton { get; set; }

    /// <summary>The map's input receiver; switching it off blocks taps and drags on the map.</summary>
    public CanvasGroup? GraphicRaycaster { get; set; }

    /// <summary>The meta the map shows; the registry's when not set.</summary>
    public SagaGatedMeta? MetaSystem { get; set; }

    public SagaMetaViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>Share of the view below its top at which hand scrolling picks the level (the view's top end uses the second).</summary>
    public float ProbeShare { get; set; } = 0.8f;

    public float TopProbeShare { get; set; } = 0.62f;

    public bool IsScrolling => _isScrolling;

    public bool IsAnimationInProgress => _isAnimationInProgress;

    public SagaGatedScrollAnimationData ScrollAnimationData => _scrollAnimationData;

    public SagaLevelButtonView? ActiveInfoViewCell => _activeInfoViewCell;

    public bool IsInputEnabled => GraphicRaycaster?.CatchesPointer ?? true;

    /// <summary>The rows shown, bottom to top.</summary>
    public IReadOnlyList<SagaGatedLevelButtonViewData> ZoneButtonsViewData => _zoneButtonsViewData;

    public int TotalCells => 0;

    public int IndexToFocus => 0;

    private SagaGatedMeta Meta => MetaSystem ?? Configs.SystemConfigs.MetaSystem.Meta as SagaGatedMeta
        ?? throw new InvalidOperationException("The saga map needs the star-gated meta.");

    private SagaMetaScrollerController Controller => ScrollerController ?? throw new InvalidOperationException("The map's scroller is not set.");

    private ILevelSystem Levels => _levelSystem ??= Configs.SystemConfigs.LevelSystem;

    private float ScrollDuration => ViewConfigs.ScrollDuration;

    private Ease EaseType => ViewConfigs.EaseType;

    public void OnScrollComplete()
    {
    }

    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _levelSystem = Configs.SystemConfigs.LevelSystem;
        Controller.Initialize(this);
        InitializeViewData();
        ResetCanvas();
        SagaMapFrame.WireInput(this, OnScrollValueChanged, ScrollToLevelClicked);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        _isScrolling = false;
        _isAnimationInProgress = true;
        KillDelay();
        InitializeViewData();
        SetRayCasterState(true);
        SetScrollToLevelButtonState(false);
        _maxUnlockedLevel = Levels.MaxUnlockedLevel;
        var data = _scrollAnimationData;
        if (data.IsGateUnlocked || data.IsGateBlocked)
        {
            MetaHome.Frame?.SetBlockerState(true);
        }
        if (data.CanPlayScrollAnimation)
        {
            return;
        }
        Controller.SnapToLevel(data.ActiveLevelId - 1);
        Controller.RefreshActiveCellViews();
        Controller.GetCellViewAtLevel(data.ActiveLevelId)?.ActivateLevelButton(false);
        MetaHome.Frame?.SetBlockerState(false);
        _isAnimationInProgress = false;
    }

    public override void Hide()
    {
        KillDelay();
        base.Hide();
    }

    public override void PlayButtonClicked() => Configs.SystemConfigs.MetaSystem.PlayButtonClicked();

    public override void ApplyTheme(ThemeType theme) => SagaMapFrame.ApplyTheme(this, theme);

    public void SetRayCasterState(bool state) => SagaMapFrame.SetRayCasterState(this, state);

    public void SetScrollToLevelButtonState(bool state) => ScrollToCurrentLevelButton?.SetState(state);

    public void ScrollEnded() => _isScrolling = false;

    /// <summary>The pointer went down on or dragged the map: hand scrolling may pick levels now.</summary>
    public void PointerScrolled() => _isScrolling = true;

    public void ForceSnapToLevel(int level) => Controller.SnapToLevel(level);

    public void ForceSnapToGate() => Controller.SnapToGate();

    public void DeactivateScrollAnimationInProgress() => _isAnimationInProgress = false;

    /// <summary>Takes the meta's rows and return-animation data (the data read applies the replay correction).</summary>
    private void InitializeViewData()
    {
        _zoneButtonsViewData.Clear();
        _zoneButtonsViewData.AddRange(Meta.ZoneButtonsData);
        Controller.ClearData();
        foreach (var row in _zoneButtonsViewData)
        {
            Controller.AddCellData(row);
        }
        Controller.ReloadData();
        _scrollAnimationData = Meta.GetScrollAnimationData();
    }

    private void KillDelay()
    {
        _delayTween?.Kill();
        _delayTween = null;
    }

    private static void ContinuePopups()
    {
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        }
    }
}
