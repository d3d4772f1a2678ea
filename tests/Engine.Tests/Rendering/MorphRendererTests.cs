/*
 * Checks that MorphRenderer blends its source mesh toward a shape by weight, and does so in a mesh
 * of its own. NewMorph supplies a unit box whose single shape lifts each vertex by 1, so the
 * expected height can be read straight from the weight.
 */
using System.Numerics;
using Engine.Meshes;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class MorphRendererTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 0.5f)]
    [InlineData(100f, 1f)]
    [InlineData(140f, 1f)]
    [InlineData(-20f, 0f)]
    public void A_weight_from_0_to_100_moves_the_geometry_that_far_toward_the_shape(float weight, float expectedLift)
    {
        var morph = NewMorph();
        // Weights are percentages held within 0 to 100: 50 lifts by 0.5, 140 counts as 100 and -20
        // as 0.
        morph.SetBlendShapeWeight(morph.GetBlendShapeIndex("Lift"), weight);
        var mesh = morph.Mesh!;
        Assert.All(mesh.Positions.Zip(morph.SourceMesh!.Positions), pair => Assert.Equal(pair.Second.Y + expectedLift, pair.First.Y, 4));
    }

    [Fact]
    public void Morphing_never_changes_the_shared_source_and_bumps_the_version()
    {
        var morph = NewMorph();
        var source = morph.SourceMesh!;
        // Copied before morphing, because comparing the source with itself would prove nothing.
        var before = source.Positions.ToArray();
        // Kept as a number, since the mesh may be updated in place and would then show only its
        // new version.
        var version = morph.Mesh!.Version;

        morph.SetBlendShapeWeight(0, 80f);

        Assert.True(morph.Mesh!.Version > version);
        Assert.Equal(before, source.Positions);
    }

    private static MorphRenderer NewMorph()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One);
        var box = b.Build("Box");
        var lift = Enumerable.Repeat(new Vector3(0, 1, 0), box.VertexCount).ToArray();
        var mesh = new Mesh("Box", box.Positions, box.Normals, box.Uvs, box.Colors, box.Indices)
        {
            BlendShapes = [new BlendShape("Lift", lift, new Vector3[box.VertexCount])],
        };
        var morph = new SceneObject("Blocker").AddComponent<MorphRenderer>();
        morph.SourceMesh = mesh;
        return morph;
    }
}
