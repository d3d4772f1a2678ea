/*
 * Drives one revive offer on screen, from the moment it is shown until it is paid for or given up.
 * Initialize records where the panels rest; Show then takes the offer's data, puts the panels back
 * there, and fills in the reason, the price, the ways to pay and the purchase offers. The button
 * handlers work on two shared fields: _viewContext, the open offer with its callbacks, and
 * _isReviving, which blocks further presses while a revive is being paid. A revive ends by
 * animating the popup out, closing it and only then invoking the offer's callback, whereas giving
 * up calls the reject callback before the exit animation. Hide undoes the subscriptions made by
 * Show.
 */
using QVKit.IAP;
using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Analytics;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Lives;
using QVKit.Market;
using QVKit.Theme;
using QVKit.UIView;
using QVKit.Warnings;
using QVKit.UICommon.Icons;

namespace QVKit.Revive;

/// <summary>
/// The revive popup: why the level is about to be lost, what a revive gives back and the ways to revive (free, coins,
/// a rewarded advertisement); press and hold shows the board behind it, and the close button walks through the
/// warnings before it gives the level up. Shown with a <see cref="ReviveViewData"/>. Main thread.
/// </summary>
public sealed partial class ReviveView : BasePopUpView<ReviveViewRefs>, IHoldToSeeBoard, IThemeState, ILivesPanelHandler, IIAPViewContainer
{
    /// <summary>The reasons whose revive brings no reward to show (the board is changed instead).</summary>
    private static readonly HashSet<ReviveType> BoardReasons =
    [
        ReviveType.OutOfExits, ReviveType.ExitBlocked, ReviveType.NoSameSizeGateFound, ReviveType.ColorSwappingGate,
        ReviveType.ColorSwitchingGate, ReviveType.ToggleBlock, ReviveType.ColorSwapBlock,
    ];

    /// <summary>
    /// Set by Show and cleared by Close, not by Hide. Handlers that can run late, such as the
    /// advertisement's answer or the end of the coin countdown, test it for null to learn that the
    /// offer has gone.
    /// </summary>
    private ReviveViewData? _viewContext;
    /// <summary>
    /// The resting positions are read once in Initialize, because the slide to the lives panel
    /// moves both panels and a later reading could catch them displaced.
    /// </summary>
    private Vector3 _reviveContainerDefaultPos;
    private Vector3 _livesContainerDefaultPos;
    private Vector3 _startPosition;
    /// <summary>
    /// True from the moment a coin, advertisement or offers-row revive is under way. Show and Close
    /// clear it, and so does a coin payment that falls through after the countdown, which makes the
    /// buttons usable again.
    /// </summary>
    private bool _isReviving;
    /// <summary>
    /// Makes the lives panel a single step per show: the first close press slides it in and sets
    /// this, and the next press goes on to the other warnings or the rejection.
    /// </summary>
    private bool _lifeWarningShown;
    /// <summary>
    /// The slide between the revive and lives panels, kept so that a further close press, a new
    /// show or Hide can kill it before the panels are placed by hand.
    /// </summary>
    private Sequence? _tween;

    /// <summary>The offer on screen.</summary>
    public ReviveViewData? ViewContext => _viewContext;

    public bool IsReviving => _isReviving;

    public bool LifeWarningShown => _lifeWarningShown;

    private static ReviveSystem Revive => Configs.SystemConfigs.ReviveSystem;

