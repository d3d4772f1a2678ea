/*
 * Pushes rigid bodies with explosions, forces, torques and gravity and compares the resulting
 * motion with hand-worked values. Body creates an object, places it and then adds the component.
 * Forces change the velocity during the call, so several tests read it without running a frame;
 * gravity and movement need RunFrames, at 60 frames a second.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class RigidBodyTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_explosion_pushes_away_from_its_centre_weaker_with_distance()
    {
        var near = Body(new Vector3(1, 0, 0));
        var far = Body(new Vector3(3, 0, 0));
        var outside = Body(new Vector3(5, 0, 0));

        foreach (var b in new[] { near, far, outside })
        {
            // Strength falls off linearly to zero at radius 4: distance 1 gives 10 × (1 - 1/4) =
            // 7.5, distance 3 gives 2.5, and distance 5 is out of reach.
            b.AddExplosionForce(10f, Vector3.Zero, 4f, 0f, ForceMode.Impulse);
        }

        Assert.Equal(7.5f, near.Velocity.X, 4);
        Assert.Equal(2.5f, far.Velocity.X, 4);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void The_upward_modifier_throws_pieces_up()
    {
        var piece = Body(new Vector3(1, 0, 0));
        // Radius 0 means no falloff here. The upward modifier 1 lowers the blast centre to (0, -1,
        // 0), so the push runs along (1, 1, 0) and splits into 7.07 on both axes.
        piece.AddExplosionForce(10f, Vector3.Zero, 0f, 1f, ForceMode.VelocityChange);
        Assert.Equal(10f * MathF.Sqrt(0.5f), piece.Velocity.X, 4);
        Assert.Equal(10f * MathF.Sqrt(0.5f), piece.Velocity.Y, 4);
    }

    [Fact]
    public void An_impulse_is_divided_by_the_mass_and_a_velocity_change_is_not()
    {
        var heavy = Body(Vector3.Zero);
        heavy.Mass = 4f;
        heavy.AddForce(new Vector3(8, 0, 0), ForceMode.Impulse);
        heavy.AddTorque(new Vector3(0, 4, 0), ForceMode.Impulse);
        // Impulses are divided by the mass of 4: 8 / 4 = 2 and, for the torque, 4 / 4 = 1. The
        // velocity change below adds its full 1, making 3.
        Assert.Equal(2f, heavy.Velocity.X, 4);
        Assert.Equal(1f, heavy.AngularVelocity.Y, 4);
        heavy.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        Assert.Equal(3f, heavy.Velocity.X, 4);
    }

    [Fact]
    public void Gravity_pulls_a_free_body_down_over_frames()
    {
        var body = Body(new Vector3(0, 10, 0));
        _host.RunFrames(60);
        Assert.Equal(-9.81f, body.Velocity.Y, 1);
        // Free fall for one second covers 9.81 / 2 ≈ 4.9; the range allows for the error of moving
        // in frame steps.
        Assert.InRange(body.Transform.Position.Y, 10f - 5.1f, 10f - 4.7f);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_gravity_until_released()
    {
        var body = Body(new Vector3(0, 2, 0));
        body.IsKinematic = true;
        body.AddExplosionForce(50f, Vector3.Zero, 10f, 1f, ForceMode.Impulse);
        body.AddTorque(Vector3.One, ForceMode.Impulse);
        _host.RunFrames(10);
        Assert.Equal(new Vector3(0, 2, 0), body.Transform.Position);

        body.IsKinematic = false;
        _host.RunFrames(10);
        // The blast came from below, so a push stored while the body was kinematic would now lift
        // it instead of letting it fall.
        Assert.True(body.Transform.Position.Y < 2f);
    }

    [Fact]
    public void A_torque_impulse_spins_the_body()
    {
        var body = Body(Vector3.Zero);
        // Without gravity or angular drag the spin keeps its full rate for the 30 frames.
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.AddTorque(new Vector3(0, MathF.PI, 0), ForceMode.VelocityChange);
        _host.RunFrames(30);
        // Half a second at π rad/s: a quarter turn about y carries +z to +x.
        var forward = body.Transform.Forward;
        Assert.Equal(1f, forward.X, 2);
        Assert.Equal(0f, forward.Z, 2);
    }

    private static RigidBody Body(Vector3 position)
    {
        var obj = new SceneObject("Piece");
        obj.Transform.Position = position;
        return obj.AddComponent<RigidBody>();
    }
}
