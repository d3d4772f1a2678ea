namespace Engine.Animation;

/// <summary>
/// The stand-in for an animation state machine: named triggers each start a <see cref="Timeline"/>; the playing
/// one advances every update at <see cref="Speed"/> and raises its events as it passes them. One timeline plays at
/// a time; a new trigger replaces the running one where it stands.
/// </summary>
public sealed class StateAnimator : Component
{
    private readonly Dictionary<string, Timeline> _states = new(StringComparer.Ordinal);
    private Timeline? _playing;
    private float _time;

    /// <summary>Playback rate: 1 normal, 0 frozen.</summary>
    public float Speed { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>The state the last trigger started, or null before any.</summary>
    public string? CurrentState { get; private set; }

    public bool IsPlaying => _playing is not null;

    public float NormalizedTime => _playing is null || _playing.Length <= 0f ? 1f : Math.Clamp(_time / _playing.Length, 0f, 1f);

    /// <summary>Raised with the event's name as playback passes it (in time order, also when a frame jumps several).</summary>
    public event Action<string>? EventRaised;

    /// <summary>Raised with the state's name when its timeline reaches its end (not for looping ones).</summary>
    public event Action<string>? StateFinished;

    public void AddState(string trigger, Timeline timeline) => _states[trigger] = timeline;

    public bool HasState(string trigger) => _states.ContainsKey(trigger);

    /// <summary>Starts the timeline of <paramref name="trigger"/> from its beginning; an unknown trigger does nothing.</summary>
    public bool SetTrigger(string trigger)
    {
        if (!_states.TryGetValue(trigger, out var timeline))
        {
            return false;
        }
        _playing = timeline;
        CurrentState = trigger;
        _time = 0f;
        timeline.Apply(0f, -1f);
        RaiseEvents(-1f, 0f);
        return true;
    }

    /// <summary>
    /// Starts the timeline of <paramref name="trigger"/> at <paramref name="normalizedTime"/> of its length (wrapped into
    /// 0..1 for a looping one, clamped otherwise), as if it had played that far; events before that point are not raised.
    /// An unknown trigger does nothing.
    /// </summary>
    public bool PlayAt(string trigger, float normalizedTime)
    {
        if (!_states.TryGetValue(trigger, out var timeline))
        {
            return false;
        }
        var n = timeline.Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        _playing = timeline;
        CurrentState = trigger;
        _time = n * timeline.Length;
        timeline.Apply(_time, -1f);
        return true;
    }

    /// <summary>The length in seconds of the playing timeline, 0 when none plays.</summary>
    public float CurrentLength => _playing?.Length ?? 0f;

    /// <summary>Jumps the playing timeline to its end: every track takes its final value and the events not yet passed are raised.</summary>
    public void JumpToEnd()
    {
        if (_playing is null)
        {
            return;
        }
        Advance(_playing.Length - _time, finishEvenIfLooping: true);
    }

    /// <summary>Update: advances playback by the frame's time times <see cref="Speed"/>.</summary>
    protected override void Update()
    {
        var clock = Runtime.Current.Clock;
        Advance((UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * Speed, finishEvenIfLooping: false);
    }

    private void Advance(float dt, bool finishEvenIfLooping)
    {
        var timeline = _playing;
        if (timeline is null || dt < 0f)
        {
            return;
        }
        var previous = _time;
        _time += dt;
        if (_time >= timeline.Length)
        {
            timeline.Apply(timeline.Length, previous);
            RaiseEvents(previous, timeline.Length);
            if (ReferenceEquals(_playing, timeline))
            {
                if (timeline.Loop && !finishEvenIfLooping && timeline.Length > 0f)
                {
                    _time = (_time - timeline.Length) % timeline.Length;
                    timeline.Apply(_time, -1f);
                    RaiseEvents(-1f, _time);
                }
                else
                {
                    _playing = null;
                    StateFinished?.Invoke(CurrentState!);
                }
            }
            return;
        }
        timeline.Apply(_time, previous);
        RaiseEvents(previous, _time);
    }

    /// <summary>Raises the events in (from, to]; an event handler may start another state, which ends this pass.</summary>
    private void RaiseEvents(float from, float to)
    {
        var timeline = _playing;
        if (timeline is null)
        {
            return;
        }
        foreach (var (time, name) in timeline.Events)
        {
            if (time > from && time <= to)
            {
                EventRaised?.Invoke(name);
                if (!ReferenceEquals(_playing, timeline))
                {
                    return;
                }
            }
        }
    }
}
