using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>A sphere in the object's local space (an ellipsoid where the object is scaled unevenly).</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override bool Intersect(Ray ray, out float distance)
    {
        // In local space the shape is a true sphere; the local direction keeps the world parameter.
        var local = ToLocal(ray);
        var offset = local.Origin - Center;
        var a = Vector3.Dot(local.Direction, local.Direction);
        var b = 2f * Vector3.Dot(offset, local.Direction);
        var c = Vector3.Dot(offset, offset) - Radius * Radius;
        var discriminant = b * b - 4f * a * c;
        distance = 0f;
        if (a < 1e-12f || discriminant < 0f)
        {
            return false;
        }
        var root = MathF.Sqrt(discriminant);
        var near = (-b - root) / (2f * a);
        var far = (-b + root) / (2f * a);
        if (far < 0f)
        {
            return false;
        }
        distance = near >= 0f ? near : 0f;
        return true;
    }
}
