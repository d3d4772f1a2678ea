/*
 * Binds a recycled list cell to one row of the map and stands between that row's views, the map
 * view and the meta. Show must run first: it stores the row and the map view, clears what the
 * previous row left behind, places the parts on the path and shows either the level view or the
 * gate view. Taps then come back through the click methods, while the map drives animations
 * through short forwards to the two views. The info bubbles share one sequence, one current bubble
 * and one flag that says whether a hand scroll may close it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.MainMenu;
using QVKit.Theme;
using QVKit.UICommon;

namespace QVKit.Meta;

/// <summary>
/// One row of the saga map: a level button or the zone's gate, with an info bubble for each. It relays taps to the map
/// view and the meta, and plays the pieces of the return animations the map sequences. Recycled by the list. Main thread.
/// </summary>
public sealed class SagaLevelButtonView : ListCell, ISagaGateButton, ISagaLevelButton, IThemeState, ISagaRowParts
{
    private SagaGatedLevelButtonViewData _buttonViewData;
    private ISagaMapScrollView? _scrollerView;
    /// <summary>
    /// The last bubble tween started, kept so that the next opening, hiding or rebinding can kill
    /// it before another one scales the same bubble.
    /// </summary>
    private TweenHandle? _infoSequence;
    private Transform? _infoView;
    /// <summary>
    /// Set when a bubble opens without auto-hide and cleared by Show, InitializeVariables and
    /// HideInfoView, so HideInfoView acts once per opening.
    /// </summary>
    private bool _canHideInfoView;

    public SagaLevelView? LevelView { get; set; }

    public SagaGateView? GateView { get; set; }

    public Transform? GateInfoView { get; set; }

    public Transform? LevelInfoView { get; set; }

    public AdaptiveText? GateInfoAdaptiveText { get; set; }

    public AdaptiveText? LevelInfoAdaptiveText { get; set; }

    public RectTransform? LevelInfoBesideView { get; set; }

    public RectTransform? LevelInfoBesideTail { get; set; }

    public AdaptiveText? LevelInfoBesideAdaptiveText { get; set; }

    public SagaMetaViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>The level button's place on the path, moved per row.</summary>
    public RectTransform? LevelNode { get; set; }

    /// <summary>The bar from the level below to this level.</summary>
    public RectTransform? LevelBar { get; set; }

    /// <summary>The gate's lock, on the path.</summary>
    public RectTransform? GateNode { get; set; }

    public RectTransform? GateBar { get; set; }

    public RectTransform? Decoration { get; set; }

    /// <summary>The meta the cell plays levels through; the registry's when not set.</summary>
    public SagaGatedMeta? MetaSystem { get; set; }

    public SagaGatedLevelButtonViewData ButtonViewData => _buttonViewData;

    public int Level => _buttonViewData.Level;

    public bool IsGate => _buttonViewData.IsGate;

    /// <summary>The bubble in use, while it shows.</summary>
    public Transform? InfoView => _infoView;

    /// <summary>
    /// Resolved on each read, so a meta installed after the cell was built is still found. It is
    /// null when Configs is not installed or holds another kind of meta, and callers must allow for
    /// that.
    /// </summary>
    private SagaGatedMeta? Meta => MetaSystem ?? (Configs.IsInstalled ? Configs.SystemConfigs.MetaSystem.Meta as SagaGatedMeta : null);

    /// <summary>
    /// Hides both views and all three bubbles before showing anything, because the cell may last
    /// have been a gate and now be a level, or the reverse.
    /// </summary>
    public void Show(SagaGatedLevelButtonViewData row, ISagaMapScrollView mapView)
    {
        _buttonViewData = row;
        _scrollerView = mapView;
        HideBubble(GateInfoView);
        HideBubble(LevelInfoView);
        HideBubble(LevelInfoBesideView);
        LevelView?.SceneObject.SetActive(false);
        GateView?.SceneObject.SetActive(false);
        // A recycled cell may come from the opened gate, whose level view was left at scale 0.
        if (LevelView is not null)
        {
            // The tweens go first, since a scale tween still running would overwrite the reset
            // below.
            LevelView.Transform.KillTweens();
            LevelView.Transform.LocalScale = Vector3.One;
        }
        _canHideInfoView = false;
        _infoSequence?.Kill();
        _infoView = null;
        SagaMapPath.Place(this, row.Level, row.IsGate);
        if (row.IsGate)
        {
            GateView?.Show(row, this);
        }
        else
        {
            LevelView?.Show(row, this);
        }
        if (Configs.IsInstalled)
        {
            // The current theme is applied directly, so a fresh row has its colours without
            // waiting for a theme change. OnDisable ends the subscription.
            var themes = Configs.SystemConfigs.ThemeSystem;
            ApplyTheme(themes.CurrentTheme);
            themes.StateSubscription.Subscribe(this);
        }
    }

    /// <summary>
    /// Looks up the theme's main-menu colours and hands them to the overload below. Without an
    /// installed Configs there is nothing to look up, so the row keeps its colours.
    /// </summary>
    public void ApplyTheme(ThemeType theme)
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        var configs = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.MainMenuConfigs;
        ApplyTheme(configs);
    }

    public void ApplyTheme(MainMenuViewThemeConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        if (Decoration is { } cloud)
        {
            // Inactive puffs are included, so a part of the cloud that is switched off does not
            // come back in the old theme's colour.
            foreach (var puff in cloud.SceneObject.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true))
            {
                puff.Color = configs.MapDecorationColor;
            }
        }
        LevelView?.ApplyTheme(configs);
        GateView?.ApplyTheme(configs);
    }

    /// <summary>
    /// Reached from SagaLevelView, which holds back taps on locked levels. The map view hears of
    /// the tap before the meta does.
    /// </summary>
    public void OnLevelButtonClick()
    {
        MetaFeedback.ButtonImpact();
        _scrollerView?.LevelButtonClicked(Level);
        Meta?.LevelButtonClicked(Level);
    }

    /// <summary>
    /// Opens the gate bubble at once and asks the map to scroll one second later than the given
    /// delay: 0.5 becomes 1.5. The flag passed to the map is what sets this apart from OnGateFtue.
    /// </summary>
    public void OnGateClicked(float delay)
    {
        MetaFeedback.ButtonImpact();
        ShowGateInfoView();
        _scrollerView?.ScrollToActiveLevelAndShowInfo(delay + 1f, true);
    }

    public void OnGateFtue(float delay)
    {
        MetaFeedback.ButtonImpact();
        ShowGateInfoView();
        _scrollerView?.ScrollToActiveLevelAndShowInfo(delay + 1f, false);
    }

    /// <summary>The level view waits at scale 0, to grow in later.</summary>
    public void HideLevelButtonView()
    {
        if (LevelView is null)
        {
            return;
        }
        // Activated while invisible, so ShowLevelButtonView has just the scale to animate. If the
        // cell is rebound before that, Show puts the scale back to 1.
        LevelView.SceneObject.SetActive(true);
        LevelView.Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    /// <summary>
    /// Falls back to the cell's own transform when there is no level view, so there is still a
    /// tween to return and to carry onComplete.
    /// </summary>
    public TweenHandle ShowLevelButtonView(Action? onComplete)
    {
        var target = LevelView?.Transform ?? Transform;
        return target.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetLink(SceneObject).OnComplete(onComplete);
    }

    public void GateAnimationPlayed()
    {
    }

    /// <summary>The level button shrinks back without animation.</summary>
    public override void RefreshCellView() => LevelView?.DeactivateLevelButton(false);

    public void ActivateLevelButton(bool canAnimate) => LevelView?.ActivateLevelButton(canAnimate);

    public void TryActivateLevelButton(bool canAnimate) => LevelView?.TryActivateLevelButton(canAnimate);

    public void DeactivateLevelButton(bool canAnimate) => LevelView?.DeactivateLevelButton(canAnimate);

    public void SetLevelForAnimation() => LevelView?.SetLevelForAnimation(_buttonViewData.CanHaveFillBar);

    public void SetGateForAnimation() => GateView?.SetGateForAnimation();

    /// <summary>
    /// The callback travels with the call, so onComplete does not run when the cell has no level
    /// view. The other forwards with a callback work the same way.
    /// </summary>
    public void PlayStarAnimation(int stars, Action? onComplete) => LevelView?.PlayStarAnimation(stars, onComplete);

    public void PlayLevelFillBarAnimation(Action? onComplete) => LevelView?.PlayFillBarAnimation(onComplete);

    public void PlayGateFillBarAnimation(Action? onComplete) => GateView?.PlayFillBarAnimation(onComplete);

    public void PlayGateUnlockAnimation(Action? onComplete) => GateView?.PlayGateUnlockAnimation(onComplete);

    public void AnimateOutLevelFillBar() => LevelView?.AnimateOutFillBar();

    public void AnimateOutGateFillBar() => GateView?.AnimateOutFillBar();

    public void PlayLockWobbleAndShowInfo() => GateView?.PlayLockWobbleAndShowInfo();

    public void PlayLockWobbleAndShowFtue() => GateView?.PlayLockWobbleAndShowFtue();

    public void InitializeVariables() => _canHideInfoView = false;

    public void SetBlurState(bool state) => GateView?.SetBlurState(state);

    public void SetParticlesState(bool state) => LevelView?.ParticlesParent?.SetActive(state);

    public void PlayButtonCTA() => LevelView?.PlayButtonCTA();

    /// <summary>The level bubble opens and stays until the next hand scroll.</summary>
    public void ShowLevelInfoView()
    {
        // The zone's last level uses the bubble beside the button; if that bubble is not set, it
        // falls back to the one above.
        var beside = IsUnderGate && LevelInfoBesideView is not null;
        if (beside)
        {
            SagaMapPath.PlaceBesideBubble(LevelInfoBesideView!, LevelInfoBesideTail, SagaMapPath.X(Level));
        }
        _infoView = beside ? LevelInfoBesideView : LevelInfoView;
        var text = beside ? LevelInfoBesideAdaptiveText : LevelInfoAdaptiveText;
        text?.SetTextData(_buttonViewData.IsLevelPlayed ? ViewConfigs.ReplayLevelInfoText : ViewConfigs.LevelInfoText);
        LevelView?.ActivateLevelButton(true);
        // Opening without auto-hide sets the flag that HideInfoView checks.
        AnimateOutInfoView(_infoView, autoHide: false);
    }

    /// <summary>The zone's last level, whose gate row stands right above it.</summary>
    private bool IsUnderGate => !IsGate && Meta is { } meta && Level == meta.ZoneData.EndLevel - 1;

    /// <summary>The gate bubble opens with the stars still missing, and closes by itself.</summary>
    public void ShowGateInfoView()
    {
        _infoView = GateInfoView;
        var remaining = Meta?.GetRemainingStars ?? 0;
        GateInfoAdaptiveText?.SetTextData(ViewConfigs.GateInfoText(remaining));
        AnimateOutInfoView(GateInfoView, autoHide: true);
    }

    /// <summary>
    /// The flag is cleared before the closing tween starts, so repeated scroll events start one
    /// tween and do not restart it each time.
    /// </summary>
    public void HideInfoView()
    {
        if (!_canHideInfoView || _infoView is null)
        {
            return;
        }
        _canHideInfoView = false;
        _infoSequence?.Kill();
        _infoSequence = _infoView.TweenScale(new Vector3(0f, 0f, 1f), 0.3f).SetEase(Ease.InBack).SetLink(SceneObject);
    }

    protected override void OnDisable()
    {
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
        }
    }

    /// <summary>
    /// Scales the bubble up from 0, in spite of its name. With autoHide it grows for 0.3 seconds,
    /// stays for 0.8 and shrinks for 0.3, 1.4 in all. The previous sequence is killed even when
    /// there is no bubble to open.
    /// </summary>
    private void AnimateOutInfoView(Transform? bubble, bool autoHide)
    {
        _infoSequence?.Kill();
        if (bubble is null)
        {
            return;
        }
        bubble.LocalScale = new Vector3(0f, 0f, 1f);
        // Activated after the scale is 0, so the bubble does not flash at full size.
        bubble.SceneObject.SetActive(true);
        var sequence = Tween.Sequence();
        sequence.Append(bubble.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack));
        if (autoHide)
        {
            sequence.AppendInterval(0.8f);
            sequence.Append(bubble.TweenScale(new Vector3(0f, 0f, 1f), 0.3f).SetEase(Ease.InBack));
        }
        else
        {
            // Set as the opening starts, so a scroll during the first 0.3 seconds can already
            // close the bubble.
            _canHideInfoView = true;
        }
        sequence.SetLink(SceneObject);
        _infoSequence = sequence;
    }

    /// <summary>
    /// The instant counterpart of HideInfoView, for rebinding: it also deactivates the bubble,
    /// which the animated hide leaves active at scale 0.
    /// </summary>
    private static void HideBubble(Transform? bubble)
    {
        if (bubble is null)
        {
            return;
        }
        bubble.KillTweens();
        bubble.LocalScale = new Vector3(0f, 0f, 1f);
        bubble.SceneObject.SetActive(false);
    }
}
