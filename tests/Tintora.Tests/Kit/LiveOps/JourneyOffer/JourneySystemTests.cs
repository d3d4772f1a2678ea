/*
 * Plays the journey event on a running kit through JourneyRig and checks its state, level count
 * and tier list at each turn of the weekly cycle. Each test builds its own rig, usually with a
 * remote payload that sets the tiers, then joins, wins levels, moves the clock or restarts, and
 * reads the result from the journey and its tiers. Clock changes take effect through the frames
 * that follow them, so the edge tests set the time just short of a boundary and step over it. A
 * restart keeps what the cycle had stored, which is how the tests tell saved progress from freshly
 * resolved state.
 */
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.JourneyOffer;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.JourneyOffer;

/// <summary>The journey's cycle on the running kit: joining, counting won levels, its weekly window and restarts on one data folder.</summary>
[Trait("Category", "Game")]
public sealed class JourneySystemTests
{
    /// <summary>
    /// Builds a remote payload with one tier for each number, so Tiers(1, 3) gives two tiers,
    /// reached at one and at three levels.
    /// </summary>
    private static JObject Tiers(params int[] required) => new() { ["JourneyOfferTiers"] = JourneyRig.TierList(required) };

    /// <summary>
    /// Asks for the popups of a home click and looks for the finish view among them, so it tells
    /// what would be queued and not what is on screen.
    /// </summary>
    private static bool QueuesFinish(JourneyRig rig) =>
        rig.Kit.LiveOps.GetPopups(LoadHomeContextType.HomeClicked).Any(e => e.ViewType == Views.JourneyOfferFinishView);

