/*
 * Drives the home screen's navigation bar in the booted game and checks the panel strip, button
 * highlights, shop badge and bubble. Each test boots its own HomeKit, which starts on the home
 * panel with animations settled. Panel 0 is the shop and panel 1 is home. Taps go through
 * simulated pointer input and move the game on by frames, so assertions straight after a tap see
 * the first effects, and RunFrames or RunUntil carries the slide to its end.
 */
using Engine.UI;
using QVKit.GameMenu;

namespace Tintora.Tests.Kit.GameMenu;

[Trait("Category", "Game")]
public sealed class GameMenuNavigationTests
{
    /// <summary>
    /// The strip moves against its panels: it rests on a panel when its X is the negative of that
    /// panel's X.
    /// </summary>
    private static float StripX(HomeKit home) => home.Frame.ViewRefs.ScrollRectSnapModel.Panel!.AnchoredPosition.X;

    private static RectTransform[] Panels(HomeKit home) => home.Frame.ViewRefs.ScrollRectSnapModel.Rects;

    /// <summary>
    /// A running counter, so tests take a reading first and compare with that reading plus one.
    /// </summary>
    private static int ShopShows(HomeKit home) => ((QVKit.Market.MarketView)home.Kit.Registry.GameMenuSystem.Menus[0].View!).ShowCount;

    /// <summary>
    /// The frame marks the current panel's button by making it non-interactable, and that is what
    /// is read here.
    /// </summary>
    private static bool IsHighlighted(HomeKit home, ActionButton button) => !home.Frame.ActionButtons[button].IsInteractable;

    [Fact]
    public void The_shop_tap_slides_the_strip_to_the_shop_lighting_its_button_on_the_first_frame_and_stopping_on_it()
    {
        using var home = new HomeKit();
        Assert.Equal(-Panels(home)[1].AnchoredPosition.X, StripX(home));
        var shows = ShopShows(home);

        home.Tap(ActionButton.Market);

        // The click lands on the pointer-up frame; the next frame starts the slide and reports the new panel.
        Assert.Equal(shows + 1, ShopShows(home));
        Assert.Equal(0, home.Frame.CurrentIndex);
        Assert.True(IsHighlighted(home, ActionButton.Market));
        Assert.NotEqual(0f, StripX(home));
        // The comparison is exact, so the slide must end on the panel itself and not merely near
        // it, within 120 frames.
        home.Kit.Host.RunUntil(() => StripX(home) == -Panels(home)[0].AnchoredPosition.X, 120, "Strip on the shop");
        Assert.False(home.Frame.Scroller!.CanScroll);
        Assert.False(IsHighlighted(home, ActionButton.Home));
    }

    [Fact]
    public void Home_from_the_shop_reloads_both_panels_without_animating_the_menu_in_and_slides_back()
    {
        using var home = new HomeKit();
        home.Tap(ActionButton.Market);
        // Lets the slide to the shop finish, so that the count and positions below belong to the
        // way back alone.
        home.Kit.Host.RunFrames(90);
        var shows = ShopShows(home);
        var header = home.MainMenu.ViewRefs.Header!;

        home.Tap(ActionButton.Home);

        Assert.Equal(shows + 1, ShopShows(home));
        // An animated entry would have put the header above the screen by now; finding it at its
        // default height shows that none started.
        Assert.Equal(home.MainMenu.DefaultHeaderPosition.Y, header.LocalPosition.Y, 0.5f);
        home.Kit.Host.RunUntil(() => StripX(home) == -Panels(home)[1].AnchoredPosition.X, 120, "Strip home");
        Assert.Equal(1, home.Frame.CurrentIndex);
        Assert.True(IsHighlighted(home, ActionButton.Home));
    }

    [Fact]
    public void Home_asked_for_on_the_home_panel_reloads_the_panels_but_moves_neither_strip_nor_highlight()
    {
        using var home = new HomeKit();
        var shows = ShopShows(home);
        var x = StripX(home);

        // Calls the frame directly, as the home button is not interactable while its panel is
        // current.
        home.Frame.GoToPanelFromNavBar(1);
        home.Kit.Host.RunFrames(30);

        Assert.Equal(shows + 1, ShopShows(home));
        Assert.Equal(x, StripX(home));
        Assert.True(IsHighlighted(home, ActionButton.Home));
        Assert.False(IsHighlighted(home, ActionButton.Market));
    }

