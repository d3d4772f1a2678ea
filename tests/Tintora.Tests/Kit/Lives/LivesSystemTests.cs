/*
 * Checks the lives rules on a freshly booted kit for each test: regeneration, limits, infinite
 * lives, refills, timer text, remote tuning and persistence. A test usually plants a saved state,
 * moves time, then compares the live system with its saved data. Time moves in two ways: Away
 * shifts the clock without frames and needs a new PreInitialize to be noticed, while Frame
 * advances the clock and lets the tick act. Expected times are differences from the current clock,
 * so they do not depend on the starting date.
 */
using Newtonsoft.Json.Linq;
using QVKit.Lives;
using QVKit.Localization;
using Testing;

namespace Tintora.Tests.Kit.Lives;

[Trait("Category", "Game")]
public sealed class LivesSystemTests
{
    [Fact]
    public void A_new_player_starts_full_with_the_first_refill_free_and_may_play()
    {
        using var kit = new LivesKit();

        Assert.IsType<StarTimerLivesSystem>(kit.Lives);
        Assert.Equal(5, kit.Lives.LivesCount);
        Assert.Equal(5, kit.Lives.MaxLivesCount);
        Assert.True(kit.Lives.CanPlay);
        Assert.True(kit.Lives.IsFull);
        Assert.True(kit.Lives.IsFirstRefillFree);
        // The interval is 30 minutes, 30 * 60 = 1800 seconds, and most expected times below build
        // on it.
        Assert.Equal(1800, kit.Lives.IntervalSeconds);
    }

    /// <summary>The player left with a fresh interval running (next life one interval after leaving) and comes back.</summary>
    [Theory]
    [InlineData(2, 10800, 5, 1800)] // three hours away: all three lives back, the interval starts at the load
    [InlineData(2, 4000, 4, 1400)] // two intervals passed: two lives, the third is 1400 s away
    [InlineData(2, 1000, 2, 800)] // not one interval yet: the reset time stays
    [InlineData(5, 10800, 5, 1800)] // full: nothing to award, a fresh interval from the load
    public void Coming_back_regenerates_what_the_time_away_earned(int count, long away, int expectedCount, long expectedNextIn)
    {
        using var kit = new LivesKit();
        kit.Plant(count, 5, LivesKit.Now + 1800);

        kit.Away(away);
        // Planting has already loaded the state once; this second load stands for the return and
        // is what turns the elapsed time into lives.
        kit.Lives.PreInitialize();

        Assert.Equal(expectedCount, kit.Lives.LivesCount);
        // For 4000 seconds away, the first life falls due at 1800 and the second at 3600; the
        // third is due at 5400, so 1400 remain. For 10800 seconds the time would earn more than
        // the three missing lives, so the count stops at 5 and the timer restarts at a full 1800.
        Assert.Equal(expectedNextIn, kit.Lives.LiveResetTime - LivesKit.Now);
        Assert.Equal(expectedCount, kit.Data.LivesCount!.Value);
        Assert.Equal(kit.Lives.LiveResetTime, kit.Data.LiveResetTime!.Value);
    }

    [Fact]
    public void A_reset_time_beyond_32_bits_stays_and_awards_nothing_early()
    {
        using var kit = new LivesKit();
        // This is 2,148,483,647, just past the 32-bit range. Narrowed to an int it would turn
        // negative and look long overdue, and lives would be awarded at once. The cast makes the
        // addition itself run in 64 bits.
        var far = (long)int.MaxValue + 1_000_000L;

        kit.Plant(2, 5, far);

        Assert.Equal(2, kit.Lives.LivesCount);
        Assert.Equal(far, kit.Lives.LiveResetTime);
        Assert.Equal(far, kit.Data.LiveResetTime!.Value);
    }

    [Fact]
    public void A_tick_at_the_reset_time_gives_the_last_life_and_full_lives_keep_restarting_the_interval()
    {
        using var kit = new LivesKit();
        kit.Plant(4, 5, LivesKit.Now + 10);

        // Eleven one-second frames pass the reset time, set 10 seconds ahead, by one second. The
        // range further down therefore allows for the seconds between the award and the check.
        for (var i = 0; i < 11; i++)
        {
            kit.Frame(1.0);
        }

        Assert.Equal(5, kit.Lives.LivesCount);
        var next = kit.Lives.LiveResetTime;
        Assert.InRange(next - LivesKit.Now, 1798, 1800);

        kit.Frame(1900.0);

        Assert.Equal(5, kit.Lives.LivesCount);
        // The restart counts from the tick that noticed the expiry. Adding an interval to the old
        // reset time would leave only about 1700 seconds after this long frame.
        Assert.Equal(1800, kit.Lives.LiveResetTime - LivesKit.Now);
    }

    [Fact]
    public void Raising_the_maximum_by_five_at_two_of_five_gives_five_of_ten()
    {
        using var kit = new LivesKit();
        kit.Plant(2, 5, LivesKit.Now + 1800);

        kit.Lives.IncreaseMaxLives(5);

        // The count goes from 2 to 5: neither 2 + 5 = 7 nor the new maximum of 10.
        Assert.Equal(5, kit.Lives.LivesCount);
        Assert.Equal(10, kit.Lives.MaxLivesCount);
        Assert.Equal(10, kit.Data.MaxLivesCount!.Value);
    }

