/*
 * Drives the in-game booster bar of a kit through simulated frames and reads the state of its
 * buttons. A test first sets what the level depends on (sheet values, stock, language), then calls
 * Start, which offers boosters and opens a level. Bar and Button find the views afresh on each use
 * through the gameplay view, so they are meant for use after Start. Taps, hides, banner changes
 * and the booster-completed event are then fired by hand, and running frames of a chosen length
 * shows how far each animation has come.
 */
using Engine;
using QVKit.Boosters;
using QVKit.Boosters.UseViews;
using QVKit.Events;
using QVKit.Gameplay.InGamePanel;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Boosters.UseViews;

[Trait("Category", "Game")]
public sealed class BoosterBarTests : IDisposable
{
    private readonly BoosterKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private BoostersView Bar => ((GameplayView)_kit.Kit.Registry.UISystem.GetView(Views.GameplayView)).ViewRefs.BoostersView!;

    /// <summary>
    /// Single throws when no button, or more than one, has the type. Boosters that are not offered
    /// can be looked up too, because their buttons exist and are only inactive.
    /// </summary>
    private BaseBoosterUseView Button(BoosterType type) => Bar.BoosterUseViews.Single(b => b.BoosterType == type);

    private void Start(params BoosterType[] offered) => Start(20, offered);

    /// <summary>
    /// The offer has to be in place before the level opens. The level decides the lock: with an
    /// unlocking level of 12, level 4 leaves a booster locked and 20, which the shorter overload
    /// passes, leaves it open.
    /// </summary>
    private void Start(int level, params BoosterType[] offered)
    {
        _kit.Offer(offered);
        _kit.Play(level);
    }

    [Fact]
    public void Boosters_the_game_does_not_offer_leave_their_buttons_off()
    {
        Start(BoosterType.Punch);

        Assert.False(Button(BoosterType.TimeFreeze).SceneObject.ActiveSelf);
        Assert.True(Button(BoosterType.Punch).SceneObject.ActiveSelf);
        Assert.False(Button(BoosterType.Magnet).SceneObject.ActiveSelf);
    }

