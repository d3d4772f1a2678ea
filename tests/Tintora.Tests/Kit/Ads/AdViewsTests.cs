/*
 * Drives the screens that stand around an ad: the ad break, the consent screen and the timed
 * remove-ads screen, which serves both as the end screen of a grant and as the grant screen
 * itself. A test shows a screen through the UI system or lets an interstitial request bring it up,
 * then clicks or runs frames. It checks that the screen closes and that the action or callback
 * behind it runs the right number of times.
 */
using QVKit.Ads;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Ads;

[Trait("Category", "Game")]
public sealed class AdViewsTests
{
    [Fact]
    public void The_ad_break_screen_hides_after_its_real_seconds_also_while_the_game_is_paused_then_plays_the_ad()
    {
        using var kit = new AdsKit();
        var ui = kit.Kit.Registry.UISystem;
        var played = 0;
        // The time scale is static and outlives the kit, so the finally block must restore it or
        // later tests would run paused.
        Engine.Time.TimeScale = 0f;
        try
        {
            ui.ShowView(new UIViewDataModel(Views.AdBreakView, new AdBreakFullScreenDataModel(() => played++, 2.5f)));
            // At sixty frames a second, 2.5 seconds are 150 frames: the screen is still up after
            // 148 and gone after 152.
            kit.Kit.Host.RunFrames(148);
            Assert.True(ui.IsViewActive(Views.AdBreakView));

            kit.Kit.Host.RunFrames(4);
        }
        finally
        {
            Engine.Time.TimeScale = 1f;
        }

        Assert.False(ui.IsViewActive(Views.AdBreakView));
        Assert.Equal(1, played);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_consent_button_hides_the_screen_and_plays_the_ad_once(bool close)
    {
        using var kit = new AdsKit();
        var ui = kit.Kit.Registry.UISystem;
        var played = 0;
        var view = (AdConsentFullScreenView)ui.ShowView(new UIViewDataModel(Views.AdConsentFullScreenView, new AdConsentFullScreenDataModel(() => played++, null)));

        var button = close ? view.ViewRefs.CloseButton : view.ViewRefs.PlayWithAdsButton;
        button!.OnClick.Invoke();
        // The second click lands on a screen that is already hidden and must not play the ad
        // again.
        button.OnClick.Invoke();

        Assert.False(ui.IsViewActive(Views.AdConsentFullScreenView));
        Assert.Equal(1, played);
    }

    [Fact]
    public void The_consent_screen_comes_before_interstitials_until_one_has_been_watched()
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        AdPacing.Both(c => c.Interstitial.PreInter = new InterstitialPreInterConfig { CanShowConsentView = true });
        var ui = kit.Kit.Registry.UISystem;

        var (_, answers) = kit.Interstitial(InterstitialPlacement.LevelStart);
        Assert.True(ui.IsViewActive(Views.AdConsentFullScreenView));
        ((AdConsentFullScreenView)ui.GetView(Views.AdConsentFullScreenView)).PlayWithAdsClicked();
        Assert.Equal([true], answers);

        // The first interstitial has now been watched, so this request goes straight to the
        // network and makes the second recorded call.
        kit.Interstitial(InterstitialPlacement.LevelStart);
        Assert.False(ui.IsViewActive(Views.AdConsentFullScreenView));
        Assert.Equal(2, kit.Network.Count("ShowInterstitial(LevelStart)"));
    }

    [Fact]
    public void The_end_screen_shows_the_play_with_ads_label_without_a_countdown_and_its_close_plays_the_ad()
    {
        using var kit = new AdsKit();
        var ui = kit.Kit.Registry.UISystem;
        var played = 0;

        // Zero seconds left of zero make this the end screen; a positive time, as in the grant
        // tests, starts a countdown.
        var view = (RemoveAdsTimedView)ui.ShowView(new UIViewDataModel(Views.RemoveAdsTimedView, new RemoveAdsTimedDataModel(0, 0, () => played++)));

        var refs = view.ViewRefs;
        Assert.Equal((false, true, false), (refs.TimerContainer!.ActiveSelf, refs.PlayWithAdsLabel!.ActiveSelf, refs.ContinueLabel!.ActiveSelf));
        view.ContinueClicked();
        Assert.Equal(1, played);
        Assert.False(ui.IsViewActive(Views.RemoveAdsTimedView));
    }

