/*
 * Checks how the lives counter on the revive screen reacts to taps, a coin refill, a closing shop
 * and the end of the offer. A test boots a ReviveKit, and Open brings the lives down to a chosen
 * number, shows the offer and hands back its panel. From there the test acts on the panel or the
 * popup, lets frames run and reads the texts on screen beside the systems' own numbers. An empty
 * Revived list shows that the offer under the popup is still unanswered.
 */
using QVKit.Market;
using System.Globalization;
using Engine.UI;
using QVKit.Lives;
using QVKit.Revive;
using QVKit.StandIns;
using QVKit.UIView;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.Revive;

/// <summary>The lives counter on the revive screen and the lives popup it opens over the offer.</summary>
[Trait("Category", "Game")]
public sealed class ReviveLivesPanelTests
{
    private static LivesPopupView Popup(ReviveKit kit) => (LivesPopupView)kit.Kit.Registry.UISystem.GetView(Views.LivesPopup);

    private static bool PopupOpen(ReviveKit kit) => kit.Kit.Registry.UISystem.IsViewActive(Views.LivesPopup);

    /// <summary>The offer on screen with <paramref name="lives"/> left, grown in.</summary>
    private static LivesPanelView Open(ReviveKit kit, int lives)
    {
        var system = kit.Kit.Registry.LivesSystem;
        // The amount to deduct is the difference, so with 5 lives on hand and 2 asked for, 3 go.
        // The number asked for must not exceed the lives on hand, or the amount turns negative.
        system.DeductLives(system.LivesCount - lives);
        kit.Offer();
        kit.Kit.Host.RunFrames(60);
        return kit.View.ViewRefs.LivesPanel!;
    }

    [Fact]
    public void The_panel_shows_the_lives_left_and_a_tap_on_it_opens_the_lives_popup_over_the_offer()
    {
        using var kit = new ReviveKit();
        var panel = Open(kit, 2);

        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal("2", panel.ViewRefs.LivesCountText!.Text);
        Assert.True(panel.ViewRefs.LivesButtonObject!.ActiveSelf);

        // A real touch: nothing of the screen may lie over the counter.
        new HomeScreenProbe(kit.Kit).Tap((RectTransform)panel.Transform);
        kit.Kit.Host.RunFrames(30);

        Assert.True(PopupOpen(kit));
        Assert.True(kit.IsOpen);
        Assert.Same(panel, Popup(kit).Context.handler);
        Assert.Equal(QVKit.Offers.IAPOfferTriggerContext.Revive, Popup(kit).Context.IAPOfferTriggerContext);
        var open = ((UISystem)kit.Kit.Registry.UISystem).OpenViews.Select(v => v.ViewType).ToList();
        // A later place in OpenViews means a view drawn further up, so the popup's index must be
        // the higher one.
        Assert.True(open.IndexOf(Views.LivesPopup) > open.IndexOf(Views.Revive), "The lives popup opened under the revive screen.");

        Popup(kit).OnClickCloseButton();
        kit.Kit.Host.RunFrames(60);

        Assert.False(PopupOpen(kit));
        Assert.True(kit.IsOpen);
        Assert.Empty(kit.Revived);
    }

    [Fact]
    public void A_refill_bought_over_the_offer_counts_the_screens_coins_down_and_fills_its_counter()
    {
        using var kit = new ReviveKit();
        // With this flag off the refill is charged: 1000 coins less 900 leaves the 100 checked
        // below.
        kit.Kit.Registry.LivesSystem.LivesData.IsFirstRefill!.SetValue(false);
        kit.Coins = 1000;
        var panel = Open(kit, 1);
        var coins = kit.View.ViewRefs.CurrencyView!;
        panel.ShowLivesPopup();

        Popup(kit).OnClickCoinLiveRefillButton();
        kit.Kit.Host.RunUntil(() => kit.Kit.Registry.LivesSystem.LivesCount == 5, 120, "the refill");
        kit.Kit.Host.RunFrames(6);
        // The label is read six frames after the refill, while it is still counting, so it must
        // lie strictly between 100 and 1000. After 90 more frames it has to agree with the wallet.
        var counting = int.Parse(coins.ShownText, CultureInfo.InvariantCulture);
        kit.Kit.Host.RunFrames(90);

        Assert.InRange(counting, 101, 999);
        Assert.Equal(100, kit.Coins);
        Assert.Equal("100", coins.ShownText);
        Assert.Equal("5", panel.ViewRefs.LivesCountText!.Text);
        Assert.False(panel.ViewRefs.LivesButtonObject!.ActiveSelf);
        Assert.False(PopupOpen(kit));
        Assert.True(kit.IsOpen);
        Assert.Empty(kit.Revived);
    }

    [Theory]
    [InlineData(true, "900")]
    [InlineData(false, "1200")]
    public void The_shop_closing_over_the_lives_popup_refreshes_only_the_offers_and_over_the_coin_button_the_price_too(bool fromLivesPopup, string price)
    {
        using var kit = new ReviveKit();
        kit.NoFreeRevives();
        kit.Kit.Registry.LivesSystem.LivesData.IsFirstRefill!.SetValue(false);
        // A balance of 100 covers neither the refill nor the revive, so both buttons lead to the
        // shop.
        kit.Coins = 100;
        var panel = Open(kit, 1);
        // The price list changes after the screen has drawn 900. The label therefore tells whether
        // the price was read again: 900 means it was left alone, 1200 that it was refreshed.
        kit.Data.Cost = [1200, 1800];
        StandInCalls.Clear();

        if (fromLivesPopup)
        {
            panel.ShowLivesPopup();
            Popup(kit).OnClickCoinLiveRefillButton();
        }
        else
        {
            kit.View.OnReviveWithCoinsClicked();
        }
        Tintora.Tests.Kit.Offers.OffersFlowTaps.CloseShop(kit.Kit);

        Assert.Equal(price, kit.View.ViewRefs.ReviveCostText!.Text);
        var offers = kit.View.ViewRefs.LevelEndOffersView!;
        Assert.Equal(kit.Kit.Registry.IAPOffersSystem.GetLevelFailOffers(), offers.Offers);
        Assert.All(offers.Pages, page => Assert.True(page.SceneObject.ActiveInHierarchy));
        Assert.True(kit.IsOpen);
        Assert.Equal(1, kit.Kit.Registry.LivesSystem.LivesCount);
    }

    [Fact]
    public void The_panel_stops_with_the_screen()
    {
        using var kit = new ReviveKit();
        var panel = Open(kit, 3);

        kit.View.OnFreeReviveClicked();
        kit.Kit.Host.RunFrames(60);
        // The lives drop to 2 once the screen is closed, and the panel must go on showing 3.
        kit.Kit.Registry.LivesSystem.DeductLives(1);
        kit.Kit.Host.RunFrames(70);

        Assert.False(kit.IsOpen);
        Assert.Equal("3", panel.ViewRefs.LivesCountText!.Text);
    }
}
