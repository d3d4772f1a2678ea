using Engine;
using Engine.Rendering;

namespace Tintora.DevScenes.RenderTest;

/// <summary>Fades every renderer under its object out and in again, on its own transparent material copies.</summary>
internal sealed class FadeLoop : Component
{
    private readonly List<Renderer> _renderers = [];
    private float _time;

    public float Period { get; set; } = 2.4f;

    /// <summary>Where in the cycle it starts, 0..1 (a capture then shows it half faded).</summary>
    public float Phase { get; set; } = 0.3f;

    protected override void Start() => SceneObject.GetComponentsInChildren(false, _renderers);

    protected override void Update()
    {
        _time += Runtime.Current.Clock.DeltaTime;
        var alpha = 0.5f + 0.5f * MathF.Cos((_time / Period + Phase) * MathF.Tau);
        foreach (var r in _renderers)
        {
            r.FadeAlpha = alpha;
        }
    }
}
