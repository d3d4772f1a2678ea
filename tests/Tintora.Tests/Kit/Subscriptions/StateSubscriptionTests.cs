/*
 * Pins down what StateSubscription does when listeners join or leave, also in the middle of a
 * dispatch. A dispatch has two steps: RefreshSubscribers brings the snapshot up to date, then the
 * caller walks Subscribers. Subscribe and UnSubscribe change the membership, which the snapshot
 * takes over at the next refresh. The Board helper ties a set to named listeners and one shared
 * log, so the order of pings can be compared as text such as "A B C".
 */
using QVKit.Subscriptions;

namespace Tintora.Tests.Kit.Subscriptions;

public sealed class StateSubscriptionTests
{
    private interface IPing : IStateSubscription
    {
        void Ping();
    }

    /// <summary>
    /// Each scenario subscribes listeners and gives some of them something to do when first pinged; the expectation
    /// is who is pinged in the first and in the second dispatch.
    /// </summary>
    private static readonly Dictionary<string, Action<Board>> _scenarios = new()
    {
        ["removed_by_an_earlier_member"] = b =>
        {
            // B leaves while A is being pinged but is still in the snapshot, so it gets this ping
            // and misses the next dispatch.
            b.Join("A", "B", "C");
            b["A"].OnFirstPing = () => b.Set.UnSubscribe(b["B"]);
        },
        ["added_during_dispatch"] = b =>
        {
            b.Join("A", "B");
            // C joins too late for the walk in progress and is pinged from the second dispatch on.
            b["A"].OnFirstPing = () => b.Set.Subscribe(b.Listener("C"));
        },
        ["subscribed_twice_then_unsubscribed_once"] = b =>
        {
            b.Join("A", "B");
            // The second Subscribe adds no second entry, so a single UnSubscribe takes B out
            // completely.
            b.Set.Subscribe(b["B"]);
            b.Set.UnSubscribe(b["B"]);
        },
        ["leaves_inside_its_own_notification"] = b =>
        {
            b.Join("A", "B", "C");
            b["B"].OnFirstPing = () => b.Set.UnSubscribe(b["B"]);
        },
        ["joins_again_inside_its_own_notification"] = b =>
        {
            b.Join("A", "B");
            // B is already a member, so it neither gets a second ping nor changes its place.
            b["B"].OnFirstPing = () => b.Set.Subscribe(b["B"]);
        },
        ["fresh_set_without_members"] = _ => { },
    };

    [Theory]
    [InlineData("removed_by_an_earlier_member", "A B C", "A C")]
    [InlineData("added_during_dispatch", "A B", "A B C")]
    [InlineData("subscribed_twice_then_unsubscribed_once", "A", "A")]
    [InlineData("leaves_inside_its_own_notification", "A B C", "A C")]
    [InlineData("joins_again_inside_its_own_notification", "A B", "A B")]
    [InlineData("fresh_set_without_members", "", "")]
    public void Dispatch_walks_the_members_as_they_were_when_it_began(string scenario, string first, string second)
    {
        var board = new Board();
        // Prepares the members and their actions; the changes tied to a ping happen inside the
        // first Dispatch below.
        _scenarios[scenario](board);

        Assert.Equal(first, board.Dispatch());
        Assert.Equal(second, board.Dispatch());
    }

    [Fact]
    public void A_dispatch_without_membership_change_reuses_the_snapshot()
    {
        var board = new Board();
        board.Join("A", "B");
        board.Set.RefreshSubscribers();
        var snapshot = board.Set.Subscribers;

        board.Set.RefreshSubscribers();
        // Adding a member again and removing a listener that never joined both leave the
        // membership as it was, so the refresh must keep the same snapshot.
        board.Set.Subscribe(board["A"]);
        board.Set.UnSubscribe(board.Listener("stranger"));
        board.Set.RefreshSubscribers();

        Assert.True(snapshot == board.Set.Subscribers);
    }

    [Fact]
    public void Dispatching_without_membership_change_allocates_nothing()
    {
        var set = new StateSubscription<IPing>();
        var counter = new Counter();
        set.Subscribe(counter);
        set.Subscribe(new Counter());
        // Builds the snapshot before measuring starts, so its allocation is not counted. This
        // dispatch is also why the counter ends at 101 and not 100.
        DispatchTo(set);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            DispatchTo(set);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(101, counter.Pings);
    }

