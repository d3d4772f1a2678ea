/*
 * Tests the pre-level screen, where a player picks power-ups before a level runs, and the popup
 * that sells an empty one. Start brings the kit to the open screen through the real start flow,
 * and OpenPopup goes on from there to the popup by tapping the rocket with no stock. Tests then
 * press view buttons and read the result from the systems behind them: stock, wallet, lives,
 * streak, timer and board. Stock, sheets and wins are set before Start, so that the screen opens
 * on them. One kit, made for each test, holds all this state.
 */
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Powerups;
using QVKit.Rewards;
using QVKit.Streak;
using QVKit.Streak.PreLevelPowerups;
using QVKit.UIView;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Level;
using Tintora.Tests.Kit.Boosters;
using Tintora.Tests.Kit.Offers;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Kit.Streak.PreLevelPowerups;

/// <summary>
/// The pre-level screen and its purchase popup on the booted kit: opened by the real streak at a level start, over a
/// real board, with the shipped power-ups, wallet, lives and ads.
/// </summary>
[Trait("Category", "Game")]
public sealed class PreLevelPowerUpViewTests : IDisposable
{
    // Past the streak's unlock level, so every start opens the screen.
    private const int Level = 29;

    private readonly BoosterKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private SystemConfig Registry => _kit.Kit.Registry;

    private PreLevelPowerupsSystem Powerups => (PreLevelPowerupsSystem)Registry.PreLevelPowerupsSystem;

    private BasePowerup Rocket => Powerups.GetPowerup(PowerupTypes.Rocket);

    private BasePowerup ExtraTime => Powerups.GetPowerup(PowerupTypes.ExtraTime);

    private IStreakSystem Streak => Registry.StreakSystem;

    private PreLevelPowerUpView Screen => (PreLevelPowerUpView)Registry.UISystem.GetView(Views.PrelevelPowerUps);

    private BuyPrelevelPowerupsPopupView Popup => (BuyPrelevelPowerupsPopupView)Registry.UISystem.GetView(Views.BuyPrelevelPowerupPopup);

    /// <summary>
    /// Looked up anew on each use, since the controller belongs to the game scene. It throws when
    /// no controller is bound, so use it only after Start.
    /// </summary>
    private BoardSystem Board => ((TintoraController)Registry.GameStateSystem.CurrentGameController!).Modules.OfType<BoardSystem>().Single();

    private bool IsOpen(Views view) => Registry.UISystem.IsViewActive(view);

    /// <summary>
    /// Changes both the payer and the non-payer sheet, so a test holds whichever of them is the
    /// active one.
    /// </summary>
    private static void Sheets(BasePowerup powerup, Action<BasePowerupData> change)
    {
        change(powerup.NonPayerPowerupData);
        change(powerup.PayerPowerupData);
    }

    /// <summary>
    /// The inventory call takes a difference, not a total: to reach 2 from 5 it passes -3.
    /// </summary>
    private static void Stock(BasePowerup powerup, int count) => powerup.UpdateInventory(count - powerup.Count);

    /// <summary>Three blocks on a wide board, each of two cells: room for a power-up on each.</summary>
    private static TintoraLevelData ThreeBlocks() =>
        Grid("......", "......", "......").With(
            Block(BlockShapeType.Rectangle_1x2, 0, 0), Block(BlockShapeType.Rectangle_1x2, 2, 0, GameColors.Blue), Block(BlockShapeType.Rectangle_1x2, 4, 0, GameColors.Green))
        .With(Gate(Directions.Down, 0, 0, 1), Gate(Directions.Down, 2, 0, 1, GameColors.Blue), Gate(Directions.Down, 4, 0, 1, GameColors.Green));

    /// <summary>A level starts with <paramref name="wins"/> counted wins held; the start flow opens the screen.</summary>
    private void Start(int wins = 0, TintoraLevelData? record = null)
    {
        // The level can only be set up once the game scene has its controller.
        _kit.Kit.Host.RunUntil(() => Registry.GameStateSystem.CurrentGameController is not null, 10, "the game scene is bound");
        Registry.LevelSystem.JumptoLevel(Level, 0);
        for (var i = 0; i < wins; i++)
        {
            // Wins are counted before the level starts, so the screen already finds them when it
            // opens.
            Streak.IncrementProgress();
        }
        _kit.Kit.PlayRecord(record ?? ThreeBlocks());
        _kit.Kit.Host.RunUntil(() => IsOpen(Views.PrelevelPowerUps), 120, "the pre-level screen opens at the start");
    }

