/*
 * Checks the lives panel and its popup against a booted kit. Each test sets up lives, coins or
 * config first, builds and shows a panel, then opens the popup through that panel and calls the
 * popup's handlers directly instead of simulating taps. Refills play out over frames, so tests run
 * the host forward before reading the final count, wallet or open state.
 */
using QVKit.StandIns;
using QVKit.Rewards;
using QVKit.Offers;
using System.Numerics;
using QVKit.Lives;
using QVKit.UIView;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Kit.Lives;

[Trait("Category", "Game")]
public sealed class LivesViewsTests
{
    /// <summary>A host screen that counts what its panel tells it.</summary>
    private sealed class Host : ILivesPanelHandler
    {
        /// <summary>
        /// Counts calls rather than setting a flag, so a refill reported once per heart would be
        /// caught.
        /// </summary>
        public int Refilled { get; private set; }

        public void OnLivesRefilled() => Refilled++;

        public void OnMarketClose()
        {
        }
    }

    private static LivesPanelView Panel(LivesKit kit, Host? host = null)
    {
        var root = Engine.UI.RectTransform.Create("PanelHost");
        var panel = LivesPanelTemplate.Build(root, new Vector2(0.5f), Vector2.Zero, QVKit.Offers.IAPOfferTriggerContext.MainMenu);
        panel.Show(host);
        return panel;
    }

    /// <summary>
    /// Also works while the popup is closed, so tests can read its state after it has shut. The
    /// cast throws if another view type is registered.
    /// </summary>
    private static LivesPopupView Popup(LivesKit kit) => (LivesPopupView)kit.Kit.Registry.UISystem.GetView(Views.LivesPopup);

    private static bool IsOpen(LivesKit kit) => kit.Kit.Registry.UISystem.IsViewActive(Views.LivesPopup);

    [Theory]
    [InlineData("full", false, true, false)]
    [InlineData("missing", false, true, true)]
    [InlineData("infinite", true, false, false)]
    [InlineData("bypassed", true, false, false)]
    public void The_panel_shows_the_count_or_the_infinity_mark_and_the_plus_only_while_lives_can_be_added(string state, bool infinite, bool count, bool plus)
    {
        using var kit = new LivesKit();
        // The full state has no case because a new kit already holds 5 of 5.
        switch (state)
        {
            case "missing":
                kit.Lives.DeductLives(2);
                break;
            case "infinite":
                // Lives are removed first so that the hidden plus is due to the infinite time and
                // not to a full count.
                kit.Lives.DeductLives(2);
                kit.Lives.ActivateInfiniteLives(100_000);
                break;
            case "bypassed":
                kit.Lives.DeductLives(2);
                // Set after the deduction, since the bypass would stop lives from being taken.
                kit.Data.NonPayerConfig.CanByPassLives = true;
                break;
        }

        var refs = Panel(kit).ViewRefs;

        Assert.Equal(infinite, refs.InfiniteLivesObject!.ActiveSelf);
        Assert.Equal(count, refs.LivesCountObject!.ActiveSelf);
        Assert.Equal(plus, refs.LivesButtonObject!.ActiveSelf);
        if (state == "missing")
        {
            Assert.Equal("3", refs.LivesCountText!.Text);
            Assert.Equal("30:00", refs.LivesInfoText!.Label!.Text);
        }
        if (state == "infinite")
        {
            Assert.Equal("1d 3h", refs.LivesInfoText!.Label!.Text);
        }
    }

    [Fact]
    public void The_panel_counts_down_each_second_while_shown()
    {
        using var kit = new LivesKit();
        kit.Lives.DeductLives(1);
        var refs = Panel(kit).ViewRefs;
        // Copies the string before time moves, because the label itself is updated in place.
        var before = refs.LivesInfoText!.Label!.Text;

        kit.Frame(1.0);
        kit.Frame(1.0);

        Assert.Equal("30:00", before);
        Assert.NotEqual(before, refs.LivesInfoText.Label.Text);
    }

