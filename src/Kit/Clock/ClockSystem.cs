using System.Collections;
using Engine.Logging;
using Engine.Routines;
using QVKit.Routines;
using QVKit.Subscriptions;

namespace QVKit.Clock;

/// <summary>
/// Two ticks that countdowns, timers and refills hang on instead of running loops of their own: the one-second set,
/// ticked at once when the clock starts and then in the first frame in which a second of game time has passed since
/// the frame of the previous tick (no carried remainder, no catch-up after a stall), and the per-frame set, ticked
/// once a frame in the routine pass, after the frame's Update calls. Main thread only.
/// </summary>
/// <remarks>
/// A listener that throws is logged; the other listeners of that tick and the later ticks go on. Listeners join
/// with <c>Subscribe(this)</c> and leave with <c>UnSubscribe(this)</c>; one that joins is first ticked by the next tick.
/// </remarks>
public sealed class ClockSystem
{
    private readonly StateSubscription<IClock> _stateSubscription = new();
    private readonly StateSubscription<IClock> _frameStateSubscription = new();
    private WaitForSeconds? _tick;
    private CRRunnerSystem? _runner;
    private IEnumerator? _secondRoutine;
    private IEnumerator? _frameRoutine;

    /// <summary>The one-second set.</summary>
    public StateSubscription<IClock> StateSubscription => _stateSubscription;

    /// <summary>The per-frame set.</summary>
    public StateSubscription<IClock> FrameStateSubscription => _frameStateSubscription;

    /// <summary>One-second dispatches so far, the one at start included (that one reaches nobody: the sets were just emptied).</summary>
    internal int SecondTickCount { get; private set; }

    /// <summary>
    /// Empties both sets and starts both ticks on the routine runner (which must be initialised first); each ticks
    /// once at once. Initialising again replaces the running ticks, so one of each kind runs.
    /// </summary>
    public void Initialize(CRRunnerSystem runner)
    {
        ArgumentNullException.ThrowIfNull(runner);
        if (_runner is not null)
        {
            StopRoutine(_runner, _secondRoutine);
            StopRoutine(_runner, _frameRoutine);
        }
        _runner = runner;
        _tick = new WaitForSeconds(1f);
        _stateSubscription.ClearAll();
        _frameStateSubscription.ClearAll();
        _secondRoutine = SecondTicks(_tick);
        _frameRoutine = FrameTicks();
        runner.StartCR(_secondRoutine);
        runner.StartCR(_frameRoutine);
    }

    private static void StopRoutine(CRRunnerSystem runner, IEnumerator? routine)
    {
        if (routine is not null)
        {
            runner.StopCR(routine);
        }
    }

    private IEnumerator SecondTicks(WaitForSeconds tick)
    {
        while (true)
        {
            SecondTickCount++;
            Dispatch(_stateSubscription);
            yield return tick;
        }
    }

    private IEnumerator FrameTicks()
    {
        while (true)
        {
            Dispatch(_frameStateSubscription);
            yield return null;
        }
    }

    private static void Dispatch(StateSubscription<IClock> set)
    {
        set.RefreshSubscribers();
        var listeners = set.Subscribers;
        for (var i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i].Tick();
            }
            catch (Exception e)
            {
                // One broken countdown must not stop every other timer of the game.
                Log.Exception(e, $"[ClockSystem] Clock listener {listeners[i].GetType().Name} failed");
            }
        }
    }
}
