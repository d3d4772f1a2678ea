using QVKit.IAP;
using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using QVKit.Ads;
using QVKit.Analytics;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.Market;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Lives;

/// <summary>
/// The lives popup: the count in the big heart, the time to the next life (or "Full"), and the refills: a full refill
/// for coins (free the first time), lives for a rewarded advertisement, and the purchase offers row. The popup plays
/// the hearts flying into the big heart and then hands the choice to its handler (the lives panel), which changes
/// the lives. Close is refused while hearts fly; the popup closes by itself after the last heart's pop. Shown with a
/// <see cref="LivesPopupViewContext"/>. Main thread.
/// </summary>
public sealed partial class LivesPopupView : BasePopUpView<LivesPopupViewRefs>, IClock, IThemeState, IIAPViewContainer
{
    private const float PurchaseCloseDelay = 3f;

    // A bought battle pass opens its screen; the popup closes behind it sooner.
    private const float PassCloseDelay = 2f;
    private const float OffersDelay = 0.1f;

    private BaseLivesSystem? _lives;
    private LivesPopupViewContext _context = new(QVKit.Offers.IAPOfferTriggerContext.LivesPopup, null);
    private Sequence? _sequence;
    private bool _rvSequenceActive;
    private GameReward _rvReward = new(RewardType.Lives, 1f);

    /// <summary>The context of the last show.</summary>
    public LivesPopupViewContext Context => _context;

    /// <summary>A refill effect runs: Close and the advertisement button are refused.</summary>
    public bool IsRefillEffectActive => _rvSequenceActive;

    private BaseLivesSystem Lives => _lives ??= Configs.SystemConfigs.LivesSystem;

    private ILivesPopupHandler Handler => _context.handler ?? (ILivesPopupHandler)new LivesRefill(static () => null);

