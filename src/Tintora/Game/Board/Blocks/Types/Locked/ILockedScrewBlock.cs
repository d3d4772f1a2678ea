using System.Numerics;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>What a screwdriver asks of the screwed glass box it flies to.</summary>
public interface ILockedScrewBlock
{
    bool Locked { get; }

    /// <summary>The screw's world position; the screw is marked used.</summary>
    Vector3 GetScrewPosition(ScrewedLockedBlockScrewHole screw);

    /// <summary>The first screw of the colour not yet used; none otherwise.</summary>
    ScrewedLockedBlockScrewHole? GetScrew(GameColors screwColor);

    bool IfColorExists(GameColors color);

    /// <summary>A screwdriver has arrived at the screw.</summary>
    void OnKeyReached(ScrewedLockedBlockScrewHole? screw);

    /// <summary>A screwdriver has set off towards this box.</summary>
    void ExitScrew();
}
