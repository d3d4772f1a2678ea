/*
 * Checks the tween methods on Transform: moves, scales, rotations, punches, shakes, jumps and
 * paths. Each test instance has its own TestHost and one object, "mover", which the tests tween
 * and then observe by running frames and reading its transform. Frames last 0.25 s unless a test
 * passes its own length, so four of them finish a one-second tween. Tweens made this way are tied
 * to the transform, which serves as the target for IsTweening and KillTweens.
 */
using System.Numerics;
using Engine.Tweening;
using Testing;

namespace Engine.Tests.Tweening;

/// <summary>
/// Shares its collection with the other runtime tests so that xUnit does not run them in parallel;
/// Tween is static here too.
/// </summary>
[Collection("Runtime")]
public sealed class TransformTweensTests : IDisposable
{
    private readonly TestHost _host = new() { FrameSeconds = 0.25 };
    private readonly SceneObject _obj = new("mover");

    private Transform T => _obj.Transform;

    [Fact]
    public void A_transform_tween_dies_with_its_object_without_completing()
    {
        var journal = new List<string>();
        T.TweenMove(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));
        // One frame is a quarter of the way to 4, so X stands at 1 and must still be there after
        // the object is destroyed.
        _host.Step();

        SceneObject.Destroy(_obj);
        _host.RunFrames(4);

