using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Gameplay.InGamePanel;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Offers;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>
/// The close cross over the banner on the gameplay screen: its tap buys the remove-ads offer (the cross is the buy
/// button of that offer's card). It stands just above the banner, as high as the mediation service says the banner
/// is, within the band of its configuration; a purchase's no-ads grant takes the banner, and the cross, away.
/// </summary>
public sealed class BannerAdCloseButton : Component, IIAPViewContainer
{
    /// <summary>The width the adaptive banner's height is asked for: the screen's whole width, in canvas units.</summary>
    public const float ScreenWidth = 1080f;

    private IAPInteractionData _interactionData = new(IAPInteractionContext.FullScreenOffer, "BannerCloseButton");
    private Vector2 _defaultBannerButtonContainerPosition;
    private bool _listening;

    /// <summary>The cross itself.</summary>
    public SceneObject? BannerCrossObject { get; set; }

    /// <summary>The purchase card whose buy button is the cross.</summary>
    public BaseIAPView? IAPView { get; set; }

    public RemoveAdsOfferSystem? RemoveAdsOfferSystem { get; private set; }

    public Image? BgImage { get; set; }

    public RectTransform? BannerButtonContainerTransform { get; set; }

    public BannerAdCloseButtonViewConfigs ViewConfigs { get; set; } = new();

    public bool IsCrossShown => BannerCrossObject?.ActiveSelf ?? false;

    public void Initialize()
    {
        _interactionData = new IAPInteractionData(IAPInteractionContext.FullScreenOffer, "BannerCloseButton");
        RemoveAdsOfferSystem = Configs.SystemConfigs.IAPOffersSystem.GetOffer(OfferType.RemoveAds) as RemoveAdsOfferSystem;
        var offers = RemoveAdsOfferSystem?.GetCurrentAvailableOffers() ?? [];
        if (offers.Count > 0)
        {
            IAPView?.Initialize(_interactionData, offers[0], this);
        }
        _defaultBannerButtonContainerPosition = BannerButtonContainerTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (BgImage is { } background)
        {
            background.Color = GameplayViewThemeConfigs.For(theme).BannerCloseButtonBgColor;
        }
    }

    /// <summary>Shows or hides the cross, and puts its container over the banner or back where it rests.</summary>
    public void SetBannerCloseButton(bool enable)
    {
        BannerCrossObject?.SetActive(enable);
        if (enable)
        {
            PlaceOverBanner();
        }
        else if (BannerButtonContainerTransform is { } container)
        {
            container.AnchoredPosition = _defaultBannerButtonContainerPosition;
        }
    }

    /// <summary>The container's y: the banner's height for the full width plus the offset, kept within the band.</summary>
    public float BannerYPosition()
    {
        var height = Configs.SystemConfigs.AdSystem.GetAdaptiveBannerHeight(ScreenWidth);
        var y = height + ViewConfigs.BannerYPosOffsetAndroid;
        return Math.Clamp(y, ViewConfigs.MinBannerYPos, Math.Max(ViewConfigs.MinBannerYPos, ViewConfigs.MaxBannerYPos));
    }

    public void Show()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.OnBannerCrossBtnOffsetChanged.AddObserver(OffsetChanged);
        }
    }

    public void Hide()
    {
        if (_listening)
        {
            _listening = false;
            EventManager.OnBannerCrossBtnOffsetChanged.RemoveObserver(OffsetChanged);
        }
    }

    /// <summary>Nothing here: the no-ads grant itself takes the banner away.</summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
    }

    public void PurchaseFail() => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));

    protected override void OnDestroy() => Hide();

    private void OffsetChanged(BannerAdCloseButtonData data)
    {
        ViewConfigs.BannerYPosOffsetIOS = data.BannerYPosOffsetIOS;
        ViewConfigs.BannerYPosOffsetAndroid = data.BannerYPosOffsetAndroid;
        PlaceOverBanner();
    }

    private void PlaceOverBanner()
    {
        if (BannerButtonContainerTransform is { } container)
        {
            container.AnchoredPosition = new Vector2(_defaultBannerButtonContainerPosition.X, BannerYPosition());
        }
    }
}
