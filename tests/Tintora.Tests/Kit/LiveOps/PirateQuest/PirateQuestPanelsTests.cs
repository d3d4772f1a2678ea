/*
 * Builds the checkpoint-reached and restart panels over the fixture's quest map and checks what
 * their buttons do to the quest, the wallet, the event log and the crowd. The test class is itself
 * the host of both panels: it passes itself to Initialize, and the panels call back into
 * OnStayClicked and OnRevive, which count in _stays and _revives. A test first wins levels,
 * through ReachCheckpoint or directly, then shows a panel and lets time pass with _f.Seconds,
 * because payouts and callbacks can come only after an animation.
 */
using Engine.UI;
using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>
/// The checkpoint-reached and restart panels on the booted kit: the shipped quest walked to its first checkpoint by won
/// levels, the real wallet, the ads facade over the scripted network, analytics and the reward animation stack.
/// </summary>
[Trait("Category", "Game")]
public sealed class PirateQuestPanelsTests : IDisposable, IPirateQuestCheckpointReachedView, IPirateQuestRestartView
{
    /// <summary>
    /// Owns the kit, the map parts, the crowd and the steps; disposing it is all the cleanup the
    /// class needs.
    /// </summary>
    private readonly QuestCrowdFixture _f;
    private readonly PirateQuestCheckpointReachedView _checkpoint;
    private readonly PirateQuestRestartView _restart;
    private int _revives;
    private int _stays;

    public PirateQuestPanelsTests()
    {
        _f = new QuestCrowdFixture(40, streak: 0);
        // The panels are built under the map root's parent, which makes them siblings of the map.
        var root = (RectTransform)_f.Parts.Map.Root.Parent!;
        _checkpoint = PirateQuestMapLook.BuildCheckpointPanel(root, _f.Parts);
        _restart = PirateQuestMapLook.BuildRestartPanel(root, _f.Parts);
        // Both panels get the same data object, so they act on one crowd and one set of steps.
        var data = new PirateQuestPopupData(Quest, _f.Crowd, _f.Steps, PirateQuestMapLook.CanvasGroups(_f.Parts));
        _checkpoint.Initialize(data, this);
        _restart.Initialize(data, this);
    }

    public void Dispose() => _f.Dispose();

    void IPirateQuestCheckpointReachedView.OnStayClicked() => _stays++;

    /// <summary>
    /// Answers with the quest's streak at the time of the call, which after a loss is the
    /// checkpoint's step and not the step the player fell from.
    /// </summary>
    int IPirateQuestRestartView.OnRevive()
    {
        _revives++;
        return Quest.Streak;
    }

    private PirateQuestSystem Quest => _f.Pq.Quest;

    /// <summary>Wins up to the first checkpoint that offers a withdrawal and stands the crowd there.</summary>
    private int ReachCheckpoint()
    {
        // The limit of 40 wins ends the loop when no checkpoint offers a withdrawal; the assert
        // below then names the cause.
        for (var i = 0; i < 40 && !Quest.ShouldShowCheckpointWithdraw; i++)
        {
            _f.Pq.WinLevel();
        }
        Assert.True(Quest.ShouldShowCheckpointWithdraw, "the shipped quest has a checkpoint to leave at");
        // The fixture's quest data does not follow the system by itself here, so the streak is
        // copied over before the crowd is placed on it.
        _f.Data.PirateQuestData.Streak = Quest.Streak;
        _f.Crowd.PlaceParticipantsAt(Quest.Streak, false, true);
        return Quest.Streak;
    }

    /// <summary>The panels' events of that action; the join popup the boot's home screen opens reports its own.</summary>
    private int Count(string action) => _f.Pq.Events(action).Count(e => (string?)e["ui_name"] is not ("pq_join_view" or "pq_cooldown_view"));

    [Fact]
    public void Pressing_both_checkpoint_buttons_at_once_makes_one_decision_and_leaving_pays_once_and_finishes_the_quest()
    {
        ReachCheckpoint();
        // Read after the walk to the checkpoint, so that only the payout for leaving can change
        // the balance.
        var coins = _f.Pq.Kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin);
        var reward = Quest.GetRewardsForView()[0];
        _checkpoint.Show();
        _f.Seconds(1.5);
        Assert.Equal(1, Count("popup_shown"));

        // False means leave and true means stay. The first call locks the decision, so the second
        // must do nothing, not even log a click.
        _checkpoint.OnDecisionClicked(false);
        _checkpoint.OnDecisionClicked(true);

