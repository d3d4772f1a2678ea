using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Cuts a renderer at a plane: everything past <see cref="Point"/> in <see cref="Direction"/> is not drawn.
/// A piece sliding out through an opening is cut at the opening's line this way.
/// </summary>
public readonly record struct ClipPlane(Vector3 Point, Vector3 Direction)
{
    /// <summary>(normal, offset) such that a point p is cut when dot(normal, p) + offset &gt; 0.</summary>
    public Vector4 Equation
    {
        get
        {
            var n = Vector3.Normalize(Direction);
            return new Vector4(n, -Vector3.Dot(n, Point));
        }
    }

    public bool Cuts(Vector3 worldPoint)
    {
        var e = Equation;
        return e.X * worldPoint.X + e.Y * worldPoint.Y + e.Z * worldPoint.Z + e.W > 0f;
    }
}
