using System.Collections;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Runs routines hosted by components. A routine's first step runs when it starts; afterwards it resumes in the
/// routine pass (after Update) or, when it waits for the end of the frame, in the end-of-frame slot.
/// Yield null for the next frame, a wait object, a nested enumerator (runs inline as a sub-routine) or another
/// <see cref="Routine"/> (waits for it to finish). A routine that throws is logged and stopped.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly FrameClock _clock;
    private readonly List<Routine> _running = [];
    private readonly Dictionary<Component, List<Routine>> _byHost = [];
    private bool _inEndOfFrame;

    internal RoutineScheduler(FrameClock clock)
    {
        _clock = clock;
    }

    public int RunningCount => _running.Count;

    internal Routine? Start(Component host, IEnumerator body)
    {
        if (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            return null;
        }
        var routine = new Routine(host, body);
        _running.Add(routine);
        if (!_byHost.TryGetValue(host, out var list))
        {
            _byHost[host] = list = [];
        }
        list.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }
        routine.IsRunning = false;
        _running.Remove(routine);
        if (_byHost.TryGetValue(routine.Host, out var list))
        {
            list.Remove(routine);
            if (list.Count == 0)
            {
                _byHost.Remove(routine.Host);
            }
        }
        routine.RaiseFinished();
    }

    internal void StopAll(Component host)
    {
        if (!_byHost.TryGetValue(host, out var list))
        {
            return;
        }
        foreach (var routine in list.ToArray())
        {
            Stop(routine);
        }
    }

    internal void StopEverything()
    {
        foreach (var routine in _running.ToArray())
        {
            Stop(routine);
        }
    }

    /// <summary>Routine pass: resumes every routine whose wait is over (not the end-of-frame waiters).</summary>
    internal void RunPass() => Resume(endOfFrame: false);

    /// <summary>End-of-frame slot: resumes the routines that waited for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        try
        {
            Resume(endOfFrame: true);
        }
        finally
        {
            _inEndOfFrame = false;
        }
    }

    private void Resume(bool endOfFrame)
    {
        if (_running.Count == 0)
        {
            return;
        }
        var snapshot = _running.ToArray();
        foreach (var routine in snapshot)
        {
            if (!routine.IsRunning || routine.StepFrame == _clock.FrameCount && !endOfFrame)
            {
                continue;
            }
            var isEndWaiter = routine.Waiting is WaitForEndOfFrame;
            if (isEndWaiter != endOfFrame || !IsReady(routine))
            {
                continue;
            }
            Step(routine);
        }
    }

    private bool IsReady(Routine routine) => routine.Waiting switch
    {
        null => true,
        WaitForEndOfFrame => _inEndOfFrame,
        WaitForSeconds => _clock.Time >= routine.WaitUntilTime,
        WaitForSecondsRealtime => _clock.UnscaledTime >= routine.WaitUntilTime,
        WaitUntil w => Evaluate(routine, w.Condition),
        WaitWhile w => !Evaluate(routine, w.Condition),
        Routine other => !other.IsRunning,
        _ => true,
    };

    private bool Evaluate(Routine routine, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Routine wait condition on '{routine.Host.Name}'");
            Stop(routine);
            return false;
        }
    }

    private void Step(Routine routine)
    {
        routine.StepFrame = _clock.FrameCount;
        routine.Waiting = null;
        while (routine.IsRunning)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on '{routine.Host.Name}' ({routine.Host.GetType().Name})");
                Stop(routine);
                return;
            }
            if (!routine.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    Stop(routine);
                    return;
                }
                // The parent continues at once in the same step, as a sub-routine returns.
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    routine.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    routine.WaitUntilTime = _clock.Time + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    routine.WaitUntilTime = _clock.UnscaledTime + w.Seconds;
                    break;
                case Routine other when !other.IsRunning:
                    continue;
            }
            routine.Waiting = yielded;
            return;
        }
    }
}
