using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.TutorialMask;
using QVKit.UICommon;
using QVKit.UIView;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>
/// The piggy screen: the piggy, its coins on a bar with the break-point marker, and the break button that buys the
/// break (the first one free) or, while the piggy cannot break yet, says so. A bought break plays the piggy bursting
/// and the coins flying out, then the screen closes. The first opening points once at the info button.
/// </summary>
public sealed class PiggyView : BaseFullScreenView<PiggyFullViewRefs>, IIAPViewContainer, ITutorialMaskView
{
    /// <summary>Real seconds after the first opening until the info pointer shows.</summary>
    public const float TutorialDelay = 0.5f;

    /// <summary>Most coin sprites the break flies.</summary>
    public const int MaxFlyingCoins = 20;

    private const float MarkerOffset = 22f;

    private readonly int _piggyBreakKey = PiggyArt.BreakState.GetHashCode(StringComparison.Ordinal);
    private readonly int _piggyFullKey = PiggyArt.FullState.GetHashCode(StringComparison.Ordinal);
    private readonly int _piggyIdleKey = PiggyArt.IdleState.GetHashCode(StringComparison.Ordinal);
    private PiggyBankSystem? _piggySystem;
    private Sequence? _breakAnimationSequence;
    private Sequence? _animateInSeq;
    private Tweener? _barTween;
    private Tweener? _flareTween;

    /// <summary>The <see cref="ViewTrace"/> note of each break's flight: how many coins flew.</summary>
    public const string FlightNote = "Flight";

    /// <summary>Whether the break button buys now (false: it shows the floater).</summary>
    public bool BreakButtonBuys { get; private set; }

    public bool IsBreaking => _breakAnimationSequence is { IsActive: true };

    /// <summary>The animator state hashes of the piggy's break, full and idle states.</summary>
    public (int Break, int Full, int Idle) PiggyStateKeys => (_piggyBreakKey, _piggyFullKey, _piggyIdleKey);

    private PiggyBankSystem Piggy => _piggySystem ??= ViewRefs.LiveOpsSystem
        ?? ((LiveOpsSystem)Configs.SystemConfigs.LiveOpsSystem).Event(LiveOpsType.PiggyBank) as PiggyBankSystem
        ?? throw new InvalidOperationException("[PiggyBank] The piggy screen has no piggy bank.");

    private static IAPInteractionData PurchaseContext => new(IAPInteractionContext.FullScreenOffer, nameof(Offers.IAPOfferTriggerContext.PiggyBank));

    public override void Initialize()
    {
        _piggySystem = ViewRefs.LiveOpsSystem;
        base.Initialize();
        if (ViewRefs.IAPView is { } card && Card(0) is { } free)
        {
            card.Initialize(PurchaseContext, free, this);
        }
    }

    public override void Show(object? model)
    {
        base.Show(model);
        SetBreakInteractable(true);
        SetAlpha(ViewRefs.TagLineCanvas, 1f);
        SetAlpha(ViewRefs.PiggyCanvas, 1f);
        SetAlpha(ViewRefs.CoinProgressBarCanvas, 1f);
        SetAlpha(ViewRefs.MainContainer, 1f);
        SetAlpha(ViewRefs.BreakButtonCanvas, 0f);
        SetAlpha(ViewRefs.CloseButtonCanvas, 0f);
        SetAlpha(ViewRefs.InfoButtonImage, 0f);
        ViewRefs.BreakOverlay?.SetActive(false);
        if (ViewRefs.MaxCapacityText is { } max)
        {
            max.Text = Piggy.CurrentPiggyData.MaxCapacity.ToString(CultureInfo.InvariantCulture);
        }
        UpdateView();
        ShowTutorial();
    }

