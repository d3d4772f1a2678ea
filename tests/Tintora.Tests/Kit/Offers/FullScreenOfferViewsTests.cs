/*
 * Checks the home screen's two offer buttons and the full-screen offer view they lead to. Home
 * boots a kit whose starter offer is unlocked, Buttons reaches the button controller through the
 * main menu, and OpenStarter shows the starter offer directly through the UI system, without a
 * tap. Most state is changed through the registry's systems (offers, ads, application pause), and
 * the tests then read the effect on the buttons, the view or its bundle card.
 */
using QVKit.Offers;
using QVKit.Offers.FullScreen;
using QVKit.UIView;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.Offers;

[Trait("Category", "Game")]
public sealed class FullScreenOfferViewsTests
{
    /// <summary>
    /// The level is set before the main scene loads, so the starter offer already counts as reached
    /// when the home screen builds its buttons. Setting it after the boot would leave the limited
    /// offer button to whatever it found at that moment.
    /// </summary>
    private static HomeKit Home() => new(beforeMainScene: registry =>
        registry.IAPOffersSystem.GetOffer(OfferType.Starter).LevelSource = () => 10);

    private static IAPOfferButtonsController Buttons(HomeKit home) =>
        home.MainMenu.ViewRefs.MainMenuButtonsController!.FullScreenOfferButtonsController!;

