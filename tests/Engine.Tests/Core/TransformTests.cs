/*
 * Checks the rotation helpers and the parent-child transform tree. The first three tests call
 * Rotations directly and judge the resulting vectors or angles. The others build small trees of
 * SceneObject, change a local pose, a parent or a sibling place, then read back positions, order
 * or the refusal. xUnit makes a new instance of the class for each test, so a tree never outlives
 * its own host.
 */
using System.Numerics;

namespace Engine.Tests.Core;

[Collection("Runtime")]
public sealed class TransformTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_quarter_turn_about_y_carries_forward_to_right()
    {
        var turned = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, 90f, 0f));
        Assert.Equal(1f, turned.X, 5);
        Assert.Equal(0f, turned.Z, 5);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(80f, 10f, 5f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // The two rotations are compared by the angle between them, not by x, y and z, because
        // different Euler triples can describe one rotation.
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(back)) < 0.01f, $"got {back}");
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target()
    {
        var q = Rotations.LookRotation(new Vector3(1f, 0f, 1f), Vector3.UnitY);
        // The direction (1, 0, 1) has length √2, so the unit forward vector has X and Z of 1/√2,
        // about 0.7071.
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.Equal(MathF.Sqrt(0.5f), f.X, 4);
        Assert.Equal(MathF.Sqrt(0.5f), f.Z, 4);
    }

    [Fact]
    public void World_values_follow_the_parent_chain()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = new SceneObject("c", parent: parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        // The child's offset (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0), then moved by
        // 10 to (12, 0, 0).
        AssertNear(new Vector3(12f, 0f, 0f), child.Transform.Position);
        parent.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        // Read again after the parent moved, so a world position kept from the first read would
        // fail here.
        AssertNear(new Vector3(2f, 5f, 0f), child.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_or_drops_the_world_pose(bool worldPositionStays)
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        b.Transform.LocalRotation = Rotations.Euler(0f, 45f, 0f);
        var moving = new SceneObject("m", parent: a.Transform);
        moving.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var before = moving.Transform.Position;

        moving.Transform.SetParent(b.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            AssertNear(before, moving.Transform.Position);
        }
        else
        {
            // Without worldPositionStays the local numbers survive, and the world position may
            // change with the new parent.
            AssertNear(new Vector3(1f, 2f, 3f), moving.Transform.LocalPosition);
        }
        Assert.Same(b.Transform, moving.Transform.Parent);
        Assert.Equal(0, a.Transform.ChildCount);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var root = new SceneObject("root");
        var x = new SceneObject("x", parent: root.Transform);
        var y = new SceneObject("y", parent: root.Transform);
        var z = new SceneObject("z", parent: root.Transform);
        x.Transform.SetAsLastSibling();
        Assert.Equal(["y", "z", "x"], root.Transform.Children.Select(c => c.SceneObject.Name));
        x.Transform.SetSiblingIndex(0);
        Assert.Equal(0, x.Transform.GetSiblingIndex());
        Assert.Same(z.Transform, root.Transform.Find("z"));
        // Moving x back to the front gives x, y, z, so y has index 1 and the sum is 2.
        Assert.Equal(2, y.Transform.GetSiblingIndex() + 1);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", parent: a.Transform);
        // b already hangs under a, so this call would close the parent chain into a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