    public static TheoryData<string, bool, int, bool, bool, bool, string[]> States => new()
    {
        // Case, unlocked, cost, force-buy from coins, popup sheet, infinite sheet: the badges that show.
        { "locked", false, 50, false, true, false, ["Locked"] },
        { "short of coins with a popup", true, 1_000_000, true, true, false, ["CostRV"] },
        { "enough coins and force-buy", true, 1, true, true, false, ["Cost"] },
        { "no popup: a tap buys", true, 1_000_000, false, false, false, ["Cost"] },
        { "infinite sheet", true, 50, false, true, true, ["Inventory"] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_button_shows_the_lock_the_price_or_the_stock_that_holds(string _, bool unlocked, int cost, bool forceBuy, bool popup, bool infinite,
        string[] badges)
    {
        // One tuple assignment fills the five sheet fields, so the order on the left must match
        // the order on the right. The unlocking level is fixed at 12 for each case.
        _kit.Sheet(BoosterType.Magnet, s => (s.CostPerBooster, s.CanForcePurchaseFromCoins, s.CanShowPurchasePopup, s.IsInfinite, s.UnlockingLevel) =
            (cost, forceBuy, popup, infinite, 12));
        // With nothing in stock an unlocked button has to show a price. The infinite case still
        // expects the inventory badge, so it shows that the infinite flag wins over an empty
        // stock.
        _kit.Stock(BoosterType.Magnet, 0);
        Start(unlocked ? 20 : 4, BoosterType.Magnet);
        var button = Button(BoosterType.Magnet);

        SceneObject?[] all = [button.LockedObject, button.CostObject, button.CostObjectRVDriven, button.InventoryObject];
        // The whole list is compared in the order of the array, so an extra badge fails the test
        // just as a missing one does. The expected strings are scene object names, which means
        // renaming one of those objects breaks the cases.
        Assert.Equal(badges, all.Where(o => o!.ActiveSelf).Select(o => o!.Name));
        // Checked in unlocked cases as well: the level text is filled in whether or not the lock
        // is showing.
        Assert.Equal("LVL12", button.UnlockLevelText!.Text);
        if (infinite)
        {
            Assert.True(button.InfinityObj!.ActiveSelf);
            Assert.False(button.InventoryText!.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(QVKit.Localization.Language.Korean, "Lv.12")]
    [InlineData(QVKit.Localization.Language.Spanish, "NV.12")]
    public void A_locked_button_names_its_level_in_the_players_language(QVKit.Localization.Language language, string expected)
    {
        _kit.Sheet(BoosterType.Punch, s => s.UnlockingLevel = 12);
        // The language is loaded before the level opens, so the button's text is already made in
        // it.
        _kit.Kit.Registry.LocalizationSystem.LoadLanguage(language);
        Start(4, BoosterType.Punch);

        Assert.Equal(expected, Button(BoosterType.Punch).UnlockLevelText!.Text);
    }

    [Fact]
    public void A_tap_on_a_locked_booster_punches_shows_the_bubble_for_its_time_and_arms_nothing()
    {
        _kit.Sheet(BoosterType.Punch, s => s.UnlockingLevel = 12);
        Start(4, BoosterType.Punch);
        var button = Button(BoosterType.Punch);
        var stock = _kit.Booster(BoosterType.Punch).Inventory;

        button.UseButton!.OnClick.Invoke();
        // Three frames of 0.05 s stop at 0.15 s, in the middle of the punch, where the scale is
        // away from 1.
        _kit.Kit.Host.RunFrames(3, 0.05);
        Assert.NotEqual(1f, button.BoosterViewRect!.LocalScale.X, 3);
        // This brings the time since the tap to 0.9 s, with the bubble still up; the two frames
        // after the check bring it to 1.4 s, when bubble and punch must both be over.
        _kit.Kit.Host.RunFrames(3, 0.25);
        Assert.True(button.UnlockBubbleObject!.ActiveSelf);
        _kit.Kit.Host.RunFrames(2, 0.25);

        Assert.False(button.UnlockBubbleObject.ActiveSelf);
        Assert.Equal(1f, button.BoosterViewRect.LocalScale.X, 3);
        Assert.Equal(BoosterType.None, _kit.Service.IsBoosterActive());
        Assert.Equal(stock, _kit.Booster(BoosterType.Punch).Inventory);
    }

    [Fact]
    public void The_buttons_slide_in_one_after_another_and_hiding_twice_or_a_done_booster_on_a_shown_bar_changes_nothing()
    {
        Start(BoosterType.TimeFreeze, BoosterType.Punch, BoosterType.Magnet);
        var sliders = Bar.BoosterUseViews.Select(b => b.BoosterTransform!).ToList();
        var rest = sliders.Select(_ => 0f).ToList();
        // Before any frame has run, the sliders wait at the start height, below their resting
        // height of 0.
        Assert.All(sliders, s => Assert.Equal(Bar.StartPositionY, s.LocalPosition.Y, 1));

        var started = new double?[3];
        var host = _kit.Kit.Host;
        var t0 = host.Clock.Time;
        for (var frame = 0; frame < 90; frame++)
        {
            host.RunFrames(1, 1.0 / 60.0);
            for (var i = 0; i < 3; i++)
            {
                // Notes the first frame in which a slider has left the start height; the 0.01
                // margin keeps rounding from counting as movement. The 90 frames of the loop cover
                // 1.5 s.
                if (started[i] is null && sliders[i].LocalPosition.Y > Bar.StartPositionY + 0.01f)
                {
                    started[i] = host.Clock.Time - t0;
                }
            }
        }
        for (var i = 0; i < 3; i++)
        {
            // Button i starts after 0.35 + 0.15 * i seconds, so at 0.35, 0.5 and 0.65. Movement is
            // seen only at the end of a frame, hence the two frames of slack at the upper end.
            Assert.InRange(started[i]!.Value, 0.35 + 0.15 * i, 0.35 + 0.15 * i + 2.0 / 60.0);
            Assert.Equal(rest[i], sliders[i].LocalPosition.Y, 1);
        }

        // The bar is already up, so the event must not replay the slide; half a second of frames
        // gives a wrong one time to show.
        EventManager.OnBoosterExecutionCompleted.Fire();
        host.RunFrames(30, 1.0 / 60.0);
        Assert.All(sliders, s => Assert.Equal(0f, s.LocalPosition.Y, 1));

        Bar.Hide();
        host.RunFrames(60, 1.0 / 60.0);
        Bar.Hide();
        Assert.True(Bar.BoostersHidden);
        Assert.All(sliders, s => Assert.Equal(Bar.StartPositionY, s.LocalPosition.Y, 1));

        // The same event on a hidden bar does bring it back, and 1.5 s is enough for the last
        // button to arrive.
        EventManager.OnBoosterExecutionCompleted.Fire();
        host.RunFrames(90, 1.0 / 60.0);
        Assert.False(Bar.BoostersHidden);
        Assert.All(sliders, s => Assert.Equal(0f, s.LocalPosition.Y, 1));
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 100f)]
    public void A_banner_raises_the_bar_by_the_phone_or_tablet_offset_and_its_end_puts_it_back(bool tablet, float rise)
    {
        Start(BoosterType.Punch);
        var container = Bar.BoostersContainer!;
        var home = container.LocalPosition.Y;
        // Set after the level has opened, so the offset has to be chosen when the banner state
        // changes. The rise is measured from the container's own height, 90 on a phone and 100 on
        // a tablet.
        Bar.IsTablet = tablet;

        Bar.BannerAdStateChanged(true);
        Assert.Equal(home + rise, container.LocalPosition.Y, 2);
        Bar.BannerAdStateChanged(false);
        Assert.Equal(home, container.LocalPosition.Y, 2);
    }
}
