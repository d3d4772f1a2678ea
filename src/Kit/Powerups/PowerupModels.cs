/*
 * Builds the clock, rocket and propeller entirely in code. Each public factory creates a root with
 * the behaviour component, hangs a Model child with generated meshes and a larger outline shell
 * under it, adds a trail to the root, and returns the component instead of the root. The rocket
 * and propeller also pass through AddLandingParticles, which the clock skips because it flies to
 * the HUD and breaks no cell. Parts must exist before Configure and Bind receive them, and
 * HideOutline comes last, once Bind has handed over the shell. Materials are static, so power-ups
 * built here share them.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Meshes;
using Engine.Rendering;
using QVKit.Utils;

namespace QVKit.Powerups;

/// <summary>
/// The generated power-up objects: an alarm clock, a rocket with its flame and trail, and a propeller with spinning
/// blades, each with an outline shell, an explosion and a block-break burst that take the target's colours.
/// </summary>
public static class PowerupModels
{
    /// <summary>
    /// These materials are assigned through SharedMaterial without a copy per object, so changing
    /// one at run time would show on each power-up that uses it.
    /// </summary>
    private static readonly Material ClockRim = new("PowerupClockRim") { BaseColor = Color.FromHex("#FF6B5E"), Smoothness = 0.7f };
    private static readonly Material ClockFace = new("PowerupClockFace") { BaseColor = Color.FromHex("#FFF8EC"), Smoothness = 0.4f };
    private static readonly Material ClockHands = new("PowerupClockHands") { BaseColor = Color.FromHex("#3B3552"), Smoothness = 0.3f };
    private static readonly Material Bells = new("PowerupBells") { BaseColor = Color.FromHex("#FFC93C"), Smoothness = 0.85f };
    private static readonly Material RocketBody = new("PowerupRocketBody") { BaseColor = Color.FromHex("#F4F1FA"), Smoothness = 0.8f };
    private static readonly Material RocketNose = new("PowerupRocketNose") { BaseColor = Color.FromHex("#FF4F6D"), Smoothness = 0.75f };
    /// <summary>
    /// The added emission keeps the glass blue even where little light reaches it.
    /// </summary>
    private static readonly Material RocketWindow = new("PowerupRocketWindow") { BaseColor = Color.FromHex("#5BC8FF"), EmissionColor = Color.FromHex("#1C5C85"), Smoothness = 0.95f };
    private static readonly Material PropellerBody = new("PowerupPropellerBody") { BaseColor = Color.FromHex("#FFC93C"), Smoothness = 0.7f };
    private static readonly Material PropellerBlades = new("PowerupPropellerBlades") { BaseColor = Color.FromHex("#5A7CFF"), Smoothness = 0.6f };
    /// <summary>
    /// Front faces are culled, so only the far inside of a larger shell is drawn and it shows as a
    /// rim around the model instead of hiding it. The same instance goes on the shell of all three
    /// kinds and into their Bind calls.
    /// </summary>
    private static readonly Material Outline = new("PowerupOutline") { Smoothness = 0.3f, CullMode = CullMode.Front };

    /// <summary>
    /// The clock is modelled lying flat in the XZ plane with its face towards +Y and its bells
    /// towards +Z; the placement angles in the configs have to turn it from that pose.
    /// </summary>
    public static ExtraTimePowerupProductionObject ExtraTime(ExtraTimePowerupConfigs configs)
    {
        var root = new SceneObject("ExtraTimePowerup");
        var powerup = root.AddComponent<ExtraTimePowerupProductionObject>();
        powerup.Configure(configs);
        var model = Child(root, "Model");
        // The rim's renderer sits on Model itself because it is the main one given to Bind; the
        // other parts are children. The mesh lambdas capture nothing, so a shape depends on its
        // key alone: a size taken from configs would need a key of its own.
        var rim = Renderer(model, MeshCache.Get("Powerup-clock-rim", () =>
        {
            var b = new MeshBuilder();
            b.AddCylinder(new Vector3(0f, 0f, 0f), 0.34f, 0.16f, 28);
            return b.Build("ClockRim");
        }), ClockRim);
        // The rim is 0.16 high, so a face at 0.165 clears its top by 0.005 and the two surfaces do
        // not flicker through each other.
        Renderer(Child(model, "Face", new Vector3(0f, 0.165f, 0f)), MeshCache.Get("Powerup-clock-face", () =>
        {
            var b = new MeshBuilder();
            b.AddDisc(Vector3.Zero, 0.27f, Vector3.UnitY, 28);
            return b.Build("ClockFace");
        }), ClockFace);
        // At 0.17 the hands' undersides lie 0.005 above the face, for the same reason.
        Renderer(Child(model, "Hands", new Vector3(0f, 0.17f, 0f)), MeshCache.Get("Powerup-clock-hands", () =>
        {
            var b = new MeshBuilder();
            b.AddBox(new Vector3(0f, 0.01f, 0.08f), new Vector3(0.045f, 0.02f, 0.18f));
            b.AddBox(new Vector3(0.06f, 0.01f, 0f), new Vector3(0.14f, 0.02f, 0.04f));
            b.AddCylinder(Vector3.Zero, 0.035f, 0.03f, 12);
            return b.Build("ClockHands");
        }), ClockHands);
        Renderer(Child(model, "Bells"), MeshCache.Get("Powerup-clock-bells", () =>
        {
            var b = new MeshBuilder();
            b.AddSphere(new Vector3(-0.2f, 0.12f, 0.3f), 0.1f, 8, 14, new Vector3(1f, 0.7f, 1f));
            b.AddSphere(new Vector3(0.2f, 0.12f, 0.3f), 0.1f, 8, 14, new Vector3(1f, 0.7f, 1f));
            b.AddBox(new Vector3(0f, 0.08f, 0.36f), new Vector3(0.08f, 0.06f, 0.08f));
            return b.Build("ClockBells");
        }), Bells);
        // Radius 0.4 against the rim's 0.34 leaves a visible border of 0.06.
        var outline = OutlineShell(model, MeshCache.Get("Powerup-clock-outline", () =>
        {
            var b = new MeshBuilder();
            b.AddCylinder(new Vector3(0f, -0.01f, 0f), 0.4f, 0.2f, 28);
            return b.Build("ClockOutline");
        }));
        powerup.Bind(rim, outline, Outline, Trail(root, Color.FromHex("#FFE08A"), 0.22f));
        powerup.HideOutline();
        return powerup;
    }

    /// <summary>
    /// The rocket is modelled upright along Y, with the nose at the top and the flame below the
    /// body.
    /// </summary>
    public static RocketPowerupProductionObject Rocket(RocketPowerupConfigs configs)
    {
        var root = new SceneObject("RocketPowerup");
        var powerup = root.AddComponent<RocketPowerupProductionObject>();
        var model = Child(root, "Model");
        var body = Renderer(model, MeshCache.Get("Powerup-rocket-body", () =>
        {
            var b = new MeshBuilder();
            b.AddCylinder(new Vector3(0f, -0.22f, 0f), 0.13f, 0.36f, 20);
            return b.Build("RocketBody");
        }), RocketBody);
        // The four fins are part of this mesh so that they share the nose's colour and renderer.
        // Each spans 0.11 to 0.23 from the axis, which sinks it 0.02 into the body of radius 0.13
        // and leaves no gap.
        Renderer(Child(model, "Nose"), MeshCache.Get("Powerup-rocket-nose", () =>
        {
            var b = new MeshBuilder();
            b.AddSphere(new Vector3(0f, 0.15f, 0f), 0.13f, 10, 20, new Vector3(1f, 1.7f, 1f));
            b.AddBox(new Vector3(0.17f, -0.18f, 0f), new Vector3(0.12f, 0.16f, 0.03f));
            b.AddBox(new Vector3(-0.17f, -0.18f, 0f), new Vector3(0.12f, 0.16f, 0.03f));
            b.AddBox(new Vector3(0f, -0.18f, 0.17f), new Vector3(0.03f, 0.16f, 0.12f));
            b.AddBox(new Vector3(0f, -0.18f, -0.17f), new Vector3(0.03f, 0.16f, 0.12f));
            return b.Build("RocketNose");
        }), RocketNose);
        Renderer(Child(model, "Window", new Vector3(0f, 0.02f, -0.125f)), MeshCache.Get("Powerup-rocket-window", () =>
        {
            var b = new MeshBuilder();
            b.AddDisc(Vector3.Zero, 0.06f, -Vector3.UnitZ, 16);
            return b.Build("RocketWindow");
        }), RocketWindow);
        var outline = OutlineShell(model, MeshCache.Get("Powerup-rocket-outline", () =>
        {
            var b = new MeshBuilder();
            b.AddCylinder(new Vector3(0f, -0.27f, 0f), 0.18f, 0.44f, 20);
            b.AddSphere(new Vector3(0f, 0.17f, 0f), 0.18f, 10, 20, new Vector3(1f, 1.6f, 1f));
            return b.Build("RocketOutline");
        }));
        var flame = Child(root, "Flame", new Vector3(0f, -0.26f, 0f)).AddComponent<ParticleSystem>();
        var f = flame.Settings;
        f.Looping = true;
        f.Duration = 1f;
        // With lifetimes of 0.12 to 0.25 seconds, this rate keeps roughly 8 to 18 particles alive,
        // enough for a steady flame.
        f.RateOverTime = 70f;
        f.StartLifetime = new FloatRange(0.12f, 0.25f);
        f.StartSpeed = new FloatRange(1.2f, 2.2f);
        f.StartSize = new FloatRange(0.08f, 0.16f);
        f.StartColor = Color.FromHex("#FFD34D");
        f.StartColorAlternative = Color.FromHex("#FF6A2E");
        f.Shape = EmitterShape.Cone;
        f.ConeAngle = 15f;
        f.ShapeRadius = 0.04f;
        f.EndSizeMultiplier = 0.2f;
        f.Blend = ParticleBlend.Additive;
        // The half turn about X reverses the emitter's Y axis, so the flame streams away from the
        // nose.
        flame.Transform.LocalRotation = Rotations.Euler(180f, 0f, 0f);
        // Configure takes the flame as well as the configs, so it has to wait until the particle
        // system is built.
        powerup.Configure(configs, flame);
        powerup.Bind(body, outline, Outline, Trail(root, Color.FromHex("#FFB36B"), 0.16f));
        AddLandingParticles(root, powerup);
        powerup.HideOutline();
        return powerup;
    }

    public static PropellerPowerupProductionObject Propeller(PropellerPowerupConfigs configs)
    {
        var root = new SceneObject("PropellerPowerup");
        var powerup = root.AddComponent<PropellerPowerupProductionObject>();
        var model = Child(root, "Model");
        var body = Renderer(model, MeshCache.Get("Powerup-propeller-body", () =>
        {
            var b = new MeshBuilder();
            b.AddSphere(new Vector3(0f, 0.1f, 0f), 0.2f, 10, 20, new Vector3(1f, 0.75f, 1.25f));
            b.AddCylinder(new Vector3(0f, 0.2f, 0f), 0.03f, 0.12f, 10);
            b.AddBox(new Vector3(0f, 0.1f, -0.3f), new Vector3(0.05f, 0.16f, 0.16f));
            return b.Build("PropellerBody");
        }), PropellerBody);
        // The blades have their own object because the component turns this transform about Y each
        // frame; on Model, the body would spin too. The mesh is centred on its origin, so the
        // arms, each 0.35 long, turn around the hub.
        var blades = Child(model, "Blades", new Vector3(0f, 0.33f, 0f));
        Renderer(blades, MeshCache.Get("Powerup-propeller-blades", () =>
        {
            var b = new MeshBuilder();
            b.AddBox(Vector3.Zero, new Vector3(0.7f, 0.025f, 0.09f));
            b.AddBox(Vector3.Zero, new Vector3(0.09f, 0.025f, 0.7f));
            b.AddSphere(Vector3.Zero, 0.05f, 6, 10);
            return b.Build("PropellerBlades");
        }), PropellerBlades);
        var outline = OutlineShell(model, MeshCache.Get("Powerup-propeller-outline", () =>
        {
            var b = new MeshBuilder();
            b.AddSphere(new Vector3(0f, 0.1f, 0f), 0.25f, 10, 20, new Vector3(1f, 0.8f, 1.25f));
            return b.Build("PropellerOutline");
        }));
        // Throws when configs is null. The blades' transform is kept for the spin in Update.
        powerup.Configure(configs, blades.Transform);
        powerup.Bind(body, outline, Outline, Trail(root, Color.FromHex("#BFD0FF"), 0.2f));
        AddLandingParticles(root, powerup);
        powerup.HideOutline();
        return powerup;
    }

    /// <summary>Fire and sparks for the impact; chunks in the target's colours for the broken cell.</summary>
    private static void AddLandingParticles(SceneObject root, CellBreakingProductionObject powerup)
    {
        var explosionObject = Child(root, "Explosion");
        var explosion = ExplosionParticles.Add(explosionObject, new ExplosionLook());
        var breakObject = Child(root, "BlockBreak");
        var burst = breakObject.AddComponent<ParticleSystem>();
        var b = burst.Settings;
        b.Duration = 0.1f;
        b.StartLifetime = new FloatRange(0.5f, 0.9f);
        b.StartSpeed = new FloatRange(2f, 3.8f);
        b.StartSize = new FloatRange(0.14f, 0.28f);
        b.Shape = EmitterShape.Box;
        // Slightly smaller than a cell, which is one unit wide, so the chunks start inside the
        // broken block.
        b.BoxSize = new Vector3(0.8f, 0.3f, 0.8f);
        b.GravityModifier = 1.6f;
        b.EndSizeMultiplier = 0.5f;
        // All 28 chunks leave at time zero, so the block seems to shatter at once.
        b.Bursts.Add(new ParticleBurst(0f, 28));
        // Both effects are switched off while the object is being built, so neither plays before
        // the landing.
        explosionObject.SetActive(false);
        breakObject.SetActive(false);
        powerup.BindParticles(explosion, burst);
    }

    /// <summary>
    /// The trail fades from 0.85 alpha to nothing in the same colour. At 0.3 seconds it covers
    /// about half of the propeller's default flight of 0.57 seconds.
    /// </summary>
    private static TrailRenderer Trail(SceneObject root, Color color, float width)
    {
        var trail = Child(root, "Trail").AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = width;
        trail.StartColor = color.WithAlpha(0.85f);
        trail.EndColor = color.WithAlpha(0f);
        trail.Blend = ParticleBlend.Additive;
        // Only the trail's own child is switched off, so placing and moving the power-up before
        // launch draws no streak; the propeller turns it on in Launch.
        trail.SceneObject.SetActive(false);
        return trail;
    }

    private static MeshRenderer OutlineShell(SceneObject model, Mesh mesh)
    {
        var shell = Child(model, "Outline");
        return Renderer(shell, mesh, Outline);
    }

    /// <summary>A new child object at a local position (the streak plane builds with it too).</summary>
    internal static SceneObject Child(SceneObject parent, string name, Vector3 position = default)
    {
        var child = new SceneObject(name, parent: parent.Transform);
        // Set after parenting and in local space, so the offset follows the parent's position,
        // rotation and scale.
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>Draws <paramref name="mesh"/> with <paramref name="material"/> on the object.</summary>
    internal static MeshRenderer Renderer(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