    [Fact]
    public void A_nested_dispatch_after_a_change_leaves_the_outer_walk_intact()
    {
        var board = new Board();
        board.Join("A", "B");
        string? nested = null;
        board["A"].OnFirstPing = () =>
        {
            board.Set.UnSubscribe(board["B"]);
            board.Set.Subscribe(board.Listener("C"));
            nested = board.Dispatch();
        };

        var outer = board.Dispatch();

        Assert.Equal("A C", nested);
        // The outer walk logs A, whose action runs the nested dispatch that logs A and C. The
        // outer walk then goes on in its old snapshot and logs B, although B has left by then.
        Assert.Equal("A A C B", outer);
    }

    [Fact]
    public void Clearing_an_empty_set_does_nothing_and_the_next_refresh_still_drops_a_stale_snapshot()
    {
        var board = new Board();
        board.Join("A");
        board.Set.RefreshSubscribers();
        board.Set.UnSubscribe(board["A"]);

        board.Set.ClearAll();
        // The membership is already empty, so ClearAll leaves the snapshot alone and it still
        // holds A until the refresh below.
        Assert.Equal(1, board.Set.Subscribers.Length);

        board.Set.RefreshSubscribers();
        Assert.Equal(0, board.Set.Subscribers.Length);
    }

    [Fact]
    public void Clearing_members_empties_the_snapshot_at_once()
    {
        var board = new Board();
        board.Join("A", "B");
        board.Set.RefreshSubscribers();

        board.Set.ClearAll();

        // No refresh is needed here: with members present, ClearAll empties the snapshot itself.
        Assert.Equal(0, board.Set.Subscribers.Length);
        Assert.Equal("", board.Dispatch());
    }

    [Fact]
    public void A_throwing_listener_ends_the_dispatch_and_keeps_the_membership()
    {
        var board = new Board();
        board.Join("A", "B", "C");
        board["B"].OnFirstPing = () => throw new InvalidOperationException("broken");

        Assert.Throws<InvalidOperationException>(() => board.Dispatch());
        // B is in the log because a listener records its ping before it runs its action; C is
        // never reached. The log is read directly, as the failed Dispatch returned no text.
        Assert.Equal("A B", string.Join(' ', board.Pinged));
        Assert.Equal(3, board.Set.Subscribers.Length);
    }

    /// <summary>
    /// Walks like Board.Dispatch but builds no text and keeps no log, since either would allocate
    /// inside the measured loop.
    /// </summary>
    private static void DispatchTo(StateSubscription<IPing> set)
    {
        set.RefreshSubscribers();
        foreach (var listener in set.Subscribers)
        {
            listener.Ping();
        }
    }

    private sealed class Counter : IPing
    {
        public int Pings { get; private set; }

        public void Ping() => Pings++;
    }

    private sealed class Board
    {
        private readonly Dictionary<string, Listener> _listeners = [];

        public StateSubscription<IPing> Set { get; } = new();

        public List<string> Pinged { get; } = [];

        /// <summary>
        /// Throws for a name that Listener(name) has not created yet, so Join or Listener has to
        /// come first.
        /// </summary>
        public Listener this[string name] => _listeners[name];

        /// <summary>
        /// Gives the same object for the same name, which lets a scenario subscribe or remove the
        /// very listener that joined earlier.
        /// </summary>
        public Listener Listener(string name)
        {
            if (!_listeners.TryGetValue(name, out var listener))
            {
                _listeners[name] = listener = new Listener(name, Pinged);
            }
            return listener;
        }

        public void Join(params string[] names)
        {
            foreach (var name in names)
            {
                Set.Subscribe(Listener(name));
            }
        }

        /// <summary>The owner's dispatch: refresh, then walk the snapshot.</summary>
        public string Dispatch()
        {
            // Skips pings of earlier dispatches, so each result covers its own walk plus any
            // dispatch nested in it.
            var start = Pinged.Count;
            Set.RefreshSubscribers();
            foreach (var listener in Set.Subscribers)
            {
                listener.Ping();
            }
            return string.Join(' ', Pinged.Skip(start));
        }
    }

    private sealed class Listener(string name, List<string> pinged) : IPing
    {
        public Action? OnFirstPing { get; set; }

        public void Ping()
        {
            pinged.Add(name);
            var once = OnFirstPing;
            // Cleared before it runs; otherwise a nested dispatch that pings this listener again
            // would start the action again without end.
            OnFirstPing = null;
            once?.Invoke();
        }
    }
}
