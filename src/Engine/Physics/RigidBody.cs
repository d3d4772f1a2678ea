using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A toy rigid body for break pieces: velocity, spin, gravity and drag, integrated in the update; no collisions.
/// A kinematic body ignores forces and keeps still unless moved by hand.
/// </summary>
public sealed class RigidBody : Component
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Vector3 _pendingForce;
    private Vector3 _pendingTorque;

    public float Mass { get; set; } = 1f;

    public Vector3 Velocity { get; set; }

    /// <summary>Spin in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Switching to kinematic stops the body; switching back lets it move from rest.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (value)
            {
                Velocity = Vector3.Zero;
                AngularVelocity = Vector3.Zero;
                _pendingForce = Vector3.Zero;
                _pendingTorque = Vector3.Zero;
            }
        }
    }

    private bool _isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                _pendingForce += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / SafeMass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    /// <summary>Spin, treating the body as a unit-inertia object scaled by its mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                _pendingTorque += torque;
                break;
            case ForceMode.Impulse:
                AngularVelocity += torque / SafeMass;
                break;
            case ForceMode.VelocityChange:
                AngularVelocity += torque;
                break;
        }
    }

    /// <summary>
    /// A blast at <paramref name="position"/>: pushes the body away from it, weaker with distance and nothing
    /// beyond <paramref name="radius"/> (0: no fall-off). The blast centre is taken <paramref name="upwardsModifier"/>
    /// below its real place for the direction, which throws pieces upward.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }
        var here = Transform.Position;
        var distance = Vector3.Distance(here, position);
        if (radius > 0f && distance > radius)
        {
            return;
        }
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var away = here - (position - new Vector3(0f, upwardsModifier, 0f));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * force * falloff, mode);
    }

    /// <summary>Update: integrates the body over the frame's scaled time.</summary>
    protected override void Update() => Step(Runtime.Current.Clock.DeltaTime);

    /// <summary>Advances the body by <paramref name="dt"/> seconds (semi-implicit Euler).</summary>
    public void Step(float dt)
    {
        if (_isKinematic || dt <= 0f)
        {
            _pendingForce = Vector3.Zero;
            _pendingTorque = Vector3.Zero;
            return;
        }
        var acceleration = _pendingForce / SafeMass + (UseGravity ? Gravity : Vector3.Zero);
        Velocity = (Velocity + acceleration * dt) * MathF.Max(0f, 1f - Drag * dt);
        AngularVelocity = (AngularVelocity + _pendingTorque / SafeMass * dt) * MathF.Max(0f, 1f - AngularDrag * dt);
        _pendingForce = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
        Transform.Position += Velocity * dt;
        var spin = AngularVelocity.Length();
        if (spin > 1e-6f)
        {
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * dt);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        }
    }

    private float SafeMass => Mass > 1e-6f ? Mass : 1e-6f;
}