    [Fact]
    public void Resetting_the_maximum_leaves_the_count_until_its_next_change_clamps_it()
    {
        using var kit = new LivesKit();
        kit.Lives.IncreaseMaxLives(2);
        // The maximum is now 7, so adding 5 to the 5 held stops at 7.
        kit.Lives.AddLives(5);
        Assert.Equal(7, kit.Lives.LivesCount);

        kit.Lives.ResetMaxLives();

        Assert.Equal(7, kit.Lives.LivesCount);
        Assert.Equal(5, kit.Lives.MaxLivesCount);
        // Full means at or above the maximum, so 7 of 5 still counts as full.
        Assert.True(kit.Lives.IsFull);
        // Adding a life here lowers the count: the change is clamped to the current maximum,
        // taking 7 down to 5.
        kit.Lives.AddLives(1);
        Assert.Equal(5, kit.Lives.LivesCount);
    }

    [Fact]
    public void Two_grants_of_an_hour_of_infinite_lives_end_two_hours_ahead_and_end_at_the_first_tick_after()
    {
        using var kit = new LivesKit();
        var start = LivesKit.Now;

        kit.Lives.ActivateInfiniteLives(3600);
        kit.Lives.ActivateInfiniteLives(3600);

        Assert.True(kit.Lives.IsInfiniteLivesActive);
        // The second grant extends the running end time, 3600 + 3600. Counting it from the current
        // time would give only start + 3600, as no frame has moved the clock in between.
        Assert.Equal(start + 7200, kit.Lives.InfiniteLivesEndTime);
        Assert.Equal(start + 7200, kit.Data.InfiniteLivesEndTime!.Value);
        Assert.False(kit.Lives.CanDeductLife);

        // A single frame lands one second past the end, and that tick must clear both the live
        // state and the saved flag.
        kit.Frame(7201.0);

        Assert.False(kit.Lives.IsInfiniteLivesActive);
        Assert.False(kit.Data.IsInfiniteLivesActive!.Value);
    }

    [Fact]
    public void With_the_economy_bypassed_infinite_lives_are_not_started_yet_read_as_running_and_nothing_is_taken()
    {
        using var kit = new LivesKit();
        kit.Data.NonPayerConfig.CanByPassLives = true;

        kit.Lives.ActivateInfiniteLives(3600);
        kit.Lives.DeductLives(3);

        Assert.True(kit.Lives.IsInfiniteLivesActive);
        // The saved flag stays false although the property above reads true, so the property is
        // answering for the bypass setting and not for a stored grant.
        Assert.False(kit.Data.IsInfiniteLivesActive!.Value);
        Assert.Equal(5, kit.Lives.LivesCount);
        Assert.True(kit.Lives.CanPlay);
        Assert.Equal(LocalizedTextKeys.Common_Full, kit.Lives.GetLivesTimeToShow().Key);
    }

    [Fact]
    public void The_first_refill_is_free_and_the_second_costs_its_coins_counted_down_first()
    {
        using var kit = new LivesKit();
        kit.SetCoins(2000);
        kit.Plant(1, 5, LivesKit.Now + 1800);
        var counted = 0;
        var results = new List<bool>();

        kit.Lives.RefillLives(() => counted++, results.Add);

        Assert.Equal(5, kit.Lives.LivesCount);
        Assert.Equal(2000, kit.Coins);
        // A free refill skips the coin countdown callback altogether, yet still reports success.
        Assert.Equal(0, counted);
        Assert.False(kit.Lives.IsFirstRefillFree);
        Assert.False(kit.Data.IsFirstRefill!.Value);

        kit.Lives.DeductLives(4);
        // Starts at -1, a value no wallet read gives here, so a callback that never ran cannot
        // pass for one that saw the coins.
        var coinsWhenCounted = -1;
        kit.Lives.RefillLives(() => { counted++; coinsWhenCounted = kit.Coins; }, results.Add);

        Assert.Equal(5, kit.Lives.LivesCount);
        Assert.Equal(1100, kit.Coins);
        Assert.Equal(1, counted);
        // The callback saw 2000 while the wallet ends at 2000 - 900 = 1100, so the countdown is
        // announced before the coins are taken.
        Assert.Equal(2000, coinsWhenCounted);
        Assert.Equal([true, true], results);
        Assert.Equal(1800, kit.Lives.LiveResetTime - LivesKit.Now);
    }

    [Fact]
    public void A_paid_refill_without_the_coins_reports_failure_and_changes_nothing()
    {
        using var kit = new LivesKit();
        // Uses up the free refill first; otherwise the refill would succeed without touching the
        // coins.
        kit.Data.IsFirstRefill!.SetValue(false);
        // One coin below the cost of 900, the closest amount that must still be refused.
        kit.SetCoins(899);
        // The reset time is 1000 seconds ahead rather than a full 1800, so a timer wrongly
        // restarted by the failed refill would show.
        kit.Plant(1, 5, LivesKit.Now + 1000);
        var results = new List<bool>();

        kit.Lives.RefillLives(() => Assert.Fail("no coins are counted down"), results.Add);

        Assert.Equal([false], results);
        Assert.Equal(1, kit.Lives.LivesCount);
        Assert.Equal(899, kit.Coins);
        Assert.Equal(1000, kit.Lives.LiveResetTime - LivesKit.Now);
    }

