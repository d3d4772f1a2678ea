/*
 * Logs the quest's payloads through the analytics facade and checks the keys, their order and the
 * values that come out in the event log. `Logged` is the path between the two: it sends a payload
 * under a view's name and reads back the newest event with that name. The quest is moved along by
 * joining, winning and losing levels on the shared `PirateQuestKit`, since the payloads are built
 * from its state at that moment.
 */
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.LiveOps.PirateQuest;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest's analytics payloads as they reach the publisher's event log through the analytics facade.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestAnalyticsTests : IDisposable
{
    /// <summary>
    /// A fixed UTC start for the kit, so the remaining times don't depend on the day the tests run.
    /// </summary>
    private static readonly DateTime _at = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);
    private readonly PirateQuestKit _pq = new(_at);

    public void Dispose() => _pq.Dispose();

    private PirateQuestSystem Quest => _pq.Quest;

    /// <summary>Logs a payload as a view does and reads back what the publisher's log got.</summary>
    private JObject Logged(string name, Dictionary<string, object?> payload)
    {
        _pq.Kit.Registry.AnalyticsSystem.LogUIInteraction(name, "popup_shown", "main_menu", "popup", payload);
        // Takes the last match, so logging twice under one name reads the newer event.
        return (JObject)_pq.Events("popup_shown").Last(e => (string?)e["ui_name"] == name)["extra"]!;
    }

    [Fact]
    public void The_progress_payload_carries_its_ten_keys_in_order_and_the_join_payload_its_six()
    {
        // Gives the balance a known addition, so the `coins` value isn't checked against an empty
        // wallet.
        _pq.Kit.Registry.CurrencySystem.AddCurrency(CurrencyType.Coin, 321, GameItemSource.Debugger);
        var coins = _pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);
        string[] joinKeys = ["remaining_time", "current_level", "is_payer", "coins", "lifetime_pq_joined", "lifetime_pq_won"];
        Assert.Equal(joinKeys, Quest.BuildJoinAnalyticsData().Keys);
        var join = Logged("pq_join_view", Quest.BuildJoinAnalyticsData());
        // The log may add keys of its own to `extra`; filtering them out still checks the order of
        // the payload's keys.
        Assert.Equal(joinKeys, join.Properties().Select(p => p.Name).Where(joinKeys.Contains));
        // Two seconds are allowed for time passing between building the payload and this check.
        Assert.InRange((int)join["remaining_time"]!, Quest.RemainingTime - 2, Quest.RemainingTime);
        Assert.Equal((coins, false, 0), ((int)join["coins"]!, (bool)join["is_payer"]!, (int)join["lifetime_pq_joined"]!));

        _pq.Join();
        _pq.WinLevel();
        string[] keys = ["remaining_time", "current_level", "is_payer", "coins", "streak", "participants", "tries_left", "checkpoint_id", "lifetime_pq_joined", "lifetime_pq_won"];
        Assert.Equal(keys, Quest.BuildAnalyticsData().Keys);
        var progress = Logged("pq_view", Quest.BuildAnalyticsData());

        Assert.Equal(keys, progress.Properties().Select(p => p.Name).Where(keys.Contains));
        Assert.Equal((1, Quest.ParticipantsCount, 3, 0, 1, 0),
            ((int)progress["streak"]!, (int)progress["participants"]!, (int)progress["tries_left"]!, (int)progress["checkpoint_id"]!, (int)progress["lifetime_pq_joined"]!, (int)progress["lifetime_pq_won"]!));
        Assert.Equal(_pq.Kit.Registry.LevelSystem.MaxUnlockedLevelForView, (int)progress["current_level"]!);
        // Once joined, the quest has a full day left, 86,400 s, less up to ten seconds.
        Assert.InRange((int)progress["remaining_time"]!, 86_390, 86_400);
    }

    [Fact]
    public void After_a_fail_payloads_report_the_failed_run_until_the_quest_screen_hides()
    {
        _pq.Join();
        for (var i = 0; i < 3; i++)
        {
            _pq.WinLevel();
        }
        // Read before the loss, because the payloads must go on reporting this crowd after the run
        // has ended.
        var crowd = Quest.ParticipantsCount;
        _pq.LoseLevel();
        Assert.True(Quest.IsInCoolDownState);

        var cooldown = Logged("pq_cooldown_view", Quest.BuildAnalyticsData());
        Assert.Equal((3, crowd), ((int)cooldown["streak"]!, (int)cooldown["participants"]!));
        // Built a second time to show that reading the failed run's numbers doesn't use them up.
        var again = Logged("pq_cooldown_view", Quest.BuildAnalyticsData());
        Assert.Equal((3, crowd), ((int)again["streak"]!, (int)again["participants"]!));

        // Drops the kept numbers of the failed run; from here the payload shows the present state,
        // zero for both.
        Quest.UpdateAnalyticsData();
        var after = Logged("pq_cooldown_view", Quest.BuildAnalyticsData());

        Assert.Equal((0, 0), ((int)after["streak"]!, (int)after["participants"]!));
    }

    [Fact]
    public void Checkpoint_rewards_read_as_kind_and_whole_amount_and_every_status_has_its_text()
    {
        // The amount is cut and not rounded: 50.7 reads as 50.
        Assert.Equal("[Coin: 50, Rocket: 1]", PirateQuestAnalyticsController.GetCheckpointRewardsAnalytics(
            [new GameReward(RewardType.Coin, 50.7f), new GameReward(RewardType.Rocket, 1)]));
        Assert.Equal("[]", PirateQuestAnalyticsController.GetCheckpointRewardsAnalytics([]));
        Assert.Equal(["completed", "failed", "expired", "left_on_checkpoint"],
            Enum.GetValues<PirateQuestEventFinishedStatus>().Select(s => s.ToAnalyticsValue()));
        // 9 is no defined status, and it throws instead of reaching the log as a bare number.
        Assert.Throws<ArgumentOutOfRangeException>(() => ((PirateQuestEventFinishedStatus)9).ToAnalyticsValue());
    }
}
