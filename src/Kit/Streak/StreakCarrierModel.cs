using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Meshes;
using Engine.Rendering;
using QVKit.Powerups;

namespace QVKit.Streak;

/// <summary>
/// The generated streak plane: three tier looks (a sky-blue monoplane, a coral biplane, a golden racer), each with
/// its spinning propeller, a row of drop slots trailing behind, and the "BottomToTop" flight as a timeline.
/// </summary>
public static class StreakCarrierModel
{
    /// <summary>Seconds of the crossing, and the share of it at which the power-ups are let go.</summary>
    public const float FlightDuration = 2.4f;
    public const float DropAt = 0.95f;

    private static readonly Material Glass = new("StreakGlass") { BaseColor = Color.FromHex("#A8E4FF"), EmissionColor = Color.FromHex("#2A6A8C"), Smoothness = 0.95f };
    private static readonly Material Dark = new("StreakDark") { BaseColor = Color.FromHex("#3B3552"), Smoothness = 0.5f };
    private static readonly Material Spinner = new("StreakSpinner") { BaseColor = Color.FromHex("#F4F1FA"), Smoothness = 0.85f };

    private static readonly Look[] Looks =
    [
        new("Plane1", Mat("#5BB8FF"), Mat("#FFFFFF"), Mat("#FF5D73"), Biplane: false, Span: 1.0f, TwinFin: false),
        new("Plane2", Mat("#FF7A59"), Mat("#FFF1D6"), Mat("#5A7CFF"), Biplane: true, Span: 1.05f, TwinFin: false),
        new("Plane3", Mat("#FFC93C"), Mat("#8E5BFF"), Mat("#FF4F9A"), Biplane: false, Span: 1.25f, TwinFin: true),
    ];

    public const string TemplateName = "StreakCarrier";

    /// <summary>Registers the plane's template unless one of that name is there already.</summary>
    public static void Register(Engine.Assets.TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (!templates.Contains(TemplateName))
        {
            templates.Register(new Engine.Assets.Template(TemplateName, () => Create(null).SceneObject));
        }
    }

    /// <summary>A new plane under <paramref name="parent"/>, hidden until its first flight.</summary>
    public static StreakCarrier Create(Transform? parent)
    {
        var root = new SceneObject("StreakCarrier", parent: parent);
        var carrier = root.AddComponent<StreakCarrier>();
        var group = Child(root, "Streak");
        var planes = new SceneObject[Looks.Length];
        var propellers = new Transform[Looks.Length];
        for (var i = 0; i < Looks.Length; i++)
        {
            (planes[i], propellers[i]) = Plane(group, Looks[i]);
            planes[i].SetActive(false);
        }
        // The cargo trails behind the tail on short tow lines, so it shows beside the plane from above.
        var container = Child(group, "StreakObjectsContainer", new Vector3(0f, -1.75f, 0f));
        var lines = Child(container, "TowLines");
        float[] slotX = [0f, -0.7f, 0.7f];
        for (var i = 0; i < slotX.Length; i++)
        {
            var slot = Child(container, $"Slot{i}", new Vector3(slotX[i], -MathF.Abs(slotX[i]) * 0.3f, 0f));
            slot.Transform.LocalScale = new Vector3(0.95f);
            TowLine(lines, i, new Vector3(0f, 0.75f, 0f), slot.Transform.LocalPosition + new Vector3(0f, 0.3f, 0f));
        }
        var spawn = Child(group, "SpawnPoint", new Vector3(0f, -0.8f, 0f));
        var animator = root.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        animator.AddState(StreakCarrier.CarrierTrigger, new Timeline(StreakCarrier.CarrierTrigger)
            .Add(0f, FlightDuration, carrier.Fly)
            .Event(DropAt, StreakCarrier.DropEvent)
            .Event(FlightDuration, StreakCarrier.CompleteEvent));
        carrier.Bind(group, animator, planes, propellers, container.Transform, [spawn.Transform]);
        group.SetActive(false);
        container.SetActive(false);
        return carrier;
    }

