/*
 * Exercises the manager that collects popups, rewards and notifications from the live events and
 * passes progress, risk and resets on to them. Tests add events through the kit, with a callback
 * that adjusts the settings, and then call the manager as the game would. What reached an event is
 * read from the shared StandInCalls record, so a test clears it after its setup and before the
 * call under test.
 */
using QVKit;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.Development.LiveOpsSample;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Development.LiveOps;

/// <summary>The live-event manager on the running kit, with test events as its only added pieces.</summary>
[Trait("Category", "Game")]
public sealed class LiveOpsSystemTests : IDisposable
{
    private readonly KitHost _kit = new();

    public LiveOpsSystemTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    private LiveOpsSystem Manager => _kit.LiveOps;

    /// <summary>
    /// Level 50 is out of reach for the new player of this kit, so the added event stays locked.
    /// </summary>
    private PoolPartySystem Locked(LiveOpsType type) => _kit.AddLiveEvent(type, e => e.GetLiveOpsConfigs().UnlockingLevel = 50);

    [Fact]
    public void Two_events_paying_coins_give_one_coin_entry_of_the_sum_with_the_first_s_source_every_time()
    {
        _kit.LiveEvent.Rewards = [new GameReward(RewardType.Coin, 50, GameItemSource.PoolParty)];
        // Priority 5 places this event behind the pool party, whose reward therefore comes first
        // and gives the merged entry its source.
        var second = _kit.AddLiveEvent(LiveOpsType.JourneyOffer, e => e.GetLiveOpsConfigs().Priority = 5);
        second.Rewards = [new GameReward(RewardType.Coin, 30, GameItemSource.JourneyOffer)];

        // Asked twice to show that merging leaves the events' own rewards alone. Each pass must
        // give 50 + 30 = 80; if the sum were written into the first event's reward, the second
        // pass would give 80 + 30 = 110.
        for (var i = 0; i < 2; i++)
        {
            var reward = Assert.Single(Manager.GetLiveOpsRewards(LoadHomeContextType.LevelComplete));
            Assert.Equal((RewardType.Coin, 80f, GameItemSource.PoolParty), (reward.RewardType, reward.Amount, reward.GameItemSource));
        }
        Assert.Equal(50f, _kit.LiveEvent.Rewards[0].Amount);
        // The same rewards are still pending, but this way of coming home collects none of them.
        Assert.Empty(Manager.GetLiveOpsRewards(LoadHomeContextType.NavHomeClicked));
    }

    [Fact]
    public void A_locked_event_adds_no_popups_rewards_progress_or_resets()
    {
        var locked = Locked(LiveOpsType.JourneyOffer);
        // The locked event is given a reward and a view on purpose, so that the empty results
        // below come from the lock and not from having nothing to offer.
        locked.Rewards = [new GameReward(RewardType.Coin, 10, GameItemSource.JourneyOffer)];
        locked.PendingViews = [Views.JourneyOfferView];
        StandInCalls.Clear();

        Assert.Empty(Manager.GetPopups(LoadHomeContextType.LevelComplete));
        Assert.Empty(Manager.GetLiveOpsRewards(LoadHomeContextType.LevelComplete));
        Manager.IncrementProgress();
        Manager.IncrementProgress(3);
        Manager.UpdateProgressAtRisk(3);
        Manager.ResetProgress();

        // Each report reached the open test event alone.
        Assert.Equal(1, StandInCalls.Count<PoolPartySystem>(nameof(PoolPartySystem.UpdateEventProgress)));
        // Count compares the arguments as well as the name: of the two UpdateEventProgress calls,
        // one is counted without an argument and the other with 3.
        Assert.Equal(1, StandInCalls.Count<PoolPartySystem>(nameof(PoolPartySystem.UpdateEventProgress), 3));
        Assert.Equal(1, StandInCalls.Count<PoolPartySystem>(nameof(PoolPartySystem.UpdateProgressAtRisk), 3));
        Assert.Equal(1, StandInCalls.Count<PoolPartySystem>(nameof(PoolPartySystem.ResetEvent)));
        Assert.Equal(1, StandInCalls.Count<PoolPartySystem>(nameof(PoolPartySystem.GetPendingPopupView), LoadHomeContextType.LevelComplete));
        Assert.False(Manager.CanParticipate(LiveOpsType.JourneyOffer));
    }

    [Fact]
    public void A_locked_event_is_still_uninitialised_on_reload_and_its_notification_collected_by_its_own_rule()
    {
        var locked = Locked(LiveOpsType.JourneyOffer);
        // The event asks for its notification and is put in progress by hand, since being locked
        // keeps it out of the manager's other reports.
        locked.NotificationWanted = true;
        locked.TransitionToState(LiveOpsStates.InProgress);
        var button = new Listener();
        locked.SetButtonListener(button);

        Manager.Uninitialize();
        // Refreshed after Uninitialize to show that the listener is gone. The empty list means
        // that neither Show nor Hide was called.
        locked.RefreshButton();

        Assert.Empty(button.Calls);
        // A notification carries its event's kind as its index, which is how it is found here.
        Assert.Contains(Manager.GetPendingNotifications(), n => n.Index == (int)LiveOpsType.JourneyOffer);
    }

