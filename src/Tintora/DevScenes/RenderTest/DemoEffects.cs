/*
 * Builds an exit burst from two particle systems, tinted puffs on the returned object and white
 * sparks on its child, and fills in their settings. It makes no Play call; in the render test a
 * BurstLoop on the returned object does that.
 */
using System.Numerics;
using Engine;
using Engine.Effects;

namespace Tintora.DevScenes.RenderTest;

/// <summary>The layered exit burst of the test scenes: coloured puffs with white sparks on a child layer.</summary>
internal static class DemoEffects
{
    public static SceneObject Burst(Transform parent, Vector3 localPosition, Color color, int seed)
    {
        var effect = new SceneObject("ExitBurst", parent: parent);
        effect.Transform.LocalPosition = localPosition;
        var puffs = effect.AddComponent<ParticleSystem>();
        var s = puffs.Settings;
        s.Duration = 0.6f;
        s.StartLifetime = new FloatRange(0.5f, 0.9f);
        s.StartSpeed = new FloatRange(1.5f, 3.2f);
        s.StartSize = new FloatRange(0.22f, 0.4f);
        s.StartColor = color;
        s.StartColorAlternative = Color.Lerp(color, Color.White, 0.5f);
        s.GravityModifier = 0.35f;
        s.Drag = 1.5f;
        s.Shape = EmitterShape.Hemisphere;
        s.ShapeRadius = 0.3f;
        // The 28 puffs start together and the longest lives 0.9 seconds, so they are gone before a
        // 1.5-second loop plays again.
        s.Bursts.Add(new ParticleBurst(0f, 28));
        s.EndSizeMultiplier = 0.4f;
        s.Seed = seed;
        var sparks = new SceneObject("Sparks", parent: effect.Transform).AddComponent<ParticleSystem>();
        var k = sparks.Settings;
        k.Duration = 0.4f;
        k.StartLifetime = new FloatRange(0.3f, 0.6f);
        k.StartSpeed = new FloatRange(2.5f, 4.5f);
        k.StartSize = new FloatRange(0.1f, 0.18f);
        k.StartColor = Color.White;
        k.Blend = ParticleBlend.Additive;
        k.Shape = EmitterShape.Cone;
        k.ConeAngle = 50f;
        k.Bursts.Add(new ParticleBurst(0.05f, 16));
        // A seed of their own keeps the sparks from repeating the puffs' random sequence, while
        // the pair still depends on the caller's seed alone.
        k.Seed = seed + 1;
        return effect;
    }
}