    [Fact]
    public void Coming_soon_pops_its_bubble_and_hides_it_again_without_moving_the_strip()
    {
        using var home = new HomeKit();
        var x = StripX(home);

        home.Tap(ActionButton.ComingSoon);
        Assert.True(home.Frame.IsComingSoonShown);
        home.Kit.Host.RunFrames(30);
        home.Tap(ActionButton.ComingSoon);
        // A second tap restarts the bubble from half size.
        Assert.InRange(home.Frame.ViewRefs.ComingSoonObject!.Transform.LocalScale.X, 0.5f, 0.75f);
        // Counted from the second tap, which restarted the bubble, so this wait must cover its
        // whole showing.
        home.Kit.Host.RunFrames(90);

        Assert.False(home.Frame.IsComingSoonShown);
        Assert.Equal(x, StripX(home));
        Assert.Equal(1, home.Frame.CurrentIndex);
        Assert.True(IsHighlighted(home, ActionButton.Home));
    }

    [Fact]
    public void The_shop_badge_shows_away_from_the_shop_and_clears_when_the_shop_is_opened()
    {
        using var home = new HomeKit();
        var shop = home.Frame.ActionButtons[ActionButton.Market];
        // A new player's free gift is ready at once, so the shop button starts badged.
        Assert.True(((QVKit.Market.MarketView)home.Kit.Registry.GameMenuSystem.Menus[0].View!).IsFreeGiftAvailable);
        Assert.True(shop.IsNotificationShown);

        // Away from the shop the request sets the badge with the text "1"; the same request after
        // the shop is opened must leave it cleared.
        home.Menu.ShowMarketNotification();
        Assert.True(shop.IsNotificationShown);
        Assert.Equal("1", shop.NotificationText);

        home.Tap(ActionButton.Market);
        Assert.False(shop.IsNotificationShown);
        home.Menu.ShowMarketNotification();
        Assert.False(shop.IsNotificationShown);
    }

    [Fact]
    public void With_the_blocker_on_navigation_taps_are_ignored_and_the_menu_is_covered()
    {
        using var home = new HomeKit();
        home.Menu.SetBlockerState(true);
        Assert.True(home.MainMenu.IsBlockerOn);

        home.Tap(ActionButton.Market);
        home.Kit.Host.RunFrames(10);
        Assert.Equal(1, home.Frame.CurrentIndex);

        home.Menu.SetBlockerState(false);
        Assert.False(home.MainMenu.IsBlockerOn);
        // Repeating the same tap with the blocker off shows that the blocker, and not the tap,
        // held navigation back.
        home.Tap(ActionButton.Market);
        Assert.Equal(0, home.Frame.CurrentIndex);
    }

    [Fact]
    public void Moving_the_frame_out_puts_the_bar_500_below_and_the_menu_parts_off_screen_at_once()
    {
        using var home = new HomeKit();
        var bar = home.Frame.ViewRefs.NavBarTransform!;
        // Read before moving out, since the hidden position and the return are both measured from
        // it.
        var rest = bar.LocalPosition.Y;

        home.Menu.ForceMoveOut();

        // No frame has run since ForceMoveOut, so these positions must be set at once. MoveIn is
        // animated and gets 60 frames to bring the bar back.
        Assert.Equal(rest - GameMenuView.NavBarHiddenOffset, bar.LocalPosition.Y, 0.5f);
        Assert.Equal(1850f, home.MainMenu.ViewRefs.Header!.LocalPosition.Y, 0.5f);
        Assert.Equal(-300f, home.MainMenu.ViewRefs.StartButton!.Transform.LocalPosition.Y, 0.5f);
        home.Menu.MoveIn();
        home.Kit.Host.RunFrames(60);
        Assert.Equal(rest, bar.LocalPosition.Y, 0.5f);
    }
}
