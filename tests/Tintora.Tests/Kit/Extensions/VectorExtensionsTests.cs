/*
 * Pins down the vector helpers on small inputs worked out by hand, including empty sequences,
 * where the helpers differ: some return zero and the polyline length throws.
 */
using System.Numerics;
using QVKit.Extensions;

namespace Tintora.Tests.Kit.Extensions;

public sealed class VectorExtensionsTests
{
    /// <summary>
    /// The result is the magnitude, 3, and not the signed component -3.
    /// </summary>
    [Fact]
    public void Max_is_the_largest_component_by_magnitude() => Assert.Equal(3f, new Vector3(-3, 2, 1).Max());

    [Fact]
    public void The_centre_of_no_points_is_zero_and_of_two_points_their_midpoint()
    {
        Assert.Equal(Vector3.Zero, Array.Empty<Vector3>().GetCenter());
        Assert.Equal(new Vector3(1, 2, 3), new[] { Vector3.Zero, new Vector3(2, 4, 6) }.GetCenter());
    }

    [Fact]
    public void The_total_length_follows_the_polyline_in_order()
    {
        // The segments measure 5 (a 3-4-5 triangle) and 12, so the sum is 17. One point has no
        // segment and gives 0, but an empty array is an error.
        Assert.Equal(17f, new[] { Vector3.Zero, new Vector3(3, 4, 0), new Vector3(3, 4, 12) }.GetTotalLength());
        Assert.Equal(0f, new[] { new Vector3(1, 1, 1) }.GetTotalLength());
        Assert.Throws<InvalidOperationException>(() => Array.Empty<Vector3>().GetTotalLength());
    }

    [Fact]
    public void Bounds_span_the_per_component_extremes()
    {
        var bounds = new[] { new Vector3(-1, 5, 2), new Vector3(3, -1, 2), new Vector3(1, 1, 8) }.GetBounds();

        Assert.Equal(new Vector3(-1, -1, 2), bounds.Min);
        Assert.Equal(new Vector3(3, 5, 8), bounds.Max);
        // The centre is the midpoint of Min and Max, not the mean of the points, which would have
        // Z = 4 here.
        Assert.Equal(new Vector3(1, 2, 5), bounds.Center);
    }

    [Fact]
    public void The_closest_point_on_a_tie_is_the_first_and_nothing_gives_zero()
    {
        // The last two points are both at distance 1 from the origin, and the earlier index wins.
        // An empty array also gives 0, which is no valid index there, so callers must check the
        // length themselves.
        var points = new[] { new Vector2(5, 5), new Vector2(-1, 0), new Vector2(1, 0) };

        Assert.Equal(1, points.GetIndexOfClosestPoint(Vector2.Zero));
        Assert.Equal(0, Array.Empty<Vector2>().GetIndexOfClosestPoint(Vector2.One));
    }

    [Fact]
    public void Component_setters_and_projection_leave_the_input_alone()
    {
        var v = new Vector3(1, 2, 3);

        Assert.Equal(new Vector3(9, 2, 3), v.SetX(9));
        Assert.Equal(new Vector3(1, 9, 3), v.SetY(9));
        Assert.Equal(new Vector3(1, 2, 9), v.SetZ(9));
        // Z lands in the Y slot of the two-component result.
        Assert.Equal(new Vector2(1, 3), v.XZ());
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(-1, 2, -3).Abs());
        // Vector3 is a value type and the setters return changed copies, so a call whose result is
        // dropped has no effect.
        Assert.Equal(new Vector3(1, 2, 3), v);
    }
}