    [Fact]
    public void Joining_with_no_levels_counts_one_and_makes_the_one_level_tiers_claimable_at_once()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 1, 3));
        Assert.Equal(LiveOpsStates.Available, rig.State);
        Assert.Equal(0, rig.Journey.GetLevelsSinceStart());

        // Joining alone lifts the count from 0 to 1, which reaches both tiers that need one level
        // and leaves the third, needing three, at 0.
        rig.Join();

        Assert.Equal(1, rig.Journey.GetLevelsSinceStart());
        Assert.Equal("[1,1,0]", rig.Tiers.StoredStates);
    }

    [Fact]
    public void Wins_count_one_each_only_while_in_progress_and_some_tier_is_left_and_a_loss_clears_only_the_last_earning()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 3));
        // These two wins come before the join, so the count has to stay at zero.
        rig.Win(2);
        Assert.Equal(0, rig.Journey.GetLevelsSinceStart());

        rig.Join();
        // The join gave one level and this win adds one, making 2; the amount of 5 passed along
        // does not enter the count or the last earning, which is 1.
        rig.Win(1, amount: 5);
        Assert.Equal((2, 1), (rig.Journey.GetLevelsSinceStart(), rig.Journey.ProgressEarned));

        rig.Kit.LiveOps.ResetProgress();
        Assert.Equal((2, 0), (rig.Journey.GetLevelsSinceStart(), rig.Journey.ProgressEarned));

        rig.Win(3);
        // The third level reached the last tier; later wins find nothing left to reach.
        Assert.Equal(3, rig.Journey.GetLevelsSinceStart());
        Assert.True(rig.Tiers.IsProgressComplete());
    }

    [Fact]
    public void Inside_the_announcement_the_time_left_counts_to_the_window_which_opens_at_its_start_exactly()
    {
        // Twenty hours are 72000 seconds; the range lets the start of the kit use up as much as
        // five of them.
        using var rig = new JourneyRig(JourneyRig.WindowStart.AddHours(-20));
        Assert.Equal(LiveOpsStates.PreState, rig.State);
        Assert.InRange(rig.Journey.RemainingTime, 20 * 3600 - 5, 20 * 3600);

        // A frame of one second moves the clock by that second before the tick.
        rig.Kit.Host.TimeSource.UtcNow = JourneyRig.WindowStart.AddSeconds(-2);
        // The first step ends one second before the window, still in the announcement, and the
        // second lands exactly on its start, which already belongs to the window.
        rig.Kit.Host.Step(1.0);
        Assert.Equal(LiveOpsStates.PreState, rig.State);

        rig.Kit.Host.Step(1.0);
        Assert.Equal(JourneyRig.WindowStart, rig.Now);
        Assert.Equal(LiveOpsStates.Available, rig.State);
        Assert.Equal(JourneyRig.WindowEnd, rig.Journey.GetEndTime());
    }

    [Fact]
    public void A_running_cycle_holds_a_second_before_its_end_and_finishes_at_it_into_the_rewards_of_its_reached_tiers()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 3));
        rig.Join();

        rig.Kit.Host.TimeSource.UtcNow = JourneyRig.WindowEnd.AddSeconds(-2);
        rig.Kit.Host.Step(1.0);
        Assert.Equal(LiveOpsStates.InProgress, rig.State);
        Assert.False(QueuesFinish(rig));

        // This step lands exactly on the end, which is already outside the window. The join's one
        // level has reached the first tier, so the cycle goes to its rewards.
        rig.Kit.Host.Step(1.0);
        Assert.Equal(JourneyRig.WindowEnd, rig.Now);
        Assert.Equal(LiveOpsStates.Reward, rig.State);
        Assert.True(QueuesFinish(rig));
    }

    [Fact]
    public void Closed_while_running_and_reopened_after_the_end_the_cycle_finishes_and_queues_its_finish_popup()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 3));
        rig.Join();
        rig.Win(1);

        // The end passes while the kit is closed, so the finish has to be worked out on loading;
        // the count of 2, one from the join and one from the win, must survive.
        rig.Restart(JourneyRig.WindowEnd.AddHours(5), Tiers(1, 3));

        Assert.Equal(LiveOpsStates.Reward, rig.State);
        Assert.Equal(2, rig.Journey.GetLevelsSinceStart());
        Assert.True(QueuesFinish(rig));
    }

    [Theory]
    [InlineData(5, LiveOpsStates.CoolDown)]
    [InlineData(50, LiveOpsStates.PreState)]
    public void Closed_unjoined_and_reopened_after_the_window_the_cycle_is_reset_into_the_pause_or_announcement_without_a_finish_popup(
        int hoursAfterEnd, LiveOpsStates expected)
    {
        using var rig = new JourneyRig();
        Assert.Equal(LiveOpsStates.Available, rig.State);

        // Five hours after the end falls in the pause and fifty in the announcement, yet both
        // already name the window seven days on as the next start.
        rig.Restart(JourneyRig.WindowEnd.AddHours(hoursAfterEnd));

        Assert.Equal(expected, rig.State);
        Assert.False(QueuesFinish(rig));
        Assert.Equal(JourneyRig.WindowStart.AddDays(7), rig.Journey.GetStartTime());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_epoch_in_the_future_resolves_even_a_stored_running_or_finished_cycle_again_and_clears_it(bool finished)
    {
        using var rig = new JourneyRig(payload: Tiers(1, 3));
        rig.Join();
        // The stored cycle is either still running or already waiting for its rewards; both must
        // give way to the new epoch.
        if (finished)
        {
            rig.MoveTo(JourneyRig.WindowEnd.AddMinutes(1));
            Assert.Equal(LiveOpsStates.Reward, rig.State);
        }

        var epoch = new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);
        // The clock stays where it was, so the epoch, sent as Unix seconds, is what makes the
        // stored cycle resolve again.
        rig.Restart(rig.Now, new JObject { ["StartTime"] = new DateTimeOffset(epoch).ToUnixTimeSeconds() });

        Assert.Equal(LiveOpsStates.CoolDown, rig.State);
        Assert.Equal(0, rig.Journey.GetLevelsSinceStart());
        Assert.Equal(string.Empty, rig.Tiers.StoredStates);
        Assert.True(rig.Journey.GetStartTime() >= epoch);
    }

    [Fact]
    public void A_remote_tier_change_during_a_cycle_keeps_the_cycle_s_tiers_across_a_restart_and_applies_at_the_next_cool_down()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 3, 5, 8));
        rig.Join();

        rig.Restart(JourneyRig.Thursday.AddHours(1), Tiers(2, 4));
        Assert.Equal([1, 3, 5, 8], rig.Tiers.TierList.Select(t => t.RequiredLevels));

        rig.MoveTo(JourneyRig.WindowEnd.AddMinutes(1));
        Assert.Equal(LiveOpsStates.Reward, rig.State);
        // Claiming ends the cycle, and with it the hold on the old tiers: the list 2, 4 received
        // at the restart now takes over.
        rig.Journey.RewardClaimed();

        Assert.Equal(LiveOpsStates.CoolDown, rig.State);
        Assert.Equal([2, 4], rig.Tiers.TierList.Select(t => t.RequiredLevels));
    }

    [Fact]
    public void A_remote_tier_list_with_an_unknown_reward_name_is_refused_whole_and_the_list_in_force_stays()
    {
        var tiers = JourneyRig.TierList([1, 2]);
        // Spoils one reward of the second tier; the first tier stays valid but must not be taken
        // over either, so the eight tiers already in force remain.
        tiers[1]!["Rewards"]![0]!["RewardType"] = "Sparkle";
        using var rig = new JourneyRig(payload: new JObject { ["JourneyOfferTiers"] = tiers });

        Assert.Equal([1, 2, 3, 5, 7, 9, 12, 15], rig.Tiers.TierList.Select(t => t.RequiredLevels));
    }

    [Fact]
    public void The_join_popup_is_queued_on_every_home_pass_until_the_player_joins()
    {
        using var rig = new JourneyRig();
        bool QueuesJoin() => rig.Kit.LiveOps.GetPopups(LoadHomeContextType.LevelComplete).Any(e => e.ViewType == Views.JourneyOfferView);

        Assert.True(QueuesJoin());
        // Showing the popup must not use it up: it is still queued after this, and again after a
        // restart, until the join.
        rig.Journey.ShowPopup(Views.JourneyOfferView);
        rig.Kit.Host.RunFrames(2);
        Assert.True(QueuesJoin());

        rig.Restart(JourneyRig.Thursday.AddHours(3));
        Assert.True(QueuesJoin());

        rig.Join();
        Assert.False(QueuesJoin());
    }
}
