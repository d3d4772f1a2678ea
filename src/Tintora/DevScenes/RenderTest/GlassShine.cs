/*
 * Moves the texture offset of the assigned renderer from From to To, then waits at From for Pause
 * seconds. With the defaults a sweep takes 1 / 0.4 = 2.5 seconds and the whole cycle about 3.
 */
using Engine;
using Engine.Rendering;

namespace Tintora.DevScenes.RenderTest;

/// <summary>Sweeps the shine across a glass shell by its texture offset, with a pause between sweeps.</summary>
internal sealed class GlassShine : Component
{
    private float _offset = From;
    private float _pause;

    private const float From = -1.68f;
    private const float To = -0.68f;

    public Renderer? Renderer { get; set; }

    public float Speed { get; set; } = 0.4f;

    public float Pause { get; set; } = 0.5f;

    protected override void Update()
    {
        if (Renderer is null)
        {
            return;
        }
        var dt = Runtime.Current.Clock.DeltaTime;
        if (_pause > 0f)
        {
            _pause -= dt;
            return;
        }
        _offset += Speed * dt;
        if (_offset >= To)
        {
            _offset = From;
            _pause = Pause;
        }
        var current = Renderer.Overrides.TilingOffset ?? new System.Numerics.Vector4(1, 1, 0, 0);
        // Replaces Z alone, so the tiling and the other offset keep the values set on the shell.
        Renderer.Overrides.TilingOffset = current with { Z = _offset };
    }
}