    protected override void AnimateIn()
    {
        base.AnimateIn();
        _animateInSeq?.Kill();
        var sequence = Tween.Sequence();
        if (ViewRefs.Heading is { } heading)
        {
            var scale = Vector3.One;
            heading.LocalScale = Vector3.Zero;
            sequence.Insert(0f, Tween.Custom(Vector3.Zero, scale * 1.15f, 0.3f, s => heading.LocalScale = s).SetEase(Ease.OutCubic));
            sequence.Insert(0.3f, Tween.Custom(scale * 1.15f, scale, 0.15f, s => heading.LocalScale = s).SetEase(Ease.InOutQuad));
        }
        if (ViewRefs.BreakButtonCanvas is { } button)
        {
            sequence.Insert(0.15f, Tween.Custom(0f, 1f, 0.6f, a => button.Alpha = a).SetEase(Ease.OutQuad));
        }
        sequence.OnComplete(() =>
        {
            Fade(ViewRefs.CloseButtonCanvas, 1f, 0.6f);
            Fade(ViewRefs.InfoButtonImage, 1f, 0.6f);
        });
        _animateInSeq = sequence.SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
    }

    protected override void InitializeTexts()
    {
        SetCoinsInPiggy();
        UpdateTooltip();
        if (ViewRefs.ProgressBarImage is { } fill)
        {
            fill.FillAmount = Fraction(Piggy.CurrentCoinsInPiggy);
        }
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(Close);
        ViewRefs.InfoButton?.OnClick.AddListener(InfoButtonClicked);
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public void UpdateView()
    {
        var breakable = Piggy.IsPiggyBreakable || Piggy.IsFull;
        SetCoinsInPiggy();
        SetButtonState(breakable);
        UpdateTooltip();
        ViewRefs.TagLine?.SceneObject.SetActive(breakable);
        ViewRefs.FreeTagContainer?.SetActive(breakable && Piggy.IsFreePiggyAvailable);
        if (ViewRefs.PiggyBreakAnimator is { } animator && animator.SceneObject.ActiveInHierarchy)
        {
            animator.SetTrigger(breakable ? PiggyArt.FullState : PiggyArt.IdleState);
        }
    }

    /// <summary>The coin count; the bar animates from what the screen showed last when coins came in since.</summary>
    public void SetCoinsInPiggy()
    {
        var coins = Piggy.CurrentCoinsInPiggy;
        if (ViewRefs.ProgressBarText is { } label)
        {
            label.Text = coins.ToString(CultureInfo.InvariantCulture);
        }
        var shown = ViewRefs.PrevCoinsInPiggy;
        if (shown is not null && shown.Value < coins)
        {
            if (ViewRefs.ProgressBarImage is { } fill)
            {
                fill.FillAmount = Fraction(shown.Value);
            }
            UpdateProgressBar();
        }
        else if (!IsBarAnimating)
        {
            // A tween already on its way to these coins (the same show's first pass) keeps running.
            if (ViewRefs.ProgressBarImage is { } fill)
            {
                fill.FillAmount = Fraction(coins);
            }
            ViewRefs.ProgressFlare?.SceneObject.SetActive(false);
        }
        shown?.SetValue(coins);
    }

    /// <summary>Whether the bar is tweening toward the coins now.</summary>
    public bool IsBarAnimating => _barTween is { IsActive: true };

    /// <summary>The marker shows only with the break point on, at the bar position of the break point.</summary>
    public void UpdateTooltip()
    {
        if (ViewRefs.Tooltip is not { } marker)
        {
            return;
        }
        var set = Piggy.CurrentPiggyData;
        marker.SceneObject.SetActive(set.IsBreakPointEnabled);
        if (!set.IsBreakPointEnabled)
        {
            return;
        }
        if (ViewRefs.TooltipText is { } text)
        {
            text.Text = set.BreakPoint.ToString(CultureInfo.InvariantCulture);
        }
        marker.AnchoredPosition = new Vector2(BarPosition(set.BreakPoint), marker.AnchoredPosition.Y);
    }

    /// <summary>c / capacity × bar width + (bar's anchor x − bar width × 0.5) − 22.</summary>
    public float BarPosition(int coins)
    {
        if (ViewRefs.ProgressBarImage?.SceneObject.Transform is not RectTransform bar)
        {
            return 0f;
        }
        var width = bar.SizeDelta.X;
        return coins / (float)Math.Max(1, Piggy.CurrentPiggyData.MaxCapacity) * width + (bar.AnchoredPosition.X - width * 0.5f) - MarkerOffset;
    }

    public void UpdateProgressBar()
    {
        if (ViewRefs.ProgressBarImage is not { } fill)
        {
            return;
        }
        _barTween?.Kill();
        _barTween = Tween.Custom(fill.FillAmount, Fraction(Piggy.CurrentCoinsInPiggy), 1f, v => fill.FillAmount = v)
            .SetEase(Ease.OutCubic).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        UpdateProgressFlarePosition(1f, Ease.OutCubic);
    }

    public void UpdateProgressFlarePosition(float duration, Ease ease)
    {
        if (ViewRefs.ProgressFlare is not { } flare)
        {
            return;
        }
        _flareTween?.Kill();
        var coins = Piggy.CurrentCoinsInPiggy;
        if (coins <= 0)
        {
            flare.SceneObject.SetActive(false);
            return;
        }
        flare.SceneObject.SetActive(true);
        var start = ViewRefs.ProgressBarImage is { } fill
            ? BarPosition((int)(fill.FillAmount * Piggy.CurrentPiggyData.MaxCapacity)) + MarkerOffset
            : flare.AnchoredPosition.X;
        var y = flare.AnchoredPosition.Y;
        _flareTween = Tween.Custom(start, BarPosition(coins) + MarkerOffset, duration, x => flare.AnchoredPosition = new Vector2(x, y))
            .SetEase(ease).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject)
            .OnComplete(() => flare.SceneObject.SetActive(false));
    }

