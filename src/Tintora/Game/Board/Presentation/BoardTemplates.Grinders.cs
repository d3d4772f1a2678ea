using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Effects;
using Engine.Meshes;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Board.Grinders;

namespace Tintora.Board.Presentation;

// The grinder: a lavender housing with two peach cogs that mesh, standing on its cell, and an arm per side whose
// bits lie on the cells the arm covers, toothed toward the grinder.
public static partial class BoardTemplates
{
    /// <summary>Arms are scaled so that the configured bit spacing is one cell.</summary>
    private const float ArmScale = 1f / 1.2f;

    private const float CogRadius = 0.2f;
    private const int CogTeeth = 10;

    private static readonly Color _housing = Color.FromHex("#9C95CF");
    private static readonly Color _housingTrim = Color.FromHex("#D3CFEE");
    private static readonly Color _cog = Color.FromHex("#F4A88F");
    private static readonly Color _cogHub = Color.FromHex("#FFE1A6");
    private static readonly Color _bitBody = Color.FromHex("#ABA5D8");
    private static readonly Color _bitTooth = Color.FromHex("#F4A88F");

    private static readonly Material _grinderMaterial = new("Grinder") { BaseColor = Color.White, Smoothness = 0.45f };

    /// <summary>The yaw of each arm (up, right, down, left) turning its local -x, along which its bits run, outward.</summary>
    private static readonly (Vector3 Step, float Yaw)[] _arms =
    [
        (Vector3.UnitZ, 90f),
        (Vector3.UnitX, 180f),
        (-Vector3.UnitZ, -90f),
        (-Vector3.UnitX, 0f),
    ];

    private static void RegisterGrinders(TemplateRegistry registry)
    {
        registry.Register(new Template(GrinderPrefabsSo.DefaultGrinderTemplate, BuildGrinder));
        registry.Register(new Template(GrinderSystemConfigs.DefaultExtenderBitTemplate, BuildGrinderBit));
    }

    /// <summary>
    /// The grinder at its cell's corner, its mechanism at the cell's centre. The body sits in a frame whose z axis is
    /// up, so the play side's quarter turn about the body's z turns it on the board.
    /// </summary>
    private static SceneObject BuildGrinder()
    {
        var root = new SceneObject("Grinder");
        var grinder = root.AddComponent<Grinder>();
        var mechanism = Child(root, "Mechanism", new Vector3(0.5f, 0f, 0.5f));
        var frame = Child(mechanism, "BodyFrame");
        frame.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var body = Child(frame, "Body");
        var model = Child(body, "Model");
        model.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        AddCellShadow(mechanism, 1f);
        AddRenderer(Child(model, "Housing"), GrinderHousingMesh(), _grinderMaterial);
        var cogs = new[] { -1f, 1f }.Select(side =>
        {
            var cog = Child(model, side < 0 ? "CogLeft" : "CogRight", new Vector3(side * (CogRadius + 0.005f), GrinderCogBase, 0f));
            cog.Transform.LocalRotation = Rotations.AngleAxis(side < 0 ? 0f : 180f / CogTeeth, Vector3.UnitY);
            AddRenderer(cog, GrinderCogMesh(), _grinderMaterial);
            return cog.Transform;
        }).ToArray();

        var arms = new GrinderExtender[4];
        for (var i = 0; i < arms.Length; i++)
        {
            var arm = Child(mechanism, $"Extender-{i}", _arms[i].Step);
            arm.Transform.LocalRotation = Rotations.AngleAxis(_arms[i].Yaw, Vector3.UnitY);
            arm.Transform.LocalScale = new Vector3(ArmScale);
            arms[i] = arm.AddComponent<GrinderExtender>();
            arm.SetActive(false);
        }

        var particles = Child(mechanism, "BreakParticles", new Vector3(0f, 0.25f, 0f)).AddComponent<ParticleSystem>();
        var s = particles.Settings;
        s.Duration = 0.3f;
        s.StartLifetime = new FloatRange(0.4f, 0.7f);
        s.StartSpeed = new FloatRange(1.5f, 3f);
        s.StartSize = new FloatRange(0.07f, 0.14f);
        s.StartColor = _cog;
        s.Shape = EmitterShape.Sphere;
        s.GravityModifier = 0.8f;
        s.Bursts.Add(new ParticleBurst(0f, 22));

        var animator = root.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        animator.AddState(Grinder.SpinTrigger, new Timeline(Grinder.SpinTrigger)
            .Float(0f, 0.45f, a =>
            {
                cogs[0].LocalRotation = Rotations.AngleAxis(a, Vector3.UnitY);
                cogs[1].LocalRotation = Rotations.AngleAxis(180f / CogTeeth - a, Vector3.UnitY);
            }, 0f, 360f / CogTeeth * 3f, Ease.OutCubic));
        grinder.Bind(arms, animator, body.Transform, mechanism.Transform, particles);
        return root;
    }

