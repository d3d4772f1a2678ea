/*
 * Pins down the order and failure behaviour of StateManager transitions: look up the target, exit
 * the old state, make the new one current, enter it. Seeded builds a machine over three recording
 * states and places it in a start state without entering it. Each state writes to the shared log
 * and then runs an optional hook, through which a test throws or starts a nested transition. The
 * tests compare the log, CurrentState and IsTransitioningState afterwards.
 */
using QVKit.StateMachine;

namespace Tintora.Tests.Kit.StateMachine;

public sealed class StateManagerTests
{
    public enum Phase
    {
        Idle,
        Running,
        Done,
        /// <summary>
        /// Seeded registers no state for this key, which makes it the unknown key of the refusal
        /// test.
        /// </summary>
        Unlisted,
    }

    /// <summary>
    /// Shared by the states of a test. xUnit creates a new instance of the class for each test, so
    /// the log starts empty.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void A_transition_into_the_current_state_exits_and_enters_it_again()
    {
        var machine = Seeded(Phase.Running, out var states);

        machine.TransitionToState(Phase.Running);

        // A transition to the same state is not skipped: it runs the full exit and enter, which
        // restarts the state.
        Assert.Equal(["exit Running", "enter Running"], _log);
        Assert.Same(states[Phase.Running], machine.CurrentState);
    }

    [Fact]
    public void A_transition_exits_the_old_state_before_entering_the_new_one()
    {
        var machine = Seeded(Phase.Idle, out var states);

        machine.TransitionToState(Phase.Done);

        Assert.Equal(["exit Idle", "enter Done"], _log);
        Assert.Same(states[Phase.Done], machine.CurrentState);
        Assert.False(machine.IsTransitioningState);
    }

    [Fact]
    public void An_unknown_key_is_refused_before_the_old_state_exits()
    {
        var machine = Seeded(Phase.Idle, out var states);

        var error = Assert.Throws<KeyNotFoundException>(() => machine.TransitionToState(Phase.Unlisted));

        Assert.Contains("Unlisted", error.Message);
        // An empty log shows that the key is looked up before ExitState runs. Otherwise a wrong
        // key would leave the machine in a state that has already exited.
        Assert.Empty(_log);
        Assert.Same(states[Phase.Idle], machine.CurrentState);
        Assert.False(machine.IsTransitioningState);
    }

    [Fact]
    public void A_throwing_exit_keeps_the_old_state_and_clears_the_transitioning_flag()
    {
        var machine = Seeded(Phase.Idle, out var states);
        states[Phase.Idle].OnExit = () => throw new InvalidOperationException("exit failed");

        Assert.Throws<InvalidOperationException>(() => machine.TransitionToState(Phase.Done));

        // The current state changes only after ExitState returns, so an exception there leaves the
        // old one in place. The log does hold "exit Idle", written before the hook threw.
        Assert.Same(states[Phase.Idle], machine.CurrentState);
        Assert.False(machine.IsTransitioningState);
        Assert.DoesNotContain("enter Done", _log);
    }

    [Fact]
    public void A_throwing_enter_leaves_the_new_state_current_and_clears_the_transitioning_flag()
    {
        var machine = Seeded(Phase.Idle, out var states);
        states[Phase.Done].OnEnter = () => throw new InvalidOperationException("enter failed");

        Assert.Throws<InvalidOperationException>(() => machine.TransitionToState(Phase.Done));

        // By the time EnterState runs the new state is already current, and an exception does not
        // roll that back. The flag is cleared all the same, so later transitions are not blocked
        // by it.
        Assert.Same(states[Phase.Done], machine.CurrentState);
        Assert.False(machine.IsTransitioningState);
    }

    [Fact]
    public void An_unseeded_machine_refuses_a_transition_with_a_clear_error()
    {
        // Initialize runs but Seed does not, so there is no current state to exit. The key itself
        // is known, which keeps this case apart from the unknown key.
        var machine = new Machine([State(Phase.Idle, "idle")]);
        machine.Initialize();

        Assert.Throws<InvalidOperationException>(() => machine.TransitionToState(Phase.Idle));
        Assert.False(machine.IsTransitioningState);
        Assert.Empty(_log);
    }

