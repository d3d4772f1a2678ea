/*
 * Drives the sample live event through its states on a full kit, setting the host's clock by hand
 * and reading back the state key kept in preferences. The constructor boots a kit at a fixed UTC
 * start over a data directory of its own. A test that needs a restart or a different player level
 * disposes that kit and starts another over the same directory, so stored values carry over.
 * Dispose closes whichever kit stands in _kit and then deletes the directory, so a replacement kit
 * has to be assigned to that field.
 */
using Newtonsoft.Json.Linq;
using QVKit.LiveOps;
using QVKit.Development.LiveOpsSample;
using QVKit.StandIns;

namespace Tintora.Tests.Development.LiveOps;

/// <summary>The event framework on the running kit, through the test event every host registers.</summary>
[Trait("Category", "Game")]
public sealed class LiveOpsFrameworkTests : IDisposable
{
    private static readonly DateTime _start = new(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The GUID gives each test instance its own directory, so state stored by one test cannot
    /// reach another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));
    private KitHost _kit;

    public LiveOpsFrameworkTests()
    {
        _kit = Start();
    }

    /// <summary>
    /// Looked up through _kit on each use, so after a restart it is the new kit's event and not the
    /// old one's.
    /// </summary>
    private PoolPartySystem Event => _kit.LiveEvent;

    /// <summary>
    /// Without a time the kit starts at _start. The result is only returned: the caller has to put
    /// it in _kit for Dispose to close it.
    /// </summary>
    private KitHost Start(DateTime? at = null)
    {
        var kit = new KitHost(_data, utcStart: at ?? _start);
        kit.RunUntilInitialized();
        return kit;
    }

    private int Stored => new QVKit.DB.DBInt("PoolPartySampleState", QVKit.DB.DBCollection.UserState).Value;

    public void Dispose()
    {
        // The kit goes first, because it works on the directory that the next line deletes.
        _kit.Dispose();
        Testing.TestHost.DeleteDataDirectory(_data);
    }

    [Fact]
    public void An_open_event_enters_its_timed_state_at_start_and_its_timer_moves_it_on_at_the_end()
    {
        Assert.True(Event.IsInProgress);
        Assert.Equal((int)LiveOpsStates.InProgress, Stored);
        Assert.Equal(_start.AddDays(3), Event.GetEndTime());

        // Two seconds are left on a three-day window. The first Step(1) must leave the event in
        // progress and the second must finish it, which pins the change to the end itself and not
        // a step earlier.
        _kit.Host.TimeSource.UtcNow = _start.AddDays(3).AddSeconds(-2);
        _kit.Host.Step(1);
        Assert.True(Event.IsInProgress);
        _kit.Host.Step(1);

        Assert.True(Event.IsFinished);
        Assert.Equal((int)LiveOpsStates.Finish, Stored);
    }

    [Theory]
    [InlineData(-0.999, 0)]
    [InlineData(0, 0)]
    [InlineData(0.999, 0)]
    [InlineData(1.0, -1)]
    [InlineData(-1.0, 1)]
    public void The_remaining_time_is_zero_from_under_a_second_before_the_end_to_under_a_second_after(double secondsPastEnd, int expected)
    {
        // The expected values are whole seconds cut toward zero. At 0.999 past the end the
        // difference is -0.999 and reads 0, where rounding down would give -1; at exactly 1.0 past
        // it reads -1.
        _kit.Host.TimeSource.UtcNow = Event.GetEndTime().AddSeconds(secondsPastEnd);

        Assert.Equal(expected, Event.RemainingTime);
    }

    [Fact]
    public void A_transition_to_the_current_key_exits_enters_and_rewrites_it_and_a_set_without_entry_to_it_writes_nothing()
    {
        var ended = Event.GetEndTime();
        var db = _kit.Host.Runtime.Preferences;
        // A marker written past the event, which itself still stands at InProgress. Whether the 5
        // survives a call shows whether that call wrote the key.
        db.SetInt("PoolPartySampleState", 5);

        Event.SetStateWithoutEnter(LiveOpsStates.InProgress);
        Assert.Equal(5, db.GetInt("PoolPartySampleState", 0));

        // Unlike the set above, a transition to the current key does write, so the marker is gone.
        // The end time must still be the old one: entering again does not open a new window.
        Event.TransitionToState(LiveOpsStates.InProgress);
        Assert.Equal((int)LiveOpsStates.InProgress, db.GetInt("PoolPartySampleState", 0));
        Assert.Equal(ended, Event.GetEndTime());

        // A set without entry to another key stores it and runs no entry: the finished round pays nothing yet.
        Event.SetStateWithoutEnter(LiveOpsStates.Finish);
        Assert.True(Event.IsFinished);
        Assert.Null(Event.Rewards);
        Assert.Equal((int)LiveOpsStates.Finish, db.GetInt("PoolPartySampleState", 0));
    }

    [Fact]
    public void An_event_stored_in_progress_re_enters_it_after_a_restart_without_rewriting_and_keeps_its_window()
    {
        var end = Event.GetEndTime();
        _kit.Dispose();
        // Same data directory, five hours later on the clock. The first kit is already disposed,
        // so the stored state and window are all the new one has to go on.
        StandInCallsAfter(out var kit, _start.AddHours(5));

        Assert.True(kit.LiveEvent.IsInProgress);
        Assert.Equal(end, kit.LiveEvent.GetEndTime());
        // Three days less five hours is 259200 - 18000 = 241200 seconds. The lower bound allows 60
        // seconds for the time that passes while the kit initializes.
        Assert.InRange(kit.LiveEvent.RemainingTime, 3 * 24 * 3600 - 5 * 3600 - 60, 3 * 24 * 3600 - 5 * 3600);
    }

    [Fact]
    public void A_stored_key_that_names_no_state_starts_the_event_unavailable_with_a_warning_naming_event_and_key()
    {
        _kit.Dispose();
        // The key is written by a bare host while no kit is running, and saved before that host
        // closes, so the kit started next finds it in the shared directory.
        using (var seed = new Testing.TestHost(dataDirectory: _data))
        {
            seed.Runtime.Preferences.SetInt("PoolPartySampleState", (int)LiveOpsStates.Breakable);
            seed.Runtime.Preferences.Save();
        }
        // Opened before the kit starts, because the warning comes while the event reads its stored
        // key during startup.
        using var log = new Testing.LogCapture();
        StandInCallsAfter(out var kit, _start);

        Assert.Contains(log.Warnings, w => w.Contains("PoolParty") && w.Contains("stored state key 6"));
        // Unavailable's entry finds the event open and starts a round.
        Assert.True(kit.LiveEvent.IsInProgress);
    }

    [Fact]
    public void The_unlock_latches_when_the_level_is_reached_and_a_later_rise_of_the_unlock_level_leaves_it_open()
    {
        _kit.Dispose();
        _kit = StartAtLevel(1);
        // One level passed makes level 2 the highest unlocked, which just meets an unlocking level
        // of 2.
        var late = _kit.AddLiveEvent(LiveOpsType.JourneyOffer, e => e.GetLiveOpsConfigs().UnlockingLevel = 2);
        Assert.True(late.CanParticipate());
        late.OnConfigUpdate("JourneyOffer_System", JObject.Parse("""{ "UnlockingLevel": 40 }"""));
        Assert.Equal(40, late.UnlockingLevel);
        _kit.Dispose();

        _kit = StartAtLevel(0);
        // No level is passed now and 40 are asked for, so only the stored unlock can make this
        // event open. The PirateQuest event below is the counter-check: it has no stored unlock,
        // and level 1 does not reach 2.
        var again = _kit.AddLiveEvent(LiveOpsType.JourneyOffer, e => e.GetLiveOpsConfigs().UnlockingLevel = 40);

        Assert.True(again.IsUnlocked());
        Assert.False(_kit.AddLiveEvent(LiveOpsType.PirateQuest, e => e.GetLiveOpsConfigs().UnlockingLevel = 2).IsUnlocked());
    }

    [Fact]
    public void A_disabled_event_is_not_latched_by_asking_whether_it_can_take_part()
    {
        _kit.Dispose();
        _kit = StartAtLevel(1);
        var off = _kit.AddLiveEvent(LiveOpsType.JourneyOffer, e =>
        {
            e.GetLiveOpsConfigs().UnlockingLevel = 2;
            e.GetLiveOpsConfigs().IsEnabled = false;
        });

        // The level is met, so being disabled is the only reason for the refusal. The stored flag
        // is read before IsUnlocked is called, so it shows the effect of CanParticipate alone.
        Assert.False(off.CanParticipate());
        Assert.Equal(0, _kit.Host.Runtime.Preferences.GetInt("JourneyOfferSampleIsUnlocked", 0));
        Assert.True(off.IsUnlocked());
    }

    /// <summary>A kit whose player has passed <paramref name="passed"/> levels (the highest unlocked level is one more).</summary>
    private KitHost StartAtLevel(int passed)
    {
        // The level is set before the main scene, so it is already in place when the kit
        // initializes.
        var kit = new KitHost(_data, utcStart: _start,
            beforeMainScene: _ => Engine.Runtime.Current.Resources.LoadOrThrow<QVKit.DB.DBInt>("Assets/DB/CurrentLevel").SetValue(passed));
        kit.RunUntilInitialized();
        return kit;
    }

    [Fact]
    public void A_payload_fills_only_its_members_and_an_is_enabled_false_does_not_disable_through_the_base()
    {
        // UnlockingLevel is absent from the payload and must keep its 1, while
        // AllowsRuntimeOverride is taken over. IsEnabled is sent as false, yet the event still
        // reports true.
        Event.OnConfigUpdate("PoolParty_System", JObject.Parse("""{ "IsEnabled": false, "AllowsRuntimeOverride": true }"""));

        Assert.True(Event.IsEnabled);
        Assert.True(Event.CanAcceptRuntimeUpdates);
        Assert.Equal(1, Event.UnlockingLevel);
    }

    [Fact]
    public void The_risk_is_noted_only_while_taking_part_in_progress()
    {
        // In progress, the earned 3 is not taken and the risk of 7 is. After the move to Finish it
        // is the other way round: the earned 3 is taken and the risk of 9 is not, so the 7 stays.
        Event.SetProgressEarned(3);
        Event.UpdateProgressAtRisk(7);
        Assert.Equal((0, 7), (Event.ProgressEarned, Event.ProgressAtRisk));

        Event.SetStateWithoutEnter(LiveOpsStates.Finish);
        Event.SetProgressEarned(3);
        Event.UpdateProgressAtRisk(9);
        Assert.Equal((3, 7), (Event.ProgressEarned, Event.ProgressAtRisk));
    }

    [Fact]
    public void The_default_payload_carries_the_settings_under_the_kind_s_topic()
    {
        var defaults = Event.GetDefaultValuesLiveOps();

        // The payload is JSON text under the same topic name that OnConfigUpdate is given, and it
        // is parsed to read the single settings.
        var payload = JObject.Parse((string)defaults["PoolParty_System"]);
        Assert.Equal(1, (int)payload["UnlockingLevel"]!);
        Assert.True((bool)payload["IsEnabled"]!);
    }

    [Fact]
    public void A_refresh_with_no_button_does_nothing_and_with_one_shows_or_hides_it()
    {
        Event.RefreshButton();
        var button = new Listener();
        Event.SetButtonListener(button);

        // Of three refreshes only this one may reach the button: the first ran before a listener
        // was set, and the last runs after Uninitialize has let go of it.
        Event.RefreshButton();
        Event.Uninitialize();
        Event.RefreshButton();

        Assert.Equal(["Show"], button.Calls);
    }

    /// <summary>
    /// Starts the kit again at the given time and puts it in _kit, so Dispose closes the new one.
    /// The caller disposes the old kit first, since both use the same directory.
    /// </summary>
    private void StandInCallsAfter(out KitHost kit, DateTime at)
    {
        _kit = Start(at);
        kit = _kit;
        _ = StandInCalls.All;
    }

    private sealed class Listener : IBaseLiveOpsButtonListener
    {
        public List<string> Calls { get; } = [];

        public void Show() => Calls.Add(nameof(Show));

        public void Hide() => Calls.Add(nameof(Hide));
    }
}