    /// <summary>Green with its gold border and buying when breakable; grey and pointing at the floater otherwise.</summary>
    public void SetButtonState(bool breakable)
    {
        if (ViewRefs.BaseButton is { } face)
        {
            face.SetColor(breakable ? UIColor.Green : UIColor.Grey);
        }
        ViewRefs.ButtonGoldBorder?.SetActive(breakable);
        if (breakable)
        {
            ViewRefs.ButtonPressed?.PlayDefaultAnimation();
        }
        else
        {
            ViewRefs.ButtonPressed?.PlayDeadAnimation();
        }
        if (!Piggy.IsFreePiggyAvailable && ViewRefs.IAPView is { } card && Card(1) is { } paid)
        {
            card.Initialize(PurchaseContext, paid, this);
        }
        if (ViewRefs.BreakButton is not { } button)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        BreakButtonBuys = breakable;
        if (breakable)
        {
            button.OnClick.AddListener(() => ViewRefs.IAPView?.BuyItem());
        }
        else
        {
            button.OnClick.AddListener(FloaterTextShow);
        }
    }

    public void FloaterTextShow()
    {
        PlayButtonImpact();
        var registry = Configs.SystemConfigs;
        var text = registry.LocalizationSystem.GetText(LocalizedTextKeys.PiggyBank_Floater, "Win levels to fill the piggy", null);
        registry.UISystem.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, text)));
        ViewRefs.ButtonPressed?.PlayDeadAnimation();
    }

    public void InfoButtonClicked()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PiggyInfoView, null));
    }

    public void Close()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        Configs.SystemConfigs.UISystem.HideView(ViewType);
    }

    /// <summary>
    /// A bought break: the break animation with the coins now in the piggy. A free break is paid by the purchase road
    /// with the card's coins and broken here; a paid one is paid and broken by the piggy's grant, which runs right after.
    /// </summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 position)
    {
        PlayButtonImpact();
        BreakOverlayAnimations(Piggy.CurrentCoinsInPiggy);
        if (ViewRefs.IAPView?.Entry is not { GrantedByHandler: true })
        {
            Piggy.BreakPiggy();
        }
    }

    public void PurchaseFail() => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));

    public void BreakOverlayAnimations(int coinsEarned)
    {
        _breakAnimationSequence?.Kill();
        var sequence = Tween.Sequence();
        ViewRefs.BreakOverlay?.SetActive(true);
        SetBreakInteractable(false);
        foreach (var group in new[] { ViewRefs.PiggyCanvas, ViewRefs.BreakButtonCanvas, ViewRefs.CoinProgressBarCanvas, ViewRefs.TagLineCanvas })
        {
            if (group is { } g)
            {
                sequence.Insert(0f, Tween.Custom(g.Alpha, 0f, 0.2f, a => g.Alpha = a).SetEase(Ease.Linear));
            }
        }
        ViewRefs.OverlayPiggyBreakAnimator?.SetTrigger(PiggyArt.BreakState);
        sequence.InsertCallback(0.1f, () => ViewRefs.Confetti?.Play());
        if (ViewRefs.MainContainer is { } main)
        {
            sequence.Insert(1f, Tween.Custom(1f, 0f, 1f, a => main.Alpha = a).SetEase(Ease.Linear));
        }
        // The backdrop clears with the screen, so the coins are seen flying to the home screen's counter.
        var backdrop = ViewRefs.Overlay?.SceneObject.GetComponent<CanvasGroup>();
        var backdropAlpha = backdrop?.Alpha ?? 0f;
        if (backdrop is { } dim)
        {
            sequence.Insert(1f, Tween.Custom(backdropAlpha, 0f, 1f, a => dim.Alpha = a).SetEase(Ease.Linear));
        }
        sequence.InsertCallback(1f, () => FlyCoins(coinsEarned));
        sequence.InsertCallback(2f, () =>
        {
            SetAlpha(ViewRefs.MainContainer, 1f);
            SetAlpha(backdrop, backdropAlpha);
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
            Configs.SystemConfigs.UISystem.HideView(ViewType);
            ViewRefs.BreakOverlay?.SetActive(false);
            UpdateProgressBar();
            UpdateView();
        });
        _breakAnimationSequence = sequence.SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
    }

    private void FlyCoins(int coins)
    {
        ViewTrace.Note(this, FlightNote, coins);
        if (coins <= 0)
        {
            return;
        }
        var data = new RewardAnimationData(coins, BreakOrigin, MaxCoins: MaxFlyingCoins, IsBunchAnimation: true, IsWorldPosition: false);
        Configs.SystemConfigs.RewardAnimationSystem.PlayCurrencyAnimation(data, Piggy.RewardAnimationConfigs);
    }

    /// <summary>
    /// Where the break's coins leave from: the bursting piggy at the screen's middle, in world space as the coin
    /// flight takes it (the world origin is the window's corner, where coins flew from off screen).
    /// </summary>
    public Vector3 BreakOrigin =>
        (ViewRefs.OverlayPiggyBreakAnimator?.SceneObject.Transform ?? ViewRefs.MainContainer?.SceneObject.Transform ?? Transform).Position;

    /// <summary>The info button's centre in the mask's canvas, 44 units lower.</summary>
    public Vector2 TutorialPosition
    {
        get
        {
            var canvas = ViewRefs.TargetParentForTutorial?.SceneObject.Transform
                ?? ((TutorialMaskView)Configs.SystemConfigs.UISystem.GetView(Views.TutorialMaskView)).Mask.Container?.Transform;
            return ViewRefs.InfoButtonRect is not { } target || canvas is null ? Vector2.Zero : target.RectIn(canvas).Center - new Vector2(0f, 44f);
        }
    }

    public void UseClicked() => InfoButtonClicked();

    private void ShowTutorial()
    {
        if (!Piggy.CanShowTutorial())
        {
            return;
        }
        var request = new TutorialMaskViewData { MaskHandler = this, AnimationType = TutorialAnimationType.Arrow, ArrowOffset = new Vector3(300f, 0f, 0f) };
        Tween.DelayedCall(TutorialDelay, () => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.TutorialMaskView, request)),
            ignoreTimeScale: true).SetLink(SceneObject);
        Piggy.TutorialShown();
    }

    private BaseIAPViewData? Card(int index)
    {
        var offers = (ViewRefs.PiggyOfferSystem ?? Configs.SystemConfigs.IAPOffersSystem.GetOffer<Offers.PiggyBankOfferSystem>(Offers.OfferType.PiggyBank))
            .GetCurrentAvailableOffers();
        return index < offers.Count ? offers[index] : null;
    }

    private void SetBreakInteractable(bool on)
    {
        if (ViewRefs.BreakButton is { } button)
        {
            button.Interactable = on;
        }
    }

    private float Fraction(int coins) => Math.Clamp(coins / (float)Math.Max(1, Piggy.CurrentPiggyData.MaxCapacity), 0f, 1f);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }

    private void Fade(CanvasGroup? group, float to, float duration)
    {
        if (group is { } g)
        {
            Tween.Custom(g.Alpha, to, duration, a => g.Alpha = a).SetEase(Ease.OutQuad).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        }
    }
}
