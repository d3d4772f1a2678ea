/*
 * Builds the moving parts that stand on an exit gate: padlock, ice, sliding cover and colour
 * frame, once per gate size, and a single moving blocker for all sizes. RegisterGateStates stores
 * the factories; each builder then assembles its objects around the origin, adds the component
 * that runs them and, where it needs references, hands them over through Bind. Motion lives in
 * StateAnimator timelines whose callbacks write straight to the objects made in the same call, and
 * timeline events mark the moments at which other things must happen. Meshes are shared through
 * MeshCache, so a key has to name everything its geometry depends on.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Effects;
using Engine.Meshes;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;

namespace Tintora.Board.Presentation;

// The mechanisms of the gate opening states and the moving gate blocker. Each is built along local x, centred on
// the gate's span, its outside toward −z; the state stands it on its gate (GateMechanism).
public static partial class BoardTemplates
{
    public const string MovingGateBlocker = "Board/Gates/MovingGateBlocker";

    /// <summary>
    /// Covers are sized from the gate's own depth: ice and posts add 0.04 to reach past it on both
    /// sides, bars and plates subtract to stay within it.
    /// </summary>
    private const float MechanismDepth = GateMeshes.Depth;

    private static readonly Material _lockMaterial = new("GateLock") { BaseColor = Color.FromHex("#FFC640"), Smoothness = 0.75f };
    private static readonly Material _lockChainMaterial = new("GateLockChain") { BaseColor = Color.FromHex("#6F6B8E"), Smoothness = 0.6f };
    private static readonly Material _gateIceMaterial = TransparentMaterial("GateIce", Color.FromHex("#9FD8FF").WithAlpha(0.88f), 0.9f);
    private static readonly Material _gateIceShardMaterial = TransparentMaterial("GateIceShard", Color.FromHex("#E4F4FF").WithAlpha(0.9f), 0.9f);
    private static readonly Material _sliderMaterial = new("GateSlider") { BaseColor = Color.FromHex("#D9DCF2"), Smoothness = 0.55f };
    private static readonly Material _sliderRailMaterial = new("GateSliderRail") { BaseColor = Color.FromHex("#7E7A9E"), Smoothness = 0.4f };
    /// <summary>
    /// Has no base colour, unlike its neighbours: the renderers that wear it are handed to the
    /// gate's component, which is where their colours are decided.
    /// </summary>
    private static readonly Material _colorFrameMaterial = new("GateColorFrame") { Smoothness = 0.6f };
    private static readonly Material _movingBlockerMaterial = new("MovingGateBlocker") { BaseColor = Color.FromHex("#5E5A7A"), Smoothness = 0.55f };
    private static readonly Material _movingBlockerMarkMaterial = new("MovingGateBlockerMark") { BaseColor = Color.FromHex("#FFD66B"), Smoothness = 0.4f };

    /// <summary>
    /// Makes names such as "Board/GateStates/Slider-3". Neither argument is checked, so an unknown
    /// kind or size simply gives a name that was not registered here.
    /// </summary>
    public static string GateStateTemplateName(string kind, int size) => $"Board/GateStates/{kind}-{size}";

    private static void RegisterGateStates(TemplateRegistry registry)
    {
        for (var size = 1; size <= MaxGateSize; size++)
        {
            // The copy matters: a for loop has one variable for all its rounds, so factories
            // capturing size itself would all see its final value, MaxGateSize + 1, when they run
            // later.
            var n = size;
            registry.Register(new Template(GateStateTemplateName("Locker", n), () => BuildLocker(n)));
            registry.Register(new Template(GateStateTemplateName("StaticIce", n), () => BuildStaticIce(n)));
            registry.Register(new Template(GateStateTemplateName("BrokenIce", n), () => BuildBrokenIce(n)));
            registry.Register(new Template(GateStateTemplateName("Slider", n), () => BuildSlider(n)));
            registry.Register(new Template(GateStateTemplateName("ColorSwitch", n), () => BuildColorFrame<GateColorSwitch>(n)));
            // The swapping gate uses the same frame; only the component type differs, and it must
            // derive from GateColorSwitch.
            registry.Register(new Template(GateStateTemplateName("ColorSwap", n), () => BuildColorFrame<GateColorSwap>(n)));
        }
        registry.Register(new Template(MovingGateBlocker, BuildMovingGateBlocker));
    }

    /// <summary>
    /// Called from static field initialisers, so it must not read other static fields, which may
    /// not be set yet.
    /// </summary>
    private static Material TransparentMaterial(string name, Color color, float smoothness)
    {
        var material = new Material(name) { BaseColor = color, Smoothness = smoothness };
        material.MakeTransparent();
        return material;
    }

    /// <summary>
    /// Builds a new mesh on every call; callers that want to share it wrap the call in
    /// MeshCache.Get. The centre is baked into the vertices, so it also decides the point the box
    /// scales and turns about.
    /// </summary>
    private static Mesh Box(string name, Vector3 centre, Vector3 size)
    {
        var b = new MeshBuilder();
        b.AddBox(centre, size);
        return b.Build(name);
    }

    /// <summary>
    /// A padlock on a chain across the gate. "Open" unhooks the chain and lifts the lock away (open burst, then the
    /// arrow grows); "Close" drops it back (the arrow shrinks first, the close burst as it lands).
    /// </summary>
    private static SceneObject BuildLocker(int size)
    {
        var root = new SceneObject($"Locker-{size}");
        var chain = Child(root, "Chain", new Vector3(0f, 0.03f, 0f));
        // Centred on its origin, so scaling x to 0 draws both ends into the middle. At size 2 it
        // is 1.84 long, 0.08 short of the span at each end.
        AddRenderer(chain, MeshCache.Get($"Prop-gate-lock-chain-{size}", () => Box("GateLockChain", Vector3.Zero, new Vector3(size - 0.16f, 0.1f, 0.14f))), _lockChainMaterial);
        // The lock stands on the middle of the chain while closed and waits, small, at the far post while open.
        var closedAt = new Vector3(0f, 0.05f, 0f);
        // At size 2 this is x = 0.88, just inside the end of the span at 1, and 0.07 higher than
        // the closed position.
        var openAt = new Vector3(size * 0.5f - 0.12f, 0.12f, 0f);
        var lockPart = Child(root, "Lock", closedAt);
        var body = AddRenderer(Child(lockPart, "Body"), PropMeshes.Get(PropKind.Lock), _lockMaterial);
        body.Transform.LocalScale = new Vector3(1.9f);
        var particles = Child(root, "Particles").AddComponent<GateLockerParticlePlayer>();
        var open = new[]
        {
            Burst(Child(particles.SceneObject, "OpenSparks", new Vector3(0f, 0.35f, 0f)), 18, Vector3.UnitY),
            Burst(Child(particles.SceneObject, "OpenDust", new Vector3(0f, 0.05f, 0f)), 12, -Vector3.UnitZ),
        };
        var close = Burst(Child(particles.SceneObject, "CloseDust", new Vector3(0f, 0.05f, 0f)), 14, Vector3.UnitY);
        particles.Bind(open, close);
        var anim = root.AddComponent<StateAnimator>();
        // Keeps the lock moving when game time is slowed or paused.
        anim.UnscaledTime = true;
        // Tracks take a start and a duration. The chain is gone at 0.18 while the lock travels
        // from 0.05 to 0.40, so the two overlap; OutBack carries it a little past its resting
        // place before it settles. The arrow event at 0.3 comes before the lock has stopped.
        anim.AddState(GateLocker.OpenState, new Timeline(GateLocker.OpenState)
            .Float(0f, 0.18f, x => chain.Transform.LocalScale = new Vector3(x, 1f, 1f), 1f, 0f, Ease.InQuad)
            .Vector(0.05f, 0.35f, p => lockPart.Transform.LocalPosition = p, closedAt, openAt, Ease.OutBack)
            .Float(0.05f, 0.35f, v => lockPart.Transform.LocalScale = new Vector3(v), 1f, 0.55f, Ease.OutQuad)
            .Event(0.08f, GateLockerParticlePlayer.PlayOpenParticlesEvent)
            .Event(0.3f, GateLockerParticlePlayer.ScaleArrowUpEvent));
        // Starts from the values "Open" ends on (openAt, scale 0.55, chain at 0), so playing it
        // after "Open" causes no jump. The lock arrives at 0.3 slightly too big, at 1.1, and
        // shrinks to 1 by 0.4 as the impact; the chain is back at full length at 0.31.
        anim.AddState(GateLocker.CloseState, new Timeline(GateLocker.CloseState)
            .Event(0f, GateLockerParticlePlayer.ScaleArrowDownEvent)
            .Vector(0f, 0.3f, p => lockPart.Transform.LocalPosition = p, openAt, closedAt, Ease.InOutQuad)
            .Float(0f, 0.3f, v => lockPart.Transform.LocalScale = new Vector3(v), 0.55f, 1.1f, Ease.OutQuad)
            .Float(0.3f, 0.1f, v => lockPart.Transform.LocalScale = new Vector3(v), 1.1f, 1f, Ease.OutQuad)
            .Float(0.15f, 0.16f, x => chain.Transform.LocalScale = new Vector3(x, 1f, 1f), 0f, 1f, Ease.OutQuad)
            .Event(0.3f, GateLockerParticlePlayer.PlayCloseParticlesEvent));
        // Added last, when the animator already holds both states.
        root.AddComponent<GateLocker>();
        return root;
    }

    /// <summary>A block of ice over the gate with its count lying on top and a crack burst.</summary>
    private static SceneObject BuildStaticIce(int size)
    {
        var root = new SceneObject($"StaticIce-{size}");
        var height = 0.4f;
        var ice = Child(root, "Ice");
        AddRenderer(ice, MeshCache.Get($"Prop-gate-ice-{size}", () =>
        {
            var b = new MeshBuilder();
            // Starts at y = -0.16 and is 0.4 high, so its top is at 0.24. At size 2 it runs from
            // -0.96 to 0.96 in x, and it is 0.02 deeper than the gate on either side so the gate
            // is enclosed.
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(height, 0f, 0.09f), new Vector3(-size * 0.5f + 0.04f, -0.16f, -MechanismDepth * 0.5f - 0.02f),
                new Vector2(size - 0.08f, MechanismDepth + 0.04f));
            return b.Build("GateIce");
        }), _gateIceMaterial);
        // Comes out at y = 0.26, 0.02 above the ice, so the digits don't flicker against its
        // surface.
        var label = Child(root, "Count", new Vector3(0f, height - 0.16f + 0.02f, 0f)).AddComponent<TextLabel>();
        label.Size = 0.5f;
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#2D5C8A").WithAlpha(0.9f);
        var crack = Burst(Child(root, "Crack", new Vector3(0f, 0.1f, -0.1f)), 10, Vector3.UnitY);
        var piece = root.AddComponent<GateStaticIceBlock>();
        // The piece gets the label twice: here its transform, to move or scale it, and in the next
        // call the label itself.
        piece.Bind(label.Transform, crack);
        piece.BindLabel(label);
        return root;
    }

    /// <summary>The ice in loose shards that the break throws apart.</summary>
    private static SceneObject BuildBrokenIce(int size)
    {
        var root = new SceneObject($"BrokenIce-{size}");
        // Three shards per cell; the lower limit of 3 only counts for a size below 1.
        var pieces = Math.Max(3, size * 3);
        for (var i = 0; i < pieces; i++)
        {
            // Spreads the centres evenly over the span: at size 2 there are 6 shards, the first at
            // -0.833 and the last at 0.833. The 0.5f keeps the arithmetic in floats.
            var x = -size * 0.5f + (i + 0.5f) * size / pieces;
            var shard = Child(root, $"Shard-{i}", new Vector3(x, 0f, (i % 2 == 0 ? -0.08f : 0.08f)));
            // The cast is needed, since 2 / 6 in whole numbers would give a width of 0. As there
            // are three shards per cell, it comes to 0.3 at any size, leaving narrow gaps.
            var w = size / (float)pieces * 0.9f;
            // Three heights take turns: 0.2, 0.25 and 0.3. The key carries i % 3 and not i, so
            // shards of equal height share a mesh.
            AddRenderer(shard, MeshCache.Get($"Prop-gate-ice-shard-{size}-{i % 3}", () =>
                Box("GateIceShard", Vector3.Zero, new Vector3(w, 0.2f + 0.05f * (i % 3), MechanismDepth * 0.5f))), _gateIceShardMaterial);
            shard.AddComponent<Engine.Physics.RigidBody>();
        }
        Burst(Child(root, "Burst", new Vector3(0f, 0.15f, 0f)), 18, Vector3.UnitY);
        root.AddComponent<GateBrokenIceBlockEffect>();
        return root;
    }

    /// <summary>
    /// The cover of a size-shifting gate on its rail: it slides over every cell but the kept one at local −x
    /// ("Extend") and back into the far end ("Contract"). The stripe on top wears the gate's arrow colour.
    /// </summary>
    private static SceneObject BuildSlider(int size)
    {
        var root = new SceneObject($"Slider-{size}");
        var half = size * 0.5f;
        AddRenderer(Child(root, "Rail"), MeshCache.Get($"Prop-gate-slider-rail-{size}", () =>
            Box("GateSliderRail", new Vector3(0f, 0.03f, -MechanismDepth * 0.5f + 0.05f), new Vector3(size + 0.04f, 0.06f, 0.08f))), _sliderRailMaterial);
        // The cover hangs from the far end, so scaling it along x slides it over the span toward the kept cell.
        var cover = Child(root, "Cover", new Vector3(half, 0f, 0f));
        // One cell stays free. At size 3 the cover hangs at x = 1.5 and its plate reaches 2.02
        // back to -0.52, so the cell from -1.5 to -0.5 remains open. At size 1 the length is 0 and
        // only a sliver of plate is left.
        var length = size - 1f;
        AddRenderer(Child(cover, "Plate"), MeshCache.Get($"Prop-gate-slider-plate-{size}", () =>
        {
            var b = new MeshBuilder();
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.24f, 0f, 0.06f), new Vector3(-length - 0.02f, 0f, -MechanismDepth * 0.5f + 0.02f),
                new Vector2(length + 0.02f, MechanismDepth - 0.04f));
            return b.Build("GateSliderPlate");
        }), _sliderMaterial);
        // The lower limit keeps the box from getting a negative width: at size 1, length - 0.3 is
        // -0.7, and 0.1 is used instead. At size 3 the stripe is 1.7 long.
        var stripe = AddRenderer(Child(cover, "Stripe"), MeshCache.Get($"Prop-gate-slider-stripe-{size}", () =>
            Box("GateSliderStripe", new Vector3(-length * 0.5f - 0.05f, 0.25f, 0f), new Vector3(MathF.Max(0.1f, length - 0.3f), 0.025f, 0.16f))), _sliderMaterial);
        // Its geometry doesn't depend on the size, so the key leaves the size out and all sliders
        // share one knob.
        var knob = AddRenderer(Child(cover, "Knob"), MeshCache.Get("Prop-gate-slider-knob", () =>
            Box("GateSliderKnob", new Vector3(-0.08f, 0.14f, 0f), new Vector3(0.1f, 0.26f, MechanismDepth - 0.1f))), _sliderRailMaterial);
        // Starts contracted, which is the value the "Extend" timeline begins from.
        cover.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var events = Child(root, "Events").AddComponent<SizeShiftingGateSliderAnimationEvents>();
        var anim = root.AddComponent<StateAnimator>();
        anim.UnscaledTime = true;
        // The slide ends at 0.9 and the completion event follows at 1, after the OutBack overshoot
        // has settled. "Contract" keeps the same timing and raises the same event.
        anim.AddState(SizeShiftingGateSlider.ExtendState, new Timeline(SizeShiftingGateSlider.ExtendState)
            .Float(0f, 0.9f, x => cover.Transform.LocalScale = new Vector3(x, 1f, 1f), 0f, 1f, Ease.OutBack)
            .Event(1f, SizeShiftingGateSliderAnimationEvents.OnSlideCompleteEvent));
        anim.AddState(SizeShiftingGateSlider.ContractState, new Timeline(SizeShiftingGateSlider.ContractState)
            .Float(0f, 0.9f, x => cover.Transform.LocalScale = new Vector3(x, 1f, 1f), 1f, 0f, Ease.InOutQuad)
            .Event(1f, SizeShiftingGateSliderAnimationEvents.OnSlideCompleteEvent));
        _ = knob;
        _ = events;
        // Only the stripe is handed over, so plate, rail and knob keep their own materials.
        root.AddComponent<SizeShiftingGateSlider>().Bind([stripe]);
        return root;
    }

    /// <summary>
    /// A colour gate's frame: side posts in the next colour, a bar in the outgoing colour that tips away and one in
    /// the incoming colour that rises while the gate model is hidden, and the two-way arrows of a swapping gate.
    /// </summary>
    private static SceneObject BuildColorFrame<T>(int size)
        where T : GateColorSwitch, new()
    {
        var root = new SceneObject($"{typeof(T).Name}-{size}");
        var half = size * 0.5f;
        // Built around its own origin and independent of the size, so one mesh serves both ends of
        // every colour gate. It reaches from y = -0.2 to 0.22, which puts the arrows at 0.23 just
        // over its top.
        var post = MeshCache.Get("Prop-gate-color-post", () =>
        {
            var b = new MeshBuilder();
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.42f, 0f, 0.07f), new Vector3(-0.13f, -0.2f, -MechanismDepth * 0.5f - 0.02f), new Vector2(0.26f, MechanismDepth + 0.04f));
            return b.Build("GateColorPost");
        });
        var sides = new[]
        {
            AddRenderer(Child(root, "SideStart", new Vector3(-half, 0f, 0f)), post, _colorFrameMaterial),
            AddRenderer(Child(root, "SideEnd", new Vector3(half, 0f, 0f)), post, _colorFrameMaterial),
        };
        var bar = MeshCache.Get($"Prop-gate-color-bar-{size}", () =>
        {
            var b = new MeshBuilder();
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.17f, 0f, 0.07f), new Vector3(-half + 0.08f, -0.085f, -MechanismDepth * 0.5f + 0.06f),
                new Vector2(size - 0.16f, MechanismDepth - 0.12f));
            return b.Build("GateColorBar");
        });
        // The bar's mesh is centred on this pivot in height, from -0.085 to 0.085, so it tips
        // about its own long axis and scales toward its middle. Both pivots share a position
        // because one bar takes the other's place.
        var outgoingPivot = Child(root, "Outgoing", new Vector3(0f, -0.115f, 0f));
        var outgoing = AddRenderer(Child(outgoingPivot, "Bar"), bar, _colorFrameMaterial);
        var incomingPivot = Child(root, "Incoming", new Vector3(0f, -0.115f, 0f));
        var incoming = AddRenderer(Child(incomingPivot, "Bar"), bar, _colorFrameMaterial);
        // Both bars are invisible until a colour change plays; outside of one, the gate model
        // itself shows the colour.
        outgoingPivot.Transform.LocalScale = Vector3.Zero;
        incomingPivot.Transform.LocalScale = Vector3.Zero;
        var arrows = new List<MeshRenderer>();
        // The sign mirrors the arrow in x so that each points outward from its end; it is also
        // part of the mesh key, because the two shapes differ.
        foreach (var (name, x, sign) in new[] { ("ArrowStart", -half, -1f), ("ArrowEnd", half, 1f) })
        {
            var arrow = Child(root, name, new Vector3(x, 0.23f, 0f));
            var mesh = MeshCache.Get($"Prop-gate-color-arrow-{sign}", () =>
            {
                var b = new MeshBuilder();
                b.AddConvexPrism([new(-0.07f * sign, -0.15f), new(0.13f * sign, 0f), new(-0.07f * sign, 0.15f)], 0f, 0.04f);
                return b.Build("GateColorArrow");
            });
            var renderer = AddRenderer(arrow, mesh, _colorFrameMaterial);
            // Switched off here but still passed to Bind, so the component can show them when the
            // gate needs them.
            arrow.SetActive(false);
            arrows.Add(renderer);
        }
        var relay = Child(root, "Events").AddComponent<OnAnimationTriggerEvent>();
        _ = relay;
        var anim = root.AddComponent<StateAnimator>();
        anim.UnscaledTime = true;
        // Registers the same motion under three state names, one for each number that
        // ColorChangeState is given here.
        for (var n = 1; n <= 3; n++)
        {
            var state = GateColorSwitch.ColorChangeState(n);
            // The outgoing bar pops up as the gate is hidden, tips by 100 degrees and shrinks away
            // by 0.32, while the incoming one rises from 0.1 to 0.45. The gate returns at 0.55,
            // before the incoming bar shrinks, so no gap shows between them. The last track takes
            // no time and only undoes the tilt; without it the next change would start with a
            // tipped bar.
            anim.AddState(state, new Timeline(state)
                .Event(0f, OnAnimationTriggerEvent.DisableGateEvent)
                .Float(0f, 0.01f, s => outgoingPivot.Transform.LocalScale = new Vector3(1f, s, 1f), 0f, 1f)
                .Float(0.02f, 0.3f, a => outgoingPivot.Transform.LocalRotation = Rotations.Euler(-a, 0f, 0f), 0f, 100f, Ease.InQuad)
                .Float(0.2f, 0.12f, s => outgoingPivot.Transform.LocalScale = new Vector3(s, s, s), 1f, 0f, Ease.InQuad)
                .Float(0.1f, 0.35f, s => incomingPivot.Transform.LocalScale = new Vector3(1f, s, 1f), 0f, 1f, Ease.OutBack)
                .Event(0.55f, OnAnimationTriggerEvent.EnableGateEvent)
                .Float(0.55f, 0.05f, s => incomingPivot.Transform.LocalScale = new Vector3(s), 1f, 0f)
                .Float(0.6f, 0f, a => outgoingPivot.Transform.LocalRotation = Rotations.Euler(0f, 0f, 0f), 0f, 0f));
        }
        // The renderers are passed by role, so the component can colour sides, incoming and
        // outgoing bar separately although they were built with one material.
        root.AddComponent<T>().Bind(anim, sides, [incoming], [outgoing], [.. arrows]);
        return root;
    }

    /// <summary>
    /// A stone bar with a chevron on top pointing the way it travels; its width blend shape stretches it from one
    /// cell (weight 0) to three (weight 100). Dust trails it in the air and bursts where it lands.
    /// </summary>
    private static SceneObject BuildMovingGateBlocker()
    {
        var root = new SceneObject("MovingGateBlocker");
        var model = Child(root, "Model");
        var morph = model.AddComponent<MorphRenderer>();
        // Made anew for each blocker and not taken from the cache, unlike the chevron.
        morph.SourceMesh = MovingBlockerMesh();
        morph.SharedMaterial = _movingBlockerMaterial;
        // Lies from 0.4 to 0.43, directly on the bar's top. It is a child of the model, so it
        // travels with the bar, but it isn't part of the morphing mesh and keeps its size when the
        // bar widens.
        var mark = AddRenderer(Child(model, "Chevron"), MeshCache.Get("Prop-moving-blocker-chevron", () =>
        {
            var b = new MeshBuilder();
            b.AddConvexPrism([new(-0.1f, -0.11f), new(0.14f, 0f), new(-0.1f, 0.11f), new(-0.04f, 0f)], 0.4f, 0.43f);
            return b.Build("MovingBlockerChevron");
        }), _movingBlockerMarkMaterial);
        _ = mark;
        var travel = Child(root, "Travel");
        var trail = travel.AddComponent<ParticleSystem>();
        // Emits continuously at a steady rate, in contrast to the single landing burst. Bind
        // receives the object that carries it, not the particle system.
        trail.Settings.Looping = true;
        trail.Settings.Duration = 1f;
        trail.Settings.RateOverTime = 30f;
        trail.Settings.StartLifetime = new FloatRange(0.25f, 0.4f);
        trail.Settings.StartSpeed = new FloatRange(0.2f, 0.5f);
        trail.Settings.StartSize = new FloatRange(0.08f, 0.14f);
        trail.Settings.EndSizeMultiplier = 0.2f;
        var land = Burst(Child(root, "Land", new Vector3(0f, 0.05f, 0f)), 14, Vector3.UnitY);
        root.AddComponent<MovingGateBlocker>().Bind(model.Transform, morph, 0, travel, land);
        return root;
    }

    /// <summary>A bar one cell wide whose blend shape "Width" moves its two ends out by a cell each.</summary>
    private static Mesh MovingBlockerMesh()
    {
        var b = new MeshBuilder();
        b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.4f, 0f, 0.1f), new Vector3(-0.42f, 0f, -0.2f), new Vector2(0.84f, 0.4f));
        var mesh = b.Build("MovingGateBlocker");
        // Moves each end as a rigid piece: vertices beyond 0.15 on either side shift by a full
        // cell and those between stay, so only the middle stretches. The bar runs from -0.42 to
        // 0.42 at weight 0 and from -1.42 to 1.42 at weight 100.
        var deltas = mesh.Positions.Select(p => p.X > 0.15f ? new Vector3(1f, 0f, 0f) : p.X < -0.15f ? new Vector3(-1f, 0f, 0f) : Vector3.Zero).ToArray();
        // Vertices keep their order, because each delta belongs to the position with the same
        // index. The second array is all zeros: the ends only slide along x, so the shading
        // directions don't change.
        return new Mesh(mesh.Name, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices)
        {
            BlendShapes = [new BlendShape("Width", deltas, new Vector3[deltas.Length])],
        };
    }
}