    private static AnalyticsSystem Analytics => Configs.SystemConfigs.AnalyticsSystem;

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.WarningView?.Initialize(ViewRefs.WarningConfigs);
        ViewRefs.RewardAnimationController?.Initialize();
        ViewRefs.HoldToSeeBoardObj?.Initialize(this);
        ViewRefs.LevelEndOffersView?.Initialize(this);
        _reviveContainerDefaultPos = ViewRefs.ReviveContainer?.LocalPosition ?? Vector3.Zero;
        _livesContainerDefaultPos = ViewRefs.LivesWarningContainer?.LocalPosition ?? Vector3.Zero;
        _startPosition = _livesContainerDefaultPos + new Vector3(ViewRefs.WarningConfigs.MoveDelta, 0f, 0f);
        EventManager.DoFireReviveOptionShownEvent();
    }

    public override void Show(object? model)
    {
        // Checked before anything is touched, so a wrong or null model throws without subscribing
        // the view or replacing the current offer.
        if (model is not ReviveViewData data)
        {
            throw new ArgumentException($"[ReviveView] The revive screen is shown with a {nameof(ReviveViewData)}, not {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        base.Show(model);
        foreach (var frame in ViewRefs.MoreFrames)
        {
            frame.Show();
        }
        _isReviving = false;
        _viewContext = data;
        ViewRefs.Blocker?.SetActive(false);
        ShowReason(data);
        ResetLayout();
        ViewRefs.LivesPanel?.Show(this);
        ViewRefs.CurrencyView?.Show(null);
        UpdateView();
        ShowOffers(0.1f);
        // Restores full alpha and touch input at once, in case the popup was last left faded by
        // press and hold.
        Reset();
        ApplyTheme(Configs.SystemConfigs.ThemeSystem.CurrentTheme);
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
        Configs.SystemConfigs.ThemeSystem.StateSubscription.Subscribe(this);
        Analytics.LogUIInteraction("revive_view", "popup_shown", data.ReviveType.ToString(), "null");
        // With a free revive on offer the paid buttons are hidden, so no monetisation impression
        // is counted.
        if (!Revive.IsFreeReviveAvailable)
        {
            Analytics.LogUIInteraction("monetisation", "impression", "revive_view", "null");
        }
    }

    /// <summary>
    /// Each registration made in Show has its counterpart here: the reward animation controller and
    /// the theme subscription. A new one added there needs its release added here.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        foreach (var frame in ViewRefs.MoreFrames)
        {
            frame.Hide();
        }
        _tween?.Kill();
        _tween = null;
        ViewRefs.WarningView?.Reset();
        ViewRefs.LevelEndOffersView?.Hide();
        ViewRefs.LivesPanel?.Hide();
        ViewRefs.CurrencyView?.Hide();
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
        Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>Which ways to revive show: only the free one while it is available, else coins and, while allowed, an advertisement.</summary>
    public void UpdateView()
    {
        var refs = ViewRefs;
        var revive = Revive;
        var canShowRv = revive.CanShowRvRevive;
        var isFree = revive.IsFreeReviveAvailable;
        var width = canShowRv ? refs.ReviveViewConfigs.ReviveWithCoinsButtonDefaultWidth : refs.ReviveViewConfigs.ReviveWithCoinsButtonExtendedWidth;
        SetWidth(refs.ReviveWithCoinsButtonBaseRect, width);
        SetWidth(refs.ReviveWithCoinsButtonShadowRect, width);
        // Beside the advertisement button, the coin button moves left by half of its width plus
        // the gap: with the defaults, -(380 + 30) * 0.5 = -205. Alone, it is 560 wide and sits at
        // x = 0.
        if (refs.ReviveWithCoinsButton?.Transform is RectTransform coins)
        {
            var x = canShowRv ? -(width + refs.ReviveViewConfigs.ButtonSpacing) * 0.5f : 0f;
            coins.AnchoredPosition = new Vector2(x, coins.AnchoredPosition.Y);
        }
        refs.MonetizedReviveButtons?.SetActive(!isFree);
        refs.FreeReviveButton?.SceneObject.SetActive(isFree);
        refs.ReviveWithRVButton?.SceneObject.SetActive(canShowRv);
        refs.HoldToSeeBoardObj?.SceneObject.SetActive(revive.ActiveReviveData.IsHoldToSeeBoardEnabled);
    }

    public void ApplyTheme(ThemeType theme)
    {
        var shadow = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        foreach (var image in ViewRefs.ItemShadowImgs)
        {
            image.Color = shadow;
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
        ViewRefs.ReviveWithCoinsButton?.OnClick.AddListener(OnReviveWithCoinsClicked);
        ViewRefs.ReviveWithRVButton?.OnClick.AddListener(OnReviveWithRVClicked);
        ViewRefs.FreeReviveButton?.OnClick.AddListener(OnFreeReviveClicked);
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);
        // The extra close buttons share the handler, so a press on one of them takes the same next
        // step through the warnings.
        foreach (var close in ViewRefs.MoreCloseButtons)
        {
            close.OnClick.AddListener(OnCloseClicked);
        }
    }

    /// <summary>The reason's picture, heading and message, and the reward badge for the reasons that bring one.</summary>
    private void ShowReason(ReviveViewData data)
    {
        var refs = ViewRefs;
        // A reason missing from the table is shown as a generic offer rather than failing the show.
        var config = refs.ReviveViewConfigs.GetConfig(data.ReviveType) ?? refs.ReviveViewConfigs.GetConfig(ReviveType.None) ?? new ReviveTypeViewConfigs();
        if (refs.ReviveIcon is { } icon)
        {
            icon.Sprite = Sprite.FromIcon(config.Icon);
            icon.RectTransform.AnchoredPosition = config.ImagePosition;
        }
        refs.ReviveHeader?.SetTextData(config.ReviveHeaderTextData);
        // The message quotes the reward from the player's current segment tuning, while the badge
        // below shows the ExtraTime carried by the offer, so 20 there reads "+20".
        var reward = Revive.ActiveReviveData.ReviveReward.ToString(CultureInfo.InvariantCulture);
        refs.ReviveMessage?.SetText(config.ReviveMessageTextData.Key, reward);
        var showsReward = !BoardReasons.Contains(data.ReviveType);
        refs.ExtraTimeText?.SceneObject.SetActive(showsReward);
        refs.Shadow?.SetActive(showsReward);
        if (refs.ExtraTimeText is { } extra)
        {
            extra.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", data.ExtraTime);
        }
        // The first price comes from the offer itself; after a visit to the market, OnMarketClose
        // writes the one Revive.GetCost() gives then.
        SetCostText(data.ReviveCost);
    }

    private void SetCostText(int cost)
    {
        if (ViewRefs.ReviveCostText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", cost);
        }
    }

    /// <summary>Every show starts from the revive panel at rest; the life at stake joins the warnings unless it has a panel of its own.</summary>
    private void ResetLayout()
    {
        var refs = ViewRefs;
        // The slide is killed before the positions are written, or it could go on moving the
        // panels away from them.
        _tween?.Kill();
        _tween = null;
        refs.WarningView?.Reset();
        _lifeWarningShown = false;
        refs.LivesWarningContainer?.SceneObject.SetActive(false);
        if (refs.ReviveContainer is { } revive)
        {
            revive.LocalPosition = _reviveContainerDefaultPos;
        }
        if (refs.LivesWarningContainer is { } lives)
        {
            lives.LocalPosition = _livesContainerDefaultPos;
        }
        // With infinite lives there is no life to lose, so no warning is added. Close removes this
        // warning again when the offer ends.
        if (!refs.ReviveViewConfigs.CanShowLivesWarningSeperately && !Configs.SystemConfigs.LivesSystem.IsInfiniteLivesActive)
        {
            Configs.SystemConfigs.WarningSystem.AddWarning(WarningType.Lives);
        }
    }

    /// <summary>The revive purchase offers below the popup, which moves up and shrinks a little to make room when there are any.</summary>
    private void ShowOffers(float floaterDelay)
    {
        var refs = ViewRefs;
        // A missing offers view gives null here, which counts as having no offers.
        var hasOffers = refs.LevelEndOffersView?.SetAvailableOffers(LevelEndType.Revive) == true;
        if (refs.PopupContainer is { } container)
        {
            var configs = refs.ReviveViewConfigs;
            var y = hasOffers ? configs.ContainerPosYWithOffers : configs.ContainerPosYWithoutOffers;
            container.AnchoredPosition = new Vector2(container.AnchoredPosition.X, y);
            // Scale 1 is written back when there are no offers, which undoes the shrink if the
            // offers present earlier in this show have gone by a refresh.
            var scale = hasOffers ? configs.PanelScaleWithOffers : 1f;
            // The panels, not the container: the container's own scale is the popup's entrance.
            foreach (var panel in container.Children)
            {
                panel.LocalScale = new Vector3(scale, scale, 1f);
            }
        }
        refs.LevelEndOffersView?.SceneObject.SetActive(hasOffers);
        refs.LevelEndOffersView?.Show(new IAPInteractionData { IAPInteractionContext = IAPInteractionContext.LevelEnd, IAPOfferTriggerContext = "Revive" },
            floaterDelay);
    }

    private static void SetWidth(RectTransform? rect, float width)
    {
        if (rect is not null)
        {
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }
    }
}
