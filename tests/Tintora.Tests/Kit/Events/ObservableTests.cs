/*
 * Pins down the rules of Observable: how observers are matched, in which order they run, who
 * answers, and what happens when one throws or changes the list during a firing. An event either
 * passes a value to its observers (Parameter), asks for one (Callback), or does both in the
 * two-type form. Tests register handlers, fire, and then read what the handlers recorded.
 */
using QVKit.Events;
using Testing;

namespace Tintora.Tests.Kit.Events;

public sealed class ObservableTests
{
    [Fact]
    public void The_same_target_and_handler_added_twice_runs_once()
    {
        var ev = new Observable();
        var recorder = new Recorder();

        // Each use of recorder.Hit creates its own delegate, so the duplicate can be recognised
        // only by comparing target and method, not by reference.
        ev += recorder.Hit;
        ev += recorder.Hit;
        ev.Fire();

        Assert.Equal(1, recorder.Hits);
    }

    [Fact]
    public void Removing_through_a_new_but_equal_observer_stops_the_calls()
    {
        var ev = new Observable<int>(ObserverType.Parameter);
        var recorder = new Recorder();
        ev += recorder.Take;

        Action<int> sameHandler = recorder.Take;
        ev -= sameHandler;
        ev.Fire(5);

        Assert.Empty(recorder.Taken);
    }

    [Fact]
    public void Observers_are_called_in_the_order_they_were_added()
    {
        var ev = new Observable<int>(ObserverType.Parameter);
        var order = new List<string>();
        ev += v => order.Add($"first {v}");
        ev += v => order.Add($"second {v}");

        ev.Fire(7);

        Assert.Equal(["first 7", "second 7"], order);
    }

    [Fact]
    public void A_callback_event_without_observers_answers_the_default()
    {
        Assert.False(new Observable<bool>(ObserverType.Callback).Fire());
        Assert.Equal(0, new Observable<int>(ObserverType.Callback).Fire());
    }

    [Fact]
    public void A_callback_event_asks_only_its_first_observer()
    {
        var ev = new Observable<int>(ObserverType.Callback);
        var asked = new List<int>();
        // Both observers are registered, but firing must stop after the first: the answer is 10,
        // and asked holds 1 without a 2.
        ev += () =>
        {
            asked.Add(1);
            return 10;
        };
        ev += () =>
        {
            asked.Add(2);
            return 20;
        };

        Assert.Equal(10, ev.Fire());
        Assert.Equal([1], asked);
    }

    [Fact]
    public void An_observer_of_the_wrong_kind_is_refused_with_the_warning_and_never_called()
    {
        using var log = new LogCapture();
        var ev = new Observable<bool>(ObserverType.Callback);
        var called = false;

        // The lambda takes a bool, which makes it a Parameter observer, while the event expects
        // Callback. Adding it logs a warning instead of throwing, and the event goes on without
        // it.
        ev += (bool _) => called = true;
        ev.Fire(true);

        Assert.False(called);
        Assert.Contains(
            "<color=red>ERROR: </color> Registering/Un-Registering Invalid Observer of type 'Parameter', type must be 'Callback'",
            log.Warnings);
    }

    [Fact]
    public void Adding_an_observer_while_the_event_fires_is_refused_and_reaches_the_sender()
    {
        var ev = new Observable();
        var late = new Recorder();
        ev += () => ev.AddObserver(late.Hit);

        Assert.Throws<InvalidOperationException>(() => ev.Fire());

        // This removal runs after the firing has ended and does not throw, although the handler
        // was never added.
        ev.RemoveObserver(late.Hit);
        Assert.Equal(0, late.Hits);
    }

    [Fact]
    public void Removing_an_observer_while_the_event_fires_is_refused_and_it_stays_registered()
    {
        var ev = new Observable<int>(ObserverType.Parameter);
        var recorder = new Recorder();
        ev += recorder.Take;
        // The recorder stands first, so it takes the value before this observer throws. The second
        // firing reaches it again, giving [1, 2], which proves that the refused removal left it in
        // place.
        ev += _ => ev.RemoveObserver(recorder.Take);

        Assert.Throws<InvalidOperationException>(() => ev.Fire(1));
        Assert.Throws<InvalidOperationException>(() => ev.Fire(2));

        Assert.Equal([1, 2], recorder.Taken);
    }

    [Fact]
    public void A_throwing_observer_ends_the_firing_and_reaches_the_sender()
    {
        var ev = new Observable();
        var later = new Recorder();
        ev += () => throw new FormatException("broken");
        // Added after the throwing observer, so zero hits mean that the firing stopped at the
        // exception.
        ev += later.Hit;

        Assert.Throws<FormatException>(() => ev.Fire());
        Assert.Equal(0, later.Hits);

        // The event is not left in its firing state: observers can change again.
        ev -= later.Hit;
    }

    [Fact]
    public void A_question_is_answered_by_its_first_observer_or_the_default()
    {
        var ev = new Observable<string, int>();
        // No observer is registered yet, so the answer is int's default; with two added, the
        // length 3 from the first wins over the 99.
        Assert.Equal(0, ev.Fire("x"));

        ev += s => s.Length;
        ev += _ => 99;

        Assert.Equal(3, ev.Fire("abc"));
    }

    /// <summary>
    /// Handlers that belong to an instance give a stable target and method to compare, which the
    /// tests on duplicates and removal depend on.
    /// </summary>
    private sealed class Recorder
    {
        public int Hits { get; private set; }

        public List<int> Taken { get; } = [];

        public void Hit() => Hits++;

        public void Take(int value) => Taken.Add(value);
    }
}