    [Fact]
    public void The_first_refill_offers_only_the_free_button_then_coins_and_the_advertisement()
    {
        using var kit = new LivesKit();
        kit.Lives.DeductLives(3);
        var panel = Panel(kit);

        panel.ShowLivesPopup();
        var refs = Popup(kit).ViewRefs;

        // The free offer stands alone: the paid and advertisement buttons stay hidden until it is
        // used.
        Assert.True(refs.FreeLiveRefillButton!.SceneObject.ActiveSelf);
        Assert.False(refs.CoinLiveRefillButton!.SceneObject.ActiveSelf);
        Assert.False(refs.AdLiveRefillButton!.SceneObject.ActiveSelf);
        Assert.True(refs.ClockObject!.ActiveSelf);

        Popup(kit).OnClickFreeLiveRefillButton();
        // Gives the hearts time to land and the popup time to close by itself.
        kit.Kit.Host.RunFrames(150);

        Assert.False(IsOpen(kit));
        Assert.Equal(5, kit.Lives.LivesCount);
        Assert.Equal("5", panel.ViewRefs.LivesCountText!.Text);

        kit.Lives.DeductLives(1);
        panel.ShowLivesPopup();
        // The references taken at the first opening are still valid, as the same popup is shown
        // again. With the free refill spent, the buttons swap.
        Assert.False(refs.FreeLiveRefillButton.SceneObject.ActiveSelf);
        Assert.True(refs.CoinLiveRefillButton.SceneObject.ActiveSelf);
        Assert.True(refs.AdLiveRefillButton.SceneObject.ActiveSelf);
        Assert.Equal("900", refs.LiveRefillCostText!.Text);
        Assert.Equal("+1", refs.LivesOnRVText!.Text);
    }

    [Fact]
    public void Close_is_refused_while_hearts_fly_and_the_paid_refill_lands_with_the_last_heart()
    {
        using var kit = new LivesKit();
        kit.Data.IsFirstRefill!.SetValue(false);
        kit.SetCoins(1000);
        kit.Lives.DeductLives(4);
        var host = new Host();
        var panel = Panel(kit, host);
        panel.ShowLivesPopup();
        var popup = Popup(kit);

        popup.OnClickCoinLiveRefillButton();
        kit.Kit.Host.RunFrames(30);
        popup.OnClickCloseButton();

        Assert.True(IsOpen(kit));
        Assert.True(popup.IsRefillEffectActive);
        // The tap alone grants nothing: halfway through the effect the count is still 1.
        Assert.Equal(1, kit.Lives.LivesCount);

        // The fifth heart leaves 0.6 s after the tap and lands 0.6 s later.
        kit.Kit.Host.RunFrames(50);
        Assert.Equal(5, kit.Lives.LivesCount);
        // 1000 - 900 = 100, so the cost is taken once, however many hearts fly.
        Assert.Equal(100, kit.Coins);
        Assert.Equal(1, host.Refilled);

        kit.Kit.Host.RunFrames(60);
        Assert.False(IsOpen(kit));
    }

    [Fact]
    public void A_refill_short_of_coins_opens_the_offers_flow_closes_the_popup_and_changes_nothing()
    {
        using var kit = new LivesKit();
        kit.Data.IsFirstRefill!.SetValue(false);
        kit.SetCoins(100);
        kit.Lives.DeductLives(4);
        Panel(kit).ShowLivesPopup();
        // Cleared after the popup has opened, just before the tap, so calls recorded earlier do
        // not linger.
        StandInCalls.Clear();

        Popup(kit).OnClickCoinLiveRefillButton();

        Assert.False(IsOpen(kit));
        // The refused purchase starts no hearts, so nothing holds the popup open.
        Assert.False(Popup(kit).IsRefillEffectActive);
        Assert.Equal(1, kit.Lives.LivesCount);
        Assert.Equal(100, kit.Coins);
        Assert.Equal((RewardType.Coin, false, "LivesPopup"), OffersFlowTaps.Last);
    }

    [Fact]
    public void An_advertisement_not_watched_changes_nothing_and_a_watched_one_brings_its_lives_with_its_heart()
    {
        using var kit = new LivesKit();
        kit.Data.IsFirstRefill!.SetValue(false);
        kit.Lives.DeductLives(4);
        Panel(kit).ShowLivesPopup();
        var popup = Popup(kit);

        popup.AdShown(false);
        // An unwatched advertisement leaves the count alone and starts no effect, so the popup
        // stays usable for a second try.
        Assert.Equal(1, kit.Lives.LivesCount);
        Assert.False(popup.IsRefillEffectActive);

        popup.AdShown(true);
        Assert.True(popup.IsRefillEffectActive);
        kit.Kit.Host.RunFrames(40);

        // One heart brings the single life an advertisement is worth, 1 + 1 = 2, and the effect
        // ends with it.
        Assert.Equal(2, kit.Lives.LivesCount);
        Assert.False(popup.IsRefillEffectActive);
    }
}
