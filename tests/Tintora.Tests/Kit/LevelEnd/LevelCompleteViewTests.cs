/*
 * Drives the star level-complete panel on a booted kit: the coin counter, the coins ad, the replay
 * row and the animator triggers. Each test builds its own LevelEndKit and sets the replay data or
 * the ad network's answer before it calls ShowComplete. Button handlers are called directly, and
 * StandInCalls records what reached the ad network, so a test can count the requests. Waiting is
 * done by running frames on the host.
 */
using Platform.Ads;
using QVKit.Currency;
using QVKit.LevelEnd;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LevelEnd;

[Trait("Category", "Game")]
public sealed class LevelCompleteViewTests
{
    [Fact]
    public void The_counter_counts_up_from_the_last_shown_balance_to_the_new_one_as_the_coins_land()
    {
        using var kit = new LevelEndKit();
        var paid = kit.PayCompletionCoins();
        // The coins are paid before the screen opens, so the balance without them is where the
        // counter has to start.
        var before = kit.Coins - paid;
        Assert.True(paid > 1, "the shipped level pays more than one coin");

        var panel = kit.ShowComplete();
        var counter = panel.CurrencyView!;
        var shown = new List<string> { counter.ShownText };
        // A null Context means that the panel is still holding at the replay offer, so the skip is
        // pressed to let the rewards in.
        if (panel.Context is null)
        {
            panel.OnWarningCloseButtonClicked();
        }
        kit.Kit.Host.RunUntil(() =>
        {
            // Keeps changes of the text and not one entry per frame: 100, 100, 105, 110 is stored
            // as 100, 105, 110.
            if (shown[^1] != counter.ShownText)
            {
                shown.Add(counter.ShownText);
            }
            return counter.ShownText == kit.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }, 900, "coins landed");

        var values = shown.Select(int.Parse).ToList();
        Assert.Equal(before, values[0]);
        Assert.Equal(kit.Coins, values[^1]);
        // A jump straight from the old balance to the new one would give exactly two entries, so a
        // third proves a step in between.
        Assert.True(values.Count > 2, "the counter rises in steps as the coins arrive");
        // Sorting must leave the list as it is, which rules out a counter that steps back on the
        // way.
        Assert.Equal(values.Order(), values);
    }

