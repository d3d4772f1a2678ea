using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>A screw still on a gate: its visual, its colour and whether no screwdriver has been sent for it yet.</summary>
public sealed class LockedGateScrew
{
    public required LockedGateScrewHole ScrewHole { get; init; }

    public GameColors ScrewColor { get; init; }

    public bool Available { get; set; } = true;
}
