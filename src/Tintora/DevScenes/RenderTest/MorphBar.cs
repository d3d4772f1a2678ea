using System.Numerics;
using Engine.Meshes;

namespace Tintora.DevScenes.RenderTest;

/// <summary>A rounded bar with one blend shape, "Buckle", that bows its middle out and up: the test of morph weights.</summary>
internal static class MorphBar
{
    public static Mesh Build(float length)
    {
        var b = new MeshBuilder();
        const int segments = 16;
        // A bar built of thin slices so the arch bends smoothly.
        b.AddSlab(ShapeMask.Rectangle(1, segments), new SlabStyle(0.18f, 0f, 0.07f, 3, 3), new Vector3(-length / 2f, 0f, -0.12f),
            new Vector2(length / segments, 0.24f));
        var flat = b.Build("MorphBar");
        var deltas = new Vector3[flat.VertexCount];
        var normals = new Vector3[flat.VertexCount];
        for (var i = 0; i < deltas.Length; i++)
        {
            var x = flat.Positions[i].X / (length / 2f);
            var lift = MathF.Cos(x * MathF.PI / 2f);
            // Bowed toward the top of the board, so the bend shows from the player's steep view.
            deltas[i] = new Vector3(0f, 0.25f * lift, 0.8f * lift * lift);
            normals[i] = new Vector3(0f, 0f, -0.4f * MathF.Sin(x * MathF.PI));
        }
        return new Mesh(flat.Name, flat.Positions, flat.Normals, flat.Uvs, flat.Colors, flat.Indices)
        {
            BlendShapes = [new BlendShape("Buckle", deltas, normals)],
        };
    }
}
