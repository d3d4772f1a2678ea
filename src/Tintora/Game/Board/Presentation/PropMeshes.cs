/*
 * Builds the meshes for the props named by PropKind. Get looks a mesh up in MeshCache under a name
 * made from the kind, and passes a callback to Build, whose switch adds that prop's primitives to
 * a fresh MeshBuilder. VertexColor is running state that paints the primitives added after it, so
 * the order of statements within a case matters. Callers share the mesh they get, so changing it
 * in place would alter that prop everywhere.
 */
using System.Numerics;
using Engine;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

/// <summary>
/// Props built from primitives, each about one cell across, standing on y = 0 and centred on the origin.
/// Parts that should take a second colour are painted through vertex colours, so one material serves a prop. Each is
/// built once and shared.
/// </summary>
public static class PropMeshes
{
    private static readonly Color Metal = new(0.78f, 0.8f, 0.86f);
    private static readonly Color Dark = new(0.22f, 0.22f, 0.28f);
    private static readonly Color Wood = new(0.76f, 0.52f, 0.3f);
    private static readonly Color WoodDark = new(0.58f, 0.37f, 0.2f);
    private static readonly Color Spark = new(1f, 0.82f, 0.3f);

    public static Mesh Get(PropKind kind) => MeshCache.Get($"Prop-{kind}", () => Build(kind));

    private static Mesh Build(PropKind kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case PropKind.Key:
                b.AddTorus(new Vector3(-0.2f, 0.08f, 0), Vector3.UnitX, Vector3.UnitZ, 0.13f, 0.05f);
                // The shaft spans x from -0.08 to 0.28, starting inside the ring's tube (-0.12 to
                // -0.02), so the two join without the shaft showing in the hole.
                b.AddBox(new Vector3(0.1f, 0.08f, 0), new Vector3(0.36f, 0.08f, 0.08f));
                b.AddBox(new Vector3(0.2f, 0.08f, -0.07f), new Vector3(0.05f, 0.08f, 0.1f));
                b.AddBox(new Vector3(0.3f, 0.08f, -0.06f), new Vector3(0.05f, 0.08f, 0.08f));
                break;
            case PropKind.Screw:
                b.VertexColor = Metal;
                b.AddCylinder(new Vector3(0, 0, 0), 0.09f, 0.12f, 16);
                b.AddCylinder(new Vector3(0, 0.12f, 0), 0.24f, 0.08f, 24);
                b.VertexColor = Dark;
                // The crossed bars are centred at 0.205 on a head whose top is at 0.12 + 0.08 =
                // 0.2, so they stand 0.015 proud and don't share its plane.
                b.AddBox(new Vector3(0, 0.205f, 0), new Vector3(0.32f, 0.02f, 0.06f));
                b.AddBox(new Vector3(0, 0.205f, 0), new Vector3(0.06f, 0.02f, 0.32f));
                break;
            case PropKind.Bomb:
                b.VertexColor = Dark;
                b.AddSphere(new Vector3(0, 0.3f, 0), 0.3f, 14, 22);
                b.VertexColor = Metal;
                b.AddCylinder(new Vector3(0, 0.56f, 0), 0.09f, 0.08f, 14);
                b.VertexColor = Wood;
                b.AddCylinder(new Vector3(0.02f, 0.63f, 0), 0.025f, 0.12f, 8);
                b.VertexColor = Spark;
                b.AddSphere(new Vector3(0.02f, 0.78f, 0), 0.05f, 6, 8);
                break;
            case PropKind.Lock:
                b.VertexColor = Metal;
                b.AddTorus(new Vector3(0, 0.3f, 0), Vector3.UnitX, Vector3.UnitY, 0.13f, 0.035f, 0f, 180f, 16, 8);
                // The legs carry the half ring down from its centre height, 0.2 + 0.1 = 0.3. Their
                // open ends are hidden in the ring and the body, so caps are left off.
                b.AddCylinder(new Vector3(-0.13f, 0.2f, 0), 0.035f, 0.1f, 8, caps: false);
                b.AddCylinder(new Vector3(0.13f, 0.2f, 0), 0.035f, 0.1f, 8, caps: false);
                // Without this reset the body would take the shackle's Metal.
                b.VertexColor = Color.White;
                b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.22f, 0f, 0.05f), new Vector3(-0.22f, 0.05f, -0.08f), new Vector2(0.44f, 0.16f));
                b.VertexColor = Dark;
                b.AddCylinder(new Vector3(0, 0.13f, -0.085f), 0.03f, 0.1f, 10);
                break;
            case PropKind.Crate:
                b.VertexColor = Wood;
                b.AddBox(new Vector3(0, 0.3f, 0), new Vector3(0.86f, 0.6f, 0.86f));
                b.VertexColor = WoodDark;
                foreach (var x in new[] { -0.42f, 0.42f })
                {
                    foreach (var z in new[] { -0.42f, 0.42f })
                    {
                        // At 0.62 high, the posts pass the 0.6 body by 0.01 at top and bottom,
                        // which keeps their end faces off its planes.
                        b.AddBox(new Vector3(x, 0.3f, z), new Vector3(0.1f, 0.62f, 0.1f));
                    }
                    b.AddBox(new Vector3(x, 0.6f, 0), new Vector3(0.1f, 0.06f, 0.94f));
                    // The loop value serves as z here, so two passes give all four top rails.
                    b.AddBox(new Vector3(0, 0.6f, x), new Vector3(0.94f, 0.06f, 0.1f));
                }
                b.AddBox(new Vector3(0, 0.615f, 0), new Vector3(0.12f, 0.04f, 0.84f));
                break;
            case PropKind.ScrewDriverGrip:
                // Lying along x, the grip towards -x; the shaft is a prop of its own so it keeps its metal.
                b.AddSphere(new Vector3(-0.14f, 0.09f, 0), 0.1f, 10, 16, new Vector3(2.1f, 0.85f, 0.85f));
                b.AddCylinder(new Vector3(0.06f, 0.09f, 0), 0.05f, 0.02f, 12);
                break;
            case PropKind.ScrewDriverShaft:
                b.VertexColor = Metal;
                // Starts at 0.2 - 0.13 = 0.07, where the stretched grip ends (-0.14 + 0.1 × 2.1),
                // so move both props together.
                b.AddBox(new Vector3(0.2f, 0.09f, 0), new Vector3(0.26f, 0.035f, 0.035f));
                b.AddBox(new Vector3(0.35f, 0.09f, 0), new Vector3(0.05f, 0.012f, 0.06f));
                break;
            default:
                // A new PropKind member needs its own case, or its first Get ends here.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown prop.");
        }
        return b.Build($"Prop-{kind}");
    }
}
