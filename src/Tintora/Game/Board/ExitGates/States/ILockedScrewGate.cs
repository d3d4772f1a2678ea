using System.Numerics;
using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>What a screwdriver asks of a gate held shut by coloured screws.</summary>
public interface ILockedScrewGate
{
    /// <summary>Some screw is still on the gate.</summary>
    bool Locked { get; }

    /// <summary>The screw's world position; the screw is taken (no other screwdriver is sent for it).</summary>
    Vector3 GetScrewPosition(LockedGateScrewHole screw);

    /// <summary>The first screw of the colour, in the gate's order, no screwdriver has been sent for; none otherwise.</summary>
    LockedGateScrewHole? GetScrew(GameColors color);

    bool IfColorExists(GameColors color);

    /// <summary>A screwdriver has arrived at the screw and winds it out.</summary>
    void OnScrewDriverReached(LockedGateScrewHole? screw);

    /// <summary>A screwdriver has set off towards the gate.</summary>
    void ExitScrew();
}