    public override void Initialize()
    {
        base.Initialize();
        _lives = Configs.SystemConfigs.LivesSystem;
        _rvReward = new GameReward(RewardType.Lives, 1f);
        ViewRefs.RewardAnimationController?.Initialize();
        ViewRefs.LevelEndOffersView?.Initialize(this);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        var refs = ViewRefs;
        SetBlockerState(false);
        _rvSequenceActive = false;
        if (refs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
        Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
        Configs.SystemConfigs.ThemeSystem.StateSubscription.Subscribe(this);
        ApplyTheme(Configs.SystemConfigs.ThemeSystem.CurrentTheme);
        // Opened without a context, the popup still refills: on the lives system itself.
        _context = model as LivesPopupViewContext ??  new LivesPopupViewContext(QVKit.Offers.IAPOfferTriggerContext.LivesPopup, null);
        InitializeTexts();
        SetLivesState();
        refs.CurrencyView?.Show(null);
        PlaceCoinCounter();
        AdjustView(refs.LevelEndOffersView?.SetAvailableOffers(LevelEndType.LifeDeduction) == true);
        refs.LevelEndOffersView?.Show(new IAPInteractionData { IAPInteractionContext = IAPInteractionContext.LivesPopUp, IAPOfferTriggerContext = _context.IAPOfferTriggerContext.ToString() },
            OffersDelay);
    }

    /// <summary>The popup's own coin counter lies over the one shown beneath it (home header, level bar, revive screen).</summary>
    private void PlaceCoinCounter()
    {
        QVKit.Currency.CoinCounterCover.PlaceOverCounterBeneath(ViewRefs.CurrencyView?.Transform, Transform);
    }

    public override void Hide()
    {
        base.Hide();
        var refs = ViewRefs;
        _sequence?.Kill();
        _sequence = null;
        _rvSequenceActive = false;
        ResetSmallHearts();
        refs.LevelEndOffersView?.Hide();
        refs.CurrencyView?.Hide();
        if (refs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
        Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
        Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    public void Tick() => SetLivesState();

    /// <summary>The clock while lives are missing, "Full" otherwise, and the count.</summary>
    public void SetLivesState()
    {
        var lives = Lives;
        var refs = ViewRefs;
        var full = lives.IsFull;
        refs.ClockObject?.SetActive(!full);
        refs.LivesFullObject?.SetActive(full);
        refs.ClockTime?.SetTextData(lives.GetLivesTimeToShow());
        if (refs.LivesCount is { } count)
        {
            count.Text = string.Format(CultureInfo.InvariantCulture, "{0}", lives.LivesCount);
        }
    }

    /// <summary>Which refills show: the free one alone the first time, else coins and, while its rule passes, the advertisement.</summary>
    public void AdjustView(bool hasAvailableOffers)
    {
        var refs = ViewRefs;
        var lives = Lives;
        var config = lives.ActiveLivesConfig;
        var free = lives.IsFirstRefillFree;
        var rv = !free && (config.RewardedAdConfig?.CanShowRV() ?? false);
        if (refs.PopupContainer is { } container)
        {
            var y = hasAvailableOffers ? refs.LivesViewConfigs.ContianerPosYWithOffers : refs.LivesViewConfigs.ContianerPosYWithoutOffers;
            container.AnchoredPosition = new Vector2(container.AnchoredPosition.X, y);
        }
        if (refs.PopupStage is { } stage)
        {
            var scale = hasAvailableOffers ? OffersStageScale : 1f;
            stage.LocalScale = new Vector3(scale, scale, 1f);
        }
        if (refs.LiveRefillCostText is { } cost)
        {
            cost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", config.LivesRefillCost);
        }
        refs.AdLiveRefillButton?.SceneObject.SetActive(rv);
        refs.CoinLiveRefillButton?.SceneObject.SetActive(!free);
        refs.FreeLiveRefillButton?.SceneObject.SetActive(free);
        refs.LevelEndOffersView?.SceneObject.SetActive(hasAvailableOffers);
        // Alone, the coin button takes the middle; beside the advertisement it moves left.
        if (refs.CoinLiveRefillButton?.Transform is Engine.UI.RectTransform coin)
        {
            coin.AnchoredPosition = new Vector2(rv ? -ButtonOffset : 0f, coin.AnchoredPosition.Y);
        }
        if (refs.AdLiveRefillButton?.Transform is Engine.UI.RectTransform ad)
        {
            ad.AnchoredPosition = new Vector2(ButtonOffset, ad.AnchoredPosition.Y);
        }
    }

    /// <summary>The body's scale while the offers row shows below it.</summary>
    public const float OffersStageScale = 0.82f;

    /// <summary>Half the distance between the two refill buttons' centres.</summary>
    public float ButtonOffset { get; set; } = 205f;

    public void ApplyTheme(ThemeType theme)
    {
        var shadow = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        foreach (var image in ViewRefs.ShadowImgs)
        {
            image.Color = shadow;
        }
    }

    public void SetBlockerState(bool state) => ViewRefs.Blocker?.SetActive(state);

    public void CloseView() => Configs.SystemConfigs.UISystem.HideView(Views.LivesPopup);

    /// <summary>
    /// A purchase from the offers row went through: the rewards fly (a bought battle pass opens the pass's screen
    /// instead), the row is told, and the popup closes a moment later.
    /// </summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 viewPosition)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        SetBlockerState(true);
        var delay = PurchaseCloseDelay;
        if (rewards is [{ RewardType: RewardType.BattlePass }, ..])
        {
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.BattlePassView,
                new BattlePassViewData(true, false, BattlePassUIAction.Purchased, BattlePassUIPlacement.Lives, SetLivesState)));
            delay = PassCloseDelay;
        }
        else
        {
            ViewRefs.RewardAnimationController?.PlayRewardsAnimation(rewards, viewPosition + Vector3.UnitY);
        }
        ViewRefs.LevelEndOffersView?.IAPPurchased();
        Tween.DelayedCall(delay, () => AnimateOut(CloseView), ignoreTimeScale: true).SetLink(SceneObject);
    }

    /// <summary>A purchase from the offers row failed: the purchase-failed view says so.</summary>
    public void PurchaseFail() => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
        var config = Lives.ActiveLivesConfig;
        if (ViewRefs.LiveRefillCostText is { } cost)
        {
            cost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", config.LivesRefillCost);
        }
        if (ViewRefs.LivesOnRVText is { } rv)
        {
            rv.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", config.LivesOnRV);
        }
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        refs.CloseButton?.OnClick.AddListener(OnClickCloseButton);
        refs.AdLiveRefillButton?.OnClick.AddListener(OnClickAdLiveRefillButton);
        refs.CoinLiveRefillButton?.OnClick.AddListener(OnClickCoinLiveRefillButton);
        refs.FreeLiveRefillButton?.OnClick.AddListener(OnClickFreeLiveRefillButton);
    }
}
