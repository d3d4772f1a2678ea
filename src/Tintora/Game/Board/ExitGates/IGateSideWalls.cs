using System.Numerics;
using Engine.Rendering;

namespace Tintora.Board.ExitGates;

/// <summary>A gate part with walls at the ends of its span (the colour-switching mechanism has them).</summary>
public interface IGateSideWalls
{
    /// <summary>The wall at the end facing <paramref name="outward"/>, or none.</summary>
    MeshRenderer? GetSideRenderer(Vector3 outward);
}
