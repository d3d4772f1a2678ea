using System.Numerics;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>
/// Asks before the first interstitial: play on with ads, or buy no-ads from the bundle card when the offer registry
/// has one. Both buttons hide the screen and play the ad; a purchase flies its rewards and, a moment later, closes the
/// screen without the ad. The screen's callbacks run once per show, through whichever path closes it.
/// </summary>
public sealed class AdConsentFullScreenView : BaseFullScreenView<AdConsentFullScreenViewRefs>, IIAPViewContainer
{
    /// <summary>Seconds the rewards of a purchase here fly before the screen closes.</summary>
    public const float PurchaseCloseDelay = 3f;

    private AdConsentFullScreenDataModel? _model;
    private IAPInteractionData _interactionData = new(IAPInteractionContext.FullScreenOffer, "InterWatched");
    private BaseIAPView? _noAdsBundleView;

    public AdConsentFullScreenDataModel? Model => _model;

    /// <summary>The no-ads bundle card, when the remove-ads offer had one at the first show.</summary>
    public BaseIAPView? NoAdsBundleView => _noAdsBundleView;

    public override void Initialize()
    {
        base.Initialize();
        _interactionData = new IAPInteractionData(IAPInteractionContext.FullScreenOffer, "InterWatched");
        ViewRefs.RewardAnimationController?.Initialize();
        _noAdsBundleView = NoAdsBundleCard.Create(ViewRefs.BundleParentRect, _interactionData, this);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        _model = model as AdConsentFullScreenDataModel;
        if (ViewRefs.PlayWithAdsButton is { } play)
        {
            play.Interactable = true;
        }
        var hasCard = NoAdsBundleCard.Show(_noAdsBundleView, _interactionData);
        ViewRefs.BundleParentRect?.SceneObject.SetActive(hasCard);
        // Without the card the message moves down into its place.
        if (ViewRefs.MessageGroup is { } message)
        {
            message.AnchoredPosition = message.AnchoredPosition with { Y = hasCard ? 0f : ViewRefs.MessageDropWithoutCard };
        }
        ViewRefs.CurrencyView?.Show(null);
        QVKit.Currency.CoinCounterCover.PlaceOverCounterBeneath(ViewRefs.CurrencyView?.Transform, Transform);
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
    }

    public override void Hide()
    {
        base.Hide();
        ViewRefs.CurrencyView?.Hide();
        _noAdsBundleView?.Hide();
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
    }

    /// <summary>Either button: the feedback, the screen goes, the ad plays.</summary>
    public void PlayWithAdsClicked()
    {
        var model = _model;
        _model = null;
        if (model is null)
        {
            return;
        }
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.HideView(Views.AdConsentFullScreenView);
        model.OnHideCallBack?.Invoke();
    }

    /// <summary>
    /// No-ads was bought here: the buttons stop, the rewards fly from the card and the screen closes a moment later;
    /// the interstitial request then ends unwatched.
    /// </summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
        var model = _model;
        _model = null;
        if (ViewRefs.PlayWithAdsButton is { } play)
        {
            play.Interactable = false;
        }
        ViewRefs.RewardAnimationController?.PlayRewardsAnimation(rewards, worldPosition);
        _noAdsBundleView?.SetInteractableState(false);
        Tween.DelayedCall(PurchaseCloseDelay, () =>
        {
            Configs.SystemConfigs.UISystem.HideView(Views.AdConsentFullScreenView);
            model?.OnPurchaseCallBack?.Invoke();
        }, ignoreTimeScale: true).SetLink(SceneObject);
    }

    public void PurchaseFail() => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));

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
        ViewRefs.PlayWithAdsButton?.OnClick.AddListener(PlayWithAdsClicked);
        ViewRefs.CloseButton?.OnClick.AddListener(PlayWithAdsClicked);
    }
}