    [Fact]
    public void Of_two_states_with_one_key_the_later_is_reached()
    {
        var first = State(Phase.Done, "first");
        var second = State(Phase.Done, "second");
        // Both states carry the key Done. The later one in the array replaces the earlier, and the
        // duplicate raises no error.
        var machine = new Machine([State(Phase.Idle, "idle"), first, second]);
        machine.Initialize();
        machine.Seed(Phase.Idle);

        machine.TransitionToState(Phase.Done);

        Assert.Same(second, machine.CurrentState);
        Assert.Equal("enter second", _log[^1]);
    }

    [Fact]
    public void Initializing_again_leaves_the_current_state_as_it_was()
    {
        var machine = Seeded(Phase.Running, out var states);

        // A second call must not put the machine back to an unset or first state.
        machine.Initialize();

        Assert.Same(states[Phase.Running], machine.CurrentState);
    }

    [Fact]
    public void A_transition_started_from_enter_runs_nested_and_its_target_ends_current()
    {
        var machine = Seeded(Phase.Idle, out var states);
        var flagDuringEnter = false;
        // The hook runs inside the outer transition, after "enter Running" is logged. The inner
        // transition then exits Running and enters Done before the outer one returns, and the
        // outer one must not set Running as current again.
        states[Phase.Running].OnEnter = () =>
        {
            flagDuringEnter = machine.IsTransitioningState;
            machine.TransitionToState(Phase.Done);
        };

        machine.TransitionToState(Phase.Running);

        Assert.True(flagDuringEnter);
        Assert.Equal(["exit Idle", "enter Running", "exit Running", "enter Done"], _log);
        Assert.Same(states[Phase.Done], machine.CurrentState);
        Assert.False(machine.IsTransitioningState);
    }

    /// <summary>
    /// Returns a machine standing in the start state, with its states handed out so that a test can
    /// attach hooks. Initialize has to come before Seed, because Seed looks the key up in the
    /// machine's table. Seeding logs nothing, so a test's log begins with its own transition.
    /// </summary>
    private Machine Seeded(Phase start, out Dictionary<Phase, RecordingState> states)
    {
        states = new Dictionary<Phase, RecordingState>
        {
            [Phase.Idle] = State(Phase.Idle, "Idle"),
            [Phase.Running] = State(Phase.Running, "Running"),
            [Phase.Done] = State(Phase.Done, "Done"),
        };
        var machine = new Machine([.. states.Values]);
        machine.Initialize();
        machine.Seed(start);
        return machine;
    }

    private RecordingState State(Phase key, string name) => new(key, name, _log);

    /// <summary>
    /// Opens the protected side of StateManager to the tests: the constructor hands over the state
    /// array and Seed sets the current state directly.
    /// </summary>
    private sealed class Machine : StateManager<Phase>
    {
        public Machine(BaseState<Phase>[] states)
        {
            _states = states;
        }

        /// <summary>Owners seed the machine themselves, without entering through a transition.</summary>
        public void Seed(Phase key) => _CurrentState = _States[key];
    }

    private sealed class RecordingState : BaseState<Phase>
    {
        private readonly string _name;
        private readonly List<string> _log;

        public RecordingState(Phase key, string name, List<string> log)
        {
            _stateKey = key;
            _name = name;
            _log = log;
        }

        public Action? OnEnter { get; set; }

        public Action? OnExit { get; set; }

        /// <summary>
        /// Logs before the hook runs, so the entry stays in the log even when the hook throws, and
        /// stands ahead of those of a nested transition.
        /// </summary>
        public override void EnterState()
        {
            _log.Add("enter " + _name);
            OnEnter?.Invoke();
        }

        public override void ExitState()
        {
            _log.Add("exit " + _name);
            OnExit?.Invoke();
        }

        public override void UpdateState() => _log.Add("update " + _name);
    }
}
