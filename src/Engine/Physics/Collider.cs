using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// A shape that ray casts and pointer events can hit. An enabled collider on an active object is known to its
/// runtime's <see cref="PhysicsWorld"/>; a disabled or inactive one is never hit.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Distance along <paramref name="ray"/> (a unit direction) to the first point of the shape, if the ray meets it.</summary>
    public abstract bool Intersect(Ray ray, out float distance);

    protected override void OnEnable() => PhysicsWorld.Of(Runtime.Current).Add(this);

    protected override void OnDisable() => PhysicsWorld.Of(Runtime.Current).Remove(this);

    /// <summary>The ray taken into the collider's local space: origin and a direction that is not normalised (its length scales the distance).</summary>
    protected Ray ToLocal(Ray ray)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        return new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
    }
}
