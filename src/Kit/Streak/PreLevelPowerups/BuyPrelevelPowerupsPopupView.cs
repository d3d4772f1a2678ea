/*
 * Offers one pre-level power-up for coins or for a rewarded advertisement. Show stores the model,
 * fills the texts and decides which buttons appear, and the press handlers then work from that
 * stored model. The coin path runs from OnPayButtonPressed through the counter and the closing
 * animation to the purchase, while the advertisement path waits for AdShown. Both end in
 * CloseView, and Hide undoes the registrations that Show made.
 */
using System.Globalization;
using Engine.Logging;
using Engine.UI;
using QVKit.Ads;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Powerups;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UICommon.Icons;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>
/// The popup of an empty power-up on the pre-level screen: a bundle for coins (the counter counts down first, then
/// the coins go and the power-up arrives selected) or some for a rewarded advertisement (they arrive selected). Short
/// of coins, it closes and the shop flow opens. Shown with a <see cref="BuyPrelevelPowerupsPopupData"/>. Main thread.
/// </summary>
public sealed class BuyPrelevelPowerupsPopupView : BasePopUpView<BuyPrelevelPowerupsPopupViewRefs>, IThemeState
{
    /// <summary>
    /// The argument is the power-up kind, so a rocket gives "prelevel_powerup_Rocket". The
    /// advertisement request and the log entry share this format and so stay in step.
    /// </summary>
    public const string PlacementFormat = "prelevel_powerup_{0}";

    /// <summary>
    /// Null until the first Show, and the handlers do nothing but their button feedback until then.
    /// Hide does not clear it, so an advertisement answered after a hide still finds the last model
    /// shown.
    /// </summary>
    private BuyPrelevelPowerupsPopupData? _viewContext;

