using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI.Layout;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Lives;
using QVKit.LiveOps;
using QVKit.Market.Cards;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Market;

/// <summary>
/// The shop: a scrolling list of purchase cards (battle pass, limited, one-time, bundles, remove ads, no-ads bundle,
/// the pack sections, the rewarded-ad gift and the free daily gift) under the lives and coin counters. It is the
/// home strip's shop panel and the full-screen shop of the offers flow; its cards are made once and refreshed at
/// every show. Main thread.
/// </summary>
public sealed partial class MarketView : BaseFullScreenView<MarketViewRefs>, IIAPViewContainer, ILivesPanelHandler, IThemeState,
    IMarketViewListener, IRewardState
{
    public const float FreeGiftScrollDelay = 0.85f;
    public const float BoopDelay = 0.7f;
    public const float SlideInOffset = 2900f;
    public const float SlideOutOffset = 3500f;
    public const float SlideDuration = 0.6f;
    public const float CloseHideDelay = 0.75f;
    public const float ScrollDuration = 0.75f;

    private bool _isOpenFromMainMenu;
    private IAPInteractionData _interactionData = new(IAPInteractionContext.Market, string.Empty);
    private Vector3 _defaultPositionsContainer;
    private Sequence? _boopCard;
    private IMarketSystem? _marketSystem;
    private Action? _onHiddenCallback;
    private Tweener? _scrollTween;

    public bool IsOpenFromMainMenu => _isOpenFromMainMenu;

    /// <summary>How many times the screen was shown (the home strip shows its panel at every home load).</summary>
    public int ShowCount { get; private set; }

    public IAPInteractionData InteractionData => _interactionData;

    public Vector3 RestPosition => _defaultPositionsContainer;

    /// <summary>The free daily gift is ready to take (its card exists and its wait is over).</summary>
    public bool IsFreeGiftAvailable => _freeDailyGiftIAPView is { IsDestroyed: false } gift && gift.IsAvailable;

    public bool IsBooping => _boopCard is { IsActive: true };

    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize()
    {
        base.Initialize();
        _marketSystem = Registry.MarketSystem;
        _marketSystem.SetMarketViewListener(this);
        Registry.RewardSystem.Subscribe(this);
        CreateCards();
        ViewRefs.LivesView?.Initialize();
        ViewRefs.RewardAnimationController?.Initialize();
        if (ViewRefs.Container is { } container)
        {
            _defaultPositionsContainer = container.LocalPosition;
        }
    }

    /// <summary>Takes the show model's callback, origin and trigger; the home panel calls it before the first show.</summary>
    public void InitializeVariables(MarketViewModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _onHiddenCallback = model.OnHiddenCallback;
        _isOpenFromMainMenu = model.IsOpenFromMainMenu;
        _interactionData = new IAPInteractionData(IAPInteractionContext.Market, model.IAPOfferTriggerContext);
    }

    public override void Show(object? model)
    {
        if (model is MarketViewModel data)
        {
            InitializeVariables(data);
        }
        base.Show(model);
        ShowCount++;
        var refs = ViewRefs;
        if (refs.RewardAnimationController is { } fly)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerShown(fly);
        }
        Registry.ThemeSystem.StateSubscription.Subscribe(this);
        ApplyTheme(Registry.ThemeSystem.CurrentTheme);
        refs.LivesView?.Show(this);
        refs.CurrencyView?.Show(new CurrencyViewData(IsMainMenu: _isOpenFromMainMenu, CanUpdateToLatestCurrency: true));
        if (refs.VerticalLayoutGroup is { } list)
        {
            var padding = list.Padding;
            list.Padding = padding with { Bottom = _isOpenFromMainMenu ? refs.ScrollPositionForMainMenu : refs.ScrollPositionForGameplay };
        }
        refs.CloseBtn?.SceneObject.SetActive(!_isOpenFromMainMenu);
        if (_isOpenFromMainMenu)
        {
            if (refs.Container is { } container)
            {
                container.KillTweens();
                container.LocalPosition = _defaultPositionsContainer;
            }
            ForceSnap(true);
            if (IsFreeGiftAvailable)
            {
                ScrollView(false, FreeGiftScrollDelay);
            }
        }
        else
        {
            if (_limitedOffer is { } limited)
            {
                BoopCard(limited, BoopDelay);
            }
            if (refs.Container is { } container)
            {
                container.KillTweens();
                container.LocalPosition = _defaultPositionsContainer - new Vector3(0f, SlideInOffset, 0f);
                container.TweenLocalMoveY(_defaultPositionsContainer.Y, SlideDuration).SetEase(Ease.OutBack).SetLink(SceneObject);
            }
        }
        RefreshCards();
    }

    public override void Hide()
    {
        base.Hide();
        var refs = ViewRefs;
        if (refs.RewardAnimationController is { } fly)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerHidden(fly);
        }
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        refs.LivesView?.Hide();
        refs.CurrencyView?.Hide();
        HideCards();
        _onHiddenCallback?.Invoke();
    }

    /// <summary>The list slides away, and the view hides itself a moment later.</summary>
    public void CloseButtonPressed()
    {
        if (ViewRefs.Container is { } container)
        {
            container.KillTweens();
            container.TweenLocalMoveY(_defaultPositionsContainer.Y - SlideOutOffset, SlideDuration).SetEase(Ease.InBack).SetLink(SceneObject);
        }
        var view = ViewType;
        Tween.DelayedCall(CloseHideDelay, () => Registry.UISystem.HideView(view), ignoreTimeScale: true).SetLink(SceneObject);
        PlayButtonImpact();
    }

    public void PurchaseSucess(GameReward[] rewards, Vector3 viewPosition)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        if (rewards.Length > 0 && rewards[0].RewardType == RewardType.BattlePass)
        {
            Registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassView,
                new BattlePassViewData(true, false, BattlePassUIAction.Purchased, BattlePassUIPlacement.Market, null)));
        }
        Registry.RewardAnimationSystem.PlayRewardsAnimation(rewards, viewPosition);
        UpdateOneTimeOffer();
        ShowRemoveAds();
        ShowNoAdsBundle();
    }

    public void PurchaseFail() => Registry.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));

    public void OnLivesRefilled() => ViewRefs.CurrencyView?.UpdateCountOnDeduction(Registry.LivesSystem.ActiveLivesConfig.LivesRefillCost, null);

    public void OnMarketClose()
    {
    }

    public void ApplyTheme(ThemeType theme)
    {
        var look = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.MarketConfigs;
        var refs = ViewRefs;
        if (refs.BgImg is { } bg)
        {
            bg.Color = look.BgColor;
        }
        if (refs.BgGradient is { } gradient)
        {
            gradient.Top = look.BgColor;
            gradient.Bottom = look.BgBottomColor;
        }
        if (refs.HeaderImg is { } header && !string.IsNullOrEmpty(look.HeaderImg.ResourceFilePath))
        {
            look.HeaderImg.SetSprite(header);
        }
        foreach (var face in SceneObject.GetComponentsInChildren<MarketCardFace>(includeInactive: true))
        {
            face.Apply(look);
        }
        foreach (var label in SceneObject.GetComponentsInChildren<ThemedLabel>(includeInactive: true))
        {
            label.Apply(theme);
        }
    }

    /// <summary>A reward granted anywhere: the cards with a special slot of that kind drop it; a granted no-ads hides the no-ads cards.</summary>
    public void OnRewardGiven(RewardType rewardType)
    {
        _limitedOffer?.OnRewardGranted(rewardType);
        _oneTimeOffer?.OnRewardGranted(rewardType);
        foreach (var offer in _offers)
        {
            offer.OnRewardGranted(rewardType);
        }
        foreach (var section in _packsViewControllers)
        {
            section.OnRewardGranted(rewardType);
        }
        if (rewardType == RewardType.NoAds)
        {
            _removeAds?.Hide();
            _noAdsBundle?.Hide();
        }
    }

    /// <summary>A level was won: the limited and one-time offers may have opened meanwhile.</summary>
    public void LevelComplete()
    {
        var market = Market;
        if (_limitedOffer is null && IsAvailable(market.GetLimitedMarketOffer()))
        {
            CreateLimitedOffer(market.GetLimitedMarketOffer());
        }
        if (_oneTimeOffer is null && IsAvailable(market.GetOneTimeOffer()))
        {
            CreateOneTimeOffer(market.GetOneTimeOffer());
        }
    }

    /// <summary>Tweens the list to its top (1) or its bottom (0) after the delay, replacing a running scroll.</summary>
    public void ScrollView(bool top, float delay)
    {
        _scrollTween?.Kill();
        _scrollTween = null;
        if (ViewRefs.Scroller is not { } scroller)
        {
            return;
        }
        scroller.StopMovement();
        _scrollTween = Tween.To(() => scroller.VerticalNormalizedPosition, v => scroller.VerticalNormalizedPosition = v, top ? 1f : 0f, ScrollDuration)
            .SetDelay(delay).SetEase(Ease.InOutSine).SetLink(SceneObject);
    }

    public void ForceSnap(bool top)
    {
        _scrollTween?.Kill();
        _scrollTween = null;
        if (ViewRefs.Scroller is { } scroller)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(ViewRefs.Content!);
            scroller.StopMovement();
            scroller.VerticalNormalizedPosition = top ? 1f : 0f;
        }
    }

    /// <summary>After the delay the card swells by 5 % and back, twice, 0.2 s a step; a new call replaces a running one.</summary>
    public void BoopCard(Component card, float delay)
    {
        ArgumentNullException.ThrowIfNull(card);
        _boopCard?.Kill(complete: true);
        var transform = card.Transform;
        var rest = transform.LocalScale;
        _boopCard = Tween.Sequence().AppendInterval(delay)
            .Append(transform.TweenScale(rest + new Vector3(0.05f), 0.2f))
            .Append(transform.TweenScale(rest, 0.2f))
            .Append(transform.TweenScale(rest + new Vector3(0.05f), 0.2f))
            .Append(transform.TweenScale(rest, 0.2f))
            .SetLink(card.SceneObject);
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

    protected override void InitializeButtons() => ViewRefs.CloseBtn?.OnClick.AddListener(CloseButtonPressed);

    // The list makes its own entrance.
    protected override void AnimateIn()
    {
    }
}
