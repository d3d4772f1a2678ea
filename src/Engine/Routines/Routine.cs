/*
 * Holds the state of one routine: RoutineScheduler steps the enumerator on top of Stack until it
 * yields a wait, and Stop only forwards to the current runtime's scheduler.
 */
using System.Collections;

namespace Engine.Routines;

/// <summary>A running frame-stepped routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    public Component Host { get; }

    public bool IsRunning { get; internal set; } = true;

    internal Stack<IEnumerator> Stack { get; } = new();

    internal object? Waiting { get; set; }

    internal double WaitUntilTime { get; set; }

    /// <summary>
    /// RoutineScheduler.Step stores the frame here, so the routine pass skips a routine already
    /// stepped this frame.
    /// </summary>
    internal long StepFrame { get; set; } = -1;

    public event Action<Routine>? Finished;

    public void Stop()
    {
        if (IsRunning)
        {
            Runtime.Current.Routines.Stop(this);
        }
    }

    internal void RaiseFinished() => Finished?.Invoke(this);
}