    /// <summary>
    /// The last argument is null where the offers flow system passes itself, so the view opened
    /// here has no flow behind it and its closing can be tested alone.
    /// </summary>
    private static TimedFullScreenOfferView OpenStarter(HomeKit home) =>
        (TimedFullScreenOfferView)home.Kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.BasicFullScreenOffer,
            new FullScreenOfferViewData(OfferType.Starter, FullScreenOfferContext.Default, "OfferButtonClick", null)));

    [Fact]
    public void The_home_screen_carries_the_remove_ads_button_on_the_left_and_the_limited_offer_button_in_its_configured_right_column()
    {
        using var home = Home();
        var buttons = Buttons(home);

        Assert.Same(buttons.LeftColumn, buttons.RemoveAdsButton!.Transform.Parent);
        Assert.Same(buttons.RightColumn, buttons.LimitedOfferButton!.Transform.Parent);
        Assert.Equal(ButtonDirectionEnums.Right, buttons.LimitedOfferButton.MainMenuButtonDirection);
        Assert.True(buttons.LimitedOfferButton.IsActive);
        Assert.True(buttons.LimitedOfferButton.TimeLeft > 0);
    }

    /// <summary>Both home offer buttons answer a tap on their face: each opens its own offer over the whole screen.</summary>
    [Theory]
    [InlineData(OfferButtonType.RemoveAds, Views.RemoveAdsFullScreenOffer)]
    [InlineData(OfferButtonType.LimitedOffers, Views.BasicFullScreenOffer)]
    public void A_tap_on_a_home_offer_button_opens_its_offer(OfferButtonType which, Views offer)
    {
        using var home = Home();
        var buttons = Buttons(home);
        BaseIAPOfferButton button = which == OfferButtonType.RemoveAds ? buttons.RemoveAdsButton! : buttons.LimitedOfferButton!;

        button.OfferButton!.OnClick.Invoke();
        home.Kit.Host.RunFrames(2);

        Assert.True(home.Kit.Registry.UISystem.IsViewActive(offer));
    }

    [Fact]
    public void Buying_the_remove_ads_offer_deactivates_its_button_and_leaves_the_limited_offer_button_alone()
    {
        using var home = Home();
        var buttons = Buttons(home);

        home.Kit.Registry.IAPOffersSystem.GetOffer(OfferType.RemoveAds).NotifyIAPPurchase();

        Assert.False(buttons.RemoveAdsButton!.IsActive);
        Assert.True(buttons.LimitedOfferButton!.IsActive);
    }

    [Fact]
    public void The_limited_countdown_is_corrected_from_the_stored_end_after_an_hour_in_the_background_and_a_second_show_keeps_its_face()
    {
        using var home = Home();
        var button = Buttons(home).LimitedOfferButton!;
        // Time left and face are both read before the pause, to be compared with the values after
        // the return.
        var before = button.TimeLeft;
        var face = button.Face;

        home.Kit.Registry.ApplicationController.OnApplicationPause(true);
        // The clock jumps an hour without a frame being run, so ticking cannot account for the
        // change; the button has to work its time out again on the return.
        home.Kit.Host.TimeSource.AdvanceSeconds(3600);
        home.Kit.Registry.ApplicationController.OnApplicationPause(false);

        // Two seconds of slack on either side of 3600 absorb rounding to whole seconds.
        Assert.InRange(button.TimeLeft, before - 3602, before - 3598);
        Buttons(home).Show();
        // The same face object and a count of 1 together show that the second Show built nothing,
        // not even a face that was thrown away.
        Assert.Same(face, button.Face);
        Assert.Equal(1, button.FacesMade);
    }

    [Fact]
    public void Two_openings_with_the_same_product_keep_the_main_reward_picture()
    {
        using var home = Home();
        var view = OpenStarter(home);
        var picture = view.MainRewardObject;
        Assert.NotNull(picture);
        view.CloseClicked();

        // The view is closed and opened again with the same product; the picture must be the same
        // object, not an equal new one.
        Assert.Same(picture, OpenStarter(home).MainRewardObject);
        Assert.Equal("tintora_starter_pack", view.ProductId);
    }

    [Fact]
    public void The_timed_view_with_no_time_left_closes_at_the_first_tick_leaves_the_view_stack_and_runs_the_popups_queue()
    {
        using var home = Home();
        var registry = home.Kit.Registry;
        var view = OpenStarter(home);
        // Reflection sets the private countdown to zero instead of waiting for it to run out. The
        // field is found by its name, so renaming it makes this line throw.
        typeof(TimedFullScreenOfferView).GetField("_timeLeft", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(view, 0);
        var ran = 0;
        var queue = new Queue<QVKit.PopupsQueue.PopupEntry>();
        // The queued action just counts its runs, so the count shows that closing the offer
        // started the queue, and did so once.
        queue.Enqueue(new QVKit.PopupsQueue.PopupEntry(() => ran++, Views.GameSettings));
        registry.PopupSystem.AddPopups(queue);

        view.Tick();

        Assert.False(registry.UISystem.IsViewActive(Views.BasicFullScreenOffer));
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_full_screen_bundle_card_without_a_special_reward_lays_its_rewards_out_larger()
    {
        using var home = Home();
        var card = (FullScreenIAPBundleView)OpenStarter(home).ViewRefs.IAPView!;

        Assert.False(card.IsSpecialRewardShown);
        // The larger scale applies because no special reward takes up room on the card; the
        // tolerance allows for float rounding.
        Assert.Equal(FullScreenIAPBundleView.ScaleWithoutSpecial, card.RewardsContainer!.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_permanent_no_ads_grant_anywhere_takes_the_remove_ads_button_away()
    {
        using var home = Home();
        var buttons = Buttons(home);

        // The grant comes through the ad system and the remove-ads offer itself is not bought, so
        // the button has to react to the grant and not to its own offer's purchase.
        home.Kit.Registry.AdSystem.PermanentRemoveAdsPurchased();

        Assert.False(buttons.RemoveAdsButton!.IsActive);
        Assert.True(buttons.LimitedOfferButton!.IsActive);
    }

    [Fact]
    public void The_full_screen_bundle_card_shows_its_main_reward_as_the_first_of_its_widgets_then_the_extras_and_keeps_its_band_colours()
    {
        using var home = Home();
        var view = OpenStarter(home);
        var card = (FullScreenIAPBundleView)view.ViewRefs.IAPView!;
        var entry = card.Entry!;
        // Rewards in the default slot are the extras; the main reward sits in another slot and is
        // counted separately below.
        var extras = entry.Rewards.Where(r => r.RewardSlot == QVKit.Rewards.RewardSlot.Default).ToList();
        // Inactive widgets are filtered out, so any the card keeps in reserve do not disturb the
        // count.
        var shown = card.RewardsView.Where(w => w.SceneObject.ActiveSelf).ToList();
        Assert.Equal(1 + extras.Count, shown.Count);
        // Order matters: the main reward must be the first active widget and sit in its own
        // container, with the extras after it in the shared one.
        Assert.Same(card.MainRewardContainer, shown[0].Transform.Parent);
        Assert.All(shown.Skip(1), w => Assert.Same(card.RewardsContainer, w.Transform.Parent));
        Assert.Null(card.MainRewardView);
        Assert.Equal(Engine.Color.FromHex("#8C6CFF"), card.TopImage!.Color);
        Assert.Equal(entry.IAPProduct.AndroidProductId, card.ProductID);
    }
}
