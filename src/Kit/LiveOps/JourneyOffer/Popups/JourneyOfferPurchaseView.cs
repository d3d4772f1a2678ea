/*
 * Sells the cycle's purchase and shows what it unlocks. Show totals the track's coins, sets up the
 * price card, draws the profile rewards and starts a countdown by subscribing to the clock; Hide
 * ends that subscription and the theme one. The card reports back through PurchaseSucess or
 * PurchaseFail, and success is passed to the listener given as the model. ShowProfileRewards is
 * static because the finish popup draws its avatar and frame with it too.
 */
using System.Globalization;
using System.Numerics;
using Engine;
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

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The "activate" popup: what the cycle's purchase unlocks (every coin of the track, the avatar and frame), the price
/// card and the time left. Opened from a claimable tier before the purchase and at the end of the onboarding; whoever
/// opens it with itself as the model hears the purchase. Main thread.
/// </summary>
public sealed class JourneyOfferPurchaseView : BasePopUpView<JourneyOfferPurchaseViewRefs>, IIAPViewContainer, IClock, IThemeState
{
    private const string UiName = "jo_activate_view";

    /// <summary>
    /// Stays false while there is no offer, so a later show that finds one can still set the card
    /// up.
    /// </summary>
    private bool _isButtonInitialized;
    private float _totalCoinReward;
    /// <summary>
    /// Replaced on each Show; null when the model is not a listener, and a purchase then notifies
    /// nobody.
    /// </summary>
    private IJourneyOfferPurchaseListener? _purchaseListener;
    /// <summary>
    /// Read from the journey on Show, then counted down here by Tick without asking the journey
    /// again.
    /// </summary>
    private int _timeLeft;
    private JourneySystem? _journeySystem;

    public float TotalCoinReward => _totalCoinReward;

    public int TimeLeft => _timeLeft;

    public bool IsBuyInteractable => ViewRefs.IAPButton?.Interactable ?? false;

    /// <summary>The text under the coins (the coins, and the avatar and frame when the track has any).</summary>
    public string CoinRewardShown => ViewRefs.CoinRewardText?.Label?.Text ?? string.Empty;

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>
    /// Found on first use and kept; throws when the live-event manager has no journey.
    /// </summary>
    private JourneySystem Journey => _journeySystem ??= JourneySystem.Find(Registry)
        ?? throw new InvalidOperationException("[JourneyOffer] The purchase popup opened without a journey in the live-event manager.");

    private static IAPInteractionData Interaction => new(IAPInteractionContext.FullScreenOffer, nameof(IAPOfferTriggerContext.JourneyOffer));