    public BuyPrelevelPowerupsPopupData? ViewContext => _viewContext;

    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.RewardAnimationController?.Initialize();
    }

    public override void Show(object? model)
    {
        // Checked before base.Show, so a wrong model throws while the popup is still untouched.
        if (model is not BuyPrelevelPowerupsPopupData data)
        {
            throw new ArgumentException($"[BuyPrelevelPowerupsPopupView] The purchase popup is shown with a {nameof(BuyPrelevelPowerupsPopupData)}, not {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        base.Show(model);
        _viewContext = data;
        var refs = ViewRefs;
        var powerup = data.ClickedPowerup;
        var sheet = powerup.ActivePowerupData;
        if (refs.PayButtonCostText is { } cost)
        {
            cost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", sheet.Cost);
        }
        // Only the arguments are set here; the text keys were given by the template.
        refs.MessageText?.SetArgs(PowerupNames.Of(powerup));
        refs.PayButtonAmountText?.SetArgs(sheet.AmountOnCoins);
        refs.RVButtonAmountText?.SetArgs(sheet.AmountOnRV);
        if (refs.RewardAnimationController is { } flights)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
        refs.CurrencyView?.Show(null);
        QVKit.Currency.CoinCounterCover.PlaceOverCounterBeneath(refs.CurrencyView?.Transform, Transform);
        if (refs.PayButton is { } pay)
        {
            // OnPayButtonPressed turns the button off and leaves it off, so each show has to turn
            // it on again.
            pay.Interactable = true;
        }
        if (refs.PrelevelPowerupImage is { } picture)
        {
            picture.Sprite = PowerupNames.Picture(powerup);
            picture.Color = PowerupNames.TintOf(powerup.PowerupType);
        }
        InitializePurchaseButtons();
        var themes = Registry.ThemeSystem;
        themes.StateSubscription.Subscribe(this);
        // Subscribing covers later theme changes; this call paints the shadow for the theme
        // already in force.
        ApplyTheme(themes.CurrentTheme);
    }

    /// <summary>The advertisement button only when its rule allows, the coin button only when coins may buy it.</summary>
    public void InitializePurchaseButtons()
    {
        if (_viewContext is not { } data)
        {
            return;
        }
        // The two rules are asked separately, so both buttons, either one or neither may show.
        var registry = Registry.PreLevelPowerupsSystem;
        var kind = data.ClickedPowerup.PowerupType;
        ViewRefs.ViewRVButton?.SceneObject.SetActive(registry.CanShowRv(kind));
        ViewRefs.PayButton?.SceneObject.SetActive(registry.CanPurchaseFromCoins(kind));
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (ViewRefs.ShadowImage is { } shadow)
        {
            shadow.Color = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        }
    }

    public void OnViewRVButtonPressed()
    {
        PlayButtonImpact();
        if (_viewContext?.ClickedPowerup is not { } powerup)
        {
            return;
        }
        var kind = powerup.PowerupType;
        var placement = string.Format(CultureInfo.InvariantCulture, PlacementFormat, kind);
        var reward = new GameReward(Utility.ToRewardType(kind), powerup.ActivePowerupData.AmountOnRV);
        // The handler ends here without granting or closing; AdShown does both once the outcome is
        // known.
        Registry.AdSystem.ShowRewardedAd(new AdData(placement, AdShown, InterstitialPlacement.Home, reward, false));
    }

    /// <summary>A watched advertisement grants the power-up selected and closes; one not watched leaves the popup open.</summary>
    public void AdShown(bool watched)
    {
        if (watched && _viewContext is { } data)
        {
            Log.Info("AD SHOWN || PID: " + string.Format(CultureInfo.InvariantCulture, PlacementFormat, data.ClickedPowerup.PowerupType));
            // The grant comes before the success callback, so whoever is told finds the power-up
            // already granted, and the close comes last.
            data.ClickedPowerup.OnRVWatched();
            data.SuccessCallback?.Invoke();
            CloseView();
        }
        PlayButtonImpact();
    }

    /// <summary>Enough coins: the counter counts down, then the purchase and the close. Too few: the shop flow.</summary>
    public void OnPayButtonPressed()
    {
        PlayButtonImpact();
        if (_viewContext is not { } data)
        {
            return;
        }
        var refs = ViewRefs;
        if (refs.PayButton is { } pay)
        {
            // Stops a second tap during the countdown from starting another purchase.
            pay.Interactable = false;
        }
        var powerup = data.ClickedPowerup;
        // Asked before the counter moves, so a player short of coins sees no false deduction, only
        // the close and then the shop.
        if (!powerup.CanBuyBooster())
        {
            CloseView();
            powerup.OpenShop(powerup.PowerupType);
            return;
        }
        // Used with and without a counter, so both routes spend in the same order: the closing
        // animation finishes, BuyFromCoins runs, then the view is hidden.
        void Buy() => AnimateOut(() =>
        {
            powerup.BuyFromCoins(powerup.PowerupType, data.SuccessCallback);
            CloseView();
        });
        if (refs.CurrencyView is { } counter)
        {
            // Gets the cost for the display and Buy as its continuation; the purchase itself is
            // made in Buy.
            counter.UpdateCountOnDeduction(powerup.ActivePowerupData.Cost, Buy);
        }
        else
        {
            Buy();
        }
    }

    /// <summary>
    /// Shared by the close button and the tap outside; it buys and grants nothing.
    /// </summary>
    public void OnCloseButtonPressed()
    {
        AnimateOut(CloseView);
        PlayButtonImpact();
    }

    /// <summary>
    /// Hides without an animation of its own; callers that want one pass this method to AnimateOut.
    /// </summary>
    public void CloseView() => Registry.UISystem.HideView(Views.BuyPrelevelPowerupPopup);

    public override void Hide()
    {
        // Mirrors Show: the counter, the reward flights and the theme subscription are released
        // before the base hides the view.
        ViewRefs.CurrencyView?.Hide();
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        base.Hide();
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        refs.PayButton?.OnClick.AddListener(OnPayButtonPressed);
        refs.ViewRVButton?.OnClick.AddListener(OnViewRVButtonPressed);
        refs.CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        refs.TapOverlay?.OnClick.AddListener(OnCloseButtonPressed);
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
