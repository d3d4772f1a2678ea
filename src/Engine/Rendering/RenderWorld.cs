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

    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<TextLabel> _labels = [];
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<TrailRenderer> _trails = [];

    public SceneLighting Lighting { get; } = new();

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public IReadOnlyList<TextLabel> Labels => _labels;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    /// <summary>The camera drawn first (lowest depth): the game camera that pointer rays go through.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _cameras)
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

    internal void Add(Camera camera) => AddOnce(_cameras, camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer) => AddOnce(_renderers, renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal void Add(TextLabel label) => AddOnce(_labels, label);

    internal void Remove(TextLabel label) => _labels.Remove(label);

    internal void Add(ParticleSystem system) => AddOnce(_particles, system);

    internal void Remove(ParticleSystem system) => _particles.Remove(system);

    internal void Add(TrailRenderer trail) => AddOnce(_trails, trail);

    internal void Remove(TrailRenderer trail) => _trails.Remove(trail);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