    [Fact]
    public void The_level_holds_while_the_screen_is_open_and_runs_again_once_it_starts()
    {
        Start();
        var timer = Registry.LevelSystem.ActiveLevelTimer!;

        // The start flow leaves the timer paused under the screen, and only the start button lets
        // it run.
        Assert.True(timer.IsPaused);
        Assert.True(Screen.ViewRefs.CloseButton!.SceneObject.ActiveSelf);
        Assert.Equal($"Level {Registry.LevelSystem.ActiveLevelForView}", Screen.ViewRefs.AdaptiveLevelText!.Label!.Text);
        Screen.ViewRefs.StartButton!.OnClick.Invoke();

        Assert.False(IsOpen(Views.PrelevelPowerUps));
        Assert.False(timer.IsPaused);
    }

    [Fact]
    public void The_info_button_opens_the_streak_info_over_the_screen_which_stays_open()
    {
        Start(wins: 3);

        Screen.ViewRefs.InfoButton!.OnClick.Invoke();

        Assert.True(IsOpen(Views.StreakInfoView));
        Assert.True(IsOpen(Views.PrelevelPowerUps));
        Assert.True(Registry.LevelSystem.ActiveLevelTimer!.IsPaused);
    }

    [Fact]
    public void A_replay_shows_no_close_button()
    {
        Start();
        Registry.UISystem.HideView(Views.PrelevelPowerUps);
        // The flag is set while the screen is hidden, and the same model is shown again, so the
        // flag alone accounts for the missing close button.
        Registry.LevelSystem.ActiveLevelInfo.IsReplay = true;

        Registry.UISystem.ShowView(new UIViewDataModel(Views.PrelevelPowerUps, Screen.Model));

        Assert.False(Screen.ViewRefs.CloseButton!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 1, 0.5f)]
    [InlineData(7, 3, 1f)]
    public void The_plane_of_the_held_tier_shows_and_the_bar_fills_to_the_count_over_the_last_threshold(int wins, int plane, float fill)
    {
        Start(wins);

        var refs = Screen.ViewRefs;
        // The bar divides by this last threshold: 3 wins give 3 / 6 = 0.5, and 7 wins would give
        // more than 1 but stop at a full bar.
        Assert.Equal(6, Screen.Model!.MaxRequiredWins);
        Assert.Equal(fill, refs.StreakFillBar!.FillAmount, 3);
        // Collects the indexes of all active planes, so a second plane left on would fail the test
        // too.
        Assert.Equal([plane], refs.StreakPlanes.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i));
    }

    [Fact]
    public void Start_places_the_rocket_and_then_the_extra_time_on_two_different_blocks_each_taking_one_from_its_stock()
    {
        Stock(Rocket, 2);
        Stock(ExtraTime, 3);
        Start();
        var refs = Screen.ViewRefs;

        refs.Powerup1!.Button!.OnClick.Invoke();
        refs.Powerup2!.Button!.OnClick.Invoke();
        Assert.True(Screen.IsPowerup1Selected && Screen.IsPowerup2Selected);
        refs.StartButton!.OnClick.Invoke();

        Assert.Equal(1, Rocket.Count);
        Assert.Equal(2, ExtraTime.Count);
        var riding = Board.Blocks.BlocksOnBoard.Where(b => b.HasAnyPowerups()).ToList();
        Assert.Equal(2, riding.Count);
        // The inner check demands exactly one power-up on each block. Sorting drops the block
        // order, so it does not matter which block got which.
        Assert.Equal([PowerupTypes.ExtraTime, PowerupTypes.Rocket], riding.Select(b => Assert.Single(b.PowerupTypesOnBlock)).Order());
    }

    [Fact]
    // The rocket goes first: the extra time would otherwise have taken the only slot.
    public void With_one_free_slot_the_rocket_takes_it_and_the_extra_time_stays_unplaced_and_unspent()
    {
        Stock(Rocket, 1);
        Stock(ExtraTime, 1);
        // A single block of one cell has room for one power-up, so the two selected ones compete
        // for it.
        Start(record: Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Down, 0, 0, 1)));
        var refs = Screen.ViewRefs;

        refs.Powerup1!.Button!.OnClick.Invoke();
        refs.Powerup2!.Button!.OnClick.Invoke();
        refs.StartButton!.OnClick.Invoke();

        var block = Assert.Single(Board.Blocks.BlocksOnBoard);
        Assert.Equal([PowerupTypes.Rocket], block.PowerupTypesOnBlock);
        Assert.Equal(0, Rocket.Count);
        Assert.Equal(1, ExtraTime.Count);
    }

    [Fact]
    public void Closing_gives_a_life_back_goes_home_and_places_spends_and_breaks_nothing()
    {
        Stock(Rocket, 2);
        Start(wins: 3);
        var lives = Registry.LivesSystem;
        // Set after the start has taken its life, so closing must bring the count from 2 to 3.
        lives.AddLives(2 - lives.LivesCount);
        Screen.ViewRefs.Powerup1!.Button!.OnClick.Invoke();

        Screen.ViewRefs.CloseButton!.OnClick.Invoke();
        _kit.Kit.Host.RunUntil(() => IsOpen(Views.GameMenu), 300, "the home screen");

        Assert.Equal(3, lives.LivesCount);
        Assert.False(IsOpen(Views.PrelevelPowerUps));
        Assert.True(IsOpen(Views.GameMenu));
        // The rocket was selected but not placed, and selecting alone takes nothing from the
        // stock.
        Assert.Equal(2, Rocket.Count);
        // Going home from a level in play would break the streak; the screen's own context leaves it.
        Assert.Equal(3, ((StreakSystem)Streak).StreakCount);
        // Tier indexes start at 0, so three wins hold index 0 although the screen shows plane 1
        // for them.
        Assert.Equal(0, ((StreakSystem)Streak).StreakTierIndex);
    }

    /// <summary>Three rounds of opening the screen at a start and closing it: the count ends where it began.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_gives_back_only_the_life_the_start_took(bool infinite)
    {
        var lives = Registry.LivesSystem;
        lives.AddLives(2 - lives.LivesCount);
        if (infinite)
        {
            lives.ActivateInfiniteLives(3600);
        }
        // With normal lives each round goes 2, 1, 2. With infinite lives the start takes none, so
        // a life given back regardless would show as 3 after the first round. Repeating the round
        // exposes a drift in either direction.
        for (var round = 0; round < 3; round++)
        {
            Start();
            Assert.Equal(infinite ? 2 : 1, lives.LivesCount);
            Screen.ViewRefs.CloseButton!.OnClick.Invoke();
            _kit.Kit.Host.RunUntil(() => IsOpen(Views.GameMenu), 300, "the home screen");
            Assert.Equal(2, lives.LivesCount);
        }
    }

    [Fact]
    public void A_power_up_whose_unlock_level_lies_ahead_shows_locked_with_its_level_and_takes_no_selection()
    {
        // Level 99 lies beyond the level 29 that the tests play, so the rocket is still locked.
        Sheets(Rocket, s => s.UnlockLevel = 99);
        Stock(Rocket, 2);
        Start();
        var button = Screen.ViewRefs.Powerup1!;

        Assert.True(button.LockedState!.ActiveSelf);
        Assert.False(button.UnlockedState!.ActiveSelf);
        Assert.Equal("LVL - 99", button.UnlockLevelText!.Text);
        button.Button!.OnClick.Invoke();
        Assert.False(Screen.IsPowerup1Selected);
        Assert.False(button.SelectedState!.ActiveSelf);
        // Only the rocket's sheets were changed, so the other button must stay unlocked.
        Assert.True(Screen.ViewRefs.Powerup2!.UnlockedState!.ActiveSelf);
    }

    /// <summary>
    /// Stock comes first: with 3 held the button shows its inventory. With none it shows the coin
    /// price, or the way to the popup when the sheet allows one, so one of the three states is on
    /// in each case.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, false)]
    [InlineData(0, false, false, true)]
    [InlineData(0, true, false, false)]
    public void An_unlocked_button_shows_its_stock_its_way_to_more_or_its_price(int stock, bool popup, bool inventory, bool coins)
    {
        Sheets(Rocket, s => s.CanShowPurchasePopup = popup);
        Stock(Rocket, stock);
        Start();
        var button = Screen.ViewRefs.Powerup1!;

        Assert.Equal(inventory, button.InventoryState!.ActiveSelf);
        Assert.Equal(coins, button.CoinState!.ActiveSelf);
        Assert.Equal(popup && stock == 0, button.RVDrivenState!.ActiveSelf);
        // The count and cost texts are filled in every case, even when the state that is showing
        // is another one.
        Assert.Equal(stock.ToString(System.Globalization.CultureInfo.InvariantCulture), button.CountText!.Text);
        Assert.Equal(Rocket.ActivePowerupData.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), button.CostText!.Text);
    }

    /// <summary>
    /// Applies the caller's sheet changes after its own, so they have the last word. The stock must
    /// be 0, because a tap on a stocked power-up selects it and opens no popup.
    /// </summary>
    private BuyPrelevelPowerupsPopupView OpenPopup(Action<BasePowerupData>? sheet = null)
    {
        Sheets(Rocket, s => s.CanShowPurchasePopup = true);
        if (sheet is not null)
        {
            Sheets(Rocket, sheet);
        }
        Stock(Rocket, 0);
        Start();
        Screen.ViewRefs.Powerup1!.Button!.OnClick.Invoke();
        Assert.True(IsOpen(Views.BuyPrelevelPowerupPopup));
        return Popup;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void An_empty_power_up_opens_the_popup_at_the_first_tap_with_the_coin_and_ad_buttons_its_sheet_allows(bool coins, bool ad)
    {
        var popup = OpenPopup(s => (s.CanPurchaseFromCoins, s.RewardedAdConfig.Eligibility.CanShow) = (coins, ad));

        Assert.Equal(coins, popup.ViewRefs.PayButton!.SceneObject.ActiveSelf);
        Assert.Equal(ad, popup.ViewRefs.ViewRVButton!.SceneObject.ActiveSelf);
        // The popup has to hold the very power-up that was tapped, since its buttons add stock to
        // that one.
        Assert.Same(Rocket, popup.ViewContext!.ClickedPowerup);
    }

    [Fact]
    public void A_watched_ad_for_the_rocket_adds_its_amount_from_the_ad_selects_the_rocket_and_closes()
    {
        var popup = OpenPopup(s => s.AmountOnRV = 2);
        // Decides how the scripted ad ends, so it has to be set before the button is pressed.
        _kit.Kit.AdNetwork.RewardEarned = true;

        popup.ViewRefs.ViewRVButton!.OnClick.Invoke();
        _kit.Run(0.1);

        Assert.Equal(1, StandInCalls.Count<Platform.Ads.ScriptedAdNetwork>(nameof(Platform.Ads.ScriptedAdNetwork.ShowRewardedAd), "prelevel_powerup_Rocket"));
        Assert.Equal(2, Rocket.Count);
        // The two rockets must also be booked in the player's journey under the ad as their
        // source, not only added to the stock.
        Assert.Equal(2, Registry.UserJourneySystem.GetLifeTimeJourneyData().EconomyData.Source["RV"]["Rocket"]);
        Assert.False(IsOpen(Views.BuyPrelevelPowerupPopup));
        Assert.True(Screen.IsPowerup1Selected);
        Assert.True(Screen.ViewRefs.Powerup1!.SelectedState!.ActiveSelf);
    }

    [Fact]
    public void An_ad_not_watched_changes_nothing_and_the_popup_stays()
    {
        var popup = OpenPopup();
        _kit.Kit.AdNetwork.RewardEarned = false;

        popup.ViewRefs.ViewRVButton!.OnClick.Invoke();
        _kit.Run(0.1);

        // An unearned reward leaves both stock and selection alone, and the open popup lets the
        // player try again or pay.
        Assert.Equal(0, Rocket.Count);
        Assert.True(IsOpen(Views.BuyPrelevelPowerupPopup));
        Assert.False(Screen.IsPowerup1Selected);
    }

    [Fact]
    public void Paying_with_too_few_coins_closes_the_popup_and_opens_the_shop_flow()
    {
        var popup = OpenPopup(s => s.Cost = 300);
        // One coin short of the price, the closest case that must still be refused. No coin may be
        // taken on the way to the shop.
        _kit.Wallet(299);

        popup.ViewRefs.PayButton!.OnClick.Invoke();

        Assert.False(IsOpen(Views.BuyPrelevelPowerupPopup));
        Assert.Equal((RewardType.Coin, false, "Rocket"), OffersFlowTaps.Last);
        Assert.Equal(299, Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.Equal(0, Rocket.Count);
    }

    [Fact]
    public void Paying_with_enough_coins_counts_down_then_buys_the_bundle_selected_and_closes()
    {
        var popup = OpenPopup(s => (s.Cost, s.AmountOnCoins) = (300, 3));
        _kit.Wallet(500);

        popup.ViewRefs.PayButton!.OnClick.Invoke();
        // The press itself takes no coins. They go during the countdown that the next run plays
        // out.
        Assert.Equal(500, Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        _kit.Run(1.5);

        // The price is for the whole bundle: 500 - 300 = 200 coins are left for 3 rockets, not 300
        // for each.
        Assert.Equal(200, Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.Equal(3, Rocket.Count);
        Assert.False(IsOpen(Views.BuyPrelevelPowerupPopup));
        Assert.True(Screen.IsPowerup1Selected);
        Assert.True(Screen.ViewRefs.Powerup1!.InventoryState!.ActiveSelf);
    }
}
