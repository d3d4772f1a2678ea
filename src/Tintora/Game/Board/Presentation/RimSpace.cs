using System.Numerics;

namespace Tintora.Board.Presentation;

/// <summary>
/// Rim pieces and gates are built once for the bottom side, where u runs along the rim (+x) and the outside is −z,
/// then carried to their side. The piece's object stands at the lower-left corner of its cell, so a piece on the
/// top or right side sits past that cell, at z = 1 or x = 1.
/// </summary>
public static class RimSpace
{
    public static Matrix4x4 FromBottom(RimSide side) => side switch
    {
        RimSide.Down => Matrix4x4.Identity,
        // z' = 1 − z: a mirror, which the mesh builder rewinds.
        RimSide.Up => new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, -1, 0, 0, 0, 1, 1),
        // x' = z, z' = x.
        RimSide.Left => new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1),
        // x' = 1 − z, z' = x.
        RimSide.Right => new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, -1, 0, 0, 0, 1, 0, 0, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "Unknown rim side."),
    };

    /// <summary>The outward direction of a side in board space.</summary>
    public static Vector3 Outward(RimSide side) => side switch
    {
        RimSide.Left => -Vector3.UnitX,
        RimSide.Right => Vector3.UnitX,
        RimSide.Up => Vector3.UnitZ,
        RimSide.Down => -Vector3.UnitZ,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "Unknown rim side."),
    };

    /// <summary>The direction along the rim in which a side's cells count up (+z for left and right, +x otherwise).</summary>
    public static Vector3 Along(RimSide side) => side is RimSide.Left or RimSide.Right ? Vector3.UnitZ : Vector3.UnitX;
}