    /// <summary>
    /// Only the key is set here; Show supplies the coin total as its argument.
    /// </summary>
    protected override void InitializeTexts() => ViewRefs.DescriptionText?.SetKey(LocalizedTextKeys.JOPurchase_Description);

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);
        // Logs the click only; the purchase belongs to the card, which gets this view as its
        // container in SetupCard.
        ViewRefs.IAPButton?.OnClick.AddListener(() => Log("purchase_click", UiName, "iap"));
    }

    /// <summary>
    /// Both event hooks stay empty because the clock and theme subscriptions are made in Show and
    /// dropped in Hide.
    /// </summary>
    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void Show(object? model)
    {
        var look = Journey.GetThemeConfigs();
        if (ViewRefs.PopupView is { } frame)
        {
            frame.Color = look.PopupColor;
        }
        base.Show(model);
        var tiers = Journey.GetTierSystem();
        _totalCoinReward = tiers.GetTotalCoins();
        _purchaseListener = model as IJourneyOfferPurchaseListener;
        SetupCard();
        // A track without profile rewards may give null; an empty array keeps the Select and the
        // Length check below working.
        var profile = Journey.GetProfileRewards() ?? [];
        ShowProfileRewards(ViewRefs.ProfileReward, ViewRefs.AvatarImage, ViewRefs.FrameImage, profile.Select(static p => p.GameReward).ToArray());
        // Whole coins only, the fraction is dropped; the same string goes into the reward text and
        // the description.
        var coins = ((int)_totalCoinReward).ToString(CultureInfo.InvariantCulture);
        var localization = Registry.LocalizationSystem;
        var text = localization.GetText(LocalizedTextKeys.Common_Coins1, "{0} Coins", [coins]);
        // With the English texts given here, 250 coins and an avatar read "250 Coins, Avatar
        // frame"; without profile rewards it stays "250 Coins".
        if (profile.Length > 0)
        {
            text += ", " + localization.GetText(LocalizedTextKeys.JOPurchase_AvatarFrameText, "Avatar frame", null);
        }
        ViewRefs.CoinRewardText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = text });
        ViewRefs.CoinReward?.SceneObject.SetActive(_totalCoinReward > 0);
        ViewRefs.DescriptionText?.SetArgs(coins);
        ViewRefs.OfferTagController?.UpdateView();
        _timeLeft = Journey.RemainingTime;
        // Drawn once before subscribing, so the timer is right at once and does not wait for the
        // first tick.
        ShowTime();
        Registry.ClockSystem.StateSubscription.Subscribe(this);
        ApplyLook(look);
        Registry.ThemeSystem.StateSubscription.Subscribe(this);
        ApplyTheme(Registry.ThemeSystem.CurrentTheme);
        Log("popup_shown", "jo_view", "popup");
    }

    /// <summary>The card is set up once per view life, and only when the offer system has a card to sell.</summary>
    private void SetupCard()
    {
        var offers = JourneySystem.CurrentOffers();
        // With nothing to sell, the buy button is switched off and the card is left alone.
        if (offers.Count == 0)
        {
            if (ViewRefs.IAPButton is { } off)
            {
                off.Interactable = false;
            }
            return;
        }
        if (ViewRefs.IAPButton is { } button)
        {
            // Undoes the switch-off from an earlier show that found no offer.
            button.Interactable = true;
        }
        if (!_isButtonInitialized && ViewRefs.IAPView is { } card)
        {
            card.Initialize(Interaction, offers[0], this);
            card.Show(Interaction, offers[0]);
            _isButtonInitialized = true;
        }
    }

    /// <summary>The area shows with any avatar, frame or badge; each picture is the last of its kind, a missing one fully transparent.</summary>
    internal static void ShowProfileRewards(RectTransform? area, Image? avatar, Image? frame, GameReward[] rewards)
    {
        // A badge counts for showing the area but has no picture of its own: a list with only
        // coins and a badge shows the area with both pictures hidden.
        var profile = rewards.Where(static r => r.RewardType is RewardType.Avatar or RewardType.Frame or RewardType.Badge).ToArray();
        area?.SceneObject.SetActive(profile.Length > 0);
        Picture(avatar, profile.LastOrDefault(static r => r.RewardType == RewardType.Avatar));
        Picture(frame, profile.LastOrDefault(static r => r.RewardType == RewardType.Frame));
    }

    private static void Picture(Image? image, GameReward? reward)
    {
        if (image is null)
        {
            return;
        }
        // A missing picture is fully transparent, and so is the plate it stands on.
        if (image.Transform.Parent is { } plate)
        {
            plate.SceneObject.SetActive(reward is not null);
        }
        if (reward is null)
        {
            image.Color = image.Color.WithAlpha(0f);
            return;
        }
        // The icon is looked up by reward type first and then by item id, in the journey's
        // context.
        image.Sprite = Sprite.FromIcon(Registry.RewardSystem.GetRewardData(reward.RewardType).GetRewardSprite(reward.ItemId, RewardContext.JourneyOffer));
        // Restores full opacity, since an earlier show without this reward may have left the image
        // transparent.
        image.Color = image.Color.WithAlpha(1f);
    }

    /// <summary>
    /// Applies the parts that depend on the season alone; those that also depend on the light or
    /// dark theme are in ApplyTheme.
    /// </summary>
    private void ApplyLook(JourneyOfferSeasonalThemeConfigs look)
    {
        ViewRefs.Art?.Apply(look);
        ViewRefs.TitleText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = look.Title });
        if (ViewRefs.DescriptionText is { } description)
        {
            description.ApplyFont(look.PopupDescriptionStroke);
        }
        if (ViewRefs.CoinRewardText is { } coins)
        {
            coins.ApplyFont(look.InnerContainerStroke);
        }
    }

    public void ApplyTheme(ThemeType theme) => ViewRefs.InnerContainer?.Apply(Journey.GetThemeConfigs(), theme);

    /// <summary>
    /// Driven by the clock subscription. The count may run below zero, which ShowTime treats like
    /// zero, and the popup stays open when time runs out.
    /// </summary>
    public void Tick()
    {
        _timeLeft--;
        ShowTime();
    }

    /// <summary>
    /// At 0 or less it shows the localized finished text, otherwise the formatted time as literal
    /// text: a tick from 1 to 0 switches to finished.
    /// </summary>
    private void ShowTime() => ViewRefs.TimerText?.SetTextData(_timeLeft <= 0
        ? new TextData { Key = LocalizedTextKeys.Common_Finished, Text = "Finished" }
        : new TextData { Key = LocalizedTextKeys.None, Text = Utility.GetTimeInDaysFormat(_timeLeft) });

    public void OnCloseClicked()
    {
        PlayButtonImpact();
        Log("close_clicked", UiName, "button");
        Registry.UISystem.HideView(ViewType);
    }

    /// <summary>
    /// The listener hears first, while this popup is still open, and then the popup hides. No
    /// rewards are granted in this method.
    /// </summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
        _purchaseListener?.JourneyOfferPurchased();
        Log("purchase_success", UiName, "iap");
        Registry.UISystem.HideView(ViewType);
    }

    /// <summary>
    /// The popup stays open under the failure view with its buy button unchanged, so another try is
    /// possible.
    /// </summary>
    public void PurchaseFail()
    {
        Log("purchase_fail", UiName, "iap");
        Registry.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));
    }

    public override void Hide()
    {
        base.Hide();
        Log("popup_closed", "jo_view", "popup");
        // Pairs with the subscriptions in Show; without this the hidden popup would keep counting
        // down and repainting.
        Registry.ClockSystem.StateSubscription.UnSubscribe(this);
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>
    /// Builds the journey's data anew for each event, so purchase_success reflects whatever the
    /// listener has just changed.
    /// </summary>
    private void Log(string interaction, string placement, string type) =>
        Registry.AnalyticsSystem.LogUIInteraction(UiName, interaction, placement, type, Journey.BuildAnalyticsData());
}
