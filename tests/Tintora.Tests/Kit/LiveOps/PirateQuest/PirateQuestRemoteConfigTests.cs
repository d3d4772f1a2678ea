/*
 * Delivers JSON payloads to a running quest and checks what it does with them: apply, refuse in
 * part or whole, hold back during a run, or store. Deliver hands the text to the quest's config
 * entry point under its topic; the tests then read the live configs, the Stored text in
 * preferences and the captured log. Where a test needs a starting state, it delivers that first
 * and opens the log capture afterwards, so the messages belong to the delivery under test.
 * Restarting the kit with no payload shows what is read back from preferences.
 */
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest's remote topic on the running kit: what applies at once, what waits for the next window, what is stored.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestRemoteConfigTests : IDisposable
{
    private static readonly DateTime _at = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);
    private readonly PirateQuestKit _pq = new(_at);

    public void Dispose() => _pq.Dispose();

    /// <summary>
    /// Looked up through the kit at each use, so after a restart the tests talk to the quest the
    /// kit holds then.
    /// </summary>
    private PirateQuestSystem Quest => _pq.Quest;

    private void Deliver(string json) => Quest.OnConfigUpdate(PirateQuestKit.Topic, JObject.Parse(json));

    /// <summary>
    /// Raw JSON text, read from preferences at each use; a copy taken before a delivery can
    /// therefore be compared with the text after it.
    /// </summary>
    private string Stored => _pq.Kit.Host.Runtime.Preferences.GetString("PirateQuestRemoteData", string.Empty);

    /// <summary>
    /// The first checkpoint given for a level wins: level 3 keeps id 1 and its two rewards.
    /// TotalLevels alone sets the length, so the entry for level 12 does not stretch the path past
    /// 10.
    /// </summary>
    [Fact]
    public void Checkpoints_outside_the_path_or_given_twice_are_skipped_with_their_warnings_and_the_path_keeps_its_length()
    {
        using var log = new Testing.LogCapture();

        Deliver("""
            { "TotalLevels": 10, "PirateQuestCheckpoints": [
                { "LevelId": 3, "CheckpointId": 1, "Rewards": [ { "RewardType": "Coin", "Amount": 50 }, { "RewardType": "Rocket", "Amount": 1 } ] },
                { "LevelId": 3, "CheckpointId": 2, "Rewards": [] },
                { "LevelId": 12, "CheckpointId": 3, "Rewards": [] } ] }
            """);

        var levels = Quest.PirateQuestConfigs.PirateQuestLevels;
        Assert.Equal(10, levels.Count);
        Assert.Equal(Enumerable.Range(1, 10), levels.Select(l => l.LevelId));
        Assert.Equal([3], levels.Where(l => l.IsCheckpoint).Select(l => l.LevelId));
        // Level ids start at 1 and the list at 0, so index 2 is level 3.
        Assert.Equal(1, levels[2].CheckpointId);
        // The payload names no source; the quest stamps its own on the rewards it parses.
        Assert.Equal([(RewardType.Coin, 50f, GameItemSource.PirateQuest), (RewardType.Rocket, 1f, GameItemSource.PirateQuest)],
            levels[2].Rewards.Select(r => (r.RewardType, r.Amount, r.GameItemSource)));
        Assert.Contains("PirateQuest_System: duplicate checkpoint for LevelId 3, skipping.", log.Warnings);
        Assert.Contains("PirateQuest_System: checkpoint LevelId 12 is outside 1..10, skipping.", log.Warnings);
    }

    /// <summary>
    /// A LevelId of "five" cannot become a number, which costs that one entry and not the payload.
    /// The warning carries its zero-based JSON path, so index 1 means the second checkpoint.
    /// </summary>
    [Fact]
    public void One_bad_checkpoint_is_skipped_with_a_warning_and_the_good_ones_reach_the_stored_record()
    {
        using var log = new Testing.LogCapture();

        Deliver("""
            { "TotalLevels": 10, "PirateQuestCheckpoints": [
                { "LevelId": 3, "CheckpointId": 1, "Rewards": [ { "RewardType": "Coin", "Amount": 50 } ] },
                { "LevelId": "five", "CheckpointId": 2, "Rewards": [] },
                { "LevelId": 8, "CheckpointId": 3, "Rewards": [ { "RewardType": "Coin", "Amount": 80 } ] } ] }
            """);

        Assert.Equal([3, 8], Quest.PirateQuestConfigs.PirateQuestLevels.Where(l => l.IsCheckpoint).Select(l => l.LevelId));
        var stored = JObject.Parse(Stored)["PirateQuestCheckpoints"]!;
        // The record holds the filtered checkpoints rather than the delivered text: two entries,
        // although three came in.
        Assert.Equal([3, 8], stored.Select(c => (int)c["LevelId"]!));
        Assert.Contains(log.Warnings, w => w.Contains("PirateQuest_System", StringComparison.Ordinal) && w.Contains("PirateQuestCheckpoints[1].LevelId", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three ways to lose the whole path: a length that is too large, a number beyond the range of
    /// a double, and a negative LevelId. Contrast the last with a LevelId above the length, which
    /// is skipped alone while the rest of the path applies.
    /// </summary>
    [Theory]
    [InlineData("""{ "TotalLevels": 20000000 }""")]
    [InlineData("""{ "TotalLevels": 1e400 }""")]
    [InlineData("""{ "TotalLevels": 12, "PirateQuestCheckpoints": [ { "LevelId": -5, "CheckpointId": 1, "Rewards": [] } ] }""")]
    public void A_refused_path_keeps_the_path_in_use_and_the_stored_record(string payload)
    {
        // Sets up a known path of 10 with a checkpoint at 4, which differs from what the refused
        // payloads ask for, so a path partly taken over would show.
        Deliver("""{ "TotalLevels": 10, "PirateQuestCheckpoints": [ { "LevelId": 4, "CheckpointId": 1, "Rewards": [ { "RewardType": "Coin", "Amount": 5 } ] } ] }""");
        var before = Stored;
        using var log = new Testing.LogCapture();

        Deliver(payload);

        Assert.Equal(10, Quest.PirateQuestConfigs.PirateQuestLevels.Count);
        Assert.Equal([4], Quest.PirateQuestConfigs.PirateQuestLevels.Where(l => l.IsCheckpoint).Select(l => l.LevelId));
        // Both sides are parsed and printed again, so the comparison covers the checkpoints'
        // content and not the layout of the stored text.
        Assert.Equal(JObject.Parse(before)["PirateQuestCheckpoints"]!.ToString(), JObject.Parse(Stored)["PirateQuestCheckpoints"]!.ToString());
        Assert.Contains(log.Warnings, w => w.Contains("PirateQuest_System", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two fallbacks of different reach: without TotalLevels the checkpoints are ignored and the
    /// very same list stays in use; with it a new list is built, and only the level whose rewards
    /// fail to parse borrows its old checkpoint.
    /// </summary>
    [Fact]
    public void A_payload_without_a_path_keeps_the_path_and_rewards_that_do_not_parse_keep_the_old_checkpoint_there()
    {
        var shipped = Quest.PirateQuestConfigs.PirateQuestLevels;
        Deliver("""{ "PirateQuestCheckpoints": [ { "LevelId": 1, "CheckpointId": 9, "Rewards": [] } ] }""");
        Assert.Same(shipped, Quest.PirateQuestConfigs.PirateQuestLevels);
        using var log = new Testing.LogCapture();

        Deliver("""{ "TotalLevels": 12, "PirateQuestCheckpoints": [ { "LevelId": 4, "CheckpointId": 7, "Rewards": [ { "RewardType": "Doubloon", "Amount": 5 } ] } ] }""");

        var level = Quest.PirateQuestConfigs.PirateQuestLevels[3];
        Assert.True(level.IsCheckpoint);
        // The old id comes back together with the old rewards; the delivered id 7 is dropped, so
        // id and rewards are not mixed from two sources.
        Assert.Equal(shipped[3].CheckpointId, level.CheckpointId);
        Assert.Equal(shipped[3].Rewards.Select(r => (r.RewardType, r.Amount)), level.Rewards.Select(r => (r.RewardType, r.Amount)));
        // The rewards are equal in value but are separate objects, so changing one on the new path
        // leaves the old path's reward as it was.
        Assert.NotSame(shipped[3].Rewards[0], level.Rewards[0]);
        // Index 7 is level 8. The payload does not name it, so it is a plain level on the new
        // path: the fallback covers named levels with bad rewards, not missing ones.
        Assert.False(Quest.PirateQuestConfigs.PirateQuestLevels[7].IsCheckpoint);
        Assert.Contains("PirateQuest_System: failed to parse rewards for checkpoint LevelId 4.", log.Errors);
    }

    /// <summary>
    /// The modes fail in three ways: wrong letter case (a capital P), no mode at all, and two names
    /// joined by a comma, a form that .NET's own enum parsing accepts.
    /// </summary>
    [Theory]
    [InlineData("""{ "CanAutoShowViewOnLevelComplete": false, "AutoFullScreenMode": "OnCheckPoint", "AutoShowInterval": 3 }""")]
    [InlineData("""{ "CanAutoShowViewOnLevelComplete": false, "AutoShowInterval": 3 }""")]
    [InlineData("""{ "CanAutoShowViewOnLevelComplete": false, "AutoFullScreenMode": "Always,EveryNth", "AutoShowInterval": 3 }""")]
    public void An_auto_show_rule_whose_mode_does_not_parse_keeps_the_rule_and_warns(string rule)
    {
        using var log = new Testing.LogCapture();

        // With two dollar signs only doubled braces interpolate, so the single braces stay literal
        // JSON.
        Deliver($$"""{ "PirateQuestAutoShowConfig": {{rule}} }""");

        var kept = Quest.PirateQuestConfigs.PirateQuestAutoShowConfig;
        // The flag false and the interval 3 were readable, yet neither is taken: a rule applies as
        // a whole or not at all.
        Assert.Equal((true, AutoFullScreenMode.Always, 1), (kept.CanAutoShowViewOnLevelComplete, kept.AutoFullScreenMode, kept.AutoShowInterval));
        Assert.Contains("PirateQuest_System: failed to parse remote pirateQuestAutoShowConfig, skipping update.", log.Warnings);
    }

    /// <summary>
    /// Fields left out of an accepted rule fall to false, zero or empty instead of keeping their
    /// previous values. The mode is the exception: a rule without it is refused.
    /// </summary>
    [Fact]
    public void A_rule_object_replaces_the_previous_one_whole_and_one_without_its_mode_keeps_the_rules()
    {
        Deliver("""{ "PirateQuestCheckpointConfig": { "ReviveType": "RV", "CheckpointMode": "Withdraw" }, "PirateQuestAutoShowConfig": { "AutoFullScreenMode": "2" } }""");

        var rules = Quest.PirateQuestConfigs.PirateQuestCheckpointData;
        Assert.Equal((CheckpointReviveType.RV, CheckpointMode.Withdraw, false, 0), (rules.ReviveType, rules.CheckpointMode, rules.IsReviveLimited, rules.TotalRevives));
        Assert.Empty(rules.ReviveCoinCosts);
        // A mode may also come as a number in text: "2" is read as OnCheckpoint.
        Assert.Equal(AutoFullScreenMode.OnCheckpoint, Quest.PirateQuestConfigs.PirateQuestAutoShowConfig.AutoFullScreenMode);
        Assert.False(Quest.PirateQuestConfigs.PirateQuestAutoShowConfig.CanAutoShowViewOnLevelComplete);
        using var log = new Testing.LogCapture();

        // CheckpointMode is missing, so neither the Coin revive type nor the 9 revives get
        // through.
        Deliver("""{ "PirateQuestCheckpointConfig": { "ReviveType": "Coin", "TotalRevives": 9 } }""");

        Assert.Equal((CheckpointReviveType.RV, 0), (rules.ReviveType, rules.TotalRevives));
        Assert.Contains("PirateQuest_System: failed to parse remote PirateQuestCheckpointConfig, skipping update.", log.Warnings);
    }

    /// <summary>
    /// A reward change must not alter a run already joined, so it is held as pending, and the
    /// stored record stays untouched as well. The tick at the run's end time opens the next window,
    /// where the amount is applied and stored together.
    /// </summary>
    [Fact]
    public void A_prize_delivered_during_a_run_pays_the_old_amount_and_applies_and_is_stored_at_the_next_window()
    {
        _pq.Join();
        var old = Quest.TotalReward;
        var stored = Stored;

        Deliver("""{ "RewardAmount": 777 }""");

        Assert.True(Quest.HasPendingConfigUpdate);
        Assert.Equal(old, Quest.TotalReward);
        Assert.Equal(stored, Stored);
        // Reaching the end time is what releases the pending update; the checks before it run
        // inside the joined window.
        _pq.TickAt(Quest.GetEndTime());
        Assert.True(Quest.IsAvailable);
        Assert.False(Quest.HasPendingConfigUpdate);
        Assert.Equal(777, Quest.TotalReward);
        Assert.Equal(777, (int)JObject.Parse(Stored)["RewardAmount"]!);

        // The stored record is read back before any delivery at the next start.
        _pq.Start(_pq.Now.AddMinutes(1), payload: null);
        Assert.Equal(777, _pq.Quest.TotalReward);
        Assert.True(_pq.Quest.CanParticipate());
    }

    /// <summary>
    /// Unlike the prize, these settings are not held back for the next window, although the quest
    /// has been joined before the delivery.
    /// </summary>
    [Fact]
    public void The_unlock_level_and_auto_show_rule_apply_at_once_even_during_a_run()
    {
        _pq.Join();

        Deliver("""{ "UnlockingLevel": 30, "CanPlayCatchupAnimation": false, "PirateQuestAutoShowConfig": { "CanAutoShowViewOnLevelComplete": true, "AutoFullScreenMode": "EveryNth", "AutoShowInterval": 2 } }""");

        Assert.Equal(30, Quest.UnlockingLevel);
        Assert.False(Quest.CanPlayCatchupAnimation);
        // With EveryNth and an interval of 2, the first win shows no popup and the second shows
        // one.
        _pq.WinLevel();
        Assert.Empty(_pq.ShowHomePopups(LoadHomeContextType.LevelComplete));
        _pq.WinLevel();
        Assert.Single(_pq.ShowHomePopups(LoadHomeContextType.LevelComplete));
    }

    /// <summary>
    /// The first case is not JSON; the array and the number are valid JSON but not objects. None
    /// may stop the quest from starting.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    public void A_stored_record_that_is_not_a_json_object_is_logged_once_and_the_settings_record_is_used(string stored)
    {
        // Written after the constructor has started the kit, so it is the restart below that reads
        // it. That restart has no payload, so no delivery can hide the fallback to the settings.
        _pq.Kit.Host.Runtime.Preferences.SetString("PirateQuestRemoteData", stored);
        using var log = new Testing.LogCapture();

        _pq.Start(_at.AddMinutes(1), payload: null);

        Assert.Single(log.Warnings, w => w.Contains("PirateQuest_System (stored record)", StringComparison.Ordinal));
        Assert.Equal(12, Quest.PirateQuestRemoteData.TotalLevels);
        // The shipped settings switch the quest on.
        Assert.True(Quest.PirateQuestRemoteData.IsEnabled);
        Assert.False(Quest.IsDisabled);
        Assert.Equal(12, Quest.PirateQuestConfigs.PirateQuestLevels.Count);
    }

    /// <summary>
    /// Defaults go out in the same shape as a delivery: a total length plus just the checkpoint
    /// levels, 4 and 8 of 12, with enum values written as names.
    /// </summary>
    [Fact]
    public void With_nothing_stored_the_default_payload_carries_the_settings_path_and_rules_under_the_quest_s_topic()
    {
        using var fresh = new PirateQuestKit(_at, payload: null);
        var defaults = fresh.Quest.GetDefaultValuesLiveOps();

        // The entry under the topic is itself JSON text, hence the cast to string and a second
        // parse.
        var payload = JObject.Parse((string)defaults[PirateQuestKit.Topic]);
        Assert.Equal(12, (int)payload["TotalLevels"]!);
        Assert.Equal([4, 8], payload["PirateQuestCheckpoints"]!.Select(c => (int)c["LevelId"]!));
        Assert.Equal("Coin", (string?)payload["PirateQuestCheckpoints"]![0]!["Rewards"]![0]!["RewardType"]);
        Assert.Equal("SaveAndWithdraw", (string?)payload["PirateQuestCheckpointConfig"]!["CheckpointMode"]);
        Assert.Equal("Always", (string?)payload["PirateQuestAutoShowConfig"]!["AutoFullScreenMode"]);
    }
}
