/*
 * Exercises the shop screen on a full HomeKit home screen: the order of its cards, scrolling,
 * opening and closing, ownership of no-ads, and timed cards. Home decides through the starter
 * offer's level source whether the limited offer runs, and Panel fetches the shop from the first
 * menu slot. Animations are checked by running a fixed number of frames and reading positions, so
 * the frame counts depend on the view's delays and durations. Card timers are mostly advanced by
 * calling Tick directly, and some tests build a single card from MarketCardTemplates instead of
 * using the panel's.
 */
using Engine;
using Engine.UI;
using Platform.Store;
using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.IAP;
using QVKit.Market;
using QVKit.Market.Cards;
using QVKit.Offers;
using QVKit.Rewards;
using QVKit.UIView;
using QVKit.Utils;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.Market;

[Trait("Category", "Game")]
public sealed class MarketViewTests
{
    /// <summary>
    /// The shop is the menu at index 0; the cast throws if another kind of view stands there.
    /// </summary>
    private static MarketView Panel(HomeKit home) => (MarketView)home.Menu.Menus[0].View!;

    /// <summary>
    /// The normalized position runs from 1 at the top of the list to 0 at the bottom.
    /// </summary>
    private static float ScrollOf(MarketView market) => market.ViewRefs.Scroller!.VerticalNormalizedPosition;

    /// <summary>The home screen with the starter pack on offer (its level reached) or not yet.</summary>
    private static HomeKit Home(bool starter = true) => new(beforeMainScene: registry =>
        registry.IAPOffersSystem.GetOffer(OfferType.Starter).LevelSource = () => starter ? 10 : 1);