        Assert.Equal(1, Count("checkpoint_leave_clicked"));
        Assert.Equal(0, Count("checkpoint_stay_clicked"));
        Assert.False(_checkpoint.StayButton!.Interactable || _checkpoint.LeaveButton!.Interactable);
        var finished = _f.Pq.Events("event_finished");
        Assert.Contains(finished, e => (string?)e["extra"]?["status"] == "left_on_checkpoint");
        // The finish is logged with the press, but state, wallet and closing are checked only
        // after the leaving animation has had its time.
        _f.Seconds(6);
        Assert.Equal(LiveOpsStates.Finish, Quest.CurrentStateKey);
        Assert.Equal(coins + (int)reward.Amount, _f.Pq.Kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin));
        Assert.False(_checkpoint.IsOpen);
        Assert.Equal(0, _stays);
    }

    [Fact]
    public void Staying_keeps_the_quest_going_and_tells_the_screen_once_the_whale_has_gone()
    {
        var streak = ReachCheckpoint();
        _checkpoint.Show();
        _f.Seconds(1.5);
        _checkpoint.OnDecisionClicked(true);
        // The stay callback is due only after the exit animation, hence the long wait before
        // _stays is read.
        _f.Seconds(6);
        Assert.Equal(1, _stays);
        Assert.True(Quest.IsInProgress);
        Assert.Equal(streak, Quest.Streak);
        Assert.Equal(1, Count("popup_closed"));
    }

    [Fact]
    public void Hiding_while_the_stone_is_in_the_panel_puts_the_stone_and_the_crowd_back_first()
    {
        var streak = ReachCheckpoint();
        // Step views count from 0, so a streak of 2 stands on step view 1.
        var stone = _f.Steps.GetStepView(streak - 1)!;
        var visual = stone.VisualRoot!;
        var home = visual.Parent;
        var position = visual.Position;
        var crowdParent = _f.Parts.CrowdLook.Container.Parent;
        _checkpoint.Show();
        // Stops in the middle of the entrance, when the stone's visual has moved into the panel
        // and the crowd's container hangs under that visual.
        _f.Seconds(0.3);
        Assert.NotSame(home, visual.Parent);
        Assert.Same(visual, _f.Parts.CrowdLook.Container.Parent);

        // No time passes after this call: Hide itself must return stone and crowd to their old
        // parents, or they would stay behind in a closed panel.
        _checkpoint.Hide();

        Assert.Same(home, visual.Parent);
        Assert.Equal(position, visual.Position);
        Assert.Same(crowdParent, _f.Parts.CrowdLook.Container.Parent);
        Assert.False(_checkpoint.IsOpen);
    }

    [Fact]
    public void A_refused_coin_revive_unlocks_the_buttons_and_keeps_the_panel()
    {
        ReachCheckpoint();
        _f.Pq.LoseLevel();
        Quest.PirateQuestConfigs.PirateQuestCheckpointData.ReviveType = CheckpointReviveType.Coin;
        // A price far above the wallet's balance makes the purchase fail. The configuration of the
        // running quest is changed in place before Show reads it.
        Quest.PirateQuestConfigs.PirateQuestCheckpointData.ReviveCoinCosts = [1_000_000];
        _restart.Show(Quest.RevivesLeft, false);
        Assert.True(Quest.IsRestartPending);
        Assert.True(_restart.CoinReviveText!.ActiveSelf && !_restart.FreeSubText!.ActiveSelf && !_restart.ButtonAdObject!.ActiveSelf);

        _restart.OnReviveClicked();

        Assert.False(_restart.IsReviving);
        Assert.True(_restart.ReviveBtn!.Interactable && _restart.GiveUpBtn!.Interactable);
        Assert.True(_restart.IsOpen);
        Assert.Equal(0, _revives);
        // The click is logged although the purchase was refused.
        Assert.Equal(1, Count("coin_revive_clicked"));
    }

    [Fact]
    public void An_unwatched_video_logs_its_failure_and_unlocks_and_a_watched_one_revives_on_the_checkpoints_step()
    {
        var checkpoint = ReachCheckpoint();
        // One more win and then a loss puts the player past the checkpoint, so the test can see
        // that the revive goes back to it.
        _f.Pq.WinLevel();
        _f.Pq.LoseLevel();
        Quest.PirateQuestConfigs.PirateQuestCheckpointData.ReviveType = CheckpointReviveType.RV;
        _restart.Show(Quest.RevivesLeft, false);
        Assert.True(_restart.ButtonAdObject!.ActiveSelf && _restart.RvSubText!.ActiveSelf);
        // The scripted network now ends the video without a reward, which must count as a failure
        // and not as a revive.
        _f.Pq.Kit.AdNetwork.RewardEarned = false;

        _restart.OnReviveClicked();

        Assert.Equal(1, Count("rv_fail"));
        Assert.False(_restart.IsReviving);
        Assert.True(_restart.IsOpen);
        Assert.Contains(_f.Pq.Kit.AdNetwork.Calls, c => c.Contains("pq_revive", StringComparison.Ordinal));

        _f.Pq.Kit.AdNetwork.RewardEarned = true;
        // The same panel is used again without another Show, which works only because the failed
        // try unlocked it.
        _restart.OnReviveClicked();
        Assert.Equal(1, Count("rv_success"));
        // Success is logged at once, while the callback and the closing follow a little later.
        _f.Seconds(0.6);
        Assert.Equal(1, _revives);
        Assert.False(_restart.IsOpen);
        Assert.Equal(checkpoint, _f.Crowd.LastPlacedStepIndex);
        Assert.False(Quest.IsRestartPending);
    }

    [Fact]
    public void A_final_fail_shows_only_tap_to_continue_logs_the_fail_and_leaves_no_pending_flag_and_hiding_twice_logs_once()
    {
        _f.Pq.WinLevel();
        // Showing a final fail is enough to log the finish as failed; no button has to be pressed
        // for it.
        _restart.Show(0, finalFail: true);

        Assert.True(_restart.TapToContinueBtn!.ActiveSelf);
        Assert.False(_restart.BasePopUp!.ActiveSelf);
        Assert.Contains(_f.Pq.Events("event_finished"), e => (string?)e["extra"]?["status"] == "failed");
        Assert.Contains(_f.Pq.Events("popup_shown"), e => (string?)e["ui_name"] == "pq_fail_view");
        Assert.False(Quest.IsRestartPending);

        _restart.Hide();
        // Hiding a panel that is already closed must not report a second closing.
        _restart.Hide();
        Assert.Equal(1, Count("popup_closed"));
    }
}
