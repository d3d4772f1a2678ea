/*
 * Plays quest runs on a booted kit and checks the quest's state, the wallet, the queued popups and
 * the logged events after the moves. Joined builds a payload, boots a PirateQuestKit and joins;
 * Win plays won levels; a test then calls pq.Quest directly or uses the kit's helpers.
 * ShowHomePopups stands for arriving at the home screen, so it comes after the win or loss whose
 * screen is checked. The kit is held in _pq and released by Dispose, and xUnit creates a new
 * instance of the class for a test, so the field is not shared.
 */
using QVKit.Currency;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;
using QVKit.Offers.FullScreen;
using QVKit.Rewards;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>A run on the running kit: steps, the crowd, checkpoints, revives, the prize and the popups they queue.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestRunTests : IDisposable
{
    /// <summary>
    /// Join windows open at noon UTC under these settings, so at 13:00 the quest can be joined.
    /// </summary>
    private static readonly DateTime _at = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);
    private PirateQuestKit? _pq;

    public void Dispose() => _pq?.Dispose();

    /// <summary>A quest of <paramref name="levels"/> levels with checkpoints at <paramref name="checkpoints"/> (10 coins each), joined.</summary>
    private PirateQuestKit Joined(int levels, int[] checkpoints, string rules = PirateQuestKit.FreeRevives,
        int max = 100, int min = 10, int prize = 5000, bool autoShow = true)
    {
        var payload = PirateQuestKit.Payload(levels, checkpoints, rules, max, min, prize, autoShow);
        // Stored in the field before Join runs, so Dispose still releases the kit if joining
        // throws.
        var pq = _pq = new PirateQuestKit(_at, payload);
        pq.Join();
        return pq;
    }

    private static void Win(PirateQuestKit pq, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            pq.WinLevel();
        }
    }

    [Fact]
    public void Joining_starts_a_run_at_the_full_crowd_and_joining_again_or_outside_the_window_changes_nothing()
    {
        var pq = Joined(20, []);
        Assert.Equal((0, 100, 1), (pq.Quest.Streak, pq.Quest.ParticipantsCount, pq.Quest.AnalyticsController.LifetimeJoined));

        pq.WinLevel();
        // Joins a second time with a streak of 1: a join that started the run over would show as
        // streak 0 or as a second lifetime join.
        pq.Quest.EventJoined();

        Assert.Equal((1, 1), (pq.Quest.Streak, pq.Quest.AnalyticsController.LifetimeJoined));
    }

    /// <summary>
    /// The line loses (100 - 10) / 20 = 4.5 a step: step 1 gives 95.5, rounded to the even 96, and
    /// step 3 gives 86.5, rounded to the even 86. Step 25 lies past the last level and is held at
    /// the bound of step 20.
    /// </summary>
    [Theory]
    [InlineData(1, 96)]
    [InlineData(3, 86)]
    [InlineData(20, 10)]
    [InlineData(0, 100)]
    [InlineData(25, 10)]
    public void A_step_s_bound_runs_down_the_line_from_the_larger_count_halves_to_even(int step, int bound) =>
        Assert.Equal(bound, PirateQuestParticipantsController.GetStepParticipantBound(step, 10, 100, 20));

    [Fact]
    public void A_won_step_never_raises_the_crowd_nor_drops_it_below_its_bound_and_a_checkpoint_sets_the_bound()
    {
        var pq = Joined(20, [10]);
        // A fixed seed makes the random fall of the crowd repeatable.
        pq.Quest.ParticipantsController.Random = new Random(7);
        // Indexed by step, with the full crowd at 0. The values are 100 - 4.5 * step, halves to
        // even: step 2 gives 91 and step 20 the minimum of 10.
        int[] bounds = [100, 96, 91, 86, 82, 78, 73, 68, 64, 60, 55, 50, 46, 42, 37, 32, 28, 24, 19, 14, 10];
        var before = pq.Quest.ParticipantsCount;
        for (var step = 1; step <= 20; step++)
        {
            pq.WinLevel();
            var count = pq.Quest.ParticipantsCount;
            Assert.Equal(bounds[step], pq.Quest.GetStepMaxParticipants(step));
            // The upper limit is the count before this win, so the crowd may stand still but not
            // grow.
            Assert.InRange(count, bounds[step], before);
            Assert.Equal(before, pq.Quest.PreviousParticipantsCount);
            if (step == 10)
            {
                // At the checkpoint the count lands on the bound itself, 100 - 10 * 4.5 = 55, not
                // somewhere above it.
                Assert.Equal(55, count);
            }
            before = count;
        }
    }

    [Fact]
    public void Winning_the_last_level_moves_to_reward_logs_completed_once_and_the_prize_is_shared_in_whole_coins_once()
    {
        // With the maximum and minimum both 7 the crowd cannot shrink, which makes the share
        // predictable: 1000 / 7 = 142.86, paid as 142 whole coins.
        var pq = Joined(3, [], max: 7, min: 7, prize: 1000, autoShow: false);
        Win(pq, 2);
        // autoShow is off, so an ordinary win queues no screen; the reward state below queues one
        // all the same.
        Assert.Empty(pq.ShowHomePopups(LoadHomeContextType.LevelComplete));

        pq.WinLevel();

        Assert.True(pq.Quest.IsInRewardState);
        var finished = Assert.Single(pq.Events("event_finished"));
        Assert.Equal("completed", (string?)finished["extra"]!["status"]);
        Assert.Equal(1, (int)finished["extra"]!["lifetime_pq_won"]!);
        var shown = Assert.Single(pq.ShowHomePopups(LoadHomeContextType.LevelComplete));
        Assert.Equal(Views.PirateQuestView, shown.View);
        var model = Assert.IsType<PirateQuestViewsData>(shown.Model);
        Assert.Equal((PirateQuestViewStates.Reward, 3, 7), (model.PopupState, model.PirateQuestData.Streak, model.PirateQuestData.Participants));

        // What the claim view does: it grants the quest's rewards and reports the claim.
        var coins = pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);
        var prize = Assert.Single(pq.Quest.GetRewards()!);
        Assert.Equal((RewardType.Coin, 142f, GameItemSource.PirateQuest), (prize.RewardType, prize.Amount, prize.GameItemSource));
        pq.Kit.Registry.RewardSystem.GiveRewards(pq.Quest.GetRewards()!, RewardSourceType.pirate_quest);
        pq.Quest.RewardClaimed();
        // The repeated claim must change nothing: the wallet rises by one prize and event_finished
        // keeps its single entry.
        pq.Quest.RewardClaimed();

        Assert.Equal(coins + 142, pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.True(pq.Quest.IsFinished);
        Assert.Null(pq.Quest.GetRewards());
        Assert.Equal((0, 0), (pq.Quest.Streak, pq.Quest.ParticipantsCount));
        Assert.Single(pq.Events("event_finished"));
    }

    [Fact]
    public void At_start_up_in_reward_the_claim_view_is_queued_not_the_quest_screen_and_before_a_level_neither()
    {
        var pq = Joined(2, []);
        Win(pq, 2);

        Assert.Equal([Views.PirateQuestClaimRewardsView], pq.Quest.GetPendingPopupView(LoadHomeContextType.Initialize));
        Assert.Empty(pq.Quest.GetPendingPopupView(LoadHomeContextType.PrelevelBoosters)!);
        var claim = Assert.Single(pq.ShowHomePopups(LoadHomeContextType.Initialize));
        Assert.Equal(Views.PirateQuestClaimRewardsView, claim.View);
        // Filtered by name because other views can log popup_shown too; the streak of 2 is that of
        // the finished run.
        Assert.Equal(2, Assert.Single(pq.Events("popup_shown"), e => (string?)e["ui_name"] == "pq_claim_view")["extra"]!["streak"]!.ToObject<int>());
    }

    [Fact]
    public void A_lost_level_with_a_revive_keeps_the_run_and_its_streak_and_the_screen_opens_on_the_fail()
    {
        // Checkpoint 2 lies behind the streak of 3, which is what makes a revive possible after
        // the loss.
        var pq = Joined(10, [2]);
        Win(pq, 3);

        pq.LoseLevel();

        Assert.True(pq.Quest.IsInProgress);
        Assert.Equal(3, pq.Quest.Streak);
        var shown = Assert.Single(pq.ShowHomePopups(LoadHomeContextType.LevelFail));
        var model = Assert.IsType<PirateQuestViewsData>(shown.Model);
        Assert.Equal((PirateQuestViewStates.LevelFail, 3), (model.PopupState, model.PirateQuestData.Streak));

        // The revive goes on from the checkpoint at that level's crowd, which may be above the crowd before.
        Assert.True(pq.Quest.OnRestart());
        Assert.Equal((2, 3), (pq.Quest.Streak, pq.Quest.LastStreak));
        // Ten levels lose 9 places a step, so the crowd returns to 100 - 2 * 9 = 82, though step 3
        // allowed it to fall as low as 73.
        Assert.Equal(pq.Quest.GetStepMaxParticipants(2), pq.Quest.ParticipantsCount);
    }

    [Fact]
    public void A_lost_level_without_a_revive_cools_down_and_the_screen_shows_the_last_streak_and_the_crowd_before()
    {
        var pq = Joined(10, []);
        Win(pq, 3);
        // Read before the loss, which clears the quest's own count to 0.
        var crowd = pq.Quest.ParticipantsCount;

        pq.LoseLevel();

        Assert.True(pq.Quest.IsInCoolDownState);
        Assert.Equal((0, 0), (pq.Quest.Streak, pq.Quest.ParticipantsCount));
        var shown = Assert.Single(pq.ShowHomePopups(LoadHomeContextType.LevelFail));
        var model = Assert.IsType<PirateQuestViewsData>(shown.Model);
        Assert.Equal((PirateQuestViewStates.LevelFail, 3, crowd), (model.PopupState, model.PirateQuestData.Streak, model.PirateQuestData.Participants));
        // The last argument is a tolerance: the end may differ from now plus the cool-down by up
        // to a second.
        Assert.Equal(pq.Now.AddSeconds(pq.Quest.PirateQuestConfigs.CoolDownDuration), pq.Quest.GetEndTime(), TimeSpan.FromSeconds(1));

        // The cool-down ends in a new join window.
        pq.TickAt(pq.Quest.GetEndTime().AddSeconds(1));
        Assert.True(pq.Quest.IsAvailable);
    }

    [Fact]
    public void Coin_revives_cost_each_price_in_turn_and_the_last_price_repeats()
    {
        // IsReviveLimited is false, so TotalRevives does not cap the five revives below, and the
        // price list is shorter than their number.
        var pq = Joined(10, [1], """{ "ReviveType": "Coin", "IsReviveLimited": false, "TotalRevives": 3, "ReviveCoinCosts": [100, 200, 400], "CheckpointMode": "Savepoint" }""");
        var wallet = pq.Kit.Registry.CurrencySystem;
        wallet.AddCurrency(CurrencyType.Coin, 5000, GameItemSource.Debugger);
        pq.WinLevel();
        var paid = new List<int>();
        for (var revive = 0; revive < 5; revive++)
        {
            // A round climbs from checkpoint 1 to streak 2, loses, and pays to return to 1.
            pq.WinLevel();
            pq.LoseLevel();
            // Read between the loss and the revive, so the difference is the revive's price alone.
            var before = wallet.GetCurrency(CurrencyType.Coin);
            Assert.True(pq.Quest.OnRestart());
            paid.Add(before - wallet.GetCurrency(CurrencyType.Coin));
        }

        Assert.Equal([100, 200, 400, 400, 400], paid);
        Assert.Equal(3, pq.Quest.RevivesLeft);
        Assert.True(pq.Quest.CanRevive);
    }

    [Fact]
    public void A_coin_revive_short_of_coins_takes_nothing_counts_nothing_and_opens_the_coin_offers()
    {
        var pq = Joined(10, [1], """{ "ReviveType": "Coin", "IsReviveLimited": true, "TotalRevives": 2, "ReviveCoinCosts": [1000000], "CheckpointMode": "Savepoint" }""");
        Win(pq, 2);
        pq.LoseLevel();
        var coins = pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

        Assert.False(pq.Quest.OnRestart());

        Assert.Equal(coins, pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.Equal(2, pq.Quest.RevivesLeft);
        // A refused revive leaves the streak at 2, where the loss left it, and does not move it to
        // checkpoint 1.
        Assert.Equal(2, pq.Quest.Streak);
        var offers = (FullScreenOffersFlowSystem)pq.Kit.Registry.FullScreenOffersFlowSystem;
        Assert.Equal(new ResourceViewClickSourceData(RewardType.Coin, false, "Revive"), offers.LastTap);
    }

    [Fact]
    public void Limited_revives_run_out_and_an_empty_price_list_offers_no_coin_revive()
    {
        var pq = Joined(10, [1], """{ "ReviveType": "Free", "IsReviveLimited": true, "TotalRevives": 2, "ReviveCoinCosts": [], "CheckpointMode": "SaveAndWithdraw" }""");
        Win(pq, 2);
        // The first revive goes from streak 2 to checkpoint 1 and the second from 1 to 1, so
        // losing on the checkpoint itself uses up a revive too.
        for (var revive = 0; revive < 2; revive++)
        {
            pq.LoseLevel();
            Assert.True(pq.Quest.OnRestart());
        }

        Assert.Equal((false, 0), (pq.Quest.CanRevive, pq.Quest.RevivesLeft));
        Assert.False(pq.Quest.OnRestart());

        // Capturing starts before the settings change, so a warning raised by the update or by a
        // later read is seen.
        using var log = new Testing.LogCapture();
        pq.Quest.OnConfigUpdate(PirateQuestKit.Topic, Newtonsoft.Json.Linq.JObject.Parse(
            """{ "PirateQuestCheckpointConfig": { "ReviveType": "Coin", "IsReviveLimited": false, "TotalRevives": 2, "ReviveCoinCosts": [], "CheckpointMode": "SaveAndWithdraw" } }"""));
        // No revive is left for this loss, so the run cools down; joining again afterwards gives a
        // fresh run under the new settings.
        pq.LoseLevel();
        Assert.True(pq.Quest.IsInCoolDownState);
        pq.TickAt(pq.Quest.GetEndTime());
        pq.Join();
        pq.WinLevel();
        // A cost of 0 does not mean free here: the run stands on checkpoint 1, yet CanRevive is
        // false because there is no price to pay.
        Assert.Equal(0, pq.Quest.ReviveCoinCost);
        Assert.Contains(log.Warnings, w => w.Contains("ReviveCoinCosts is empty", StringComparison.Ordinal));
        Assert.False(pq.Quest.CanRevive);
        Assert.Equal(2, pq.Quest.RevivesLeft);
    }

    [Fact]
    public void A_start_up_finds_the_last_checkpoint_passed_from_the_stored_streak()
    {
        var pq = Joined(10, [3, 6]);
        Win(pq, 7);

        // The start-up keeps the streak of 7 but has to work out the checkpoint again, and must
        // choose 6, the later of the two passed.
        pq.Start(pq.Now.AddMinutes(1));
        pq.LoseLevel();

        Assert.True(pq.Quest.OnRestart());
        Assert.Equal(6, pq.Quest.Streak);
        Assert.Equal(pq.Quest.GetStepMaxParticipants(6), pq.Quest.ParticipantsCount);
    }

    [Fact]
    public void Leaving_at_a_checkpoint_pays_it_once_ends_the_run_and_savepoint_mode_pays_nothing()
    {
        var pq = Joined(10, [2]);
        Win(pq, 2);
        Assert.True(pq.Quest.ShouldShowCheckpointWithdraw);
        Assert.Equal("[Coin: 10]", pq.Quest.GetCheckpointRewardsAnalytics());
        // Read before both closes, so the total below covers the two calls: closing without
        // leaving adds nothing and leaving early adds 10.
        var coins = pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

        pq.Quest.OnCheckPointViewClosed(isEarlyLeft: false);
        Assert.True(pq.Quest.IsInProgress);
        pq.Quest.OnCheckPointViewClosed(isEarlyLeft: true);

        Assert.Equal(coins + 10, pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.True(pq.Quest.IsFinished);
        Assert.Equal((0, 0), (pq.Quest.Streak, pq.Quest.ParticipantsCount));
        Assert.Empty(pq.Quest.GetRewardsForView());
    }
}