    [Fact]
    public void The_grant_screen_hides_itself_when_its_countdown_runs_out_and_runs_the_popups_queue()
    {
        using var kit = new AdsKit();
        var ui = kit.Kit.Registry.UISystem;
        var ran = 0;
        kit.Kit.Registry.PopupSystem.AddToRewardsQueue(() => ran++);

        ui.ShowView(new UIViewDataModel(Views.RemoveAdsTimedView, new RemoveAdsTimedDataModel(2, 2)));
        // Four seconds of frames for a two-second countdown, which leaves room for the screen to
        // close and the queue to run.
        kit.Kit.Host.RunFrames(60 * 4);

        Assert.False(ui.IsViewActive(Views.RemoveAdsTimedView));
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_no_ads_purchase_on_the_consent_screen_flies_its_rewards_and_closes_it_three_seconds_later_without_the_ad()
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        AdPacing.Both(c => c.Interstitial.PreInter = new InterstitialPreInterConfig { CanShowConsentView = true });
        var ui = kit.Kit.Registry.UISystem;
        var (_, answers) = kit.Interstitial(InterstitialPlacement.LevelStart);
        var view = (AdConsentFullScreenView)ui.GetView(Views.AdConsentFullScreenView);
        var card = view.NoAdsBundleView!;
        Assert.Equal("tintora_noads_bundle", card.Entry!.IAPProduct.AndroidProductId);
        Assert.True(card.SceneObject.ActiveInHierarchy);
        var landed = 0;
        view.ViewRefs.RewardAnimationController!.CurrencyRewardAnimationController!.Arrived += _ => landed++;
        kit.Kit.Host.Step();

        card.BuyItem();
        // The ad button is locked at once, so the ad cannot be started while the rewards are still
        // flying.
        Assert.False(view.ViewRefs.PlayWithAdsButton!.Interactable);
        // 170 frames are about 2.83 seconds, so the screen is still up and the request unanswered;
        // the 20 more below reach about 3.17 seconds, past the three-second close.
        kit.Kit.Host.RunFrames(170);
        Assert.True(ui.IsViewActive(Views.AdConsentFullScreenView));
        Assert.Empty(answers);
        kit.Kit.Host.RunFrames(20);

        Assert.False(ui.IsViewActive(Views.AdConsentFullScreenView));
        // The waiting request is answered with false rather than left open, so its caller can go
        // on although no ad was played.
        Assert.Equal([false], answers);
        Assert.True(landed > 0);
        Assert.True(kit.RemoveAds.IsRemoveAdsPurchased());
        Assert.Equal(0, kit.Network.Count("ShowInterstitial(LevelStart)"));
    }

    [Fact]
    public void The_end_screen_sells_the_no_ads_bundle_on_its_card_and_a_grant_screen_does_not()
    {
        using var kit = new AdsKit();
        var ui = kit.Kit.Registry.UISystem;

        var view = (RemoveAdsTimedView)ui.ShowView(new UIViewDataModel(Views.RemoveAdsTimedView, new RemoveAdsTimedDataModel(0, 0, () => { })));
        var card = view.NoAdsBundleView!;
        Assert.True(view.ViewRefs.BundleParentRect!.SceneObject.ActiveSelf);
        Assert.True(card.SceneObject.ActiveInHierarchy);
        Assert.Equal("tintora_noads_bundle", card.Entry!.IAPProduct.AndroidProductId);
        Assert.True(view.ViewRefs.CurrencyView!.SceneObject.ActiveInHierarchy);
        view.ContinueClicked();

        ui.ShowView(new UIViewDataModel(Views.RemoveAdsTimedView, new RemoveAdsTimedDataModel(3600, 3600)));
        // Read through the refs of the first showing, so the check rests on the UI system bringing
        // up the same view instance again.
        Assert.False(view.ViewRefs.BundleParentRect.SceneObject.ActiveSelf);
    }
}
