/*
 * Checks how BreakEffect bursts the pieces of a broken block and how StaticIce fades its renderer
 * and switches off. Each test builds a small tree of scene objects, calls Burst or FadeOut, and
 * moves the fixture's clock with Advance where a fade has to play out. Results are read from the
 * particle systems and from the renderers' overrides, so materials shared between pieces are not
 * inspected.
 */
using Engine;
using Engine.Effects;
using Engine.Meshes;
using Engine.Physics;
using Engine.Rendering;
using Testing;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Effects;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BreakEffectTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>An effect of <paramref name="bodies"/> pieces, the first <paramref name="renderers"/> drawn, and <paramref name="systems"/> child particle systems.</summary>
    private static (BreakEffect Effect, ParticleSystem[] Systems, MeshRenderer[] Renderers) Effect(int bodies, int renderers, int systems)
    {
        var root = new SceneObject("Break");
        var drawn = new List<MeshRenderer>();
        for (var i = 0; i < bodies; i++)
        {
            var piece = new SceneObject($"Piece-{i}", parent: root.Transform);
            piece.AddComponent<RigidBody>();
            // Only the first pieces get a renderer, so asking for fewer renderers than bodies
            // builds the mismatch that the warning test needs.
            if (i < renderers)
            {
                var renderer = piece.AddComponent<MeshRenderer>();
                renderer.Mesh = MeshCache.Quad();
                renderer.SharedMaterial = new Material("Ice");
                drawn.Add(renderer);
            }
        }
        var particles = Enumerable.Range(0, systems).Select(i => new SceneObject($"Burst-{i}", parent: root.Transform).AddComponent<ParticleSystem>()).ToArray();
        // The effect is added once all pieces and particle systems hang under the root, so it can
        // find them whenever it looks.
        var effect = root.AddComponent<BreakEffect>();
        // A fixed seed makes the random part of the burst the same on each run.
        effect.Random = new Random(3);
        return (effect, particles, [.. drawn]);
    }

    [Fact]
    public void Every_third_piece_plays_the_next_particle_system()
    {
        // Pieces 0, 3 and 6 each start a system, so seven pieces are the fewest that reach all
        // three.
        var (effect, systems, _) = Effect(7, 7, 3);

        effect.Burst();

        Assert.All(systems, s => Assert.True(s.IsEmitting));
    }

    [Fact]
    public void Fewer_pieces_than_systems_leave_the_extra_systems_still()
    {
        // Four pieces reach only index 3, which starts the second system and leaves the third
        // still.
        var (effect, systems, _) = Effect(4, 4, 3);

        effect.Burst();

        Assert.Equal([true, true, false], systems.Select(s => s.IsEmitting));
    }

    [Fact]
    public void Unequal_bodies_and_renderers_warn_once_and_fade_only_the_drawn_pieces()
    {
        using var log = new LogCapture();
        var (effect, _, renderers) = Effect(5, 4, 0);

        effect.Burst();
        // The second burst would log the mismatch again if the effect did not remember its
        // warning, and Assert.Single would then fail.
        effect.Burst();
        _board.Advance(1.0);

        Assert.Single(log.Warnings, w => w.Contains("has 5 rigidbodies and 4 renderers", StringComparison.Ordinal));
        Assert.All(renderers, r => Assert.Equal(0f, r.Overrides.Alpha));
    }

    [Fact]
    public void An_inactive_static_ice_does_not_fade()
    {
        var root = new SceneObject("Ice");
        var renderer = new SceneObject("Shell", parent: root.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Quad();
        renderer.SharedMaterial = new Material("Ice");
        var ice = root.AddComponent<StaticIce>();
        // The root is switched off before FadeOut. A null base colour at the end shows that no
        // override was written at all, not even an opaque one.
        root.SetActive(false);

        ice.FadeOut();
        _board.Advance(0.5);

        Assert.Null(renderer.Overrides.BaseColor);
    }

    [Fact]
    public void An_active_static_ice_fades_in_a_quarter_second_and_switches_off()
    {
        var root = new SceneObject("Ice");
        var renderer = new SceneObject("Shell", parent: root.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Quad();
        renderer.SharedMaterial = new Material("Ice");
        var ice = root.AddComponent<StaticIce>();

        ice.FadeOut();
        // Advancing 0.4 seconds passes the quarter-second fade with some room, so both the zero
        // alpha and the switch-off have happened.
        _board.Advance(0.4);

        Assert.Equal(0f, renderer.Overrides.BaseColor!.Value.A);
        Assert.False(root.ActiveSelf);
    }
}
