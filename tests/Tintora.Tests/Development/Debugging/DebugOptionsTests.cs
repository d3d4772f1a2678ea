/*
 * Presses the developers' options on a booted game and checks what they change in the level,
 * wallet, ad settings, app configuration and event bus. The tests reach an option by name through
 * DebugKit: Option writes a value, Run performs an action, and the effect is then read from the
 * registry, the configs or an event. Where the effect needs game time, the host is stepped by a
 * number of frames between the press and the check. Heard wraps a press in a temporary listener
 * for options whose only result is an event.
 */
using Engine.Logging;
using Platform.Development.Debug;
using QVKit.Currency;
using QVKit.Development.Debugging;
using QVKit.Events;
using QVKit.Level.LevelSystems;
using QVKit.UIView;
using Testing;

namespace Tintora.Tests.Development.Debugging;

/// <summary>The developers' options against the real systems of the booted game at home.</summary>
[Trait("Category", "Game")]
public sealed class DebugOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and theory row, so the kit is booted
    /// afresh and disposed after it.
    /// </summary>
    private readonly DebugKit _debug = new();

    public void Dispose() => _debug.Dispose();

    private KitHost Kit => _debug.Kit;

    [Fact]
    public void The_panel_lists_the_kits_and_the_gates_options_in_their_categories_in_order()
    {
        var options = _debug.Options.Options;
        string[] categories =
        [
            "Secondary Network Test Ads", "Ads", "Analytics", "Currency", "Remote", "Moves System", "Star Level System", "Force Update Stars",
            "Play Level", "Level Timer", "Complete Level", "Go To Level", "Fail Level", "Battle Pass", "Mediation Sdk", "State Saving",
            "Clear Prefs", "App Config", "Exit Gates",
        ];

        Assert.Equal(54, options.Count);
        // Distinct keeps the order of first appearance, so this compares order as well as names.
        // It would still accept a category split in two, such as Ads, Currency, Ads; the count of
        // runs below rules that out, since 19 is also the length of the array.
        Assert.Equal(categories, options.Select(o => o.Category).Distinct());
        // Each category in one run: the panel's headers follow the list.
        Assert.Equal(19, options.Select((o, i) => i == 0 || options[i - 1].Category != o.Category).Count(start => start));
        Assert.Equal(["ToggleTestAds", "EnableBanner", "DisableBanner", "ShowBanner", "HideBanner", "BannerYPosOffsetIOS"],
            options.Take(6).Select(o => o.Name));
        // Skip(39) lands on the fortieth option, where the app configuration ends and the gates'
        // options begin. An option added earlier in the list shifts this position as well as the
        // total of 54.
        Assert.Equal(["AppLoadingTimeOut", "ShouldNudge", "GateNudge1Distance"], options.Skip(39).Take(3).Select(o => o.Name));
        Assert.Equal("SuctionDetectionRange", options[^1].Name);
        Assert.Equal(3, options.OfType<DebugSwitchOption>().Count());
        Assert.Contains(_debug.Options, Kit.Registry.DebugOptions.Containers);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void Stars_to_add_is_kept_between_one_and_three(int written, int stored)
    {
        // Values outside the range are moved to the nearest end, not refused: -4 and 0 are stored
        // as 1, 7 as 3, and 2 goes through unchanged.
        _debug.Option<DebugNumberOption>(nameof(DebugOptions.StarsToAdd)).Value = written;

        Assert.Equal(stored, _debug.Options.StarsToAdd);
    }

    [Fact]
    public void Go_to_level_jumps_to_the_level_counted_from_one_and_takes_the_player_home()
    {
        // LevelToStart and ActiveLevelForView count from one, MaxUnlockedLevel from zero, so 5
        // here must give 4 below, and 1 later gives 0.
        _debug.Options.LevelToStart = 5;
        _debug.Panel.SetVisible(true);
        _debug.Run(nameof(DebugOptions.GoToLevel));
        Kit.Host.RunFrames(30);

        Assert.Equal(4, Kit.Registry.LevelSystem.MaxUnlockedLevel);
        Assert.True(Kit.Registry.UISystem.IsViewActive(Views.GameMenu));
        Assert.False(_debug.Panel.IsVisible);

        // Jumping back from 5 to 1 shows that the jump sets the unlocked maximum and does not
        // merely raise it.
        _debug.Options.LevelToStart = 1;
        _debug.Run(nameof(DebugOptions.GoToLevel));
        Kit.Host.RunFrames(30);

        Assert.Equal(0, Kit.Registry.LevelSystem.MaxUnlockedLevel);
        Assert.Equal(1, Kit.Registry.LevelSystem.ActiveLevelForView);
    }

    [Fact]
    public void Add_1000_coins_fills_the_wallet()
    {
        var before = Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

        _debug.Run(nameof(DebugOptions.Add1000Coins));

        Assert.Equal(before + 1000, Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
    }

    [Fact]
    public void Add_1000_coins_counts_the_home_counter_up_to_the_new_balance_as_a_grant_does()
    {
        var wallet = Kit.Registry.CurrencySystem;
        var home = wallet.CurrencyViewOnTop(CurrencyType.Coin);
        Assert.NotNull(home);
        var before = wallet.GetCurrency(CurrencyType.Coin);
        // The counter has to agree with the wallet before the press, or a match at the end would
        // not prove that it counted up.
        Assert.Equal(Shown(before), home.ShownText);
        _debug.Panel.SetVisible(true);

        _debug.Run(nameof(DebugOptions.Add1000Coins));
        // The counter climbs to the new balance over time, so the shown text is read only after
        // 300 frames.
        Kit.Host.RunFrames(300);

        Assert.Equal(Shown(before + 1000), home.ShownText);
        // Counters sits on the concrete system, hence the cast. The counter on top is checked
        // above; here the remaining registered ones must show the same balance.
        Assert.All(((CurrencySystem)wallet).Get(CurrencyType.Coin).Counters, c => Assert.Equal(Shown(before + 1000), c.ShownText));
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same on machines with other regional
    /// settings: 1500 becomes "1500", with no group separator.
    /// </summary>
    private static string Shown(int coins) => coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Add_balloons_hands_the_count_to_the_battle_pass_keys_event_and_closes_the_panel()
    {
        _debug.Panel.SetVisible(true);
        _debug.Option<DebugNumberOption>(nameof(DebugOptions.BalloonsToAdd)).Value = 4;

        // A list with the single value 4 proves both the count handed over and that the event was
        // raised once.
        var heard = Heard(EventManager.OnAddBattlePassKeys, () => _debug.Run(nameof(DebugOptions.AddBalloons)));

        Assert.Equal([4], heard);
        Assert.False(_debug.Panel.IsVisible);
    }

    [Fact]
    public void A_cohort_the_game_does_not_ship_is_stored_and_the_levels_stay_those_of_the_shipped_catalogue()
    {
        var mode = Kit.Registry.LevelSystem.LevelMode;
        // The reference is kept so that Assert.Same can later tell untouched level data from data
        // loaded again with the same id.
        var levels = mode.LevelData!;
        Assert.Equal("Catalogue_Main", levels.CatalogueID);

        _debug.Run(nameof(DebugOptions.Cohort1));

        // The two ids differ on purpose: mode.Data holds the cohort that was chosen, while
        // LevelData goes on holding the catalogue the levels come from.
        Assert.Equal("Catalogue_OldLevels", mode.Data.CatalogueID);
        Assert.Same(levels, mode.LevelData);
        Assert.Equal("Catalogue_Main", mode.LevelData!.CatalogueID);
    }

    [Fact]
    public void Banner_and_interstitial_switches_change_the_payers_and_the_non_payers_settings_together()
    {
        var remote = QVKit.Frame.Configs.RemoteAppConfigs;

        // The first pair turns banners on and interstitials off, the second does the reverse. Both
        // settings are thus seen in both states, and no starting value could pass the test by
        // itself.
        _debug.Run(nameof(DebugOptions.EnableBanner));
        _debug.Run(nameof(DebugOptions.DisableInters));
        Assert.True(remote.PayersAdConfigs.Banner.Eligibility.CanShow && remote.NonPayersAdConfigs.Banner.Eligibility.CanShow);
        // Under Assert.False the two groups are joined with ||, because both must be off. With &&
        // the check would pass when just one of them was.
        Assert.False(remote.PayersAdConfigs.Interstitial.Eligibility.CanShow || remote.NonPayersAdConfigs.Interstitial.Eligibility.CanShow);

        _debug.Run(nameof(DebugOptions.DisableBanner));
        _debug.Run(nameof(DebugOptions.EnableInters));
        Assert.False(remote.PayersAdConfigs.Banner.Eligibility.CanShow || remote.NonPayersAdConfigs.Banner.Eligibility.CanShow);
        Assert.True(remote.PayersAdConfigs.Interstitial.Eligibility.CanShow && remote.NonPayersAdConfigs.Interstitial.Eligibility.CanShow);
    }

    [Theory]
    [InlineData(nameof(DebugOptions.DoMove))]
    [InlineData(nameof(DebugOptions.DoWrongMove))]
    [InlineData(nameof(DebugOptions.WrongMoveStarted))]
    [InlineData(nameof(DebugOptions.WrongMoveCompleted))]
    public void A_fake_move_outside_its_mode_warns_with_the_option_and_the_mode_and_changes_nothing(string option)
    {
        var mode = Kit.Registry.LevelSystem.LevelMode;
        // IsType accepts the exact type and no subclass. The rows depend on it: these fake moves
        // belong to the moves and stars modes, and the booted game runs neither.
        Assert.IsType<StarTimerLevelSystem>(mode);
        var views = Kit.Registry.UISystem.GetOpenViewsCount();
        // Capturing starts after the boot, so the warnings and errors below come from the press
        // and not from start-up.
        using var log = new LogCapture();

        _debug.Run(option);

        // One and the same warning has to name both the option and the mode; two separate warnings
        // would not pass.
        Assert.Contains(log.Warnings, w => w.Contains(option, StringComparison.Ordinal) && w.Contains(nameof(StarTimerLevelSystem), StringComparison.Ordinal));
        Assert.Equal(views, Kit.Registry.UISystem.GetOpenViewsCount());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Force_update_stars_hands_the_total_on_and_leaves_the_panel_open()
    {
        _debug.Panel.SetVisible(true);
        _debug.Option<DebugNumberOption>(nameof(DebugOptions.TotalStars)).Value = 42;

        var heard = Heard(EventManager.OnForceUpdateStars, () => _debug.Run(nameof(DebugOptions.ForceUpdateStars)));

        Assert.Equal([42], heard);
        Assert.True(_debug.Panel.IsVisible);
    }

    [Fact]
    public void Update_banner_position_sends_both_offsets()
    {
        // TryWrite takes text as it would be typed, and a decimal comma is accepted: "120,5" is
        // sent as 120.5. The test does not write the second offset, so 30 is the value that option
        // already had.
        _debug.Option<DebugNumberOption>(nameof(DebugOptions.BannerYPosOffsetIOS)).TryWrite("120,5");

        var heard = Heard(EventManager.OnBannerCrossBtnOffsetChanged, () => _debug.Run(nameof(DebugOptions.UpdateBannerPosition)));

        Assert.Equal([new BannerAdCloseButtonData(120.5f, 30f)], heard);
    }

    [Fact]
    public void The_mediation_debugger_opens_through_the_installed_ad_sdk_and_the_panel_closes()
    {
        _debug.Panel.SetVisible(true);

        _debug.Run(nameof(DebugOptions.OpenMediationDebugger));

        Assert.Equal(1, Kit.AdMediation.MediationDebuggerOpenings);
        Assert.False(_debug.Panel.IsVisible);
    }

    [Fact]
    public void The_app_loading_time_out_is_read_and_written_in_the_app_configuration()
    {
        var option = _debug.Option<DebugNumberOption>("AppLoadingTimeOut");

        Assert.True(option.TryWrite("4.5"));
        // The refused text comes after the accepted one, so the final check also shows that a
        // refusal leaves the stored 4.5 alone.
        Assert.False(option.TryWrite("soon"));

        Assert.Equal(4.5f, QVKit.Frame.Configs.AppConfigs.AppLoadingTimeOut);
    }

    /// <summary>What the bus event carried while <paramref name="act"/> ran.</summary>
    private static List<T> Heard<T>(Observable<T> bus, Action act)
    {
        // Only what is raised while act runs gets into the list. An option that raised its event
        // in a later frame would come back as an empty list.
        var heard = new List<T>();
        Action<T> listener = heard.Add;
        // The result of the operator is discarded, so the test relies on + adding the listener to
        // the bus object itself.
        _ = bus + listener;
        try
        {
            act();
        }
        finally
        {
            // The bus is reached through a static member and outlives the test, so the listener is
            // removed even when act throws.
            _ = bus - listener;
        }
        return heard;
    }
}
