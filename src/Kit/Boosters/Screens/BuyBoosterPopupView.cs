/*
 * Sells more of a booster that has run out, for coins or for a rewarded advertisement. Show pauses
 * the level, hides the banner and fills the popup; the pay, advertisement and close buttons all
 * end in CloseView, which resumes the level, brings the banner back and asks the UI system to hide
 * the view. Hide then releases what Show registered with the theme and reward animation systems.
 * When coins are short, the booster opens the shop and UpdateView redraws the popup from the data
 * handed back.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Ads;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UIView;

namespace QVKit.Boosters.Screens;

/// <summary>
/// The popup of a booster out of stock: a bundle for coins (the counter counts down first, then the coins go and the
/// boosters arrive; nothing is armed) or some for a rewarded advertisement (they arrive and the booster is armed).
/// Short of coins, the shop opens over it and it refreshes when the shop closes. The level holds while it shows.
/// </summary>
public sealed class BuyBoosterPopupView : BasePopUpView<BuyBoosterPopupViewRefs>, IThemeState
{
    public const string PlacementFormat = "booster_{0}";

    private BuyBoosterPopupData? _viewContext;
    private ILevelSystem? _levelSystem;
    /// <summary>
    /// Set by the first CloseView and cleared by Show, so the level is resumed once per showing
    /// even if a close tap and a purchase both ask for it.
    /// </summary>
    private bool _closing;

    public BuyBoosterPopupData? ViewContext => _viewContext;

    public override void Show(object? model)
    {
        // Rejected before the level is paused, so a wrong model cannot leave the level standing
        // still without a popup.
        if (model is not BuyBoosterPopupData data)
        {
            throw new ArgumentException($"The booster purchase popup is shown with a {nameof(BuyBoosterPopupData)}; got {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        base.Show(model);
        _closing = false;
        _viewContext = data;
        _levelSystem = Configs.SystemConfigs.LevelSystem;
        _levelSystem.PauseLevel();
        var refs = ViewRefs;
        SetTexts();
        if (refs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
        refs.CurrencyView?.Show(null);
        QVKit.Currency.CoinCounterCover.PlaceOverCounterBeneath(refs.CurrencyView?.Transform, Transform);
        if (refs.PayButton is { } pay)
        {
            // OnPayClicked switches the button off during a purchase, so a popup shown again has
            // to switch it back on.
            pay.Interactable = true;
        }
        if (refs.BoosterImage is { } picture)
        {
            picture.Sprite = Sprite.FromIcon(data.BoosterViewConfig.BoosterUnlockPopupSprite);
        }
        SetButtons();
        var themes = Configs.SystemConfigs.ThemeSystem;
        // The subscription covers later theme changes; the shadow's first colour is set by the
        // direct ApplyTheme call at the end.
        themes.StateSubscription.Subscribe(this);
        Configs.SystemConfigs.AdSystem.HideBannerAd(AdData.Empty);
        ApplyTheme(themes.CurrentTheme);
    }

    /// <summary>The shop flow closed over the popup: amounts and buttons again from the new data.</summary>
    public void UpdateView(BuyBoosterPopupData data)
    {
        _viewContext = data ?? throw new ArgumentNullException(nameof(data));
        SetTexts();
        SetButtons();
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (ViewRefs.ShadowImage is { } shadow)
        {
            shadow.Color = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        }
    }

    public void OnPayClicked()
    {
        PlayButtonImpact();
        if (_viewContext?.ClickedBooster is not { } booster)
        {
            return;
        }
        var cost = booster.ActiveBoosterData.Cost;
        // Short of coins, the method leaves before the pay button is switched off, so the button
        // still works once the shop has closed.
        if (!booster.CanBuyBooster(cost))
        {
            booster.OpenShop(false, UpdateView);
            return;
        }
        if (ViewRefs.PayButton is { } pay)
        {
            // The count down takes time before Buy runs; with the button off, a second tap cannot
            // start another purchase meanwhile.
            pay.Interactable = false;
        }
        // Runs as the counter's callback, or directly when the popup has no counter. The boosters
        // are bought before CloseView so that its refresh of the booster's button sees the new
        // stock.
        void Buy()
        {
            booster.BuyFromCoins(false);
            CloseView();
        }
        if (ViewRefs.CurrencyView is { } counter)
        {
            counter.UpdateCountOnDeduction(cost, Buy);
        }
        else
        {
            Buy();
        }
    }

    public void OnRvClicked()
    {
        PlayButtonImpact();
        if (_viewContext?.ClickedBooster is not { } booster)
        {
            return;
        }
        var type = booster.BoosterType;
        var placement = string.Format(CultureInfo.InvariantCulture, PlacementFormat, type);
        // The booster type is matched to a reward type by name, so each type sold here needs a
        // RewardType member spelled the same; otherwise Enum.Parse throws and no advertisement is
        // requested.
        var reward = new GameReward(Enum.Parse<RewardType>(type.ToString()), booster.ActiveBoosterData.AmountOnRv);
        Configs.SystemConfigs.AdSystem.ShowRewardedAd(new AdData(placement, watched =>
        {
            // Only a watched advertisement grants the boosters and closes the popup. Otherwise it
            // stays open with the level still paused, and the player can choose again.
            if (watched)
            {
                Log.Info("AD SHOWN || PID: " + placement);
                booster.OnRVWatched();
                CloseView();
            }
            PlayButtonImpact();
        }, InterstitialPlacement.Home, reward, false));
    }

    public void OnCloseClicked()
    {
        PlayButtonImpact();
        CloseView();
    }

    /// <summary>The level resumes, the banner returns and the booster's button refreshes.</summary>
    public void CloseView()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        _levelSystem?.ResumeLevel();
        Configs.SystemConfigs.AdSystem.ShowBannerAd(AdData.Empty);
        _viewContext?.ClickedBooster.UpdateBoosterView();
        Configs.SystemConfigs.UISystem.HideView(Views.BuyBoosterPopup);
    }

    /// <summary>
    /// Undoes the registrations made in Show: counter, reward animation controller and theme
    /// subscription. Each new subscription in Show needs its counterpart here.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        ViewRefs.CurrencyView?.Hide();
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
        Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        refs.PayButton?.OnClick.AddListener(OnPayClicked);
        refs.ViewRVButton?.OnClick.AddListener(OnRvClicked);
        refs.CloseButton?.OnClick.AddListener(OnCloseClicked);
        refs.TapOverlay?.OnClick.AddListener(OnCloseClicked);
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

    /// <summary>
    /// Called by Show and again by UpdateView, so everything that depends on the booster's data
    /// sheet is written here. The booster's name is looked up first because it is an argument of
    /// the message text.
    /// </summary>
    private void SetTexts()
    {
        if (_viewContext is not { } data)
        {
            return;
        }
        var sheet = data.ClickedBooster.ActiveBoosterData;
        var refs = ViewRefs;
        var name = Configs.SystemConfigs.LocalizationSystem.GetText(data.BoosterViewConfig.BoosterNameTextData.Key, data.ClickedBooster.BoosterType.ToString(), null);
        refs.MessageAdaptiveText?.SetArgs(name);
        refs.PayButtonAmountAdaptiveText?.SetArgs(sheet.AmountOnCoins);
        if (refs.PayButtonCostText is { } cost)
        {
            cost.Text = sheet.Cost.ToString(CultureInfo.InvariantCulture);
        }
        refs.RvButtonAmountText?.SetArgs(sheet.AmountOnRv);
    }

    /// <summary>
    /// The two offers are decided separately by the booster system, so either, both or neither
    /// button may be visible. This switches whole objects on and off and leaves Interactable to the
    /// pay flow.
    /// </summary>
    private void SetButtons()
    {
        if (_viewContext is not { } data)
        {
            return;
        }
        var boosters = Configs.SystemConfigs.BoostersSystem;
        var type = data.ClickedBooster.BoosterType;
        ViewRefs.ViewRVButton?.SceneObject.SetActive(boosters.CanShowRv(type));
        ViewRefs.PayButton?.SceneObject.SetActive(boosters.CanPurchaseFromCoins(type));
    }
}

/// <summary>
/// Every widget is optional and the view skips one that is missing. Without a CurrencyView the
/// purchase still works, only without the count down.
/// </summary>
public sealed class BuyBoosterPopupViewRefs : BasePopUpViewRefs, ITapToClosePopupRefs
{
    public Image? ShadowImage { get; set; }

    public Image? BoosterImage { get; set; }

    public Button? CloseButton { get; set; }

    public Button? ViewRVButton { get; set; }

    public Button? PayButton { get; set; }

    /// <summary>The area outside the popup.</summary>
    public Button? TapOverlay { get; set; }

    public Label? PayButtonCostText { get; set; }

    public AdaptiveText? HeaderText { get; set; }

    public AdaptiveText? MessageAdaptiveText { get; set; }

    public AdaptiveText? PayButtonAmountAdaptiveText { get; set; }

    public AdaptiveText? RvButtonAmountText { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }
}
