using System.Numerics;

namespace Engine.Physics;

/// <summary>What a ray cast met: the collider, the distance along the ray and the point.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
