/*
 * Tests the queue that shows popups one after another and then runs the waiting button actions.
 * QueueKit boots a kit, gives its queue a small priority table and logs the name of each entry
 * that runs. The entries don't continue the queue themselves, so each call of ExecutePopupsQueue
 * stands for the previous popup closing. The tests cover order, duplicates, holding and releasing,
 * the restart flow and a new initialisation, mostly by comparing the log.
 */
using QVKit.StandIns;
using QVKit.Profile;
using QVKit.Offers;
using QVKit.LiveOps;
using QVKit.Community;
using QVKit;
using QVKit.Frame;
using QVKit.PopupsQueue;
using QVKit.UIView;

namespace Tintora.Tests.Development.Kit.PopupsQueue;

[Trait("Category", "Game")]
public sealed class PopupsQueueSystemTests
{
    /// <summary>
    /// Lower numbers run first: offer, profile, community. PiggyView is left out on purpose, so
    /// tests can use it as an unlisted view.
    /// </summary>
    private static readonly PopupsQueueData[] Table =
    [
        new() { ViewType = Views.RemoveAdsFullScreenOffer, Priority = 0 },
        new() { ViewType = Views.ProfileUnlockPopupView, Priority = 10 },
        new() { ViewType = Views.CommunityView, Priority = 20 },
    ];

    /// <summary>A queue of the booted kit with its own table, and the log of what its entries and steps ran.</summary>
    private sealed class QueueKit : IDisposable
    {
        public QueueKit(PopupsQueueData[]? table = null)
        {
            // The kit must be up before its registry's queue is touched, and the table is set
            // before Initialize so that the queue starts with it.
            Kit.RunUntilInitialized();
            Queue.SetPopupsOrder(table ?? Table);
            Queue.Initialize();
        }

        public KitHost Kit { get; } = new();

        public PopupsQueueSystem Queue => Kit.Registry.PopupSystem;

        public List<string> Ran { get; } = [];

        /// <summary>An entry that records its name when shown; it does not continue the queue by itself.</summary>
        public PopupEntry Entry(string name, Views? view, int priority = 0) => new(() => Ran.Add(name), view, priority);

        public void Add(params PopupEntry[] entries) => Queue.AddPopups(new Queue<PopupEntry>(entries));

        /// <summary>Closes every popup and step in turn, as each does when it ends.</summary>
        public void RunToEnd(int limit = 20)
        {
            // The limit is well above the number of entries in these tests; the calls left over
            // find an empty queue and do nothing.
            for (var i = 0; i < limit; i++)
            {
                Queue.ExecutePopupsQueue();
            }
        }

        public void Dispose() => Kit.Dispose();
    }

    [Fact]
    public void Two_producers_offering_the_same_view_keep_only_the_first()
    {
        using var kit = new QueueKit();

        kit.Add(kit.Entry("profile", Views.CommunityView));
        // The repeats are dropped both across the two batches and within this one. The offer still
        // runs first, as its row has priority 0 and the community view's has 20.
        kit.Add(kit.Entry("community", Views.CommunityView), kit.Entry("again", Views.CommunityView), kit.Entry("offer", Views.RemoveAdsFullScreenOffer));
        kit.RunToEnd();

        Assert.Equal(["offer", "profile"], kit.Ran);
    }

    [Theory]
    [InlineData(true, new[] { "offer", "profile", "community", "unlisted" })]
    [InlineData(false, new[] { "unlisted", "community", "profile", "offer" })]
    public void The_table_orders_the_popups_with_unlisted_views_last_and_an_empty_table_keeps_arrival_order(bool withTable, string[] expected)
    {
        // Null selects the shared table, while the empty array is a real table without rows.
        using var kit = new QueueKit(withTable ? null : []);

        // The entry's own priority of -5 must not lift it: with a table it still runs last,
        // because its view has no row there.
        kit.Add(kit.Entry("unlisted", Views.PiggyView, priority: -5), kit.Entry("community", Views.CommunityView));
        kit.Add(kit.Entry("profile", Views.ProfileUnlockPopupView));
        kit.Add(kit.Entry("offer", Views.RemoveAdsFullScreenOffer));
        kit.RunToEnd();

        Assert.Equal(expected, kit.Ran);
    }

