/*
 * Runs the popup as a cycle of press, leave, return and settle. A press goes through the community
 * system, whose callback marks the network, credits coins for a new follow and arms a pending
 * return. The next application resume consumes that flag and starts the follow transition and the
 * coin flight. Both hand over to UpdateView when done, which lays the cards out again from the
 * follow state and closes the popup once nothing is left to follow or play. Initialize has to run
 * first, as it creates the animation controller and measures the counter's two resting positions.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Currency;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.Settings;
using QVKit.Theme;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Community.UI;

/// <summary>
/// The follow-us popup: a card per network. Opening a page marks the network opened; when the player comes back (the
/// window in front again) the card turns to followed and the reward flies in. Once every network is followed the
/// popup closes itself and the home queue goes on.
/// </summary>
public sealed class CommunityView : BaseFullScreenView<CommunityViewRefs>, IApplicationState, IThemeState
{
    private Tweener? _currencySlideTween;
    /// <summary>
    /// Coin flights still under way: ShowReward raises it, OnCoinFlyComplete lowers it, and the
    /// counter stays in view while it is above zero.
    /// </summary>
    private int _activeCurrencyAnims;
    private float _currencyViewInPosX;
    private float _currencyViewOutPosX;
    /// <summary>
    /// Armed when a page opens while the popup is active; cleared by the return or by Hide,
    /// whichever comes first.
    /// </summary>
    private bool _socialInteracted;
    /// <summary>Coins paid when the page opened, shown when the player comes back.</summary>
    private int _creditedReward;
    /// <summary>
    /// Overwritten by each page opened; it picks the card for the transition, the start point of
    /// the coins and the name in the collected-item event.
    /// </summary>
    private SocialType _lastSocialType;
    private CommunityFollowAnimationController? _followAnimationController;

    private static SystemConfig Registry => Configs.SystemConfigs;

    private static CommunitySystem Community => Registry.CommunitySystem;

    public bool IsCurrencyAnimInProgress => _activeCurrencyAnims > 0;

    public bool IsFollowAnimationPlaying => _followAnimationController?.IsPlaying ?? false;

    public bool IsReturnPending => _socialInteracted;

    public override void Initialize()
    {
        _followAnimationController = new CommunityFollowAnimationController(ViewRefs.AnimationConfigs);
        base.Initialize();
        ViewRefs.RewardAnimationController?.Initialize();
        UpdateView();
        if (ViewRefs.CurrencyView?.Transform is { } counter)
        {
            // The template's position is the shown one, so it is read before the counter is
            // parked. With X at 300 and an offset of 1400 the hidden X is -1100.
            _currencyViewInPosX = counter.LocalPosition.X;
            _currencyViewOutPosX = _currencyViewInPosX - ViewRefs.AnimationConfigs.CurrencySlideOffset;
            counter.LocalPosition = counter.LocalPosition with { X = _currencyViewOutPosX };
        }
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        foreach (var card in ViewRefs.SocialButtons)
        {
            // A local per iteration, so each listener captures its own card's network.
            var type = card.ButtonData.SocialType;
            card.ButtonData.Button.OnClick.AddListener(() => OnSocialButtonPressed(type));
        }
    }

    protected override void InitializeTexts()
    {
    }

    /// <summary>
    /// Theme and application subscriptions follow Show and Hide instead, so a hidden popup hears
    /// neither.
    /// </summary>
    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void Show(object? model)
    {
        base.Show(model);
        Registry.ThemeSystem.StateSubscription.Subscribe(this);
        // Applied by hand as well, because a theme change made while the popup was hidden and
        // unsubscribed did not reach it.
        ApplyTheme(Registry.ThemeSystem.CurrentTheme);
        ViewRefs.CurrencyView?.Show(null);
        Registry.ApplicationController.StateSubscription.Subscribe(this);
        UpdateView();
        Community.OnBoardingShown();
        Registry.AnalyticsSystem.LogUIInteraction("social_view", "popup_shown", "main_menu", "popup", Community.BuildAnalyticsData());
    }

    public override void Hide()
    {
        base.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        ViewRefs.CurrencyView?.Hide();
        Registry.ApplicationController.StateSubscription.UnSubscribe(this);
        // Drops a pending return, so a resume after closing plays nothing on a hidden popup.
        _socialInteracted = false;
        _followAnimationController?.CompleteAll();
        Registry.PopupSystem.ExecutePopupsQueue();
    }

    public void ApplyTheme(ThemeType theme)
    {
        // Every theme other than Dark gets the light colours.
        var dark = theme == ThemeType.Dark;
        foreach (var face in ViewRefs.CardFaces)
        {
            face.Color = dark ? SettingsRowColors.DarkEdge : CommunityViewTemplate.CardFace;
        }
        foreach (var band in ViewRefs.CardBands)
        {
            band.Color = dark ? SettingsRowColors.DarkFace : Color.White;
        }
        foreach (var shadow in ViewRefs.CardShadows)
        {
            shadow.Color = dark ? CardShadowDark : CommunityViewTemplate.CardShadow;
        }
    }

    private static readonly Color CardShadowDark = Color.FromHex("#1C1E3C");

    /// <summary>
    /// Derives each card from HasInteracted, so it can be called at any time and repeatedly. It is
    /// also the one place that closes the popup by itself.
    /// </summary>
    public void UpdateView()
    {
        var notFollowed = 0;
        foreach (var card in ViewRefs.SocialButtons)
        {
            var type = card.ButtonData.SocialType;
            var followed = Community.HasInteracted(type);
            if (!followed)
            {
                notFollowed++;
            }
            // A card in mid-transition still counts above but keeps its looks; setting its states
            // here would cut the animation short. The transition's own callback brings it back
            // here afterwards.
            if (_followAnimationController?.IsPlayingFor(type) == true)
            {
                continue;
            }
            card.ButtonData.Button.Interactable = !followed;
            card.ActiveState.SceneObject.SetActive(!followed);
            card.ActiveContent.SceneObject.SetActive(!followed);
            card.FollowedState.SceneObject.SetActive(followed);
            card.FollowedState.Alpha = 1f;
            card.TickIcon.SceneObject.SetActive(followed);
            card.TickIcon.Alpha = 1f;
        }
        // The product is zero when everything is followed or when the reward is zero. One network
        // left at 20 coins gives 20 and the reward line; two left at 0 coins give 0 and the
        // completed line.
        ViewRefs.DescriptionText?.SetKey(notFollowed * Community.RewardAmount != 0
            ? LocalizedTextKeys.CommunityView_Description
            : LocalizedTextKeys.CommunityView_DescriptionCompleted);
        foreach (var text in ViewRefs.RewardAmountTexts)
        {
            text.Text = "+" + Community.RewardAmount.ToString(CultureInfo.InvariantCulture);
        }
        // Whichever finishes last, coin flight or follow transition, is the call that gets
        // through, so neither is cut off by the closing.
        if (!IsCurrencyAnimInProgress && !IsFollowAnimationPlaying && Community.HasInteractedWithAllSocials() && SceneObject.ActiveSelf)
        {
            Registry.AnalyticsSystem.LogUIInteraction("social_view", "popup_closed", "main_menu", "popup", Community.BuildAnalyticsData());
            Close();
        }
    }

    public void OnSocialButtonPressed(SocialType type)
    {
        PlayButtonImpact();
        if (!Utility.IsInternetAvailable())
        {
            var text = Registry.LocalizationSystem.GetText(LocalizedTextKeys.InternetConnectionNotAvailable, "No internet connection", null);
            Registry.UISystem.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, text)));
            return;
        }
        // Runs once the desktop reports the page open: a page that did not open arms no return and pays nothing.
        Community.TryOpenSocial(type, () =>
        {
            // A popup closed while the opener was still answering keeps no pending return and pays nothing.
            var pays = SceneObject.ActiveSelf && !Community.HasInteracted(type);
            if (SceneObject.ActiveSelf)
            {
                _socialInteracted = true;
                // Set before CreditReward, which puts this network's name into its analytics
                // event.
                _lastSocialType = type;
            }
            // The follow state changes here, so whether to pay has to be worked out beforehand;
            // asked afterwards, HasInteracted would deny the reward.
            Community.SocialInteracted(type);
            if (pays)
            {
                // Paid in the frame the network is marked, so the two reach the disk together; the return only shows it.
                CreditReward(Community.RewardAmount);
            }
            Registry.AnalyticsSystem.LogUIInteraction("social_view", string.Format(CultureInfo.InvariantCulture, "{0}_clicked", type),
                "social_view", "button", Community.BuildAnalyticsData());
        });
    }

    public void OnCloseButtonPressed()
    {
        Registry.AnalyticsSystem.LogUIInteraction("social_view", "close_clicked", "social_view", "button", Community.BuildAnalyticsData());
        Close();
    }

    /// <summary>Leaves the UI system's active views, which hides the popup.</summary>
    private static void Close() => Registry.UISystem.HideView(Views.CommunityView);

    /// <summary>
    /// Plays what the press has already settled: no coins are added here. The flag is cleared
    /// first, so a second resume does not repeat the show.
    /// </summary>
    public void OnReturnedFromSocial()
    {
        _socialInteracted = false;
        PlayFollowTransition(_lastSocialType);
        // Zero means the press paid nothing; the card still turns to followed, without coins.
        if (_creditedReward > 0)
        {
            ShowReward(_creditedReward);
            _creditedReward = 0;
        }
    }

    public void PlayFollowTransition(SocialType type)
    {
        var card = ViewRefs.SocialButtons.Find(c => c.ButtonData.SocialType == type);
        if (card is null || _followAnimationController is null)
        {
            return;
        }
        // UpdateView skips this card while it animates, so the button has to be disabled here.
        card.ButtonData.Button.Interactable = false;
        _followAnimationController.Play(card, UpdateView);
    }

    /// <summary>
    /// Credits and shows in one go. The remembered amount is cleared so that a later return does
    /// not fly the same coins again.
    /// </summary>
    public void GiveReward(int amount)
    {
        CreditReward(amount);
        ShowReward(amount);
        _creditedReward = 0;
    }

    /// <summary>
    /// Changes the wallet at once and keeps the amount for the display; a new amount replaces the
    /// previous one rather than adding to it.
    /// </summary>
    private void CreditReward(int amount)
    {
        Registry.CurrencySystem.AddCurrency(CurrencyType.Coin, amount, GameItemSource.Community);
        Registry.AnalyticsSystem.LogItemCollected(string.Format(CultureInfo.InvariantCulture, "{0}_clicked", _lastSocialType), "coins", amount);
        _creditedReward = amount;
    }

    /// <summary>The coins already in the wallet fly to the counter.</summary>
    private void ShowReward(int amount)
    {
        // Checked before the count goes up: only the first of several overlapping flights slides
        // the counter in.
        if (!IsCurrencyAnimInProgress)
        {
            SlideCurrencyView(true);
        }
        // Raised before the flight starts, so the completion callback finds its own flight counted
        // even if it comes back immediately.
        _activeCurrencyAnims++;
        var from = ViewRefs.SocialButtons.Find(c => c.ButtonData.SocialType == _lastSocialType)?.ButtonData.Button.Transform.Position ?? Vector3.Zero;
        // The first argument is capped at 5: a reward of 50 passes 5, a reward of 3 passes 3. The
        // wallet is not affected.
        var fly = new RewardAnimationData(Math.Min(amount, 5), from, OnCompleteAnimationCallback: OnCoinFlyComplete);
        if (ViewRefs.RewardAnimationController is { } controller)
        {
            controller.PlayCurrencyAnimation(fly);
        }
        else
        {
            // With no flight layer the flight counts as finished at once, so the counter slides
            // back and UpdateView can still close the popup.
            OnCoinFlyComplete();
        }
    }

    private void OnCoinFlyComplete()
    {
        // Held at zero, so a surplus completion cannot make the next flight's count start below
        // it.
        _activeCurrencyAnims = Math.Max(0, _activeCurrencyAnims - 1);
        if (!IsCurrencyAnimInProgress)
        {
            SlideCurrencyView(false);
        }
        UpdateView();
    }

    public void SlideCurrencyView(bool slideIn)
    {
        if (ViewRefs.CurrencyView?.Transform is not { } counter)
        {
            return;
        }
        var c = ViewRefs.AnimationConfigs;
        // Two tweens on the same X would fight; the new slide starts from wherever the old one had
        // got to.
        _currencySlideTween?.Kill();
        _currencySlideTween = counter.TweenLocalMoveX(slideIn ? _currencyViewInPosX : _currencyViewOutPosX, c.CurrencySlideDuration)
            .SetEase(slideIn ? c.CurrencySlideInEase : c.CurrencySlideOutEase).SetLink(counter.SceneObject);
    }

    public void OnApplicationPause()
    {
    }

    public void OnApplicationResume()
    {
        if (_socialInteracted)
        {
            OnReturnedFromSocial();
        }
    }

    public void OnApplicationQuit()
    {
    }

    /// <summary>
    /// There is no closing animation, so completion is reported immediately.
    /// </summary>
    public override void AnimateOut(Action? onComplete) => onComplete?.Invoke();
}
