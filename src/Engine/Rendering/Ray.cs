using System.Numerics;

namespace Engine.Rendering;

/// <summary>A half-line in board space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    private const float Epsilon = 1e-6f;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>
    /// Where the ray meets the horizontal plane at <paramref name="planeY"/>. No hit when the ray runs parallel to it,
    /// starts on it or meets it behind the origin.
    /// </summary>
    public bool TryIntersectHorizontalPlane(float planeY, out Vector3 hit)
    {
        hit = default;
        if (MathF.Abs(Direction.Y) < Epsilon)
        {
            return false;
        }
        var t = (planeY - Origin.Y) / Direction.Y;
        if (t <= Epsilon)
        {
            return false;
        }
        hit = GetPoint(t);
        hit.Y = planeY;
        return true;
    }

    /// <summary>Where the ray meets the board plane y = 0 (see <see cref="TryIntersectHorizontalPlane"/>).</summary>
    public bool TryIntersectBoard(out Vector3 hit) => TryIntersectHorizontalPlane(0f, out hit);
}