        Assert.Equal(["kill"], journal);
        Assert.Equal(1f, T.Position.X, 5);
        Assert.False(Tween.IsTweening(T));
    }

    [Fact]
    public void Killing_by_transform_stops_its_tweens_only()
    {
        var other = new SceneObject("other").Transform;
        T.TweenMove(Vector3.One, 1f);
        T.TweenScale(2f, 1f);
        other.TweenMove(Vector3.One, 1f);

        Assert.Equal(2, T.KillTweens());
        Assert.False(Tween.IsTweening(T));
        Assert.True(Tween.IsTweening(other));
    }

    [Fact]
    public void Per_axis_tweens_leave_the_other_axes_to_other_tweens()
    {
        // Three tweens drive one transform at once. If an axis tween wrote back a whole vector
        // captured at its start, the X move would undo what the Y move had reached.
        T.TweenMoveX(3f, 1f);
        T.TweenMoveY(-2f, 0.5f);
        T.TweenScaleZ(5f, 1f);

        _host.RunFrames(4);

        Assert.Equal(new Vector3(3f, -2f, 0f), T.Position);
        Assert.Equal(new Vector3(1f, 1f, 5f), T.LocalScale);
    }

    [Fact]
    public void World_moves_land_in_world_space_under_a_moved_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        // Keeping the local position puts the object at the parent's place, world X 10, so local
        // and world values differ and a mix-up would show.
        T.SetParent(parent.Transform, worldPositionStays: false);

        T.TweenMove(new Vector3(1f, 2f, 3f), 0.5f);
        // The delay starts the local move as the world move ends, so the two do not compete for Z.
        T.TweenLocalMoveZ(-1f, 0.5f).SetDelay(0.5f);
        _host.RunFrames(2);
        Assert.Equal(new Vector3(1f, 2f, 3f), T.Position);
        _host.RunFrames(2);

        // World X 1 under a parent at 10 is local -9; Z went from 3 to -1 in the second half.
        Assert.Equal(new Vector3(-9f, 2f, -1f), T.LocalPosition);
    }

    // Yaw read from the forward vector; a +90° turn about y carries +z to +x.
    [Theory]
    [InlineData(RotateMode.Fast, 270f, 2, -45f)]
    [InlineData(RotateMode.FastBeyond360, 270f, 2, 135f)]
    [InlineData(RotateMode.Fast, 360f, 2, 0f)]
    [InlineData(RotateMode.FastBeyond360, 360f, 2, 180f)]
    [InlineData(RotateMode.FastBeyond360, 360f, 1, 90f)]
    [InlineData(RotateMode.FastBeyond360, 360f, 4, 0f)]
    public void Rotate_modes_take_the_short_way_or_the_full_turn(RotateMode mode, float targetYaw, int frames, float expectedYaw)
    {
        // Fast takes 270° as -90°, so half-way is -45°, and 360° as no turn. FastBeyond360 turns
        // through the full angle: half of 270° is 135°, and half of 360° is 180°.
        T.TweenRotate(new Vector3(0f, targetYaw, 0f), 1f, mode).SetEase(Ease.Linear);

        _host.RunFrames(frames);

        var radians = expectedYaw * MathF.PI / 180f;
        // Directions are compared instead of angles because 180° and -180° are the same heading; a
        // yaw of 90° becomes (1, 0, 0).
        var expected = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        Assert.True(Vector3.Distance(expected, T.Forward) < 1e-4f, $"forward {T.Forward}, expected {expected}");
    }

    [Fact]
    public void Local_rotation_tweens_turn_relative_to_the_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        T.SetParent(parent.Transform, worldPositionStays: false);

        T.TweenLocalRotate(new Vector3(0f, 90f, 0f), 0.5f);
        _host.RunFrames(2);

        // The parent's 90° and the local 90° add up to 180° in world space.
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 180f, 0f), T.Rotation) < 0.01f);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_punch_kicks_toward_its_direction_swings_by_the_elasticity_and_comes_to_rest(float elasticity, bool goesBelowRest)
    {
        var seen = new List<float>();
        T.TweenPunchScale(new Vector3(0.5f, 0f, 0f), 1f, vibrato: 6, elasticity: elasticity)
            .SetEase(Ease.Linear)
            .OnUpdate(() => seen.Add(T.LocalScale.X));

        // 1/64 is exact in binary, so the 64 frames add up to exactly one second.
        _host.RunFrames(64, 1.0 / 64.0);

        Assert.True(seen[0] > 1f, "the first swing goes the way of the punch");
        Assert.True(seen.Max() > 1.3f);
        Assert.Equal(goesBelowRest, seen.Min() < 0.99f);
        // The backward swing is limited to the punch times the elasticity: down to 0.5 at
        // elasticity 1, and not below 1 at elasticity 0.
        Assert.True(seen.Min() >= 1f - 0.5f * elasticity - 1e-5f);
        Assert.Equal(Vector3.One, T.LocalScale);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_comes_back_to_rest()
    {
        var start = new Vector3(1f, 2f, 3f);
        // The zero on Y means that axis must not move at all, so its offset is compared exactly
        // while X and Z get a small tolerance.
        var strength = new Vector3(0.5f, 0f, 2f);
        T.LocalPosition = start;
        var trace = Shake(42, strength);

        Assert.All(trace, p =>
        {
            var offset = p - start;
            Assert.InRange(MathF.Abs(offset.X), 0f, strength.X + 1e-5f);
            Assert.Equal(0f, offset.Y);
            Assert.InRange(MathF.Abs(offset.Z), 0f, strength.Z + 1e-5f);
        });
        // Without this, a shake that never moved would pass the range checks.
        Assert.Contains(trace, p => Vector3.Distance(p, start) > 0.2f);
        Assert.Equal(start, T.LocalPosition);
    }

    [Fact]
    public void Shakes_repeat_exactly_for_one_seed_and_differ_for_another()
    {
        var strength = new Vector3(1f);

        // The shakes can be compared because each ends at rest, so the next one starts from the
        // same position.
        var first = Shake(7, strength);
        var again = Shake(7, strength);
        var other = Shake(8, strength);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_rotation_shake_returns_to_the_exact_start_rotation()
    {
        var start = Rotations.Euler(10f, 20f, 30f);
        T.LocalRotation = start;
        var angles = new List<float>();
        T.TweenShakeRotation(0.5f, 15f).OnUpdate(() => angles.Add(Rotations.Angle(start, T.LocalRotation)));

        // The 0.5 s shake is over in frame 2, so the swing of more than 1° has to show up before
        // that; the rest of the frames check that the rotation stays at its start.
        _host.RunFrames(4);

        Assert.Contains(angles, a => a > 1f);
        Assert.Equal(start, T.LocalRotation);
    }

    [Theory]
    [InlineData(1, 2, 2f, 2f)] // half-way along, at the top of the only hop
    [InlineData(2, 1, 1f, 2f)] // a quarter along, at the top of the first of two hops
    [InlineData(2, 2, 2f, 0f)] // half-way along, landing between the hops
    [InlineData(2, 4, 4f, 0f)]
    public void A_jump_hops_on_its_way_to_the_end(int hops, int frames, float expectedX, float expectedY)
    {
        // The hop height is 2 and the jump takes 1 s. With two hops, one frame is t = 0.25, the
        // middle of the first hop: X is 1 and Y is at its peak of 2.
        T.TweenJump(new Vector3(4f, 0f, 0f), 2f, hops, 1f).SetEase(Ease.Linear);

        _host.RunFrames(frames);

        Assert.Equal(expectedX, T.Position.X, 4);
        Assert.Equal(expectedY, T.Position.Y, 4);
    }

    /// <summary>
    /// A row holds the path type, waypoints, number of 0.25 s frames and expected position. The
    /// path begins at the object's own position, the origin, which is not listed. Bezier waypoints
    /// come as two control points and then the end point, so the last row gives X = (3 + 1) / 8 =
    /// 0.5 and Y = (3 + 3) / 8 = 0.75.
    /// </summary>
    public static TheoryData<PathType, Vector3[], int, Vector3> Paths() => new()
    {
        // An L of two legs of 2: half the time is the corner, three quarters is half up the second leg.
        { PathType.Linear, [new(2f, 0f, 0f), new(2f, 2f, 0f)], 2, new(2f, 0f, 0f) },
        { PathType.Linear, [new(2f, 0f, 0f), new(2f, 2f, 0f)], 3, new(2f, 1f, 0f) },
        // A symmetric arch: the curve passes through its middle waypoint half-way.
        { PathType.CatmullRom, [new(1f, 1f, 0f), new(2f, 0f, 0f)], 2, new(1f, 1f, 0f) },
        { PathType.CatmullRom, [new(1f, 1f, 0f), new(2f, 0f, 0f)], 4, new(2f, 0f, 0f) },
        // One cubic segment: (P0 + 3 C1 + 3 C2 + P1) / 8 at its middle.
        { PathType.CubicBezier, [new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)], 2, new(0.5f, 0.75f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Paths_pass_their_waypoints(PathType type, Vector3[] waypoints, int frames, Vector3 expected)
    {
        T.TweenPath(waypoints, 1f, type).SetEase(Ease.Linear);

        _host.RunFrames(frames);

        Assert.True(Vector3.Distance(expected, T.Position) < 1e-4f, $"at {T.Position}, expected {expected}");
    }

    [Fact]
    public void A_Bezier_path_refuses_waypoints_not_in_threes()
    {
        // Two waypoints cannot form a control, control, end group; the refusal comes when the
        // tween is made, before a frame runs.
        var e = Assert.Throws<ArgumentException>(() => T.TweenPath([Vector3.One, Vector3.Zero], 1f, PathType.CubicBezier));

        Assert.Contains("threes", e.Message);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Runs a one-second shake to its end and returns the local position after each update. The
    /// seed is set just before the tween is made, so equal seeds give equal traces whatever ran
    /// earlier.
    /// </summary>
    private List<Vector3> Shake(int seed, Vector3 strength)
    {
        _host.Runtime.Tweens.SetRandomSeed(seed);
        var trace = new List<Vector3>();
        T.TweenShakePosition(1f, strength, vibrato: 12).SetEase(Ease.Linear).OnUpdate(() => trace.Add(T.LocalPosition));
        _host.RunFrames(40, 1.0 / 40.0);
        return trace;
    }
}
