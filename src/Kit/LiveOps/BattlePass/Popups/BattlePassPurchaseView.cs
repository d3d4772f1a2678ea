/*
 * Runs the popup that sells the pass, from the offer on its card to the outcome of the purchase.
 * Show takes the listener and the time left from its model and the pass, sets up the card, then
 * subscribes to the clock and the theme; Hide drops both subscriptions. Between the two, Tick
 * counts the time down and ApplyTheme recolours the shadows. The card is given this view as its
 * container, and PurchaseSucess and PurchaseFail handle the two outcomes.
 */
using System.Numerics;
using Engine.UI;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Localization;
using QVKit.Offers;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UICommon.Icons;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>
/// Sells the season's pass: the first battle-pass offer of the store on its card, the season's countdown and the
/// season's art. A bought pass tells the screen that opened it and closes; a failed purchase says so and stays.
/// </summary>
public sealed class BattlePassPurchaseView : BasePopUpView<BattlePassPurchaseViewRefs>, IIAPViewContainer, IClock, IThemeState
{
    private bool _isCardSetUp;
    /// <summary>
    /// Read from the pass once per show and then counted down here, not read again on each tick.
    /// </summary>
    private int _remainingSeconds;
    private readonly TextData _countdown = new();
    /// <summary>
    /// Replaced on each show; null when the popup opens without its own model, and then a purchase
    /// is reported to nobody.
    /// </summary>
    private IBattlePassPurchaseListener? _listener;

    public bool IsCardSetUp => _isCardSetUp;

    private BattlePassSystem? Pass => ViewRefs.System ?? BattlePassSystem.Registered;

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);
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

    public override void Show(object? model)
    {
        base.Show(model);
        var data = model as BattlePassPurchaseViewData;
        BattlePassPopupAnalytics.Log(BattlePassPopupAnalytics.PurchaseView, data?.UIAction ?? BattlePassUIAction.Open,
            data?.UIPlacement ?? BattlePassUIPlacement.BattlePassView);
        _listener = data?.BattlePassPurchaseListener;
        _remainingSeconds = Pass?.RemaingTime ?? 0;
        InitializeIAPButton();
        ShowCountdown();
        var registry = Configs.SystemConfigs;
        registry.ClockSystem.StateSubscription.Subscribe(this);
        registry.ThemeSystem.StateSubscription.Subscribe(this);
        ViewRefs.ProfileRewardBadge?.SetActive(registry.LiveOpsSystem is LiveOpsSystem manager && manager.GetProfileRewards().Length > 0);
        if (Pass is { } pass)
        {
            var theme = pass.ThemeConfigs;
            if (ViewRefs.ProfileImage is { } profile)
            {
                profile.Sprite = Sprite.FromIcon(theme.ProfileImg);
            }
            if (ViewRefs.BackgroundImage is { } background)
            {
                (background.Top, background.Bottom) = (theme.PurchaseViewBG.Top, theme.PurchaseViewBG.Bottom);
            }
        }
        // Subscribing is not relied on for the first colours: the current theme is applied here at
        // once.
        ApplyTheme(registry.ThemeSystem.CurrentTheme);
    }

    /// <summary>Once per popup: the store's first pass offer on the card; with none the buy button stays off and a later show tries again.</summary>
    public void InitializeIAPButton()
    {
        // Once set up, the card keeps its offer for later shows, and the button's state is no
        // longer touched.
        if (_isCardSetUp)
        {
            return;
        }
        var offers = Configs.SystemConfigs.IAPOffersSystem.GetBattlePassOffer();
        if (ViewRefs.PurchaseButton is { } button)
        {
            button.Interactable = offers.Count > 0;
        }
        if (offers.Count == 0 || ViewRefs.IAPView is not { } card)
        {
            return;
        }
        // Set only past the check above, so a missing offer or card leaves the flag clear for the
        // next show.
        _isCardSetUp = true;
        // This context is neither the lives popup nor the market, so the card's IsFromLivesPopup
        // is false and a pass bought here adds no lives.
        card.Initialize(new IAPInteractionData(IAPInteractionContext.FullScreenOffer, nameof(IAPOfferTriggerContext.BattlePass)), offers[0], this);
    }

    public void Tick()
    {
        ShowCountdown();
        _remainingSeconds--;
    }

    private void ShowCountdown()
    {
        // Covers a finished season, a missing pass (counted as 0) and a count that ticks below
        // zero; at 1 the time is still shown.
        if (_remainingSeconds <= 0)
        {
            _countdown.SetData(LocalizedTextKeys.Common_Completed, "COMPLETED!", null);
        }
        else
        {
            _countdown.SetData(LocalizedTextKeys.None, Utility.GetTimeInDaysFormat(_remainingSeconds), null);
        }
        ViewRefs.TimerText?.SetTextData(_countdown);
    }

    public void ApplyTheme(ThemeType theme)
    {
        var configs = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.LiveOpsThemeConfigs;
        // With no battle-pass entry in this theme, the images keep the colour they have.
        if (!configs.TryGetValue(LiveOpsType.BattlePass, out var look))
        {
            return;
        }
        foreach (var image in ViewRefs.ThemeBasedImgs)
        {
            image.Color = look.PurchaseViewShadowColor;
        }
    }

    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
        // The listener hears of the purchase while this popup is still up, and only then is the
        // popup hidden.
        _listener?.BattlePassPurchased();
        Configs.SystemConfigs.UISystem.HideView(ViewType);
    }

    public void PurchaseFail() => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));

    private void OnCloseClicked()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.HideView(ViewType);
    }

    public override void Hide()
    {
        base.Hide();
        var registry = Configs.SystemConfigs;
        registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        registry.ClockSystem.StateSubscription.UnSubscribe(this);
    }
}
