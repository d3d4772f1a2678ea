using Tintora.Board.Blocks.Effects;

namespace Tintora.Board.ExitGates.States;

/// <summary>A screw on a screw-locked gate.</summary>
public sealed class LockedGateScrewHole : ScrewVisual
{
}
