/*
 * Builds a 24-part disc for several normals and checks its vertex positions and the winding of its
 * triangles against the normal.
 */
using System.Numerics;
using Engine.Meshes;

namespace Engine.Tests.Meshes;

public sealed class DiscMeshTests
{
    public static TheoryData<Vector3> Normals => new() { Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX, Vector3.Normalize(new Vector3(1f, 1f, -1f)) };

    [Theory]
    [MemberData(nameof(Normals))]
    public void A_disc_lies_across_its_normal_at_its_radius_and_every_triangle_faces_the_normal(Vector3 normal)
    {
        var center = new Vector3(0.5f, -0.25f, 2f);
        var b = new MeshBuilder();
        b.AddDisc(center, 0.6f, normal, 24);
        var mesh = b.Build("Disc");

        // Vertex 0 is skipped; the others must lie in the disc's plane, where the dot product is
        // 0, and 0.6 from the centre.
        for (var i = 1; i < mesh.VertexCount; i++)
        {
            var offset = mesh.Positions[i] - center;
            Assert.Equal(0f, Vector3.Dot(offset, normal), 4);
            Assert.Equal(0.6f, offset.Length(), 4);
        }
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, c, d) = (mesh.Positions[mesh.Indices[t * 3]], mesh.Positions[mesh.Indices[t * 3 + 1]], mesh.Positions[mesh.Indices[t * 3 + 2]]);
            // The cross product points to the side from which the corners run counterclockwise. A
            // triangle without area gives 0 and fails too.
            Assert.True(Vector3.Dot(Vector3.Cross(c - a, d - a), normal) > 0f, $"triangle {t} faces away from {normal}");
        }
    }
}