    [Fact]
    public void One_popup_runs_at_a_time_then_the_button_actions_in_their_order()
    {
        using var kit = new QueueKit();
        kit.Add(kit.Entry("community", Views.CommunityView), kit.Entry("profile", Views.ProfileUnlockPopupView));

        // Setting the actions also starts the queue, so the first popup is up without a call of
        // ExecutePopupsQueue.
        kit.Queue.SetRewardsQueue([() => kit.Ran.Add("meta 1"), () => kit.Ran.Add("meta 2")], LoadHomeContextType.Initialize);

        Assert.Equal(["profile"], kit.Ran);
        kit.Queue.ExecutePopupsQueue();
        Assert.Equal(["profile", "community"], kit.Ran);
        kit.RunToEnd();
        // The actions wait until no popup is left, then run one for each call.
        Assert.Equal(["profile", "community", "meta 1", "meta 2"], kit.Ran);
        Assert.Equal(0, kit.Queue.PendingButtonActions);
    }

    [Fact]
    public void While_held_nothing_runs_and_the_release_runs_the_queue_once()
    {
        using var kit = new QueueKit();
        kit.Add(kit.Entry("first", Views.ProfileUnlockPopupView), kit.Entry("second", Views.CommunityView));

        kit.Queue.HoldPopupExecution();
        kit.Queue.ExecutePopupsQueue();
        // Two calls during the hold still lead to a single run at the release; they are not
        // counted up.
        kit.Queue.ExecutePopupsQueue();
        Assert.Empty(kit.Ran);

        kit.Queue.ReleasePopupExecutionHold();
        Assert.Equal(["first"], kit.Ran);
        // A release without a hold must do nothing, or it would show the second popup over the
        // first.
        kit.Queue.ReleasePopupExecutionHold();
        Assert.Equal(["first"], kit.Ran);
    }

    [Fact]
    public void A_restart_waits_for_its_popups_then_tells_the_start_flow_and_runs_the_next_button_action()
    {
        using var kit = new QueueKit();
        var startFlow = kit.Kit.Registry.LevelFlowSystem.LevelStartFlow;
        kit.Queue.AddToRewardsQueue(() => kit.Ran.Add("button"));

        ((IModule)kit.Queue).RestartLevel();
        kit.Add(kit.Entry("event", Views.CommunityView));
        // The level start comes while a popup is still waiting, so the flow marks itself as
        // skipped instead of going ahead.
        startFlow.InitiateFlow();

        Assert.True(kit.Queue.IsRestartFlowActive);
        Assert.True(startFlow.IsLevelStartSkipped);
        // This call shows the popup but doesn't end the restart, since the popup has yet to close.
        kit.Queue.ExecutePopupsQueue();
        Assert.Equal(["event"], kit.Ran);
        Assert.True(startFlow.IsLevelStartSkipped);

        // The popup has now closed and none is left, so this one call ends the restart, clears the
        // skip mark and runs the waiting button action.
        kit.Queue.ExecutePopupsQueue();

        Assert.False(kit.Queue.IsRestartFlowActive);
        Assert.False(startFlow.IsLevelStartSkipped);
        Assert.Equal(["event", "button"], kit.Ran);
    }

    [Fact]
    public void A_home_load_drops_the_restart_mark_and_asks_every_producer_in_order()
    {
        using var kit = new QueueKit();
        ((IModule)kit.Queue).RestartLevel();
        // Clears what the boot and the restart recorded, so the list below holds only the calls of
        // the home load.
        StandInCalls.Clear();

        ((IModule)kit.Queue).LoadHomeView(LoadHomeContextType.LevelComplete);

        Assert.False(kit.Queue.IsRestartFlowActive);
        Assert.Equal(
            // The community and the full-screen offers flow are real systems, which record nothing; the live events ask
            // the test event.
            [StandInCall.To<QVKit.Development.LiveOpsSample.PoolPartySystem>(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.GetPendingPopupView), LoadHomeContextType.LevelComplete)],
            StandInCalls.All);
    }

    [Fact]
    public void Initialising_again_drops_what_was_pending_and_a_table_listing_a_view_twice_keeps_its_first_row()
    {
        // The community view is listed with 5 and then with 1, around the piggy's 3. Piggy coming
        // first shows that the 5 was kept; with the 1 the order would be reversed.
        using var kit = new QueueKit([new() { ViewType = Views.CommunityView, Priority = 5 }, new() { ViewType = Views.CommunityView, Priority = 1 },
            new() { ViewType = Views.PiggyView, Priority = 3 }]);
        kit.Add(kit.Entry("community", Views.CommunityView), kit.Entry("piggy", Views.PiggyView));
        Assert.Equal(["piggy", "community"], kit.Queue.PendingPopups.Select(p => p.ViewType == Views.PiggyView ? "piggy" : "community"));

        kit.Queue.Initialize();

        Assert.Empty(kit.Queue.PendingPopups);
        // Running the queue confirms that the dropped entries are really gone and not just missing
        // from PendingPopups.
        kit.RunToEnd();
        Assert.Empty(kit.Ran);
    }
}
