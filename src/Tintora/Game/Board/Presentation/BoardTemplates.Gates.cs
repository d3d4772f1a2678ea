/*
 * Registers a simple and a striped exit gate template for each direction and each width up to
 * MaxGateSize, and builds the object tree behind them. RegisterGates pairs a name from
 * GateTemplateName with a closure over BuildGate, so a gate is found by the same three values it
 * was registered with. BuildGate hangs meshes, particle systems and the crusher under one root,
 * binds each component to its parts and populates the gate last. Positions are in the gate's own
 * space, its cells running from the origin along x or z. Burst is also used by the lock templates.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Effects;
using Engine.Meshes;
using Engine.Rendering;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.Effects;
using Tintora.Level;

namespace Tintora.Board.Presentation;

public static partial class BoardTemplates
{
    /// <summary>The widest gate a template is made for.</summary>
    public const int MaxGateSize = 4;

    /// <summary>
    /// These materials are shared by the gate templates, so a change here shows on them all; what
    /// differs for one renderer goes through its Overrides instead.
    /// </summary>
    private static readonly Material _gateMaterial = new("Gate") { Smoothness = 0.6f };
    private static readonly Material _gateArrowMaterial = new("GateArrow") { Smoothness = 0.4f };
    private static readonly Material _gateGroundMaterial = new("GateGround") { Lit = false };
    private static readonly Material _gateStripeMaterial = new("GateStripes") { Smoothness = 0.3f, BaseColor = Color.FromHex("#FFFFFF") };

    /// <summary>
    /// A striped gate two cells wide that faces up is "Board/Gates/Striped-Up-2". The direction is
    /// written by its enum name, so renaming a Directions member changes the template names.
    /// </summary>
    public static string GateTemplateName(bool striped, Directions direction, int size) => $"Board/Gates/{(striped ? "Striped" : "Simple")}-{direction}-{size}";

    private static void RegisterGates(TemplateRegistry registry)
    {
        foreach (var direction in Enum.GetValues<Directions>())
        {
            // Sizes start at 1 and include MaxGateSize; a wider gate has no template to be found
            // under its name.
            for (var size = 1; size <= MaxGateSize; size++)
            {
                // A for loop has a single size variable for its whole run, so a builder called
                // after the loop would read 5 without this copy.
                var (d, n) = (direction, size);
                registry.Register(new Template(GateTemplateName(false, d, n), () => BuildGate<SimpleExitGate>(d, n)));
                registry.Register(new Template(GateTemplateName(true, d, n), () => BuildGate<StripedExitGate>(d, n)));
            }
        }
        RegisterGateStates(registry);
    }

    /// <summary>
    /// A gate: the coloured frame ("GateModel", with the stripe overlay on striped gates), the posts ("GateModel (1)"),
    /// the arrow, the ground patch, one exit burst per cell and the suction effects.
    /// </summary>
    private static SceneObject BuildGate<T>(Directions direction, int size)
        where T : ExitGate, new()
    {
        // The cast goes by number, so Directions and RimSide must give the same value to the same
        // side; reordering one of them would still compile but pick another side's meshes.
        var side = (RimSide)(int)direction;
        var root = new SceneObject($"{typeof(T).Name}-{direction}-{size}");
        var gate = root.AddComponent<T>();
        var frame = Child(root, "GateModel");
        AddRenderer(frame, GateMeshes.Frame(side, size), _gateMaterial);
        if (typeof(T) == typeof(StripedExitGate))
        {
            AddRenderer(Child(frame, "Stripes"), BoardMeshes.GateStripes(side, size), _gateStripeMaterial).Overrides.Alpha = 0.85f;
        }
        AddRenderer(Child(root, "GateModel (1)"), GateMeshes.Posts(side, size), _gateMaterial);
        AddRenderer(Child(root, "Arrow"), GateMeshes.Arrow(side, size), _gateArrowMaterial);
        AddRenderer(Child(root, "Ground"), GateMeshes.Ground(side, size), _gateGroundMaterial).Overrides.BaseColor = Color.FromHex("#FFFFFF").WithAlpha(0.35f);
        var outward = RimSpace.Outward(side);
        // Gates on the up and down sides spread their cells along x, those on the left and right
        // along z, matching CellEdgeCentre.
        var along = direction is Directions.Up or Directions.Down ? Vector3.UnitX : Vector3.UnitZ;
        var exits = Child(root, "ExitGateParticles").AddComponent<ExitGateParticles>();
        var cells = new ParticleSystem[size];
        for (var i = 0; i < size; i++)
        {
            // The burst sits 0.2 beyond the cell's edge, on the far side from the board.
            var cellCentre = CellEdgeCentre(direction, i) + outward * 0.2f;
            cells[i] = Burst(Child(exits.SceneObject, $"Cell-{i}", cellCentre), 14, outward);
        }
        exits.Bind(cells);
        // Half of (size - 1) steps from the first cell's centre is the gate's middle: for a size 3
        // down gate, x = 0.5 + 1 = 1.5. With size 1 it is the cell's own centre.
        var middle = CellEdgeCentre(direction, 0) + along * ((size - 1) * 0.5f);
        var suctionIn = Child(root, "BlockSuctionInParticles").AddComponent<BlockSuctionParticles>();
        // Starts 0.75 inside the board and 0.2 higher than the gate's middle, so the motes have a
        // stretch of board to cross on their way out.
        suctionIn.Bind([Suction(Child(suctionIn.SceneObject, "Pull", middle - (outward * 0.75f) + new Vector3(0f, 0.2f, 0f)), size, outward)]);
        var suctionOut = Child(root, "BlockSuctionOutParticles").AddComponent<BlockSuctionOutParticles>();
        suctionOut.Bind([Burst(Child(suctionOut.SceneObject, "Dust", middle), 10, outward), Burst(Child(suctionOut.SceneObject, "Light", middle + Vector3.UnitY * 0.3f), 6, Vector3.UnitY)]);
        var crusherRoot = Child(root, "Crusher", middle + outward * 0.15f);
        var crusher = crusherRoot.AddComponent<ExitGateCrusher>();
        var jaws = Child(crusherRoot, "Jaws");
        var jaw = AddRenderer(Child(jaws, "Jaw", new Vector3(-size * 0.5f + 0.1f, 0f, -0.12f)), GateMeshes.Frame(RimSide.Down, size), _gateMaterial);
        jaw.Transform.LocalScale = new Vector3(1f, 0.6f, 0.5f);
        crusher.Bind(jaws.Transform, [jaw]);
        // Runs after the children and components are attached and bound, so whatever it looks up
        // on the gate is already there.
        gate.PopulateComponents();
        return root;
    }

    /// <summary>The middle of the gate-side edge of the gate's i-th cell, in the gate's own space.</summary>
    private static Vector3 CellEdgeCentre(Directions direction, int i) => direction switch
    {
        Directions.Down => new Vector3(i + 0.5f, 0.1f, 0f),
        Directions.Up => new Vector3(i + 0.5f, 0.1f, 1f),
        Directions.Left => new Vector3(0f, 0.1f, i + 0.5f),
        _ => new Vector3(1f, 0.1f, i + 0.5f),
    };

    /// <summary>
    /// Sets up one puff of count particles at time zero. It overwrites the rotation of obj, so each
    /// burst gets a child of its own; callers may retune the returned system's Settings afterwards.
    /// </summary>
    private static ParticleSystem Burst(SceneObject obj, int count, Vector3 up)
    {
        obj.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(up + new Vector3(0f, 0.0001f, 0f)), Vector3.UnitY);
        var system = obj.AddComponent<ParticleSystem>();
        var s = system.Settings;
        s.Duration = 0.3f;
        s.StartLifetime = new FloatRange(0.35f, 0.6f);
        s.StartSpeed = new FloatRange(1.2f, 2.4f);
        s.StartSize = new FloatRange(0.08f, 0.16f);
        s.Shape = EmitterShape.Cone;
        s.ConeAngle = 35f;
        s.GravityModifier = 0.6f;
        s.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }

    /// <summary>A steady pull over the board in front of the gate, as wide as the gate: motes drift into it and shrink away.</summary>
    private static ParticleSystem Suction(SceneObject obj, int size, Vector3 outward)
    {
        // Local up is the way the motes fly (the gate's outward side); local x runs along the gate.
        obj.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitY, outward);
        var system = obj.AddComponent<ParticleSystem>();
        var s = system.Settings;
        s.Looping = true;
        s.Duration = 1f;
        // The rate grows with the width, as the box below does, so the density stays even: a size
        // 3 gate emits 84 motes a second over a width of 2.55.
        s.RateOverTime = 28f * size;
        s.Shape = EmitterShape.Box;
        s.BoxSize = new Vector3(size * 0.85f, 0.5f, 0.25f);
        s.ConeAngle = 8f;
        // Lifetime times speed gives a path of 0.45 to 1.05, around the 0.75 between the emitter
        // and the gate, so motes end near the gate. Change these together with that offset.
        s.StartLifetime = new FloatRange(0.5f, 0.75f);
        s.StartSpeed = new FloatRange(0.9f, 1.4f);
        s.StartSize = new FloatRange(0.16f, 0.26f);
        s.EndSizeMultiplier = 0.35f;
        return system;
    }
}