    private const float GrinderCogBase = 0.24f;

    /// <summary>A pale plinth under a rounded lavender body, bolted at its corners, the cogs' bed on its top.</summary>
    private static Mesh GrinderHousingMesh() => MeshCache.Get("Prop-grinder-housing", () =>
    {
        var b = new MeshBuilder { VertexColor = _housingTrim };
        b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.09f, 0f, 0.07f, 3, 4), new Vector3(-0.45f, 0f, -0.45f), new Vector2(0.9f, 0.9f));
        b.VertexColor = _housing;
        b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(GrinderCogBase, 0f, 0.1f, 4, 5), new Vector3(-0.43f, 0f, -0.3f), new Vector2(0.86f, 0.6f));
        b.VertexColor = _housingTrim;
        foreach (var x in new[] { -0.36f, 0.36f })
        {
            foreach (var z in new[] { -0.37f, 0.37f })
            {
                b.AddSphere(new Vector3(x, 0.09f, z), 0.04f, 6, 10, new Vector3(1f, 0.6f, 1f));
            }
        }
        return b.Build("GrinderHousing");
    });

    /// <summary>A peach cog with square-topped teeth round a pale hub.</summary>
    private static Mesh GrinderCogMesh() => MeshCache.Get("Prop-grinder-cog", () =>
    {
        var b = new MeshBuilder { VertexColor = _cog };
        b.AddCylinder(Vector3.Zero, CogRadius - 0.04f, 0.11f, 28);
        for (var i = 0; i < CogTeeth; i++)
        {
            var first = b.VertexCount;
            b.AddBox(new Vector3(CogRadius - 0.035f, 0.055f, 0f), new Vector3(0.08f, 0.11f, 0.06f));
            b.TransformFrom(first, Matrix4x4.CreateRotationY(i * MathF.Tau / CogTeeth));
        }
        b.VertexColor = _cogHub;
        b.AddCylinder(new Vector3(0f, 0.11f, 0f), 0.07f, 0.03f, 16);
        b.AddSphere(new Vector3(0f, 0.14f, 0f), 0.04f, 6, 12, new Vector3(1f, 0.5f, 1f));
        return b.Build("GrinderCog");
    });

    /// <summary>A soft shadow under a one-cell piece whose origin is the cell's centre.</summary>
    private static void AddCellShadow(SceneObject parent, float size)
    {
        var shadow = Child(parent, "Shadow", new Vector3(-0.5f * size + 0.06f, 0f, -0.5f * size - 0.06f));
        shadow.Transform.LocalScale = new Vector3(size, 1f, size);
        var cell = ShapeMask.Rectangle(1, 1);
        AddRenderer(shadow, MeshCache.Shadow(cell), BoardThemes.Current.TileShadowMaterial).Overrides.Texture = TextureFactory.Shadow(cell);
    }

    /// <summary>
    /// One bit of an arm: a rounded lavender plate across its cell, nearly touching its neighbours so the arm reads as
    /// one, with a peach saw tooth pointing to the grinder (+x).
    /// </summary>
    private static SceneObject BuildGrinderBit()
    {
        var root = new SceneObject("ExtenderBit");
        var model = Child(root, "Model");
        model.Transform.LocalScale = new Vector3(1f / ArmScale);
        AddCellShadow(model, 0.8f);
        AddRenderer(model, MeshCache.Get("Prop-grinder-bit", () =>
        {
            var b = new MeshBuilder { VertexColor = _bitBody };
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.14f, 0f, 0.06f, 3, 4), new Vector3(-0.45f, 0f, -0.31f), new Vector2(0.9f, 0.62f));
            b.VertexColor = _bitTooth;
            b.AddConvexPrism([new Vector2(-0.24f, -0.22f), new Vector2(0.26f, 0f), new Vector2(-0.24f, 0.22f)], 0.1f, 0.2f);
            b.VertexColor = _housingTrim;
            b.AddBox(new Vector3(-0.34f, 0.15f, 0f), new Vector3(0.05f, 0.03f, 0.44f));
            return b.Build("GrinderBit");
        }), _grinderMaterial);
        return root;
    }
}
