using System.Collections.Concurrent;
using System.Numerics;
using Engine;
using Engine.Meshes;
using Engine.Rendering;

namespace QVKit.Meta;

/// <summary>
/// The look of the built worlds, made in code: one lit material whose meshes carry their colours per vertex and are
/// cut out over a soft noise for the building dissolve, a see-through ghost, a blob shadow, and a few mesh shapes.
/// </summary>
public static class WorldLook
{
    /// <summary>The layer the worlds are drawn on; only the world camera draws it.</summary>
    public const int Layer = 12;

    private static readonly ConcurrentDictionary<string, Material> _materials = new(StringComparer.Ordinal);

    /// <summary>The height over its root below which an object of <paramref name="height"/> shows at mask <paramref name="mask"/>; a sliver shows from the first payment.</summary>
    public static float DissolveHeight(float mask, float height) => mask <= 0f ? -0.05f : (0.04f + (Math.Clamp(mask, 0f, 1f) * 1.06f)) * height;

    public static Material Solid => _materials.GetOrAdd("world-solid", name => new Material(name) { Smoothness = 0.25f });

    public static Material Ghost => _materials.GetOrAdd("world-ghost", name =>
    {
        var m = new Material(name) { BaseColor = new Color(1f, 1f, 1f, 0.22f), Smoothness = 0.1f };
        m.MakeTransparent();
        return m;
    });

    public static Material Shadow => _materials.GetOrAdd("world-shadow", name =>
    {
        var m = new Material(name) { BaseColor = new Color(0.12f, 0.1f, 0.25f, 0.32f), Texture = TextureFactory.SoftDot(), Lit = false };
        m.MakeTransparent();
        return m;
    });

    public static Material Sky => _materials.GetOrAdd("world-sky", name => new Material(name) { Lit = false, CullMode = CullMode.Off });

    /// <summary>A scene object on the world layer under <paramref name="parent"/>.</summary>
    public static SceneObject Node(string name, Transform? parent, Vector3 position)
    {
        var node = new SceneObject(name, parent: parent) { Layer = Layer };
        node.Transform.LocalPosition = position;
        return node;
    }

    public static MeshRenderer Draw(SceneObject node, Mesh mesh, Material material)
    {
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>A cone standing along y.</summary>
    public static void AddCone(MeshBuilder b, Vector3 baseCenter, float radius, float height, int segments = 16)
    {
        var apex = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var p0 = baseCenter + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * radius;
            var p1 = baseCenter + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * radius;
            var mid = (a0 + a1) / 2f;
            var n = Vector3.Normalize(new Vector3(MathF.Cos(mid) * height, radius, MathF.Sin(mid) * height));
            var ia = b.AddVertex(p0, n, new Vector2(0f, 0f));
            var ib = b.AddVertex(p1, n, new Vector2(1f, 0f));
            var ic = b.AddVertex(apex, n, new Vector2(0.5f, 1f));
            b.AddTriangle(ia, ib, ic, n);
        }
    }

    /// <summary>A gable roof over a box of <paramref name="size"/> (x wide, z deep) whose eaves sit at <paramref name="baseCenter"/>.</summary>
    public static void AddGable(MeshBuilder b, Vector3 baseCenter, Vector3 size)
    {
        var hx = size.X / 2f;
        var hz = size.Z / 2f;
        var top = baseCenter + new Vector3(0f, size.Y, 0f);
        Vector3 P(float x, float z) => baseCenter + new Vector3(x, 0f, z);
        var left = Vector3.Normalize(new Vector3(-size.Y, hx, 0f));
        var right = Vector3.Normalize(new Vector3(size.Y, hx, 0f));
        b.AddFlatQuad(P(-hx, -hz), P(-hx, hz), top + new Vector3(0f, 0f, hz), top + new Vector3(0f, 0f, -hz), left,
            new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1));
        b.AddFlatQuad(P(hx, -hz), top + new Vector3(0f, 0f, -hz), top + new Vector3(0f, 0f, hz), P(hx, hz), right,
            new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1));
        foreach (var z in new[] { -hz, hz })
        {
            var n = new Vector3(0f, 0f, MathF.Sign(z));
            var a = b.AddVertex(P(-hx, z), n, new Vector2(0f, 0f));
            var c = b.AddVertex(P(hx, z), n, new Vector2(1f, 0f));
            var d = b.AddVertex(top + new Vector3(0f, 0f, z), n, new Vector2(0.5f, 1f));
            b.AddTriangle(a, c, d, n);
        }
    }

    /// <summary>A burst of colourful bits over a built object, on the world layer.</summary>
    public static Engine.Effects.ParticleSystem Confetti(Transform parent, string name, int count)
    {
        var node = Node(name, parent, Vector3.Zero);
        var system = node.AddComponent<Engine.Effects.ParticleSystem>();
        var s = system.Settings;
        s.Duration = 0.3f;
        s.StartLifetime = new Engine.Effects.FloatRange(0.7f, 1.2f);
        s.StartSpeed = new Engine.Effects.FloatRange(4f, 8f);
        s.StartSize = new Engine.Effects.FloatRange(0.18f, 0.32f);
        s.StartColor = Color.FromHex("#FFD45C");
        s.StartColorAlternative = Color.FromHex("#FF8FB1");
        s.GravityModifier = 1.1f;
        s.Shape = Engine.Effects.EmitterShape.Sphere;
        s.ShapeRadius = 0.4f;
        s.Bursts.Add(new Engine.Effects.ParticleBurst(0f, count));
        return system;
    }
}
