namespace Engine.Tweening;

public abstract partial class TweenHandle
{
    /// <summary>
    /// Seconds short of an end that still count as reaching it, so a 1 s tween stepped by sixtieths ends on frame 60
    /// whatever the rounding of the steps.
    /// </summary>
    private const double EndTolerance = 1e-5;

    // Kept in double so long runs of small steps add up without drift.
    private double _delayElapsed;
    private int _loop;
    private double _loopTime;
    private float _nestedPosition;
    private bool _advanced;
    private bool _started;
    private bool _completed;
    private bool _killed;
    private bool _paused;

    internal bool HasStarted => _started;

    /// <summary>Where the owning sequence last put this handle on its own timeline (delay included).</summary>
    internal float NestedPosition => _nestedPosition;

    /// <summary>Moves an owned handle to a point of its timeline: forward plays through, backward shows that state.</summary>
    internal void MoveTo(float position, bool silent)
    {
        var current = _nestedPosition;
        _nestedPosition = position;
        if (position > current || !_advanced)
        {
            Play(position - current, toEnd: position >= TimelineLength, silent);
        }
        else if (position < current)
        {
            Retreat(position, silent);
        }
    }

    /// <summary>First time past the delay: capture start values.</summary>
    private protected abstract void OnFirstStart();

    /// <summary>Shows the state at <paramref name="time"/> seconds into loop <paramref name="loop"/> (play order, 0..Duration).</summary>
    private protected abstract void Render(int loop, float time, bool silent);

    /// <summary>Shows the start state (loop 0, time 0) without callbacks.</summary>
    private protected virtual void RenderStart() => Render(0, 0f, silent: true);

    private protected virtual void OnLoopBegin(int loop)
    {
    }

    /// <summary>Reached the end of the last loop, before OnComplete.</summary>
    private protected virtual void OnFinished(bool silent)
    {
    }

    private protected virtual void OnRewound()
    {
    }

    private protected virtual void OnKilled(bool fireCallbacks)
    {
    }

    /// <summary>
    /// The one forward path: uses up the delay, starts, crosses loop ends (OnStepComplete each), completes.
    /// <paramref name="toEnd"/> plays whatever remains (an endless handle finishes its current loop).
    /// Every callback may kill the handle, so each is followed by a check.
    /// </summary>
    private protected void Play(float step, bool toEnd, bool silent)
    {
        _advanced = true;
        if (_completed)
        {
            return;
        }
        double delta = step;
        if (_delayElapsed < Delay && !toEnd)
        {
            _delayElapsed += delta;
            if (_delayElapsed < Delay - EndTolerance)
            {
                return;
            }
            delta = Math.Max(0.0, _delayElapsed - Delay);
        }
        _delayElapsed = Delay;
        if (!_started)
        {
            _started = true;
            OnFirstStart();
            if (!silent && StartCallback is { } onStart)
            {
                onStart();
                if (_killed)
                {
                    return;
                }
            }
        }

        var duration = Duration;
        while (true)
        {
            var room = duration - _loopTime;
            if (!toEnd && delta < room - EndTolerance)
            {
                _loopTime += delta;
                Render(_loop, (float)_loopTime, silent);
                if (!silent && !_killed)
                {
                    UpdateCallback?.Invoke();
                }
                return;
            }
            delta = Math.Max(0.0, delta - room);
            _loopTime = duration;
            Render(_loop, duration, silent);
            if (_killed || !silent && (Fire(UpdateCallback) || Fire(StepCompleteCallback)))
            {
                return;
            }
            if (Loops < 0 ? toEnd : _loop + 1 >= Loops)
            {
                Finish(silent);
                return;
            }
            _loop++;
            _loopTime = 0f;
            OnLoopBegin(_loop);
            if (_killed || duration <= EndTolerance && Loops < 0)
            {
                // An endless loop of (next to) no length takes one loop per step rather than spinning.
                return;
            }
        }
    }

    /// <summary>Silently back to the very start, keeping the captured start values.</summary>
    private protected void Rewind()
    {
        if (_started)
        {
            RenderStart();
        }
        _loop = 0;
        _loopTime = 0f;
        _nestedPosition = 0f;
        _completed = false;
        OnRewound();
    }

    /// <summary>Shows the state at a play time (delay excluded) without firing callbacks.</summary>
    private protected void JumpTo(float time)
    {
        _advanced = true;
        _completed = false;
        _delayElapsed = Delay;
        if (!_started)
        {
            _started = true;
            OnFirstStart();
        }
        (_loop, var at) = Locate(time);
        _loopTime = at;
        Render(_loop, at, silent: true);
    }

    private void Retreat(float position, bool silent)
    {
        _completed = false;
        if (position < Delay)
        {
            _delayElapsed = position;
            if (_started)
            {
                _loop = 0;
                _loopTime = 0f;
                RenderStart();
            }
            return;
        }
        var (loop, time) = Locate(position - Delay);
        // Crossing a loop boundary backwards is a jump, not a replay.
        var quiet = silent || loop != _loop;
        _loop = loop;
        _loopTime = time;
        Render(loop, time, quiet);
        if (!quiet && !_killed)
        {
            UpdateCallback?.Invoke();
        }
    }

    private void Finish(bool silent)
    {
        _completed = true;
        OnFinished(silent);
        if (_killed || !silent && Fire(CompleteCallback))
        {
            return;
        }
        if (Parent is null)
        {
            KillCore();
        }
    }

    private (int Loop, float Time) Locate(float time)
    {
        var duration = Duration;
        if (duration <= 0f)
        {
            return (0, 0f);
        }
        var loop = (int)(time / duration);
        if (Loops >= 0 && loop >= Loops)
        {
            return (Loops - 1, duration);
        }
        return (loop, time - loop * duration);
    }

    /// <summary>Invokes a callback; true when it killed this handle.</summary>
    private bool Fire(Action? callback)
    {
        callback?.Invoke();
        return _killed;
    }
}
