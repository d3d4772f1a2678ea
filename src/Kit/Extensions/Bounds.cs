using System.Numerics;

namespace QVKit.Extensions;

/// <summary>An axis-aligned box given by its centre and its half size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;
}
