namespace Engine.Tweening;

/// <summary>
/// Runs every tween, sequence and delayed call of one runtime (<c>Runtime.Current.Tweens</c>; game code usually goes
/// through the <see cref="Tween"/> facade). Single-threaded: everything here is called on the game thread.
/// </summary>
/// <remarks>
/// A handle is advanced by the passes of its kind that begin after it was made: the normal pass (after routines,
/// before LateUpdate) or the late pass (after LateUpdate). Each pass is numbered; a handle remembers the number of
/// the last pass begun when it was made and waits for a higher one. So one made during Update runs in that frame's
/// normal pass, one made during the normal pass waits for the next frame's, and the same holds for late handles.
/// </remarks>
public sealed partial class TweenEngine
{
    /// <summary>Shakes draw from a fixed seed unless told otherwise, so runs repeat exactly.</summary>
    public const int DefaultRandomSeed = 20_240_611;

    private readonly List<TweenHandle> _handles = [];
    private long _passSerial;

    public TweenEngine()
        : this(DefaultRandomSeed)
    {
    }

    public TweenEngine(int randomSeed)
    {
        Random = new Random(randomSeed);
    }

    /// <summary>Handles that are neither killed nor owned by a sequence; counts paused and waiting ones too.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var handle in _handles)
            {
                if (!handle.IsKilled && handle.Parent is null)
                {
                    count++;
                }
            }
            return count;
        }
    }

    internal long PassSerial => _passSerial;

    /// <summary>The source of shake directions.</summary>
    internal Random Random { get; private set; }

    /// <summary>Restarts the shake random sequence from <paramref name="seed"/>.</summary>
    public void SetRandomSeed(int seed) => Random = new Random(seed);

    /// <summary>Advances the tweens of one kind; called by the runtime in that kind's pass.</summary>
    internal void Tick(TweenUpdateKind kind, float scaledDelta, float unscaledDelta)
    {
        var pass = ++_passSerial;
        var handles = _handles;
        // Handles made during this pass land past the end and wait for a later pass.
        var count = handles.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = handles[i];
            if (handle.IsKilled || handle.Parent is not null || handle.UpdateKind != kind || handle.CreatedInPass >= pass)
            {
                continue;
            }
            if (handle.IsLinkGone)
            {
                handle.KillCore();
                continue;
            }
            if (handle.IsPaused)
            {
                continue;
            }
            try
            {
                handle.Step((handle.IgnoreTimeScale ? unscaledDelta : scaledDelta) * handle.TimeScale);
            }
            catch (Exception e)
            {
                handle.Fault(e);
            }
        }
        RemoveFinished();
    }

    /// <summary>Kills everything at once, without completing and without callbacks; used when a runtime shuts down.</summary>
    internal void KillAllImmediate()
    {
        foreach (var handle in _handles)
        {
            handle.KillCore(fireCallbacks: false);
        }
        _handles.Clear();
    }

    internal T Register<T>(T handle)
        where T : TweenHandle
    {
        _handles.Add(handle);
        return handle;
    }

    private void RemoveFinished()
    {
        var handles = _handles;
        var write = 0;
        for (var read = 0; read < handles.Count; read++)
        {
            var handle = handles[read];
            if (handle.IsKilled || handle.Parent is not null)
            {
                continue;
            }
            handles[write++] = handle;
        }
        if (write < handles.Count)
        {
            handles.RemoveRange(write, handles.Count - write);
        }
    }
}