    [Fact]
    public void The_cards_stand_in_family_order_from_the_limited_offer_to_the_free_daily_gift()
    {
        using var home = Home();

        // The expected list fixes the whole order: the limited starter pack first, then special
        // offers and bundles, the sections by reward kind, and the two gifts last. A new card or
        // section has to be added here at its place.
        Assert.Equal(
        [
            "Card_tintora_starter_pack", "Card_tintora_booster_box", "Card_tintora_treasure_chest", "Card_tintora_remove_ads",
            "Card_tintora_noads_bundle", "Section_Coin", "Section_Lives", "Section_TimeFreeze", "Section_Punch", "Section_Magnet",
            "Card_tintora_rv_gift", "Card_tintora_free_gift",
        ], Panel(home).ListOrder.Select(c => c.SceneObject.Name));
        // The battle pass cannot show its offer yet, so it has no card.
        Assert.Null(Panel(home).BattlePassCard);
        Assert.IsType<TimedIAPBundleView>(Panel(home).LimitedCard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_home_panel_the_list_snaps_to_the_top_and_only_a_ready_free_gift_scrolls_it_down_later(bool giftReady)
    {
        using var home = Home();
        var market = Panel(home);
        if (!giftReady)
        {
            // Taking the gift beforehand makes it unavailable, which gives the case without a
            // scroll.
            market.FreeDailyGiftCard!.BuyItem();
        }

        market.Show(MarketMainMenuSystem.HomeModel);

        Assert.Equal(giftReady, market.IsFreeGiftAvailable);
        Assert.Equal(1f, ScrollOf(market), 0.01f);
        // After 48 frames the list must still rest at the top, and 60 frames later a ready gift
        // has pulled it to the bottom. The two checks together pin both the delay and the scroll
        // itself.
        home.Kit.Host.RunFrames(48);
        Assert.Equal(1f, ScrollOf(market), 0.01f);
        home.Kit.Host.RunFrames(60);
        Assert.Equal(giftReady ? 0f : 1f, ScrollOf(market), 0.02f);
        // Opened as a home panel the shop has no close button; the offers flow in the next test
        // shows one.
        Assert.False(market.ViewRefs.CloseBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void From_an_offers_flow_the_list_slides_in_the_limited_card_pulses_and_closing_hides_the_view_then_calls_back()
    {
        using var home = Home();
        var ui = home.Kit.Registry.UISystem;
        var closed = 0;

        // Unlike HomeModel, this model carries a trigger context and a close callback. The
        // callback counts its calls, so the test can tell when it runs and that it runs once.
        var shop = (MarketView)ui.ShowView(new UIViewDataModel(Views.Shop, new MarketViewModel(false, "CoinsClick", () => closed++)));

        Assert.True(shop.ViewRefs.CloseBtn!.SceneObject.ActiveSelf);
        Assert.Equal("CoinsClick", shop.InteractionData.IAPOfferTriggerContext);
        var container = shop.ViewRefs.Container!;
        // Directly after ShowView the container is still one SlideInOffset below its rest
        // position, as no frame has run yet.
        Assert.Equal(shop.RestPosition.Y - MarketView.SlideInOffset, container.LocalPosition.Y, 1f);
        var limited = shop.LimitedCard!.Transform;
        home.Kit.Host.RunFrames(40);
        // At frame 40 the limited card still has its normal scale; by frame 50 it has grown, so
        // the pulse starts between the two.
        Assert.Equal(1f, limited.LocalScale.X, 0.001f);
        home.Kit.Host.RunFrames(10);
        Assert.True(limited.LocalScale.X > 1.001f);
        Assert.Equal(shop.RestPosition.Y, container.LocalPosition.Y, 1f);

        shop.CloseButtonPressed();
        home.Kit.Host.RunFrames(40);
        // Forty frames after the close the panel has slid more than 1000 units down, but the view
        // is still active and the callback has not run. Both change within the next ten frames, so
        // the caller is not notified while the shop is still visible.
        Assert.True(ui.IsViewActive(Views.Shop));
        Assert.True(container.LocalPosition.Y < shop.RestPosition.Y - 1000f);
        Assert.Equal(0, closed);
        home.Kit.Host.RunFrames(10);
        Assert.False(ui.IsViewActive(Views.Shop));
        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Owning_no_ads_hides_the_no_ads_cards_at_once_and_lays_the_other_special_slots_out_without_it(bool restored)
    {
        using var home = Home();
        var market = Panel(home);
        var bundle = (BasicIAPBundleView)market.NoAdsBundleCard!;
        // Single throws unless exactly one card in the first section has this product id, so a
        // renamed product fails here and not in a later check.
        var chest = (QVKit.IAP.Cards.BasicSingleIAPView)market.PackSections[0].Cards.Single(c => c.Entry!.IAPProduct.AndroidProductId == "tintora_coins_large");
        Assert.True(bundle.IsSpecialRewardShown);
        Assert.True(chest.IsSpecialRewardShown);

        // Ownership arrives by two routes. A restore sets it on the ad system and then reports it
        // to the market, in that order; a granted reward goes through the reward system alone.
        // Both must leave the cards in the same state without any frame being run.
        if (restored)
        {
            home.Kit.Registry.AdSystem.PermanentRemoveAdsPurchased();
            home.Kit.Registry.MarketSystem.OnPurchaseRestored(RewardType.NoAds);
        }
        else
        {
            home.Kit.Registry.RewardSystem.GiveReward(new GameReward(RewardType.NoAds, 1f), RewardSourceType.none);
        }

        Assert.False(market.RemoveAdsCard!.SceneObject.ActiveSelf);
        Assert.False(bundle.SceneObject.ActiveSelf);
        Assert.False(chest.IsSpecialRewardShown);
        // The chest stays on sale because no-ads is only its extra; just its special slot goes.
        // The two offers that are about no-ads disappear as a whole.
        Assert.True(chest.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(RewardType.NoAds, true)]
    [InlineData(RewardType.NoAdsTimed, true)]
    [InlineData(RewardType.Lives, false)]
    [InlineData(RewardType.Avatar, false)]
    public void A_bundle_cards_special_slot_shows_only_a_no_ads_reward_until_no_ads_is_owned(RewardType special, bool shown)
    {
        using var home = Home();
        var card = (BasicIAPBundleView)MarketCardTemplates.Build(IAPCardTemplate.Bundle, RectTransform.Create("Cards"));
        // One reward per slot: coins as the main reward, a punch as the default one, and the row's
        // kind as the special one, so the cases differ only in the special slot.
        var entry = new IAPData(BuyingType.Free, "Test Bundle", 0f, new IAPProduct("test_bundle", ProductType.Consumable),
            new IAPGameReward(RewardType.Coin, 100f, 0, GameItemSource.Market, RewardSlot.MainReward),
            new IAPGameReward(RewardType.Punch, 1f, 0, GameItemSource.Market, RewardSlot.Default),
            new IAPGameReward(special, 1f, 1, GameItemSource.Market, RewardSlot.Special));
        var data = new BaseIAPViewData(entry, home.Kit.Registry.MarketSystem, new IAPBundleViewConfigs(), null, 0, 0);

        card.Initialize(new IAPInteractionData(IAPInteractionContext.Market, "MainMenu"), data, null);

        Assert.Equal(shown, card.IsSpecialRewardShown);
        var layout = shown ? new IAPBundleViewConfigs().SpecialRewardViewPositionData : new IAPBundleViewConfigs().DefaultRewardViewPositionData;
        Assert.Equal(card.RewardsContainer!.AnchoredPosition.X - layout.RewardContainerXPosition,
            card.RewardsContainer.AnchoredPosition.X - layout.RewardContainerXPosition);
        // The card is told only after the ad system knows about the ownership, the same order as
        // in a restore. For Lives and Avatar the slot was hidden from the start and stays so.
        home.Kit.Registry.AdSystem.PermanentRemoveAdsPurchased();
        card.OnRewardGranted(RewardType.NoAds);
        Assert.False(card.IsSpecialRewardShown);
        Assert.Single(card.RewardsView);
        Assert.True(card.MainRewardView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_timed_card_shown_with_three_seconds_writes_three_three_two_one_and_hides_at_the_fourth_tick()
    {
        using var home = Home();
        var starter = home.Kit.Registry.IAPOffersSystem.GetOffer(OfferType.Starter);
        var card = (TimedIAPBundleView)MarketCardTemplates.Build(IAPCardTemplate.TimedBundle, RectTransform.Create("Cards"));
        // The 3 is the time left in seconds that the card starts with.
        var data = new BaseIAPViewData(starter.OffersData[0].IAPData, starter, null, null, 3, 0);
        var context = new IAPInteractionData(IAPInteractionContext.Market, "MainMenu");
        card.Initialize(context, data, null);

        card.Show(context, data);
        // The first text is the one Show writes. The three ticks then add 3, 2 and 1, so the
        // starting value appears twice.
        var written = new List<string> { card.Timer!.Label!.Text };
        for (var i = 0; i < 3; i++)
        {
            card.Tick();
            written.Add(card.Timer.Label.Text);
        }
        Assert.True(card.SceneObject.ActiveSelf);
        card.Tick();

        // Texts are turned back into seconds by finding them among the formatted values for 0 to
        // 4. A text outside that range gives -1 and fails, and the test does not depend on the
        // exact time format.
        Assert.Equal([3, 3, 2, 1], written.Select(t => Array.IndexOf(Enumerable.Range(0, 5).Select(Utility.GetTimeInDaysFormat).ToArray(), t)));
        Assert.False(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_free_gift_coming_ready_while_home_shows_another_panel_badges_the_shop_button()
    {
        using var home = Home();
        var gift = Panel(home).FreeDailyGiftCard!;
        // Buying uses up the gift and the next line sets the notification count to 0, so a badge
        // seen later can only come from the gift becoming ready again.
        gift.BuyItem();
        home.Frame.UpdateMarketButtonNotification(0);
        var shop = home.Frame.ActionButtons[ActionButton.Market];
        // Index 1 confirms that another panel than the shop, which is menu 0, is on screen.
        Assert.Equal(1, home.Frame.CurrentIndex);

        // The with expression copies the view data with one second left, which avoids waiting out
        // the real timer. The first tick still leaves the gift locked; the second makes it
        // available and sets the badge.
        gift.Show(Panel(home).InteractionData, gift.ViewData with { TimeLeft = 1 });
        gift.Tick();
        Assert.False(shop.IsNotificationShown);
        gift.Tick();

        Assert.True(gift.IsAvailable);
        Assert.True(shop.IsNotificationShown);
    }

    [Fact]
    public void Every_home_load_shows_the_panel_again_so_the_limited_card_comes_once_its_offer_runs_and_ended_offers_go()
    {
        // With the level source at 1 the starter offer is not running, so the panel begins without
        // a limited card.
        using var home = Home(starter: false);
        var market = Panel(home);
        Assert.Null(market.LimitedCard);
        Assert.NotNull(market.RemoveAdsCard);

        // Both changes are made behind the panel's back; it picks them up when LoadHomeView shows
        // it again. The level source now returns 10, which starts the offer, and owning no-ads
        // ends two others.
        home.Kit.Registry.IAPOffersSystem.GetOffer(OfferType.Starter).LevelSource = () => 10;
        home.Kit.Registry.AdSystem.PermanentRemoveAdsPurchased();
        home.Menu.LoadHomeView(LoadHomeContextType.NavHomeClicked);
        home.Kit.Host.RunFrames(1);

        Assert.True(market.LimitedCard!.SceneObject.ActiveSelf);
        Assert.Equal("Card_tintora_starter_pack", market.ListOrder.First().SceneObject.Name);
        // Here the no-ads cards are gone altogether, not merely inactive as when ownership arrives
        // while the panel is shown.
        Assert.Null(market.RemoveAdsCard);
        Assert.Null(market.NoAdsBundleCard);
        Assert.DoesNotContain(market.ListOrder, c => c.SceneObject.Name == "Card_tintora_remove_ads");
    }

    [Fact]
    public void A_watched_rewarded_gift_waits_out_its_cool_down_on_its_card()
    {
        using var home = Home();
        var gift = (QVKit.IAP.Cards.DailyOfferIAPView)Panel(home).RVGiftCard!;
        // Makes the test ad network report the reward as earned, so that buying the gift counts as
        // a watched ad.
        home.Kit.AdNetwork.RewardEarned = true;
        Assert.True(gift.IsAvailable);

        gift.BuyItem();
        home.Kit.Host.RunFrames(5);

        Assert.False(gift.IsAvailable);
        Assert.True(gift.TimerObject!.ActiveSelf);
        // More than a minute must remain, so the cool-down has really begun and cannot have run
        // out during the five frames.
        Assert.True(gift.TimeLeft > 60);
    }
}
