/*
 * Checks what Home and Restart do when a player leaves a running level through the life-loss
 * popup. Each test makes its own LeaveLevelKit, sets lives and warnings first, then calls
 * HomeClicked or RestartClicked on the system and taps the popup's buttons. The popup opens when a
 * life or a warned progress would be lost; if the warning is not yet showing, the first tap only
 * brings it in and the next one leaves. The outcome is read from the recorded home loads,
 * restarts, interstitials and abandoned missions.
 */
using QVKit.StandIns;
using Platform.Ads;
using QVKit.Warnings;

namespace Tintora.Tests.Kit.LifeDeduction;

[Trait("Category", "Game")]
public sealed class LifeDeductionSystemTests
{
    // Home from the pause popup: whether the popup opens, whether the warnings are in at once, and how many taps on
    // Home leave the level.
    [Theory]
    [InlineData(true, false, true, false, 2)]
    [InlineData(false, false, true, false, 1)]
    [InlineData(true, true, true, true, 1)]
    [InlineData(false, true, false, false, 0)]
    public void Home_asks_while_a_life_or_warned_progress_is_at_stake_and_a_warning_costs_one_more_tap(
        bool warning, bool infiniteLives, bool opens, bool warningsAtOnce, int taps)
    {
        using var kit = new LeaveLevelKit();
        if (infiniteLives)
        {
            kit.InfiniteLives();
        }
        var lives = kit.Lives;
        if (warning)
        {
            // Has to be registered before HomeClicked, which decides from it whether the popup
            // opens and what it shows first.
            kit.Warnings.AddWarning(WarningType.Streak);
        }

        kit.System.HomeClicked();
        kit.Kit.Host.RunFrames(30);

        Assert.Equal(opens, kit.IsOpen);
        if (opens)
        {
            Assert.Equal(warningsAtOnce, kit.WarningsIn);
            Assert.True(kit.Refs.HomeButtonParent!.ActiveSelf);
            Assert.False(kit.Refs.ReplayButtonParent!.ActiveSelf);
        }
        // Runs one time fewer than taps: with 2, a single tap brings in the warning and must not
        // leave the level or show an ad; with 1 or 0, the loop is skipped.
        for (var tap = 1; tap < taps; tap++)
        {
            kit.Tap(kit.Refs.HomeButton);
            Assert.True(kit.IsOpen);
            Assert.True(kit.WarningsIn);
            Assert.False(kit.WentHome);
            Assert.Empty(kit.Interstitials);
        }
        // With zero taps HomeClicked has already left the level, since infinite lives and no
        // warning put nothing at stake.
        if (taps > 0)
        {
            kit.Tap(kit.Refs.HomeButton);
        }

        Assert.False(kit.IsOpen);
        Assert.True(kit.WentHome);
        // Each route, with or without the popup, must end with exactly one interstitial and one
        // abandoned mission.
        Assert.Equal([StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowInterstitial), "Home")], kit.Interstitials);
        Assert.Equal(1, kit.Abandoned);
        Assert.False(kit.Restarted);
    }

    /// <summary>
    /// The number of taps depends only on the warning: 2 with it, 1 without. Whether a life is left
    /// decides only what the last tap does.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2, true)]
    [InlineData(false, true, 1, true)]
    [InlineData(false, false, 1, false)]
    [InlineData(true, false, 2, false)]
    public void Restart_warns_first_and_then_restarts_on_a_life_or_opens_the_lives_popup_without_one(
        bool warning, bool canPlay, int taps, bool restarts)
    {
        using var kit = new LeaveLevelKit();
        if (!canPlay)
        {
            kit.NoLivesLeft();
        }
        if (warning)
        {
            kit.Warnings.AddWarning(WarningType.BattlePass);
        }

        kit.System.RestartClicked();
        kit.Kit.Host.RunFrames(30);
        Assert.True(kit.IsOpen);
        Assert.True(kit.Refs.ReplayButtonParent!.ActiveSelf);
        Assert.False(kit.Refs.HomeButtonParent!.ActiveSelf);
        // While the warning is coming in, neither the restart nor the lives popup may happen yet,
        // even when no life is left.
        for (var tap = 1; tap < taps; tap++)
        {
            kit.Tap(kit.Refs.ReplayButton);
            Assert.True(kit.IsOpen);
            Assert.True(kit.WarningsIn);
            Assert.False(kit.Restarted);
            Assert.False(kit.LivesPopupOpen);
        }
        kit.Tap(kit.Refs.ReplayButton);

        Assert.Equal(restarts, kit.Restarted);
        // Without a life the popup stays open together with the lives popup, and neither an
        // abandoned mission nor an ad is recorded.
        Assert.Equal(!restarts, kit.IsOpen);
        Assert.Equal(restarts ? 1 : 0, kit.Abandoned);
        Assert.Equal(restarts ? [StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowInterstitial), "LevelRestart")] : [], kit.Interstitials);
        Assert.Equal(!restarts, kit.LivesPopupOpen);
        Assert.False(kit.WentHome);
    }

    [Fact]
    public void With_infinite_lives_and_no_warning_restart_acts_at_once()
    {
        using var kit = new LeaveLevelKit();
        kit.InfiniteLives();

        // Nothing is at stake, so this call alone must restart the level, with no tap on the
        // popup.
        kit.System.RestartClicked();
        kit.Kit.Host.RunFrames(5);

        Assert.False(kit.IsOpen);
        Assert.True(kit.Restarted);
        Assert.Equal([StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowInterstitial), "LevelRestart")], kit.Interstitials);
    }

    [Theory]
    [InlineData("Resume")]
    [InlineData("Close")]
    public void Resume_and_close_put_the_popup_away_and_let_the_level_timer_run_again(string button)
    {
        using var kit = new LeaveLevelKit();
        kit.Warnings.AddWarning(WarningType.Streak);
        kit.System.HomeClicked();
        kit.Kit.Host.RunFrames(30);
        // Confirms that the timer is paused beforehand, so that finding it unpaused later proves
        // the button resumed it.
        Assert.True(kit.TimerPaused);
        var lives = kit.Lives;

        kit.Tap(button == "Resume" ? kit.Refs.ResumeButton : kit.Refs.CloseButton);

        Assert.Equal(lives, kit.Lives);
        Assert.False(kit.IsOpen);
        Assert.False(kit.TimerPaused);
        Assert.False(kit.WentHome);
        Assert.False(kit.Restarted);
        Assert.Equal(0, kit.Abandoned);
        Assert.False(kit.Warnings.WarningsShown);
        // Putting the popup away hides the warnings but keeps them registered, so the next attempt
        // to leave can warn again.
        Assert.True(kit.Warnings.IsRegistered(WarningType.Streak));
    }

    [Fact]
    public void A_popup_opened_again_starts_from_the_lives_counter_and_warns_again()
    {
        using var kit = new LeaveLevelKit();
        kit.Warnings.AddWarning(WarningType.Streak);
        kit.System.HomeClicked();
        kit.Kit.Host.RunFrames(30);
        // Taken before any tap, while the lives counter is in its resting place; the tap then
        // moves the counter away to make room for the banner.
        var rest = kit.Refs.LifeContainer!.LocalPosition;
        kit.Tap(kit.Refs.HomeButton);
        Assert.True(kit.WarningsIn);
        Assert.NotEqual(rest, kit.Refs.LifeContainer.LocalPosition);
        kit.Tap(kit.Refs.ResumeButton);

        kit.System.HomeClicked();
        kit.Kit.Host.RunFrames(30);

        Assert.True(kit.IsOpen);
        // The second opening must undo the first one's swap: banner hidden and counter back at the
        // same position, so that a first tap warns again and does not leave.
        Assert.False(kit.Refs.WarningView!.IsShown);
        Assert.Equal(rest, kit.Refs.LifeContainer.LocalPosition);
        kit.Tap(kit.Refs.HomeButton);
        Assert.True(kit.IsOpen);
        Assert.True(kit.WarningsIn);
    }

    [Fact]
    public void The_banner_ad_is_hidden_while_the_popup_is_open()
    {
        using var kit = new LeaveLevelKit();
        kit.System.HomeClicked();
        kit.Kit.Host.RunFrames(5);
        // The kit cleared the calls after the level started, so the only banner call left is the
        // hide made by the popup.
        Assert.Equal([StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.HideBanner), "gameplay_banner")], kit.Banners);

        kit.Tap(kit.Refs.ResumeButton);

        // The sequence has to be the one hide followed by one show, with no repeats in between.
        Assert.Equal([StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.HideBanner), "gameplay_banner"), StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")], kit.Banners);
    }
}
