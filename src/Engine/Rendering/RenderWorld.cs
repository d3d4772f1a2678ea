using System.Runtime.CompilerServices;
using Engine.Effects;

namespace Engine.Rendering;

/// <summary>
/// What a runtime has to draw: the enabled cameras, renderers, labels, particle systems and trails (they join in
/// OnEnable and leave in OnDisable), and the scene's lighting. One per runtime, made on first use.
/// </summary>
public sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<Runtime, RenderWorld> _worlds = new();

    private readonly SlotList<Camera> _cameras = Registry<Camera>();
    private readonly SlotList<Renderer> _renderers = Registry<Renderer>();
    private readonly SlotList<TextLabel> _labels = Registry<TextLabel>();
    private readonly SlotList<ParticleSystem> _particles = Registry<ParticleSystem>();
    private readonly SlotList<TrailRenderer> _trails = Registry<TrailRenderer>();

    private List<Renderer> _changes = [];
    private List<Renderer> _taken = [];
    private long _epoch = 1;
    private bool _tracking;
    private bool _overflowed;

    public SceneLighting Lighting { get; } = new();

    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    /// <summary>In the order they were enabled.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers.Items;

    public IReadOnlyList<TextLabel> Labels => _labels.Items;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles.Items;

    public IReadOnlyList<TrailRenderer> Trails => _trails.Items;

    /// <summary>The camera drawn first (lowest depth): the game camera that pointer rays go through.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
            {
                if (best is null || c.Depth < best.Depth)
                {
                    best = c;
                }
            }
            return best;
        }
    }

    public static RenderWorld Of(Runtime runtime) => _worlds.GetValue(runtime, static _ => new RenderWorld());

    /// <summary>The render world of the current runtime.</summary>
    public static RenderWorld Current => Of(Runtime.Current);

    /// <summary>Whether a runtime has drawn anything yet, without making its world.</summary>
    public static bool TryGet(Runtime runtime, out RenderWorld world) => _worlds.TryGetValue(runtime, out world!);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        _renderers.Add(renderer);
        MarkChanged(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (_renderers.Remove(renderer))
        {
            MarkChanged(renderer);
        }
    }

    internal bool Contains(Renderer renderer) => _renderers.Contains(renderer);

    /// <summary>Queues a renderer whose draw changed, once per batch of changes.</summary>
    internal void MarkChanged(Renderer renderer)
    {
        if (!_tracking || _overflowed || renderer.ChangeEpoch == _epoch)
        {
            return;
        }
        renderer.ChangeEpoch = _epoch;
        _changes.Add(renderer);
        // Nobody taking the changes for long (or a whole scene changing) is cheaper as one full refresh.
        if (_changes.Count > 1024 && _changes.Count > _renderers.Count)
        {
            _overflowed = true;
            _changes.Clear();
        }
    }

    /// <summary>
    /// Hands over the renderers changed since the last call and starts a new batch. A gap in the batch numbers, or
    /// <paramref name="complete"/> false, means some changes were not kept: the taker must look at every renderer.
    /// </summary>
    internal IReadOnlyList<Renderer> TakeChanges(out long batch, out bool complete)
    {
        complete = _tracking && !_overflowed;
        _tracking = true;
        _overflowed = false;
        batch = _epoch++;
        (_taken, _changes) = (_changes, _taken);
        _changes.Clear();
        return _taken;
    }

    internal void Add(TextLabel label) => _labels.Add(label);

    internal void Remove(TextLabel label) => _labels.Remove(label);

    internal void Add(ParticleSystem system) => _particles.Add(system);

    internal void Remove(ParticleSystem system) => _particles.Remove(system);

    internal void Add(TrailRenderer trail) => _trails.Add(trail);

    internal void Remove(TrailRenderer trail) => _trails.Remove(trail);

    // A component sits in at most one of these registries, so one slot on it serves them all.
    private static SlotList<T> Registry<T>() where T : Component => new(static c => c.RenderSlot, static (c, slot) => c.RenderSlot = slot, compactOnRemove: true);
}
