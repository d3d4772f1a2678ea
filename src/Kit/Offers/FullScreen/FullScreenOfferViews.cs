using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Offers.FullScreen;

/// <summary>References of a full-screen offer view.</summary>
public class BaseFullScreenOfferViewRefs : BaseFullScreenViewRefs
{
    /// <summary>Kept for the look; never set.</summary>
    public AdaptiveText? DiscountPercentage { get; set; }

    public RectTransform? MainRewardContainer { get; set; }

    public AdaptiveText? NameImage { get; set; }

    public AdaptiveText? SubNameImage { get; set; }

    public Image? BG { get; set; }

    public Image? Glow { get; set; }

    public Image? RewardsContainer { get; set; }

    public BaseIAPView? IAPView { get; set; }

    public Button? CloseButton { get; set; }

    public Button? BuyButton { get; set; }

    /// <summary>Draws the main reward picture of a look under its container.</summary>
    public Func<IAPFullScreenViewConfigs, RectTransform, SceneObject>? MainRewardTemplate { get; set; }
}

/// <summary>References of the timed full-screen offer: the countdown too.</summary>
public sealed class TimedFullScreenOfferViewRefs : BaseFullScreenOfferViewRefs
{
    public AdaptiveText? TimerText { get; set; }
}

/// <summary>
/// Shows the current offer of one offer system over the whole screen: its colours, name and main reward picture,
/// its purchase card and a close button. It tells the flow that opened it how the offer ended.
/// </summary>
public abstract class BaseFullScreenOfferView<T> : BaseFullScreenView<T>, IIAPViewContainer, IIAPFullScreenViewListener
    where T : BaseFullScreenOfferViewRefs
{
    protected FullScreenOfferViewData? _FullScreenOfferViewData;
    protected string _ProductId = string.Empty;
    protected SceneObject? _MainRewardObj;
    protected BaseOfferSystem? _OfferSystem;
    protected BaseIAPViewData _IapViewData;

    public FullScreenOfferViewData? ViewData => _FullScreenOfferViewData;

    public string ProductId => _ProductId;

    public SceneObject? MainRewardObject => _MainRewardObj;

    public BaseIAPViewData CardData => _IapViewData;

    private static SystemConfig Registry => Configs.SystemConfigs;

    private IAPInteractionData Interaction => new(IAPInteractionContext.FullScreenOffer, _FullScreenOfferViewData?.IAPOfferTriggerContext ?? string.Empty);

    public override void Show(object? model)
    {
        _FullScreenOfferViewData = model as FullScreenOfferViewData
            ?? throw new ArgumentException("A full-screen offer view is shown with its FullScreenOfferViewData.", nameof(model));
        _OfferSystem = Registry.IAPOffersSystem.GetOffer(_FullScreenOfferViewData.OfferType);
        var offers = _OfferSystem.GetCurrentAvailableOffers();
        _IapViewData = offers.Count > 0 ? offers[0] : default;
        _OfferSystem.SetFullScreenViewListener(this);
        base.Show(model);
        if (ViewRefs.BuyButton is { } buy)
        {
            buy.Interactable = true;
        }
        ViewRefs.IAPView?.Show(Interaction, _IapViewData);
        UpdateView();
    }

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.IAPView?.Initialize(Interaction, _IapViewData, this);
        if (ViewRefs.IAPView is { } card)
        {
            // The card's faces follow the theme, like the shop's cards, so its themed texts stay readable.
            QVKit.Market.MarketCardFace.ApplyCurrentTheme(card);
        }
    }

    /// <summary>The look of the offer now shown; the main reward picture is made again only for another product.</summary>
    public virtual void UpdateView()
    {
        var look = _OfferSystem?.OfferData()?.IAPFullScreenViewConfigs ?? new IAPFullScreenViewConfigs();
        var refs = ViewRefs;
        if (refs.BG is { } bg)
        {
            bg.Color = look.BgColor;
        }
        if (refs.Glow is { } glow)
        {
            glow.Color = new Color(look.GlowColor.R, look.GlowColor.G, look.GlowColor.B, glow.Color.A);
        }
        if (refs.RewardsContainer is { } rewards)
        {
            rewards.Color = look.RewardsContainerColor;
        }
        refs.NameImage?.SetTextData(look.Name);
        refs.SubNameImage?.SetTextData(look.SubName);
        var productId = _IapViewData.MonetizationData?.IAPProduct.AndroidProductId ?? string.Empty;
        if (productId == _ProductId && _MainRewardObj is not null)
        {
            return;
        }
        _ProductId = productId;
        if (_MainRewardObj is { IsDestroyed: false } old)
        {
            SceneObject.Destroy(old);
        }
        _MainRewardObj = refs.MainRewardTemplate is { } make && refs.MainRewardContainer is { } container ? make(look, container) : null;
    }

    protected override void InitializeButtons() => ViewRefs.CloseButton?.OnClick.AddListener(CloseClicked);

    public void CloseClicked()
    {
        _FullScreenOfferViewData?.FullScreenOfferListener?.OfferClosed();
        HideView();
        PlayButtonImpact();
    }

    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
        _FullScreenOfferViewData?.FullScreenOfferListener?.OfferPurchased();
        Registry.RewardAnimationSystem.PlayRewardsAnimation(rewards, worldPosition);
        HideView();
    }

    public void PurchaseFail()
    {
        _FullScreenOfferViewData?.FullScreenOfferListener?.OfferClosed();
        HideView();
        Registry.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));
    }

    /// <summary>Out of the view stack, then the popups queue runs on.</summary>
    public virtual void HideView()
    {
        Registry.UISystem.HideView(ViewType);
        Registry.PopupSystem.ExecutePopupsQueue();
    }

    public void RefreshView()
    {
        if (_OfferSystem is null)
        {
            return;
        }
        var offers = _OfferSystem.GetCurrentAvailableOffers();
        _IapViewData = offers.Count > 0 ? offers[0] : default;
        ViewRefs.IAPView?.Show(Interaction, _IapViewData);
        UpdateView();
    }

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}

/// <summary>The remove-ads offer over the whole screen (its home button and the offer after interstitials open it).</summary>
public sealed class RemoveAdsFullScreenOfferView : BaseFullScreenOfferView<BaseFullScreenOfferViewRefs>
{
}

/// <summary>The limited offer over the whole screen with its countdown; when the countdown ends the view closes as if closed.</summary>
public sealed class TimedFullScreenOfferView : BaseFullScreenOfferView<TimedFullScreenOfferViewRefs>, QVKit.Clock.IClock
{
    private int _timeLeft;

    public int TimeLeft => _timeLeft;

    public override void UpdateView()
    {
        base.UpdateView();
        _timeLeft = _IapViewData.TimeLeft;
        ViewRefs.TimerText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Utility.GetTimeInDaysFormat(_timeLeft) });
        Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
    }

    public void Tick()
    {
        if (_timeLeft <= 0)
        {
            // An offer that ran out ends like a close, so a home queue or a paused level never waits on it.
            _FullScreenOfferViewData?.FullScreenOfferListener?.OfferClosed();
            HideView();
            return;
        }
        ViewRefs.TimerText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Utility.GetTimeInDaysFormat(_timeLeft) });
        _timeLeft--;
    }

    public override void HideView()
    {
        base.HideView();
        Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
    }
}