    [Fact]
    public void A_watched_coins_ad_grants_once_blocks_next_and_home_while_its_coins_fly_and_then_goes_on_by_itself()
    {
        using var kit = new LevelEndKit();
        // Makes the scripted network report the reward as earned; the refused-ad test leaves this
        // at its default.
        kit.Kit.AdNetwork.RewardEarned = true;
        var panel = kit.ShowComplete();
        var before = kit.Coins;
        var bonus = kit.Kit.Registry.LevelSystem.CoinsOnRVLevelComplete;

        // The second tap and both exits come while the coins of the first grant are still flying,
        // so all three must do nothing: one request, one bonus, and the screen still open.
        panel.OnClickRVCoinMultiplierButton();
        panel.OnClickRVCoinMultiplierButton();
        panel.NextButtonClicked();
        panel.HomeButtonClicked();

        Assert.Equal(1, kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowRewardedAd), "coins_multiplier")));
        Assert.Equal(before + bonus, kit.Coins);
        Assert.True(panel.IsCoinSequenceRunning);
        Assert.True(kit.UI.IsViewActive(Views.LevelComplete));
        // No button is pressed from here on, so the screen can only close by the sequence's own
        // end.
        kit.Kit.Host.RunUntil(() => !panel.IsCoinSequenceRunning, 600, "coin sequence over");
        Assert.False(kit.UI.IsViewActive(Views.LevelComplete));
    }

    [Fact]
    public void A_refused_coins_ad_grants_nothing_and_frees_the_buttons_at_once()
    {
        using var kit = new LevelEndKit();
        var panel = kit.ShowComplete();
        var before = kit.Coins;

        panel.OnClickRVCoinMultiplierButton();

        Assert.False(panel.IsCoinSequenceRunning);
        Assert.Equal(before, kit.Coins);
        // This tap must reach the network as well, which gives two requests and proves that the
        // refusal released the button.
        panel.OnClickRVCoinMultiplierButton();
        Assert.Equal(2, kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowRewardedAd), "coins_multiplier")));
    }

    /// <summary>
    /// The columns are the free, coins and ad offers, then whether the base button is green. In
    /// these four rows green is expected where no ad replay is offered, even with coins alone, and
    /// orange where one is.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    public void The_replay_row_shows_each_offered_way_and_colours_the_free_one(bool free, bool coins, bool ad, bool green)
    {
        using var kit = new LevelEndKit();
        var replay = ((QVKit.Level.LevelSystems.IStarLevelSystem)kit.Kit.Registry.LevelSystem.LevelMode).LevelCompleteReplayData;
        replay.CanReplay = true;
        (replay.CanReplayForFree, replay.CanReplayOnCoins, replay.CanReplayOnRv, replay.CanReplayOnLife) = (free, coins, ad, false);

        var panel = kit.ShowComplete();

        // At the replay offer the panel has no context yet, and this is the state in which the row
        // is on view.
        Assert.Null(panel.Context);
        Assert.Equal(free, panel.ReplayButton!.SceneObject.ActiveSelf);
        Assert.Equal(coins, panel.ReplayOnCoinsButton!.SceneObject.ActiveSelf);
        Assert.Equal(ad, panel.ReplayOnRVButton!.SceneObject.ActiveSelf);
        Assert.False(panel.ReplayOnLifeButton!.SceneObject.ActiveSelf);
        var look = panel.ReplayBaseButton!;
        // The expected colour comes from the button's own configuration, so a new palette does not
        // break the test.
        var expected = look.ButtonConfigs![green ? QVKit.UICommon.UIColor.Green : QVKit.UICommon.UIColor.Orange].TopColor.Top;
        Assert.Equal(expected, look.TopImageGradient!.Top);
    }

    /// <summary>Each perk badge follows its own count: only the ad replay's shows, reading "x2".</summary>
    [Fact]
    public void Only_the_perk_badges_with_a_count_show_each_with_x_and_its_count()
    {
        using var kit = new LevelEndKit();
        var replay = ((QVKit.Level.LevelSystems.IStarLevelSystem)kit.Kit.Registry.LevelSystem.LevelMode).LevelCompleteReplayData;
        replay.CanReplay = true;
        (replay.CanReplayForFree, replay.CanReplayOnCoins, replay.CanReplayOnRv, replay.CanReplayOnLife) = (true, true, true, true);
        (replay.CanGivePerk, replay.PerkCountForFree, replay.PerkCountOnRv, replay.PerkCountOnCoins, replay.PerkCountOnLife) = (true, 0, 2, 0, 0);

        var panel = kit.ShowComplete();

        // All four ways are offered, so a badge can only be hidden by its count of 0 and not for
        // want of a button. The order here is free, ad, coins, life.
        Assert.Equal([false, true, false, false],
            new[] { panel.PerkOnFreeReplayObj, panel.PerkOnRVReplayObj, panel.PerkOnCoinsReplayObj, panel.PerkOnLifeReplayObj }.Select(b => b!.ActiveSelf));
        Assert.Equal("x2", panel.ReplayOnRVPerkText!.Text);
        Assert.Equal([StarsLevelCompleteView.LessStarsInTrigger], panel.TriggersSet);
        Assert.Equal(StarsLevelCompleteView.LessStarsInTrigger, panel.Animator!.CurrentState);
        Assert.Equal(QVKit.UICommon.ButtonAnimationState.Idle, panel.ReplayButtonPressed!.AnimationState);
        // Turns the delay from seconds into frames and adds 5 to get past the change: a delay of 2
        // s would give 125 frames.
        kit.Kit.Host.RunFrames((int)(panel.ViewConfigs.DelayBeforeReplayCTA * 60) + 5, 1.0 / 60.0);
        Assert.Equal(QVKit.UICommon.ButtonAnimationState.Default, panel.ReplayButtonPressed.AnimationState);

        // With perks off as a whole, the ad's count of 2 must not bring its badge back. The view
        // is hidden and shown again to pick up the changed data.
        replay.CanGivePerk = false;
        kit.UI.HideView(QVKit.UIView.Views.LevelComplete);
        panel = kit.ShowComplete();
        Assert.All(new[] { panel.PerkOnFreeReplayObj, panel.PerkOnRVReplayObj, panel.PerkOnCoinsReplayObj, panel.PerkOnLifeReplayObj }, b => Assert.False(b!.ActiveSelf));
    }

    /// <summary>The animator trigger follows the star count: three stars go in as such; fewer go in to the offer, then continue after a skip.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_sets_its_animator_trigger_by_the_star_count(bool lessStars)
    {
        using var kit = new LevelEndKit();
        var replay = ((QVKit.Level.LevelSystems.IStarLevelSystem)kit.Kit.Registry.LevelSystem.LevelMode).LevelCompleteReplayData;
        // The case is chosen by offering a replay or not; no star count is set here.
        replay.CanReplay = lessStars;
        replay.CanReplayForFree = lessStars;

        var panel = kit.ShowComplete();

        if (!lessStars)
        {
            Assert.Equal([StarsLevelCompleteView.ThreeStarsInTrigger], panel.TriggersSet);
            return;
        }
        Assert.Equal([StarsLevelCompleteView.LessStarsInTrigger], panel.TriggersSet);
        panel.OnWarningCloseButtonClicked();
        // Two seconds of frames let the skip reach its second trigger. TriggersSet is a log in
        // order, so the first trigger stays in it.
        kit.Kit.Host.RunFrames(120, 1.0 / 60.0);
        Assert.Equal([StarsLevelCompleteView.LessStarsInTrigger, StarsLevelCompleteView.LessStarsContinueTrigger], panel.TriggersSet);
        Assert.Equal(StarsLevelCompleteView.LessStarsContinueTrigger, panel.Animator!.CurrentState);
    }
}
