/*
 * Checks how the quest moves between available, in progress, cool-down and disabled as the clock
 * moves, the kit starts again or the settings change. Boot creates the kit at a chosen time, Start
 * stands for closing and reopening the game with its stored data, and TickAt moves the clock and
 * lets the quest react. Start and the first tick after it do different work, so some tests look at
 * state and events between the two. The asset test does without the kit and loads the quest
 * through Load.
 */
using Engine.Assets;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest's states and windows on the running kit, through restarts and clock moves.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestStatesTests : IDisposable
{
    private static readonly DateTime _day = new(2026, 5, 10, 0, 0, 0, DateTimeKind.Utc);
    private PirateQuestKit? _pq;

    private PirateQuestKit Boot(DateTime at, string? payload = PirateQuestKit.EnabledPayload) => _pq = new PirateQuestKit(at, payload);

    public void Dispose() => _pq?.Dispose();

    /// <summary>
    /// 13:05 falls in the window that opened at noon that day, 11:00 in the one from the day
    /// before, and 12:00 exactly already belongs to the new one.
    /// </summary>
    [Theory]
    [InlineData(13, 5, 0)]
    [InlineData(11, 0, -1)]
    [InlineData(12, 0, 0)]
    public void An_expired_window_is_anchored_at_the_most_recent_noon(int hour, int minute, int dayOffset)
    {
        var pq = Boot(_day.AddHours(hour).AddMinutes(minute));

        Assert.True(pq.Quest.IsAvailable);
        var noon = _day.AddDays(dayOffset).AddHours(12);
        Assert.Equal(noon, pq.Quest.GetStartTime());
        Assert.Equal(noon.AddDays(1), pq.Quest.GetEndTime());
    }

    [Fact]
    public void The_join_popup_shows_once_per_window_and_again_only_in_a_window_that_starts_after_its_last_reset()
    {
        // The home screen the boot loads shows it first.
        var pq = Boot(_day.AddHours(13));
        Assert.True(pq.Kit.Registry.UISystem.IsViewActive(Views.PirateQuestJoinView));
        Assert.Empty(pq.ShowHomePopups(LoadHomeContextType.HomeClicked));
        // Not on a level restart either: context None never offers it.
        pq.Start(_day.AddHours(20));
        Assert.Empty(pq.ShowHomePopups(LoadHomeContextType.None));
        Assert.Empty(pq.ShowHomePopups(LoadHomeContextType.HomeClicked));

        // Noon the next day ends the first window and starts the next, which makes the popup due
        // again.
        pq.TickAt(_day.AddDays(1).AddHours(12));

        Assert.Equal(_day.AddDays(1).AddHours(12), pq.Quest.GetStartTime());
        Assert.Equal([Views.PirateQuestJoinView], pq.ShowHomePopups(LoadHomeContextType.HomeClicked).Select(v => v.View));
    }

    [Fact]
    public void A_tick_exactly_on_the_window_s_end_anchors_the_next_window_once()
    {
        var pq = Boot(_day.AddHours(13));
        var end = pq.Quest.GetEndTime();
        pq.TickAt(end.AddSeconds(-1));
        Assert.Equal(end.AddDays(-1), pq.Quest.GetStartTime());
        // Cleared so the list holds just the calls made from the boundary tick onwards.
        pq.Button.Calls.Clear();

        pq.TickAt(end);

        Assert.Equal(["Show"], pq.Button.Calls);
        Assert.Equal(end, pq.Quest.GetStartTime());
        Assert.Equal(end.AddDays(1), pq.Quest.GetEndTime());
        // The new window is already anchored, so a tick inside it adds no second Show.
        pq.TickAt(end.AddSeconds(1));
        Assert.Equal(["Show"], pq.Button.Calls);
    }

    [Fact]
    public void The_shipped_asset_switches_the_quest_on_from_level_15_and_a_join_window_under_a_day_is_refused_at_load_naming_file_and_field()
    {
        var shipped = Load(KitHost.ShippedContent);
        Assert.Equal((true, 15), (shipped.GetLiveOpsConfigs().IsEnabled, shipped.GetLiveOpsConfigs().UnlockingLevel));
        Assert.True(shipped.GetLiveOpsConfigs().EventDuration >= 86_400);

        // A unique directory name keeps test runs from sharing the altered asset.
        var content = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(content, PirateQuestSystem.AssetPath + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var json = File.ReadAllText(Path.Combine(KitHost.ShippedContent, PirateQuestSystem.AssetPath + ".json"));
            // Changes one field in a copy of the shipped text, from a day to an hour. If the
            // shipped text is written differently, nothing is replaced and the expected exception
            // does not come.
            File.WriteAllText(file, json.Replace("\"_eventDuration\": 86400", "\"_eventDuration\": 3600", StringComparison.Ordinal));

            var error = Assert.Throws<AssetLoadException>(() => Load(content));

            Assert.Contains("PirateQuestSystem.json", error.Message);
            Assert.Contains("_eventDuration", error.Message);
            Assert.Contains("3600", error.Message);
        }
        finally
        {
            Testing.TestHost.DeleteDataDirectory(content);
        }
    }

    private static BaseLiveOpsSystem Load(string content)
    {
        var store = new ResourceStore(content);
        // The kinds are registered before the load so that the store can build the quest from its
        // asset.
        PirateQuestKinds.Register(store.Kinds);
        return store.LoadOrThrow<BaseLiveOpsSystem>(PirateQuestSystem.AssetPath);
    }

    [Fact]
    public void A_run_ends_at_its_length_logging_expired_once_and_a_clock_set_back_logs_nothing_more()
    {
        var pq = Boot(_day.AddHours(13));
        pq.Join();
        var joined = pq.Now;
        var length = pq.Quest.PirateQuestConfigs.ProgressDuration;

        pq.TickAt(joined.AddSeconds(length - 1));
        Assert.True(pq.Quest.IsInProgress);
        Assert.True(pq.Kit.Registry.WarningSystem.IsRegistered(QVKit.Warnings.WarningType.PirateQuest));
        Assert.Empty(pq.Events("event_finished"));

        // The end is exclusive: a second earlier the run is in progress, and at exactly its length
        // it is over and the window is open to join again.
        pq.TickAt(joined.AddSeconds(length));
        Assert.True(pq.Quest.IsAvailable);
        pq.TickAt(joined.AddSeconds(length + 1));
        // Sets the clock back to a time when the run was still going, then past its end again; the
        // event count below must stay at one.
        pq.TickAt(joined.AddSeconds(length - 10));
        pq.TickAt(joined.AddSeconds(length + 5));

        var finished = Assert.Single(pq.Events("event_finished"));
        Assert.Equal("expired", (string?)finished["extra"]!["status"]);
        Assert.False(pq.Kit.Registry.WarningSystem.IsRegistered(QVKit.Warnings.WarningType.PirateQuest));
    }

    [Fact]
    public void A_run_that_expired_while_closed_is_available_after_start_up_and_logs_expired_once_on_the_first_tick()
    {
        var pq = Boot(_day.AddHours(13));
        pq.Join();
        pq.WinLevel();
        var end = pq.Quest.GetEndTime();

        // Start-up already drops the expired run and its streak, but the event waits for the first
        // tick, so the count is zero here and one afterwards.
        pq.Start(end.AddHours(2));
        Assert.True(pq.Quest.IsAvailable);
        Assert.Equal(0, pq.Quest.Streak);
        Assert.Empty(pq.Events("event_finished"));

        pq.TickAt(end.AddHours(2).AddSeconds(1));
        pq.TickAt(end.AddHours(2).AddSeconds(2));

        var finished = Assert.Single(pq.Events("event_finished"));
        Assert.Equal("expired", (string?)finished["extra"]!["status"]);
    }

    [Fact]
    public void A_restart_decision_left_open_when_the_game_closed_fails_the_run_on_the_first_tick()
    {
        var pq = Boot(_day.AddHours(13));
        pq.Join();
        for (var i = 0; i < 4; i++)
        {
            pq.WinLevel();
        }
        pq.LoseLevel();
        Assert.True(pq.Quest.IsInProgress);
        // Marks the restart decision as open. The mark outlives the restart, and the first tick
        // after it turns the undecided run into a failed one.
        pq.Quest.MarkRestartViewOpen();

        pq.Start(pq.Now.AddMinutes(5));
        Assert.True(pq.Quest.IsInProgress);
        pq.TickAt(pq.Now.AddSeconds(1));
        pq.TickAt(pq.Now.AddSeconds(1));

        Assert.True(pq.Quest.IsInCoolDownState);
        var finished = Assert.Single(pq.Events("event_finished"));
        Assert.Equal("failed", (string?)finished["extra"]!["status"]);
        // The event carries the streak of 4 that the run had reached when it failed.
        Assert.Equal(4, (int)finished["extra"]!["streak"]!);
        Assert.False(pq.Quest.IsRestartPending);
    }

    [Fact]
    public void A_start_up_with_the_quest_switched_off_discards_the_run_and_hides_the_button()
    {
        var pq = Boot(_day.AddHours(13));
        pq.Join();
        pq.WinLevel();
        pq.WinLevel();

        pq.Start(pq.Now.AddMinutes(5), """{ "IsEnabled": false }""");

        Assert.True(pq.Quest.IsDisabled);
        // Read from the preferences as well as from the quest, since the stored state is what a
        // later start-up finds.
        Assert.Equal((int)LiveOpsStates.Disabled, pq.Kit.Host.Runtime.Preferences.GetInt("PirateQuestState", -1));
        Assert.Equal((0, 0), (pq.Quest.Streak, pq.Quest.ParticipantsCount));
        Assert.False(pq.Quest.CanParticipate());
        pq.Button.Calls.Clear();
        pq.Quest.RefreshButton();
        Assert.Equal(["Hide"], pq.Button.Calls);
        Assert.Null(pq.Quest.GetPendingPopupView(LoadHomeContextType.LevelComplete));

        // Switched on again, a start-up leaves Disabled for the open window, entering it afresh.
        pq.Start(pq.Now.AddMinutes(5));
        Assert.True(pq.Quest.IsAvailable);
    }

    [Fact]
    public void A_remote_switch_off_while_running_leaves_the_running_game_s_state_as_it_is()
    {
        var pq = Boot(_day.AddHours(13));
        pq.Join();

        // Sent to the running quest, the switch changes its settings at once but not its state,
        // unlike a start-up with the quest off, which discards the run.
        pq.Quest.OnConfigUpdate(PirateQuestKit.Topic, Newtonsoft.Json.Linq.JObject.Parse("""{ "IsEnabled": false }"""));

        Assert.True(pq.Quest.IsInProgress);
        Assert.True(pq.Quest.CanParticipate());
        Assert.False(pq.Quest.PirateQuestConfigs.IsEnabled);
    }
}