    [Theory]
    [InlineData(75 * 60, "1:15:00")]
    [InlineData(3600, "1:00:00")]
    [InlineData(29 * 60 + 59, "29:59")]
    [InlineData(5, "00:05")]
    [InlineData(-3, "00:00")]
    public void The_time_to_the_next_life_shows_hours_from_an_hour_on(long seconds, string text)
    {
        // Hours appear from exactly 3600 seconds on, so 4500 gives 1:15:00 while 1799 gives 29:59.
        // A negative span, from a reset time already passed, shows as zero.
        Assert.Equal(text, BaseLivesSystem.FormatSpan(seconds));
    }

    [Fact]
    public void The_timer_text_is_the_next_life_full_or_the_infinite_time_left()
    {
        using var kit = new LivesKit();
        Assert.Equal(LocalizedTextKeys.Common_Full, kit.Lives.GetLivesTimeToShow().Key);

        // The interval is raised to 90 minutes so that a next life 75 minutes away lies within one
        // interval.
        kit.Plant(3, 5, LivesKit.Now + 75 * 60, intervalMinutes: 90);
        var text = kit.Lives.GetLivesTimeToShow();
        Assert.Equal((LocalizedTextKeys.None, "1:15:00"), (text.Key, text.Text));

        kit.Lives.ActivateInfiniteLives(100_000);
        // The same text object is refilled on each call, so a reference kept from earlier changes
        // its content. 100,000 seconds is one day and 13,600 seconds, shown as 1d 3h with the
        // minutes dropped.
        Assert.Same(text, kit.Lives.GetLivesTimeToShow());
        Assert.Equal("1d 3h", text.Text);
    }

    [Fact]
    public void A_payload_retunes_both_segments_but_keeps_the_session_interval_and_a_bad_value_keeps_the_old_one()
    {
        using var kit = new LivesKit();
        var lives = kit.Lives;

        lives.OnConfigUpdate(BaseLivesSystem.Topic, JToken.Parse("""{"NonPayerConfig":{"LivesRefillCost":500,"LivesResetIntervalMinutes":10,"LivesOnRV":2},"AllowsRuntimeOverride":true}"""));

        Assert.Equal(500, lives.ActiveLivesConfig.LivesRefillCost);
        Assert.Equal(2, lives.ActiveLivesConfig.LivesOnRV);
        // The payload does not name this field, so it keeps its earlier value: an update merges
        // into the config and does not replace it.
        Assert.Equal(5, lives.ActiveLivesConfig.DefaultMaxLives);
        Assert.Equal(1800, lives.IntervalSeconds);
        Assert.True(lives.CanAcceptRuntimeUpdates);
        lives.DeductLives(1);
        lives.ForceResetLivesTime();
        // The payload's 10 minutes show up here as 600 seconds, although IntervalSeconds still
        // read 1800 straight after the update.
        Assert.Equal(600, lives.LiveResetTime - LivesKit.Now);

        // Capturing must begin before the bad payload is applied, or the warning would be missed.
        using var log = new LogCapture();
        lives.OnConfigUpdate(BaseLivesSystem.Topic, JToken.Parse("""{"NonPayerConfig":{"LivesRefillCost":"many","LivesOnRV":3}}"""));

        Assert.Equal(500, lives.ActiveLivesConfig.LivesRefillCost);
        // Fields are judged one by one: the unreadable cost keeps 500, while the valid value
        // beside it in the same payload still takes effect.
        Assert.Equal(3, lives.ActiveLivesConfig.LivesOnRV);
        Assert.Contains(log.Warnings, e => e.Contains("Lives_Configs: NonPayerConfig.LivesRefillCost", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_payload_of_the_topic_carries_the_asset_tuning()
    {
        using var kit = new LivesKit();

        // The topic's default is stored as JSON text, so it is cast to a string and parsed before
        // its fields can be read.
        var payload = JObject.Parse((string)kit.Kit.Registry.RemoteConfigSystem.DefaultValues[BaseLivesSystem.Topic]);

        Assert.Equal(900, (int)payload["NonPayerConfig"]!["LivesRefillCost"]!);
        Assert.Equal(30, (int)payload["PayerConfig"]!["LivesResetIntervalMinutes"]!);
        Assert.False((bool)payload["PayerConfig"]!["IsFirstRefillFree"]!);
    }

    [Fact]
    public void The_lives_are_kept_across_launches()
    {
        // The first action runs in one launch and the second in the next. A count of 3 proves the
        // saved value was loaded, as a new player would have 5.
        Tintora.Tests.Kit.Analytics.KitRelaunch.Run(
            first => first.Registry.LivesSystem.DeductLives(2),
            then => Assert.Equal(3, then.Registry.LivesSystem.LivesCount));
    }
}
