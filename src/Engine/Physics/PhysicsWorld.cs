using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// The colliders of one runtime and the ray casts against them. Main thread. A cast sees the colliders that are
/// enabled on active objects at the moment it runs.
/// </summary>
public sealed class PhysicsWorld
{
    private static readonly RuntimeLocal<PhysicsWorld> _worlds = new(static () => new PhysicsWorld());

    private readonly List<Collider> _colliders = [];

    public static PhysicsWorld Of(Runtime runtime) => _worlds.Of(runtime);

    /// <summary>The world of the current runtime.</summary>
    public static PhysicsWorld Current => _worlds.Value;

    public int Count => _colliders.Count;

    internal void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>
    /// The nearest collider that <paramref name="ray"/> meets within <paramref name="maxDistance"/>, among the objects
    /// whose layer is in <paramref name="layerMask"/> (bit n for layer n). The ray's direction need not be normalised.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, uint layerMask = uint.MaxValue)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (length < 1e-9f)
        {
            return false;
        }
        var unit = ray with { Direction = ray.Direction / length };
        Collider? best = null;
        var bestDistance = maxDistance;
        foreach (var collider in _colliders)
        {
            if (!collider.IsActiveAndEnabled || (layerMask & (1u << (collider.SceneObject.Layer & 31))) == 0)
            {
                continue;
            }
            if (collider.Intersect(unit, out var distance) && distance <= bestDistance && (best is null || distance < bestDistance))
            {
                best = collider;
                bestDistance = distance;
            }
        }
        if (best is null)
        {
            return false;
        }
        hit = new RaycastHit(best, bestDistance, unit.GetPoint(bestDistance));
        return true;
    }
}