    private static (SceneObject Plane, Transform Propeller) Plane(SceneObject group, Look look)
    {
        var plane = Child(group, look.Name);
        // Modelled nose along +z with its top along +y; turned so the nose points up the screen with its top to the
        // viewer, pitched a little towards the viewer so the propeller's sweep and the plane's depth show.
        plane.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -110f * MathF.PI / 180f);
        var key = look.Name;
        Draw(Child(plane, "Body"), MeshCache.Get($"Streak-{key}-body", () =>
        {
            var b = new MeshBuilder();
            b.AddSphere(new Vector3(0f, 0f, 0.05f), 1f, 14, 22, new Vector3(0.3f, 0.3f, 1.05f));
            b.AddSphere(new Vector3(0f, 0.02f, -0.75f), 1f, 10, 16, new Vector3(0.16f, 0.16f, 0.45f));
            return b.Build($"Streak{key}Body");
        }), look.Body);
        Draw(Child(plane, "Wings"), MeshCache.Get($"Streak-{key}-wings", () =>
        {
            var b = new MeshBuilder();
            var span = 1.25f * look.Span;
            b.AddSphere(new Vector3(0f, look.Biplane ? -0.12f : -0.04f, 0.18f), 1f, 8, 24, new Vector3(span, 0.06f, 0.34f));
            if (look.Biplane)
            {
                b.AddSphere(new Vector3(0f, 0.36f, 0.24f), 1f, 8, 24, new Vector3(span * 0.92f, 0.05f, 0.3f));
            }
            // Tail plane.
            b.AddSphere(new Vector3(0f, 0.04f, -1.0f), 1f, 8, 18, new Vector3(0.55f * look.Span, 0.04f, 0.17f));
            return b.Build($"Streak{key}Wings");
        }), look.Wings);
        Draw(Child(plane, "Trim"), MeshCache.Get($"Streak-{key}-trim", () =>
        {
            var b = new MeshBuilder();
            float[] fins = look.TwinFin ? [-0.28f, 0.28f] : [0f];
            foreach (var x in fins)
            {
                b.AddSphere(new Vector3(x, 0.2f, -1.0f), 1f, 8, 14, new Vector3(0.04f, 0.24f, 0.17f));
            }
            var tip = 1.2f * look.Span;
            var y = look.Biplane ? -0.12f : -0.04f;
            b.AddSphere(new Vector3(-tip, y, 0.2f), 0.09f, 8, 12);
            b.AddSphere(new Vector3(tip, y, 0.2f), 0.09f, 8, 12);
            // A band round the nose.
            b.AddSphere(new Vector3(0f, 0f, 0.78f), 1f, 10, 20, new Vector3(0.27f, 0.27f, 0.14f));
            if (look.Biplane)
            {
                foreach (var x in new[] { -0.75f, 0.75f })
                {
                    b.AddBox(new Vector3(x, 0.12f, 0.2f), new Vector3(0.04f, 0.46f, 0.04f));
                }
            }
            return b.Build($"Streak{key}Trim");
        }), look.Trim);
        Draw(Child(plane, "Cockpit", new Vector3(0f, 0.22f, 0.12f)), MeshCache.Get("Streak-cockpit", () =>
        {
            var b = new MeshBuilder();
            b.AddSphere(Vector3.Zero, 1f, 10, 16, new Vector3(0.17f, 0.14f, 0.28f));
            return b.Build("StreakCockpit");
        }), Glass);
        var hub = Child(plane, "Propeller", new Vector3(0f, 0f, 1.08f));
        // The hub's own y is the plane's nose axis, so a turn about local y spins the blades.
        var mount = Child(plane, "PropellerMount", new Vector3(0f, 0f, 1.08f));
        mount.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        hub.Transform.SetParent(mount.Transform, worldPositionStays: false);
        hub.Transform.LocalPosition = Vector3.Zero;
        Draw(Child(hub, "Spinner"), MeshCache.Get("Streak-spinner", () =>
        {
            var b = new MeshBuilder();
            b.AddSphere(new Vector3(0f, 0.04f, 0f), 1f, 10, 14, new Vector3(0.12f, 0.16f, 0.12f));
            return b.Build("StreakSpinner");
        }), Spinner);
        Draw(Child(hub, "Blades"), MeshCache.Get("Streak-blades", () =>
        {
            var b = new MeshBuilder();
            b.AddSphere(new Vector3(0.34f, 0f, 0f), 1f, 6, 12, new Vector3(0.34f, 0.025f, 0.07f));
            b.AddSphere(new Vector3(-0.34f, 0f, 0f), 1f, 6, 12, new Vector3(0.34f, 0.025f, 0.07f));
            return b.Build("StreakBlades");
        }), Dark);
        return (plane, hub.Transform);
    }

    /// <summary>A thin line from the tail to a slot.</summary>
    private static void TowLine(SceneObject container, int index, Vector3 from, Vector3 to)
    {
        var line = Child(container, $"TowLine{index}", (from + to) / 2f);
        var along = to - from;
        line.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-along.X, along.Y));
        line.Transform.LocalScale = new Vector3(1f, along.Length(), 1f);
        Draw(line, MeshCache.Get("Streak-towline", () =>
        {
            var b = new MeshBuilder();
            b.AddBox(Vector3.Zero, new Vector3(0.035f, 1f, 0.035f));
            return b.Build("StreakTowLine");
        }), Dark);
    }

    private static Material Mat(string hex) => new($"Streak{hex}") { BaseColor = Color.FromHex(hex), Smoothness = 0.7f };

    private static SceneObject Child(SceneObject parent, string name, Vector3 position = default) => PowerupModels.Child(parent, name, position);

    private static void Draw(SceneObject obj, Mesh mesh, Material material) => PowerupModels.Renderer(obj, mesh, material);

    private sealed record Look(string Name, Material Body, Material Wings, Material Trim, bool Biplane, float Span, bool TwinFin);
}
