/*
 * Registers builders for two island worlds and makes their scenes from simple shapes. Each builder
 * calls Island for the root, the sway node and the ground, then AddObject once per building, which
 * hangs the object under the sway node and appends it to the world's list. Shapes are painted into
 * a MeshBuilder and kept in a static cache by name, so a second copy of a world gets new nodes but
 * shares its meshes with the first.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Meshes;

namespace QVKit.Meta;

/// <summary>
/// The worlds of the world-building meta, built in code: a round island and the objects to build on it, each with its
/// dissolving mesh, its ghost, its blob shadow and the anchors of the progress bubble.
/// </summary>
public static class WorldTemplates
{
    public const string Meadow = "World/Meadow";
    public const string Harbour = "World/Harbour";

    /// <summary>
    /// Shared by every world built in the process, so altering a cached mesh would change it in
    /// each copy. Names are compared exactly, by case.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // A name already in the registry is left alone, so calling Register twice does no harm and
        // a template registered earlier under this name wins.
        if (!templates.Contains(Meadow))
        {
            templates.Register(new Template(Meadow, BuildMeadow));
        }
        if (!templates.Contains(Harbour))
        {
            templates.Register(new Template(Harbour, BuildHarbour));
        }
    }

    /// <summary>A sunny meadow: a cottage, an oak, a well, a windmill and a flower garden.</summary>
    public static SceneObject BuildMeadow()
    {
        var (root, world, sway) = Island("Meadow", Color.FromHex("#8EDB6A"), Color.FromHex("#C58B52"));
        // The height, here 1.6, is given by hand and not measured from the mesh; it places the
        // bubble anchors, sizes the shadow and feeds the object's Height.
        AddObject(world, sway, "Cottage", new Vector3(-2.2f, 0f, 0.8f), 1.6f, Mesh("meadow-cottage", b =>
        {
            Paint(b, "#FFF3DC", x => x.AddBox(new Vector3(0f, 0.7f, 0f), new Vector3(2.2f, 1.4f, 1.6f)));
            Paint(b, "#FF7A6B", x => WorldLook.AddGable(x, new Vector3(0f, 1.4f, 0f), new Vector3(2.5f, 1.1f, 1.9f)));
            // The wall's front lies at z -0.8 and this thin box reaches to -0.835, so the door
            // stands slightly proud and does not flicker against the wall. Front is -Z, the side
            // the stage's camera looks from.
            Paint(b, "#9B6A43", x => x.AddBox(new Vector3(0f, 0.45f, -0.81f), new Vector3(0.5f, 0.9f, 0.05f)));
            Paint(b, "#7FC8FF", x => x.AddBox(new Vector3(-0.6f, 0.9f, -0.81f), new Vector3(0.42f, 0.42f, 0.05f)));
            Paint(b, "#7FC8FF", x => x.AddBox(new Vector3(0.6f, 0.9f, -0.81f), new Vector3(0.42f, 0.42f, 0.05f)));
            Paint(b, "#C9C2D8", x => x.AddBox(new Vector3(0.7f, 2.1f, 0.3f), new Vector3(0.3f, 0.8f, 0.3f)));
        }));
        AddObject(world, sway, "Oak", new Vector3(2.4f, 0f, 1.8f), 1.3f, Mesh("meadow-oak", b =>
        {
            Paint(b, "#9B6A43", x => x.AddCylinder(Vector3.Zero, 0.22f, 1.3f, 12));
            Paint(b, "#4FBF5A", x => x.AddSphere(new Vector3(0f, 1.8f, 0f), 0.95f, 10, 16));
            Paint(b, "#63D16B", x => x.AddSphere(new Vector3(0.5f, 1.5f, -0.3f), 0.6f, 8, 14));
            Paint(b, "#45AE50", x => x.AddSphere(new Vector3(-0.55f, 1.45f, 0.2f), 0.6f, 8, 14));
        }));
        AddObject(world, sway, "Well", new Vector3(0.6f, 0f, -1.6f), 0.8f, Mesh("meadow-well", b =>
        {
            Paint(b, "#B9B4C9", x => x.AddCylinder(Vector3.Zero, 0.55f, 0.6f, 18));
            Paint(b, "#5CA8FF", x => x.AddDisc(new Vector3(0f, 0.55f, 0f), 0.42f, Vector3.UnitY, 18));
            Paint(b, "#9B6A43", x => x.AddBox(new Vector3(-0.5f, 0.95f, 0f), new Vector3(0.1f, 0.9f, 0.1f)));
            Paint(b, "#9B6A43", x => x.AddBox(new Vector3(0.5f, 0.95f, 0f), new Vector3(0.1f, 0.9f, 0.1f)));
            Paint(b, "#FF7A6B", x => WorldLook.AddGable(x, new Vector3(0f, 1.4f, 0f), new Vector3(1.3f, 0.45f, 0.8f)));
        }));
        AddObject(world, sway, "Windmill", new Vector3(-0.4f, 0f, 3.0f), 2.4f, Mesh("meadow-windmill", b =>
        {
            Paint(b, "#FFE9C2", x => x.AddCylinder(Vector3.Zero, 0.75f, 2.2f, 18));
            Paint(b, "#8C7BFF", x => WorldLook.AddCone(x, new Vector3(0f, 2.2f, 0f), 0.9f, 0.9f, 18));
            Paint(b, "#FFFFFF", x =>
            {
                for (var i = 0; i < 4; i++)
                {
                    // Four blades a quarter turn apart; the extra 0.4 radians tilts the cross so
                    // that it does not stand upright.
                    var angle = (i * MathF.PI / 2f) + 0.4f;
                    var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                    // Each blade needs its own builder, because the turn applies to everything
                    // appended. A new builder does not know the current paint, so the colour is
                    // copied over.
                    var blade = new MeshBuilder { VertexColor = x.VertexColor };
                    blade.AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(0.32f, 1.5f, 0.05f));
                    // The blade is modelled pointing up from y 0 to 1.5, hence the quarter turn
                    // taken off: for i = 0 it turns by 0.4 - 1.571 = -1.171. Rotation comes first,
                    // about the blade's foot, and then the move to the hub, 0.05 in front of the
                    // tower's radius of 0.75.
                    var turn = Matrix4x4.CreateRotationZ(MathF.Atan2(dir.Y, dir.X) - (MathF.PI / 2f)) * Matrix4x4.CreateTranslation(0f, 1.9f, -0.8f);
                    x.Append(blade, turn);
                }
            });
            Paint(b, "#9B6A43", x => x.AddBox(new Vector3(0f, 0.4f, -0.76f), new Vector3(0.45f, 0.8f, 0.05f)));
        }));
        AddObject(world, sway, "Garden", new Vector3(2.6f, 0f, -1.4f), 0.6f, Mesh("meadow-garden", b =>
        {
            Paint(b, "#A8744B", x => x.AddBox(new Vector3(0f, 0.12f, 0f), new Vector3(1.8f, 0.24f, 1.1f)));
            var colours = new[] { "#FF8FB1", "#FFD45C", "#FFFFFF", "#B59BFF", "#FF8FB1", "#FFD45C" };
            for (var i = 0; i < colours.Length; i++)
            {
                // Three columns by two rows, relying on integer division: i = 4 is column 1, row
                // 1, which gives x 0 and z 0.25.
                var at = new Vector3(-0.6f + (i % 3 * 0.6f), 0.36f, -0.25f + (i / 3 * 0.5f));
                // The stem starts at 0.36 - 0.12 = 0.24, the top of the soil box, and ends inside
                // the flower.
                Paint(b, "#4FBF5A", x => x.AddCylinder(at - new Vector3(0f, 0.12f, 0f), 0.04f, 0.2f, 6));
                Paint(b, colours[i], x => x.AddSphere(at + new Vector3(0f, 0.12f, 0f), 0.16f, 6, 10));
            }
        }));
        return root;
    }

    /// <summary>A little harbour: a lighthouse, a pier, a sailing boat, a beach hut and a stack of crates.</summary>
    public static SceneObject BuildHarbour()
    {
        var (root, world, sway) = Island("Harbour", Color.FromHex("#FFE3A3"), Color.FromHex("#E0B46E"));
        AddObject(world, sway, "Pier", new Vector3(2.2f, 0f, -1.8f), 0.5f, Mesh("harbour-pier", b =>
        {
            Paint(b, "#C08A5A", x => x.AddBox(new Vector3(0f, 0.22f, 0f), new Vector3(1.2f, 0.12f, 2.6f)));
            for (var i = 0; i < 3; i++)
            {
                // Post pairs at z -1.1, 0 and 1.1, which keeps them within the deck's half length
                // of 1.3.
                var z = -1.1f + (i * 1.1f);
                Paint(b, "#8A5E3B", x => x.AddCylinder(new Vector3(-0.55f, -0.2f, z), 0.08f, 0.55f, 8));
                Paint(b, "#8A5E3B", x => x.AddCylinder(new Vector3(0.55f, -0.2f, z), 0.08f, 0.55f, 8));
            }
        }));
        AddObject(world, sway, "Lighthouse", new Vector3(-2.4f, 0f, 2.2f), 3.4f, Mesh("harbour-lighthouse", b =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Each storey is 0.08 narrower: 0.7, 0.62, 0.54, 0.46. Four storeys of 0.7 end at
                // 2.8, where the lamp room starts, so a change in their number or height must move
                // the lamp and the roof too.
                var r = 0.7f - (i * 0.08f);
                Paint(b, i % 2 == 0 ? "#FFFFFF" : "#FF6F7F", x => x.AddCylinder(new Vector3(0f, i * 0.7f, 0f), r, 0.7f, 18));
            }
            Paint(b, "#FFE27A", x => x.AddCylinder(new Vector3(0f, 2.8f, 0f), 0.42f, 0.4f, 14));
            Paint(b, "#5B4CC4", x => WorldLook.AddCone(x, new Vector3(0f, 3.2f, 0f), 0.55f, 0.55f, 14));
        }));
        AddObject(world, sway, "Boat", new Vector3(3.6f, -0.2f, 1.0f), 2.0f, Mesh("harbour-boat", b =>
        {
            Paint(b, "#4C8DFF", x => x.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.5f, 2.0f)));
            Paint(b, "#FFFFFF", x => x.AddBox(new Vector3(0f, 0.58f, 0f), new Vector3(0.95f, 0.08f, 2.05f)));
            Paint(b, "#8A5E3B", x => x.AddCylinder(new Vector3(0f, 0.6f, 0.1f), 0.05f, 1.9f, 8));
            Paint(b, "#FFF6E5", x => x.AddBox(new Vector3(0f, 1.55f, -0.35f), new Vector3(0.04f, 1.4f, 0.8f)));
        }));
        AddObject(world, sway, "Hut", new Vector3(-0.2f, 0f, -1.2f), 1.4f, Mesh("harbour-hut", b =>
        {
            Paint(b, "#7ED8FF", x => x.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 1.2f, 1.2f)));
            Paint(b, "#FFFFFF", x => x.AddBox(new Vector3(0f, 0.6f, -0.61f), new Vector3(1.2f, 0.12f, 0.03f)));
            Paint(b, "#FF9F5A", x => WorldLook.AddGable(x, new Vector3(0f, 1.2f, 0f), new Vector3(1.75f, 0.7f, 1.45f)));
            Paint(b, "#9B6A43", x => x.AddBox(new Vector3(0f, 0.4f, -0.62f), new Vector3(0.42f, 0.8f, 0.04f)));
        }));
        AddObject(world, sway, "Crates", new Vector3(0.9f, 0f, 2.4f), 1.1f, Mesh("harbour-crates", b =>
        {
            Paint(b, "#D9A066", x => x.AddBox(new Vector3(-0.35f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f)));
            Paint(b, "#C98E55", x => x.AddBox(new Vector3(0.35f, 0.3f, 0.05f), new Vector3(0.6f, 0.6f, 0.6f)));
            // Centred at 0.9 with a height of 0.6, so it rests on the two lower crates, whose tops
            // are at 0.6.
            Paint(b, "#E3B07A", x => x.AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 0.6f, 0.6f)));
            Paint(b, "#FF6F7F", x => x.AddCylinder(new Vector3(1.0f, 0f, -0.1f), 0.28f, 0.7f, 14));
        }));
        return root;
    }

    /// <summary>The world's root with its sway and the island; the objects stand on the island's top at y 0.</summary>
    private static (SceneObject Root, MetaWorld World, Transform Sway) Island(string name, Color top, Color side)
    {
        var root = WorldLook.Node(name, null, Vector3.Zero);
        var world = root.AddComponent<MetaWorld>();
        var sway = WorldLook.Node("Sway", root.Transform, Vector3.Zero).Transform;
        // Ground and objects hang below this node, so the island can sway as a whole while the
        // root keeps the position the world was given.
        world.SwayRoot = sway;
        var ground = WorldLook.Node("Ground", sway, Vector3.Zero);
        // The colours are baked into the mesh and the key holds only the world's name, so a second
        // island of the same name would keep the first one's colours.
        var mesh = Mesh("island-" + name, b =>
        {
            b.VertexColor = side;
            // The side ends at -1.1 + 0.84 = -0.26, just below the top slab's underside at -0.25,
            // so the two faces never coincide. The slab is 0.15 wider and forms a lip.
            b.AddCylinder(new Vector3(0f, -1.1f, 0f), 5.6f, 0.84f, 40);
            b.VertexColor = top;
            b.AddCylinder(new Vector3(0f, -0.25f, 0f), 5.75f, 0.25f, 40);
        });
        WorldLook.Draw(ground, mesh, WorldLook.Solid);
        // The ground costs nothing and is kept out of Objects, so it does not count among the
        // things to build.
        world.GroundObject = new MetaObject { RootObject = ground, Cost = 0 };
        return (root, world, sway);
    }

    /// <summary>
    /// Makes one buildable object. Body and ghost sit under the Visual node that gets animated,
    /// while the shadow and bubble anchors hang from the object's root and so stay still when it
    /// moves.
    /// </summary>
    private static void AddObject(MetaWorld world, Transform sway, string name, Vector3 at, float height, Mesh mesh)
    {
        var root = WorldLook.Node(name, sway, at);
        var animation = root.AddComponent<MetaObjectAnimation>();
        var visual = WorldLook.Node("Visual", root.Transform, Vector3.Zero);
        animation.Animator = visual.Transform;
        var body = WorldLook.Draw(WorldLook.Node("Body", visual.Transform, Vector3.Zero), mesh, WorldLook.Solid);
        var ghostNode = WorldLook.Node("Ghost", visual.Transform, Vector3.Zero);
        // The ghost uses the same mesh as the body; one percent larger, its surface lies just
        // outside and does not fight with it for depth.
        ghostNode.Transform.LocalScale = new Vector3(1.01f);
        var ghost = WorldLook.Draw(ghostNode, mesh, WorldLook.Ghost);
        var shadowNode = WorldLook.Node("Shadow", root.Transform, new Vector3(0f, 0.03f, 0f));
        // One two-by-two quad serves every object, so the callback must not depend on the object;
        // the differences go into the node's scale.
        var shadow = WorldLook.Draw(shadowNode, Mesh("blob-shadow", b => b.AddFlatQuad(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f),
            new Vector3(1f, 0f, 1f), new Vector3(-1f, 0f, 1f), Vector3.UnitY, new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1))), WorldLook.Shadow);
        // Taller objects get a wider shadow: the lighthouse at 3.4 gets 1.81 by 1.44, the pier at
        // 0.5 gets 1.375 by 1.15.
        shadowNode.Transform.LocalScale = new Vector3(1.3f + (height * 0.15f), 1f, 1.1f + (height * 0.1f));
        animation.SpeechBubbleTransform = WorldLook.Node("BubbleStart", root.Transform, new Vector3(0f, height + 0.7f, 0f)).Transform;
        animation.SpeechBubbleEndTransform = WorldLook.Node("BubbleEnd", root.Transform, new Vector3(0f, height + 1.3f, 0f)).Transform;
        // Objects left of the centre get the pointer at the bottom right and the others at the
        // bottom left; an x of exactly 0 counts as the right side.
        animation.Alignment = at.X < 0f ? PointerAlignment.BottomRight : PointerAlignment.BottomLeft;
        var item = new MetaObject { RootObject = root, MetaObjectAnimation = animation, Height = height + 0.4f };
        item.MeshRenderers.Add(body);
        item.GhostRenderers.Add(ghost);
        item.ShadowRenderers.Add(shadow);
        // The list keeps the order of the AddObject calls, so reordering those calls in a builder
        // changes each object's index.
        world.Objects.Add(item);
    }

    /// <summary>
    /// The colour has to be set before the shape is added, since vertices take the builder's
    /// current colour. It stays set afterwards, so the next shape needs its own Paint.
    /// </summary>
    private static void Paint(MeshBuilder b, string hex, Action<MeshBuilder> add)
    {
        b.VertexColor = Color.FromHex(hex);
        add(b);
    }

    /// <summary>
    /// The callback runs only when the name is not cached yet, so two different shapes must not
    /// share a name: the second would get the first one's mesh. Callers racing on a new name may
    /// both build, but one result is kept and returned to both.
    /// </summary>
    private static Mesh Mesh(string name, Action<MeshBuilder> build) => _meshes.GetOrAdd(name, n =>
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(n);
    });
}
