using Engine.Logging;

namespace Engine.Tweening;

/// <summary>
/// What every tween, sequence and delayed call shares: identity (id, target, link), timing (delay, loops, update
/// kind), callbacks, and control. Settings are made through the chainable methods of <see cref="TweenSettings"/>.
/// </summary>
/// <remarks>
/// A handle runs in the tween pass of its <see cref="UpdateKind"/>, starting with the first such pass that begins
/// after it was made. Once complete it is killed, and a killed handle never runs again. A handle owned by a
/// <see cref="Sequence"/> is driven by it and cannot be controlled on its own.
/// </remarks>
public abstract partial class TweenHandle
{
    private protected TweenHandle(TweenEngine engine)
    {
        Engine = engine;
        CreatedInPass = engine.PassSerial;
    }

    /// <summary>Any value to find the handle by; kill-by-id compares with <see cref="object.Equals(object?, object?)"/>.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object this tween animates; kill-by-target and <see cref="TweenEngine.IsTweening"/> match it.</summary>
    public object? Target { get; internal set; }

    /// <summary>The tween is killed, without completing, once this object is destroyed or pending destruction.</summary>
    public SceneObject? Link { get; internal set; }

    public TweenUpdateKind UpdateKind { get; internal set; }

    /// <summary>Runs on unscaled frame time, so it moves while the time scale is 0.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>The handle's own speed, on top of the clock's time scale: 2 runs it twice as fast.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played so far over all loops, without the delay.</summary>
    public float Elapsed => _started ? (float)(_loop * (double)Duration + _loopTime) : 0f;

    /// <summary>False once killed (which a completed tween is, unless a sequence owns it).</summary>
    public bool IsActive => !_killed;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => !_killed && !_paused && !_completed;

    internal TweenEngine Engine { get; }

    /// <summary>The engine's pass serial when this was made: only later passes advance it.</summary>
    internal long CreatedInPass { get; }

    internal Sequence? Parent { get; set; }

    internal EaseSpec EaseSettings { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal bool IsKilled => _killed;

    internal bool IsPaused => _paused;

    /// <summary>True once any pass or call has moved it, even if only through its delay.</summary>
    internal bool HasAdvanced => _advanced;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal float TimelineLength => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal bool IsLinkGone => Link is { } link && (link.IsDestroyed || link.IsDestroyPending);

    /// <summary>
    /// Kills the handle. With <paramref name="complete"/> it first jumps to its end (end value, remaining sequence
    /// callbacks, OnComplete); OnKill fires either way. Safe from any callback, including this handle's own.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed || RefuseNested(nameof(Kill)))
        {
            return;
        }
        try
        {
            if (complete && !_completed)
            {
                Play(0f, toEnd: true, silent: false);
            }
            KillCore();
        }
        catch (Exception e)
        {
            Fault(e);
        }
    }

    /// <summary>Jumps to the end as one big step: remaining callbacks fire, then OnComplete and OnKill.</summary>
    /// <remarks>An endless handle finishes the loop it is in.</remarks>
    public void Complete()
    {
        if (_killed || _completed || RefuseNested(nameof(Complete)))
        {
            return;
        }
        try
        {
            Play(0f, toEnd: true, silent: false);
        }
        catch (Exception e)
        {
            Fault(e);
        }
    }

    /// <summary>Stops advancing until <see cref="Play"/>; nothing else changes.</summary>
    public void Pause()
    {
        if (!RefuseNested(nameof(Pause)))
        {
            _paused = true;
        }
    }

    public void Play()
    {
        if (!RefuseNested(nameof(Play)))
        {
            _paused = false;
        }
    }

    /// <summary>Puts everything back at the start (start values, delay, loop 0) and plays again.</summary>
    public void Restart()
    {
        if (_killed || RefuseNested(nameof(Restart)))
        {
            return;
        }
        try
        {
            Rewind();
            _delayElapsed = 0f;
            _paused = false;
        }
        catch (Exception e)
        {
            Fault(e);
        }
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> seconds of play (without the delay) and shows that state; callbacks between the
    /// old and new position do not fire. Paused afterwards unless <paramref name="andPlay"/>. A time at or past the
    /// end completes the handle.
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (_killed || RefuseNested(nameof(Goto)))
        {
            return;
        }
        try
        {
            var playLength = TimelineLength - Delay;
            if (time >= playLength)
            {
                Play(0f, toEnd: true, silent: false);
                return;
            }
            JumpTo(Math.Max(time, 0f));
            _paused = !andPlay;
        }
        catch (Exception e)
        {
            Fault(e);
        }
    }

    public override string ToString() =>
        $"{GetType().Name}{(Id is null ? string.Empty : $" '{Id}'")}{(Target is null ? string.Empty : $" on {Target}")}";

    /// <summary>Advances a root handle by one pass's delta.</summary>
    internal void Step(float delta) => Play(delta, toEnd: false, silent: false);

    /// <summary>Logs a throwing callback or setter and kills the handle where it stands.</summary>
    internal void Fault(Exception e)
    {
        var root = this;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        Log.Exception(e, $"{root} failed and was killed");
        root.KillCore();
    }

    /// <summary>Marks killed, kills owned handles, then fires OnKill. A throwing OnKill is logged; the kill stands.</summary>
    internal void KillCore(bool fireCallbacks = true)
    {
        if (_killed)
        {
            return;
        }
        _killed = true;
        OnKilled(fireCallbacks);
        if (fireCallbacks && KillCallback is { } onKill)
        {
            try
            {
                onKill();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"OnKill of {this}");
            }
        }
    }

    /// <summary>Throws when the handle's timing can no longer change: a sequence owns it and has laid it out.</summary>
    internal void ThrowIfTimingLocked(string what)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"{what}: {this} belongs to a sequence; set it before adding it.");
        }
    }

    private bool RefuseNested(string what)
    {
        if (Parent is null)
        {
            return false;
        }
        Log.Warning($"{what} ignored: {this} belongs to a sequence and moves with it; control the sequence instead.");
        return true;
    }
}