    [Theory]
    [InlineData(LoadHomeContextType.HomeClicked, 1)]
    [InlineData(LoadHomeContextType.LevelFail, 1)]
    [InlineData(LoadHomeContextType.LevelComplete, 0)]
    [InlineData(LoadHomeContextType.NavHomeClicked, 0)]
    [InlineData(LoadHomeContextType.Initialize, 0)]
    [InlineData(LoadHomeContextType.None, 0)]
    public void Only_a_return_home_from_a_level_or_a_lost_level_resets_the_events(LoadHomeContextType context, int resets)
    {
        // Drops what starting the kit may have recorded, so only resets caused by LoadHomeView are
        // counted.
        StandInCalls.Clear();

        Manager.LoadHomeView(context);

        Assert.Equal(resets, StandInCalls.Count<PoolPartySystem>(nameof(PoolPartySystem.ResetEvent)));
    }

    [Fact]
    public void Popups_skip_entries_without_a_view_and_an_entry_shows_its_event_s_view_with_the_view_s_priority()
    {
        // The null stands for an entry without a view and must be skipped. The second event's
        // empty list adds nothing either, so one popup is left.
        _kit.LiveEvent.PendingViews = [null, Views.LanguagePopupView];
        _kit.AddLiveEvent(LiveOpsType.JourneyOffer).PendingViews = [];

        var entry = Assert.Single(Manager.GetPopups(LoadHomeContextType.LevelComplete));
        // Cleared after the popups are collected, so the record holds just what PopupAction does:
        // a single ShowPopup on the event.
        StandInCalls.Clear();
        entry.PopupAction();

        Assert.Equal((Views.LanguagePopupView, (int)Views.LanguagePopupView), (entry.ViewType, entry.Priority));
        Assert.Equal([StandInCall.To<PoolPartySystem>(nameof(PoolPartySystem.ShowPopup), Views.LanguagePopupView)], StandInCalls.All);
    }

    [Fact]
    public void The_manager_names_events_by_their_own_name_and_kinds_without_one_by_the_kind()
    {
        Assert.Equal("Pool Party", Manager.GetLiveOpsName(LiveOpsType.PoolParty));
        Assert.Equal("Pirate Quest", Manager.GetLiveOpsName(LiveOpsType.PirateQuest));
        Assert.Equal("Ziduro Vudi", Manager.GetLiveOpsName(LiveOpsType.BattlePass));
        // The shipped pass, not yet played: its first tier to reach, an empty bank; the shipped piggy bank is locked
        // for a new player, and its empty piggy has room.
        Assert.Equal((1, 0f, false, true), (Manager.BattlePassCheckPoint, Manager.BattlePassBankFillPercentage, Manager.IsPiggyBankRunning, Manager.PiggyCanAddCoins));
    }

    [Fact]
    public void Events_run_in_priority_order()
    {
        // Lower numbers run first. The -3 goes ahead of the pool party, the piggy bank's 2 comes
        // before the 9, and the shipped PirateQuest still follows the 9. The order in which events
        // are added does not decide it.
        _kit.AddLiveEvent(LiveOpsType.BattlePass, e => e.GetLiveOpsConfigs().Priority = -3);
        _kit.AddLiveEvent(LiveOpsType.JourneyOffer, e => e.GetLiveOpsConfigs().Priority = 9);

        // The shipped piggy bank stands at its own priority, 2.
        Assert.Equal([LiveOpsType.BattlePass, LiveOpsType.PoolParty, LiveOpsType.PiggyBank, LiveOpsType.JourneyOffer, LiveOpsType.PirateQuest], Manager.LiveEvents);
    }

    [Fact]
    public void An_event_of_a_kind_the_manager_holds_takes_the_held_one_s_place_which_stops()
    {
        var shipped = Manager.Event(LiveOpsType.PirateQuest)!;
        Assert.IsType<QVKit.LiveOps.PirateQuest.PirateQuestSystem>(shipped);
        // A listener is attached to the shipped event so that its stop can be seen: once it is
        // replaced, the listener must be null.
        shipped.SetButtonListener(new Listener());

        var own = _kit.AddLiveEvent(LiveOpsType.PirateQuest);

        Assert.Same(own, Manager.Event(LiveOpsType.PirateQuest));
        // The new event takes the old one's place in the list and is not put beside it, so the
        // kind still occurs once.
        Assert.Single(Manager.LiveOpsSystems, e => e.LiveOpsType == LiveOpsType.PirateQuest);
        Assert.Null(shipped.ButtonListener);
    }

    private sealed class Listener : IBaseLiveOpsButtonListener
    {
        public List<string> Calls { get; } = [];

        public void Show() => Calls.Add(nameof(Show));

        public void Hide() => Calls.Add(nameof(Hide));
    }
}
