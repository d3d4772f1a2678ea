using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// CPU particles: bursts and continuous emission from its object, simulated in the late update (after tweens moved
/// the emitter) and drawn as soft camera-facing dots. An effect is often layered: several systems on child objects,
/// which <see cref="Play"/> and <see cref="Stop"/> reach through their children flag.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    // Unseeded systems draw the next seed of their runtime, so a run repeats whatever else runs beside it.
    private static readonly RuntimeLocal<int[]> _seedCounter = new(() => [1]);

    private Particle[] _particles = [];
    private Random _random = new(1);
    private float _cycleTime;
    private float _emitAccumulator;
    private int _nextBurst;

    public ParticleSettings Settings { get; } = new();

    /// <summary>Per-system colours: <see cref="MaterialOverrides.BaseColor"/> tints every particle.</summary>
    public MaterialOverrides Overrides { get; } = new();

    /// <summary>Starts emitting by itself when enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || ParticleCount > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>One cycle plus the longest a particle can live: how long a single play can be seen.</summary>
    public float TotalDuration => Settings.Duration + Settings.StartLifetime.Max;

    /// <summary>Starts a new emission cycle, on this system and (by default) on the systems of its children.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlayOwn());

    /// <summary>
    /// Stops emitting, here and (by default) in the children; live particles finish their lifetime unless
    /// <paramref name="clear"/> removes them at once.
    /// </summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, s =>
    {
        s.IsEmitting = false;
        if (clear)
        {
            s.ParticleCount = 0;
        }
    });

    /// <summary>Removes every live particle, here and (by default) in the children.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.ParticleCount = 0);

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        for (var i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    protected override void Awake()
    {
        _random = new Random(Settings.Seed ?? Interlocked.Increment(ref _seedCounter.Value[0]) * 7919);
    }

    protected override void OnEnable()
    {
        RenderWorld.Of(Runtime.Current).Add(this);
        if (PlayOnEnable)
        {
            PlayOwn();
        }
    }

    protected override void OnDisable()
    {
        RenderWorld.Of(Runtime.Current).Remove(this);
        IsEmitting = false;
        ParticleCount = 0;
    }

    /// <summary>Late update: emission and motion, on scaled or unscaled time as the settings say.</summary>
    protected override void LateUpdate()
    {
        var clock = Runtime.Current.Clock;
        Simulate(Settings.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    private void PlayOwn()
    {
        if (Settings.Seed is { } seed)
        {
            _random = new Random(seed);
        }
        EnsureBuffer();
        IsEmitting = true;
        _cycleTime = 0f;
        _emitAccumulator = 0f;
        _nextBurst = 0;
        // A burst at time zero shows in the frame that asked for it.
        EmitDueBursts();
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var system in SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            action(system);
        }
    }

    private void EnsureBuffer()
    {
        var max = Math.Max(1, Settings.MaxParticles);
        if (_particles.Length != max)
        {
            Array.Resize(ref _particles, max);
            ParticleCount = Math.Min(ParticleCount, max);
        }
    }
}
